using System.Numerics;

namespace Orvenne.Engine.Scene;

/// <summary>
/// The placement of a scene object: local position, rotation and scale under its parent, and the world
/// placement they make. Coordinates are left-handed with y up and z forward; Euler angles are degrees,
/// applied about z, then x, then y. Matrices follow System.Numerics (row vectors: a point is p * M).
/// </summary>
/// <remarks>
/// The world matrix is cached: a change marks the transform and everything below it stale, and a stale
/// world matrix is rebuilt from the parent's when it is read. A stale transform's descendants are always
/// stale, so marking stops at the first one already marked.
/// </remarks>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _stale;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent => Object.Parent?.Transform;
    public string Name => Object.Name;
    /// <summary>Bumped on every change of this transform's world placement (readers compare it to skip work).</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkStale(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Normalise(value); MarkStale(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkStale(); }
    }

    /// <summary>The local rotation as Euler degrees (x, y, z), each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>Sets position, rotation and scale at once (one invalidation).</summary>
    public void SetLocal(in Vector3 position, in Quaternion rotation, in Vector3 scale)
    {
        _localPosition = position;
        _localRotation = rotation;
        _localScale = scale;
        MarkStale();
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Local to world.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (_stale) Rebuild();
            return ref _world;
        }
    }

    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(WorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    /// <summary>The world matrix turns faces inside out (an odd number of negative scales): culling flips.</summary>
    public bool IsMirrored => WorldMatrix.GetDeterminant() < 0;

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            var p = Parent;
            LocalPosition = p == null ? value : Vector3.Transform(value, p.WorldToLocalMatrix);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            var r = _localRotation;
            for (var p = Parent; p != null; p = p.Parent) r = p._localRotation * r;
            return r;
        }
        set
        {
            var p = Parent;
            LocalRotation = p == null ? value : Quaternion.Inverse(p.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales up the tree (exact without rotated, non-uniform parents).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = Parent; p != null; p = p.Parent) s *= p._localScale;
            return s;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Moves by a vector in world space.</summary>
    public void Translate(Vector3 world) => Position += world;

    /// <summary>Turns by Euler degrees about the local axes (after the current rotation).</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * Rotations.Euler(eulerDegrees);

    /// <summary>Turns about a world axis through a world point by <paramref name="degrees"/> (position and rotation).</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        if (axis.LengthSquared() < 1e-12f) return;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Rotations.Deg2Rad);
        var pos = Position;
        Position = point + Vector3.Transform(pos - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Turns so that forward (z) points at <paramref name="target"/>, with up as near to <paramref name="worldUp"/> as it can be.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Rotations.LookRotation(dir, worldUp ?? Vector3.UnitY);
    }

    public void LookAt(Transform target, Vector3? worldUp = null) => LookAt(target.Position, worldUp);

    /// <summary>
    /// Moves the object under <paramref name="parent"/> (null: to the scene root). With
    /// <paramref name="keepWorld"/> the world placement stays and the local values are recomputed; otherwise
    /// the local values stay and the object moves with its new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (!keepWorld)
        {
            Object.SetParent(parent?.Object);
            return;
        }
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        Object.SetParent(parent?.Object);
        if (parent == null)
        {
            SetLocal(pos, rot, scale);
            return;
        }
        var ps = parent.LossyScale;
        var localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        var localPos = Vector3.Transform(pos, parent.WorldToLocalMatrix);
        SetLocal(localPos, Normalise(Quaternion.Inverse(parent.Rotation) * rot), localScale);
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>The child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) => Object.Children[index].Transform;
    public int ChildCount => Object.Children.Count;

    /// <summary>The first transform below (depth first, this one excluded) with that name, or null.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in Object.Children)
        {
            if (c.IsDestroyed) continue;
            if (c.Name == name) return c.Transform;
            var hit = c.Transform.FindDeep(name);
            if (hit != null) return hit;
        }
        return null;
    }

    internal void MarkStale()
    {
        Version++;
        if (_stale) return;
        MarkTree(this);
    }

    private static void MarkTree(Transform t)
    {
        t._stale = true;
        var kids = t.Object.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var c = kids[i].Transform;
            c.Version++;
            if (!c._stale) MarkTree(c);
        }
    }

    private void Rebuild()
    {
        var local = LocalMatrix;
        var p = Parent;
        _world = p == null ? local : local * p.WorldMatrix;
        _stale = false;
    }

    private static Quaternion Normalise(Quaternion q)
    {
        float l = q.LengthSquared();
        if (l < 1e-20f || !float.IsFinite(l)) return Quaternion.Identity;
        return MathF.Abs(l - 1f) < 1e-6f ? q : Quaternion.Normalize(q);
    }

    public override string ToString() => $"{Name} {_localPosition}";
}

/// <summary>Rotation helpers in the scene's convention (left-handed, y up, Euler degrees applied z, x, y).</summary>
public static class Rotations
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>The rotation of Euler degrees (x, y, z): about z first, then x, then y.</summary>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Deg2Rad, x * Deg2Rad, z * Deg2Rad);

    /// <summary>Euler degrees (x, y, z) of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // The matrix of q = Ry * Rx * Rz; row 2 column 1 of the column-vector form gives -sin(x).
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        if (MathF.Abs(sinX) >= 0.99999f)
        {
            x = MathF.CopySign(MathF.PI / 2, sinX);
            y = 2f * MathF.Atan2(q.Y, q.W);
            z = 0;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap(x * Rad2Deg), Wrap(y * Rad2Deg), Wrap(z * Rad2Deg));
    }

    private static float Wrap(float d)
    {
        d %= 360f;
        if (d < 0) d += 360f;
        return d >= 359.9999f ? 0 : d;
    }

    /// <summary>The rotation whose forward (z) is <paramref name="forward"/> and whose up is as near to <paramref name="up"/> as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-10f) r = Vector3.Cross(MathF.Abs(f.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Rows are the images of the unit axes (row-vector convention).
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
