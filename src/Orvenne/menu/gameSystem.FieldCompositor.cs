namespace Orvenne;

// The field overlay's compositor: draws the parts that the request word asks for and returns the
// bits it handled (a part not handled stays requested for the next frame). The message layer (the
// portraits, the window, the page and the name plate) has its own drawing; around it lie the top
// menu's background (0x20, under the message), the older menu stack (0x10), the kept bits, the flush
// of the 2D batch (0x1000) and the background of a screen opened from the field (0x40000000, over
// everything the core draws).
public partial class gameSystem
{
    public const int CPT_PASS = 0x01, CPT_MSG_MENU = 0x02, CPT_WINDOW = 0x08, CPT_MENU_STACK = 0x10, CPT_MESSAGE = 0x400,
        CPT_FLUSH = 0x1000, CPT_KEEP = 0x40000, CPT_WARP_MENU = 0x1000000, CPT_KEEP2 = 0x400000;

    /// <summary>Draws the requested parts of <paramref name="flg"/>; the bits drawn.</summary>
    public int cock_wrt(GameLib app, int flg)
    {
        int r = flg & CPT_PASS;
        if ((flg & CPT_MSG_MENU) != 0)
        {
            r |= CPT_MSG_MENU;
            if ((flg & CPT_MENU_STACK) != 0)
            {
                flg &= ~CPT_WINDOW;
                r |= CPT_WINDOW;
            }
        }
        if ((flg & MNU_TOP) != 0)
        {
            if (app.kakin_shop_flg == 0)
            {
                if (app.world_jump_flg == 0) TopMenuDraw(app, 0, flg);
                if ((flg & CPT_MENU_STACK) == 0) r |= MNU_TOP;
            }
            else if (app.kakin_shop_flg == 1)
            {
                TopMenuDraw(app, 0, flg);
                BatchRestart();
            }
        }
        if ((flg & CPT_MENU_STACK) != 0)
        {
            menu_exec(app, MENU_FUNC_DRAW);
            r |= CPT_MENU_STACK;
        }
        // The older item-use window over the menus (its own bits of the menu flags).
        if ((flg & (MNU_ITEM_USE | MNU_ITEM_USE2)) != 0)
        {
            MenuItemUseDraw(app);
            r |= flg & (MNU_ITEM_USE | MNU_ITEM_USE2);
        }
        r |= flg & (CPT_KEEP | 0x200000);
        const int messageBits = CPT_MESSAGE | CPT_WINDOW;
        if ((flg & CPT_KEEP) != 0) flg &= ~messageBits;
        if ((flg & CPT_WARP_MENU) != 0)
        {
            menu_warp_draw(app);
            r |= CPT_WARP_MENU;
            flg &= ~messageBits;
        }
        if ((flg & CPT_KEEP2) != 0)
        {
            r |= CPT_KEEP2;
            flg &= ~messageBits;
        }
        if ((flg & CPT_FLUSH) != 0)
        {
            BatchRestart();
            r |= CPT_FLUSH;
            if (app.scr_hensu[ScrVar.MessageGameKind] == 1) flg &= ~messageBits;
        }
        r |= scr_msg_layer_draw(app, flg);
        if ((flg & MNU_FIELD_SCREEN) != 0)
        {
            TopMenuBackDraw(app);
            BatchRestart();
            r |= MNU_FIELD_SCREEN;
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
