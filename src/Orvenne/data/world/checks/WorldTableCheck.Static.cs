/*
 * Tests one game's static tables against the counts in its two shape records and collects the
 * faults as text. CheckStatic fetches the tables through the row type TRows and appends each
 * check's findings to one list, so faults come out in the order of the calls. The other methods
 * are iterators that take their data as arguments and keep nothing between calls; their tests run
 * only while a caller enumerates them. The shapes must belong to the same game as TRows, since
 * nothing here compares the two.
 */
namespace Orvenne.GDATA;

/// <summary>The counts a game's static tables are sized by.</summary>
public sealed record WorldStaticShape(
    int Groups, int AreaGroups, int Areas, int LevelAreas, int MonsterMin, int MonsterMax, int Habitats, int BookLength, int InfoRows);

public static partial class WorldTableCheck
{
    /// <summary>
    /// MonsterMin and MonsterMax are both inclusive, hence MONSTER_NUM - 1 here. The parameters are
    /// all int and given by position, so two swapped numbers still compile and only show up as
    /// false faults.
    /// </summary>
    public static readonly WorldStaticShape FirstGameStatic = new(194, 75, 54, 54, 0, GDAT.MONSTER_NUM - 1, 38, 222, 9);
    public static readonly WorldStaticShape SecondGameStatic = new(240, 122, 59, 58, 120, 382, 42, 311, 10);

    /// <summary>Every check of the static part of one game's tables.</summary>
    public static List<string> CheckStatic<TRows>(WorldShape s, WorldStaticShape g) where TRows : IWorldRows
    {
        var e = new List<string>();
        // AddRange enumerates the iterator to its end at once; a bare call to Steps would test
        // nothing.
        e.AddRange(Steps(WorldTables<TRows>.encount_hosuu_tbl, s.Maps));
        e.AddRange(Groups(WorldTables<TRows>.monster_group_tbl, g));
        e.AddRange(AreaGroups(WorldTables<TRows>.map_monster_group_tbl, g));
        e.AddRange(Count("map_monster_lv_tbl", WorldTables<TRows>.map_monster_lv_tbl.Length, g.LevelAreas));
        e.AddRange(Lures(WorldTables<TRows>.mayose_table, g.Areas));
        e.AddRange(Book(WorldTables<TRows>.mon_zukan_narabi_tbl2, WorldTables<TRows>.mon_zukan_atama_tbl2, WorldTables<TRows>.mon_zukan_kaihou_tbl, g));
        e.AddRange(StatCurve(WorldTables<TRows>.stat_tbl));
        e.AddRange(Count("ply_next_lv", WorldTables<TRows>.ply_next_lv.Length, 99));
        e.AddRange(Count("ply_next_skill_lv", WorldTables<TRows>.ply_next_skill_lv.Length, 99));
        e.AddRange(Missions(WorldTables<TRows>.panelMissionData));
        e.AddRange(VariableRows("jyouhouHensuuTbl", WorldTables<TRows>.jyouhouHensuuTbl, g.InfoRows, 3));
        e.AddRange(VariableRows("storyHensuChkTbl", WorldTables<TRows>.storyHensuChkTbl, 13, 2));
        // Lists only knows a minimum, so a row of exactly 3 values is passed as 3 and any other
        // length as 0, which turns "at least 3" into "exactly 3". A row of 4 is therefore
        // reported, with 0 as its length. The expected row count is the table's own length, so the
        // number of rows is left free and an empty table passes.
        e.AddRange(Lists("world_ptn_btl_btbg_tbl", WorldTables<TRows>.world_ptn_btl_btbg_tbl.Select(r => r.Length == 3 ? 3 : 0).ToArray(),
            WorldTables<TRows>.world_ptn_btl_btbg_tbl.Length, 3));
        e.AddRange(Lists("world_ptn_btl_btbg_tbl2", WorldTables<TRows>.world_ptn_btl_btbg_tbl2.Select(r => r.Length == 3 ? 3 : 0).ToArray(),
            WorldTables<TRows>.world_ptn_btl_btbg_tbl2.Length, 3));
        // The change table is measured against the background table rather than a shape count, so
        // the two must grow together.
        e.AddRange(PairRows("btl_btbg_chg_tbl", WorldTables<TRows>.btl_btbg_chg_tbl, WorldTables<TRows>.btl_btbg_tbl.Length));
        foreach (var (name, t) in new[] { ("map_atr_file_table", WorldTables<TRows>.map_atr_file_table), ("map_ptn_file_tbl", WorldTables<TRows>.map_ptn_file_tbl) })
            e.AddRange(Count(name, t.Length, s.Maps));
        e.AddRange(Count("scrFileNumTable", WorldTables<TRows>.scrFileNumTable.Length, s.Maps));
        e.AddRange(WarpNames(WorldTables<TRows>.warp_name_row_tbl, s.Points, WorldTables<TRows>.mini_map_str.Length));
        return e;
    }

