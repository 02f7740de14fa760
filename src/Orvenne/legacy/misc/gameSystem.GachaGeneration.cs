namespace Orvenne;

// The older lottery's helpers over the lottery box: the series length, the held-item limit check, the drawn
// counts' reset, the box total and the weighted pick (the box service's own), and the generation of the drawn
// prize into a weapon-data record. A box with nothing to draw (or one that does not exist) draws nothing.
public partial class gameSystem
{
    /// <summary>Draws in a row: 10 for a series paid in premium points, else 11.</summary>
    public int gacha_renzoku_max_get(GameLib app) => app.kakin_gatya_flg == 1 ? 10 : 11;

    /// <summary>The first item of list <paramref name="chkIdx"/> that <paramref name="playNum"/> more would bring to 100 held; -1 when none.</summary>
    public int gacha_have_max_item_chk(GameLib app, int chkIdx, int playNum)
    {
        foreach (short item in GDAT.gatya_non_weapon_item_list.Row(chkIdx))
            if (get_have_item_num(app, item, 0) + playNum >= 100) return item;
        return -1;
    }

    public void gatya_item_limit_clr(GameLib app, int mode) { }

    /// <summary>Refills every box: the 100 drawn counts (variables 5200-5299) back to 0.</summary>
    public void gatya_item_emit_data_init(GameLib app) => Array.Clear(app.scr_hensu, GDAT.GATYA_COUNT_HENSU, 100);

    public void gatya_box_list_init(GameLib app, int mode, int box_lv) { }

    public void gatya_box_list_clr(GameLib app) => Array.Fill(app.gatya_box_list_max, (short)-1);

    /// <summary>The box's total of stock less drawn counts, not clamped.</summary>
    public int GetGatyaRandomMax(GameLib app, int mode) => GetGatyaBoxAmount(app, mode);

    /// <summary>An entry of box <paramref name="mode"/> drawn by its pieces left; -1 when none can be drawn (the box is not refilled).</summary>
    public int GetGatyaRandomIndex(GameLib app, int mode)
    {
        int total = GetGatyaRandomMax(app, mode);
        return total <= 0 ? -1 : GatyaPick(app, mode, total);
    }

    /// <summary>
    /// Draws one prize of the chosen lottery's box into <paramref name="wep_data"/> (item; for weapons and armour its
    /// strength, 2 and its further pairs), counts the draw and gives the prize's rank; -1 and nothing changed when
    /// nothing can be drawn.
    /// </summary>
    public int gatya_item_generate(GameLib app, int wep_type, int rank, short[] wep_data, int test_list_idx)
    {
        int mode = GDAT.gatya_category_tbl.At(0, app.itemIdxSta) == 0 ? 1 : 0;
        int i = GetGatyaRandomIndex(app, mode);
        if (i < 0) return -1;
        short[] e = GDAT.GatyaBox(mode)[i];
        wep_data[0] = e.At(2);
        int item = e.At(2);
        if (item is >= 63 and <= 227 && wep_data.Length > 2)
        {
            wep_data[1] = e.At(4);
            wep_data[2] = 2;
            for (int k = 6; k - 1 < e.Length && k - 2 < wep_data.Length; k += 2)
            {
                wep_data[k - 3] = e[k - 1];
                if (k < e.Length) wep_data[k - 2] = e[k];
            }
        }
        int counter = GDAT.GATYA_COUNT_HENSU + e.At(0);
        if ((uint)counter < (uint)app.scr_hensu.Length) app.scr_hensu[counter]++;
        return e.At(1);
    }

    public int gatya_item_generate(GameLib app, int wep_type, int rank, short[] wep_data) => gatya_item_generate(app, wep_type, rank, wep_data, 0);
}
