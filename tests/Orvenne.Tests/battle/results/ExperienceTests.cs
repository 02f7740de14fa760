using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Results;

/// <summary>Experience, class points, level-ups and skill learning after a won battle.</summary>
[Collection(CoreStateCollection.Name)]
public class ExperienceTests
{
    private static int Counter(BattleRig rig, int c) => rig.Core.sint_get(rig.App, rig.V, GDAT.NEXT_EXP_VAR + 2 * c);

    [Fact]
    public void Experience_queues_one_level_up_per_step_and_carries_the_rest()
    {
        using var rig = new BattleRig();
        rig.V[945 + 0] = 0;
        rig.Core.sint_set(rig.App, rig.V, GDAT.NEXT_EXP_VAR, 20);
        // 20 to reach level value 1, then 36 to reach 2: 60 leaves 4 of the 60 to value 3.
        int n = rig.Core.battle.exp_dat_set(0, 60);
        Assert.Equal(2, n);
        Assert.Equal(2, rig.Core.battle.LvUpPending(0));
        Assert.Equal(rig.Core.GetNextExp(rig.App, 2) - 4, Counter(rig, 0));
    }

    [Theory]
    [InlineData(19, 0, 1)]   // one short: the counter stays at 1
    [InlineData(20, 1, 0)]   // landing on 0 is a level-up
    [InlineData(21, 1, -1)]  // one past it carries the 1 over
    public void A_counter_that_falls_to_0_queues_the_level_up(int experience, int levelUps, int counterLeft)
    {
        using var rig = new BattleRig();
        rig.V[945 + 0] = 0;
        rig.Core.sint_set(rig.App, rig.V, GDAT.NEXT_EXP_VAR, 20);
        Assert.Equal(levelUps, rig.Core.battle.exp_dat_set(0, experience));
        Assert.Equal(levelUps, rig.Core.battle.LvUpPending(0));
        // a level-up raises the counter by the step from level value 1 to 2
        Assert.Equal(counterLeft + (levelUps == 1 ? GDAT.ply_next_lv[1] : 0), Counter(rig, 0));
    }

    [Theory]
    [InlineData(true, 98)]
    [InlineData(false, 998)]
    public void At_the_level_cap_experience_is_discarded_and_the_counter_stays_0(bool firstGame, int cap)
    {
        using var rig = new BattleRig(firstGame);
        rig.V[945 + 1] = (short)(cap - 1);
        rig.Core.sint_set(rig.App, rig.V, GDAT.NEXT_EXP_VAR + 2, 5);
        Assert.Equal(1, rig.Core.battle.exp_dat_set(1, 9_999_999));   // the one step to the cap
        Assert.Equal(0, Counter(rig, 1));
        Assert.Equal(0, rig.Core.battle.exp_dat_set(1, 9_999_999));
        Assert.Equal(0, Counter(rig, 1));
        Assert.Equal(1, rig.Core.battle.LvUpPending(1));
    }

    [Fact]
    public void Class_points_stop_at_class_level_98_and_a_reached_limit_discards_the_rest()
    {
        using var rig = new BattleRig();
        var core = rig.Core;
        int[] steps = GDAT.ply_next_skill_lv;
        core.battle.SetCharaSkillLv(0, 0, 98);
        Assert.Equal(0, core.battle.skill_point_set(0, 0, 5000, false, 99));
        Assert.Equal(0, core.GetCharaSkillExp(rig.App, 0, 0));

        core.battle.SetCharaSkillLv(0, 1, 0);
        core.battle.SetCharaSkillExp(0, 1, 0);
        // Limit 3: two steps reach class level value 2 (level 3); what is left is dropped.
        Assert.Equal(2, core.battle.skill_point_set(0, 1, steps[0] + steps[1] + steps[2] - 1, true, 3));
        Assert.Equal(0, core.GetCharaSkillExp(rig.App, 0, 1));
        // Without the limit the same points keep their remainder.
        Array.Clear(rig.App.role_lvup_cnt[0]!);
        Assert.Equal(2, core.battle.skill_point_set(0, 1, steps[0] + steps[1] + steps[2] - 1, false, 3));
        Assert.Equal(steps[2] - 1, core.GetCharaSkillExp(rig.App, 0, 1));
    }

