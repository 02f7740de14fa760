/*
 * Loads built script files through the game's own loader and checks which files it picks, what it
 * accepts and what it does with bad ones. ScriptRunner loads and runs real scripts for whole
 * frames, while the other tests call scr_map_load or the name lookup on temporary content folders.
 * The loader reads the common script emstr_000 and then the map's script into one buffer, and each
 * file ends with a mark that ScriptEnd makes. A missing or oversized map script leaves the common
 * one in place, but a damaged file empties the buffer and asks for the title.
 */
using Orvenne.Engine.Resources;
using Orvenne.Script;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Script.Engine;

/// <summary>The shipped scripts, built by the content builder and loaded by the game's loader, run headless.</summary>
[Collection(CoreStateCollection.Name)]
public class ContentScriptTests
{
    private static readonly ResourceStore Store = new(ResourceStore.DefaultContentDir());

    /// <summary>Starts a talk event with character chr, as the field does, and runs frames.</summary>
    private static ScriptRunReport Talk(ScriptRunner r, int chr, int frames)
    {
        // The state is written before the run, since the script finds the event by reading these
        // variables and the flag during its frames.
        r.App.scr_hensu[261] = (short)chr;
        r.App.scr_hensu[262] = (short)chr;
        r.App.scr_hensu[254] = 4;
        r.App.scr_flg[36] = 1;
        return r.Run(frames);
    }

    [Fact]
    public void The_second_game_map_script_is_built_in_both_languages()
    {
        // LoadBuiltin gives null for a name that is not in the store, so a script the builder left
        // out fails here.
        foreach (string name in new[] { "og2_mstr_029", "og2_emstr_029", "mstr_000", "emstr_000", "mstr_002", "emstr_002", "moji_hash", "emoji_hash" })
            Assert.NotNull(Store.LoadBuiltin(name));
    }

