namespace Orvenne;

// The least of the party control that a game start and the map loading ask for, until the party
// control is written.
public partial class gameSystem
{
    public void gctrl_game_init(GameLib app) { }

    public void mov_yuka_chk_init(GameLib app) { }
}
