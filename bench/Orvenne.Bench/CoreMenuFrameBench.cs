using BenchmarkDotNet.Attributes;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Imaging;
using Orvenne.Patterns;
using Orvenne.Menu;

namespace Orvenne.Bench;

/// <summary>
/// One field frame with a menu of the core's own open, logic and drawing: TopMenu has the top menu open
/// over the field of <see cref="FieldFrameBench"/> (the menu step, the map, the overlay with the menu's
/// background); WarpMenu has the core's warp menu open with all 54 points of the second game listed
/// (its list step with the world map, then the overlay that draws list, map, markers and legend). Each
/// should stay well under a millisecond and allocate nothing once open.
/// </summary>
[MemoryDiagnoser]
public class CoreMenuFrameBench
{
    private Graphics2D _graphics = null!;
    private gameSystem _top = null!, _warp = null!;

    [GlobalSetup]
    public void Setup()
    {
        _graphics = new Graphics2D(new HeadlessRenderer());
        _top = Core();
        _top.TopMenuInit(_top.gameLibWork);
        _warp = Core();
        var app = _warp.gameLibWork;
        app.orven1_flg = false;
        _warp.game_data_tbl_init(app, 1, true);
        for (int v = 473; v <= 476; v++) app.scr_hensu[v] = -1;
        _warp.menu_warp_init(app);
        foreach (int slot in _warp.mapImageTbl) Sheet(_warp, slot, 512, 512);
        Sheet(_warp, gameSystem.MINI_MAP_IMG, 512, 512);
        FirstFrame.Report("top menu", () => TopMenu());
        FirstFrame.Report("warp menu", () => WarpMenu());
        int open = 0, listed = 0;
        for (int p = 0; p < _warp.world_point_table.Length; p++)
            if (_warp.IsOpenWarpPoint(app, p)) open++;
        for (int i = 0; i < _warp.listData.Length; i++)
            if (_warp.listData[i].itemID >= 0) listed++;
        Console.WriteLine($"// warp menu: {open} of {_warp.world_point_table.Length} points open, {listed} of them on the first layer's list of {_warp.listData.Length} rows");
    }

    // The field scene with the system sheet, so that windows, marks and bars draw.
    private gameSystem Core() => FieldFrameBench.SceneWithSystemSheet(_graphics);

    private void Sheet(gameSystem core, int slot, int w, int h)
    {
        core.tex_slot_set(slot, _graphics.CreateTexture("sheet" + slot, new RgbaImage(w, h, new byte[w * h * 4])));
        core.shared_data.all_img[slot] = slot;
    }

    [GlobalCleanup]
    public void Cleanup() => _graphics.Dispose();

    // The steps are made with the benchmark object, so that a first frame does not make them.
    private readonly Action<gameSystem, gameSystem.GameLib> _topStep = static (c, app) =>
    {
        c.menu_ctrl(app);
        app.Message.cptDrw |= (OverlayParts)app.mnuFlg;
        c.gctrl_v2_ctrl_draw(app);
        c.cock_disp(app);
    };

    private readonly Action<gameSystem, gameSystem.GameLib> _warpStep = static (c, app) =>
    {
        c.world_map_ctrl(app, 1);
        c.gctrl_v2_ctrl_draw(app);
        c.cock_disp(app);
    };

    [Benchmark(Baseline = true)]
    public int TopMenu()
    {
        CoreFrame.Draw(_top, _graphics, _topStep, 1);
        return _graphics.Batch.Runs.Length;
    }

    [Benchmark]
    public int WarpMenu()
    {
        CoreFrame.Draw(_warp, _graphics, _warpStep, 1);
        return _graphics.Batch.Runs.Length;
    }
}
