namespace Orvenne.Battle;

// The enemies' gauges over their heads: the HP gauge, the element icon and the condition icons, shown while the
// player chooses a command or aims at the enemies, and after an enemy has been hit.
public sealed partial class BattleSystem
{
    public const int EMY_GAUGE_COL = 0, EMY_GAUGE_FRAME_W = 75, EMY_GAUGE_Y_MAX = 499;

    /// <summary>The gauges of the standing, visible enemies, cell by cell in the fixed order.</summary>
    public void BtlScreenStatusDraw()
    {
        foreach (int cell in sys.btlEmyStatusDrawAreaOrder)
        {
            int s = BtlAreaChrGet(cell);
            if (s < btl_ply_max || (uint)s >= BTL_SLOT_MAX) continue;
            if (btl_chr_hp[s] <= 0 && (btl_chr_flg[s] & BtlFlg.FadingOut) == 0) continue;
            if (btl_chr_alpha[s] < 1 || !IsEmyStatusDraw(s)) continue;
            BtlEmyStatusDraw(s);
        }
    }

    /// <summary>Whether enemy slot idx shows its gauge: while aiming at enemies by touch, during a member's command input, or once hit.</summary>
    public bool IsEmyStatusDraw(int idx)
    {
        if (app.btl_pha == 7 && tap_key_select) return true;
        int actor = btl_act_que_tbl[0];
        if (app.btl_pha == 2 && (uint)actor < BTL_SLOT_MAX && actor < BtlActivePartyCount() && (btl_chr_flg[actor] & BtlFlg.Prepared) == 0) return true;
        return (uint)idx < BTL_SLOT_MAX && dam_bar_write_flg[idx];
    }

    /// <summary>Enemy slot idx's gauge at its head (a low-standing wide enemy in the front row 14 higher).</summary>
    public void BtlEmyStatusDraw(int idx)
    {
        int k = BtlEmyIdx(idx);
        bool lowFront = k >= 0 && monster_dat_tbl[k] is { Length: > 1 } row && row[1] == 4 && (btl_chr_area[idx] - 12) % 4 == 0;
        int y = (lowFront ? -14 : 0) + btl_chr_down_y[idx] - btl_chr_height[idx] - sys.screen_ofy;
        BtlEmyDataDraw(idx, btl_chr_down_x[idx] + btl_chr_pos_ofs_x[idx] - sys.screen_ofx, y);
    }

    /// <summary>An enemy's HP gauge at (x, y) (never below y 499; empty while it cannot be aimed at or its fall waits), its element icon left of it, its condition icons above.</summary>
    public void BtlEmyDataDraw(int idx, int x, int y)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        y = Math.Min(y, EMY_GAUGE_Y_MAX);
        int w = EmyHpBarWidthGet(idx);
        bool empty = (btl_chr_flg[idx] & BtlFlg.Untargetable) != 0 || (btl_chr_flg2[idx] & BtlFlg2.DeathDeferred) != 0;
        // The frame pattern is stretched from its own width to the gauge's.
        int frame = ctx.get_ptn_width(GDAT.gage_ptn[EMY_GAUGE_COL, 0]);
        ctx.stat_gauge_draw_sub(empty ? 0 : Math.Max(0, btl_chr_hp_write[idx]), btl_chr_hp_max[idx], x, y, EMY_GAUGE_COL,
            frame > 0 ? frame : EMY_GAUGE_FRAME_W, w, 100, 100);
        int k = BtlEmyIdx(idx);
        if (k >= 0) ctx.draw_ptn_sub(GDAT.EmyZokuIcon(btl_emy_zoku[k]), x - 30, y - 11, 100, 100, 0);
        BtlChangeStatusDraw(idx, x + (w - EMY_GAUGE_FRAME_W) / 2 + 25, y - 34);
    }
}
