namespace Orvenne;

// The older menu stack: up to 10 self-drawn menus, each a row of four handlers (control, draw, return
// and the step run after a fade). Only the older self-drawn menus push rows, so in the running game the
// stack stays empty and menu_exec returns at once.
public partial class gameSystem
{
    public const int MENU_STACK_MAX = 10, MENU_FUNC_CTRL = 0, MENU_FUNC_DRAW = 1, MENU_FUNC_RET = 2, MENU_FUNC_RET_AFTER = 3;

    public readonly Action<GameLib>?[][] menu_func_tbl = new Action<GameLib>?[MENU_STACK_MAX][];
    public int menu_func_exec_idx, menu_fade_time, menu_fade_add_time, menu_fade_add_flg;
    public bool menu_ret_snd_cancel_flg, menu_ret_cancel_flg, menu_ret_req_flg;

    /// <summary>At start-up: every row gets its four empty handlers.</summary>
    public void menu_init(GameLib app)
    {
        for (int i = 0; i < MENU_STACK_MAX; i++) menu_func_tbl[i] = new Action<GameLib>?[4];
        MenuStackCountersClear(app);
    }

    /// <summary>On returning to the title or ending the game: every handler cleared, the stack empty.</summary>
    public void menu_work_init(GameLib app)
    {
        foreach (Action<GameLib>?[]? row in menu_func_tbl)
            if (row != null) Array.Clear(row);
        MenuStackCountersClear(app);
    }

    private void MenuStackCountersClear(GameLib app)
    {
        app.delegate_idx = 0;
        menu_ret_snd_cancel_flg = menu_ret_cancel_flg = menu_ret_req_flg = false;
    }

    /// <summary>
    /// Runs handler <paramref name="idx"/> of the top menu. A draw call while a fade runs steps the fade
    /// first (at its end the top's return-after handler runs) and draws the menu below the top one
    /// without its touch keys.
    /// </summary>
    public void menu_exec(GameLib app, int idx)
    {
        int top = app.delegate_idx - 1;
        if (top < 0 || top >= MENU_STACK_MAX || (uint)idx > MENU_FUNC_RET_AFTER) return;
        menu_func_exec_idx = idx;
        menu_fade_add_flg = 0;
        if (idx == MENU_FUNC_DRAW && menu_fade_time != 0)
        {
            menu_fade_add_flg = 2;
            menu_fade_time += menu_fade_add_time;
            bool ended = menu_fade_add_time < 0 ? menu_fade_time <= 0 : menu_fade_add_time > 0 && menu_fade_time >= 0;
            // With nothing below the top (the menu under it has gone) the fade has nothing to show: it ends now.
            if (ended || top < 1)
            {
                menu_fade_time = 0;
                menu_fade_add_flg = 0;
                MenuHandler(top, MENU_FUNC_RET_AFTER)?.Invoke(app);
                if (menu_fade_time == 0)
                {
                    MenuHandler(top, idx)?.Invoke(app);
                    return;
                }
            }
            if (top >= 1)
            {
                app.sys_key_req_cancel = true;
                try
                {
                    MenuHandler(top - 1, MENU_FUNC_DRAW)?.Invoke(app);
                }
                finally
                {
                    app.sys_key_req_cancel = false;
                }
            }
            menu_fade_add_flg = 1;
        }
        MenuHandler(top, idx)?.Invoke(app);
        menu_fade_add_flg = 0;
    }

    private Action<GameLib>? MenuHandler(int row, int idx) => menu_func_tbl[row] is { } r ? r[idx] : null;

    /// <summary>Pops the top menu: its four steps cleared (the row is free for the next push); the touch keys' wait ends either way.</summary>
    public void kill_menu(GameLib app)
    {
        if (app.delegate_idx > 0)
        {
            app.delegate_idx--;
            if ((uint)app.delegate_idx < MENU_STACK_MAX && menu_func_tbl[app.delegate_idx] is { } row) Array.Clear(row);
        }
        shared_data.sys_key_req_wait = 0;
    }
}
