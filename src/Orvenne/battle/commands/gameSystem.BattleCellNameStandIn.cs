namespace Orvenne;

// The least of the battle's target rules that the party's names need, until they are written: who
// stands in a battle cell and the name of a battle slot.
public partial class gameSystem
{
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
