/*
 * Parses a movement command letter by letter into the step record. MoveLetter looks at one
 * character and handles it or passes it to a helper for its group, then returns the index where
 * reading goes on. Values come from MoveNum, which leaves the next index in
 * app.Message.str_num_idx and the terminator in str_end_cod, so these must be used before the next
 * read. Results go into the wk_ arrays at step k, the offsets in app.Message and the marks in the
 * RouteParse. Letters that use the step's position or the offsets see only what earlier letters
 * set, so order matters.
 */
namespace Orvenne;

// The letters of one step of a movement command: each changes the step record at step k. Values end
// at "," or ")"; a ")" ends the step. Digits, commas, spaces and letters of no meaning are passed over.
public partial class gameSystem
{
    /// <summary>
    /// Gives '\0' past the end, so looking one or two characters ahead needs no length test and
    /// matches no letter.
    /// </summary>
    private static char At(ReadOnlySpan<char> s, int j) => j < s.Length ? s[j] : '\0';

    private static bool Has(ReadOnlySpan<char> s, int j, string word) => (uint)j <= (uint)s.Length && s[j..].StartsWith(word, StringComparison.Ordinal);

    // A letter's switch of a character flag: the step sets the bits or clears them.
    private static void FlgBit(int[] set, int[] clr, int k, CharFlags bits, bool on) => FlgBit(set, clr, k, (int)bits, on);
    private static void FlgBit(int[] set, int[] clr, int k, CharFlags2 bits, bool on) => FlgBit(set, clr, k, (int)bits, on);

    /// <summary>
    /// Moves the bit from one mask to the other, so the last letter wins: C1 and then C0 in one
    /// step leaves Invisible only in clr. A bit in neither mask means that no letter spoke about
    /// it.
    /// </summary>
    private static void FlgBit(int[] set, int[] clr, int k, int b, bool on)
    {
        if (on)
        {
            set[k] |= b;
            clr[k] &= ~b;
        }
        else
        {
            clr[k] |= b;
            set[k] &= ~b;
        }
    }

    /// <summary>Takes the character at j as the terminator of a letter without a value.</summary>
    private int MoveTerm(GameLib app, ReadOnlySpan<char> s, int j)
    {
        // Text that stops before a terminator marks the command as broken; the length is returned
        // so that the index does not run past the text.
        if (j >= s.Length)
        {
            mv.broken = true;
            return s.Length;
        }
        app.Message.str_end_cod = s[j];
        return j + 1;
    }

