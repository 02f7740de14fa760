namespace Orvenne;

// Inline commands that change flags, variables and field characters from a message: flag and
// variable writes go through the protected setters and ask the field to re-check its objects;
// each family acts once per message. Numbers outside the arrays are ignored.
public partial class gameSystem
{
    /// <summary>First and last variable of the 144-bit variable bit field.</summary>
    private const int HensuBitBase = 240, HensuBitWords = 9;

    /// <summary>"%D(n)", "%U(n)", "%F(n,v)" and "%f(n,v)": flag writes; the list starts at i + 3 whatever stands at i + 2.</summary>
    private int MkFlagCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, char letter)
    {
        int k = i + 3, n, v = 0;
        if (letter is 'D' or 'U') n = LtNum(app, s, ref k, ")", 0);
        else
        {
            n = LtNum(app, s, ref k, ",)", 0);
            v = LtNum(app, s, ref k, ",)", 0);
        }
        if (!LtActing(p) || !LtOnce(ref app.Message.mes_flg_cnt, ref app.Message.mes_flg_bit)) return k;
        if ((uint)n >= (uint)app.scr_flg.Length) return k;
        int data = letter switch
        {
            'D' => 0,
            'U' => 1,
            'F' => v,
            _ => v + app.scr_flg[n],
        };
        scr_flg_set(app, n, data);
        MapChrUpdateChkFlgON(app);
        return k;
    }

    /// <summary>"%A(n,v)", "%H(n,v)", "%P(n)" and "%S(n)": variable writes and the bits of variables 240 to 248.</summary>
    private int MkHensuCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, char letter)
    {
        int k = i + 3, v = 0;
        int n = LtNum(app, s, ref k, ",)", 0);
        if (letter is 'A' or 'H') v = LtNum(app, s, ref k, ",)", 0);
        if (!LtActing(p) || !LtOnce(ref app.Message.mes_hen_cnt, ref app.Message.mes_hen_bit)) return k;
        short[] h = app.scr_hensu;
        switch (letter)
        {
            case 'A':
                if ((uint)n >= (uint)h.Length) return k;
                scr_hensu_set(app, n, hensu_min_max_chk(n, v + h[n]));
                break;
            case 'H':
                scr_hensu_set(app, n, v);
                break;
            default:
            {
                // Bit b (from 1) of the field lies in variable 240 + (b - 1) / 16; bits past 144 are ignored.
                int b = n + 1;
                if (b < 1 || (b - 1) / 16 >= HensuBitWords) return k;
                int idx = HensuBitBase + (b - 1) / 16, mask = 1 << ((b - 1) % 16);
                int word = h[idx] & 0xFFFF;
                scr_hensu_set(app, idx, (short)(letter == 'P' ? word | mask : word & ~mask));
                break;
            }
        }
        MapChrUpdateChkFlgON(app);
        return k;
    }

    /// <summary>"%Vnn": a vibration of nn, once per message.</summary>
    private int MkVibCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i)
    {
        if (LtActing(p) && app.Message.mes_vib_flg == 0)
        {
            vib_time_set(app, LtDigits2(s, i + 2));
            app.Message.mes_vib_flg = 1;
        }
        return Math.Min(s.Length, i + 4);
    }

    /// <summary>
    /// "%a(c,v,w)": field character c floats v pixels up for w; "%a(t,c,x)": character c hops. Set-up
    /// pass only; nothing when c is unreadable or not a field character.
    /// </summary>
    private int MkFloatCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, int put_cnt)
    {
        const int Unread = -9999;
        int k = i + 3;
        bool hop = k < s.Length && s[k] == 't';
        if (hop) k += 2; // the "t" and its separator
        int c, v = Unread, w = Unread;
        if (hop)
        {
            c = LtNum(app, s, ref k, ",)", Unread);
            LtNum(app, s, ref k, ",)", Unread); // x is read and not used
        }
        else
        {
            c = LtNum(app, s, ref k, ",)", Unread);
            v = LtNum(app, s, ref k, ",)", Unread);
            w = LtNum(app, s, ref k, ",)", Unread);
        }
        if (put_cnt != PUT_SETUP || c == Unread || (uint)c >= (uint)app.Field.gchr_ofy.Length) return k;
        if (hop)
        {
            app.Field.gchr_old_z[c] = 33;
            app.Field.gchr_make_z[c] = app.Field.gchr_object_z[c] = pyon_spd_tbl[3][0];
            app.Field.gchr_bef_z[c] = 0;
            app.Field.gchr_rot_add_frame[c] = 1;
            app.Field.gchr_rot_add_frame_add[c] = 0;
        }
        else
        {
            app.Field.gchr_ofy[c] = (short)v;
            app.Field.gchr_ofy_tim[c] = (sbyte)w;
        }
        return k;
    }

    /// <summary>
    /// "%z(n)": the fairy companion. n 0 or 2 places it behind the player; any other n starts its exit
    /// (flag 74 set) and, while a message shows and nothing moves, keeps the frame undrawn for 4 steps.
    /// </summary>
    private int MkFairyCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i)
    {
        if (!LtHasList(s, i)) return Math.Min(s.Length, i + 3);
        int k = i + 3;
        int n = LtNum(app, s, ref k, ")", 0);
        if (!LtActing(p)) return k;
        if (n is 0 or 2)
        {
            fairy_init(app);
            return k;
        }
        if (app.scr_flg[ScrFlg.FairyLeave] != 0) app.Script.fairy_end_flg = 1;
        if (msg_show_flg >= 1 && !chr_move_chk(app, 0) && not_flip_cnt < 4)
        {
            not_flip_cnt = 4;
            msg_show_flg = 4;
        }
        return k;
    }
}
