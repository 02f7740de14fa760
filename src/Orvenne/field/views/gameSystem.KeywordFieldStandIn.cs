namespace Orvenne;

// The least of the field that the keyword command of a message calls, until the field is written:
// the player's pattern number, the followers' rebuild (counted), the view's
// scroll origin and limits, the view-scroll test, the two moving-floor places and the top-layer
// objects' reset (counted).
public partial class gameSystem
{
    /// <summary>Top-layer object resets asked for since start.</summary>
    public int standInMapTopObjInitCount;

    /// <summary>The characters standing on the two moving floors (-1 free).</summary>
    public readonly int[] standInMovYukaChr = [-1, -1];

    /// <summary>Clears the map's top-layer objects.</summary>
    public void map_top_obj_init(GameLib app) => standInMapTopObjInitCount++;

    /// <summary>The moving-floor place of character cidx, or -1.</summary>
    public int mov_yuka_ctrl_idx_get(GameLib app, int cidx) => cidx < 0 ? -1 : Array.IndexOf(standInMovYukaChr, cidx);

    /// <summary>Puts cidx on its moving-floor place, else on the first free one; -1 when both are taken by others.</summary>
    public int mov_yuka_ctrl_chr_set(GameLib app, int cidx)
    {
        if (cidx < 0) return -1;
        int k = mov_yuka_ctrl_idx_get(app, cidx);
        if (k < 0) k = Array.IndexOf(standInMovYukaChr, -1);
        if (k >= 0) standInMovYukaChr[k] = cidx;
        return k;
    }

    /// <summary>Takes cidx off its moving floor; its place, or -1.</summary>
    public int mov_yuka_ctrl_chr_clr(GameLib app, int cidx)
    {
        int k = mov_yuka_ctrl_idx_get(app, cidx);
        if (k >= 0) standInMovYukaChr[k] = -1;
        return k;
    }
}
