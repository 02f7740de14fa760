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
    /// <summary>The camera's built geometry (set before the camera draws; null for meshes) and this item's run of its indices.</summary>
    public DynamicBatch? Batch;
    public int BatchFirst;
    public int BatchCount;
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
    /// <summary>Takes the geometry built for the camera about to draw (once per camera, before its items).</summary>
    void UploadDynamic(DynamicBatch batch);
    void ReleaseMesh(Mesh mesh);
    /// <summary>
    /// Makes now what the first draw of <paramref name="mesh"/> with <paramref name="material"/> would make on the device
    /// (its buffers, a toon body's hulls and their lighter copies, those on this thread), the same as that draw would make
    /// them; the draws find them made. True when the device then holds everything such draws read of the mesh (its
    /// buffers, and the hulls a toon body shows), so the mesh's arrays may go (<see cref="Mesh.DropArrays"/>).
    /// </summary>
    bool MakeAhead(Mesh mesh, Material material, MaterialPropertyBlock? block, bool fog);
}

/// <summary>
/// What a device does for the post passes of a camera: leave the target being drawn (remembering it), copy its
/// picture into a texture, draw a camera into a texture, blit textures through post materials, and write a result
/// back into the remembered target.
/// </summary>
public interface IPostDevice
{
    /// <summary>Starts post work on the current target (<paramref name="width"/> x <paramref name="height"/> pixels), remembering it.</summary>
    void BeginPost(int width, int height);
    /// <summary>Copies the remembered target's picture into <paramref name="into"/> (a render texture of its size).</summary>
    void CopyTarget(Graphics.Texture into);
    /// <summary>Makes <paramref name="texture"/> the target of the next camera drawing, its depth cleared and its colour kept.</summary>
    void BeginCameraInto(Graphics.Texture texture);
    void Blit(Graphics.Texture source, Graphics.Texture destination, Effects.PostMaterial? material);
    /// <summary>Writes <paramref name="result"/> (when given) into the remembered target and makes it the target again.</summary>
    void EndPost(Graphics.Texture? result);
}
