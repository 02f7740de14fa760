/*
 * Walks script bytes to find the action record that applies and, from it, decides whether a field
 * character's event begins. Scr_event_go_chk_sub puts the character, the scan position and the
 * player's position into variables, lets scr_action_chk_sub find a record and reads the event kind
 * from it. The scan skips each record's header and hands the codes behind it to ScanCondition,
 * which updates the record's result and carries out action codes on the way. Results are left in
 * app.Script and app.Field, and a new scan resets the record counts of the one before.
 */
namespace Orvenne;

// The event action check: the scan over a block of action records (make, event or message records)
// with their condition bytes, and the event trigger that starts a field character's event.
public partial class gameSystem
{
    /// <summary>
    /// Scans the record block at start_idx. Resume (makFlg 2) and first-match (0) modes give the
    /// position of the first record that holds or -1; list mode (1) fills the make lists and gives 0.
    /// chk_mode not 0 only checks: no action is carried out.
    /// </summary>
    public int scr_action_chk_sub(GameLib app, int start_idx, int base_size, int makFlg, int chk_mode)
    {
        short[] h = app.scr_hensu;
        // These resets happen in every mode, so even a check-only scan empties the counts of an
        // earlier list scan.
        app.Script.set_par_flg = 0;
        app.Script.makFlgCnt = 0;
        app.Script.makWorpCnt = 0;
        app.Script.makObjCnt = 0;
        app.Script.makMstCnt = 0;
        bool touchRule = false;
        int p;
        if (makFlg == 2)
        {
            // The variable is a signed 16-bit cell; the mask restores positions above 32767, so
            // 40000, stored as -25536, reads as 40000 again.
            p = h[ScrVar.EventScanPos] & 0xFFFF;
            h[ScrVar.EventKind] = 0;
            // When the touching character is neither 230 nor the player, only a record whose codes
            // set touch can be accepted.
            touchRule = h[ScrVar.TouchChar] != 230 && h[ScrVar.TouchChar] != app.plyIdx;
            // The previous resume stopped at the end of the block, so the position is reset and
            // nothing more is found.
            if (get_byte_code(app, p) == 254)
            {
                h[ScrVar.EventScanPos] = 0;
                return -1;
            }
        }
        else p = start_idx;
        bool list = makFlg == 1;
        if (list)
        {
            app.Script.makChrOfsCnt = 0;
            ScrollLimitsToBase(app);
        }
        int end = app.Script.all_scr_size;
        // Leading records that start with 255 255 describe areas. All modes must step over them to
        // reach the action records, but only list mode stores them, up to 120.
        while (p + 1 < end && get_byte_code(app, p) == 255 && get_byte_code(app, p + 1) == 255)
        {
            if (list && app.Script.makChrOfsCnt < 120) StoreArea(app, p);
            p += base_size;
        }
        chk_area_move(app, 1, -1, -1, 0);

        while (p < end)
        {
            int o = p;
            int lead = get_byte_code(app, o);
            if (lead == 254) return list ? 0 : -1;
            // Data that is not a record block: list mode keeps what it stored, the other modes find nothing.
            if (lead is not (255 or 224)) return list ? 0 : -1;
            bool holds = true, alt = false, touch = false;
            // Byte 1 of a record is its event kind. Kind 13 is scanned without its actions while
            // the ItemCheck flag is set, even when chk_mode is 0.
            bool skipActions = chk_mode != 0 || (get_byte_code(app, o + 1) == 13 && app.scr_flg[ScrFlg.ItemCheck] != 0);
            int q = o + base_size;
            int code;
            while (true)
            {
                if (q >= end) return list ? 0 : -1;
                code = get_byte_code(app, q);
                // 224 and 255 open the next record and 254 closes the block, so none of them is
                // consumed here; q stays on that byte.
                if (code is 224 or 254 or 255) break;
                if (code < 222) return list ? 0 : -1;
                q = ScanCondition(app, code, q + 1, ref holds, ref alt, ref touch, skipActions, chk_mode);
            }
            // One passing test of codes 225 to 228 sets alt and makes the record hold even if
            // other tests failed. The touch rule is applied afterwards and can still reject it.
            bool ok = alt || holds;
            if (touchRule && !touch) ok = false;
            if (list)
            {
                if (lead == 224)
                {
                    // A record that fails is entered as 0 rather than left out, so an entry's
                    // index keeps matching the record's place in the block.
                    if ((get_byte_code(app, o + 3) & 0xF0) == 0xD0 && app.Script.makWorpCnt < 120)
                        app.Field.makWorpIdx[app.Script.makWorpCnt++] = ok ? o : 0;
                }
                else if (app.Script.makFlgCnt <= 228) app.Field.makFlgIdx[app.Script.makFlgCnt++] = ok ? o : 0;
                if (code == 254) return 0;
            }
            else if (ok || code == 254)
            {
                // q is the start of the next record, so the next resume continues behind this one.
                // If it is the closing 254, that resume finds nothing and resets the position.
                if (makFlg == 2) h[ScrVar.EventScanPos] = (short)q;
                return ok ? o : -1;
            }
            p = q;
        }
        return list ? 0 : -1;
    }

