/*
 * Covers follow-up attacks, in which allies of an attacker join in on its target. BtlTuigekiChk
 * passes over the allies that can't join, rolls for the others, marks joiner and actor with bit
 * 0x80000 in btl_chr_flg2, and stores each joiner's target, wait and hit results in the renkei
 * arrays. The tests put the actor at the head of the action queue first, then call the check
 * directly or reach it through the start of a normal attack. BtlDamageCommit is used at the end to
 * clear the marks and to start a counter.
 */
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;

namespace Orvenne.Tests.Legacy.Battle;

[Collection(CoreStateCollection.Name)]
public class FollowUpChoiceTests
{
    // Four members (slots 0-3, areas 0-3) against two enemies of one image (slots 4 and 5).
    private static BattleRig Fight(int seed = 1, int effects = 1)
    {
        var rig = new BattleRig(seed: seed);
        rig.Slots([10, 10, 10, 10], [10, 10]);
        rig.App.battle_flg = true;
        // This setting decides how closely joiners follow each other: 1 spaces them twelve frames
        // apart and 0 only six.
        rig.App.sys_save[22] = (sbyte)effects;
        return rig;
    }

    /// <summary>
    /// Each pair of rolls brackets a chance: 19 joins and 20 does not, so the party's chance is 20,
    /// and likewise 70 with the boost and 35 for enemies of the same image. With far reach even 99
    /// joins.
    /// </summary>
    public static TheoryData<string, int, bool> Chances => new()
    {
        { "party", 19, true }, { "party", 20, false },
        { "boost", 69, true }, { "boost", 70, false },
        { "same image", 34, true }, { "same image", 35, false },
        { "far reach", 99, true },
    };

    [Theory]
    [MemberData(nameof(Chances))]
    public void A_single_candidate_joins_on_a_roll_below_its_chance(string setUp, int roll, bool joins)
    {
        using var rig = Fight();
        var app = rig.App;
        int actor = 0, partner = 1, target = 4;
        // This case swaps the sides: enemy 4 attacks member 0 and enemy 5 may join.
        if (setUp == "same image") (actor, partner, target) = (4, 5, 0);
        // only one candidate: the others are down
        for (int s = 0; s < 6; s++)
            if (s != actor && s != partner) rig.Core.battle.btl_chr_hp_write[s] = 0;
        if (setUp == "boost") rig.Core.battle.isNorAtkTuigeki = true;
        if (setUp == "far reach")
        {
            rig.Effect(0, 7, 1);
            rig.Core.battle.btl_chr_area[1] = 8;
            // Confirms that area 8 is not adjacent to area 0, so the partner joins because of the
            // effect and not by being near.
            Assert.False(BattleSystem.IsBtlAreaRinsetu(0, 8));
        }
        rig.Core.battle.btl_act_que_tbl[0] = (short)actor;
        // The roll is fixed right before the check, since any draw in between could use it up.
        BattleRolls.Next(rig, roll);
        rig.Core.battle.BtlTuigekiChk(actor, target);
        Assert.Equal(joins, (rig.Core.battle.btl_chr_flg2[partner] & 0x80000) != 0);
        Assert.Equal(joins, (rig.Core.battle.btl_chr_flg2[actor] & 0x80000) != 0);
        if (joins) Assert.Equal(target, rig.Core.battle.renkei_atk_chr_idx[partner]);
    }

    [Theory]
    [InlineData(1, new[] { 15, 27, 39 })]
    [InlineData(0, new[] { -1, 5, 11 })]
    public void Three_joiners_get_waits_twelve_or_six_frames_apart(int effects, int[] waits)
    {
        using var rig = Fight(effects: effects);
        var app = rig.App;
        rig.Effect(0, 6, 100);                 // every ally joins
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.btl_chr_flg[0] |= 0x2;
        // 0x100 is the critical mark that must be gone afterwards, while 0x40 is there to show
        // that other bits survive.
        rig.Core.battle.other_flg = 0x100 | 0x40;
        rig.Core.battle.BtlTuigekiChk(0, 4);
        // The waits run 15, 27, 39 in steps of twelve, or -1, 5, 11 in steps of six, in slot
        // order.
        Assert.Equal(waits, new[] { rig.Core.battle.renkei_wait[1], rig.Core.battle.renkei_wait[2], rig.Core.battle.renkei_wait[3] }.Select(w => (int)w));
        Assert.All(new[] { 1, 2, 3 }, p => Assert.Equal(4, rig.Core.battle.renkei_atk_chr_idx[p]));
        // the actor is marked as the head of a follow-up; other_flg comes back without the critical mark
        Assert.Equal((0x80000, 0), (rig.Core.battle.btl_chr_flg2[0] & 0x80000, rig.Core.battle.btl_chr_flg[0] & 0x2));
        Assert.Equal(0x40, rig.Core.battle.other_flg);
        Assert.True(rig.Core.battle.attack_hit_flg);
    }

