/*
 * Checks a game's link, presentation and treasure-box tables against the sizes in a WorldShape and
 * describes each mismatch as a line of text, so an empty result means nothing was found. Links and
 * Presentation fill a list and have run in full when they return. WorldPoints, Escapes,
 * TravelOrder, FacilityMarks and Tbox are iterators, which do no work until their result is
 * enumerated. Nothing is written to the tables and no state is kept between checks, so their order
 * only decides the order of the messages.
 */
namespace Orvenne.GDATA;

public static partial class WorldTableCheck
{
    private static IEnumerable<string> Links<TRows>(WorldTables<TRows> w, WorldShape s) where TRows : IWorldRows
    {
        var e = new List<string>();
        e.AddRange(WorldPoints(w.world_point_table, s.Points));
        // The expected row count differs by table: one row per world point for the jump tables,
        // one per map for the airship warps, and one fewer than the maps for map_pos_tbl.
        foreach (var (name, t, rows) in new[]
        {
            ("map_jump_pos_tbl", w.map_jump_pos_tbl, s.Points), ("ship_jump_pos_tbl", w.ship_jump_pos_tbl, s.Points),
            ("air_ship_jump_pos_tbl", w.air_ship_jump_pos_tbl, s.Points), ("map_pos_tbl", w.map_pos_tbl, s.Maps - 1),
            ("air_ship_worp_pos_tbl", w.air_ship_worp_pos_tbl, s.Maps),
        })
        {
            e.AddRange(Count(name, t.Length, rows));
            // Runs over the rows present, not the expected number, so a table of the wrong length
            // still gets its rows checked without an index overrun.
            for (int r = 0; r < t.Length; r++)
                if (t[r].Length != 2) e.Add($"{name} row {r}: {t[r].Length} values, (x, y) expected");
        }
        e.AddRange(Escapes(w.map_escape_tbl, s.Maps));
        e.AddRange(Lists("map_escape_chg_tbl", w.map_escape_chg_tbl.Select(r => r.Length).ToArray(), s.Places, 1));
        e.AddRange(Lists("mokuteki_map_in_map_tbl", w.mokuteki_map_in_map_tbl.Select(r => r.Length).ToArray(), s.Maps, 1));
        e.AddRange(Count("save_place_chg_map_tbl", w.save_place_chg_map_tbl.Length, s.Places));
        for (int p = 0; p < w.save_place_chg_map_tbl.Length; p++)
            if ((uint)w.save_place_chg_map_tbl[p] >= (uint)s.Maps) e.Add($"save_place_chg_map_tbl row {p}: map {w.save_place_chg_map_tbl[p]} outside 0-{s.Maps - 1}");
        // A place whose map lies beyond the exit table escapes to the entrance point of that map.
        int exitRows = w.map_escape_tbl.Length;
        // Entry 0 of EscapeEntrancePoints belongs to the first map after the exit table: with 36
        // exit rows, map 40 reads entry 4. The length test must come first, as it guards the
        // index. Distinct reports a map shared by several save places once.
        foreach (int m in w.save_place_chg_map_tbl.Where(m => m >= exitRows).Distinct())
            if (m - exitRows >= w.EscapeEntrancePoints.Length || (uint)w.EscapeEntrancePoints[m - exitRows] >= (uint)s.Points)
                e.Add($"EscapeEntrancePoints: map {m}, beyond the exit table, has no world point to escape to");
        if (w.takara_sousuu_minus_chk.Length % 3 != 0) e.Add($"takara_sousuu_minus_chk: {w.takara_sousuu_minus_chk.Length} values, whole triples expected");
        return e;
    }

