using Orvenne.App;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.App.Core;

[Collection(CoreStateCollection.Name)]
public class SecondBootTests
{
    // The title, the first game, its opening messages on the first map, then the end dialog.
    private const string Keys = "320:Enter,500:Enter,600:Enter,720:Enter,900:Enter,960:Enter,1020:Enter,1080:Enter,1200:Escape";

    /// <summary>Phase, mode and message state every 10 frames, then a digest of the saved arrays.</summary>
    private static List<string> Run()
    {
        var host = new GameHost { KeyScript = KeyScript.Parse(Keys) };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        var trace = new List<string>();
        for (int f = 0; f < 1300; f += 10)
        {
            h.RunFrames(10);
            var a = host.Core!.gameLibWork;
            trace.Add($"{f}: pha {a.gamPha} mod {a.gamMod} msg {a.Script.scr_msg_idx} wait {a.Script.scr_msg_wait} end {a.game_end_flg} map {a.scr_hensu[460]}");
        }
        var app = host.Core!.gameLibWork;
        trace.Add("vars " + Digest(app.scr_hensu.Select(v => (long)v)));
        trace.Add("flags " + Digest(app.scr_flg.Select(v => (long)v)));
        trace.Add("system " + Digest(app.sys_save.Select(v => (long)v)));
        trace.Add($"japan {gameSystem.japan} screen {host.Core.screen_width}x{host.Core.screen_height}");
        return trace;
    }

    private static long Digest(IEnumerable<long> values) => values.Aggregate(17L, (h, v) => h * 31 + v);

    [Fact]
    public void A_second_boot_in_one_process_behaves_like_the_first()
    {
        var first = Run();
        Assert.Contains("GKEY.source", GameStatics.Changed()); // the run left class-wide state behind
        GameStatics.Reset();
        Assert.Empty(GameStatics.Changed());
        var second = Run();
        Assert.Equal(first, second);
    }
}
