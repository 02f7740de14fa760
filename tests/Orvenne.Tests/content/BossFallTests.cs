using Orvenne.App;
using Orvenne.Field;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Data;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's people who fight the party, played from the save before each of their scenes by the run's
/// recorded keys: whenever one of them speaks, before the battle or after it, their figure stands on the field (none
/// speaks from an empty floor), and the beaten sink down after their battle (the figure drawn at most at 70 % of its
/// height). The thief at the beacon crystal, Jaguar's men at Nolthia's inn (one of them speaks before the fight; their
/// master, who watches from the doorway and speaks after it, is not beaten), the two of the band in Celoop's warehouse,
/// the minister in the throne room, Lightning in his laboratory, Energi 0452 on the Omega Tower's crown (who is not
/// beaten: her Devourer is) and Andreigh before the Omega Energi, where after the lost battle Leon lies on the floor
/// until the party rises and 0452 stands beside him through her words; (save, run, map, the figure's slot, the
/// speaker, whether the figure falls).
/// </summary>
[Collection(CoreStateCollection.Name)]
public class BossFallTests
{
    [Theory]
    [InlineData(null, "chapter2-to-nolthia", 28, 6, 26, true)]
    [InlineData(null, "chapter2-to-nolthia", 1, 31, 44, true)]
    [InlineData(null, "chapter2-to-nolthia", 1, 33, 6, false)]
    [InlineData(null, "chapter2-to-celoop", 2, 8, 58, true)]
    [InlineData("castle-gate", "chapter2-throne-room", 12, 16, 43, true)]
    [InlineData("lightning-mark", "chapter2-lightning-guild", 15, 6, 7, true)]
    [InlineData("omega-mark", "chapter2-omega", 31, 5, 50, false)]
    [InlineData("omega-chamber", "chapter2-ending", 27, 4, 8, true)]
    [InlineData("omega-chamber", "chapter2-ending", 27, 0, 0, true)]
    [InlineData("omega-chamber", "chapter2-ending", 27, 9, 50, false)]
    public void The_foe_stands_while_speaking_and_the_beaten_sink_down(string? save, string run, int map, int slot, int speaker, bool falls)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dir);
            if (save != null) FourthActSaves.Write(save, dir);
            var host = new GameHost { Seed = 1, KeyScript = KeyScript.Parse(RecordedRuns.Keys(run)) };
            using var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.DataDir = dir; });
            var empty = new List<int>();
            int spoke = 0;
            float lowest = 1f;
            for (int i = 0; i < RecordedRuns.Frames(run); i++)
            {
                h.RunFrames();
                if (host.Core?.gameLibWork is not { } a || a.gamPha != gameSystem.PHA_FIELD) continue;
                if (a.endingScene >= 0) break;
                if (a.scr_hensu[ScrVar.Map] != map)
                {
                    if (spoke > 0) break;
                    continue;
                }
                bool stands = a.Field.gchr_flg[slot].Has(CharFlags.Active);
                if (stands) lowest = Math.Min(lowest, a.Field.gchr_scaleH[slot]);
                if (!gameSystem.scr_msg_active(a) || a.Message.name_win_idx != speaker) continue;
                spoke++;
                if (!stands && empty.Count < 5) empty.Add(i);
            }
            Assert.True(spoke > 0, $"speaker {speaker} never spoke on map {map}");
            Assert.True(empty.Count == 0, $"speaker {speaker} spoke from an empty floor at frames {string.Join(", ", empty)}");
            if (falls) Assert.True(lowest <= 0.71f, $"the figure in slot {slot} stood at {lowest:0.00} of its height at the lowest");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
