using Orvenne.GTEXT1;

namespace Orvenne;

// The least field the game flow needs: the map's script runs, the field shows the map number on a
// tiled ground, the map images reload after a pause, and Esc opens the end dialog (the back key).
// The field's screen-effect step runs after the script, and the chasing particle effects move.
public partial class gameSystem
{
    public void field_step_run_scr(GameLib app)
    {
        run_scr(app);
        field_effect_step(app, Scr_lock_chk(app));
        tefe_chase_ctrl(app);
        // A free frame (no script holds control) shows the field's own soft keys; a message left
        // soft key 2 on the history, which would take the back key instead of the end dialog.
        if (!Scr_lock_chk(app))
        {
            app.sftKeyChg = 1;
            app.sftKeyChg2 = 4;
            FieldMenuCtrl(app);
        }
    }

    // The map label of the field, made again only when the map changes.
    private string? field_map_label;
    private (bool First, int Map, int Floor) field_map_label_of;

    private string FieldMapLabel(bool first, int map, int floor)
    {
        if (field_map_label == null || field_map_label_of != (first, map, floor))
        {
            field_map_label = $"Orvenne {(first ? "I" : "II")}  map {map}-{floor}";
            field_map_label_of = (first, map, floor);
        }
        return field_map_label;
    }

    public void paint_scr(GameLib app)
    {
        // A screen shake draws the ground displaced over black while more than one frame remains.
        var (sx, sy) = (0, 0);
        if (app.efe_draw_flg == 7 && app.efe_draw_time > 1)
            (sx, sy) = GDATA.GDAT.ShakeOffset(app.efe_draw_st_time - app.efe_draw_time);
        FillScreen(app, sx != 0 || sy != 0 ? 0 : 0x203018);
        for (int y = 0; y < 11; y++)
        for (int x = 0; x < 19; x++)
            fillRectRGB(x * 60 + 1 + sx, y * 60 + 1 + sy, 58, 58, unchecked((int)0xFF000000) | (((x + y) & 1) == 0 ? 0x3C7A3C : 0x346A34), 0, 1);
        int map = app.scr_hensu[460], floor = app.scr_hensu[461];
        // The map label keeps to the strip above the portraits (they start 40 pixels from the top).
        window_draw(app, 8, 2, 300, 36, 32, 1, 100, 100);
        __setColor(app, 0xFFFFFF);
        drawString_sub(app, FieldMapLabel(app.orven1_flg, map, floor), 24, 10, 0);
        // The player: in the middle until something places it (a warp), then on its cell.
        int p = (uint)app.plyIdx < 229 ? app.plyIdx : 0, px = app.gchr_x[p], py = app.gchr_y[p];
        if (px == 0 && py == 0) fillRectRGB(568 - 20, 320 - 30, 40, 60, unchecked((int)0xFFE0C040), 0, 1);
        else fillRectRGB(px + 10 + sx, py + sy, 40, 60, unchecked((int)0xFFE0C040), 0, 1);
        // The map's script may be showing a message: Enter turns its pages, Esc opens the history.
        // Particle effects of scripts lie over the ground, under the message.
        efe_control();
        shared_data.draw_3d_flg = 0;
        draw_req_effect(0, 0);
        efe_particle_draw(app);
        // Talk balloons over the characters, then the overlay's message steps (portraits, window,
        // page, name plate) and the top messages over everything of the field.
        fukidasi_draw(app);
        cock_disp(app);
        // Script screen effects (fades, wipes, flashes) lie over the field and its message.
        efe_draw(app);
        // The player stands still on this ground: its target is where it is, so the back key is free.
        app.gchr_object_x[0] = app.gchr_x[0];
        app.gchr_object_y[0] = app.gchr_y[0];
        // The soft keys of this frame: while a screen shows its back button, the back key is the screen's.
        SoftKeyDraw(app);
        if ((app.joyTrg & 256) != 0 && app.game_end_flg == 0 && !JkGUI.Bridge.IsActive) app.game_end_flg = 1;
    }

    public void map_img_free(GameLib app) => image_delete(app, 50);

    /// <summary>One step of the map image reload; non-zero when it made progress.</summary>
    public int map_img_set(GameLib app) => 1;
}
