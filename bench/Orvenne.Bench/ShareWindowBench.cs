using BenchmarkDotNet.Attributes;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Imaging;
using Orvenne.Patterns;
using Orvenne.Platform;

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
        _core = FieldFrameBench.SceneWithSystemSheet(_graphics);
        var app = _core.gameLibWork;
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
