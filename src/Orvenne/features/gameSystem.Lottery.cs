namespace Orvenne;

// The equipment lottery: a box of weapons and armour with a fixed stock per entry. A draw takes one
// piece at random, weighted by the pieces left, so the box empties as it is drawn and refills when it
// is empty. The drawn count of entry n lives in script variable 5200 + n and travels with the save
// slot. A draw is paid with the premium currency (one try 100, eleven tries 1,000) or with pieces of
// item 336; the point check stores the course, the carrying check warns, and SetGatyaReslut draws.
public partial class gameSystem
{
    public const int GATYA_ONE_PRICE = 100, GATYA_ELEVEN_PRICE = 1000, GATYA_TICKET_ITEM = 336;

    /// <summary>The rank the share offer names (best rank - 2).</summary>
    public int twitter_req_mode;

    public partial class GameLib
    {
        /// <summary>The course of the pending or last draw: its type (0 premium currency, 1 item 336), draws and cost.</summary>
        public int gatya_mode, gatya_count, gatya_point;
        public short gatya_reslut_list_max, gatya_rare;
        public int gatya_effect_count, gatya_effect_wait;
    }

    public string GetGatyaName(GameLib app) => TEXT1.no[3764];

    public int GetGatyaBoxLength(GameLib app, int type) => GDAT.GetGatyaBoxLength(type);
    public int GetGatyaBoxRank(GameLib app, int type, int idx) => GDAT.GetGatyaBoxRank(type, idx);
    public int GetGatyaBoxItemRank(GameLib app, int type, int idx) => GDAT.GetGatyaBoxRank(type, idx);
    public int GetGatyaBoxItemID(GameLib app, int type, int idx) => GDAT.GetGatyaBoxItemID(type, idx);
    public int GetGatyaBoxItemMax(GameLib app, int type, int idx) => GDAT.GetGatyaBoxItemMax(type, idx);
    public int GetGatyaBoxItemIndex(GameLib app, int type, int idx) => GDAT.GetGatyaBoxItemIndex(type, idx);
    public int GetGatyaItemIndex(GameLib app, int type, int itemID) => GDAT.GetGatyaItemIndex(type, itemID);

    /// <summary>The entry's drawn count.</summary>
    public int GetGatyaBoxItemCount(GameLib app, int type, int idx) => app.scr_hensu.At(GetGatyaBoxItemIndex(app, type, idx));

    public void SetGatyaBoxItemCount(GameLib app, int type, int idx, int value)
    {
        int v = GetGatyaBoxItemIndex(app, type, idx);
        if ((uint)v < (uint)app.scr_hensu.Length) app.scr_hensu[v] = (short)value;
    }

    public void SetGatyaBoxItemNum(GameLib app, int type, int idx, int num) => SetGatyaBoxItemCount(app, type, idx, num);

    /// <summary>Stock - drawn count, not clamped.</summary>
    public int GetGatyaBoxItemNum(GameLib app, int type, int idx) => GetGatyaBoxItemMax(app, type, idx) - GetGatyaBoxItemCount(app, type, idx);

    private int GatyaWeight(GameLib app, int type, int idx) => Math.Max(0, GetGatyaBoxItemNum(app, type, idx));

    /// <summary>The sum of the entries' remainders, not clamped.</summary>
    public int GetGatyaBoxAmount(GameLib app, int type)
    {
        int sum = 0;
        for (int i = 0; i < GetGatyaBoxLength(app, type); i++) sum += GetGatyaBoxItemNum(app, type, i);
        return sum;
    }

    /// <summary>The pieces left in the box (each remainder at least 0).</summary>
    public int GetGatyaBoxAllNum(GameLib app, int type)
    {
        int sum = 0;
        for (int i = 0; i < GetGatyaBoxLength(app, type); i++) sum += GatyaWeight(app, type, i);
        return sum;
    }

