namespace Orvenne;

// The least of the field character table that the map loading asks for, until the field
// characters are written: the reset of the party control.
public partial class gameSystem
{
    public void gctrl_gchr_init(GameLib app) { }
}
