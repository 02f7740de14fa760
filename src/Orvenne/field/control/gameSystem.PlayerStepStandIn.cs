namespace Orvenne;

// The least of the player's field step until it is written: the player does not move by keys.
public partial class gameSystem
{
    public void gctrl_player_main(GameLib app) { }
}
