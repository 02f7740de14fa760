namespace Orvenne;

// The least of the field's return-place lookups that the message warp needs until the field's own
// escape handling is written: the map of a save place and the exit of a destination map.
public partial class gameSystem
{
    /// <summary>The map of save place <paramref name="place"/>; the last entry for places beyond the table, -1 without one.</summary>
    public int GetPlaceToMap(GameLib app, int place)
    {
        int[] t = save_place_chg_map_tbl;
        if (t.Length == 0 || place < 0) return -1;
        return t[Math.Min(place, t.Length - 1)];
    }

    /// <summary>
    /// Fills the warp request with the exit of destination <paramref name="mapID"/>: its only exit, or
    /// the exit whose entry 7 + 1 is variable 429; with no match the party stays where it is.
    /// </summary>
    public void escape_data_set(GameLib app, int mapID)
    {
        short[][][] all = map_escape_tbl;
        if ((uint)mapID >= (uint)all.Length || all[mapID] is not { Length: > 0 } exits) return;
        short[]? e = null;
        if (exits.Length == 1) e = exits[0];
        else
        {
            foreach (short[] x in exits)
            {
                if (x.Length > 7 && x[7] + 1 == app.scr_hensu[429])
                {
                    e = x;
                    break;
                }
            }
        }
        if (e == null || e.Length < 3)
        {
            if ((uint)app.plyIdx < (uint)app.gchr_x.Length)
            {
                app.worpPosX = app.gchr_x[app.plyIdx];
                app.worpPosY = app.gchr_y[app.plyIdx];
            }
            app.worpMap = app.scr_hensu[460] * 4;
            return;
        }
        app.worpMap = e[0] * 4;
        app.worpPosX = e[1] * 60;
        app.worpPosY = e[2] * 60;
        if (e.Length > 6 && e[6] >= 0) app.scr_hensu[421] = e[6];
    }
}
