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
        Assert.True(core.IsBtlEmyCanPlaced(2, 0, false));
        Assert.False(core.IsBtlEmyCanPlaced(2, 1, false));
        for (int i = 0; i < 40; i++) Assert.InRange(core.BtlEmySetAreaGet(0, 1, 3) % 4, 0, 2);
        // a row of four is judged on its first two cells only
        core.BtlEmyAreaDataSet(14, 4, 0);
        Assert.Equal(12, core.BtlEmySetAreaGet(3, 0, 1) is var a && a >= 0 ? 12 : -1);
        // the second record keeps a fallen 1-cell enemy, the first forgets it
        core.BtlEmyAreaDataSet(21, 5, 0);
        core.BtlEmyAreaDataDelete(5);
        Assert.Equal((-1, 5), ((int)app.Battle.area_emy_idx_tbl[9], (int)app.Battle.area_emy_idx_tbl_sub[9]));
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
        int left = app.Battle.btl_ply_max, right = left + 1;
        core.BtlEmyAreaDataDeleteAll();
        foreach (var (slot, area) in new[] { (left, 12), (right, 13) })
        {
            (app.Battle.btl_chr_area[slot], app.Battle.btl_chr_size[slot]) = ((short)area, 1);
            core.BtlEmyAreaDataSet(area, slot, 1);
        }
        core.BtlEmyAreaDataDelete(right);   // as the knock-out frees it, before its HP becomes 0
        app.Battle.btl_chr_hp[right] = 0;
        Assert.Equal([left, left, -1, left, left, -1], new[] { 0, 1, 2, 4, 5, 6 }.Select(p => (int)app.Battle.area_emy_idx_tbl[p]));
        app.Battle.btl_act_que_tbl[0] = 0;
        app.Battle.com_set_selUse = -1;
        core.BtlFastTargetSet(1, 0);
        Assert.Equal(left, core.BtlEmyAreaIdxGet(app.Battle.area_check));
    }

    [Fact]
    public void Pickups_on_a_new_enemys_cells_fly_to_it_and_are_forgotten()
    {
        using var rig = Fight(1);
        var app = rig.App;
        app.Battle.get_item_cnt = 3;
        for (int j = 0; j < 3; j++)
        {
            app.Battle.isGetItemEfeLoad[j] = true;
            app.Battle.getItemEfeArea[j, 0] = j == 2 ? 20 : 12;
        }
        rig.Core.BtlEmyDropEfectMoveChk(4);
        Assert.Equal(new[] { false, false, true }, app.Battle.isGetItemEfeLoad.Take(3));
        Assert.Equal(0, app.Battle.getItemEfeArea[0, 0]);
    }

    // Enemy slot 4 (monster 5's row) uses a skill of the given code; column 7 the source.
    private static void UseSkill(BattleRig rig, int code, int source)
    {
        rig.Swap(GDAT.skill_data_tbl, 250, [1, 1, 0, 6, 0, 1, 50, (short)source, (short)code, -1, 0, 0, 0]);
        rig.App.Battle.selectSkillIdx = 250;
        rig.App.Battle.btl_act_que_tbl[0] = 4;
        var row = rig.App.Battle.monster_dat_tbl[0]!;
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
        app.scr_hensu[270] = 2;
        app.Battle.btl_emy_name[0] = "Rat";
        app.Battle.btl_chr_flg2[4] |= 0x400000;
        rig.Core.BtlNakamaYobuCtrl();
        int s = 5;
        // 1,000 HP x 150 %, 50 x 116 %; the inherited Grand mark adds its 30 % when the slot is made
        Assert.Equal((1500 * 130 / 100, 58 * 130 / 100, 58 * 130 / 100), (app.Battle.btl_chr_hp_max[s], (int)app.Battle.btl_chr_atk[s], (int)app.Battle.btl_chr_mnd[s]));
        Assert.Equal((2, 6), (app.Battle.btl_emy_max, app.Battle.btl_chr_max));
        Assert.Equal(0x400000, app.Battle.btl_chr_flg2[s] & 0x400000);   // the caller's Grand mark
        Assert.Equal(s, app.Battle.area_emy_idx_tbl[app.Battle.btl_chr_area[s] - 12]);
        Assert.Contains(TEXT1.no[998], app.Battle.btl_msg_log_tbl);
    }

    [Fact]
    public void A_call_or_split_without_room_fails_without_touching_a_living_enemy()
    {
        using var rig = Fight(9);
        var app = rig.App;
        UseSkill(rig, 47, 0);
        app.Battle.btl_act_que_tbl[0] = 4;
        for (int k = 0; k < 9; k++) rig.Core.BtlEmyAreaDataDelete(4 + k);
        for (int k = 0; k < 9; k++) app.Battle.btl_chr_area[4 + k] = -1;   // grid free, every slot alive
        int[] hp = [.. app.Battle.btl_chr_hp];
        app.btl_pha = 4;
        rig.Core.BtlNakamaYobuCtrl();
        Assert.Equal(hp, app.Battle.btl_chr_hp);
        Assert.Equal((32, false), (app.btl_pha, app.Battle.attack_hit_flg));
        Assert.Contains(TEXT1.no[1000], app.Battle.btl_msg_log_tbl);
    }

    [Fact]
    public void A_union_at_column_2_anchors_left_and_without_a_partner_it_fails()
    {
        using var rig = Fight(2);
        var app = rig.App;
        var core = rig.Core;
        UseSkill(rig, 48, 0);
        core.BtlEmyAreaDataDelete(4);
        core.BtlEmyAreaDataDelete(5);
        app.Battle.btl_chr_area[4] = 14;                  // column 2
        core.BtlEmyAreaDataSet(14, 4, 0);
        app.Battle.btl_chr_area[5] = 20;
        core.BtlEmyAreaDataSet(20, 5, 0);
        app.Battle.btl_emy_no[1] = 77;                    // no partner of the actor's kind
        core.BtlUnionSklCtrl();
        Assert.Contains(TEXT1.no[1003], app.Battle.btl_msg_log_tbl);
        Assert.Equal((50, 50), (app.Battle.btl_chr_hp[4], app.Battle.btl_chr_hp[5]));

        app.Battle.btl_emy_no[1] = app.Battle.btl_emy_no[0];
        core.BtlUnionSklCtrl();
        Assert.Equal(13, app.Battle.btl_chr_area[4]);
        Assert.Equal((0, 0x80), (app.Battle.btl_chr_hp[5], app.Battle.btl_chr_flg[5] & 0x80));
        Assert.Equal(new[] { 4, 5 }, app.Battle.btl_union_target);
        Assert.True(app.Battle.btl_chr_hp[4] > 0);
        Assert.Equal(4, app.Battle.btl_tag_set_tbl[0]);
    }

    [Fact]
    public void A_brought_in_monster_at_scale_100_is_drawn_at_3_6()
    {
        using var rig = Fight(0);
        var app = rig.App;
        app.Battle.monster_dat_tbl_uni[0] = 7;
        app.Battle.monster_dat_tbl_uni[2] = 100;
        Assert.Equal(3.6f, rig.Core.BtlEmyUnionDefaultSizeGet(0));
        app.Battle.monster_dat_tbl_uni[0] = 25 + 256;
        Assert.Equal(4.0f, rig.Core.BtlEmyUnionDefaultSizeGet(1));
    }
}
