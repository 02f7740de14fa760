namespace Orvenne;

// The field frame's drawing passes: the map and its characters, then the script's
// particle effects and the overlay (the effects under the overlay, or over it while a menu is up).
public partial class gameSystem
{
    /// <summary>Draws the field's frame: the map, its characters, the effects and the overlay (<see cref="paint_scr"/>).</summary>
    public void DrawFieldFrame(GameLib app) => paint_scr(app);

    public void paint_scr(GameLib app)
    {
        if (app.eveChrCnt < 1)
        {
            FillScreen(app, app.scr_flg[ScrFlg.LoadingScreen] == 2 ? 0xFFFFFF : 0);
            return;
        }
        FrameStep(nameof(gctrl_v2_ctrl_draw));
        gctrl_v2_ctrl_draw(app);
        if (app.mnuFlg == 0)
        {
            paint_scr_effects(app);
            FrameStep(nameof(cock_disp));
            cock_disp(app);
        }
        else
        {
            FrameStep(nameof(cock_disp));
            cock_disp(app);
            paint_scr_effects(app);
        }
    }

    // The particle effects of scripts over the field.
    private void paint_scr_effects(GameLib app)
    {
        FrameStep(nameof(paint_scr_effects));
        efe_control();
        shared_data.draw_3d_flg = 0;
        draw_req_effect(0, 0);
        efe_particle_draw(app);
    }
}
