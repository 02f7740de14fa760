using Orvenne.QUESTDATA;

namespace Orvenne;

// The rewards of cleared quests (state 2) for the quest screen: listed, or received all or nothing per
// quest: a quest whose rewards would not all fit (an item already at 99, premium currency reaching
// 100,000) gives nothing and stays cleared, so it can be received after making room. The received
// goods also go into the goods work list for the item screen that shows them.
public partial class gameSystem
{
    /// <summary>The premium currency's item in quest rewards; the balance stays below this.</summary>
    public const int QUEST_PREMIUM_ITEM = 336, QUEST_PREMIUM_LIMIT = KAKIN_POINT_MAX + 1;

    /// <summary>The first daily quest id of the first game and of the second.</summary>
    public const int DAILY_QUEST_FIRST_ORVEN1 = 158, DAILY_QUEST_FIRST_ORVEN2 = 161;

    /// <summary>
    /// The rewards of the cleared quests of an order table (mode 0 story, 1 sub-quests, any other the dailies):
    /// from position idx to the end with all, else position idx alone. With list the rewards are only listed
    /// (equal items merged); otherwise each quest whose rewards all fit gives them (items, premium currency saved
    /// at once, then gold as a last row {9999, sum}), counts for the panel missions and is completed.
    /// </summary>
    public List<quest_inf.RewardItem> RecieveSetQuestItem(GameLib app, int idx, int mode, bool all, bool list)
    {
        var result = new List<quest_inf.RewardItem>();
        short[] order = mode switch { 0 => QDAT.quest_narabi_tbl, 1 => QDAT.sub_quest_narabi_tbl, _ => QDAT.day_quest_narabi_tbl };
        bool daily = mode is not (0 or 1);
        int last = all ? order.Length - 1 : idx;
        Span<(int Item, int Num)> rewards = stackalloc (int, int)[2];
        for (int k = Math.Max(idx, 0); k <= last && k < order.Length; k++)
        {
            int q = order[k];
            if (!IsSubQuestClear(app, q)) continue;
            int n = 0;
            long gold = 0;
            // A reward without a count (a quest whose reward row is missing answers -1) gives nothing.
            if (daily)
            {
                int num = GetSubQuestRewardNum(app, q, 0);
                if (num > 0) rewards[n++] = (QUEST_PREMIUM_ITEM, num);
            }
            else
            {
                for (int slot = 0; slot < 2; slot++)
                {
                    int r = GetSubQuestRewardItem(app, q, slot);
                    if (r == -1 || r == QUEST_PREMIUM_ITEM && slot == 1) continue;
                    if (r < 0) gold += -(long)r;
                    else if (GetSubQuestRewardNum(app, q, slot) is int num && num > 0) rewards[n++] = (r, num);
                }
            }
            if (list)
            {
                for (int i = 0; i < n; i++) MergeReward(result, rewards[i].Item, rewards[i].Num);
                continue;
            }
            if (!RewardsFit(app, rewards[..n])) continue;
            for (int i = 0; i < n; i++)
            {
                var (item, num) = rewards[i];
                if (item == QUEST_PREMIUM_ITEM) kakin_point_add(app, num, false);
                else AddItem(app, item, num);
                result.Add(new quest_inf.RewardItem(item, num));
            }
            if (gold != 0)
            {
                int sum = (int)Math.Min(gold, int.MaxValue);
                result.Add(new quest_inf.RewardItem(GDATA.GDAT.ITEM_GOLD, sum));
                hen_gold_add(app, sum);
            }
            PanelMissionCounterAdd(app, 11, 1);
            PanelMissionCounterAdd(app, 21, 1);
            PanelMissionCounterAdd(app, 31, 1);
            SetSubQuestCompleted(app, q);
            int day = DailyQuestPosition(q);
            if (q >= (GetOrven1Flg(app) ? DAILY_QUEST_FIRST_ORVEN1 : DAILY_QUEST_FIRST_ORVEN2) && day >= 0) SetDailyQuestClear(app, day, q);
        }
        return result;
    }

    // Whether every reward of a quest can be received: no item already at 99, and the premium balance stays below 100,000.
    private bool RewardsFit(GameLib app, ReadOnlySpan<(int Item, int Num)> rewards)
    {
        foreach (var (item, num) in rewards)
        {
            if (item == QUEST_PREMIUM_ITEM)
            {
                if ((long)GetKakinPoint(app) + num >= QUEST_PREMIUM_LIMIT) return false;
            }
            else if (item_get(app, item, false) >= ITEM_STOCK_MAX) return false;
        }
        return true;
    }

    private static void MergeReward(List<quest_inf.RewardItem> list, int item, int num)
    {
        int at = RewardListChk(list, item);
        if (at >= 0) list[at] = list[at] with { num = list[at].num + num };
        else list.Add(new quest_inf.RewardItem(item, num));
    }

    /// <summary>The position of the first reward of itemNo in the list, or -1.</summary>
    public static int RewardListChk(List<quest_inf.RewardItem> list, int itemNo)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].itemId == itemNo) return i;
        return -1;
    }

    /// <summary>Receives (or with list lists) the rewards and puts them into the goods work list with their count.</summary>
    public List<quest_inf.RewardItem> SetQuestItem(GameLib app, int idx, int mode, bool all, bool list)
    {
        var result = RecieveSetQuestItem(app, idx, mode, all, list);
        RewardsToGoods(result);
        Glb.Wk.get_item_list_cnt = result.Count;
        return result;
    }

    /// <summary>Lists the rewards and puts them into the goods work list, the count left as it was.</summary>
    public List<quest_inf.RewardItem> GetQuestItemList(GameLib app, int idx, int mode, bool all)
    {
        var result = RecieveSetQuestItem(app, idx, mode, all, true);
        RewardsToGoods(result);
        return result;
    }

    // New goods work arrays of the rewards' length: item and count, price, level and equipment index 0, no sold-out variable.
    private static void RewardsToGoods(List<quest_inf.RewardItem> rewards)
    {
        int n = rewards.Count;
        Glb.Wk.get_item_list = new int[n];
        Glb.Wk.get_item_list_num = new int[n];
        Glb.Wk.get_item_list_price = new int[n];
        Glb.Wk.get_item_list_add = new int[n];
        Glb.Wk.get_item_list_soubi_idx = new int[n];
        Glb.Wk.get_item_list_shop_hensu_idx = new int[n];
        for (int i = 0; i < n; i++)
        {
            Glb.Wk.get_item_list[i] = rewards[i].itemId;
            Glb.Wk.get_item_list_num[i] = rewards[i].num;
            Glb.Wk.get_item_list_shop_hensu_idx[i] = -1;
        }
    }
}
