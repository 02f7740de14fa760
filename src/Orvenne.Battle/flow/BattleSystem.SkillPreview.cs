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
        // Walked in loops, not in queries: the target choice previews the order at each cursor move.
        int actor = btl_act_que_tbl[0], range = GDAT.SkillCol(skillID, GDAT.SKL_RANGE), aimed = area_check;
        bool ownEnemies = IsBtlEmyActionTurn(), otherEnemies = IsBtlChrActionTurn();
        if (Has(86))
            switch (range)
            {
                case 22: PreviewSide(PreviewSpeed.Quick, skillID, ownEnemies, -1); break;
                case 0: PreviewCells(PreviewSpeed.Quick, skillID, aimed, 1, 1, false); break;
            }
        else if (Has(0))
            switch (range)
            {
                case 22: PreviewSide(PreviewSpeed.Change, skillID, ownEnemies, -1); break;
                case 10: PreviewCells(PreviewSpeed.Change, skillID, aimed, 4, 1, false); break;
                case 2: BtlSkillStatSpdChangeSet(actor, skillID, 0, false); break;
            }
        else if (Has(5))
            switch (range)
            {
                case 22: PreviewSide(PreviewSpeed.Change, skillID, otherEnemies, -1); break;
                case 10: PreviewCells(PreviewSpeed.Change, skillID, aimed, 4, 1, true); break;
                case 7: PreviewCells(PreviewSpeed.Change, skillID, aimed, 2, 4, true); break;
                case 0: PreviewCells(PreviewSpeed.Change, skillID, aimed, 1, 1, false); break;
            }
        else if (Has(80))
            switch (range)
            {
                case 22: PreviewSide(PreviewSpeed.Stiffen, skillID, otherEnemies, -1); break;
                case 10: PreviewCells(PreviewSpeed.Stiffen, skillID, aimed, 4, 1, true); break;
                case 0: PreviewCells(PreviewSpeed.Stiffen, skillID, aimed, 1, 1, false); break;
            }
        else if (Has(303)) BtlSkillKasokuSet(actor, skillID, false);
        else if (Has(591)) PreviewSide(PreviewSpeed.Hasten, skillID, ownEnemies, actor);

        int c12 = GDAT.SkillCol(skillID, GDAT.SKL_MOD);
        bool valid = (uint)actor < BTL_SLOT_MAX;
        two_active_flg = (Has(620) && valid && btl_ply_enazi[actor] >= c12)
            || (Has(530) && valid && btl_chr_turn[actor] == 1)
            || (Has(610) && c12 == 100);

        bool Has(int code) => GDAT.IsSkillFlgSame(skillID, code);
    }

    private enum PreviewSpeed { Quick, Change, Stiffen, Hasten }

    private void PreviewSpeedOf(PreviewSpeed kind, int slot, int skillID)
    {
        switch (kind)
        {
            case PreviewSpeed.Quick: BtlSkillQuickSet(slot, skillID, false); break;
            case PreviewSpeed.Change: BtlSkillStatSpdChangeSet(slot, skillID, 0, false); break;
            case PreviewSpeed.Stiffen: BtlSkillKouchokuSet(slot, skillID, false); break;
            case PreviewSpeed.Hasten: BtlSkillKasokuSet(slot, skillID, false); break;
        }
    }

    // The living slots of one side (the enemies': btl_ply_max up to btl_chr_max; else the party's), but for one left out.
    private void PreviewSide(PreviewSpeed kind, int skillID, bool enemies, int except)
    {
        int from = enemies ? btl_ply_max : 0, to = enemies ? Math.Min(btl_chr_max, BTL_SLOT_MAX) : Math.Min(btl_ply_max, BTL_SLOT_MAX);
        for (int s = from; s < to; s++)
            if (btl_chr_hp[s] > 0 && s != except) PreviewSpeedOf(kind, s, skillID);
    }

    // The combatants on <paramref name="count"/> cells from <paramref name="first"/>, <paramref name="step"/> apart (the living only, when asked).
    private void PreviewCells(PreviewSpeed kind, int skillID, int first, int count, int step, bool living)
    {
        for (int i = 0; i < count; i++)
        {
            int s = BtlAreaChrGet(first + i * step);
            if (s >= 0 && (!living || btl_chr_hp[s] > 0)) PreviewSpeedOf(kind, s, skillID);
        }
    }
}
