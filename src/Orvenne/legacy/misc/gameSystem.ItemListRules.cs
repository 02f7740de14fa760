namespace Orvenne;

// The older item list of held items of one group (have_item_list, its count have_item_list_max) and the
// rebuild that keeps the list cursor and start inside it after an item was used up; the equipment checks by
// party place, the formation lookups, stock counts read from a copy of the flag bytes, gold added in 64 bits;
// the 2D restore effect over a party panel.
public partial class gameSystem
{
    private static readonly int[] ItemResetGroups = [0, 1, 2, 6];

    /// <summary>Clears the held list and fills it with group <paramref name="item_grp"/>.</summary>
    public void item_list_make(GameLib app, int item_grp)
    {
        app.have_item_list_max = 0;
        item_list_make_sub(app, item_grp);
    }

    /// <summary>Appends the held items of a group in number order (supplies usable from the menu first; group 6 the event items as id + 256).</summary>
    public void item_list_make_sub(GameLib app, int item_grp)
    {
        switch (item_grp)
        {
            case 0 when app.isMenuKyouka != 0:
                HeldRange(app, 30, 62, false, _ => true);
                break;
            case 0:
                HeldRange(app, 0, 63, false, i => (GDAT.GetZOKU(i) & 0x40) != 0);
                HeldRange(app, 0, 63, false, i => (GDAT.GetZOKU(i) & 0x40) == 0);
                break;
            case 3:
                HeldRange(app, 228, 256, false, _ => true);
                break;
            case 6:
                for (int i = 0; i <= 82; i++)
                    if (item_get(app, i, true) != 0) HeldAppend(app, i + 256);
                break;
            default:
                if ((uint)item_grp + 1 >= GDAT.item_base_tbl.Length) break;
                HeldRange(app, GDAT.item_base_tbl[item_grp], GDAT.item_base_tbl[item_grp + 1], false, _ => true);
                break;
        }
    }

    private void HeldRange(GameLib app, int first, int end, bool eve, Func<int, bool> take)
    {
        for (int i = first; i < end; i++)
            if (item_get(app, i, eve) >= 1 && take(i)) HeldAppend(app, i);
    }

    private static void HeldAppend(GameLib app, int item)
    {
        if (app.have_item_list_max >= app.have_item_list.Length) return;
        app.have_item_list[app.have_item_list_max++] = (short)item;
    }

    /// <summary>Rebuilds the list of the selected group and pulls itemIdx and itemIdxSta back into it (page mode when mode is not 0).</summary>
    public void item_reset(GameLib app, int dsp, int retu, int mode)
    {
        item_list_make(app, ItemResetGroups[Math.Clamp(battle.selGrp, 0, 3)]);
        int n = app.have_item_list_max, p = retu * dsp;
        if (mode != 0)
        {
            if (p >= n) app.itemIdxSta = 0;
            else if (app.itemIdxSta + p > n)
            {
                app.itemIdxSta = p == 0 ? 0 : n / p * p;
                if (app.itemIdxSta == n)
                {
                    app.itemIdxSta = n - p;
                    app.itemIdx--;
                }
            }
            if (n >= 1)
                while (app.itemIdx >= n) app.itemIdx--;
            return;
        }
        int rn = retu <= 1 ? n : (n + retu - 1) / retu * retu;
        if (rn < p)
        {
            if (app.itemIdx >= 1 && app.itemIdx == n) app.itemIdx = n - 1;
            return;
        }
        if (app.itemIdxSta + p < rn) return;
        if (app.itemIdxSta + p > rn && retu > 0 && n % retu == 0)
        {
            app.itemIdxSta -= retu;
            app.itemIdx -= retu;
        }
        if (app.itemIdx >= 1 && app.itemIdx >= n) app.itemIdx--;
    }

    /// <summary>Restore effect 445 over party panel <paramref name="idx"/> (panels 220 px apart, centred on x 728), with its sound when asked.</summary>
    public void MenuHealEffectRequest(GameLib app, int idx, bool sePlayFlg)
    {
        int n = player_num_get(app, 0, -1);
        battle.EffectRequest2D(445, screen_ofx + 728 + 220 * idx - 220 * n / 2, screen_ofy + 421, 3, sePlayFlg);
    }

