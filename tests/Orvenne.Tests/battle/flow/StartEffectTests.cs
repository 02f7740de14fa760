/*
 * Checks what equipment effects do when a battle starts and what happens when an enemy's turn
 * begins. Start builds two party members in slots 0 and 1 and two enemies in slots 4 and 5, with
 * slot 0 at the head of the action queue. Tests add effects by number with rig.Effect, run
 * PhaBtlInitKoukaChk once and read the slot arrays or the queued displays. The last test runs
 * BtlInitEveryTurn instead, with an enemy at the head.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Flow;

/// <summary>The equipment effects at the start of a battle and the per-turn start of an enemy's turn.</summary>
[Collection(CoreStateCollection.Name)]
public class StartEffectTests
{
    private static BattleRig Start()
    {
        var rig = new BattleRig();
        rig.Slots([20, 15], [10, 10]);
        var app = rig.App;
        app.battle_flg = true;
        rig.Core.battle.btl_chr_max = 6;
        rig.Core.battle.BtlActQueInit();
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        app.sys_save[22] = 1;   // effects shown: the displays keep their waits
        return rig;
    }

    [Theory]
    [InlineData(true, true, 0)]      // both: only the first strike (66) counts
    [InlineData(false, true, -1)]    // only 270: lowered by v x average x 40 / 100
    public void First_strike_excludes_the_wait_cut(bool first, bool cut, int expected)
    {
        using var rig = Start();
        var app = rig.App;
        if (first) rig.Effect(0, 66, 1);
        if (cut) rig.Effect(0, 270, 50);
        rig.Core.battle.btl_act_que_time_cnt[0] = 500;
        rig.Core.battle.btlChrAverageSpd = 10;
        rig.Core.battle.PhaBtlInitKoukaChk();
        // With the cut alone the wait becomes 500 - 50 x 10 x 40 / 100 = 300. With the first
        // strike it is 0, whatever the cut would have taken off.
        Assert.Equal(expected == 0 ? 0 : 500 - 50 * 10 * 40 / 100, rig.Core.battle.btl_act_que_time_cnt[0]);
    }

    [Fact]
    public void An_all_parameter_raise_replaces_the_single_raises()
    {
        using (var rig = Start())
        {
            rig.Effect(0, 24, 10);
            rig.Effect(0, 21, 20);
            rig.Core.battle.PhaBtlInitKoukaChk();
            // Effect 24 raises strength and agility by 10, and the 20 of effect 21 is dropped and
            // not added, which would have made 30.
            Assert.Equal((10, 10), (rig.Core.battle.btl_chr_add_str[0], rig.Core.battle.btl_chr_add_agl[0]));
        }
        using (var rig = Start())
        {
            rig.Effect(0, 21, 20);
            rig.Effect(0, 421, 5);
            rig.Core.battle.PhaBtlInitKoukaChk();
            // Without effect 24 the single raises both apply, to different parameters, and agility
            // stays at 0.
            Assert.Equal((20, 5, 0), (rig.Core.battle.btl_chr_add_str[0], rig.Core.battle.btl_chr_add_mnd[0], rig.Core.battle.btl_chr_add_agl[0]));
            // Their displays follow one another: 20, then 14 later.
            Assert.Equal([20, 34], rig.Queue().Where(q => q.Target == 0).Select(q => q.Wait));
        }
    }

    [Fact]
    public void Enemy_lowerings_wait_12_frames_per_enemy_slot_and_spare_the_fallen()
    {
        using var rig = Start();
        var app = rig.App;
        rig.Core.battle.btl_chr_hp[4] = 0;
        rig.Effect(0, 276, 10);
        rig.Core.battle.PhaBtlInitKoukaChk();
        Assert.Equal((0, -10), (rig.Core.battle.btl_chr_add_def[4], rig.Core.battle.btl_chr_add_def[5]));
        // Slot 5 waits 20 + 12 = 32 frames: the delay follows the slot's position, so the fallen
        // enemy in slot 4 still takes up its 12 frames.
        Assert.Equal([32], rig.Queue().Where(q => q.Target >= 4).Select(q => q.Wait));
    }

    [Fact]
    public void The_next_battle_of_a_chain_skips_the_once_per_chain_effects_but_not_the_theft()
    {
        using var rig = Start();
        var app = rig.App;
        // Marks this as a later battle of a chain; effect 21 is then skipped while effect 356
        // still works.
        rig.Core.battle.mayose_btl_chk = 1;
        rig.Effect(0, 21, 20);
        rig.Effect(0, 356, 10);
        short atk = rig.Core.battle.btl_chr_atk[4];
        rig.Core.battle.PhaBtlInitKoukaChk();
        Assert.Equal(0, rig.Core.battle.btl_chr_add_str[0]);
        // The theft takes 10 percent of an enemy's attack, rounded down but at least 1, from both
        // enemies. With an attack of 50 each loses 5 and slot 0 gains 10.
        int part = Math.Max(1, atk * 10 / 100);
        Assert.Equal((part * 2, -part), (rig.Core.battle.btl_chr_atk3[0], rig.Core.battle.btl_chr_atk3[4]));
    }

    [Theory]
    [InlineData(2, 1, true)]    // the enemy's third turn with a think row that redraws
    [InlineData(1, 1, false)]   // its second turn
    [InlineData(2, 0, false)]   // a think row whose first entry is 0 never redraws
    public void An_enemy_draws_its_targeting_rule_again_on_every_third_turn(int turnsBefore, int thinkHasRule, bool draws)
    {
        using var rig = Start();
        var app = rig.App;
        // Picks the first think row whose first entry is zero or not, as the case asks, so the
        // test does not depend on a fixed row number.
        int think = Enumerable.Range(0, GDAT.btl_emy_thk_tbl.Length).First(t => (GDAT.btl_emy_thk_tbl.At(t, 0) != 0) == (thinkHasRule != 0));
        rig.Core.battle.btl_emy_thk[0] = (short)think;
        rig.Core.battle.btl_act_que_tbl[0] = 4;
        rig.Core.battle.btl_chr_turn[4] = (short)turnsBefore;
        // The random generator's state moves when a number is drawn, so comparing it before and
        // after shows whether the rule was drawn again, even if the same rule came out.
        long before = app.srnd_x[0];
        rig.Core.battle.BtlInitEveryTurn();
        Assert.Equal(turnsBefore + 1, rig.Core.battle.btl_chr_turn[4]);
        Assert.Equal(draws, app.srnd_x[0] != before);
    }
}