    [Theory]
    [InlineData(1, true)]    // normal difficulty: the member's MP is refilled
    [InlineData(2, false)]   // hard: MP rises only by the rise of its maximum
    public void A_level_up_raises_the_level_and_gives_the_member_in_battle_its_new_maxima(int difficulty, bool fullMp)
    {
        using var rig = new BattleRig();
        rig.Slots([10], [10]);
        var core = rig.Core;
        var b = core.battle;
        rig.F[Orvenne.Script.ScrFlg.Difficulty] = (sbyte)difficulty;
        rig.V[GDAT.LEVEL_VAR + 0] = 9;
        core.lvup_dat_set(rig.App, 0, 0, 0, false);
        int hp0 = core.chr_para_get(rig.App, 0, 9, 0), mp0 = core.chr_para_get(rig.App, 0, 10, 0);
        (b.btl_chr_hp_max[0], b.btl_chr_sp_max[0]) = (hp0, mp0);
        b.btl_chr_hp[0] = b.btl_chr_hp_write[0] = 1;
        b.btl_chr_sp[0] = b.btl_chr_sp_write[0] = 3;
        rig.App.lvup_cnt[0]![0] = 1;

        b.ResultLvUp(0);
        Assert.Equal(10, rig.V[GDAT.LEVEL_VAR + 0]);
        int hp1 = core.chr_para_get(rig.App, 0, 9, 0), mp1 = core.chr_para_get(rig.App, 0, 10, 0);
        Assert.True(hp1 > hp0 && mp1 > mp0, $"level value 10 has {hp1} HP and {mp1} MP, level value 9 {hp0} and {mp0}");
        Assert.Equal((hp1, hp1, hp1, mp1), (b.btl_chr_hp_max[0], b.btl_chr_hp[0], b.btl_chr_hp_write[0], b.btl_chr_sp_max[0]));
        int mp = fullMp ? mp1 : 3 + mp1 - mp0;
        Assert.Equal((mp, mp, mp), (b.btl_chr_sp[0], b.btl_chr_sp_write[0], (int)rig.V[gameSystem.CUR_MP_VAR + 0]));

        // A character outside the formation has its MP refilled.
        rig.V[GDAT.LEVEL_VAR + 3] = 4;
        rig.V[gameSystem.CUR_MP_VAR + 3] = 0;
        b.ResultLvUp(3);
        Assert.Equal((5, core.chr_para_get(rig.App, 3, 10, 0)), (rig.V[GDAT.LEVEL_VAR + 3], (int)rig.V[gameSystem.CUR_MP_VAR + 3]));
    }

    [Fact]
    public void Class_points_queue_a_class_level_up_for_each_full_step()
    {
        using var rig = new BattleRig();
        var b = rig.Core.battle;
        int[] steps = GDAT.ply_next_skill_lv;
        b.SetCharaSkillLv(0, 2, 0);
        b.SetCharaSkillExp(0, 2, 0);
        Assert.Equal(1, b.skill_point_set(0, 2, steps[0], false, 99));
        Assert.Equal(1, b.RoleLvUpPending(0, 2));
        Assert.Equal(1, b.skill_point_set(0, 2, steps[1], false, 99));   // the next step counts from the queued level
        Assert.Equal(2, b.RoleLvUpPending(0, 2));
        Assert.Equal(0, rig.Core.GetCharaSkillExp(rig.App, 0, 2));
    }

    [Theory]
    [InlineData(-1, false)]    // no ring
    [InlineData(227, false)]   // below the rings: no ring
    [InlineData(228, false)]   // the ring that grants nothing
    [InlineData(229, true)]
    [InlineData(255, true)]    // the best ring counts
    public void Skill_points_go_only_to_characters_wearing_a_ring_other_than_228(int ring, bool gains)
    {
        using var rig = new BattleRig();
        var app = rig.App;
        rig.Party(0);
        rig.V[4345 + 0] = (short)ring;
        rig.Core.SetChrUseZokuTbl(app);
        int t = app.chrUseZokuTbl[0, 0];
        rig.Core.battle.SetCharaSkillLv(0, t, 0);
        rig.Core.battle.SetCharaSkillExp(0, t, 0);
        rig.Core.battle.btl_get_skill_point = 5;
        rig.Core.battle.BtlSkillPointDistribute();
        Assert.Equal(gains, rig.Core.GetCharaSkillExp(app, 0, t) + rig.Core.battle.RoleLvUpPending(0, t) > 0);
    }

