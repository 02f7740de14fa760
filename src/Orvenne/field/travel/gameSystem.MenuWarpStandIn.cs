namespace Orvenne;

// The warp menu's routine that the screens' map-warp command runs, until the field's warp menu is
// written: the map change request is filled and the leaving effect starts; the party goes to the exit
// of its place inside a map, or to the destination's landing cell on the world map, with the ship or
// airship when it comes along.
public partial class gameSystem
{
    /// <summary>Set by an escape from inside a map.</summary>
    public bool hen_rst_cancel_flg;

    /// <summary>Warps the party to world point <paramref name="mapID"/> (world map) or out of the current place (inside a map); mode 1 from the screens.</summary>
    public void menu_warp_exec(GameLib app, int mapID, int mode)
    {
        short[] v = app.scr_hensu;
        app.efe_draw_flg = 0;
        app.menu_open_flg = false;
        app.fldNum = -1;
        app.worpMuki = 3;
        app.worpFlg = 2;
        v[257] = 6;
        efe_set(app, 13, 20, 9999, 9999, 0);
        app.map_effect_mode = 2;

        bool inside = v[460] > 0;
        int dest = mapID;
        if (inside)
        {
            dest = GetPlaceToMap(app, v[421]);
            app.worpPosOffX = app.worpPosOffY = 0;
            escape_data_set(app, dest);
            if (v[421] is >= 1 and <= 16) v[1275] = v[421];
            hen_rst_cancel_flg = true;
        }
        else
        {
            v[460] = 0;
            app.worpMap = 0;
            if (JumpCell(map_jump_pos_tbl, dest) is { } cell)
            {
                app.worpPosX = cell[0] * 60;
                app.worpPosY = cell[1] * 60;
            }
            if ((uint)dest < (uint)world_point_table.Length)
            {
                v[412] = (short)(world_point_table[dest].PosX * 60);
                v[413] = (short)(world_point_table[dest].PosY * 60);
            }
            if (v[421] is >= 1 and <= 16) v[1275] = v[421];
            app.worp_name_bk = -1;
            app.worp_bit_bk = -1;
            v[421] = 0;
        }
        if (mode == 1)
        {
            shared_data.key_spr_not_draw = 0;
            v[437] = v[438] = 0;
            app.image_ptn[1] = (short)(v[1222] + 85);
        }

        sbyte ride = app.scr_flg[37];
        if ((!inside && world_flg_ride_map_get(app, 1) != 0) || ride == 1)
        {
            app.scr_flg[39] = 3;
            app.scr_flg[54] = 1;
            if (PlaceVehicle(app, ship_jump_pos_tbl, dest, 1) is var (x, y))
            {
                v[414] = (short)x;
                v[415] = (short)y;
            }
            world_flg_ride_map_set(app, 1, 1);
            world_ride_pos_set(app, 0, 0, v[414]);
            world_ride_pos_set(app, 0, 1, v[415]);
            world_ride_pos_set(app, 0, 2, app.scr_flg[39]);
            if (ride == 1) fairy_init(app);
        }
        if ((!inside && world_flg_ride_map_get(app, 2) != 0) || ride is >= 2 and <= 4)
        {
            app.air_ship_addy = 0;
            app.air_ship_ofy = 0;
            app.scr_flg[40] = 3;
            app.scr_flg[58] = 1;
            if (PlaceVehicle(app, air_ship_jump_pos_tbl, dest, 2) is var (x, y))
            {
                v[405] = (short)x;
                v[406] = (short)y;
            }
            world_flg_ride_map_set(app, 2, 1);
            world_ride_pos_set(app, 1, 0, v[405]);
            world_ride_pos_set(app, 1, 1, v[406]);
            world_ride_pos_set(app, 1, 2, app.scr_flg[40]);
            if (ride is >= 2 and <= 4) fairy_init(app);
        }
        app.scr_flg[37] = 0;
        shared_data.key_spr_not_draw = 0;
        checkMapInEveTyp(v[460]);
    }

    private static short[]? JumpCell(short[][] table, int i) =>
        (uint)i < (uint)table.Length && table[i] is { Length: >= 2 } r ? r : null;

    /// <summary>Puts the player and field character <paramref name="chr"/> at the table's cell for the destination plus the area offsets.</summary>
    private static (int X, int Y)? PlaceVehicle(GameLib app, short[][] table, int dest, int chr)
    {
        if (JumpCell(table, dest) is not { } cell) return null;
        int x = cell[0] * 60 + app.map_move_ofs_x, y = cell[1] * 60 + app.map_move_ofs_y;
        foreach (int c in new[] { app.plyIdx, chr })
        {
            if ((uint)c >= (uint)app.gchr_x.Length) continue;
            app.gchr_x[c] = (short)x;
            app.gchr_y[c] = (short)y;
        }
        return (x, y);
    }
}
