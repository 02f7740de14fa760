namespace Orvenne;

// The least battle flow that lets the phase chain run: each step sets the next phase, the main
// step ends the battle at once with a result.
public partial class gameSystem
{
    public void PartyDataBackup(GameLib app) { }
    public void PhaBtlInit(GameLib app) { app.battle_flg = true; app.gamPha = PHA_BTL_RETRY_INIT; }
    public void PhaBtlRetryInit(GameLib app) => app.gamPha = PHA_BTL_INIT_IMG;
    public void PhaBtlInitImg(GameLib app) => app.gamPha = PHA_BTL_INIT_DATA;
    public void PhaBtlInitData(GameLib app) => app.gamPha = PHA_BTL_LOAD;
    public void PhaBtlInitPlyMake(GameLib app, int mode) => app.gamPha = PHA_BTL_ENEMY_MAKE;
    public void PhaBtlInitEmyMake(GameLib app, int mode) => app.gamPha = PHA_BTL_INIT_DATA2;
    public void PhaBtlInitData2(GameLib app) => app.gamPha = PHA_BTL_MAIN;
    public void PhaBtlMain(GameLib app) { FillScreenBlack(app); app.gamPha = PHA_BTL_END_INIT; }
    public void PhaBtlEndInit(GameLib app) => app.gamPha = PHA_BTL_END_CTRL;
    public void PhaBtlEndCtrl(GameLib app) { app.battle_flg = false; app.genCnt = 0; app.gamPha = PHA_BTL_RETURN; }
    public void PhaBtlGameOverInit(GameLib app) { }
    public void PhaBtlGameOverCtrl(GameLib app) { if (Decide(app)) app.gamPha = PHA_TITLE_RESET; }
    public void PhaBtlGameOverDraw(GameLib app) { }
}
