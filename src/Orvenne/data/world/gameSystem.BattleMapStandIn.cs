namespace Orvenne;

// The battle map of the current place, until the world tables name them: the first battle map.
public partial class gameSystem
{
    public int BtlMapIdxGet(GameLib app) => 0;
}
