namespace Orvenne;

// Inline commands that start screen effects, sounds, particles, top messages, portrait emotions and
// the split field view. The effect, the top message and the particle mark the string as a command
// string whatever the pass.
public partial class gameSystem
{
    /// <summary>"%E(f,t,s,b,k)" or "%E" and nine digits: start a screen effect in the set-up pass, step it in the others.</summary>
    private int MkEffectCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, int put_cnt)
    {
        int end, flg, time, spd, bg, keyWait;
        if (LtHasList(s, i))
        {
            int k = i + 3;
            flg = LtNum(app, s, ref k, ",)", 0);
            time = LtNum(app, s, ref k, ",)", 0);
            spd = LtNum(app, s, ref k, ",)", 0);
            bg = LtNum(app, s, ref k, ",)", 0);
            keyWait = LtNum(app, s, ref k, ",)", 0);
            end = k;
        }
        else
        {
            flg = MkDigit(s, i + 2);
            time = LtDigits2(s, i + 3);
            spd = LtDigits2(s, i + 5);
            bg = LtDigits2(s, i + 7);
            keyWait = LtDigits2(s, i + 9);
            end = Math.Min(s.Length, i + 11);
        }
        p.result = 1;
        if (put_cnt == PUT_SETUP && (app.efe_draw_flg == 0 || app.Script.efe_fade_draw_flg == 0))
        {
            efe_set(app, flg, time, spd, bg, keyWait);
            if (app.Script.efe_draw_next_bg == 9) app.Script.efe_draw_next_bg = app.scr_hensu[ScrVar.EffectBackground];
            if (app.Script.efe_draw_next_bg == 99) app.Script.efe_draw_next_bg = 0;
        }
        else if (LtActing(p))
        {
            if ((app.efe_draw_flg & EfeFinished) == 0) disp_efe_ctrl(app);
            if ((app.efe_draw_flg & EfeFinished) != 0 && app.Message.efe_draw_key_wait != 0) app.Message.efe_draw_key_wait = 2;
        }
        return end;
    }

    /// <summary>
    /// "%Mdnn": d 0 requests music nn, any other d sound effect nn on that track; nn 90 is the map's
    /// music, 96 the remembered sound, 97 remembers the sound played last. One of each per page.
    /// </summary>
    private int MkSoundCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i)
    {
        int end = Math.Min(s.Length, i + 5);
        if (!LtActing(p)) return end;
        int d = MkDigit(s, i + 2), nn = LtDigits2(s, i + 3);
        if (d == 0) app.Script.map_bgm_req_flg = false;
        switch (nn)
        {
            case 90:
                nn = map_bgm_no_get(app, app.scr_hensu[ScrVar.Map] - 1);
                break;
            case 96:
                nn = scr_snd_memo;
                break;
            case 97:
                scr_snd_memo = Slb.SndDrv.last_snd_no;
                return end;
        }
        if (d != 0)
        {
            if (app.Message.scr_snd_req_flg != 0) return end;
            scr_snd_req(app, d, ChgSoundSeIdx(nn));
            app.Message.scr_snd_req_flg = 1;
        }
        else if (app.Message.scr_bgm_req_flg == 0)
        {
            scr_snd_req(app, 0, nn);
            app.Message.scr_bgm_req_flg = 1;
        }
        return end;
    }

    /// <summary>
    /// "%T(a,b,c,d,e,f,g[,h])": a top message in the first free row (a, b, row, d, e, f, g, g, h); c is
    /// read and not kept. An eighth value below 1 was not given: the text after g is left to the line.
    /// </summary>
    private int MkTopMsgCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i)
    {
        p.result = 1;
        if (!LtHasList(s, i)) return Math.Min(s.Length, i + 3);
        int k = i + 3;
        Span<int> v = stackalloc int[7];
        for (int n = 0; n < 7; n++) v[n] = LtNum(app, s, ref k, ",)", 0);
        int afterG = k;
        int h = LtNum(app, s, ref k, ",)", 0);
        if (h < 1) k = afterG;
        if (!LtActing(p) || !LtOnce(ref app.Message.top_msg_set_cnt, ref app.Message.top_msg_set_flg)) return k;
        int r = get_top_msg_idx(app);
        if (r < 0 || r >= app.top_msg_tbl.Length) return k;
        short[] row = app.top_msg_tbl[r] ??= new short[9];
        row[0] = (short)v[0];
        row[1] = (short)v[1];
        row[2] = (short)r;
        row[3] = (short)v[3];
        row[4] = (short)v[4];
        row[5] = (short)v[5];
        row[6] = row[7] = (short)v[6];
        row[8] = (short)h;
        app.Message.top_msg_tbl_cnt++;
        app.Script.key_zero_cnt_time = 0;
        app.Script.not_key_zero_cnt_time = 200;
        return k;
    }

    /// <summary>"%X0[(c1,c2)]": two views following c1 and c2 (0 and 1); "%X1[(c)]": one view following c (0).</summary>
    private int MkViewSplitCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i)
    {
        bool two = MkDigit(s, i + 2) == 0;
        bool list = i + 3 < s.Length && s[i + 3] == '(';
        int end = Math.Min(s.Length, i + 3), k = i + 4;
        int c1 = 0, c2 = 1;
        if (list)
        {
            c1 = LtNum(app, s, ref k, ",)", 0);
            if (two) c2 = LtNum(app, s, ref k, ",)", 0);
            end = k;
        }
        short[] h = app.scr_hensu;
        int cols = (screen_width + 59) / 60, rows = (screen_height + 59) / 60;
        if (two)
        {
            if (h[ScrVar.ViewCount] != 0 && h[ScrVar.ViewChar] == c1 && h[ScrVar.ViewChar2] == c2) return end;
            v2_scr_cnt_set(app, 1);
            v2_scr_data_set(app, 0, c1, 0, 0, (cols + 1) / 2, rows);
            v2_scr_data_set(app, 1, c2, 140, 0, (cols + 1) / 2, rows);
            char_view_change(app, c1);
            char_view_change(app, c2);
            app.scr_flg[ScrFlg.ViewLock] = 0;
            app.map_rewrite_flg = true;
        }
        else if (h[ScrVar.ViewCount] != 0 || h[ScrVar.ViewChar] != c1)
        {
            v2_scr_cnt_set(app, 0);
            v2_scr_data_set(app, 0, c1, 0, 0, cols, rows);
            char_view_change(app, c1);
            app.map_rewrite_flg = true;
        }
        return end;
    }

    /// <summary>
    /// "%e(no,x,y,s,c)": particle no at cell (x, y) (fractions of a cell allowed), or at pixel offset
    /// (x, y) from script character c; -1 for x or y takes the stored position (variables 426, 427).
    /// Slot s 1 to 20 keeps it following the character; no 9999 removes the particle of slot s.
    /// </summary>
    private int MkParticleCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i)
    {
        p.result = 1;
        if (!LtHasList(s, i)) return Math.Min(s.Length, i + 3);
        int k = i + 3;
        int no = LtNum(app, s, ref k, ",)", 0);
        int x = LtNum(app, s, ref k, ",)", 0);
        int fx = LtCellFraction(app);
        int y = LtNum(app, s, ref k, ",)", 0);
        int fy = LtCellFraction(app);
        int slot = LtNum(app, s, ref k, ",)", 0);
        int c = LtNum(app, s, ref k, ",)", 0);
        int g = c == -1 ? -1 : gchr_idx_chg(app, c);
        short[] h = app.scr_hensu;
        if (g == -1)
        {
            x = x == -1 ? h[ScrVar.RecordedX] : x * 60 + fx;
            y = y == -1 ? h[ScrVar.RecordedY] : y * 60 + fy;
        }
        else
        {
            if (x == -1) x = h[ScrVar.RecordedX];
            if (y == -1) y = h[ScrVar.RecordedY];
        }
        if (!LtActing(p) || !LtOnce(ref app.Message.tefe_set_cnt, ref app.Message.tefe_set_flg)) return k;
        if (no == 9999)
        {
            tefe_slot_free(app, slot);
            return k;
        }
        // A slot outside 1-20 still shows the particle but keeps nothing.
        tefe_particle_req(app, slot is >= 1 and <= TEFE_SLOT_MAX ? slot : 0, no, g, x, y);
        return k;
    }

    /// <summary>The fraction of the value just read, in pixels of a 60-pixel cell.</summary>
    private static int LtCellFraction(GameLib app) =>
        app.Message.str_num_dec == 0 || app.Message.str_num_car == 0 ? 0 : (int)((long)app.Message.str_num_dec * 60 / app.Message.str_num_car);

    /// <summary>"%k(e,m[,t])": the speaker's emotion icon e in mode m (t 1 when not given); then no more until a choice.</summary>
    private int MkEmotionCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i)
    {
        if (!LtHasList(s, i)) return Math.Min(s.Length, i + 3);
        int k = i + 3;
        int e = LtNum(app, s, ref k, ",)", 0);
        int m = LtNum(app, s, ref k, ",)", 0);
        int t = 1;
        if (app.Message.str_end_cod == ',') t = LtNum(app, s, ref k, ",)", 0);
        if (LtActing(p) && app.Script.scr_emo_req_flg == 0)
        {
            bup_emo_set(app, e, m, t);
            app.Script.scr_emo_req_flg = 1;
        }
        return k;
    }

    /// <summary>The choice-button x of the current choice row, or the screen centre when the table has no row.</summary>
    private static int LtChoiceButtonCentre(GameLib app)
    {
        short[,] t = GDAT.sel_btn_pos_tbl;
        int row = app.Message.uin_cnt_max - 2, idx = app.Message.uin_cnt / 2;
        if ((uint)row >= (uint)t.GetLength(0)) return 568;
        return t[row, 0] + t[row, 2] * idx + t[row, 1] / 2;
    }
}
