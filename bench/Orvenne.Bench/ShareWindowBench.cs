using BenchmarkDotNet.Attributes;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Imaging;
using Orvenne.Patterns;

namespace Orvenne.Bench;

/// <summary>
/// One field frame with the core's share window open (the 500,000 damage milestone): its key step, the map
/// and the overlay that draws the window, its lines and its two buttons last. It should stay well under a
/// millisecond and allocate nothing once open.
/// </summary>
[MemoryDiagnoser]
public class ShareWindowBench
{
    private Graphics2D _graphics = null!;
    private gameSystem _core = null!;

    [GlobalSetup]
    public void Setup()
    {
        _graphics = new Graphics2D(new HeadlessRenderer());
        _core = FieldFrameBench.Scene(_graphics);
        var app = _core.gameLibWork;
        _core.tex_slot_set(31, _graphics.CreateTexture("sheet31", new RgbaImage(2048, 1024, new byte[2048 * 1024 * 4])));
        _core.shared_data.all_img[31] = 31;
        for (int k = 0; k < SystemSheetLayout.nsys00_ptn.Length / 4; k++)
        {
            Array.Copy(SystemSheetLayout.nsys00_ptn, 4 * k, app.all_ptn, 4 * k, 4);
            app.all_idx[k] = 31;
        }
        app.gamPha = gameSystem.PHA_FIELD;
        app.sys_save[SysSave.SocialLinks] = 1;
        _core.twitter_req(app, 4);
        _core.twitter_req_stat = 2;
        FirstFrame.Report("share window", () => Open());
    }

    [GlobalCleanup]
    public void Cleanup() => _graphics.Dispose();

    [Benchmark]
    public int Open()
    {
        CoreFrame.Draw(_core, _graphics, static (c, app) =>
        {
            c.ShareWindowStep(app);
            c.gctrl_v2_ctrl_draw(app);
            c.cock_disp(app);
        }, 1);
        return _graphics.Batch.Runs.Length;
    }
}