    /// <summary>One letter (or letter group) at j of step k; the index after what it consumed.</summary>
    private int MoveLetter(GameLib app, ReadOnlySpan<char> s, int j, int k, RouteParse c)
    {
        char ch = s[j], n1 = At(s, j + 1);
        int slot = c.slot;
        switch (ch)
        {
            case 'U' or 'D' or 'L' or 'R':
                SetCommandMoveMuki(slot, s, j, k, ch);
                return app.Message.str_num_idx;
            case 'X' or 'Y':
                MoveCoord(app, s, j, k, c, ch == 'X');
                return app.Message.str_num_idx;
            case 'J':
                app.Field.wk_move_jmp[k] = 1;
                if (slot is 230 or 231) app.Field.map_jamp_flg = 1;
                return MoveTerm(app, s, j + 1);
            case 'F':
                // The offset is subtracted because registration adds it again: a recorded x of 600
                // with an offset of 120 is held as 480 and comes out as 600.
                app.Field.wk_move_pos_x[k] = (short)(app.scr_hensu[ScrVar.RouteRecordX] - app.Message.wk_scr_ofs_x);
                app.Field.wk_move_pos_y[k] = (short)(app.scr_hensu[ScrVar.RouteRecordY] - app.Message.wk_scr_ofs_y);
                app.Field.wk_move_muki[k] = (sbyte)(app.scr_hensu[ScrVar.RouteRecordFacing] & 0xFF);
                app.Field.wk_move_jmp[k] = 1;
                if (slot is 230 or 231) app.Field.map_jamp_flg = 1;
                return MoveTerm(app, s, j + 1);
            case 'P':
                return MoveLetterP(app, s, j, k, c);
            case 'S':
            {
                int v = MoveNum(app, s, j + 1);
                // 99 and 999 set jump kind 2 and leave the speed alone. Values from -1 to 1 give
                // speed 1, others below 16 are halved (5 gives 2, 15 gives 7), and 16 or more is
                // kept as written.
                if (v is 99 or 999) app.Field.wk_move_jmp[k] = 2;
                else if (v < 16) app.Field.wk_move_spd[k] = (short)(v is >= -1 and <= 1 ? 1 : v / 2);
                else app.Field.wk_move_spd[k] = (short)v;
                return app.Message.str_num_idx;
            }
            case 'W':
            {
                int v = MoveNum(app, s, j + 1);
                // During an event skip the wait becomes 1, whatever was written; mvWaited is set
                // in either case, even for W0.
                app.Field.wk_move_wait[k] = (short)(app.scr_hensu[ScrVar.EventSkip] != 0 ? 1 : v);
                mvWaited = true;
                return app.Message.str_num_idx;
            }
            case 'E':
            {
                int r = MoveNum(app, s, j + 1), g = MoveNum(app, s, app.Message.str_num_idx), b = MoveNum(app, s, app.Message.str_num_idx);
                int t = MoveNum(app, s, app.Message.str_num_idx);
                app.Field.wk_gchr_color[k] = new System.Numerics.Vector4(r / 255f, g / 255f, b / 255f, 1);
                app.Field.wk_gchr_color_time[k] = t == 0 ? 1 : t;
                return app.Message.str_num_idx;
            }
            case 'Z':
            {
                // After the first and the second value one more character is passed over unread.
                int w = MoveNum(app, s, j + 1), h = MoveNum(app, s, app.Message.str_num_idx + 1), t = MoveNum(app, s, app.Message.str_num_idx + 1);
                app.Field.wk_gchr_scaleW[k] = w / 100f;
                app.Field.wk_gchr_scaleH[k] = h / 100f;
                app.Field.wk_gchr_scale_time[k] = t == 0 ? 1 : t;
                return app.Message.str_num_idx;
            }
            case 'A':
                return MoveLetterA(app, s, j, k);
            case 'f':
                return MoveLetterFade(app, s, j, k);
            case 'G':
            {
                // The place of the letter in URDL is the value stored, with 4 added after M: GR
                // gives 1, GMR gives 5. Without a known letter, only G is passed over and the next
                // character is read as a letter of its own.
                int at = j + 1, spin;
                if (n1 == 'M')
                {
                    spin = "URDL".IndexOf(At(s, j + 2));
                    if (spin >= 0) spin += 4;
                    at = j + 3;
                }
                else
                {
                    spin = "URDL".IndexOf(n1);
                    at = j + 2;
                }
                if (spin < 0) return j + 1;
                app.Field.wk_move_ang[k] = (sbyte)spin;
                if (At(s, at) is ',' or ')') return MoveTerm(app, s, at);
                app.Field.wk_move_ang_cnt[k] = (sbyte)MoveNum(app, s, at);
                return app.Message.str_num_idx;
            }
            case 'K':
            {
                if (n1 == 'O') return MoveHeadShake(app, s, j, k, 100);
                // Below 10 the value is the rotation itself. From 10 to 29 the tens give the
                // rotation and the ones less 1 the count, with 0 staying 0: 23 gives 2 and 2, 20
                // gives 2 and 0. From 30 on only odd or even counts: 31 gives 2, 32 gives 1.
                int v = MoveNum(app, s, j + 1);
                (int rot, int cnt) = v switch
                {
                    >= 10 and <= 29 => (v / 10, v % 10 == 0 ? 0 : v % 10 - 1),
                    >= 30 => (v % 2 != 0 ? 2 : 1, 0),
                    _ => (v, 0),
                };
                app.Field.wk_move_pyon_rot[k] = (sbyte)rot;
                app.Field.wk_move_pyon_rot_cnt[k] = (sbyte)cnt;
                return app.Message.str_num_idx;
            }
            case 'B':
                if (n1 == 'U') return MoveHeadShake(app, s, j, k, 98);
                // Offsets are written in cells of 60 pixels, so B3 is 180. Letters that subtract
                // the offset use the value standing when they are read, while registration adds
                // the last one, so an offset letter placed after them shifts their step.
                app.Message.wk_scr_ofs_x = MoveNum(app, s, j + 1) * 60;
                c.offsets = true;
                return app.Message.str_num_idx;
            case 'b':
                app.Message.wk_scr_ofs_y = MoveNum(app, s, j + 1) * 60;
                c.offsets = true;
                return app.Message.str_num_idx;
            case 'c':
                app.Message.wk_scr_ofs_chr = MoveNum(app, s, j + 1);
                c.offsets = true;
                return app.Message.str_num_idx;
            case 'H':
                // The longer word is tested first; otherwise H would look for its number at the I.
                if (Has(s, j, "HIG"))
                {
                    app.Field.wk_move_height[k] = (sbyte)MoveNum(app, s, j + 3);
                    return app.Message.str_num_idx;
                }
                // Only 1 sets the bit; any other number clears it, as with C, Q, T, TOP and MR.
                FlgBit(app.Field.wk_move_flg_set, app.Field.wk_move_flg_clr, k, CharFlags.NoShadow, MoveNum(app, s, j + 1) == 1);
                return app.Message.str_num_idx;
            case 'C':
                FlgBit(app.Field.wk_move_flg_set, app.Field.wk_move_flg_clr, k, CharFlags.Invisible, MoveNum(app, s, j + 1) == 1);
                return app.Message.str_num_idx;
            case 'Q':
                FlgBit(app.Field.wk_move_flg_set, app.Field.wk_move_flg_clr, k, CharFlags.NoWalkAnim, MoveNum(app, s, j + 1) == 1);
                return app.Message.str_num_idx;
            case 'T':
                if (Has(s, j, "TOP"))
                {
                    FlgBit(app.Field.wk_move_flg2_set, app.Field.wk_move_flg2_clr, k, CharFlags2.OnTop, MoveNum(app, s, j + 3) == 1);
                    return app.Message.str_num_idx;
                }
                FlgBit(app.Field.wk_move_flg_set, app.Field.wk_move_flg_clr, k, CharFlags.Blinking, MoveNum(app, s, j + 1) == 1);
                return app.Message.str_num_idx;
            case 'M':
                return MoveLetterM(app, s, j, k, c);
            case 'p':
            {
                if (n1 == 'r')
                {
                    bool on = MoveNum(app, s, j + 2) == 1;
                    FlgBit(app.Field.wk_move_flg_set, app.Field.wk_move_flg_clr, k, CharFlags.EndlessJiggle, on);
                    if (on) app.Field.wk_move_pru_cnt[k] = 1;
                    return app.Message.str_num_idx;
                }
                // Hundreds are the wait and the rest the count: p305 gives count 5 and wait 3. p0
                // clears the flag and leaves count and wait as they were.
                int v = MoveNum(app, s, j + 1);
                FlgBit(app.Field.wk_move_flg_set, app.Field.wk_move_flg_clr, k, CharFlags.EndlessHop, v != 0);
                if (v != 0)
                {
                    app.Field.wk_move_pyon_cnt[k] = (sbyte)(v % 100);
                    app.Field.wk_move_pyon_wait[k] = v / 100;
                }
                return app.Message.str_num_idx;
            }
            case 'r':
            {
                // The last digit picks the direction and the digits before it are the count: r31
                // stores 3 and sets SpinsBackward, r32 sets SpinsForward instead, and r30 clears
                // both bits.
                int v = MoveNum(app, s, j + 1);
                app.Field.wk_gchr_muki_cnt[k] = (sbyte)(v / 10);
                FlgBit(app.Field.wk_move_flg_set, app.Field.wk_move_flg_clr, k, CharFlags.SpinsBackward, v % 10 == 1);
                FlgBit(app.Field.wk_move_flg_set, app.Field.wk_move_flg_clr, k, CharFlags.SpinsForward, v % 10 == 2);
                return app.Message.str_num_idx;
            }
            case 'O':
                app.Field.wk_move_draw_ofx[k] = (sbyte)MoveNum(app, s, j + 1);
                return app.Message.str_num_idx;
            case 'o':
                app.Field.wk_move_draw_ofy[k] = (sbyte)MoveNum(app, s, j + 1);
                return app.Message.str_num_idx;
            case 'k':
                app.Field.wk_move_pyon_rot_frame[k] = (sbyte)MoveNum(app, s, j + 1);
                return app.Message.str_num_idx;
            case 'z' when n1 is 'a' or 's':
            {
                int v = MoveNum(app, s, j + 2);
                // Fixed point with 4096 to the unit: v 1 with str_num_dec 5 and str_num_car 10
                // gives 4096 + 2048 = 6144. The cast to long keeps the product from overflowing,
                // and a divisor of 0 means no fraction.
                int z = v * 4096 + (app.Message.str_num_car > 0 ? (int)((long)app.Message.str_num_dec * 4096 / app.Message.str_num_car) : 0);
                if (n1 == 'a') app.Field.wk_move_pos_z[k] = z;
                else app.Field.wk_move_zspd[k] = z;
                return app.Message.str_num_idx;
            }
            case 'V' when n1 is 'U' or 'D' or 'L' or 'R':
            {
                int v = MoveNum(app, s, j + 2), f = MoveFrac(app);
                // Places the step just outside the screen rectangle, v cells further out. U and L
                // take off one more cell so that 0 clears the edge: with scr_x 600, VL0 gives 540
                // and VL1 gives 480.
                switch (n1)
                {
                    case 'U': app.Field.wk_move_pos_y[k] = (short)(app.scr_y - f - v * 60 - 60); break;
                    case 'D': app.Field.wk_move_pos_y[k] = (short)(app.scr_y + app.Field.scr_put_dot_size_y + v * 60 + f); break;
                    case 'L': app.Field.wk_move_pos_x[k] = (short)(app.scr_x - f - v * 60 - 60); break;
                    default: app.Field.wk_move_pos_x[k] = (short)(app.scr_x + app.Field.scr_put_dot_size_x + v * 60 + f); break;
                }
                return app.Message.str_num_idx;
            }
            case '*':
                return MoveLetterStar(app, s, j, k);
            default:
                return j + 1;
        }
    }

