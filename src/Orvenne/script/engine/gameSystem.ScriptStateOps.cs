/*
 * Carries out the script instructions that change more than one cell. scr_exec calls the scr_op_
 * methods and moves scr_idx itself; none of them touches it. The event number, the warp and the
 * shop requests take their input from makParDat, of which the first makParCnt entries belong to
 * the current trigger. Results go out as state that others act on: EndRequest and the worp fields
 * for a map change, scr_work32 for the next numbered message, and chrMakChk for the check at the
 * next Yield.
 */
namespace Orvenne;

// The instructions that do more than move data: setting a flag or a variable with the side effects
// of certain numbers, the event number of the current trigger, the trigger's warp and the treasure
// box. A flag or variable number outside its array is ignored (the operands are still consumed).
public partial class gameSystem
{
    /// <summary>Opcode 23: flag n = v, with the event-flag filter and the side effects of flags 1, 37, 54, 58 and 65.</summary>
    public void scr_op_flg_set(GameLib app, int n, int v)
    {
        if ((uint)n >= (uint)app.scr_flg.Length)
        {
            ScrFault(app, $"opcode 23: flag {n} outside the flags");
            return;
        }
        // Flags 230 to 399 stand for events 0 to 169, so flag 245 asks about event 15. A refused
        // event leaves its flag as it was but still requests the check; clearing a flag to 0 is
        // not filtered.
        if (n is >= 230 and <= 399 && v != 0 && !flg_eve_sys_set_chk(app, n - 230))
        {
            app.Script.chrMakChk = true;
            return;
        }
        sbyte[] f = app.scr_flg;
        // Only the low 8 bits of v are kept, signed: 200 is stored as -56. The cases below test v
        // itself.
        f[n] = (sbyte)v;
        switch (n)
        {
            case 1:
                if ((uint)app.Script.eve_chr_num < 229)
                {
                    // Turns the event character one facing down, whatever v is: 2 becomes 1, and 0
                    // wraps round to 3.
                    int m = app.Field.gchr_muki[app.Script.eve_chr_num] - 1;
                    app.Field.gchr_muki[app.Script.eve_chr_num] = (sbyte)(m < 0 ? 3 : m);
                }
                break;
            case 37:
                // Acts only when character 2 stands in the area of an enclosure character numbered
                // 1 or higher; -1 (none) and character 0 do not count.
                if (v == 2 && kakoi_hit_chk(app, 2) >= 1)
                {
                    app.Script.air_ship_ofy = 0;
                    app.Script.air_ship_addy = 6;
                    bgm_req(app, 0, 0);
                }
                break;
            case 54 or 65:
                scr_flg_set(app, n, v);
                // While Riding is 1, setting flag 54 to 1 keeps the player's facing and places the
                // ride with it. Flag 58 does the same for Riding 2 with the airship's facing.
                if (n == 54 && v == 1 && f[ScrFlg.Riding] == 1)
                {
                    int muki = PlayerMuki(app);
                    f[ScrFlg.ShipFacing] = (sbyte)muki;
                    world_ride_pos_set(app, 0, 2, muki);
                }
                break;
            case 58:
                if (v == 1 && f[ScrFlg.Riding] == 2)
                {
                    int muki = PlayerMuki(app);
                    f[ScrFlg.AirshipFacing] = (sbyte)muki;
                    world_ride_pos_set(app, 1, 2, muki);
                }
                break;
        }
        // Flag 36 is the one number whose write asks for no check at the next Yield.
        if (n != 36) app.Script.chrMakChk = true;
    }

    /// <summary>
    /// A player index outside the 229 field characters gives facing 0.
    /// </summary>
    private static int PlayerMuki(GameLib app) => (uint)app.plyIdx < 229 ? app.Field.gchr_muki[app.plyIdx] : 0;

    /// <summary>Opcode 24: variable n = v, with the coded values of 263 and the requests of 436, 439 and 462.</summary>
    public void scr_op_hensu_set(GameLib app, int n, int v)
    {
        if ((uint)n >= (uint)app.scr_hensu.Length)
        {
            ScrFault(app, $"opcode 24: variable {n} outside the variables");
            return;
        }
        short[] h = app.scr_hensu;
        int value = v;
        if (n == 263)
        {
            // For variable 263, v is a code and not the value to store. Code 3 draws a remainder
            // by RandomMax + 1, so a RandomMax of 9 gives at most 9; a divisor of 0 or less is
            // replaced by 1, which gives 0 and avoids a division by zero. Codes not listed store
            // 0.
            value = v switch
            {
                2 => 2,
                14 => app.Field.makParDat[0] + 30000,
                3 => srnd(app) % (h[ScrVar.RandomMax] + 1 is var m && m > 0 ? m : 1),
                _ => 0,
            };
        }
        // Keeps the low 16 bits, so 35000 is stored as -30536; the cases below test the uncut
        // value.
        h[n] = (short)value;
        switch (n)
        {
            case 436 when value == 9998:
            {
                int e = chk_event(app, h[ScrVar.EffectBackground]);
                h[ScrVar.MapEventFound] = (short)e;
                // 9999 means that no event was found. Only a found event is started automatically.
                if (e != 9999)
                {
                    app.Script.auto_ev_flg = true;
                    app.m_IsEnableAutoEveFadeOutStart = false;
                }
                else SetDisableAutoEveFadeOutStart(app);
                break;
            }
            case 462:
                ScrShopRequest(app, value);
                break;
            case 439:
                // 2 goes on with the event found before and 1 looks for one. 0 forgets it and
                // then, if the event in map_msg_eve may be set, raises its flag directly: event 12
                // raises flag 242.
                if (value == 2) eve_msg_go_chk_sub(app, h[ScrVar.MapEventFound]);
                else if (value == 1) eve_msg_go_chk(app);
                else if (value == 0)
                {
                    h[ScrVar.MapEventFound] = 9999;
                    eve_msg_go_chk_sub(app, 9999);
                    if (app.Script.map_msg_eve is >= 0 and <= 149 && flg_eve_sys_set_chk(app, app.Script.map_msg_eve)) app.scr_flg[230 + app.Script.map_msg_eve] = 1;
                }
                break;
        }
        app.Script.chrMakChk = true;
    }