    /// <summary>World points: the expected count, each destination number equal to its row.</summary>
    public static IEnumerable<string> WorldPoints(gameSystem.WorldPointData[] t, int points)
    {
        foreach (string f in Count("world_point_table", t.Length, points)) yield return f;
        for (int i = 0; i < t.Length; i++)
        {
            if (t[i].DestNum != i) yield return $"world_point_table row {i}: DestNum {t[i].DestNum}, expected {i}";
            // A negative Type demands Hide 1; with Type 0 or more, Hide may hold any value.
            if (t[i].Type < 0 && t[i].Hide != 1) yield return $"world_point_table row {i}: a point kept off the list must not be drawn";
        }
    }

    /// <summary>The exit rows of maps 0-35: at least one exit of eight values each, to an existing map.</summary>
    public static IEnumerable<string> Escapes(short[][][] t, int maps)
    {
        // The row count is fixed at 36 whatever the game's map count; the maps parameter only
        // bounds the destinations.
        foreach (string f in Count("map_escape_tbl", t.Length, 36)) yield return f;
        for (int m = 0; m < t.Length; m++)
        {
            if (t[m].Length == 0) yield return $"map_escape_tbl row {m}: no exit";
            for (int i = 0; i < t[m].Length; i++)
            {
                short[] x = t[m][i];
                // The length is tested first so that x[0] is read only from a complete exit. The
                // cast to uint turns a negative map into a huge number, so one comparison rejects
                // both ends of the range.
                if (x.Length != 8) yield return $"map_escape_tbl row {m}, exit {i}: {x.Length} values, 8 expected";
                else if ((uint)x[0] >= (uint)maps) yield return $"map_escape_tbl row {m}, exit {i}: map {x[0]} does not exist";
            }
        }
    }

    private static IEnumerable<string> Presentation<TRows>(WorldTables<TRows> w, WorldShape s) where TRows : IWorldRows
    {
        var e = new List<string>();
        e.AddRange(Count("map_bgm_tbl", w.map_bgm_tbl.Length, s.Maps - 1));
        // Both accepted row forms, a lone -1 and a pair, are passed on as length 2, and anything
        // else as 0, so a single value such as [5] is not taken for the -1 form.
        e.AddRange(Lists("map_bgm_chg_tbl", w.map_bgm_chg_tbl.Select(r => r is [-1] or { Length: 2 } ? 2 : 0).ToArray(), s.Maps, 1));
        e.AddRange(PairRows("map_bgm_area_chg_tbl", w.map_bgm_area_chg_tbl, s.Maps));
        e.AddRange(TravelOrder(w.mini_map_draw_narabi_tbl, s.Points));
        e.AddRange(FacilityMarks(w.mini_map_sisetu_data_tbl, s.Maps - 1));
        e.AddRange(Count("bloomUseMapTbl", w.bloomUseMapTbl.Length, s.Maps));
        e.AddRange(Count("vignetteUseMapTbl", w.vignetteUseMapTbl.Length, s.Maps));
        e.AddRange(Count("lightMapTbl", w.lightMapTbl.Length, s.Maps));
        e.AddRange(PairRows("bloomUseScrollStopTbl", w.bloomUseScrollStopTbl, s.Maps));
        e.AddRange(PairRows("vignetteUseScrollStopTbl", w.vignetteUseScrollStopTbl, s.Maps));
        e.AddRange(PairRows("lightUseScrollStopTbl", w.lightUseScrollStopTbl, s.Maps));
        e.AddRange(Lists("bloomHensuuUseScrollStopTbl", w.bloomHensuuUseScrollStopTbl.Select(r => r.Length).ToArray(), s.Maps, 1));
        e.AddRange(Lists("rainMapTbl", w.rainMapTbl.Select(r => r.Length).ToArray(), s.Maps - 1, 1));
        e.AddRange(Count("kumo2_col_tbl", w.kumo2_col_tbl.Length, s.Maps - 1));
        e.AddRange(Lists("top_obj_make_area_tbl", w.top_obj_make_area_tbl.Select(r => r.Length).ToArray(), s.Maps - 1, 1));
        e.AddRange(Count("chr_name_col", w.chr_name_col.Length, 14));
        return e;
    }

