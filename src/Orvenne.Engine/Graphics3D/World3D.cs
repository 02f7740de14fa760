using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Graphics3D;

/// <summary>
/// The 3D side of one scene: its renderers, cameras and lights, the ambient light and fog, the sorting
/// layers; and the drawing of every camera at its place among the 2D layers. Per camera: opaque items with
/// depth writes, then transparent ones by sorting layer, sorting order and distance (far first).
/// </summary>
public sealed class World3D : ILayerPasses
{
    public const int MaxPointLightsPerRenderer = 4;

    private readonly List<Renderer> _renderers = new();
    private readonly List<DynamicRenderer> _dynamic = new();
    private readonly DynamicMesh _geometry = new();
    private readonly DynamicBatch _batch = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<Camera> _pass = new();
    private readonly CameraPass _cameraPass = new();
    private DrawItem[] _opaque = new DrawItem[256];
    private DrawItem[] _transparent = new DrawItem[256];
    private int _opaqueCount, _transparentCount;
    private int _nextIndex;
    // One delegate made with the world: sorting through an IComparer makes a new delegate on every call, and a static
    // one was made at the first camera's drawing (a field frame, in a game continued from a save).
    private readonly Comparison<DrawItem> _transparentComparison = new TransparentOrder().Compare;

    private readonly List<Effects.IPostProcess> _postPasses = new();
    private Effects.PostProcessContext? _post;

    internal World3D(SceneGraph scene) => Scene = scene;

    /// <summary>Render textures for the cameras' post passes (set when the world is hooked to a device; null: passes do not run).</summary>
    public Effects.RenderTextures? RenderTextures { get; set; }

    public SceneGraph Scene { get; }
    public RenderSettings Settings { get; } = new();
    public SortingLayers SortingLayers { get; } = new();
    /// <summary>Draws the items (the engine sets the window's or the headless device); null: nothing is drawn.</summary>
    public IRender3DBackend? Backend { get; set; }

    public IReadOnlyList<Renderer> Renderers => _renderers;
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<Light> Lights => _lights;
    /// <summary>Frames drawn (skinned renderers pose once per frame).</summary>
    public long FrameNumber { get; private set; }

    internal void Register(Renderer r)
    {
        if (r.WorldIndex >= 0 && _renderers.Contains(r)) return;
        r.WorldIndex = _nextIndex++;
        _renderers.Add(r);
        if (r is DynamicRenderer d) _dynamic.Add(d);
    }

