namespace Orvenne.GDATA;

// Lists of the automatic action choice: what heals, revives and cures (in the order tried), which
// support and status skills it casts on whom, and the effects it never uses.
public static partial class GDAT
{
    // Curing, by ailment index (poison, venom, paralysis, sleep, blindness).
    public static readonly short[] heal_item_tbl = [10, 10, 11, 12, 13];
    public static readonly short[] pf_heal_item_tbl = [14, 14, 14, 14, 14];

    // Cure effect 53 acts as the battle's skill effect does: parameter 1 cures poison (venom turns
    // into poison), parameter 2 cures paralysis. The lists follow that, so the choice finds the
    // paralysis-curing skills; sleep and blindness have no cure skill (code 21 is carried by none).
    public static readonly int[] heel_skill_tbl = [53, 53, 53, 21, 21];
    public static readonly int?[] heel_skill_other_chk_tbl = [1, 1, 2, null, null];
    public static readonly int[] heel_skill_tbl2 = [439, 439, 439, 439, 439];

    // Healing items, weakest first; a row pairs a single-target item with a party-wide one.
    public static readonly short[] hp_heal_item_tbl = [0, 8, 1, 9, 2, 3];
    public static readonly short[] all_hp_heal_item_tbl = [45, 45, 45, 46, 46, 47];
    public static readonly short[] sp_heal_item_tbl = [4, 8, 5, 6, 9, 7];
    public static readonly short[] all_sp_heal_item_tbl = [48, 48, 49, 49, 49, 50];

    public static readonly short[] hp_heal_skl_tbl_num = [120, 123, 129, 132, 135, 138, 141, 144, 148];
    public static readonly short[] zen_hp_heal_skl_tbl = [184, 188, 192, 199, 204, 208];
    public static readonly short[] revival_item_tbl = [15, 51];
    public static readonly short[] revival_skl_tbl = [131, 146];
    public static readonly short[] zen_revival_skl_tbl = [999];

    // Support list: skill, order of the members tried, check code and check value.
    public static readonly short[] sup_skill_tbl = [7, 3, 21, 16, 39, 32, 54, 48, 101, 96, 117, 111, 181, 196, 152, 166];
    public static readonly sbyte[] sort_mode_tbl = [0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 1, 1, 0, 0];
    public static readonly sbyte[] chk_flg_tbl = [2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 0, 0];
    public static readonly int[] sup_chk_para_tbl = [2, 2, 2, 2, 4, 4, 4, 4, 1, 1, 1, 1, 4, 4, 16384, 16384];

    // Status list: skill, order of the enemies tried, check code and check value.
    public static readonly short[] stat_skill_tbl = [63, 68, 78, 82, 105, 156, 187, 202];
    public static readonly sbyte[] stat_sort_mode_tbl = [2, 2, 2, 2, 0, 0, 2, 2];
    public static readonly sbyte[] stat_chk_flg_tbl = [2, 2, 2, 2, 2, 6, 2, 2];
    public static readonly int[] stat_chk_para_tbl = [32, 32, 32, 32, 524288, 31, 32, 32];

    /// <summary>Effect codes the automatic choice never uses.</summary>
    public static readonly short[] jidou_non_use_skill_kouka_list = [27];

    /// <summary>Effect codes of skills that may not be repeated.</summary>
    public static readonly short[] non_rep_skl_tbl =
        [86, 34, 204, 94, 62, 33, 101, 161, 149, 158, 152, 229, 141, 105, 43, 77, 24, 21, 184, 22, 66, 264, 265];

    /// <summary>Whether skill s cures ailment i (by its cure effect and, where asked, its parameter).</summary>
    public static bool IsCureSkillFor(int s, int ailment)
    {
        int code = heel_skill_tbl.At(ailment, -1);
        if (code < 0 || !IsSkillFlgSame(s, code)) return false;
        int? need = (uint)ailment < (uint)heel_skill_other_chk_tbl.Length ? heel_skill_other_chk_tbl[ailment] : null;
        return need == null || SkillEffectParam(s, code) == need;
    }

    /// <summary>Whether the automatic choice may use skill s at all.</summary>
    public static bool IsAutoUsableSkill(int s)
    {
        foreach (var code in jidou_non_use_skill_kouka_list)
            if (IsSkillFlgSame(s, code)) return false;
        return true;
    }
}
