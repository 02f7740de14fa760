using Orvenne.Battle;
using Orvenne.App;

namespace Orvenne;

// The older battle command input and formation helpers: the item and skill list cursors put back on
// a remembered entry, the tap-area clears, the enemy grid's questions, the placement rule that moves
// enemies a line when small and large ones share the field, the summoned-unit queries, the cursor
// rule by target type and the chances of the special enemies the encounter set-up adds.
public partial class gameSystem
{
    /// <summary>The battle item remembered for the item list (script variable) and its list tab.</summary>
    public const int BTL_ITEM_KEEP_VAR = 4814, BTL_ITEM_TAB_VAR = 4819;

    /// <summary>Rows of one page of the older battle item list.</summary>
    public const int BTL_ITEM_PAGE_ROWS = 7;

    /// <summary>The item list on the remembered tab, its cursor on the remembered item at the top when the list holds it.</summary>
    public void BtlItemCursorSet(GameLib app)
    {
        int tab = app.scr_hensu[BTL_ITEM_TAB_VAR];
        keyData.selTab = tab;
        set_item_list(app, tab);
        int i = have_item_list_idx_get(app, app.scr_hensu[BTL_ITEM_KEEP_VAR], false);
        if (i < 0) return;
        scrollData.idx = i;
        SetScrollStartPos(app, i, ref scrollData);
    }

    /// <summary>The first row of the item list page that holds the cursor row.</summary>
    public int ItemIdxStartGet(GameLib app) => app.itemIdx / BTL_ITEM_PAGE_ROWS * BTL_ITEM_PAGE_ROWS;

    /// <summary>
    /// Puts the skill list's cursor on skillID, trying the character's tabs in turn from the current
    /// one until the list wraps back to tab 0; with isActChk the skill becomes the chosen one and, when
    /// the actor may use it, the order preview is computed for it. Returns whether it was found.
    /// </summary>
    public bool BtlSkillCursorSet(GameLib app, int charaID, int skillID, bool isActChk)
    {
        bool found = false;
        while (true)
        {
            int i = have_item_list_idx_get(app, skillID, false);
            if (i >= 0)
            {
                scrollData.idx = i;
                SetScrollStartPos(app, i, ref scrollData);
                found = true;
                break;
            }
            tab_idx_down(app, ref keyData);
            int tab = keyData.selTab;
            set_skill_list(app, charaID, (uint)tab < (uint)tabData.Length ? tabData[tab].index : tab);
            if (tab == 0) break;
        }
        if (!isActChk) return found;
        battle.selectSkillIdx = skillID;
        if (battle.IsBtlSelectSkillUse(skillID))
        {
            battle.BtlActChgSkillTempSet(skillID);
            battle.BtlActTblCopy();
        }
        return found;
    }

    public void BtlChrTapAreaDataClear(GameLib app) => battle.btlChrTapAreaDataMax = 0;

    public void BtlEmyTapAreaDataClear(GameLib app) => battle.btlEmyTapAreaDataMax = 0;

    /// <summary>The slot of the first enemy the encounter placed with its anchor on area; -1 none.</summary>
    public int BtlTopAreaEmyIdxGet(GameLib app, int area)
    {
        for (int i = 0; i < battle.mon_set_area_tbl.Length; i++)
            if (battle.mon_set_area_tbl[i] == area) return battle.btl_ply_max + i;
        return -1;
    }

    /// <summary>
    /// Whether an enemy anchor area is free for an enemy of a size class: no enemy was placed there, it
    /// has fallen (with hpChkFlg), or (size not -1) it is a summoned unit or of another size class. A
    /// column (size 4) on lines 1 or 2 is looked up one line nearer.
    /// </summary>
    public bool IsBtlEmyTopAreaFree(GameLib app, int area, int mode, int size, bool hpChkFlg)
    {
        if (area < 12) return false;
        if (size == 4 && area is >= 16 and <= 19) area -= 4;
        int e = BtlTopAreaEmyIdxGet(app, area);
        if ((uint)e >= BattleSystem.BTL_SLOT_MAX) return true;
        if (hpChkFlg && battle.btl_chr_hp_write[e] < 1) return true;
        if (size == -1) return false;
        int k = battle.BtlEmyIdx(e);
        return (battle.btl_chr_flg2[e] & BtlFlg2.Doll) != 0 || k < 0 || battle.monster_dat_tbl[k]![1] != size;
    }

    /// <summary>count anchor areas from area, areaOfs apart, all free (false for a count below 1).</summary>
    public bool IsBtlEmyTopAreaFreeMulti(GameLib app, int area, int mode, int size, int areaOfs, int count, bool hpChkFlg)
    {
        if (count < 1) return false;
        for (int i = 0; i < count; i++)
            if (!IsBtlEmyTopAreaFree(app, area + i * areaOfs, mode, size, hpChkFlg)) return false;
        return true;
    }

