/*
 * Checks the checker of the battle tables: the shipped data must give no message, and tables
 * broken on purpose must give messages naming the table, the row and mostly the fault. Each test
 * copies a shared GDAT table or decodes the status file, overwrites a few rows and looks for the
 * matching lines in the returned list. Because the shipped tables pass, a message found there
 * comes from the rows a test has changed.
 */
using Orvenne.GDATA;

namespace Orvenne.Tests.Data.Battle;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class BattleTableCheckTests
{
    /// <summary>
    /// Clones the rows as well as the outer array. The GDAT tables are static, so writing into a
    /// row that is shared would break them for later tests.
    /// </summary>
    private static short[][] Copy(short[][] t) => t.Select(r => (short[])r.Clone()).ToArray();

    [Fact]
    public void The_shipped_tables_pass_every_check()
    {
        Assert.Empty(BattleTableCheck.All(BattleData.Status()));
    }

    [Fact]
    public void Broken_monster_and_skill_set_rows_are_named()
    {
        var mon = Copy(GDAT.monster_dat_tbl2);
        mon[7][2] = 95;
        mon[114][3] = 5;
        mon[97][0] = 19; // variant 0 after variant 1 in model 19's run
        mon[20][0] = 91; // one past the last model of the per-model tables
        var e = BattleTableCheck.Monsters(mon);
        Assert.Contains(e, x => x.StartsWith("monster_dat_tbl2 row 20:") && x.Contains("no model 0-90"));
        // Row 79 was not touched, so a message about it would be a false alarm.
        Assert.DoesNotContain(e, x => x.StartsWith("monster_dat_tbl2 row 79:"));
        Assert.Contains(e, x => x.StartsWith("monster_dat_tbl2 row 7:") && x.Contains("scale 95"));
        Assert.Contains(e, x => x.StartsWith("monster_dat_tbl2 row 114:"));
        Assert.Contains(e, x => x.StartsWith("monster_dat_tbl2 row 97:") && x.Contains("variant"));

        var sets = Copy(GDAT.monster_skill_tbl);
        // Slot 2 holds a skill after the 999 in slot 1, and the message points at the skill behind
        // the gap. In row 6 the negative number itself is named, at slot 0.
        sets[5] = [3, 999, 4, 999, 999];
        sets[6] = [-36, 1, 999, 999, 999];
        e = BattleTableCheck.SkillSets(sets);
        Assert.Contains(e, x => x.StartsWith("monster_skill_tbl row 5: slot 2"));
        Assert.Contains(e, x => x.StartsWith("monster_skill_tbl row 6: slot 0"));
    }

    [Fact]
    public void Broken_think_tables_and_patterns_are_named()
    {
        var think = Copy(GDAT.btl_emy_thk_tbl);
        // A think table is one leading value, rows of six values and a closing -1. This one gets
        // 41 rows, 1 + 41 * 6 + 1 = 248 values, to go past the row limit.
        var tooLong = new List<short> { 0 };
        for (int k = 0; k < 41; k++) tooLong.AddRange([0, 0, 9, 0, 0, 0]);
        tooLong.Add(-1);
        think[3] = [.. tooLong];
        think[4] = [0, 1, 10, 7, 0, 0, 0, -1]; // the last row can fail
        // Row 0 is 7, 1, 101, 0, 63, 1; its fifth value, 63, is the message reported. The second
        // row starts with 0, so the complaint about a last row that can fail does not arise here.
        think[6] = [0, 7, 1, 101, 0, 63, 1, 0, 0, 9, 0, 0, 0, -1];
        // The leading value is the policy row, here 12.
        think[8] = [12, 0, 0, 9, 0, 0, 0, -1];
        var e = BattleTableCheck.ThinkTables(think, 77, 11);
        Assert.Contains(e, x => x.StartsWith("btl_emy_thk_tbl table 3:") && x.Contains("41 think rows"));
        Assert.Contains(e, x => x.StartsWith("btl_emy_thk_tbl table 4:") && x.Contains("always pass"));
        Assert.Contains(e, x => x.StartsWith("btl_emy_thk_tbl table 6 row 0:") && x.Contains("message 63"));
        Assert.Contains(e, x => x.StartsWith("btl_emy_thk_tbl table 8:") && x.Contains("policy row 12"));

        // Rows are pairs of a rising number and an action kind. The first ends at 90 instead of
        // 100, the second asks for kind 11 where 10 is passed as the limit, and the third has a
        // number without a kind.
        sbyte[][] act = [[50, 0, 90, 2], [100, 11], [100]];
        e = BattleTableCheck.ActPatterns(act, "btl_emy_act_tbl", 10);
        Assert.Contains(e, x => x.StartsWith("btl_emy_act_tbl row 0:") && x.Contains("100"));
        Assert.Contains(e, x => x.StartsWith("btl_emy_act_tbl row 1:") && x.Contains("kind 11"));
        Assert.Contains(e, x => x.StartsWith("btl_emy_act_tbl row 2:"));

        // Starts from a fresh copy, because the breaks above would disturb the count. One row of
        // another table already speaks message 4, so this row makes two.
        think = Copy(GDAT.btl_emy_thk_tbl);
        think[0] = [0, 1, 50, 101, 0, 4, 1, 0, 0, 0, 0, 0, 0, -1]; // message 4 spoken twice
        e = BattleTableCheck.Speech(think);
        Assert.Contains("btl_emy_thk_tbl: message 4 is spoken by 2 rows, expected 1", e);
    }

    [Fact]
    public void A_monster_whose_think_table_needs_more_skills_than_its_set_holds_is_named()
    {
        int[][] st = BattleData.Status();
        st[0] = (int[])st[0].Clone();
        st[0][MonsterStatusFile.ST_SKILL] = 2; // three filled slots
        st[0][MonsterStatusFile.ST_THINK] = 24; // its pattern 23 uses slot 4
        var e = BattleTableCheck.Status(st, GDAT.monster_dat_tbl2, GDAT.btl_emy_thk_tbl, GDAT.btl_emy_act_tbl, GDAT.monster_skill_tbl);
        Assert.Contains(e, x => x.StartsWith("set1_023 row 0:") && x.Contains("fills 3 slots"));

        // Row 0 stays broken in st, so the test looks for row 1's message and does not expect it
        // to stand alone.
        st[1] = (int[])st[1].Clone();
        st[1][MonsterStatusFile.ST_THINK] = 102;
        e = BattleTableCheck.Status(st, GDAT.monster_dat_tbl2, GDAT.btl_emy_thk_tbl, GDAT.btl_emy_act_tbl, GDAT.monster_skill_tbl);
        Assert.Contains("set1_023 row 1: think table 102 does not exist", e);
    }

    [Fact]
    public void Broken_reward_rows_are_named()
    {
        var t = GDAT.zukan_reward_tbl.Select(r => (int[])r.Clone()).ToArray();
        // Steps are threes of defeat count, item and amount. Step 1 asks for 3 defeats again, no
        // more than step 0; row 2 stops before its amount.
        t[1] = [3, 8, 2, 3, 15, 1];
        t[2] = [3, 8];
        t[3] = [3, 400, 2];
        var e = BattleTableCheck.BookRewards(t);
        Assert.Contains(e, x => x.StartsWith("zukan_reward_tbl row 1 step 1:"));
        Assert.Contains(e, x => x.StartsWith("zukan_reward_tbl row 2:"));
        Assert.Contains(e, x => x.StartsWith("zukan_reward_tbl row 3 step 0:") && x.Contains("item 400"));
    }
}
