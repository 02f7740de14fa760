/*
 * Exposes the shared pattern tables as fields of the core object. Each field takes the reference
 * held by the static class and copies nothing, so every gameSystem sees the same arrays, and a
 * write through one is visible to all.
 */
using Orvenne.Patterns;

namespace Orvenne;

// The pattern rectangles of the fixed system images (shared with the content builder, see Patterns/).
public partial class gameSystem
{
    public readonly short[] nsys00_ptn = SystemPatterns.nsys00_ptn, sys01_ptn = SystemPatterns.sys01_ptn, sys02_ptn = SystemPatterns.sys02_ptn,
        sys03_ptn = SystemPatterns.sys03_ptn, sys04_ptn = SystemPatterns.sys04_ptn, sys05_ptn = SystemPatterns.sys05_ptn, sys06_ptn = SystemPatterns.sys06_ptn,
        sys07_ptn = SystemPatterns.sys07_ptn, sys10_ptn = SystemPatterns.sys10_ptn, sys12_ptn = SystemPatterns.sys12_ptn, sys13_ptn = SystemPatterns.sys13_ptn,
        w_kumo02_ptn = SystemPatterns.w_kumo02_ptn, title_new_ptn = SystemPatterns.title_new_ptn, tap_start_ptn = SystemPatterns.tap_start_ptn,
        kumo00_ptn = SystemPatterns.kumo00_ptn, kumo01_ptn = SystemPatterns.kumo01_ptn, kumo02_ptn = SystemPatterns.kumo02_ptn, kumo03_ptn = SystemPatterns.kumo03_ptn,
        help_ptn = SystemPatterns.help_ptn, bup00_ptn = SystemPatterns.bup00_ptn, bup01_ptn = SystemPatterns.bup01_ptn, bup02_ptn = SystemPatterns.bup02_ptn,
        bup03_ptn = SystemPatterns.bup03_ptn, bup04_ptn = SystemPatterns.bup04_ptn, bup05_ptn = SystemPatterns.bup05_ptn, bup06_ptn = SystemPatterns.bup06_ptn,
        bup07_ptn = SystemPatterns.bup07_ptn, bup08_ptn = SystemPatterns.bup08_ptn, bup09_ptn = SystemPatterns.bup09_ptn, bup10_ptn = SystemPatterns.bup10_ptn,
        bup11_ptn = SystemPatterns.bup11_ptn, bup12_ptn = SystemPatterns.bup12_ptn, bup13_ptn = SystemPatterns.bup13_ptn, bup14_ptn = SystemPatterns.bup14_ptn,
        st_bup_p_ptn = SystemPatterns.st_bup_p_ptn, map_ex_ptn = SystemPatterns.map_ex_ptn, w_mapt_ptn = SystemPatterns.w_mapt_ptn,
        chr_ptn = SystemPatterns.chr_ptn;
    /// <summary>
    /// Sets 38 to 84 and 121 to 126 are one and the same empty-cut array, so writing into one of
    /// them changes them all.
    /// </summary>
    public readonly short[][] chr_ptn_tbl = CharacterPatternTables.chr_ptn_tbl;
    /// <summary>
    /// Each row is a set number and a sheet slot. A negative first value marks a fixed pattern
    /// instead: image 54 holds 0x8000 + 192, stored as -32576, and masking with 0x7FFF gives 192
    /// back.
    /// </summary>
    public readonly short[][] chr_ptn_idx_tbl = CharacterPatternTables.chr_ptn_idx_tbl;
}
