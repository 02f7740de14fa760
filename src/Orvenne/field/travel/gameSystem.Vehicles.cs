namespace Orvenne;

// The ship and the airship of the world map. Vehicle state (flag 37): 0 on foot, 1 and 4 the ship,
// 2 and 3 the airship. Outside the world map each vehicle's position and facing are kept in the
// vehicle store (variables and flags named by world_ride_pos_idx_tbl). Getting off needs the cell
// ahead (ship) or under the player (airship) to allow it; the boarding and leaving events
// themselves are script states the map scripts run.
public partial class gameSystem
{
    /// <summary>Field characters of the vehicles on the world map.</summary>
    public const int SHIP_CHR = 1, AIRSHIP_CHR = 2;

    /// <summary>Value pos_mode (0 x, 1 y, 2 facing) of vehicle mode (0 ship, 1 airship, 2) from the vehicle store; 0 for none.</summary>
    public short world_ride_pos_get(GameLib app, int mode, int pos_mode)
    {
        int at = pos_mode == 2 ? 6 + mode : pos_mode is 0 or 1 ? 2 * mode + pos_mode : -1;
        if (mode < 0 || at < 0 || at >= world_ride_pos_idx_tbl.Length) return 0;
        int t = world_ride_pos_idx_tbl[at];
        if (pos_mode == 2) return (uint)t < (uint)app.scr_flg.Length ? app.scr_flg[t] : (short)0;
        return (uint)t < (uint)app.scr_hensu.Length ? app.scr_hensu[t] : (short)0;
    }

    /// <summary>The airship state given on entering the world map with the airship.</summary>
    public int airship_typ_get(GameLib app) => 2;

    /// <summary>Whether the airship the player rides flies high enough to be drawn over everything.</summary>
    public bool airship_top_chk(GameLib app, int num) => num == app.plyIdx && app.scr_flg[ScrFlg.Riding] is 2 or 3 && app.Script.air_ship_ofy > 47;

    /// <summary>The talk test of num at (x, y) toward vec; mode 768 names the vehicle ahead (2 airship, 3 ship), else -1.</summary>
    public int talk_chk_2(GameLib app, int num, int x, int y, int vec, int mode)
    {
        int r = talk_chk_sub(app, num, x, y, vec, mode, -1, -1);
        if (mode != 768) return r;
        return r switch
        {
            SHIP_CHR => 3,
            AIRSHIP_CHR => 2,
            _ => -1,
        };
    }

    /// <summary>
    /// 1 when the party may leave the ship onto the cell ahead of the cell under the ship's middle (where the ship puts
    /// in): standable on foot, free of characters but the airship and kind 11, and not a refused tile.
    /// </summary>
    public int ship_oriru_chk(GameLib app)
    {
        int p = app.plyIdx;
        if ((uint)p >= GCHR_MAX) return 0;
        app.ship_chk_cancel = 1;
        int d = app.Field.gchr_muki[p] & 3;
        // The ship sails by pixels: a ship stopped part way over two cells leaves from the one under its middle.
        int cx = (app.Field.gchr_x[p] + app.Field.gchr_atr_size_x[p] / 2) / 60 * 60, cy = (app.Field.gchr_y[p] + app.Field.gchr_atr_size_y[p] / 2) / 60 * 60;
        int tx = cx + MukiDx[d] * 60, ty = cy + MukiDy[d] * 60;
        bool ok = land_hit_chk(app, p, tx, ty, -1) != 0;
        if (ok)
        {
            int c = chr_idx_search(app, p, tx, ty, 1);
            if (c is >= 0 and < GCHR_MAX && app.Field.gchr_char_type[c] != 11 && app.Field.gchr_image_num[c] != 99) ok = false;
        }
        if (ok)
        {
            int[,] cancel = app.orven1_flg || app.orven1_flg2 ? ORVEN1.ship_oriru_cancel_ptn_tbl : ORVEN2.ship_oriru_cancel_ptn_tbl;
            int mx = tx / 60, my = ty / 60;
            for (int layer = 0; layer < 3 && ok; layer++)
                if (InLandingRows(cancel, layer, LayerTile(app, layer, mx, my))) ok = false;
        }
        app.ship_chk_cancel = 0;
        return ok ? 1 : 0;
    }

