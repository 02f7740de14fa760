namespace Orvenne;

// The least of the fog effect's scroll that the map pass sets, until the fog is drawn over the map:
// the position is kept.
public partial class gameSystem
{
    public int fogScrollX, fogScrollY;

    public void SetFogScrollPosition(int x, int y) => (fogScrollX, fogScrollY) = (x, y);
}