    /// <summary>
    /// Gives the renderer lists and a camera's draw lists room for <paramref name="renderers"/> more renderers than the
    /// world holds now (copies made ahead, shown at once later), so that the frame they show in grows none.
    /// </summary>
    internal void MakeRoom(int renderers)
    {
        int n = _renderers.Count + renderers;
        _renderers.EnsureCapacity(n);
        _dynamic.EnsureCapacity(_dynamic.Count + renderers);
        if (_opaque.Length < n) Array.Resize(ref _opaque, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)n));
        if (_transparent.Length < n) Array.Resize(ref _transparent, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)n));
    }

    /// <summary>
    /// The most vertices <see cref="MakeDynamicRoom"/> gives a camera's particles and trails room for (about 220 KB): the
    /// copies made ahead could build far more at once than a battle ever shows (each system at its most particles).
    /// </summary>
    public const int MostDynamicRoom = 8192;

    /// <summary>
    /// Gives the camera's built geometry room for what the dynamic renderers of the copies made ahead, all shown at once,
    /// build besides those of the world now (<paramref name="vertices"/> and <paramref name="indices"/> in all, within
    /// <see cref="MostDynamicRoom"/>; the largest of one renderer whole), so that the frame that shows the most particles
    /// of the program's run grows nothing.
    /// </summary>
    internal void MakeDynamicRoom(long vertices, long indices, int largestVertices, int largestIndices)
    {
        foreach (var d in _dynamic)
        {
            var (v, i) = d.MostGeometry;
            (vertices, indices) = (vertices + v, indices + i);
            (largestVertices, largestIndices) = (Math.Max(largestVertices, v), Math.Max(largestIndices, i));
        }
        long room = Math.Min(vertices, MostDynamicRoom);
        _batch.MakeRoom((int)room, (int)Math.Min(indices, room * 3 / 2));
        _geometry.MakeRoom(largestVertices, largestIndices);
    }

    /// <summary>
    /// Makes on the device now what the first draws of the shown renderers would make there (their meshes' buffers, the
    /// toon bodies' hulls and their lighter copies). A set-up calls it before its collection, so the making's
    /// garbage goes with the set-up's and the first frames make none. A renderer shown later, or on a layer no camera
    /// sees, is made at its first draw as before. A mesh that may let its arrays go (<see cref="Mesh.KeepsArrays"/> false)
    /// lets them go when the device then holds everything each of its shown renderers' draws reads: the managed heap
    /// keeps no second copy of a battle's stage and figures while they are fought over and kept for the next battle.
    /// </summary>
    public void MakeShownAhead()
    {
        if (Backend == null) return;
        foreach (var r in _renderers)
        {
            if (r is DynamicRenderer || r.Mesh is not { } mesh || !r.IsShown || !AnyCameraSees(r.Object.Layer)) continue;
            var mats = r.SharedMaterials;
            var subs = mesh.SubMeshes;
            bool made = false, held = true;
            for (int s = 0; s < subs.Length && mats.Length > 0; s++)
                if (mats[Math.Min(subs[s].MaterialSlot, mats.Length - 1)] is { } m)
                {
                    made = true;
                    if (!Backend.MakeAhead(mesh, m, r.BlockForDrawing, Settings.Fog)) held = false;
                }
            held &= made;
            if (mesh.KeepsArrays || mesh.ArraysDropped) continue;
            if (held) _heldAhead.Add(mesh);
            else _notHeldAhead.Add(mesh);
        }
        // A mesh two renderers share goes only when the device holds what both draw.
        foreach (var mesh in _heldAhead)
            if (!_notHeldAhead.Contains(mesh)) mesh.DropArrays();
        _heldAhead.Clear();
        _notHeldAhead.Clear();
    }

    private readonly HashSet<Mesh> _heldAhead = new(ReferenceEqualityComparer.Instance), _notHeldAhead = new(ReferenceEqualityComparer.Instance);

    private bool AnyCameraSees(int layer)
    {
        foreach (var c in _cameras)
            if (c.Sees(layer)) return true;
        return false;
    }

    internal void Unregister(Renderer r)
    {
        _renderers.RemoveSame(r);
        if (r is DynamicRenderer d) _dynamic.RemoveSame(d);
    }
    internal void Register(Camera c) { if (_cameras.IndexOfSame(c) < 0) _cameras.Add(c); }
    internal void Unregister(Camera c) => _cameras.RemoveSame(c);
    internal void Register(Light l) { if (_lights.IndexOfSame(l) < 0) _lights.Add(l); }
    internal void Unregister(Light l) => _lights.RemoveSame(l);

    /// <summary>Starts a frame's drawing (once per frame, before the first camera): trails note where their objects are.</summary>
    public void BeginFrame()
    {
        FrameNumber++;
        RenderTextures?.EndFrame();
        double now = Scene.Clock.Time;
        for (int i = 0; i < _dynamic.Count; i++) _dynamic[i].BeginFrame(now);
    }

    // ---- the 2D renderer's layer walk ----

    public bool HasPasses(int layer)
    {
        if (Backend == null) return false;
        foreach (var c in _cameras)
            if (c.ScreenLayer == layer && c.TargetTexture == null && c.Enabled && c.Object.ActiveInHierarchy) return true;
        return false;
    }

    public void BeforeLayer(int layer, int width, int height)
    {
        if (Backend == null) return;
        CollectCameras(layer, targeted: false);
        foreach (var c in _pass)
        {
            if (c.ClearFlags != CameraClear.SolidColor) continue;
            Prepare(c, width, height);
            Backend.ClearViewport(_cameraPass);
        }
    }

    public void AfterLayer(int layer, int width, int height)
    {
        if (Backend == null) return;
        CollectCameras(layer, targeted: false);
        foreach (var c in _pass) DrawCamera(c, width, height, clearedBefore: c.ClearFlags == CameraClear.SolidColor);
    }

    public void RenderTargets()
    {
        BeginFrame();
        if (Backend == null) return;
        CollectCameras(-1, targeted: true);
        foreach (var c in _pass)
        {
            var t = c.TargetTexture!;
            if (t.IsDisposed) continue;
            Backend.BeginTarget(t);
            DrawPlain(c, t.Width, t.Height, clearedBefore: false);
            Backend.EndTarget(t);
            if (CollectPost(c) && Backend is IPostDevice dev)
            {
                // The passes work on the target itself; the result goes back into it.
                dev.BeginPost(t.Width, t.Height);
                var result = RunPost(dev, c, t, t.Width, t.Height);
                if (result != t) dev.Blit(result, t, null);
                _post!.ReleaseAll();
                dev.EndPost(null);
            }
        }
    }

    private void CollectCameras(int layer, bool targeted)
    {
        _pass.Clear();
        foreach (var c in _cameras)
        {
            if (!c.Enabled || c.IsDestroyed || !c.Object.ActiveInHierarchy) continue;
            if (targeted ? c.TargetTexture == null : c.TargetTexture != null || c.ScreenLayer != layer) continue;
            _pass.Add(c);
        }
        // Few cameras: an insertion sort by depth keeps the order of equals and allocates nothing.
        for (int i = 1; i < _pass.Count; i++)
        {
            var c = _pass[i];
            int j = i - 1;
            while (j >= 0 && _pass[j].Depth > c.Depth) { _pass[j + 1] = _pass[j]; j--; }
            _pass[j + 1] = c;
        }
    }

    // ---- one camera ----

    /// <summary>
    /// Draws one camera now into the backend's current target (of the given pixel size). A camera with post passes
    /// (<see cref="Effects.IPostProcess"/> components on its object) draws into a copy of the target's picture so far;
    /// its passes run on that picture, and the result replaces the target's.
    /// </summary>
    public void DrawCamera(Camera camera, int width, int height, bool clearedBefore = false)
    {
        if (Backend == null) return;
        if (CollectPost(camera) && Backend is IPostDevice dev)
        {
            dev.BeginPost(width, height);
            var source = RenderTextures!.GetTemporary(width, height);
            dev.CopyTarget(source);
            dev.BeginCameraInto(source);
            DrawPlain(camera, width, height, clearedBefore: true);
            var result = RunPost(dev, camera, source, width, height);
            dev.EndPost(result);
            _post!.ReleaseAll();
            RenderTextures.ReleaseTemporary(source);
            return;
        }
        DrawPlain(camera, width, height, clearedBefore);
    }

    /// <summary>
    /// Makes ahead what <paramref name="camera"/>'s post passes first make when they run on a picture of that size: the
    /// passes' context and its lists' room, and the temporaries the camera's drawing lends (its picture's copy unless it
    /// draws into its own target, and two passes' results), these off the device until they are first lent. They are
    /// kept until <see cref="LetGoPostRoom"/>, so that switching a pass on, also after a long pause, makes nothing in
    /// memory. A pass's own textures are its own.
    /// </summary>
    public void KeepPostRoom(Camera camera, int width, int height)
    {
        if (RenderTextures is not { } textures) return;
        int passes = 0;
        var comps = camera.Object.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Effects.IPostProcess) passes++;
        if (passes == 0) return;
        _postPasses.EnsureCapacity(passes);
        int lent = (camera.TargetTexture == null ? 1 : 0) + Math.Min(passes, 2);
        (_post ??= new Effects.PostProcessContext(this)).MakeRoom(lent);
        textures.Keep(width, height, lent);
    }

    /// <summary>Destroys the temporaries <see cref="KeepPostRoom"/> made (their device part too).</summary>
    public void LetGoPostRoom() => RenderTextures?.LetGoKept();

    /// <summary>The enabled post passes on the camera's object, in component order (false: none, or nothing to run them with).</summary>
    private bool CollectPost(Camera camera)
    {
        _postPasses.Clear();
        if (RenderTextures == null || Backend is not IPostDevice) return false;
        var comps = camera.Object.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Effects.IPostProcess p && comps[i].Enabled && !comps[i].IsDestroyed) _postPasses.Add(p);
        return _postPasses.Count > 0;
    }

    /// <summary>Runs the collected passes from <paramref name="source"/>; returns the texture that holds the result.</summary>
    private Graphics.Texture RunPost(IPostDevice device, Camera camera, Graphics.Texture source, int width, int height)
    {
        var post = _post ??= new Effects.PostProcessContext(this);
        post.Camera = camera;
        post.Width = width;
        post.Height = height;
        post.Device = device;
        var current = source;
        foreach (var pass in _postPasses)
        {
            var dst = post.GetTemporary(width, height);
            bool ok = true;
            if (Scene.RethrowErrors) pass.OnRenderImage(post, current, dst);
            else
            {
                try { pass.OnRenderImage(post, current, dst); }
                catch (Exception e)
                {
                    ok = false;
                    EngineLog.WarnOnce($"{pass.GetType().Name}.OnRenderImage on '{camera.Object.Name}' failed: {e.GetType().Name}: {e.Message}");
                }
            }
            if (!ok)
            {
                post.ReleaseTemporary(dst);
                continue;
            }
            if (current != source) post.ReleaseTemporary(current);
            current = dst;
        }
        return current;
    }

    private void DrawPlain(Camera camera, int width, int height, bool clearedBefore)
    {
        if (Backend == null) return;
        camera.ScreenWidth = width;
        camera.ScreenHeight = height;
        CallCallbacks(camera, pre: true);
        Prepare(camera, width, height);
        _cameraPass.Cleared = clearedBefore;
        Collect(camera);
        BuildDynamic(_opaque, _opaqueCount);
        BuildDynamic(_transparent, _transparentCount);
        Backend.BeginCamera(_cameraPass);
        SubmitAll(_opaque, _opaqueCount);
        SubmitAll(_transparent, _transparentCount);
        Backend.EndCamera(_cameraPass);
        // Drop references so destroyed renderers are not kept alive by the arrays.
        Array.Clear(_opaque, 0, _opaqueCount);
        Array.Clear(_transparent, 0, _transparentCount);
        CallCallbacks(camera, pre: false);
    }

    /// <summary>Builds the geometry of the camera's dynamic items into one batch, in drawing order, and hands it to the device.</summary>
    private void BuildDynamic(DrawItem[] items, int count)
    {
        if (items == _opaque) _batch.Clear();
        for (int i = 0; i < count; i++)
        {
            ref var item = ref items[i];
            if (item.Dynamic == null) continue;
            _geometry.Clear();
            item.Dynamic.Build(_cameraPass, _geometry);
            (item.BatchFirst, item.BatchCount) = _batch.Append(_geometry);
            item.Batch = _batch;
        }
        if (items == _transparent && _batch.IndexCount > 0) Backend!.UploadDynamic(_batch);
    }

    /// <summary>
    /// Draws the items in order; built geometry of consecutive items with one material and no property block goes in
    /// one draw (their runs lie side by side in the batch).
    /// </summary>
    private void SubmitAll(DrawItem[] items, int count)
    {
        for (int i = 0; i < count; i++)
        {
            ref var item = ref items[i];
            if (item.Dynamic == null)
            {
                Backend!.Draw(_cameraPass, item);
                continue;
            }
            int j = i + 1;
            int first = item.BatchFirst, total = item.BatchCount;
            while (j < count && items[j].Dynamic != null && items[j].Material == item.Material && items[j].Block == null
                   && item.Block == null && items[j].BatchFirst == first + total)
            {
                total += items[j].BatchCount;
                j++;
            }
            i = j - 1;
            if (total == 0) continue;
            item.BatchCount = total;
            Backend!.Draw(_cameraPass, item);
        }
    }

    private void CallCallbacks(Camera camera, bool pre)
    {
        var comps = camera.Object.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ICameraCallbacks cb || !comps[i].Enabled || comps[i].IsDestroyed) continue;
            if (Scene.RethrowErrors)
            {
                if (pre) cb.OnPreRender(camera); else cb.OnPostRender(camera);
                continue;
            }
            try
            {
                if (pre) cb.OnPreRender(camera); else cb.OnPostRender(camera);
            }
            catch (Exception e)
            {
                EngineLog.WarnOnce($"{comps[i].GetType().Name}.{(pre ? "OnPreRender" : "OnPostRender")} on '{camera.Object.Name}' failed: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    private void Prepare(Camera c, int width, int height)
    {
        var p = _cameraPass;
        c.ScreenWidth = width;
        c.ScreenHeight = height;
        p.Camera = c;
        p.View = c.ViewMatrix;
        p.Projection = c.ProjectionMatrix;
        p.Position = c.Object.Transform.Position;
        var r = c.Rect;
        int x0 = (int)MathF.Round(Math.Clamp(r.X, 0, 1) * width), x1 = (int)MathF.Round(Math.Clamp(r.X + r.Z, 0, 1) * width);
        int yb = (int)MathF.Round(Math.Clamp(r.Y, 0, 1) * height), yt = (int)MathF.Round(Math.Clamp(r.Y + r.W, 0, 1) * height);
        p.X = x0;
        p.Width = Math.Max(0, x1 - x0);
        p.Y = height - yt;
        p.Height = Math.Max(0, yt - yb);
        p.Clear = c.ClearFlags;
        p.Background = c.BackgroundColor;
        var s = Settings;
        p.Ambient = s.AmbientLight;
        p.Fog = s.Fog;
        p.FogColor = s.FogColor;
        p.FogStart = s.FogStartDistance;
        p.FogEnd = s.FogEndDistance;
        p.Time = (float)Scene.Clock.Time;
        p.DirectionalCount = p.PointCount = 0;
        foreach (var l in _lights)
        {
            if (!l.IsShown || l.Intensity <= 0) continue;
            var d = new LightData { Color = l.Color * l.Intensity, Range = l.Range };
            if (l.Kind == LightKind.Directional)
            {
                if (p.DirectionalCount == p.Directional.Length) continue;
                d.Direction = l.Object.Transform.Forward;
                p.Directional[p.DirectionalCount++] = d;
            }
            else
            {
                if (p.PointCount == p.Points.Length) continue;
                d.Position = l.Object.Transform.Position;
                p.Points[p.PointCount++] = d;
            }
        }
    }

    private void Collect(Camera cam)
    {
        _opaqueCount = _transparentCount = 0;
        var p = _cameraPass;
        var forward = cam.Object.Transform.Forward;
        long frame = FrameNumber;
        foreach (var r in _renderers)
        {
            if (r is DynamicRenderer dyn)
            {
                CollectDynamic(cam, dyn, forward, frame);
                continue;
            }
            var mesh = r.Mesh;
            if (mesh == null || !r.IsShown) continue;
            int layer = r.Object.Layer;
            if (!cam.Sees(layer)) continue;
            if (r is SkinnedMeshRenderer sk) sk.Pose(frame);
            r.LastDrawnFrame = frame;
            var mats = r.SharedMaterials;
            if (mats.Length == 0) continue;
            var model = r.DrawMatrix;
            bool mirrored = r.Object.Transform.IsMirrored;
            var point = r.SortPoint;
            float dist = cam.Orthographic ? Vector3.Dot(point - p.Position, forward) : Vector3.Distance(point, p.Position);
            var (sortLayer, sortOrder) = SortingOf(r);
            int dirLight = -1, n = 0;
            int l0 = -1, l1 = -1, l2 = -1, l3 = -1;
            for (int i = 0; i < p.DirectionalCount && dirLight < 0; i++)
                if (LightOf(i, directional: true).Lights(layer)) dirLight = i;
            if (p.PointCount > 0) NearestPoints(point, layer, ref l0, ref l1, ref l2, ref l3, ref n);
            var subs = mesh.SubMeshes;
            for (int s = 0; s < subs.Length; s++)
            {
                var m = mats[Math.Min(subs[s].MaterialSlot, mats.Length - 1)];
                if (m == null) continue;
                var item = new DrawItem
                {
                    Renderer = r, Mesh = mesh, SubMesh = s, Material = m, Block = r.BlockForDrawing, Model = model,
                    Mirrored = mirrored, SortingLayer = sortLayer, SortingOrder = sortOrder, Distance = dist,
                    DirectionalLight = dirLight, Point0 = l0, Point1 = l1, Point2 = l2, Point3 = l3, PointCount = n,
                    Order = r.WorldIndex,
                };
                if (IsTransparent(m, r.BlockForDrawing))
                {
                    item.Transparent = true;
                    Add(ref _transparent, ref _transparentCount, item);
                }
                else Add(ref _opaque, ref _opaqueCount, item);
            }
        }
        if (_transparentCount > 1) _transparent.AsSpan(0, _transparentCount).Sort(_transparentComparison);
    }

    private void CollectDynamic(Camera cam, DynamicRenderer r, Vector3 forward, long frame)
    {
        if (!r.IsShown || !cam.Sees(r.Object.Layer) || !r.HasGeometry) return;
        var mats = r.SharedMaterials;
        var m = mats.Length > 0 ? mats[0] : null;
        if (m == null) return;
        r.LastDrawnFrame = frame;
        var point = r.SortPoint;
        var p = _cameraPass;
        float dist = cam.Orthographic ? Vector3.Dot(point - p.Position, forward) : Vector3.Distance(point, p.Position);
        var (sortLayer, sortOrder) = SortingOf(r);
        var item = new DrawItem
        {
            Renderer = r, Dynamic = r, Material = m, Block = r.BlockForDrawing, Model = Matrix4x4.Identity,
            SortingLayer = sortLayer, SortingOrder = sortOrder, Distance = dist, DirectionalLight = -1,
            Point0 = -1, Point1 = -1, Point2 = -1, Point3 = -1, Order = r.WorldIndex,
        };
        if (m.Shader is ShaderKind.Additive or ShaderKind.UnlitAlpha || IsTransparent(m, r.BlockForDrawing))
        {
            item.Transparent = true;
            Add(ref _transparent, ref _transparentCount, item);
        }
        else Add(ref _opaque, ref _opaqueCount, item);
    }

    /// <summary>Transparent when its shader blends, its queue says so, or its colour or alpha values are below 1.</summary>
    private static bool IsTransparent(Material m, MaterialPropertyBlock? block)
    {
        if (m.EffectiveQueue == RenderQueue.Transparent) return true;
        if (block != null)
        {
            if (block.TryGetColor(ShaderProps.Color, out var c) && c.W < 0.999f) return true;
            if (block.TryGetFloat(ShaderProps.Alpha, out float a) && a < 0.999f) return true;
            if (block.TryGetFloat(ShaderProps.DissolveLevel, out float d) && d > 0) return false;
        }
        return false;
    }

    // The light behind a pass entry, for the culling mask (the pass copies only the light's values).
    private Light LightOf(int index, bool directional)
    {
        int k = 0;
        foreach (var l in _lights)
        {
            if (!l.IsShown || l.Intensity <= 0) continue;
            if ((l.Kind == LightKind.Directional) != directional) continue;
            if (k++ == index) return l;
        }
        return _lights[0];
    }

    private void NearestPoints(Vector3 at, int layer, ref int l0, ref int l1, ref int l2, ref int l3, ref int n)
    {
        Span<float> best = stackalloc float[MaxPointLightsPerRenderer];
        Span<int> idx = stackalloc int[MaxPointLightsPerRenderer];
        n = 0;
        int k = -1;
        foreach (var l in _lights)
        {
            if (!l.IsShown || l.Intensity <= 0 || l.Kind != LightKind.Point) continue;
            k++;
            if (k >= _cameraPass.PointCount) break;
            if (!l.Lights(layer)) continue;
            float d = Vector3.DistanceSquared(_cameraPass.Points[k].Position, at);
            float reach = l.Range * 1.5f;
            if (d > reach * reach) continue;
            // Insert into the nearest few.
            int pos = n < MaxPointLightsPerRenderer ? n : MaxPointLightsPerRenderer;
            while (pos > 0 && best[pos - 1] > d)
            {
                if (pos < MaxPointLightsPerRenderer) { best[pos] = best[pos - 1]; idx[pos] = idx[pos - 1]; }
                pos--;
            }
            if (pos < MaxPointLightsPerRenderer)
            {
                best[pos] = d;
                idx[pos] = k;
                if (n < MaxPointLightsPerRenderer) n++;
            }
        }
        l0 = n > 0 ? idx[0] : -1;
        l1 = n > 1 ? idx[1] : -1;
        l2 = n > 2 ? idx[2] : -1;
        l3 = n > 3 ? idx[3] : -1;
    }

    private (int Layer, int Order) SortingOf(Renderer r)
    {
        for (var o = r.Object; o != null; o = o.Parent)
        {
            var g = o.GetComponent<SortingGroup>();
            if (g != null && g.Enabled) return (SortingLayers.IndexOf(g.SortingLayerName), g.SortingOrder);
        }
        return (SortingLayers.IndexOf(r.SortingLayerName), r.SortingOrder);
    }

    private static void Add(ref DrawItem[] items, ref int count, in DrawItem item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }

    private sealed class TransparentOrder : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            int c = a.SortingLayer.CompareTo(b.SortingLayer);
            if (c != 0) return c;
            c = a.SortingOrder.CompareTo(b.SortingOrder);
            if (c != 0) return c;
            c = b.Distance.CompareTo(a.Distance); // far first
            if (c != 0) return c;
            c = a.Order.CompareTo(b.Order);
            return c != 0 ? c : a.SubMesh.CompareTo(b.SubMesh);
        }
    }
}