    /// <summary>
    /// The warp list's name rows: one per world point, each a row of the mini map's names or -1 (the
    /// destination's place name), no row naming two points.
    /// </summary>
    public static IEnumerable<string> WarpNames(int[] t, int points, int names)
    {
        foreach (string f in Count("warp_name_row_tbl", t.Length, points)) yield return f;
        // Maps a name row to the first point that uses it. TryAdd keeps that first entry on a
        // clash, so the message can name it: for 4, -1, 4 the fault is at point 2 and says that
        // row 4 already names point 0.
        var taken = new Dictionary<int, int>();
        for (int p = 0; p < t.Length; p++)
        {
            if (t[p] == -1) continue;
            if (t[p] < -1 || t[p] >= names) yield return $"warp_name_row_tbl point {p}: row {t[p]}, the mini map has {names} names";
            else if (!taken.TryAdd(t[p], p)) yield return $"warp_name_row_tbl point {p}: row {t[p]} already names point {taken[t[p]]}";
        }
    }

    /// <summary>Steps per map: two values, the base above the minimum (the cycle divides by their difference).</summary>
    public static IEnumerable<string> Steps(sbyte[][] t, int maps)
    {
        foreach (string f in Count("encount_hosuu_tbl", t.Length, maps)) yield return f;
        for (int m = 0; m < t.Length; m++)
        {
            // The length is tested first because the next branch reads both values. Equal values
            // are a fault too, as their difference would be 0.
            if (t[m].Length != 2) yield return $"encount_hosuu_tbl row {m}: {t[m].Length} values, (base, minimum) expected";
            else if (t[m][0] <= t[m][1]) yield return $"encount_hosuu_tbl row {m}: base {t[m][0]} not above minimum {t[m][1]}";
        }
    }

    /// <summary>
    /// The groups: random rows of 8 (one to four candidates of the game's monsters, 1 <= lowest <= highest
    /// <= 4 score total), fixed rows of 9 (one to four monsters, places 5 and 8 of the second game empty).
    /// </summary>
    public static IEnumerable<string> Groups(short[][] t, WorldStaticShape g)
    {
        foreach (string f in Count("monster_group_tbl", t.Length, g.Groups)) yield return f;
        bool Monster(int m) => m >= g.MonsterMin && m <= g.MonsterMax;
        for (int r = 0; r < t.Length; r++)
        {
            short[] row = t[r];
            string at = $"monster_group_tbl row {r}";
            // The row's index alone decides its layout: rows below RandomGroupRows are random
            // groups, the later ones fixed groups. Inserting a row in the first part shifts the
            // boundary for those after it.
            if (r < WorldRows.RandomGroupRows)
            {
                if (row.Length != 8) { yield return $"{at}: {row.Length} values, 8 expected"; continue; }
                // Random rows from AreaGroups on are not offered by any area. Their candidates
                // must be monster 0 instead of one in the game's range.
                bool spare = r >= g.AreaGroups;
                // A negative value is an empty place, so only values of 0 or more count as
                // candidates.
                int n = row.Take(4).Count(m => m >= 0);
                if (n == 0) yield return $"{at}: no candidate";
                foreach (short m in row.Take(4))
                    if (m >= 0 && !(spare ? m == 0 : Monster(m))) yield return $"{at}: monster {m} outside {g.MonsterMin}-{g.MonsterMax}";
                if (row[4] < 1 || row[4] > row[5] || row[5] > 4) yield return $"{at}: score totals {row[4]}-{row[5]}, 1 <= lowest <= highest <= 4 expected";
                // Reduces to a limited monster in place 6 with a negative place 7. The reverse, a
                // limit without a monster, passes.
                if ((row[6] < 0) != (row[7] < 0) && row[6] >= 0) yield return $"{at}: limited monster {row[6]} without a limit";
            }
            else
            {
                // Leaving the row here keeps the later read of row[8] inside the array.
                if (row.Length != 9) { yield return $"{at}: {row.Length} values, 9 expected"; continue; }
                int n = row.Count(m => m >= 0);
                if (n is < 1 or > 4) yield return $"{at}: {n} monsters, 1-4 expected";
                foreach (short m in row)
                    if (m >= 0 && !Monster(m)) yield return $"{at}: monster {m} outside {g.MonsterMin}-{g.MonsterMax}";
                // The group count of 240 is what identifies the second game here; changing that
                // number in SecondGameStatic would silently switch this rule off.
                if (g.Groups == 240 && (row[5] != -1 || row[8] != -1)) yield return $"{at}: places 5 and 8 must stay empty";
            }
        }
    }

