namespace Orvenne;

// The per-frame equipment guard: the phase dispatcher copies the slots before the phase body and
// repairs, after it, any slot that the body left holding a number of the wrong kind (for instance
// a script writing into a slot variable). Also the strengthening-item hook of the item command.
public partial class gameSystem
{
    private const int OLD_HELM_VAR = 643, OLD_ACE_VAR = 755;

    /// <summary>Copies the weapon, armour, old helm, accessory, ring and old accessory words of characters 0-5.</summary>
    public void chr_soubi_keep(GameLib app)
    {
        short[] v = app.scr_hensu;
        for (int c = 0; c < 6; c++)
        {
            app.keep_wep_tbl[c] = v[GDAT.soubi_idx_tbl[SLOT_WEP] + c];
            app.keep_amr_tbl[c] = v[GDAT.soubi_idx_tbl[SLOT_AMR] + c];
            app.keep_helm_tbl[c] = v[OLD_HELM_VAR + c];
            app.keep_ace_tbl[c] = v[GDAT.soubi_idx_tbl[SLOT_ACE] + c];
            app.keep_ace2_tbl[c] = v[GDAT.soubi_idx_tbl[SLOT_RING] + c];
            app.keep_ace3_tbl[c] = v[OLD_ACE_VAR + c];
        }
    }

    /// <summary>
    /// Repairs the style-0 slots of characters 0-5 from the copies taken at the start of the frame: a
    /// weapon word outside 63-179 and an armour word outside 180-227 (but not empty) return to the kept
    /// piece when that one is valid, else become empty. The ring word, the old accessory word and the
    /// accessory word accept empty, anything below 63 and 228-255; any other value returns to the kept
    /// value when that one is acceptable, else becomes empty. The accessory word follows the ring rule
    /// because the accessory list of the equipment screen offers the rings 229-255 for that slot. The
    /// old helm word is copied but never repaired.
    /// </summary>
    public void ijyou_soubi_chk(GameLib app)
    {
        short[] v = app.scr_hensu;
        for (int c = 0; c < 6; c++)
        {
            int w = GDAT.soubi_idx_tbl[SLOT_WEP] + c;
            if (v[w] >= 0 && v[w] is < 63 or > 179)
                v[w] = app.keep_wep_tbl[c] is >= 63 and <= 179 ? app.keep_wep_tbl[c] : (short)-1;
            int a = GDAT.soubi_idx_tbl[SLOT_AMR] + c;
            if (v[a] >= 0 && v[a] is < 180 or > 227)
                v[a] = app.keep_amr_tbl[c] is >= 180 and <= 227 ? app.keep_amr_tbl[c] : (short)-1;
            RepairRingWord(v, GDAT.soubi_idx_tbl[SLOT_RING] + c, app.keep_ace2_tbl[c]);
            RepairRingWord(v, OLD_ACE_VAR + c, app.keep_ace3_tbl[c]);
            RepairRingWord(v, GDAT.soubi_idx_tbl[SLOT_ACE] + c, app.keep_ace_tbl[c]);
        }
    }

    private static void RepairRingWord(short[] v, int var, short kept)
    {
        if (v[var] < 63 || v[var] is >= 228 and <= 255) return;
        v[var] = kept < 63 || kept is >= 228 and <= 255 ? kept : (short)-1;
    }

    /// <summary>
    /// After an item command: for each strengthening entry (three words: index, item, level) whose item
    /// the party holds, the worn and carried pieces are checked. The entry table is empty and the checks
    /// change nothing, so this only walks the table.
    /// </summary>
    public void SoubiKyoukaItemKoukaChk(GameLib app)
    {
        short[] t = GDAT.item_guild_shop_tbl2;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            if (get_have_item_num(app, t[i + 1], 1) < 1) continue;
            ChrSoubiKyoukaChk(app, i / 3, t[i + 2]);
            HaveSoubiKyoukaChk(app, i / 3, t[i + 2]);
        }
    }

    /// <summary>Checks the worn pieces against a strengthening entry; no piece is changed.</summary>
    public void ChrSoubiKyoukaChk(GameLib app, int chkIdx, int chkLv) { }

    /// <summary>Checks the carried pieces (strength words from 1865 and 6024) against a strengthening entry; no piece is changed.</summary>
    public void HaveSoubiKyoukaChk(GameLib app, int chkIdx, int chkLv) { }
}
