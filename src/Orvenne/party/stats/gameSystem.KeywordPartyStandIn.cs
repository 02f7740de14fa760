using Orvenne.GDATA;

namespace Orvenne;

// The least of the party rules that the keyword command of a message calls, until the party rules
// are written: the experience to the next level from the level tables, equipping a slot variable,
// and the party order and formation lookups.
public partial class gameSystem
{
    /// <summary>Experience needed from stored level lv to the next; 0 at the top level.</summary>
    public int GetNextExp(GameLib app, int lv) => GDAT.NextLevelExp(GDAT.ply_next_lv, GDAT.ply_next_lv2, GetOrven1Flg(app), lv);

    /// <summary>
    /// Equips slot mode (0 weapon, 1 armour, 2 accessory, 3 ring) of character soubi_chr: item 9999
    /// empties it, item -1 puts in the preset ini_soubi, any other item is put in as it is.
    /// </summary>
    public void item_soubi(GameLib app, int mode, int item_no, int soubi_chr, int ini_soubi, int hp_mode, int styleIdx)
    {
        if ((uint)mode >= (uint)GDAT.soubi_idx_tbl.Length || (uint)soubi_chr > 7) return;
        int v = GDAT.soubi_idx_tbl[mode] + soubi_chr;
        if (item_no == 9999) app.scr_hensu[v] = -1;
        else if (item_no == -1) { if (ini_soubi >= 0) app.scr_hensu[v] = (short)ini_soubi; }
        else app.scr_hensu[v] = (short)item_no;
    }

    /// <summary>The place (0-5) of character chr in the party order, or ret.</summary>
    public int hen_narabi_idx_get(GameLib app, int chr, int ret)
    {
        if (chr < 0) return ret;
        for (int i = 0; i < 6; i++)
            if (app.scr_hensu[430 + i] == chr) return i;
        return ret;
    }

    /// <summary>Mode 0: the party size (places of the party order holding a character); save slots are not read yet.</summary>
    public int player_num_get(GameLib app, int mode, int save_no)
    {
        int n = 0;
        for (int i = 0; i < 6; i++)
            if (app.scr_hensu[430 + i] >= 0) n++;
        return n;
    }

    /// <summary>The character at formation place idx, negative when empty.</summary>
    public int GetCharaID(GameLib app, int idx) => (uint)idx < 6 ? app.scr_hensu[1214 + idx] : -1;
}
