namespace Orvenne;

// Names of characters: the six party members by the names the player gave them, anyone else from
// the game's character table with the party names filled in, and whoever stands in a battle cell.
public partial class gameSystem
{
    /// <summary>The name of party member chr_no (0-5), else of character table entry chr_no; "" for a negative number.</summary>
    public string get_chr_name(GameLib app, int chr_no)
    {
        if (chr_no < 0) return "";
        if (chr_no < 6) return app.ply_name_tbl[chr_no] ?? "";
        return get_pname_chg(WorldRead.Name(GDAT.chr_name_tbl, chr_no, "speaker name"));
    }

    /// <summary>The name of the combatant standing in a battle cell, "" for an empty cell.</summary>
    public string get_chr_name_area(GameLib app, int area)
    {
        int slot = battle.BtlAreaChrGet(area);
        return slot < 0 ? "" : battle.BtlChrNameGet(slot);
    }
}
