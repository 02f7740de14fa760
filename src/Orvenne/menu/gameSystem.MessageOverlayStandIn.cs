namespace Orvenne;

// The least of the field overlay that the message window needs: its message steps in the order the
// drawing relies on (the page's commands first, then the portraits, the frame, the page and the name plate),
// and the top messages of the overlay's display step.
public partial class gameSystem
{
    /// <summary>The overlay's message steps for the draw bits drw; returns the bits it drew.</summary>
    public int cock_wrt(GameLib app, int drw)
    {
        int done = 0;
        if ((drw & 0x400) != 0) scr_msg_code_set(app, false);
        if ((drw & 0x200) != 0 && app.scr_hensu[465] == 0)
        {
            bup_slots_draw(app, (drw & 0x400) != 0 || app.bup_disp_no_msg);
            done |= 0x200;
        }
        bool tbox = app.scr_tbox_msg_flg != 0;
        if (((drw & 8) != 0 || app.scr_msg_win_put_flg != 0) && app.mes_quest_data_draw == 0 && !tbox)
        {
            bool barChoice = app.scr_msg_wait == 2 && MsgBarLayoutChosen(app) && app.scr_msg_shop_msg_flg == 0 && app.yad_plate_flg != 1;
            if (!barChoice)
            {
                scr_msg_window_draw(app, -screen_ofx, screen_ofy + MSG_BASE_Y);
                bup_emo_window_draw(app);
                done |= 8;
            }
            scr_msg_waku_draw = 0;
        }
        else scr_msg_waku_draw++;
        if ((drw & 0x400) != 0 && (scr_msg_waku_draw == 0 || scr_msg_waku_draw >= 2))
        {
            scr_msg_draw(app);
            if (!tbox) scr_name_draw(app);
            done |= 0x400;
        }
        return done;
    }

    /// <summary>The overlay's display step as far as messages go: the top messages over everything of the field.</summary>
    public void cock_disp_msg(GameLib app)
    {
        if (app.top_msg_tbl_cnt > 0) top_msg_draw(app);
    }

    /// <summary>
    /// Once per frame: the requested parts are drawn and their request bits cleared; a part that was
    /// not drawn stays requested, and bits set meanwhile remain. Then the top messages.
    /// </summary>
    public void cock_disp(GameLib app)
    {
        app.map_rewrite_flg = false;
        int f = app.cptDrw;
        app.cptDrw = 0;
        int d = cock_wrt(app, f);
        app.cptDrw |= f & ~d;
        cock_disp_msg(app);
    }
}
