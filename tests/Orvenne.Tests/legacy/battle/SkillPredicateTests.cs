/*
 * Pins down the small battle predicates on skill, enemy and command numbers, along with the damage
 * limits, the number markers in descriptions and the state left by a failed skill. Most tests call
 * the core directly with boundary ids, true on one side and false on the other. Where an answer
 * depends on a skill's data, LendSkill first puts an altered row into the static skill table and
 * the predicate then reads it by id.
 */
using Orvenne.GDATA;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;

namespace Orvenne.Tests.Legacy.Battle;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, which matters because
/// the skill table changed here is static.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class SkillPredicateTests
{
    // Skill 20's row lent with the type and element bits given (its other columns kept).
    private static int LendSkill(BattleRig rig, int kind, int zoku, int efe1 = -1)
    {
        // The row is cloned because writing to the table's own array would change skill 20 itself;
        // Swap then puts the clone in its place.
        short[] row = (short[])GDAT.skill_data_tbl[20].Clone();
        row[GDAT.SKL_KIND] = (short)kind;
        row[GDAT.SKL_ZOKU] = (short)zoku;
        row[GDAT.SKL_EFE1] = (short)efe1;
        rig.Swap(GDAT.skill_data_tbl, 20, row);
        // Returning the id lets the call stand in an argument list: C# evaluates it first, so the
        // row is in place before the predicate runs.
        return 20;
    }

    [Fact]
    public void Skill_ids_by_tab_position_and_kind()
    {
        using var rig = new BattleRig();
        var core = rig.Core;
        var app = rig.App;
        // 0, 15 and 165 are multiples of 15; 180 is one too, but is refused because it already
        // belongs to the special skills checked next.
        Assert.Equal([true, true, true, false], new[] { 0, 15, 165, 180 }.Select(s => core.IsFirstEnaziSkillChk(app, s)));
        Assert.Equal([true, true, false, false], new[] { 180, 210, 179, 211 }.Select(s => core.IsSpecialSkill(app, s)));
        Assert.Equal([true, false], new[] { 211, 212 }.Select(s => core.IsATypeBreakSkill(app, s)));
        Assert.Equal([false, false, true, true, true], new[] { 1, 33, 0, 2, 35 }.Select(gameSystem.IsHpDamageType));
        Assert.Equal([true, false, true], new[] { 999, 998, 1003 }.Select(gameSystem.IsNonHeniEmy));
        rig.Core.battle.btl_com_dat = 9;
        Assert.True(core.IsBtlSkillUse(app) && core.IsBtlButuriKougeki(app));
        // Command 2 counts as skill use but not as a physical attack, whereas 9 counts as both.
        rig.Core.battle.btl_com_dat = 2;
        Assert.True(core.IsBtlSkillUse(app) && !core.IsBtlButuriKougeki(app));
        // 16 needs no flag, 17 needs it set, and 3 is refused even with it.
        Assert.Equal([true, true, false, false], new[] { (16, false), (17, true), (17, false), (3, true) }.Select(t => core.IsBtlSkillTargetMeType(app, t.Item1, t.Item2)));
    }

    /// <summary>
    /// With n 3 the bits asked are 1 + 2 + 8 = 11, so 8 matches and 4 does not; n 4 adds bit 4.
    /// With n 0 nothing is asked, so even bit 1 gives false.
    /// </summary>
    [Theory]
    [InlineData(4, 3, false)]    // bit 4 is the fourth of the list: n 3 asks 1, 2 and 8 only
    [InlineData(4, 4, true)]
    [InlineData(8, 3, true)]
    [InlineData(32, 9, true)]    // n above 6 asks all six bits
    [InlineData(1, 0, false)]
    public void An_elemental_skill_answers_for_the_first_n_element_bits(int zoku, int n, bool answer)
    {
        using var rig = new BattleRig();
        int s = LendSkill(rig, 1, zoku);
        Assert.Equal(answer, rig.Core.IsSkillSokuChk(rig.App, s, n));
        // The same row 20 is replaced again, so s stays valid and the type is what changes the
        // answer.
        LendSkill(rig, 5, zoku);
        Assert.False(rig.Core.IsSkillSokuChk(rig.App, s, 6));     // type 5 is no elemental type
    }

    [Fact]
    public void A_skill_with_a_no_repeat_effect_or_of_support_type_is_not_repeated()
    {
        using var rig = new BattleRig();
        Assert.True(rig.Core.IsBtlSkillRepeatOk(rig.App, LendSkill(rig, 0, 0, 100)));
        // Effect 86 blocks the repeat by itself; type 12 on the next line does so even with the
        // harmless effect 100.
        Assert.False(rig.Core.IsBtlSkillRepeatOk(rig.App, LendSkill(rig, 0, 0, 86)));
        Assert.False(rig.Core.IsBtlSkillRepeatOk(rig.App, LendSkill(rig, 12, 0, 100)));
    }

    [Theory]
    [InlineData(-50L, 0, 1L)]
    [InlineData(-50L, 1, -50L)]
    [InlineData(2_000_000_000L, 0, 999_999_999L)]
    public void Damage_figures_are_held_within_999999999(long value, int mode, long held)
    {
        using var rig = new BattleRig();
        Assert.Equal(held, rig.Core.BtlDamageOverflowChk(rig.App, value, mode));
        // The second method mirrors the first: 50 in mode 0 becomes -1, 50 in mode 1 stays 50, and
        // -2,000,000,000 stops at -999,999,999.
        Assert.Equal(-held, rig.Core.BtlDamageOverflowChk2(rig.App, -value, mode));
    }

    [Fact]
    public void Description_numbers_become_full_width_digits_and_an_unreadable_marker_stays()
    {
        using var rig = new BattleRig();
        var core = rig.Core;
        // This is 120 put together from the digit table, so the expectation follows whatever
        // glyphs the table holds.
        string f = string.Concat(GDAT.num_str_large[1], GDAT.num_str_large[2], GDAT.num_str_large[0]);
        Assert.Equal("Deals " + f + "% damage.", core.skl_setumei_chk(rig.App, -1, "Deals &120&% damage.", 0));
        Assert.Equal("Plain text.", core.skl_setumei_chk(rig.App, -1, "Plain text.", 0));
        Assert.Equal("A &x1& B", core.skl_setumei_chk(rig.App, -1, "A &x1& B", 0));
        Assert.Equal("Up to " + f, core.skl_setumei_chk(rig.App, -1, "Up to &120", 0));   // no closing mark: to the end
        // the character right after a closing mark is copied without being looked at
        Assert.Equal(f + "&" + GDAT.num_str_large[5], core.skl_setumei_chk(rig.App, -1, "&120&&&5&", 0));
    }

    [Fact]
    public void A_failed_skill_waits_for_its_effects_and_the_fixed_answers()
    {
        using var rig = new BattleRig();
        var app = rig.App;
        var core = rig.Core;
        // Set beforehand so that the call can be seen to clear it.
        rig.Core.battle.attack_hit_flg = true;
        core.BtlSkillHatudouMissEnd(app);
        Assert.Equal((false, 32, true, true), (rig.Core.battle.attack_hit_flg, app.btl_pha, rig.Core.battle.skill_act_flg, rig.Core.battle.isSkillActionMiss));
        Assert.Equal((7, "t", 100), (core.BtlGyousiTaregtChangeCheck(app, 1, 7), core.BtlSkillTextChgChk(app, 0, 0, "t"), core.BtlEmyNanidoChangeStatusGet(app, 1, 0, 0)));
        // Each call hands out a new array, so a caller writing into one does not change the next.
        Assert.NotSame(core.GetBtlEmyStatOfs(app, 0, 0), core.GetBtlEmyStatOfs(app, 0, 0));
        Assert.Equal(new int[5], core.GetBtlEmyStatOfs(app, 0, 0));
        foreach (int g in new[] { 0, 1, 150, 999 })
        {
            // Both checks take the group from the script variable, so it has to be written before
            // they are called.
            rig.V[ScrVar.BattleGroup] = (short)g;
            Assert.False(core.IsReraysSkillUseBtl(app));
            Assert.Equal(g == 999, core.IsBtlGolemHpReigai(app));
        }
    }
}