    // The part a layer shows at a map cell: 0 the base layer, 1 the extra layer the cell queries
    // pick, 2 the second extra layer; -1 for none or off the map.
    private int LayerTile(GameLib app, int layer, int mx, int my)
    {
        if (!MapCellInside(app, mx, my)) return -1;
        return layer switch
        {
            0 => app.Field.map_data_put[mx]![my],
            1 => getMapExData(mx, my),
            _ => app.Field.map_ex2_data[mx]![my],
        };
    }

    // Whether the part lies in a row {layer, first, last} of the table for that layer.
    private static bool InLandingRows(int[,] rows, int layer, int part)
    {
        if (part < 0 || rows.GetLength(1) < 3) return false;
        for (int r = 0; r < rows.GetLength(0); r++)
            if (rows[r, 0] == layer && part >= rows[r, 1] && part <= rows[r, 2]) return true;
        return false;
    }

    /// <summary>1 when the airship may land at the player's position (mode 2: on the cell under its centre).</summary>
    public int airship_oriru_chk(GameLib app, int mode)
    {
        int p = app.plyIdx;
        if ((uint)p >= GCHR_MAX) return 0;
        int x = app.Field.gchr_x[p], y = app.Field.gchr_y[p];
        if (mode == 2)
        {
            x = (x + app.Field.gchr_atr_size_x[p] / 2) / 60 * 60;
            y = (y + app.Field.gchr_atr_size_y[p] / 2) / 60 * 60;
        }
        sbyte ride = app.scr_flg[ScrFlg.Riding];
        app.scr_flg[ScrFlg.Riding] = 0;
        bool ok = land_hit_chk(app, p, x, y, -1) != 0;
        app.scr_flg[ScrFlg.Riding] = ride;
        if (!ok || chr_hit_chk2(app, p, x, y, mode == 2) != -1) return 0;
        if (talk_chk_2(app, p, x, y, app.Field.gchr_move_muki[p], 0) != -1) return 0;
        return AirshipLandsOnPart(app, x / 60, y / 60) ? 1 : 0;
    }

    /// <summary>
    /// Whether the parts of map cell (mx, my) let the airship land: its first extra layer's part (with
    /// that layer's offset) in a layer-1 landing row when it has one, else its base part (with the base
    /// offset) in a layer-0 row.
    /// </summary>
    public bool AirshipLandsOnPart(GameLib app, int mx, int my)
    {
        if (!MapCellInside(app, mx, my)) return false;
        int ex = app.Field.map_ex_data[mx]![my];
        return ex >= 0
            ? InLandingRows(airship_trw_ptn_tbl, 1, ex + map_layer_ptn_ofs_tbl[1])
            : InLandingRows(airship_trw_ptn_tbl, 0, app.Field.map_data_put[mx]![my] + map_layer_ptn_ofs_tbl[0]);
    }

    /// <summary>The airship's landing cell: the cell under the player's centre (pixels).</summary>
    public void airship_ori_pos_hosei(GameLib app)
    {
        int p = app.plyIdx;
        if ((uint)p >= GCHR_MAX) return;
        app.Field.air_ship_obj_x = (short)((app.Field.gchr_x[p] + app.Field.gchr_atr_size_x[p] / 2) / 60 * 60);
        app.Field.air_ship_obj_y = (short)((app.Field.gchr_y[p] + app.Field.gchr_atr_size_y[p] / 2) / 60 * 60);
    }

    /// <summary>
    /// The vehicle button on offer (ship_btn_ctrl_typ) on the world map: on foot 3 before the ship
    /// (tid 1 or 3), 2 before the airship (tid 2); riding, 1 when the party may get off here; 0 else
    /// and inside a map.
    /// </summary>
    public void ship_btn_ctrl(GameLib app, int tid)
    {
        if (app.scr_hensu[ScrVar.Map] >= 1)
        {
            app.Field.ship_btn_ctrl_typ = 0;
            return;
        }
        app.Field.ship_btn_ctrl_typ = app.scr_flg[ScrFlg.Riding] switch
        {
            0 => tid is 1 or 3 ? 3 : tid == 2 ? 2 : 0,
            2 or 3 => airship_oriru_chk(app, 2) != 0 && airship_oriru_chk(app, 0) != 0 ? 1 : 0,
            1 or 4 => ship_oriru_chk(app) != 0 ? 1 : 0,
            _ => 0,
        };
    }

