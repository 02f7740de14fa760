using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.MENUSTR;

namespace Orvenne;

// The monster book's rules the book adapter calls, until the book's data and rewards are written: the
// list in book order, names and the seen and viewed marks from the flags, the defeat counts and reward
// steps read from their flags and the reward table; no monster is loaded for the book (its values read
// 0), no model is read, no reward is handed out, and the book's dialog ends at once.
public partial class gameSystem
{
    /// <summary>The book's viewed marks and reward steps (script flags 5600 + monster, 5900 + monster).</summary>
    public const int ZUKAN_VIEWED_FLG = 5600, ZUKAN_STEP_FLG = 5900;

    public void SetZukanCamera(GameLib app) { }

    /// <summary>One entry per position of the book order (area labels included).</summary>
    public List<JkGUI.Info.Zukan.ZukanList> GetZukanList(GameLib app, int tab)
    {
        short[] order = GDAT.mon_zukan_narabi_tbl2;
        var list = new List<JkGUI.Info.Zukan.ZukanList>(order.Length);
        for (int i = 0; i < order.Length; i++) list.Add(new JkGUI.Info.Zukan.ZukanList(order[i], i));
        return list;
    }

    /// <summary>The monster's name once seen, else the unknown mark.</summary>
    public string GetZukanEnemyName(GameLib app, int id) => IsZukanDrawFlg(app, id) ? MSTR.monster_name_tbl.Str(id) : TEXT1.no[6861];

    public bool IsZukanDrawFlg(GameLib app, int id) => id >= 0 && IsMonZukanSet(app, id);

    public bool IsNewZukan(GameLib app, int id) => IsZukanDrawFlg(app, id) && app.scr_flg.At(ZUKAN_VIEWED_FLG + id) == 0;

    public void SetZukanNewFlag(GameLib app, int id, bool flg)
    {
        if (id >= 0 && ZUKAN_VIEWED_FLG + id < app.scr_flg.Length) app.scr_flg[ZUKAN_VIEWED_FLG + id] = (sbyte)(flg ? 0 : 1);
    }

    public void SetZukanData(GameLib app, int zukanID) { }
    public void ZukanEnemyImageRead(GameLib app, int id) { }
    public void zukan_mon_img_del(GameLib app, int idx) { }

    public int GetZukanKnockOutCount(GameLib app, int id) => app.scr_flg.At(GDAT.ZukanCountFlag(id));

    public string GetZukanRace(GameLib app, int id) => TEXT1.no[6862];
    public long GetZukanGold(GameLib app, int id) => 0;
    public long GetZukanExp(GameLib app, int id) => 0;
    public long GetZukanHP(GameLib app, int id) => 0;
    public string GetZukanItemText(GameLib app, int id, int mode) => TEXT1.no[7098];

    public bool IsZukanReward(GameLib app, int id) => GDAT.GetZukanRewardMax(id) > 0;
    public int GetZukanRewardStep(GameLib app, int id) => app.scr_flg.At(GDAT.ZukanRewardStepFlag(id));
    public bool IsZukanRewardCompleted(GameLib app, int id) => GetZukanRewardStep(app, id) >= GDAT.GetZukanRewardMax(id);
    public bool IsZukanRewardClear(GameLib app, int id) => IsZukanRewardClear(app, id, GetZukanRewardStep(app, id));
    public bool IsZukanRewardClear(GameLib app, int id, int step) =>
        step < GDAT.GetZukanRewardMax(id) && GetZukanKnockOutCount(app, id) >= GDAT.GetZukanRewardNum(id, step);
    public bool IsZukanRewardClear(GameLib app) => false;
    public bool IsZukanRewardItemOver(GameLib app, int id) => false;
    public int GetZukanRewardMax(GameLib app, int id) => GDAT.GetZukanRewardMax(id);
    public int GetZukanRewardItem(GameLib app, int id, int step) => GDAT.GetZukanRewardItem(id, step);
    public int GetZukanRewardItemNum(GameLib app, int id, int step) => GDAT.GetZukanRewardItemNum(id, step);
    public int GetZukanRewardNum(GameLib app, int id, int step) => GDAT.GetZukanRewardNum(id, step);

    /// <summary>The rewards due: none handed out yet.</summary>
    public List<zukan_inf.ZukanRewardItem> SetZukanItem(GameLib app, int idx, int mode, bool all, int list) => [];

    public void SetZukanDialogData(GameLib app, int mode, string[] str_tbl, string[] ans_tbl) { }
    public int ZukanDialogCtrl(GameLib app) => 1;
}
