/*
 * Drives the shop's party panels and its count dialog through an ItemMenuFixture, and judges them
 * by the draw calls, texts and sounds it records. Panel tests build a list with Shop, then call
 * Panels, which draws once and returns that draw's calls. Dialog tests call Step, which sets the
 * keys, runs one control pass and returns its result code. The trial test compares Snapshot
 * strings taken before and after, because the panels' figures come from trying pieces on real
 * members. The tests sit in the core state collection, so xUnit does not run them in parallel with
 * others of that collection.
 */
using Orvenne.Features;
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.Platform;
using Orvenne.Menu;
using Orvenne.Tests.App;
using Orvenne.Tests.Legacy.Menus.Item;
using K = Orvenne.gameSystem.LegacyShopKind;

namespace Orvenne.Tests.Legacy.Menus.Shop;

/// <summary>The shop's party panels with their trial figures, and the count dialog.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class ShopPartyAndCountTests
{
    /// <summary>
    /// Masks of one bit apiece, handed to the fixture as the trigger, old or count key state.
    /// </summary>
    private const long Up = 0x1, Down = 0x8, Right = 0x40, Left = 0x80, Back = 0x100, Decide = 0x800;

    // A one-tab shop list holding the given rows, the cursor on the first.
    private static void Shop(ItemMenuFixture f, ShopKind kind, int type, params int[] items)
    {
        (f.App.Script.shop_mode, f.App.shop_type) = (kind, type);
        var t = new gameSystem.ListData(items.Length);
        // Mode 2, index -1, then the item ID; the last value is the price from the item table.
        foreach (int i in items) t.Add(new gameSystem.ListItemData(2, -1, i, 0, 0, GDAT.GetItemPrice(i)));
        // The table and its key data (for one tab) are set first, then tab 0 of that table is
        // shown.
        f.G.shop_list_tbl = [t];
        f.G.keyData = f.G.GetShopMenuKeyData(f.App, 1);
        f.G.set_show_shop_list(f.App, 0);
    }

    private static List<gameSystem.MenuDrawCall> Panels(ItemMenuFixture f)
    {
        // Earlier calls are dropped so that the result holds one draw; the list is copied so that
        // a later Clear cannot empty it.
        f.Calls.Clear();
        f.G.shop_party_draw(f.App, 0, 0);
        return [.. f.Calls];
    }

    /// <summary>
    /// Four panels 130 apart and 120 wide span 3 * 130 + 120 = 510, so the first starts at 568 -
    /// 255 = 313 and the last ends at 823.
    /// </summary>
    [Fact]
    public void Four_panels_centre_on_568_and_a_supply_row_shows_portraits_only()
    {
        using var f = new ItemMenuFixture(0, 1, 2, 3);
        Shop(f, K.BUY, 0, 0);
        var calls = Panels(f);
        var p = LayoutData.Get().m_shopMenuData.partyData;
        // The X values below rest on these two layout figures, so a changed layout fails here
        // first.
        Assert.Equal((120, 130), (p.win_w, p.margin_x));
        Assert.Equal([313f, 443f, 573f, 703f], calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Window && c.Flag == 1).Select(c => c.X));
        Assert.Equal(4, calls.Count(c => c.Kind == gameSystem.MenuDrawKind.Pattern && c.Id is >= gameSystem.SOUBI_FACE_PTN and < gameSystem.SOUBI_FACE_PTN + 6));
        Assert.DoesNotContain(calls, c => c.Kind == gameSystem.MenuDrawKind.Text);
    }

    [Fact]
    public void A_weapon_row_darkens_who_cannot_wear_it_and_the_worn_piece_shows_no_figures()
    {
        using var f = new ItemMenuFixture(0, 1, 2, 3);
        int worn = f.G.GetCharaWeaponItemID(f.App, 0, 0);
        Shop(f, K.BUY, 0, worn);
        var calls = Panels(f);
        // The expected count comes from the equip rule itself, and must be above zero or the two
        // counts below would prove nothing.
        int cannot = Enumerable.Range(0, 4).Count(c => !f.G.CanSoubiItem(f.App, c, worn));
        Assert.True(cannot > 0);
        Assert.Equal(cannot, calls.Count(c => c.Kind == gameSystem.MenuDrawKind.Text && c.Text == TEXT1.no[4200]));
        // A darkened portrait is drawn at 25, one for each member who cannot wear the piece.
        Assert.Equal(cannot, calls.Count(c => c.Kind == gameSystem.MenuDrawKind.Pattern && c.Rgb == 25));
        // Member 0 already wears it: nothing changes, so no figures at all.
        Assert.All(calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Text), c => Assert.Equal(TEXT1.no[4200], c.Text));
    }

    [Fact]
    public void Changes_fill_two_columns_positive_cyan_negative_red_zero_left_out()
    {
        using var f = new ItemMenuFixture();
        var p = LayoutData.Get().m_shopMenuData.partyData;
        f.Calls.Clear();
        // Of the nine changes, index 2 is ATK and index 8 is AGL. The zeros between them take no
        // place, so AGL lands in the second column of the first line.
        f.G.soubi_para_draw(f.App, [0, 0, 12, 0, 0, 0, 0, 0, -3], 100, 200, true);
        var t = f.Texts.ToList();
        Assert.Equal(["ATK+12", "AGL-3"], t.Select(c => c.Text));
        // For a text call, Id carries the colour.
        Assert.Equal([0x00FFFF, 0xFF0000], t.Select(c => c.Id));
        Assert.Equal([(100f + p.num_x, 200f + p.num_y), (100f + p.num_x + p.num_margin_x, 200f + p.num_y)], t.Select(c => (c.X, c.Y)));
    }

    // Slots, stock and figures of every member, in one string to compare.
    private static string Snapshot(ItemMenuFixture f) =>
        string.Join(",", Enumerable.Range(0, 4).SelectMany(c => Enumerable.Range(0, 3).SelectMany(s =>
            new[] { f.G.GetCharaWeaponSoubiID(f.App, c, s), f.G.GetCharaArmorSoubiID(f.App, c, s) }.Concat(f.G.GetCharaStatus(f.App, c, s)))))
        + "|" + string.Join(",", Enumerable.Range(63, 165).Select(f.Have)) + "|" + string.Join(",", Enumerable.Range(0, 4).Select(c => f.G.sint_get(f.App, f.V, 555 + c)));

    /// <summary>
    /// A trial changes the members' equipment and must put it back, on the normal path and when an
    /// exception leaves the draw.
    /// </summary>
    [Fact]
    public void After_600_frames_of_trials_the_party_is_as_before_also_when_the_trial_throws_and_the_trial_runs_once_per_row()
    {
        using var f = new ItemMenuFixture(0, 1, 2, 3);
        // Up to three priced weapons from IDs 63 to 179 that some member can wear; with the armour
        // from 180 to 227 they lie inside the 63 to 227 stock range that Snapshot compares.
        int[] weapons = [.. Enumerable.Range(63, 117).Where(i => GDAT.GetItemPrice(i) > 0 && Enumerable.Range(0, 4).Any(c => f.G.CanSoubiItem(f.App, c, i))).Take(3)];
        int armour = Enumerable.Range(180, 48).First(i => Enumerable.Range(0, 4).Any(c => f.G.CanSoubiItem(f.App, c, i)));
        Shop(f, K.BUY, 1, [.. weapons, armour]);
        string before = Snapshot(f);
        for (int frame = 0; frame < 600; frame++)
        {
            // The cursor rests 150 frames on each row, 0 to 3, and the style changes once, as row
            // 2 comes up at frame 300.
            f.G.scrollData.idx = frame / 150 % 4;
            if (frame == 300) f.G.UpdateShopStyleID(f.App);
            f.G.shop_party_draw(f.App, 0, 0);
        }
        Assert.Equal(before, Snapshot(f));
        int runs = f.G.ShopTrialRuns;
        Assert.InRange(runs, 4, 4 * 6);                   // once per row shown and style, not per frame
        f.G.ShopTrialProbe = () => throw new InvalidOperationException("trial fault");
        // Another row and style make the kept result stale, so the next draw runs a trial and
        // reaches the probe.
        f.G.scrollData.idx = 0;
        f.G.UpdateShopStyleID(f.App);
        Assert.Throws<InvalidOperationException>(() => f.G.shop_party_draw(f.App, 0, 0));
        f.G.ShopTrialProbe = null;
        Assert.Equal(before, Snapshot(f));
    }

    /// <summary>
    /// Runs one control pass. The sound is reset first, so f.Sound tells of this pass alone and
    /// stays -1 if it was silent; d goes by reference because the pass moves its focus and number.
    /// The results seen here are 0 for nothing, 7 for a changed number, 1 for back and 2 for
    /// confirm.
    /// </summary>
    private static int Step(ItemMenuFixture f, ref gameSystem.CountDialogData d, long trg = 0, long old = 0, long cnt = 0)
    {
        f.Keys(trg, old, cnt);
        f.NoSound();
        return f.G.count_dialog_ctrl(f.App, ref d);
    }

    [Fact]
    public void Count_dialog_wraps_keeps_equal_bounds_silent_and_confirms_only_on_the_button()
    {
        using var f = new ItemMenuFixture();
        // The number starts at 0 with bounds 0 and 5, so one step left wraps to 5 and one step
        // right returns to 0. Focus (pos) starts at 1, the button; 0 is the number.
        var d = new gameSystem.CountDialogData(["?"], ["OK"], 0, 0, 5);
        Assert.Equal(1, d.pos);
        Assert.Equal(0, Step(f, ref d, cnt: Left));                              // pad left with the button focused: nothing
        Assert.Equal(7, Step(f, ref d, cnt: gameSystem.CountDialogData.LEFT_KEY)); // the touch arrow always works, and wraps
        Assert.Equal((5, 26), (d.num, f.Sound));
        Assert.Equal(7, Step(f, ref d, cnt: gameSystem.CountDialogData.RIGHT_KEY));
        Assert.Equal(0, d.num);
        Assert.Equal(0, Step(f, ref d, trg: Down));                              // focus to the number
        Assert.Equal(0, d.pos);
        Assert.Equal(0, Step(f, ref d, trg: Decide));                            // no confirm off the button
        Assert.Equal(0, Step(f, ref d, old: gameSystem.CountDialogData.OK_KEY));
        Assert.Equal(7, Step(f, ref d, cnt: Right));
        Assert.Equal(1, d.num);
        Assert.Equal(1, Step(f, ref d, trg: Decide, old: Back));                 // back first
        // Up returns the focus to the button, so the OK_KEY that gave 0 above now gives 2.
        Step(f, ref d, trg: Up);
        Assert.Equal(2, Step(f, ref d, old: gameSystem.CountDialogData.OK_KEY));
        // With both bounds at 3 there is nowhere to wrap to. Focus is put on the number so that
        // the pad keys do reach it, and they still report no change and play no sound.
        var same = new gameSystem.CountDialogData(["?"], ["OK"], 3, 3, 3) { pos = 0 };
        Assert.Equal(0, Step(f, ref same, cnt: Left));
        Assert.Equal(0, Step(f, ref same, cnt: Right));
        Assert.Equal((3, -1), (same.num, f.Sound));
    }

    /// <summary>
    /// The third case has the same focus as the first but no pad, and there the arrows stay and the
    /// button is unlit: both effects need pad mode and button focus together.
    /// </summary>
    [Theory]
    [InlineData(true, 1, false, true)]
    [InlineData(true, 0, true, false)]
    [InlineData(false, 1, true, false)]
    public void Count_dialog_hides_its_arrows_with_the_pad_on_the_button_and_lights_the_button_only_then(bool pad, int pos, bool arrows, bool yellow)
    {
        using var f = new ItemMenuFixture();
        f.App.sys_save[SysSave.KeyPadMode] = (sbyte)(pad ? 1 : 0);
        var d = new gameSystem.CountDialogData(["Purchase how many?"], ["Confirm"], 2, 0, 9) { pos = pos };
        f.Calls.Clear();
        f.G.count_dialog_draw(f.App, d);
        // Set back before the assertions, so a failing one does not leave pad mode on.
        f.App.sys_save[SysSave.KeyPadMode] = 0;
        Assert.Contains(f.Texts, t => t.Text == "Purchase how many?");
        var keys = f.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Key).ToList();
        // Keys 29 and 30 are the arrows and 36 is the button, whose Flag is 1 when lit.
        Assert.Equal(arrows, keys.Any(k => k.Id == 29) && keys.Any(k => k.Id == 30));
        Assert.Equal(yellow, keys.Single(k => k.Id == 36).Flag == 1);
    }
}
