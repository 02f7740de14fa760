using System.Numerics;

namespace Orvenne.ContentBuilder.Models.Kit;

/// <summary>
/// Where the bones of a rig stand in a pose (model space, before the facing node), and a two-bone reach that
/// turns an upper and a lower limb so that the limb's end lands on a point: a second hand on a two-handed grip.
/// A bone's node carries its rest offset plus the pose's move, then its rotation (row vectors: local = R * T,
/// world = local * parent's world), as the clip sampler writes them.
/// </summary>
public static class PoseSolver
{
    /// <summary>The world matrix of every bone in the pose.</summary>
    public static Matrix4x4[] World(Rig rig, PoseFrame pose)
    {
        var w = new Matrix4x4[rig.Count];
        for (int b = 0; b < rig.Count; b++)
        {
            var local = Matrix4x4.CreateScale(pose.Scale[b]) * Matrix4x4.CreateFromQuaternion(pose.Rot[b])
                * Matrix4x4.CreateTranslation(rig.Local(b) + pose.Move[b]);
            int parent = rig.Bones[b].Parent;
            w[b] = parent >= 0 ? local * w[parent] : local;
        }
        return w;
    }

    /// <summary>Where a point that rests at <paramref name="rest"/> (model space) and follows bone b stands in the pose.</summary>
    public static Vector3 Point(Rig rig, Matrix4x4[] world, int b, Vector3 rest) => Vector3.Transform(rest - rig.Pos(b), world[b]);

    /// <summary>The rotation of a bone in world terms (its matrix without the move).</summary>
    public static Quaternion Rotation(Matrix4x4[] world, int b)
    {
        Matrix4x4.Decompose(world[b], out _, out var q, out _);
        return q;
    }

    /// <summary>
    /// Sets the local rotations of <paramref name="upper"/> and <paramref name="lower"/> (a chain whose end rests at
    /// <paramref name="endRest"/>) so that the end reaches <paramref name="target"/>, the middle joint bending toward
    /// <paramref name="pole"/>; a target out of reach straightens the limb toward it. The rotations replace the pose's.
    /// </summary>
    public static void Reach(Rig rig, PoseFrame pose, int upper, int lower, Vector3 endRest, Vector3 target, Vector3 pole)
    {
        pose.Rot[upper] = Quaternion.Identity;
        pose.Rot[lower] = Quaternion.Identity;
        var world = World(rig, pose);
        var root = Point(rig, world, upper, rig.Pos(upper));
        float l1 = (rig.Pos(lower) - rig.Pos(upper)).Length();
        float l2 = (endRest - rig.Pos(lower)).Length();
        var toTarget = target - root;
        float d = Math.Clamp(toTarget.Length(), MathF.Abs(l1 - l2) + 1e-4f, l1 + l2 - 1e-4f);
        var dir = Vector3.Normalize(toTarget);
        // The bend's side: the pole's part across the reach.
        var across = pole - dir * Vector3.Dot(pole, dir);
        if (across.LengthSquared() < 1e-8f) across = Vector3.Cross(dir, Vector3.UnitX);
        across = Vector3.Normalize(across);
        float a = (l1 * l1 + d * d - l2 * l2) / (2 * l1 * d);
        float angle = MathF.Acos(Math.Clamp(a, -1, 1));
        var upperDir = dir * MathF.Cos(angle) + across * MathF.Sin(angle);
        var mid = root + upperDir * l1;
        var lowerDir = Vector3.Normalize(root + dir * d - mid);

        var parentRot = rig.Bones[upper].Parent >= 0 ? Rotation(world, rig.Bones[upper].Parent) : Quaternion.Identity;
        var restUpper = Vector3.Normalize(rig.Pos(lower) - rig.Pos(upper));
        pose.Rot[upper] = FromTo(restUpper, Vector3.Transform(upperDir, Quaternion.Inverse(parentRot)));
        var upperWorld = parentRot * pose.Rot[upper];
        var restLower = Vector3.Normalize(endRest - rig.Pos(lower));
        pose.Rot[lower] = FromTo(restLower, Vector3.Transform(lowerDir, Quaternion.Inverse(upperWorld)));
    }

    /// <summary>The shortest rotation that turns direction a into direction b.</summary>
    public static Quaternion FromTo(Vector3 a, Vector3 b)
    {
        a = Vector3.Normalize(a);
        b = Vector3.Normalize(b);
        float dot = Vector3.Dot(a, b);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f)
        {
            var axis = Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1 + dot));
    }
}
