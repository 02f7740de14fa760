namespace Orvenne;

// The secret shop ("Aid Room"): eight permanent bonuses bought level by level with the premium
// currency. Each entry keeps its bought level L and its active value V (OFF or 1..L) in the system
// record, so a bonus serves every save slot; the battle reads an entry's effect as V times its step
// value (CheatValueGet). Every change writes the system record at once.
public partial class gameSystem
{
    /// <summary>Price of one ticket of the ticket exchange.</summary>
    public const int HIMITU_TICKET_PRICE = 200;

    private bool HimituIndex(int idx) => (uint)idx < (uint)himitu_name_tbl.Length;

    public int GetHimituMax(GameLib app) => himitu_name_tbl.Length;

    public string GetHimituName(GameLib app, int idx) => HimituIndex(idx) ? himitu_name_tbl[idx] : "";

    /// <summary>The bought level L (0: locked).</summary>
    public int GetHimituLv(GameLib app, int idx) => HimituIndex(idx) ? app.sys_save[himitu_open_tbl[idx]] : 0;

    public int GetHimituLvNum(GameLib app, int idx) => GetHimituLv(app, idx);

    /// <summary>How many values the entry has (OFF included): 6, or 2 for an on/off entry.</summary>
    public int GetHimituValueMax(GameLib app, int idx) => HimituIndex(idx) ? himitu_button_text_tbl[idx].Length : 0;

    public int GetHimituLvMax(GameLib app, int idx) => GetHimituValueMax(app, idx) - 1;

    /// <summary>The active value V (0: OFF).</summary>
    public int GetHimituValue(GameLib app, int idx) => HimituIndex(idx) ? app.sys_save[himitu_save_tbl[idx]] : 0;

    public bool IsOpenHimitu(GameLib app, int idx) => GetHimituLv(app, idx) > 0;

    public int GetHimituPrice(GameLib app, int idx) => HimituIndex(idx) ? himitu_price_tbl[idx] : 0;

    /// <summary>
    /// The label of the active value. A stored value outside 0..L (a damaged system record) is read as the
    /// nearest of them, so it never names a label the entry does not have.
    /// </summary>
    public string GetHimituButtonText(GameLib app, int idx)
    {
        if (!HimituIndex(idx)) return "";
        string[] labels = himitu_button_text_tbl[idx];
        int v = Math.Clamp(GetHimituValue(app, idx), 0, Math.Min(Math.Max(GetHimituLv(app, idx), 0), labels.Length - 1));
        return labels[v];
    }

    public string GetHimituOpenButtonText(GameLib app, int idx) => GetHimituButtonText(app, idx);

    /// <summary>The buy button's text: the "unlocked" mark at the highest level, else the price of one level.</summary>
    public string GetHimituStrButtonText(GameLib app, int idx) =>
        GetHimituLv(app, idx) >= GetHimituLvMax(app, idx) ? TEXT1.no[7154] : TEXT1.no[7153].Fill("{0}", GetHimituPrice(app, idx).ToString());

    public int GetHimituItemID(GameLib app, int idx) => HimituIndex(idx) ? himitu_item_tbl[idx] : 0;

    public string[] GetHimituDescription(GameLib app, int idx) =>
        HimituIndex(idx) ? himitu_setumei_tbl2[GetHimituItemID(app, idx)] : [];

    /// <summary>Exactly three description lines, the missing ones empty.</summary>
    public string[] GetHimituSetumei(GameLib app, int idx)
    {
        string[] d = GetHimituDescription(app, idx);
        return [.. Enumerable.Range(0, 3).Select(i => i < d.Length ? d[i] : TEXT1.no[7155])];
    }

    /// <summary>The core's own level text "Lv{L}/{highest}" (each made once per entry and level while the bank's format stays).</summary>
    public string GetHimituLvText(GameLib app, int idx)
    {
        string fmt = TEXT1.no[3846];
        int lv = GetHimituLv(app, idx);
        if (!HimituIndex(idx) || (uint)lv > 9) return HimituLvText(fmt, lv, GetHimituLvMax(app, idx));
        if (!ReferenceEquals(fmt, _himituLvFormat)) (_himituLvTexts, _himituLvFormat) = (new string?[10 * himitu_name_tbl.Length], fmt);
        return _himituLvTexts![10 * idx + lv] ??= HimituLvText(fmt, lv, GetHimituLvMax(app, idx));
    }

    private string?[]? _himituLvTexts;
    private string? _himituLvFormat;

