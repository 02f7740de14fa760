using Orvenne.JkGUI;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne;

// The core's side of the top menu (the screen TopMenu): opening it from the field, the menu
// control that runs every frame while a menu is up (its open and close movement, the back key, the
// closing fade of the screens opened from the field) and the clean-up once it has gone.
// mnuFlg: 0x20 the top menu is open, 0x10 its layer sleeps under another screen, 0x40000000 a screen
// opened from the field is up and its closing fade runs when it ends.
public partial class gameSystem
{
    /// <summary>
    /// The screens the back key is sent to while the top menu sleeps under them or a dialog runs: the
    /// first one open takes it (unless its layer sleeps).
    /// </summary>
    public static readonly P[] TopMenuBackList =
    [
        P.Menu03_Equip01, P.Menu03_Equip, P.Menu01_ItemUse_Heal, P.Menu02_skill, P.Menu01_ItemWep, P.Menu01_ItemArm,
        P.Menu01_ItemAce, P.Menu01_ItemEve, P.Menu01_ItemMat, P.Menu01_ItemUse_Stat, P.Menu01_ItemUse_All, P.Menu01_item,
        P.Menu06_Trophy02, P.Menu06_Trophy01, P.Menu06_Trophy, P.Menu07_Book, P.Menu08_Quest, P.Menu09_strategy04,
        P.Menu09_strategy03, P.Menu09_strategy02, P.Menu09_strategy01, P.Menu09_Strategy, P.MenuSystemTab,
    ];

    /// <summary>
    /// Opens the top menu: the screen (unless the menus are locked or the UI already runs; the menu's
    /// state is set all the same), the menu flag, the party and the opening movement: six counters from
    /// 10 down to 0, the k-th starting after 2k frames, and the background fading in over 8 frames.
    /// </summary>
    public void TopMenuInit(GameLib app)
    {
        short[] v = app.scr_hensu;
        if (v[ScrVar.MenuLock] == 0 && !Bridge.IsActive)
        {
            OptionsScreenView.last_csr_idx = -1;
            Bridge.FadeSpeed = 10;
            Bridge.Instance.UiBegin(P.Menu00_TOP, 0, ETransition.FadeLayer, 0, []);
        }
        app.mnuFlg = MenuFlags.TopMenu;
        app.sftKeyChg2 = 0;
        app.sftKeyChg = 0;
        app.selMnu = 5;
        v[ScrVar.MenuOpen] = 1;
        MenuPlayerPlaceKeep(app);
        app.show_chr = 0;
        battle.player_max = player_num_get(app, 0, -1);
        app.tansakuNameAnime = 0;
        app.map_name_pha = 0;
        battle.jidou_muki = 255;
        app.genCnt = 0;
        if (app.sys_save[SysSave.MenuStaysOpen] == 0) app.menu_open_flg = false;
        app.isMenuKyouka = 0;
        app.Menu.isSubTabDraw = false;
        app.menuOpenFlg = 1;
        app.mini_map_alpha = 255;
        app.Menu.subTabMoveXTime = app.Menu.subTabMoveYTime = app.Menu.subTabCloseTime = 0;
        app.Menu.topMenuSelX = 0;
        app.Menu.sub_menu_flg = 0;
        app.menuBackFadeTime = 8;
        app.Menu.menuActTimeForceEndCount = 0;
        shared_data.key_spr_not_draw = 1;
        MenuActTimeSet(app, 10, 0, 0, 2, -1, 6);
        battle.draw_2d_req_init();
        cock_half_wait_init(app);
        ply_next_pos_init(app);
        MapNameEffectClear(app);
        SetChrUseZokuTbl(app);
        sp_chr_save(app, 0, v[ScrVar.Floor]);
        if (app.d_light is { } l)
        {
            app.keepCullingMask = l.cullingMask;
            app.keepIntensity = l.intensity;
            l.intensity = 1;
            l.cullingMask = 0xFFFF;
        }
        if (app.menu_chart_mode != -1) Bridge.Instance.SetInteractable(0, false);
    }

    // The player's cell and facing when a menu opens.
    private void MenuPlayerPlaceKeep(GameLib app)
    {
        short[] v = app.scr_hensu;
        int p = Math.Clamp(app.plyIdx, 0, GCHR_MAX - 1);
        v[ScrVar.EventStartX] = (short)app.Field.gchr_object_x[p];
        v[ScrVar.EventStartY] = (short)app.Field.gchr_object_y[p];
        v[ScrVar.MakeFacing] = app.Field.gchr_muki[p];
    }

