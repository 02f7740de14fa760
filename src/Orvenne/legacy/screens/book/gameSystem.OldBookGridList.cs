using Orvenne.MENUSTR;

namespace Orvenne;

// The book's older list form: a grid of window cells over drag area 0 (habitat headings as a line with the
// habitat's name), the cursor cell yellow while the list rests, each cell of the list a touch key.
public partial class gameSystem
{
    /// <summary>Draws the grid from <paramref name="draw_idx_sta"/> (moved by a drag); returns the start after the drag.</summary>
    public int zukan_list_draw(GameLib app, int x, int y, int wh, int ht, int xwh, int wht, short[] list, string?[] draw_str_tbl,
        ref int draw_idx_sta, int draw_dip_max, int list_max, int x_line, int now_sel, int stop_sel, int sys_key_st)
    {
        ZukanMenuLayoutData L = LayoutData.Get().zukanMenuData;
        bool dragged = drag_button_draw_ctrl(0, ref x, ref y, ref draw_idx_sta) != 0;
        int cells = draw_dip_max + (dragged && draw_idx_sta < list_max - draw_dip_max ? x_line : 0);
        for (int n = 0; n < cells; n++)
        {
            int r = draw_idx_sta + n;
            int col = x_line == 0 ? n : n % x_line, line = x_line == 0 ? 0 : n / x_line;
            int cx = x + col * xwh, cy = y + line * wht;
            int e = (uint)r < (uint)list.Length ? list[r] : -1;
            bool cur = stop_sel != -2 && !dragged && r == now_sel && r < list_max;
            if (e >= -1)
            {
                window_kage(app, cx, cy, wh, ht);
                __setColor(app, cur ? 0xFFFF00 : 0xFFFFFF);
                MWin(app, cx, cy, wh, ht, cur ? 0x800020 : 32, 1, 100, 100);
                if (r >= list_max) continue;
                MKey(sys_key_st + n, cx, cy, wh, ht);
                setFont(0, 16);
                if (e >= 0)
                {
                    string name = (uint)r < (uint)draw_str_tbl.Length ? draw_str_tbl[r] ?? "" : "";
                    if (name.Length >= 13) setFont(0, 14);
                    MText(app, name, cx + 80, cy + 16, 4);
                    setFont(0, 16);
                    if ((uint)r < (uint)app.shop_price_list.Length && app.shop_price_list[r] != 0) MPtn(app, ZUKAN_NEW_MARK, cx + L.ptn_x, cy + L.ptn_y, 100, 100, 100, 100);
                }
                else
                {
                    MText(app, TEXT1.no[6858], cx + 80, cy + 16, 4);
                    MText(app, TEXT1.no[6859], cx + 27, cy + 17, 4);
                }
                continue;
            }
            if (r >= list_max) continue;
            int w = get_ptn_width(app, ZUKAN_LINE_PTN);
            MPtn(app, ZUKAN_LINE_PTN, cx, cy + 39, w == 0 ? 0 : wh * 100 / w, 100, 100, 100);
            MPtn(app, ZUKAN_HEAD_ICON, cx + 8, cy + 6, 50, 50, 100, 100);
            setFont(0, 18);
            __setColor(app, 0xFFFFFF);
            string head = zukan_list_kaihou_chk(app, list, r, list_max) != 0 ? MSTR.seisoku_point_name.Str(-e - 2) : TEXT1.no[6860];
            MText(app, head, cx + 78, cy + 13, 4);
            setFont(0, 16);
        }
        return draw_idx_sta;
    }
}
