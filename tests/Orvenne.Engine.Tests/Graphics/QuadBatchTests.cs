using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Imaging;

namespace Orvenne.Engine.Tests.Graphics;

public class QuadBatchTests
{
    private readonly Graphics2D _g = new(new HeadlessRenderer());

    private Texture Tex(string name, int w = 64, int h = 32) => _g.CreateTexture(name, new RgbaImage(w, h, new byte[w * h * 4]));

    /// <summary>A unit quad whose left edge is at <paramref name="id"/>, so the built order can be read back.</summary>
    private void Quad(QuadBatch b, int layer, int id, Texture? t = null, BlendMode blend = BlendMode.Alpha, byte alpha = 255)
    {
        var c = new Color32(255, 255, 255, alpha);
        b.Add(layer, t, blend, new QuadVertex(id, 0, 0, 0, c), new QuadVertex(id + 1, 0, 64, 0, c),
            new QuadVertex(id + 1, 1, 64, 32, c), new QuadVertex(id, 1, 0, 32, c));
    }

    private static int[] BuiltOrder(QuadBatch b)
    {
        var v = b.Vertices.ToArray();
        return Enumerable.Range(0, b.BuiltQuadCount).Select(q => (int)v[q * 4].X).ToArray();
    }

    [Fact]
    public void Layers_draw_in_order_and_later_requests_lie_in_front_within_a_layer()
    {
        var b = new QuadBatch();
        var t = Tex("t");
        Quad(b, 3, 1, t);
        Quad(b, 1, 2);
        Quad(b, 3, 3);
        Quad(b, 1, 4, t);
        Quad(b, 2, 5, t);
        Quad(b, 1, 6);
        b.Build();
        Assert.Equal(new[] { 2, 4, 6, 5, 1, 3 }, BuiltOrder(b));
        Assert.Equal(new[] { 1, 1, 1, 2, 3, 3 }, b.Runs.ToArray().SelectMany(r => Enumerable.Repeat(r.Layer, r.QuadCount)));
    }

    [Fact]
    public void Runs_merge_only_neighbours_with_the_same_texture_blend_and_clip()
    {
        var b = new QuadBatch();
        var a = Tex("a");
        var c = Tex("c");
        Quad(b, 1, 0, a);
        Quad(b, 1, 1, a);                       // merges
        Quad(b, 1, 2, c);                       // texture change
        Quad(b, 1, 3, a);                       // back to a: a new run, never moved before c
        Quad(b, 1, 4, a, BlendMode.Additive);   // blend change
        b.SetClip(new RectI(0, 0, 10, 10));
        Quad(b, 1, 5, a, BlendMode.Additive);   // clip change
        b.SetClip(new RectI(0, 0, 10, 10));     // the same clip again: same run
        Quad(b, 1, 6, a, BlendMode.Additive);
        b.SetClip(null);
        Quad(b, 1, 7);                          // untextured
        Quad(b, 1, 8);
        b.Build();
        var runs = b.Runs.ToArray();
        Assert.Equal(new[] { 2, 1, 1, 1, 2, 2 }, runs.Select(r => r.QuadCount));
        Assert.Equal(new[] { a, c, a, a, a, null }, runs.Select(r => r.Texture));
        Assert.Equal(BlendMode.Additive, runs[3].Blend);
        Assert.Equal(new RectI(0, 0, 10, 10), runs[4].Clip);
        Assert.Null(runs[5].Clip);
        Assert.Equal(Enumerable.Range(0, 9), BuiltOrder(b));
    }

