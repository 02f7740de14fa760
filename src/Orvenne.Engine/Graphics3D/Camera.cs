using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Graphics3D;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClear
{
    /// <summary>Colour (to <see cref="Camera.BackgroundColor"/>) and depth.</summary>
    SolidColor,
    /// <summary>Depth only: the camera draws over what lies there.</summary>
    Depth,
    Nothing,
}

/// <summary>A straight line from a point.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>Components on a camera's object that want to act just before and after it draws (fog switches, post work).</summary>
public interface ICameraCallbacks
{
    void OnPreRender(Camera camera);
    void OnPostRender(Camera camera);
}

/// <summary>
/// A view of the 3D world: perspective (vertical field of view in degrees) or orthographic (half height in
/// world units), near and far planes, a viewport on the screen (0 to 1, y up), a culling mask by object
/// layer, what it clears, an optional render target. It draws after the 2D runs of <see cref="ScreenLayer"/>,
/// so the 3D pass lies at its place in the 2D painter's order; cameras of one layer draw by <see cref="Depth"/>.
/// The camera looks along its object's forward (z), up is its y.
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic;
    public float FieldOfView = 60f;
    public float OrthographicSize = 5f;
    public float NearClip = 0.3f;
    public float FarClip = 1000f;
    /// <summary>The viewport as fractions of the screen (or target): x, y from the bottom left, width, height.</summary>
    public Vector4 Rect = new(0, 0, 1, 1);
    /// <summary>Bit n set: objects on layer n are drawn (layer 20 never is).</summary>
    public int CullingMask = -1;
    public CameraClear ClearFlags = CameraClear.Depth;
    /// <summary>Clear colour (r, g, b, a in 0..1).</summary>
    public Vector4 BackgroundColor = new(0, 0, 0, 1);
    /// <summary>Draws into this texture (a render target of the 2D layer) instead of the screen.</summary>
    public Texture? TargetTexture;
    /// <summary>The 2D layer after whose runs this camera draws (the core's camera layers 1-11).</summary>
    public int ScreenLayer = 1;
    public float Depth;

    /// <summary>The size in pixels of what the camera draws into (set by the world from the logical screen or the target).</summary>
    public int ScreenWidth { get; internal set; } = Graphics2D.DefaultLogicalWidth;
    public int ScreenHeight { get; internal set; } = Graphics2D.DefaultLogicalHeight;

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect
    {
        get
        {
            int w = TargetTexture?.Width ?? ScreenWidth, h = TargetTexture?.Height ?? ScreenHeight;
            float pw = w * Rect.Z, ph = h * Rect.W;
            return ph > 0 ? pw / ph : 1f;
        }
    }

    /// <summary>World to camera space (x right, y up, z forward); the object's scale is not used.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Object.Transform;
            var m = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            return Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    /// <summary>A world point to the viewport: x, y from 0 to 1 (y up), z the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, ViewMatrix);
        if (Orthographic)
        {
            float hh = OrthographicSize, hw = hh * Aspect;
            return new Vector3(0.5f + 0.5f * c.X / hw, 0.5f + 0.5f * c.Y / hh, c.Z);
        }
        float t = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        float z = MathF.Abs(c.Z) < 1e-12f ? 1e-12f : c.Z;
        return new Vector3(0.5f + 0.5f * c.X / (z * t * Aspect), 0.5f + 0.5f * c.Y / (z * t), c.Z);
    }

    /// <summary>The ray from the camera through a viewport point (x, y from 0 to 1, y up).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var t = Object.Transform;
        var rot = t.Rotation;
        float nx = viewport.X * 2 - 1, ny = viewport.Y * 2 - 1;
        if (Orthographic)
        {
            float hh = OrthographicSize, hw = hh * Aspect;
            var origin = t.Position + Vector3.Transform(new Vector3(nx * hw, ny * hh, NearClip), rot);
            return new Ray(origin, Vector3.Transform(Vector3.UnitZ, rot));
        }
        float tan = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        var dir = Vector3.Normalize(new Vector3(nx * tan * Aspect, ny * tan, 1f));
        return new Ray(t.Position, Vector3.Transform(dir, rot));
    }

    /// <summary>A viewport point at a distance in front of the camera to the world.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var r = ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
        if (Orthographic) return r.Origin + r.Direction * (viewport.Z - NearClip);
        var forward = Object.Transform.Forward;
        float cos = Vector3.Dot(r.Direction, forward);
        return r.Origin + r.Direction * (cos > 1e-6f ? viewport.Z / cos : viewport.Z);
    }

    /// <summary>Camera space to clip space in the scene's convention (z forward, depth 0 at near, 1 at far).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = MathF.Max(NearClip, 1e-4f), f = MathF.Max(FarClip, n + 1e-3f);
            if (Orthographic)
            {
                float hh = OrthographicSize, hw = hh * Aspect;
                return new Matrix4x4(1 / hw, 0, 0, 0, 0, 1 / hh, 0, 0, 0, 0, 1 / (f - n), 0, 0, 0, -n / (f - n), 1);
            }
            float yScale = 1f / MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
            float xScale = yScale / Aspect;
            return new Matrix4x4(xScale, 0, 0, 0, 0, yScale, 0, 0, 0, 0, f / (f - n), 1, 0, 0, -n * f / (f - n), 0);
        }
    }

    /// <summary>The camera draws objects of this layer.</summary>
    public bool Sees(int layer) => layer != SceneObject.HiddenLayer && (CullingMask & (1 << layer)) != 0;

    internal readonly List<ICameraCallbacks> Callbacks = new();

    protected override void Awake() => Scene.World3D.Register(this);
    protected override void OnDestroy() => Scene.World3D.Unregister(this);
}
