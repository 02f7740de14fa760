namespace Orvenne;

// The monster book's own dialog: a message the decide key or a tap closes (mode 0), or a question with
// two buttons (modes 1 and 2: receive one, receive all), the first of them the cancel button.
public partial class gameSystem
{
    public void SetZukanDialogData(GameLib app, int mode, string[] str_tbl, string[] ans_tbl)
    {
        app.selAsk = 0;
        app.Menu.zukanDialogMode = mode;
        dialogData = new DialogData(str_tbl, ans_tbl, mode);
    }

    /// <summary>One frame of the book's dialog: 0 open, 1 cancelled or closed, 2 the answer of mode 1, 3 that of mode 2.</summary>
    public int ZukanDialogCtrl(GameLib app)
    {
        switch (app.Menu.zukanDialogMode)
        {
            case 0:
                if (!get_ok_key(app, 0x4000)) return 0;
                snd_req_sub(app, 27, 1);
                return 1;
            case 1 or 2:
                int r = zukan_dialog_ctrl(app);
                if (r == 2)
                {
                    snd_req_sub(app, 27, 1);
                    snd_req_sub(app, 21, 1);
                    return app.Menu.zukanDialogMode == 1 ? 2 : 3;
                }
                if (r == 1) snd_req_sub(app, 27, 1);
                return r == 1 ? 1 : 0;
            default:
                return 0;
        }
    }

    /// <summary>
    /// The question's input for a frame: a tap on a button chooses it, back cancels (1), left and right move the
    /// cursor round the buttons (0), the decide key or a tap answers 1 on the cancel button and 2 on another.
    /// </summary>
    public int zukan_dialog_ctrl(GameLib app)
    {
        int n = Math.Max(1, dialogData.btn_tbl?.Length ?? 1);
        int tap = -1;
        // Touch keys 14 and 15 are the buttons: the tap index counts from key 14, so it is the button's number.
        if ((app.joyCnt & 0x8C9) == 0 && get_tap_key(app, 0xC000, 0, out tap) && tap >= 0 && tap < n)
        {
            dialogData.pos = tap;
            return dialogData.pos == 0 ? 1 : 2;
        }
        if ((app.joyOldOffTrg & KEY_BACK) != 0) return 1;
        if ((app.joyTrg & (_KEY_DIR_LEFT | _KEY_DIR_RIGHT)) != 0)
        {
            snd_req_sub(app, 26, 1);
            int step = (app.joyTrg & _KEY_DIR_LEFT) != 0 ? -1 : 1;
            dialogData.pos = ((dialogData.pos + step) % n + n) % n;
            return 0;
        }
        if ((app.joyTrg & _KEY_DIR_SELECT) != 0) return dialogData.pos == 0 ? 1 : 2;
        return 0;
    }
}
