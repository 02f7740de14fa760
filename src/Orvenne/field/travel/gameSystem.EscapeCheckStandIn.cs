namespace Orvenne;

// The least of the warp menu and the vehicles that the character drawing calls, until they are
// written: the position-dependent exit is none, and the airship never flies above everything.
public partial class gameSystem
{
    public void EscapePosChgChk(GameLib app) { }

    public bool airship_top_chk(GameLib app, int num) => num == app.plyIdx && app.scr_flg[37] is 2 or 3 && app.air_ship_ofy > 47;
}
