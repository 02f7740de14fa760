/*
 * Guards the skill table and the functions that read it. Some tests compare chosen rows and
 * columns with literal values, and one runs MasterDataCheck over the full tables and expects no
 * message. Others damage a copy of a table and expect the matching message, which shows that the
 * checks can fail at all. The remaining tests ask GDAT for the class, element, target range or
 * learnt bit of single skills, and the second class covers the choice of skills within one element
 * tab. The GDAT tables are shared, so a test that needs other values must change a copy.
 */
using Orvenne.GDATA;

namespace Orvenne.Tests.Data;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters because they
/// all read the same static tables.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class SkillTableTests
{
    // The rows the skill table must hold as they stand.
    public static TheoryData<int, short[]> KeyRows => new()
    {
        { 0, [2, 4, 1, 0, 0, 1, 40, 150, -1, -1, 0, -1, 0] },
        { 4, [21, 0, 1, 14, 0, 1, 0, 9, -1, -1, 5, -1, 3] },
        { 13, [74, 75, 1, 2, 22, 5, 60, 75, -1, -1, 0, -1, 0] },
        { 14, [85, 150, 1, 0, 0, 1, 65, 750, -1, -1, 0, -1, 0] },
        { 28, [86, 150, 1, 1, 22, 5, 50, 210, -1, -1, 0, -1, 0] },
        { 38, [38, 20, 2, 0, 0, 1, 50, 230, 11, -1, 70, -1, 100] },
        { 76, [6, 24, 4, 13, 2, 1, 50, 0, 115, -1, 50, -1, 0] },
        { 93, [11, 8, 8, 13, 22, 1, 55, 0, 656, -1, 0, -1, 0] },
        { 120, [2, 5, 16, 12, 0, 1, 40, 150, -1, -1, 0, -1, 0] },
        { 122, [9, 7, 16, 13, 0, 1, 40, 0, 53, -1, 1, -1, 0] },
        { 131, [57, 100, 16, 13, 0, 1, 60, 30, 24, -1, 0, -1, 0] },
        { 153, [16, 1, 32, 0, 0, 1, 55, 140, 26, -1, 1, 100, 0] },
        { 160, [56, 40, 32, 11, 0, 1, 55, 0, 25, -1, 50, -1, 0] },
        { 180, [10, 10, 5, 0, 22, 1, 50, 280, -1, -1, 0, -1, 0] },
        { 185, [15, 30, 37, 13, 2, 1, 50, 0, 85, -1, 99, -1, 0] },
        { 203, [33, 50, 42, 0, 0, 1, 50, 280, 26, -1, 4, 1, 99] },
        { 211, [1, 0, 0, 3, 0, 3, 40, 100, -1, -1, 0, -1, 0] },
        { 215, [3, 0, 0, 3, 0, 7, 60, 120, -1, -1, 0, -1, 0] },
        { 224, [1, 0, 0, 6, 0, 1, 40, 500, 167, -1, 0, -1, 5] },
        { 235, [1, 0, 0, 10, 0, 2, 50, 100, 660, -1, 0, -6, 20] },
        { 240, [3, 0, 0, 13, 2, 1, 40, 0, 658, 659, 100, 25, 0] },
        { 241, [1, 0, 0, 6, 0, 1, 40, 100, 30, -1, 25, -1, 0] },
        { 247, [1, 1, 0, 6, 0, 1, 50, 120, 12, -1, 33, -1, 0] },
        { 272, [1, 1, 0, 3, 0, 3, 40, 100, 194, -1, 0, -1, 3] },
        { 273, [1, 1, 0, 2, 22, 20, 60, 50, -1, -1, 0, -1, 0] },
        { 274, [1, 1, 0, 0, 0, 1, 60, 100, 46, -1, 0, 9999, 0] },
        { 277, [1, 1, 0, 13, 2, 1, 20, 0, 49, -1, 0, -1, 0] },
        { 308, [1, 1, 0, 13, 0, 1, 50, 25, 24, -1, 0, -4, 0] },
    };

    /// <summary>
    /// The comparison covers the length and each value, so an intended change to one of these rows
    /// must be made in KeyRows too.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeyRows))]
    public void Key_rows_stand_as_written(int s, short[] row) => Assert.Equal(row, GDAT.skill_data_tbl[s]);

    [Fact]
    public void The_first_game_fire_tab_is_complete_as_given()
    {
        // Column 0 holds the rank and column 1 the cost. The ranks must rise through the tab,
        // because the battle list stops at the first learnt skill whose rank is too high.
        int[] ranks = [2, 6, 12, 16, 21, 25, 29, 35, 41, 47, 56, 63, 69, 74, 85];
        int[] costs = [4, 0, 7, 3, 0, 10, 0, 10, 19, 0, 23, 0, 30, 75, 150];
        Assert.Equal(ranks, Enumerable.Range(0, 15).Select(s => (int)GDAT.skill_data_tbl[s][0]));
        Assert.Equal(costs, Enumerable.Range(0, 15).Select(s => (int)GDAT.skill_data_tbl[s][1]));
    }

    /// <summary>
    /// The tests with broken data rely on this one: they only look for a phrase among the messages,
    /// which proves nothing if the unchanged tables already produce it.
    /// </summary>
    [Fact]
    public void The_full_tables_pass_every_check()
    {
        Assert.Empty(MasterDataCheck.CheckAll());
    }

    // A copy of the skill table with one value changed, and a phrase its check must report.
    public static TheoryData<int, int, int, string> BrokenSkillRows => new()
    {
        { 20, 0, 10, "rank 10 below" },                 // rank order within an element tab
        { 5, 3, 5, "kind 5" },                          // a kind no row uses
        { 5, 3, 6, "rows of kind 6" },                  // kind counts
        { 30, 4, 1, "target range 1" },                 // range outside the table's set
        { 30, 5, 8, "hit count 8" },
        { 30, 2, 1, "element bits 1" },                 // a water skill with fire bits
        { 33, 8, 12, "effect code 12" },                // effect code on the wrong skill
        { 30, 9, 38, "second effect code" },            // only 231, 233 and 240 carry one
        { 213, 0, 1, "break rank 1" },
        { 250, 1, 0, "enemy rank/cost" },
        { 181, 0, 11, "learning rank" },                // composite rank differs from its learning table
        { 1, 12, 4, "passive stat number" },            // a fire passive bonus must be STR
        { 1, 1, 3, "passive skill with cost" },
    };

    [Theory]
    [MemberData(nameof(BrokenSkillRows))]
    public void A_broken_skill_row_fails_its_check(int s, int col, int value, string phrase)
    {
        // Each row is cloned as well as the outer array. With shared rows the next line would
        // write into the real table and upset other tests.
        var copy = GDAT.skill_data_tbl.Select(r => (short[])r.Clone()).ToArray();
        copy[s][col] = (short)value;
        var err = MasterDataCheck.CheckSkills(copy, GDAT.sp_skill_master_lv_tbl);
        // Other messages may stand beside the expected one, since a single change can break
        // several rules: a new kind in column 3 also alters the kind counts.
        Assert.Contains(err, e => e.Contains(phrase));
    }

    [Fact]
    public void A_short_row_and_a_missing_row_fail_their_checks()
    {
        var copy = GDAT.skill_data_tbl.Select(r => (short[])r.Clone()).ToArray();
        // The full rows hold 13 values, so this one loses its last. The check has to report the
        // length instead of failing on the missing column.
        copy[7] = copy[7][..12];
        Assert.Contains(MasterDataCheck.CheckSkills(copy, GDAT.sp_skill_master_lv_tbl), e => e.Contains("row 7: length 12"));
        // Keeps rows 0 to 309. The short row 7 is still in this copy, so the row count must be
        // reported even when a row is damaged too.
        Assert.Contains(MasterDataCheck.CheckSkills(copy[..310], GDAT.sp_skill_master_lv_tbl), e => e.Contains("310 rows"));
    }

    [Fact]
    public void Broken_item_shop_and_battle_item_rows_fail_their_checks()
    {
        var items = GDAT.item_dat_tbl.Select(r => (short[])r.Clone()).ToArray();
        // Mask 3 sets bits 0 and 1, hence two characters.
        items[70][3] = 3;       // a weapon for two characters
        items[300] = [128, -1, 0, 0];
        // The order list keeps its first 62 entries and then gets a 0. All three faults go into
        // one call, so the check must collect its messages and not stop at the first.
        var err = MasterDataCheck.CheckItems(items, GDAT.item_price_tbl, [.. GDAT.item_narabi_tbl[..62], 0]);
        Assert.Contains(err, e => e.Contains("row 70: weapon equip mask"));
        Assert.Contains(err, e => e.Contains("row 300: length 4"));
        Assert.Contains(err, e => e.Contains("permutation"));

        // This table has int rows, unlike the short rows of the other tables copied here.
        var btl = GDAT.btlItemDataTbl.Select(r => (int[])r.Clone()).ToArray();
        btl[35] = [204, 0, 1, 100];
        Assert.Contains(MasterDataCheck.CheckItemEffects(btl), e => e.Contains("row 35"));

        // Three levels deep: shop, list by level, values. The innermost arrays are the ones to
        // clone, since the change below is made there.
        var shops = GDAT.item_shop_list.Select(s => s.Select(l => (short[])l.Clone()).ToArray()).ToArray();
        // Place 0 of a list is its level, so place 2 lies among the goods.
        shops[3][0][2] = 400;
        Assert.Contains(MasterDataCheck.CheckShops(shops), e => e.Contains("shop 3: item 400"));
    }

    [Fact]
    public void The_automatic_lists_must_match_the_skill_rows()
    {
        var copy = GDAT.skill_data_tbl.Select(r => (short[])r.Clone()).ToArray();
        // Column 3 is the kind, and kind 0 is a single attack.
        copy[63][3] = 0;       // a listed status skill turned into an attack
        // Column 10 is the effect parameter. Both cures are changed because the message says that
        // no skill cures the ailment, so one remaining cure would keep it away.
        copy[126][10] = 1;     // the first game's paralysis cure lost
        copy[139][10] = 1;     // ... and the second game's
        var err = MasterDataCheck.CheckAutoLists(copy);
        Assert.Contains(err, e => e.Contains("skill 63 is not a status skill"));
        Assert.Contains(err, e => e.Contains("no skill cures ailment 2"));
    }

    /// <summary>
    /// The classes are not exclusive: skill 122 counts as non-damage and as support, and skills 13
    /// and 235 as damage and as multi attack. A change to one class function must not assume that
    /// the others answer false.
    /// </summary>
    [Fact]
    public void Skill_classes_follow_the_kind()
    {
        // kind: 0 single, 2 random multi, 6 physical, 10 unison, 11 status, 12 heal, 13 support, 14 passive
        (int s, bool damage, bool nonDamage, bool support, bool multi, bool passive)[] cases =
        [
            (0, true, false, false, false, false),
            (13, true, false, false, true, false),
            (224, true, false, false, false, false),
            (235, true, false, false, true, false),
            (160, false, true, false, false, false),
            (120, false, false, true, false, false),
            (122, false, true, true, false, false),
            (1, false, false, false, false, true),
        ];
        foreach (var c in cases)
        {
            Assert.Equal(c.damage, GDAT.IsDamageTypeSkill(c.s));
            Assert.Equal(c.nonDamage, GDAT.IsNonDamageTypeSkill(c.s));
            Assert.Equal(c.support, GDAT.IsSupportTypeSkill(c.s));
            Assert.Equal(c.multi, GDAT.IsBtlSkillMultiAttackType(c.s));
            Assert.Equal(c.passive, GDAT.IsPassiveSkill(c.s));
        }
        Assert.True(GDAT.IsPassiveStatusSkill(1));
        // Skill 97 is a passive without a stat bonus, so being passive is not enough for this
        // test.
        Assert.False(GDAT.IsPassiveStatusSkill(97));
        Assert.True(GDAT.IsNonMeSkill(235));
        // Checks both ends of the break skills, 211 and 246, together with the neighbours just
        // outside, 210 and 247.
        Assert.True(GDAT.IsBreakSkill(211) && GDAT.IsBreakSkill(246) && !GDAT.IsBreakSkill(247) && !GDAT.IsBreakSkill(210));
        Assert.False(GDAT.IsDamageTypeSkill(311));
    }

    [Fact]
    public void Element_of_a_skill_and_its_damage_element()
    {
        // GetSkillZoku gives an element number counted from 0, while BtlSkillZokuGet gives bits.
        // Skill 180 has bits 5, which is 1 for Fire plus 4 for Earth, so the first returns 0 and
        // the second 5.
        Assert.Equal(0, GDAT.GetSkillZoku(180));        // Fire and Earth count as Fire
        Assert.Equal(5, GDAT.BtlSkillZokuGet(180));
        // Without any element bit the number is -1, because 0 already means Fire.
        Assert.Equal(-1, GDAT.GetSkillZoku(211));
        Assert.Equal(0, GDAT.BtlSkillZokuGet(194));     // all six: no element for damage
        Assert.Equal(0, GDAT.BtlSkillZokuGet(186));     // four elements: none
        // A skill without an element takes the weapon's bit. On the next line skill 0 has bit 1 of
        // its own, and the weapon's 16 is ignored.
        Assert.Equal(16, GDAT.BtlSkillZokuGet(212, weaponZokuBit: 16));
        Assert.Equal(1, GDAT.BtlSkillZokuGet(0, weaponZokuBit: 16));
    }

    [Fact]
    public void Effect_parameters_come_from_the_column_of_their_code()
    {
        // Row 240 holds codes 658 and 659 in columns 8 and 9, with their parameters 100 and 25 in
        // columns 10 and 11. Each code must be paired with its own column, and a code in neither
        // column gives 0.
        Assert.True(GDAT.IsSkillFlgSame(240, 659));
        Assert.Equal(100, GDAT.SkillEffectParam(240, 658));
        Assert.Equal(25, GDAT.SkillEffectParam(240, 659));
        Assert.Equal(0, GDAT.SkillEffectParam(240, 1));
    }

    /// <summary>
    /// Without widening the range is that of column 4, such as 0 for skill 120 and 22 for skill
    /// 180. Widening turns the 0 of skill 15 into 22, the whole side.
    /// </summary>
    [Theory]
    [InlineData(120, false, 0)]
    [InlineData(184, false, 22)]
    [InlineData(36, false, 10)]     // a line attack stays a line
    [InlineData(15, true, 22)]      // first skill of a tab, widened
    [InlineData(15, false, 0)]
    [InlineData(180, true, 22)]     // already whole side
    [InlineData(181, true, 0)]      // composite skills are never widened
    public void Target_range_adjustments(int s, bool widen, int want) => Assert.Equal(want, GDAT.skillTargetGet(s, widen));

    [Fact]
    public void Physical_or_magical_by_the_row()
    {
        // 2 stands for magical and 9 for physical. For support skills the element decides: 217 has
        // none and gives 9, while 120 has Light and gives 2.
        Assert.Equal(2, GDAT.SkillModeByRow(28));   // kind 1
        Assert.Equal(9, GDAT.SkillModeByRow(224));  // kind 6
        Assert.Equal(9, GDAT.SkillModeByRow(217));  // element-less support
        Assert.Equal(2, GDAT.SkillModeByRow(120));  // Light heal
        Assert.Equal(2, GDAT.SkillModeByRow(0));
    }

    [Fact]
    public void The_two_descriptions_of_the_learnt_bit_name_the_same_bit()
    {
        var hensu = new short[10000];
        for (int c = 0; c < 6; c++)
        {
            // Picked around the word edges: skills 0 and 15 are the first and last bit of word 0,
            // and 16 and 31 those of word 1.
            foreach (int s in (int[])[0, 15, 16, 31, 62, 246])
            {
                // Without this, the bit of skill 0 would still be set when skill 15 is tested, and
                // the word would be 0x8001 instead of 0x8000.
                Array.Clear(hensu);
                GDAT.SetSkillLearnt(hensu, c, s, true);
                int b = GDAT.SkillLearnBitNo(s);                 // numbered from 1 over 16-bit words
                // Each character owns 27 words. Skill 16 has bit number 17, so (17 - 1) / 16 gives
                // word 1 and the remainder gives bit 0.
                int word = GDAT.SKILL_LEARN_VAR + 27 * c + (b - 1) / 16;
                // The cast is needed for bit 15: the stored short is then -32768, while the shift
                // gives 32768.
                Assert.Equal(1 << ((b - 1) % 16), (ushort)hensu[word]);
                Assert.Equal(GDAT.SkillLearnBit(s), (s / 16, s % 16));
                Assert.True(GDAT.IsSkillLearnt(hensu, c, s));
                // The neighbour must stay clear. For skills 15 and 31 it lies in the next word.
                Assert.False(GDAT.IsSkillLearnt(hensu, c, s + 1));
            }
        }
        // The array still holds the bit of the last round, but that belongs to character 5 and
        // lies in word 913, so word 763 starts at zero.
        GDAT.SetSkillLearnt(hensu, 0, 15, true);
        Assert.Equal(unchecked((short)0x8000), hensu[763]);
        GDAT.SetSkillLearnt(hensu, 0, 15, false);
        Assert.Equal(0, hensu[763]);
        // With no range check, skill 500 would land 31 words on, in word 794, which is among the
        // words of character 1 that start at 790.
        GDAT.SetSkillLearnt(hensu, 0, 500, true);          // outside the set: nothing happens
        Assert.False(GDAT.IsSkillLearnt(hensu, 0, 500));
    }
}