    private int MoveHeadShake(GameLib app, ReadOnlySpan<char> s, int j, int k, int img)
    {
        // j + 2 skips both letters, KO or BU; the count is stored 2 higher than written, so KO3
        // gives 5.
        app.Field.wk_move_kubifuri_cnt[k] = (short)(MoveNum(app, s, j + 2) + 2);
        app.Field.wk_move_kubifuri_wait[k] = 10;
        app.Field.wk_move_kubifuri_img[k] = (short)img;
        return app.Message.str_num_idx;
    }

    /// <summary>"PO", "PC", "PD" (with "N" only the hidden step), "PR", "PT", "PTS" and the hop "P".</summary>
    private int MoveLetterP(GameLib app, ReadOnlySpan<char> s, int j, int k, RouteParse c)
    {
        char n1 = At(s, j + 1);
        int ply = app.plyIdx;
        switch (n1)
        {
            case 'O':
                if ((uint)ply < 229)
                {
                    app.Field.wk_move_pos_x[k] = (short)(app.Field.gchr_x[ply] - app.Message.wk_scr_ofs_x);
                    app.Field.wk_move_pos_y[k] = (short)(app.Field.gchr_y[ply] - app.Message.wk_scr_ofs_y);
                    app.Field.wk_move_muki[k] = app.Field.gchr_muki[ply];
                }
                app.Field.wk_move_jmp[k] = 1;
                return MoveTerm(app, s, j + 2);
            case 'C' or 'D':
            {
                // Set before the N test, so PCN and PDN mark the extra step without touching step
                // k. No terminator is taken here; the returned index points at whatever follows
                // the letters.
                c.extraStep = true;
                if (At(s, j + 2) == 'N') return j + 3;
                int t = n1 == 'C' ? ply : gchr_idx_chg(app, 256);
                if ((uint)t < 229)
                {
                    int x = app.Field.gchr_x[t] - app.Message.wk_scr_ofs_x, y = app.Field.gchr_y[t] - app.Message.wk_scr_ofs_y;
                    (int fx, int fy) = (uint)c.slot < 229 ? (app.Field.gchr_x[c.slot], app.Field.gchr_y[c.slot]) : (c.baseX, c.baseY);
                    app.Field.wk_move_pos_x[k] = (short)x;
                    app.Field.wk_move_pos_y[k] = (short)y;
                    // The facing runs from where the character stands to the target; a slot that
                    // is not a character uses the command's base point instead.
                    app.Field.wk_move_muki[k] = (sbyte)GetMoveMuki(c.slot, fx, fy, x, y, -1);
                }
                return j + 2;
            }
            case 'R':
                app.Field.wk_move_pru_cnt[k] = (sbyte)MoveNum(app, s, j + 2);
                return app.Message.str_num_idx;
            case 'T':
                if (At(s, j + 2) == 'S')
                {
                    app.Field.wk_move_ptn_spd[k] = (short)MoveNum(app, s, j + 3);
                    return app.Message.str_num_idx;
                }
                app.Field.wk_move_ptn_num[k] = (short)MoveNum(app, s, j + 2);
                return app.Message.str_num_idx;
            default:
            {
                int v = MoveNum(app, s, j + 1);
                app.Field.wk_move_pyon_cnt[k] = (sbyte)(v % 100);
                app.Field.wk_move_pyon_wait[k] = v / 100;
                return app.Message.str_num_idx;
            }
        }
    }

