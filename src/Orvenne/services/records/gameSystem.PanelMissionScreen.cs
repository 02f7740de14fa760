using Orvenne.JkGUI;

namespace Orvenne;

// The panel-mission (trophy) screen opened from the field menu's Panel Challenge button: the field
// keeps its phase in bk_gamPha and enters phase 86, whose body opens the screen with its tab bar and
// goes on in phase 87, which draws the field under it until no screen is left and then returns.
public partial class gameSystem
{
    /// <summary>Opens the panel-mission screen over the field (the jkgui flag is not read).</summary>
    public void PanelMissionInit(GameLib app, bool jkgui)
    {
        app.sftKeyChg2 = 0;
        app.sftKeyChg = 2;
        app.gamPha = PHA_MENU_FADE;
        shared_data.key_spr_not_draw = 1;
        Bridge.FadeSpeed = 10;
        Bridge.Instance.JkGUIStack(Config.EPrefab.Menu_ComTab, 1, Utility.Tab.ComTab2Int(Utility.EComTab.TrophyMenu, ECall.None));
        Bridge.Instance.JkGUIBegin(Config.EPrefab.Menu06_Trophy, 0, 1, ETransition.FadeLayer);
        battle.draw_2d_req_init();
        MapNameEffectClear(app);
        app.mnuFlg |= MenuFlags.FieldScreen;
        app.back_fade_flg = 1;
        app.menuFadeTime = app.menuFadeTime2 = 8;
    }

    /// <summary>The Panel Challenge button's press with the field-menu panel open: refused while locked, else phase 86.</summary>
    private void PanelChallengeButton(GameLib app, bool locked)
    {
        snd_req_sub(app, 27, 1);
        if (IsFieldMenuLock(app))
        {
            dialog(app, GTEXT1.TEXT1.no[3735]);
            return;
        }
        if (IsOrven1MenuLock(app) || locked)
        {
            dialog(app, GTEXT1.TEXT1.no[3736]);
            return;
        }
        app.bk_gamPha = app.gamPha;
        app.gamPha = PHA_PANEL_MISSION;
        app.tansakuNameAnime = 0;
        battle.jidou_muki = 255;
        not_flip_cnt = 1;
        if (app.sys_save[SysSave.MenuStaysOpen] == 0) app.menu_open_flg = false;
    }
}
