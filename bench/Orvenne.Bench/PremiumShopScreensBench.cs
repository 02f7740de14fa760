using BenchmarkDotNet.Attributes;
using Orvenne.Engine;
using Orvenne.JkGUI;
using Orvenne.Platform;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Bench;

/// <summary>
/// One frame of the UI framework with a premium shop screen open on the headless engine: SecretShop is a frame of
/// the Aid Room's list (eight entries, five in view, the balance and the buttons' cursors); RouletteSpin a frame of
/// the roulette while its arrow turns (the course starts again, without a new draw, whenever it has stopped). Each
/// should stay under a millisecond and allocate nothing once open.
/// </summary>
[MemoryDiagnoser]
public class PremiumShopScreensBench
{
    private BenchHost? _shop, _wheel;
    private DailyRouletteController _roulette = null!;

    [GlobalSetup(Target = nameof(SecretShop))]
    public void SetupShop()
    {
        _shop = new BenchHost("secret-shop");
        _shop.Core.kakin_dat_set(_shop.Work, 1000, 0);
        _shop.Attach();
        if (!_shop.Manager.UiBegin(P.Menu11_ShopHimitu, 2, ETransition.None, 0, null)) throw new InvalidOperationException("the secret shop did not open");
        _shop.Engine.StepFrames(10);
        if (Driver.GetView(2) is not SecretShopView v) throw new InvalidOperationException("no secret shop view");
        Console.WriteLine($"// secret shop: {v.m_ListMax} entries, {v.m_Rows.Count} rows built");
        FirstFrame.Report("secret shop frame", SecretShop);
    }

    [GlobalSetup(Target = nameof(RouletteSpin))]
    public void SetupWheel()
    {
        _wheel = new BenchHost("roulette");
        _wheel.Work.sys_save[SysSave.RouletteSpins] = 3;
        _wheel.Attach();
        if (!_wheel.Manager.UiBegin(P.Menu11_ShopRoulette, 2, ETransition.None, 0, null)) throw new InvalidOperationException("the roulette did not open");
        _wheel.Engine.StepFrames(10);
        _roulette = (DailyRouletteController)Driver.GetController(2)!;
        _roulette.ActionButtonStart();
        for (int i = 0; i < 200; i++) RouletteSpin();
        FirstFrame.Report("roulette spin frame", RouletteSpin);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _shop?.Dispose();
        _wheel?.Dispose();
    }

    [Benchmark]
    public void SecretShop() => _shop!.Engine.StepFrames(1);

    [Benchmark]
    public void RouletteSpin()
    {
        var c = _roulette;
        if (c.m_Phase != DailyRouletteController.EPhase.Play || c.m_isRouletteFinish)
        {
            Bridge.Effect.Destory();
            c.m_Phase = DailyRouletteController.EPhase.Play;
            c.RouletteBegin(c.m_rouletteEnd);
        }
        _wheel!.Engine.StepFrames(1);
    }
}
