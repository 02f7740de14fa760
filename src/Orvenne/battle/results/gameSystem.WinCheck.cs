namespace Orvenne;

// Whether a battle is won: by its group (variable 478) and the enemies left.
public partial class gameSystem
{
    /// <summary>True when the battle is won: no enemy left but treasure enemies, an ending by force, or the damage test of group 237.</summary>
    public bool BtlWinChk()
    {
        int g = app.scr_hensu[ScrVar.BattleGroup];
        if (g == 999) return app.Battle.btl_emy_max < 1 || app.Battle.battle_kyousei_end_flg;
        if (app.Battle.btl_emy_max <= app.Battle.takara_num || app.Battle.battle_kyousei_end_flg) return true;
        if (g != 237) return false;
        int actor = app.Battle.btl_act_order_tbl[0];
        return app.Battle.btl_damage_flg && ((uint)actor >= BTL_SLOT_MAX || (app.Battle.btl_chr_flg[actor] & 0x4) == 0 || (app.Battle.other_flg & 0x10) != 0);
    }
}
