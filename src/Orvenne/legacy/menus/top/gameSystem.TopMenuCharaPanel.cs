/*
 * Draws one party member's panel in layers, so the order of the calls decides what covers what.
 * TopMenuCharaDraw takes positions from the shared layout data as offsets from the panel's corner
 * and reads the member's values from the script variables at draw time. It calls TopMenuZokuIconX0
 * to place the element row and TopMenuSpGauge for the SP bar. The panel's position in the list,
 * not the member's number, decides its highlight and touch key.
 */
namespace Orvenne;

// The older top menu's panel of one party member: shadow, frame and name plate, the portrait under the
// frame with its four corners, the status base with the usable elements centred on it, level, HP and EP
// with gauges and numbers, the SP gauge and points, the name, the magnifier and the panel's touch key.
public partial class gameSystem
{
    public const int TOP_PANEL_BUP = 1587, TOP_PANEL_CORNER = 611, TOP_PANEL_BASE = 275, TOP_PANEL_MAGNIFIER = 601, TOP_PANEL_KEY = 30;

    /// <summary>The SP gauge's value: full with 4 points, else the gauge variable (988 + c).</summary>
    public int TopMenuSpGauge(GameLib app, int charaID) =>
        VarOr0(app, 1100L + charaID) >= 4 ? 100 : VarOr0(app, 988L + charaID);

    /// <summary>The x of the first element icon: the n icons centred on the status base.</summary>
    public float TopMenuZokuIconX0(GameLib app, int charaID, float baseX, float baseW)
    {
        ChrWakuLayoutData L = LayoutData.Get().m_topMenuData.chrWakuLayoutData;
        int n = app.chrUseZokuNum.At(charaID);
        // Half the scaled icon width and half the row's span are taken off the centre. With a
        // margin of 40, three icons start 40 left of where a single one would.
        return baseX + baseW / 2 - get_ptn_width(app, 130) * L.zoku_icon_scale / 200f - L.zoku_icon_margin * (n - 1) / 2;
    }

