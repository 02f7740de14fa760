namespace Orvenne;

// The least of the field that the keyword command of a message calls, until the field is written:
// the player's pattern number, the followers' rebuild (counted), the view's
// scroll origin and limits, the view-scroll test, the two moving-floor places and the top-layer
// objects' reset (counted).
public partial class gameSystem
{
    /// <summary>Follower rebuilds and top-layer object resets asked for since start.</summary>
    public int standInFairyNarabiResetCount, standInMapTopObjInitCount;

    /// <summary>The characters standing on the two moving floors (-1 free).</summary>
    public readonly int[] standInMovYukaChr = [-1, -1];

    /// <summary>The field pattern number of character chr.</summary>
    public short get_ply_ptn(GameLib app, int chr) => (short)(chr + 85);

    /// <summary>Rebuilds the follower order behind the leader.</summary>
    public void fairy_narabi_reset(GameLib app) => standInFairyNarabiResetCount++;

    /// <summary>Clears the map's top-layer objects.</summary>
    public void map_top_obj_init(GameLib app) => standInMapTopObjInitCount++;

    /// <summary>Moves the scroll origin so that (xpos, ypos) lies within 30 pixels of the view's centre, inside the scroll limits.</summary>
    public void scroll_base_pos_get(int xpos, int ypos)
    {
        var app = gameLibWork;
        app.scr_x = CentreKeep(app.scr_x, xpos, app.scr_put_dot_size_x, app.scr_min_x, app.scr_max_x);
        app.scr_y = CentreKeep(app.scr_y, ypos, app.scr_put_dot_size_y, app.scr_min_y, app.scr_max_y);
        app.mini_scr_x = app.scr_x;
        app.mini_scr_y = app.scr_y;
    }

    private static int CentreKeep(int origin, int pos, int size, int min, int max)
    {
        int d = pos - origin - size / 2;
        if (d > 30) origin = Math.Min(origin + d - 30, max - size);
        else if (d < -30) origin += d + 30;
        return Math.Max(origin, min);
    }

    /// <summary>The scroll limits of view idx (0 or 1).</summary>
    public void v2_scr_stop_set(GameLib app, int idx, int min_x, int min_y, int max_x, int max_y)
    {
        if ((uint)idx >= (uint)app.v2_scr_min_x.Length) return;
        app.v2_scr_min_x[idx] = min_x;
        app.v2_scr_min_y[idx] = min_y;
        app.v2_scr_max_x[idx] = max_x;
        app.v2_scr_max_y[idx] = max_y;
    }

    /// <summary>A view scroll is under way: the view is locked by a script, or a view move is pending.</summary>
    public bool IsViewScroll() =>
        gameLibWork.scr_flg[13] != 0 || m_ViewMoveX != 0 || m_ViewMoveY != 0 || m_ViewPosition != m_TargetViewPosition;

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
