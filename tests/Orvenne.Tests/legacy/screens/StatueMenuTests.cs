/*
 * Runs the statue menu through mayose_ctrl and checks its state in battle.selGrp: 0 for the level
 * bar, 1 for the button, 2 for the dialog, 3 for a message. Open sets the script variables, calls
 * mayose_init and ends the fade; Step then feeds the keys of one frame. The level, the gauge and
 * the battle hand-over all pass through script variables and flags, so the tests read their
 * results there. The last test checks which touch keys the drawing registers.
 */
using Orvenne.GTEXT1;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Legacy.Menus.Save;
using static Orvenne.Tests.Legacy.Menus.Save.SystemMenuFixture;

namespace Orvenne.Tests.Legacy.Screens;

/// <summary>The older encounter-rate statue menu: the level bar's wraps by gauge, the opening message, the dialog and the battle hand-over.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class StatueMenuTests
{
    private const int Lv = gameSystem.MAYOSE_LV_VAR, Gauge = gameSystem.MAYOSE_GAUGE_VAR;

    // The menu open and its fade over; the player's cell outside every area (statue index 0).
    private static SystemMenuFixture Open(int gauge = 0, int level = 2)
    {
        // The variables must be set before mayose_init. A message kind of 12 left over with a
        // half-filled gauge would open the message instead of the plain menu.
        var f = new SystemMenuFixture();
        f.App.scr_hensu[Gauge] = (short)gauge;
        f.App.scr_hensu[Lv] = (short)level;
        f.App.scr_hensu[ScrVar.MessageGameKind] = 0;
        f.G.mayose_init(f.App);
        f.App.menuFadeTime = f.App.menuFadeTime2 = 0;
        return f;
    }

    /// <summary>
    /// Runs one control frame and then empties the keys, so a key counts for that frame only and a
    /// bare Step is an idle one.
    /// </summary>
    private static void Step(SystemMenuFixture f, long trg = 0, long old = 0)
    {
        f.Keys(trg, old);
        f.G.mayose_ctrl(f.App);
        f.Keys();
    }

    /// <summary>
    /// The gauge sets the range around level 2: 100 opens 0 to 4, 50 opens 1 to 3, and 0 leaves
    /// only 2. Moving past an end wraps to the other, so at 50 Left from 1 gives 3. A level outside
    /// the range is brought back in, as Right from 1 at gauge 0 gives 2.
    /// </summary>
    [Theory]
    // gauge, level, key, level after
    [InlineData(100, 0, Left, 4)]
    [InlineData(100, 4, Right, 0)]
    [InlineData(100, 2, Left, 1)]
    [InlineData(50, 1, Left, 3)]
    [InlineData(50, 3, Right, 1)]
    [InlineData(0, 2, Left, 2)]
    [InlineData(0, 2, Right, 2)]
    [InlineData(0, 1, Right, 2)]
    public void The_bar_wraps_within_the_levels_the_gauge_opens(int gauge, int level, long key, int after)
    {
        using var f = Open(gauge, level);
        // Left and Right change the level only while the bar has the focus, so it is set by hand
        // here.
        f.G.battle.selGrp = 0;
        Step(f, key);
        Assert.Equal(after, f.App.scr_hensu[Lv]);
        Assert.Equal(0, f.G.battle.selGrp);
    }

    [Fact]
    public void A_tap_on_a_level_stores_it_even_where_the_keys_cannot_reach()
    {
        using var f = Open(0, 2);
        // Level keys are numbered upward from MAYOSE_LV_KEY. At gauge 0 the direction keys stay on
        // 2, but a tap stores 3 and moves the focus to the bar.
        Step(f, old: Bit(gameSystem.MAYOSE_LV_KEY + 3));
        Assert.Equal((3, 0), (f.App.scr_hensu[Lv], f.G.battle.selGrp));
        Step(f, Down);
        Assert.Equal(1, f.G.battle.selGrp);
    }

    [Fact]
    public void The_opening_message_shows_once_when_the_field_opened_the_gauge()
    {
        using var f = new SystemMenuFixture();
        var (g, app) = (f.G, f.App);
        app.scr_hensu[Gauge] = 50;
        // Kind 12 with the gauge at 50 makes mayose_init fill the gauge to 100 and open the
        // message with selPha at 1.
        app.scr_hensu[ScrVar.MessageGameKind] = 12;
        g.mayose_init(app);
        Assert.Equal((100, 3, 1), (app.scr_hensu[Gauge], g.battle.selGrp, g.battle.selPha));
        Assert.Equal(TEXT1.no[4022], app.diaStr);
        Assert.Equal(3, app.scr_flg[ScrFlg.MessageHold]);
        app.menuFadeTime = app.menuFadeTime2 = 0;
        Step(f, Decide);
        Assert.Equal((1, 0), (g.battle.selGrp, g.battle.selPha));
        // The same kind is given again, but the gauge now stands at 100, and the menu opens on the
        // button without the message.
        app.scr_hensu[ScrVar.MessageGameKind] = 12;
        g.mayose_init(app);
        Assert.Equal((1, 0), (g.battle.selGrp, g.battle.selPha));
    }

    [Fact]
    public void Back_cancels_the_dialog_and_closes_the_menu_from_the_bar_and_the_button()
    {
        using var f = Open();
        var app = f.App;
        Step(f, Decide);
        Assert.Equal((2, 0), (f.G.battle.selGrp, app.selAsk));
        // The first Back only leaves the dialog, and the fade counters stay at 0. The second, with
        // the button in focus, starts the closing fade.
        Step(f, old: Back);
        Assert.Equal(1, f.G.battle.selGrp);
        Assert.Equal(0, app.menuFadeTime);
        Step(f, old: Back);
        Assert.Equal((-8, -8), (app.menuFadeTime, app.menuFadeTime2));
        // Sixteen idle frames let the fade run out. Only then are the end of the menu and the
        // cleared kind looked for in the script variables.
        for (int i = 0; i < 16; i++) Step(f);
        Assert.Equal((1, 0), (app.scr_hensu[ScrVar.MessageGame], app.scr_hensu[ScrVar.MessageGameKind]));
        Assert.Equal(1, f.G.not_flip_cnt);
    }

    [Theory]
    // kind, balance: the state a decide leads to
    [InlineData(0, 9, 3)]
    [InlineData(2, 9, 3)]
    [InlineData(0, 10, 2)]
    [InlineData(1, 0, 2)]
    public void The_paid_kinds_need_10_premium_points_and_take_none(int kind, int balance, int state)
    {
        using var f = Open();
        var (g, app) = (f.G, f.App);
        // Adding the difference makes the balance exact, whatever the fixture started with.
        g.kakin_dat_add(app, balance - g.kakin_dat_get(app), 0);
        app.selTab = kind;
        Step(f, Decide);
        Assert.Equal(state, g.battle.selGrp);
        if (state == 3) Assert.Equal(TEXT1.no[3589].Replace("{0}", ITEMSTR.ISTR.item_nam_tbl[336]), app.diaStr);
        // Only the row with kind 0 and 10 points goes on to the battle. Refused rows end at the
        // message, and kind 1 has its own tests.
        if (state != 2 || kind == 1) return;
        // The dialog opens with selAsk at 0, so the choice has to be moved before Decide starts
        // the battle.
        Step(f, Right);
        Step(f, Decide);
        // The 10 points are a condition and not a price: the balance is the same after the start.
        // These kinds pass a group of 999 or more, while a kind 1 battle passes one below 999.
        Assert.Equal(balance, g.kakin_dat_get(app));
        Assert.True(app.scr_hensu[ScrVar.LureGroup] >= 999);
        Assert.Equal((1, 1, 2), (app.scr_flg[ScrFlg.LureBattle], app.scr_hensu[ScrVar.MessageGame], g.battle.selGrp));
    }

    [Fact]
    public void A_kind_1_battle_without_a_group_is_refused_and_starts_nothing()
    {
        using var f = Open();
        var app = f.App;
        // The 77 and the 0 are markers: if the refused start wrote a group or ended the message
        // game, one of them would change.
        app.scr_hensu[ScrVar.LureGroup] = 77;
        app.scr_hensu[ScrVar.MessageGame] = 0;
        Step(f, Decide);
        Step(f, Right);
        Step(f, Decide);
        Assert.Equal((3, TEXT1.no[gameSystem.MAYOSE_NO_GROUP_TEXT]), (f.G.battle.selGrp, app.diaStr));
        Assert.Equal((77, 0, 0), (app.scr_hensu[ScrVar.LureGroup], app.scr_flg[ScrFlg.LureBattle], app.scr_hensu[ScrVar.MessageGame]));
        Step(f, Decide);
        Assert.Equal(1, f.G.battle.selGrp);
    }

    [Fact]
    public void A_kind_1_battle_hands_the_statues_group_to_the_set_up_and_keeps_the_menu()
    {
        using var f = Open();
        var (g, app) = (f.G, f.App);
        // The player's cell on an encounter map, given an area with a statue.
        (app.Field.gchr_x[app.plyIdx], app.Field.gchr_y[app.plyIdx]) = (30, 30);
        // One area covering a single cell is set up, so that the player's position can resolve to
        // a statue.
        app.map_emy_data[0] = new sbyte[300];
        (app.map_emy_data_x_st, app.map_emy_data_x_ed, app.map_emy_data_y_st, app.map_emy_data_y_ed) = (0, 1, 0, 1);
        // A negative index would mean no statue was found, and the battle below would then be
        // refused for want of a group.
        Assert.True(Orvenne.Gallery.OlderMenus.LegacyBattlePages.StatueFixture(g, app) >= 0);
        g.battle.selGrp = 1;
        app.selTab = 1;
        Step(f, Decide);
        Step(f, Right);
        Step(f, Decide);
        Assert.InRange(app.scr_hensu[ScrVar.LureGroup], 0, 998);
        Assert.Equal((1, 0, 1, 2), (app.scr_hensu[ScrVar.MessageGame], app.scr_hensu[ScrVar.MessageGameKind], app.scr_flg[ScrFlg.LureBattle], g.battle.selGrp));
        // The battle starts with the dialog state kept and no fade, unlike closing with Back,
        // which sets both counters to -8.
        Assert.Equal((0, 0), (app.menuFadeTime, app.menuFadeTime2));
    }

    [Fact]
    public void The_drawing_keeps_the_bar_and_button_keys_out_of_the_dialog()
    {
        using var f = Open(100, 2);
        var (g, app) = (f.G, f.App);
        f.Calls.Clear();
        g.mayose_draw(app);
        var keys = f.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Key).Select(c => c.Id).ToArray();
        // Keys 14 to 18 are the five levels. The comparison is ordered, so it also fixes the
        // sequence in which the keys are registered.
        Assert.Equal([14, 15, 16, 17, 18, 20], keys);
        g.battle.selGrp = 2;
        f.Calls.Clear();
        g.mayose_draw(app);
        // While the dialog is up, none of these keys may be registered, or a tap could change the
        // level behind it.
        Assert.DoesNotContain(f.Calls, c => c.Kind == gameSystem.MenuDrawKind.Key && c.Id is >= 14 and <= 21);
    }
}
