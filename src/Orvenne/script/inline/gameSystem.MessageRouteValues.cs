namespace Orvenne;

// The coordinate letters "X" and "Y" of a movement step (cells, or the special values 255 to 259
// that take a coordinate from the player, the leader, the event character or a recorded place) and
// the bracketed lists of the "*" letters that act when the step is reached.
public partial class gameSystem
{
    private readonly int[] mvList = new int[5], mvListFrac = new int[5];

    private static int FloorCell(int px) => (int)Math.Floor(px / 60.0) * 60;

    /// <summary>"X" v or "Y" v of step k.</summary>
    private void MoveCoord(GameLib app, ReadOnlySpan<char> s, int j, int k, RouteParse c, bool isX)
    {
        int v = MoveNum(app, s, j + 1);
        if (mv.broken) return;
        int frac = MoveFrac(app), slot = c.slot, ply = app.plyIdx;
        short[] pos = isX ? app.Field.wk_move_pos_x : app.Field.wk_move_pos_y;
        int ofs = isX ? app.Message.wk_scr_ofs_x : app.Message.wk_scr_ofs_y;
        int Coord(int chr) => isX ? app.Field.gchr_x[chr] : app.Field.gchr_y[chr];
        int Size(int chr) => isX ? app.Field.gchr_atr_size_x[chr] : app.Field.gchr_atr_size_y[chr];
        switch (v)
        {
            case 255:
            {
                if (slot == 232)
                {
                    // The scroll position is replaced once by the player's scroll pointer, both coordinates together.
                    if (pos[k] == (isX ? app.Field.scr_now_x : app.Field.scr_now_y))
                    {
                        int px = app.Field.wk_move_pos_x[k], py = app.Field.wk_move_pos_y[k];
                        GetPlayerScrollPointerViewMove(ref px, ref py);
                        app.Field.wk_move_pos_x[k] = (short)px;
                        app.Field.wk_move_pos_y[k] = (short)py;
                    }
                    return;
                }
                if ((uint)ply >= 229) return;
                int p = Coord(ply) - ofs;
                pos[k] = (short)(slot == 0 ? FloorCell(p) : p);
                if (slot is 230 or 231)
                {
                    (int vx, int vy) = MoveViewZero(app);
                    if (isX)
                    {
                        app.Field.view_x = app.Field.view_object_x = vx;
                        scrViewX = 9999;
                    }
                    else
                    {
                        app.Field.view_y = app.Field.view_object_y = vy;
                        scrViewY = 9999;
                    }
                }
                return;
            }
            case 256:
            {
                int lead = gchr_idx_chg(app, 256);
                if ((uint)lead >= 229) return;
                pos[k] = (short)(Coord(lead) - ofs);
                app.Field.wk_move_muki[k] = app.Field.gchr_muki[lead];
                return;
            }
            case 257:
            {
                int e = app.Script.eve_chr_num;
                if ((uint)e >= 229) return;
                pos[k] = (short)((Coord(e) / 60 + Size(e) / 120) * 60);
                if ((uint)ply < 229 && pos[k] == Coord(ply)) c.mukiMode++;
                else if (c.mukiMode == 0) c.mukiMode = 1;
                return;
            }
            case 258:
            {
                if ((uint)slot >= 229) return;
                int r = chk_record_chridx(app, slot);
                if (r < 0) return;
                int[] row = HenChrIdxChgTbl[r];
                pos[k] = app.scr_hensu[isX ? row[1] : row[2]];
                app.Field.wk_move_muki[k] = (sbyte)app.scr_hensu[row[3]];
                if (slot == 0)
                {
                    if (isX) app.Field.view_x = app.Field.view_object_x = app.scr_hensu[ScrVar.ViewObjectX];
                    else app.Field.view_y = app.Field.view_object_y = app.scr_hensu[ScrVar.ViewObjectY];
                }
                return;
            }
            case 259:
            {
                int e = app.Script.eve_chr_num;
                if ((uint)e >= 229) return;
                pos[k] = (short)FloorCell(Coord(e) + (Size(e) - 1) / 120 * 60);
                c.mukiMode = 3;
                return;
            }
        }
        // A plain cell, counted from the current map area (the view's own positions are not shifted).
        if (v != 0 && slot is not (230 or 232)) v += (isX ? app.Script.map_move_ofs_x : app.Script.map_move_ofs_y) / 60;
        pos[k] = (short)(v * 60 + frac);
    }