    /// <summary>Refills the box: every drawn count back to 0.</summary>
    public void OnGatyaBoxReset(GameLib app, int type)
    {
        for (int i = 0; i < GetGatyaBoxLength(app, type); i++) SetGatyaBoxItemCount(app, type, i, 0);
    }

    /// <summary>One draw: an entry chosen by lottery generator 1, weighted by its pieces left (an empty box refills first); -1 when none.</summary>
    public int get_gatya_item(GameLib app, int type)
    {
        int amount = GetGatyaBoxAmount(app, type);
        if (amount <= 0)
        {
            OnGatyaBoxReset(app, type);
            amount = GetGatyaBoxAmount(app, type);
        }
        if (amount <= 0) return -1;
        return GatyaPick(app, type, amount);
    }

    /// <summary>The entry whose running sum of pieces left first passes a draw of lottery generator 1 below <paramref name="amount"/>; -1 past the end.</summary>
    private int GatyaPick(GameLib app, int type, int amount)
    {
        int r = srnd_i(app, 1, amount);
        int sum = 0;
        for (int i = 0; i < GetGatyaBoxLength(app, type); i++)
        {
            int w = GatyaWeight(app, type, i);
            if (w == 0) continue;
            sum += w;
            if (sum > r) return i;
        }
        return -1;
    }

    /// <summary>The premium currency's name in the display language.</summary>
    public static string PremiumCurrencyName => japan ? "zaz" : "Vedezo Voziv";

    /// <summary>Checks a first draw of a course; when it can be paid the course is stored. The texts ask or say why not.</summary>
    public bool GatyaPointCheck(GameLib app, int type, int cost, int count, out string text1, out string text2)
    {
        text1 = TEXT1.no[7114];
        text2 = TEXT1.no[7115];
        string name = GetGatyaName(app);
        switch (type)
        {
            case 1:
                string ticket = GetItemName(app, GATYA_TICKET_ITEM);
                if (get_have_item_num(app, GATYA_TICKET_ITEM, 0) < count)
                {
                    text1 = TEXT1.no[7123].Fill("{0}", ticket).Fill("{1}", name);
                    return false;
                }
                (app.gatya_count, app.gatya_point, app.gatya_mode) = (count, cost, 1);
                text1 = TEXT1.no[7124].Fill("{0}", name);
                text2 = TEXT1.no[7125].Fill("{0}", ticket).Fill("{1}", count.ToString());
                return true;
            case 0:
                if (kakin_dat_get(app) < cost)
                {
                    text1 = TEXT1.no[7120].Fill("{0}", PremiumCurrencyName).Fill("{1}", name);
                    return false;
                }
                (app.gatya_count, app.gatya_point, app.gatya_mode) = (count, cost, 0);
                text1 = TEXT1.no[7121].Fill("{0}", name);
                text2 = TEXT1.no[7122].Fill("{0}", PremiumCurrencyName).Fill("{1}", cost.ToString());
                return true;
            default:
                return true;
        }
    }

    /// <summary>
    /// Checks repeating the stored course. A premium-currency course is first set from its last count:
    /// one try for 100, else eleven for 1,000.
    /// </summary>
    public bool RetryGatyaPointCheck(GameLib app, out string text1, out string text2)
    {
        text1 = TEXT1.no[7126];
        text2 = TEXT1.no[7127];
        string name = GetGatyaName(app);
        switch (app.gatya_mode)
        {
            case 1:
                string ticket = GetItemName(app, GATYA_TICKET_ITEM);
                if (get_have_item_num(app, GATYA_TICKET_ITEM, 0) < app.gatya_count)
                {
                    text1 = TEXT1.no[7135].Fill("{0}", ticket).Fill("{1}", name);
                    return false;
                }
                text1 = TEXT1.no[7136];
                text2 = TEXT1.no[7137].Fill("{0}", ticket).Fill("{1}", app.gatya_count.ToString());
                return true;
            case 0:
                (app.gatya_count, app.gatya_point) = app.gatya_count == 1 ? (1, GATYA_ONE_PRICE) : (11, GATYA_ELEVEN_PRICE);
                if (kakin_dat_get(app) < app.gatya_point)
                {
                    text1 = TEXT1.no[7132].Fill("{0}", PremiumCurrencyName).Fill("{1}", name);
                    return false;
                }
                text1 = TEXT1.no[7133];
                text2 = TEXT1.no[7134].Fill("{0}", PremiumCurrencyName).Fill("{1}", app.gatya_point.ToString());
                return true;
            default:
                return true;
        }
    }

