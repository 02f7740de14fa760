/*
 * Tests the tables held by a WorldTables object against a WorldShape and supplies the small
 * helpers that the static checks share. CheckObject runs the checks in a fixed order and joins
 * their messages into one list. The pattern is the same throughout: Count compares the number of
 * rows, then a loop walks the rows really present, so a table of the wrong size still gets its
 * rows examined. Length tests come before the reads that depend on them, so a malformed row
 * becomes a message and not an exception.
 */
namespace Orvenne.GDATA;

/// <summary>The counts a game's world tables are sized by.</summary>
public sealed record WorldShape(
    int Maps, int Places, int Points, int FloorGroups, int AniGroups, int WaterGroups,
    int[] BoxesPerMap, int BoxMaxX, int BoxMaxY, int BoxMinY, int BoxContentsMax);

/// <summary>
/// Checks of a game's world tables against the rules their readers rely on. Each check takes the
/// table, so a changed copy can be checked too; a fault names the table and the row. An empty list
/// means sound.
/// </summary>
public static partial class WorldTableCheck
{
    /// <summary>
    /// BoxesPerMap has fewer entries than there are maps, 31 for 52 here and 34 for 55 in the
    /// second game, so it cannot be indexed by every map number. The array is shared by all users
    /// of this static record and its elements remain writable: treat it as read-only.
    /// </summary>
    public static readonly WorldShape FirstGame = new(52, 52, 51, 9, 9, 8,
        [0, 5, 5, 5, 5, 5, 5, 5, 5, 7, 6, 10, 9, 5, 11, 9, 7, 4, 7, 2, 2, 3, 2, 2, 2, 18, 16, 20, 25, 24, 7], 127, 122, 1, 297);

    public static readonly WorldShape SecondGame = new(55, 55, 54, 10, 10, 8,
        [0, 2, 2, 3, 4, 3, 4, 3, 5, 2, 9, 6, 14, 15, 9, 15, 3, 4, 4, 6, 5, 5, 12, 13, 21, 30, 22, 28, 19, 20, 30, 30, 27, 1], 118, 97, 2, 332);

    /// <summary>Every check of the per-object part of one game's tables.</summary>
    public static List<string> CheckObject<TRows>(WorldTables<TRows> w, WorldShape s) where TRows : IWorldRows
    {
        var e = new List<string>();
        e.AddRange(Floors(w, s));
        e.AddRange(Animation("map_ani_ofs_tbl", w.map_ani_ofs_tbl, s.AniGroups));
        e.AddRange(Count("map_dat_tbl", w.map_dat_tbl.Length, s.Maps));
        // The limit for a map's water group is the real length of map_sink_tbl, not s.WaterGroups,
        // so the index is tested against rows that exist. The length itself is compared with the
        // shape in the Rows call for that table.
        e.AddRange(WaterGroups(w.map_png_tbl, w.map_sink_tbl.Length, s));
        e.AddRange(Lists("mapNameEfeTbl", w.mapNameEfeTbl.Select(r => r.Length).ToArray(), s.Places, 1));
        e.AddRange(HiddenRanges(w.map_if_write_parts_tbl, s.Maps));
        // An entry may be empty or hold 3 values, but the list around it must have at least one
        // entry, since Rows reports an empty list.
        e.AddRange(Rows("map_sink_tbl", w.map_sink_tbl, s.WaterGroups, r => r.Length is 0 or 3));
        e.AddRange(Rows("map_ref_clip_tbl", w.map_ref_clip_tbl, s.WaterGroups, r => r.Length is 0 or 2));
        e.AddRange(Count("map_ref_tbl", w.map_ref_tbl.Length, s.WaterGroups));
        e.AddRange(Links(w, s));
        e.AddRange(Presentation(w, s));
        e.AddRange(Fillers(w.map_over_ptn_tbl, w.map_over_loop_ptn_tbl, s.Maps));
        e.AddRange(Tbox(w.tbox_data, s));
        return e;
    }

    /// <summary>
    /// Gives one fault or none. Callers put it before their row loop and carry on after a fault.
    /// </summary>
    private static IEnumerable<string> Count(string table, int length, int expected)
    {
        if (length != expected) yield return $"{table}: {length} rows, expected {expected}";
    }

    /// <summary>A table of lists: the expected number of rows, each at least min values long.</summary>
    public static IEnumerable<string> Lists(string table, int[] lengths, int rows, int min)
    {
        // Takes lengths instead of rows, so tables of any element type can use it. A caller that
        // needs an exact length passes 0 for each row that does not have it.
        foreach (string f in Count(table, lengths.Length, rows)) yield return f;
        for (int r = 0; r < lengths.Length; r++)
            if (lengths[r] < min) yield return $"{table} row {r}: {lengths[r]} values, at least {min} expected";
    }

    private static IEnumerable<string> Rows(string table, short[][][] t, int groups, Func<short[], bool> rowOk)
    {
        foreach (string f in Count(table, t.Length, groups)) yield return f;
        for (int g = 0; g < t.Length; g++)
        {
            // A group without anything to say must still hold an entry; what that entry may look
            // like is up to rowOk.
            if (t[g].Length == 0) yield return $"{table} row {g}: empty list";
            for (int i = 0; i < t[g].Length; i++)
                if (!rowOk(t[g][i])) yield return $"{table} row {g}, entry {i}: {t[g][i].Length} values";
        }
    }

