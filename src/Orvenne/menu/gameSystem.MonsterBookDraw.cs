using Orvenne.App;

namespace Orvenne;

// What the core draws over the monster book's screen: the book's 3D monster on camera layer 4 and the
// book's dialog (a message with a tap anywhere, or a choice of buttons) on the 2D layer. The book screen
// asks for them through the mailbox's commands 7 and 8 every frame it needs them.
public partial class gameSystem
{
    public partial class MenuWork
    {
        /// <summary>A book monster is to be drawn; frames left in which it is moved onto the drawing layer.</summary>
        public bool zukanMonDrawFlg;
        public int camLayerChgCount;

        /// <summary>The book's dialog: 0 a message, 1 and 2 a choice.</summary>
        public int zukanDialogMode;
    }

    /// <summary>The common 3D object that holds the book's monster.</summary>
    public const int ZUKAN_MODEL_OBJ = 6;

    /// <summary>The camera layer the book's monster is drawn on.</summary>
    public const int ZUKAN_CAMERA_LAYER = 4;


    /// <summary>Draws the book's monster (and, for command 8, its dialog over it); nothing unless a monster is to be drawn.</summary>
    public void ZukanEnemyImageDraw(GameLib app)
    {
        if (!app.Menu.zukanMonDrawFlg) return;
        // What the frame has asked for so far stays on its own layer: the book's camera layer lies above
        // the screens, and the menu's dark backdrop taken along into it dimmed the whole book.
        req_spill();
        int keep = cam_layer;
        cam_layer = ZUKAN_CAMERA_LAYER;
        g3d_req_init(app, 0, 0, 1136, 640, 0.3f, 1000f, true);
        draw3d_camera(app, _cam, _rot, _up, field_of_view);
        g3d_set_ortho_size(app, screen_ofy / 100f + 3);
        ZukanCameraTarget();
        if (ModelSlots.isCobj3dLoad[ZUKAN_MODEL_OBJ])
        {
            if (app.Menu.camLayerChgCount != 0)
            {
                g3d_move_to_layer(app, ModelSlots.cobj3d_tbl[ZUKAN_MODEL_OBJ], cam_layer - 1);
                app.Menu.camLayerChgCount--;
            }
            g3d_req(app, ModelSlots.cobj3d_tbl[ZUKAN_MODEL_OBJ]);
        }
        if (Glb.Wk.gui_command == Glb.GCOM.GUICOM_ZUKAN_DIALOG) ZukanDialogDraw(app);
        req_flush(1, false, 0);
        g2d_req_init(1, -1);
        // The layer after the pass is shown but nothing is drawn on it this frame: it would go on showing
        // what it held last (the dialog drawn there while it was open stayed on screen after it closed).
        if (cam_layer > keep) req_layer_clear(cam_layer);
        cam_layer = keep;
    }

    /// <summary>Draws the book's dialog: a message that a tap anywhere answers (touch key 14), or buttons from touch key 14.</summary>
    public void ZukanDialogDraw(GameLib app)
    {
        back_mesh_draw(app, 229, 60);
        __setColor(app, 0xFFFFFF);
        app.huti_col = 0;
        app.huti_alpha = 255;
        window_draw(app, 0, 213, 1136, 236, 0x20000, 1, 100, 100);
        int keepFont = setFont(0, 24);
        string[] lines = dialogData.str_tbl ?? [];
        if (app.Menu.zukanDialogMode == 0)
        {
            int h = lines.Length == 1 ? font_size / 2 : font_size;
            for (int i = 0; i < lines.Length; i++) drawString_sub(app, lines[i], 568, 331 - h + 32 * i, 1);
            sys_key_req(14, -screen_ofx, 64 - screen_ofy, screen_width, 2 * screen_ofy + 576, 1, 2, true);
            draw_ptn_sub2F(app, 409, 902, app.curMov + 379 - h, 100, 100, 0, app.dialogAniTime * 229 / 5, 100);
        }
        else if (app.Menu.zukanDialogMode is 1 or 2)
        {
            for (int i = 0; i < lines.Length; i++) drawString_sub(app, lines[i], 568, i == 0 ? 280 : 280 + font_size + 10, 1);
            setFont(0, 18);
            string[] buttons = dialogData.btn_tbl ?? [];
            int row = GDATA.GDAT.SelButtonRow(buttons.Length);
            int width = GDATA.GDAT.sel_btn_pos_tbl[row, 1], step = GDATA.GDAT.sel_btn_pos_tbl[row, 2];
            bool keys = app.sys_save[SysSave.KeyPadMode] != 0;
            for (int i = 0; i < buttons.Length; i++)
            {
                bool lit = i == dialogData.pos && keys;
                __setColor(app, lit ? 0xFFFF00 : 0xFFFFFF);
                int x = 350 + i * step;
                int s = draw_win_cur_area(app, x, 359, 214, 46, lit ? 32 | 0x800000 : 32, 1, 100, 100, 14 + i, 0, -8, 0, 16);
                drawString_sub_font(app, buttons[i], 457 + i * step + s, 358 + (46 - font_size) / 2 + s, 5, 100);
                sys_key_req(14 + i, x, 359, width, 46, 1, 2, true);
            }
        }
        setFont(0, keepFont);
    }
}
