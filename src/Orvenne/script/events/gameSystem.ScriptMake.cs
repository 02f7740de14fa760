/*
 * Each slot of makFlgIdx and makWorpIdx holds the position of a make record, or 0 for none.
 * char_make_ctrl compares that position with the slot's live flag, so a repeated pass touches only
 * slots whose state changed. Characters come first, then warps, then treasure boxes. Warps from
 * records fill the front of the warp table and the map's own points follow them. map_worp_make_flg
 * and tboxMadeFlg keep the map points and the boxes from being made again while they stay set.
 */
namespace Orvenne;

// The make pass: turns the make records whose conditions hold into field characters and warps,
// removes those whose records no longer hold, appends the map's own warp points and makes the
// map's treasure boxes once per map.
public partial class gameSystem
{
    /// <summary>Items of the map's treasure boxes, in box order (itemNumTbxTbl holds them).</summary>
    public int itemNumTbxTblMax;

    /// <summary>Set when the treasure boxes of the current map have been made.</summary>
    public bool tboxMadeFlg;

    public void char_make_ctrl(GameLib app)
    {
        // Boxes count before they exist, so a map with boxes but no records still gets past the
        // check for an empty total below.
        app.eveChrCnt = app.Script.makFlgCnt + itemNumTbxTblMax;
        for (int k = 0; k < app.Script.makFlgCnt && k < 229; k++)
        {
            int p = app.Field.makFlgIdx[k];
            bool active = app.Field.gchr_flg[k].Has(CharFlags.Active);
            if (active && p == 0)
            {
                app.Field.gchr_flg[k] = CharFlags.None;
                app.map_rewrite_flg = true;
                // Move type 5 can hold a fixed floor, which would stay taken if it were not
                // released along with the character.
                if (app.Field.gchr_move_type[k] == 5) kotei_flo_free(app, k);
            }
            else if (!active && p != 0) MakeCharacter(app, k, p);
        }
        if (app.eveChrCnt < 1) return;
        worp_make_ctrl(app);
        if (!tboxMadeFlg)
        {
            // Set before the call, so a pass started while the boxes are being made would not make
            // them twice.
            tboxMadeFlg = true;
            tbox_chr_make(app);
        }
    }

    /// <summary>The stand-in name the instructions call: the make pass.</summary>
    public void chr_make_ctrl(GameLib app) => char_make_ctrl(app);

    private void MakeCharacter(GameLib app, int k, int p)
    {
        // Two-byte values are stored low byte first: 0x2C then 0x01 gives 300.
        int B(int i) => get_byte_code(app, p + i);
        // Byte 3 packs two values: 0x23 is passed on as 2 and 3.
        int t = B(3);
        gchr_Chara(app, k, B(4) | B(5) << 8, B(6) | B(7) << 8, (sbyte)B(1), B(2), t >> 4, t & 0xF,
            B(8), B(9), B(10), B(12), B(14), B(15), B(16), B(18), B(17), B(19));
    }

    public void worp_make_ctrl(GameLib app)
    {
        // The count restarts from the record warps on each pass; the map points are added back
        // below.
        app.Script.worp_chr_cnt = app.Script.makWorpCnt;
        for (int i = 0; i < app.Script.makWorpCnt && i < 120; i++)
        {
            int p = app.Field.makWorpIdx[i];
            if (app.Field.worp_flg[i] != 0 && p == 0)
            {
                app.Field.worp_flg[i] = 0;
                // Only a warp with a picture leaves something on the map to redraw.
                if (app.Field.worp_image_num[i] != 0) app.map_rewrite_flg = true;
            }
            else if (app.Field.worp_flg[i] == 0 && p != 0) MakeWarp(app, i, p);
        }
        // The map points already sit in their slots, so only their number is added again.
        if (app.Script.map_worp_make_flg)
        {
            app.Script.worp_chr_cnt += app.Script.map_worp_cnt;
            if (app.Script.worp_make_flg) chk_worp_jmp(app);
            return;
        }
        int c = app.Script.map_cel_size;
        int n = 0;
        for (int j = 0; j < app.Script.map_worp_cnt && j < app.Field.map_worp.Length; j++)
        {
            int i = app.Script.makWorpCnt + j;
            // The warp table has 120 slots: map warp points beyond them are left out.
            if (i >= 120) break;
            if (app.Field.map_worp[j] is not { Length: >= 15 } w) continue;
            int U(int b) => (byte)w[b] | (byte)w[b + 1] << 8;
            // Distance from the middle of the first cell to the middle of a span of s cells: 3
            // gives 60, while 1 or less gives 0.
            static int Half(int s) => s >= 1 ? s * 30 - 30 : 0;
            // Map points carry 8 and record warps 1. The record loop stops at makWorpCnt, so it
            // does not clear these slots.
            app.Field.worp_flg[i] = 8;
            app.Field.worp_x[i] = (short)(U(0) * c);
            app.Field.worp_y[i] = (short)(U(2) * c);
            app.Field.worp_image_num[i] = 0;
            app.Field.worp_muki[i] = w[4];
            app.Field.worp_height[i] = w[7];
            app.Field.worp_atr_size_x[i] = w[5] * 60;
            app.Field.worp_atr_size_y[i] = w[6] * 60;
            int[] para = app.Field.worp_para[i] ??= new int[4];
            para[0] = U(8) * c + Half(w[13]);
            para[1] = U(10) * c + Half(w[14]);
            para[2] = w[4];
            app.Field.worp_para_cnt[i] = 3;
            app.Field.worp_map_name[i] = 0;
            app.Field.worp_bit_num[i] = 0;
            app.Field.worp_target_atr_size_x[i] = w[13] * 60;
            app.Field.worp_target_atr_size_y[i] = w[14] * 60;
            app.Field.worp_type[i] = 0;
            n++;
        }
        app.Script.map_worp_make_flg = true;
        app.Script.worp_make_flg = true;
        app.Script.worp_chr_cnt = app.Script.makWorpCnt + n;
        chk_worp_jmp(app);
    }

