namespace Orvenne.GDATA;

// Special rules for particular monsters and battle groups, and the monsters that splitting,
// attracting and merging bring into a battle. A group list holding only -1 lists nothing.
public static partial class GDAT
{
    /// <summary>Monsters whose turns count how long fallen enemies have been down.</summary>
    public static readonly short[] mon_no_tbl = [347, 348];

    /// <summary>Battle groups in which a fallen enemy keeps its cell.</summary>
    public static readonly short[] revivalSkillUseEmyGroup = [179, 219];

    /// <summary>Battle groups in which front enemies shield the ones behind (none).</summary>
    public static readonly short[] damageCutEmyGroup = [-1];

    /// <summary>Battle groups of the automatic-revival query (none).</summary>
    public static readonly short[] reraysSkillUseEmyGroup = [-1];

    /// <summary>Battle groups in which enemies resist magic (none).</summary>
    public static readonly short[] magicDamageHalfGroup = [-1];

    /// <summary>Caller and newcomer of the splitting and attracting skills.</summary>
    public static readonly short[][] y_mon_idx_tbl =
    [
        [36, 36], [37, 37], [38, 38], [39, 39], [156, 156], [158, 158], [164, 164], [165, 165], [166, 166], [167, 167],
    ];

    /// <summary>Merging monster and the monster the pair becomes.</summary>
    public static readonly short[][] uni_mon_idx_tbl =
    [
        [36, 26], [37, 27], [38, 28], [39, 29], [162, 156], [163, 161], [164, 157], [166, 159], [167, 158], [165, 160],
    ];

    private static bool GroupListed(short[] list, int group) => group >= 0 && Listed(list, group);

    public static bool IsBtlEmyDeathCounterAdd(int monNo) => Listed(mon_no_tbl, monNo);
    public static bool IsRrevivalSkillUseBtl(int group) => GroupListed(revivalSkillUseEmyGroup, group);
    public static bool IsDamageCutBtl(int group) => GroupListed(damageCutEmyGroup, group);
    public static bool IsReraysSkillUseBtl(int group) => GroupListed(reraysSkillUseEmyGroup, group);
    public static bool IsMagicDamageHalfBtl(int group, int attackType) => attackType == 1 && GroupListed(magicDamageHalfGroup, group);

    /// <summary>
    /// The shield test: true in a listed group for a target in cell 16 or higher while another
    /// living enemy stands in the cell 4 lower.
    /// </summary>
    public static bool IsBtlEmyAreaFront(int group, int targetSlot, int cell, int[] slotCells, int[] slotHp)
    {
        if (cell <= 15 || !IsDamageCutBtl(group)) return false;
        for (int s = 0; s < slotCells.Length && s < slotHp.Length; s++)
            if (s != targetSlot && slotHp[s] > 0 && slotCells[s] == cell - 4) return true;
        return false;
    }

    /// <summary>The second value of the first row whose first value is the key; monster 0 when none.</summary>
    public static int FirstRowLookup(short[][] tbl, int key)
    {
        foreach (var r in tbl)
            if (r.Length >= 2 && r[0] == key) return r[1];
        return 0;
    }

    /// <summary>The newcomer a splitting or attracting monster brings in (monster 0 when it has no row).</summary>
    public static int NakamaYobuMonNo(int monNo) => FirstRowLookup(y_mon_idx_tbl, monNo);

    /// <summary>The monster a merging pair becomes (monster 0 when it has no row).</summary>
    public static int UnionMonNo(int monNo) => FirstRowLookup(uni_mon_idx_tbl, monNo);
}
