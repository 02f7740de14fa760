/*
 * Renders the items of one camera pass at a time with raw GL calls through raylib's rlgl layer. A
 * pass runs from BeginCamera, which clears, sets the viewport and matrices and compiles the
 * programs on first use, through UploadDynamic and Draw, to EndCamera, which draws the outlines
 * still waiting and restores the state for other drawing. Draw uploads a mesh the first time it
 * meets it and keeps the buffers in the mesh's BackendData until its Version changes or
 * ReleaseMesh is called. The methods share the current pass, the view-projection matrix, the bone
 * scratch array and the uniform locations of the bound body program.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Orvenne.Engine.Graphics3D;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Orvenne.Engine.Backends.Raylib;

/// <summary>
/// Draws the 3D cameras' items in the window with GLSL 330 programs: meshes are uploaded once and shared,
/// skinned meshes are posed on the GPU from each instance's bone matrices, toon materials get an inverted-hull
/// outline and an overlay hull after the body. The scene's left-handed frame goes straight to clip space (the
/// projection flips nothing), so the scene's clockwise front faces are culled as GL's "front" and mirrored
/// placements swap the culled face.
/// </summary>
public sealed unsafe partial class RaylibRenderer3D : IRender3DBackend
{
    /// <summary>
    /// The face numbers rlgl takes. An unmirrored body is drawn with CullFront, because GL sees the
    /// scene's visible faces as back faces.
    /// </summary>
    private const int CullFront = 0, CullBack = 1;

    /// <summary>
    /// The offset counts 16-bit indices, not bytes; with a null buffer it is taken from the start
    /// of the element buffer recorded in the bound vertex array.
    /// </summary>
    [DllImport("raylib", CallingConvention = CallingConvention.Cdecl)]
    private static extern void rlDrawVertexArrayElements(int offset, int count, void* buffer);

    /// <summary>
    /// The GL objects of one mesh. Free releases the buffers in Vbos and the vertex arrays in Vao
    /// and Hulls, so anything newly created must be added there or it leaks.
    /// </summary>
    private sealed class Uploaded
    {
        public uint Vao;
        public uint[] Vbos = [];
        /// <summary>
        /// The mesh's Version at upload; Upload rebuilds the buffers once the two differ.
        /// </summary>
        public int Version;
        /// <summary>
        /// Fixed at upload: only then do the vertex arrays carry joints and weights, so FillBones
        /// reports no bones without it.
        /// </summary>
        public bool Skinned;
        // The outline hull and its lighter copies, finest first, and how far each strays from the hull (model units).
        public HullLevel[] Hulls = [];
        /// <summary>
        /// Same length and order as Hulls: the index picked from these errors selects the level to
        /// draw.
        /// </summary>
        public float[] HullErrors = [];
        // The hull's vertex buffers (attribute location, buffer, floats per vertex), for the copies' vertex arrays.
        public (uint Location, uint Vbo, int Size)[] HullBuffers = [];
        // The copies while a worker makes them.
        public Task<OutlineHullLevels>? Copies;
        // Whether the hull has been made: at the first draw that shows one (most meshes never draw a hull).
        public bool HullsMade;
    }

    /// <summary>
    /// Subs is indexed by the item's submesh number, so a level needs an entry for each submesh of
    /// the mesh, with an index count of 0 where nothing is left to draw.
    /// </summary>
    private readonly record struct HullLevel(uint Vao, SubMesh[] Subs);

    /// <summary>
    /// Equal to the body program when its own did not compile. Comparing the ids then selects the
    /// other path in DrawDynamic and avoids unloading one program twice in Dispose.
    /// </summary>
    private Shader _particles;
    /// <summary>
    /// A failed compile is remembered in _failed, so it is neither retried nor logged again at each
    /// camera.
    /// </summary>
    private bool _ready, _failed;
    private int _pViewProj, _pUv, _pColor, _pAlpha, _pFog, _pFogAdd, _pFogColor, _pFogRange, _pEye, _pTex;
    // Two sets of buffers for the geometry built per camera (particles, trails), filled once per camera, in turn,
    // so a fill never waits for the draws of the set before.
    private sealed class DynamicSet
    {
        public uint Vao, Pos, Uv, Color, Index;
        /// <summary>
        /// Counted in vertices and indices, not in bytes.
        /// </summary>
        public int Capacity, IndexCapacity;
    }

    private readonly DynamicSet[] _dynSets = [new(), new()];
    /// <summary>
    /// The set filled last, or -1 when there is none, in which case DrawDynamic draws nothing.
    /// </summary>
    private int _dynCurrent = -1;
    /// <summary>
    /// Scratch space that holds only the matrices of the last skinned item given to FillBones.
    /// </summary>
    private readonly Matrix4x4[] _bones = new Matrix4x4[Shaders3D.MaxBones];
    private Matrix4x4 _viewProj;
    // The projection's vertical scale: times half the viewport's height over the depth (1 when orthographic), the pixels a unit covers.
    private float _projScale;
    private int _fbHeight;

    /// <summary>
    /// Compiles the programs at the first camera, when a GL context exists. Without the body
    /// program nothing 3D is drawn; a missing particle program only changes which program draws
    /// particles.
    /// </summary>
    private bool Ready()
    {
        if (_ready) return true;
        if (_failed) return false;
        if (!LoadPrograms())
        {
            _failed = true;
            EngineLog.Error("the 3D shader did not compile: 3D objects are not drawn");
            return false;
        }
        _particles = RL.LoadShaderFromMemory(Shaders3D.ParticleVertex, Shaders3D.ParticleFragment);
        // After a failed compile raylib can hand back its default program instead of id 0, so both
        // mean failure.
        if (_particles.Id == 0 || _particles.Id == Rlgl.GetShaderIdDefault())
        {
            EngineLog.Error("the particle shader did not compile: particles and trails draw with the 3D shader");
            _particles = _shader;
        }
        int P(string n) => RL.GetShaderLocation(_particles, n);
        _pViewProj = P("viewProj"); _pUv = P("uvST"); _pColor = P("color"); _pAlpha = P("alpha"); _pFog = P("fogOn");
        _pFogAdd = P("fogAdditive"); _pFogColor = P("fogColor"); _pFogRange = P("fogRange"); _pEye = P("eye"); _pTex = P("texture0");
        _ready = true;
        return true;
    }

    public void ClearViewport(CameraPass pass)
    {
        // Sends what raylib has queued first; otherwise those earlier draws would land on top of
        // the cleared area.
        Rlgl.DrawRenderBatchActive();
        Scissor(pass);
        var c = pass.Background;
        Rlgl.ClearColor(B(c.X), B(c.Y), B(c.Z), B(c.W));
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// GL clears ignore the viewport, so the scissor limits them to the pass's rectangle. The test
    /// stays on: the caller turns it off after clearing.
    /// </summary>
    private void Scissor(CameraPass pass)
    {
        _fbHeight = Rlgl.GetFramebufferHeight();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(pass.X, FbY(pass), pass.Width, pass.Height);
    }

    /// <summary>
    /// The pass measures Y from the top and GL from the bottom. With a framebuffer 720 high, Y 100
    /// and height 200 give 720 - 300 = 420. With no known height the pass is taken to end at the
    /// bottom edge, which gives 0.
    /// </summary>
    private int FbY(CameraPass pass)
    {
        int h = _fbHeight > 0 ? _fbHeight : pass.Y + pass.Height;
        return h - (pass.Y + pass.Height);
    }

    /// <summary>
    /// Rounds to the nearest byte and clamps: 0.5 gives 128, and 1.2 gives 306, cut to 255.
    /// </summary>
    private static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>
    /// Kept for FlushOutlines and DrawDynamic, which take no pass of their own.
    /// </summary>
    private CameraPass? _pass;

    public void BeginCamera(CameraPass pass)
    {
        _pass = pass;
        Rlgl.DrawRenderBatchActive();
        _fbHeight = Rlgl.GetFramebufferHeight();
        if (!pass.Cleared && pass.Clear != CameraClear.Nothing)
        {
            Scissor(pass);
            // ClearScreenBuffers clears colour and depth together, so a depth-only clear masks the
            // colour writes. The mask must be opened again afterwards or nothing drawn later would
            // show.
            if (pass.Clear == CameraClear.Depth) Rlgl.ColorMask(false, false, false, false);
            else
            {
                var c = pass.Background;
                Rlgl.ClearColor(B(c.X), B(c.Y), B(c.Z), B(c.W));
            }
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
            Rlgl.DisableScissorTest();
        }
        Rlgl.Viewport(pass.X, FbY(pass), pass.Width, pass.Height);
        var clip = ClipMatrix(pass.Camera);
        // Row vectors are multiplied from the left, so the view comes first and the projection
        // second.
        _viewProj = pass.View * clip;
        // An orthographic size of 5 gives 0.2 here; on a viewport 720 high that is 0.2 * 720 * 0.5
        // = 72 pixels per unit.
        _projScale = MathF.Abs(clip.M22);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Comes after the clear and the viewport, so the background still appears when the
        // programs do not compile.
        if (!Ready()) return;
        SetFrame(pass);
    }

    /// <summary>Camera space (z forward) to GL clip space, depth -1 at near and 1 at far.</summary>
    private static Matrix4x4 ClipMatrix(Camera c)
    {
        // Keeps near above zero and far beyond near, so the divisions by f - n below stay finite.
        float n = MathF.Max(c.NearClip, 1e-4f), f = MathF.Max(c.FarClip, n + 1e-3f);
        if (c.Orthographic)
        {
            // The orthographic size is half the visible height. For near 1 and far 3 the depth
            // becomes z - 2, which is -1 at near and 1 at far.
            float hh = c.OrthographicSize, hw = hh * c.Aspect;
            return new Matrix4x4(1 / hw, 0, 0, 0, 0, 1 / hh, 0, 0, 0, 0, 2 / (f - n), 0, 0, 0, -(f + n) / (f - n), 1);
        }
        // The field of view is vertical and in degrees: 90 gives ys = 1, and with an aspect of 2
        // xs is 0.5.
        float ys = 1f / MathF.Tan(c.FieldOfView * 0.5f * Scene.Rotations.Deg2Rad), xs = ys / c.Aspect;
        // The 1 in the third row copies the camera's z into w for the perspective divide. For near
        // 1 and far 3, z = 3 gives (2 * 3 - 3) / 3 = 1.
        return new Matrix4x4(xs, 0, 0, 0, 0, ys, 0, 0, 0, 0, (f + n) / (f - n), 1, 0, 0, -2 * f * n / (f - n), 0);
    }

    /// <summary>
    /// Draws one item: built geometry goes to DrawDynamic, a mesh is drawn here and, if toon,
    /// followed by its hulls. GL state and uniforms persist between items, so each value that can
    /// differ is sent again, even when it is zero or off.
    /// </summary>
    public void Draw(CameraPass pass, in DrawItem item)
    {
        if (!_ready) return;
        if (item.Batch != null)
        {
            DrawDynamic(item);
            return;
        }
        var mesh = item.Mesh;
        var up = Upload(mesh);
        if (up == null) return;
        var sub = mesh.SubMeshes[item.SubMesh];
        if (sub.IndexCount == 0) return;
        var m = item.Material;
        var block = item.Block;
        // MakeAhead repeats these lookups to foresee whether hulls will show; change both
        // together.
        var color = Color(m, block, m.Shader == ShaderKind.Additive ? ShaderProps.TintColor : ShaderProps.Color, Vector4.One);
        float alpha = Float(m, block, ShaderProps.Alpha, 1f);
        bool transparent = item.Transparent || alpha < 0.999f || color.W < 0.999f;
        // The waiting outlines are opaque. Drawn after a blended body that wrote no depth, they
        // would paint over it.
        if (transparent || m.Shader == ShaderKind.Additive) FlushOutlines();
        // A change of blend mode flushes raylib's own batch, which leaves its default program bound: set it first.
        Rlgl.SetBlendMode(m.Shader == ShaderKind.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
        // A level of 0.75 gives a share of 0.5; up to 0.5 the share is 0 and the lighter program
        // can still be used.
        float dissolve = DissolveShare(Float(m, block, ShaderProps.DissolveLevel, 0f));
        // Also switches _l to the bound program's locations, so the uniform calls below must come
        // after it.
        UseBody(worldPosition: pass.Fog || item.PointCount > 0 || dissolve > 0);

        // Skinning.
        int bones = FillBones(item, up);
        SetI(_l.UseSkin, bones > 0 ? 1 : 0);
        if (bones > 0) fixed (Matrix4x4* p = _bones) Rlgl.SetUniformMatrices(_l.Bones, p, bones);
        SetMat(_l.Model, item.Model);
        SetValues(m, block, color, alpha, dissolve);

        // Lights.
        if (item.DirectionalLight >= 0)
        {
            var d = pass.Directional[item.DirectionalLight];
            SetV3(_l.DirColor, d.Color);
            SetV3(_l.DirDir, d.Direction);
        }
        else SetV3(_l.DirColor, Vector3.Zero);
        Span<int> pts = [item.Point0, item.Point1, item.Point2, item.Point3];
        var pp = stackalloc Vector3[4];
        var pc = stackalloc Vector3[4];
        var pr = stackalloc float[4];
        // An item can name at most four lights; a larger PointCount would throw at pts[i]. The
        // uploads below send all four slots whatever the count.
        for (int i = 0; i < item.PointCount; i++)
        {
            var l = pass.Points[pts[i]];
            pp[i] = l.Position; pc[i] = l.Color; pr[i] = l.Range;
        }
        Rlgl.SetUniform(_l.PointPos, pp, (int)ShaderUniformDataType.Vec3, 4);
        Rlgl.SetUniform(_l.PointColor, pc, (int)ShaderUniformDataType.Vec3, 4);
        Rlgl.SetUniform(_l.PointRange, pr, (int)ShaderUniformDataType.Float, 4);
        SetI(_l.PointCount, item.PointCount);

        // Blending and depth.
        // A fading toon body still writes its depth, so its outline hulls stay behind it instead of covering it.
        if (transparent && m.Shader != ShaderKind.Toon) Rlgl.DisableDepthMask(); else Rlgl.EnableDepthMask();
        // A mirrored placement reverses the winding of its triangles, so the other face has to be
        // culled.
        int front = item.Mirrored ? CullBack : CullFront;
        if (m.DoubleSided) Rlgl.DisableBackfaceCulling(); else { Rlgl.EnableBackfaceCulling(); Rlgl.SetCullFace(front); }
        // Modes 0 and 1 draw bodies, 2 and 3 hulls. When the hull program did not compile, the
        // hulls use the full body program and leave their mode and width in it, so both are set
        // again for each body.
        SetI(_l.Mode, m.Shader == ShaderKind.Toon ? 0 : 1);
        SetF(_l.Hull, 0);
        DrawElements(up, sub);

        // The hulls follow the body so that its depth hides the parts of them behind it. An opaque
        // outline may only be queued here and drawn at a later flush.
        if (m.Shader == ShaderKind.Toon)
            DrawHulls(pass, item, up, sub, bones, color, alpha, dissolve);
    }

    /// <summary>The renderer's block over the material: colour, alpha, dissolve, bands, the main texture and its offset and scale.</summary>
    private void SetValues(Graphics3D.Material m, MaterialPropertyBlock? block, Vector4 color, float alpha, float dissolve)
    {
        SetV4(_l.Color, color);
        SetF(_l.Alpha, alpha);
        SetF(_l.Dissolve, dissolve);
        SetF(_l.Bands, Float(m, block, ShaderProps.Bands, 3f));
        SetI(_l.FogAdd, m.Shader == ShaderKind.Additive ? 1 : 0);
        // The block's scale and offset replace the material's as a pair; the two sources are never
        // mixed.
        var st = block != null && block.HasTextureTransform ? block : (PropertySet)m;
        var uv = new Vector4(st.MainTextureScale, st.MainTextureOffset.X, st.MainTextureOffset.Y);
        SetV4(_l.Uv, uv);
        // A block that holds a null texture falls through to the material's texture.
        var tex = (block != null && block.TryGetTexture(ShaderProps.MainTex, out var bt) ? bt : null) ?? m.MainTexture;
        Rlgl.ActiveTextureSlot(0);
        // Without a live texture raylib's default white one is bound, so the colour shows
        // unchanged and no earlier item's texture is sampled.
        Rlgl.EnableTexture(tex is { Handle: > 0, IsDisposed: false } ? tex.Handle : Rlgl.GetTextureIdDefault());
        SetI(_l.Tex, 0);
    }

    /// <summary>Fills the next buffer set with the camera's built geometry (made larger when it does not fit).</summary>
    public void UploadDynamic(DynamicBatch batch)
    {
        if (!_ready || batch.IndexCount == 0) return;
        Rlgl.DrawRenderBatchActive();
        _dynCurrent = (_dynCurrent + 1) % _dynSets.Length;
        var set = _dynSets[_dynCurrent];
        // When the set cannot be made larger, no set is current and this camera's built geometry
        // is skipped.
        if ((set.Capacity < batch.VertexCount || set.IndexCapacity < batch.IndexCount) && !Grow(set, batch.VertexCount, batch.IndexCount))
        {
            _dynCurrent = -1;
            return;
        }
        // The element buffer binding belongs to the vertex array, so the index update must run
        // with this set's array bound or it would alter another one.
        Rlgl.EnableVertexArray(set.Vao);
        int n = batch.VertexCount;
        // The sizes are bytes: 12 per position, 8 per texture coordinate, 4 per colour and 2 per
        // index.
        fixed (Vector3* p = batch.Positions) Rlgl.UpdateVertexBuffer(set.Pos, p, n * 12, 0);
        fixed (Vector2* p = batch.UVs) Rlgl.UpdateVertexBuffer(set.Uv, p, n * 8, 0);
        fixed (Graphics.Color32* p = batch.Colors) Rlgl.UpdateVertexBuffer(set.Color, p, n * 4, 0);
        fixed (ushort* p = batch.Indices) Rlgl.UpdateVertexBufferElements(set.Index, p, batch.IndexCount * 2, 0);
        Rlgl.DisableVertexArray();
    }

    /// <summary>A run of the camera's built geometry: unlit, both faces, alpha or additive, without depth writes when it blends.</summary>
    private void DrawDynamic(in DrawItem item)
    {
        if (item.BatchCount == 0 || _dynCurrent < 0) return;
        FlushOutlines();
        var m = item.Material;
        var block = item.Block;
        var color = Color(m, block, m.Shader == ShaderKind.Additive ? ShaderProps.TintColor : ShaderProps.Color, Vector4.One);
        float alpha = Float(m, block, ShaderProps.Alpha, 1f);
        Rlgl.SetBlendMode(m.Shader == ShaderKind.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableShader(_particles.Id);
        if (_particles.Id != _shader.Id)
        {
            // SetFrame does not reach the particle program, so the camera's values are sent with
            // each draw.
            var pass = _pass!;
            SetMat(_pViewProj, _viewProj);
            SetV4(_pColor, color);
            SetF(_pAlpha, alpha);
            var st = block != null && block.HasTextureTransform ? block : (PropertySet)m;
            SetV4(_pUv, new Vector4(st.MainTextureScale, st.MainTextureOffset.X, st.MainTextureOffset.Y));
            SetI(_pFog, pass.Fog ? 1 : 0);
            SetI(_pFogAdd, m.Shader == ShaderKind.Additive ? 1 : 0);
            SetV3(_pFogColor, pass.FogColor);
            var fr = new Vector2(pass.FogStart, pass.FogEnd);
            if (_pFogRange >= 0) Rlgl.SetUniform(_pFogRange, &fr, (int)ShaderUniformDataType.Vec2, 1);
            SetV3(_pEye, pass.Position);
            var tex = (block != null && block.TryGetTexture(ShaderProps.MainTex, out var bt) ? bt : null) ?? m.MainTexture;
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(tex is { Handle: > 0, IsDisposed: false } ? tex.Handle : Rlgl.GetTextureIdDefault());
            SetI(_pTex, 0);
        }
        else
        {
            // The full body program already has the camera's values from SetFrame. Skinning,
            // placement, lights, mode and hull width are reset here, since an earlier body may
            // have left others.
            UseBody(worldPosition: true);
            SetI(_l.UseSkin, 0);
            SetMat(_l.Model, Matrix4x4.Identity);
            SetValues(m, block, color, alpha, DissolveShare(Float(m, block, ShaderProps.DissolveLevel, 0f)));
            SetV3(_l.DirColor, Vector3.Zero);
            SetI(_l.PointCount, 0);
            SetI(_l.Mode, 1);
            SetF(_l.Hull, 0);
        }
        if (item.Transparent) Rlgl.DisableDepthMask(); else Rlgl.EnableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(_dynSets[_dynCurrent].Vao);
        rlDrawVertexArrayElements(item.BatchFirst, item.BatchCount, null);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Replaces the set's buffers with larger empty ones and drops their contents, so the caller
    /// must refill them. Sizes double from 1024 vertices and 2048 indices: 3000 vertices get 4096,
    /// 9000 indices get 16384.
    /// </summary>
    private static bool Grow(DynamicSet set, int needed, int indices)
    {
        FreeSet(set);
        int n = 1024, m = 2048;
        while (n < needed) n *= 2;
        while (m < indices) m *= 2;
        set.Vao = Rlgl.LoadVertexArray();
        // FreeSet has left the capacity at 0, so the next fill tries again.
        if (set.Vao == 0) return false;
        Rlgl.EnableVertexArray(set.Vao);
        set.Pos = Dyn(0, n * 12, 3, 0x1406, false);
        set.Uv = Dyn(1, n * 8, 2, 0x1406, false);
        set.Color = Dyn(3, n * 4, 4, 0x1401, true);
        // Made while the vertex array is bound, which is how the array comes to record it as its
        // element buffer.
        set.Index = Rlgl.LoadVertexBufferElement(null, m * 2, true);
        Rlgl.DisableVertexArray();
        set.Capacity = n;
        set.IndexCapacity = m;
        return true;
    }

    private static void FreeSet(DynamicSet set)
    {
        // A Vao of 0 marks an empty set, so freeing twice does nothing. The capacity of 0 makes
        // the next fill that has vertices grow the set, whatever IndexCapacity still says.
        if (set.Vao == 0) return;
        Rlgl.UnloadVertexBuffer(set.Pos);
        Rlgl.UnloadVertexBuffer(set.Uv);
        Rlgl.UnloadVertexBuffer(set.Color);
        Rlgl.UnloadVertexBuffer(set.Index);
        Rlgl.UnloadVertexArray(set.Vao);
        set.Vao = 0;
        set.Capacity = 0;
    }

    /// <summary>
    /// Needs the target vertex array bound. The new buffer stays bound after loading, and the
    /// attribute call attaches whichever buffer is bound, so the two must stay together.
    /// </summary>
    private static uint Dyn(uint location, int bytes, int size, int type, bool normalized)
    {
        uint vbo = Rlgl.LoadVertexBuffer(null, bytes, true);
        Rlgl.SetVertexAttribute(location, size, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        return vbo;
    }

    private static void DrawElements(Uploaded up, SubMesh sub) => DrawElements(up.Vao, sub);

    private static void DrawElements(uint vao, SubMesh sub)
    {
        Rlgl.EnableVertexArray(vao);
        // A FirstIndex of 6 and a count of 12 draw four triangles, starting with the mesh's third.
        rlDrawVertexArrayElements(sub.FirstIndex, sub.IndexCount, null);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// The renderer's block wins over the material, and the fallback serves when neither holds the
    /// value. Float follows the same order.
    /// </summary>
    private static Vector4 Color(Graphics3D.Material m, MaterialPropertyBlock? b, int id, Vector4 fallback)
    {
        if (b != null && b.TryGetColor(id, out var v)) return v;
        return m.TryGetColor(id, out v) ? v : fallback;
    }

    // The share of a model's fragments a dissolve level removes: none up to 0.5, all at 1.
    internal static float DissolveShare(float level) => Math.Clamp((level - 0.5f) * 2f, 0f, 1f);

    private static float Float(Graphics3D.Material m, MaterialPropertyBlock? b, int id, float fallback)
    {
        if (b != null && b.TryGetFloat(id, out float v)) return v;
        return m.TryGetFloat(id, out v) ? v : fallback;
    }

    /// <summary>The item's bone matrices into <c>_bones</c>, transposed for the programs; their count (0: not skinned).</summary>
    private int FillBones(in DrawItem item, Uploaded up)
    {
        // Both the uploaded joints and the renderer's matrices are needed; with either missing the
        // mesh is drawn in its unposed shape.
        if (!up.Skinned || item.Renderer is not SkinnedMeshRenderer { BoneMatrices.Length: > 0 } smr) return 0;
        var bm = smr.BoneMatrices;
        // Matrices past the limit are dropped. Upload clamps the joint numbers to the same limit,
        // so no vertex refers to a matrix beyond the array.
        int n = Math.Min(bm.Length, Shaders3D.MaxBones);
        for (int i = 0; i < n; i++) _bones[i] = Matrix4x4.Transpose(bm[i]);
        return n;
    }

    public void EndCamera(CameraPass pass)
    {
        // Must happen while this camera's pass, matrix and viewport are current: outlines left in
        // the list would be drawn with the next camera's.
        if (_ready) FlushOutlines();
        if (_ready) Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        // A clear obeys the depth mask. Left off by a blended item, it would stop the next
        // camera's depth clear from working.
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        int w = Rlgl.GetFramebufferWidth(), h = Rlgl.GetFramebufferHeight();
        // Gives later drawing the whole framebuffer instead of this camera's rectangle.
        Rlgl.Viewport(0, 0, w, h);
    }

    public void BeginTarget(Graphics.Texture target)
    {
        // A target without a render texture is skipped here and in EndTarget by the same test, so
        // the begin and end calls stay paired.
        if (target.BackendData is RenderTexture2D rt) RL.BeginTextureMode(rt);
    }

    public void EndTarget(Graphics.Texture target)
    {
        if (target.BackendData is RenderTexture2D) RL.EndTextureMode();
    }

    /// <summary>
    /// Returns the mesh's buffers, uploading them when there are none or the Version has moved on.
    /// Null means the mesh cannot be drawn, and the caller skips it.
    /// </summary>
    private Uploaded? Upload(Graphics3D.Mesh mesh)
    {
        if (mesh.BackendData is Uploaded u && u.Version == mesh.Version) return u;
        if (mesh.BackendData is Uploaded old) Free(old);
        // Cleared before the early returns below, so the buffers just freed cannot be found and
        // used again.
        mesh.BackendData = null;
        int n = mesh.VertexCount;
        if (mesh.ArraysDropped)
        {
            // Its buffers were given back while the mesh lived on: nothing left to upload from.
            EngineLog.WarnOnce($"mesh '{mesh.Name}' lost its buffers after its arrays went: not drawn");
            return null;
        }
        // Indices are stored in 16 bits, which sets the limit. An empty mesh is passed over
        // without a warning.
        if (n == 0 || n > 65535)
        {
            if (n > 65535) EngineLog.WarnOnce($"mesh '{mesh.Name}' has {n} vertices (at most 65535 are drawn): not drawn");
            return null;
        }
        var up = new Uploaded { Version = mesh.Version, Skinned = mesh.IsSkinned };
        up.Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(up.Vao);
        var vbos = new List<uint>();
        fixed (Vector3* p = mesh.Positions) vbos.Add(Attr(0, p, n * 12, 3, 0x1406, false));
        // Optional arrays of the wrong length are replaced by zero normals, zero texture
        // coordinates and white colours, because the uploads read n entries through a bare
        // pointer.
        var normals = mesh.Normals.Length == n ? mesh.Normals : new Vector3[n];
        fixed (Vector3* p = normals) vbos.Add(Attr(2, p, n * 12, 3, 0x1406, false));
        var uvs = mesh.UVs.Length == n ? mesh.UVs : new Vector2[n];
        fixed (Vector2* p = uvs) vbos.Add(Attr(1, p, n * 8, 2, 0x1406, false));
        var cols = mesh.Colors.Length == n ? mesh.Colors : Enumerable.Repeat(Graphics.Color32.White, n).ToArray();
        fixed (Graphics.Color32* p = cols) vbos.Add(Attr(3, p, n * 4, 4, 0x1401, true));
        if (up.Skinned)
        {
            var ids = new float[n * 4];
            // Joint numbers are sent as floats and held below MaxBones, to match the cut in
            // FillBones.
            for (int i = 0; i < ids.Length; i++) ids[i] = Math.Min(mesh.Joints[i], (ushort)(Shaders3D.MaxBones - 1));
            fixed (float* p = ids) vbos.Add(Attr(Shaders3D.BoneIdsLocation, p, n * 16, 4, 0x1406, false));
            fixed (Vector4* p = mesh.Weights) vbos.Add(Attr(Shaders3D.BoneWeightsLocation, p, n * 16, 4, 0x1406, false));
        }
        fixed (ushort* p = Short(mesh.Indices)) vbos.Add(Rlgl.LoadVertexBufferElement(p, mesh.Indices.Length * 2, false));
        Rlgl.DisableVertexArray();
        up.Vbos = vbos.ToArray();
        // Stored only once complete. The outline hull is not made here; MakeHulls adds its buffers
        // to this object later.
        mesh.BackendData = up;
        return up;
    }

    /// <summary>
    /// Like Dyn, but filled at once and not meant to be updated; it too needs the vertex array
    /// bound.
    /// </summary>
    private static uint Attr(uint location, void* data, int bytes, int size, int type, bool normalized)
    {
        uint vbo = Rlgl.LoadVertexBuffer(data, bytes, false);
        Rlgl.SetVertexAttribute(location, size, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        return vbo;
    }

    /// <summary>
    /// The cast keeps only the low 16 bits, so callers must pass indices within Upload's vertex
    /// limit.
    /// </summary>
    private static ushort[] Short(int[] indices)
    {
        var idx = new ushort[indices.Length];
        for (int i = 0; i < idx.Length; i++) idx[i] = (ushort)indices[i];
        return idx;
    }

    /// <summary>
    /// Vbos also holds the hull's vertex and index buffers, so HullBuffers is not walked: that
    /// would delete them twice. Copies still being made own no GL objects, since TakeCopies creates
    /// their arrays.
    /// </summary>
    private static void Free(Uploaded u)
    {
        foreach (var v in u.Vbos) Rlgl.UnloadVertexBuffer(v);
        Rlgl.UnloadVertexArray(u.Vao);
        foreach (var h in u.Hulls) Rlgl.UnloadVertexArray(h.Vao);
    }

    public void ReleaseMesh(Graphics3D.Mesh mesh)
    {
        if (mesh.BackendData is Uploaded u) Free(u);
        // With the reference gone, a later draw uploads the mesh again, provided it still has its
        // arrays.
        mesh.BackendData = null;
    }

    public void Dispose()
    {
        DisposePost();
        foreach (var set in _dynSets) FreeSet(set);
        // When particles share the body program, UnloadPrograms releases it.
        if (_ready && _particles.Id != _shader.Id) RL.UnloadShader(_particles);
        if (_ready) UnloadPrograms();
        _ready = false;
    }

    /// <summary>
    /// Transposes as FillBones does for the bones, so the shaders receive both in the same layout;
    /// change the two together.
    /// </summary>
    private void SetMat(int loc, Matrix4x4 m)
    {
        if (loc < 0) return;
        var t = Matrix4x4.Transpose(m);
        Rlgl.SetUniformMatrices(loc, &t, 1);
    }

    /// <summary>
    /// GL gives -1 for a uniform a program does not have, as its lighter form may not, and these
    /// helpers then do nothing. They write to the program bound at the time, so bind it and select
    /// its locations first.
    /// </summary>
    private static void SetF(int loc, float v) { if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Float, 1); }
    private static void SetI(int loc, int v) { if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Int, 1); }
    private static void SetV3(int loc, Vector3 v) { if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1); }
    private static void SetV4(int loc, Vector4 v) { if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1); }
}
