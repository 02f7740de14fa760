namespace Orvenne;

// The least of the game queries the script engine makes, until the map tables are written.
public partial class gameSystem
{
    /// <summary>The music of map idx (none known yet).</summary>
    public int map_bgm_no_get(GameLib app, int idx) => -1;
}
