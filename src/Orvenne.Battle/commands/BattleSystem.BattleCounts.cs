namespace Orvenne.Battle;

// Counting the combatants and the range of a battle item.
public sealed partial class BattleSystem
{
    /// <summary>Party members: in battle the filled party slots, outside battle the formation count.</summary>
    public int BtlPlayerMaxGet() => app.battle_flg ? btl_ply_max - btl_ply_kara_num : player_max;

    /// <summary>
    /// Living slots: modes 0-3 the party, 4-5 the enemies; 0 and 4 every living slot, 1, 2 and 5 those
    /// that are not summoned units, 3 the summoned units; other modes 0.
    /// </summary>
    public int BtlLivingCountGet(int mode)
    {
        if (mode is < 0 or > 5) return 0;
        int first = mode <= 3 ? 0 : btl_ply_max, end = mode <= 3 ? btl_ply_max : Math.Min(btl_chr_max, BTL_SLOT_MAX);
        int n = 0;
        for (int s = first; s < end; s++)
        {
            if (btl_chr_hp[s] <= 0) continue;
            bool doll = (btl_chr_flg2[s] & BtlFlg2.Doll) != 0;
            if (mode is 0 or 4 || (mode is 1 or 2 or 5 && !doll) || (mode == 3 && doll)) n++;
        }
        return n;
    }

    /// <summary>The range of a battle item for a user: its row's range, a single cell widened to the side by effect 362.</summary>
    public int BtlGetItemTarget(int cidx, int itemID)
    {
        int r = GDAT.btlItemDataTbl.At(itemID, 1);
        return r == 0 && ctx.soubi_kouka_chk(cidx, 362, 0, -1) != 0 ? 22 : r;
    }

    /// <summary>The range drawing type of the current command (0 one cell, 1 a place, 2 a rank, 3-9 area patterns).</summary>
    public int BtlAtkRangeTyepGet()
    {
        int actor = btl_act_que_tbl[0];
        if (btl_com_dat == 1)
            return BtlNormalAttackRangeGet(actor) switch { 7 => 1, 10 => 2, 20 => 3, _ => 0 };
        int r = btl_com_dat switch
        {
            2 or 9 => skillTargetGet(selectSkillIdx, actor),
            3 => BtlGetItemTarget(actor, app.have_item_list[Math.Clamp(app.itemIdx, 0, app.have_item_list.Length - 1)]),
            _ => -1,
        };
        return r switch { 3 or 4 or 12 or 22 => 4, 5 => 6, 6 => 7, 7 => 1, 8 => 5, 10 or 11 => 2, 14 => 8, 21 => 9, _ => 0 };
    }
}