    [Fact]
    public void A_missing_map_script_leaves_the_common_script_running()
    {
        // The random name keeps runs from meeting in one folder, and the finally block removes it
        // even when an assertion fails.
        var empty = Path.Combine(Path.GetTempPath(), "orvenne-script-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(empty, "builtin"));
        try
        {
            File.Copy(Path.Combine(ResourceStore.DefaultContentDir(), "builtin", "emstr_000.bin"), Path.Combine(empty, "builtin", "emstr_000.bin"));
            var store = new ResourceStore(empty);
            var r = ScriptRunner.Load(store, 1, false);
            // The size covers code bytes only, without the end mark. Being equal to the common
            // script's size shows that nothing was added for the map.
            Assert.Equal(store.LoadBuiltin("emstr_000")!.Length - ScriptEnd.Length, r.App.Script.all_scr_size);
            var run = r.Run(3);
            Assert.Contains("nothing to say", Talk(r, 7, 3).Messages[0].Text);
            Assert.True(run.ScrIdx > 0);
        }
        finally
        {
            Directory.Delete(empty, true);
        }
    }

    [Fact]
    public void The_second_game_reads_its_own_variant_of_a_script_when_there_is_one()
    {
        var dir = Path.Combine(Path.GetTempPath(), "orvenne-script-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "builtin"));
        try
        {
            // One byte of content is enough because the lookup goes by which names exist. 029 has
            // a variant and 030 has none, so the second game must fall back to the plain name for
            // 030.
            foreach (string n in new[] { "emstr_029", "og2_emstr_029", "emstr_030" })
                File.WriteAllBytes(Path.Combine(dir, "builtin", n + ".bin"), [1]);
            var store = new ResourceStore(dir);
            Assert.Equal("og2_emstr_029", gameSystem.ScriptVariantName(store, "emstr_029", 1));
            Assert.Equal("emstr_029", gameSystem.ScriptVariantName(store, "emstr_029", 0));
            Assert.Equal("emstr_030", gameSystem.ScriptVariantName(store, "emstr_030", 1));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_map_script_that_does_not_fit_is_refused()
    {
        var g = new gameSystem();
        var dir = Path.Combine(Path.GetTempPath(), "orvenne-script-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "builtin"));
        try
        {
            // Each part fits alone, but 290,000 bytes together pass the end of the buffer, whose
            // last index is 279,999. The map part is then left out and the size stays at 200,000.
            File.WriteAllBytes(Path.Combine(dir, "builtin", "emstr_000.bin"), Script(200_000));
            File.WriteAllBytes(Path.Combine(dir, "builtin", "emstr_001.bin"), Script(90_000));
            using var log = Orvenne.Engine.EngineLog.Capture();
            g.scr_map_load(g.gameLibWork, new ResourceStore(dir), false);
            Assert.Equal(200_000, g.gameLibWork.Script.all_scr_size);
            Assert.Contains(log.Lines, l => l.Contains("emstr_001") && l.Contains("not loaded"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    // A script of that many bytes that begins with label 0's marker, with its end mark.
    private static byte[] Script(int length)
    {
        var b = new byte[length];
        b[0] = 0xFF;
        b[1] = 0xFC;
        // The mark is added on top of the length, so the loader counts exactly that many code
        // bytes. Without the marker and the mark, the file would be refused for damage before its
        // size mattered.
        return ScriptEnd.Append(b);
    }

    // A script cut short, or one the label table cannot take, stops the game with one line and the system
    // dialog, then the title.
    [Theory]
    [InlineData("emstr_000", "first byte", "does not begin with a label marker")]
    [InlineData("emstr_002", "label marker at the end", "ends in a label marker at byte 76")]
    [InlineData("emstr_002", "cut", "cut short or changed")]
    [InlineData("emstr_000", "cut", "cut short or changed")]
    [InlineData("emstr_002", "grown", "cut short or changed")]
    [InlineData("emstr_002", "one byte", "changed: its bytes do not give the sum")]
    public void A_damaged_script_is_refused_with_its_name_and_the_game_goes_back_to_the_title(string damaged, string how, string why)
    {
        var g = new gameSystem();
        var a = g.gameLibWork;
        var dir = Path.Combine(Path.GetTempPath(), "orvenne-script-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "builtin"));
        try
        {
            var shipped = new ResourceStore(ResourceStore.DefaultContentDir());
            foreach (string name in new[] { "emstr_000", "emstr_002" })
            {
                byte[] bytes = shipped.LoadBuiltin(name)!;
                // Both files are written but just the named one is altered, so the logged name
                // must be the damaged one. Cases with a new end mark pass the sum check and reach
                // the label checks. Flipping one bit at byte 40 keeps the length, so the sum has
                // to catch it. The last arm, for "grown", puts two zeros behind the mark.
                if (name == damaged)
                    bytes = how switch
                    {
                        // A first byte that is no label marker, its end mark made anew.
                        "first byte" => ScriptEnd.Append([0x12, .. bytes[1..^ScriptEnd.Length]]),
                        "one byte" => [.. bytes[..40], (byte)(bytes[40] ^ 4), .. bytes[41..]],
                        // Cut to 78 bytes, with a label marker in its last two, and its end mark made anew.
                        "label marker at the end" => ScriptEnd.Append([.. bytes[..76], 0xFF, 0xFC]),
                        "cut" => bytes[..78],
                        _ => [.. bytes, 0, 0],
                    };
                File.WriteAllBytes(Path.Combine(dir, "builtin", name + ".bin"), bytes);
            }
            a.orven1_flg = true;
            g.game_data_tbl_init(a, 0, true);
            // Map 1 loads emstr_002, as file numbers run one above the map number. It is set after
            // game_data_tbl_init so that nothing the init writes can replace it.
            a.scr_hensu[ScrVar.Map] = 1;
            using var log = Orvenne.Engine.EngineLog.Capture();
            g.scr_map_load(a, new ResourceStore(dir), false);
            Assert.Contains(log.Lines, l => l.Contains($"script {damaged}: {why}"));
            Assert.NotEqual(0, a.dialogFlg);
            Assert.Equal(1, a.scr_hensu[ScrVar.EndRequest]);
            // Nothing stays loaded, even when the common script was whole and only the map's was
            // damaged.
            Assert.Equal(0, a.Script.all_scr_size);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