    /// <summary>"AL"/"AS" opacity and its time; "AAN"/"AAS"/"AAC" additive blend level, time and count.</summary>
    private int MoveLetterA(GameLib app, ReadOnlySpan<char> s, int j, int k)
    {
        char n1 = At(s, j + 1), n2 = At(s, j + 2);
        if (n1 == 'L' || n1 == 'S')
        {
            int v = MoveNum(app, s, j + 2);
            if (n1 == 'L') app.Field.wk_move_alpha[k] = (sbyte)Math.Clamp(v, 0, 100);
            else app.Field.wk_move_alpha_time[k] = (sbyte)Math.Max(0, v);
            return app.Message.str_num_idx;
        }
        // The "or" joins patterns for n2 and binds tighter than &&, so n1 must be A in all three
        // cases.
        if (n1 == 'A' && n2 is 'N' or 'S' or 'C')
        {
            int v = MoveNum(app, s, j + 3);
            if (n2 == 'N') app.Field.wk_move_blend_add[k] = (sbyte)Math.Clamp(v, 0, 100);
            else if (n2 == 'S') app.Field.wk_move_blend_add_time[k] = (sbyte)Math.Max(0, v);
            else app.Field.wk_move_blend_add_cnt[k] = (sbyte)Math.Max(0, v);
            return app.Message.str_num_idx;
        }
        return j + 1;
    }

