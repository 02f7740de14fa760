/*
 * Checks where the item rows and lists put their parts on screen, and how taps and page slides
 * affect them. The tests call the drawing methods directly with fixed coordinates and then read
 * the fixture's recorded calls by kind, pattern or text, so expected positions are the origin plus
 * an offset. Scrolling, tapping and sliding are staged by writing the drag, key and page variables
 * by hand. Calls accumulates, so it is cleared between two drawings in one test.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy.Menus.Item;

[Collection(CoreStateCollection.Name)]
public sealed class ItemRowAndListDrawTests
{
    private static gameSystem.MenuDrawCall Num(ItemMenuFixture f) => f.Calls.First(c => c.Kind == gameSystem.MenuDrawKind.Number);

    [Theory]
    [InlineData(0, 53)]
    [InlineData(99, 45)]
    public void The_count_sign_moves_left_with_the_digits(int count, int signX)
    {
        using var f = new ItemMenuFixture();
        f.Stock(0, count);
        f.G.ItemButtonDataDraw(f.App, 100, 200, 0, 0, 100);
        Assert.Equal(100 + signX, (int)f.Patterns(gameSystem.ITEM_COUNT_SIGN).Single().X);
        Assert.Equal((163, count.ToString()), ((int)Num(f).X, Num(f).Text));
    }

    [Fact]
    public void A_slot_cell_of_effect_5_at_level_12_places_the_level_and_its_mark()
    {
        using var f = new ItemMenuFixture();
        f.G.ArmorSlotIconDraw(f.App, 0, 100, 0, 5, 12, 100, false);
        // With the cell at x 100 the level number lands on 244 and its mark 11 further right; the
        // simple variant below reaches the same 244, as 100 + 143 + 10 - 9.
        Assert.Equal(244, (int)Num(f).X);
        Assert.Equal(255, (int)f.Patterns(gameSystem.ARMOR_SLOT_SUFFIX).Single().X);
        f.Calls.Clear();
        f.G.ArmorSlotIconDrawSimple(f.App, 0, 100, 0, 5, 12, 100, false);
        Assert.Equal(100 + 143 + 10 - 9, (int)Num(f).X);
    }

    [Fact]
    public void The_defence_label_stands_a_pixel_above_attack_and_a_blue_addition_leaves_the_colour_as_it_was()
    {
        using var f = new ItemMenuFixture();
        // Sets a known colour first, so that the check after both drawings shows the addition's
        // colour was put back. The comparison masks off everything but the low 24 bits.
        f.G.__setColor(f.App, 0x123456, 255);
        f.G.item_atk_draw(f.App, 10, 5, 0, 100, 100, false, true);
        f.G.item_def_draw(f.App, 10, 0, 0, 100, 100);
        var labels = f.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Text && c.X == 0).ToList();
        // Both labels are asked for at y 100: attack is drawn at 99 and defence at 98. The filter
        // on x 0 keeps only the labels.
        Assert.Equal([99f, 98f], labels.Select(c => c.Y));
        Assert.Equal(0x123456, f.G.shared_data.now_col & 0xFFFFFF);
        Assert.Equal(0, f.G.GetKazuSizeX(f.App, 2));
    }

    [Fact]
    public void A_held_weapon_button_moves_only_its_frame_an_armour_button_moves_everything()
    {
        using var f = new ItemMenuFixture();
        var btn = new gameSystem.ButtonData(100, 100, false, 20, 100, 0, 640);
        // Bit 20 matches the key number given to the button, so both buttons count as held.
        f.App.joy = 1L << 20;
        int w = f.G.wep_button_draw(f.App, 63, btn);
        float wepName = f.Texts.First().X;
        f.Calls.Clear();
        int a = f.G.amr_button_draw(f.App, 180, btn);
        float amrName = f.Texts.First().X;
        f.App.joy = 0;
        // Both methods return the shift of 3, but only the armour name moves with it; the weapon
        // name stays where it was.
        Assert.Equal((3, 3), (w, a));
        Assert.Equal(wepName + 3, amrName);
    }

    [Fact]
    public void The_level_mark_draws_its_sign_then_the_digits_sixteen_apart()
    {
        using var f = new ItemMenuFixture();
        f.G.MenuWepNameDraw(f.App, 0, 0, 63, 100, 50, 4, 12);
        var t = f.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Text).ToList();
        Assert.Equal(4, t.Count);                           // name, sign, 1, 2
        Assert.Equal(16f, t[3].X - t[2].X);
        f.Calls.Clear();
        f.G.MenuWepNameDraw(f.App, 0, 0, 63, 100, 50, 4, 0);
        // Level 0 drops the sign as well as the digits, leaving the name alone.
        Assert.Single(f.Calls, c => c.Kind == gameSystem.MenuDrawKind.Text);
    }

    /// <summary>
    /// Draws a window of seven rows, each 50 high and 56 apart, with max giving the number of
    /// entries. The start row is a local that begins at 0 on each call, so nothing carries over
    /// between drawings.
    /// </summary>
    private static int Draw(ItemMenuFixture f, short[] list, int max, int now = 0, int type = 2)
    {
        int sta = 0;
        return f.G.item_list_draw(f.App, 100, 100, 372, 50, 0, 56, list, null, ref sta, 7, max, 1, now, 0, type, 14);
    }

    [Fact]
    public void An_empty_list_draws_dim_windows_without_keys_and_a_greyed_supply_keeps_its_key()
    {
        using var f = new ItemMenuFixture();
        // max is 0, so the eight slots of the array must not be shown; all seven rows still get a
        // window, at rgb 25.
        Draw(f, new short[8], 0);
        var wins = f.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Window).ToList();
        Assert.Equal(7, wins.Count);
        Assert.All(wins, w => Assert.Equal(25, w.Rgb));
        Assert.DoesNotContain(f.Calls, c => c.Kind is gameSystem.MenuDrawKind.Key or gameSystem.MenuDrawKind.Text);

        f.Calls.Clear();
        f.Stock(10, 1);                                     // a grenade: no menu flag
        Draw(f, [10], 1);
        Assert.Equal(25, f.Calls.First(c => c.Kind == gameSystem.MenuDrawKind.Window).Rgb);
        // Dimmed is not disabled here: the row of an item that can't be used from the menu keeps
        // its touch key, unlike an empty row.
        Assert.Contains(f.Calls, c => c.Kind == gameSystem.MenuDrawKind.Key && c.Id == 14);
    }

    [Fact]
    public void While_the_list_moves_no_button_gets_the_cursor_and_one_more_row_is_drawn()
    {
        using var f = new ItemMenuFixture();
        short[] list = [.. Enumerable.Range(0, 12).Select(i => (short)i)];
        f.G.MenuDragInit(f.App, 372, 50, 7);
        // The area's height of 392 is seven rows of 56, matching what Draw lays out.
        f.G.drag_area_set(0, 100, 100, 372, 392);
        f.G.drag_btn_stat[0] = gameSystem.DRAG_MOVE;
        // A shift of 20 is less than one row of 56, so rows are cut at both ends and an eighth is
        // needed to fill the area.
        f.G.drag_btn_add_posy[0] = -20;
        f.App.have_item_list_max = 12;
        Draw(f, list, 12, now: 0);
        var wins = f.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Window).ToList();
        Assert.Equal(8, wins.Count);
        // Bit 0x800000 in a window's id marks the cursor row. Row 0 is passed as the current one,
        // yet must not get it while the list moves.
        Assert.DoesNotContain(wins, w => (w.Id & 0x800000) != 0);
    }

    [Fact]
    public void A_tap_on_the_cursor_entry_decides_a_tap_elsewhere_moves_with_sound_26()
    {
        using var f = new ItemMenuFixture();
        f.App.itemIdx = 2;
        f.App.joyTrg = f.G.key_def_tbl[2];
        Assert.Equal(2, f.G.item_list_ctrl(f.App, 2, 0, 0, 7, false));
        // A tap on the current entry is turned into a decide press by adding 0x800 to joyTrg, so
        // whatever reads the keys next acts on it.
        Assert.NotEqual(0, f.App.joyTrg & 0x800);
        f.App.joyTrg = f.G.key_def_tbl[4];
        f.NoSound();
        Assert.Equal(4, f.G.item_list_ctrl(f.App, 2, 0, 0, 7, false));
        Assert.Equal(0, f.App.joyTrg & 0x800);
        Assert.Equal(26, f.Sound);
        f.App.joyCnt = 0x8;                                  // a held direction: shortcuts ignored
        Assert.Equal(2, f.G.item_list_ctrl(f.App, 2, 0, 0, 7, false));
        f.App.joyCnt = 0;
    }

    [Fact]
    public void A_still_page_is_one_pass_a_page_sliding_right_draws_the_previous_one_1136_to_the_left_or_the_jump_page()
    {
        using var f = new ItemMenuFixture();
        // Armour on page 0, weapons on page 1 (shown), rings on page 2.
        short[] list = [180, 181, 182, 183, 63, 64, 65, 66, 228, 229, 230, 231];
        // Four entries to a page, starting at entry 4, with the cursor on entry 4 as well: the
        // shown page is the middle one of three.
        void Paged() => f.G.item_list_draw2(f.App, 100, 100, 380, 86, 0, 92, list, null, 4, 4, 12, 1, 4, 0, 0, 0, 14);
        Paged();
        // Four keys mean the page was drawn once; a second pass would add more.
        Assert.Equal(4, f.Calls.Count(c => c.Kind == gameSystem.MenuDrawKind.Key));
        Assert.Equal(8, f.Calls.Count(c => c.Kind == gameSystem.MenuDrawKind.Window && c.Id is 4 or 0x800004 && c.W == 380));

        f.Calls.Clear();
        f.App.menu_pos_add_x = 300;
        f.App.menu_flick_jump_idx = -1;
        Paged();
        var shadows = f.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Window && c.Rgb == 0 && c.W == 380).Select(c => (int)c.X).ToList();
        // The shown page's shadows stand at 100 + 300 + 3 = 403, and the neighbour's a page width
        // of 1136 to the left, at -733.
        Assert.Equal([403, 403, 403, 403, 403 - 1136, 403 - 1136, 403 - 1136, 403 - 1136], shadows);
        // While the page slides, rows have neither touch keys nor a cursor.
        Assert.DoesNotContain(f.Calls, c => c.Kind == gameSystem.MenuDrawKind.Key);
        Assert.DoesNotContain(f.Calls, c => c.Kind == gameSystem.MenuDrawKind.Window && (c.Id & 0x800000) != 0);

        // A wrap: the neighbour is the jump page (entries 8-11), not the page before (0-3).
        f.Calls.Clear();
        f.App.menu_flick_jump_idx = 8;
        Paged();
        // Guards the next check: an empty name could match an unrelated empty text call and prove
        // nothing.
        Assert.NotEqual("", f.G.GetItemName(f.App, 228));
        Assert.Contains(f.Texts, c => c.Text == f.G.GetItemName(f.App, 228));
        Assert.DoesNotContain(f.Texts, c => c.Text == f.G.GetItemName(f.App, 180));
        // Both values go back to rest, with -1 meaning no jump page.
        f.App.menu_pos_add_x = 0;
        f.App.menu_flick_jump_idx = -1;
    }
}
