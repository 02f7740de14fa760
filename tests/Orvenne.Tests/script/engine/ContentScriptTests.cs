using Orvenne.Engine.Resources;

namespace Orvenne.Tests.Script.Engine;

/// <summary>The shipped scripts, built by the content builder and loaded by the game's loader, run headless.</summary>
public class ContentScriptTests
{
    private static readonly ResourceStore Store = new(ResourceStore.DefaultContentDir());

    private const int Elder = 3, Ferryman = 4;

    /// <summary>Starts a talk event with character chr, as the field does, and runs frames.</summary>
    private static ScriptRunReport Talk(ScriptRunner r, int chr, int frames)
    {
        r.App.scr_hensu[261] = (short)chr;
        r.App.scr_hensu[262] = (short)chr;
        r.App.scr_hensu[254] = 4;
        r.App.scr_flg[36] = 1;
        return r.Run(frames);
    }

    [Theory]
    [InlineData(false, "The bell of Lanwick")]
    [InlineData(true, "ランウィックの")]
    public void The_opening_of_the_first_game_plays(bool japanese, string opening)
    {
        var r = ScriptRunner.Load(Store, 1, japanese);
        Assert.True(r.App.all_scr_size > 0);
        var start = r.Run(16); // four pages, each shown whole and then closed
        Assert.Single(start.Messages);
        Assert.Contains(opening, start.Messages[0].Text);
        // The first page is a top message: its text leaves the page, its record is registered.
        Assert.Equal(1, r.App.top_msg_tbl_cnt);
        Assert.Equal(japanese ? "よあけの　ぎょそん　ランウィック" : "Lanwick, a fishing village at dawn", r.App.top_msg[0]);
        Assert.Equal((568, 96), (r.App.top_msg_tbl[0]![0], r.App.top_msg_tbl[0]![1]));
        // A neighbour gives a herb on the way, and the last page warps the hero to the elder's door.
        Assert.Equal(1, r.Game.item_get(r.App, 1, false));
        Assert.Equal((540, 360), (r.App.gchr_x[0], r.App.gchr_y[0]));

        r.Choice = 0; // "Yes, I will go."
        var talk = Talk(r, Elder, 12); // two pages, the question, the choice and its answer
        Assert.Single(talk.Messages);
        Assert.Equal(3, talk.Messages[0].Number);
        Assert.Equal((0, 1), talk.Flags[100]);
        Assert.Equal((0, 1), talk.Flags[101]);
        Assert.Equal((0, 1), talk.Variables[4]);
        Assert.Equal(1, r.Game.item_get(r.App, 5, false));
        Assert.Equal((4, 0), talk.Variables[254]);
        Assert.Equal((1, 0), talk.Flags[36]);

        var ferry = Talk(r, Ferryman, 4);
        Assert.Contains(japanese ? "%N007%%l2120101%ハルドールへの" : "%N007%%l2120101%A letter for Haldor?", ferry.Messages[0].Text);
        Assert.Contains(japanese ? "\\Pたいりくへ　わたる" : "\\PCross to the mainland.", ferry.Messages[0].Text);
        Assert.Contains("%t(", ferry.Messages[0].Text); // the crossing warps when its page closes
    }

    [Fact]
    public void Declining_the_errand_changes_nothing_but_the_meeting()
    {
        var r = ScriptRunner.Load(Store, 1, false);
        r.Run(16);
        r.Choice = 1;
        var talk = Talk(r, Elder, 12);
        Assert.Equal((1, 0), talk.Flags[36]); // the event ran to its end
        Assert.Equal((0, 1), talk.Flags[101]);
        Assert.False(talk.Flags.ContainsKey(100));
        Assert.False(talk.Variables.ContainsKey(4));
        Assert.Equal(0, r.Game.item_get(r.App, 5, false));
    }

    [Fact]
    public void Anyone_else_says_the_default_line_of_the_map()
    {
        var r = ScriptRunner.Load(Store, 1, false);
        r.Run(16);
        var talk = Talk(r, 7, 4);
        Assert.Contains("nets are torn", talk.Messages[0].Text);
    }

    [Fact]
    public void The_second_game_map_script_is_built_in_both_languages()
    {
        foreach (string name in new[] { "og2_mstr_029", "og2_emstr_029", "mstr_000", "emstr_000", "mstr_002", "emstr_002", "moji_hash", "emoji_hash" })
            Assert.NotNull(Store.LoadBuiltin(name));
    }

    [Fact]
    public void A_missing_map_script_leaves_the_common_script_running()
    {
        var empty = Path.Combine(Path.GetTempPath(), "orvenne-script-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(empty, "builtin"));
        try
        {
            File.Copy(Path.Combine(ResourceStore.DefaultContentDir(), "builtin", "emstr_000.bin"), Path.Combine(empty, "builtin", "emstr_000.bin"));
            var store = new ResourceStore(empty);
            var r = ScriptRunner.Load(store, 1, false);
            Assert.Equal(store.LoadBuiltin("emstr_000")!.Length, r.App.all_scr_size);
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
            File.WriteAllBytes(Path.Combine(dir, "builtin", "emstr_000.bin"), new byte[200_000]);
            File.WriteAllBytes(Path.Combine(dir, "builtin", "emstr_001.bin"), new byte[90_000]);
            using var log = Orvenne.Engine.EngineLog.Capture();
            g.scr_map_load(g.gameLibWork, new ResourceStore(dir), false);
            Assert.Equal(200_000, g.gameLibWork.all_scr_size);
            Assert.Contains(log.Lines, l => l.Contains("emstr_001") && l.Contains("not loaded"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
