namespace Orvenne.Battle;

// What a defeated enemy is worth: its experience and gold rates (level difference, difficulty, the
// Grand and Rapid variants), its skill points, the counters its defeat advances, and whether it
// drops one of its three items (0 common, 1 rare, 2 very rare).
public sealed partial class BattleSystem
{
    public const int DROP_ITEM_COL = 15, MONSTER_KIND_COL = 20;

    private int Difficulty() => Math.Clamp((int)app.scr_flg[ScrFlg.Difficulty], 0, 3);

    private (bool N, bool G, bool R) EmyVariant(int idx)
    {
        int f = (uint)idx < BTL_SLOT_MAX ? btl_chr_flg2[idx] : 0;
        return (normalBtlMode, (f & BtlFlg2.Grand) != 0, (f & BtlFlg2.Rapid) != 0);
    }

    /// <summary>
    /// The level-difference rate 50-500: 100 less 10 a level the party stands above the enemy, plus
    /// 30 a level it stands below (the enemy's level counts more on Hard and Very Hard).
    /// </summary>
    public int EmyLvHoseiLateGet(int emyLv, int chrLvAve) =>
        GDAT.EmyLvHoseiLateGet(emyLv, btl_chr_lv_ave, Difficulty());

    private int EmyRate(int idx, int veryHard)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return 0;
        var (n, g, r) = EmyVariant(idx);
        int d = Difficulty();
        int rate = EmyLvHoseiLateGet(btl_chr_lv[idx], btl_chr_lv_ave) - 100;
        if (n && g) rate += 350;
        rate += d == 3 ? veryHard : d == 2 ? 25 : 0;
        if (r) rate += 200;
        if (n && (g || r)) rate += 200;
        return rate;
    }

    /// <summary>The experience rate in percent added on top of an enemy's base experience.</summary>
    public int BtlEmyExpRateGet(int emyIdx) => EmyRate(emyIdx, 50);

    /// <summary>The gold rate in percent added on top of an enemy's base gold.</summary>
    public int BtlEmyGoldRateGet(int emyIdx) => EmyRate(emyIdx, 40);

    /// <summary>The skill points of a defeated enemy: by its kind, level and size, then its variants and the difficulty.</summary>
    public int BtlEmySpGet(int emyIdx)
    {
        int k = BtlEmyIdx(emyIdx);
        if (k < 0) return 0;
        int lv = btl_chr_lv[emyIdx];
        int kind = monster_dat_tbl[k]!.At(MONSTER_KIND_COL);
        var (n, g, r) = EmyVariant(emyIdx);
        int sp;
        if ((kind & 1) != 0) sp = lv / 4 + 5;
        else if ((kind & 2) != 0) sp = lv / 4 + 10;
        else if ((kind & 4) != 0) sp = lv / 4 + 30;
        else if (n)
        {
            sp = lv / 10 + 1;
            int size = btl_chr_size[emyIdx];
            if (size is 1 or 3 or 4 or 6) sp *= 2;
            else if (size == 2) sp *= 4;
        }
        else sp = lv / 4 + 15;
        if (n && g) sp *= 4;
        if (r) sp *= 2;
        if (n && (g || r)) sp *= 2;
        int d = Difficulty();
        if (d == 3) sp = sp * 14 / 10;
        else if (d == 2) sp = sp * 12 / 10;
        return sp;
    }

    /// <summary>Counts the defeat of an enemy that gives rewards: panel missions, the play counter, the monster book, sub-quests.</summary>
    public void BtlEmyKnockOutTypeCounterAdd(int emyIdx)
    {
        int k = BtlEmyIdx(emyIdx);
        if (k < 0) return;
        bool first = ctx.GetOrven1Flg();
        var (n, g, r) = EmyVariant(emyIdx);
        if (n && g) ctx.PanelMissionCounterAdd(first ? 38 : 37, 1);
        if (r) ctx.PanelMissionCounterAdd(first ? 38 : 37, 1);
        ctx.Update_Counter(1260, 1);
        foreach (int m in first ? (ReadOnlySpan<int>)[6, 16, 26, 36] : [24, 34]) ctx.PanelMissionCounterAdd(m, 1);
        ctx.GetZukanRewardAddCount(btl_emy_no[k]);
        if ((btl_chr_flg2[emyIdx] & BtlFlg2.Doll) == 0) ctx.sub_quest_count_up(emyIdx);
    }

    private int DropItem(int k, int rare) => monster_dat_tbl[k]!.At(DROP_ITEM_COL + rare, -1);

    /// <summary>
    /// Every item the battle's enemies can drop (each one's three), once each, in slot order, then those of the newcomers
    /// their calls, splits and unions can bring in.
    /// </summary>
    public void BtlPossibleDrops(List<int> into)
    {
        into.Clear();
        for (int k = 0; k < monster_dat_tbl.Length; k++)
        {
            if (monster_dat_tbl[k] == null) continue;
            for (int rare = 0; rare < 3; rare++)
                if (DropItem(k, rare) is >= 0 and var d && !into.Contains(d)) into.Add(d);
        }
        int n = SetUpNewcomers();
        for (int i = 0; i < n; i++)
        {
            // An empty row's newcomer has no life to lose: it drops nothing.
            if (newcomerInert[i]) continue;
            for (int rare = 0; rare < 3; rare++)
                if (newcomerRows[i].At(DROP_ITEM_COL + rare, -1) is >= 0 and var d && !into.Contains(d)) into.Add(d);
        }
    }

    private bool IsEquipItem(int item) => item is >= 63 and <= 227;

    private int Roll100() => ctx.srnd() % 100;

    /// <summary>
    /// Decides the drop of a defeated enemy (at most one item, two in a script battle on Hard and Very
    /// Hard): the normal chance (raised by overkill hits, or the rare-drop skill), the equipment and
    /// skill chances, then a last chance for equipment by the enemy's variant. Never in the arena, in
    /// battle 999, or once 54 items are listed.
    /// </summary>
    public void BtlEmyDropItemSet(int idx)
    {
        int k = BtlEmyIdx(idx);
        if (k < 0 || get_item_cnt >= GDAT.DROP_MAX_PER_BATTLE || app.scr_flg[ScrFlg.Arena] != 0 || app.scr_hensu[ScrVar.BattleGroup] == 999) return;
        int d0 = DropItem(k, 0), d1 = DropItem(k, 1), d2 = DropItem(k, 2);
        if (BtlDropNormalOrScript(idx, d0, d1, d2) || BtlDropExtraChances(idx, d0, d1, d2)) return;
        var (_, g, r) = EmyVariant(idx);
        int pr = g && r ? 8 : r ? 2 : g ? 3 : 0;
        int pn = g && r ? 16 : r ? 4 : g ? 6 : 0;
        if (IsEquipItem(d2) && Roll100() <= pr) BtlEmyItemDropSet(idx, 2, 0);
        else if (IsEquipItem(d1) && Roll100() < pn + 3) BtlEmyItemDropSet(idx, 1, 0);
        else if (IsEquipItem(d0) && Roll100() <= 9) BtlEmyItemDropSet(idx, 0, 0);
    }

    // Steps 1 and 2 of the decision; true when something dropped (the decision is over).
    private bool BtlDropNormalOrScript(int idx, int d0, int d1, int d2)
    {
        if (!normalBtlMode)
        {
            bool dropped = false;
            if (d1 >= 0)
            {
                BtlEmyItemDropSet(idx, 1, 0);
                dropped = true;
            }
            if (Difficulty() >= 2 && d0 >= 0)
            {
                BtlEmyItemDropSet(idx, 0, dropped ? 1 : 0);
                dropped = true;
            }
            return dropped;
        }
        // The rare-drop skill (effect code 263) marks its turn; nothing else sets the mark.
        int skill = BtlActSkillIdx();
        if (skill >= 0 && GDAT.IsSkillFlgSame(skill, 263)) isRareDrop = true;
        if (isRareDrop)
        {
            if (d1 >= 0 && Roll100() <= 84) return BtlDrop(idx, 1);
            return d2 >= 0 && BtlDrop(idx, 2);
        }
        int over = over_kill_num[idx];
        if (Roll100() >= (over < 2 ? 20 : over + 19)) return false;
        int b = Roll100(), c = Roll100();
        byte[] p = GDAT.btl_drop_rnd_tbl[Difficulty()];
        if (b <= 49) return c < p[0] && d1 >= 0 && BtlDrop(idx, 1);
        if (c < p[1]) return d2 >= 0 && BtlDrop(idx, 2);
        return d0 >= 0 && BtlDrop(idx, 0);
    }

    private bool BtlDrop(int idx, int rare)
    {
        BtlEmyItemDropSet(idx, rare, 0);
        return true;
    }

    // Step 3: the party's drop-raising equipment and the acting member's own chance.
    private bool BtlDropExtraChances(int idx, int d0, int d1, int d2)
    {
        bool Room() => get_item_cnt < GDAT.DROP_MAX_PER_BATTLE;
        if (Room() && Roll100() < BtlEAll(72) + ctx.CheatValueGet(2))
        {
            int pick = Roll100() > 79 ? 2 : 1;
            if ((pick == 2 ? d2 : d1) >= 0) return BtlDrop(idx, pick);
        }
        if (Room() && Roll100() < BtlEAll(71) && d2 >= 0) return BtlDrop(idx, 2);
        if (Room() && Roll100() < BtlEAll(70) && d1 >= 0) return BtlDrop(idx, 1);
        if (!Room()) return false;
        int actor = btl_act_que_tbl[0];
        bool pass;
        if (btl_drop_kakutei_flg)
        {
            ctx.srnd();
            pass = true;
        }
        else
        {
            int e = BtlE(69, actor), s = BtlActSkillIdx();
            if (s >= 0 && GDAT.SkillCol(s, GDAT.SKL_EFE1) == 261) e += GDAT.SkillCol(s, GDAT.SKL_MOD);
            pass = Roll100() < e;
        }
        if (!pass) return false;
        int f = Roll100();
        if (f <= 69 && d0 >= 0) return BtlDrop(idx, 0);
        if (f <= 94 && d1 >= 0) return BtlDrop(idx, 1);
        if (d2 >= 0) return BtlDrop(idx, 2);
        if (d1 >= 0) return BtlDrop(idx, 1);
        return false;
    }

    /// <summary>
    /// Records one dropped item of rarity rare at the next place of the obtained list and starts its
    /// effect at the enemy (dropValue 0-2 shifts it); a shown effect that stays marks the cells it covers.
    /// </summary>
    public void BtlEmyItemDropSet(int idx, int rare, int dropValue)
    {
        int k = BtlEmyIdx(idx), n = get_item_cnt;
        if (k < 0 || (uint)rare > 2 || (uint)n >= (uint)getItem.Length) return;
        int item = DropItem(k, rare);
        getItem[n] = (short)item;
        getItemEmyLv[n] = (short)(btl_chr_lv[idx] * GDAT.lv_rate_tbl[Difficulty()] / 100);
        getItemRareLv[n] = (short)rare;
        getItemWepOfs[n] = getItemAmrOfs[n] = 0;
        getItemKillChrIdx[n] = (short)btl_act_que_tbl[0];
        getSlotMaxFlg[n] = false;
        object? efe = null;
        if (IsBtlEffectDrawOk())
        {
            efe_pos_set(idx, 0);
            int o = Math.Clamp(dropValue, 0, 2) * 2;
            efe = ctx.efe_particle_set_sub(BtlDropItemEffectNoGet(item, rare), app.efe_pos[0] / 100f + sys.dropPosOfs[o],
                app.efe_pos[1] / 100f, app.efe_pos[2] / 100f + sys.dropPosOfs[o + 1], 180f, 1f, 1f, 0f, Vector3.Zero, Vector3.Zero, "", 0, true, 0);
        }
        if (efe != null && app.sys_save[SysSave.BattleDrops] == 1)
        {
            // Not collected later: the item's effect ends on its own.
            ItemEffectEndSet(efe);
            getItemEfeObj[n] = null;
            isGetItemEfeLoad[n] = false;
        }
        else
        {
            getItemEfeObj[n] = efe;
            isGetItemEfeLoad[n] = efe != null;
            BtlEmyDropEfectAreaSet(btl_chr_size[idx], btl_chr_area[idx]);
        }
        get_item_cnt = n + 1;
        req_efe_idx2--;
        item_drop_efe_req_flg = true;
    }

    /// <summary>The cells a kept drop effect stands on (-1 for none), in the row of the item being recorded.</summary>
    public void BtlEmyDropEfectAreaSet(int size, int area)
    {
        int n = get_item_cnt;
        if ((uint)n >= (uint)getItemEfeArea.GetLength(0)) return;
        (int a, int b) = size switch
        {
            1 or 8 or 9 => (area, area + 4),
            3 => (area + 1, -1),
            4 => (area + 4, -1),
            _ => (area, -1),
        };
        getItemEfeArea[n, 0] = a;
        getItemEfeArea[n, 1] = b;
    }
}
