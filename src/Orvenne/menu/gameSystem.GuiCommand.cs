using Orvenne.JkGUI;

namespace Orvenne;

// The commands that screens leave for the core in the one-slot mailbox Glb.Wk.gui_command, carried
// out at the end of the phase dispatcher's frame over as many frames as they need (the core advances
// the mailbox itself): the pad settings, the map warp (its starting effect, the warp, the warp's own
// effect), the return to the title, and the monster book's drawing (its screen clears those). A frame
// that the system dialog takes skips it. The book's drawing waits for its screen.
public partial class gameSystem
{
    public static bool menu_soft_key_draw_title_bak;

    /// <summary>Carries out the pending command of <c>Glb.Wk.gui_command</c>, one step per frame, advancing the mailbox itself.</summary>
    public void GuiCommandProc(GameLib app)
    {
        switch (Glb.Wk.gui_command)
        {
            case Glb.GCOM.GUICOM_SETTING:
                if (Glb.Wk.gui_command_mode == 0)
                {
                    menu_soft_key_draw_title_bak = Glb.Wk.menu_soft_key_draw_title;
                    Glb.Wk.menu_soft_key_draw_title = false;
                    menu_setting_init(app);
                    Glb.Wk.gui_command_mode = 1;
                }
                else if (Glb.Wk.gui_command_mode == 1)
                {
                    int end = menu_setting_ctrl(app, false);
                    menu_setting_draw(app);
                    if (end != 1) break;
                    Glb.Wk.menu_soft_key_draw_title = menu_soft_key_draw_title_bak;
                    menu_setting_ret(app);
                    Bridge.Instance.JkGUIEndPrefab(Config.EPrefab.Option02_Pad, ETransition.None, () =>
                    {
                        Bridge.Instance.JkGUIWakeupPrefab(Config.EPrefab.MenuSystemTab);
                        Bridge.Instance.JkGUIWakeupPrefab(Config.EPrefab.Option00);
                    });
                    Glb.Wk.gui_command_mode = 0;
                    Glb.Wk.menu_soft_key_draw = true;
                    Glb.Wk.menu_soft_key_draw_onetime = false;
                    Glb.Wk.menu_soft_key_button = false;
                    Glb.Wk.gui_command = Glb.GCOM.GUICOM_NONE;
                }
                break;
            case Glb.GCOM.GUICOM_MAPWORP_INI:
                efe_set(app, 12, 20, 9999, 9999, 0);
                app.sftKeyChg = 0;
                Glb.Wk.gui_command = Glb.GCOM.GUICOM_MAPWORP_EXEC;
                break;
            case Glb.GCOM.GUICOM_MAPWORP_EXEC:
                disp_efe_ctrl(app);
                if ((app.efe_draw_flg & EfeFinished) == 0) break;
                Bridge.FadeSpeed = 8;
                Bridge.Instance.JkGUIEnd(ETransition.None, false);
                // The screen closes into the warp, not through the menu fade's phase: its background flags
                // end here, or the next top menu would draw its background opaque over the new place.
                app.back_fade_flg = 0;
                app.mnuFlg &= ~MenuFlags.FieldScreen;
                app.Message.cptDrw &= ~OverlayParts.FieldScreen;
                snd_req_sub(app, 38, 1);
                int m = Glb.Wk.gui_command_param[0];
                app.scr_hensu[ScrVar.Map] = 0;
                WarpFromMenu(app, m, 1);
                app.scr_hensu[ScrVar.WarpPlace] = (short)(m + 1);
                Glb.Wk.gui_command = Glb.GCOM.GUICOM_MAPWORP_END;
                break;
            case Glb.GCOM.GUICOM_MAPWORP_END:
                if (app.efe_draw_flg != 0 && (app.efe_draw_flg & EfeFinished) == 0) break;
                Glb.Wk.gui_command = Glb.GCOM.GUICOM_NONE;
                break;
            case Glb.GCOM.GUICOM_TITLE_RET:
                Bridge.FadeSpeed = 8;
                Bridge.Instance.JkGUIEnd(ETransition.FadeLayer, false);
                Glb.Wk.gui_command = Glb.GCOM.GUICOM_TITLE_RET_EXEC;
                break;
            case Glb.GCOM.GUICOM_ZUKAN_DRAW:
            case Glb.GCOM.GUICOM_ZUKAN_DIALOG:
                // The book's screen clears these itself.
                if (app.Menu.zukanMonDrawFlg) ZukanEnemyImageDraw(app);
                else if (Glb.Wk.gui_command == Glb.GCOM.GUICOM_ZUKAN_DIALOG) ZukanDialogDraw(app);
                break;
            case Glb.GCOM.GUICOM_TITLE_RET_EXEC:
                TitleRequestShowNerioAds();
                Glb.Wk.gui_command = Glb.GCOM.GUICOM_NONE;
                app.gamPha = PHA_TITLE_RESET;
                break;
        }
    }
}
