/*
 * Checks the older item list, which fills A.have_item_list for a group, together with its cursor,
 * the equipment counts, the formation lookups, the save readers and the gold sums. Tests put items
 * or script variables into a FieldFixture, call the rule and read the result back. List shows only
 * the filled part of the buffer, so item_list_make has to run before it is read.
 */
using Orvenne.GDATA;
using Orvenne.Tests.Field;

namespace Orvenne.Tests.Legacy.Misc;

/// <summary>The older item list by group, the cursor kept inside it, equipment checks by party place, formation lookups, gold.</summary>
[Collection(FieldStaticsCollection.Name)]
public sealed class ItemListRuleTests
{
    private readonly FieldFixture _f = new(4, 4);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    /// <summary>
    /// Entries past have_item_list_max do not belong to the list. The range on an array copies, so
    /// the result is a snapshot.
    /// </summary>
    private short[] List => A.have_item_list[..A.have_item_list_max];

    [Fact]
    public void A_group_lists_only_its_held_items_in_id_order()
    {
        // The ids go in out of order and include 62 and 180, just outside group 1. Item 64 is then
        // set to 0, so it must be missing from the list.
        foreach (int i in (int[])[120, 63, 64, 179, 180, 29, 30, 61, 62]) G.item_set(A, i, 1, false);
        G.item_set(A, 64, 0, false);
        G.item_list_make(A, 1);
        Assert.Equal(new short[] { 63, 120, 179 }, List);
        G.item_list_make(A, 5);
        Assert.Empty(List);
        A.isMenuKyouka = 1;                       // strengthening: supplies 30-61 only
        G.item_list_make(A, 0);
        Assert.Equal(new short[] { 30, 61 }, List);
        G.item_set(A, 4, 2, true);                // event items as id + 256
        G.item_list_make(A, 6);
        Assert.Equal(new short[] { 260 }, List);
    }

    [Fact]
    public void Using_up_the_last_item_of_the_last_row_moves_the_start_up_a_row()
    {
        for (int i = 0; i < 6; i++) G.item_set(A, i, 1, false);
        (_f.G.battle.selGrp, A.itemIdxSta, A.itemIdx) = (0, 2, 6);   // three rows of two shown from row 1; the seventh item used up
        // Six items are left, indexes 0 to 5, and they fit in three rows of two, so the start
        // drops from 2 to 0. Cursor 6 is past the end and moves up one row in its own column, to
        // 4.
        G.item_reset(A, 3, 2, 0);
        Assert.Equal((0, 4), (A.itemIdxSta, A.itemIdx));
    }

    [Fact]
    public void Equipment_checks_go_by_occupied_place_and_count_accessories()
    {
        for (int i = 0; i < 6; i++) A.scr_hensu[gameSystem.FORMATION_VAR + i] = -1;
        (A.scr_hensu[gameSystem.FORMATION_VAR + 1], A.scr_hensu[gameSystem.FORMATION_VAR + 4]) = (0, 1);
        // The lookup answers with the index of the formation entry, 1 and 4, not with the value
        // stored there, and with -1 when there is no such member.
        Assert.Equal((1, 4, -1), (G.hen_tairetu_Xth_chr_get(A, 0), G.hen_tairetu_Xth_chr_get(A, 1), G.hen_tairetu_Xth_chr_get(A, 2)));
        A.scr_hensu[GDAT.GetSoubiIdxHensu(4, gameSystem.SLOT_WEP, 0)] = 70;
        A.scr_hensu[GDAT.GetSoubiIdxHensu(4, gameSystem.SLOT_ACE, 0)] = 230;
        A.scr_hensu[GDAT.GetSoubiIdxHensu(4, gameSystem.SLOT_RING, 0)] = 230;
        // Item 230 is worn in both accessory slots and counts twice. Weapon 70 is found only
        // through place 1, which leads to the equipment of index 4.
        Assert.Equal((1, 0, 2), (G.chr_soubi_chk(A, 1, 70, 0), G.chr_soubi_chk(A, 0, 70, 0), G.chr_soubi_chk(A, 1, 230, 0)));
        (A.battle_flg, _f.G.battle.btl_ply_max, _f.G.battle.btl_ply_kara_num) = (true, 2, 1);   // place 1 is empty in this battle
        Assert.Equal(0, G.chr_soubi_chk(A, 1, 70, 0));
    }

    [Fact]
    public void A_save_summarys_formation_and_a_copy_of_the_flag_bytes_are_read_safely()
    {
        var row = new short[200];
        row[115] = 7;
        A.sav_tmp_dat[3] = row;
        // Entry 115 answers as place 2, so the places start at 113. A character not in the
        // formation and a slot without a summary both give -1.
        Assert.Equal((2, -1, -1), (G.sav_tairetu_idx_get(A, 7, 3), G.sav_tairetu_idx_get(A, 8, 3), G.sav_tairetu_idx_get(A, 7, 4)));
        var work = new sbyte[3000];
        (work[2700 + 10], work[2120 + 10]) = (unchecked((sbyte)0xF4), 1);   // 500
        // The count is split into a low byte at 2700 and a high byte at 2120, each plus the item
        // id. The low byte has to be read as unsigned: 0xF4 is 244, and 244 + 256 = 500, where -12
        // would give 244. An array too short for the item gives 0.
        Assert.Equal((500, 0), (gameSystem.item_get_work(work, 10, false), gameSystem.item_get_work(new sbyte[10], 10, false)));
        Assert.Equal(99, G.get_item_max(A, 12));
    }

    /// <summary>
    /// Five billion does not fit in 32 bits, so the sum has to be clamped to 0 to 99,999,999 before
    /// it is narrowed. Only gold really paid counts as spent, and gold received adds nothing to it.
    /// </summary>
    [Theory]
    [InlineData(300, -500, 0, 300)]                  // paying more than the purse: what was there is paid
    [InlineData(99_999_990, 100, 99_999_999, 0)]
    [InlineData(1000, 5_000_000_000, 99_999_999, 0)]
    [InlineData(1000, -5_000_000_000, 0, 1000)]
    public void Gold_added_in_64_bits_keeps_the_purse_and_the_spent_total_in_range(int have, long add, int gold, int spent)
    {
        G.sint_set(A, A.scr_hensu, gameSystem.GOLD_VAR, have);
        // The spent total starts at 0, so the figure read back is what this one call added.
        G.sint_set(A, A.scr_hensu, gameSystem.GOLD_SPENT_VAR, 0);
        G.hen_gold_addL(A, add);
        Assert.Equal((gold, spent), (G.GetGold(A), G.sint_get(A, A.scr_hensu, gameSystem.GOLD_SPENT_VAR)));
    }
}
