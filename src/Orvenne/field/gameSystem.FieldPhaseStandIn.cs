namespace Orvenne;

// The least field the game flow needs: the map's script runs, the real field is drawn, and Esc opens
// the end dialog (the back key).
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

    public void paint_scr(GameLib app)
    {
        // Before the map's characters exist the screen is plain black (white at the story's flag 101 = 2).
        if (app.eveChrCnt < 1)
        {
            FillScreen(app, app.scr_flg[101] == 2 ? 0xFFFFFF : 0);
            return;
        }
        gctrl_v2_ctrl_draw(app);
        // The map's script may be showing a message: Enter turns its pages, Esc opens the history.
        // Particle effects of scripts lie over the ground, under the message.
        efe_control();
        shared_data.draw_3d_flg = 0;
        draw_req_effect(0, 0);
        efe_particle_draw(app);
        // The overlay's message steps (portraits, window, page, name plate) and the top messages over
        // everything of the field (the talk balloons are drawn with the field).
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
}
