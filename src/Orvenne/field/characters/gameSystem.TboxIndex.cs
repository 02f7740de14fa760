namespace Orvenne;

// The per-map index of the treasure boxes, built from the box table after every choice of game: the
// first box bit and the box count of each map 0-99, and the number of boxes the treasure total counts.
public partial class gameSystem
{
    public const int TBOX_RECORD = 19, TBOX_MAPS = 100, TBOX_PER_MAP = 32;

    /// <summary>The boxes the treasure total counts (placeholders at x or y 0 are not counted).</summary>
    public int tbox_all_box_cnt;

    /// <summary>
    /// Builds the index once while map_item_max_tbl_cnt is 0: a map's first bit is the running box
    /// number rounded up to a multiple of 8 at its first record. Records of maps beyond 99 take no bit
    /// and are logged; the count is the number of records, -1 without any.
    /// </summary>
    public void get_map_item_init(GameLib app)
    {
        if (map_item_max_tbl_cnt != 0) return;
        Array.Fill(map_item_max_sum, -1);
        Array.Clear(map_item_max_tbl);
        tbox_all_box_cnt = 0;
        short[] t = tbox_data;
        int n = 0, records = 0, last = -1;
        for (int at = 0; at + TBOX_RECORD <= t.Length && t[at] != -1; at += TBOX_RECORD)
        {
            records++;
            int m = t[at];
            if ((uint)m >= TBOX_MAPS)
            {
                EngineLog.Warn($"tbox_data record {records - 1}: map {m} lies beyond maps 0-99; no box bit");
                continue;
            }
            if (t[at + 1] != 0 || t[at + 2] != 0) tbox_all_box_cnt++;
            if (m != last)
            {
                n = (n + 7) / 8 * 8;
                map_item_max_sum[m] = n;
                last = m;
            }
            if (++map_item_max_tbl[m] == TBOX_PER_MAP + 1) EngineLog.Warn($"tbox_data: map {m} has more than {TBOX_PER_MAP} boxes");
            n++;
        }
        map_item_max_tbl_cnt = records == 0 ? -1 : records;
    }

    /// <summary>The treasure total: the counted boxes less those of every triple whose variable or flag is 0.</summary>
    public int get_box_data_cnt(GameLib app)
    {
        get_map_item_init(app);
        int total = tbox_all_box_cnt;
        short[] k = takara_sousuu_minus_chk;
        for (int i = 0; i + 2 < k.Length; i += 3)
        {
            int no = k[i];
            bool zero = k[i + 2] == 0
                ? (uint)no < (uint)app.scr_hensu.Length && app.scr_hensu[no] == 0
                : (uint)no < (uint)app.scr_flg.Length && app.scr_flg[no] == 0;
            if (zero) total -= k[i + 1];
        }
        return total;
    }
}