    /// <summary>count cells from area, areaOfs apart, all free in the occupancy table (false for a count below 1).</summary>
    public bool IsBtlEmyAreaFreeMulti(GameLib app, int area, int mode, int size, int areaOfs, int count, bool hpChkFlg)
    {
        if (count < 1) return false;
        for (int i = 0; i < count; i++)
            if (!battle.IsBtlEmyAreaFree(area + i * areaOfs, 0, size, hpChkFlg)) return false;
        return true;
    }

    /// <summary>The area of the party slot where character chr stands; -1 when chr is not in the formation.</summary>
    public int BtlChrAreaGet(GameLib app, int chr)
    {
        int p = hen_tairetu_idx_get(app, chr, -1);
        return (uint)p < BattleSystem.BTL_SLOT_MAX ? battle.btl_chr_area[p] : -1;
    }

    /// <summary>Whether some party slot's character has no loaded 3D object.</summary>
    public bool BtlChrFreeAreaExists(GameLib app)
    {
        for (int n = 0; n < battle.btl_ply_max && n < BattleSystem.BTL_PLY_SLOTS; n++)
        {
            int c = app.scr_hensu[1214 + n];
            if ((uint)c >= (uint)ModelSlots.isCobj3dLoad.Length || !ModelSlots.isCobj3dLoad[c]) return true;
        }
        return false;
    }

    /// <summary>
    /// When small enemies (size class 0) and large ones (1 or 3) on the near lines share the field, the
    /// small ones of the far lines move one line nearer and the large ones of the near line one line
    /// back, their objects placed at their new cells. The occupancy table is rebuilt for every enemy,
    /// moved or not, so later placement cannot overlap one that stayed.
    /// </summary>
    public void BtlEmyAreaAdjust(GameLib app)
    {
        int end = Math.Min(battle.btl_chr_max, BattleSystem.BTL_SLOT_MAX);
        int small = 0, large = 0;
        for (int s = battle.btl_ply_max; s < end; s++)
        {
            int size = BtlEmySizeClass(app, s);
            if (size == 0) small++;
            else if (size is 1 or 3 && battle.btl_chr_area[s] < 16) large++;
        }
        if (small == 0 || large == 0) return;
        battle.isEmyAreaAdjust = true;
        battle.BtlEmyAreaDataDeleteAll();
        for (int s = battle.btl_ply_max; s < end; s++)
        {
            int size = BtlEmySizeClass(app, s), area = battle.btl_chr_area[s];
            int moved = size == 0 && area >= 16 ? area - 4 : size is 1 or 3 && area is >= 12 and <= 15 ? area + 4 : -1;
            if (moved < 0) continue;
            battle.btl_chr_area[s] = (short)moved;
            int obj = 6 + (s - battle.btl_ply_max);
            battle.M_postTranslate2(obj, battle.BtlEmyPositionDataGet(s, moved - 12, 0), battle.BtlEmyPositionDataGet(s, moved - 12, 1), battle.BtlEmyPositionDataGet(s, moved - 12, 2));
        }
        for (int s = battle.btl_ply_max; s < end; s++)
            if (battle.btl_chr_area[s] >= 12) battle.BtlEmyAreaDataSet(battle.btl_chr_area[s], s, BtlEmySizeClass(app, s));
    }

    // The size class of an enemy slot (element 1 of its monster row); -1 for a slot that is no enemy.
    private int BtlEmySizeClass(GameLib app, int s)
    {
        int k = battle.BtlEmyIdx(s);
        return k >= 0 && battle.monster_dat_tbl[k] is { Length: > 1 } row ? row[1] : -1;
    }

    /// <summary>The first standing summoned unit of a kind after the party's members; -1 none.</summary>
    public int BtlHitogataHaichiChk(GameLib app, int hitogataIdx)
    {
        for (int s = Math.Max(0, battle.BtlPartyCountGet()); s < battle.btl_chr_max && s < BattleSystem.BTL_SLOT_MAX; s++)
            if (battle.IsBtlStandingHitogata(s, hitogataIdx)) return s;
        return -1;
    }

    /// <summary>Clears the revival target mark of every party slot.</summary>
    public void BtlRevivalTargetMarkDelete(GameLib app)
    {
        for (int s = 0; s < battle.btl_ply_max && s < BattleSystem.BTL_SLOT_MAX; s++) battle.btl_chr_flg3[s] &= ~BtlFlg3.RevivalExpected;
    }

    /// <summary>Whether the target cursor can move between targets for a target type.</summary>
    public static bool IsBtlCursorMoveTarget(int target_type) => target_type is not (3 or 4 or 5 or 6 or 8 or 12 or 14 or 17 or 21 or 22);

    /// <summary>Does nothing.</summary>
    public void JinkeiSet(GameLib app) { }
}
