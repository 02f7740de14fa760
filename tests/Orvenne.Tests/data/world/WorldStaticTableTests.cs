/*
 * Checks the tables that WorldTables keeps per game type, among them monster groups, lures,
 * growth, experience, warp names, battle music and backgrounds. WorldTableCheck goes over the
 * shipped tables of both games and over small broken ones, whose faults must name the table and
 * row. The other tests compare shipped numbers with expected ones, partly by passing the tables to
 * GDAT's rules. The last one switches one core from the first game to the second, so the order of
 * its calls matters.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Data.World;

[Collection(CoreStateCollection.Name)]
public sealed class WorldStaticTableTests
{
    /// <summary>
    /// The first value, 152, equals the number of rows in the groups fixture below, so the two have
    /// to change together.
    /// </summary>
    private static readonly WorldStaticShape Small = new(152, 1, 2, 2, 0, 300, 1, 3, 1);

    [Fact]
    public void The_shipped_static_tables_pass_their_checks()
    {
        Assert.Equal([], WorldTableCheck.CheckStatic<Orven1Rows>(WorldTableCheck.FirstGame, WorldTableCheck.FirstGameStatic));
        Assert.Equal([], WorldTableCheck.CheckStatic<Orven2Rows>(WorldTableCheck.SecondGame, WorldTableCheck.SecondGameStatic));
    }

    /// <summary>
    /// The key of each entry is the very text the test looks for, and the value holds the faults
    /// joined by |. A fixture may cause further faults, since the test only asks that the key is
    /// among them.
    /// </summary>
    public static TheoryData<string, string> BrokenFixtures()
    {
        // Row 0 has its low score total above the high one, row 150 holds five monsters and row
        // 151 names monster 900. The 149 spare rows between them keep the last two at 150 and up,
        // where a row lists nine places instead of candidates, totals and a limit.
        short[][] groups = [[5, -1, -1, -1, 3, 2, -1, -1], .. Enumerable.Repeat(WorldRows.SpareGroup(), 149), [1, 1, 1, 1, 1, -1, -1, -1, -1], [900, -1, -1, -1, -1, -1, -1, -1, -1]];
        return new()
        {
            { "encount_hosuu_tbl row 1: base 40 not above minimum 40", string.Join("|", WorldTableCheck.Steps([[50, 40], [40, 40]], 2)) },
            { "monster_group_tbl row 0: score totals 3-2", string.Join("|", WorldTableCheck.Groups(groups, Small)) },
            { "monster_group_tbl row 150: 5 monsters", string.Join("|", WorldTableCheck.Groups(groups, Small)) },
            { "monster_group_tbl row 151: monster 900", string.Join("|", WorldTableCheck.Groups(groups, Small)) },
            { "map_monster_group_tbl row 1: no group", string.Join("|", WorldTableCheck.AreaGroups([[0], []], Small)) },
            { "monster_group_tbl row 0: no encounter area offers it", string.Join("|", WorldTableCheck.AreaGroups([[], []], Small)) },
            { "mayose_table row 3: a lure row needs an area", string.Join("|", WorldTableCheck.Lures([[-1], [-1], [-1], [4], .. Enumerable.Repeat(new short[] { -1 }, 67)], 2)) },
            { "mon_zukan_narabi_tbl2 row 2: heading -4, expected -3", string.Join("|", WorldTableCheck.Book([-2, 5, -4], [0, 2], new short[171], Small)) },
            { "stat_tbl row 5: HP 100 does not rise", string.Join("|", WorldTableCheck.StatCurve(HpDrop())) },
            { "panelMissionData row 19: a completion mission's goal is 9", string.Join("|", WorldTableCheck.Missions(MissionWithGoal(19, 8))) },
            { "warp_name_row_tbl point 2: row 0 already names point 0", string.Join("|", WorldTableCheck.WarpNames([0, -1, 0], 3, 5)) },
            { "warp_name_row_tbl point 1: row 5, the mini map has 5 names", string.Join("|", WorldTableCheck.WarpNames([0, 5, -1], 3, 5)) },
        };
    }

    private static short[][] HpDrop()
    {
        short[] hp = Enumerable.Range(0, 99).Select(i => (short)(50 + 30 * i)).ToArray();
        // The curve rises by 30 a row, so row 4 is 170 and row 5 would be 200. Setting it to 100
        // makes HP fall at exactly the row the expected fault names.
        hp[5] = 100;
        return WorldRows.StatTbl(hp);
    }

    private static short[] MissionWithGoal(int mission, short goal)
    {
        // ToArray makes a copy, so the goal is changed there and not in the shipped table that
        // other tests read.
        short[] t = WorldTables<Orven2Rows>.panelMissionData.ToArray();
        // A mission takes three values and its goal is the third, so mission 19 has it at 3 x 19 +
        // 2 = 59. The fault reports the stored 8 as 9, one more than the table holds.
        t[3 * mission + 2] = goal;
        return t;
    }

    [Theory]
    [MemberData(nameof(BrokenFixtures))]
    public void A_broken_row_is_named_with_its_table_and_row(string expected, string faults) => Assert.Contains(expected, faults);

    [Fact]
    public void The_first_games_growth_meets_its_anchors()
    {
        short[][] s = WorldTables<Orven1Rows>.stat_tbl;
        int[] rows = [0, 1, 9, 10, 19, 20, 29, 30, 39, 40, 49, 69, 70, 79, 80, 98];
        int[] hp = [61, 83, 264, 315, 774, 845, 1484, 1595, 2594, 2767, 4324, 7784, 7907, 9014, 9107, 10781];
        Assert.Equal(hp, rows.Select(r => (int)s[r][0]));
        Assert.Equal([61, 40, 15, 10, 30, 15, 10], s[0].Select(v => (int)v));
        Assert.Equal([4324, 565, 211, 157, 226, 211, 157], s[49].Select(v => (int)v));
        // 92 x 61 / 100 is 56.12, cut to 56, and adding 3 gives 59, which the party rules also
        // return in the growth test below.
        Assert.Equal(59, 3 + 92 * s[0][0] / 100);   // member 0's HP at level 1
        int[] next = WorldTables<Orven1Rows>.ply_next_lv, skill = WorldTables<Orven1Rows>.ply_next_skill_lv;
        Assert.Equal([20, 36, 60, 72, 160], next[..5]);
        Assert.Equal([322520, 324560, 326600, 0], next[95..]);
        // Take(98) leaves out the closing 0 at index 98, which would break the rise. Zip then
        // compares 97 neighbouring pairs, the last being indexes 96 and 97.
        Assert.True(next.Take(98).Zip(next.Skip(1).Take(97)).All(p => p.Second > p.First));
        Assert.Equal([6, 9, 18, 24, 30], skill[..5]);
        Assert.Equal([327, 330, 333, 0], skill[95..]);
        Assert.Equal(WorldTables<Orven2Rows>.ply_next_skill_lv, skill);
    }

    [Fact]
    public void The_second_games_group_rows_keep_their_distribution()
    {
        short[][] g = WorldTables<Orven2Rows>.monster_group_tbl;
        // Columns 0 to 3 hold the candidates, with a negative value for an unused one. The four
        // counts add up to 122, so each of these rows has at least one candidate.
        var candidates = g.Take(122).GroupBy(r => r.Take(4).Count(m => m >= 0)).ToDictionary(x => x.Key, x => x.Count());
        Assert.Equal(new Dictionary<int, int> { [1] = 35, [2] = 45, [3] = 32, [4] = 10 }, candidates);
        // Columns 6 and 7 hold the limited monster and its cap. A row counts when both are set and
        // the monster is among its own candidates; 40 rows with cap 1 and 17 with cap 2 make up
        // the 57, so no other cap occurs here.
        var limited = g.Take(122).Where(r => r[6] >= 0 && r[7] >= 0 && r.Take(4).Contains(r[6])).ToList();
        Assert.Equal((57, 40, 17), (limited.Count, limited.Count(r => r[7] == 1), limited.Count(r => r[7] == 2)));
        var fixedCounts = g.Skip(150).GroupBy(r => r.Count(m => m >= 0)).ToDictionary(x => x.Key, x => x.Count());
        // 51 + 9 + 14 + 16 gives 90 rows from 150 on, so the table ends at row 239.
        Assert.Equal(new Dictionary<int, int> { [1] = 51, [2] = 9, [3] = 14, [4] = 16 }, fixedCounts);
        Assert.All(g.Skip(122).Take(28), r => Assert.Equal(WorldRows.SpareGroup(), r));
    }

    [Fact]
    public void Boss_music_results_and_backgrounds()
    {
        short[,] bgm2 = WorldTables<Orven2Rows>.btl_bgm_bos_tbl;
        Assert.Equal((2, 2, 2, 2, 7, 1), (GDAT.BtlBgmNo(bgm2, 177), GDAT.BtlBgmNo(bgm2, 178), GDAT.BtlBgmNo(bgm2, 179), GDAT.BtlBgmNo(bgm2, 219), GDAT.BtlBgmNo(bgm2, 150), GDAT.BtlBgmNo(bgm2, 12)));
        short[,] bgm1 = WorldTables<Orven1Rows>.btl_bgm_bos_tbl;
        Assert.Equal((8, 2, 1, 2), (GDAT.BtlBgmNo(bgm1, 183), GDAT.BtlBgmNo(bgm1, 309), GDAT.BtlBgmNo(bgm1, 200), GDAT.BtlBgmNo(bgm1, 150)));
        Assert.True(GDAT.NonResultBtlChk(WorldTables<Orven2Rows>.non_result_btl_tbl, 178, false));
        Assert.False(GDAT.NonZenmetuBtlChk(WorldTables<Orven2Rows>.non_zenmetu_btl_tbl, 178, false));
        short[][] b2 = WorldTables<Orven2Rows>.world_ptn_btl_btbg_tbl, o2 = WorldTables<Orven2Rows>.world_ptn_btl_btbg_tbl2;
        // Varies just the two pattern arguments and holds the rest fixed. With p1 at 30, p0 51
        // gives 12 and p0 5 gives 6, so p0 decides between those two.
        int Bg(int p0, int p1) => GDAT.BtlBgChoice(WorldTables<Orven2Rows>.btl_btbg_tbl, WorldTables<Orven2Rows>.btl_btbg_chg_tbl, b2, o2, 0, 0, 0, p0, p1, -1, 136);
        Assert.Equal((3, 12, 6, 12, 6), (Bg(40, -1), Bg(378, -1), Bg(5, 1160), Bg(51, 30), Bg(5, 30)));
        // Skill code 97 names list 6, position 7.
        short[] start = WorldTables<Orven2Rows>.skl_start_tbl;
        // A skill code splits by 15 into list and position: 97 is 6 x 15 + 7, so list 6 starts at
        // 195, and 15 is position 0 of list 1, which starts at 45.
        Assert.Equal((202, 45), (start[97 / 15] + 97 % 15, start[15 / 15] + 15 % 15));
    }

    [Fact]
    public void Growth_through_the_party_rules_and_the_landing_ranges()
    {
        gameSystem core = CoreStateCollection.NewCore();
        core.game_data_tbl_init(core.gameLibWork, 0, true);
        Assert.Equal(59, core.lv_base_data_get(core.gameLibWork, 0, 0, 0, 0));
        // Setting the same core up again with 1 moves it to the second game, and the same
        // arguments now give 56 instead of 59.
        core.game_data_tbl_init(core.gameLibWork, 1, true);
        Assert.Equal((56, 25), (core.lv_base_data_get(core.gameLibWork, 0, 0, 0, 0), core.lv_base_data_get(core.gameLibWork, 1, 0, 0, 0)));
        // Index 99 lies past the last curve row and adds a fixed 50 to the value at 98.
        Assert.Equal((10786, 10836), (core.lv_base_data_get(core.gameLibWork, 0, 5, 98, 0), core.lv_base_data_get(core.gameLibWork, 0, 5, 99, 0)));

        // A row holds a code with its lowest and highest pattern, both ends included. The search
        // goes on after a row that does not fit, so a code may have several ranges.
        static bool Lands(int code, int pattern)
        {
            int[,] t = WorldTables<Orven1Rows>.airship_trw_ptn_tbl;
            for (int r = 0; r < t.GetLength(0); r++)
                if (t[r, 0] == code && t[r, 1] <= pattern && pattern <= t[r, 2]) return true;
            return false;
        }
        Assert.Equal((true, false, true), (Lands(0, 150), Lands(0, 175), Lands(1, 30 + 1292)));
        Assert.Equal(WorldTables<Orven1Rows>.airship_trw_ptn_tbl, WorldTables<Orven2Rows>.airship_trw_ptn_tbl);
        Assert.Equal(new int[,] { { 0, 203, 203 } }, WorldTables<Orven2Rows>.ship_oriru_cancel_ptn_tbl);
    }
}
