/*
 * Asks SoubiParaGet what the panel shows for a character, a candidate item, a slot and a style,
 * with the worn items planted in scr_hensu through Slot. The candidate is worn during the
 * calculation and the old item then returns, so the tests read Slot again after the call, even
 * when the SoubiParaWorn hook throws in between.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.Tests.Field;

namespace Orvenne.Tests.Legacy.Screens;

/// <summary>The change panel of an equipment candidate: which lines show, their values, and the equipment left as it was.</summary>
[Collection(FieldStaticsCollection.Name)]
public sealed class EquipParamPanelTests
{
    private readonly FieldFixture _f = new(4, 4);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    /// <summary>
    /// Column 3 of the item table is a bit mask with one bit for each character.
    /// </summary>
    private static bool Wears(int chr, int item) => (GDAT.item_dat_tbl.At(item, 3) & (1 << chr)) != 0;

    /// <summary>
    /// The end is excluded, so 63 and 180 cover items 63 to 179.
    /// </summary>
    private static int[] Wearable(int chr, int first, int end, bool yes) =>
        Enumerable.Range(first, end - first).Where(i => Wears(chr, i) == yes).ToArray();

    /// <summary>
    /// Returned by reference, so assigning to Slot writes straight into the script variables of
    /// character 0.
    /// </summary>
    private ref short Slot(int slot, int style) => ref A.scr_hensu[GDAT.GetSoubiIdxHensu(0, slot, style)];

    [Fact]
    public void The_worn_weapon_shows_its_attack_line_with_no_gain()
    {
        int w = Wearable(0, 63, 180, true)[0];
        Slot(0, 0) = (short)w;
        var (kind, lines) = G.SoubiParaGet(A, 0, w, 0, 0);
        Assert.Equal(gameSystem.SoubiParaKind.Lines, kind);
        Assert.Equal(new gameSystem.SoubiParaLine(TEXT1.no[265] + TEXT1.no[268] + "0", 0x00FFFF, 150, 9), Assert.Single(lines));
        G.soubi_para_draw(A, 0, -w, 100, 100, 0, 0);
        Assert.Equal(w, Slot(0, 0));
    }

    [Fact]
    public void An_armour_candidate_in_another_style_shows_the_true_defence_change_and_an_empty_slot_stays_empty()
    {
        int[] amr = Wearable(0, 180, 228, true).OrderBy(GDAT.GetArmorDefence).ToArray();
        int weak = amr[0], strong = amr[^1];
        Slot(1, 2) = (short)strong;
        Slot(1, 0) = -1;                          // style 0 wears nothing: the panel reads style 2's own armour
        var (_, lines) = G.SoubiParaGet(A, 0, weak, 1, 2);
        // Worn minus candidate: a weaker candidate gives a positive number with text 271 in
        // 0xFF0000.
        int diff = GDAT.GetArmorDefence(strong) - GDAT.GetArmorDefence(weak);
        Assert.Contains(new gameSystem.SoubiParaLine(TEXT1.no[269] + TEXT1.no[diff > 0 ? 271 : 272] + diff, diff > 0 ? 0xFF0000 : 0x00FFFF, 150, 9), lines);
        Assert.Equal((strong, -1), (Slot(1, 2), Slot(1, 0)));

        Slot(1, 2) = -1;
        G.SoubiParaGet(A, 0, weak, 1, 2);
        Assert.Equal(-1, Slot(1, 2));
    }

    [Fact]
    public void Accessories_show_the_equipped_or_refusal_mark_or_nothing()
    {
        int can = Wearable(0, 228, 256, true)[0];
        Slot(2, 0) = (short)can;
        Assert.Equal(gameSystem.SoubiParaKind.Equipped, G.SoubiParaGet(A, 0, can, 2, 0).Kind);
        // The same accessory is marked only in the slot that holds it; slot 3 shows nothing.
        Assert.Equal(gameSystem.SoubiParaKind.None, G.SoubiParaGet(A, 0, can, 3, 0).Kind);
        int[] cannot = Wearable(0, 228, 256, false);
        // The item data may hold no accessory that this character cannot wear, hence the
        // condition.
        if (cannot.Length > 0) Assert.Equal(gameSystem.SoubiParaKind.Refused, G.SoubiParaGet(A, 0, cannot[0], 3, 0).Kind);
        Assert.Equal(gameSystem.SoubiParaKind.None, G.SoubiParaGet(A, 9, can, 2, 0).Kind);
    }

    [Fact]
    public void A_fault_while_the_candidate_is_worn_leaves_the_equipment_as_it_was()
    {
        int[] wep = Wearable(0, 63, 180, true);
        Slot(0, 1) = (short)wep[0];
        // The hook runs while the candidate is in the slot, so the old item has to come back on
        // the exception path too.
        G.SoubiParaWorn = () => throw new InvalidOperationException("in between");
        Assert.Throws<InvalidOperationException>(() => G.SoubiParaGet(A, 0, wep[^1], 0, 1));
        Assert.Equal(wep[0], Slot(0, 1));
        Slot(0, 1) = -1;                          // an empty slot is emptied again
        Assert.Throws<InvalidOperationException>(() => G.SoubiParaGet(A, 0, wep[^1], 0, 1));
        Assert.Equal(-1, Slot(0, 1));
        G.SoubiParaWorn = null;
    }

    [Fact]
    public void Seven_change_lines_fill_three_columns_from_the_right()
    {
        // Three lines fill a column, 28 apart, and each new column starts 74 further left: index 6
        // is column 2, row 0, so x = 150 - 2 * 74 = 2.
        Assert.Equal([(150, 9), (150, 37), (150, 65), (76, 9), (76, 37), (76, 65), (2, 9)],
            Enumerable.Range(0, 7).Select(gameSystem.SoubiParaPlace));
    }
}
