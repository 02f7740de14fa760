/*
 * Pins the answers of GDAT's skill and monster rules to known skill numbers and table rows, then
 * checks the monster status rows that BattleData supplies. Most tests call static GDAT lookups
 * directly and place a matching number beside one that must fall through to the default. The
 * status tests take rows from BattleData.Status(), send them through MonsterStatusFile, and
 * compare them with GDAT.monster_dat_tbl2, which is read with the same row numbers. Membership in
 * the CoreStateCollection keeps these tests from running in parallel with the other classes of
 * that collection.
 */
using Orvenne.GDATA;

namespace Orvenne.Tests.Data.Battle;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class SkillRulesTests
{
    [Fact]
    public void Lists_of_only_999_never_match()
    {
        Assert.All(Enumerable.Range(0, 316), s =>
        {
            Assert.False(GDAT.IsIllegalButuriSkillType(s));
            Assert.False(GDAT.IsBackAreaAimNonHoseiSkill(s));
        });
        Assert.False(GDAT.IsBtlGolemHpReigai(478));
        Assert.True(GDAT.IsNonEffectSkill(277) && GDAT.IsNonEffectSkill(288));
        // 70000 does not fit in 16 bits, so a lookup that narrowed the number would compare a
        // different skill.
        Assert.False(GDAT.IsNonEffectSkill(70000));
    }

    [Fact]
    public void Songs_count_as_magical_and_break_skills_play_no_motion()
    {
        Assert.Equal(9, GDAT.SkillModeByRow(217)); // the row alone: physical
        Assert.Equal(2, GDAT.SkillModeWithRules(217));
        // The -1 needs both conditions: skill 212 with effects hidden gives 10, and so does skill
        // 0 with effects shown.
        Assert.Equal(-1, GDAT.PartyHatudouAnimation(212, effectsShown: true, ouenMode: false));
        Assert.Equal(10, GDAT.PartyHatudouAnimation(212, effectsShown: false, ouenMode: false));
        Assert.Equal(10, GDAT.PartyHatudouAnimation(0, true, false));
        Assert.Equal(9, GDAT.PartyHatudouAnimation(249, false, ouenMode: true));
        Assert.Equal(4, GDAT.EnemyHatudouAnimation(247, 10));
        // For skill 249 the second argument decides: 48 still gives 3, and 49 is the first value
        // shown to give 10.
        Assert.Equal(10, GDAT.EnemyHatudouAnimation(249, 49));
        Assert.Equal(3, GDAT.EnemyHatudouAnimation(249, 48));
        Assert.Equal(1, GDAT.HatudouMotionType(313));
        Assert.False(GDAT.IsHatudouEffectWait(217, true, true));
        Assert.True(GDAT.IsHatudouEffectWait(0, false, true));
        Assert.False(GDAT.IsHatudouEffectWait(0, false, false));
    }

    [Fact]
    public void Monster_raises_element_bonuses_and_dolls()
    {
        // The row comes back whole, with the skill number itself in front; a skill without a row
        // gives an empty array, not null.
        Assert.Equal([139, 0, 3], GDAT.SklKoteiUpRow(139));
        Assert.Empty(GDAT.SklKoteiUpRow(140));
        Assert.Equal([205], GDAT.SoubiMonZokuDamUpCodes(1));
        Assert.Empty(GDAT.SoubiMonZokuDamUpCodes(4));
        Assert.Equal(10, GDAT.HitogataStatus(1, 6));
        Assert.Equal(40, GDAT.HitogataStatus(10, 6));
        Assert.Equal(0, GDAT.HitogataStatus(25, 6));
        Assert.All(GDAT.hitogataStatusTbl, r => Assert.Equal(0, r[0]));
        // The comparison includes the order of the list, so sorting these values would fail here.
        Assert.Equal([2, 9, 4, 10, 1, 11, 8, 12, 16, 48], GDAT.chk_stup_list);
    }

