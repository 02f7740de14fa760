namespace Orvenne;

// Inline speaker and portrait commands of a message text: "%Nnnn" names the speaker (name plate and
// the speaker's own portrait), "%hPCC" places portrait CC at position P, "%lPCCFFMM" places it with
// face FF and mouth MM. Positions 0 to 2 are the three slots, 3 all of them, 4 to 6 the slots with a
// blush and 7 to 9 the slots with split face codes. The commands share the per-string portrait
// registers of the renderer (speaker, name-request mode, request values).
public partial class gameSystem
{
    private const int SpeakerNone = 999, BupSlots = 3;

    /// <summary>"%Nnnn" at i; returns the index after the command.</summary>
    private int MkSpeakerCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, int put_cnt)
    {
        int end = Math.Min(s.Length, i + 5);
        if (!InlineActing(p) || i + 4 >= s.Length) return end;
        if (!char.IsAsciiDigit(s[i + 2]) || !char.IsAsciiDigit(s[i + 3]) || !char.IsAsciiDigit(s[i + 4])) return end;
        int code = MkDigit(s, i + 2) * 100 + MkDigit(s, i + 3) * 10 + MkDigit(s, i + 4);
        app.Script.msg_name_last_set = true;
        msg_name_last = code;
        if (app.Message.bup_all_clr_flg != 0)
        {
            bup_set(app, 0, 3, -1);
            return end;
        }
        bool plate;
        if (put_cnt == PUT_SETUP && (p.speaker == -1 || (p.speaker & 0x8000) == 0))
        {
            if (p.speaker != -1 && p.speaker != code) bup_set(app, 0, 3, -1);
            p.speaker = code;
            plate = !p.nameReq;
            if (plate) app.msg_not_clr_cnt = 0;
        }
        else plate = !p.nameReq && app.msg_not_clr_cnt == 0;
        if (!plate)
        {
            // The window stays up while another speaker takes over.
            int r = p.speaker;
            if (r != -1 && r != SpeakerNone && ((r & 0x7FFFF) != (app.Message.name_win_cod & 0x7FFFF) || app.Message.name_win_cod < 0) && not_flip_cnt < 3)
                not_flip_cnt = 3;
            return end;
        }
        MkSpeakerPlate(app, p, code);
        MkSpeakerPortrait(app, p, code);
        return end;
    }

    /// <summary>The name plate of the speaker, after the clear that a portrait clear of the message asked for.</summary>
    private void MkSpeakerPlate(GameLib app, MarkupPen p, int code)
    {
        app.name_win_cod_old = SpeakerNone;
        if (app.Script.next_clear_pos != -1)
        {
            int keep = app.Script.next_clear_pos;
            // Only a slot can be kept: a position beyond the slots clears them all.
            bool stays = (uint)keep < BupSlots && chk_name_bust_up(app, p.speaker, keep) == 1;
            bup_set(app, 0, 3, stays ? keep : -1);
            app.Script.next_clear_pos = -1;
        }
        if (code != app.Message.name_win_cod)
        {
            // A page that names no speaker after one that did is narration: the speakers' portraits
            // leave with their name plate; a portrait that a command of this page placed stays.
            if (code == SpeakerNone && app.Message.name_win_cod != SpeakerNone)
                bup_set(app, 0, 3, app.Script.bup_update_flg != 0 ? app.Message.bup_active_pos : -1);
            app.Message.name_kao_set_flg = 1;
            app.Message.name_win_cod = code;
            if (code == SpeakerNone)
            {
                app.Message.bup_active_num = -1;
                app.Message.name_win_idx = -1;
            }
            else
            {
                app.Message.name_win_idx = code;
                app.Message.bup_active_num = (short)(code < 12 ? code : 13);
            }
        }
        if (code == SpeakerNone && app.Message.name_win_cod == SpeakerNone) app.Message.name_win_idx = -1;
    }

    /// <summary>The speaker's own portrait from its name entry, unless a portrait command already placed one.</summary>
    private void MkSpeakerPortrait(GameLib app, MarkupPen p, int code)
    {
        if (app.Script.bup_update_flg != 0 || app.Message.name_win_idx == SpeakerNone || app.Message.name_win_idx == -1) return;
        if (p.speaker == -1) p.speaker = code;
        int r = chk_name_bust_up(app, p.speaker, -1);
        bool skip = false;
        if (r == -1)
        {
            // A speaker without a portrait entry of its own takes the portraits down when it takes
            // over; while the same speaker goes on, the portrait her earlier page placed stays unless
            // this string places one.
            if (app.Message.name_win_cod == SpeakerNone) skip = true;
            else if (app.Message.name_kao_set_flg != 0) bup_set(app, 0, 3, -1);
            else p.speakerClearPending = true;
        }
        else if (r == 0)
        {
            app.Script.bup_active_on = 0;
            app.Message.name_kao_set_flg = 1;
            app.Message.bup_active_alpha = 0;
        }
        if (!skip && app.Message.name_win_cod != SpeakerNone)
        {
            short[] v = app.scr_hensu;
            int e = v[ScrVar.PortraitEmotion];
            if (e != -1 || app.Message.name_kao_set_flg != 0)
            {
                int res;
                if (e == -1) res = set_name_bust_up(app, p.speaker, -1, -1);
                else
                {
                    res = set_name_bust_up(app, p.speaker, e / 100, e % 100);
                    v[ScrVar.PortraitEmotion] = -1;
                }
                if (res is not (0 or -1)) p.namePortrait = true;
                if (res is 0 or 2 && app.Message.name_kao_set_flg != 0 && not_flip_cnt < 2) not_flip_cnt += 2;
            }
        }
        app.Message.name_kao_set_flg = 0;
    }

    private void SpeakerClearIfPending(GameLib app, MarkupPen p)
    {
        if (!p.speakerClearPending) return;
        p.speakerClearPending = false;
        bup_set(app, 0, 3, -1);
    }

    /// <summary>The portrait in slot pos stays as it is: it is only marked to be drawn and kept.</summary>
    private void MkBupKeep(GameLib app, int pos)
    {
        app.Message.cptDrw |= OverlayParts.Portraits | OverlayParts.MapPass;
        if (app.bupOldNum[pos] is >= 1 and <= 15) app.Message.bup_active_pos = (short)pos;
        m_IsBupKeep = true;
    }

    private static void MkBupExprClear(GameLib app, int slot, bool subs)
    {
        app.face_type[slot] = app.mouth_type[slot] = app.tere_type[slot] = 0;
        if (subs) app.face_sub_type[slot] = app.mouth_sub_type[slot] = 0;
    }

    /// <summary>"%hPCC" at i; returns the index after the command.</summary>
    private int MkBupPosCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, int put_cnt)
    {
        int end = Math.Min(s.Length, i + 5);
        if (!InlineActing(p)) return end;
        changeBustupPosition(app, s, i + 2, out int pos, out int ch, p.nameReq ? 1 : 0);
        // Positions reach 0 to 6; anything else would address a slot that does not exist.
        if (pos == -1 || ch == -1 || (uint)pos > 6) return end;
        SpeakerClearIfPending(app, p);
        if (pos != 3) MkBupExprClear(app, pos < 4 ? pos : pos - 4, false);
        else
        {
            if (app.Message.bup_all_clr_flg != 0) return end;
            if (p.nameReq) req_name_bust_up(app, p.speaker, 0, 3, 0, 0, 0, 0, 0, -1, -1, -1, -1, -1, -1);
            else
            {
                for (int sl = 0; sl < BupSlots; sl++) MkBupExprClear(app, sl, false);
                app.Message.bup_all_clr_flg = 1;
            }
        }
        if (pos >= 4)
        {
            pos -= 4;
            app.tere_type[pos] = 1;
        }
        if (pos == 3 || app.bupOldNum[pos] != ch)
        {
            app.Script.bup_update_flg = 1;
            bup_set(app, ch, pos, -1);
        }
        else MkBupKeep(app, pos);
        return end;
    }

    /// <summary>"%lPCCFFMM" at i; returns the index after the command.</summary>
    private int MkBupFaceCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, int put_cnt)
    {
        int end = Math.Min(s.Length, i + 9);
        if (put_cnt != PUT_SETUP || i + 8 >= s.Length) return end;
        changeBustupPosition(app, s, i + 2, out int pos, out int ch, p.nameReq ? 1 : 0);
        if (pos == -1 || ch == -1) return end;
        SpeakerClearIfPending(app, p);
        if (ch == 99)
        {
            // Clear, keeping position pos for the next speaker (its default slot when pos is a slot).
            app.Message.name_win_cod = SpeakerNone;
            app.Script.next_clear_pos = pos;
            clearUpdateBustupPosition();
            if ((uint)pos < BupSlots) bup_set(app, 99, pos, -1);
            not_flip_cnt += 2;
            return end;
        }
        if (p.nameReq)
        {
            if (pos >= 100)
            {
                p.reqFaceSub = p.reqFace / 10;
                p.reqMouthSub = p.reqMouth / 10;
                p.reqFace %= 10;
                p.reqMouth %= 10;
                p.reqTere = 0;
            }
            else if (pos >= 4)
            {
                pos -= 4;
                p.reqTere = 0;
            }
            req_name_bust_up(app, p.speaker, ch, pos, p.reqFace, p.reqMouth, p.reqTere, p.reqFaceSub, p.reqMouthSub, -1, -1, -1, -1, -1, -1);
            return end;
        }
        // Positions reach 0 to 9; anything else would address a slot that does not exist.
        if (pos > 9) return end;
        int face = MkDigit(s, i + 5) * 10 + MkDigit(s, i + 6), mouth = MkDigit(s, i + 7) * 10 + MkDigit(s, i + 8);
        if (pos != 3)
        {
            int sl = pos < 4 ? pos : (pos - 4) % 3;
            MkBupExprClear(app, sl, true);
            app.face_type[sl] = (sbyte)face;
            app.mouth_type[sl] = (sbyte)mouth;
        }
        else if (app.Message.bup_all_clr_flg == 0)
        {
            for (int sl = 0; sl < BupSlots; sl++) MkBupExprClear(app, sl, true);
            app.Message.bup_all_clr_flg = 1;
        }
        if (pos >= 7)
        {
            pos -= 7;
            app.tere_type[pos] = 2;
            app.face_sub_type[pos] = (sbyte)(app.face_type[pos] / 10);
            app.mouth_sub_type[pos] = (sbyte)(app.mouth_type[pos] / 10);
            app.face_type[pos] %= 10;
            app.mouth_type[pos] %= 10;
        }
        else if (pos >= 4)
        {
            pos -= 4;
            app.tere_type[pos] = 1;
        }
        if (pos == 3)
        {
            if (!p.namePortrait)
            {
                app.Message.name_win_cod = SpeakerNone;
                if (not_flip_cnt < 2) not_flip_cnt += 2;
            }
            clearUpdateBustupPosition();
            if (ch != 98)
            {
                bup_set(app, ch, 3, -1);
                app.Script.bup_update_flg = 1;
            }
            return end;
        }
        if (app.bupOldNum[pos] != ch)
        {
            if (ch != 98)
            {
                bup_set(app, ch, pos, -1);
                p.speaker = ch | 0x8000;
                app.Script.bup_update_flg = 1;
            }
        }
        else MkBupKeep(app, pos);
        return end;
    }
}
