namespace Orvenne;

// The frame of the self-drawn menus in the field: while the stack holds a menu and the menu flags ask
// for its steps (bit 0x10), the field step runs the top menu's control step once a frame, before the
// overlay draws it; the field then takes no player input. The item-use window, which is not a stack
// entry, has its own control step while it is open. When the last menu has popped, the flag is cleared
// and the field goes on in the next frame.
public partial class gameSystem
{
    /// <summary>The control step of the item-use window (bit 0x80 or 0x10000000 of the menu flags); set by the self-drawn item menus.</summary>
    public Action<GameLib>? ItemUseCtrlHook;

    /// <summary>
    /// Whether the self-drawn menus hold the field this frame: the flag is set and a menu or the item-use
    /// window is open, or the flag outlived the last menu (the step then clears it). Under the framework's
    /// top menu the flag means its layer sleeps under a screen, and is not the stack's.
    /// </summary>
    public bool MenuStackRunning(GameLib app) =>
        (app.mnuFlg & MNU_MENU_STACK) != 0
        && (app.delegate_idx > 0 || (app.mnuFlg & (MNU_ITEM_USE | MNU_ITEM_USE2)) != 0 || (app.mnuFlg & MNU_TOP) == 0);

    /// <summary>
    /// One frame of the self-drawn menus: the drag areas no menu kept are dropped, the top menu's control
    /// step runs (or the item-use window's), and the draw request for the overlay is set; with the stack
    /// empty afterwards the flag is cleared.
    /// </summary>
    public void menu_stack_step(GameLib app)
    {
        drag_area_clr();
        drag_area_reset();
        if ((app.mnuFlg & (MNU_ITEM_USE | MNU_ITEM_USE2)) != 0) ItemUseCtrlHook?.Invoke(app);
        else menu_exec(app, MENU_FUNC_CTRL);
        if (app.delegate_idx == 0 && (app.mnuFlg & (MNU_ITEM_USE | MNU_ITEM_USE2)) == 0)
        {
            app.mnuFlg &= ~MNU_MENU_STACK;
            app.cptDrw &= ~CPT_MENU_STACK;
            app.map_rewrite_flg = true;
            shared_data.key_spr_not_draw = 0;
            return;
        }
        app.cptDrw |= CPT_MENU_STACK | (app.mnuFlg & (MNU_ITEM_USE | MNU_ITEM_USE2));
        // The field under the menus is drawn whole every frame; the on-screen pad is hidden meanwhile.
        app.map_rewrite_flg = true;
        shared_data.key_spr_not_draw = 1;
    }

    /// <summary>Opens a self-drawn menu over the field: its init pushes it, this asks the field for the stack's steps.</summary>
    public void MenuStackOpen(GameLib app, Action<GameLib> init)
    {
        init(app);
        if (app.delegate_idx > 0) app.mnuFlg |= MNU_MENU_STACK;
    }
}
