namespace Orvenne.Battle;

// The enemy placement grid: which enemy slot holds which of the twelve enemy cells (the second
// record keeps a fallen occupant), whether a size class still fits, a cell for a new enemy (a lone
// first enemy by its class, else up to 49 random tries), and pickups flying to a newly placed enemy.
public sealed partial class BattleSystem
{
    private static readonly int[] GridBlockFit = [0, 1, 2, 4, 5, 6], GridBlockPick = [0, 1, 4, 5],
        GridSidePick = [0, 1, 4, 5, 8, 9], GridStackPick = [0, 1, 2, 4, 5, 6];

    /// <summary>Writes emyIdx into the cells of the size class's shape anchored at area.</summary>
    public void BtlEmyAreaDataSet(int area, int emyIdx, int emySize)
    {
        int c = area - 12;
        if (c < 0 || c > 11) return;
        bool block = emySize is 1 or 8 or 9;
        foreach (int o in ShapeOffsets(emySize))
        {
            int p = emySize == 2 ? o : c + o;
            if ((uint)p >= 12) continue;
            area_emy_idx_tbl[p] = (sbyte)emyIdx;
            if (!block) area_emy_idx_tbl_sub[p] = (sbyte)emyIdx;
        }
    }

    private static readonly int[] ShapeAll = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11], ShapeRow = [0, 1, 2, 3], ShapeColumn = [0, 4, 8],
        ShapePair = [0, 1], ShapeTall = [0, 4], ShapeBlock = [0, 1, 4, 5], ShapeOne = [0];

    /// <summary>The cell offsets of a size class's shape from its anchor (class 2 covers the whole grid).</summary>
    private static int[] ShapeOffsets(int emySize) => emySize switch
    {
        2 => ShapeAll,
        3 => ShapeRow,
        4 => ShapeColumn,
        6 => ShapePair,
        7 => ShapeTall,
        1 or 8 or 9 => ShapeBlock,
        _ => ShapeOne,
    };

    /// <summary>Whether the shape of a size class anchored at area covers grid cell p (0-11).</summary>
    private static bool ShapeCovers(int area, int emySize, int p)
    {
        int c = area - 12;
        if (c < 0 || c > 11) return false;
        foreach (int o in ShapeOffsets(emySize))
            if ((emySize == 2 ? o : c + o) == p) return true;
        return false;
    }

    /// <summary>
    /// Every cell held by slot idx becomes free (the second record keeps it). Fixed groups set large
    /// enemies one cell apart, so their shapes overlap: a cell that a standing enemy's shape also covers
    /// goes back to that enemy, which would otherwise lose the cell its target cursor aims at.
    /// </summary>
    public void BtlEmyAreaDataDelete(int idx)
    {
        for (int p = 0; p < 12; p++)
        {
            if (area_emy_idx_tbl[p] != idx) continue;
            area_emy_idx_tbl[p] = -1;
            for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
            {
                if (s == idx || btl_chr_hp[s] <= 0 || !ShapeCovers(btl_chr_area[s], btl_chr_size[s], p)) continue;
                area_emy_idx_tbl[p] = (sbyte)s;
                break;
            }
        }
    }

    private bool GridFree(int a, bool hp) => IsBtlEmyAreaFree(a, 0, -1, hp);

    /// <summary>Whether an enemy of the size class fits somewhere.</summary>
    public bool IsBtlEmyCanPlaced(int emySize, int emyIdx, bool hpChkFlg)
    {
        int n = emySize switch { 1 or 8 or 9 or 6 => 6, 3 or 4 => 4, 7 => 8, _ => 12 };
        for (int i = 0; i < n; i++)
        {
            if (i % 4 == 3) continue;
            bool ok = emySize switch
            {
                1 or 8 or 9 => GridFree(GridBlockFit[i] + 12, hpChkFlg) && GridFree(GridBlockFit[i] + 16, hpChkFlg)
                    && GridFree(GridBlockFit[i] + 13, hpChkFlg) && GridFree(GridBlockFit[i] + 17, hpChkFlg),
                2 => emyIdx == 0,
                3 => GridFree(12 + 4 * i, hpChkFlg) && GridFree(13 + 4 * i, hpChkFlg),
                4 or 7 => GridFree(12 + i, hpChkFlg) && GridFree(16 + i, hpChkFlg),
                6 => GridFree(4 * i - 11 * (i / 3) + 12, hpChkFlg) && GridFree(4 * i - 11 * (i / 3) + 13, hpChkFlg),
                _ => GridFree(12 + i, false),
            };
            if (ok) return true;
        }
        return false;
    }

    /// <summary>The anchor area for a new enemy of the size class, or -1 when it does not fit.</summary>
    public int BtlEmySetAreaGet(int size, int mon_idx, int emyTaisuu)
    {
        if (!IsBtlEmyCanPlaced(size, mon_idx, false)) return -1;
        if (mon_idx == 0 && emyTaisuu <= 1) return BtlEmySingleArea(size);
        if (size is 2 or 5 or > 9) return 12;
        for (int t = 0; t < 49; t++)
        {
            switch (size)
            {
                case 0:
                {
                    int r1 = ctx.srnd(), r2 = ctx.srnd();
                    int a = 12 + r2 % 3 + 4 * (r1 % 3);
                    if (GridFree(a, false)) return a;
                    break;
                }
                case 1 or 8 or 9:
                {
                    int a = GridBlockPick[ctx.srnd() % GridBlockPick.Length];
                    if (GridFree(a + 12, false) && GridFree(a + 16, false) && GridFree(a + 13, false) && GridFree(a + 17, false)) return a + 12;
                    break;
                }
                case 3:
                {
                    int r = ctx.srnd() % 3;
                    if (GridFree(12 + 4 * r, false) && GridFree(13 + 4 * r, false)) return 12 + 4 * r;
                    break;
                }
                case 4:
                {
                    int k = ctx.srnd() % 3;
                    if (GridFree(12 + k, false) && GridFree(16 + k, false)) return 12 + k;
                    break;
                }
                case 6:
                {
                    int a = GridSidePick[ctx.srnd() % GridSidePick.Length];
                    if (GridFree(a + 12, false) && GridFree(a + 13, false)) return a + 12;
                    break;
                }
                case 7:
                {
                    int a = GridStackPick[ctx.srnd() % GridStackPick.Length];
                    if (GridFree(a + 12, false) && GridFree(a + 16, false)) return a + 12;
                    break;
                }
            }
        }
        return -1;
    }

    /// <summary>The area of a lone enemy by size class: 2 -> 12, 3 -> 16, 4 -> 13, 5 -> 17, 6 -> 16, 7 -> 13, else 17.</summary>
    public static int BtlEmySingleArea(int size) => size switch { 2 => 12, 3 => 16, 4 => 13, 5 => 17, 6 => 16, 7 => 13, _ => 17 };

    /// <summary>
    /// Sends the dropped-item pickups lying on the cells of slot idx to its object, 0.25 s apart, and
    /// forgets them (nothing when the drop display is off: system record byte 21).
    /// </summary>
    public void BtlEmyDropEfectMoveChk(int idx)
    {
        if (app.sys_save[SysSave.BattleDrops] != 0 || (uint)idx >= BTL_SLOT_MAX) return;
        float d = 0;
        var target = BtlObjLocalPosition(BtlChrObjIdxGet(idx));
        for (int c = 0; c < 12; c++)
        {
            if (area_emy_idx_tbl[c] != idx) continue;
            for (int j = 0; j < get_item_cnt && j < isGetItemEfeLoad.Length; j++)
            {
                if (!isGetItemEfeLoad[j] || (getItemEfeArea[j, 0] != c + 12 && getItemEfeArea[j, 1] != c + 12)) continue;
                DropItemMoveAdd(getItemEfeObj[j], d, BtlMath.Finite(ply_speed), target, 0.5f);
                getItemEfeObj[j] = null;
                isGetItemEfeLoad[j] = false;
                getItemEfeArea[j, 0] = getItemEfeArea[j, 1] = 0;
                d += 0.25f;
            }
        }
    }
}
