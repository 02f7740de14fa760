namespace Orvenne.GDATA;

// What using a use item does: recovery amounts outside battle and the battle item rows.
public static partial class GDAT
{
    public static readonly short[] item_heal_hp_add_tbl = [400, 1200, 3800, 15000, 0, 0];
    public static readonly short[] item_heal_hp_add_all_tbl = [750, 2400, 12000, 0, 0];
    public static readonly short[] item_heal_mp_add_tbl = [100, 250, 500, 1200, 0, 0];
    public static readonly short[] item_heal_mp_add_all_tbl = [150, 300, 900, 0, 0];
    public static readonly short[] item_heal_hmp_hp_add_tbl = [1000, 3000];
    public static readonly short[] item_heal_hmp_mp_add_tbl = [200, 500];

    /// <summary>
    /// 63 rows, one per use item: effect number, range, effect type bits, parameter and, where the
    /// type needs it, a second parameter; a single -1 marks an item not usable in battle.
    /// </summary>
    public static readonly int[][] btlItemDataTbl =
    [
        [200, 0, 1, 400], [201, 0, 1, 1200], [202, 0, 1, 3800], [203, 0, 1, 15000],
        [5111, 0, 2, 100], [5112, 0, 2, 250], [5113, 0, 2, 500], [200, 0, 2, 1200],
        [201, 0, 3, 200, 1000], [203, 0, 3, 500, 3000],
        [204, 0, 16, 2048], [5111, 0, 16, 4096], [5112, 0, 16, 16384], [5112, 0, 16, 524288], [202, 0, 16, 546816],
        [204, 0, 512, 30],
        [204, 0, 1024, 19, 1], [204, 7, 1024, 49, 1], [204, 10, 1024, 109, 1], [204, 10, 1024, 79, 1],
        [204, 22, 1024, 28, 5], [204, 22, 32, 58, 3], [204, 22, 32, 118, 7], [204, 22, 32, 88, 5],
        [204, 0, 4096, 30], [204, 0, 8192, 30], [204, 0, 16384, 30], [204, 0, 4, 34],
        [5116, 22, 2097152, 0], [215, 0, 8, 100],
        [-1], [-1], [-1], [-1], [-1], [-1], [-1], [-1], [-1], [-1], [-1], [-1],          // 30-41
        [220, 0, 1048576, 50], [5116, 0, 1073741824, 100], [5116, 22, 1073741824, 100],
        [5111, 22, 1, 750], [5112, 22, 1, 2400], [5113, 22, 1, 12000],
        [5111, 22, 2, 150], [5112, 22, 2, 300], [5112, 22, 2, 900],
        [204, 22, 512, 100],
        [-1], [-1], [-1], [-1], [-1], [-1], [-1], [-1], [-1], [-1], [-1],                // 52-62
    ];

    /// <summary>Type masks of the four tabs of the battle item menu.</summary>
    public static readonly int[] btl_tab_item_type = [1074790401, 1074790402, 1074790936, 522449956];

    /// <summary>Whether an item can be used in battle at all (its row is not the single -1).</summary>
    public static bool IsBtlUsableItem(int item) => btlItemDataTbl.At(item, 0, -1) != -1;

    /// <summary>Whether a battle item is listed on tab t.</summary>
    public static bool IsBtlItemOnTab(int item, int tab) =>
        IsBtlUsableItem(item) && IsBattleItem(item) && (btlItemDataTbl[item].At(2) & btl_tab_item_type.At(tab)) != 0;

    /// <summary>The tab a battle item belongs to: the first whose mask shares a bit with its type, 0 when none.</summary>
    public static int BtlItemTab(int item)
    {
        int type = IsBtlUsableItem(item) ? btlItemDataTbl[item].At(2) : 0;
        for (int t = 0; t < btl_tab_item_type.Length; t++)
            if ((type & btl_tab_item_type[t]) != 0) return t;
        return 0;
    }

    /// <summary>Revival share in percent: the row's share raised by the user's effect-292 percentage, at most 100.</summary>
    public static int BtlItemRevivePercent(int item, int effect292)
    {
        int p = btlItemDataTbl.At(item, 3);
        long v = p + (long)p * effect292 / 100;
        return (int)Math.Min(100, v);
    }

    /// <summary>The one-member HP amount of an effect code outside battle (0 when the code has none).</summary>
    public static int MenuHealHp(int item)
    {
        int code = GetEFE(item);
        bool all = GetCRE(item) == 1;
        if (code is >= 20 and <= 21) return item_heal_hmp_hp_add_tbl.At(code - 20);
        return all ? item_heal_hp_add_all_tbl.At(code - 2) : item_heal_hp_add_tbl.At(code - 1);
    }

    /// <summary>The EP amount of an effect code outside battle (0 when the code has none).</summary>
    public static int MenuHealMp(int item)
    {
        int code = GetEFE(item);
        bool all = GetCRE(item) == 1;
        if (code is >= 20 and <= 21) return item_heal_hmp_mp_add_tbl.At(code - 20);
        if (code is < 11 or > 16) return 0;
        return all ? item_heal_mp_add_all_tbl.At(code - 12) : item_heal_mp_add_tbl.At(code - 11);
    }
}