    public void TopMenuCharaDraw(GameLib app, int charaID, float main_x, float main_y, int index)
    {
        ChrWakuLayoutData L = LayoutData.Get().m_topMenuData.chrWakuLayoutData;
        float w = L.chr_main_w, h = L.chr_main_h;
        // The selection counts from 1 here, so index 0 is highlighted when topMenuSelX is 1, and
        // only in key pad mode.
        int kind = app.sys_save[SysSave.KeyPadMode] != 0 && index + 1 == app.Menu.topMenuSelX ? 0x800020 : 32;
        window_drawF(app, main_x + 3, main_y + 3, w, h, kind, 0, 0, 50);
        window_drawF(app, main_x, main_y, w, h, kind, 1, 100, 100);
        window_drawF(app, main_x, main_y, L.name_waku_w, L.name_waku_h, kind, 1, 100, 100);
        MPtnF(app, TOP_PANEL_BUP + charaID, main_x + L.bup_x, main_y + L.bup_y, 100, 100, 100, 100);
        // Drawn again after the portrait, so that the frame lies over the portrait's edges.
        window_drawF(app, main_x, main_y, w, h, kind, 0, 100, 100);
        // One width serves both axes and all four corners, so the patterns must be square and
        // equal in size to sit flush.
        float c = get_ptn_width(app, TOP_PANEL_CORNER);
        MPtnF(app, TOP_PANEL_CORNER, main_x, main_y, 100, 100, 100, 100);
        MPtnF(app, TOP_PANEL_CORNER + 1, main_x + w - c, main_y, 100, 100, 100, 100);
        MPtnF(app, TOP_PANEL_CORNER + 2, main_x, main_y + h - c, 100, 100, 100, 100);
        MPtnF(app, TOP_PANEL_CORNER + 3, main_x + w - c, main_y + h - c, 100, 100, 100, 100);
        float bx = main_x + L.stat_bace_x, by = main_y + L.stat_bace_y, bw = L.stat_bace_w;
        int pw = Math.Max(1, get_ptn_width(app, TOP_PANEL_BASE));
        // The stretch is a whole percentage: a width of 300 over a pattern of 200 gives 150. The
        // minimum of 1 above prevents a division by zero.
        MPtnF(app, TOP_PANEL_BASE, bx, by, (int)bw * 100 / pw, 100, 100, 100);
        int n = app.chrUseZokuNum.At(charaID);
        float x0 = TopMenuZokuIconX0(app, charaID, bx, bw);
        for (int k = 0; k < n && (uint)charaID < 6 && k < app.chrUseZokuTbl.GetLength(1); k++)
        {
            int e = app.chrUseZokuTbl[charaID, k];
            // A skipped entry leaves a gap, because the position follows k and the centring counts
            // all n.
            if (e < 0) continue;
            MPtnF(app, GDAT.zokuIconTbl.At(e), x0 + L.zoku_icon_margin * k, by + L.zoku_icon_y, L.zoku_icon_scale, L.zoku_icon_scale, 100, 100);
        }
        MPtnF(app, 1346, main_x + L.lv_str.x, main_y + L.lv_str.y, 50, 50, 100, 100);
        // The stored level counts from 0, so 0 is shown as 1.
        draw_kazu_img_subF(app, VarOr0(app, 945L + charaID) + 1, 1, 50, 50, 0, 2, main_x + L.lv_str.x + L.lv_num_x, main_y + L.lv_str.y, 0, 0, 0, 255);
        float my = L.mp_margin_y;
        MPtnF(app, 1343, main_x + L.hp_str.x, main_y + L.hp_str.y, 50, 50, 100, 100);
        MPtnF(app, 1344, main_x + L.hp_str.x, main_y + L.hp_str.y + my, 50, 50, 100, 100);
        long hp = IsPartyChr(charaID) ? CurHp(app, charaID) : 0;
        int mp = VarOr0(app, 571L + charaID);
        stat_gauge_draw_subF(app, hp, chr_para_get(app, charaID, 9, 0), 0, 75, 75, 100, main_x + L.hp_gauge.x, main_y + L.hp_gauge.y, 100);
        stat_gauge_draw_subF(app, mp, chr_para_get(app, charaID, 10, 0), 1, 75, 75, 100, main_x + L.hp_gauge.x, main_y + L.hp_gauge.y + my, 100);
        draw_kazu_img_subF(app, hp, 1, 50, 50, 0, 2, main_x + L.hp_num.x, main_y + L.hp_num.y, 0, 0, 0, 255);
        draw_kazu_img_subF(app, mp, 1, 50, 50, 0, 2, main_x + L.hp_num.x, main_y + L.hp_num.y + my, 0, 0, 0, 255);
        MPtnF(app, 1345, main_x + L.sp_str.x, main_y + L.sp_str.y, 50, 50, 100, 100);
        stat_gauge_draw_subF(app, TopMenuSpGauge(app, charaID), 100, 2, 52, 52, 100, main_x + L.sp_gauge.x, main_y + L.sp_gauge.y, 100);
        DrawSpPoint(app, VarOr0(app, 1100L + charaID), (int)(main_x + L.sp_point.x), (int)(main_y + L.sp_point.y));
        setFont(0, 22);
        __setColor(app, 0xFFFFFF, 255);
        drawString_subF(app, get_chr_name(app, charaID), main_x + L.name_waku_w / 2, main_y + 6, 1);
        MPtnF(app, TOP_PANEL_MAGNIFIER, main_x + L.musimegane.x, main_y + L.musimegane.y, 100, 100, 100, 100);
        // Keys follow the list position: index 2 registers key 32. An open dialog leaves the panel
        // without a key.
        if (app.dialogFlg == 0) MKey(index + TOP_PANEL_KEY, (int)main_x, (int)main_y, (int)w, (int)h);
    }
}
