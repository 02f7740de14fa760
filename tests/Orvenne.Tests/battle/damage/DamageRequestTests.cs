/*
 * Checks how a raw hit is changed on its way into the damage queue. BtlDamageReqCtrl applies
 * guards, reflection, evasion and nullifiers, queues the outcome and returns the amount left for
 * the target; BtlDamageReqCtrl_O is tested for the extra delay on an overkilled enemy. Tests set
 * flags on the rig from Fight, make the call, then compare the return value or the rows that
 * rig.Queue() reads back. The last test fills the queue with BtlDamageReq and checks that one
 * action's worst case fits.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Damage;

[Collection(CoreStateCollection.Name)]
public class DamageRequestTests
{
    /// <summary>
    /// Effects have to be on for waits to be kept. A test of an enemy's attack must change the head
    /// of the action queue afterwards.
    /// </summary>
    private static BattleRig Fight(bool effects = true)
    {
        var rig = new BattleRig();
        rig.Slots([10, 10, 10], [10, 10]);
        rig.App.sys_save[22] = (sbyte)(effects ? 1 : 0);
        rig.Core.battle.btl_act_que_tbl[0] = 0;   // a party member acts
        rig.Core.battle.btl_com_dat = 1;          // with a normal attack
        return rig;
    }

    /// <summary>
    /// The name picks a flag in the switch; "plain" matches no case and shows 50 going through
    /// whole. Defending cuts 50 to 1, either nullifying flag to 0.
    /// </summary>
    [Theory]
    [InlineData("defending enemy", 4, -1)]
    [InlineData("damage nullified", 4, 0)]
    [InlineData("physical nullified", 4, 0)]
    [InlineData("plain", 4, -50)]
    public void Guard_rules_reduce_a_physical_hit(string rule, int target, long expected)
    {
        var rig = Fight();
        var app = rig.App;
        switch (rule)
        {
            case "defending enemy": rig.Core.battle.btl_chr_flg[target] |= 0x1; break;
            case "damage nullified": rig.Core.battle.btl_chr_flg[target] |= 0x400000; break;
            case "physical nullified": rig.Core.battle.btl_chr_flg3[target] |= 0x100000; break;
        }
        Assert.Equal(expected, rig.Core.battle.BtlDamageReqCtrl(target, -50, 2, 28, 0, false, -1));
        // A nullified hit still takes a row, with amount 0.
        Assert.Equal((target, expected), (rig.Queue()[0].Target, rig.Queue()[0].Amount));
    }

    /// <summary>
    /// Slot 0 acts, so the 30 points go back to it in a row of their own. The target's row stays in
    /// the queue with amount 0 and its first kind, 2, and the return value is the target's share.
    /// </summary>
    [Fact]
    public void Physical_reflection_sends_the_hit_back_as_kind_26()
    {
        var rig = Fight();
        var app = rig.App;
        rig.Core.battle.btl_chr_flg[4] |= 0x20000000;
        Assert.Equal(0, rig.Core.battle.BtlDamageReqCtrl(4, -30, 2, 28, 0, false, -1));
        Assert.Contains((0, -30L, 26, 1), rig.Queue());   // a wait of 0 meets the new row's own stale delay 0
        Assert.Contains((4, 0L, 2, 1), rig.Queue());
        Assert.Equal(0, rig.Core.battle.btl_chr_flg[4] & 0x20002000);   // a one-time reflection is used up
    }

    /// <summary>
    /// A value of 100 makes the evasion certain, so one call is enough without a run over seeds.
    /// </summary>
    [Fact]
    public void Equipment_evasion_96_takes_the_whole_hit_and_counts_the_evasion()
    {
        var rig = Fight();
        var app = rig.App;
        rig.Core.battle.btl_act_que_tbl[0] = 4;   // an enemy attacks member 1
        rig.WithEffect(1, 96, 100, () =>
        {
            Assert.Equal(0, rig.Core.battle.BtlDamageReqCtrl(1, -40, 2, 28, 0, false, -1));
            Assert.Equal(1, rig.Core.battle.atk_kaihi_cnt);
        });
    }

    /// <summary>
    /// Both bits of 0xC00000 are cleared whichever way the draw goes, so the flags have to be set
    /// anew for each seed.
    /// </summary>
    [Fact]
    public void The_one_use_physical_nullifier_deals_one_point_when_it_does_not_nullify()
    {
        // Across seeds both outcomes occur; the one that does not nullify is one point of damage,
        // never the one-point heal the text's arithmetic gives.
        var seen = new HashSet<long>();
        for (int seed = 1; seed <= 20; seed++)
        {
            var rig = new BattleRig(seed: seed);
            rig.Slots([10], [10]);
            var app = rig.App;
            rig.Core.battle.btl_com_dat = 1;
            rig.Core.battle.btl_chr_flg3[4] = 0xC00000;
            long got = rig.Core.battle.BtlDamageReqCtrl(4, -80, 2, 28, 0, false, -1);
            Assert.Equal(0, rig.Core.battle.btl_chr_flg3[4] & 0xC00000);
            seen.Add(got);
        }
        Assert.Equal([-1L, 0L], seen.Order());
    }

    [Fact]
    public void Two_numbers_at_one_wait_for_one_target_show_a_frame_apart_at_different_positions()
    {
        var rig = Fight();
        var app = rig.App;
        rig.Core.battle.BtlDamageReqCtrl(4, -10, 2, 28, 5, false, -1);
        rig.Core.battle.BtlDamageReqCtrl(4, -11, 2, 28, 5, false, -1);
        Assert.Equal([5, 6], rig.Queue().Select(q => q.Wait));
        Assert.NotEqual(rig.Core.battle.req_dam_tbl[0]![5], rig.Core.battle.req_dam_tbl[1]![5]);

        var off = Fight(effects: false);
        off.Core.battle.BtlDamageReqCtrl(4, -10, 2, 28, 5, false, -1);
        Assert.Equal(0, off.Queue()[0].Wait);   // without effects every request has wait 0
    }

    /// <summary>
    /// The spacer has amount 0 and kind 23 and takes the wait asked, 10; the hit itself follows at
    /// 10 + 16 = 26.
    /// </summary>
    [Fact]
    public void A_hit_on_an_overkilled_enemy_gets_a_spacer_and_shows_16_frames_later()
    {
        var rig = Fight();
        var app = rig.App;
        rig.Core.battle.over_kill_num[4] = 1;
        rig.Core.battle.BtlDamageReqCtrl_O(4, -20, 10, 0, false, -1);
        Assert.Equal([(4, 0L, 23, 10), (4, -20L, 0, 26)], rig.Queue());
    }

    [Fact]
    public void A_full_queue_drops_and_logs_once_and_the_worst_action_stays_far_below_600_rows()
    {
        var rig = Fight();
        var app = rig.App;
        var lines = new List<string>();
        // Sink is static, so the old one is put back in finally; otherwise later tests would go on
        // logging into this list.
        var keep = Orvenne.Engine.EngineLog.Sink;
        Orvenne.Engine.EngineLog.Sink = lines.Add;
        try
        {
            // Targets run over slots 0 to 12. 600 of the 605 requests fit, and the five dropped
            // ones share one log line.
            for (int i = 0; i < 605; i++) rig.Core.battle.BtlDamageReq(-1, 28, 0, i % 13, 0, 0);
        }
        finally { Orvenne.Engine.EngineLog.Sink = keep; }
        Assert.Equal(600, rig.Core.battle.dam_req_idx_max);
        Assert.Single(lines, l => l.Contains("full"));
        // One action: 13 targets with at most 8 markers each (critical or weakness, two ailment
        // slots, four stat markers, a spacer), plus every hit of the most-hitting skill with its
        // damage, spacer, returned share and substitute's share.
        int maxHits = GDAT.skill_data_tbl.Max(r => r[GDAT.SKL_HITS]);
        // The markers take 13 x 8 = 104 rows. With a limit of 600 that leaves room for 123 hits,
        // 104 + 4 x 123 = 596; skill data with 124 hits would fail here.
        Assert.True(13 * 8 + maxHits * 4 < BattleSystem.DAM_REQ_MAX, $"{maxHits} hits");
    }
}