    /// <summary>The vehicle button: board the vehicle ahead, land the airship, or leave the ship.</summary>
    public void GetOffShipCtrl(GameLib app)
    {
        int p = app.plyIdx;
        if ((uint)p >= GCHR_MAX) return;
        switch (app.scr_flg[ScrFlg.Riding])
        {
            case 0:
                int t = talk_chk_2(app, p, app.Field.gchr_x[p], app.Field.gchr_y[p], app.Field.gchr_move_muki[p], 768);
                if (t == 3 && world_flg_ride_map_get(app, 3) != 0) Board(app, 40);
                else if (t == 2 && world_flg_ride_map_get(app, 2) != 0) AirshipBoard(app);
                app.mini_map_draw_time = 20;
                break;
            case 2 or 3:
                if (airship_oriru_chk(app, 2) == 0 || airship_oriru_chk(app, 0) == 0) break;
                airship_ori_pos_hosei(app);
                app.Script.air_ship_addy = -6;
                battle.jidou_muki = -1;
                app.mini_map_draw_time = 20;
                break;
            case 1 or 4:
                if (ship_oriru_chk(app) == 0) break;
                if (app.scr_flg[ScrFlg.Riding] == 1)
                {
                    // The ship sails by pixels and stops where the key is let go: it puts in on the water cell under
                    // its centre, so that the party steps ashore onto a whole cell and the ship waits on its cell.
                    if (!ShipPutsIn(app, p)) break;
                    ScriptStateRequest(app, 27);
                    app.Field.gchr_x[SHIP_CHR] = app.Field.gchr_object_x[SHIP_CHR] = app.Field.gchr_x[p];
                    app.Field.gchr_y[SHIP_CHR] = app.Field.gchr_object_y[SHIP_CHR] = app.Field.gchr_y[p];
                    world_ride_pos_set(app, 0, 0, app.Field.gchr_x[p]);
                    world_ride_pos_set(app, 0, 1, app.Field.gchr_y[p]);
                    app.mini_map_draw_time = 10;
                }
                battle.jidou_muki = -1;
                break;
        }
    }

    /// <summary>Boards the parked airship: its boarding event (script state 28), the rise from the ground, the flight's step size and music.</summary>
    public void AirshipBoard(GameLib app)
    {
        Board(app, 28);
        CelMoveCntSet(app, true);
        bgm_req(app, 0, 0);
    }

    /// <summary>
    /// The ship (the player aboard) on the cell under the player's centre, when the ship may lie there; else the ship
    /// stays where it is and the answer is false.
    /// </summary>
    public bool ShipPutsIn(GameLib app, int p)
    {
        var f = app.Field;
        int x = (f.gchr_x[p] + f.gchr_atr_size_x[p] / 2) / 60 * 60, y = (f.gchr_y[p] + f.gchr_atr_size_y[p] / 2) / 60 * 60;
        if (land_hit_chk(app, p, x, y, -1) == 0) return false;
        SetShipPos(f, p, x, y);
        return true;
    }

    private static void SetShipPos(FieldWork f, int p, int x, int y)
    {
        f.gchr_x[p] = f.gchr_object_x[p] = (short)x;
        f.gchr_y[p] = f.gchr_object_y[p] = (short)y;
        f.ply_fmov_x[p] = x << 16;
        f.ply_fmov_y[p] = y << 16;
    }

    // Boarding: the script state that runs it, the airship's height reset and the auto-walk dropped.
    private void Board(GameLib app, int state)
    {
        ScriptStateRequest(app, state);
        app.Script.air_ship_ofy = 0;
        app.Script.air_ship_addy = 6;
        battle.jidou_muki = -1;
    }

    // A script state for the map script to run (variable 254) with its start request (variable 251).
    private static void ScriptStateRequest(GameLib app, int state)
    {
        app.scr_hensu[ScrVar.EventKind] = (short)state;
        app.scr_hensu[ScrVar.EventStart] = 1;
    }

    /// <summary>Whether the parked airship (flag 58, variables 405/406) stands within a cell of the player on both axes.</summary>
    public bool IsAirShipRinsetu(GameLib app)
    {
        int p = app.plyIdx;
        if (app.scr_flg[ScrFlg.AirshipPlaced] == 0 || (uint)p >= GCHR_MAX) return false;
        return Math.Abs(app.scr_hensu[ScrVar.AirshipX] - app.Field.gchr_x[p]) <= 60 && Math.Abs(app.scr_hensu[ScrVar.AirshipY] - app.Field.gchr_y[p]) <= 60;
    }
}
