namespace Orvenne.Battle;

// Element and status queries of the skill rules.
public sealed partial class BattleSystem
{
    /// <summary>All five modifiers of the slot (strength, defence, agility, mind, magic defence) are at 30.</summary>
    public bool IsStatusAllRankChk(int idx) =>
        (uint)idx < BTL_SLOT_MAX && btl_chr_add_str[idx] == 30 && btl_chr_add_def[idx] == 30 && btl_chr_add_agl[idx] == 30
        && btl_chr_add_mnd[idx] == 30 && btl_chr_add_mdef[idx] == 30;

    /// <summary>Ailments of the slot among bits 11, 14, 15, 19, and 17, 18 unless ranFlg; 0 for idx below 0.</summary>
    public int GetIjyouAllNum(int idx, bool ranFlg)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return 0;
        int mask = 0x800 | 0x4000 | 0x8000 | 0x80000;
        if (!ranFlg) mask |= 0x20000 | 0x40000;
        return System.Numerics.BitOperations.PopCount((uint)(btl_chr_stat[idx] & mask));
    }

    /// <summary>Whether the skill has the element bit of one of the two elements of the character at formation place idx.</summary>
    public bool IsUseChrSkillZoku(int idx, int skl_idx)
    {
        if ((uint)idx > 5) return false;
        int c = ctx.GetCharaID(idx);
        if ((uint)c >= 8) return false;
        int bits = GDAT.SkillCol(skl_idx, GDAT.SKL_ZOKU);
        for (int k = 0; k < 2; k++)
        {
            int z = app.scr_hensu[1004 + 3 * c + k];
            if (z is >= 0 and <= 5 && (bits & (1 << z)) != 0) return true;
        }
        return false;
    }

    /// <summary>The selected skill when it carries effect code flgID, else -1 (actChrIdx is not read).</summary>
    public int GetBtlSkillWithFlg(int actChrIdx, int flgID) =>
        GDAT.IsSkillFlgSame(selectSkillIdx, flgID) ? selectSkillIdx : -1;
}
