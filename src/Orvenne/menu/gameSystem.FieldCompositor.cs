namespace Orvenne;

// The field overlay's compositor: draws the parts that the request word asks for and returns the
// bits it handled (a part not handled stays requested for the next frame). The message layer (the
// portraits, the window, the page and the name plate) has its own drawing; around it lie the top
// menu's background (0x20, under the message), the older menu stack (0x10), the kept bits, the flush
// of the 2D batch (0x1000) and the background of a screen opened from the field (0x40000000, over
// everything the core draws).
public partial class gameSystem
{
    /// <summary>Draws the requested parts of <paramref name="flg"/>; the bits drawn.</summary>
    public OverlayParts cock_wrt(GameLib app, OverlayParts flg)
    {
        var r = flg & OverlayParts.MapPass;
        if ((flg & OverlayParts.MenuMessage) != 0)
        {
            r |= OverlayParts.MenuMessage;
            if ((flg & OverlayParts.MenuStack) != 0)
            {
                flg &= ~OverlayParts.Window;
                r |= OverlayParts.Window;
            }
        }
        if ((flg & OverlayParts.TopMenu) != 0)
        {
            if (app.kakin_shop_flg == 0)
            {
                if (app.world_jump_flg == 0) TopMenuDraw(app, 0, flg);
                if ((flg & OverlayParts.MenuStack) == 0) r |= OverlayParts.TopMenu;
            }
            else if (app.kakin_shop_flg == 1)
            {
                TopMenuDraw(app, 0, flg);
                BatchRestart();
            }
        }
        if ((flg & OverlayParts.MenuStack) != 0)
        {
            menu_exec(app, MENU_FUNC_DRAW);
            r |= OverlayParts.MenuStack;
        }
        // The older item-use window over the menus (its own bits of the menu flags).
        if ((flg & OverlayParts.AnyItemUse) != 0)
        {
            MenuItemUseDraw(app);
            r |= flg & OverlayParts.AnyItemUse;
        }
        r |= flg & OverlayParts.Keep;
        if ((flg & OverlayParts.Keep) != 0) flg &= ~OverlayParts.MessageAndWindow;
        if ((flg & OverlayParts.WarpMenu) != 0)
        {
            menu_warp_draw(app);
            r |= OverlayParts.WarpMenu;
            flg &= ~OverlayParts.MessageAndWindow;
        }
        if ((flg & OverlayParts.Keep2) != 0)
        {
            r |= OverlayParts.Keep2;
            flg &= ~OverlayParts.MessageAndWindow;
        }
        if ((flg & OverlayParts.Flush) != 0)
        {
            BatchRestart();
            r |= OverlayParts.Flush;
            if (app.scr_hensu[ScrVar.MessageGameKind] == 1) flg &= ~OverlayParts.MessageAndWindow;
        }
        r |= scr_msg_layer_draw(app, flg);
        if ((flg & OverlayParts.FieldScreen) != 0)
        {
            TopMenuBackDraw(app);
            BatchRestart();
            r |= OverlayParts.FieldScreen;
        }
        return r;
    }

    // Draws what was requested so far and starts a new batch at the current layer's zoom.
    private void BatchRestart()
    {
        req_flush(1, true, 0);
        g2d_req_init(CurrentLayerZoom, -1);
    }
}
