namespace Orvenne;

// The formation keyword of a message, until the item-menu texts are written: it does nothing in this game.
public partial class gameSystem
{
    public void jinkei_set(GameLib app, int jinkei_no) { }
}
