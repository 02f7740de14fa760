namespace Orvenne;

// What each character wears: four slots (0 weapon, 1 armour, 2 accessory, 3 ring) in each of three
// equipment sets (styles), one script variable per slot; -1 is an empty slot.
public partial class gameSystem
{

    /// <summary>The variable of a slot (styles 1 and 2 their own tables, any other style the style-0 table).</summary>
    public int GetSoubiIdxHensu(GameLib app, int chr, int soubiType, int styleIdx) => GDAT.GetSoubiIdxHensu(chr, soubiType, styleIdx);

    /// <summary>
    /// The item in a slot; -1 for an empty slot, a character outside 0-5 or a slot outside 0-3. A
    /// style other than 0 whose slot is empty wears the style-0 item of that slot.
    /// </summary>
    public int GetNowUseSoubiID(GameLib app, int chr, int soubiType, int styleIdx)
    {
        if (!IsPartyChr(chr) || (uint)soubiType > 3) return -1;
        int item = app.scr_hensu[GDAT.GetSoubiIdxHensu(chr, soubiType, styleIdx)];
        if (styleIdx != 0 && item == -1) item = app.scr_hensu[GDAT.GetSoubiIdxHensu(chr, soubiType, 0)];
        return item;
    }

    /// <summary>
    /// The variable of the worn piece's strength level (0 for slots without one); with isNonSoubiChk
    /// and no equipment in the slot, the style-0 variable whatever the style.
    /// </summary>
    public int GetSoubiParamHensu(GameLib app, int chr, int soubiType, int styleIdx, bool isNonSoubiChk)
    {
        if (!IsPartyChr(chr) || (uint)soubiType > 3) return 0;
        int item = app.scr_hensu[GDAT.GetSoubiIdxHensu(chr, soubiType, styleIdx)];
        return GDAT.GetSoubiParamHensu(chr, soubiType, styleIdx, isNonSoubiChk, item);
    }

    /// <summary>Attack of a weapon or defence of an armour piece; 0 for anything else.</summary>
    public int get_soubi_dat(GameLib app, int item_no) =>
        item_no <= 179 ? GDAT.GetWeaponAttack(item_no) : GDAT.GetArmorDefence(item_no);
}