    /// <summary>One frame of the open menu, run in place of the player's step (<see cref="menu_ctrl"/>).</summary>
    public void RunMenuFrame(GameLib app) => menu_ctrl(app);

    /// <summary>One frame of menu control while mnuFlg is set (the field runs it in place of the player's step).</summary>
    public void menu_ctrl(GameLib app)
    {
        if ((app.mnuFlg & MenuFlags.FieldScreen) != 0)
        {
            FieldScreenFadeStep(app);
            return;
        }
        if (app.kakin_shop_flg is 0 or 2)
            app.sftKeyChg = app.selMnu == 0 && (app.efe_draw_flg != 0 || app.Menu.menu_pos_spd_x != 0) ? 0 : 2;
        if (app.Menu.subTabMoveXTime > 0) app.Menu.subTabMoveXTime--;
        else if (app.Menu.subTabMoveYTime > 0) app.Menu.subTabMoveYTime--;
        else if (app.Menu.subTabCloseTime > 0 && --app.Menu.subTabCloseTime == 0) app.Menu.isSubTabDraw = false;
        menu_stat_img_load(app);
        if (MenuActTimeEndChk(app) == 0 || app.menuBackFadeTime != 0) MenuMovementStep(app);
        else if ((app.joyOldOffTrg & KeyBack) != 0 || (Input_GetButtonDown(6) && (app.mnuFlg & MenuFlags.TopMenuAsleep) == 0)) TopMenuBack(app);
        else TopMenuCtrl(app);
        MenuCtrlFrameEnd(app);
    }

    // Step 1: the closing fade of a screen opened from the field; once the UI has gone and no screen
    // command waits, the menu state ends.
    private void FieldScreenFadeStep(GameLib app)
    {
        app.Message.cptDrw |= OverlayParts.FieldScreen;
        if (menu_fade_update(app, out bool end) != 0)
        {
            if (end) app.Message.cptDrw &= ~OverlayParts.FieldScreen;
            return;
        }
        if (Bridge.IsActive || Glb.Wk.gui_command != Glb.GCOM.GUICOM_NONE) return;
        bool top = (app.mnuFlg & MenuFlags.TopMenu) != 0;
        app.mnuFlg &= ~MenuFlags.FieldScreen;
        app.Message.cptDrw &= ~OverlayParts.FieldScreen;
        app.scr_hensu[ScrVar.MenuOpen] = 0;
        if (top) TopMenuEnd(app);
        app.back_fade_flg = 0;
    }

    // The opening and closing movement; the soft keys stay hidden meanwhile.
    private void MenuMovementStep(GameLib app)
    {
        app.sftKeyChg = 0;
        if (app.Menu.menuActTimeAdd < 0)
        {
            if (app.menuBackFadeTime > 0) app.menuBackFadeTime--;
            else if (MenuActTimeEndChk(app) == 0) MenuActTimeCtrl(app);
            else MenuActTimeClear(app);
            return;
        }
        if (app.Menu.menuActTimeAdd == 0) return;
        MenuActTimeCtrl(app);
        if (MenuActTimeEndChk(app) == 0) return;
        if (app.menuBackFadeTime < 0) app.menuBackFadeTime++;
        if (app.menuBackFadeTime != 0) return;
        app.map_rewrite_flg = true;
        app.mnuFlg = 0;
        shared_data.key_spr_not_draw = 0;
        app.Message.cptDrw &= ~OverlayParts.TopMenu;
        app.scr_hensu[ScrVar.MenuOpen] = 0;
        app.sftKeyChg = 1;
        app.joyTrg &= ~KeyBack;
        MenuActTimeClear(app);
        if (app.gamPha == PHA_FIELD) TopMenuEnd(app);
    }

