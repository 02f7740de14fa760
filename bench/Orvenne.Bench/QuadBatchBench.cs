/*
 * Times one CPU-side frame of 2D sprite drawing, and its allocations, against a renderer with no
 * window. Setup creates the textures and sprites once and runs a frame; each measured frame reuses
 * them, emptying the batch, queueing the sprites, then building the batch before rendering it.
 */
using BenchmarkDotNet.Attributes;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Imaging;

namespace Orvenne.Bench;

/// <summary>One frame of 5,000 sprites over a few layers, textures and blends: request, build, hand to the (headless) backend.</summary>
[MemoryDiagnoser]
public class QuadBatchBench
{
    private const int Sprites = 5000;
    private Graphics2D _graphics = null!;
    private Sprite[] _sprites = null!;

    [GlobalSetup]
    public void Setup()
    {
        _graphics = new Graphics2D(new HeadlessRenderer());
        var sheets = new[]
        {
            _graphics.CreateTexture("sheet_a", new RgbaImage(256, 256, new byte[256 * 256 * 4])),
            _graphics.CreateTexture("sheet_b", new RgbaImage(256, 256, new byte[256 * 256 * 4])),
        };
        _sprites = new Sprite[16];
        for (int i = 0; i < _sprites.Length; i++)
            _sprites[i] = new Sprite(sheets[i % 2], (i % 8) * 16, (i / 8) * 16, 16, 16);
        Frame(); // warm the buffers up to the frame's size
    }

    [GlobalCleanup]
    public void Cleanup() => _graphics.Dispose();

    [Benchmark]
    public int Frame()
    {
        var g = _graphics;
        g.Batch.Clear();
        for (int i = 0; i < Sprites; i++)
        {
            // Layer and sprite index both keep the parity of i, so layers 1 and 3 draw only from
            // sheet_a, 2 and 4 only from sheet_b.
            int layer = 1 + (i & 3);
            var blend = (i % 7) == 0 ? BlendMode.Additive : BlendMode.Alpha;
            // 37 and 53 share no factor with 1136 and 640, so positions repeat only after 45,440
            // sprites and no two coincide here.
            g.DrawSprite(layer, _sprites[i & 15], (i * 37) % 1136, (i * 53) % 640, 2f, 2f, Color32.White, blend,
                flipX: (i & 8) != 0, rotation: (i % 11) == 0 ? 30f : 0f, originX: 8, originY: 8);
        }
        g.Batch.Build();
        g.Backend.Render(g.Batch, Color32.Black);
        return g.Batch.Runs.Length;
    }
}
