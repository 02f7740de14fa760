/*
 * Checks the monster and monster skill tables in GDAT and the methods that read them: graphic
 * codes to file names, size classes to cells and scores, and skill sets to skill numbers. A
 * monster row starts with its graphic code and size class; a skill row has five places, with 999
 * for an empty one. The last two tests go through the whole shipped tables, so a changed row can
 * fail there even if no other test names it.
 */
using Orvenne.GDATA;

namespace Orvenne.Tests.Data.Battle;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class MonsterTableTests
{
    [Fact]
    public void Telling_rows_stand_as_given()
    {
        short[][] t = GDAT.monster_dat_tbl2;
        Assert.Equal([0, 6, 100, 6, 0, 0], t[0]);
        Assert.Equal([256, 6, 100, 20, 1, 0], t[1]);
        Assert.Equal([19, 0, 120, 1, 0, 0], t[95]);
        Assert.Equal([3091, 0, 120, 60, 0, 0], t[108]);
        Assert.Equal([70, 1, 100, 99, 0, 0], t[240]);
        Assert.Equal([81, 10, 100, 72, 6, 0], t[318]);
        Assert.Equal([77, 9, 100, 72, 6, 0], t[347]);
        Assert.Equal([333, 9, 100, 99, 6, 0], t[348]);
        Assert.Equal([-4, -4, -4, 999, 999], GDAT.monster_skill_tbl[1]);
        Assert.Equal([21, 25, 25, 999, 999], GDAT.monster_skill_tbl[2]);
        Assert.Equal([101, -20, 103, -28, 104], GDAT.monster_skill_tbl[111]);
    }

    [Fact]
    public void Graphic_code_names_model_and_texture_variant()
    {
        // 3091 is 12 x 256 + 19: the remainder by 256 is the model and the quotient is the texture
        // variant.
        int code = GDAT.monster_dat_tbl2[108][GDAT.MON_GRAPHIC];
        Assert.Equal(19, GDAT.MonsterModelNo(code));
        Assert.Equal(12, GDAT.MonsterTextureNo(code));
        Assert.Equal("mon/mon19", GDAT.MonsterModelFile(code));
        Assert.Equal("mon/texture/mon19p12", GDAT.MonsterTextureFile(code));
        Assert.Equal("mon/mon00", GDAT.MonsterModelFile(0));
        Assert.Equal(-1, GDAT.MonsterModelNo(-5));
        Assert.Null(GDAT.MonsterModelFile(-5));
    }

    [Theory]
    [InlineData(2, 120, 4.8f)]
    [InlineData(0, 80, 2.88f)]
    [InlineData(3, 100, 4.0f)]
    [InlineData(6, 110, 3.96f)]
    [InlineData(42, 100, 3.6f)] // an unknown class behaves as class 0
    public void Model_scale_is_base_size_times_percent(int cls, int scale, float expected)
    {
        Assert.Equal(expected, GDAT.BtlEmyScale(cls, scale), 4);
        Assert.Equal(-expected, GDAT.BtlEmyScale(cls, scale, mirrored: true), 4);
    }

    [Fact]
    public void Size_classes_take_their_cells_and_never_wrap_a_line()
    {
        // Cells 12 to 23 form three lines of four, so the same place in the next line is four
        // numbers higher.
        Assert.Equal([12, 13, 16, 17], GDAT.BtlEmySizeCells(1, 12));
        Assert.Equal(Enumerable.Range(12, 12).ToArray(), GDAT.BtlEmySizeCells(2, 12));
        Assert.Equal([16, 17, 18, 19], GDAT.BtlEmySizeCells(3, 16));
        Assert.Equal([13, 17, 21], GDAT.BtlEmySizeCells(4, 13));
        Assert.Equal([14, 15], GDAT.BtlEmySizeCells(6, 14));
        Assert.Equal([13, 17], GDAT.BtlEmySizeCells(7, 13));
        Assert.Empty(GDAT.BtlEmySizeCells(6, 15)); // would wrap into the next line
        Assert.Empty(GDAT.BtlEmySizeCells(7, 21)); // would leave the grid
        Assert.Empty(GDAT.BtlEmySizeCells(0, 11));
        // Scores are not cell counts: class 1 covers four cells for 1.5, class 2 twelve for 9, and
        // class 6 two for 1.
        Assert.Equal(1.5f, GDAT.BtlEmyAreaScore(1));
        Assert.Equal(9f, GDAT.BtlEmyAreaScore(2));
        Assert.Equal(2f, GDAT.BtlEmyAreaScore(4));
        Assert.Equal(1f, GDAT.BtlEmyAreaScore(6));
    }