    /// <summary>The groups of each encounter area: at least one existing group a row, and every area group used somewhere.</summary>
    public static IEnumerable<string> AreaGroups(short[][] t, WorldStaticShape g)
    {
        foreach (string f in Count("map_monster_group_tbl", t.Length, g.Areas)) yield return f;
        // Collects the groups named by any area, so that the loop after the rows can find those
        // named by none. Values out of range also get in, but that loop only asks for 0 to
        // AreaGroups - 1.
        var used = new HashSet<int>();
        for (int a = 0; a < t.Length; a++)
        {
            if (t[a].Length == 0) yield return $"map_monster_group_tbl row {a}: no group";
            foreach (short x in t[a])
            {
                if (x < 0 || x >= g.AreaGroups) yield return $"map_monster_group_tbl row {a}: group {x} is not an area group";
                used.Add(x);
            }
        }
        for (int x = 0; x < g.AreaGroups; x++)
            if (!used.Contains(x)) yield return $"monster_group_tbl row {x}: no encounter area offers it";
        // Applies to a table of 59 rows, the second game's area count. Testing the actual length,
        // not g.Areas, also guarantees that row 58 exists.
        if (t.Length == 59)
        {
            if (!t[53].SequenceEqual(t[56]) || !t[53].SequenceEqual(t[57])) yield return "map_monster_group_tbl row 56: rows 53, 56 and 57 must be equal";
            if (!t[54].SequenceEqual(t[55]) || !t[54].SequenceEqual(t[58])) yield return "map_monster_group_tbl row 55: rows 54, 55 and 58 must be equal";
        }
    }

    /// <summary>Lure rows: {-1}, or a slot and at least one area that has groups (the pick divides by length - 1).</summary>
    public static IEnumerable<string> Lures(short[][] t, int areas)
    {
        foreach (string f in Count("mayose_table", t.Length, 71)) yield return f;
        for (int a = 0; a < t.Length; a++)
        {
            short[] r = t[a];
            // Emptiness is tested before r[0] is read. A row with a negative first value passes
            // whatever follows it, and a row with a slot but no area is stopped because its length
            // - 1 would be 0.
            if (r.Length == 0) yield return $"mayose_table row {a}: empty";
            else if (r[0] >= 0 && r.Length < 2) yield return $"mayose_table row {a}: a lure row needs an area to draw from";
            else if (r[0] >= 0)
                for (int i = 1; i < r.Length; i++)
                    if ((uint)r[i] >= (uint)areas) yield return $"mayose_table row {a}: area {r[i]} has no groups";
        }
    }

