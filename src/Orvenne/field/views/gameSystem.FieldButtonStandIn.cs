namespace Orvenne;

// The least of the field buttons' queries until the field buttons and the mini map are written:
// the field menu lock (flag 219), the barrier shoes (variable 260 at 9999) and the full-screen
// mini map (system record byte 266 at 2).
public partial class gameSystem
{
    public bool IsFieldMenuLock(GameLib app) => app.scr_flg[219] != 0;

    public bool IsBarrierShoesOn(GameLib app) => app.scr_hensu[260] == 9999;

    public bool IsMiniMapFull(GameLib app) => app.sys_save[266] == 2;
}
