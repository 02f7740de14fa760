namespace Orvenne;

// The part attribute file and the translation of part numbers into attribute codes: the parts of
// one kind get consecutive codes, kind after kind in a fixed order, so that every rule can tell a
// code's kind by comparing it with the kinds' upper bounds. Then the map's pictures are loaded.
public partial class gameSystem
{
    /// <summary>Bytes before the first part's kind in a part attribute file.</summary>
    public const int MAP_CEL_HEADER = 140;

    /// <summary>The header's first bytes ("OVPA"), its version (bytes 4-5) and where its part count lies (bytes 6-7).</summary>
    public static ReadOnlySpan<byte> MapCelMagic => "OVPA"u8;
    public const int MAP_CEL_VERSION = 1, MAP_CEL_COUNT_AT = 6;

    /// <summary>
    /// Why a part attribute file of <paramref name="size"/> bytes in <paramref name="file"/> is not one the
    /// content build writes, or null: the header "OVPA", version 1 and the part count n (at most 5,000, both
    /// 16-bit), then exactly n kind bytes.
    /// </summary>
    public static string? MapCelFault(sbyte[] file, int size)
    {
        if (size < MAP_CEL_HEADER) return $"{size} bytes hold no header of {MAP_CEL_HEADER} bytes";
        ReadOnlySpan<byte> b = System.Runtime.InteropServices.MemoryMarshal.AsBytes(file.AsSpan(0, MAP_CEL_HEADER));
        if (!b[..4].SequenceEqual(MapCelMagic))
            return b.IndexOfAnyExcept((byte)0) < 0
                ? "its header holds no part count (a file of a content build before counts were kept: build the content again)"
                : "not a part attribute file (it does not begin with OVPA)";
        int version = b[4] | b[5] << 8;
        if (version != MAP_CEL_VERSION) return $"version {version}, not {MAP_CEL_VERSION}";
        int n = b[MAP_CEL_COUNT_AT] | b[MAP_CEL_COUNT_AT + 1] << 8;
        if (n > MAP_PARTS_MAX) return $"{n} parts, at most {MAP_PARTS_MAX}";
        return size == MAP_CEL_HEADER + n ? null : $"{n} parts need {MAP_CEL_HEADER + n} bytes, the file has {size}";
    }

    /// <summary>A kind byte of kind + this belongs to the same kind and marks its code with 0x4000.</summary>
    public const int ATR_VARIANT = 34;

    /// <summary>The order in which the kinds take their codes.</summary>
    public static readonly int[] AtrKindOrder = [23, 0, 2, 21, 3, 4, 5, 6, 7, 1, 20, 22, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 24, 25, 26, 27, 33];

    /// <summary>
    /// Reads the part attribute file of a map, builds the attribute translation and loads the map's
    /// pictures (not when <paramref name="images"/> is false: tools without a screen).
    /// </summary>
    public void gctrl_map_png_set(GameLib app, int map_no, int pla_no, bool images = true)
    {
        route_ctrl_init(app, 1);
        app.Field.game_q_save_wait = 3;
        app.Field.scr_loop_flg = map_no < 1 ? 1 : 0;
        int keep3gs = shared_data.sys_flag_3gs;
        shared_data.sys_flag_3gs = 0;
        shared_data.sys_spc_col_flg = 2;
        app.mini_map_wait = 0;

        int a = MapFileIdxChgChk(app, MapPngIdxChgChk(app, map_no, pla_no));
        Iimage_free(50);
        Iimage_free(53);
        string[] row = GDAT.map_atr_file_table.Row(a);
        string name = row.Str(0);
        int size = file_cash_set(app, name) == 0 ? file_cash_size_get(0) : 0;
        // Without its part attributes no cell of the map can be walked: said in one line, naming the file read.
        if (name.Length > 0)
        {
            string? fault = size == 0 ? "missing or empty" : MapCelFault(app.any_buff, size) ?? (size == MAP_CEL_HEADER ? "holds no part" : null);
            if (fault != null)
            {
                EngineLog.Warn($"map file {(mapFileReadName.Length > 0 ? mapFileReadName : name)}: {fault}; no cell of the map can be walked");
                size = 0;
            }
        }
        map_atr_translation_set(app, app.any_buff, size);

        if (images) MapImagesLoad(app, row);
        app.Field.map_haba = 34;
        shared_data.sys_spc_col_flg = 0;
        shared_data.sys_flag_3gs = keep3gs;
        m_IsMapLoopAfterH = m_IsMapLoopAfterV = m_IsMapLoopH = m_IsMapLoopV = false;
    }

