namespace Orvenne.GDATA;

// Where a character's statistics, equipment and element ranks live in the script variables (each
// table gives the first variable of a block of eight, one per character), the element weakness
// masks, the element icons, the item class of each equipment slot and the chest drop tables.
public static partial class GDAT
{
    /// <summary>Base value of each statistic (max HP, max EP, STR, VIT, MND, MVIT, AGL).</summary>
    public static readonly int[] stat_idx = [563, 579, 635, 651, 659, 1076, 667];

    /// <summary>Permanent additions per statistic, then the passive attack and defence bonus blocks.</summary>
    public static readonly int[] add_stat_idx = [707, 715, 723, 731, 747, 1084, 739, 1140, 1148];

    /// <summary>Bonus recomputed from equipment and passive skills.</summary>
    public static readonly int[] add_stat2_idx = [929, 937, 1108, 1116, 1132, 1092, 1124];

    /// <summary>Flat bonus of learnt passive skills; 0 where a statistic has none.</summary>
    public static readonly int[] add_passive_idx = [0, 0, 4774, 4782, 4798, 4806, 4790];

    // High words of max HP for the base, addition and bonus blocks.
    public const int HP_HIGH_BASE = 1284, HP_HIGH_ADD = 1292, HP_HIGH_BONUS = 1300;

    /// <summary>The older equipment menu's rows: (base, addition, bonus) of STR, VIT, MND, MVIT, AGL.</summary>
    public static readonly short[][] stat_hen_idx =
    [
        [635, 723, 1108], [651, 731, 1116], [659, 747, 1132], [1076, 1084, 1092], [667, 739, 1124], [563],
    ];

    /// <summary>Item number in each slot (weapon, armour, accessory, ring), styles 0, 1 and 2.</summary>
    public static readonly short[] soubi_idx_tbl = [675, 683, 691, 4345];
    public static readonly short[] soubi_idx_tbl2 = [996, 4353, 4369, 4385];
    public static readonly short[] soubi_idx_tbl3 = [1308, 4361, 4377, 4393];

    /// <summary>Parameter of the weapon and armour piece worn, styles 0, 1 and 2; 0 for slots without one.</summary>
    public static readonly short[] soubi_param_tbl = [1849, 6000, 0, 0];
    public static readonly short[] soubi_param_tbl2 = [1857, 6006, 0, 0];
    public static readonly short[] soubi_param_tbl3 = [4229, 6012, 0, 0];

    public static readonly sbyte[] soubi_type_tbl = [0, 1, 2, 3];

    /// <summary>The item class flag an item needs for each slot class.</summary>
    public static readonly short[] item_type_tbl = [1, 4, 32, 512];

    /// <summary>The older item menu's tabs: item group listed by each.</summary>
    public static readonly byte[] item_grp_tbl = [0, 1, 2, 3, 6];

    /// <summary>Element rank of each element (Fire .. Dark).</summary>
    public static readonly short[] zoku_lv_idx = [1028, 1036, 1044, 1052, 1060, 1068];

    /// <summary>Per target element: [weak-to mask, resisted mask] of element bits.</summary>
    public static readonly sbyte[][] zokuJakutenTbl =
    [
        [2, 8], [4, 1], [8, 2], [1, 4], [32, 0], [16, 0],
    ];

    /// <summary>Element icons (Fire .. Dark).</summary>
    public static readonly short[] zokuIconTbl = [130, 131, 132, 133, 149, 150];

    /// <summary>Per drop rank: guaranteed strengthening, level divisor, one-in-N jackpot chance.</summary>
    public static readonly byte[] lv_hoshou_tbl = [0, 5, 10, 10];
    public static readonly byte[] lv_hiritu_tbl = [10, 7, 4, 4];
    public static readonly short[] ooatari_rnd_tbl = [100, 30, 10, 10];

    /// <summary>The variable holding the item in a slot of a style (style 0 for anything but 1 and 2).</summary>
    public static int GetSoubiIdxHensu(int chr, int slot, int style)
    {
        var t = style == 1 ? soubi_idx_tbl2 : style == 2 ? soubi_idx_tbl3 : soubi_idx_tbl;
        return t.At(slot) + chr;
    }

    /// <summary>
    /// The variable holding the worn piece's parameter; with the check set and no equipment in the
    /// slot (<paramref name="itemInSlot"/> below 63) the style-0 block is taken whatever the style.
    /// A slot without parameters gives 0.
    /// </summary>
    public static int GetSoubiParamHensu(int chr, int slot, int style, bool check, int itemInSlot)
    {
        var t = style == 1 ? soubi_param_tbl2 : style == 2 ? soubi_param_tbl3 : soubi_param_tbl;
        if (check && itemInSlot < 63) t = soubi_param_tbl;
        int b = t.At(slot);
        return b == 0 ? 0 : b + chr;
    }

    /// <summary>Whether a skill's element bits hit the weakness of a target of element number n (1-6).</summary>
    public static bool IsZokuJakuten(int skillBits, int targetZokuNo) =>
        (skillBits & zokuJakutenTbl.Row(targetZokuNo - 1).At(0)) != 0;

    /// <summary>Whether a target of element number n (1-6) resists a skill's element bits.</summary>
    public static bool IsZokuKeigen(int skillBits, int targetZokuNo) =>
        (skillBits & zokuJakutenTbl.Row(targetZokuNo - 1).At(1)) != 0;
}
