using Orvenne.App;
using Orvenne.Field;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Data;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Content;

/// <summary>
/// The Omega Energi of each game, played from the save before its last battle by the ending's recorded keys: one
/// great crystal (object image 68, drawn large) stands in its chamber while the last foe stands, and once he has
/// fallen it sinks into the stones (its height runs down to nothing) before the ending leaves the chamber. The first
/// game's stands in its pool under Maxim's Castle (map 30, slot 13), the second game's where the channels of the
/// Ruins' lower stratum meet (map 27, slot 6), swelling first as Andreigh's last words begin.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class OmegaEnergiTests
{
    [Theory]
    [InlineData(1, "last-gate", "chapter1-maxim", 30, 13, 2.5f, 2.5f)]
    [InlineData(2, "omega-chamber", "chapter2-ending", 27, 6, 2.0f, 2.4f)]
    public void The_omega_energi_is_one_crystal_that_sinks_into_the_stones_after_the_last_battle(
        int game, string save, string run, int map, int slot, float scale, float swell)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            if (game == 1) LastActSaves.Write(save, dir); else FourthActSaves.Write(save, dir);
            var host = new GameHost { Seed = 1, KeyScript = KeyScript.Parse(RecordedRuns.Keys(run)) };
            using var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.DataDir = dir; });
            (int image, float w, float hgt)? first = null;
            float lowest = float.MaxValue, widest = 0;
            for (int i = 0; i < 12_000; i++)
            {
                h.RunFrames();
                if (host.Core?.gameLibWork is not { } a || a.gamPha != gameSystem.PHA_FIELD) continue;
                if (a.endingScene >= 0) break;
                if (a.scr_hensu[ScrVar.Map] != map || !a.Field.gchr_flg[slot].Has(CharFlags.Active)) continue;
                first ??= (a.Field.gchr_image_num[slot], a.Field.gchr_scaleW[slot], a.Field.gchr_scaleH[slot]);
                lowest = Math.Min(lowest, a.Field.gchr_scaleH[slot]);
                widest = Math.Max(widest, a.Field.gchr_scaleW[slot]);
            }
            Assert.Equal((68, scale, scale), first);
            Assert.Equal(swell, widest, 2);
            Assert.True(lowest < 0.05f, $"the Omega Energi stood at {lowest:0.00} of its height when the party left");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
