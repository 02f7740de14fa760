namespace Orvenne;

// Counts of the battle's sides: the party's slots and the standing summoned units after them.
public partial class gameSystem
{
    /// <summary>Standing summoned units of a kind after the party's members.</summary>
    public int BtlHitogataCountGet(int hitogataIdx)
    {
        int n = 0;
        for (int s = Math.Max(0, BtlPartyCountGet()); s < app.Battle.btl_chr_max && s < BTL_SLOT_MAX; s++)
            if (IsBtlStandingHitogata(s, hitogataIdx)) n++;
        return n;
    }

    // A summoned unit with shown HP, of the kind given (any kind for -1).
    private bool IsBtlStandingHitogata(int s, int kind) =>
        app.Battle.btl_chr_hp_write[s] > 0 && (app.Battle.btl_chr_flg2[s] & BTL_FLG2_DOLL) != 0 && (kind == -1 || app.Battle.btl_hitogata_idx[s] == kind);

    /// <summary>The party's members: btl_ply_max less the empty places during a battle, the formation count otherwise.</summary>
    public int BtlPartyCountGet() => app.battle_flg ? app.Battle.btl_ply_max - app.Battle.btl_ply_kara_num : app.Battle.player_max;
}
