namespace Orvenne;

// The least of the party control that the map loading asks for, until the party
// control is written.
public partial class gameSystem
{
    public void mov_yuka_chk_init(GameLib app) { }
}
