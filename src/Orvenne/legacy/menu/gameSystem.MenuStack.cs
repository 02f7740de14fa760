namespace Orvenne;

// The older menu stack: up to 10 self-drawn menus, each a row of four handlers (control, draw, return
// and the step run after a fade). Only the older self-drawn menus push rows, so in the running game the
// stack stays empty and menu_exec returns at once.
public partial class gameSystem
{
    public const int MENU_STACK_MAX = 10, MENU_FUNC_CTRL = 0, MENU_FUNC_RET = 2, MENU_FUNC_RET_AFTER = 3;

    public readonly Action<GameLib>?[][] menu_func_tbl = new Action<GameLib>?[MENU_STACK_MAX][];
    public int menu_func_exec_idx, menu_fade_time, menu_fade_add_time, menu_fade_add_flg;
    public bool menu_ret_snd_cancel_flg, menu_ret_req_flg;

    private void MenuStackCountersClear(GameLib app)
    {
        app.delegate_idx = 0;
        menu_ret_snd_cancel_flg = menu_ret_cancel_flg = menu_ret_req_flg = false;
    }

    private Action<GameLib>? MenuHandler(int row, int idx) => menu_func_tbl[row] is { } r ? r[idx] : null;
}
