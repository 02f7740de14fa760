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

/// <summary>A quad ready to be requested: texture, blend and corners top-left, top-right, bottom-right, bottom-left.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct QuadRecord
{
    public Texture? Texture;
    public BlendMode Blend;
    public QuadVertex A, B, C, D;
}

/// <summary>A run of consecutive quads of the built batch that share layer, texture, blend and clip.</summary>
public readonly record struct DrawRun(int Layer, Texture? Texture, BlendMode Blend, RectI? Clip, int FirstQuad, int QuadCount);

/// <summary>
/// Collects the quads of a frame and builds them into vertex arrays and draw runs in painter's order:
/// layers from low to high, and within a layer in the order of the requests (a later request lies in
/// front). Consecutive quads with the same texture, blend and clip share a run. Storage is sized at
/// start for a busy frame of the game (a field of two views with hundreds of characters, several
/// thousand quads) and reused, so frames allocate nothing from the first one on; a larger frame grows it.
/// </summary>
public sealed class QuadBatch
{
    public const int MaxLayers = 32;

    // One request: a quad, or (Block >= 0) a run of quads in a caller's array.
    private struct Record
    {
        public QuadVertex V0, V1, V2, V3;
        public Texture? Texture;
        public int Clip;
        public int Layer;
        public BlendMode Blend;
        public int Block;
    }

    private struct Block
    {
        public QuadRecord[] Quads;
        public int Count;
    }

    /// <summary>Quads the built batch holds before its storage grows.</summary>
    public const int InitialQuads = 8192;

    private Record[] _records = new Record[2048];
    private int _count;
    private Block[] _blocks = new Block[16];
    private int _blockCount;
    private int _quadCount;
    private readonly List<RectI> _clips = new(64);
    private int _clip = -1;
    private readonly int[] _layerCount = new int[MaxLayers + 1];
    private int[] _order = new int[2048];
    private BatchVertex[] _vertices = new BatchVertex[InitialQuads * 4];
    private DrawRun[] _runs = new DrawRun[1024];
    private int _runCount;
    private int _builtQuads;

    /// <summary>Quads requested since the last <see cref="Clear"/>.</summary>
    public int Count => _quadCount;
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
        Array.Clear(_blocks, 0, _blockCount);
        _count = _blockCount = _quadCount = 0;
        _clips.Clear();
        _clip = -1;
    }

    /// <summary>Requests a quad; corners top-left, top-right, bottom-right, bottom-left.</summary>
    public void Add(int layer, Texture? texture, BlendMode blend,
        in QuadVertex topLeft, in QuadVertex topRight, in QuadVertex bottomRight, in QuadVertex bottomLeft)
    {
        ref var r = ref NewRecord(layer);
        r.V0 = topLeft;
        r.V1 = topRight;
        r.V2 = bottomRight;
        r.V3 = bottomLeft;
        r.Texture = texture;
        r.Blend = blend;
        r.Block = -1;
        _quadCount++;
    }

    /// <summary>
    /// Requests the first <paramref name="count"/> quads of <paramref name="quads"/> on one layer, in
    /// their order, without copying them: the array is read when the batch is built and must not
    /// change before then. Quads whose texture was freed by then are left out.
    /// </summary>
    public void AddRange(int layer, QuadRecord[] quads, int count)
    {
        ArgumentNullException.ThrowIfNull(quads);
        if ((uint)count > (uint)quads.Length) throw new ArgumentOutOfRangeException(nameof(count), count, $"the array holds {quads.Length} quads");
        if (count == 0) return;
        ref var r = ref NewRecord(layer);
        if (_blockCount == _blocks.Length) Array.Resize(ref _blocks, _blocks.Length * 2);
        _blocks[_blockCount] = new Block { Quads = quads, Count = count };
        r.Block = _blockCount++;
        r.Texture = null;
        _quadCount += count;
    }

    private ref Record NewRecord(int layer)
    {
        if ((uint)layer >= MaxLayers) throw new ArgumentOutOfRangeException(nameof(layer), layer, $"layers are 0..{MaxLayers - 1}");
        if (_count == _records.Length) Array.Resize(ref _records, _records.Length * 2);
        ref var r = ref _records[_count++];
        r.Clip = _clip;
        r.Layer = layer;
        return ref r;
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

        if (_vertices.Length < _quadCount * 4) _vertices = new BatchVertex[Math.Max(_quadCount * 4, _vertices.Length * 2)];
        _runCount = 0;
        var run = new RunBuilder(this);
        for (int e = 0; e < _count; e++)
        {
            ref readonly var r = ref _records[_order[e]];
            if (r.Block < 0)
            {
                run.Quad(r.Layer, r.Texture, r.Blend, r.Clip, r.V0, r.V1, r.V2, r.V3);
                continue;
            }
            var block = _blocks[r.Block];
            var quads = block.Quads;
            for (int k = 0; k < block.Count; k++)
            {
                ref readonly var q = ref quads[k];
                if (q.Texture is { IsDisposed: true }) continue;
                run.Quad(r.Layer, q.Texture, q.Blend, r.Clip, q.A, q.B, q.C, q.D);
            }
        }
        run.Close();
        _builtQuads = run.Quads;
    }

    // Writes the built quads one by one, closing a run whenever layer, texture, blend or clip change.
    private struct RunBuilder(QuadBatch batch)
    {
        private readonly BatchVertex[] _vertices = batch._vertices;
        private int _layer = -1, _clip, _start;
        private Texture? _texture;
        private BlendMode _blend;
        private float _iw, _ih, _alpha;
        private bool _flip;
        public int Quads;

        public void Quad(int layer, Texture? texture, BlendMode blend, int clip,
            in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d)
        {
            if (layer != _layer || texture != _texture || blend != _blend || clip != _clip)
            {
                Close();
                _layer = layer; _texture = texture; _blend = blend; _clip = clip;
                _start = Quads;
                _iw = _ih = 0;
                _flip = false;
                if (texture is { Width: > 0, Height: > 0 } t)
                {
                    _iw = 1f / t.Width;
                    _ih = 1f / t.Height;
                    _flip = t.FlipY;
                }
                _alpha = blend == BlendMode.Half ? 0.5f : 1f;
            }
            int v = Quads * 4;
            Emit(ref _vertices[v], a, _iw, _ih, _alpha, _flip);
            Emit(ref _vertices[v + 1], b, _iw, _ih, _alpha, _flip);
            Emit(ref _vertices[v + 2], c, _iw, _ih, _alpha, _flip);
            Emit(ref _vertices[v + 3], d, _iw, _ih, _alpha, _flip);
            Quads++;
        }

        public readonly void Close()
        {
            if (Quads > _start && _layer >= 0) batch.AddRun(_layer, _texture, _blend, _clip, _start, Quads - _start);
        }
    }

    private void AddRun(int layer, Texture? texture, BlendMode blend, int clip, int first, int count)
    {
        if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
        _runs[_runCount++] = new DrawRun(layer, texture, blend, clip < 0 ? null : _clips[clip], first, count);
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
