using Orvenne.MENUSTR;

namespace Orvenne.Battle;

// Turning an encounter's monster group (variable 478) into up to nine monster numbers: random
// groups (below 150) drawn against an area-score budget, fixed groups copied as they stand.
public sealed partial class BattleSystem
{
    public const int FIXED_GROUP_FIRST = 150;
    private static readonly int[] RandomLvSteps = [70, 90, 97, 100];
    // Placement order of a random group by size class: 4 and 3, then 1, then 7 and 6, then 0.
    private static readonly int[][] GroupSizeOrder = [[4, 3], [1], [7, 6], [0]];
    private readonly short[] groupSortWork = new short[9];

    /// <summary>The random level step added to a monster's base level: 0 (70 %), 1 (20 %), 2 (7 %), 3 (3 %).</summary>
    public int BtlEmyRandomLvGet()
    {
        int r = ctx.srnd() % 100;
        for (int i = 0; i < RandomLvSteps.Length; i++)
            if (r < RandomLvSteps[i]) return i;
        return RandomLvSteps.Length - 1;
    }

    /// <summary>One draw of a monster number from random group tbl_idx: 40/30/20/10 % for m0..m3 (-1 draws nothing).</summary>
    public int BtlEmyNoGet(int tbl_idx)
    {
        short[] row = GDAT.monster_group_tbl.Row(tbl_idx);
        int r = ctx.srnd() % 100;
        int k = r < 40 ? 0 : r < 70 ? 1 : r < 90 ? 2 : 3;
        return row.At(k, -1);
    }

    public static float BtlEmyAreaScoreGet(int monNo) => GDAT.BtlEmyAreaScore(GDAT.MonsterRow(monNo)[GDAT.MON_SIZE]);

    public bool IsBtlEmyKeepSet(int monNo)
    {
        for (int i = 0; i < mst_no_keep_tbl_idx && i < app.mst_no_keep_tbl.Length; i++)
            if (app.mst_no_keep_tbl[i] == monNo) return true;
        return false;
    }

    /// <summary>Clears the drawn kinds and empties the group and the enemies' areas.</summary>
    public void BtlEmyDatainit()
    {
        Array.Clear(app.mst_no_keep_tbl);
        Array.Fill(now_monster_group_tbl, (short)-1);
        Array.Fill(mon_set_area_tbl, (short)-1);
    }

    /// <summary>
    /// Fills the group list from group tbl_idx. A group number the tables do not hold (the paid lure
    /// without a special placement would name 999) gives an empty group: nothing is read past the table.
    /// </summary>
    public void BtlEmyGroupSet(int tbl_idx)
    {
        int hako = BtlEmyHakoRandomGet(), iwa = BtlEmyIwaRandomGet();
        short[][] groups = GDAT.monster_group_tbl;
        if ((uint)tbl_idx >= (uint)groups.Length)
        {
            EngineLog.Warn($"battle group {tbl_idx}: no such group ({groups.Length} groups), no enemies");
            return;
        }
        short[] row = groups[tbl_idx];
        if (tbl_idx >= FIXED_GROUP_FIRST)
        {
            for (int k = 0; k < 9; k++) now_monster_group_tbl[k] = row.At(k, -1);
            return;
        }
        int min = row.At(4), max = row.At(5), lim = row.At(6, -1), limMax = row.At(7, -1);
        int a = min == max ? max : min + ctx.srnd() % Math.Max(1, max - min + 1);
        mst_no_keep_tbl_idx = 0;
        int i = 0, limCount = 0;
        float sum = 0;
        int draws = 0;
        for (; draws < 201 && (int)sum < a && i < 9; draws++)
        {
            int m = BtlEmyNoGet(tbl_idx);
            now_monster_group_tbl[i] = (short)m;
            if (m == -1) continue;
            if (lim != -1 && m == lim && limCount >= limMax)
            {
                now_monster_group_tbl[i] = -1;
                continue;
            }
            if (!IsBtlEmyKeepSet(m) && mst_no_keep_tbl_idx < app.mst_no_keep_tbl.Length)
                app.mst_no_keep_tbl[mst_no_keep_tbl_idx++] = (short)m;
            if (lim != -1 && m == lim) limCount++;
            sum += BtlEmyAreaScoreGet(m);
            i++;
        }
        if (draws >= 201 && (int)sum < a && i < 9) now_monster_group_tbl[i++] = 0;
        if (i <= 8) i = BtlEmyGroupExtras(i, hako, iwa);
        if (i >= 2) BtlEmyGroupSortBySize();
    }

    // Treasure boxes, rocks and the special metal and gold enemies an area may add, at their chances in percent.
    private int BtlEmyGroupExtras(int i, int hako, int iwa)
    {
        if (mst_no_keep_tbl_idx <= 3)
        {
            int p = hako;
            int lv = p > 99 || i >= 2 ? ctx.haichi_kibako_idx() : -1;
            for (int t = 0; lv >= 0 && t < emy_takara_num && i <= 8; t++)
                if (ctx.srnd() % 100 < p)
                {
                    now_monster_group_tbl[i++] = (short)BtlEmyHakoNoGet(lv);
                    mst_no_keep_tbl_idx++;
                }
        }
        if (mst_no_keep_tbl_idx <= 3 && (iwa >= 100 || i >= 2))
        {
            int lv = ctx.haichi_iwa_idx();
            for (int t = 0; lv >= 0 && t < emy_iwa_num && i <= 8; t++)
                if (ctx.srnd() % 100 < iwa)
                {
                    now_monster_group_tbl[i++] = (short)BtlEmyIwaNoGet(lv);
                    mst_no_keep_tbl_idx++;
                }
        }
        if (i >= 2 && mst_no_keep_tbl_idx <= 3)
        {
            foreach (bool metal in (ReadOnlySpan<bool>)[true, false])
            {
                int lv = metal ? ctx.haichi_metal_idx() : ctx.haichi_gold_idx();
                int tries = metal ? emy_metal_num : emy_gold_num, acc = 999 + lv;
                int chance = metal ? BtlEmyMetalRandomGet() : BtlEmyGoldRandomGet();
                for (int t = 0; lv >= 0 && t < tries && i <= 8; t++)
                    if (ctx.srnd() % 100 < chance)
                    {
                        now_monster_group_tbl[i++] = (short)acc;
                        acc += 999;
                    }
            }
        }
        return i;
    }

