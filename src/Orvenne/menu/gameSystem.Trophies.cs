using Orvenne.ITEMSTR;
using Orvenne.MENUSTR;

namespace Orvenne;

// The trophy screens' data: the panel missions as tabs of ten (the tenth completes the tab), their names,
// progress, rewards and clear states, the rewards handed out one by one or a tab at a time, and the list
// of what the last call gave for the result screen.
public partial class gameSystem
{
    /// <summary>Rewards given by the last reward call (entries of <see cref="GameLib.reward_item_list"/>).</summary>
    public int reward_count;

    /// <summary>Clear states of a trophy: not cleared, its reward would pass the cap, ready, received.</summary>
    public const int TROPHY_NOT_CLEARED = 0, TROPHY_OVER_CAP = 1, TROPHY_READY = 2, TROPHY_RECEIVED = 3;

    private const int TrophyTabDoneFirst = 183, TrophyTabDoneSecond = 187;

    public int GetTrophyTabMax(GameLib app) => PanelMissionTabMax(app);

    /// <summary>
    /// The row the list opens at and, in <paramref name="start_tab"/>, its tab: the first trophy worth
    /// showing (a reward waiting, else one not received); 0 with the keys, 9 when there is none.
    /// </summary>
    public int GetTrophyStartPos(GameLib app, out int start_tab)
    {
        start_tab = 0;
        int m = PanelMissionNotItemIdxGet(app);
        if (m >= 0 && PanelMissionTabMax(app) > 1) start_tab = m / 10;
        if (app.sys_save[SysSave.KeyPadMode] != 0) return 0;
        return m >= 0 ? m % 10 : 9;
    }

    private static int TrophyTabFirst(int index) => index / 10 * 10;

    private static List<T> TrophyTab<T>(int index, Func<int, T> f)
    {
        int first = TrophyTabFirst(index);
        var list = new List<T>(10);
        for (int m = first; m < first + 10; m++) list.Add(f(m));
        return list;
    }

    /// <summary>The two name lines of each trophy of the tab (20 strings).</summary>
    public List<string> GetTrophyRewardName(GameLib app, int index)
    {
        int first = TrophyTabFirst(index), tab = index / 10;
        var list = new List<string>(20);
        for (int m = first; m < first + 10; m++)
        {
            list.Add(GetTrophyName(app, m, tab, 0));
            list.Add(GetTrophyName(app, m, tab, 1));
        }
        return list;
    }

    /// <summary>A name line; the first line of a tab's completion trophy is the tab's title.</summary>
    public string GetTrophyName(GameLib app, int m, int tab, int line)
    {
        if (m % 10 == 9 && line == 0 && (uint)tab < 4) return TEXT1.no[7024 + tab];
        return MSTR.panelMissionStr.Str(m * 2 + line);
    }

    private static int TrophyItem(int m) => GDAT.panelMissionData.At(3 * m);

    private static int TrophyCount(int m) => GDAT.panelMissionData.At(3 * m + 1);

    public List<string> GetTrophyRewardItemName(GameLib app, int index) => TrophyTab(index, m => GetTrophyItemName(app, m));

    public string GetTrophyItemName(GameLib app, int m) => ISTR.item_nam_tbl.Str(TrophyItem(m));

    public List<string> GetTrophyRewardItemNum(GameLib app, int index) => TrophyTab(index, m => GetTrophyItemNum(app, m));

    /// <summary>No text for a single piece, else " x{count}".</summary>
    public string GetTrophyItemNum(GameLib app, int m) =>
        TrophyCount(m) < 2 ? TEXT1.no[7028] : TextFormat.Format(TEXT1.no[7029], TrophyCount(m));

    /// <summary>Per trophy of the tab its progress and its target (20 strings).</summary>
    public List<string> GetTrophyProgress(GameLib app, int index)
    {
        int first = TrophyTabFirst(index);
        var list = new List<string>(20);
        for (int m = first; m < first + 10; m++)
        {
            list.Add(GetProgress(app, m, false));
            list.Add(GetProgress(app, m, true));
        }
        return list;
    }

    public string GetProgress(GameLib app, int m, bool isMax) => isMax
        ? TextFormat.Format(TEXT1.no[7031], PanelMissionGoal(m))
        : TextFormat.Format(TEXT1.no[7030], (uint)m < PANEL_MISSION_NUM ? PanelMissionCounter(app, m) : 0);

    /// <summary>The two description lines of trophy <paramref name="index"/>.</summary>
    public List<string> GetTrophyText(GameLib app, int index) =>
        [GetTrophyDescription(app, index, 0), GetTrophyDescription(app, index, 1)];

    public string GetTrophyDescription(GameLib app, int m, int line) => get_pname_chg(MSTR.panelMissionHintStr.Str(m * 2 + line));

    public List<int> GetTrophyClear(GameLib app, int index) => TrophyTab(index, m => GetTrophyClearData(app, m));

