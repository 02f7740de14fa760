namespace Orvenne;

// The life of a self-drawn menu on the menu stack: the push (with the optional fade of a new menu over
// the one below), popping every menu with or without its return step, the slide's offset alone and the
// game selection's start values.
public partial class gameSystem
{
    /// <summary>Return calls a single unwinding gives a menu before it is popped without it (a menu that never pops itself).</summary>
    public const int MENU_RET_CALLS_MAX = 64;

    /// <summary>
    /// Pushes a menu: its control, draw and return steps and, in the after-fade slot, <paramref name="func_ret_func"/>.
    /// A full stack, or a row still in use above the top, drops the push silently. Pushed with
    /// <paramref name="fade"/> over another menu, the stack fades for 10 draw steps (the menu below stays
    /// visible for 9) and <paramref name="func_ini_func"/> runs once, now.
    /// </summary>
    public void add_menu(Action<GameLib> ctrl, Action<GameLib> draw, Action<GameLib> ret, bool fade,
        Action<GameLib>? func_ini_func, Action<GameLib>? func_ret_func)
    {
        GameLib app = gameLibWork;
        int n = app.delegate_idx;
        if ((uint)n >= MENU_STACK_MAX) return;
        Action<GameLib>?[] row = menu_func_tbl[n] ??= new Action<GameLib>?[4];
        if (row[MENU_FUNC_CTRL] != null) return;
        row[MENU_FUNC_CTRL] = ctrl;
        row[MENU_FUNC_DRAW] = draw;
        row[MENU_FUNC_RET] = ret;
        row[MENU_FUNC_RET_AFTER] = func_ret_func;
        app.delegate_idx = n + 1;
        if (n + 1 < 2 || !fade) return;
        menu_fade_time = 10;
        menu_fade_add_time = -1;
        func_ini_func?.Invoke(app);
    }

    /// <summary>Pops every menu; no step of theirs runs.</summary>
    public void kill_menu_all(GameLib app)
    {
        while (app.delegate_idx > 0) kill_menu(app);
    }

    /// <summary>
    /// Takes every open menu back through its return step until the stack is empty (a warp, the title),
    /// then blanks both soft keys, asks for the whole map and clears the menu stack's and the item-use
    /// window's flags; all of that also with nothing open. A menu whose return step has not popped it after
    /// <see cref="MENU_RET_CALLS_MAX"/> calls is popped without it, so that the unwinding always ends.
    /// </summary>
    public void kill_menu_ret_all(GameLib app)
    {
        int calls = 0, lastTop = -1;
        while (app.delegate_idx > 0)
        {
            int top = app.delegate_idx - 1;
            if (top != lastTop) (lastTop, calls) = (top, 0);
            Action<GameLib>? ret = (uint)top < MENU_STACK_MAX ? menu_func_tbl[top]?[MENU_FUNC_RET] : null;
            if (ret == null || ++calls > MENU_RET_CALLS_MAX) kill_menu(app);
            else ret(app);
        }
        app.sftKeyChg = 0;
        app.sftKeyChg2 = 0;
        app.map_rewrite_flg = true;
        app.mnuFlg &= ~(MenuFlags.MenuStack | MenuFlags.ItemUse);
    }

    /// <summary>The slide's vertical offset alone (see the form with the backdrop's opacity).</summary>
    public int get_fade_ofsY(GameLib app) => get_fade_ofsY(app, out _);

    /// <summary>The game selection's start: the first game chosen, back on the left soft key, its answers cleared.</summary>
    public void GameSelectInit(GameLib app)
    {
        app.start_orven2 = false;
        app.sftKeyChg = 2;
        app.selAsk = app.selOpt = app.selOptKeep = 0;
    }
}
