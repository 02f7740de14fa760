namespace Orvenne;

// The least of the map-name banner that the map loading and the end dialog ask for, until the
// banner is written.
public partial class gameSystem
{
    public void MapNameEffectClear(GameLib app) { }

    public void map_name_ctrl(GameLib app) { }

    /// <summary>Resets the banner's place variant.</summary>
    public void map_name_idx2_reset(GameLib app) { }
}
