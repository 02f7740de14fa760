namespace Orvenne;

// The least of the field that the script engine calls, until the field is written: warp and route
// resets do nothing, a warp on the map moves the player's position, and the field's own step after
// the script plays the movement routes.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>Position of the view object (pixels).</summary>
        public int view_object_x, view_object_y;
    }

    public void worp_chr_clr(GameLib app) { }

    public void route_ctrl_init(GameLib app, int mode) { }

    public void zoom_target_set(GameLib app, int x, int y) { }

    /// <summary>
    /// Moves the player to pixel position (x, y) facing muki on the current map; while the screen closes for a
    /// warp (wait phase 1) the destination is only stored and carried out when the screen is closed.
    /// </summary>
    public void chara_worp(GameLib app, int x, int y, int muki)
    {
        if (app.efe_wait_pha == 1)
        {
            app.efe_wait_worp_x = (short)x;
            app.efe_wait_worp_y = (short)y;
            app.efe_wait_worp_muki = (sbyte)muki;
            return;
        }
        if ((uint)app.plyIdx >= 229) return;
        app.gchr_x[app.plyIdx] = app.gchr_object_x[app.plyIdx] = (short)x;
        app.gchr_y[app.plyIdx] = app.gchr_object_y[app.plyIdx] = (short)y;
        if (muki != 127) app.gchr_muki[app.plyIdx] = (sbyte)muki;
    }

    /// <summary>The monster group of a map cell; -1 (none) until maps are loaded.</summary>
    public int monster_group_get(GameLib app, int x, int y) => -1;

    /// <summary>The field's own step after the script: the registered movement routes play.</summary>
    public void run_scr_field_step(GameLib app, bool scriptLock) => move_route_play(app);
}
