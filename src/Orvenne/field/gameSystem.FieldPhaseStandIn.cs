using Orvenne.GTEXT1;

namespace Orvenne;

// The least field the game flow needs: the map's script runs, the field shows the map number on a
// tiled ground, the map images reload after a pause, and Esc opens the end dialog (the back key).
public partial class gameSystem
{
    public void field_step_run_scr(GameLib app)
    {
        run_scr(app);
        // A free frame (no script holds control) shows the field's own soft keys; a message left
        // soft key 2 on the history, which would take the back key instead of the end dialog.
        if (!Scr_lock_chk(app))
        {
            app.sftKeyChg = 1;
            app.sftKeyChg2 = 4;
        }
    }

    public void paint_scr(GameLib app)
    {
        FillScreen(app, 0x203018);
        for (int y = 0; y < 11; y++)
        for (int x = 0; x < 19; x++)
            fillRectRGB(x * 60 + 1, y * 60 + 1, 58, 58, unchecked((int)0xFF000000) | (((x + y) & 1) == 0 ? 0x3C7A3C : 0x346A34), 0, 1);
        int map = app.scr_hensu[460], floor = app.scr_hensu[461];
        window_draw(app, 20, 20, 420, 60, 32, 1, 100, 100);
        __setColor(app, 0xFFFFFF);
        string game = app.orven1_flg ? "I" : "II";
        drawString_sub(app, $"Orvenne {game}  map {map}-{floor}", 40, 38, 0);
        fillRectRGB(568 - 20, 320 - 30, 40, 60, unchecked((int)0xFFE0C040), 0, 1);
        // The map's script may be showing a message: Enter turns its pages, Esc opens the history.
        scr_msg_draw(app);
        // Script screen effects (fades, wipes, flashes) lie over the field and its message.
        efe_draw(app);
        // The player stands still on this ground: its target is where it is, so the back key is free.
        app.gchr_object_x[0] = app.gchr_x[0];
        app.gchr_object_y[0] = app.gchr_y[0];
        if ((app.joyTrg & 256) != 0 && app.game_end_flg == 0) app.game_end_flg = 1;
    }

    public void map_img_free(GameLib app) => image_delete(app, 50);

    /// <summary>One step of the map image reload; non-zero when it made progress.</summary>
    public int map_img_set(GameLib app) => 1;
}