    private void MakeWarp(GameLib app, int i, int p)
    {
        int B(int k) => get_byte_code(app, p + k);
        int x = B(4) | B(5) << 8, y = B(6) | B(7) << 8;
        // chk_area_move overwrites the four shared area offsets, so they are kept here and put
        // back once this warp's own offset has been read.
        short mx = app.Script.map_move_ofs_x, my = app.Script.map_move_ofs_y, ax = app.Script.map_area_addx, ay = app.Script.map_area_addy;
        chk_area_move(app, 0, x * 60, y * 60, 0);
        int ox = app.Script.map_move_ofs_x, oy = app.Script.map_move_ofs_y;
        app.Script.map_move_ofs_x = mx; app.Script.map_move_ofs_y = my; app.Script.map_area_addx = ax; app.Script.map_area_addy = ay;
        app.Field.worp_flg[i] = 1;
        // Offsets are in units of 60 per cell, while x and y are still cells.
        x += ox / 60;
        y += oy / 60;
        app.Field.worp_x[i] = (short)(x * 60);
        app.Field.worp_y[i] = (short)(y * 60);
        app.Field.worp_image_num[i] = (sbyte)B(1);
        app.Field.worp_muki[i] = (sbyte)B(2);
        // The height is the low four bits of the map cell; a position outside the height data gets
        // 0.
        app.Field.worp_height[i] = (uint)x < 300 && app.Field.map_dat_height[x] is { } col && (uint)y < (uint)col.Length ? (sbyte)(col[y] & 0xF) : (sbyte)0;
        int w = B(8), h = B(9);
        // Sizes below 51 are whole cells. From 51 up, 50 is taken off and the warp shifts by half
        // a cell: 52 gives a width of 120, moved by 30.
        if (w < 51) app.Field.worp_atr_size_x[i] = w * 60;
        else
        {
            app.Field.worp_atr_size_x[i] = w * 60 - 3000;
            app.Field.worp_x[i] += 30;
        }
        if (h < 51) app.Field.worp_atr_size_y[i] = h * 60;
        else
        {
            app.Field.worp_atr_size_y[i] = h * 60 - 3000;
            app.Field.worp_y[i] += 30;
        }
        int[] para = app.Field.worp_para[i] ??= new int[4];
        // The target is a cell plus a fine offset rounded down to a step of 15: cell 4 with 37
        // gives 270.
        para[0] = (B(10) | B(11) << 8) * 60 + B(16) / 15 * 15;
        para[1] = (B(12) | B(13) << 8) * 60 + B(17) / 15 * 15;
        para[2] = (sbyte)B(14);
        para[3] = (sbyte)B(15);
        // Byte 207 reads as -49 and means that there is no fourth parameter, so the count is 3 as
        // for map points.
        app.Field.worp_para_cnt[i] = (sbyte)(para[3] == -49 ? 3 : 4);
        app.Field.worp_map_name[i] = (sbyte)B(18);
        app.Field.worp_bit_num[i] = (sbyte)B(19);
        app.Field.worp_target_atr_size_x[i] = app.Field.worp_target_atr_size_y[i] = 60;
        app.Field.worp_type[i] = (sbyte)(B(3) == 0xD8 ? 1 : 0);
    }

    /// <summary>Releases the fixed floor of field character num.</summary>
    public void kotei_flo_free(GameLib app, int num)
    {
        // A character that holds no floor is not found, and the count stays untouched.
        int i = Array.IndexOf(app.Field.kotei_flo_num, (short)num);
        if (i < 0) return;
        app.Field.kotei_flo_num[i] = -1;
        // A count below zero no longer agrees with the table, so both are reset.
        if (--app.Script.kotei_flo_cnt < 0) kotei_flo_init(app);
    }

    /// <summary>Clears all 16 fixed floors.</summary>
    public void kotei_flo_init(GameLib app)
    {
        Array.Fill(app.Field.kotei_flo_num, (short)-1);
        app.Script.kotei_flo_cnt = 0;
    }

    /// <summary>Sets the make re-check request.</summary>
    public void MapChrUpdateChkFlgON(GameLib app) => app.Script.chrMakChk = true;
}
