using Orvenne.App;

namespace Orvenne;

// The battle phases: each body hands over to the battle flow, which sets the next phase.
public partial class gameSystem
{
    /// <summary>Runs a battle phase body; false when the phase is not a battle phase.</summary>
    public bool battle_phase_body(GameLib app)
    {
        switch (app.gamPha)
        {
            case PHA_BTL_INIT: PhaBtlStart(); return true;
            case PHA_BTL_RETRY_INIT: PhaBtlRetryInit(); return true;
            case PHA_BTL_INIT_IMG: PhaBtlInitImg(); return true;
            case PHA_BTL_INIT_DATA: PhaBtlInitData(); return true;
            case PHA_BTL_LOAD: PhaBtlLoad(); return true;
            case PHA_BTL_PLAYER_MAKE: FillScreenBlack(app); PhaBtlInitPlyMake(0); return true;
            case PHA_BTL_ENEMY_MAKE: FillScreenBlack(app); PhaBtlInitEmyMake(0); return true;
            case PHA_BTL_INIT_DATA2:
                PhaBtlInitData2();
                BtlHudBegin();
                // The set-up's loads are done: their garbage is collected before the battle's first frame.
                GSYS.res_unload_req_flg = 2;
                return true;
            case PHA_BTL_MAIN: PhaBtlMain(); return true;
            case PHA_BTL_END_INIT:
                if (GSYS.BattleResultRequestShowNerioAds()) WriteSystemRecord(app);
                BtlScreensEnd();
                PhaBtlEndInit();
                return true;
            case PHA_BTL_END_CTRL: PhaBtlEndCtrl(); return true;
            case PHA_BTL_GAMEOVER_INIT:
                PhaBtlGameOverInit();
                app.gamPha = PHA_BTL_GAMEOVER;
                goto case PHA_BTL_GAMEOVER;
            case PHA_BTL_GAMEOVER:
                fillRectRGB(-5 - screen_ofx, -screen_ofy, screen_width + 10, screen_height, unchecked((int)0xFF000000), 0, 1);
                PhaBtlGameOverCtrl();
                PhaBtlGameOverDraw();
                return true;
            case PHA_BTL_RETURN: PhaBtlReturn(app); return true;
        }
        return false;
    }
}
