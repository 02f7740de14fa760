using Orvenne.Features;

namespace Orvenne;

// The monster book's defeat counts and reward steps: counting a defeat (up to 99), what is due, what
// would pass the holding limit, and granting what is due into the stock and the item-get display.
public partial class gameSystem
{
    /// <summary>The book's defeat count stops here.</summary>
    public const int ZUKAN_COUNT_MAX = 99;

    /// <summary>Counts one defeat of the monster for the book (the count stays at 99 once there).</summary>
    public void GetZukanRewardAddCount(GameLib app, int monster)
    {
        int f = GDAT.ZukanCountFlag(monster);
        if (f < 0 || f >= app.scr_flg.Length) return;
        if (app.scr_flg[f] < ZUKAN_COUNT_MAX) app.scr_flg[f]++;
    }

    public int GetZukanRewardCount(GameLib app, int id) => GetZukanKnockOutCount(app, id);

    public void AddZukanRewardStep(GameLib app, int id)
    {
        int f = GDAT.ZukanRewardStepFlag(id);
        if (f >= 0 && f < app.scr_flg.Length) app.scr_flg[f]++;
    }

    /// <summary>The step's reward item (the table's 9999 reads as item 0; -1 beyond the steps).</summary>
    public int GetZukanRewardItem(GameLib app, int id, int step)
    {
        int item = GDAT.GetZukanRewardItem(id, step);
        return item == GDAT.ITEM_GOLD ? 0 : item;
    }

    public bool IsZukanRewardItemOver(GameLib app, int id) => IsZukanRewardItemOver(app, id, GetZukanRewardStep(app, id));

    /// <summary>
    /// The step's reward would take its item above the holding limit of 99 (the pieces the party wears count).
    /// The one rule of the book's awards: granting stops at such a step, and it stays due.
    /// </summary>
    public bool IsZukanRewardItemOver(GameLib app, int id, int step)
    {
        int item = GetZukanRewardItem(app, id, step);
        if (item < 0) return false;
        return get_have_item_num(app, item, 0) + GetZukanRewardItemNum(app, id, step) > ZUKAN_COUNT_MAX;
    }

    /// <summary>Some monster of the book has a reward ready that fits the holding limit.</summary>
    public bool IsZukanRewardClear(GameLib app)
    {
        foreach (short z in GDAT.mon_zukan_narabi_tbl2)
        {
            if (z < 0 || GDAT.GetZukanRewardMax(z) < 1) continue;
            int r = GetZukanRewardStep(app, z);
            if (r >= GDAT.GetZukanRewardMax(z)) continue;
            if (!IsZukanRewardItemOver(app, z, r) && IsZukanRewardClear(app, z, r)) return true;
        }
        return false;
    }

    /// <summary>The first record of <paramref name="itemNo"/> in the list; -1 when none.</summary>
    public static int ZukanRewardListChk(List<zukan_inf.ZukanRewardItem> list, int itemNo) => list.FindIndex(r => r.itemId == itemNo);

    /// <summary>Grants what is due and publishes it for the item-get display (the item lists of the global work area).</summary>
    public List<zukan_inf.ZukanRewardItem> SetZukanItem(GameLib app, int idx, int mode, bool all, int list)
    {
        var result = RecieveSetZukanItem(app, idx, mode, all, list != 0);
        int n = result.Count;
        Glb.Wk.get_item_list = new int[n];
        Glb.Wk.get_item_list_num = new int[n];
        Glb.Wk.get_item_list_shop_hensu_idx = new int[n];
        for (int i = 0; i < n; i++)
        {
            Glb.Wk.get_item_list[i] = result[i].itemId;
            Glb.Wk.get_item_list_num[i] = result[i].num;
            Glb.Wk.get_item_list_shop_hensu_idx[i] = -1;
        }
        Glb.Wk.get_item_list_cnt = n;
        return result;
    }

    /// <summary>
    /// Grants the rewards due: at book position idx (every position with <paramref name="all"/>), from the step
    /// reached (through every reached step with <paramref name="all"/>). A step whose reward would pass the
    /// holding limit stops that monster's steps and stays due, equipment included (the stock keeps at most 99,
    /// so a reward taken over it would be lost while the step moved on). With <paramref name="list"/> the due
    /// rewards are only collected (merged by item); mode other than 0 reads idx as the monster itself.
    /// </summary>
    public List<zukan_inf.ZukanRewardItem> RecieveSetZukanItem(GameLib app, int idx, int mode, bool all, bool list)
    {
        var result = new List<zukan_inf.ZukanRewardItem>();
        short[] order = GDAT.mon_zukan_narabi_tbl2;
        int from = all ? 0 : idx, to = all ? order.Length - 1 : idx;
        Span<int> takenItem = stackalloc int[8];
        Span<int> takenNum = stackalloc int[8];
        for (int p = from; p <= to; p++)
        {
            int z = mode != 0 ? p : order.At(p, -1);
            int max = GDAT.GetZukanRewardMax(z);
            if (z < 0 || max < 1) continue;
            int r = GetZukanRewardStep(app, z);
            if (r >= max) continue;
            int defeats = GetZukanKnockOutCount(app, z), taken = 0;
            // Holding checks within one monster see the rewards already taken for it (two steps of one item).
            for (int s = r; s <= (all ? max - 1 : r) && taken < takenItem.Length; s++)
            {
                int item = GetZukanRewardItem(app, z, s), num = GetZukanRewardItemNum(app, z, s);
                if (defeats < GDAT.GetZukanRewardNum(z, s) || item < 0) continue;
                int pending = 0;
                for (int k = 0; k < taken; k++) if (takenItem[k] == item) pending += takenNum[k];
                if (get_have_item_num(app, item, 0) + pending + num > ZUKAN_COUNT_MAX) break;
                takenItem[taken] = item;
                takenNum[taken++] = num;
            }
            if (taken == 0) continue;
            for (int k = 0; k < taken; k++)
            {
                if (list)
                {
                    int at = ZukanRewardListChk(result, takenItem[k]);
                    if (at >= 0) result[at] = new zukan_inf.ZukanRewardItem(takenItem[k], result[at].num + takenNum[k]);
                    else result.Add(new zukan_inf.ZukanRewardItem(takenItem[k], takenNum[k]));
                    continue;
                }
                AddItem(app, takenItem[k], takenNum[k]);
                result.Add(new zukan_inf.ZukanRewardItem(takenItem[k], takenNum[k]));
                AddZukanRewardStep(app, z);
            }
            if (!list && GetOrven1Flg(app))
                foreach (int m in (ReadOnlySpan<int>)[14, 28, 37]) PanelMissionCounterAdd(app, m, taken);
        }
        return result;
    }
}
