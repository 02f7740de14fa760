namespace Orvenne;

// The least of the self-drawn shop lists that a shop opened without the screens would build, until the
// older self-drawn menus are written: every shop of the game opens with the screens, so nothing is built.
public partial class gameSystem
{
    public void init_shop_list(GameLib app, int mode, int shopID) { }
}