    [Fact]
    public void Skill_sets_convert_to_each_game_skill_numbers()
    {
        short[] start1 = [0, 30, 60, 90, 120, 150, 180];
        short[] start2 = [15, 45, 75, 105, 135, 165, 195];
        var (s1, n1) = GDAT.BtlEmySkillSet(3, false, start1, 281);
        Assert.Equal([36, 40, 40, 247, 247], s1);
        Assert.Equal(3, n1);
        // Each entry of start2 is 15 above its partner in start1, so 36 and 40 become 51 and 55.
        // Empty places take 247 in the first game and 280 in the second.
        var (s2, _) = GDAT.BtlEmySkillSet(3, true, start2, 314);
        Assert.Equal([51, 55, 55, 280, 280], s2);

        var (c1, k1) = GDAT.BtlEmySkillSet(2, false, start1, 281);
        Assert.Equal([250, 250, 250, 247, 247], c1);
        Assert.Equal(3, k1);
        // 283 is 3 above 280, just as 250 is 3 above 247. These skills move with the first enemy
        // skill of the game, by 33, and not with the start table, by 15.
        Assert.Equal(283, GDAT.BtlEmySkillSet(2, true, start2, 314).slots[0]);

        // A set without skills still returns slots filled with 247, so a caller must go by the
        // count and not by the slots.
        var (none, zero) = GDAT.BtlEmySkillSet(0, false, start1, 281);
        Assert.Equal(0, zero);
        Assert.All(none, s => Assert.Equal(247, s));
        Assert.Equal(0, GDAT.BtlEmySkillSet(9999, false, start1, 281).count);
    }

    [Fact]
    public void Formation_entries_beyond_the_table_are_monster_0_and_the_book_hides_unregistered_elements()
    {
        // 407 is the first index past the table: the class counts checked below, 226 + 116 + 57 +
        // 6 + 2, add up to 407 rows.
        Assert.Same(GDAT.monster_dat_tbl2[0], GDAT.MonsterRow(407));
        Assert.Same(GDAT.monster_dat_tbl2[0], GDAT.MonsterRow(-3));
        Assert.Equal(6, GDAT.GetZukanEnemyZoku(318, registered: true));
        Assert.Equal(7, GDAT.GetZukanEnemyZoku(318, registered: false));
    }

    [Fact]
    public void Shipped_rows_keep_the_stated_counts()
    {
        var classes = GDAT.monster_dat_tbl2.GroupBy(r => r[1]).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(new Dictionary<short, int> { [0] = 226, [6] = 116, [1] = 57, [10] = 6, [9] = 2 }, classes);
        // Row 0 stands for no skill set and is skipped. The other rows, 2 + 215 + 4 + 61 = 282,
        // are grouped by their number of filled places.
        var fills = GDAT.monster_skill_tbl.Skip(1).GroupBy(r => r.Count(v => v != 999)).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(new Dictionary<int, int> { [2] = 2, [3] = 215, [4] = 4, [5] = 61 }, fills);
        var values = GDAT.monster_skill_tbl.SelectMany(r => r).Where(v => v != 999).ToArray();
        Assert.InRange(values.Min(), -35, -1);
        Assert.InRange(values.Max(), 0, 148);
    }

    [Fact]
    public void Authored_skill_sets_name_usable_skills_in_the_game_of_their_monsters()
    {
        int[][] st = BattleData.Status();
        for (int m = 0; m < GDAT.MONSTER_NUM; m++)
        {
            int set = st[m][MonsterStatusFile.ST_SKILL];
            if (set is 0 or 2 or 3 or 112) continue; // no set, or one of the given rows
            bool second = m >= 245; // the second game's monsters are numbered from 245
            short[] start = second ? ORVEN2.skl_start_tbl : ORVEN1.skl_start_tbl;
            var (slots, count) = GDAT.BtlEmySkillSet(set, second, start, second ? 311 : 280);
            // Only the first count slots are checked, because the places after them hold the
            // filler number and not a chosen skill.
            for (int k = 0; k < count; k++)
            {
                short[] skill = GDAT.skill_data_tbl[slots[k]];
                Assert.True(skill[GDAT.SKL_KIND] != 14, $"monster {m} slot {k}: skill {slots[k]} is passive");
                Assert.InRange(slots[k], 0, 310);
                // Enemy skills 247 to 279 belong to the first game and those from 280 to the
                // second; numbers below 247 are open to both.
                if (slots[k] >= 247) Assert.Equal(second, slots[k] >= 280);
            }
        }
    }
}