    [Theory]
    [InlineData(1, true)]    // Normal: full EP
    [InlineData(3, false)]   // Very hard: EP rises by the rise of the maximum only
    public void A_level_up_in_the_formation_fills_HP_and_by_difficulty_EP(int difficulty, bool fullMp)
    {
        using var rig = new BattleRig();
        var app = rig.App;
        rig.Slots([10], [10]);
        rig.F[140] = (sbyte)difficulty;
        int c = rig.V[1214];
        rig.Core.lvup_dat_set(app, c, 2, 0, false);
        rig.Core.battle.btl_chr_hp_max[0] = rig.Core.chr_para_get(app, c, 9, 0);
        rig.Core.battle.btl_chr_sp_max[0] = rig.Core.chr_para_get(app, c, 10, 0);
        rig.Core.battle.btl_chr_hp[0] = rig.Core.battle.btl_chr_hp_write[0] = 1;
        rig.Core.battle.btl_chr_sp[0] = rig.Core.battle.btl_chr_sp_write[0] = 0;
        int m0 = rig.Core.battle.btl_chr_sp_max[0];
        rig.Core.battle.ResultLvUp(c);
        int m1 = rig.Core.chr_para_get(app, c, 10, 0);
        Assert.Equal(rig.Core.battle.btl_chr_hp_max[0], rig.Core.battle.btl_chr_hp[0]);
        Assert.Equal(fullMp ? m1 : m1 - m0, rig.Core.battle.btl_chr_sp[0]);
        Assert.Equal(rig.Core.battle.btl_chr_sp[0], rig.V[571 + c]);
    }
    [Theory]
    // game, the best class level value so far, the value stored, the value read back, the best after, panel missions 15/25/35 counters after (from 2)
    [InlineData(true, 3, 7, 7, 7, 8)]         // a new best: the missions count it + 1
    [InlineData(true, 7, 7, 7, 7, 2)]         // only a value above the best counts
    [InlineData(true, 3, 97, 97, 97, -1)]     // 97 is still a value of its own: each mission reaches its goal (20, 40, 70)
    [InlineData(true, 3, 98, 98, 3, 2)]       // the top is stored as it is, and reported no more
    [InlineData(true, 3, 99, 98, 3, 2)]       // above the top: the top
    [InlineData(false, 3, 7, 7, 3, 2)]        // the second game keeps no best and reports nothing
    [InlineData(false, 3, 120, 98, 3, 2)]
    public void A_class_level_value_is_stored_at_most_98_and_a_new_best_in_the_first_game_counts_for_panel_missions_15_25_35(
        bool firstGame, int best, int value, int stored, int bestAfter, int missions)
    {
        using var rig = new BattleRig(firstGame);
        var b = rig.Core.battle;
        foreach (int m in (int[])[15, 25, 35]) rig.V[gameSystem.PANEL_MISSION_VAR + m] = 2;
        b.zoku_lv_savenum = best;
        // character 3's class 4: a wrong variable of another character or class would read back something else
        b.SetCharaSkillLv(3, 4, value);
        b.SetCharaSkillExp(3, 4, 17);
        Assert.Equal((stored, 17), (rig.Core.GetCharaSkillLv(rig.App, 3, 4), rig.Core.GetCharaSkillExp(rig.App, 3, 4)));
        Assert.Equal(bestAfter, b.zoku_lv_savenum);
        (int m, int goal)[] panel = [(15, 20), (25, 40), (35, 70)];
        foreach (var (m, goal) in panel) Assert.Equal((m, missions < 0 ? goal : missions), (m, (int)rig.V[gameSystem.PANEL_MISSION_VAR + m]));
    }

    [Theory]
    // class level value, class experience before, points: class-level-ups queued, class experience after
    [InlineData(96, 0, 100_000, 2, 0)]    // two steps to the top, the rest dropped there
    [InlineData(97, 0, 100_000, 1, 0)]    // one step still to take
    [InlineData(97, 5, 1, 0, 6)]          // below its step the points are kept
    [InlineData(98, 5, 100_000, 0, 5)]    // at the top nothing changes
    public void Class_points_take_a_class_to_98_and_no_further(int level, int exp, int points, int ups, int expAfter)
    {
        using var rig = new BattleRig();
        var b = rig.Core.battle;
        b.SetCharaSkillLv(2, 3, level);
        b.SetCharaSkillExp(2, 3, exp);
        Assert.Equal(ups, b.skill_point_set(2, 3, points, false, 99));
        Assert.Equal((ups, expAfter), (b.RoleLvUpPending(2, 3), rig.Core.GetCharaSkillExp(rig.App, 2, 3)));
    }