    /// <summary>"fl" flag-2 bit 21, "fr" look-around, else "f", one character, then a fade's opacity and time.</summary>
    private int MoveLetterFade(GameLib app, ReadOnlySpan<char> s, int j, int k)
    {
        char n1 = At(s, j + 1);
        if (n1 == 'l')
        {
            FlgBit(app.Field.wk_move_flg2_set, app.Field.wk_move_flg2_clr, k, CharFlags2.Floating, MoveNum(app, s, j + 2) != 0);
            return app.Message.str_num_idx;
        }
        if (n1 == 'r')
        {
            int v = MoveNum(app, s, j + 2);
            app.Field.wk_move_furu_dat[k] = (short)(v < 1 ? 11 : v);
            return app.Message.str_num_idx;
        }
        // -9999 marks a missing number, since 0 is a valid opacity.
        int a = MoveNum(app, s, j + 2, -9999);
        int t = 12;
        // The time is read only after a comma; after ")" the step is over and a read would run
        // into the next one. The values 50,8 give opacity 50 and time 8; with 50 alone the time is
        // 12.
        if (!mv.broken && app.Message.str_end_cod == ',')
        {
            t = MoveNum(app, s, app.Message.str_num_idx, -9999);
            if (t == -9999) t = 12;
        }
        if (a != -9999)
        {
            app.Field.wk_move_wait[k] = -1;
            app.Field.wk_move_alpha[k] = (sbyte)a;
            app.Field.wk_move_alpha_time[k] = (sbyte)t;
        }
        return app.Message.str_num_idx;
    }