    /// <summary>The stand-in name the instructions call: the event action check.</summary>
    public int scr_eve_act_chk(GameLib app, int pos, int recordSize, int makFlg, int mode) =>
        scr_action_chk_sub(app, pos, recordSize, makFlg, mode);

    private void StoreArea(GameLib app, int p)
    {
        int k = app.Script.makChrOfsCnt++;
        int B(int i) => get_byte_code(app, p + i);
        // Coordinates are two bytes, low byte first: 44 and 1 give 44 + 256 = 300.
        int sx = B(4) + 256 * B(5), sy = B(6) + 256 * B(7);
        app.Field.makMapOfsSX[k] = (short)sx;
        app.Field.makMapOfsSY[k] = (short)sy;
        app.Field.makMapOfsSZX[k] = (short)B(8);
        app.Field.makMapOfsSZY[k] = (short)B(9);
        // The second position is stored as its distance from the first: start 300 and second
        // position 500 give 200.
        app.Field.makMapOfsADDX[k] = (short)(B(10) + 256 * B(11) - sx);
        app.Field.makMapOfsADDY[k] = (short)(B(12) + 256 * B(13) - sy);
        app.Field.makMapOfsADDAREAX[k] = (short)B(14);
        app.Field.makMapOfsADDAREAY[k] = (short)B(15);
    }

    /// <summary>Reads the list operand from q (bytes up to the first of 221 or more); returns its end.</summary>
    private int ListEnd(GameLib app, int q)
    {
        while (q < app.Script.all_scr_size && get_byte_code(app, q) <= 220) q++;
        // The stopping byte is not consumed, so the caller goes on with it as the next code; an
        // empty list gives q back unchanged.
        return q;
    }

    private bool FlagOn(GameLib app, int f)
    {
        // Flags 6 to 9 hold one bit per event, selected by the EventBitIndex flag; any other flag
        // is on only at exactly 1.
        if (f is >= 6 and <= 9) return ((app.scr_flg[f] >> app.scr_flg[ScrFlg.EventBitIndex]) & 1) != 0;
        return FlagRead(app, f) == 1;
    }

    /// <summary>
    /// Flags 54, 58 and 65 are read from the vehicle table entries that scr_flg_set also writes for
    /// them. An index beyond the array reads 0 and so counts as off.
    /// </summary>
    private int FlagRead(GameLib app, int f) => f switch
    {
        54 => world_flg_ride_map_get(app, 1),
        58 => world_flg_ride_map_get(app, 2),
        65 => world_flg_ride_map_get(app, 3),
        _ => (uint)f < (uint)app.scr_flg.Length ? app.scr_flg[f] : 0,
    };

