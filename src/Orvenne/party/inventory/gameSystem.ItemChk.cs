using Orvenne.ITEMSTR;

namespace Orvenne;

// The item command of scripts, messages, shops and rewards: take, give, test for pieces held or for
// room, with the quantity in item_chk_cnt. The two guild-coin items feed the guild-coin total
// (variables 1478-1479) instead of a stock.
public partial class gameSystem
{
    public const int ITEM_GUILD_COIN_1 = 302, ITEM_GUILD_COIN_5 = 303, GUILD_COIN_VAR = 1478;

    /// <summary>
    /// flg 0 takes, 1 and 4 give (at most 99), 2 tests whether the quantity is held, 3 whether it still
    /// fits; other values only name the item. Every flag but 2 and 3 puts the item's name in the
    /// message name list and its group in variable 449. Flag 2 receives 0 none held, 1 held, 2 full (or,
    /// for the room test, would not fit); item_chk_cnt returns to 1. Returns 1 when held afterwards
    /// (for flg 2: held at least the quantity). A number outside 0-338 (gold 9999 included: callers
    /// route gold to hen_gold_add) has no stock: nothing changes, the result and code are 0.
    /// </summary>
    public int item_chk(GameLib app, int num, int flg, bool pTicketSet)
    {
        int q = app.item_chk_cnt;
        if ((uint)num > ITEM_NO_MAX)
        {
            EngineLog.Info($"item_chk: item {num} has no stock (flag {flg})");
            app.scr_flg[ScrFlg.ItemCheck] = 0;
            app.item_chk_cnt = 1;
            return 0;
        }
        bool give = flg is ITEM_CHK_GIVE or ITEM_CHK_GIVE2;
        bool coin = num is ITEM_GUILD_COIN_1 or ITEM_GUILD_COIN_5;
        if (num == 0 && give) app.scr_hensu[ScrVar.ItemGiveCount] = 0;

        if (flg == ITEM_CHK_TAKE && q >= 1)
        {
            long d = (long)item_get(app, num, false) - q;
            if (d <= 0)
            {
                item_set(app, num, 0, false);
                if (num is < 63 or > 255) have_item_list_reset(app);
            }
            else item_set(app, num, (int)Math.Min(d, ITEM_STOCK_MAX), false);
        }
        else if (give && q >= 1)
        {
            bool listed = item_get(app, num, false) > 0 && have_item_list_chk(app, num) != 0;
            if (!listed && (num < 63 || (num >= 256 && !coin))) have_item_list_add(app, num);
            if (coin)
            {
                long total = (long)sint_get(app, app.scr_hensu, GUILD_COIN_VAR) + (long)q * CoinValue(num);
                sint_set(app, app.scr_hensu, GUILD_COIN_VAR, (int)Math.Clamp(total, 0, GUILD_COIN_MAX));
            }
            else item_set(app, num, (int)Math.Min((long)item_get(app, num, false) + q, ITEM_STOCK_MAX), false);
            SoubiKyoukaItemKoukaChk(app);
        }

        if (flg is not (ITEM_CHK_HAVE or ITEM_CHK_ROOM))
        {
            app.Script.chrMakChk = true;
            if (m_SMINC_IsReset)
            {
                m_SMINC_IsReset = false;
                m_SMINC_Count = 0;
            }
            SMINC_SetName(ISTR.item_nam_tbl.Str(num), -1);
            int ic = GDAT.ItemScriptCode(num);
            app.scr_hensu[ScrVar.ItemCheckCode] = (short)(ic >> 8 << 8 | (ic & 0xFF));
        }

        int result, code;
        if (coin)
        {
            long h = sint_get(app, app.scr_hensu, GUILD_COIN_VAR), need = (long)q * CoinValue(num);
            result = code = h > 0 ? 1 : 0;
            if (h >= GUILD_COIN_MAX) { result = 1; code = 2; }
            if (flg == ITEM_CHK_HAVE && h < need) result = 0;
            if (flg == ITEM_CHK_ROOM && need + h >= GUILD_COIN_MAX + 1) code = 2;
        }
        else
        {
            int count = item_get(app, num, false);
            if (count >= ITEM_STOCK_MAX) { result = 1; code = 2; }
            else result = code = count > 0 ? 1 : 0;
            if (flg == ITEM_CHK_HAVE && count < q) result = 0;
            if (flg == ITEM_CHK_ROOM && (long)count + q >= ITEM_STOCK_MAX + 1) code = 2;
        }
        app.scr_flg[ScrFlg.ItemCheck] = (sbyte)code;
        app.item_chk_cnt = 1;
        return result;
    }

    private static int CoinValue(int item) => item == ITEM_GUILD_COIN_5 ? 5 : 1;
}
