/*
 * Drives the board through PanelMissionCtrl one frame at a time and checks where the state in
 * battle.selGrp goes: 0 for the panels, 1 for the tabs, 2 for the reward effect, 3 for the
 * message. A test opens the board with Open, sets a mission's progress with Clear or by hand,
 * sends keys with Step, then reads the state, the message and the script variables. The drawing
 * tests set that state directly and inspect the recorded draw calls. Open replaces a static
 * mission table, so Dispose has to put the old one back.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.MENUSTR;
using Orvenne.Platform;
using Orvenne.Menu;
using Orvenne.Tests.App;
using Orvenne.Tests.Legacy.Menus.Save;
using static Orvenne.Tests.Legacy.Menus.Save.SystemMenuFixture;
using K = Orvenne.gameSystem.MenuDrawKind;

namespace Orvenne.Tests.Legacy.Screens;

/// <summary>The older panel-mission board: the receive checks and grants, the cursor and tab focus, the effect, the drawing from its state.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class PanelBoardTests : IDisposable
{
    /// <summary>
    /// Holding the references is enough for a restore, because the tests put changed clones in
    /// their place and do not write into these arrays.
    /// </summary>
    private readonly short[] _missions = GDAT.panelMissionData;
    private readonly string[] _odai = MSTR.panelMissionStr;

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it even after a failure, so a changed
    /// table does not leak into the next test.
    /// </summary>
    public void Dispose()
    {
        GDAT.panelMissionData = _missions;
        MSTR.panelMissionStr = _odai;
    }

    // The board open on the field, its fade over; mission 0 gives (item, count) at target 1.
    private SystemMenuFixture Open(int item = 0, int count = 1, bool pad = true)
    {
        var f = new SystemMenuFixture();
        var t = (short[])GDAT.panelMissionData.Clone();
        (t[0], t[1], t[2]) = ((short)item, (short)count, 1);
        GDAT.panelMissionData = t;
        var app = f.App;
        // The first four words hold the received marks. The fifth lies just past them and is
        // cleared too, though no mission marks it.
        for (int w = 0; w < 5; w++) app.scr_hensu[gameSystem.PANEL_MISSION_MARK_VAR + w] = 0;
        app.bk_gamPha = app.gamPha = gameSystem.PHA_FIELD;
        app.selTab = f.G.battle.selPos = f.G.battle.selGrp = 0;
        // Zero in both counters means no fade is running. Opening starts them from 8 and closing
        // from -8.
        app.menuFadeTime = app.menuFadeTime2 = 0;
        // With 0 here the direction keys leave the cursor where it is, though Back still closes
        // the board.
        app.sys_save[SysSave.KeyPadMode] = (sbyte)(pad ? 1 : 0);
        f.G.battle.req_efe_idx = 0;
        return f;
    }

    /// <summary>
    /// Runs one control frame. Decide and the directions are passed as trg, Back and taps as old.
    /// The keys are emptied afterwards, so a following Step without arguments is an idle frame.
    /// </summary>
    private static void Step(SystemMenuFixture f, long trg = 0, long old = 0)
    {
        f.Keys(trg, old);
        f.G.PanelMissionCtrl(f.App);
        f.Keys();
    }

    /// <summary>
    /// Lifts mission n's progress to 9999, well above the target of 1 that Open gives mission 0.
    /// The received mark is not touched, so the reward is still open.
    /// </summary>
    private static void Clear(SystemMenuFixture f, int n) => f.App.scr_hensu[gameSystem.PANEL_MISSION_VAR + n] = 9999;

    [Fact]
    public void A_received_reward_says_so_even_below_its_target_and_an_open_one_says_not_yet()
    {
        using var f = Open();
        // The mark is set while progress is 0, below the target of 1. Text 438 instead of 436
        // shows that the received check goes before the target check.
        f.G.PanelMissionMarkSet(f.App, 0);
        f.App.scr_hensu[gameSystem.PANEL_MISSION_VAR] = 0;
        Step(f, Decide);
        Assert.Equal((3, TEXT1.no[438], -1), (f.G.battle.selGrp, f.App.diaStr, f.App.Menu.diaIcon));
        Step(f, Decide);
        Assert.Equal(0, f.G.battle.selGrp);
        // Mission 1 has no mark, as Open cleared the words, so here the missing progress decides
        // the message.
        f.G.battle.selPos = 1;
        f.App.scr_hensu[gameSystem.PANEL_MISSION_VAR + 1] = 0;
        Step(f, Decide);
        Assert.Equal(TEXT1.no[436], f.App.diaStr);
    }

    [Fact]
    public void Arena_coins_with_two_treasures_are_checked_plain_and_the_message_names_the_coins_that_arrived()
    {
        // The check counts the plain 10 coins: 9980 + 10 = 9990 fits under 9999. The grant is 30
        // with two of item 334 held, and 9980 + 30 = 10010 is cut to 9999, so 19 arrive. Checking
        // with 30 would have refused the reward.
        using var f = Open(335, 10);
        var (g, app) = (f.G, f.App);
        Clear(f, 0);
        g.item_set(app, 334, 2, false);
        g.sint_set(app, app.scr_hensu, gameSystem.ARENA_COIN_VAR, 9980);
        var lines = new List<string>();
        // The log sink is static, so it is put back in the finally block even when an assertion
        // fails.
        var keep = Orvenne.Engine.EngineLog.Sink;
        Orvenne.Engine.EngineLog.Sink = lines.Add;
        try
        {
            Step(f, Decide);
            Assert.Equal((2, "ef495"), (g.battle.selGrp, g.gouseiDelEfeName));
            // Zeroing the request stands for the effect having ended. The grant comes only in the
            // next control frame, which is why an idle Step follows.
            g.battle.req_efe_idx = 0;
            Step(f);
        }
        finally { Orvenne.Engine.EngineLog.Sink = keep; }
        Assert.Equal(3, g.battle.selGrp);
        Assert.Equal(9999, g.sint_get(app, app.scr_hensu, gameSystem.ARENA_COIN_VAR));
        Assert.Equal(ITEMSTR.ISTR.item_nam_tbl[335] + gameSystem.get_str_large_num(app, 19, 1) + TEXT1.no[459] + TEXT1.no[461], app.diaStr);
        Assert.Contains(lines, l => l.Contains("30 arena coins granted, 19 arrived"));
        Assert.True(g.PanelMissionRewardReceived(app, 0));
    }

    [Fact]
    public void Over_the_limit_nothing_is_granted_and_a_weapon_reward_shows_only_its_icon()
    {
        using var f = Open(70, 1);
        var (g, app) = (f.G, f.App);
        Clear(f, 0);
        Step(f, Decide);
        g.battle.req_efe_idx = 0;
        Step(f);
        // For the weapon the text stays empty and the icon alone tells what was received.
        Assert.Equal(("", g.get_item_icon(70)), (app.diaStr, app.Menu.diaIcon));
        Assert.Equal(1, app.item_chk_cnt);

        using var h = Open(5, 1);
        Clear(h, 0);
        // With 99 held, one more does not fit. The state goes straight to the message (3) and
        // skips the effect (2), after which a grant would follow.
        h.G.item_set(h.App, 5, 99, false);
        Step(h, Decide);
        Assert.Equal((3, ITEMSTR.ISTR.item_nam_tbl[5] + TEXT1.no[434]), (h.G.battle.selGrp, h.App.diaStr));
    }

    [Fact]
    public void Closing_during_the_effect_cuts_it_off_and_the_reward_follows_the_next_frame()
    {
        using var f = Open(5, 2);
        var (g, app) = (f.G, f.App);
        Clear(f, 0);
        Step(f, Decide);
        Assert.Equal((2, 1), (g.battle.selGrp, g.battle.req_efe_idx));
        Step(f);
        Assert.Equal(2, g.battle.selGrp);
        // Back clears the effect request but leaves the state at 2. The next idle frame finds no
        // effect running and grants the reward, so cutting the effect short does not lose it.
        Step(f, old: Back);
        Assert.Equal((2, 0), (g.battle.selGrp, g.battle.req_efe_idx));
        int before = g.get_have_item_num(app, 5, 1);
        Step(f);
        Assert.Equal((3, before + 2), (g.battle.selGrp, g.get_have_item_num(app, 5, 1)));
    }

    [Fact]
    public void Left_on_the_completion_panel_goes_to_the_tabs_and_back_with_the_cursor_kept()
    {
        using var f = Open();
        var app = f.App;
        // Position 9 is the panel below the three rows of three. Going to the tabs leaves selPos
        // alone, so Right returns to 9.
        f.G.battle.selPos = 9;
        Step(f, Left);
        Assert.Equal((1, 9), (f.G.battle.selGrp, f.G.battle.selPos));
        Step(f, Right);
        Assert.Equal((0, 9), (f.G.battle.selGrp, f.G.battle.selPos));
        f.G.battle.selPos = 3;
        Step(f, Left);
        // Left from 3 wraps to 5, the end of the same row. That target is kept in nextPanelPos
        // while selPos stays at 3 and the focus moves to the tabs.
        Assert.Equal((1, 3, 5), (f.G.battle.selGrp, f.G.battle.selPos, app.nextPanelPos));
        Step(f, Left);
        Assert.Equal((0, 2), (f.G.battle.selGrp, f.G.battle.selPos));
    }

    [Fact]
    public void In_tab_focus_a_tap_on_a_panel_moves_the_cursor_only_and_without_key_pad_mode_keys_do_nothing()
    {
        using var f = Open();
        var app = f.App;
        f.G.battle.selGrp = 1;
        // Mission 4's progress is filled, so a tap treated as a decision could leave tab focus.
        // The state staying at 1 shows that the tap only moves the cursor.
        Clear(f, 4);
        Step(f, old: Bit(14 + 4));
        Assert.Equal((1, 4), (f.G.battle.selGrp, f.G.battle.selPos));
        using var g = Open(pad: false);
        Step(g, Down);
        Step(g, Right);
        Assert.Equal((0, 0), (g.G.battle.selGrp, g.G.battle.selPos));
        Step(g, old: Back);
        Assert.Equal((-8, -8), (g.App.menuFadeTime, g.App.menuFadeTime2));
    }

    /// <summary>
    /// Positions 0 to 8 form rows of three, with 9 below them. The result is true when a sideways
    /// move runs off the row: Left from 0 gives 2 and true, Left from 4 gives 3 and false. At 9 a
    /// sideways key keeps the position but still reports true.
    /// </summary>
    [Theory]
    // position, key, new position, wrapped
    [InlineData(0, Left, 2, true)]
    [InlineData(5, Right, 3, true)]
    [InlineData(4, Left, 3, false)]
    [InlineData(1, Up, 9, false)]
    [InlineData(7, Down, 9, false)]
    [InlineData(9, Up, 7, false)]
    [InlineData(9, Down, 1, false)]
    [InlineData(9, Right, 9, true)]
    public void The_cursor_moves_and_wraps(int pos, long key, int to, bool wrap)
    {
        using var f = Open();
        f.Keys(key);
        int p = pos;
        Assert.Equal(wrap, f.G.PanelMissionCursorUpData(f.App, ref p));
        Assert.Equal(to, p);
    }

    [Fact]
    public void Mission_49_uses_bit_50_and_no_grant_writes_past_bit_64()
    {
        using var f = Open();
        var (g, app) = (f.G, f.App);
        const int w = gameSystem.PANEL_MISSION_MARK_VAR;
        // The value is even, so mission 64 setting the lowest bit of this word would turn 2026
        // into 2027 and be noticed.
        app.scr_hensu[w + 4] = 2026;
        g.PanelMissionMarkSet(app, 49);
        // Bits are counted from 1 in the test's name: mission 49 is 3 * 16 + 1, so it falls in
        // word 3 under mask 1 << 1. Mission 63 takes that word's top bit, which makes the short
        // negative.
        Assert.Equal(1 << 1, app.scr_hensu[w + 3]);
        g.PanelMissionMarkSet(app, 63);
        g.PanelMissionMarkSet(app, 64);
        Assert.Equal(unchecked((short)0x8002), app.scr_hensu[w + 3]);
        Assert.Equal(2026, app.scr_hensu[w + 4]);
    }

    // ---- drawing ----

    private static gameSystem.MenuDrawCall[] Draw(SystemMenuFixture f)
    {
        // The recorder accumulates, so it is emptied first. The result is a copy that a later Draw
        // cannot clear.
        f.Calls.Clear();
        f.G.PanelMissionDraw(f.App);
        return [.. f.Calls];
    }

    [Fact]
    public void In_tab_focus_nothing_is_selected_and_the_description_asks_for_a_level()
    {
        using var f = Open();
        f.G.battle.selGrp = 1;
        var calls = Draw(f);
        // The bit 0x800000 in a window's id sets the selected panel apart. Tab focus must draw no
        // such window, panel focus exactly one.
        Assert.DoesNotContain(calls, c => c.Kind == K.Window && (c.Id & 0x800000) != 0);
        Assert.Contains(calls, c => c.Kind == K.Text && c.Text == TEXT1.no[442]);
        f.G.battle.selGrp = 0;
        Assert.Single(Draw(f), c => c.Kind == K.Window && c.Id == 0x800200);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void While_the_effect_or_the_message_is_up_no_panel_takes_a_tap(int state)
    {
        using var f = Open();
        f.G.battle.selGrp = state;
        Assert.DoesNotContain(Draw(f), c => c.Kind == K.Key && c.Id is >= 14 and <= 23);
        f.G.battle.selGrp = 0;
        // The ten panels own keys 14 to 23 in position order. Sorting keeps the test independent
        // of the order in which they are drawn.
        Assert.Equal(Enumerable.Range(14, 10), Draw(f).Where(c => c.Kind == K.Key && c.Id is >= 14 and <= 23).Select(c => c.Id).Order());
    }

    [Fact]
    public void A_one_line_challenge_stands_12_pixels_lower()
    {
        using var f = Open();
        // Each mission owns two neighbouring strings, so entries 0 and 1 belong to mission 0 and 2
        // and 3 to mission 1. The empty second string makes mission 0 a one-line challenge. Both
        // panels stand in the top row and share a base Y.
        var odai = (string[])MSTR.panelMissionStr.Clone();
        (odai[0], odai[1], odai[2], odai[3]) = ("One line", "", "First", "Second");
        MSTR.panelMissionStr = odai;
        var l = LayoutData.Get().panelMissionLayoutData;
        var calls = Draw(f);
        var one = calls.First(c => c.Kind == K.Text && c.Text == "One line");
        var two = calls.First(c => c.Kind == K.Text && c.Text == "First");
        Assert.Equal(12, (int)one.Y - (l.panel.EdgeY + l.panel_odai.y));
        Assert.Equal(0, (int)two.Y - (l.panel.EdgeY + l.panel_odai.y));
    }

    [Fact]
    public void The_first_opening_frame_is_transparent_with_the_board_a_screen_height_above()
    {
        using var f = Open();
        f.App.menuFadeTime = f.App.menuFadeTime2 = 8;
        Assert.Equal((0, -640), f.G.PanelMissionFade(f.App));
        // Clearing only the second counter already gives full alpha, so alpha follows
        // menuFadeTime2 and not menuFadeTime.
        f.App.menuFadeTime2 = 0;
        Assert.Equal(100, f.G.PanelMissionFade(f.App).alpha);
        f.App.menuFadeTime = 0;
        Assert.Equal((100, 0), f.G.PanelMissionFade(f.App));
        (f.App.menuFadeTime, f.App.menuFadeTime2) = (-8, -8);
        Assert.Equal(100, f.G.PanelMissionFade(f.App).alpha);
    }
}
