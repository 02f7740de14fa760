namespace Orvenne;

// The screen effects of the field frame around warps and encounters.
public partial class gameSystem
{
    /// <summary>
    /// The screen effects of the field step: a wait phase closes or opens the screen on the player
    /// (phase 2 starts the opening); outside events and messages a running effect is stepped, and a
    /// finished encounter transition starts the battle. An effect is stepped once per frame. True when
    /// the running effect took the frame from the player.
    /// </summary>
    public bool field_effect_step(GameLib app, bool scriptLock)
    {
        bool stepped = false;
        if (app.efe_wait_pha != 0)
        {
            if (app.efe_wait_pha == 2)
            {
                efe_wait_set(app, 3);
                whiteFog?.FadeOut(0);
            }
            disp_efe_ctrl(app);
            app.map_rewrite_flg = true;
            stepped = true;
        }
        if (scriptLock || stepped || app.Script.scr_msg_wait != 0) return false;
        if (app.efe_draw_flg == 0 || (app.efe_draw_flg & EfeFinished) != 0) return false;
        disp_efe_ctrl(app);
        app.map_rewrite_flg = true;
        app.Message.cptDrw &= ~OverlayParts.Window;
        if ((app.efe_draw_flg & EfeFinished) == 0) return true;
        if (app.Script.map_effect_mode == 1)
        {
            app.gamPha = PHA_BTL_INIT;
            ImageEffectOff(app);
        }
        app.Script.map_effect_mode = 0;
        app.efe_draw_flg = 0;
        return true;
    }
}
