using Orvenne.App;
using Orvenne.Script;

namespace Orvenne;

// The message history: the last 150 lines shown, oldest first, with the speaker's name stored as a
// line of its own when the speaker changes. A full store drops its oldest line for each new one.
public partial class gameSystem
{
    public const int HISTORY_MAX = 150;

    public partial class GameLib
    {
        /// <summary>The rows of the choice page shown, kept until one is taken (its answer alone is stored).</summary>
        public readonly MessageLines history_choice_rows = new(10);
    }

    /// <summary>Appends the non-blank entries of the capture record (entry 0 the speaker, 1 to 10 the lines).</summary>
    public void msg_rireki_set(GameLib app)
    {
        for (int i = 0; i < app.save_now_scr_msg.Length; i++)
        {
            ReadOnlySpan<char> s = app.save_now_scr_msg.Span(i);
            if (!s.IsEmpty && s is not " ")
            {
                if (app.scr_keep_msg_idx >= HISTORY_MAX)
                {
                    app.scr_keep_msg.DropFirst();
                    Array.Copy(app.scr_keep_name_idx, 1, app.scr_keep_name_idx, 0, HISTORY_MAX - 1);
                    app.scr_keep_msg_idx = HISTORY_MAX - 1;
                }
                int at = Math.Max(0, app.scr_keep_msg_idx);
                app.scr_keep_msg.Copy(at, app.save_now_scr_msg, i);
                app.scr_keep_name_idx[at] = -1;
                if (i == 0)
                {
                    app.scr_keep_name_idx[at] = 1;
                    app.Message.keep_scr_name_idx = app.Message.name_win_cod;
                }
                app.save_now_scr_msg[i] = "";
                app.scr_keep_msg_idx = at + 1;
            }
            app.now_scr_msg[i] = "";
            app.Script.key_zero_cnt_time = 0;
        }
    }

    /// <summary>
    /// The hand-off of a fully shown page: once the page is typed whole, its speaker (when it changed)
    /// and its lines go to the store, once per page.
    /// </summary>
    public void msg_history_handoff(GameLib app)
    {
        if (app.Script.scr_msg_draw_chk <= 0) return;
        app.Script.scr_msg_draw_chk = 0;
        if (app.Script.scr_msg_record == 0) return;
        app.Script.scr_msg_record = 0;
        if (app.Message.scr_msg_shop_msg_flg != 0) return;
        // The speaker's name goes first when the page's name plate names another speaker than the last one kept.
        int who = app.Message.name_win_idx;
        app.save_now_scr_msg[0] = who is not (999 or -1) && who != app.Message.keep_scr_name_idx ? get_chr_name(app, who) : "";
        bool choice = MsgChoiceRows(app) > 0;
        for (int i = 0; i < 10; i++)
        {
            // The line as the window drew it, or its plain text when nothing of it was drawn; a choice page's
            // rows wait for the answer: only the row taken goes to the store.
            var into = choice ? app.history_choice_rows : app.save_now_scr_msg;
            int at = choice ? i : i + 1;
            if (app.now_scr_msg.LineLength(i + 1) > 0) into.Copy(at, app.now_scr_msg, i + 1);
            else into.Copy(at, app.a_msg[i]);
            if (choice) app.save_now_scr_msg[i + 1] = "";
            else app.history_choice_rows[i] = "";
        }
        msg_rireki_set(app);
    }

    /// <summary>The answer taken from a choice page (its row at the shown position) goes to the store as a line.</summary>
    public void msg_history_choice_taken(GameLib app, int shownRow)
    {
        bool taken = (uint)shownRow < (uint)app.history_choice_rows.Length && !app.history_choice_rows.Span(shownRow).IsWhiteSpace();
        if (taken) app.save_now_scr_msg.Copy(1, app.history_choice_rows, shownRow);
        app.history_choice_rows.Clear();
        if (!taken) return;
        msg_rireki_set(app);
    }

    /// <summary>The stored lines in order; a speaker line is prefixed with the speaker mark.</summary>
    public List<string> GetRirekiText(GameLib app)
    {
        var list = new List<string>(app.scr_keep_msg_idx);
        string mark = GTEXT1.TEXT1.no[7152] ?? "";
        for (int i = 0; i < app.scr_keep_msg_idx; i++)
            list.Add(app.scr_keep_name_idx[i] != -1 ? mark + app.scr_keep_msg[i] : app.scr_keep_msg[i] ?? "");
        return list;
    }

    /// <summary>The speaker index of each kept message, in the same order (-1 for none).</summary>
    public List<short> GetRirekiNameIdx(GameLib app)
    {
        var list = new List<short>(app.scr_keep_msg_idx);
        for (int i = 0; i < app.scr_keep_msg_idx; i++) list.Add(app.scr_keep_name_idx[i]);
        return list;
    }

    public int GetRirekiMax(GameLib app) => app.scr_keep_msg_idx;

