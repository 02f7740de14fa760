using System.Numerics;
using System.Runtime.CompilerServices;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Imaging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Rect = Raylib_cs.Rectangle;
using BlendMode = Orvenne.Engine.Graphics.BlendMode;

namespace Orvenne.Engine.Backends.Raylib;

/// <summary>
/// Draws the built quad batch into a render texture of the logical size (its vertices sent in one copy,
/// a draw per run; through Rlgl vertex by vertex where the device has no vertex arrays) and shows it
/// letterboxed with point filtering. Needs the Raylib window.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderBackend
{
    private RenderTexture2D _target;
    private bool _hasTarget;
    private int _width = Graphics2D.DefaultLogicalWidth, _height = Graphics2D.DefaultLogicalHeight;

    /// <summary>The logical screen, for the screen effects that rework it before the present.</summary>
    internal RenderTexture2D Target => _target;

    public ILayerPasses? LayerPasses { get; set; }

    private readonly QuadVertexBuffer _quads = new();

    /// <summary>Send the batch through a vertex buffer (true) or vertex by vertex through Rlgl.</summary>
    internal bool VertexBuffered { get; set; } = true;

    public void SetLogicalSize(int width, int height)
    {
        if (_hasTarget && width == _width && height == _height) return;
        _width = width;
        _height = height;
        if (_hasTarget) RL.UnloadRenderTexture(_target);
        _target = RL.LoadRenderTexture(width, height);
        RL.SetTextureFilter(_target.Texture, TextureFilter.Point);
        _hasTarget = true;
    }

    public void CreateTexture(Texture texture, RgbaImage image)
    {
        var t = Upload(image);
        Apply(texture, t);
    }

    public bool CreateTextureFromPng(Texture texture, byte[] png, out string? error)
    {
        error = null;
        if (png.Length < 8 || png[0] != 0x89 || png[1] != 'P' || png[2] != 'N' || png[3] != 'G')
        {
            error = "not a PNG file";
            return false;
        }
        if (StripDecoded(png)) return CreateTextureFromStrips(texture, png, out error);
        var img = RL.LoadImageFromMemory(".png", png);
        if (img.Data == null || img.Width <= 0 || img.Height <= 0)
        {
            error = "damaged PNG data";
            return false;
        }
        try
        {
            var t = RL.LoadTextureFromImage(img);
            if (t.Id == 0)
            {
                error = "the graphics device refused the texture";
                return false;
            }
            Apply(texture, t);
            return true;
        }
        finally
        {
            RL.UnloadImage(img);
        }
    }

    /// <summary>Pictures of at least this many bytes of RGBA go to the device a strip at a time.</summary>
    internal const long StripDecodeFrom = 1 << 20;

    /// <summary>The bytes of RGBA rows in one strip of a picture decoded in strips.</summary>
    internal const int StripBytes = 256 * 1024;

    // A large 8-bit RGBA picture (the map sheets, the battle and menu sheets) is decoded a strip of rows at
    // a time into a texture made empty at its size, so a load holds the device's copy and one strip, where a
    // whole decode held the inflated rows and the picture besides (about twice the picture for a moment).
    // The pixels are the file's, as a whole decode gives them; other formats are decoded whole.
    private static bool StripDecoded(byte[] png) =>
        PngCodec.IsRgba8(png) && (long)System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)) * System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)) * 4 >= StripDecodeFrom;

    private static bool CreateTextureFromStrips(Texture texture, byte[] png, out string? error)
    {
        Texture2D made = default;
        bool ok = PngCodec.TryDecodeStrips(png, StripBytes, (width, height, y, rows, rgba) =>
        {
            if (made.Id == 0)
            {
                uint id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
                if (id == 0) return false;
                made = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            }
            fixed (byte* p = rgba) RL.UpdateTextureRec(made, new Rect(0, y, width, rows), p);
            return true;
        }, out error);
        if (ok)
        {
            Apply(texture, made);
            return true;
        }
        if (made.Id != 0) RL.UnloadTexture(made);
        else if (error != null && error.StartsWith("the picture's rows", StringComparison.Ordinal)) error = "the graphics device refused the texture";
        return false;
    }

    /// <summary>A band of a picture's rows goes to the device as it is decoded, strip by strip: no copy of the band is made.</summary>
    public bool CreateTextureFromPngRows(Texture texture, byte[] png, int firstRow, int rowCount, out string? error)
    {
        if (!PngCodec.TryReadSize(png, out int width, out int height, out error)) return false;
        if (firstRow < 0 || rowCount <= 0 || firstRow > height - rowCount)
        {
            error = $"rows {firstRow} to {firstRow + rowCount - 1} are not all in the {width} x {height} picture";
            return false;
        }
        uint id = Rlgl.LoadTexture(null, width, rowCount, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0)
        {
            error = "the graphics device refused the texture";
            return false;
        }
        var made = new Texture2D { Id = id, Width = width, Height = rowCount, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        bool ok = PngCodec.TryDecodeStrips(png, StripBytes, (w, _, y, rows, rgba) =>
        {
            int from = Math.Max(y, firstRow), to = Math.Min(y + rows, firstRow + rowCount);
            if (from < to)
                fixed (byte* p = rgba.Slice((from - y) * w * 4, (to - from) * w * 4)) RL.UpdateTextureRec(made, new Rect(0, from - firstRow, w, to - from), p);
            return true;
        }, out error);
        if (!ok)
        {
            RL.UnloadTexture(made);
            return false;
        }
        Apply(texture, made);
        return true;
    }

    public void UpdateTexture(Texture texture, RgbaImage image)
    {
        if (texture.BackendData is Texture2D old && old.Width == image.Width && old.Height == image.Height)
        {
            fixed (byte* p = image.Pixels) RL.UpdateTexture(old, p);
            return;
        }
        if (texture.BackendData is Texture2D stale) RL.UnloadTexture(stale);
        Apply(texture, Upload(image));
    }

    public void DestroyTexture(Texture texture)
    {
        if (texture.BackendData is RenderTexture2D rt) RL.UnloadRenderTexture(rt);
        else if (texture.BackendData is Texture2D t) RL.UnloadTexture(t);
        texture.BackendData = null;
        texture.SpareBackendData = null;
        texture.Handle = 0;
    }

    /// <summary>
    /// A coverage texture as one red channel that the device reads as white with the red as alpha (a
    /// quarter of the RGBA size). A device without channel swizzles gets RGBA.
    /// </summary>
    public void CreateCoverageTexture(Texture texture, int width, int height, byte[] alpha)
    {
        if (!CoverageSwizzle.Usable)
        {
            CreateTexture(texture, IRenderBackend.CoverageAsRgba(width, height, alpha));
            return;
        }
        uint id;
        fixed (byte* p = alpha) id = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedGrayscale, 1);
        if (id == 0 || !CoverageSwizzle.Apply(id))
        {
            if (id != 0) Rlgl.UnloadTexture(id);
            CreateTexture(texture, IRenderBackend.CoverageAsRgba(width, height, alpha));
            return;
        }
        Apply(texture, new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale });
        texture.BytesPerTexel = 1;
    }

    public void UpdateCoverageTexture(Texture texture, int width, int height, byte[] alpha)
    {
        if (texture.BackendData is Texture2D { Format: PixelFormat.UncompressedGrayscale } old && old.Width == width && old.Height == height)
        {
            fixed (byte* p = alpha) RL.UpdateTexture(old, p);
            return;
        }
        if (texture.BackendData is Texture2D { Format: PixelFormat.UncompressedR8G8B8A8 } rgba && rgba.Width == width && rgba.Height == height)
        {
            UpdateTexture(texture, IRenderBackend.CoverageAsRgba(width, height, alpha));
            return;
        }
        if (texture.BackendData is Texture2D stale) RL.UnloadTexture(stale);
        texture.BackendData = null;
        CreateCoverageTexture(texture, width, height, alpha);
    }

    public void UpdateCoverageRect(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> alpha)
    {
        if (width <= 0 || height <= 0 || texture.BackendData is not Texture2D t) return;
        var rect = new Rect(x, y, width, height);
        if (t.Format == PixelFormat.UncompressedGrayscale)
        {
            CoverageSwizzle.UnpackByteRows();
            fixed (byte* p = alpha) RL.UpdateTextureRec(t, rect, p);
            return;
        }
        var rgba = IRenderBackend.CoverageAsRgba(width, height, alpha);
        fixed (byte* p = rgba.Pixels) RL.UpdateTextureRec(t, rect, p);
    }

    /// <summary>Reads the texels back from the device into the taller texture: no copy of them is kept in memory.</summary>
    public void ResizeCoverageTexture(Texture texture, int height)
    {
        if (texture.BackendData is not Texture2D old || old.Height == height) return;
        int width = old.Width, bpp = old.Format == PixelFormat.UncompressedGrayscale ? 1 : 4;
        long size = (long)width * height * bpp;
        byte* texels = (byte*)System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)size);
        try
        {
            // An RGBA page's clear texels are white with no alpha, as the coverage makes them.
            if (bpp == 4) new Span<uint>(texels, width * height).Fill(BitConverter.IsLittleEndian ? 0x00FFFFFFu : 0xFFFFFF00u);
            byte* kept = (byte*)Rlgl.ReadTexturePixels(old.Id, old.Width, old.Height, old.Format);
            if (kept == null) EngineLog.WarnOnce($"{texture.Name}: the device gave no texels back; the glyphs drawn so far are lost");
            else
            {
                long keep = (long)width * Math.Min(old.Height, height) * bpp;
                Buffer.MemoryCopy(kept, texels, size, keep);
                RL.MemFree(kept);
            }
            uint id = Rlgl.LoadTexture(texels, width, height, old.Format, 1);
            if (id == 0 || (bpp == 1 && !CoverageSwizzle.Apply(id)))
            {
                if (id != 0) Rlgl.UnloadTexture(id);
                EngineLog.WarnOnce($"{texture.Name}: the device refused a taller texture; glyphs below row {old.Height} draw as nothing");
                return;
            }
            RL.UnloadTexture(old);
            Apply(texture, new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = old.Format });
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(texels);
        }
    }

    private static Texture2D Upload(RgbaImage image)
    {
        fixed (byte* p = image.Pixels)
        {
            var img = new Image
            {
                Data = p, Width = image.Width, Height = image.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return RL.LoadTextureFromImage(img);
        }
    }

    private static void Apply(Texture texture, Texture2D t)
    {
        RL.SetTextureFilter(t, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        RL.SetTextureWrap(t, TextureWrap.Repeat);
        texture.BackendData = t;
        texture.Handle = t.Id;
        texture.Width = t.Width;
        texture.Height = t.Height;
    }

    public void CreateRenderTarget(Texture texture, int width, int height)
    {
        var rt = RL.LoadRenderTexture(width, height);
        RL.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        StoreTarget(texture, rt);
        texture.Handle = rt.Texture.Id;
        texture.Width = width;
        texture.Height = height;
        // The device keeps a render target's rows bottom-up.
        texture.FlipY = true;
    }

    public void ReleaseRenderTarget(Texture texture)
    {
        if (ParkTarget(texture) is { } rt) RL.UnloadRenderTexture(rt);
        texture.Handle = 0;
    }

    /// <summary>
    /// Keeps a render target's device handles in the texture. Its backend object is a box of them: a target made again
    /// into a texture whose last one was parked (<see cref="ParkTarget"/>) fills that box instead of making one.
    /// </summary>
    internal static void StoreTarget(Texture texture, in RenderTexture2D rt)
    {
        if (texture.SpareBackendData is RenderTexture2D)
        {
            Unsafe.Unbox<RenderTexture2D>(texture.SpareBackendData) = rt;
            texture.BackendData = texture.SpareBackendData;
            texture.SpareBackendData = null;
        }
        else texture.BackendData = rt;
    }

    /// <summary>Takes a render target's device handles out of the texture, keeping their box for the next; null when it holds none.</summary>
    internal static RenderTexture2D? ParkTarget(Texture texture)
    {
        if (texture.BackendData is not RenderTexture2D rt) return null;
        texture.SpareBackendData = texture.BackendData;
        texture.BackendData = null;
        return rt;
    }

    public void Render(QuadBatch batch, Color32 clear, IReadOnlyList<LayerTarget> targets)
    {
        if (!_hasTarget) SetLogicalSize(_width, _height);
        Rlgl.DisableBackfaceCulling();
        // The frame's vertices go to the device in one copy; each run is then one draw.
        bool buffered = VertexBuffered && _quads.Upload(batch);
        for (int i = 0; i < targets.Count; i++) // by index: an interface's enumerator would be boxed
        {
            var t = targets[i];
            if (t.Target.BackendData is not RenderTexture2D rt) continue;
            RL.BeginTextureMode(rt);
            RL.ClearBackground(new Color(t.Clear.R, t.Clear.G, t.Clear.B, t.Clear.A));
            float sx = (float)rt.Texture.Width / _width, sy = (float)rt.Texture.Height / _height;
            Rlgl.PushMatrix();
            Rlgl.Scalef(sx, sy, 1f);
            DrawRuns(batch, t.Layer, null, sx, sy, LayerPasses, rt.Texture.Width, rt.Texture.Height, buffered);
            Rlgl.PopMatrix();
            RL.EndTextureMode();
        }
        RL.BeginTextureMode(_target);
        RL.ClearBackground(new Color(clear.R, clear.G, clear.B, clear.A));
        DrawRuns(batch, -1, targets, 1f, 1f, LayerPasses, _width, _height, buffered);
        RL.EndTextureMode();
    }

    /// <summary>Draws the runs of one layer (<paramref name="only"/> >= 0), or of every layer not in <paramref name="skip"/>.</summary>
    private void DrawRuns(QuadBatch batch, int only, IReadOnlyList<LayerTarget>? skip, float sx, float sy,
        ILayerPasses? passes, int width, int height, bool buffered)
    {
        var verts = batch.Vertices;
        BlendMode? blend = null;
        RectI? clip = null;
        uint white = Rlgl.GetTextureIdDefault();
        int due = 0; // the lowest layer whose passes have not run yet
        foreach (var run in batch.Runs)
        {
            if (only >= 0 && run.Layer != only) continue;
            if (skip != null && Redirected(skip, run.Layer)) continue;
            if (passes != null && run.Layer >= due)
            {
                EndState(ref blend, ref clip);
                RunPasses(passes, due, run.Layer - 1, only, skip, width, height);
                if (passes.HasPasses(run.Layer)) passes.BeforeLayer(run.Layer, width, height);
                due = run.Layer + 1;
            }
            if (blend != run.Blend)
            {
                if (blend != null) RL.EndBlendMode();
                RL.BeginBlendMode(run.Blend switch
                {
                    BlendMode.Additive => Raylib_cs.BlendMode.Additive,
                    BlendMode.Multiply => Raylib_cs.BlendMode.Multiplied,
                    _ => Raylib_cs.BlendMode.Alpha,
                });
                blend = run.Blend;
            }
            if (clip != run.Clip)
            {
                if (clip != null) RL.EndScissorMode();
                if (run.Clip is { } c)
                    RL.BeginScissorMode((int)(c.X * sx), (int)(c.Y * sy), Math.Max(0, (int)MathF.Ceiling(c.Width * sx)), Math.Max(0, (int)MathF.Ceiling(c.Height * sy)));
                clip = run.Clip;
            }
            uint tex = run.Texture is { Handle: > 0 } t ? t.Handle : white;
            if (buffered)
            {
                _quads.Draw(tex, run.FirstQuad, run.QuadCount, _width, _height);
                continue;
            }
            Rlgl.SetTexture(tex);
            Rlgl.Begin(DrawMode.Quads);
            int end = (run.FirstQuad + run.QuadCount) * 4;
            for (int v = run.FirstQuad * 4; v < end; v++)
            {
                ref readonly var bv = ref verts[v];
                Rlgl.Color4ub(bv.Color.R, bv.Color.G, bv.Color.B, bv.Color.A);
                Rlgl.TexCoord2f(bv.U, bv.V);
                Rlgl.Vertex2f(bv.X, bv.Y);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        EndState(ref blend, ref clip);
        if (passes != null)
        {
            // The layer of the last run still owes its after-pass, then every layer above it.
            RunPasses(passes, due, QuadBatch.MaxLayers, only, skip, width, height);
        }
    }

    private static void EndState(ref BlendMode? blend, ref RectI? clip)
    {
        if (clip != null) RL.EndScissorMode();
        if (blend != null) RL.EndBlendMode();
        clip = null;
        blend = null;
    }

    /// <summary>Finishes the layer below <paramref name="from"/> and runs the passes of the layers in [from, to] that have no 2D runs.</summary>
    private static void RunPasses(ILayerPasses passes, int from, int to, int only, IReadOnlyList<LayerTarget>? skip, int width, int height)
    {
        if (from > 0 && passes.HasPasses(from - 1)) passes.AfterLayer(from - 1, width, height);
        for (int l = from; l <= to; l++)
        {
            if (only >= 0 && l != only) continue;
            if (skip != null && Redirected(skip, l)) continue;
            if (!passes.HasPasses(l)) continue;
            passes.BeforeLayer(l, width, height);
            passes.AfterLayer(l, width, height);
        }
    }

    private static bool Redirected(IReadOnlyList<LayerTarget> targets, int layer)
    {
        for (int i = 0; i < targets.Count; i++)
            if (targets[i].Layer == layer) return true;
        return false;
    }

    public void Present(in Letterbox letterbox)
    {
        RL.BeginDrawing();
        RL.ClearBackground(Color.Black);
        if (_hasTarget)
        {
            var src = new Rect(0, 0, _target.Texture.Width, -_target.Texture.Height);
            var dst = new Rect(letterbox.X, letterbox.Y, letterbox.Width, letterbox.Height);
            RL.DrawTexturePro(_target.Texture, src, dst, Vector2.Zero, 0f, Color.White);
        }
        RL.EndDrawing();
    }

    public RgbaImage Capture()
    {
        if (!_hasTarget) return new RgbaImage(_width, _height, new byte[_width * _height * 4]);
        var img = RL.LoadImageFromTexture(_target.Texture);
        try
        {
            RL.ImageFlipVertical(ref img);
            RL.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            var px = new byte[img.Width * img.Height * 4];
            new ReadOnlySpan<byte>(img.Data, px.Length).CopyTo(px);
            return new RgbaImage(img.Width, img.Height, px);
        }
        finally
        {
            RL.UnloadImage(img);
        }
    }

    public void CopyScreen(Texture target)
    {
        if (!_hasTarget || target.BackendData is not RenderTexture2D rt) return;
        RL.BeginTextureMode(rt);
        RL.ClearBackground(Color.Blank);
        // The screen's texels as they are (alpha too), not blended over the clear: the batch is drawn before
        // blending goes off and again before it comes back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var src = new Rect(0, 0, _target.Texture.Width, -_target.Texture.Height);
        RL.DrawTexturePro(_target.Texture, src, new Rect(0, 0, rt.Texture.Width, rt.Texture.Height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        RL.EndTextureMode();
    }

    public void Dispose()
    {
        _quads.Dispose();
        if (_hasTarget) RL.UnloadRenderTexture(_target);
        _hasTarget = false;
    }
}
