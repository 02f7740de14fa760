/*
 * Damages the shipped builtin scripts in memory and on disk and checks that the damage is caught.
 * Damage picks one of three kinds by round number, with Flip doing the bit change. The test first
 * hands damaged bytes straight to ScriptEnd.Fault, then writes a script pair into a temporary
 * content folder and runs scr_map_load on it. One seeded Random feeds both halves, so adding or
 * reordering draws changes the damage that follows.
 */
using Orvenne.Engine.Resources;
using Orvenne.Script;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Script.Engine;

/// <summary>
/// Every shipped script, cut, grown or with a byte changed, is refused at load with the line that names it:
/// none of them runs in part.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class ScriptFuzzTests
{
    /// <summary>
    /// Next(good.Length) stops at Length - 1, so a cut loses at least one byte and may leave none.
    /// </summary>
    private static byte[] Damage(Random rnd, byte[] good, int round) => (round % 3) switch
    {
        0 => good[..rnd.Next(good.Length)],
        1 => [.. good, (byte)rnd.Next(256)],
        _ => Flip(rnd, good),
    };

    /// <summary>
    /// The mask is a single bit from 1 to 128 and never 0, so the XOR changes exactly one byte.
    /// Working on a clone keeps the good bytes intact for the next round.
    /// </summary>
    private static byte[] Flip(Random rnd, byte[] good)
    {
        var b = (byte[])good.Clone();
        b[rnd.Next(b.Length)] ^= (byte)(1 << rnd.Next(8));
        return b;
    }

    [Fact]
    public void Every_shipped_script_damaged_is_refused_and_the_map_load_goes_back_to_the_title()
    {
        string builtin = Path.Combine(ResourceStore.DefaultContentDir(), "builtin");
        string[] scripts = [.. Directory.GetFiles(builtin, "*mstr_*.bin").Order(StringComparer.Ordinal)];
        Assert.NotEmpty(scripts);
        var rnd = new Random(78);
        foreach (string path in scripts)
        {
            byte[] good = File.ReadAllBytes(path);
            Assert.Null(ScriptEnd.Fault(good));
            for (int round = 0; round < 6; round++)
                Assert.NotNull(ScriptEnd.Fault(Damage(rnd, good, round)));
        }

        // The load itself, for the first game's map 1 and its common script.
        var dir = Path.Combine(Path.GetTempPath(), "orvenne-script-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "builtin"));
        try
        {
            for (int round = 0; round < 12; round++)
            {
                // Parity picks the file and round / 2 picks the damage, so both files get each
                // kind twice. Round 7 damages emstr_000 with 7 / 2 = 3, and 3 % 3 = 0 is a cut.
                string damaged = round % 2 == 0 ? "emstr_002" : "emstr_000";
                foreach (string name in new[] { "emstr_000", "emstr_002" })
                {
                    byte[] bytes = File.ReadAllBytes(Path.Combine(builtin, name + ".bin"));
                    File.WriteAllBytes(Path.Combine(dir, "builtin", name + ".bin"), name == damaged ? Damage(rnd, bytes, round / 2) : bytes);
                }
                var g = new gameSystem();
                var a = g.gameLibWork;
                a.orven1_flg = true;
                g.game_data_tbl_init(a, 0, true);
                a.scr_hensu[ScrVar.Map] = 1;
                using var log = Orvenne.Engine.EngineLog.Capture();
                g.scr_map_load(a, new ResourceStore(dir), false);
                Assert.Contains(log.Lines, l => l.Contains($"script {damaged}: ", StringComparison.Ordinal));
                Assert.Equal(1, a.scr_hensu[ScrVar.EndRequest]);
                Assert.Equal(0, a.Script.all_scr_size);
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
