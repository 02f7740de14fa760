namespace Orvenne;

// Where an escape leads: the map of a save place, and the exit of that map from the exit table.
public partial class gameSystem
{
    /// <summary>
    /// The map number of save place <paramref name="place"/>: a place beyond the table counts as the
    /// last entry; a negative place counts as place 0 (the field map), with a log line.
    /// </summary>
    public int GetPlaceToMap(GameLib app, int place)
    {
        int[] t = save_place_chg_map_tbl;
        if (t.Length == 0) return 0;
        if (place < 0)
        {
            EngineLog.Warn($"place {place} has no map; taken as place 0");
            place = 0;
        }
        return t[Math.Min(place, t.Length - 1)];
    }

    /// <summary>
    /// Fills the warp request with the exit of destination map <paramref name="mapID"/>: its only exit,
    /// or of several the one whose element 7 + 1 is variable 429; for a map beyond the exit table, the
    /// world map beside the mark of its entrance point (<see cref="EscapeEntrancePoints"/>). Without a
    /// matching exit, for a map with neither, and for an exit into a map without a built base layer or
    /// onto a cell outside it (one log line: the party is not dropped into nothing), the party stays where it is.
    /// </summary>
    public void escape_data_set(GameLib app, int mapID)
    {
        short[]? e = EscapeExitRefused(app, mapID) ? null : EscapeExitGet(app, mapID);
        if (e == null)
        {
            if ((uint)mapID >= (uint)map_escape_tbl.Length) EngineLog.Warn($"map {mapID} has no exit row nor entrance point; the party stays");
            if ((uint)app.plyIdx < (uint)app.Field.gchr_x.Length)
            {
                app.Script.worpPosX = app.Field.gchr_x[app.plyIdx];
                app.Script.worpPosY = app.Field.gchr_y[app.plyIdx];
            }
            app.Script.worpMap = app.scr_hensu[ScrVar.Map] * 4;
            return;
        }
        app.Script.worpMap = e[0] * 4;
        app.Script.worpPosX = e[1] * 60;
        app.Script.worpPosY = e[2] * 60;
        if ((uint)mapID >= (uint)map_escape_tbl.Length || map_escape_tbl[mapID].Length == 1)
        {
            app.Field.worpPosOffX = e[3];
            app.Field.worpPosOffY = e[4];
        }
        if (e[6] >= 0) app.scr_hensu[ScrVar.SavePlace] = e[6];
    }

    /// <summary>The exit an escape from map <paramref name="mapID"/> takes; null when there is none.</summary>
    private short[]? EscapeExitGet(GameLib app, int mapID)
    {
        short[][][] all = map_escape_tbl;
        if (mapID >= all.Length) return EscapeEntranceExit(mapID - all.Length);
        if (mapID < 0 || all[mapID] is not { Length: > 0 } exits) return null;
        if (exits.Length == 1) return exits[0].Length >= 8 ? exits[0] : null;
        foreach (short[] x in exits)
            if (x.Length >= 8 && x[7] + 1 == app.scr_hensu[ScrVar.EscapePoint]) return x;
        return null;
    }

    // Entry i of the entrance points (map = exit rows + i) as an exit: onto the world map at the party's
    // landing cell of that point, which a warp to it also takes, the place becoming the world map's.
    private short[]? EscapeEntranceExit(int i)
    {
        if ((uint)i >= (uint)EscapeEntrancePoints.Length || JumpCell(map_jump_pos_tbl, EscapeEntrancePoints[i]) is not { } cell) return null;
        return [0, cell[0], cell[1], 0, 0, 0, 0, 0];
    }

    /// <summary>
    /// Whether an escape from the current place leads anywhere: inside an escape area, from a place on
    /// the field map, from a map with an exit row or an entrance point onto a cell of a built base
    /// layer. An item or skill that escapes is not used up when this is false (a map whose exit leads
    /// into a map not built yet has nowhere to go).
    /// </summary>
    public bool IsEscapeEnable(GameLib app)
    {
        if (app.Script.escapePosChgTblIdx != -1) return true;
        int m = GetPlaceToMap(app, app.scr_hensu[ScrVar.SavePlace]);
        return m < 1 || EscapeExitGet(app, m) is { } e && EscapeExitBuilt(app, e);
    }

    // Whether an exit's cell lies inside the built base layer of its map.
    private bool EscapeExitBuilt(GameLib app, short[] e)
    {
        var (w, h) = MapBaseLayerSize(app, e[0], 0);
        return (uint)e[1] < (uint)w && (uint)e[2] < (uint)h;
    }

    /// <summary>
    /// Whether the exit of map <paramref name="mapID"/> leads into a map whose base layer is not built,
    /// or onto a cell outside it: then the escape is refused, with one log line.
    /// </summary>
    private bool EscapeExitRefused(GameLib app, int mapID)
    {
        if (EscapeExitGet(app, mapID) is not { } e || EscapeExitBuilt(app, e)) return false;
        EngineLog.Warn($"the exit of map {mapID} leads to cell ({e[1]}, {e[2]}) of map {e[0]}, which its built base layer does not hold; the escape is refused");
        return true;
    }
}
