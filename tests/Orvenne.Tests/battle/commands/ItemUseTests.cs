/*
 * Checks how items are used in battle: whether an item is allowed, which selection it opens, and
 * that previewing its effect on turn order leaves the battle untouched. IsBtlItemUseOK decides and
 * leaves its reason in skl_use_err_code, the field the skill check uses as well. btl_use_item acts
 * on that decision: it either keeps the reason and stays in the list, phase 8, or moves on to
 * party selection, phase 6, or enemy selection, phase 7. Item rows live in a static table, so a
 * changed row has to be put back.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Commands;

[Collection(CoreStateCollection.Name)]
public class ItemUseTests
{
    /// <summary>
    /// These are row numbers in the item table, so the tests depend on what those rows hold.
    /// </summary>
    private const int Heal = 0, PoisonCure = 10, Revive = 15, Unusable = 30;

    private static BattleRig TwoMembers()
    {
        var rig = new BattleRig();
        rig.Slots([20, 15], [10, 10]);
        var app = rig.App;
        app.battle_flg = true;
        rig.Core.battle.btl_chr_max = 6;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        app.btl_pha = 8;
        rig.Core.battle.BtlActTblCopy();
        return rig;
    }

    [Theory]
    [InlineData(Unusable, false, 4)]
    [InlineData(Revive, false, 3)]      // everyone stands: nobody to revive
    [InlineData(Revive, true, 0)]
    [InlineData(PoisonCure, false, 8)]  // nobody is poisoned
    [InlineData(PoisonCure, true, 0)]
    [InlineData(Heal, false, 0)]
    public void The_use_check_gives_its_reason(int item, bool need, int reason)
    {
        var rig = TwoMembers();
        var app = rig.App;
        // Makes sure row 15 still has the revive effect, 33, before its refusal codes are judged.
        Assert.Equal(33, GDAT.GetEFE(Revive));
        // The member counts as fallen only with both HP fields at 0, so they are written together.
        if (need && item == Revive) { rig.Core.battle.btl_chr_hp[1] = rig.Core.battle.btl_chr_hp_write[1] = 0; }
        if (need && item == PoisonCure) rig.Core.battle.btl_chr_stat[1] |= 0x800;
        Assert.Equal(reason == 0, rig.Core.battle.IsBtlItemUseOK(item));
        Assert.Equal(reason, rig.Core.battle.skl_use_err_code);
    }

    [Fact]
    public void A_summon_item_needs_a_free_place_and_a_scripted_item_needs_battle_999()
    {
        var rig = TwoMembers();
        var app = rig.App;
        rig.Core.battle.btl_ply_death = 0;
        BattleRig.WithItemRow([204, 0, 0x100, 0], i => Assert.False(rig.Core.battle.IsBtlItemUseOK(i)));
        // The value 2 stays in place for the rest of the test. The refusal of the 0x80 row
        // therefore comes from the battle number, not from a lack of room.
        rig.Core.battle.btl_ply_death = 2;
        BattleRig.WithItemRow([204, 0, 0x100, 0], i => Assert.True(rig.Core.battle.IsBtlItemUseOK(i)));
        BattleRig.WithItemRow([204, 0, 0x80, 0], i => Assert.False(rig.Core.battle.IsBtlItemUseOK(i)));
        app.scr_hensu[478] = 999;
        BattleRig.WithItemRow([204, 0, 0x80, 0], i => Assert.True(rig.Core.battle.IsBtlItemUseOK(i)));
    }

    [Fact]
    public void A_refused_item_keeps_its_reason_and_changes_nothing_else()
    {
        var rig = TwoMembers();
        var app = rig.App;
        rig.Core.battle.btl_use_item(Revive);
        // The reason ends up in the separate keep field, while the phase stays at 8 and no return
        // phase is recorded.
        Assert.Equal((3, 8, 0), (rig.Core.battle.skl_use_err_code_keep, app.btl_pha, rig.Core.battle.ret_btl_pha_idx));
    }

    [Fact]
    public void An_item_opens_party_selection_and_waits_for_a_choice_in_a_party_of_two()
    {
        var rig = TwoMembers();
        var app = rig.App;
        rig.Core.battle.btl_use_item(Heal);
        Assert.Equal((6, 3, (short)Heal, 1), (app.btl_pha, rig.Core.battle.btl_com_dat, app.have_item_list[0], rig.Core.battle.ret_btl_pha_idx));
        Assert.True(rig.Core.battle.tap_key_select);
    }

    [Fact]
    public void An_enemy_side_item_opens_enemy_selection_whatever_its_range()
    {
        var rig = TwoMembers();
        var app = rig.App;
        int keep = GDAT.item_dat_tbl[Heal][2];
        // Column 2 decides the side here: with 35 the item that otherwise opens phase 6 opens
        // phase 7. The finally block restores the shared row even if the assertion fails.
        GDAT.item_dat_tbl[Heal][2] = 35;
        try
        {
            rig.Core.battle.btl_use_item(Heal);
            Assert.Equal(7, app.btl_pha);
        }
        finally { GDAT.item_dat_tbl[Heal][2] = (short)keep; }
    }

    [Fact]
    public void With_always_choose_on_even_a_party_of_one_waits_for_the_choice()
    {
        var rig = new BattleRig();
        rig.Slots([20], [10]);
        var app = rig.App;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        app.btl_pha = 8;
        rig.Core.battle.btl_use_item(Heal);
        Assert.False(rig.Core.battle.tap_key_select);
        app.sys_save[88] = 1;
        // The first use has already left the list, so the phase is set back to 8 before the item
        // is used again under the changed setting.
        app.btl_pha = 8;
        rig.Core.battle.btl_use_item(Heal);
        Assert.True(rig.Core.battle.tap_key_select);
    }

    [Fact]
    public void The_speed_preview_of_an_item_leaves_statuses_and_counters_as_they_were()
    {
        var rig = TwoMembers();
        var app = rig.App;
        rig.Core.battle.BtlActQueDataSet(0);
        int[] q = (int[])rig.Core.battle.btl_act_que_time_cnt.Clone(), st = (int[])rig.Core.battle.btl_chr_stat.Clone();
        // The counters are an array per slot. Cloning the outer array would copy only references,
        // so the actor's own row is cloned.
        sbyte[] c0 = (sbyte[])rig.Core.battle.btl_chr_stat_counter[0]!.Clone();
        BattleRig.WithItemRow([204, 22, 0x4000, 30], i => rig.Core.battle.BtlActChgItemTempSet(i));
        Assert.Equal(q, rig.Core.battle.btl_act_que_time_cnt);
        Assert.Equal(st, rig.Core.battle.btl_chr_stat);
        Assert.Equal(c0, rig.Core.battle.btl_chr_stat_counter[0]);
    }
}
