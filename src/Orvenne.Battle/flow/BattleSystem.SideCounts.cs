namespace Orvenne.Battle;

// Counts of the battle's sides: the party's slots and the standing summoned units after them.
public sealed partial class BattleSystem
{
    /// <summary>Standing summoned units of a kind after the party's members.</summary>
    public int BtlHitogataCountGet(int hitogataIdx)
    {
        int n = 0;
        for (int s = Math.Max(0, BtlPartyCountGet()); s < btl_chr_max && s < BTL_SLOT_MAX; s++)
            if (IsBtlStandingHitogata(s, hitogataIdx)) n++;
        return n;
    }

    // A summoned unit with shown HP, of the kind given (any kind for -1).
    public bool IsBtlStandingHitogata(int s, int kind) =>
        btl_chr_hp_write[s] > 0 && (btl_chr_flg2[s] & BtlFlg2.Doll) != 0 && (kind == -1 || btl_hitogata_idx[s] == kind);

    /// <summary>The party's members: btl_ply_max less the empty places during a battle, the formation count otherwise.</summary>
    public int BtlPartyCountGet() => app.battle_flg ? btl_ply_max - btl_ply_kara_num : player_max;
}
