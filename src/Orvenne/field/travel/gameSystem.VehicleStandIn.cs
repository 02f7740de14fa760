namespace Orvenne;

// The least of the vehicles until they are written: the stored position and facing of a vehicle
// (0 ship, 1 airship) from variables 414-415 / 405-406 and flags 1567 / 40; no vehicle button, no
// boarding or leaving, no airship next to the player, no landing.
public partial class gameSystem
{
    public short world_ride_pos_get(GameLib app, int mode, int pos_mode)
    {
        short[] v = app.scr_hensu;
        return (mode, pos_mode) switch
        {
            (0, 0) => v[414],
            (0, 1) => v[415],
            (0, _) => app.scr_flg[1567],
            (_, 0) => v[405],
            (_, 1) => v[406],
            _ => app.scr_flg[40],
        };
    }

    public void ship_btn_ctrl(GameLib app, int tid) => app.ship_btn_ctrl_typ = 0;

    public void GetOffShipCtrl(GameLib app) { }

    public bool IsAirShipRinsetu(GameLib app) => false;

    public int airship_oriru_chk(GameLib app, int mode) => 0;
}
