namespace Orvenne;

// The least of the battle presentation that the core's status windows ask for, until the battle's
// condition icons are written: a member's condition icons draw nothing.
public partial class gameSystem
{
    /// <summary>The condition icons of battle slot <paramref name="idx"/> at (x, y).</summary>
    public void BtlChangeStatusDraw(GameLib app, int idx, int x, int y) { }
}