    /// <summary>The shop and menu requests of variable 462.</summary>
    private void ScrShopRequest(GameLib app, int value)
    {
        // Without parameters the first entry may be left over from an earlier trigger, so it is
        // zeroed before p0 is read.
        if (app.Script.makParCnt <= 0) app.Field.makParDat[0] = 0;
        int p0 = app.Field.makParDat[0], lv = app.scr_hensu[ScrVar.ShopLevel];
        // Requests 1 and 2 pass the trigger's first parameter, 7 and 11 use fixed numbers, and 6
        // opens the quest screen without shop_req. Other values request nothing.
        switch (value)
        {
            case 11: shop_req(app, 11, 500, -1, false, 0, true); break;
            case 7: shop_req(app, 7, 999, lv, false, 0, true); break;
            case 2: shop_req(app, 2, p0, lv, true, 0, true); break;
            case 1: shop_req(app, 1, p0, lv, false, 0, true); break;
            case 6:
                app.Script.shop_mode = ShopMenuData.MODE_MISSION_BUY;
                app.sftKeyChg = 2;
                app.sftKeyChg2 = 0;
                app.Script.scr_msg_skip_disp_flg = 0;
                Glb.Wk.menu_soft_key_draw = true;
                ScreenRequest(app, "Menu08_Quest", 1, 5, 10);
                break;
        }
    }

    /// <summary>Opcode 38: the event number of the current trigger's parameters, into the cell (or scr_work32).</summary>
    public void scr_op_event_no(GameLib app, int p)
    {
        // The one operand is read both ways: as a value, to recognise 6666, and as a label, for
        // the cell that receives the result.
        int a = get_scr_code(app, p, SCR_VALUE);
        int c = get_scr_code(app, p, SCR_POS);
        short[] h = app.scr_hensu;
        int[] par = app.Field.makParDat;
        if (a == 6666)
        {
            int v449 = h[ScrVar.ItemCheckCode] & 0xFFFF;
            // The high byte counts thousands and the low byte units: 0x0305 gives 3 * 1000 + 5 +
            // 20000 = 23005.
            if (c >= 0) set_scr_work(app, c, (v449 >> 8) * 1000 + (v449 & 255) + 20000);
            h[ScrVar.EventSkip] = (short)(app.m_IsEnableScriptSkip ? 1 : 0);
            return;
        }
        int n = app.Script.makParCnt;
        // Character 230 counts as 0; any other gives its last three digits, so 1005 gives 5.
        int vbase = h[ScrVar.EventChar] == 230 ? 0 : h[ScrVar.EventChar] % 1000;
        long e;
        if (n >= 3)
        {
            bool computed = true;
            if (n >= 4)
            {
                // With a fourth parameter, the third is also a flag number. A fourth of 0 wants
                // that flag to be 0, any other wants it to be 1, 2 or 4; if it is not, the number
                // is 8888. A flag outside the array counts as 0.
                int fl = (uint)par[2] < (uint)app.scr_flg.Length ? (byte)app.scr_flg[par[2]] : 0;
                computed = par[3] == 0 ? fl == 0 : fl is 1 or 2 or 4;
            }
            // Parameters 1, 2, 3 give 30000 + 10000 + 200 + 3 = 40203.
            e = computed ? 30000L + par[0] * 10000L + par[1] * 100L + par[2] % 100 : 8888;
        }
        else if (n == 2) e = par[1] % 1000 + par[0] * 1000L;
        else if (n == 1) e = vbase + par[0] * 1000L;
        else e = vbase;
        // A number that does not fit 16 bits, such as 70506 from parameters 4, 5, 6, waits in
        // scr_work32 for the next numbered message, and the cell is not written.
        if (e >= 65536)
        {
            app.Script.scr_work32 = (int)e;
            return;
        }
        app.Script.scr_work32 = 0;
        if (c >= 0) set_scr_work(app, c, (int)e);
        else ScrFault(app, "opcode 38: no cell");
    }

