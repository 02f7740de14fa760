using Orvenne.Shared;
namespace Orvenne.Battle;

// The order-related part of a skill for the action-order preview: its speed effects on the slots it
// would reach, applied without messages or effects (the preview restores every value afterwards),
// and whether it grants a second action.
public sealed partial class BattleSystem
{
    /// <summary>Applies the speed effects of skillID to the slots it would reach (without display).</summary>
    public void BtlActChgSkillTempSetSub(int skillID)
    {
        int actor = btl_act_que_tbl[0], range = GDAT.SkillCol(skillID, GDAT.SKL_RANGE), aimed = area_check;
        bool Has(int code) => GDAT.IsSkillFlgSame(skillID, code);
        IEnumerable<int> Own() => PreviewSide(app, IsBtlEmyActionTurn()).Where(s => btl_chr_hp[s] > 0);
        IEnumerable<int> Other() => PreviewSide(app, IsBtlChrActionTurn()).Where(s => btl_chr_hp[s] > 0);
        IEnumerable<int> Cells(params int[] cells) => cells.Select(c => BtlAreaChrGet(c)).Where(s => s >= 0);
        IEnumerable<int> Four() => Cells(aimed, aimed + 1, aimed + 2, aimed + 3);
        IEnumerable<int> Aimed() => Cells(aimed);
        IEnumerable<int> None() => [];

        if (Has(86))
            foreach (int s in range switch { 22 => Own(), 0 => Aimed(), _ => None() }) BtlSkillQuickSet(s, skillID, false);
        else if (Has(0))
            foreach (int s in range switch { 22 => Own(), 10 => Four(), 2 => [actor], _ => None() })
                BtlSkillStatSpdChangeSet(s, skillID, 0, false);
        else if (Has(5))
            foreach (int s in range switch { 22 => Other(), 10 => Four().Where(Alive), 7 => Cells(aimed, aimed + 4).Where(Alive), 0 => Aimed(), _ => None() })
                BtlSkillStatSpdChangeSet(s, skillID, 0, false);
        else if (Has(80))
            foreach (int s in range switch { 22 => Other(), 10 => Four().Where(Alive), 0 => Aimed(), _ => None() })
                BtlSkillKouchokuSet(s, skillID, false);
        else if (Has(303)) BtlSkillKasokuSet(actor, skillID, false);
        else if (Has(591))
            foreach (int s in Own().Where(s => s != actor)) BtlSkillKasokuSet(s, skillID, false);

        int c12 = GDAT.SkillCol(skillID, GDAT.SKL_MOD);
        bool valid = (uint)actor < BTL_SLOT_MAX;
        two_active_flg = (Has(620) && valid && btl_ply_enazi[actor] >= c12)
            || (Has(530) && valid && btl_chr_turn[actor] == 1)
            || (Has(610) && c12 == 100);

        bool Alive(int s) => btl_chr_hp[s] > 0;
    }

    // The slots of one side: the enemies' (btl_ply_max up to btl_chr_max) or the party's.
    private IEnumerable<int> PreviewSide(SharedWork app, bool enemies) =>
        enemies ? Enumerable.Range(btl_ply_max, Math.Max(0, Math.Min(btl_chr_max, BTL_SLOT_MAX) - btl_ply_max))
                : Enumerable.Range(0, Math.Min(btl_ply_max, BTL_SLOT_MAX));
}
