using Orvenne.GDATA;

namespace Orvenne;

// The lure statue's battle groups: the encounter area under the player, and the group a lure row
// draws for it from the areas it lists.
public partial class gameSystem
{
    /// <summary>The encounter area of the map cell under the player (-1 outside every area).</summary>
    public int GetMonsterGroup(GameLib app) => BtlPlayerMonsterGroup(app);

    /// <summary>
    /// The lure battle's group for encounter area <paramref name="group"/>: -1 when the area's lure row
    /// begins with -1 (or there is no such area); else a random group of a random area of the row.
    /// </summary>
    public int GetMayoseGroup(GameLib app, int group) =>
        GDAT.GetMayoseGroup(GDAT.mayose_table, GDAT.map_monster_group_tbl, group, () => srnd(app));
}
