/*
 * Drives the skill-learning steps of the battle results on a small rig and checks which skills end
 * up flagged and listed. Most tests follow one order: set the character's level data, write use
 * counts or class levels into the game variables, call InitGetSkillTable, then run
 * break_skill_set, fukugou_skill_set or ResultSkillLvUp. The outcome is read back from
 * get_skill_list with its count get_skill_max, from the skill flags and from the variables. The
 * last test goes through BtlResultCtrl instead and checks that the lists are emptied in place.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Results;

/// <summary>Class, combination and break skills learnt after battle, and the learnt-skill lists.</summary>
[Collection(CoreStateCollection.Name)]
public class SkillLearningTests
{
    /// <summary>
    /// Only the first get_skill_max[c] entries count as learnt; whatever lies past them in the
    /// array is left out of the comparison.
    /// </summary>
    private static int[] Listed(gameSystem core, int c) => core.get_skill_list[c]![..core.get_skill_max[c]];

    [Theory]
    // uses of the odd break skills -> the skills listed (character 1 owns 217-222; odd type 217, 219, 221)
    [InlineData(2, new[] { 217 })]          // level 1: the first tier
    [InlineData(14, new[] { 219, 217 })]    // level 5: the second, and the skipped first
    [InlineData(40, new[] { 217, 219, 221 })] // level 10: every tier, the third last
    public void Break_levels_give_their_tier_and_the_skipped_ones(int uses, int[] expected)
    {
        using var rig = new BattleRig(firstGame: false);
        var core = rig.Core;
        rig.Party(1);
        core.lvup_dat_set(rig.App, 1, 2, 0, false);
        // Flags 217 to 222 start cleared, so nothing already held can decide which tiers are
        // given.
        for (int sk = 217; sk <= 222; sk++) core.SetCharaSkillFlag(rig.App, 1, sk, false);
        rig.V[BattleSystem.BREAK_USE_VAR + 1] = (short)uses;
        core.battle.InitGetSkillTable();
        core.battle.break_skill_set(1);
        // Both sides are sorted because the order of listing is not part of the rule, while a
        // missing, extra or doubled skill still fails.
        Assert.Equal(expected.Order(), Listed(core, 1).Order());
        // The new level must also be stored, since the next results compare against it to see a
        // rise.
        Assert.Equal(core.battle.now_break_skl_lv(1, 0), rig.V[BattleSystem.BREAK_LV_VAR + 1]);
    }

    [Fact]
    public void A_rise_within_a_band_lists_its_skill_again_and_a_held_top_tier_blocks_the_other()
    {
        using var rig = new BattleRig(firstGame: false);
        var core = rig.Core;
        core.lvup_dat_set(rig.App, 1, 2, 0, false);
        for (int sk = 217; sk <= 222; sk++) core.SetCharaSkillFlag(rig.App, 1, sk, false);
        // Stored level 1 against a level of 2 from 4 uses is a rise, though both levels belong to
        // the tier of skill 217.
        rig.V[BattleSystem.BREAK_LV_VAR + 1] = 1;
        rig.V[BattleSystem.BREAK_USE_VAR + 1] = 4;   // level 2, still the first band
        // 217 is already held here, so its appearance in the list comes from the rise in level and
        // not from a newly set flag.
        core.battle.SetSkillMaster(1, 217);
        core.battle.InitGetSkillTable();
        core.battle.break_skill_set(1);
        Assert.Equal([217], Listed(core, 1));

        core.battle.SetSkillMaster(1, 222);      // the even type's top tier is held
        // 40 uses give level 10, which lists 221 in the theory above; here the held 222 is the
        // only thing that stops it.
        rig.V[BattleSystem.BREAK_USE_VAR + 1] = 40;
        core.battle.InitGetSkillTable();
        core.battle.break_skill_set(1);
        Assert.DoesNotContain(221, Listed(core, 1));
        Assert.False(core.IsSkillMaster(rig.App, 1, 221));
    }

    [Fact]
    public void A_fallen_character_learns_no_break_skill_and_its_level_waits_for_the_next_time()
    {
        using var rig = new BattleRig(firstGame: false);
        var core = rig.Core;
        core.lvup_dat_set(rig.App, 2, 2, 0, false);
        // The offsets are a base plus the character number, 557 and 1278 for character 2; the zero
        // written there is what makes it fallen.
        core.sint_set2(rig.App, rig.V, 555 + 2, 1276 + 2, 0);
        // Enough uses for level 10, so the empty list below is due to the fall and not to too
        // little use.
        rig.V[BattleSystem.BREAK_USE_VAR + 2] = 40;
        core.battle.InitGetSkillTable();
        core.battle.break_skill_set(2);
        Assert.Equal(0, core.get_skill_max[2]);
        // The stored level stays at 0, so the rise is still outstanding when the character next
        // stands at the results.
        Assert.Equal(0, rig.V[BattleSystem.BREAK_LV_VAR + 2]);
    }

    [Fact]
    public void Only_the_first_character_to_learn_a_combination_skill_counts_the_panel_missions()
    {
        using var rig = new BattleRig();
        var core = rig.Core;
        // Skill 180 needs fire and earth at 10.
        foreach (int c in new[] { 0, 1 })
        {
            // Class levels are stored one below the level they stand for: 9 here is the level 10
            // that the skill asks for.
            core.battle.SetCharaSkillLv(c, 0, 9);
            core.battle.SetCharaSkillLv(c, 2, 9);
        }
        // A local function and not a value, so each call reads the counter afresh.
        int Mission() => rig.V[gameSystem.PANEL_MISSION_VAR + 18];
        int before = Mission();
        core.battle.InitGetSkillTable();
        core.battle.fukugou_skill_set(0);
        Assert.Contains(180, Listed(core, 0));
        int after = Mission();
        // The table is not initialised again between the two characters, so both learn within the
        // same results.
        core.battle.fukugou_skill_set(1);
        Assert.Contains(180, Listed(core, 1));
        Assert.Equal(before + 1, after);
        // The second character lists the skill too but leaves the counter where the first one put
        // it.
        Assert.Equal(after, Mission());
    }

    [Fact]
    public void A_class_level_up_teaches_the_class_skills_and_an_even_level_adds_the_class_reward()
    {
        using var rig = new BattleRig();
        var core = rig.Core;
        var app = rig.App;
        int c = 0;
        core.lvup_dat_set(app, c, 2, 0, false);
        // Starting from stored value 0, the two calls below pass through 1 and then 2, one odd and
        // one even step.
        core.battle.SetCharaSkillLv(c, 0, 0);
        int[] reward = core.skill_add_stat_tbl[0];   // fire: a boost of one statistic
        // reward[0] picks the statistic through add_stat_idx and reward[1] is the amount added to
        // it.
        int Stat() => rig.V[GDAT.add_stat_idx[reward[0]] + c];
        core.battle.InitGetSkillTable();
        int s0 = Stat();
        core.battle.ResultSkillLvUp(c, 0);   // to class level value 1: odd, no reward
        Assert.Equal(s0, Stat());
        core.battle.ResultSkillLvUp(c, 0);   // to 2: even
        Assert.Equal(s0 + reward[1], Stat());
        // The stored value is 2 after the two steps, so lv is 3, the scale on which skill ranks
        // are compared.
        int lv = core.GetCharaSkillLv(app, c, 0) + 1;
        int first = GDAT.skl_start_tbl[0];
        // Ranks 0 to 3 should be open by now; a negative rank is left out as not reached by level.
        var opened = Enumerable.Range(first, GDAT.skl_max_tbl[0]).Where(s => GDAT.SkillCol(s, GDAT.SKL_RANK) is >= 0 && GDAT.SkillCol(s, GDAT.SKL_RANK) <= lv);
        Assert.All(opened, s => Assert.True(core.IsSkillMaster(app, c, s)));
    }

    [Fact]
    public void The_results_first_key_empties_the_learnt_skill_lists_made_at_the_battles_set_up_without_allocating()
    {
        using var rig = new BattleRig(firstGame: false);
        var core = rig.Core;
        rig.Party(1);
        core.battle.ReserveGetSkillLists();
        int[] list = core.get_skill_list[1]!;
        // A leftover entry and counts of 1 make the emptying visible; an untouched list would fail
        // the check on its contents.
        list[0] = 217;
        core.get_skill_max[1] = core.get_skill_cnt[1] = 1;
        // The experience stage after its 30 frames, on the key that hands out the experience.
        (rig.App.selView, core.battle.selPha, core.battle.result_wait, rig.App.joyTrg) = (0, 0, 30, 0x800);
        long before = GC.GetAllocatedBytesForCurrentThread();
        core.battle.BtlResultCtrl();
        // The difference is taken before the assertions, so what they allocate themselves is not
        // counted.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(1, core.battle.selPha);
        // The same array must still be in place: the key clears it and does not replace it.
        Assert.Same(list, core.get_skill_list[1]);
        Assert.Equal((0, 0, 0), (core.get_skill_max[1], core.get_skill_cnt[1], list[0]));
        Assert.True(bytes == 0, $"the key made {bytes} B");
    }
}
