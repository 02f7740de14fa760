namespace Orvenne.Shared;

// The shared work state of what stands in front of the field: the map name's and mini map's timers, the battle field whose bloom comes back.
public partial class SharedWork
{
    public int map_name_cnt, mini_map_alpha = 255;
    /// <summary>The battle field whose bloom comes back when the end dialog closes over a battle (-1 none).</summary>
    public int keep_btl_field = -1;
}
