using Orvenne.App;
using Orvenne.Field;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Data;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Content;

/// <summary>
/// The first game's Omega Energi under Maxim's Castle, played from the save before the last gate by Maxim's recorded
/// keys: one great crystal (field slot 13, object image 68 at 250 %) stands in its pool while Maxim stands, and once
/// he has fallen it sinks into the stones (its height runs down to nothing) before the party leaves the chamber.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class OmegaEnergiTests
{
    [Fact]
    public void The_omega_energi_is_one_crystal_that_sinks_into_the_stones_after_maxim()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            LastActSaves.Write("last-gate", dir);
            var host = new GameHost { Seed = 1, KeyScript = KeyScript.Parse(RecordedRuns.Keys("chapter1-maxim")) };
            using var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.DataDir = dir; });
            (int image, float w, float hgt)? first = null;
            float lowest = float.MaxValue;
            for (int i = 0; i < 12_000; i++)
            {
                h.RunFrames();
                if (host.Core?.gameLibWork is not { } a || a.gamPha != gameSystem.PHA_FIELD) continue;
                if (a.endingScene >= 0) break;
                if (a.scr_hensu[ScrVar.Map] != 30 || !a.Field.gchr_flg[13].Has(CharFlags.Active)) continue;
                first ??= (a.Field.gchr_image_num[13], a.Field.gchr_scaleW[13], a.Field.gchr_scaleH[13]);
                lowest = Math.Min(lowest, a.Field.gchr_scaleH[13]);
            }
            Assert.Equal((68, 2.5f, 2.5f), first);
            Assert.True(lowest < 0.05f, $"the Omega Energi stood at {lowest:0.00} of its height when the party left");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
