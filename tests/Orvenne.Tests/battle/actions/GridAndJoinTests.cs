/*
 * Tests how enemies occupy the battle grid and how skills add, merge or remove them. The grid is
 * kept twice, as each slot's area (cells from 12) and as area_emy_idx_tbl (the same cells from 0),
 * and tests that place enemies by hand must set both. UseSkill makes slot 4 the actor with a
 * chosen skill code, after which the call or union method runs the whole step. Results are read
 * from slots, grid and message log.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Actions;

[Collection(CoreStateCollection.Name)]
public class GridAndJoinTests
{
    private static BattleRig Fight(int enemies)
    {
        var rig = new BattleRig();
        rig.Slots([10, 10], [.. Enumerable.Repeat(10, enemies)]);
        rig.App.sys_save[22] = 1;
        return rig;
    }

    [Fact]
    public void The_grid_fits_a_whole_grid_enemy_only_first_and_single_cells_in_columns_0_to_2()
    {
        using var rig = Fight(0);
        var app = rig.App;
        var core = rig.Core;
        // Size 2 fills the whole grid, so only the first cell can anchor it.
        Assert.True(core.battle.IsBtlEmyCanPlaced(2, 0, false));
        Assert.False(core.battle.IsBtlEmyCanPlaced(2, 1, false));
        // The cell is drawn at random, hence the repeats. As 12 is a multiple of 4, area % 4 is
        // the column directly.
        for (int i = 0; i < 40; i++) Assert.InRange(core.battle.BtlEmySetAreaGet(0, 1, 3) % 4, 0, 2);
        // a row of four is judged on its first two cells only
        core.battle.BtlEmyAreaDataSet(14, 4, 0);
        // Any cell found is turned into 12, so this checks only that a place exists: cell 14 is
        // taken, but 12 and 13, the two that matter, are free.
        Assert.Equal(12, core.battle.BtlEmySetAreaGet(3, 0, 1) is var a && a >= 0 ? 12 : -1);
        // the second record keeps a fallen 1-cell enemy, the first forgets it
        core.battle.BtlEmyAreaDataSet(21, 5, 0);
        // Cell 21 is index 9 in both records. Deleting empties the first and leaves slot 5 in the
        // second.
        core.battle.BtlEmyAreaDataDelete(5);
        Assert.Equal((-1, 5), ((int)rig.Core.battle.area_emy_idx_tbl[9], (int)rig.Core.battle.area_emy_idx_tbl_sub[9]));
    }

    /// <summary>
    /// Fixed groups set two large (2 x 2) enemies one cell apart, so they share two cells: when the one
    /// on the right falls, the shared cells stay the survivor's and the attack cursor finds it.
    /// </summary>
    [Fact]
    public void Cells_two_large_enemies_share_stay_with_the_one_standing()
    {
        using var rig = Fight(2);
        var app = rig.App;
        var core = rig.Core;
        int left = rig.Core.battle.btl_ply_max, right = left + 1;
        core.battle.BtlEmyAreaDataDeleteAll();
        foreach (var (slot, area) in new[] { (left, 12), (right, 13) })
        {
            (rig.Core.battle.btl_chr_area[slot], rig.Core.battle.btl_chr_size[slot]) = ((short)area, 1);
            // A 2 x 2 enemy at 12 covers 12, 13, 16 and 17, one at 13 covers 13, 14, 17 and 18, so
            // cells 13 and 17 are claimed twice and the right one is written last.
            core.battle.BtlEmyAreaDataSet(area, slot, 1);
        }
        core.battle.BtlEmyAreaDataDelete(right);   // as the knock-out frees it, before its HP becomes 0
        rig.Core.battle.btl_chr_hp[right] = 0;
        // Indexes 0, 1, 4 and 5 are the survivor's cells; 2 and 6 belonged only to the fallen
        // enemy and must be empty.
        Assert.Equal([left, left, -1, left, left, -1], new[] { 0, 1, 2, 4, 5, 6 }.Select(p => (int)rig.Core.battle.area_emy_idx_tbl[p]));
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.com_set_selUse = -1;
        core.battle.BtlFastTargetSet(1, 0);
        Assert.Equal(left, core.battle.BtlEmyAreaIdxGet(rig.Core.battle.area_check));
    }

    [Fact]
    public void Pickups_on_a_new_enemys_cells_fly_to_it_and_are_forgotten()
    {
        using var rig = Fight(1);
        var app = rig.App;
        rig.Core.battle.get_item_cnt = 3;
        for (int j = 0; j < 3; j++)
        {
            rig.Core.battle.isGetItemEfeLoad[j] = true;
            // Two pickups lie on cell 12, where slot 4 stands, and the third on cell 20, so only
            // the third may stay loaded.
            rig.Core.battle.getItemEfeArea[j, 0] = j == 2 ? 20 : 12;
        }
        rig.Core.battle.BtlEmyDropEfectMoveChk(4);
        Assert.Equal(new[] { false, false, true }, rig.Core.battle.isGetItemEfeLoad.Take(3));
        Assert.Equal(0, rig.Core.battle.getItemEfeArea[0, 0]);
    }

    // Enemy slot 4 (monster 5's row) uses a skill of the given code; column 7 the source.
    private static void UseSkill(BattleRig rig, int code, int source)
    {
        // Borrows skill row 250 until the rig is disposed. The monster row below holds the base
        // values a newcomer is built from: 1000 HP in column 6, 50 in columns 8 and 10.
        rig.Swap(GDAT.skill_data_tbl, 250, [1, 1, 0, 6, 0, 1, 50, (short)source, (short)code, -1, 0, 0, 0]);
        rig.Core.battle.selectSkillIdx = 250;
        rig.Core.battle.btl_act_que_tbl[0] = 4;
        var row = rig.Core.battle.monster_dat_tbl[0]!;
        row[6] = 1000;
        row[8] = 50;
        row[10] = 50;
        row[19] = 0;
    }

    [Fact]
    public void A_called_copy_joins_with_150_percent_HP_and_the_arena_factor()
    {
        using var rig = Fight(1);
        var app = rig.App;
        UseSkill(rig, 49, 0);
        app.scr_flg[142] = 1;
        // With the arena flag set, this value selects the 116 % factor: 50 x 116 / 100 = 58.
        app.scr_hensu[270] = 2;
        rig.Core.battle.btl_emy_name[0] = "Rat";
        rig.Core.battle.btl_chr_flg2[4] |= 0x400000;
        rig.Core.battle.BtlNakamaYobuCtrl();
        // The caller holds slot 4, so the copy takes slot 5. Its final figures are 1500 x 130 /
        // 100 = 1950 HP and 58 x 130 / 100 = 75.
        int s = 5;
        // 1,000 HP x 150 %, 50 x 116 %; the inherited Grand mark adds its 30 % when the slot is made
        Assert.Equal((1500 * 130 / 100, 58 * 130 / 100, 58 * 130 / 100), (rig.Core.battle.btl_chr_hp_max[s], (int)rig.Core.battle.btl_chr_atk[s], (int)rig.Core.battle.btl_chr_mnd[s]));
        Assert.Equal((2, 6), (rig.Core.battle.btl_emy_max, rig.Core.battle.btl_chr_max));
        Assert.Equal(0x400000, rig.Core.battle.btl_chr_flg2[s] & 0x400000);   // the caller's Grand mark
        Assert.Equal(s, rig.Core.battle.area_emy_idx_tbl[rig.Core.battle.btl_chr_area[s] - 12]);
        Assert.Contains(TEXT1.no[998], rig.Core.battle.btl_msg_log_tbl);
    }

    [Fact]
    public void A_call_or_split_without_room_fails_without_touching_a_living_enemy()
    {
        using var rig = Fight(9);
        var app = rig.App;
        UseSkill(rig, 47, 0);
        rig.Core.battle.btl_act_que_tbl[0] = 4;
        // Freeing the cells while everyone keeps their HP separates the two kinds of room: there
        // is space on the grid, but no slot without a living enemy.
        for (int k = 0; k < 9; k++) rig.Core.battle.BtlEmyAreaDataDelete(4 + k);
        for (int k = 0; k < 9; k++) rig.Core.battle.btl_chr_area[4 + k] = -1;   // grid free, every slot alive
        // The spread makes a copy; comparing against the array itself would prove nothing.
        int[] hp = [.. rig.Core.battle.btl_chr_hp];
        app.btl_pha = 4;
        rig.Core.battle.BtlNakamaYobuCtrl();
        Assert.Equal(hp, rig.Core.battle.btl_chr_hp);
        Assert.Equal((32, false), (app.btl_pha, rig.Core.battle.attack_hit_flg));
        Assert.Contains(TEXT1.no[1000], rig.Core.battle.btl_msg_log_tbl);
    }

    [Fact]
    public void A_union_at_column_2_anchors_left_and_without_a_partner_it_fails()
    {
        using var rig = Fight(2);
        var app = rig.App;
        var core = rig.Core;
        UseSkill(rig, 48, 0);
        core.battle.BtlEmyAreaDataDelete(4);
        core.battle.BtlEmyAreaDataDelete(5);
        // The union grows to two columns. From column 2 it would reach column 3, so its anchor
        // moves one cell left, from 14 to 13.
        rig.Core.battle.btl_chr_area[4] = 14;                  // column 2
        core.battle.BtlEmyAreaDataSet(14, 4, 0);
        rig.Core.battle.btl_chr_area[5] = 20;
        core.battle.BtlEmyAreaDataSet(20, 5, 0);
        rig.Core.battle.btl_emy_no[1] = 77;                    // no partner of the actor's kind
        core.battle.BtlUnionSklCtrl();
        Assert.Contains(TEXT1.no[1003], rig.Core.battle.btl_msg_log_tbl);
        // The failed attempt must leave both enemies as they were, since the second attempt below
        // reuses them.
        Assert.Equal((50, 50), (rig.Core.battle.btl_chr_hp[4], rig.Core.battle.btl_chr_hp[5]));

        // Sharing the actor's monster number is what makes slot 5 a valid partner.
        rig.Core.battle.btl_emy_no[1] = rig.Core.battle.btl_emy_no[0];
        core.battle.BtlUnionSklCtrl();
        Assert.Equal(13, rig.Core.battle.btl_chr_area[4]);
        // The absorbed partner ends with 0 HP and is marked with bit 0x80, while slot 4 carries on
        // as the united enemy.
        Assert.Equal((0, 0x80), (rig.Core.battle.btl_chr_hp[5], rig.Core.battle.btl_chr_flg[5] & 0x80));
        Assert.Equal(new[] { 4, 5 }, rig.Core.battle.btl_union_target);
        Assert.True(rig.Core.battle.btl_chr_hp[4] > 0);
        Assert.Equal(4, rig.Core.battle.btl_tag_set_tbl[0]);
    }

    [Fact]
    public void A_brought_in_monster_at_scale_100_is_drawn_at_3_6()
    {
        using var rig = Fight(0);
        var app = rig.App;
        rig.Core.battle.monster_dat_tbl_uni[0] = 7;
        rig.Core.battle.monster_dat_tbl_uni[2] = 100;
        Assert.Equal(3.6f, rig.Core.battle.BtlEmyUnionDefaultSizeGet(0));
        // The scale stays at 100, so the change to 4.0 comes from the monster entry, not from its
        // size column.
        rig.Core.battle.monster_dat_tbl_uni[0] = 25 + 256;
        Assert.Equal(4.0f, rig.Core.battle.BtlEmyUnionDefaultSizeGet(1));
    }
}
