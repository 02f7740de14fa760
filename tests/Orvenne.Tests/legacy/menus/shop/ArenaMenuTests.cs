/*
 * Runs the arena menu's control and draw steps by hand and checks the selection fields, the
 * recorded draw calls and the script variables. Each test gets its menu from Open and advances it
 * with Frame, one call per game frame. selView tells the cup list (0) from the rank screen (1),
 * while battle.selGrp tells plain selection (0) from the confirmation (1 on the rank screen) and
 * messages. Touches arrive as key bits counted from 14, so bit 15 is entry 1 of whichever screen
 * is up.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.Script;
using Orvenne.Menu;
using Orvenne.Tests.App;
using Orvenne.Tests.Legacy.Menus.Item;

namespace Orvenne.Tests.Legacy.Menus.Shop;

/// <summary>The older arena menu: cups and their wraps, the rank screen's taps, refusals and confirmation, the hand-off and the leave.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class ArenaMenuTests
{
    private const long Up = 0x1, Down = 0x8, Right = 0x40, Back = 0x100, Decide = 0x800;

    /// <summary>
    /// Opens the menu and then puts -1 into ArenaLeague, so a later 2 or 99 there can only have
    /// been written by the menu's control step. The caller owns and disposes the fixture.
    /// </summary>
    private static ItemMenuFixture Open()
    {
        var f = new ItemMenuFixture();
        f.G.menu_arena_init(f.App);
        f.V[ScrVar.ArenaLeague] = -1;
        return f;
    }

    /// <summary>
    /// Control sees the given keys, then keys and recorded calls are cleared before drawing. Calls
    /// therefore holds just this frame's picture, and the draw step runs without input.
    /// </summary>
    private static void Frame(ItemMenuFixture f, long trg = 0, long old = 0, long cnt = 0)
    {
        f.Keys(trg, old, cnt);
        f.G.tougijyou_ctrl(f.App);
        f.Keys();
        f.Calls.Clear();
        f.G.tougijyou_draw(f.App);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    public void The_cup_list_shows_three_or_four_cups_and_wraps_both_ways(bool lastOpen, int cups)
    {
        using var f = Open();
        // The open flags lie three apart from 119: cup c is at 119 + 3c and its rank r at 119 + 3c
        // + r. Here 119 + 9 opens cup 3, the fourth.
        f.App.scr_flg[119 + 9] = (sbyte)(lastOpen ? 1 : 0);
        // Up from cup 0 wraps to the last cup, 2 or 3, and Down from there wraps back to 0.
        Frame(f, cnt: Up);
        Assert.Equal(cups - 1, f.App.selCup);
        Frame(f, cnt: Down);
        Assert.Equal(0, f.App.selCup);
        Assert.Equal(cups, f.Calls.Count(c => c.Kind == gameSystem.MenuDrawKind.Pattern && c.Id is >= 1453 and <= 1456));
        // Cup c draws picture 1453 + c, so with three cups 1456 must be absent and the order must
        // follow the cup numbers.
        Assert.Equal(Enumerable.Range(1453, cups), f.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Pattern && c.Id is >= 1453 and <= 1456).Select(c => c.Id));
        var area = f.Calls.First(c => c.Kind == gameSystem.MenuDrawKind.Fill);
        var L = LayoutData.Get().m_arenaMenuData;
        Assert.Equal(L.cup_main_h + (lastOpen ? 2 * L.cup_btn_y2 : 0), (int)area.H);
    }

    [Fact]
    public void A_tap_on_a_closed_cup_moves_to_it_and_says_so_in_the_same_frame_and_its_picture_is_grey()
    {
        using var f = Open();
        Frame(f, old: 1L << 16);                             // cup 2, not open
        Assert.Equal((2, 1, TEXT1.no[3685]), (f.App.selCup, f.G.battle.selGrp, f.App.diaStr));
        // Cup 2 has picture 1453 + 2 = 1455; a brightness of 25 is the grey state.
        Assert.Equal(25, f.Calls.Single(c => c.Kind == gameSystem.MenuDrawKind.Pattern && c.Id == 1455).Rgb);
        Assert.Equal("Not yet unlocked.", TEXT1.no[3685]);
        Frame(f, trg: Decide);
        Assert.Equal(0, f.G.battle.selGrp);
    }

    [Fact]
    public void On_the_rank_screen_a_first_tap_moves_a_second_confirms_and_the_fee_is_checked_against_the_gold()
    {
        using var f = Open();
        f.App.scr_flg[119 + 3] = f.App.scr_flg[119 + 5] = 1;     // cup 1 and its Hard
        int fee = f.G.GetArenaGold(f.App, 1, 2);
        // Adding the difference leaves the gold at exactly fee - 1, one short of the price of cup
        // 1, rank 2.
        f.G.hen_gold_add(f.App, fee - 1 - f.G.GetGold(f.App));
        Frame(f, old: 1L << 15);                             // cup 1 opens on Easy
        Assert.Equal((1, 1, 0), (f.App.selView, f.App.selCup, f.App.selTab));
        f.NoSound();
        // On the rank screen bit 16 is rank 2. The first tap only moves the selection, so no
        // dialog opens; the same tap on the selected rank then tries to enter.
        Frame(f, old: 1L << 16);
        Assert.Equal((2, 0, 26), (f.App.selTab, f.G.battle.selGrp, f.Sound));
        Frame(f, old: 1L << 16);
        Assert.Equal((2, TEXT1.no[3688]), (f.G.battle.selGrp, f.App.diaStr));
        Assert.Equal("You don't have enough Gold.", TEXT1.no[3688]);
        // Decide closes the refusal first. One more gold then makes the balance equal to the fee,
        // which is enough to reach the confirmation.
        Frame(f, trg: Decide);
        f.G.hen_gold_add(f.App, 1);
        Frame(f, trg: Decide);
        Assert.Equal((1, 0), (f.G.battle.selGrp, f.App.selAsk));     // the confirmation opens on "Cancel"
        Frame(f, old: Back);                                  // back chooses "Cancel"
        Assert.Equal(0, f.G.battle.selGrp);
        Frame(f, cnt: Right, trg: Right);
        Assert.Equal(0, f.App.selTab);                        // wraps from Hard to Easy
        Frame(f, old: Back);
        Assert.Equal((0, 1), (f.App.selView, f.App.selCup));
    }

    [Fact]
    public void A_closed_rank_is_refused_grey_but_still_takes_its_tap()
    {
        using var f = Open();
        Frame(f, trg: Decide);                               // cup 0
        // Rank 1 of cup 0 has no open flag set, yet the tap still selects it. In recorded text
        // calls Id carries the colour, here the grey 0x777777.
        Frame(f, old: 1L << 15);
        Assert.Equal(1, f.App.selTab);
        Assert.Contains(f.Calls, c => c.Kind == gameSystem.MenuDrawKind.Text && c.Text == f.G.GetArenaRankName(f.App, 1) && c.Id == 0x777777);
        Frame(f, old: 1L << 15);
        Assert.Equal((2, TEXT1.no[3687]), (f.G.battle.selGrp, f.App.diaStr));
    }

    [Fact]
    public void Try_on_cup_2_rank_1_hands_over_and_pays_while_leaving_takes_nothing()
    {
        using var f = Open();
        f.App.scr_flg[119 + 6] = f.App.scr_flg[119 + 7] = 1;
        f.G.hen_gold_add(f.App, 50_000);
        int gold = f.G.GetGold(f.App), fee = f.G.GetArenaGold(f.App, 2, 1);
        // Three taps: cup 2 from the list, a move to its rank 1, then the same rank again to bring
        // up the confirmation.
        Frame(f, old: 1L << 16);
        Frame(f, old: 1L << 15);
        Frame(f, old: 1L << 15);
        Assert.Equal(1, f.G.battle.selGrp);
        Frame(f, old: 1L << 18);                             // "Try"
        Frame(f);                                            // takes effect one frame later
        // The hand-off writes cup 2 and rank 1 for the script and sets the arena flag to 2; the
        // fee is taken at this point.
        Assert.Equal((2, 1, 1, 0, 2), (f.V[ScrVar.ArenaLeague], f.V[ScrVar.ArenaRound], f.V[437], f.V[438], f.App.scr_flg[ScrFlg.Arena]));
        Assert.Equal(gold - fee, f.G.GetGold(f.App));

        // A second menu is left from the cup list with Back: ArenaLeague gets 99 instead of a cup
        // number, and the gold stays as it was.
        using var g = Open();
        int had = g.G.GetGold(g.App);
        Frame(g, old: Back);
        Assert.Equal((99, 1, 0, had), (g.V[ScrVar.ArenaLeague], g.V[437], g.V[438], g.G.GetGold(g.App)));
    }

    [Fact]
    public void The_rank_screen_shows_teams_coins_rule_level_and_fee_of_the_cup()
    {
        using var f = Open();
        Frame(f, trg: Decide);
        var texts = f.Texts.Select(t => t.Text).ToList();
        Assert.Contains(f.G.GetArenaTeamName(f.App, 0, 0, 2), texts);
        // Cup 0 opens on rank 0, so 40, 42 and 4760 are the values of that pair filled into their
        // text templates.
        Assert.Contains(TEXT1.no[3693].Fill("{0}", "40"), texts);
        Assert.Contains(TEXT1.no[3694].Fill("{0}", f.G.GetArenaRule(f.App, 0, 0)), texts);
        Assert.Contains(TEXT1.no[3702].Fill("{0}", "42"), texts);
        Assert.Contains(TEXT1.no[3703].Fill("{0}", "4760"), texts);
        Assert.Equal(["1st Battle", "2nd Battle", "Final Battle"], new[] { 3689, 3690, 3691 }.Select(n => TEXT1.no[n]));
    }
}
