using Orvenne.App;
using Orvenne.Battle;
using Orvenne.Tests.App;
using Orvenne.Tests.Data;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Battle.Scene3D;

/// <summary>
/// The people who stand in their battles: the second game's last battle, played from the save below Andreigh by the
/// ending's recorded keys, in both languages. Andreigh (figure 10) stands behind his Keeper, the battle opens on its
/// first line, the party's fall shows the story's words in place of the defeat's, and the party goes on into the story.
/// While the first line is up, the HUD's line windows leave his head in sight.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class StageFigureTests
{
    [Theory]
    [InlineData("en", "The Keeper drinks the Omega Energi: its wounds close as fast as they open!",
        "The Keeper's light is too much. One by one, the party falls...")]
    [InlineData("ja", "番人はオメガエナジーをすいあげ、きずはひらくそばからふさがっていく！",
        "番人の光にはかなわない。ひとり、またひとりと、なかまがたおれていく……")]
    public void Andreigh_stands_behind_his_keeper_and_the_lost_battle_speaks_as_the_story(string lang, string first, string fall)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            Orvenne.Tests.Content.FourthActSaves.Write("omega-chamber", dir);
            var host = new GameHost { Seed = 1, KeyScript = KeyScript.Parse(RecordedRuns.Keys("chapter2-ending")) };
            using var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.Language = lang; o.DataDir = dir; });
            var lines = new List<string>();
            int figure = -1;
            bool stood = false, fell = false;
            int firstShown = 0;
            int after = 0;
            var covered = new List<string>();
            int looked = 0;
            // The defeat's tune, read at the battle's start, is what the fall's frame starts (it reads no file then).
            (bool Before, bool After, string? Playing) tune = (false, true, null);
            for (int i = 0; i < 9_000 && after < 30; i++)
            {
                bool ready = Orvenne.Slb.SndDrv.HoldsLoaded(BattleSystem.DefeatTune);
                h.RunFrames();
                var core = host.Core;
                if (core?.gameLibWork is not { } a) continue;
                var b = core.battle;
                if (b.btlFigureNo >= 0) figure = b.btlFigureNo;
                stood |= b.BtlFigureObject != null;
                // What the battle screen shows this frame: the story line above, then the message line.
                foreach (string? shown in (ReadOnlySpan<string?>)[b.BtlStoryLine, b.BtlMessageDisp[0] ? b.BtlMessage[0] : null])
                {
                    if (shown is not { Length: > 0 }) continue;
                    if (!lines.Contains(shown)) lines.Add(shown);
                    if (shown == first) firstShown++;
                }
                // While the first line is up, neither line window hides Andreigh's head (he stands at the back of the
                // enemies' side, to the left): from the top of his picture a head's height down.
                if (b.BtlStoryLine.Length > 0 && HudLineWindows(core.screen_height) is { } windows && b.BtlFigureTopOnScreen() is { } top)
                {
                    looked++;
                    foreach (var w in windows)
                        for (float dy = 0; dy <= 40; dy += 10)
                            if (w.Contains(top with { Y = top.Y + dy }) && covered.Count < 5) covered.Add($"Andreigh's head at {top} under {w}");
                }
                if (!fell && a.btl_pha == 28) tune = (ready, Orvenne.Slb.SndDrv.HoldsLoaded(BattleSystem.DefeatTune), Orvenne.Slb.SndDrv.audio.CurrentMusic?.Name);
                fell |= a.btl_pha == 28;
                if (fell) after++;
            }
            Assert.True(fell, "the party did not fall in the last battle");
            Assert.Equal((true, false, "bgm_14"), tune);
            Assert.True(looked > 0, "the battle HUD's line windows were never found");
            Assert.True(covered.Count == 0, string.Join("; ", covered));
            Assert.Equal(10, figure);
            Assert.True(stood, "Andreigh's figure did not stand on the stage");
            Assert.Equal(first, lines[0]);
            // Neither the battle's opening nor the actions' words take it away: it stays up long enough to be read.
            Assert.True(firstShown >= 120, $"the first line was up for {firstShown} frames");
            Assert.Equal(fall, lines[^1]);
            Assert.DoesNotContain(lines, l => l.Contains(Orvenne.GTEXT1.TEXT1.no[690].Trim(), StringComparison.Ordinal));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    // The screen rectangles (pixels from the top left) of the battle HUD's line windows that are up, null while no HUD is.
    private static List<Orvenne.Engine.Ui.UiRectF>? HudLineWindows(int screenHeight)
    {
        for (int layer = 0; layer < 16; layer++)
        {
            if (Orvenne.JkGUI.Driver.GetView(layer) is not Orvenne.JkGUI.BattleHudView v) continue;
            var shown = new List<Orvenne.Engine.Ui.UiRectF>();
            foreach (var o in v.m_MsgObj)
            {
                if (o is not { ActiveInHierarchy: true }) continue;
                // The screen rectangle has its y up from the screen's foot.
                var r = Orvenne.JkGUI.LayoutRectExtension.GetScreenRect(Orvenne.Engine.Ui.UiBuild.UiRect(o));
                shown.Add(r with { Y = screenHeight - r.YMax });
            }
            return shown;
        }
        return null;
    }
}