    public int GetTrophyClearData(GameLib app, int m)
    {
        if (!PanelMissionClearChk(app, m)) return TROPHY_NOT_CLEARED;
        if (PanelMissionRewardReceived(app, m)) return TROPHY_RECEIVED;
        return RouletteGetItemMaxChk(app, TrophyItem(m), TrophyCount(m)) ? TROPHY_OVER_CAP : TROPHY_READY;
    }

    /// <summary>
    /// Hands out rewards. With <paramref name="value"/> 0 the reward of trophy <paramref name="index"/>,
    /// only while it is cleared and not received (a second call gives nothing); otherwise each of the ten
    /// trophies from <paramref name="index"/> that is ready and stays within its cap.
    /// </summary>
    public void TrophyItemSet(GameLib app, int index, int value)
    {
        reward_count = 0;
        if (value == 0)
        {
            if (PanelMissionClearChk(app, index) && !PanelMissionRewardReceived(app, index)) SetTrophyItem(app, index);
            return;
        }
        for (int m = index; m < index + 10; m++)
        {
            if (GetTrophyClearData(app, m) == TROPHY_READY) SetTrophyItem(app, m);
        }
    }

    /// <summary>Gives trophy <paramref name="m"/>'s reward, marks it received and notes it in the result list.</summary>
    public void SetTrophyItem(GameLib app, int m)
    {
        if ((uint)m >= PANEL_MISSION_NUM || reward_count >= app.reward_item_list.Length) return;
        int item = TrophyItem(m), count = TrophyCount(m);
        sint_bit_set(app, app.scr_hensu, PANEL_MISSION_MARK_VAR, 5, m + 1, 1);
        if (m % 10 == 9)
        {
            app.sys_save[(app.orven1_flg ? TrophyTabDoneFirst : TrophyTabDoneSecond) + m / 10] = 1;
            WriteSystemRecord(app);
        }
        app.reward_item_num_list[reward_count] = (short)count;
        app.item_chk_cnt = count;
        if (item == BattleSystem.ITEM_PREMIUM_STONE) kakin_dat_add(app, count, 1);
        else AddItem(app, item, count);
        app.reward_item_list[reward_count] = (short)item;
        reward_count++;
    }

    /// <summary>0: nothing of the tab is ready; 1: some are, but every one would pass its cap; 2: some can be received.</summary>
    public int GetTrophyDialogMode(GameLib app, int tab)
    {
        if (!IsTrophyClear(app, tab * 10)) return 0;
        return IsTrophyItemOver(app, tab * 10) ? 1 : 2;
    }

    /// <summary>Some trophy of the ten from <paramref name="first"/> is cleared and not received.</summary>
    public bool IsTrophyClear(GameLib app, int first)
    {
        for (int m = first; m < first + 10; m++)
            if (GetTrophyClearData(app, m) is TROPHY_READY or TROPHY_OVER_CAP) return true;
        return false;
    }

    /// <summary>Among the ten from <paramref name="first"/> some are cleared and not received, and every one of them would pass its cap.</summary>
    public bool IsTrophyItemOver(GameLib app, int first)
    {
        bool any = false;
        for (int m = first; m < first + 10; m++)
        {
            int s = GetTrophyClearData(app, m);
            if (s == TROPHY_READY) return false;
            any |= s == TROPHY_OVER_CAP;
        }
        return any;
    }

    public int GetTrophyReslutMax(GameLib app) => reward_count;

    private int RewardItem(GameLib app, int i) => (uint)i < (uint)reward_count ? app.reward_item_list[i] : -1;

    /// <summary>The description lines of reward <paramref name="i"/>'s item, party names filled in.</summary>
    public List<string> GetTrophyReslutItemText(GameLib app, int i)
    {
        int item = RewardItem(app, i);
        if (item < 0) return [];
        string[] lines = (uint)item < (uint)ISTR.item_setumei_tbl.Length ? ISTR.item_setumei_tbl[item] ?? [] : [];
        return [.. lines.Select(l => get_pname_chg(l ?? ""))];
    }

    public string GetTrophyReslutItemName(GameLib app, int i) => RewardItem(app, i) is var item and >= 0 ? ISTR.item_nam_tbl.Str(item) : "";

    public int GetTrophyReslutItemID(GameLib app, int i) => RewardItem(app, i);

    public int GetTrophyReslutItemNum(GameLib app, int i) => (uint)i < (uint)reward_count ? app.reward_item_num_list[i] : 0;

    public List<int> GetTrophyReslutIconNo(GameLib app)
    {
        var list = new List<int>(reward_count);
        for (int i = 0; i < reward_count; i++) list.Add(GetReslutIconNo(app, i));
        return list;
    }

    /// <summary>The result icon of reward <paramref name="i"/>'s item by its number range (the premium currency 0).</summary>
    public int GetReslutIconNo(GameLib app, int i) => RewardItem(app, i) switch
    {
        BattleSystem.ITEM_PREMIUM_STONE => 0,
        < 63 => 3,
        <= 72 => 4,
        <= 82 => 5,
        <= 91 => 6,
        <= 100 => 7,
        <= 179 => 8,
        <= 227 => 9,
        <= 255 => 10,
        <= 338 => 11,
        _ => 3,
    };
}
