using BenchmarkDotNet.Attributes;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics.PostFx;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Storage;
using Orvenne.Script;
using Orvenne.Platform;
using Orvenne.Field;

namespace Orvenne.Bench;

/// <summary>
/// One field frame's drawing: two side-by-side views of a converted 60 x 60 map (base, upper, second
/// upper and bobbing layers, every cell in quarters) with 229 characters and their shadows, through
/// the core's 2D layer into the engine batch and built. A steady frame should allocate nothing; the
/// set-up prints how many quads and draw calls (texture and blend runs) a frame takes. WithEffects
/// runs the screen effects the field uses (bloom, colour correction, vignette, lights) after it. The Older cases draw
/// the older field layer's way: a full view of chips, two split views, and the overview of 100 x 100 cells.
/// </summary>
[MemoryDiagnoser]
public class FieldFrameBench
{
    private const int N = 60, Chars = 229;
    private Graphics2D _graphics = null!;
    private PostFxChain _effects = null!;
    private gameSystem _core = null!;
    private gameSystem.GameLib App => _core.gameLibWork;

    [GlobalSetup]
    public void Setup()
    {
        _graphics = new Graphics2D(new HeadlessRenderer());
        _core = Scene(_graphics);
        _effects = new PostFxChain();
        _effects.Bloom.Enabled = _effects.ColorCorrection.Enabled = _effects.Vignette.Enabled = true;
        var light = _effects.Lights.CreateLight("torch");
        (light.X, light.Y, light.Radius) = (300, 200, 120);
        FirstFrame.Report("field", () => Frame());
        FirstFrame.Report("field with effects", () => WithEffects());
        Console.WriteLine($"// field frame: {_graphics.Batch.BuiltQuadCount} quads in {_graphics.Batch.Runs.Length} draw calls");
    }

    /// <summary>
    /// <see cref="Scene"/> with a blank 2048 x 1024 system sheet in slot 31 and its pattern table, so that windows,
    /// marks and bars draw; the game phase is the field.
    /// </summary>
    internal static gameSystem SceneWithSystemSheet(Graphics2D graphics)
    {
        var core = Scene(graphics);
        var app = core.gameLibWork;
        core.tex_slot_set(31, graphics.CreateTexture("sheet31", new RgbaImage(2048, 1024, new byte[2048 * 1024 * 4])));
        core.shared_data.all_img[31] = 31;
        for (int k = 0; k < Orvenne.Patterns.SystemSheetLayout.nsys00_ptn.Length / 4; k++)
        {
            Array.Copy(Orvenne.Patterns.SystemSheetLayout.nsys00_ptn, 4 * k, app.all_ptn, 4 * k, 4);
            app.all_idx[k] = 31;
        }
        app.gamPha = gameSystem.PHA_FIELD;
        return core;
    }

