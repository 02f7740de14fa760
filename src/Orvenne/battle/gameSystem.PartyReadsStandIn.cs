namespace Orvenne;

// The least of the battle state that the party rules read, until the battle's combatant state and
// target rules are written: the number of empty party slots, the party size after battle, the
// poison-damage mark of the damage rules, and who stands in a battle cell.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>Party slots of the battle without a member.</summary>
        public int btl_ply_kara_num;

        /// <summary>The party size after battle.</summary>
        public sbyte player_max;

        /// <summary>While set, every equipment effect query answers 0.</summary>
        public bool getDamagePoisonFlg;
    }

    /// <summary>The first battle slot standing in a cell, or -1.</summary>
    public int BtlAreaChrGet(GameLib app, int area)
    {
        for (int s = 0; s < app.btl_chr_max && s < app.btl_chr_area.Length; s++)
            if (app.btl_chr_area[s] == area) return s;
        return -1;
    }

    /// <summary>The name of a battle slot: a party slot's character; "" for anyone else.</summary>
    public string BtlChrNameGet(GameLib app, int idx) =>
        idx >= 0 && idx < app.btl_ply_max ? get_chr_name(app, GetCharaID(app, idx)) : "";
}
