namespace Orvenne;

// The least of the field character table that the map loading asks for, until the field
// characters are written: the resets of the character table and of the moving-floor characters.
public partial class gameSystem
{
    public void gctrl_gchr_init(GameLib app) { }

    public void sp_chr_init(GameLib app) { }
}