    /// <summary>
    /// The book: headings -2, -3, ... in order from position 0, each at its atama position, monsters of
    /// 0-471 (the seen flags), one rule per heading.
    /// </summary>
    public static IEnumerable<string> Book(short[] order, short[] atama, short[] rules, WorldStaticShape g)
    {
        foreach (string f in Count("mon_zukan_narabi_tbl2", order.Length, g.BookLength)) yield return f;
        if (order.Length == 0 || order[0] != -2) yield return "mon_zukan_narabi_tbl2 row 0: the first entry must be heading -2";
        // Number of headings met so far, which fixes the next expected value as -(heading + 2): -2
        // for the first, -3 for the second.
        int heading = 0;
        for (int i = 0; i < order.Length; i++)
        {
            int v = order[i];
            if (v == -1 || v >= 472) yield return $"mon_zukan_narabi_tbl2 row {i}: {v} is no heading and no monster with a seen flag";
            // Monsters, and the -1 already reported above, end here; only headings go on.
            if (v > -2) continue;
            if (v != -(heading + 2)) yield return $"mon_zukan_narabi_tbl2 row {i}: heading {v}, expected {-(heading + 2)}";
            else if (atama.At(heading, -1) != i) yield return $"mon_zukan_atama_tbl2 row {heading}: {atama.At(heading, -1)}, the heading stands at {i}";
            // Advances after a wrong heading as well, so one skipped number is reported again at
            // the headings behind it: with -2, -4, -5 both the second and the third are faults.
            heading++;
        }
        if (heading != g.Habitats) yield return $"mon_zukan_narabi_tbl2: {heading} headings, expected {g.Habitats}";
        foreach (string f in Count("mon_zukan_kaihou_tbl", rules.Length, 171)) yield return f;
        // The rules lie flat in threes: kind, index and a third value that is not tested. The
        // bound requires a whole triple, so for 171 values h ends at 56, whose last value is at
        // 170, and a cut-off triple at the end is ignored.
        for (int h = 0; 3 * h + 2 < rules.Length; h++)
        {
            // The kind selects the limit of the index: below 10000 for 0, 7000 for 1 and 64 for 2.
            // Other kinds pass without an index test.
            int kind = rules[3 * h], idx = rules[3 * h + 1];
            if ((kind == 0 && (uint)idx >= 10000) || (kind == 1 && (uint)idx >= 7000) || (kind == 2 && (uint)idx >= 64))
                yield return $"mon_zukan_kaihou_tbl row {h}: index {idx} outside its array";
        }
    }

    /// <summary>The base curve: 99 rows of 7, HP rising, the other columns as both games share them.</summary>
    public static IEnumerable<string> StatCurve(short[][] t)
    {
        foreach (string f in Count("stat_tbl", t.Length, 99)) yield return f;
        // HP differs between the games, so the reference curve is built with an HP column of zeros
        // and the comparison starts at column 1. Column 0 is only tested for rising from row to
        // row.
        short[][] shared = WorldRows.StatTbl(new short[99]);
        // The second bound keeps a table with too many rows from reading past the 99 HP values the
        // reference was built from.
        for (int i = 0; i < t.Length && i < 99; i++)
        {
            if (t[i].Length != 7) { yield return $"stat_tbl row {i}: {t[i].Length} values, 7 expected"; continue; }
            for (int k = 1; k < 7; k++)
                if (t[i][k] != shared[i][k]) yield return $"stat_tbl row {i}: column {k} is {t[i][k]}, the curve gives {shared[i][k]}";
            if (i > 0 && t[i][0] <= t[i - 1][0]) yield return $"stat_tbl row {i}: HP {t[i][0]} does not rise";
        }
    }

    /// <summary>Missions: 50 rows of three; the tenth of a rank counts its nine others (goal 9); goals of 1 or more.</summary>
    public static IEnumerable<string> Missions(short[] t)
    {
        // Stops altogether on a wrong length, because the loop below reads up to index 149 without
        // a further test.
        if (t.Length != 150) { yield return $"panelMissionData: {t.Length} values, 50 missions of 3 expected"; yield break; }
        for (int m = 0; m < 50; m++)
        {
            // Row m keeps its goal at 3 * m + 2. Rows 9, 19, 29, 39 and 49 are the completion
            // missions; row 9 has its goal at index 29. A goal of 0 there breaks this rule and the
            // next one, giving two faults.
            if (m % 10 == 9 && t[3 * m + 2] != 9) yield return $"panelMissionData row {m}: a completion mission's goal is 9";
            if (t[3 * m + 2] < 1) yield return $"panelMissionData row {m}: goal {t[3 * m + 2]}";
        }
    }

    /// <summary>Rows whose first value is a script variable (below 10,000) or -1.</summary>
    public static IEnumerable<string> VariableRows(string table, short[][] t, int rows, int width)
    {
        foreach (string f in Count(table, t.Length, rows)) yield return f;
        for (int r = 0; r < t.Length; r++)
        {
            // A row of the wrong width gets only this fault; its first value is not looked at,
            // which also covers an empty row.
            if (t[r].Length != width) yield return $"{table} row {r}: {t[r].Length} values, {width} expected";
            else if (t[r][0] != -1 && (uint)(t[r][0] + 2) >= 10000) yield return $"{table} row {r}: variable {t[r][0]} outside 0-9999";
        }
    }
}
