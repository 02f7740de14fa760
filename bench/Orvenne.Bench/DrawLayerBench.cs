/*
 * Times one fixed 2D frame drawn along three routes over a headless renderer, so the differences
 * between them are CPU cost only. Setup builds a sprite sheet, a 64-cell pattern table for the
 * core, matching sprites for the direct route and a prepared box font, then runs each route once.
 * Every route clears the shared batch, queues its patterns and then its text at the same
 * positions, builds and renders. The frames stay comparable only while counts, positions and cell
 * choice agree in all three methods, so change them together.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Storage;
using Orvenne.Engine.Text;
using Orvenne.Platform;

namespace Orvenne.Bench;

/// <summary>
/// One frame of 3,000 glyphs and 1,000 patterns: through the core's drawing layer (requests, flush,
/// present into the engine batch) against the same quads put straight into the engine's batch, the
/// thinnest layer above the device calls. The Ratio column is the cost of the layer. A second group
/// draws the same frame through the older members (<c>drawString_sub</c>, <c>draw_ptn</c>, <c>_drawImage</c>)
/// against the layer's own calls: their Ratio is the cost of the older members over the layer.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class DrawLayerBench
{
    private const int Glyphs = 3000, Patterns = 1000;
    private Graphics2D _graphics = null!;
    private gameSystem _core = null!;
    private Texture _sheet = null!;
    private FontFace _font = null!;
    private Sprite[] _cells = null!;
    /// <summary>
    /// 55 characters, so 3000 glyphs make 54 full rows and a last one of 30.
    /// </summary>
    private readonly string _line = "The quick brown fox jumps over the lazy dog. 0123456789";
    private string _lastLine = "";

    [GlobalSetup]
    public void Setup()
    {
        _graphics = new Graphics2D(new HeadlessRenderer());
        _font = BenchHost.BoxFont(_graphics);
        _core = BenchHost.DrawingCore(_graphics, _font);
        _sheet = _graphics.CreateTexture("sheet", new RgbaImage(512, 512, new byte[512 * 512 * 4]));
        _core.tex_slot_set(31, _sheet);
        // The fill must come before slot 31 is set, or it would wipe that entry.
        Array.Fill(_core.shared_data.all_img, -1);
        _core.shared_data.all_img[31] = 31;
        var app = _core.gameLibWork;
        app.img_type_tbl[31] = 1;
        _cells = new Sprite[64];
        for (int k = 0; k < 64; k++)
        {
            // Sixteen 32-pixel cells to a row: k = 17 gives x = 32, y = 32. The sprite below takes
            // the same rectangle, so both routes draw the same cell.
            app.all_ptn[k * 4] = (short)(k % 16 * 32); app.all_ptn[k * 4 + 1] = (short)(k / 16 * 32);
            app.all_ptn[k * 4 + 2] = 32; app.all_ptn[k * 4 + 3] = 32;
            app.all_idx[k] = 31;
            _cells[k] = new Sprite(_sheet, k % 16 * 32, k / 16 * 32, 32, 32);
        }
        _font.Prepare(_line);
        // Cut here once, so that the measured frames do not allocate a substring.
        _lastLine = _line[..(Glyphs % _line.Length)];
        // One run of each route keeps first-use work out of the measured runs.
        ThroughLayer();
        Direct();
        OlderMembers();
    }

    [GlobalCleanup]
    public void Cleanup() => _graphics.Dispose();

    [Benchmark(Baseline = true), BenchmarkCategory("layer")]
    public int Direct()
    {
        var g = _graphics;
        g.Batch.Clear();
        for (int i = 0; i < Patterns; i++)
            g.DrawSprite(1, _cells[i & 63], (i * 37) % 1100, (i * 53) % 600);
        var atlas = _font.Atlas!;
        int n = 0;
        // The inner loop also tests n, so the last row stops at its 30th character; y wraps to the
        // top after 31 rows.
        for (int row = 0; n < Glyphs; row++)
        {
            float pen = 10, y = row * 20 % 620;
            for (int i = 0; i < _line.Length && n < Glyphs; i++, n++)
            {
                // The result goes unchecked because Setup prepared every character of the line.
                _font.TryGetGlyph(_line[i], out var gl);
                float gx = pen + gl.OffsetX, gy = y + gl.OffsetY;
                // Corners run clockwise from the top left, with atlas coordinates in step with the
                // screen ones.
                g.Batch.Add(1, atlas, BlendMode.Alpha,
                    new QuadVertex(gx, gy, gl.AtlasX, gl.AtlasY, Color32.White), new QuadVertex(gx + gl.Width, gy, gl.AtlasX + gl.Width, gl.AtlasY, Color32.White),
                    new QuadVertex(gx + gl.Width, gy + gl.Height, gl.AtlasX + gl.Width, gl.AtlasY + gl.Height, Color32.White),
                    new QuadVertex(gx, gy + gl.Height, gl.AtlasX, gl.AtlasY + gl.Height, Color32.White));
                pen += gl.Advance;
            }
        }
        g.Batch.Build();
        g.Backend.Render(g.Batch, Color32.Black);
        return g.Batch.BuiltQuadCount;
    }

    [Benchmark, BenchmarkCategory("layer")]
    public int ThroughLayer()
    {
        var c = _core;
        var app = c.gameLibWork;
        _graphics.Batch.Clear();
        c.req_init();
        c.g2d_req_init(1, 1);
        for (int i = 0; i < Patterns; i++) c.draw_ptn_sub2(app, i & 63, (i * 37) % 1100, (i * 53) % 600, 100, 100, 0, 100, 100);
        var white = new Vector4(1, 1, 1, 1);
        // n advances by a whole line; at n = 2970 a full line would reach 3025, so the
        // 30-character one is sent.
        for (int n = 0, row = 0; n < Glyphs; n += _line.Length, row++)
            c.tex_font_req(n + _line.Length <= Glyphs ? _line : _lastLine, 10, row * 20 % 620, white);
        c.req_flush(0, false, 0);
        c.req_end();
        c.g2d_present();
        _graphics.Batch.Build();
        _graphics.Backend.Render(_graphics.Batch, Color32.Black);
        return _graphics.Batch.BuiltQuadCount;
    }

    /// <summary>The frame through the layer's calls, as the older members' baseline.</summary>
    [Benchmark(Baseline = true), BenchmarkCategory("older members")]
    public int CurrentLayer() => ThroughLayer();

    [Benchmark, BenchmarkCategory("older members")]
    public int OlderMembers()
    {
        var c = _core;
        var app = c.gameLibWork;
        _graphics.Batch.Clear();
        c.req_init();
        c.g2d_req_init(1, 1);
        for (int i = 0; i < Patterns; i++)
        {
            int x = (i * 37) % 1100, y = (i * 53) % 600;
            // Even patterns take one older call and odd ones the other, 500 each, with the odd
            // index offset by the pattern base.
            if ((i & 1) == 0) c.draw_ptn(app, i & 63, x, y);
            else c._drawImage(gameSystem.IMAGE_NUM_PATTERN_BASE + (i & 63), x, y);
        }
        c.setColor(0xFFFFFF);
        for (int n = 0, row = 0; n < Glyphs; n += _line.Length, row++)
            c.drawString_sub(app, n + _line.Length <= Glyphs ? _line : _lastLine, 10, row * 20 % 620, 0);
        c.req_flush(0, false, 0);
        c.req_end();
        c.g2d_present();
        _graphics.Batch.Build();
        _graphics.Backend.Render(_graphics.Batch, Color32.Black);
        return _graphics.Batch.BuiltQuadCount;
    }
}
