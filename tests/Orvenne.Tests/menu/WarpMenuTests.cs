/*
 * Drives the core's warp menu and scrolling list without a screen. In WarpMenuTests, Open selects
 * the game, marks points as open in the script variables and builds the menu list. The tests then
 * read that list and the place queries, or set the menu state, keys and fade counters by hand and
 * run world_map_ctrl for one step. ScrollListTests uses no game data: it reads a small JSON layout
 * and feeds touches, keys and speeds to UpdateScrollPos and item_list_ctrl. Both classes sit in
 * one xUnit collection, so they do not run in parallel with each other.
 */
using System.Text;
using Orvenne.Script;
using Orvenne.Menu;
using Orvenne.Tests.App;
using static Orvenne.gameSystem;
using static Orvenne.Shared.SharedCore;

namespace Orvenne.Tests.Menu;

[Collection(CoreStateCollection.Name)]
public sealed class WarpMenuTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the variables one case
    /// writes through this core are not carried over by the field.
    /// </summary>
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private GameLib App => _core.gameLibWork;

    /// <summary>
    /// The order matters: the tables and variables are initialised first, then the open flags are
    /// written over them, and menu_warp_init comes last because it builds the list from those
    /// flags.
    /// </summary>
    private void Open(int game, params int[] points)
    {
        App.orven1_flg = game == 1;
        _core.game_data_tbl_init(App, game - 1, true);
        for (int v = 473; v <= 476; v++) App.scr_hensu[v] = 0;
        // Point p is bit p % 16 of word 473 + p / 16, so point 40 sets bit 8 (256) of word 475.
        // The four words cover points 0 to 63.
        foreach (int p in points) App.scr_hensu[473 + p / 16] |= (short)(1 << (p % 16));
        _core.menu_warp_init(App);
    }

    private int[] ListEntries() => Enumerable.Range(0, _core.listData.Length).Select(i => _core.listData[i].index).ToArray();

    [Fact]
    public void The_core_list_keeps_both_headings_where_the_screens_list_collapses_them()
    {
        // Only the first dungeon open: the towns' heading stands empty before the dungeons'.
        Open(1, 11);
        // Point 11 belongs under heading -2, so -1 has no entry of its own here; GetWarpList
        // leaves it out while the core list keeps it.
        Assert.Equal([-1, -2, 11], ListEntries());
        Assert.Equal([-2, 11], _core.GetWarpList(App, -1));
        Open(1, 0);
        Assert.Equal([-1, 0], ListEntries());
    }

    [Fact]
    public void A_point_past_the_icon_table_is_listed_under_its_name_with_its_kind_mark()
    {
        Open(1, 40);
        int row = Array.IndexOf(ListEntries(), 40);
        // IndexOf gives -1 for a missing point, and row 0 is a heading, so a result above 0 rules
        // out both.
        Assert.True(row > 0);
        Assert.Equal(40, _core.listData[row].itemID);
        Assert.Equal(_core.map_ptn_tbl[_core.world_point_table[40].Type == 0 ? 0 : 1], _core.GetWarpButtonIcon(App, 40));
        // Where the icon table holds none (point 13, listed in the second game) the kind's mark stands in.
        Assert.Equal(0, _core.map_button_icon_tbl[13]);
        Assert.Equal(_core.map_ptn_tbl[_core.world_point_table[13].Type == 0 ? 0 : 1], _core.GetWarpButtonIcon(App, 13));
    }

    [Fact]
    public void Choosing_a_place_in_the_core_menu_warps_there_once_the_effect_has_run()
    {
        Open(1, 0, 40);
        App.scr_hensu[ScrVar.MessageGame] = 3;
        _core.warpMenuByScript = true;
        App.menuFadeTime = App.menuFadeTime2 = 0;
        // The row is looked up instead of written as a number, because headings take rows too and
        // shift the points behind them.
        _core.scrollData.idx = Array.IndexOf(ListEntries(), 40);
        _core.battle.selGrp = WARP_MENU_STATE_WARP;
        App.efe_draw_flg = 0x80;
        _core.world_map_ctrl(App, 1);
        Assert.False(_core.warpMenuOpen);
        Assert.Equal(6, App.scr_hensu[ScrVar.EndRequest]);
        // The script variable holds the point number plus one: point 40 is stored as 41.
        Assert.Equal(41, App.scr_hensu[ScrVar.WarpPlace]);
        Assert.NotEqual(3, App.scr_hensu[ScrVar.MessageGame]);
    }

    [Fact]
    public void The_question_registers_cancel_and_warp_as_the_keys_its_control_reads()
    {
        Open(1, 0);
        App.menuFadeTime = App.menuFadeTime2 = 0;
        _core.battle.selGrp = WARP_MENU_STATE_ASK;
        _core.sys_key_req_init();
        // Drawing is what registers the two buttons, so it has to run before their positions are
        // read from sys_button_key.
        _core.menu_warp_draw(App);
        long cancelX = sys_button_key[34, 0], warpX = sys_button_key[35, 0];
        Assert.True(cancelX >= 0 && warpX > cancelX);   // "Cancel" left, "Warp" right
        // The bit number is the button's row in sys_button_key. The shift needs a long: on an int,
        // 1 << 35 would wrap to 1 << 3.
        App.joyOldOffTrg = 1L << 35;
        _core.world_map_ctrl(App, 1);
        Assert.Equal(WARP_MENU_STATE_WARP, _core.battle.selGrp);
    }

    [Theory]
    [InlineData(0, 6806)]
    [InlineData(200, 6808)]
    public void A_locked_warp_answers_why(short story, int text)
    {
        Open(1, 0);
        App.scr_hensu[ScrVar.WarpMenuLock] = 1;
        App.scr_hensu[ScrVar.ScenarioMark] = story;
        App.menuFadeTime = App.menuFadeTime2 = 0;
        App.joyTrg = KEY_DECIDE;
        _core.world_map_ctrl(App, 1);
        Assert.Equal(WARP_MENU_STATE_REFUSED, _core.battle.selGrp);
        // With the lock set, the scenario mark picks the answer: 0 gives text 6806 and 200 gives
        // 6808. Only the end of the string is compared, so a prefix in diaStr does not matter.
        Assert.EndsWith(GTEXT1.TEXT1.no[text], App.diaStr);
    }

    [Fact]
    public void The_screen_places_mark_the_last_warp_and_leave_out_points_of_negative_kind()
    {
        Open(1, 0, 1, 37, 11);
        // Before the first warp destination 0 is the last place.
        Assert.Equal([0], _core.GetWorldMapPlace(App, -1).Where(p => p.laston).Select(p => p.MapId));
        App.scr_hensu[ScrVar.WarpPlace] = 38;
        var places = _core.GetWorldMapPlace(App, -1);
        // The points come grouped under their headings; the order in which Open received them is
        // lost, since it only sets bits.
        Assert.Equal([-1, 0, 1, 37, -2, 11], places.Select(p => p.MapId));
        Assert.Equal([37], places.Where(p => p.laston).Select(p => p.MapId));
        Assert.Equal(Enumerable.Range(0, places.Count), places.Select(p => p.Index));
        var heading = places[4];
        // A heading uses its own negative number as table id, has -1 for both coordinates and
        // carries the village type even above the dungeons.
        Assert.Equal((-2, -1, -1, JkGUI.Info.Map.MapType.MapTypeVilage), (heading.TblId, heading.px, heading.py, heading.img_type));
        var dungeon = places[5];
        var d = _core.world_point_table[11];
        Assert.Equal((11, d.PosX, d.PosY, JkGUI.Info.Map.MapType.MapTypeDan, d.ListIcon), (dungeon.TblId, dungeon.px, dungeon.py, dungeon.img_type, dungeon.PtnIdx));

        // A point of negative kind is skipped and the places after it keep counting from where they were.
        var table = (WorldPointData[])_core.world_point_table.Clone();
        var one = table[1];
        // Only the clone's element is replaced, so the array the core held before keeps its row.
        table[1] = new WorldPointData(one.PosX, one.PosY, -1, one.Hide, one.DestNum, one.Kaisou, one.ListIcon, one.Command, one.WorkNum, one.WorkDat);
        _core.world_point_table = table;
        places = _core.GetWorldMapPlace(App, -1);
        Assert.Equal([-1, 0, 37, -2, 11], places.Select(p => p.MapId));
        Assert.Equal(Enumerable.Range(0, places.Count), places.Select(p => p.Index));
    }

    [Fact]
    public void The_next_goal_is_the_point_before_variable_420_and_conditions_hold_row_by_row()
    {
        Open(1, 0);
        App.scr_hensu[ScrVar.WarpWorldPoint] = 5;
        // The variable counts from one: 5 means row 4 of the table, and 0 means no goal, answered
        // with -1.
        Assert.Equal((_core.world_point_table[4].PosX, _core.world_point_table[4].PosY), (_core.GetWarpNextPosX(App), _core.GetWarpNextPosY(App)));
        App.scr_hensu[ScrVar.WarpWorldPoint] = 0;
        Assert.Equal(-1, _core.GetWarpNextPosX(App));

        App.scr_hensu[300] = 4;
        App.scr_flg[50] = 1;
        Assert.True(_core.IsEnableCommandData(App, null));
        // Variable 300 is 4 and flag 50 is 1. The row starting with 0 holds although 300 is not
        // 99. In the next call the 4096 row fails while the flag is set, and one failing row makes
        // the whole list false.
        Assert.True(_core.IsEnableCommandData(App, [new(512, 300, 4), new(0, 300, 99), new(8192, 50, 0)]));
        Assert.False(_core.IsEnableCommandData(App, [new(512, 300, 4), new(4096, 50, 0)]));
    }
}

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class ScrollListTests
{
    /// <summary>
    /// The defaults give rows 50 high in a window of 200, so four rows are visible at once.
    /// </summary>
    private static ScrollLayoutData Layout(int marginY = 50, int mainH = 200, int xMax = 1)
    {
        string json = $$"""
            { "main": [0, 0, 400, {{mainH}}], "clip": [0, 0, 0, 0], "btn": [0, 0, 0, 0], "margin": [0, {{marginY}}],
              "X_MAX": {{xMax}}, "DISP_MAX": 4, "bar": [390, 0, 8, {{mainH}}] }
            """;
        return LayoutReader.ReadBlock<ScrollLayoutData>(Encoding.UTF8.GetBytes(json), [])!;
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void A_drag_of_more_than_four_pixels_takes_the_tap_away(int drag, bool tap)
    {
        var core = new gameSystem();
        var app = core.gameLibWork;
        var data = new ScrollData(20, Layout()) { keyFlag = true };
        core.touch_pos_x[0] = 100;
        core.touch_pos_y[0] = 300;
        app.joyCnt = 1L << 14;
        // This call records where the touch began, at y 300; the second call measures the drag
        // from there. The list follows the finger in both cases, and only the tap flag depends on
        // the distance.
        core.UpdateScrollPos(app, ref data, 1L << 14);
        app.joyCnt = 0;
        core.touch_pos_y[0] = 300 - drag;
        core.UpdateScrollPos(app, ref data, 1L << 14);
        Assert.Equal((drag, tap), (data.pos, data.keyFlag));
    }

    [Theory]
    [InlineData(19, 18)]
    [InlineData(1, 0)]
    [InlineData(-19, -18)]
    public void A_flick_slows_by_five_percent_a_frame_and_comes_to_rest(int spd, int next)
    {
        var core = new gameSystem();
        var app = core.gameLibWork;
        var data = new ScrollData(40, Layout()) { spd = spd, pos = 500 };
        core.touch_pos_x[0] = core.touch_pos_y[0] = -1;
        // 19 * 0.95 is 18.05 and becomes 18; -19 becomes -18. Rounding is toward zero, since
        // rounding down would hold a speed of -1 at -1 for ever.
        core.UpdateScrollPos(app, ref data, 0);
        Assert.Equal(next, data.spd);
        for (int i = 0; i < 200 && data.spd != 0; i++) core.UpdateScrollPos(app, ref data, 0);
        Assert.Equal(0, data.spd);
    }

    [Fact]
    public void Up_on_the_first_entry_wraps_to_the_last_and_scrolls_it_into_view()
    {
        var core = new gameSystem();
        var app = core.gameLibWork;
        var list = new ListData(10);
        for (int i = 0; i < 10; i++) list.Add(new ListItemData(0, i, i));
        var data = new ScrollData(10, Layout());
        var keys = new KeyData([new KeyLayerData(KeyLayerData.MODE_LIST, 0xFFC000, 0, 0, 1)]);
        app.joyCnt = KEY_UP;
        core.item_list_ctrl(app, list, ref data, ref keys);
        // Ten rows of 50 are 500 high and the window shows 200, so the last row is in view at
        // position 300.
        Assert.Equal((9, 500 - 200), (data.idx, data.pos));
    }
}
