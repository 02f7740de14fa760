using System.Numerics;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.Engine.Backends.Headless;

/// <summary>
/// Draws nothing: records per camera what was submitted, in order, and every post blit with its material's values
/// (tests read the last frame's record). Post passes change no picture here.
/// </summary>
public sealed class HeadlessRenderer3D : IRender3DBackend, IPostDevice
{
    /// <summary>One blit of a post pass: the shader's values (<see cref="Effects.PostMaterial.Describe"/>, "copy()" for a plain copy).</summary>
    public readonly record struct BlitRecord(string Material, string Source, string Destination);

    /// <summary>The blits of the last drawn frame, in order.</summary>
    public List<BlitRecord> Blits { get; } = new();
    /// <summary>Post runs of the last drawn frame (one per camera with passes).</summary>
    public int PostRuns { get; private set; }

    /// <summary>One submitted draw (<see cref="Vertices"/>: of the mesh, or the triangle corners built for the camera).</summary>
    public readonly record struct Submitted(
        Renderer Renderer, string ObjectName, string Material, ShaderKind Shader, bool Transparent, bool Mirrored,
        int SortingLayer, int SortingOrder, float Distance, bool Lit, int PointLights, bool Fog, Matrix4x4 Model, int Vertices);

    /// <summary>One camera's drawing.</summary>
    public sealed class CameraRecord
    {
        public Camera Camera = null!;
        public string Name = "";
        public int ScreenLayer;
        public bool Fog;
        public CameraClear Clear;
        public bool ClearedBeforeLayer;
        public int X, Y, Width, Height;
        public readonly List<Submitted> Draws = new();
    }

    private readonly List<CameraRecord> _pool = new();
    private long _frame = -1;
    private CameraRecord? _current;

    /// <summary>The cameras drawn in the current (last) frame, in drawing order.</summary>
    public List<CameraRecord> Cameras { get; } = new();
    public int MeshesReleased { get; private set; }
    /// <summary>Turn off to skip the record (benchmarks measure the submission only).</summary>
    public bool Record { get; set; } = true;
    public long DrawCount { get; private set; }

    public void ClearViewport(CameraPass pass) { }

    /// <summary>The meshes and materials made ahead (<see cref="IRender3DBackend.MakeAhead"/>) since the list was last cleared, in order.</summary>
    public List<(Mesh Mesh, Material Material)> MadeAhead { get; } = new();

    /// <summary>Records the call; true: this device's draws read only a mesh's vertex count, which it holds.</summary>
    public bool MakeAhead(Mesh mesh, Material material, MaterialPropertyBlock? block, bool fog)
    {
        MadeAhead.Add((mesh, material));
        return true;
    }

    private void NewFrame(long frame)
    {
        if (frame == _frame) return;
        _frame = frame;
        Cameras.Clear();
        Blits.Clear();
        PostRuns = 0;
    }

    public void BeginCamera(CameraPass pass)
    {
        NewFrame(pass.Camera.Scene.World3D.FrameNumber);
        if (!Record) return;
        var r = Cameras.Count < _pool.Count ? _pool[Cameras.Count] : Add();
        r.Camera = pass.Camera;
        r.Name = pass.Camera.Object.Name;
        r.ScreenLayer = pass.Camera.ScreenLayer;
        r.Fog = pass.Fog;
        r.Clear = pass.Clear;
        r.ClearedBeforeLayer = pass.Cleared;
        (r.X, r.Y, r.Width, r.Height) = (pass.X, pass.Y, pass.Width, pass.Height);
        r.Draws.Clear();
        Cameras.Add(r);
        _current = r;
    }

    private CameraRecord Add()
    {
        var r = new CameraRecord();
        _pool.Add(r);
        return r;
    }

    public void Draw(CameraPass pass, in DrawItem item)
    {
        DrawCount++;
        if (!Record || _current == null) return;
        _current.Draws.Add(new Submitted(item.Renderer, item.Renderer.Object.Name, item.Material.Name, item.Material.Shader,
            item.Transparent, item.Mirrored, item.SortingLayer, item.SortingOrder, item.Distance, item.DirectionalLight >= 0,
            item.PointCount, pass.Fog, item.Model, item.Batch != null ? item.BatchCount : item.Mesh.VertexCount));
    }

    public void EndCamera(CameraPass pass) => _current = null;
    public void BeginTarget(Graphics.Texture target) { }
    public void EndTarget(Graphics.Texture target) { }
    public void UploadDynamic(DynamicBatch batch) { }

    public void BeginPost(int width, int height) { }

    public void CopyTarget(Graphics.Texture into) { }
    public void BeginCameraInto(Graphics.Texture texture) { }

    public void Blit(Graphics.Texture source, Graphics.Texture destination, Effects.PostMaterial? material)
    {
        if (Record) Blits.Add(new BlitRecord(material?.Describe() ?? "copy()", source.Name, destination.Name));
    }

    public void EndPost(Graphics.Texture? result) => PostRuns++;

    public void ReleaseMesh(Mesh mesh)
    {
        mesh.BackendData = null;
        MeshesReleased++;
    }

    public void Dispose() { }
}
