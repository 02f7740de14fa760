using Orvenne.Shared;
namespace Orvenne.Battle;

// Small terms every damage rule reads: equipment effects of a slot, the summed statistics, the sides,
// the grid line and place of a slot's cell, the current skill's columns, and the BP accessor pair.
public sealed partial class BattleSystem
{
    /// <summary>Status bits that count as an ailment for the damage and pose rules.</summary>
    public const int BTL_AILMENT_MASK = 0x2ED800;

    /// <summary>Equipment effect code of slot idx (mode 0); 0 for enemies and summoned units.</summary>
    public int BtlE(int code, int idx) =>
        (uint)idx < (uint)btl_ply_max && idx < BTL_PLY_SLOTS ? ctx.soubi_kouka_chk(idx, code, 0, -1) : 0;

    /// <summary>Equipment effect code of slot idx in mode 1.</summary>
    public int BtlE1(int code, int idx) =>
        (uint)idx < (uint)btl_ply_max && idx < BTL_PLY_SLOTS ? ctx.soubi_kouka_chk(idx, code, 1, -1) : 0;

    /// <summary>Equipment effect code summed over the whole party.</summary>
    public int BtlEAll(int code) => ctx.soubi_kouka_chk(-1, code, 0, -1);

    /// <summary>Whether the slot is on the player side (party members and summoned units).</summary>
    public bool IsBtlPlySide(int idx) => idx >= 0 && idx < btl_ply_max;

    /// <summary>Whether two slots stand on opposite sides.</summary>
    public bool IsBtlOtherSide(int a, int b) => IsBtlPlySide(a) != IsBtlPlySide(b);

    public int BtlAtkSum(int i) => btl_chr_atk[i] + btl_chr_atk2[i] + btl_chr_atk3[i];
    public int BtlMndSum(int i) => btl_chr_mnd[i] + btl_chr_mnd2[i] + btl_chr_mnd3[i];
    public int BtlDefSum(int i) => btl_chr_def[i] + btl_chr_def2[i] + btl_chr_def3[i];
    public int BtlMdefSum(int i) => btl_chr_mdef[i] + btl_chr_mdef2[i] + btl_chr_mdef3[i];

    /// <summary>The two-part stat modifiers of a slot.</summary>
    public int BtlAddStr(int i) => btl_chr_add_str[i] + btl_chr_add_str2[i];
    public int BtlAddDef(int i) => btl_chr_add_def[i] + btl_chr_add_def2[i];
    public int BtlAddMnd(int i) => btl_chr_add_mnd[i] + btl_chr_add_mnd2[i];
    public int BtlAddMdef(int i) => btl_chr_add_mdef[i] + btl_chr_add_mdef2[i];

    /// <summary>The place of a slot's cell on its side (cell mod 12), -1 for a slot without a cell.</summary>
    public int BtlCellPlace(int idx)
    {
        if ((uint)idx >= BTL_SLOT_MAX || btl_chr_area[idx] < 0) return -1;
        return btl_chr_area[idx] % 12;
    }

    /// <summary>Line of a cell within its side: 0 in front, 1, 2 (n / 4).</summary>
    public static int BtlCellLine(int cell) => cell % 12 / 4;

    /// <summary>Place of a cell within its line (n mod 4).</summary>
    public static int BtlCellColumn(int cell) => cell % 4;

    /// <summary>The grid line (row) a slot stands in, -1 without a cell.</summary>
    public int BtlChrRow(int idx) => BtlCellPlace(idx) is int p and >= 0 ? p / 4 : -1;

    /// <summary>Column c of the action's skill row (0 outside the table or for a normal attack; -1 for effect columns).</summary>
    public int SelSkl(int c) => GDAT.SkillCol(BtlActSkillIdx(), c);

    /// <summary>Whether the action's skill carries effect code c in column 8 or 9 (never for a normal attack).</summary>
    public bool SelSklHas(int c) => GDAT.IsSkillFlgSame(BtlActSkillIdx(), c);

    /// <summary>Whether the command in hand is a skill (2 magical, 9 physical).</summary>
    public bool IsBtlSkillCommand() => btl_com_dat is 2 or 9;

    // ---- BP: one accessor pair. "BP" in the action rules is the break stock (0-4 points, variable
    // 1100 + character, shown in btl_chr_bp_write); the gauge is the 0-100 bar (variable 988 +
    // character, btl_chr_bp_gauge_write). btl_keep_bp keeps the stock when an action starts and
    // btl_keep_bp_gauge the gauge, so the rules that compare with 100 read the gauge.

    /// <summary>The break stock (points) shown for slot idx; 0 for enemies.</summary>
    public int BtlChrBpGet(int idx) => (uint)idx < (uint)btl_ply_max && idx < BTL_PLY_SLOTS ? btl_chr_bp_write[idx] : 0;

    /// <summary>The break gauge (0-100) shown for slot idx; 0 for enemies.</summary>
    public int BtlChrBpGaugeGet(int idx) => (uint)idx < (uint)btl_ply_max && idx < BTL_PLY_SLOTS ? btl_chr_bp_gauge_write[idx] : 0;

    // The stored pair behind the shown values, by character (0-7): the gauge in variable 988 +
    // character, the stock (points) in 1100 + character. A character outside that range reads and
    // writes a scratch value, so no caller touches another variable.
    private static short bpScratch;

    /// <summary>The stored break gauge (0-100) of character chr.</summary>
    public ref short ChrBpGaugeVar(int chr)
    {
        if ((uint)chr >= 8) { bpScratch = 0; return ref bpScratch; }
        return ref app.scr_hensu[SharedCore.BREAK_GAUGE_VAR + chr];
    }

    /// <summary>The stored break stock (0-4 points) of character chr.</summary>
    public ref short ChrBpStockVar(int chr)
    {
        if ((uint)chr >= 8) { bpScratch = 0; return ref bpScratch; }
        return ref app.scr_hensu[SharedCore.BREAK_STOCK_VAR + chr];
    }

    /// <summary>Keeps the actor's MP, break stock and gauge at the start of an action.</summary>
    public void BtlKeepSpBpSet(int actor)
    {
        if ((uint)actor >= BTL_SLOT_MAX) return;
        btl_keep_sp = btl_chr_sp_write[actor];
        btl_keep_bp = BtlChrBpGet(actor);
        btl_keep_bp_gauge = BtlChrBpGaugeGet(actor);
    }
}
