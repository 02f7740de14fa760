/*
 * Handles one box in a fixed order: read the record, settle the contents by kind, publish the
 * result to flags, variables and message, then, unless testing, play a sound and mark the box
 * opened. The switch branches report through shown, mode and the ItemCheck flag; for coins and
 * gold, 1 means granted or fitting, 2 over the limit and 3 an amount of zero. TboxMode is both
 * input and output, so it is read before the switch and overwritten after it.
 */
namespace Orvenne;

// Opening a treasure box (opcode 39): box P0 of the treasure data gives a kind, an amount and a
// multiplier; the contents are granted (or only tested when flag 3 holds 99), the name register and
// the values the message shows are set, and the treasure screen opens unless a screen is active.
public partial class gameSystem
{
    public const int TBOX_ROW = 19;
    /// <summary>
    /// The test branches compare with 10_000 and 100_000_000, one above these caps, so the numbers
    /// must change together.
    /// </summary>
    public const int GUILD_COIN_MAX = 9999, GOLD_MAX = 99_999_999;

    /// <summary>Opcode 39 with the cell at position c (-1: none).</summary>
    public void scr_op_tbox(GameLib app, int c)
    {
        int b = app.Field.makParDat[0];
        short[] tb = tbox_data;
        // Field 5 is the last one read, so the record must reach that far; the long product cannot
        // overflow.
        if (b < 0 || (long)b * TBOX_ROW + 5 >= tb.Length)
        {
            ScrFault(app, $"opcode 39: box {b} outside the treasure data");
            return;
        }
        // The mask makes kind unsigned: a stored -1 becomes 65535, while amount and mult keep
        // their sign.
        int kind = tb[b * TBOX_ROW + 3] & 0xFFFF, amount = tb[b * TBOX_ROW + 4], mult = tb[b * TBOX_ROW + 5];
        int multGold = mult == 0 ? 1 : mult;
        sbyte[] f = app.scr_flg;
        short[] h = app.scr_hensu;
        app.Script.scr_tbox_msg_flg = 1;
        if (not_flip_cnt < 6) not_flip_cnt = 6;
        bool test = f[ScrFlg.TboxMode] == 99;
        int shown, mode;
        switch (kind)
        {
            case 3000:
                if (test) f[ScrFlg.ItemCheck] = 1;
                SetItemCol(app, -1, 10);
                SMINC_SetName("", 0);
                app.code_put_work[0] = amount;
                shown = 0xFFFF;
                mode = 12;
                break;
            case 4000:
            {
                long add = (long)multGold * amount;
                // Each item 334 held adds the base amount once more: amount 5, multiplier 2 and
                // one such item give 10 + 10 = 20.
                add += add * get_have_item_num(app, 334, 1);
                long total = (sint_get(app, h, 416) & 0xFFFFFFFFL) + add;
                if (test) f[ScrFlg.ItemCheck] = (sbyte)(total >= 10_000 ? 2 : 1);
                else
                {
                    // The sum is cut at the cap, but the name below shows the full add: 9990 + 20
                    // stores 9999 and shows 20.
                    sint_set(app, h, 416, (int)Math.Min(total, GUILD_COIN_MAX));
                    f[ScrFlg.ItemCheck] = 1;
                }
                SetItemCol(app, 147, 14);
                if (add == 0)
                {
                    f[ScrFlg.ItemCheck] = 3;
                    SMINC_SetName("", 0);
                }
                else SMINC_SetName(GTEXT1.TEXT1.no[325] + get_str_large_num(app, (int)Math.Min(add, int.MaxValue), 0) + GTEXT1.TEXT1.no[326], 0);
                app.code_put_work[0] = 1;
                shown = 0xFFFF;
                mode = 8;
                break;
            }
            case 4001:
                f[ScrFlg.ItemCheck] = 2;
                h[ScrVar.BattleGroup] = (short)amount;
                app.Script.scr_tbox_msg_flg = 0;
                // Here the multiplier field is a work value plus one, so 0 and 1 both store 0; the
                // general write further down skips this kind.
                if (c >= 0) set_scr_work(app, c, mult == 0 ? 0 : mult - 1);
                SetItemCol(app, -1, 10);
                SMINC_SetName("", 0);
                app.code_put_work[0] = amount;
                shown = 4001;
                mode = 13;
                // This kind has no test run, so the box is marked opened even when flag 3 held 99.
                test = false;
                break;
            default:
                // A kind inside the item table is an item number; any higher one, apart from the
                // cases above, is gold.
                if (kind < GDAT.item_dat_tbl.Length)
                {
                    SetItemCol(app, GDAT.GetItemIcon(kind), GDAT.GetItemGrp(kind) + 10);
                    app.item_chk_cnt = amount;
                    item_chk(app, kind, 3, false);
                    SMINC_SetName(ITEMSTR.ISTR.item_nam_tbl.Str(kind), 0);
                    app.code_put_work[0] = amount;
                    shown = kind;
                    mode = GDAT.GetItemGrp(kind);
                }
                else
                {
                    long add = (long)multGold * amount;
                    long total = (sint_get(app, h, 469) & 0xFFFFFFFFL) + add;
                    if (test) f[ScrFlg.ItemCheck] = (sbyte)(total >= 100_000_000 ? 2 : 1);
                    else
                    {
                        sint_set(app, h, 469, (int)Math.Min(total, GOLD_MAX));
                        f[ScrFlg.ItemCheck] = 1;
                    }
                    SetItemCol(app, 146, 14);
                    if (add == 0)
                    {
                        f[ScrFlg.ItemCheck] = 3;
                        SMINC_SetName("", 0);
                    }
                    else SMINC_SetName(get_str_large_num(app, (int)Math.Min(add, int.MaxValue), 0) + GTEXT1.TEXT1.no[329], 0);
                    app.code_put_work[0] = 1;
                    shown = 0xFFFF;
                    mode = 7;
                }
                break;
        }
        checkDisableMessageSound(app);
        checkGetItemTbox(app);
        h[ScrVar.TboxItem] = (short)app.code_put_work[0];
        f[ScrFlg.TboxMode] = (sbyte)mode;
        TboxMsgModeSet(app, shown);
        if (!test)
        {
            if (mode == 13 || f[ScrFlg.ItemCheck] == 3) snd_req_sub(app, 27, 1);
            else snd_req_sub(app, 14, 3);
            // Box characters occupy consecutive slots from tboxIdx, so the difference is the box's
            // number on the map: slot 14 with tboxIdx 12 is box 2. Outside 0-31 or the box count,
            // nothing is marked or counted.
            int e = app.Script.eve_chr_num - app.Script.tboxIdx, cnt = tbox_cnt_get(app);
            if (e <= 31 && cnt >= 1 && e >= 0 && e < cnt)
            {
                tbox_open(app, h[ScrVar.Map], e);
                Update_Counter(app, 1267, 1);
                tbx_open_set(app, app.Script.eve_chr_num);
                PanelMissionCounterAdd(app, 12, 1);
                PanelMissionCounterAdd(app, 22, 1);
                PanelMissionCounterAdd(app, 32, 1);
            }
            if (kind != 4001 && c >= 0) set_scr_work(app, c, shown);
        }
        app.Script.msgSendWait = 20;
        if (!ScreenActive(app))
        {
            // The high bits tell the screen that a test ended with ItemCheck 2: item 50 is then
            // sent as 0x1000 | 50 = 0x1032.
            int flags = test && f[ScrFlg.ItemCheck] == 2 ? (mode is 12 or 13 ? 0x2000 : 0x1000) : 0;
            ScreenRequest(app, "Game02_tbox00", 0, flags | shown, 1);
        }
    }

    /// <summary>
    /// Callers pass 10 with -1 when there is no icon, 14 for coins and gold, and the group plus 10
    /// for items.
    /// </summary>
    private static void SetItemCol(GameLib app, int col2, int col)
    {
        app.Script.item_col_idx2 = col2;
        app.Script.item_col_idx = col;
    }
}