    /// <summary>One condition code with its operands from q; returns the position of the next code.</summary>
    private int ScanCondition(GameLib app, int code, int q, ref bool holds, ref bool alt, ref bool touch, bool skipActions, int chk_mode)
    {
        short[] h = app.scr_hensu;
        int B(int i) => get_byte_code(app, i);
        // Actions run during the scan, so they depend only on the tests in front of them: an
        // action before a failing test has already been carried out. A passing alternative (alt)
        // does not re-enable actions after a failure.
        bool act = holds && !skipActions;
        switch (code)
        {
            case 222:
            case 223:
            {
                int e = ListEnd(app, q);
                // Code 223 wants every listed bit set and 222 every one clear; an empty list
                // passes.
                for (int i = q; i < e; i++)
                    if ((GetHenBit(app, B(i)) != 0) != (code == 223)) holds = false;
                return e;
            }
            case >= 225 and <= 230:
            case >= 246 and <= 251:
                if (chk_hensu(app, B(q), B(q + 1), code) == 0) holds = false;
                else if (code <= 228) alt = true;
                return q + 2;
            case 231:
            {
                // Operands count cells of 60 units and are compared with the start position the
                // trigger stored. Kind 1 tests a rectangle including its edges: x 5 and width 2
                // accept 300 to 420. Other kinds take no size and need an exact match.
                int kind = B(q), x = B(q + 1) * 60, y = B(q + 2) * 60;
                int px = h[ScrVar.EventStartX], py = h[ScrVar.EventStartY];
                if ((kind & 0xF) == 1)
                {
                    int w = B(q + 3) * 60, ht = B(q + 4) * 60;
                    if (px < x || px > x + w || py < y || py > y + ht) holds = false;
                    return q + 5;
                }
                if (px != x || py != y) holds = false;
                return q + 3;
            }
            case 232:
            {
                int kind = B(q), e = ListEnd(app, q + 1);
                // Kind 0 shows the characters and sets touch, but only when the action is carried
                // out; code 238 sets touch in check-only scans as well.
                if (act)
                    for (int i = q + 1; i < e; i++)
                    {
                        int c = B(i);
                        if (c >= 229) continue;
                        if (kind == 2) app.Field.gchr_flg[c] &= ~CharFlags.ActionFreeze;
                        else if (kind == 1) app.Field.gchr_flg[c] |= CharFlags.ActionFreeze;
                        else if (kind == 0)
                        {
                            app.Field.gchr_flg[c] &= ~CharFlags.Hidden;
                            gchr_Reset(app, c);
                            app.map_rewrite_flg = true;
                            touch = true;
                        }
                    }
                return e;
            }
            case 233:
                if (act) item_chk(app, B(q), B(q + 1), false);
                return q + 2;
            case 234:
                if (act)
                {
                    // Number and value are single bytes, so only variables 0 to 255 can be
                    // reached. The write is direct and has none of the side effects of
                    // scr_hensu_set.
                    h[B(q)] = (short)B(q + 1);
                    app.Script.chrMakChk = true;
                }
                return q + 2;
            case 235:
                if (act)
                {
                    int f = B(q), v = B(q + 1);
                    if (f is >= 6 and <= 9)
                    {
                        // Only the selected bit changes: with index 2 the bit is 4, so setting
                        // turns 3 into 7 and clearing turns 7 back into 3.
                        int bit = 1 << app.scr_flg[ScrFlg.EventBitIndex];
                        app.scr_flg[f] = (sbyte)(v != 0 ? (app.scr_flg[f] & 0xFF) | bit : app.scr_flg[f] & ~bit);
                    }
                    else app.scr_flg[f] = (sbyte)v;
                    app.Script.chrMakChk = true;
                }
                return q + 2;
            case 236:
            {
                int e = ListEnd(app, q);
                // This depends on holds and not on act. A check-only scan therefore still resets
                // the count and sets set_par_flg, but copies no parameters.
                if (holds)
                {
                    app.Script.makParCnt = 0;
                    app.Script.set_par_flg = 1;
                    if (chk_mode == 0)
                        for (int i = q; i < e && app.Script.makParCnt < app.Field.makParDat.Length; i++)
                            app.Field.makParDat[app.Script.makParCnt++] = B(i);
                }
                return e;
            }
            case 237:
            case 238:
            {
                int e = ListEnd(app, q), v = h[code == 237 ? 261 : 262];
                bool any = false;
                // One match in the list is enough, and an empty list fails.
                for (int i = q; i < e; i++) any |= B(i) == v;
                if (!any) holds = false;
                if (code == 238) touch = true;
                return e;
            }
            case 239:
            {
                int kind = B(q), num = B(q + 1), expected = B(q + 2), cnt = B(q + 3), next = q + 4;
                // The count is optional: a byte of 221 or more is already the next code, so the
                // count becomes 1 and that byte is left unread.
                if (cnt >= 221)
                {
                    cnt = 1;
                    next = q + 3;
                }
                // An item kind outside the base table cannot be tested: the test is passed over.
                if ((uint)kind < (uint)GDATA.GDAT.item_base_tbl.Length &&
                    chk_data(app, GDATA.GDAT.item_base_tbl[kind] + num, expected, cnt) == 0) holds = false;
                return next;
            }
            case >= 240 and <= 245:
                if (chk_flg(app, B(q), B(q + 1), code) == 0) holds = false;
                return q + 2;
            case 252:
            case 253:
            {
                int e = ListEnd(app, q);
                for (int i = q; i < e; i++)
                {
                    int f = B(i);
                    // A plain flag with the value 2 fails both codes, since 253 needs exactly 1
                    // and 252 needs 0.
                    bool on = code == 253 ? FlagOn(app, f) : FlagRead(app, f) == 0;
                    if (!on) holds = false;
                }
                return e;
            }
        }
        return q;
    }

