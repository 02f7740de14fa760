using System.Runtime.InteropServices;

namespace Orvenne.Engine.Graphics;

/// <summary>One corner of a requested quad: logical position, texture coordinates in texels of its texture, colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct QuadVertex
{
    public float X, Y, U, V;
    public Color32 Color;

    public QuadVertex(float x, float y, float u, float v, Color32 color)
    {
        X = x; Y = y; U = u; V = v; Color = color;
    }
}

/// <summary>One vertex of the built batch: logical position, normalised texture coordinates, colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct BatchVertex
{
    public float X, Y, U, V;
    public Color32 Color;
}

/// <summary>A run of consecutive quads of the built batch that share layer, texture, blend and clip.</summary>
public readonly record struct DrawRun(int Layer, Texture? Texture, BlendMode Blend, RectI? Clip, int FirstQuad, int QuadCount);

/// <summary>
/// Collects the quads of a frame and builds them into vertex arrays and draw runs in painter's order:
/// layers from low to high, and within a layer in the order of the requests (a later request lies in
/// front). Consecutive quads with the same texture, blend and clip share a run. Storage grows as needed
/// and is reused, so a steady frame allocates nothing.
/// </summary>
public sealed class QuadBatch
{
    public const int MaxLayers = 32;

    private struct Record
    {
        public QuadVertex V0, V1, V2, V3;
        public Texture? Texture;
        public int Clip;
        public int Layer;
        public BlendMode Blend;
    }

    private Record[] _records = new Record[1024];
    private int _count;
    private readonly List<RectI> _clips = new();
    private int _clip = -1;
    private readonly int[] _layerCount = new int[MaxLayers + 1];
    private int[] _order = new int[1024];
    private BatchVertex[] _vertices = new BatchVertex[4096];
    private DrawRun[] _runs = new DrawRun[256];
    private int _runCount;
    private int _builtQuads;

    /// <summary>Quads requested since the last <see cref="Clear"/>.</summary>
    public int Count => _count;
    /// <summary>Quads in the built batch.</summary>
    public int BuiltQuadCount => _builtQuads;
    public ReadOnlySpan<BatchVertex> Vertices => _vertices.AsSpan(0, _builtQuads * 4);
    public ReadOnlySpan<DrawRun> Runs => _runs.AsSpan(0, _runCount);

    /// <summary>The clip rectangle given to the following requests (null: none).</summary>
    public RectI? Clip => _clip < 0 ? null : _clips[_clip];

    public void SetClip(RectI? clip)
    {
        if (clip == null)
        {
            _clip = -1;
            return;
        }
        if (_clip >= 0 && _clips[_clip] == clip.Value) return;
        _clips.Add(clip.Value);
        _clip = _clips.Count - 1;
    }

    public void Clear()
    {
        Array.Clear(_records, 0, _count); // drop texture references
        _count = 0;
        _clips.Clear();
        _clip = -1;
    }

    /// <summary>Requests a quad; corners top-left, top-right, bottom-right, bottom-left.</summary>
    public void Add(int layer, Texture? texture, BlendMode blend,
        in QuadVertex topLeft, in QuadVertex topRight, in QuadVertex bottomRight, in QuadVertex bottomLeft)
    {
        if ((uint)layer >= MaxLayers) throw new ArgumentOutOfRangeException(nameof(layer), layer, $"layers are 0..{MaxLayers - 1}");
        if (_count == _records.Length) Array.Resize(ref _records, _records.Length * 2);
        ref var r = ref _records[_count++];
        r.V0 = topLeft;
        r.V1 = topRight;
        r.V2 = bottomRight;
        r.V3 = bottomLeft;
        r.Texture = texture;
        r.Clip = _clip;
        r.Layer = layer;
        r.Blend = blend;
    }

    /// <summary>Requests a triangle (kept as a quad whose fourth corner repeats the first).</summary>
    public void AddTriangle(int layer, Texture? texture, BlendMode blend, in QuadVertex a, in QuadVertex b, in QuadVertex c) =>
        Add(layer, texture, blend, a, b, c, a);

    /// <summary>Builds the vertex arrays and runs from the requests.</summary>
    public void Build()
    {
        // Stable counting sort by layer keeps submission order inside each layer.
        Array.Clear(_layerCount);
        for (int i = 0; i < _count; i++) _layerCount[_records[i].Layer + 1]++;
        for (int l = 1; l <= MaxLayers; l++) _layerCount[l] += _layerCount[l - 1];
        if (_order.Length < _count) _order = new int[Math.Max(_count, _order.Length * 2)];
        for (int i = 0; i < _count; i++) _order[_layerCount[_records[i].Layer]++] = i;

        if (_vertices.Length < _count * 4) _vertices = new BatchVertex[Math.Max(_count * 4, _vertices.Length * 2)];
        _runCount = 0;
        int runStart = 0;
        for (int q = 0; q < _count; q++)
        {
            ref readonly var r = ref _records[_order[q]];
            if (q > 0)
            {
                ref readonly var p = ref _records[_order[q - 1]];
                if (p.Layer != r.Layer || p.Texture != r.Texture || p.Blend != r.Blend || p.Clip != r.Clip)
                {
                    AddRun(p, runStart, q - runStart);
                    runStart = q;
                }
            }
            float iw = 0, ih = 0;
            bool flip = false;
            if (r.Texture is { Width: > 0, Height: > 0 } t)
            {
                iw = 1f / t.Width;
                ih = 1f / t.Height;
                flip = t.FlipY;
            }
            float alpha = r.Blend == BlendMode.Half ? 0.5f : 1f;
            int v = q * 4;
            Emit(ref _vertices[v], r.V0, iw, ih, alpha, flip);
            Emit(ref _vertices[v + 1], r.V1, iw, ih, alpha, flip);
            Emit(ref _vertices[v + 2], r.V2, iw, ih, alpha, flip);
            Emit(ref _vertices[v + 3], r.V3, iw, ih, alpha, flip);
        }
        if (_count > 0) AddRun(_records[_order[_count - 1]], runStart, _count - runStart);
        _builtQuads = _count;
    }

    private void AddRun(in Record r, int first, int count)
    {
        if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
        _runs[_runCount++] = new DrawRun(r.Layer, r.Texture, r.Blend, r.Clip < 0 ? null : _clips[r.Clip], first, count);
    }

    private static void Emit(ref BatchVertex o, in QuadVertex v, float iw, float ih, float alpha, bool flip)
    {
        o.X = v.X;
        o.Y = v.Y;
        o.U = v.U * iw;
        o.V = flip ? 1f - v.V * ih : v.V * ih;
        o.Color = alpha == 1f ? v.Color : new Color32(v.Color.R, v.Color.G, v.Color.B, (byte)(v.Color.A * alpha + 0.5f));
    }
}
