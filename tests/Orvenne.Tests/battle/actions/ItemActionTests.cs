/*
 * Item actions are tested on a BattleRig in which party slot 0 acts and the enemies stand in slots
 * 4 and 5. Battle sets up the fight and Pending puts an item in the state that BtlActionItem
 * expects, so a test can run the action without the menu steps before it. The attack item goes
 * through BtlItemUseDataSet instead, because its damage is queued at commitment. Other tests call
 * the use checks or a single effect method directly. Results are read from the damage queue, the
 * message logs and the battle fields.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Actions;

/// <summary>
/// xUnit runs the classes of one collection one after another, so tests that share this collection
/// name do not run in parallel with each other.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class ItemActionTests
{
    /// <summary>
    /// Item numbers. AttackItem is also used as a row index into GDAT.btlItemDataTbl.
    /// </summary>
    private const int StrengthUp = 24, AttackItem = 20, DropRate = 28;

    /// <summary>
    /// Slot 0 heads the action queue and is therefore the actor. Setting sys_save[22] to 1 turns
    /// effects on.
    /// </summary>
    private static BattleRig Battle()
    {
        var rig = new BattleRig();
        rig.Slots([20, 15], [10, 10]);
        var app = rig.App;
        app.battle_flg = true;
        rig.Core.battle.btl_chr_max = 6;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        app.sys_save[22] = 1;
        return rig;
    }

    // The pending item is item, aimed at slot target, as its commitment leaves it.
    private static void Pending(BattleRig rig, int item, params int[] targets)
    {
        // BtlActionItem finds the item through itemIdx and have_item_list, so both are set.
        // Command 3 stands for an item, and the target list is emptied before the new slots are
        // added so that no earlier target is hit.
        var app = rig.App;
        app.itemIdx = 0;
        app.have_item_list[0] = (short)item;
        rig.Core.battle.btl_com_dat = 3;
        rig.Core.battle.BtlTargetReset();
        foreach (int t in targets) rig.Core.battle.BtlTargetSet(t, false);
    }

    [Fact]
    public void A_stat_item_on_a_target_with_the_one_effect_nullifier_only_removes_the_nullifier()
    {
        var rig = Battle();
        var app = rig.App;
        // This nullifier bit belongs to btl_chr_flg. The same value 0x4000 in btl_chr_flg2 means
        // reflection, so the two arrays must not be mixed up.
        rig.Core.battle.btl_chr_flg[1] |= 0x4000;
        Pending(rig, StrengthUp, 1);
        rig.Core.battle.BtlActionItem();
        Assert.Equal(0, rig.Core.battle.btl_chr_flg[1] & 0x4000);
        Assert.Equal(0, rig.Core.battle.btl_chr_add_str[1]);
        var (target, amount, _, _) = Assert.Single(rig.Queue());
        Assert.Equal((1, 0L), (target, amount));   // the miss marker
        // Phase 32 is where the action ends, and a nullified item must reach it like a successful
        // one.
        Assert.Equal(32, app.btl_pha);
    }

    [Fact]
    public void A_stat_item_raises_by_its_percentage_and_a_hundred_percent_adds_the_whole_attack()
    {
        var rig = Battle();
        var app = rig.App;
        Pending(rig, StrengthUp, 1);
        rig.Core.battle.BtlActionItem();
        Assert.True(rig.Core.battle.btl_chr_add_str[1] > 0);
        // Read after the first item has worked, since the 100 percent step below is measured from
        // the already raised value.
        short atk2 = rig.Core.battle.btl_chr_atk2[1];
        // With 100 percent the gain equals btl_chr_atk, the base attack, and not the raised
        // btl_chr_atk2.
        Assert.Equal(0, rig.Core.battle.StatUpItemSet(1, 0x1000, 100, true));
        Assert.Equal(atk2 + rig.Core.battle.btl_chr_atk[1], rig.Core.battle.btl_chr_atk2[1]);
        Assert.Equal(TEXT1.no[809], rig.Core.battle.btl_msg_log_tbl2);
    }

    [Fact]
    public void Stat_down_items_lower_each_named_stat_14_frames_apart()
    {
        var rig = Battle();
        var app = rig.App;
        // Two stat bits in one mask lower strength and agility of enemy slot 4. The return value
        // is the total wait: 2 stats at 14 frames each give 28.
        int w = rig.Core.battle.StatDownItemSet(4, 0x1000000 | 0x4000000, 20, true);
        Assert.Equal(28, w);
        Assert.True(rig.Core.battle.btl_chr_add_str[4] < 0 && rig.Core.battle.btl_chr_add_agl[4] < 0);
    }

    [Fact]
    public void An_attack_item_deals_its_hits_at_commitment_on_every_target()
    {
        var rig = Battle();
        var app = rig.App;
        int[] row = GDAT.btlItemDataTbl[AttackItem];
        // Pins the table row the test relies on, so a changed item table fails here and not in the
        // hit count below.
        Assert.Equal((1024, 28), (row[2], row[3]));
        app.have_item_list[0] = AttackItem;
        rig.Core.item_add(app, AttackItem, 2, false);
        rig.Core.battle.BtlItemUseDataSet(0, 1, 12);
        // After commitment the phase is 4, the action is 2 and the command is 3, while the hits
        // are already in the queue.
        Assert.Equal((4, 2, 3), (app.btl_pha, rig.Core.battle.btlAction, rig.Core.battle.btl_com_dat));
        var hits = rig.Queue().Where(h => h.Amount != 0).ToList();   // markers (overkill) carry no amount
        // Column 4 of the row is the number of hits per target, and there are two enemies.
        Assert.Equal(row[4] * 2, hits.Count);
        Assert.All(hits, h => Assert.True(h.Target is 4 or 5 && h.Amount < 0, h.ToString()));
        Assert.Equal(1, rig.Core.item_get(app, AttackItem, false));   // one was spent
    }

    [Fact]
    public void A_skill_point_item_acts_once_whatever_its_range_and_once_per_battle()
    {
        var rig = Battle();
        var app = rig.App;
        // Column 1 holds the range and column 3 the points. Two targets are pending, yet the bonus
        // must be 300 and not 600.
        BattleRig.WithItemRow([204, 22, 0x20000, 300, 1], item =>
        {
            Assert.True(rig.Core.battle.IsBtlExpUpItemUseOK(item));
            Pending(rig, item, 0, 1);
            rig.Core.battle.BtlActionItem();
            Assert.Equal(300, rig.Core.battle.btl_get_skill_point_bonus);
            Assert.True(rig.Core.battle.sp_up_item_use[1]);
            // The specific check and the general one must both refuse now, and the general one
            // leaves reason 4.
            Assert.False(rig.Core.battle.IsBtlExpUpItemUseOK(item));
            Assert.False(rig.Core.battle.IsBtlItemUseOK(item));
            Assert.Equal(4, rig.Core.battle.skl_use_err_code);
        });
    }

    [Fact]
    public void A_skill_point_item_is_refused_once_the_bonus_would_reach_10000()
    {
        var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_get_skill_point_bonus = 9800;
        // 9800 + 200 = 10000 is refused, while 9800 + 199 = 9999 in the next line still passes, so
        // the highest bonus is 9999.
        BattleRig.WithItemRow([204, 0, 0x20000, 200, 2], item => Assert.False(rig.Core.battle.IsBtlExpUpItemUseOK(item)));
        BattleRig.WithItemRow([204, 0, 0x20000, 199, 2], item => Assert.True(rig.Core.battle.IsBtlExpUpItemUseOK(item)));
    }

    [Fact]
    public void A_second_drop_rate_effect_in_the_same_action_does_nothing()
    {
        var rig = Battle();
        var app = rig.App;
        Pending(rig, DropRate, 0, 1);
        rig.Core.battle.BtlActionItem();
        Assert.True(rig.Core.battle.btl_drop_kakutei_flg);
        Assert.Equal(TEXT1.no[805] + TEXT1.no[802], rig.Core.battle.btl_msg_log_tbl);
        // The log is emptied so that text from a second effect would show up. The flag set by the
        // first effect is what silences the second.
        rig.Core.battle.btl_msg_log_tbl = "";
        rig.Core.battle.BtlItemKoukaCtrl(1);
        Assert.Equal("", rig.Core.battle.btl_msg_log_tbl);
    }

    [Fact]
    public void A_cure_item_helps_only_a_living_member_with_a_status_it_cures()
    {
        var rig = Battle();
        var app = rig.App;
        const int poison = 10;
        // With -1 the check looks for someone who can be helped in the whole party. With a slot
        // number it judges that member alone, which is why slot 0 fails below although slot 1 is
        // ill.
        Assert.False(rig.Core.battle.IsBtlIjouHealItemUseOK(poison, -1));
        rig.Core.battle.btl_chr_stat[1] |= 0x200000;   // venom counts for the poison cure
        Assert.True(rig.Core.battle.IsBtlIjouHealItemUseOK(poison, -1));
        Assert.False(rig.Core.battle.IsBtlIjouHealItemUseOK(poison, 0));
        // The status bit stays set, so the HP in btl_chr_hp_write alone turns the answer to false.
        rig.Core.battle.btl_chr_hp_write[1] = 0;
        Assert.False(rig.Core.battle.IsBtlIjouHealItemUseOK(poison, -1));
    }
}
