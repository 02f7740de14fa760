/*
 * Normal attacks are tested from the state in which the swing is over and the hit is due. Attack
 * builds that state, and most tests then change a flag, an equipment effect or a timer before
 * calling one battle method. BtlActionNorAttack is the main path: it waits for btlCountTime,
 * queues damage or a zero popup, raises norAtkCount and moves the phase from 4 to 32. The other
 * tests call its helpers directly for hit counts, split damage, drains, hit rolls, range and aimed
 * cell. Queue entries are compared as target, amount, kind and wait.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Actions;

[Collection(CoreStateCollection.Name)]
public class NormalAttackTests
{
    // Party slot 0 attacks enemy slot 4 (hit 0 marked to land), effects shown, the hit time reached.
    private static BattleRig Attack(int seed = 1)
    {
        // The seed fixes the random draws, so damage and hit rolls repeat from run to run.
        var rig = new BattleRig(seed: seed);
        rig.Slots([10, 10], [10, 10]);
        var app = rig.App;
        app.sys_save[22] = 1;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        // Command 1 is the normal attack. It has no skill of its own, so selectSkillIdx stays at
        // 0.
        rig.Core.battle.btl_com_dat = 1;
        rig.Core.battle.btlAction = 1;
        rig.Core.battle.selectSkillIdx = 0;
        rig.Core.battle.BtlTargetReset();
        rig.Core.battle.BtlTargetSet(4, false);
        // Indexed by target slot and hit number. Hits beyond number 0 must be marked by the test
        // that needs them.
        rig.Core.battle.nor_atk_hit_flg[4, 0] = true;
        rig.Core.battle.btlCountTime = 0;
        app.btl_pha = 4;
        return rig;
    }

    [Fact]
    public void The_hit_lands_when_the_attack_time_has_run_out()
    {
        using var rig = Attack();
        var app = rig.App;
        // Five frames are left, so the call must change nothing: no queue entry, and the phase
        // remains 4.
        rig.Core.battle.btlCountTime = 5;
        rig.Core.battle.BtlActionNorAttack();
        Assert.Empty(rig.Queue());
        Assert.Equal(4, app.btl_pha);
        // The test sets the timer to 0 by hand, since calling the action method alone does not
        // count it down here.
        rig.Core.battle.btlCountTime = 0;
        rig.Core.battle.BtlActionNorAttack();
        var q = Assert.Single(rig.Queue());
        Assert.Equal((4, 2), (q.Target, q.Kind));
        Assert.True(q.Amount < 0);
        // One landed hit gives one attack count and one combo step, and the phase leaves 4 for 32.
        Assert.Equal((32, 1, 1), (app.btl_pha, rig.Core.battle.norAtkCount, rig.Core.battle.skl_combo_num));
        rig.Core.battle.BtlActionNorAttack();   // the timing is used up
        Assert.Single(rig.Queue());
    }

    [Fact]
    public void A_missed_hit_sends_its_zero_popup_and_moves_the_next_one_18_frames_on()
    {
        using var rig = Attack();
        var app = rig.App;
        rig.Effect(0, 17, 1);                 // two hits
        rig.Core.battle.nor_atk_hit_flg[4, 0] = false;
        rig.Core.battle.keep_atk_wait = 5;
        rig.Core.battle.BtlActionNorAttack();
        // The first zero uses keep_atk_wait as it stood, 5, and the second comes at 5 + 18 = 23.
        // Misses add nothing to the combo, which is still 0.
        Assert.Equal([(4, 0L, 2, 5), (4, 0L, 2, 23)], rig.Queue());
        Assert.Equal(0, rig.Core.battle.skl_combo_num);
    }

    [Fact]
    public void Effect_61_splits_a_hit_into_pieces_2_frames_apart()
    {
        using var rig = Attack();
        var app = rig.App;
        // 10 damage in 3 pieces gives 10 / 3 = 3 each, and the remainder of 1 is lost. The waits
        // start at 5 and rise by 2.
        rig.Core.battle.BtlNormalAttackMultiDamageSet(4, 10, 5, 3, 0, 2);
        Assert.Equal([(4, -3L, 2, 5), (4, -3L, 2, 7), (4, -3L, 2, 9)], rig.Queue());
        // keep_atk_wait ends on the wait of the last piece, the damage total is 3 * 3 = 9 and not
        // 10, and each piece counts for the combo.
        Assert.Equal((9, 9L, 3), (rig.Core.battle.keep_atk_wait, rig.Core.battle.all_damage_point, rig.Core.battle.skl_combo_num));
        rig.Core.battle.BtlNormalAttackMultiDamageSet(5, 0, 5, 3, 0, 2);   // a hit of 3 or less is split into 0s
        Assert.All(rig.Queue().Where(q => q.Target == 5), q => Assert.Equal(0, q.Amount));
    }

    /// <summary>
    /// The share is 10 percent. 500 gives 50, while 5 would give 0 after rounding down and is
    /// raised to the minimum of 1.
    /// </summary>
    [Theory]
    [InlineData(500, 50)]
    [InlineData(5, 1)]
    public void Effect_3_heals_the_attacker_by_its_share_of_the_damage(long dealt, long healed)
    {
        using var rig = Attack();
        var app = rig.App;
        rig.Effect(0, 3, 10);
        rig.Core.battle.all_damage_point = dealt;
        // The return value is the extra wait of 18 frames, which is separate from the wait of 60
        // stored in the queued heal.
        Assert.Equal(18, rig.Core.battle.BtlNormalAttackDrains(0, 0));
        var q = Assert.Single(rig.Queue());
        Assert.Equal((0, healed, 60), (q.Target, q.Amount, q.Wait));
    }

    [Fact]
    public void Hits_per_target_from_effects_17_and_18()
    {
        using var rig = Attack();
        var app = rig.App;
        Assert.Equal(1, rig.Core.battle.BtlNormalAttackKaisuuGet(0));
        rig.Effect(0, 17, 1);
        // Effect 17 adds a fixed 1 to the base hit, which makes 2. Effect 18 adds a random 1 to 3
        // on top, so the results are 3, 4 and 5.
        rig.Effect(0, 18, 3);
        var seen = new HashSet<int>();
        // Sixty draws are enough to meet all three results, and the fixed seed keeps the outcome
        // the same in each run.
        for (int i = 0; i < 60; i++) seen.Add(rig.Core.battle.BtlNormalAttackKaisuuGet(0));
        Assert.Equal(new HashSet<int> { 3, 4, 5 }, seen);
        // Slot 4 has no equipment effect in this test, so its second hit comes from this flag
        // alone.
        rig.Core.battle.btl_chr_flg3[4] |= 0x200000;
        Assert.Equal(2, rig.Core.battle.BtlNormalAttackKaisuuGet(4));
    }

    [Fact]
    public void A_summoned_attacker_strikes_only_on_its_first_hit_number()
    {
        using var rig = Attack();
        var app = rig.App;
        rig.Core.battle.btl_chr_flg2[0] |= 0x1000000 | 0x80000;   // summoned, in a combined attack
        // This is the second hit, number 1. It is marked to land in the next line, so an attacker
        // that was not summoned would deal damage here.
        rig.Core.battle.norAtkCount = 1;
        rig.Core.battle.nor_atk_hit_flg[4, 1] = true;
        rig.Core.battle.btl_chr_flg2[1] |= 0x80000;   // a partner's follow-up still runs
        // Gives partner slot 1 its own target, enemy slot 4, for the follow-up.
        rig.Core.battle.renkei_atk_chr_idx[1] = 4;
        rig.Core.battle.BtlActionNorAttack();
        var q = Assert.Single(rig.Queue());
        Assert.Equal(0, q.Amount);        // only the partner's (missed) follow-up
        Assert.Equal(32, app.btl_pha);
    }

    [Fact]
    public void Preparing_an_attack_rolls_hit_and_critical_for_every_target()
    {
        using var rig = Attack();
        var app = rig.App;
        rig.Core.battle.btl_chr_flg2[0] |= 0x20000;   // a sure critical
        rig.Core.battle.BtlTargetSet(5, false);
        rig.Core.battle.BtlNormalAttackTargetsRoll(0, 12);
        // A critical is only promised for a hit that lands, so a missed roll is accepted as well.
        Assert.True(rig.Core.battle.nor_atk_cri_flg[4, 0] || !rig.Core.battle.nor_atk_hit_flg[4, 0]);
        Assert.Equal(0, rig.Core.battle.other_flg & 0x100);
        Assert.Equal(-1, rig.Core.battle.battle_efe_idx);   // no effect plays without the battle presentation
        // Plain assignment drops any other status of slot 4, leaving paralysis as the only reason
        // for the sure hit.
        rig.Core.battle.btl_chr_stat[4] = 0x1000;           // a paralysed target is never missed
        // One seed could hit by luck, so 29 different ones are tried.
        for (int seed = 1; seed < 30; seed++)
        {
            rig.Core.set_seed(app, 0, seed);
            rig.Core.battle.BtlNormalAttackHitChk(0, 4);
            Assert.True(rig.Core.battle.attack_hit_flg);
        }
    }

    [Fact]
    public void Attack_range_and_aimed_cell()
    {
        using var rig = Attack();
        var app = rig.App;
        Assert.Equal(0, rig.Core.battle.BtlNormalAttackRangeGet(0));
        rig.Effect(0, 14, 1);
        Assert.Equal(7, rig.Core.battle.BtlNormalAttackRangeGet(0));
        // Effect 14 is still active, so this also shows that effect 15 wins when both are present.
        rig.Effect(0, 15, 1);
        Assert.Equal(22, rig.Core.battle.BtlNormalAttackRangeGet(0));
        // A living enemy stands on cell 12, so the aimed cell is returned unchanged.
        Assert.Equal(12, rig.Core.battle.BtlNormalAttackAreaChk(12));
        rig.Core.battle.btl_chr_hp_write[4] = 0;               // nobody standing there: the lowest target cell
        // Slot 5 is the only listed target after the reset below, so its cell, 13, becomes the
        // answer.
        rig.Core.battle.btl_chr_area[5] = 13;
        rig.Core.battle.BtlTargetReset();
        rig.Core.battle.BtlTargetSet(5, false);
        Assert.Equal(13, rig.Core.battle.BtlNormalAttackAreaChk(12));
    }
}
