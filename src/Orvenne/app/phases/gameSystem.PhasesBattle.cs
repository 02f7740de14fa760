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
            case PHA_BTL_INIT: battle.PhaBtlStart(); return true;
            case PHA_BTL_RETRY_INIT: battle.PhaBtlRetryInit(); return true;
            case PHA_BTL_INIT_IMG: battle.PhaBtlInitImg(); return true;
            case PHA_BTL_INIT_DATA: battle.PhaBtlInitData(); return true;
            case PHA_BTL_LOAD: battle.PhaBtlLoad(); return true;
            case PHA_BTL_PLAYER_MAKE: FillScreenBlack(app); battle.PhaBtlInitPlyMake(0); return true;
            case PHA_BTL_ENEMY_MAKE: FillScreenBlack(app); battle.PhaBtlInitEmyMake(0); return true;
            case PHA_BTL_INIT_DATA2:
                battle.PhaBtlInitData2();
                battle.BtlHudBegin();
                battle.BtlMenuGlyphsWarmUp();
                battle.BtlGameOverGlyphsWarmUp();
                battle.BtlMessagesAhead();
                Orvenne.Battle.EffectCatalogue.ReadTables();
                battle.BtlEffectCopiesReserve();
                battle.BtlNewcomerModelsReserve();
                battle.BtlPostRoomKeep();
                // What the first draws would make on the device (the meshes' buffers, the outline hulls) is made now,
                // so its garbage goes with the set-up's instead of staying through the battle.
                ModelSlots.Scene3D?.World3D.MakeShownAhead();
                // The set-up's loads are done: their garbage is collected before the battle's first frame.
                ModelSlots.res_unload_req_flg = 2;
                return true;
            case PHA_BTL_MAIN: battle.PhaBtlMain(); return true;
            case PHA_BTL_END_INIT:
                if (GSYS.BattleResultRequestShowNerioAds()) WriteSystemRecord(app);
                battle.BtlScreensEnd();
                battle.PhaBtlEndInit();
                return true;
            case PHA_BTL_END_CTRL: battle.PhaBtlEndCtrl(); return true;
            case PHA_BTL_GAMEOVER_INIT:
                battle.PhaBtlGameOverInit();
                app.gamPha = PHA_BTL_GAMEOVER;
                goto case PHA_BTL_GAMEOVER;
            case PHA_BTL_GAMEOVER:
                fillRectRGB(-5 - screen_ofx, -screen_ofy, screen_width + 10, screen_height, unchecked((int)0xFF000000), 0, 1);
                battle.PhaBtlGameOverCtrl();
                battle.PhaBtlGameOverDraw();
                return true;
            case PHA_BTL_RETURN: PhaBtlReturn(app); return true;
        }
        return false;
    }
}
