namespace Orvenne;

// The least of the self-drawn secret shop that the premium menu's back step reopens, until the secret
// shop's rules are written: its input group starts again at the list.
public partial class gameSystem
{
    public void menu_himitu_init(GameLib app) => app.selGrp = 0;
}
