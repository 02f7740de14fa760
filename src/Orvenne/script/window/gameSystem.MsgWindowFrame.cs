namespace Orvenne;

// The message window's frame and its place in the field overlay's drawing: the frame across the
// screen, and the message layer's step that the overlay calls with its draw bits.
public partial class gameSystem
{
    /// <summary>The window frame of the message window: the full screen width, 160 high.</summary>
    public void msg_window_draw(GameLib app, int x, int y, int mode) =>
        window_draw(app, x, y, 2 * screen_ofx + 1136, 160, 0x80, 2, 100, 100);

    /// <summary>
    /// The message layer's part of the overlay's drawing for the draw bits drw, in the order the drawing
    /// relies on: the page's commands first, then the portraits, the frame, the page and the name plate.
    /// Returns the bits it drew.
    /// </summary>
    public OverlayParts scr_msg_layer_draw(GameLib app, OverlayParts drw)
    {
        var done = OverlayParts.None;
        if ((drw & OverlayParts.Message) != 0) scr_msg_code_set(app, false);
        if ((drw & OverlayParts.Portraits) != 0 && app.scr_hensu[ScrVar.EventSkip] == 0)
        {
            bup_slots_draw(app, (drw & OverlayParts.Message) != 0 || app.Message.bup_disp_no_msg);
            done |= OverlayParts.Portraits;
        }
        bool tbox = app.Script.scr_tbox_msg_flg != 0;
        if (((drw & OverlayParts.Window) != 0 || app.Message.scr_msg_win_put_flg != 0) && app.Message.mes_quest_data_draw == 0 && !tbox)
        {
            bool barChoice = app.Script.scr_msg_wait == 2 && MsgBarLayoutChosen(app) && app.Message.scr_msg_shop_msg_flg == 0 && app.Script.yad_plate_flg != 1;
            if (touch_pos_x[0] >= 0 || first_touch_pos_x[0] >= 0) talk_press_held = true;
            if (!barChoice)
            {
                scr_msg_window_draw(app, -screen_ofx, screen_ofy + MSG_BASE_Y);
                bup_emo_window_draw(app);
                MsgWindowClickKey(app);
                done |= OverlayParts.Window;
            }
            scr_msg_waku_draw = 0;
        }
        else scr_msg_waku_draw++;
        if ((drw & OverlayParts.Message) != 0 && (scr_msg_waku_draw == 0 || scr_msg_waku_draw >= 2))
        {
            scr_msg_draw(app);
            if (!tbox) scr_name_draw(app);
            done |= OverlayParts.Message;
        }
        return done;
    }

    /// <summary>
    /// The press held now was down while the message window was on screen: it turned the talk's pages (the last
    /// one closes the window before the field reads the press), so the field does not take it as its own.
    /// Cleared once no finger or button is down.
    /// </summary>
    public bool talk_press_held;

    /// <summary>Forgets the talk's press once it is released (the frame step calls it after reading the input).</summary>
    public void TalkPressRelease()
    {
        if (touch_pos_x[0] < 0 && first_touch_pos_x[0] < 0) talk_press_held = false;
    }

    /// <summary>
    /// A click in the window is the decide key while a page types or waits, so the mouse turns the pages as
    /// Enter does. Choice rows register their own keys; buttons over the window (Return, History) have lower
    /// key numbers and so take their clicks first.
    /// </summary>
    private void MsgWindowClickKey(GameLib app)
    {
        if (app.Script.scr_msg_wait is not (0 or 1 or 6 or 7) || app.Script.rireki_disp_flg) return;
        sys_key_req(KEY_DIR_SELECT, -screen_ofx, screen_ofy + MSG_BASE_Y, 2 * screen_ofx + 1136, 160, 1, 2, false);
    }
}
