namespace Orvenne;

// The part an animated map part shows at a frame count, for every reader of the animation table.
public partial class gameSystem
{
    /// <summary>
    /// The part shown for part <paramref name="part"/> of layer index <paramref name="layer"/> (0 base,
    /// 1 upper layers) of tile-set group <paramref name="group"/> at frame count <paramref name="counter"/>:
    /// the rows are searched in order; a matching row in phase k above 0 shows its frame k, a row in
    /// phase 0 lets the search go on; without a result the part shows itself.
    /// </summary>
    public int MapAniPartGet(int group, int layer, int part, int counter)
    {
        short[][][][] t = map_ani_ofs_tbl;
        if ((uint)group >= (uint)t.Length || (uint)layer >= (uint)t[group].Length) return part;
        short[][] rows = t[group][layer];
        if (rows.Length == 0 || rows[0] is [-1]) return part;
        int b = layer == 0 ? map_layer_ptn_ofs_tbl[0] : map_layer_ptn_ofs_tbl[1];
        foreach (short[] r in rows)
        {
            if (r.Length < 3 || r[0] - b != part) continue;
            // The data keeps every period at 1 or more; a row with a smaller one stays in phase 0.
            if (r[1] < 1) continue;
            int k = (int)((uint)(counter / r[1]) % (uint)(r.Length - 1));
            if (k != 0) return r[k + 1] - b;
        }
        return part;
    }

    /// <summary>
    /// The filler part of the cells outside the scroll limits of map <paramref name="map"/> in scroll-stop
    /// area <paramref name="area"/> at frame count <paramref name="counter"/>: the first pair of the
    /// map's row for the area, a pattern of 500 and more standing for a loop row; the part is the
    /// pattern less 136 (below 0 the cells stay undrawn). Null when the map has no filler there.
    /// </summary>
    public int? MapFillerPartGet(int map, int area, int counter)
    {
        if ((uint)map >= (uint)map_over_ptn_tbl.Length) return null;
        short[] row = map_over_ptn_tbl[map];
        for (int i = 0; i + 1 < row.Length; i += 2)
        {
            if (row[i] != area) continue;
            int q = row[i + 1];
            if (q >= 500)
            {
                if (q - 500 >= map_over_loop_ptn_tbl.Length || map_over_loop_ptn_tbl[q - 500] is not { Length: >= 2 } loop || loop[0] < 1) return null;
                q = loop[1 + (int)((uint)(counter / loop[0]) % (uint)(loop.Length - 1))];
            }
            return q - map_layer_ptn_ofs_tbl[0];
        }
        return null;
    }
}
