using System.Numerics;
using Orvenne.Engine.Graphics;
using Raylib_cs;

namespace Orvenne.Engine.Backends.Raylib;

/// <summary>
/// The built batch on the device: the frame's vertices go up in one copy into a vertex buffer laid out
/// like <see cref="BatchVertex"/>, and each run is one indexed draw through the default shader. Drawing
/// vertex by vertex through Rlgl costs three native calls a vertex, which on a field frame of a few
/// thousand quads is most of the frame's submission.
/// </summary>
internal sealed unsafe class QuadVertexBuffer : IDisposable
{
    // 16-bit indices reach 65,536 vertices: quads beyond a page are drawn with the attributes moved on.
    private const int PageQuads = 16384;
    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;
    private static readonly int Stride = sizeof(BatchVertex);

    private uint _vao, _vbo, _ebo;
    private int _capacity; // quads
    private int _page = -1;
    private bool _broken;

    /// <summary>False when the device gave no vertex array (the renderer then draws through Rlgl).</summary>
    public bool Usable => !_broken;

    /// <summary>Copies the batch's vertices to the device; false when the buffer cannot be had.</summary>
    public bool Upload(QuadBatch batch)
    {
        if (_broken) return false;
        int quads = batch.BuiltQuadCount;
        if (quads == 0) return true;
        if (quads > _capacity && !Grow(quads)) return false;
        fixed (BatchVertex* v = batch.Vertices)
            Rlgl.UpdateVertexBuffer(_vbo, v, quads * 4 * Stride, 0);
        _page = -1;
        return true;
    }

    /// <summary>
    /// Draws quads of the uploaded batch with one texture, in the blend and scissor state already set,
    /// into the target of <paramref name="width"/> x <paramref name="height"/> logical pixels.
    /// </summary>
    public void Draw(uint texture, int firstQuad, int quadCount, int width, int height)
    {
        if (quadCount <= 0) return;
        // Whatever Rlgl still holds is drawn first, so the painter's order stays.
        Rlgl.DrawRenderBatchActive();
        uint shader = Rlgl.GetShaderIdDefault();
        int* locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        // The orthographic projection of the logical screen onto the target, top row up (as Rlgl's own
        // texture mode projects it); a layer target of another size shows the same picture scaled.
        var mvp = new Matrix4x4(
            2f / width, 0, 0, -1,
            0, -2f / height, 0, 1,
            0, 0, 1, 0,
            0, 0, 0, 1);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        var white = new Vector4(1, 1, 1, 1);
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        Rlgl.EnableVertexArray(_vao);
        while (quadCount > 0)
        {
            int page = firstQuad / PageQuads, within = firstQuad % PageQuads;
            int n = Math.Min(quadCount, PageQuads - within);
            if (page != _page) Point(locs, page);
            Rlgl.DrawVertexArrayElements(within * 6, n * 6, null);
            firstQuad += n;
            quadCount -= n;
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    // Points the shader's attributes at the vertices of one page.
    private void Point(int* locs, int page)
    {
        Rlgl.EnableVertexBuffer(_vbo);
        int at = page * PageQuads * 4 * Stride;
        Attribute(locs[(int)ShaderLocationIndex.VertexPosition], 2, GlFloat, false, at);
        Attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, at + 8);
        Attribute(locs[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, at + 16);
        _page = page;
    }

    private static void Attribute(int location, int components, int type, bool normalized, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, Stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private bool Grow(int quads)
    {
        Release();
        int capacity = Math.Max(quads, Math.Max(QuadBatch.InitialQuads, _capacity * 2));
        _vao = Rlgl.LoadVertexArray();
        if (_vao == 0)
        {
            EngineLog.WarnOnce("drawing: the device gave no vertex array; quads are sent one by one");
            _broken = true;
            return false;
        }
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, capacity * 4 * Stride, true);
        // Two triangles a quad (corners 0 1 2 and 0 2 3), for one page; every page reuses them.
        int indexed = Math.Min(capacity, PageQuads);
        var indices = new ushort[indexed * 6];
        for (int q = 0; q < indexed; q++)
        {
            int i = q * 6, v = q * 4;
            (indices[i], indices[i + 1], indices[i + 2]) = ((ushort)v, (ushort)(v + 1), (ushort)(v + 2));
            (indices[i + 3], indices[i + 4], indices[i + 5]) = ((ushort)v, (ushort)(v + 2), (ushort)(v + 3));
        }
        fixed (ushort* p = indices) _ebo = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        _capacity = capacity;
        _page = -1;
        return true;
    }

    private void Release()
    {
        if (_vao != 0) Rlgl.UnloadVertexArray(_vao);
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        if (_ebo != 0) Rlgl.UnloadVertexBuffer(_ebo);
        _vao = _vbo = _ebo = 0;
        _capacity = 0;
    }

    public void Dispose() => Release();
}
