namespace Orvenne;

// The placement levels of treasure boxes, rocks and the special enemies of the player's area until
// the field's encounter rules are written: no area places any (every shipped placement is -1).
public partial class gameSystem
{
    public int haichi_kibako_idx(GameLib app) => -1;
    public int haichi_iwa_idx(GameLib app) => -1;
    public int haichi_metal_idx(GameLib app) => -1;
    public int haichi_gold_idx(GameLib app) => -1;
}

public partial class gameSystem
{
    /// <summary>The monster group of the map cell under the player (-1 none).</summary>
    public int BtlPlayerMonsterGroup(GameLib app) => monster_group_get(app, 0, 0);
}
