namespace Orvenne;

// Field start of a new or loaded game, the map position variables of a save place, and the two
// pop-up lists emptied when a map's characters are made.
public partial class gameSystem
{
    /// <summary>Field start of a new or loaded game.</summary>
    public void gctrl_game_init(GameLib app)
    {
        sys_dialog_ctrl_init(app);
        app.Field.local_map_jmp = 0;
        app.Field.chr_make_pos_typ = 0;
        initAirShipWorp();
    }

    /// <summary>Empties the system dialog's title and message.</summary>
    public void sys_dialog_ctrl_init(GameLib app)
    {
        sys_dialog_titile = "";
        sys_dialog_msg = "";
    }

    /// <summary>
    /// Sets the map position variables 412 and 413 from the map position table: of the current map
    /// for 999, else of the map of save place <paramref name="worp_num"/>. Maps below 1 have none.
    /// </summary>
    public void set_map_pos(GameLib app, int worp_num)
    {
        int map = worp_num == 999 ? app.scr_hensu[ScrVar.Map] : GetPlaceToMap(app, worp_num);
        if (map < 1) return;
        short[] e = map_pos_tbl.Row(map - 1);
        if (e.Length < 2) return;
        short[] v = app.scr_hensu;
        v[ScrVar.WorldPlayerX] = unchecked((short)(e[0] * 60 + v[ScrVar.WorldOffsetX]));
        v[ScrVar.WorldPlayerY] = unchecked((short)(e[1] * 60 + v[ScrVar.WorldOffsetY]));
    }

    public void eat_data_init(GameLib app)
    {
        PopUpListClear(app.eat_keep_data);
        app.Script.eat_keep_max = 0;
    }

    public void que_data_init(GameLib app)
    {
        PopUpListClear(app.que_keep_data);
        app.Field.que_keep_max = 0;
    }

    private static void PopUpListClear(int[,] list)
    {
        for (int i = 0; i < list.GetLength(0); i++) list[i, 0] = list[i, 1] = -1;
    }

    /// <summary>The world a map belongs to: there is one.</summary>
    public int get_now_world_sub(GameLib app, int map_idx) => 0;
}
