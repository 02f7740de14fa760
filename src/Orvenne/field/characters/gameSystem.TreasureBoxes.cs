namespace Orvenne;

// Treasure boxes: one open bit per box in the script variables (map m's box cnt is bit
// map_item_max_sum[m] + cnt, from variable 481 on), a pending close-all request in variable 480,
// the boxes of a map counted per save place, the opened pictures and the vanishing box.
public partial class gameSystem
{
    public const int TBOX_BITS_VAR = 481, TBOX_CLOSE_ALL_VAR = 480;

    /// <summary>The number of box records of a map (place is not used).</summary>
    public int get_map_item_cnt(GameLib app, int map, int pla)
    {
        get_map_item_init(app);
        return (uint)map < TBOX_MAPS ? map_item_max_tbl[map] : 0;
    }

    /// <summary>The box count of the current map.</summary>
    public int tbox_cnt_get(GameLib app) => get_map_item_cnt(app, app.scr_hensu[ScrVar.Map], app.scr_hensu[ScrVar.Floor]);

    // The variable and bit of a box; false for a map without boxes or a box beyond its count.
    private bool TboxBit(GameLib app, int map, int cnt, out int var, out int bit)
    {
        var = bit = 0;
        get_map_item_init(app);
        if ((uint)map >= TBOX_MAPS || map_item_max_sum[map] < 0 || cnt < 0 || cnt >= map_item_max_tbl[map]) return false;
        int b = map_item_max_sum[map] + cnt;
        var = TBOX_BITS_VAR + b / 16;
        bit = 1 << (b % 16);
        return var < app.scr_hensu.Length;
    }

    /// <summary>True when box cnt of the map is open; a pending close-all request first closes every box.</summary>
    public bool tbox_open_chk(GameLib app, int map_num, int cnt)
    {
        if (app.scr_hensu[TBOX_CLOSE_ALL_VAR] != 0)
        {
            tbox_all_close(app);
            app.scr_hensu[TBOX_CLOSE_ALL_VAR] = 0;
        }
        return TboxBit(app, map_num, cnt, out int v, out int bit) && (app.scr_hensu[v] & bit) != 0;
    }

    public void tbox_open(GameLib app, int map_num, int cnt)
    {
        if (TboxBit(app, map_num, cnt, out int v, out int bit)) app.scr_hensu[v] |= (short)bit;
    }

    public void tbox_close(GameLib app, int map_num, int cnt)
    {
        if (TboxBit(app, map_num, cnt, out int v, out int bit)) app.scr_hensu[v] &= (short)~bit;
    }

    public void tbox_all_close(GameLib app)
    {
        get_map_item_init(app);
        for (int m = 0; m < TBOX_MAPS; m++)
            for (int c = 0; c < map_item_max_tbl[m]; c++) tbox_close(app, m, c);
    }

    public int tbx_open_num_get(GameLib app, int map_num)
    {
        int n = 0, cnt = get_map_item_cnt(app, map_num, 0);
        for (int c = 0; c < cnt; c++)
            if (TboxBit(app, map_num, c, out int v, out int bit) && (app.scr_hensu[v] & bit) != 0) n++;
        return n;
    }

    /// <summary>Shows box character num opened: its rule's opened picture, or the opened form of its image.</summary>
    public void tbx_open_set(GameLib app, int num)
    {
        if ((uint)num >= GCHR_MAX) return;
        if (getClassItemTbxPicChangeTbl(app, num, 0) is { } rule) app.Field.gchr_image_num[num] = (short)rule.picOp;
        else app.Field.gchr_image_num[num] = app.Field.gchr_image_num[num] switch { 56 => 57, 54 => 55, 58 => 59, _ => 0 };
        app.Field.gchr_flg[num] |= CharFlags.BoxOpened;
    }

    /// <summary>
    /// Counts a box for a save place (-1: the current one, which always takes the first entry). Box
    /// numbers beyond the 32 of a map are refused with a log line.
    /// </summary>
    public void map_item_max_add(GameLib app, int tbox_pla_no, int tbox_idx)
    {
        if ((uint)tbox_idx >= (uint)app.tbox_map_idx_tbl.Length)
        {
            EngineLog.Warn($"treasure box {tbox_idx} of map {app.scr_hensu[ScrVar.Map]} lies beyond the {app.tbox_map_idx_tbl.Length} boxes a map counts");
            return;
        }
        sbyte[]?[] keep = app.map_item_max_keep_tbl;
        int k = -1;
        for (int i = 0; i < keep.Length; i++)
        {
            if (tbox_pla_no == -1 || keep[i]![0] == 0 || keep[i]![0] == tbox_pla_no)
            {
                k = i;
                break;
            }
        }
        if (k < 0) return;
        int place = tbox_pla_no == -1 ? app.scr_hensu[ScrVar.SavePlace] : tbox_pla_no;
        app.tbox_map_idx_tbl[tbox_idx] = (sbyte)place;
        keep[k]![0] = (sbyte)place;
        keep[k]![1]++;
    }

    /// <summary>The boxes counted for a save place on this map; 0 when absent.</summary>
    public int map_item_max_get(GameLib app, int sav_pla_no)
    {
        foreach (sbyte[]? e in app.map_item_max_keep_tbl)
            if (e![0] == sav_pla_no) return e[1];
        return 0;
    }

    /// <summary>One step of a vanishing box: visible while its counter runs, blinking over the last even counts, then hidden.</summary>
    public void tbox_tmp_think(GameLib app, int num)
    {
        if ((uint)num >= GCHR_MAX || app.Field.gchr_flg[num].Has(CharFlags.Hidden)) return;
        if (app.Field.gchr_think_cnt[num] >= 1)
        {
            app.Field.gchr_think_cnt[num]--;
            app.Field.gchr_flg[num] &= ~CharFlags.Invisible;
            int c = app.Field.gchr_think_cnt[num];
            if (c <= 5 && c % 2 == 0) app.Field.gchr_flg[num] |= CharFlags.Invisible;
        }
        if (app.Field.gchr_think_cnt[num] == 0) app.Field.gchr_flg[num] |= CharFlags.Hidden;
    }
}
