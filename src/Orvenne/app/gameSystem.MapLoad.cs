namespace Orvenne;

// The map resource routine: over three logic steps it loads the map's picture and tables, the
// common script and the map's script, resets the per-map state and clears the way for the field.
public partial class gameSystem
{
    public IEnumerator<object?> coroutine_map_res_read(GameLib app)
    {
        int cellsX = (screen_width + 59) / 60, cellsY = (screen_height + 59) / 60;
        yield return null;
        if (coroutine_pha == 1)
        {
            if (app.fldNum != app.scr_hensu[460] || app.plaNum != app.scr_hensu[461])
            {
                app.fldNum = app.scr_hensu[460];
                app.plaNum = app.scr_hensu[461];
            }
        }
        coroutine_pha = 2;
        app.mapNum = app.scr_hensu[461] + 4 * app.scr_hensu[460];
        if (app.scr_hensu[421] == 999) app.scr_hensu[257] = 0;
        else
        {
            scr_map_load(app, ScriptStore, japan);
            app.scr_hensu[251] = 3;
        }
        app.scr_hensu[422] = 0;
        app.mnuFlg = 0;
        app.selMnu = 0;
        app.joy_wait = 8;
        app.scr_min_x = app.scr_min_y = 0;
        app.scr_max_x = app.map_size_x * 60;
        app.scr_max_y = app.map_size_y * 60;
        _ = cellsX + cellsY;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        GSYS.res_unload_req_flg = 1;
        yield return null;
        app.scr_flg[59] = (sbyte)(app.scr_flg[60] == 1 ? 1 : app.scr_flg[60] != 0 ? 3 : 0);
        app.scr_flg[60] = 0;
        coroutine_pha = 0;
        GSYS.res_unload_req_flg = 1;
        if (app.scr_hensu[1255] < 0) app.scr_hensu[1255] = 0;
        if (app.scr_hensu[1257] < 0) app.scr_hensu[1257] = 0;
    }
}
