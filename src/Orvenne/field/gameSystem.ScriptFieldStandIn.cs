namespace Orvenne;

// The least of the field that the script engine calls, until the field is written: warp and route
// resets do nothing, a warp on the map moves the player's position, treasure boxes are remembered
// as opened, and the field's own step after the script does nothing.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>Position of the view object (pixels).</summary>
        public int view_object_x, view_object_y;
    }

    /// <summary>Boxes opened, as (map, box) pairs.</summary>
    public readonly HashSet<(int Map, int Box)> standInOpenedBoxes = [];

    /// <summary>Treasure boxes of the current map (none until maps are loaded).</summary>
    public int standInTboxCount;

    public void worp_chr_clr(GameLib app) { }

    public void route_ctrl_init(GameLib app, int mode) { }

    public void zoom_target_set(GameLib app, int x, int y) { }

    /// <summary>Moves the player to cell (x, y) facing muki on the current map.</summary>
    public void chara_worp(GameLib app, int x, int y, int muki)
    {
        if ((uint)app.plyIdx >= 229) return;
        app.gchr_x[app.plyIdx] = app.gchr_object_x[app.plyIdx] = (short)(x * 60);
        app.gchr_y[app.plyIdx] = app.gchr_object_y[app.plyIdx] = (short)(y * 60);
        if (muki != 127) app.gchr_muki[app.plyIdx] = (sbyte)muki;
    }

    public int tbox_cnt_get(GameLib app) => standInTboxCount;

    public void tbox_open(GameLib app, int map, int box) => standInOpenedBoxes.Add((map, box));

    public void tbx_open_set(GameLib app, int chr) { }

    public void fairy_init(GameLib app) { }

    /// <summary>The monster group of a map cell; -1 (none) until maps are loaded.</summary>
    public int monster_group_get(GameLib app, int x, int y) => -1;

    /// <summary>The field's own step after the script (player control, characters): nothing yet.</summary>
    public void run_scr_field_step(GameLib app, bool scriptLock) { }
}