    private void MapImagesLoad(GameLib app, string[] row)
    {
        Iimage_free(51);
        Iimage_free(54);
        MapImageLoad(app, row.Str(2), 51, 54);
        image_delete(app, 52);
        image_delete(app, 55);
        MapImageLoad(app, row.Str(1), 50, 53);
        image_delete(app, 60);
        if (row.Length >= 4) MapImageLoad(app, row.Str(3), 60, -1);
    }

    // A map picture and, at the top quality level, its "_n" variant; a row without the name loads nothing.
    private void MapImageLoad(GameLib app, string name, int slot, int qualitySlot)
    {
        if (name.Trim().Length == 0) return;
        image_set_png(app, name, slot);
        if (qualitySlot >= 0 && CHK_GSYS.qualityLevel == 2) image_set_png(app, name + "_n", qualitySlot);
    }

    /// <summary>
    /// Builds chgWlk, atrWlk, atrWlkCnt and atrWlkSta from a part attribute file of
    /// <paramref name="size"/> bytes in <paramref name="file"/> (0 for none read).
    /// </summary>
    public static void map_atr_translation_set(GameLib app, sbyte[] file, int size)
    {
        short[] chg = app.Field.chgWlk, wlk = app.Field.atrWlk, cnt = app.Field.atrWlkCnt, sta = app.Field.atrWlkSta;
        int parts = Math.Clamp(size - MAP_CEL_HEADER, 0, MAP_PARTS_MAX);
        for (int p = 0; p < MAP_PARTS_MAX; p++)
        {
            wlk[p] = cnt[p] = sta[p] = 0;
            chg[p] = p < parts ? (short)(byte)file[MAP_CEL_HEADER + p] : (short)-1;
        }
        app.Field.chgWlkCnt = (short)parts;

        // Renumber kind by kind; a renumbered entry is negative until the end, so no later kind takes it.
        int j = 0;
        foreach (int c in AtrKindOrder)
        {
            wlk[c] = 0;
            cnt[c] = 0;
            sta[c] = (short)j;
            int l = 0, d = -1;
            for (int p = 0; p < MAP_PARTS_MAX; p++)
            {
                int v = chg[p];
                if (v != c && v != c + ATR_VARIANT) continue;
                if (c == 20 && j >= 1 && wlk[1] == 0) wlk[1] = (short)j;
                chg[p] = unchecked((short)(j | (v == c ? 0x8000 : 0xC000)));
                if (d == -1) d = j;
                j++;
                l++;
            }
            if (c == 0)
            {
                cnt[0] = (short)(l + 1);
                j++;
                wlk[0] = (short)j;
            }
            else if (c == 23 && l >= 1)
            {
                app.Field.atrWlkStiStart = (short)d;
                wlk[23] = (short)j;
                cnt[23] = (short)l;
            }
            else if (c == 22 && l == 0) wlk[22] = (short)j;
            else if (l >= 1)
            {
                wlk[c] = (short)(j - 1);
                cnt[c] = (short)l;
            }
        }

        // Fill-ups: every bound the rules compare with gets a value, even for a kind without parts.
        if (wlk[21] == 0)
        {
            int v = wlk[3] - cnt[3];
            wlk[21] = (short)(v > 0 ? v : wlk[7] != 0 ? wlk[7] : 4999);
        }
        if (wlk[20] == 0) wlk[20] = wlk[7] != 0 ? wlk[7] : wlk[21];
        if (wlk[1] == 0) wlk[1] = wlk[20] == 4999 ? wlk[0] : wlk[20];
        if (cnt[3] >= 1 && cnt[1] == 0)
        {
            if (wlk[3] < wlk[1]) wlk[1] = wlk[0];
            if (cnt[21] == 0 && wlk[0] < wlk[21]) wlk[21] = wlk[0];
        }
        if (wlk[2] == 0) wlk[2] = wlk[1];

        for (int p = 0; p < MAP_PARTS_MAX; p++)
            if (chg[p] <= -2) chg[p] = (short)(chg[p] & 0x7FFF);

        if (wlk[12] > wlk[15])
        {
            short top = Math.Max(Math.Max(wlk[12], wlk[13]), Math.Max(wlk[14], wlk[15]));
            for (int k = 12; k <= 15; k++)
                if (wlk[k] == 0) wlk[k] = top;
        }
        short next = (short)(wlk[22] + 1);
        for (int k = 8; k <= 19; k++)
        {
            if (wlk[k] == 0) wlk[k] = next;
            next = wlk[k];
        }
        app.Field.atrCnt_hedge_hit = cnt[8] + cnt[9] + cnt[10] + cnt[11];
        app.Field.atrCnt_L_hit = cnt[12] + cnt[13] + cnt[14] + cnt[15];
        app.Field.atrCnt_blk_hit = cnt[16] + cnt[17] + cnt[18] + cnt[19];
    }
}