    [Fact]
    public void Special_groups_and_summons()
    {
        Assert.True(GDAT.IsBtlEmyDeathCounterAdd(347) && GDAT.IsBtlEmyDeathCounterAdd(348));
        Assert.False(GDAT.IsBtlEmyDeathCounterAdd(346));
        Assert.True(GDAT.IsRrevivalSkillUseBtl(179) && GDAT.IsRrevivalSkillUseBtl(219));
        Assert.False(GDAT.IsRrevivalSkillUseBtl(180));
        // Joining the calls with || inside one Assert.False requires each of the three to reject
        // the negative skill number.
        Assert.False(GDAT.IsDamageCutBtl(-1) || GDAT.IsReraysSkillUseBtl(-1) || GDAT.IsMagicDamageHalfBtl(-1, 1));
        Assert.False(GDAT.IsBtlEmyAreaFront(5, 0, 17, [17, 13], [10, 10]));
        Assert.Equal(36, GDAT.NakamaYobuMonNo(36));
        Assert.Equal(0, GDAT.NakamaYobuMonNo(40));
        Assert.Equal(157, GDAT.UnionMonNo(164));
        Assert.Equal(0, GDAT.UnionMonNo(156));
        // Two rows share the key 1; the first one wins, so the answer is 7 and not 8.
        Assert.Equal(7, GDAT.FirstRowLookup([[1, 7], [1, 8]], 1));
    }

    [Fact]
    public void Monster_status_data_round_trips_and_rejects_a_short_file()
    {
        int[][] rows = BattleData.Status();
        Assert.Equal(407, rows.Length);
        byte[] bin = MonsterStatusFile.Encode(rows);
        // A header of 4 bytes, then 407 rows of 15 values at 4 bytes each: 24424 bytes.
        Assert.Equal(4 + 407 * 15 * 4, bin.Length);
        Assert.Equal(rows, MonsterStatusFile.Decode(bin, out string? err));
        Assert.Null(err);

        // The 100 bytes still hold the header and one complete row of 60 bytes, yet nothing is
        // returned: a short file is refused whole.
        Assert.Empty(MonsterStatusFile.Decode(bin[..100], out err));
        Assert.NotNull(err);
        Assert.Empty(MonsterStatusFile.ParseText("0\t1 2 3\n", out err));
        Assert.Contains("line 1", err);
        // The 15 values are complete here; the fault is the row number 1 where the first line must
        // carry 0.
        Assert.Empty(MonsterStatusFile.ParseText("1\t" + string.Join(' ', new int[15]) + "\n", out err)); // out of order

        int[] rec = MonsterStatusFile.EnemyRecord(108, rows);
        Assert.Equal(21, rec.Length);
        Assert.Equal(3091, rec[0]);
        Assert.Equal(rows[108][12], rec[18]);
        Assert.Equal(rows[108][13], rec[19]);
        // Row 500 lies past the 407 rows and gets the record of row 0 instead of an exception.
        Assert.Equal(MonsterStatusFile.EnemyRecord(0, rows), MonsterStatusFile.EnemyRecord(500, rows));
    }

    [Fact]
    public void Levels_and_strength_rise_through_each_game()
    {
        int[][] st = BattleData.Status();
        double Avg(IEnumerable<int> rows, int col) => rows.Average(r => st[r][col]);
        // Column 3 serves as the level. The second argument of Range is a count, so the late group
        // is drawn from rows 120 to 239.
        var early1 = Enumerable.Range(0, 60).Where(r => GDAT.monster_dat_tbl2[r][3] <= 20).ToArray();
        var late1 = Enumerable.Range(120, 120).Where(r => GDAT.monster_dat_tbl2[r][3] >= 80).ToArray();
        // Average throws on an empty sequence, so an empty group is reported here first.
        Assert.NotEmpty(early1);
        Assert.NotEmpty(late1);
        Assert.True(Avg(late1, MonsterStatusFile.ST_HP) > 10 * Avg(early1, MonsterStatusFile.ST_HP));
        Assert.True(Avg(late1, MonsterStatusFile.ST_EXP) > 10 * Avg(early1, MonsterStatusFile.ST_EXP));
        // the scripted bosses stand out from the monsters of their level
        int boss = Enumerable.Range(0, 407).First(r => st[r][MonsterStatusFile.ST_THINK] == 24);
        // A peer shares column 1 with the boss and lies within 3 levels: a boss at 50 would accept
        // 47 to 53. First throws if no such row exists, so a table change can fail here before the
        // comparison.
        int peer = Enumerable.Range(0, 407).First(r => r != boss && st[r][MonsterStatusFile.ST_THINK] != 24 && GDAT.monster_dat_tbl2[r][1] == GDAT.monster_dat_tbl2[boss][1] && Math.Abs(GDAT.monster_dat_tbl2[r][3] - GDAT.monster_dat_tbl2[boss][3]) <= 3);
        Assert.True(st[boss][MonsterStatusFile.ST_HP] > 3 * st[peer][MonsterStatusFile.ST_HP]);
    }
}