    /// <summary>How the carrying check measures a box's weapon and armour rows.</summary>
    public enum GatyaHoldingRule
    {
        /// <summary>Equipment has no room: any weapon or armour piece left reports armour (180) or weapons (63).</summary>
        EquipmentNoRoom,
        /// <summary>Every row as an ordinary item: its held count plus the pieces it could bring at most 99.</summary>
        EveryRowOrdinary,
    }

    /// <summary>The lottery's carrying check: equipment has no room (see the rule).</summary>
    public bool TryGetGatyaOverItem(GameLib app, int type, int count, out int item) =>
        TryGetGatyaOverItem(app, type, count, GatyaHoldingRule.EquipmentNoRoom, out item);

    /// <summary>
    /// Whether count draws could bring more than can be carried. Each row could bring the smaller of count
    /// and its pieces left. An ordinary item whose held count plus those pieces passes 99 is reported at
    /// once; weapon and armour rows follow the holding rule: with no room, any piece left reports armour
    /// (180) first, then weapons (63); measured as ordinary rows, the first row that passes 99 is reported
    /// with its own item number.
    /// </summary>
    public bool TryGetGatyaOverItem(GameLib app, int type, int count, GatyaHoldingRule rule, out int item)
    {
        item = -1;
        int armour = 0, weapons = 0;
        for (int i = 0; i < GetGatyaBoxLength(app, type); i++)
        {
            int pieces = Math.Min(GatyaWeight(app, type, i), count);
            int id = GetGatyaBoxItemID(app, type, i);
            bool equipment = id is >= 63 and <= 227;
            if (equipment && rule == GatyaHoldingRule.EquipmentNoRoom)
            {
                if (id >= 180) armour += pieces;
                else weapons += pieces;
            }
            else if (pieces + get_have_item_num(app, id, 0) > ITEM_STOCK_MAX)
            {
                item = id;
                return true;
            }
        }
        if (Math.Min(count, armour) > 0) item = 180;
        else if (Math.Min(count, weapons) > 0) item = 63;
        return item != -1;
    }

    /// <summary>
    /// Hands one drawn piece of a box row to the party's stock (at most 99 held), as both lotteries
    /// deliver; answers whether the piece was taken in.
    /// </summary>
    public bool GatyaDeliver(GameLib app, int type, int entry)
    {
        int id = GetGatyaBoxItemID(app, type, entry);
        if (id < 0) return false;
        int before = get_have_item_num(app, id, 1);
        app.item_chk_cnt = 1;
        item_chk(app, id, ITEM_CHK_GIVE, false);
        bool taken = get_have_item_num(app, id, 1) > before;
        if (!taken) EngineLog.Warn($"lottery: item {id} of entry {entry} drawn but not taken in (stock full)");
        return taken;
    }

    public bool IsGetGatyaOverItem(GameLib app, int type, int count, out string text, out string text2)
    {
        text = TEXT1.no[7100];
        text2 = TEXT1.no[7101];
        if (!TryGetGatyaOverItem(app, type, count, out int item)) return false;
        if (item == 180) (text, text2) = (TEXT1.no[7102], TEXT1.no[7103]);
        else if (item == 63) (text, text2) = (TEXT1.no[7104], TEXT1.no[7105]);
        else text = TEXT1.no[7106].Fill("{0}", GetItemName(app, item));
        return true;
    }

