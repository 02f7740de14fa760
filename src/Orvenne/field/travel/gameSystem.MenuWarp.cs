namespace Orvenne;

// The warp menu and the escape: the screens' map-warp command fills the map change request and
// starts the leaving effect; the party goes to the exit of its place inside a map, or to the
// destination's landing cell on the world map, with the ship or the airship when it comes along.
// Here the airship comes along in vehicle states 2 to 4 and the ship only in state 1 (elsewhere
// state 4 is the ship's). The change itself happens when the end request 6 is handled.
public partial class gameSystem
{
    /// <summary>Set by an escape from inside a map.</summary>
    public bool hen_rst_cancel_flg;

    /// <summary>Warps the party to a world point chosen in a menu, or out of the current place (<see cref="menu_warp_exec"/>).</summary>
    public void WarpFromMenu(GameLib app, int mapID, int mode) => menu_warp_exec(app, mapID, mode);

    /// <summary>
    /// Warps the party to world point <paramref name="mapID"/> (world map) or out of the current place
    /// (inside a map); mode 1 from the screens. An escape whose exit leads into a map not built does
    /// nothing (one log line): the party is not dropped into an empty map.
    /// </summary>
    public void menu_warp_exec(GameLib app, int mapID, int mode)
    {
        short[] v = app.scr_hensu;
        if (v[ScrVar.Map] > 0 && EscapeExitRefused(app, GetPlaceToMap(app, v[ScrVar.SavePlace]))) return;
        app.efe_draw_flg = 0;
        app.menu_open_flg = false;
        app.fldNum = -1;
        app.Script.worpMuki = 3;
        app.Script.worpFlg = 2;
        v[ScrVar.EndRequest] = 6;
        efe_set(app, 13, 20, 9999, 9999, 0);
        app.Script.map_effect_mode = 2;

        bool inside = v[ScrVar.Map] > 0;
        int dest = mapID;
        if (inside)
        {
            dest = GetPlaceToMap(app, v[ScrVar.SavePlace]);
            app.Field.worpPosOffX = app.Field.worpPosOffY = 0;
            escape_data_set(app, dest);
            if (v[ScrVar.SavePlace] is >= 1 and <= 16) v[ScrVar.LastTown] = v[ScrVar.SavePlace];
            hen_rst_cancel_flg = true;
        }
        else
        {
            v[ScrVar.Map] = 0;
            app.Script.worpMap = 0;
            if (JumpCell(map_jump_pos_tbl, dest) is { } cell)
            {
                app.Script.worpPosX = cell[0] * 60;
                app.Script.worpPosY = cell[1] * 60;
            }
            if ((uint)dest < (uint)world_point_table.Length)
            {
                v[ScrVar.WorldPlayerX] = (short)(world_point_table[dest].PosX * 60);
                v[ScrVar.WorldPlayerY] = (short)(world_point_table[dest].PosY * 60);
            }
            if (v[ScrVar.SavePlace] is >= 1 and <= 16) v[ScrVar.LastTown] = v[ScrVar.SavePlace];
            app.Field.worp_name_bk = -1;
            app.Field.worp_bit_bk = -1;
            v[ScrVar.SavePlace] = 0;
        }
        if (mode == 1)
        {
            shared_data.key_spr_not_draw = 0;
            v[ScrVar.MessageGame] = v[ScrVar.MessageGameKind] = 0;
            app.image_ptn[1] = (short)(v[ScrVar.Leader] + 85);
        }

        sbyte ride = app.scr_flg[ScrFlg.Riding];
        if ((!inside && world_flg_ride_map_get(app, 1) != 0) || ride == 1)
            BringVehicle(app, ship_jump_pos_tbl, dest, 1, 414, 415, 39, 54, ride == 1);
        if ((!inside && world_flg_ride_map_get(app, 2) != 0) || ride is >= 2 and <= 4)
        {
            app.Script.air_ship_addy = 0;
            app.Script.air_ship_ofy = 0;
            BringVehicle(app, air_ship_jump_pos_tbl, dest, 2, 405, 406, 40, 58, ride is >= 2 and <= 4);
        }
        app.scr_flg[ScrFlg.Riding] = 0;
        shared_data.key_spr_not_draw = 0;
        checkMapInEveTyp(v[ScrVar.Map]);
    }

    private static short[]? JumpCell(short[][] table, int i) =>
        (uint)i < (uint)table.Length && table[i] is { Length: >= 2 } r ? r : null;

    /// <summary>
    /// Vehicle <paramref name="vehicle"/> (1 ship, 2 airship; also its field character) comes along: it faces
    /// down, is marked placed on the world map, and it and the player stand at the table's cell for the
    /// destination plus the area offsets, stored in variables <paramref name="xVar"/>, <paramref name="yVar"/>
    /// and the vehicle's stored position; a party riding it gathers its followers.
    /// </summary>
    private void BringVehicle(GameLib app, short[][] table, int dest, int vehicle, int xVar, int yVar, int dirFlag, int markFlag, bool riding)
    {
        short[] v = app.scr_hensu;
        app.scr_flg[dirFlag] = 3;
        app.scr_flg[markFlag] = 1;
        if (JumpCell(table, dest) is { } cell)
        {
            int x = cell[0] * 60 + app.Script.map_move_ofs_x, y = cell[1] * 60 + app.Script.map_move_ofs_y;
            foreach (int c in new[] { app.plyIdx, vehicle })
            {
                if ((uint)c >= GCHR_MAX) continue;
                app.Field.gchr_x[c] = app.Field.gchr_object_x[c] = (short)x;
                app.Field.gchr_y[c] = app.Field.gchr_object_y[c] = (short)y;
            }
            v[xVar] = (short)x;
            v[yVar] = (short)y;
        }
        world_flg_ride_map_set(app, vehicle, 1);
        world_ride_pos_set(app, vehicle - 1, 0, v[xVar]);
        world_ride_pos_set(app, vehicle - 1, 1, v[yVar]);
        world_ride_pos_set(app, vehicle - 1, 2, app.scr_flg[dirFlag]);
        if (riding) fairy_init(app);
    }

    /// <summary>
    /// The escape area of the current place that holds the player's cell (the first listed wins),
    /// -1 for none; an escape from inside it leads to the area's own destination.
    /// </summary>
    public void EscapePosChgChk(GameLib app)
    {
        app.Script.escapePosChgTblIdx = -1;
        int place = app.scr_hensu[ScrVar.SavePlace], p = app.plyIdx;
        if ((uint)place >= (uint)map_escape_chg_tbl.Length || (uint)p >= GCHR_MAX) return;
        sbyte[] list = map_escape_chg_tbl[place];
        if (list.Length == 0 || list[0] == -1) return;
        int cx = app.Field.gchr_object_x[p] / 60, cy = app.Field.gchr_object_y[p] / 60;
        foreach (sbyte r in list)
        {
            if ((uint)r >= (uint)map_escape_chg_ex_tbl.Length || map_escape_chg_ex_tbl[r] is not { Length: >= 4 } a) continue;
            if (cx >= a[0] && cx <= a[2] && cy >= a[1] && cy <= a[3])
            {
                app.Script.escapePosChgTblIdx = r;
                return;
            }
        }
    }
}