    // Reorders the places by size class, keeping the drawn order inside each class.
    private void BtlEmyGroupSortBySize()
    {
        short[] g = now_monster_group_tbl, w = groupSortWork;
        int n = 0;
        foreach (int[] classes in GroupSizeOrder)
            for (int k = 0; k < 9; k++)
            {
                int m = g[k];
                if (m < 0) continue;
                int size = GDAT.MonsterRow(m)[GDAT.MON_SIZE];
                if (Array.IndexOf(classes, size) >= 0) w[n++] = (short)m;
            }
        // Any class outside the order keeps its place after the ordered ones.
        for (int k = 0; k < 9; k++)
        {
            int m = g[k];
            if (m < 0) continue;
            int size = GDAT.MonsterRow(m)[GDAT.MON_SIZE];
            if (size is not (4 or 3 or 1 or 7 or 6 or 0)) w[n++] = (short)m;
        }
        for (int k = 0; k < 9; k++) g[k] = k < n ? w[k] : (short)-1;
    }

    private int BtlEmyLowerLevel(int level)
    {
        int k = level;
        for (int t = 0; t < level && ctx.srnd() % 100 >= 75; t++) k--;
        return k;
    }

    /// <summary>The monster number of a treasure box of placement level L.</summary>
    public int BtlEmyHakoNoGet(int maxKibakoNo)
    {
        int k = BtlEmyLowerLevel(maxKibakoNo);
        if (ctx.srnd() % 100 > 24) return 999 + k;
        return ctx.StoryHensuChk(1) ? 1004 + k : 999 + k;
    }

    /// <summary>The monster number of a rock of placement level L.</summary>
    public int BtlEmyIwaNoGet(int maxIwaNo) => 999 + BtlEmyLowerLevel(maxIwaNo);

    /// <summary>The k-th enemy's name for each monster of the group, with the party names substituted.</summary>
    public void BtlEmyNameSet(int tbl_idx)
    {
        int k = 0;
        for (int p = 0; p < 9 && k < 9; p++)
        {
            int m = now_monster_group_tbl[p];
            if (m < 0) continue;
            btl_emy_name[k++] = ctx.get_pname_chg(BtlMonsterName(m));
        }
    }

    /// <summary>
    /// A battle monster's name from the monster-name table; a number the table lacks reads "" with one log line.
    /// The treasure chests that fight (999-1003) read "" without one: they are named from the chest names.
    /// </summary>
    public static string BtlMonsterName(int monNo) =>
        monNo is >= BTL_BOX_ENEMY_FIRST and <= BTL_BOX_ENEMY_FIRST + 4 ? "" : MSTR.Cell(MSTR.monster_name_tbl, monNo, "monster_name_tbl");

    /// <summary>The first of the five treasure chests that fight as enemies.</summary>
    public const int BTL_BOX_ENEMY_FIRST = 999;

    /// <summary>Whether the battle's group is fought under the damage-cut rule.</summary>
    public bool IsDamageCutBtl() => Array.IndexOf(GDAT.damageCutEmyGroup, app.scr_hensu[ScrVar.BattleGroup]) >= 0;

    /// <summary>
    /// The confirmation of a won battle: true while the standing enemies and treasure objects are as
    /// counted; otherwise both are recounted and a battle where only treasure objects stand is won.
    /// </summary>
    public bool IsBtlEmyZenmetu()
    {
        int fallen = 0, standing = 0, treasure = 0;
        for (int s = 0; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            if (btl_chr_hp[s] < 1)
            {
                fallen++;
                continue;
            }
            int k = s - btl_ply_max;
            if (k < 0 || k >= 9) continue;
            standing++;
            int m = btl_emy_no[k];
            if ((monster_dat_tbl[k]![20] & 0x100) != 0 && (m is < 999 or > 1003 || btl_chr_agl[s] == 0)) treasure++;
        }
        if (standing == btl_emy_max && treasure == takara_num) return true;
        btl_emy_max = standing;
        if (btl_chr_death != fallen) btl_chr_death = fallen;
        takara_num = treasure;
        return treasure >= btl_emy_max;
    }

    /// <summary>Plans the first action of every enemy whose shown HP is above 0.</summary>
    public void BtlEmyKeepActionSetAll()
    {
        for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
            if (btl_chr_hp_write[s] > 0) BtlEmyKeepActionSet(s, false, true);
    }

    /// <summary>The width of an enemy's HP gauge: 166 for size classes 2 and 4, else 75.</summary>
    public int EmyHpBarWidthGet(int idx) => (uint)idx < BTL_SLOT_MAX && btl_chr_size[idx] is 2 or 4 ? 166 : 75;

    /// <summary>The fixed area of place k of a fixed group.</summary>
    public static int GetEmyChgArea(int k) => k switch { 0 => 12, 1 => 13, 2 => 14, 3 => 16, 4 => 17, 5 => 18, 6 => 20, 7 => 21, 8 => 22, _ => 12 };
}
