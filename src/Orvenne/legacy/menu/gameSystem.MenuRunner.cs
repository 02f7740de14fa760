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

    /// <summary>Opens a self-drawn menu over the field: its init pushes it, this asks the field for the stack's steps.</summary>
    public void MenuStackOpen(GameLib app, Action<GameLib> init)
    {
        init(app);
        if (app.delegate_idx > 0) app.mnuFlg |= MenuFlags.MenuStack;
    }
}