    /// <summary>The core with the field described above, drawing on <paramref name="graphics"/>.</summary>
    internal static gameSystem Scene(Graphics2D graphics)
    {
        var core = BenchHost.DrawingCore(graphics, null);
        var app = core.gameLibWork;
        void Slot(int slot, int w, int h)
        {
            core.tex_slot_set(slot, graphics.CreateTexture("sheet" + slot, new RgbaImage(w, h, new byte[w * h * 4])));
            core.shared_data.all_img[slot] = slot;
        }
        core.app_mem_init(app);
        core.gctrl_mem_init(app);
        // The camera's screen effects and the message effects' list, as the boot sets them up.
        core.ImageEffectInit();
        gameSystem.ImageEffect.ResetImageEfeList();
        Array.Fill(core.shared_data.all_img, -1);
        foreach (int slot in (int[])[50, 51])
            Slot(slot, 1024, 1024);
        Slot(13, 1024, 1024);
        app.img_type_tbl[13] = 1;
        for (int i = 1; i < app.image_ptn.Length && i < core.chr_ptn_idx_tbl.Length; i++) app.image_ptn[i] = core.chr_ptn_idx_tbl[i][0];

        // The map: 200 entries of four quarters; upper parts on every third cell, a second upper layer
        // and bobbing water on a few.
        app.map_size_x = app.map_size_y = N;
        app.Field.map_haba = 34;
        app.map_png_idx = -1;
        app.Field.map_convert_flg = true;
        app.Field.map_dat_put_parts = [.. Enumerable.Range(0, 200).Select(e => new short[] { (short)e, (short)(e + 1), (short)(e + 2), (short)(e + 3) })];
        app.Field.map_dat_put_k_parts = app.Field.map_dat_put_parts;
        (app.scr_min_x, app.scr_min_y, app.scr_max_x, app.scr_max_y) = (0, 0, N * 60, N * 60);
        for (int x = 0; x < N; x++)
        for (int y = 0; y < N; y++)
        {
            app.Field.map_data_put[x]![y] = (short)((x * 7 + y * 3) % 200);
            app.Field.map_ex_data[x]![y] = (short)((x + y) % 3 == 0 ? (x + y) % 200 : -1);
            app.Field.map_ex_data2[x]![y] = (short)((x * y) % 11 == 0 ? 5 : -1);
            app.Field.map_ex2_data[x]![y] = (short)((x + 2 * y) % 13 == 0 ? 9 : -1);
            app.Field.mapMoveData[x]![y] = (sbyte)((x + y) % 3);
        }
        app.map_rewrite_flg = true;

        // Two views, each following a character of its own.
        app.scr_hensu[ScrVar.ViewCount] = 1;
        app.scr_hensu[ScrVar.ViewChar] = 0;
        for (int v = 0; v < 2; v++)
        {
            (app.Field.v2_scr_put_dot_size_x[v], app.Field.v2_scr_put_dot_size_y[v]) = (568, 640);
            (app.Field.v2_scr_put_size_x[v], app.Field.v2_scr_put_size_y[v]) = (11, 12);
            (app.Field.v2_scr_ofs_x[v], app.Field.v2_scr_ofs_y[v]) = (568 * v, 0);
        }

        // The characters: a crowd around each view's own (0 and 1), far apart on the map.
        app.eveChrCnt = Chars;
        for (int n = 0; n < Chars; n++)
        {
            app.Field.gchr_flg[n] = CharFlags.Active;
            app.Field.gchr_image_num[n] = 20;
            int k = (n / 2 + 60) % 115, at = n % 2 == 0 ? 400 : 2200; // the followed two in the middle of theirs
            short x = (short)(at + k % 11 * 48), y = (short)(at + k / 11 * 52);
            (app.Field.gchr_x[n], app.Field.gchr_y[n], app.Field.gchr_object_x[n], app.Field.gchr_object_y[n]) = (x, y, x, y);
            (app.Field.gchr_atr_size_x[n], app.Field.gchr_atr_size_y[n]) = (60, 60);
            (app.Field.gchr_scaleW[n], app.Field.gchr_scaleH[n]) = (1, 1);
            app.Field.gchr_color[n] = new System.Numerics.Vector4(1, 1, 1, 1);
            app.Field.gchr_alpha[n] = 100;
            app.Field.gchr_muki[n] = (sbyte)(n % 4);
            app.Field.gchr_talk_flg[n] = -1;
        }
        return core;
    }

    [GlobalCleanup]
    public void Cleanup() => _graphics.Dispose();

    /// <summary>The older field drawing reads its chips from the low byte of the attribute map and the chip picture in slot 50.</summary>
    private void OlderDrawing()
    {
        var app = App;
        _core.shared_data.map_write_texture = _core.shared_data.all_img[50];
        app.map_cel_line_x = 34;
        (app.Field.scr_put_size_x, app.Field.scr_put_size_y, app.Field.scr_put_dot_size_x, app.Field.scr_put_dot_size_y) = (19, 11, 1136, 640);
        (app.scr_x, app.scr_y) = (1210, 1230);
        for (int x = 0; x < N; x++)
        for (int y = 0; y < N; y++)
            app.Field.map_data[x]![y] = (x * 5 + y) % 256;
    }

    /// <summary>A full view of chips (20 x 12 cells with the column and row that scrolling uncovers).</summary>
    [Benchmark]
    public int OlderMapWrite()
    {
        OlderDrawing();
        CoreFrame.Draw(_core, _graphics, static (c, app) => c.map_write(app, 0, app.scr_x / 60, app.scr_y / 60, 19, 11, 0, 0, 0), 1);
        return _graphics.Batch.Runs.Length;
    }

    /// <summary>The older split-view draw of two views with their characters, the mini map and the divider.</summary>
    [Benchmark]
    public int OlderSplitViews()
    {
        CoreFrame.Draw(_core, _graphics, static (c, app) => c.v2_ctrl_draw(app), 1);
        return _graphics.Batch.Runs.Length;
    }

    /// <summary>The overview of 100 x 100 cells: 40,000 quarter-cell squares.</summary>
    [Benchmark]
    public int OlderOverview100()
    {
        OlderDrawing();
        CoreFrame.Draw(_core, _graphics, static (c, app) => c.map_write(app, 0, 0, 0, 99, 99, 0, 0, 1), 1);
        return _graphics.Batch.Runs.Length;
    }

    [Benchmark(Baseline = true)]
    public int Frame()
    {
        _graphics.PostFxChain = null;
        return Draw();
    }

    [Benchmark]
    public int WithEffects()
    {
        _graphics.PostFxChain = _effects;
        return Draw();
    }

    // Made with the benchmark object, so that the first frame does not make it.
    private readonly Action<gameSystem, gameSystem.GameLib> _fieldStep = static (c, app) => c.gctrl_v2_ctrl_draw(app);

    private int Draw()
    {
        CoreFrame.Draw(_core, _graphics, _fieldStep, 1);
        _graphics.Backend.Render(_graphics.Batch, Color32.Black);
        _graphics.PostFxChain?.Apply(_graphics);
        return _graphics.Batch.Runs.Length;
    }
}