    /// <summary>Whether party place <paramref name="idx"/> wears item_no (weapon, armour; for accessories how many of the two slots hold it).</summary>
    public int chr_soubi_chk(GameLib app, int idx, int item_no, int styleIdx) =>
        item_no < 180 ? (chr_wep_chk(app, idx, item_no, styleIdx) ? 1 : 0)
        : item_no < 228 ? (chr_amr_chk(app, idx, item_no, styleIdx) ? 1 : 0)
        : ace_soubi_chk(app, idx, item_no, styleIdx);

    public bool chr_wep_chk(GameLib app, int idx, int item_no, int styleIdx) => SlotHolds(app, idx, SLOT_WEP, item_no, styleIdx);

    public bool chr_amr_chk(GameLib app, int idx, int item_no, int styleIdx) => SlotHolds(app, idx, SLOT_AMR, item_no, styleIdx);

    public int ace_soubi_chk(GameLib app, int idx, int item_no, int styleIdx) =>
        (SlotHolds(app, idx, SLOT_ACE, item_no, styleIdx) ? 1 : 0) + (SlotHolds(app, idx, SLOT_RING, item_no, styleIdx) ? 1 : 0);

    private bool SlotHolds(GameLib app, int idx, int slot, int item_no, int styleIdx)
    {
        if (app.battle_flg && idx >= battle.btl_ply_max - battle.btl_ply_kara_num) return false;
        int j = hen_tairetu_Xth_chr_get(app, idx);
        if (j < 0) return false;
        int v = GetSoubiIdxHensu(app, j, slot, styleIdx);
        return (uint)v < (uint)app.scr_hensu.Length && app.scr_hensu[v] == item_no;
    }

    /// <summary>The formation slot of the idx-th occupied place (counted from 0), or -1.</summary>
    public int hen_tairetu_Xth_chr_get(GameLib app, int idx)
    {
        for (int j = 0, n = 0; j < 6; j++)
        {
            if (app.scr_hensu[FORMATION_VAR + j] == -1) continue;
            if (n++ == idx) return j;
        }
        return -1;
    }

    /// <summary>How many party members wear item_no (accessories counted per slot).</summary>
    public int all_chr_soubi_chk(GameLib app, int item_no, int styleIdx)
    {
        int n = 0;
        for (int m = 0, count = player_num_get(app, 0, -1); m < count; m++)
            n += chr_soubi_chk(app, hen_tairetu_idx_get(app, m, 0), item_no, styleIdx);
        return n;
    }

    /// <summary>The place of chr in the formation of save slot idx's summary, or -1 (also for a slot without one).</summary>
    public int sav_tairetu_idx_get(GameLib app, int chr, int idx)
    {
        if ((uint)idx >= (uint)app.sav_tmp_dat.Length || app.sav_tmp_dat[idx] is not { } row) return -1;
        for (int i = 0; i < 6 && 113 + i < row.Length; i++)
            if (row[113 + i] == chr) return i;
        return -1;
    }

    /// <summary>Every item holds at most 99.</summary>
    public int get_item_max(GameLib app, int itemID) => ITEM_STOCK_MAX;

    /// <summary>The item id of entry itemIdx of the current menu list; -1 past its rows.</summary>
    public int GetHaveItemID(GameLib app, int itemIdx) =>
        (uint)itemIdx < (uint)listData.Length && itemIdx < listData.Capacity ? listData[itemIdx].itemID : -1;

    /// <summary>The stock count of an item in a copy of the flag bytes (event numbering when eveMode); 0 when the copy lacks it.</summary>
    public static int item_get_work(sbyte[] work, int item_no, bool eveMode)
    {
        if (!ItemStockFlags(item_no + (eveMode ? 256 : 0), out int lo, out int hi) || Math.Max(lo, hi) >= work.Length) return 0;
        return bdat_get2(work, lo, hi);
    }

    /// <summary>Adds gold given in 64 bits (a payment larger than the purse empties it); the purse keeps its cap.</summary>
    public void hen_gold_addL(GameLib app, long gold) => hen_gold_add(app, (int)Math.Clamp(gold, int.MinValue, int.MaxValue));

    public int sub_num_get(GameLib app) => 0;

    public void UseSkillTypeSet(GameLib app, int chr) { }

    public void UseSkillTypeSetAll(GameLib app, int chr) { }
}