    /// <summary>Opcode 33: the warp of the current trigger's parameters.</summary>
    public void scr_op_worp(GameLib app, int kind)
    {
        // Tested before anything is changed, so a refused warp leaves routes, zoom and requests as
        // they were.
        if (WarpTargetOutside(app) is { } refused)
        {
            EngineLog.Warn(refused);
            return;
        }
        worp_chr_clr(app);
        route_ctrl_init(app, 1);
        zoom_target_set(app, -1, -1);
        // With the player at 0 hit points the warp ends here: routes and zoom are already reset,
        // but no map change is requested.
        if ((uint)app.plyIdx < 229 && app.Field.gchr_hp[app.plyIdx] == 0) return;
        efe_wait_set(app, 1);
        // -1 stands for "no position given"; of the cases below only the one with four or more
        // parameters puts a position here.
        app.Script.worpPosX = -1;
        app.Script.worpFlg = kind == 99 ? 3 : 4;
        short[] h = app.scr_hensu;
        int[] par = app.Field.makParDat;
        switch (app.Script.makParCnt)
        {
            case 0:
                // Map and floor share one number, map * 4 + floor: map 10, floor 2 gives 42.
                // Without parameters the current map is entered again.
                app.Script.worpMap = h[ScrVar.Map] * 4 + h[ScrVar.Floor];
                h[ScrVar.EndRequest] = 6;
                break;
            case 1:
                if (par[0] is >= 192 and <= 196) h[ScrVar.EndRequest] = 3;
                else
                {
                    app.Script.worpMap = par[0];
                    h[ScrVar.EndRequest] = 6;
                }
                break;
            case 2:
                break;
            case 3:
                // Three parameters move the character without requesting a map change.
                chara_worp(app, par[0], par[1], par[2]);
                if (app.Script.scr_tobi_flg != 0) app.Script.scr_tobi_flg = 2;
                break;
            default:
                app.Script.worpPosX = par[0];
                app.Script.worpPosY = par[1];
                app.Script.worpMuki = par[2];
                app.Script.worpMap = par[3];
                h[ScrVar.EndRequest] = 6;
                break;
        }
    }

    // A warp to a place on another map whose built base layer does not hold it: the party would stand in nothing.
    // Why it is refused, or null (a warp of fewer parameters, a map not built, a place inside).
    private string? WarpTargetOutside(GameLib app)
    {
        if (app.Script.makParCnt < 4) return null;
        int[] par = app.Field.makParDat;
        // Takes the packed number apart again: 42 gives map 10, floor 2.
        int map = (par[3] >> 2) & 63, floor = par[3] & 3;
        var (w, h) = MapBaseLayerSize(app, map, floor);
        if (w <= 0 || h <= 0) return null;
        // A cell is 60 units wide and high, so a map 20 cells wide takes x from 0 to 1199.
        if (par[0] >= 0 && par[1] >= 0 && par[0] < w * 60 && par[1] < h * 60) return null;
        return $"a warp to ({par[0]}, {par[1]}) on map {map} (floor {floor}) lies outside its {w} x {h} cells; the party stays";
    }

    /// <summary>The enclosure character whose area holds field character num, or -1.</summary>
    public int kakoi_hit_chk(GameLib app, int num)
    {
        if ((uint)num >= 229) return -1;
        int n = Math.Min(app.Script.kakoi_cnt, app.Field.kakoi_num.Length);
        for (int k = 0; k < n; k++)
        {
            int c = app.Field.kakoi_num[k];
            if ((uint)c >= 229) continue;
            // The lower edge belongs to the area and the upper does not: x 100 with size 60 holds
            // 100 to 159. Where areas overlap, the first in the list wins.
            if (app.Field.gchr_x[c] <= app.Field.gchr_x[num] && app.Field.gchr_x[num] < app.Field.gchr_x[c] + app.Field.gchr_atr_size_x[c]
                && app.Field.gchr_y[c] <= app.Field.gchr_y[num] && app.Field.gchr_y[num] < app.Field.gchr_y[c] + app.Field.gchr_atr_size_y[c])
                return c;
        }
        return -1;
    }

    public void checkDisableMessageSound(GameLib app)
    {
        // Only ever raises the flag; it does not lower it for other results, unlike
        // checkGetItemTbox, which sets its flag both ways.
        if (app.scr_flg[ScrFlg.ItemCheck] is 0 or 1) isDisableMessageSound = true;
    }

    public void checkGetItemTbox(GameLib app) => app.Script.isGetItemTbox = app.scr_flg[ScrFlg.ItemCheck] is 0 or 1;

    public void TboxMsgModeSet(GameLib app, int itemIdx)
    {
        // Reset first, so that the mode of an earlier box does not stay for this item.
        app.scr_hensu[ScrVar.TboxMessageMode] = 0;
        if (itemIdx == 336 && app.scr_hensu[ScrVar.TboxItem] >= 2) app.scr_hensu[ScrVar.TboxMessageMode] = 6;
    }
}
