namespace Orvenne;

// The least of the inventory rules that scripts use, until the party rules are written: the stock
// of an item is the 16-bit count that item_set keeps in two flag bytes; worn copies are not counted.
public partial class gameSystem
{
    public const int ITEM_STOCK_MAX = 99;

    /// <summary>The stock count of an item (event items when eve).</summary>
    public int item_get(GameLib app, int item, bool eve)
    {
        int n = item + (eve ? 256 : 0);
        int lo = n < 256 ? 2700 + n : 344 + n, hi = n < 256 ? 2120 + n : 1744 + n;
        if (item < 0 || (uint)lo >= (uint)app.scr_flg.Length || (uint)hi >= (uint)app.scr_flg.Length) return 0;
        return (byte)app.scr_flg[lo] | ((byte)app.scr_flg[hi] << 8);
    }

    /// <summary>The held count of an item (0 above item 338).</summary>
    public int get_have_item_num(GameLib app, int item, int flg) => (uint)item > 338 ? 0 : item_get(app, item, false);

    /// <summary>
    /// Item command: flg 0 removes item_chk_cnt, 1 and 3 add (at most 99), 2 only tests for at least
    /// item_chk_cnt. Flag 2 becomes 0 none, 1 held, 2 full; returns 1 when held afterwards.
    /// </summary>
    public int item_chk(GameLib app, int num, int flg, bool pTicketSet)
    {
        int cnt = app.item_chk_cnt;
        app.item_chk_cnt = 1;
        if ((uint)num > 338) return 0;
        int have = item_get(app, num, false);
        if (flg == 2)
        {
            app.scr_flg[2] = (sbyte)(have == 0 ? 0 : have >= ITEM_STOCK_MAX ? 2 : 1);
            return have >= cnt ? 1 : 0;
        }
        if (flg == 0) have = Math.Max(0, have - cnt);
        else have = Math.Min(ITEM_STOCK_MAX, have + cnt);
        item_set(app, num, have, false);
        app.scr_hensu[449] = (short)num;
        app.chrMakChk = true;
        app.scr_flg[2] = (sbyte)(have == 0 ? 0 : have >= ITEM_STOCK_MAX ? 2 : 1);
        return have > 0 ? 1 : 0;
    }

    public int tairetu_num_get(GameLib app)
    {
        int n = 0;
        for (int i = 1214; i <= 1219; i++)
            if (app.scr_hensu[i] >= 0) n++;
        return n;
    }

    /// <summary>The party order from the formation places, in place order.</summary>
    public void hen_player_reset(GameLib app)
    {
        int k = 0;
        for (int i = 1214; i <= 1219; i++)
            if (app.scr_hensu[i] >= 0) app.scr_hensu[430 + k++] = app.scr_hensu[i];
        for (; k < 6; k++) app.scr_hensu[430 + k] = -1;
    }
}
