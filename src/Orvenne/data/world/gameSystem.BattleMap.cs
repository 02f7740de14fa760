namespace Orvenne;

// The battle background of the battle being set up: the script's field, the dungeon map's own
// background and its area changes, the vehicle, or the world-map terrain under the party.
public partial class gameSystem
{
    /// <summary>The background number of the battle being set up (the 3D scene "bg_map/btbg" + two digits).</summary>
    public int BtlMapIdxGet(GameLib app)
    {
        short[] v = app.scr_hensu;
        if (app.scr_btl_field >= 0 && v[ScrVar.BattleGroup] != 300 && ((v[ScrVar.MessageGame] != 0 && v[ScrVar.MessageGameKind] == 0) || v[ScrVar.MessageGameKind] is 2 or 18 or 19))
            return app.scr_btl_field;
        if (v[ScrVar.Map] > 0) return BtlDungeonMapIdxGet(app, v[ScrVar.Map] - 1);
        if (app.scr_flg[ScrFlg.Riding] is 1 or 4) return GDAT.BTBG_VEHICLE;
        int x = (uint)app.plyIdx < (uint)app.Field.gchr_x.Length ? app.Field.gchr_x[app.plyIdx] / 60 : 0;
        int y = (uint)app.plyIdx < (uint)app.Field.gchr_y.Length ? app.Field.gchr_y[app.plyIdx] / 60 : 0;
        int p0 = Cell(app.Field.map_data_put, x, y) is int b and >= 0 ? b & 0xFFFF : 0;
        int p1 = Cell(app.Field.map_ex_data, x, y) ?? -1, p2 = Cell(app.Field.map_ex_data2, x, y) ?? -1;
        return GDAT.BtlBgChoice(0, GetMapStopAreaView(0, 0), 0, p0, p1, p2, map_layer_ptn_ofs_tbl[0]);
    }

    private static int? Cell(int[]?[] layer, int x, int y) =>
        (uint)x < (uint)layer.Length && layer[x] is { } col && (uint)y < (uint)col.Length ? col[y] : null;

    private static int? Cell(short[]?[] layer, int x, int y) =>
        (uint)x < (uint)layer.Length && layer[x] is { } col && (uint)y < (uint)col.Length ? col[y] : null;

    /// <summary>
    /// The background of dungeon map idx + 1: its area change or its own background. A map beyond the
    /// background table (the second game's maps 35-54) takes its row of the table past it when it has
    /// one, else the background of the first map that loads the same map data; it has no light or bloom
    /// override.
    /// </summary>
    public int BtlDungeonMapIdxGet(GameLib app, int idx)
    {
        int area = GetMapStopAreaView(0, 0);
        if ((uint)idx >= (uint)GDAT.btl_btbg_tbl.Length)
        {
            int past = idx - GDAT.btl_btbg_tbl.Length;
            sbyte[] own = ReferenceEquals(GDAT.btl_btbg_tbl, GDATA.WorldTables<GDATA.Orven2Rows>.btl_btbg_tbl) ? GDATA.Orven2Rows.BackgroundsPastTable : [];
            if ((uint)past < (uint)own.Length && own[past] >= 0) return own[past];
            int same = MapWithSameData(idx + 1);
            EngineLog.Info($"battle on map {idx + 1}: no background row; the background of map {same}");
            if (same <= 0) return 0;
            idx = same - 1;
            if ((uint)idx >= (uint)GDAT.btl_btbg_tbl.Length) return 0;
            return GDAT.btl_btbg_tbl[idx];
        }
        return GDAT.BtlBgChoice(idx + 1, area, 0, 0, -1, -1, map_layer_ptn_ofs_tbl[0]);
    }
}