    private static IEnumerable<string> Floors<TRows>(WorldTables<TRows> w, WorldShape s) where TRows : IWorldRows
    {
        var e = new List<string>();
        e.AddRange(Rows("MyukaTbl", w.MyukaTbl, s.FloorGroups, r => r.Length is 3 or 4));
        e.AddRange(Rows("KyukaTbl", w.KyukaTbl, s.FloorGroups, r => r.Length == 2));
        // Rows of exactly 3 values count as 3 and others as 0, so a longer row fails as well as a
        // shorter one.
        e.AddRange(Lists("kakusi_yuka_tbl", w.kakusi_yuka_tbl.Select(r => r.Length == 3 ? 3 : 0).ToArray(), s.FloorGroups, 3));
        e.AddRange(Lists("ladderTbl", w.ladderTbl.Select(r => r.Length).ToArray(), s.FloorGroups, 1));
        e.AddRange(Lists("move3SoumeTbl", w.move3SoumeTbl.Select(r => r.Length).ToArray(), s.FloorGroups, 1));
        e.AddRange(Lists("move3SoumeSubTbl", w.move3SoumeSubTbl.Select(r => r.Length).ToArray(), s.FloorGroups, 1));
        return e;
    }

    /// <summary>
    /// The animation rows: two layers per group, each a none list {-1} or rows of at least three
    /// values with a period of 1 or more.
    /// </summary>
    public static IEnumerable<string> Animation(string table, short[][][][] t, int groups)
    {
        foreach (string f in Count(table, t.Length, groups)) yield return f;
        for (int g = 0; g < t.Length; g++)
        {
            if (t[g].Length != 2)
            {
                yield return $"{table} row {g}: {t[g].Length} layers, expected 2";
                // Skips the group, because the loop below reads layers 0 and 1 without testing
                // that they exist.
                continue;
            }
            for (int l = 0; l < 2; l++)
            {
                short[][] rows = t[g][l];
                if (rows.Length == 0) yield return $"{table} row {g}, layer {l}: no rows";
                // Matches a first row of exactly one value, -1, and then accepts the whole layer.
                // A longer row that merely starts with -1 is tested like any other.
                if (rows.Length > 0 && rows[0] is [-1]) continue;
                // The length test comes first so that the period at index 1 is only read when it
                // is there. A row 12, 0, 5 is long enough but fails for its period of 0.
                for (int i = 0; i < rows.Length; i++)
                    if (rows[i].Length < 3 || rows[i][1] < 1)
                        yield return $"{table} row {g}, layer {l}, entry {i}: needs a part, a period of 1 or more and a frame";
            }
        }
    }

    private static IEnumerable<string> WaterGroups(sbyte[][] t, int waterGroups, WorldShape s)
    {
        foreach (string f in Count("map_png_tbl", t.Length, s.Maps)) yield return f;
        // Only the first value of a row is tested. As uint, -1 turns into 4294967295, so one
        // comparison catches both ends; with 8 groups the values 0-7 pass.
        for (int m = 0; m < t.Length; m++)
            if (t[m].Length == 0 || (uint)t[m][0] >= (uint)waterGroups) yield return $"map_png_tbl row {m}: water group outside 0-{waterGroups - 1}";
    }

    private static IEnumerable<string> HiddenRanges(short[][][] t, int maps)
    {
        foreach (string f in Count("map_if_write_parts_tbl", t.Length, maps)) yield return f;
        // An entry has three leading values followed by conditions of four, so lengths 3, 7 and 11
        // pass, while 5 leaves a remainder of 2 and is reported.
        for (int m = 0; m < t.Length; m++)
            for (int i = 0; i < t[m].Length; i++)
                if (t[m][i].Length < 3 || (t[m][i].Length - 3) % 4 != 0)
                    yield return $"map_if_write_parts_tbl row {m}, entry {i}: a pass, a range and whole conditions of four expected";
    }

    /// <summary>A pair list: {-1} (or a negative first value) or an even number of values.</summary>
    public static IEnumerable<string> PairRows(string table, short[][] t, int rows)
    {
        foreach (string f in Count(table, t.Length, rows)) yield return f;
        for (int r = 0; r < t.Length; r++)
        {
            // A negative first value marks a row without pairs and its length is then not tested.
            // A row such as 7, 27, 8, 27, 11, 27 passes with its 6 values.
            if (t[r].Length == 0) yield return $"{table} row {r}: empty";
            else if (t[r][0] >= 0 && t[r].Length % 2 != 0) yield return $"{table} row {r}: {t[r].Length} values, pairs expected";
        }
    }

    private static IEnumerable<string> Fillers(short[][] over, short[][] loop, int maps)
    {
        foreach (string f in Count("map_over_ptn_tbl", over.Length, maps)) yield return f;
        for (int m = 0; m < over.Length; m++)
        {
            short[] r = over[m];
            // Exactly one value, -1, means no fillers. It has to be let through before the parity
            // test, which would reject its length of 1.
            if (r is [-1]) continue;
            if (r.Length == 0 || r.Length % 2 != 0) yield return $"map_over_ptn_tbl row {m}: -1 alone or pairs expected";
            // Runs even after an odd length was reported; the bound i + 1 keeps it to whole pairs
            // and leaves the last single value out.
            for (int i = 0; i + 1 < r.Length; i += 2)
            {
                if (r[i] == -1) yield return $"map_over_ptn_tbl row {m}: a pair names area -1";
                // A second value of 500 or more points to loop row value - 500: 503 needs row 3,
                // so at least four loop rows. Values below 500 are not tested here.
                if (r[i + 1] >= 500 && r[i + 1] - 500 >= loop.Length) yield return $"map_over_ptn_tbl row {m}: loop row {r[i + 1] - 500} does not exist";
            }
        }
        // Loop rows are tested whether or not a filler points to them.
        for (int i = 0; i < loop.Length; i++)
            if (loop[i].Length < 2 || loop[i][0] < 1) yield return $"map_over_loop_ptn_tbl row {i}: a period of 1 or more and a pattern expected";
    }
}