    /// <summary>
    /// Reads the bracketed list of "*" letter cod (values from cp_str up to ")", at most pmax kept)
    /// into entry idxcnt of step pcnt. The character after the ")" is the terminator.
    /// </summary>
    public void scr_eve_move_para_set(GameLib app, ReadOnlySpan<char> menustr, int cp_str, char cod, int pcnt, int idxcnt, int pmax)
    {
        ReadOnlySpan<char> s = menustr;
        pmax = Math.Clamp(pmax, 0, mvList.Length);
        Array.Clear(mvList);
        Array.Clear(mvListFrac);
        int count = 0, at = cp_str;
        while (true)
        {
            int v = MoveNum(app, s, at);
            if (mv.broken) return;
            if (count < pmax)
            {
                mvList[count] = v;
                mvListFrac[count] = MoveFrac(app);
                count++;
            }
            at = app.Message.str_num_idx;
            if (app.Message.str_end_cod == ')') break;
        }
        if (at >= s.Length)
        {
            mv.broken = true;
            return;
        }
        app.Message.str_end_cod = s[at];
        app.Message.str_num_idx = at + 1;
        if ((uint)pcnt >= RouteSteps || idxcnt != 0) return; // a step holds one entry of each
        int[] l = mvList;
        switch (cod)
        {
            case 'U': SetPair(app.Field.wk_move_fset_para[pcnt]!, l[0], 1); break;
            case 'D': SetPair(app.Field.wk_move_fset_para[pcnt]!, l[0], 0); break;
            case 'F': SetPair(app.Field.wk_move_fset_para[pcnt]!, l[0], l[1]); break;
            case 'H': SetPair(app.Field.wk_move_hset_para[pcnt]!, l[0], l[1]); break;
            case 'E':
            {
                sbyte[] e = app.Field.wk_move_efe_para[pcnt]!;
                for (int i = 0; i < 5; i++) e[i] = (sbyte)l[i];
                if (l[0] == 17)
                {
                    e[5] = (sbyte)(l[3] >> 8);
                    e[6] = (sbyte)(l[3] >> 16);
                }
                else if (l[0] is 11 or 12)
                {
                    e[5] = (sbyte)(l[2] >> 8);
                    e[6] = (sbyte)(l[3] >> 8);
                }
                break;
            }
            case 'e':
            {
                // q, x, y, id, chr: -1 takes x and y from variables 426 and 427; explicit x or y after the
                // character are cells.
                int x = count > 1 ? l[1] : 0, y = count > 2 ? l[2] : 0, chr = count > 4 ? l[4] : -1;
                bool cells = false;
                if (count > 1) cells = x != -1;
                if (count > 2 && y != -1) cells = true;
                if (chr != -1) cells = false;
                if (x == -1) x = app.scr_hensu[ScrVar.RecordedX];
                if (y == -1) y = app.scr_hensu[ScrVar.RecordedY];
                if (cells)
                {
                    x = x * 60 + mvListFrac[1];
                    y = y * 60 + mvListFrac[2];
                }
                app.Field.wk_move_pefe_req[pcnt] = (short)(count > 0 ? l[0] : -1);
                app.Field.wk_move_pefe_x[pcnt] = (short)x;
                app.Field.wk_move_pefe_y[pcnt] = (short)y;
                app.Field.wk_move_pefe_id[pcnt] = (short)(count > 3 ? l[3] : 0);
                app.Field.wk_move_pefe_chr[pcnt] = (short)(chr == -1 ? -1 : gchr_idx_chg(app, chr));
                break;
            }
        }
    }
}
