namespace Orvenne.Battle;

// What the battle asks of the field: the map it returns to, the travel state, the field views.
public partial interface IBattleContext
{
    /// <summary>The monster group of the player's cell as the battle asks for it (-1 none).</summary>
    int BtlPlayerMonsterGroup();
    /// <summary>The field image set: mode 2 without a battle release only sets the font; mode 1 loads all but the font.</summary>
    void FieldImageSet(int resetMode);
    /// <summary>A random monster group of area <paramref name="group"/> (-1 for an area without groups).</summary>
    short GetMapMonsterGroup(int group);
    /// <summary>The scroll-stop area of the character the view follows: -2 at (0, 0); with ret, -1 for none, else 0.</summary>
    int GetMapStopAreaView(int ret, int mode);
    /// <summary>As the core's <c>haichi_gold_idx</c> (field/travel/gameSystem.Encounters.cs).</summary>
    int haichi_gold_idx(bool nonRandFlg = false);
    /// <summary>As the core's <c>haichi_iwa_idx</c> (field/travel/gameSystem.Encounters.cs).</summary>
    int haichi_iwa_idx(bool nonRandFlg = false);
    /// <summary>As the core's <c>haichi_kibako_idx</c> (field/travel/gameSystem.Encounters.cs).</summary>
    int haichi_kibako_idx(bool nonRandFlg = false);
    /// <summary>As the core's <c>haichi_metal_idx</c> (field/travel/gameSystem.Encounters.cs).</summary>
    int haichi_metal_idx(bool nonRandFlg = false);
    /// <summary>The music of the current map: the pending request, else the map's own tune.</summary>
    void map_bgm_req_set();
    /// <summary>
    /// Mode 3 asks whether a search exists (1 or 0). Any other mode drops the search and the blocked
    /// goal mark; a mode other than 0 also forgets the grid's map and the goal, ends the straight
    /// walk and refuses new goals for 8 frames.
    /// </summary>
    int route_ctrl_init(int mode);
    /// <summary>The background number of the battle being set up (the script's field, the dungeon's, the vehicle's or the world terrain's).</summary>
    int BtlMapIdxGet();
    /// <summary>The field characters' effects (one slot per character table entry).</summary>
    MapEffect?[] gchr_efe_obj { get; }
    /// <summary>The field's particle registry, which the battle's and the menus' effects make their particles in too.</summary>
    MapParticleManager MapParticleManager { get; }
}
