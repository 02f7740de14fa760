using Orvenne.App;
using Orvenne.Field;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Content;

/// <summary>
/// The first game's people who fight the party, played from the save before each of their scenes by the run's
/// recorded keys: whenever one of them speaks once their figure has been made, it stands on the field and is drawn above the message
/// window (not behind it), and the beaten sink down after their battle (the figure drawn at most at 70 % of its
/// height). Verevo at the Promontory Spire's summit, the rogue at the Sealed Brand Cave's neck, 1024 among her guards in the Energi Lab, Denim at the top
/// of the Tower of Espers and Rosenkreutz at the Light Shrine's way out; (save, run, map, the figure's slot, the
/// speaker, whether the figure falls).
/// </summary>
[Collection(CoreStateCollection.Name)]
public class FirstGameBossSceneTests
{
    [Theory]
    [InlineData("A:centaurius-cove", "chapter1-spire", 26, 12, 9, true)]
    [InlineData("A:spire-cape", "chapter1-to-aureole", 34, 15, 27, true)]
    [InlineData("A:aureole-harbour", "chapter1-energi-lab", 18, 5, 13, true)]
    [InlineData("A:fohlen-word", "chapter1-espers-tower", 27, 12, 6, true)]
    [InlineData("E:light-shore", "chapter1-light-shrine", 19, 12, 12, true)]
    public void The_foe_stands_above_the_message_window_while_speaking_and_the_beaten_sink_down(string save, string run, int map, int slot, int speaker, bool falls)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dir);
            (save[0] == 'E' ? (Action<string, string>)EspersActSaves.Write : ActOneSaves.Write)(save[2..], dir);
            var host = new GameHost { Seed = 1, KeyScript = KeyScript.Parse(RecordedRuns.Keys(run)) };
            using var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.DataDir = dir; });
            var empty = new List<int>();
            var hidden = new List<(int Frame, int Bottom)>();
            int spoke = 0;
            bool seen = false;
            float lowest = 1f;
            for (int i = 0; i < RecordedRuns.Frames(run); i++)
            {
                h.RunFrames();
                if (host.Core?.gameLibWork is not { } a || a.gamPha != gameSystem.PHA_FIELD) continue;
                if (a.scr_hensu[ScrVar.Map] != map)
                {
                    if (spoke > 0) break;
                    continue;
                }
                bool stands = a.Field.gchr_flg[slot].Has(CharFlags.Active);
                seen |= stands;
                if (stands) lowest = Math.Min(lowest, a.Field.gchr_scaleH[slot]);
                // A voice before the figure is made (called from further up) is no fault: only once seen.
                if (!seen || !gameSystem.scr_msg_active(a) || a.Message.name_win_idx != speaker) continue;
                spoke++;
                if (!stands && empty.Count < 5) empty.Add(i);
                // The bottom of the figure's cell on the screen, against the top of the message window.
                int bottom = a.Field.gchr_y[slot] + 60 - a.Field.scr_now_y;
                if (stands && bottom > gameSystem.MSG_BASE_Y && hidden.Count < 5) hidden.Add((i, bottom));
            }
            Assert.True(spoke > 0, $"speaker {speaker} never spoke on map {map}");
            Assert.True(empty.Count == 0, $"speaker {speaker} spoke from an empty floor at frames {string.Join(", ", empty)}");
            Assert.True(hidden.Count == 0, $"speaker {speaker}'s figure stood behind the message window at (frame, bottom) {string.Join(", ", hidden)}");
            if (falls) Assert.True(lowest <= 0.71f, $"the figure in slot {slot} stood at {lowest:0.00} of its height at the lowest");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