    [Fact]
    public void A_shared_range_takes_its_place_in_layer_order_merges_runs_and_leaves_out_freed_textures()
    {
        var b = new QuadBatch();
        var a = Tex("a");
        var gone = Tex("gone");
        QuadRecord R(int id, Texture? t)
        {
            var c = new Color32(255, 255, 255, 255);
            return new QuadRecord
            {
                Texture = t, Blend = BlendMode.Alpha,
                A = new QuadVertex(id, 0, 0, 0, c), B = new QuadVertex(id + 1, 0, 64, 0, c),
                C = new QuadVertex(id + 1, 1, 64, 32, c), D = new QuadVertex(id, 1, 0, 32, c),
            };
        }
        QuadRecord[] shared = [R(2, a), R(3, gone), R(4, a), R(5, null), R(99, a)];
        Quad(b, 2, 7);
        Quad(b, 1, 1, a);
        b.AddRange(1, shared, 4);  // the fifth is not asked for
        Quad(b, 1, 6);
        _g.DestroyTexture(gone);   // freed before the build
        b.Build();
        Assert.Equal(new[] { 1, 2, 4, 5, 6, 7 }, BuiltOrder(b));
        Assert.Equal(new[] { 3, 2, 1 }, b.Runs.ToArray().Select(r => r.QuadCount)); // a a a | null null | layer 2
        Assert.Equal(1f, b.Vertices[4 * 2 + 2].U);                                  // the range's uvs normalised too
        Assert.Throws<ArgumentOutOfRangeException>(() => b.AddRange(1, shared, 6));
    }

    [Fact]
    public void Half_blend_halves_alpha_and_uvs_are_normalised_by_the_texture_size()
    {
        var b = new QuadBatch();
        var t = Tex("t", 64, 32);
        Quad(b, 1, 0, t, BlendMode.Half, alpha: 200);
        Quad(b, 1, 1, t, BlendMode.Alpha, alpha: 200);
        b.Build();
        var v = b.Vertices;
        Assert.Equal(100, v[0].Color.A);
        Assert.Equal(200, v[4].Color.A);
        Assert.Equal(1f, v[2].U);
        Assert.Equal(1f, v[2].V);
        Assert.Equal(0f, v[0].U);
        Assert.Equal(2, b.Runs.Length); // Half and Alpha are separate runs
    }

    [Fact]
    public void A_cleared_batch_builds_nothing_and_bad_layers_are_refused()
    {
        var b = new QuadBatch();
        Quad(b, 1, 0);
        b.Clear();
        b.Build();
        Assert.Equal(0, b.BuiltQuadCount);
        Assert.Empty(b.Runs.ToArray());
        Assert.Throws<ArgumentOutOfRangeException>(() => Quad(b, QuadBatch.MaxLayers, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Quad(b, -1, 0));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var b = new QuadBatch();
        var t = Tex("t");
        void FrameOf()
        {
            b.Clear();
            for (int i = 0; i < 3000; i++) Quad(b, 1 + i % 4, i, i % 3 == 0 ? t : null, (BlendMode)(i % 3));
            b.Build();
        }
        // Warm up well past the runtime's tiered recompilation, which may allocate on this thread the
        // first times a loop is recompiled; then a steady frame must allocate nothing (the least of a
        // few tries, so a one-off runtime allocation does not count as the batch's).
        for (int i = 0; i < 40; i++) FrameOf();
        long least = long.MaxValue;
        for (int tries = 0; tries < 5 && least != 0; tries++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            FrameOf();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    [Fact]
    public void Sprites_rotate_clockwise_about_their_origin_and_mirror_their_source()
    {
        var t = Tex("s", 32, 32);
        _g.Batch.Clear();
        _g.DrawSprite(1, new Sprite(t, 8, 0, 16, 16), 100, 100, 2, 2, flipX: true);
        _g.DrawSprite(1, new Sprite(t, 0, 0, 16, 16), 100, 100, rotation: 90, originX: 0, originY: 0);
        _g.Batch.Build();
        var v = _g.Batch.Vertices;
        Assert.Equal((100f, 100f, 24f / 32), (v[0].X, v[0].Y, v[0].U));
        Assert.Equal((132f, 132f, 8f / 32), (v[2].X, v[2].Y, v[2].U));
        // Turned 90 degrees clockwise around the top-left: the top-right corner moves below it.
        Assert.Equal(100f, v[5].X, 3);
        Assert.Equal(116f, v[5].Y, 3);
    }
}
