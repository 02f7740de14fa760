using Orvenne.MENUSTR;

namespace Orvenne;

// The older monster book's rows: one per entry of the book order (habitat headings, monsters, empty
// rows), its registered and viewed bits (bits 2 id and 2 id + 1 of the field from flag 1449, as the
// battle's registration writes them) and its knock-out counters (flag 6200 + id, at most 99).
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>The book's page offset; the row build resets it.</summary>
        public byte zukan_page_ofs;
    }

    public const int ZUKAN_KNOCK_OUT_MAX = 99;

    /// <summary>Counts the row builds (what the drawing made from the rows is made again after one).</summary>
    public int zukan_build_count;

    /// <summary>The element icon of each element column value.</summary>
    public static readonly int[] ZukanElementIcons = [169, 130, 131, 132, 133, 149, 150];

    public bool IsZukanViewed(GameLib app, int id) =>
        (uint)id < ZUKAN_MONSTERS && byte_bit_get(app, app.scr_flg, GDAT.ZUKAN_REG_FLG, ZUKAN_BYTES, 2 * id + 1) != 0;

    public void SetZukanViewed(GameLib app, int id)
    {
        if ((uint)id < ZUKAN_MONSTERS) byte_bit_set(app, app.scr_flg, GDAT.ZUKAN_REG_FLG, ZUKAN_BYTES, 2 * id + 1, 1);
    }

    /// <summary>
    /// Rebuilds the rows in book order: a heading keeps its number, a registered monster its id, its name and its
    /// new mark (not yet viewed), anything else -1; then the list scroll from <c>itemIdxSta</c>.
    /// </summary>
    public void zukan_data_touroku(GameLib app)
    {
        short[] order = GDAT.mon_zukan_narabi_tbl2;
        app.have_item_list_max = 0;
        app.zukan_page_ofs = 0;
        zukan_build_count++;
        int rows = Math.Min(order.Length, app.have_item_list.Length);
        for (int r = 0; r < rows; r++)
        {
            int e = order[r];
            app.have_item_list[r] = -1;
            app.shop_price_list[r] = 0;
            if (e <= -2 || e >= 0 && IsZukanDataFlg(app, e))
            {
                app.have_item_list[r] = (short)e;
                if (e >= 0)
                {
                    app.menu_one_page_data[r] = get_pname_chg(MSTR.Cell(MSTR.monster_name_tbl, e, "monster_name_tbl"));
                    if (!IsZukanViewed(app, e)) app.shop_price_list[r] = 1;
                }
            }
            app.have_item_list_max++;
        }
        ZukanMenuLayoutData L = LayoutData.Get().zukanMenuData;
        InitScrollPos(app, app.itemIdxSta, L.list_h, L.list_margin_y, L.drag_w, L.drag_h, 0, app.have_item_list_max);
        ZukanTextsWarmUp(app);
    }

    public bool IsZukanDataFlg(GameLib app, int zukanID) => zukanID != -1 && IsMonZukanSet(app, zukanID);

    /// <summary>-1 for an empty row, else the element icon of the row's monster.</summary>
    public int GetZukanIcon(GameLib app, int idx)
    {
        int id = ZukanRow(app, idx);
        if (id < 0) return -1;
        int element = (uint)id < (uint)GDAT.monster_dat_tbl2.Length && GDAT.monster_dat_tbl2[id] is { Length: > 4 } row ? row[4] : 0;
        return (uint)element < (uint)ZukanElementIcons.Length ? ZukanElementIcons[element] : ZukanElementIcons[0];
    }

    /// <summary>"???????????" for an empty row, else the row's name.</summary>
    public string GetZukanName(GameLib app, int idx) =>
        ZukanRow(app, idx) == -1 ? TEXT1.no[6855] : app.menu_one_page_data[idx] ?? "";

    private static int ZukanRow(GameLib app, int idx) => (uint)idx < (uint)app.have_item_list_max && idx < app.have_item_list.Length ? app.have_item_list[idx] : -1;

    /// <summary>One more knock-out of the monster, stopping at 99.</summary>
    public void SetZukanKnockOutAddCount(GameLib app, int zukanID)
    {
        int f = GDAT.ZukanCountFlag(zukanID);
        if ((uint)f >= (uint)app.scr_flg.Length) return;
        if (app.scr_flg[f] < ZUKAN_KNOCK_OUT_MAX) app.scr_flg[f]++;
    }
}
