/*
 * BtlSkillKoukaSet, which applies the selected skill to one target slot, is tested here with
 * skills found in the real table. Each test picks a row by its kind and effect codes, sets the
 * command to 2 and calls the method once per target. The reflect counter is passed by reference
 * through the calls of one action. Results are read from the damage queue, the HP and the action
 * queue.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Actions;

[Collection(CoreStateCollection.Name)]
public class SkillEffectTests
{
    [Fact]
    public void A_heal_cast_on_three_reflecting_members_lands_on_the_caster_20_40_and_60_frames_later()
    {
        var rig = new BattleRig();
        rig.Slots([10, 10, 10, 10], [10]);
        var app = rig.App;
        app.sys_save[22] = 1;
        // The row is found by its properties, kind 12 with some power, so the test does not depend
        // on a fixed skill number.
        int heal = Array.FindIndex(GDAT.skill_data_tbl, r => r[GDAT.SKL_KIND] == 12 && r[GDAT.SKL_POWER] > 0);
        Assert.True(heal >= 0);
        rig.Core.battle.selectSkillIdx = heal;
        rig.Core.battle.btl_com_dat = 2;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        // Bit 0x4000 of btl_chr_flg2 is reflection. Slot 0, the caster, is left without it and can
        // receive the heals.
        for (int s = 1; s <= 3; s++) rig.Core.battle.btl_chr_flg2[s] |= 0x4000;
        int reflect = 0;
        // One counter serves all three calls. Each reflected heal raises it, which spaces them out
        // at 20, 40 and 60 frames; a fresh counter per call would put them all on the same frame.
        for (int s = 1; s <= 3; s++) rig.Core.battle.BtlSkillKoukaSet(s, ref reflect);
        var heals = rig.Queue().Where(q => q.Amount > 0).ToList();
        Assert.All(heals, q => Assert.Equal(0, q.Target));
        Assert.Equal([20, 40, 60], heals.Select(q => q.Wait));
    }

    [Fact]
    public void A_dead_target_of_a_heal_gets_nothing_and_an_evaded_skill_shows_the_miss()
    {
        var rig = new BattleRig();
        rig.Slots([10, 10], [10]);
        var app = rig.App;
        // Code 24 is revival, which does act on the fallen, so rows with it in either code column
        // are left out.
        int heal = Array.FindIndex(GDAT.skill_data_tbl, r => r[GDAT.SKL_KIND] == 12 && r[GDAT.SKL_EFE1] != 24 && r[GDAT.SKL_EFE2] != 24);
        rig.Core.battle.selectSkillIdx = heal;
        rig.Core.battle.btl_com_dat = 2;
        rig.Core.battle.btl_chr_hp[1] = 0;
        int reflect = 0;
        rig.Core.battle.BtlSkillKoukaSet(1, ref reflect);
        Assert.Empty(rig.Queue());

        // The second half turns the sides around: enemy slot 4 acts and party slot 0 evades.
        rig.Core.battle.btl_act_que_tbl[0] = 4;
        int fire = Array.FindIndex(GDAT.skill_data_tbl, r => r[GDAT.SKL_KIND] == 0 && r[GDAT.SKL_EFE1] != 43 && r[GDAT.SKL_EFE2] != 43);
        rig.Core.battle.selectSkillIdx = fire;
        rig.Core.battle.btl_kaihi_flg[0] = true;
        rig.Core.battle.BtlSkillKoukaSet(0, ref reflect);
        // An evaded skill still queues one entry with amount 0, which is the miss marker. The dead
        // target above gets no entry at all.
        Assert.Equal([(0, 0L, 0, 0)], rig.Queue());
    }

    [Fact]
    public void Revival_on_a_living_member_fails_and_on_a_fallen_one_rejoins_the_queue()
    {
        var rig = new BattleRig();
        rig.Slots([10, 10, 10], [10]);
        var app = rig.App;
        int revive = Array.FindIndex(GDAT.skill_data_tbl, r => r[GDAT.SKL_EFE1] == 24 && r[GDAT.SKL_KIND] is 12 or 13);
        Assert.True(revive >= 0);
        rig.Core.battle.selectSkillIdx = revive;
        rig.Core.battle.btl_com_dat = 2;
        int reflect = 0;
        // Slot 1 is alive at this point, so the revival has nothing to do and is reported as a
        // miss through attack_hit_flg.
        rig.Core.battle.BtlSkillKoukaSet(1, ref reflect);
        Assert.False(rig.Core.battle.attack_hit_flg);

        // Rebuilds the queue without slot 1, as it is once a member has fallen: the actor 0, then
        // 2 and the enemy 4.
        rig.Core.battle.btl_act_que_tbl[..4].AsSpan().Clear();
        (rig.Core.battle.btl_act_que_tbl[0], rig.Core.battle.btl_act_que_tbl[1], rig.Core.battle.btl_act_que_tbl[2]) = (0, 2, 4);
        rig.Core.battle.btl_chr_hp[1] = rig.Core.battle.btl_chr_hp_write[1] = 0;
        rig.Core.battle.btl_chr_death = 2;   // the empty slot 3 and slot 1
        rig.Core.battle.BtlSkillKoukaSet(1, ref reflect);
        Assert.True(rig.Core.battle.btl_chr_hp[1] > 0);
        // The revived member takes a place near the end of the queue, two before btl_chr_max.
        Assert.Equal(1, rig.Core.battle.btl_act_que_tbl[rig.Core.battle.btl_chr_max - 2]);
        // The count goes down by the one member revived, and the empty slot 3 remains in it.
        Assert.Equal(1, rig.Core.battle.btl_chr_death);
    }
}