    /// <summary>History buttons: 0 button 8, 1 button 9 while the active field button is the history, 2 button 5.</summary>
    public bool hp_history_btn_chk(GameLib app, int mode) => mode switch
    {
        0 => Input_GetButtonDown(8),
        1 => app.c_menu_return[1] == 12 && Input_GetButtonDown(9),
        2 => Input_GetButtonDown(5),
        _ => false,
    };

    /// <summary>The history screen of the history now shown: 0 none (the back key ends it), 1 opening, 2 open (it closes itself).</summary>
    public int rireki_screen_state;
    private int rireki_screen_wait;
    private bool rireki_screen_over;

    /// <summary>Frames the history screen may take to appear before the back key ends the history instead.</summary>
    public const int RIREKI_SCREEN_WAIT = 60;

    /// <summary>
    /// Opens the history: the shown state and its key delay, and the history screen in field use (phase 1) with a
    /// layer fade: on layer 1 over screens already running (made non-interactable first), else alone on layer 0.
    /// </summary>
    public void rireki_init(GameLib app)
    {
        app.sftKeyChg2 = app.sftKeyChg = 0;
        app.Script.scr_msg_skip_disp_flg = 0;
        app.Script.rireki_disp_flg = true;
        app.Message.rireki_key_wait = 2;
        var b = JkGUI.Bridge.Instance;
        // The screen opens whenever the screens' manager is there: over running screens, or on its own
        // (the field's talk runs with no screen up, and the manager starts its driver for this one).
        rireki_screen_state = b.m_Manager != null ? 1 : 0;
        rireki_screen_wait = 0;
        rireki_screen_over = JkGUI.Driver.IsRunning;
        if (rireki_screen_state == 0) return;
        JkGUI.Bridge.FadeSpeed = 10;
        if (rireki_screen_over)
        {
            b.SetInteractableOtherLayer(1, false);
            b.JkGUIAdd(JkGUI.Config.EPrefab.Menu08_Rireki, 1, 1, JkGUI.ETransition.FadeLayer);
        }
        else b.JkGUIBegin(JkGUI.Config.EPrefab.Menu08_Rireki, 0, 1, JkGUI.ETransition.FadeLayer);
    }

    // The history screen's state each frame: it counts as up from its request until it has closed (or
    // failed to appear within the wait). True once a screen that was up has gone by itself.
    private bool rireki_screen_step()
    {
        bool shown = JkGUI.Bridge.IsContainPrefab(JkGUI.Config.EPrefab.Menu08_Rireki);
        if (rireki_screen_state == 1)
        {
            if (shown) rireki_screen_state = 2;
            else if (++rireki_screen_wait > RIREKI_SCREEN_WAIT) rireki_screen_state = 0;
        }
        else if (rireki_screen_state == 2 && !shown)
        {
            rireki_screen_state = 0;
            if (rireki_screen_over) JkGUI.Bridge.Instance.SetInteractableOtherLayer(1, true);
            return true;
        }
        return false;
    }

    // Closes the screen of the history: over other screens only its own layer (the others take input
    // again); alone, the whole framework it started.
    private void rireki_screen_close()
    {
        if (rireki_screen_state == 0) return;
        rireki_screen_state = 0;
        var b = JkGUI.Bridge.Instance;
        JkGUI.Bridge.FadeSpeed = 8;
        if (rireki_screen_over || JkGUI.Bridge.IsContainPrefab(JkGUI.Config.EPrefab.Game02_tbox00))
        {
            b.SetInteractableOtherLayer(1, true);
            b.JkGUIEndLayer(1, JkGUI.ETransition.None, null);
        }
        else b.JkGUIEnd(JkGUI.ETransition.FadeLayer, false);
    }

    /// <summary>
    /// Each frame while the history is shown: keys held off; after two frames the back key (Esc, or a click on
    /// Return) closes it and the screen it opened.
    /// </summary>
    public void rireki_draw(GameLib app)
    {
        app.Script.key_zero_cnt_time = 0;
        app.Script.not_key_zero_cnt_time = 3;
        app.Script.scr_msg_draw_cnt = app.Script.scr_msg_draw_cnt_old = 0;
        shared_data.sys_window_flg = (shared_data.sys_window_flg & ~SysWindow.MessagePage) | SysWindow.Window;
        if (app.Message.rireki_key_wait > 0)
        {
            app.Message.rireki_key_wait--;
            return;
        }
        app.sftKeyChg = 2;
        bool gone = rireki_screen_step();
        if (!gone)
        {
            if ((app.joyOldOffTrg & KEY_BACK) == 0)
            {
                // The overlay's buttons, the Return button among them (the back label of soft key 1).
                cock_waku_draw(app);
                return;
            }
            snd_req_sub(app, 27, 1);
            rireki_screen_close();
        }
        app.Script.rireki_disp_flg = false;
        if (Scr_lock_chk(app))
        {
            app.sftKeyChg = 0;
            app.sftKeyChg2 = 12;
        }
        shared_data.sys_window_flg &= ~SysWindow.Window;
        if (app.Message.itemIdxKeepFlag && !app.Message.menu_memo_jump)
        {
            app.genFlg = app.Message.genFlgKeep;
            app.Message.itemIdxKeepFlag = false;
        }
        cock_waku_draw(app);
    }
}