    [Fact]
    public void A_slot_that_joined_or_cannot_join_is_passed_over_without_a_draw()
    {
        using var rig = Fight();
        var app = rig.App;
        rig.Effect(0, 6, 100);
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.btl_chr_hp_write[2] = 0;                     // down
        rig.Core.battle.btl_chr_flg[3] |= 0x4;                       // preparing a skill
        rig.Core.battle.BtlTuigekiChk(0, 4);
        // The effect makes every able ally join, so slots 2 and 3 stay out only because one is
        // down and the other is busy.
        Assert.Equal((0x80000, 0, 0), (rig.Core.battle.btl_chr_flg2[1] & 0x80000, rig.Core.battle.btl_chr_flg2[2] & 0x80000, rig.Core.battle.btl_chr_flg2[3] & 0x80000));
        // a second attack in the same action: the joiner does not join again, and nothing is drawn
        int next = BattleRolls.Peek(rig);
        // A marker value: joining a second time would overwrite it with a fresh wait.
        rig.Core.battle.renkei_wait[1] = 99;
        rig.Core.battle.BtlTuigekiChk(0, 5);
        // The partner keeps its first target, 4, and the upcoming roll is the one seen before the
        // call, so no random number was spent.
        Assert.Equal((4, 99, next), (rig.Core.battle.renkei_atk_chr_idx[1], rig.Core.battle.renkei_wait[1], BattleRolls.Peek(rig)));
        // a summoned unit of kind 17 never joins
        rig.Core.battle.btl_chr_flg2[1] &= ~0x80000;
        // The joined mark was cleared just above, so a refusal now has to come from the unit being
        // summoned and of kind 17.
        rig.Core.battle.btl_chr_flg2[1] |= BtlFlg2.Doll;
        rig.Core.battle.btl_hitogata_idx[1] = 17;
        rig.Core.battle.btl_chr_flg2[0] &= ~0x80000;
        rig.Core.battle.BtlTuigekiChk(0, 4);
        Assert.Equal(0, rig.Core.battle.btl_chr_flg2[1] & 0x80000);
    }

    [Fact]
    public void A_two_hit_attack_is_followed_twice_from_one_hit_and_one_critical_roll()
    {
        using var rig = Fight();
        var app = rig.App;
        // Slots 2 and 3 are put down so that slot 1 is the only possible joiner and its rows can
        // be counted.
        for (int s = 2; s < 4; s++) rig.Core.battle.btl_chr_hp_write[s] = 0;
        rig.Effect(0, 6, 100);
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.btl_com_dat = rig.Core.battle.btlAction = 1;
        rig.Core.battle.BtlTargetReset();
        rig.Core.battle.BtlTargetSet(4, false);
        rig.Core.battle.BtlTuigekiChk(0, 4);
        bool hit = rig.Core.battle.renkei_atk_hit_flg[1, 0], critical = rig.Core.battle.renkei_atk_clr_flg[1, 0];
        // All six hit columns repeat column 0, so the joiner's hit and critical results are
        // settled once for the whole attack.
        for (int h = 1; h < 6; h++) Assert.Equal((hit, critical), (rig.Core.battle.renkei_atk_hit_flg[1, h], rig.Core.battle.renkei_atk_clr_flg[1, h]));
        // hit numbers 0 and 1 of the attacker: each is followed by the partner's own row
        rig.Core.battle.nor_atk_hit_flg[4, 0] = rig.Core.battle.nor_atk_hit_flg[4, 1] = true;
        rig.Core.battle.norAtkCount = 0;
        for (int n = 0; n < 2; n++)
        {
            // Clearing the timer before each pass lets the next hit be carried out at once instead
            // of after its wait.
            rig.Core.battle.btlCountTime = 0;
            rig.Core.battle.BtlNormalAttackChkFlgClear();
            rig.Core.battle.BtlActionNorAttack();
        }
        Assert.Equal(2, rig.Core.battle.norAtkCount);
        int partnerRows = 0;
        for (int i = 0; i < rig.Core.battle.dam_req_idx_max; i++)
            if (rig.Core.battle.req_dam_tbl[i]![0] == 4 && rig.Core.battle.req_dam_tbl[i]![1] == 1 && rig.Core.battle.req_dam_tbl[i]![2] is 2 or 6) partnerRows++;
        // The rows counted have target 4 and attacker 1, one for each of the two hits of the
        // leading attacker.
        Assert.Equal(2, partnerRows);
    }

    [Fact]
    public void A_normal_attack_started_by_a_command_carries_the_follow_up_and_a_counter_does_not()
    {
        using var rig = Fight();
        var app = rig.App;
        rig.Effect(0, 6, 100);
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.BtlNormalAttackDataSet(0, 12);
        Assert.Equal(0x80000, rig.Core.battle.btl_chr_flg2[1] & 0x80000);
        // The joiner aims at whatever target the command chose for slot 0, so the check has to run
        // after that choice.
        Assert.Equal(rig.Core.battle.btl_tag_set_tbl[0], rig.Core.battle.renkei_atk_chr_idx[1]);
        // an enemy's counter on member 0 starts no follow-up among the enemies
        rig.Core.battle.BtlDamageCommit(0);
        // Committing the damage clears the mark from every slot, which gives the counter below a
        // clean start.
        Assert.All(Enumerable.Range(0, 6), s => Assert.Equal(0, rig.Core.battle.btl_chr_flg2[s] & 0x80000));
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.btl_chr_flg[4] |= 0x800;
        rig.Core.battle.sennoFlg = true;
        rig.Core.battle.nor_atk_hit_flg[4, 0] = true;
        rig.Core.battle.BtlDamageReq(-3, 28, 0, 4, 2, 0);
        rig.Core.battle.BtlDamageCommit(0);
        // Shows that the counter did start as an attack; without this the next check would pass
        // even if nothing had happened.
        Assert.Equal(4, app.btl_pha);
        // Slot 5 shares its image with the countering enemy and could join an ordinary attack, but
        // it stays unmarked here.
        Assert.Equal(0, rig.Core.battle.btl_chr_flg2[5] & 0x80000);
    }
}
