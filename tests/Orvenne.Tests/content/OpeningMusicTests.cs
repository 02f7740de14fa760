using Orvenne.Script;
using Orvenne.App;
using Orvenne.Slb;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Content;

/// <summary>
/// A new game starts silent and its opening brings in the first map's own music: the title's tune does
/// not run on into the town, nor does the town stay silent until the world map.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class OpeningMusicTests
{
    [Theory]
    [InlineData(true, GameRuns.FirstGameToField)]
    [InlineData(false, QuickSaveWriter.SecondGameNewGame)]
    public void The_opening_hands_over_with_the_first_maps_music(bool firstGame, string keys)
    {
        var host = new GameHost { KeyScript = KeyScript.Parse(keys) };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 900));
        var core = host.Core!;
        var app = core.gameLibWork;
        Assert.Equal(-1, core.shared_data.bgm_no); // the map is entered in silence
        Assert.True(h.RunUntil(() => app.Script.scr_msg_idx != -1, 60), "no opening");
        Assert.True(h.RunUntil(() => !core.Scr_lock_chk(app) && app.Script.scr_msg_idx == -1, 1500), "the opening never hands over");
        Assert.Equal(firstGame ? 1 : 28, (int)app.scr_hensu[ScrVar.Map]);
        Assert.Equal(core.MapTune(app), core.shared_data.bgm_no);
        Assert.Equal(core.MapTune(app), SndDrv.last_snd_no);
    }
}