    /// <summary>Starts a field character's event (mode 0) or only checks for one (<see cref="Scr_event_go_chk_sub"/>).</summary>
    public bool TriggerCharacterEvent(GameLib app, int ev_num, int mode) => Scr_event_go_chk_sub(app, ev_num, mode);

    /// <summary>The event trigger for field character ev_num: mode 0 starts its event, any other low byte only checks.</summary>
    public bool Scr_event_go_chk_sub(GameLib app, int ev_num, int mode)
    {
        short[] h = app.scr_hensu;
        if ((uint)ev_num >= 229) return false;
        // An opened box, a running event, a pending event kind or character type 1 refuses the
        // trigger before any variable is changed.
        if (app.Field.gchr_flg[ev_num].Has(CharFlags.BoxOpened) || app.scr_flg[ScrFlg.EventRunning] != 0 || h[ScrVar.EventKind] != 0 || app.Field.gchr_char_type[ev_num] == 1)
            return false;
        // The scan reads these variables, so they are set before it, and a check-only call changes
        // them too.
        h[ScrVar.EventChar] = (short)(ev_num & 0xFF);
        h[ScrVar.EventScanPos] = h[ScrVar.EventBlockPos];
        if ((uint)app.plyIdx < 229)
        {
            h[ScrVar.EventStartX] = app.Field.gchr_object_x[app.plyIdx];
            h[ScrVar.EventStartY] = app.Field.gchr_object_y[app.plyIdx];
        }
        int kind;
        // Characters with these images skip the script scan: their kind is fixed at 13 and their
        // parameters come from the box table.
        if (app.Field.gchr_image_num[ev_num] is 54 or 56 or 58)
        {
            kind = 13;
            int b = (short)app.Field.gchr_para1[ev_num];
            app.Field.makParDat[0] = b;
            app.Field.makParDat[1] = TboxValue(b, 3);
            app.Field.makParDat[2] = TboxValue(b, 4);
        }
        else
        {
            // The start position 0 counts only outside resume mode, which begins at the
            // EventScanPos stored above.
            int r = scr_action_chk_sub(app, 0, tbl_make_base[1], tbl_make_makFlg[1], mode & 0xFF);
            if (r < 0) return false;
            kind = get_byte_code(app, r + 1);
            if (kind == 0) return false;
            // If no parameter code was met during the scan, the count is cleared so that a kind 4
            // event does not take over old parameters.
            if (kind == 4 && app.Script.set_par_flg == 0) app.Script.makParCnt = 0;
            if (kind == 22 && !eve_msg_go_chk(app)) return false;
        }
        // Only the low byte of mode counts, so 256 starts the event just as 0 does. A check
        // returns here, before the event state below is written.
        if ((mode & 0xFF) != 0) return true;
        app.Script.movKey = 0;
        app.Script.eve_chr_num = ev_num;
        // Together with EventRunning this makes the guard at the top refuse further triggers until
        // both are cleared.
        h[ScrVar.EventKind] = (short)kind;
        h[ScrVar.EventStart] = 2;
        app.scr_flg[ScrFlg.EventRunning] = 1;
        app.Script.fuki_disp_cancel_wait = kind == 15 ? 5 : 0;
        app.Script.scr_msg_on = false;
        init_name_bust_up(app);
        app.Script.msg_name_last_set = false;
        SMINC_Clear();
        last_cset = -1;
        return true;
    }

    private int TboxValue(int box, int i)
    {
        // Each box has 19 values in one flat table: box 2, value 3 is entry 41. A missing table or
        // an entry outside it, also a negative one, reads 0.
        int k = 19 * box + i;
        return tbox_data != null && (uint)k < (uint)tbox_data.Length ? tbox_data[k] : 0;
    }
}
