/*
 * Checks small battle rules by calling the core's helpers directly on a prepared fight and reading
 * back their results or the state they leave. Fight builds a rig with the party in slots 0 to 3
 * and enemies in slots 4 and 5, and BreakFight adds what the break check needs on top. A test then
 * overwrites single battle fields, and a value set early still holds for its later assertions.
 * Where chance matters, BattleRolls seeds the generator for a wanted roll or peeks at the next
 * one.
 */
using Orvenne.Battle;
using Orvenne.GDATA;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;

namespace Orvenne.Tests.Legacy.Battle;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because
/// GDAT's tables are static and these tests swap rows in them.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class BattleRuleHelperTests
{
    // Four members (slots 0-3) against two enemies (slots 4 and 5), in battle.
    private static BattleRig Fight(bool firstGame = true)
    {
        var rig = new BattleRig(firstGame);
        rig.Slots([10, 10, 10, 10], [10, 10]);
        rig.App.battle_flg = true;
        return rig;
    }

    // Skill s's row with its type set to kind.
    private static short[] Kind(int s, int kind)
    {
        // The row is cloned because the table is static; writing the kind straight into it would
        // change the skill for other tests too.
        short[] row = (short[])GDAT.skill_data_tbl[s].Clone();
        row[GDAT.SKL_KIND] = (short)kind;
        return row;
    }

    [Theory]
    [InlineData(true, 247)]
    [InlineData(false, 280)]
    public void An_enemy_follows_up_with_its_damage_skills_but_the_last_or_with_the_games_default(bool firstGame, int fallback)
    {
        using var rig = Fight(firstGame);
        var app = rig.App;
        foreach (int s in new[] { 5, 9, 12 }) rig.Swap(GDAT.skill_data_tbl, s, Kind(s, 0));   // damage skills
        rig.Swap(GDAT.skill_data_tbl, 30, Kind(30, 12));                                      // a support skill
        // Enemy arrays count from the first enemy while the call takes a slot, so slot 4 reads
        // index 0 and slot 5 reads index 1.
        rig.Core.battle.btl_emy_skill[0] = [5, 9, 12];
        rig.Core.battle.btl_emy_have_skill_max[0] = 3;
        rig.Core.BtlEmyTuigekiSkillList(app, 4);
        Assert.Equal([5, 9], app.have_item_list.Take(app.have_item_list_max).Select(s => (int)s));
        // The single skill is no damage skill, so nothing qualifies and the fallback becomes the
        // only entry.
        rig.Core.battle.btl_emy_skill[1] = [30];
        rig.Core.battle.btl_emy_have_skill_max[1] = 1;
        rig.Core.BtlEmyTuigekiSkillList(app, 5);
        Assert.Equal([fallback], app.have_item_list.Take(app.have_item_list_max).Select(s => (int)s));
    }

    [Fact]
    public void A_random_pick_draws_until_a_standing_slot_and_gives_minus_one_at_once_on_a_fallen_side()
    {
        using var rig = Fight();
        var app = rig.App;
        var core = rig.Core;
        // Slot 2 is the only member left standing, so twenty picks in a row must land on it
        // whatever is drawn.
        rig.Core.battle.btl_chr_hp_write[0] = rig.Core.battle.btl_chr_hp_write[1] = rig.Core.battle.btl_chr_hp_write[3] = 0;
        for (int i = 0; i < 20; i++) Assert.Equal(2, core.BtlRandomChrGet(app, 0));
        Assert.Contains(core.BtlRandomChrGet(app, 1), new[] { 4, 5 });
        rig.Core.battle.btl_chr_hp_write[4] = rig.Core.battle.btl_chr_hp_write[5] = 0;
        int next = BattleRolls.Peek(rig);
        Assert.Equal(-1, core.BtlRandomChrGet(app, 1));
        Assert.Equal(next, BattleRolls.Peek(rig));     // nothing was drawn
        // With the total equal to the party count the enemy range is empty, a different case from
        // enemies that are present but fallen.
        rig.Core.battle.btl_chr_max = rig.Core.battle.btl_ply_max;              // a side without slots
        Assert.Equal(-1, core.BtlRandomChrGet(app, 1));
    }

    [Fact]
    public void Counts_over_the_targets_and_the_stat_marks()
    {
        using var rig = Fight();
        var app = rig.App;
        var core = rig.Core;
        (rig.Core.battle.btl_tag_set_tbl[0], rig.Core.battle.btl_tag_set_tbl[1], rig.Core.battle.btl_tag_set_tbl[2], rig.Core.battle.tag_set_idx_max) = (3, 3, 5, 3);
        Assert.Equal(2, core.BtlTargetCountGet(app));
        rig.Core.battle.btl_chr_stat[1] = 0x1 | 0x8 | 0x20 | 0x40 | 0x80;
        Assert.Equal((2, 3), (core.BtlStatusUpDownCountGet(app, 1, 0), core.BtlStatusUpDownCountGet(app, 1, 1)));
        rig.Core.battle.btl_chr_stat[1] |= 0x100 | 0x200;
        Assert.False(core.IsBtlAllStatusDown(app, 1));
        // The marks alone did not count as all down; the answer turns true once the four added
        // stats stand at -30.
        rig.Core.battle.btl_chr_add_agl[1] = rig.Core.battle.btl_chr_add_str[1] = rig.Core.battle.btl_chr_add_def[1] = rig.Core.battle.btl_chr_add_mnd[1] = -30;
        Assert.True(core.IsBtlAllStatusDown(app, 1));
        // Group ends are exclusive: slot 2's side runs from 0 up to 4, slot 5's from 4 up to 6.
        Assert.Equal((0, 4, 4, 6), (core.BtlTargetGroupStartGet(app, 2), core.BtlTargetGroupEndGet(app, 2), core.BtlTargetGroupStartGet(app, 5), core.BtlTargetGroupEndGet(app, 5)));
        Assert.True(core.IsBtlChrGroupSame(app, 4, 5));
        Assert.False(core.IsBtlChrGroupSame(app, 3, 4));
        rig.Core.battle.btl_chr_hp_write[2] = 0;
        // The argument is a side, not a slot: with slot 2 fallen, side 0 has three left and side 1
        // has two, while 2 names no side and gives 0.
        Assert.Equal((3, 2, 0), (core.CanActGet(app, 0), core.CanActGet(app, 1), core.CanActGet(app, 2)));
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(110, true)]
    [InlineData(999, true)]
    [InlineData(99, false)]
    [InlineData(111, false)]
    public void A_trial_battle_is_group_100_to_110_or_999(int group, bool trial)
    {
        using var rig = Fight();
        rig.V[ScrVar.BattleGroup] = (short)group;
        Assert.Equal(trial, rig.Core.otameshi_group_chk(rig.App));
    }

    [Fact]
    public void Poison_damage_needs_a_user_is_at_least_1_and_squares_a_large_mind_without_wrapping()
    {
        using var rig = Fight();
        var app = rig.App;
        var core = rig.Core;
        // A user of -1 gives 0, not the minimum of 1 that applies once there is a user.
        Assert.Equal(0, core.GetPoisonDamage(app, 4, -1));
        rig.Core.battle.btl_chr_mnd[0] = rig.Core.battle.btl_chr_mnd2[0] = rig.Core.battle.btl_chr_mnd3[0] = 0;
        Assert.Equal(1, core.GetPoisonDamage(app, 4, 0));
        Assert.Equal((0, false), (rig.Core.battle.selectSkillIdx, rig.Core.battle.getDamagePoisonFlg));
        (rig.Core.battle.btl_chr_mnd[0], rig.Core.battle.btl_chr_mnd2[0], rig.Core.battle.btl_chr_mnd3[0]) = (20_000, 20_000, 10_000);   // 50,000 squared is past the 32-bit range
        (rig.Core.battle.btl_chr_mdef[4], rig.Core.battle.btl_chr_mdef2[4], rig.Core.battle.btl_chr_mdef3[4]) = (10, 0, 0);
        // The three mind fields add up to 50,000; the square, 2,500,000,000, divided by the
        // defence of 10 gives 250,000,000. With a defence of 1 the same square goes past the cap
        // and DAMAGE_MAX comes back.
        Assert.Equal(250_000_000, core.PoisonBaseDamage(app, 4, 0));
        rig.Core.battle.btl_chr_mdef[4] = 1;
        Assert.Equal(BtlMath.DAMAGE_MAX, core.PoisonBaseDamage(app, 4, 0));
        // A defence of 0 gives a base of 0 instead of a division by zero, and the full damage call
        // still returns at least 1.
        rig.Core.battle.btl_chr_mdef[4] = 0;
        Assert.Equal(0, core.PoisonBaseDamage(app, 4, 0));
        Assert.InRange(core.GetPoisonDamage(app, 4, 0), 1, BtlMath.DAMAGE_MAX);
    }

    // A party of six in the order, the attacker slot 0 at full HP and acting, an ordinary battle.
    private static BattleRig BreakFight(int difficulty)
    {
        var rig = Fight();
        // Script variables 430 to 435 hold the party order; -1 in one of them means an empty
        // place.
        for (int i = 0; i < 6; i++) rig.V[430 + i] = (short)i;
        rig.F[ScrFlg.Difficulty] = (sbyte)difficulty;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.btl_chr_hp_max[4] = 100;
        return rig;
    }

    [Theory]
    [InlineData(30, 1, true)]       // starts from 2
    [InlineData(30, 2, false)]
    [InlineData(1500, 14, true)]    // starts from 15, the cap
    [InlineData(1500, 15, false)]
    [InlineData(10, 0, true)]       // starts from 0, which counts as 1
    [InlineData(10, 1, false)]
    public void The_break_chance_of_a_hit_on_an_enemy_grows_with_its_share_of_the_hp(int damage, int roll, bool breaks)
    {
        using var rig = BreakFight(1);
        // A hit breaks when the roll is below the chance: at a chance of 2, roll 1 breaks and roll
        // 2 does not. Seeding comes right before the check so that its first draw is the wanted
        // roll.
        BattleRolls.Next(rig, roll);
        Assert.Equal(breaks, rig.Core.BreakRandChk(rig.App, 0, 4, damage));
    }

    [Fact]
    public void No_break_against_the_party_on_difficulty_0_nor_within_a_side_nor_with_fewer_than_six()
    {
        using var rig = BreakFight(0);
        var app = rig.App;
        rig.Core.battle.btl_act_que_tbl[0] = 4;
        rig.Core.battle.btl_chr_hp_max[1] = 100;
        // Roll 0 would break at any chance of 1 or more, so a false result comes from a rule and
        // not from the draw. The seed is set again before each check because the one before may
        // have drawn.
        BattleRolls.Next(rig, 0);
        Assert.False(rig.Core.BreakRandChk(app, 4, 1, 1500));
        BattleRolls.Next(rig, 0);
        Assert.False(rig.Core.BreakRandChk(app, 5, 4, 1500));
        // This empties the sixth place. Difficulty and actor return to values under which a hit of
        // 1500 can break, which leaves the party size to decide.
        rig.V[435] = -1;
        rig.F[ScrFlg.Difficulty] = 1;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        BattleRolls.Next(rig, 0);
        Assert.False(rig.Core.BreakRandChk(app, 0, 4, 1500));
    }

    [Fact]
    public void A_confused_members_mp_draws_stay_within_one_to_its_maximum_and_never_wrap()
    {
        using var rig = Fight();
        var app = rig.App;
        rig.Core.battle.btl_chr_stat[1] |= 0x40000;
        rig.Core.battle.btl_chr_sp_max[1] = 10;
        rig.Core.BtlKonranMpInit(app, 1);
        Assert.All(rig.Core.battle.konranMpData, v => Assert.InRange(v, 1, 10));
        // A maximum of 0 leaves no range to draw from, yet the values must still be 1 or more.
        rig.Core.battle.btl_chr_sp_max[1] = 0;
        rig.Core.BtlKonranMpInit(app, 1);
        Assert.All(rig.Core.battle.konranMpData, v => Assert.True(v >= 1));
        // The earlier calls left values of at least 1, so the array is cleared to make a write for
        // the enemy visible.
        Array.Clear(rig.Core.battle.konranMpData);
        rig.Core.BtlKonranMpInit(app, 4);                 // an enemy: nothing
        Assert.All(rig.Core.battle.konranMpData, v => Assert.Equal(0, v));
    }

    [Fact]
    public void A_countdown_starts_unless_the_equipment_wards_it_off()
    {
        using var rig = Fight();
        var app = rig.App;
        // The 3 lands as both start and maximum of counter 17, and bit 0x4000000 marks the
        // countdown as set.
        rig.Core.BtlCountDownSet(app, 1, 3, 10, 0);
        Assert.Equal(0x4000000, rig.Core.battle.btl_chr_flg[1] & 0x4000000);
        Assert.Equal((3, 3), ((int)rig.Core.battle.btl_stat_chk_start_cnt[1]![17], (int)rig.Core.battle.btl_stat_chk_max_cnt[1]![17]));
        // With effect 87 on slot 0 the same call leaves the bit clear and queues an entry of
        // amount 0 for that slot.
        rig.Effect(0, 87, 1);
        rig.Core.BtlCountDownSet(app, 0, 3, 10, 0);
        Assert.Equal(0, rig.Core.battle.btl_chr_flg[0] & 0x4000000);
        Assert.Contains(rig.Queue(), q => q.Target == 0 && q.Amount == 0);
        rig.Core.BtlChrFlgOff(app, 1, 0x4000000);
        Assert.Equal(0, rig.Core.battle.btl_chr_flg[1] & 0x4000000);
    }
}