    // The back key once the movement has ended: to the screen in front, to the top menu's sub tab, or
    // the top menu closes.
    private void TopMenuBack(GameLib app)
    {
        if (Glb.Wk.menu_soft_key_skip)
        {
            Glb.Wk.menu_soft_key_skip = false;
            return;
        }
        int layer = Bridge.IsActive ? Bridge.ContainPrefab(P.Menu00_TOP) : -1;
        if (layer < 0) return;
        if (Bridge.Instance.IsSleepLayer(layer) || Bridge.IsDialogRunning)
        {
            foreach (P screen in TopMenuBackList)
            {
                int l = Bridge.ContainPrefab(screen);
                if (l < 0) continue;
                if (!Bridge.Instance.IsSleepLayer(l)) Bridge.Instance.SendCommand(Config.ECommand.Back, l, 0);
                break;
            }
            return;
        }
        if (TopMenuController.IsSubTab)
        {
            Bridge.Instance.SendCommand(Config.ECommand.Back, layer, 0);
            return;
        }
        Bridge.FadeSpeed = 10;
        Bridge.Instance.JkGUIEnd(ETransition.FadeLayer, false);
        snd_req_sub(app, 27, 1);
        MenuActTimeSet(app, 0, 0, 0, -2, 1, 1);
        app.menuActTime[0]--;
        app.menuBackFadeTime = -8;
        app.Menu.menuActTimeForceEndCount = 0;
        CelMoveCntSet(app);
    }

    private void MenuCtrlFrameEnd(GameLib app)
    {
        Glb.Wk.menu_soft_key_skip = false;
        // The desktop's menu key (Tab) closes the top menu too, while the top menu itself is in front.
        if (app.mnuFlg == MenuFlags.TopMenu && !Bridge.IsDialogRunning) shared_data.menuKeyChk = KeyBack;
        if (app.gamPha == 10 && app.mnuFlg == MenuFlags.TopMenu) app.Message.cptDrw |= OverlayParts.MapPass;
        app.Message.cptDrw |= (OverlayParts)app.mnuFlg; // the menu's bits ask for the overlay parts of the same value
        app.shareMenuFlag = false;
    }

    /// <summary>While the top menu is up: the map's bloom off, and the sleep bit kept equal to the top menu layer's sleep.</summary>
    public void TopMenuCtrl(GameLib app)
    {
        MapBloomOff(false);
        int layer = Bridge.IsActive ? Bridge.ContainPrefab(P.Menu00_TOP) : -1;
        if (layer < 0) return;
        if (Bridge.Instance.IsSleepLayer(layer)) app.mnuFlg |= MenuFlags.TopMenuAsleep;
        else app.mnuFlg &= ~MenuFlags.TopMenuAsleep;
    }

    /// <summary>After the top menu: the soft keys, the input wait, the bloom and the light back, the menu images freed.</summary>
    public void TopMenuEnd(GameLib app)
    {
        app.sftKeyChg2 = 4;
        app.Message.ply_next_pos_wait = 5;
        MapBloomOn(false);
        app.Menu.menuActTimeForceEndCount = 0;
        if (app.d_light is { } l)
        {
            l.cullingMask = app.keepCullingMask;
            l.intensity = app.keepIntensity;
        }
        menuTopObjRelease(app);
        if (app.menu_open_flg) hard_key_init(app, 16, 1, 1, 0, 0);
        if (app.sys_save[SysSave.KeyPadMode] == 0) app.Field.key_pad_chg_draw = 1;
        ResetAtrSizePlayer();
    }

    /// <summary>Frees the top menu's images (slot 59) and forgets the loaded portrait.</summary>
    public void menuTopObjRelease(GameLib app)
    {
        image_delete(app, 59);
        app.menuOpenFlg = 0;
        battle.menuBupLoadFlg = false;
    }

    /// <summary>
    /// The status portrait request of the older menus, served once the movement has ended: a frame
    /// countdown in the high nibble, then characters 0 to 3 load their picture into slot 5.
    /// </summary>
    public void menu_stat_img_load(GameLib app)
    {
        int req = menu_stat_img_set_flg;
        if (req == 0 || MenuActTimeEndChk(app) == 0) return;
        if ((req >> 4) != 1)
        {
            menu_stat_img_set_flg = req - 16;
            return;
        }
        app.Message.bup_read_img_idx = 0;
        int c = req & 0xF;
        if (c <= 3)
        {
            image_ptn_set_name_png(app, "set1", 5, MenuPortraitPatterns(c), MenuPortraitBase[c], c, 0);
            app.bup_read_idx = c;
        }
        menu_stat_img_set_flg = 0;
    }

    private static readonly int[] MenuPortraitBase = [1644, 1698, 1752, 1806];

    private short[] MenuPortraitPatterns(int c) => c switch { 0 => bup00_ptn, 1 => bup01_ptn, 2 => bup02_ptn, _ => bup03_ptn };
}