    public bool IsGetRetryGatyaOverItem(GameLib app, out string text, out string text2)
    {
        text = TEXT1.no[7107];
        text2 = TEXT1.no[7108];
        if (!TryGetGatyaOverItem(app, app.gatya_mode, app.gatya_count, out int item)) return false;
        string name = GetGatyaName(app);
        if (item == 180) (text, text2) = (TEXT1.no[7109].Fill("{0}", name), TEXT1.no[7110]);
        else if (item == 63) (text, text2) = (TEXT1.no[7111].Fill("{0}", name), TEXT1.no[7112]);
        else text = TEXT1.no[7113].Fill("{0}", GetItemName(app, item)).Fill("{1}", name);
        return true;
    }

    /// <summary>
    /// Draws the stored course: pays, draws gatya_count entries (each counted and its goods given), records
    /// them, requests the premium shop's auto-save and names the draw's effect (5100, or 417 for several).
    /// The payment is checked again first: a course the balance or the tickets no longer cover draws nothing
    /// and pays nothing (efeID -1), and a draw that finds no entry stops without recording it.
    /// </summary>
    public void SetGatyaReslut(GameLib app, out int efeID)
    {
        efeID = -1;
        bool paid = app.gatya_mode == 0 ? kakin_dat_get(app) >= app.gatya_point : get_have_item_num(app, GATYA_TICKET_ITEM, 0) >= app.gatya_point;
        if (!paid || app.gatya_count < 1 || app.gatya_count > app.gatya_reslut_list.Length)
        {
            EngineLog.Warn($"lottery: course {app.gatya_mode} ({app.gatya_count} for {app.gatya_point}) cannot be drawn now; nothing is paid");
            return;
        }
        if (app.gatya_mode == 0) kakin_point_add(app, -app.gatya_point, false);
        else
        {
            app.item_chk_cnt = app.gatya_point;
            item_chk(app, GATYA_TICKET_ITEM, ITEM_CHK_TAKE, false);
        }
        app.gatya_rare = 0;
        app.gatya_reslut_list_max = (short)app.gatya_count;
        for (int i = 0; i < app.gatya_reslut_list_max; i++)
        {
            int entry = get_gatya_item(app, app.gatya_mode);
            if (entry < 0)
            {
                app.gatya_reslut_list_max = (short)i;
                break;
            }
            app.gatya_reslut_list[i] = (short)entry;
            app.gatya_rare = (short)Math.Max(app.gatya_rare, GetGatyaBoxItemRank(app, app.gatya_mode, entry));
            SetGatyaBoxItemCount(app, app.gatya_mode, entry, GetGatyaBoxItemCount(app, app.gatya_mode, entry) + 1);
            GatyaDeliver(app, app.gatya_mode, entry);
        }
        requestSaveKakinShop(app, false);
        battle.draw_2d_req_init();
        efeID = 5100;
        if (app.gatya_count >= 2)
        {
            efeID = 417;
            battle.req_efe_idx++;
        }
        app.gatya_effect_count = 0;
        app.gatya_effect_wait = GDAT.gatya_efe_wait_time;
    }

    /// <summary>The load's check of a worn lottery weapon: reads its entry and marks the entry in the caller's flags.</summary>
    public void GatyaWepAtkCheckSub(GameLib app, int wepID, int index, int listIdx, bool[] flags) => GatyaEquipCheck(app, wepID, index, flags);

    /// <summary>The same for a worn lottery armour piece.</summary>
    public void GatyaAmrDefCheckSub(GameLib app, int amrID, int index, int listIdx, bool[] flags) => GatyaEquipCheck(app, amrID, index, flags);

    // Nothing saved changes: the entry is only marked.
    private static void GatyaEquipCheck(GameLib app, int id, int index, bool[] flags)
    {
        if ((uint)index < (uint)flags.Length) flags[index] = true;
    }
}
