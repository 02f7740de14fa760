namespace Orvenne;

// The action-order bar as the core drew it itself: one combatant's icon with its frame and blink, the
// place of a combatant on the time bar, and the arrow from the acting icon to the chosen targets' icons
// during target selection. The order, the wait counters and the targets are the battle flow's.
public partial class gameSystem
{
    public const int ACT_ICON_PLY_PTN = 666, ACT_ICON_FRAME_PLAIN = 770, ACT_ICON_BLINK = 746, ACT_ARROW_LINE = 777, ACT_ARROW_HEAD = 778;
    public const float ACT_BAR_LEN = 422;

    // The party's size on the bar: in a battle its slots less the empty ones, else the party.
    private int ActBarPartyCount(GameLib app) => app.battle_flg ? battle.btl_ply_max - battle.btl_ply_kara_num : battle.player_max;

    /// <summary>One combatant's icon at (x, y); with drawMode 2 the blink (746) shows 24 frames of 48 and the result is 1.</summary>
    public int BtlActQueIconDraw(GameLib app, int slot, float x, float y, int drawMode, int alpha, int rgb, int tblIdx)
    {
        if (slot < ActBarPartyCount(app))
            draw_ptn_sub2F(app, ACT_ICON_PLY_PTN + app.scr_hensu[1214 + Math.Clamp(slot, 0, 5)], x, y, 100, 100, 0, alpha, rgb);
        else
        {
            int e = slot - battle.btl_ply_max;
            int zoku = (uint)e < (uint)battle.btl_emy_zoku.Length ? battle.btl_emy_zoku[e] : 0;
            int frame = zoku is >= 1 and <= 6 ? GDAT.actEmyIconWakuTbl[zoku - 1] : ACT_ICON_FRAME_PLAIN;
            draw_ptn_sub2F(app, frame, x, y, 100, 100, 0, alpha, rgb);
            draw_ptn_sub2F(app, battle.BtlActQueEmyIconGet(e), x + 3, y, 100, 100, 0, alpha, rgb);
        }
        if (drawMode != 2 || app.sysTim % 48 > 23) return 0;
        draw_ptn_sub2F(app, ACT_ICON_BLINK, x, y, 100, 100, 0, alpha, rgb);
        return 1;
    }

    /// <summary>The combatant's place on the bar: wait x 422 / (average agility x 40), within 0..422.</summary>
    public float BtlActQuePosGet(GameLib app, int slot)
    {
        float full = battle.btlChrAverageSpd * 40f;
        float p = full == 0 ? ACT_BAR_LEN : battle.btl_act_que_time_cnt[slot] * ACT_BAR_LEN / full;
        return float.IsNaN(p) ? 0 : Math.Clamp(p, 0, ACT_BAR_LEN);
    }

    /// <summary>The x scale of the arrow's line reaching order position p (icons 38 px apart).</summary>
    public static int BtlActTagArrowScale(int p) => (int)(((long)p * 2490330 - 1572840) / 10 * 100 + 58982) / 65535;

    /// <summary>The target arrow during target choice (phases 4, 6, 7) while no icon moves: a line to the last target, a head on each; nothing before a target is on the bar.</summary>
    public void BtlActTagArrowDraw(GameLib app, float x, float y)
    {
        if (app.btl_pha is not (4 or 6 or 7) || battle.IsBtlActIconMove()) return;
        int p = -1;
        ActTagArrowPass(app, x, y, false, ref p);
        // No target on the bar yet: no line (a line to position -1 would point back past the acting icon).
        if (p < 0) return;
        draw_ptn_subF(app, ACT_ARROW_LINE, x + 51, y + 37, BtlActTagArrowScale(p), 100, 0);
        ActTagArrowPass(app, x, y, true, ref p);
    }

    // One walk over order positions 1-12: the living, not acting, not yet marked targets, up to the chosen count.
    private void ActTagArrowPass(GameLib app, float x, float y, bool heads, ref int last)
    {
        int n = Math.Min(battle.btl_chr_max, battle.isBtlTagArrowDraw.Length);
        Array.Clear(battle.isBtlTagArrowDraw, 0, n);
        if (!heads) last = -1;
        int count = 0;
        for (int k = 1; k <= 12 && k < battle.btl_act_order_tbl.Length; k++)
        {
            if (count >= battle.tag_set_idx_max) break;
            int s = battle.btl_act_order_tbl[k];
            if ((uint)s >= (uint)n || battle.btl_chr_hp[s] <= 0 || s == battle.btl_act_que_tbl[0] || battle.isBtlTagArrowDraw[s] || !battle.IsBtlTargetSetChr(s)) continue;
            battle.isBtlTagArrowDraw[s] = true;
            count++;
            if (heads) draw_ptn_subF(app, ACT_ARROW_HEAD, x + 51 + 14 + 38 * (k - 1), y + 37, 100, 100, 0);
            else last = k;
        }
    }

    public void BtlActQueDraw(GameLib app, int rgb) { }
}
