namespace Orvenne;

// Equipping and unequipping with the inventory, and the best-equipment command of the equipment
// screen.
public partial class gameSystem
{
    /// <summary>Item numbers of 9997 and above empty a slot (callers pass 9999).</summary>
    public const int SOUBI_EMPTY_FROM = 9997;

    /// <summary>
    /// Puts an item into slot mode of a character's style: ini_soubi when it is 0 or more (a preset,
    /// taken from nowhere), else item_no (taken from the bag); 9997 and above empty the slot. A ring or
    /// accessory change rebuilds the passive bonuses; the equipment bonus is recomputed. With list_mode
    /// set the bag is untouched (a preview the caller undoes); otherwise the old piece goes back to it.
    /// </summary>
    public void item_soubi_sub(GameLib app, int mode, int item_no, int soubi_chr, int ini_soubi, int hp_mode, int list_mode, int wepListIdx, int styleIdx)
    {
        if ((uint)soubi_chr > 7 || (uint)mode > 3) return;   // the slot blocks hold eight characters
        short[] v = app.scr_hensu;
        int item = ini_soubi >= 0 ? ini_soubi : item_no;
        int var = GetSoubiIdxHensu(app, soubi_chr, mode, styleIdx);
        int old = v[var];
        v[var] = (short)(item >= SOUBI_EMPTY_FROM ? -1 : item);
        int kind = GDAT.item_type_tbl[GDAT.soubi_type_tbl[mode]];
        if (kind is 512 or 32) AceEquSkillPassiveSet(app, soubi_chr);
        all_stat_add(app, soubi_chr, hp_mode, styleIdx);
        if (list_mode != 0) return;
        if (old >= 0) item_add(app, old, 1, false);
        if (ini_soubi < 0 && item < SOUBI_EMPTY_FROM) item_add(app, item, -1, false);
    }

    /// <summary>The script's equip command: <see cref="item_soubi_sub"/> without preview.</summary>
    public void item_soubi(GameLib app, int mode, int item_no, int soubi_chr, int ini_soubi, int hp_mode, int styleIdx) =>
        item_soubi_sub(app, mode, item_no, soubi_chr, ini_soubi, hp_mode, 0, 0, styleIdx);

    /// <summary>
    /// Best equipment for the weapon and armour slots of the menus' style: both are emptied into the
    /// bag, then each takes the candidate with the highest attack or defence (the earlier on a tie);
    /// HP is refilled. Rings and accessories stay. The scratch list have_item_list is overwritten.
    /// </summary>
    public void saikyou_soubi_set(GameLib app, int chr, int mode)
    {
        if (!IsPartyChr(chr)) return;
        int style = app.styleIdx;
        short[] v = app.scr_hensu;
        for (int slot = 0; slot <= 1; slot++)
            if (v[GetSoubiIdxHensu(app, chr, slot, style)] >= 63) item_soubi_sub(app, slot, 9999, chr, -1, 0, 0, 0, style);
        for (int slot = 0; slot <= 1; slot++)
        {
            soubi_list_set_sub(app, chr, slot);
            int best = get_soubi_dat(app, v[GetSoubiIdxHensu(app, chr, slot, style)]), pick = -1;
            for (int i = 0; i < app.have_item_list_max; i++)
            {
                int cand = app.have_item_list[i];
                if (cand >= SOUBI_EMPTY_FROM) continue;
                int val = get_soubi_dat(app, cand);
                if (val > best) { best = val; pick = cand; }
            }
            if (pick >= 0) item_soubi_sub(app, slot, pick, chr, -1, 0, 0, 0, style);
        }
        SetCurHp(app, chr, chr_para_get(app, chr, 9, 0));
    }

    /// <summary>
    /// Fills have_item_list with the bag items (0-255, in number order) a character may wear in slot
    /// kind mode: held, of the slot's kind bits and allowed for the character (bit c in the first game,
    /// bit c + 8 in the second).
    /// </summary>
    public void soubi_list_set_sub(GameLib app, int soubi_chr, int mode)
    {
        int bit = GetOrven1Flg(app) || soubi_chr == -1 ? soubi_chr : soubi_chr + 8;
        int kind = GDAT.item_type_tbl.At(GDAT.soubi_type_tbl.At(mode));
        app.have_item_list_max = 0;
        for (int item = 0; item <= 255; item++)
        {
            if (item_get(app, item, false) < 1) continue;
            if ((GDAT.GetZOKU(item) & kind) == 0) continue;
            if (bit < 0 || (GDAT.GetNUM(item) & (1 << bit)) == 0) continue;
            if (app.have_item_list_max >= app.have_item_list.Length) break;
            app.have_item_list[app.have_item_list_max++] = (short)item;
        }
    }
}