    private static string HimituLvText(string fmt, int lv, int max) => fmt.Fill("{0}", lv.ToString()).Fill("{1}", max.ToString());

    /// <summary>The price of one level as text (made once per entry).</summary>
    public string GetHimituPriceText(GameLib app, int idx) =>
        HimituIndex(idx) ? _himituPriceTexts[idx] ??= GetHimituPrice(app, idx).ToString() : "";

    private readonly string?[] _himituPriceTexts = new string?[14];

    /// <summary>True when the balance pays for one level.</summary>
    public bool ChkADPNum(GameLib app, int idx) => kakin_dat_get(app) >= GetHimituPrice(app, idx);

    /// <summary>How many levels the balance pays for at once, at most the levels still to buy.</summary>
    public int GetHimituBuyNumMax(GameLib app, int idx)
    {
        int left = GetHimituValueMax(app, idx) - 1 - GetHimituLv(app, idx);
        int price = GetHimituPrice(app, idx);
        if (left <= 0) return 0;
        return price <= 0 ? left : Math.Min(left, kakin_dat_get(app) / price);
    }

    /// <summary>The count dialog's upper bound: the affordable levels, never more than those left, and at least 1.</summary>
    public int GetOpenMax(GameLib app, int idx) =>
        Math.Max(1, Math.Min(GetHimituBuyNumMax(app, idx), GetHimituValueMax(app, idx) - 1 - GetHimituLv(app, idx)));

    /// <summary>The bonus of entry id as the battle reads it: V times the entry's step value.</summary>
    public int CheatValueGet(GameLib app, int id) => HimituIndex(id) ? GetHimituValue(app, id) * himitu_value_tbl[id] : 0;

    public int GetHimituTicketNum(GameLib app) => 0;

    /// <summary>1 when the balance does not reach one ticket's price.</summary>
    public int IsPushTicketBuyButton(GameLib app) => kakin_dat_get(app) < HIMITU_TICKET_PRICE ? 1 : 0;

    public void SetHimituLv(GameLib app, int idx, int value) => HimituStore(app, himitu_open_tbl, idx, value);

    public void SetHimituValue(GameLib app, int idx, int value) => HimituStore(app, himitu_save_tbl, idx, value);

    private void HimituStore(GameLib app, int[] bytes, int idx, int value)
    {
        if (!HimituIndex(idx)) return;
        app.sys_save[bytes[idx]] = (sbyte)value;
        if (!WriteSystemRecord(app))
            EngineLog.Warn($"the secret shop's entry {idx} (system record byte {bytes[idx]}) was not stored; it stays in memory");
    }

    /// <summary>One press of the value switch: OFF, 1, ..., L, OFF again (a locked entry stays OFF).</summary>
    public void SetHimituNum(GameLib app, int idx)
    {
        int v = GetHimituValue(app, idx);
        int m = Math.Min(GetHimituLv(app, idx), GetHimituValueMax(app, idx));
        int next = v + 1 > m ? 0 : v + 1;
        if (next != v) SetHimituValue(app, idx, next);
    }

    /// <summary>
    /// Buys num levels: the entry goes to its new top level and is switched on there, the price is taken
    /// from the balance (stored at once), and the premium shop's auto-save runs. The count is held to the
    /// levels left and to what the balance pays for, so a caller's mistake never buys past the top level
    /// or on credit; nothing happens when no level can be bought.
    /// </summary>
    public void SetHimituOpen(GameLib app, int idx, int num)
    {
        int n = Math.Min(num, GetHimituBuyNumMax(app, idx));
        if (n < 1)
        {
            if (num >= 1) EngineLog.Warn($"secret shop: {num} level(s) of entry {idx} asked for, none can be bought");
            return;
        }
        int lv = GetHimituLv(app, idx) + n;
        SetHimituLv(app, idx, lv);
        SetHimituValue(app, idx, lv);
        kakin_dat_add(app, -n * GetHimituPrice(app, idx), 1);
        requestSaveKakinShop(app, false);
    }

    /// <summary>Pays num tickets (200 each) from the balance, stored at once; a payment the balance does not cover is refused.</summary>
    public void SetHimituTicket(GameLib app, int num)
    {
        long cost = (long)num * HIMITU_TICKET_PRICE;
        if (num <= 0) return;
        if (cost > kakin_dat_get(app))
        {
            EngineLog.Warn($"secret shop: {num} ticket(s) cost {cost}, more than the balance; nothing is paid");
            return;
        }
        kakin_point_add(app, (int)-cost, false);
    }
}
