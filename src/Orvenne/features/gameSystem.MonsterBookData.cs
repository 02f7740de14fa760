using Orvenne.MENUSTR;

namespace Orvenne;

// The monster book's entries: the list in book order, names, the seen and viewed marks, and the figures
// of the monster loaded into enemy slot 0 (HP, experience, gold, drops) by the difficulty's rates.
public partial class gameSystem
{
    /// <summary>The book's viewed marks and reward steps (script flags 5600 + monster, 5900 + monster).</summary>
    public const int ZUKAN_VIEWED_FLG = 5600, ZUKAN_STEP_FLG = 5900;

    /// <summary>HP shown beyond this reads as this.</summary>
    public const long ZUKAN_HP_MAX = 99_999_999;

    /// <summary>One entry per position of the book order (area labels included); the book's model is not drawn until one is read.</summary>
    public List<JkGUI.Info.Zukan.ZukanList> GetZukanList(GameLib app, int tab)
    {
        short[] order = GDAT.mon_zukan_narabi_tbl2;
        var list = new List<JkGUI.Info.Zukan.ZukanList>(order.Length);
        for (int i = 0; i < order.Length; i++) list.Add(new JkGUI.Info.Zukan.ZukanList(order[i], i));
        app.Menu.zukanMonDrawFlg = false;
        return list;
    }

    /// <summary>The monster's name (player names put in) once seen, else the unknown mark.</summary>
    public string GetZukanEnemyName(GameLib app, int id) => IsZukanDrawFlg(app, id) ? get_pname_chg(MSTR.Cell(MSTR.monster_name_tbl, id, "monster_name_tbl")) : TEXT1.no[6861];

    public bool IsZukanDrawFlg(GameLib app, int id) => id >= 0 && IsMonZukanSet(app, id);

    public bool IsNewZukan(GameLib app, int id) => IsZukanDrawFlg(app, id) && app.scr_flg.At(ZUKAN_VIEWED_FLG + id) == 0;

    public void SetZukanNewFlag(GameLib app, int id, bool flg)
    {
        if (id >= 0 && ZUKAN_VIEWED_FLG + id < app.scr_flg.Length) app.scr_flg[ZUKAN_VIEWED_FLG + id] = (sbyte)(flg ? 0 : 1);
    }

    public int GetZukanKnockOutCount(GameLib app, int id) => app.scr_flg.At(GDAT.ZukanCountFlag(id));

    public string GetZukanRace(GameLib app, int id) => TEXT1.no[6862];

    /// <summary>Loads the monster alone into enemy slot 0 (its data row and level), as a battle group of one.</summary>
    public void SetZukanData(GameLib app, int zukanID)
    {
        battle.now_monster_group_tbl[0] = (short)zukanID;
        BtlEmySet(app);
    }

    private int[] ZukanSlot0(GameLib app) => battle.monster_dat_tbl[0] ?? [];

    /// <summary>The HP of the monster in slot 0: fixed HP as it stands, the arena's monsters by their level, others by the HP rate; at most 99,999,999.</summary>
    public long GetZukanHP(GameLib app, int id)
    {
        int[] row = ZukanSlot0(app);
        long hp = row.At(6);
        if (row.At(9) != -1)
            hp = tougijyou_monster_chk(battle.now_monster_group_tbl[0]) ? hp * row.At(3) / 100 : hp * GetBtlEmyParamLvTbl(app, 0, 0)[0] / 100;
        return Math.Min(hp, ZUKAN_HP_MAX);
    }

    /// <summary>Experience of the monster in slot 0: by the rate (at least 1 when it gives any), then the harder difficulties' bonus.</summary>
    public long GetZukanExp(GameLib app, int id) => ZukanReward(app, ZukanSlot0(app).At(13), 6, difficulty3: 150, difficulty2: 125);

    public long GetZukanGold(GameLib app, int id) => ZukanReward(app, ZukanSlot0(app).At(14), 7, difficulty3: 150, difficulty2: 125);

    private long ZukanReward(GameLib app, int value, int rate, int difficulty3, int difficulty2)
    {
        long e = (long)GetBtlEmyParamLvTbl(app, 0, 0)[rate] * value / 100;
        if (value != 0 && e < 1) e = 1;
        int d = app.scr_flg[ScrFlg.Difficulty];
        if (d == 3) e = e * difficulty3 / 100;
        else if (d == 2) e = e * difficulty2 / 100;
        return e;
    }

    public int GetZukanDropItem(GameLib app, int id, int idx) => ZukanSlot0(app).At(BattleSystem.DROP_ITEM_COL + idx, -1);

    /// <summary>": " and the name of drop <paramref name="mode"/> of the monster in slot 0, or "None".</summary>
    public string GetZukanItemText(GameLib app, int id, int mode)
    {
        int item = GetZukanDropItem(app, id, mode);
        return TEXT1.no[7097] + (item == -1 ? TEXT1.no[7098] : GetItemName(app, item));
    }

    public bool IsZukanReward(GameLib app, int id) => id >= 0 && GDAT.GetZukanRewardMax(id) > 0;
    public int GetZukanRewardStep(GameLib app, int id) => app.scr_flg.At(GDAT.ZukanRewardStepFlag(id));
    public bool IsZukanRewardCompleted(GameLib app, int id) => GetZukanRewardStep(app, id) >= GDAT.GetZukanRewardMax(id);
    public bool IsZukanRewardClear(GameLib app, int id) => IsZukanRewardClear(app, id, GetZukanRewardStep(app, id));
    public bool IsZukanRewardClear(GameLib app, int id, int step) =>
        step < GDAT.GetZukanRewardMax(id) && GetZukanKnockOutCount(app, id) >= GDAT.GetZukanRewardNum(id, step);
    public int GetZukanRewardMax(GameLib app, int id) => GDAT.GetZukanRewardMax(id);
    public int GetZukanRewardItemNum(GameLib app, int id, int step) => GDAT.GetZukanRewardItemNum(id, step);
    public int GetZukanRewardNum(GameLib app, int id, int step) => GDAT.GetZukanRewardNum(id, step);
}
