namespace Orvenne;

// The back key (Esc, or a pad's return button with mode 1) and the menu key. What "back" means
// depends on what is open; the choice is made once per press and mostly sent as key bits that the
// next key frame merges into joyTrg.
public partial class gameSystem
{
    public static long backKeyChk;
    public static bool dataDownLoadCancel;
    public int key_event_back_wait;
    public bool back_enable_flg;
    public int twitter_req_stat;

    private static bool MiniMapFull(GameLib app) => app.sys_save[SysSave.MiniMapMode2] == 2;

    /// <summary>The back key's decision list.</summary>
    public void onKeyEventBack(int mode)
    {
        GameLib app = gameLibWork;
        if (not_back_cnt > 0 || key_event_back_wait > 0) return;
        not_back_cnt = 15;
        if (IsShowingNerioAds()) return;
        if (app.battle_flg && app.btl_auto_flg_keep != 0)
        {
            sys_key_back_button = 1;
            return;
        }
        key_back_flg = 1;
        BackKeyDecide(app, mode);
        backKeyPadFlg = 1;
        key_event_back_wait = 15;
    }

    private void BackKeyDecide(GameLib app, int mode)
    {
        // The agreement page closes on the back key before anything below it sees the key.
        if (consentPageShown != null) { backKeyTrg |= 256; return; }
        if (app.menu_chart_mode != -1)
        {
            if (app.gamPha == 38) battle.BtlChartCtrl(1);
            else menu_chart_ctrl(app, app.menu_chart_mode, true);
            return;
        }
        if (app.menu_return[0] == 1) { backKeyTrg |= _KEY_DIR_SOFT1; return; }
        if (app.menu_return[1] == 1) { backKeyTrg |= _KEY_DIR_SOFT2; return; }
        if (app.menu_open_flg && !GuiIsActive() && app.dialogFlg == 0 && !MiniMapFull(app))
        {
            snd_req_sub(app, 27, 1);
            app.menu_open_flg = false;
            app.menu_open_anime = 10;
            return;
        }
        if (app.gmenu_open_flg)
        {
            snd_req_sub(app, 27, 1);
            app.gmenu_open_flg = false;
            app.gmenu_open_anime = 10;
            return;
        }
        if (app.dialogFlg != 0) { backKeyTrg |= _KEY_DIR_SELECT; return; }
        if (app.battle_end_flg != 0)
        {
            if (app.gamPha == 39)
            {
                backKeyTrg |= _KEY_DIR_SELECT;
                app.selAsk = app.genCnt2 - 1;
            }
            else backKeyTrg |= app.selView == 1 ? _KEY_DIR_SOFT1 : _KEY_DIR_SELECT;
            return;
        }
        // The message history's key, unless a screen (a shop a talk opened) shows its own back button: then
        // the back key is that screen's, and the history button is not drawn.
        if (mode == 0 && app.c_menu_return[1] == 12 && !Glb.Wk.menu_soft_key_draw_onetime) { backKeyTrg |= _KEY_DIR_SOFT2; return; }
        if (scr_skip_chk(app) != 0 && app.scr_msg_skip_disp_wait == 0) { backKeyTrg |= _KEY_DIR_CANCEL; return; }
        if ((app.Script.scr_msg_wait == 2 && scr_eve_shop_chk(app)) || app.Script.yad_plate_flg == 1 || scr_eve_msg_chk(app))
        {
            backKeyTrg |= _KEY_DIR_SOFT1;
            return;
        }
        if (MiniMapFull(app)) { backKeyTrg |= _KEY_DIR_SOFT1; return; }
        if (backKeyChk != 0)
        {
            backKeyTrg |= backKeyChk;
            backKeyChk = 0;
            return;
        }
        if (Glb.Wk.menu_soft_key_draw_onetime) { backKeyTrg |= _KEY_DIR_SOFT1; return; }
        if (mode != 0) return;

        bool used = false;
        if (twitter_req_stat != 0)
        {
            backKeyTrg |= _KEY_DIR_SOFT1;
            used = true;
        }
        if (app.gamPha == 61 && app.gamMod != 29)
        {
            dataDownLoadCancel = true;
            used = true;
        }
        if (app.titleDataLoadErr != 0)
        {
            app.titleDataLoadErr = 0;
            return;
        }
        if (app.battle_flg && app.btl_auto_flg != 0)
        {
            backKeyTrg |= _KEY_DIR_SOFT1;
            return;
        }
        if (used) return;

        if (app.game_end_flg is 1 or 2 or 5) return;
        if (app.game_end_flg != 0)
        {
            snd_req_sub(app, 27, 1);
            app.game_end_flg = 4;
            if (app.gamPha == 7)
            {
                sys_key_work_init();
                check_dim_key_csr_num = app.selNum;
                check_dim_key_csr_num_chg_wait = 0;
                app.gamPha = 6;
            }
            EndDialogBtlMapChk(app, true);
            if (app.gamPha is not (5 or 6 or 7 or 61)) MapBloomOn(false);
            GuiSetEnable(true);
            return;
        }
        if (!back_enable_flg) return;
        // In a battle the back key is the battle's own (its lists and questions read it); the question
        // of the return to the title belongs to the field and the title.
        if (app.battle_flg && app.battle_end_flg == 0) return;
        if (app.gamPha == 7 && NewsPopupShowing())
        {
            NewsPopupClose();
            return;
        }
        if (app.gamPha == 13 && app.scr_hensu[ScrVar.Map] > 0
            && (app.Field.gchr_x[0] != app.Field.gchr_object_x[0] || app.Field.gchr_y[0] != app.Field.gchr_object_y[0])) return;
        if (app.gamPha == PHA_FIELD)
        {
            // On the field the back key is the menu key: the top menu opens (or closes) on its release;
            // the return to the title is in the menu's system tab.
            backKeyTrg |= _KEY_DIR_SOFT1;
            return;
        }
        app.game_end_flg = 1;
        app.joy_wait = 3;
        not_flip_cnt = 1;
    }

    /// <summary>The menu key presses what the frame step set up for it.</summary>
    public void onKeyEventMenu()
    {
        if (shared_data.menuKeyChk == 0) return;
        menuKeyTrg |= shared_data.menuKeyChk;
        shared_data.menuKeyChk = 0;
    }

    /// <summary>Once a frame: the back key's wait counts down (a negative one becomes 0).</summary>
    public void onKeyEventBackWaitCtrl()
    {
        if (key_event_back_wait > 0) key_event_back_wait--;
        else key_event_back_wait = 0;
    }
}
