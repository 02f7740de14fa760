namespace Orvenne.Battle;

// Whether a battle is won: by its group (variable 478) and the enemies left.
public sealed partial class BattleSystem
{
    /// <summary>True when the battle is won: no enemy left but treasure enemies, an ending by force, or the damage test of group 237.</summary>
    public bool BtlWinChk()
    {
        int g = app.scr_hensu[ScrVar.BattleGroup];
        if (g == 999) return btl_emy_max < 1 || battle_kyousei_end_flg;
        if (btl_emy_max <= takara_num || battle_kyousei_end_flg) return true;
        if (g != 237) return false;
        int actor = btl_act_order_tbl[0];
        return btl_damage_flg && ((uint)actor >= BTL_SLOT_MAX || (btl_chr_flg[actor] & BtlFlg.Prepared) == 0 || (other_flg & BtlOtherFlg.ActorFell) != 0);
    }
}