    /// <summary>The travel-list order: rows of two equal values, a heading (negative), 99 or an existing point.</summary>
    public static IEnumerable<string> TravelOrder(int[][] t, int points)
    {
        for (int r = 0; r < t.Length; r++)
        {
            // With 40 points, 39 passes and 40 is reported, while 99 and negative headings pass.
            if (t[r].Length != 2) yield return $"mini_map_draw_narabi_tbl row {r}: {t[r].Length} values, 2 expected";
            else if (t[r][1] >= points && t[r][1] != 99) yield return $"mini_map_draw_narabi_tbl row {r}: destination {t[r][1]} has no world point";
        }
    }

    private static IEnumerable<string> FacilityMarks(short[][] t, int rows)
    {
        foreach (string f in Count("mini_map_sisetu_data_tbl", t.Length, rows)) yield return f;
        // Lengths 2, 6 and 10 pass, 2 being a condition without marks; length 5 leaves a remainder
        // of 3 and is reported.
        for (int r = 0; r < t.Length; r++)
            if (t[r] is not [-1] && (t[r].Length < 2 || (t[r].Length - 2) % 4 != 0))
                yield return $"mini_map_sisetu_data_tbl row {r}: a condition and marks of four values expected";
    }

    /// <summary>
    /// The treasure boxes: records of 19 values and a closing -1, maps 0-99 in ascending order, the
    /// expected count per map (at most 32), cells and contents inside their ranges (a placeholder has
    /// the cell 0, 0).
    /// </summary>
    public static IEnumerable<string> Tbox(short[] t, WorldShape s)
    {
        // A lone -1 is a valid table without boxes, and two records make 39 values. Any other
        // shape ends the check, since the record starts could not be relied on.
        if (t.Length == 0 || t[^1] != -1 || (t.Length - 1) % 19 != 0)
        {
            yield return $"tbox_data: {t.Length} values, records of 19 and a closing -1 expected";
            yield break;
        }
        var perMap = new int[100];
        int last = -1;
        // The bound keeps the closing -1 out of the records: with 39 values they start at 0 and
        // 19, and the loop stops at 38.
        for (int i = 0, at = 0; at + 19 <= t.Length - 1; i++, at += 19)
        {
            int m = t[at], x = t[at + 1], y = t[at + 2];
            // Skipping the record keeps m from indexing outside perMap and leaves last at the
            // previous valid map.
            if ((uint)m >= 100) { yield return $"tbox_data record {i}: map {m} outside 0-99"; continue; }
            if (m < last) yield return $"tbox_data record {i}: map {m} after map {last}; a map's records stand together in ascending order";
            // Updated even after a step backwards, so maps 5, 3, 4 give one order message, for 3.
            last = m;
            if (++perMap[m] > 32) yield return $"tbox_data record {i}: map {m} holds more than 32 boxes";
            // A placeholder skips the cell and contents checks but has already been counted for
            // its map.
            bool placeholder = x == 0 && y == 0;
            if (!placeholder && (x < 1 || x > s.BoxMaxX || y < s.BoxMinY || y > s.BoxMaxY))
                yield return $"tbox_data record {i}: cell ({x}, {y}) outside x 1-{s.BoxMaxX}, y {s.BoxMinY}-{s.BoxMaxY}";
            if (!placeholder && (t[at + 3] < 0 || t[at + 3] > s.BoxContentsMax || t[at + 4] != 1))
                yield return $"tbox_data record {i}: contents {t[at + 3]} x {t[at + 4]}, one item of 0-{s.BoxContentsMax} expected";
        }
        for (int m = 0; m < 100; m++)
        {
            // A map past the end of BoxesPerMap is expected to hold no boxes, so a record there is
            // reported.
            int want = m < s.BoxesPerMap.Length ? s.BoxesPerMap[m] : 0;
            if (perMap[m] != want) yield return $"tbox_data map {m}: {perMap[m]} boxes, expected {want}";
        }
    }
}