/// <summary>
/// Both functions tested here take the first skill of a tab and its length, ask a callback whether
/// a skill is learnt, and compare ranks with the usable rank.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class SkillTabTests
{
    [Fact]
    public void Passive_bonuses_of_one_tab_do_not_add_up()
    {
        // Fire tab of the first game: STR Bonus+2 (skill 1, rank 6) and +5 (skill 4, rank 21) learnt.
        bool Learnt(int s) => s is 1 or 4;
        // The result is a skill number, not a bonus. Both skills are within rank 30, and the later
        // one replaces the earlier, so the bonus is 5 and not 2 + 5.
        Assert.Equal(4, GDAT.TabPassiveSkill(0, 15, Learnt, usableRank: 30));
        Assert.Equal(5, GDAT.skill_data_tbl[4][GDAT.SKL_PARA1]);
        Assert.Equal(1, GDAT.TabPassiveSkill(0, 15, Learnt, usableRank: 20));   // the limit dropped below skill 4's rank
        // Rank 5 is below even the 6 of skill 1, so nothing is left and -1 comes back.
        Assert.Equal(-1, GDAT.TabPassiveSkill(0, 15, Learnt, usableRank: 5));
        Assert.Equal(-1, GDAT.TabPassiveSkill(90, 15, s => s is 97 or 100, 99)); // bonus-less passives give none
    }

    [Fact]
    public void The_battle_list_ends_at_the_first_learnt_skill_beyond_the_usable_rank()
    {
        bool All(int s) => true;
        // Skill 5 has rank exactly 25 and still counts. Skills 1 and 4 are passive and are left
        // out without ending the list.
        Assert.Equal(new[] { 0, 2, 3, 5 }, GDAT.TabBattleSkills(0, 15, All, usableRank: 25));
        // Skill 7 (rank 35) is learnt but beyond a usable rank of 30: later skills stay out even if learnt.
        Assert.Equal(new[] { 0, 2, 3, 5 }, GDAT.TabBattleSkills(0, 15, All, GDAT.UsableRank(40, 30)));
        // Gaps do not end the list: it goes on past unlearnt skills to skill 8 with rank 41, and
        // skill 14 is dropped because its rank 85 exceeds 60.
        Assert.Equal(new[] { 0, 5, 8 }, GDAT.TabBattleSkills(0, 15, s => s is 0 or 5 or 8 or 14, 60));
    }
}
