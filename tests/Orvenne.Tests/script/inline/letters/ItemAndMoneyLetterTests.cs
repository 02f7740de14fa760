using Orvenne.GDATA;
using static Orvenne.Tests.Script.Inline.Letters.LetterFixture;

namespace Orvenne.Tests.Script.Inline.Letters;

/// <summary>Item, gold and guild point letters: stock and balance changes, their caps and their gates.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ItemAndMoneyLetterTests
{
    [Theory]
    [InlineData("%i(0,5)", 5, 0, 1, 1)]
    [InlineData("%i(1,2,3)", 65, 0, 3, 1)] // kind 1 starts at item 63
    [InlineData("%i(6,4)", 260, 0, 1, 1)] // kind 6: the key items from 256
    [InlineData("%i(0,5,5)", 5, 97, 99, 1)] // the stock stops at 99
    [InlineData("%I(0,5)", 5, 2, 1, 1)]
    [InlineData("%I(0,5,4)", 5, 2, 0, 0)] // flag 1 tells that none are left
    [InlineData("%i05", 5, 0, 1, 1)]
    [InlineData("%I05", 5, 3, 2, 1)]
    [InlineData("%i(0,5,3)%I05", 5, 0, 2, 1)] // the count is back to 1 after every item command
    public void Item_letters_change_the_stock_and_tell_whether_it_is_held(string cmd, int item, int before, int after, int held)
    {
        var fx = new LetterFixture();
        fx.G.item_set(fx.App, item, before, false);
        fx.Pass(cmd + "ok", Full);
        Assert.Equal(after, fx.G.item_get(fx.App, item, false));
        Assert.Equal(held, fx.F[1]);
        Assert.Equal("ok", fx.Drawn);
    }

    [Theory]
    [InlineData("%i(8,1)")] // past the kind table
    [InlineData("%i(12,0)")]
    [InlineData("%i(-1,1)")]
    [InlineData("%i(7,0)")] // the closing entry names no item
    [InlineData("%I(0,-1)")]
    [InlineData("%i(6,200)")] // past the last item
    public void An_item_kind_or_number_outside_the_master_tables_is_ignored(string cmd)
    {
        var fx = new LetterFixture();
        fx.F[1] = 7;
        sbyte[] flags = (sbyte[])fx.F.Clone();
        fx.Pass(cmd + "ok", Full);
        Assert.Equal(flags, fx.F);
        Assert.Equal(-1, fx.App.Script.item_col_idx2);
        Assert.Equal("ok", fx.Drawn);
    }

    [Fact]
    public void Gains_and_losses_are_separate_families_each_acting_once_per_page()
    {
        var fx = new LetterFixture();
        const string text = "%i(0,5,4)%I(0,5)%i(0,6)";
        fx.Pass(text, Setup);
        fx.Pass(text, Silent);
        fx.Pass(text, Full);
        Assert.Equal((3, 1), (fx.G.item_get(fx.App, 5, false), fx.G.item_get(fx.App, 6, false)));
        fx.Pass(text, Typing);
        Assert.Equal(3, fx.G.item_get(fx.App, 5, false));
    }

    [Fact]
    public void The_colour_command_7_shows_the_icon_of_the_last_item_and_takes_its_colour()
    {
        var fx = new LetterFixture();
        fx.Pass("%i(1,2)", Setup);
        Assert.Equal((GDAT.GetItemIcon(65), 11), (fx.App.Script.item_col_idx2, fx.App.Script.item_col_idx)); // kind + 10 without a box colour

        fx.Pass("ab%C7cd", Full);
        int afterAb = PenX + fx.G.get_str_width("ab");
        var icon = Assert.Single(fx.G.markup_icon_log);
        Assert.Equal((GDAT.GetItemIcon(65), (float)afterAb), (icon.Ptn, icon.X));
        Assert.Equal(afterAb + 30, fx.G.markup_draw_log.Single(r => r.Text == "c").X);
        Assert.True(icon.X + icon.Size <= afterAb + 30 - 4, "the icon keeps a margin to the text after it");

        fx.ClearLog();
        fx.App.Script.scr_tbox_msg_flg = 1; // a treasure message shows no icon, but the colour still changes
        fx.App.Script.item_col_idx = 2;
        fx.Pass("ab%C7cd", Full);
        Assert.Empty(fx.G.markup_icon_log);
        var c = fx.G.markup_draw_log.Single(r => r.Text == "c");
        Assert.Equal((afterAb, 0xFF0000), (c.X, c.Col));
    }

    [Theory]
    [InlineData(0, "%y(500)", 500, 0)]
    [InlineData(99_999_990, "%y(100)", 99_999_999, 0)]
    [InlineData(300, "%y(-100)", 200, 100)]
    [InlineData(300, "%y(-500)", 0, 300)] // spending more than the balance empties it
    [InlineData(0, "%y(5)%y(5)", 5, 0)] // once per page
    public void Gold_is_capped_and_what_is_spent_is_counted(int before, string cmd, int after, int spent)
    {
        var fx = new LetterFixture();
        fx.G.sint_set(fx.App, fx.V, 469, before);
        fx.Pass(cmd, Setup);
        fx.Pass(cmd, Silent);
        Assert.Equal((after, spent), (fx.G.sint_get(fx.App, fx.V, 469), fx.G.sint_get(fx.App, fx.V, 1177)));
    }

    [Theory]
    [InlineData(0, 5, 2, 15, 0)] // five more per badge held
    [InlineData(9998, 5, 2, 9999, 0)]
    [InlineData(10, 5, 0, 15, 0)]
    [InlineData(10, -3, 2, 7, 3)] // a loss earns nothing from badges and is counted as taken away
    [InlineData(2, -5, 0, 0, 5)]
    public void Guild_points_stay_within_0_and_9999(int before, int n, int badges, int after, int taken)
    {
        var fx = new LetterFixture();
        fx.G.sint_set(fx.App, fx.V, 416, before);
        fx.G.item_set(fx.App, 334, badges, false);
        fx.Pass($"%K({n})%K({n})", Setup);
        Assert.Equal((after, taken), (fx.G.sint_get(fx.App, fx.V, 416), fx.G.sint_get(fx.App, fx.V, 1179)));
    }

    [Fact]
    public void Guild_points_taken_away_stop_at_99999999()
    {
        var fx = new LetterFixture();
        fx.G.sint_set(fx.App, fx.V, 1179, 99_999_998);
        fx.Pass("%K(-5)", Setup);
        Assert.Equal(99_999_999, fx.G.sint_get(fx.App, fx.V, 1179));
    }
}
