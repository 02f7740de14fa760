/*
 * Exercises the older monster book by writing its flags and tables, sending frames of input
 * through a SystemMenuFixture, and reading back the list, cursor, scroll and recorded drawing. The
 * constructor puts the small Order table in the static GDAT slot and registers monsters 5, 6 and
 * 8; Dispose puts the former table back. Rows are rebuilt by zukan_data_touroku, so a flag changed
 * later shows only after another rebuild. Most tests open the book with menu_zukan_init first,
 * while the data pane test calls the line builder directly through Lines.
 */
using Orvenne.GDATA;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Legacy.Menus.Save;
using static Orvenne.Tests.Legacy.Menus.Save.SystemMenuFixture;

namespace Orvenne.Tests.Legacy.Screens.Book;

/// <summary>The older monster book's rows, cursor, next-habitat jump, model wait and data pane, over a small book order.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class OldBookTests : IDisposable
{
    // Headings -2 and -3; monster 5 under both; monster 7 not registered; an empty row.
    private static readonly short[] Order = [-2, 5, 6, -3, 7, 5, -1, 8];

    private readonly SystemMenuFixture _f = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the table as it was before
    /// Order replaces it.
    /// </summary>
    private readonly short[] _keep = GDAT.mon_zukan_narabi_tbl2;

    private gameSystem G => _f.G;
    private gameSystem.GameLib App => _f.App;

    public OldBookTests()
    {
        GDAT.mon_zukan_narabi_tbl2 = Order;
        // Only null rows are filled, so rows that the fixture already has stay as they are.
        for (int i = 0; i < _f.G.battle.monster_dat_tbl.Length; i++) _f.G.battle.monster_dat_tbl[i] ??= new int[21];
        // Monster 7 is left out on purpose: row 4 of Order is the one that must turn into -1.
        foreach (int m in (ReadOnlySpan<int>)[5, 6, 8]) G.mon_zukan_set(App, m);
    }

    public void Dispose()
    {
        GDAT.mon_zukan_narabi_tbl2 = _keep;
        _f.Dispose();
    }

    [Fact]
    public void Rows_keep_headings_show_registered_monsters_with_their_new_mark_and_hold_minus_1_for_the_rest()
    {
        // Viewing comes before the rebuild, so monster 6 is listed in row 2 without a new mark.
        G.SetZukanViewed(App, 6);
        G.zukan_data_touroku(App);
        Assert.Equal(Order.Length, App.have_item_list_max);
        Assert.Equal([-2, 5, 6, -3, -1, 5, -1, 8], App.have_item_list[..Order.Length]);
        // Marks fall on rows 1 and 5 (monster 5) and row 7 (monster 8); headings, -1 rows and the
        // viewed monster 6 get 0.
        Assert.Equal([0, 1, 0, 0, 0, 1, 0, 1], App.shop_price_list[..Order.Length]);
        Assert.Equal(App.menu_one_page_data[1], App.menu_one_page_data[5]);          // one monster under two headings
        Assert.Equal(("???????????", -1), (G.GetZukanName(App, 4), G.GetZukanIcon(App, 4)));
        Assert.False(G.IsZukanDataFlg(App, -1));
        G.SetZukanViewed(App, 5);
        G.zukan_data_touroku(App);
        Assert.Equal(0, App.shop_price_list[1]);                                     // viewed: the mark goes with the rebuild

        int f = GDAT.ZukanCountFlag(5);
        // From 98 the first knock-out gives 99 and the second must leave it there, so the count is
        // capped below what an sbyte could hold.
        App.scr_flg[f] = 98;
        G.SetZukanKnockOutAddCount(App, 5);
        G.SetZukanKnockOutAddCount(App, 5);
        Assert.Equal(99, App.scr_flg[f]);
    }

    [Fact]
    public void The_cursor_wraps_past_headings_a_heading_tap_does_nothing_and_next_habitat_wraps_to_row_1()
    {
        G.menu_zukan_init(App);
        Assert.Equal(1, App.itemIdx);
        _f.Frame(cnt: Up);                                       // row 0 is a heading: on to the last row
        Assert.Equal(7, App.itemIdx);
        _f.Frame(cnt: Down);                                     // row 0 after the last, a heading: row 1
        Assert.Equal(1, App.itemIdx);
        // A row's tap bit is 14 plus its row number.
        _f.Frame(old: Bit(14 + 3));                              // the heading of row 3
        Assert.Equal(1, App.itemIdx);
        // From row 1 the next heading is row 3, so the cursor goes to row 4, although its monster
        // is not registered.
        _f.Frame(old: Bit(29));
        Assert.Equal(4, App.itemIdx);                            // the row after the next heading, that heading at the top
        // Three row pitches bring row 3 to the top, limited to the list's overflow beyond the
        // clip, which is 0 when the whole list fits.
        Assert.Equal(Math.Min(G.scroll_btn_margin_y * 3, Math.Max(0, G.scroll_list_size - G.scroll_clip_size)), G.scroll_pos_y);
        // The -1 in row 6 is an empty row and does not count as a heading, so the search from row
        // 4 finds none.
        _f.Frame(old: Bit(29));                                  // no heading follows: back to row 1 and the top
        Assert.Equal((1, 0), (App.itemIdx, G.scroll_pos_y));
    }

    [Fact]
    public void A_cursor_change_every_frame_loads_no_model_and_the_last_loads_on_the_fifth_frame_from_it()
    {
        G.menu_zukan_init(App);
        // The cursor swings between rows 1 and 2, and each move restarts the wait before a load;
        // six frames would otherwise be enough for one.
        for (int i = 0; i < 6; i++) _f.Frame(cnt: i % 2 == 0 ? Down : Up);
        Assert.Equal(0, App.Menu.camLayerChgCount);
        _f.Frame(cnt: Down);                                     // frame 1 of the last change
        for (int i = 2; i <= 4; i++) _f.Frame();
        // genCnt stays 1 while a load is pending and drops to 0 once it is done, so the pair tells
        // waiting from loaded.
        Assert.Equal((0, 1), (App.Menu.camLayerChgCount, App.genCnt));
        _f.Frame();                                              // frame 5
        Assert.Equal((5, 0), (App.Menu.camLayerChgCount, App.genCnt));
        // Row 3 is a heading, so the cursor goes from row 2 to row 4; with no registered monster
        // there, no wait is started.
        _f.Frame(cnt: Down);                                     // a heading's next row: monster 7, not registered
        Assert.Equal((4, 0), (App.itemIdx, App.genCnt));
    }

    [Fact]
    public void A_negative_model_image_loads_no_model_while_the_data_pane_still_shows()
    {
        G.menu_zukan_init(App);
        _f.G.battle.monster_dat_tbl[0]![0] = -1;
        // Zeroed so that the check below sees only what ZukanModelLoad does.
        App.Menu.camLayerChgCount = 0;
        G.ZukanModelLoad(App);
        Assert.Equal(0, App.Menu.camLayerChgCount);
        _f.Frame();
        Assert.Contains(_f.Texts, t => t.StartsWith("HP: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Leaving_while_a_screen_effect_runs_keeps_the_book_open()
    {
        G.menu_zukan_init(App);
        App.efe_draw_flg = 1;
        // The same key is sent twice; only efe_draw_flg differs between the two frames, so it
        // alone decides whether the book closes.
        _f.Frame(old: Back);
        Assert.Equal((1, true), (App.delegate_idx, _f.G.battle.menuZukanFlg));
        App.efe_draw_flg = 0;
        _f.Frame(old: Back);
        Assert.Equal((0, false, 4), (App.delegate_idx, _f.G.battle.menuZukanFlg, App.selMnu));
    }

    // Columns: 3 level, 4 element, 6 HP, 9 rate (-1 none), 13 experience, 14 gold, 15-17 drops.
    private string[] Lines(int id, int level, int hp, int exp, int gold, int difficulty, params int[] drops)
    {
        // Columns not set here stay 0, and the rate is set to -1, none.
        var row = new int[21];
        (row[3], row[4], row[6], row[9], row[13], row[14]) = (level, 1, hp, -1, exp, gold);
        // Drops not given become -1, an empty slot, since 0 would be read as an item number.
        for (int i = 0; i < 3; i++) row[15 + i] = i < drops.Length ? drops[i] : -1;
        _f.G.battle.monster_dat_tbl[0] = row;
        App.scr_flg[ScrFlg.Difficulty] = (sbyte)difficulty;
        G.mon_zukan_set(App, id);
        // The copy keeps one call's lines apart from the next call's, should the same array be
        // filled again.
        return (string[])G.ZukanDataLines(App, id).Clone();
    }

    [Fact]
    public void The_data_pane_shows_hp_experience_gold_and_drops_by_their_rules()
    {
        // Monster 376 shows the infinity sign although its table HP is 5000; for other monsters
        // the number is held between 1 and 99,999,999.
        Assert.Equal("HP: ∞", Lines(376, 100, 5000, 100, 100, 0)[1]);
        Assert.Equal("HP: １", Lines(6, 100, 0, 100, 100, 0)[1]);
        Assert.Equal("HP: ９９９９９９９９", Lines(6, 100, 100_000_000, 100, 100, 0)[1]);
        string[] t = Lines(6, 100, 10, 0, 1, 0);
        Assert.Equal(("EXP: ----", "GOLD: １"), (t[2], t[3]));      // a table 0 as dashes; 1 x 100 / 100 = 1
        Assert.Equal("EXP: １", Lines(6, 50, 10, 1, 1, 0)[2]);     // 50 x 1 / 100 comes out 0: shown as 1
        // At level 100 the table value counts in full, 100 x 100 / 100 = 100; difficulty 3 then
        // makes it 150, and difficulty 2 makes it 125.
        Assert.Equal("EXP: １５０", Lines(6, 100, 10, 100, 100, 3)[2]);
        Assert.Equal("EXP: １２５", Lines(6, 100, 10, 100, 100, 2)[2]);
        // 62 and 228 lie just outside the items shown with a level, while 63 and 227 in the next
        // call are the first and last inside.
        t = Lines(6, 100, 10, 1, 1, 0, 63, 62, 228);
        Assert.DoesNotContain("+", t[4]);                           // the first drop row never has a level
        Assert.Equal((false, false), (t[5].Contains('+'), t[6].Contains('+')));
        t = Lines(6, 100, 10, 1, 1, 0, -1, 63, 227);
        Assert.Equal((": None", true, true), (t[4], t[5].Contains('+'), t[6].Contains('+')));
    }

    [Fact]
    public void A_name_of_13_letters_is_drawn_smaller_than_one_of_12()
    {
        G.menu_zukan_init(App);
        var data = new gameSystem.ButtonData(0, 0, false, 0, 100, 0, 0);
        G.zukan_button_draw(App, 130, "ABCDEFGHIJKL", false, data);
        G.zukan_button_draw(App, 130, "ABCDEFGHIJKLM", true, data);
        // Calls are recorded in drawing order, so names[0] is the 12-letter name and names[1] the
        // 13-letter one.
        var names = _f.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Text && c.Text!.StartsWith("ABC", StringComparison.Ordinal)).ToList();
        Assert.True(names[0].W > names[1].W);
        Assert.Contains(_f.Calls, c => c.Kind == gameSystem.MenuDrawKind.Pattern && c.Id == gameSystem.ZUKAN_NEW_MARK);
    }
}
