using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.GDATA;
using Orvenne.JkGUI;
using Orvenne.Script;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Content;

/// <summary>
/// The Neige Tunnel's lure statue played from the field by keys alone, as a player at the keyboard plays it
/// from the quick save beside it: the talk, the statue's words, the gauge's notice closed with the decide key,
/// a rate chosen with the arrows, "Instant Battle!" with the decide key, "Attract & Fight" with the arrow
/// and the decide key, and the battle that follows.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class LureStatueKeyPlayTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void The_statue_screen_opened_from_the_field_answers_the_keys_and_calls_the_battle(string lang)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            ThirdActSaves.Write("tunnel-statue", dir);
            // The title's Continue, as the recorded runs from a quick save press it.
            var keys = KeyScript.Parse("320:Down,360:Down,380:Enter");
            var host = new GameHost { Seed = 1, KeyScript = keys };
            using var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.Language = lang; o.DataDir = dir; });
            var log = new List<string>();
            (bool, int, int, int) place = (false, -1, -1, -1);
            int phase = -1;
            void Run(int frames)
            {
                for (int i = 0; i < frames; i++)
                {
                    h.RunFrames();
                    log.AddRange(FieldLog.Lines(host.Core!.gameLibWork, ref place, ref phase));
                }
            }
            void Press(Key key, int after = 20)
            {
                keys.Press(h.Frame, key);
                Run(after);
            }
            Run(420);
            var core = host.Core!;
            var a = core.gameLibWork;
            Assert.Equal((24, 9, 45), ((int)a.scr_hensu[ScrVar.Map], a.Field.gchr_x[a.plyIdx] / 60, a.Field.gchr_y[a.plyIdx] / 60));
            int area = core.GetMayoseIdx(a), level = gameSystem.MAYOSE_LV_VAR + area;
            Assert.Equal(1, area);
            short before = a.scr_hensu[level];

            Press(Key.Down);                                   // face the statue below
            Press(Key.Enter);                                  // talk to it
            for (int i = 0; i < 10 && Driver.GetPrefab(0) != Config.EPrefab.Game01_Walk_03; i++) Press(Key.Enter);
            Assert.Equal(Config.EPrefab.Game01_Walk_03, Driver.GetPrefab(0));
            var controller = (LureStatueController)Driver.GetController(0)!;
            Assert.Equal(LureStatueController.EPhase.Dialog, controller.m_Phase);   // the gauge has just filled
            Assert.True(Driver.IsDialogRunning);

            Press(Key.Enter);                                  // the notice closed
            Assert.False(Driver.IsDialogRunning);
            Assert.Equal(LureStatueController.EPhase.Run, controller.m_Phase);
            Press(Key.Up);                                     // from the battle call onto the rates
            Press(Key.Right);                                  // one rate higher, written at once
            Assert.Equal(before + 1, a.scr_hensu[level]);
            Press(Key.Down);                                   // back to the battle call
            Press(Key.Enter);                                  // "Instant Battle!": the question
            Assert.True(Driver.IsDialogRunning);
            Press(Key.Left);                                   // from "Not now" onto "Attract & Fight"
            Press(Key.Enter, 120);
            Assert.False(Bridge.IsActive);
            // The statue's last words and the call's, read on until the battle begins.
            for (int i = 0; i < 10 && !log.Exists(l => l.StartsWith("field: encounter", StringComparison.Ordinal)); i++) Press(Key.Enter);

            int[] groups = [.. GDAT.map_monster_group_tbl.Row(25), .. GDAT.map_monster_group_tbl.Row(26)];
            var battle = Assert.Single(log, l => l.StartsWith("field: encounter", StringComparison.Ordinal));
            Assert.Equal("field: encounter group 300", battle);           // the statue's battle hands over the lure group
            Assert.Contains(a.scr_hensu[ScrVar.LureGroup], groups);
            Assert.Equal(before + 1, a.scr_hensu[level]);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