    [Theory]
    // character 2's own element, its ring, the class level value of every class, class-level-ups already queued for
    // element 0, the battle's points and bonus; then (class experience, queued ups) of element 0 and of the own element
    [InlineData(5, 229, 5, 0, 5, 3, 8, 0, 8, 0)]        // the bonus counts; element 5 is an element as the others
    [InlineData(0, 229, 5, 0, 8, 0, 16, 0, 16, 0)]      // a ring of the first own element: its points twice
    [InlineData(0, 229, 9, 0, 8, 0, 8, 0, 8, 0)]        // at the ring's limit (level 10 of 10) only the own element's share
    [InlineData(1, 229, 9, 0, 8, 0, 0, 0, 8, 0)]        // an element only the ring grants stops at its limit
    [InlineData(1, 229, 8, 0, 8, 0, 8, 0, 8, 0)]        // one level below it still gains
    [InlineData(1, 229, 8, 1, 8, 0, 0, 0, 8, 0)]        // a queued class-level-up counts towards the limit
    [InlineData(1, 229, 8, 0, 100, 0, 0, 1, 34, 1)]     // reaching the limit drops the rest; the own element keeps it
    public void The_battles_class_points_go_to_each_usable_element_below_its_limit(int own, int ring, int level, int queued,
        int points, int bonus, int exp0, int ups0, int expOwn, int upsOwn)
    {
        using var rig = new BattleRig();
        var (core, app, b) = (rig.Core, rig.App, rig.Core.battle);
        rig.Party(0, 2);
        rig.V[4345 + 0] = -1;
        rig.V[4345 + 2] = (short)ring;
        rig.V[gameSystem.OWN_ZOKU_VAR + 6] = (short)own;
        rig.V[gameSystem.OWN_ZOKU_VAR + 7] = rig.V[gameSystem.OWN_ZOKU_VAR + 8] = -1;
        core.SetChrUseZokuTbl(app);
        for (int t = 0; t < 6; t++)
        {
            b.SetCharaSkillLv(2, t, level);
            b.SetCharaSkillExp(2, t, 0);
        }
        app.role_lvup_cnt[2]![0] = (sbyte)queued;
        (b.btl_get_skill_point, b.btl_get_skill_point_bonus) = (points, bonus);
        b.BtlSkillPointDistribute();
        Assert.Equal((exp0, ups0), (core.GetCharaSkillExp(app, 2, 0), b.RoleLvUpPending(2, 0) - queued));
        if (own != 0) Assert.Equal((expOwn, upsOwn), (core.GetCharaSkillExp(app, 2, own), b.RoleLvUpPending(2, own)));
        for (int t = 1; t < 5; t++)
            if (t != own) Assert.Equal((t, 0), (t, core.GetCharaSkillExp(app, 2, t)));
    }

    [Fact]
    public void A_level_up_of_a_member_at_the_second_place_writes_its_own_MP_and_break_gauge()
    {
        using var rig = new BattleRig();
        rig.Slots([10, 10], [10]);
        var (core, app, b) = (rig.Core, rig.App, rig.Core.battle);
        int c = rig.V[1214 + 1];
        Assert.Equal(1, core.GetCharaIdx(app, c));
        rig.V[GDAT.LEVEL_VAR + c] = 9;
        core.lvup_dat_set(app, c, 0, 0, false);
        b.btl_chr_sp_max[1] = core.chr_para_get(app, c, 10, 0);
        b.btl_chr_sp[1] = b.btl_chr_sp_write[1] = 0;
        rig.V[gameSystem.CUR_MP_VAR + 0] = rig.V[gameSystem.CUR_MP_VAR + 2] = 77;
        b.btl_chr_bp_gauge_write[1] = 5;
        b.ResultLvUp(c);
        int mp = core.chr_para_get(app, c, 10, 0);
        Assert.Equal((mp, 77, 77), ((int)rig.V[gameSystem.CUR_MP_VAR + c], (int)rig.V[gameSystem.CUR_MP_VAR + 0], (int)rig.V[gameSystem.CUR_MP_VAR + 2]));
        Assert.Equal(rig.V[gameSystem.BREAK_GAUGE_VAR + c], b.btl_chr_bp_gauge_write[1]);
        Assert.Equal(100, b.btl_chr_bp_gauge_write[1]);
    }
}
