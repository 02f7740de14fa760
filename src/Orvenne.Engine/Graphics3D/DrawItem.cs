using System.Numerics;

namespace Orvenne.Engine.Graphics3D;

/// <summary>A light as one draw sees it: world position or direction, colour times intensity, range.</summary>
public struct LightData
{
    public Vector3 Position;
    /// <summary>For a directional light: the direction the light travels (its forward).</summary>
    public Vector3 Direction;
    public Vector3 Color;
    public float Range;
}

/// <summary>What one camera's drawing needs beyond its items: matrices, viewport, clears, lights and fog.</summary>
public sealed class CameraPass
{
    public Camera Camera = null!;
    public Matrix4x4 View;
    public Matrix4x4 Projection;
    public Vector3 Position;
    /// <summary>Viewport in pixels of the target, from the top left.</summary>
    public int X, Y, Width, Height;
    public CameraClear Clear;
    /// <summary>The clear was done before the layer's 2D runs (a colour clear); the 3D pass clears nothing more.</summary>
    public bool Cleared;
    public Vector4 Background;
    public Vector3 Ambient;
    public bool Fog;
    public Vector3 FogColor;
    public float FogStart, FogEnd;
    /// <summary>The directional lights in force (most are one).</summary>
    public LightData[] Directional = new LightData[4];
    public int DirectionalCount;
    public LightData[] Points = new LightData[32];
    public int PointCount;
    public float Time;
}

/// <summary>One mesh run with one material, as a camera submits it.</summary>
public struct DrawItem
{
    public Renderer Renderer;
    public Mesh Mesh;
    public int SubMesh;
    public Material Material;
    public MaterialPropertyBlock? Block;
    public Matrix4x4 Model;
    /// <summary>The model's placement turns faces inside out (negative determinant): the front face flips.</summary>
    public bool Mirrored;
    public bool Transparent;
    public int SortingLayer;
    public int SortingOrder;
    public float Distance;
    /// <summary>Index into the pass's directional lights, -1: none lights this renderer.</summary>
    public int DirectionalLight;
    /// <summary>Up to four point lights (indices into the pass's point lights), nearest first.</summary>
    public int Point0, Point1, Point2, Point3;
    public int PointCount;
    /// <summary>Registration order of the renderer (stable tie-break).</summary>
    public int Order;
    /// <summary>A renderer whose geometry is built for the camera (particles, trails); <see cref="Mesh"/> is null then.</summary>
    public DynamicRenderer? Dynamic;
    /// <summary>The geometry built for this camera (set just before the item is drawn; valid during the call only).</summary>
    public DynamicMesh? Geometry;
}

/// <summary>What a 3D device does: draw a camera's items into the current target, free a mesh's buffers.</summary>
public interface IRender3DBackend : IDisposable
{
    /// <summary>A camera with a colour clear clears its viewport before its layer's 2D runs.</summary>
    void ClearViewport(CameraPass pass);
    void BeginCamera(CameraPass pass);
    void Draw(CameraPass pass, in DrawItem item);
    void EndCamera(CameraPass pass);
    /// <summary>Starts and ends drawing into a camera's own target texture (cameras with <see cref="Camera.TargetTexture"/>).</summary>
    void BeginTarget(Graphics.Texture target);
    void EndTarget(Graphics.Texture target);
    void ReleaseMesh(Mesh mesh);
}