    /// <summary>"MCM" turn toward a character, "MCX=", "MCY=", "MC=" its coordinates, "MR" the mirrored bit; any other "M" reads a number.</summary>
    private int MoveLetterM(GameLib app, ReadOnlySpan<char> s, int j, int k, RouteParse c)
    {
        if (Has(s, j, "MCM"))
        {
            int at = j + 3, flag = 0;
            if (At(s, at) is '+' or '-')
            {
                flag = (int)(s[at] == '+' ? CharFlags2.TurnsBackward : CharFlags2.TurnsForward);
                at++;
            }
            // Only one digit is taken as the wait, so the character number needs its = sign:
            // MCM2=256 gives wait 2 and the leader, while MCM12 gives wait 1 and number 2.
            if (char.IsAsciiDigit(At(s, at)))
            {
                app.Field.wk_move_muki_wait[k] = (sbyte)(s[at] - '0');
                at++;
            }
            if (At(s, at) == '=') at++;
            int t = gchr_idx_chg(app, MoveNum(app, s, at));
            app.Field.wk_move_flg2_clr[k] |= flag;
            // The facing is worked out from the step's own position, so X and Y have to come
            // earlier in the step; 16 is then added, making facing 2 an 18.
            if ((uint)t < 229)
                app.Field.wk_move_muki[k] = (sbyte)(GetMoveMuki(c.slot, app.Field.wk_move_pos_x[k], app.Field.wk_move_pos_y[k], app.Field.gchr_x[t], app.Field.gchr_y[t], -1) + 16);
            return app.Message.str_num_idx;
        }
        int which = Has(s, j, "MCX=") ? 1 : Has(s, j, "MCY=") ? 2 : Has(s, j, "MC=") ? 3 : 0;
        if (which != 0)
        {
            int t = gchr_idx_chg(app, MoveNum(app, s, j + (which == 3 ? 3 : 4)));
            if ((uint)t < 229)
            {
                // The offset is not subtracted here, unlike in PO, so registration places the step
                // at the character plus the offset.
                if ((which & 1) != 0) app.Field.wk_move_pos_x[k] = app.Field.gchr_x[t];
                if ((which & 2) != 0) app.Field.wk_move_pos_y[k] = app.Field.gchr_y[t];
            }
            return app.Message.str_num_idx;
        }
        if (At(s, j + 1) == 'R')
        {
            FlgBit(app.Field.wk_move_flg2_set, app.Field.wk_move_flg2_clr, k, CharFlags2.Mirrored, MoveNum(app, s, j + 2) == 1);
            return app.Message.str_num_idx;
        }
        // The number is thrown away, but reading it moves the index past it and updates the
        // terminator.
        MoveNum(app, s, j + 1);
        return app.Message.str_num_idx;
    }

    /// <summary>"*U", "*D", "*F", "*H", "*E", "*e" with a bracketed list; "*M" a sound; "*V" a command.</summary>
    private int MoveLetterStar(GameLib app, ReadOnlySpan<char> s, int j, int k)
    {
        char n1 = At(s, j + 1);
        switch (n1)
        {
            case 'M':
            {
                // The hundreds are the kind, and any kind but 0 adds 13 to the rest: 305 stores 18
                // and 3, while 5 stores 5 and 0.
                int v = MoveNum(app, s, j + 2), kind = v / 100;
                sbyte[] snd = app.Field.wk_move_snd_para[k]!;
                snd[0] = (sbyte)(v % 100 + (kind != 0 ? 13 : 0));
                snd[1] = (sbyte)kind;
                return app.Message.str_num_idx;
            }
            case 'V':
                SetPair(app.Field.wk_move_cmd_para[k]!, 86, MoveNum(app, s, j + 2));
                return app.Message.str_num_idx;
            case 'U' or 'D' or 'F' or 'H' or 'E' or 'e':
                if (At(s, j + 2) != '(') return j + 2;
                // The number of values kept; scr_eve_move_para_set reads further ones up to the
                // ")" and drops them. It starts at j + 3, behind the bracket, and gets entry index
                // 0, the only one it stores.
                int max = n1 switch { 'U' or 'D' => 1, 'F' or 'H' => 2, _ => 5 };
                scr_eve_move_para_set(app, s, j + 3, n1, k, 0, max);
                return app.Message.str_num_idx;
            default:
                return j + 1;
        }
    }
}
