namespace Orvenne;

// The lure groups of the side features, until they are written: no place has a lure group.
public partial class gameSystem
{
    /// <summary>The monster group of the map cell under the player (-1 none).</summary>
    public int GetMonsterGroup(GameLib app) => -1;

    /// <summary>The lure group of a monster group (-1 none).</summary>
    public int GetMayoseGroup(GameLib app, int group) => -1;
}
