namespace Orvenne;

// Small reads over one member's stored state for the menus that compare or restore equipment: the
// parameter getters, the nine displayed figures, the packed equipped values (item id in bits 0-15, the
// low byte of the strength level in bits 16-23; an empty slot gives its empty code, 9997 and up), who may
// wear an item, and weapon attack and armour defence by id. Nothing here changes state.
public partial class gameSystem
{
    /// <summary>The empty code of a slot: 9999, minus the style for a weapon.</summary>
    public const int SOUBI_EMPTY_CODE = 9999;

    public int GetCharaMaxHP(GameLib app, int charaID, int styleIdx) => chr_para_get(app, charaID, 9, styleIdx);
    public int GetCharaMaxMP(GameLib app, int charaID, int styleIdx) => chr_para_get(app, charaID, 10, styleIdx);
    public int GetCharaSTR(GameLib app, int charaID, int styleIdx) => chr_para_get(app, charaID, 2, styleIdx);
    public int GetCharaVIT(GameLib app, int charaID, int styleIdx) => chr_para_get(app, charaID, 3, styleIdx);
    public int GetCharaINT(GameLib app, int charaID, int styleIdx) => chr_para_get(app, charaID, 4, styleIdx);
    public int GetCharaMVIT(GameLib app, int charaID, int styleIdx) => chr_para_get(app, charaID, 5, styleIdx);
    public int GetCharaSPD(GameLib app, int charaID, int styleIdx) => chr_para_get(app, charaID, 6, styleIdx);

    /// <summary>Attack: the style's weapon plus strength with its bonus (read for style 0).</summary>
    public int GetCharaATK(GameLib app, int charaID, int styleIdx) => get_equ_wep_atk(app, charaID, 0, styleIdx);

    /// <summary>The nine figures: maximum HP and MP, ATK, DEF, STR, VIT, INT, MVIT, SPD (0 for one out of the party).</summary>
    public int[] GetCharaStatus(GameLib app, int charaID, int styleIdx)
    {
        int[] status = new int[CharaStatusCount];
        CharaStatusInto(app, charaID, styleIdx, status);
        return status;
    }

    /// <summary>The number of figures <see cref="GetCharaStatus"/> gives.</summary>
    public const int CharaStatusCount = 9;

    /// <summary>The figures of <see cref="GetCharaStatus"/> written into <paramref name="status"/> (at least nine long).</summary>
    public void CharaStatusInto(GameLib app, int charaID, int styleIdx, Span<int> status)
    {
        status[0] = GetCharaMaxHP(app, charaID, styleIdx);
        status[1] = GetCharaMaxMP(app, charaID, styleIdx);
        status[2] = GetCharaATK(app, charaID, styleIdx);
        status[3] = GetCharaDEF(app, charaID, styleIdx);
        status[4] = GetCharaSTR(app, charaID, styleIdx);
        status[5] = GetCharaVIT(app, charaID, styleIdx);
        status[6] = GetCharaINT(app, charaID, styleIdx);
        status[7] = GetCharaMVIT(app, charaID, styleIdx);
        status[8] = GetCharaSPD(app, charaID, styleIdx);
    }

    public int GetCharaWeaponParamIdx(GameLib app, int charaID, int styleIdx) => SlotLevel(app, charaID, SLOT_WEP, styleIdx);
    public int GetCharaArmorParamIdx(GameLib app, int charaID, int styleIdx) => SlotLevel(app, charaID, SLOT_AMR, styleIdx);
    public int GetCharaHelmParamIdx(GameLib app, int charaID) => VarOr0(app, 6018L + charaID);
    public int GetCharaHelmItemID(GameLib app, int charaID) => charaID == -1 ? -1 : VarOr0(app, 643L + charaID);

    private int SlotLevel(GameLib app, int charaID, int slot, int styleIdx)
    {
        if (!IsPartyChr(charaID)) return 0;
        int v = GetSoubiParamHensu(app, charaID, slot, styleIdx, false);
        return v > 0 ? VarOr0(app, v) : 0;
    }

    /// <summary>The packed weapon of a style; 9999, 9998, 9997 for an empty slot of style 0, 1, 2.</summary>
    public int GetCharaWeaponSoubiID(GameLib app, int charaID, int styleIdx) =>
        PackSoubi(charaID == -1 ? -1 : GetCharaWeaponItemID(app, charaID, styleIdx), GetCharaWeaponParamIdx(app, charaID, styleIdx), SOUBI_EMPTY_CODE - styleIdx);

    /// <summary>The packed armour of a style; 9999 for an empty slot.</summary>
    public int GetCharaArmorSoubiID(GameLib app, int charaID, int styleIdx) =>
        PackSoubi(GetCharaArmorItemID(app, charaID, styleIdx), GetCharaArmorParamIdx(app, charaID, styleIdx), SOUBI_EMPTY_CODE);

    /// <summary>The packed helmet; 9999 for an empty slot.</summary>
    public int GetCharaHelmSoubiID(GameLib app, int charaID) =>
        PackSoubi(GetCharaHelmItemID(app, charaID), GetCharaHelmParamIdx(app, charaID), SOUBI_EMPTY_CODE);

    private static int PackSoubi(int item, int level, int empty) => item == -1 ? empty : (item & 0xFFFF) | ((level & 0xFF) << 16);

    /// <summary>Whether the item's equip mask has the character's bit (bit c in the first game, c + 8 in the second).</summary>
    public bool CanSoubiItem(GameLib app, int charaID, int itemID)
    {
        if ((uint)charaID > 7) return false;
        int bit = GetOrven1Flg(app) ? charaID : charaID + 8;
        return (GDAT.GetNUM(itemID) & (1 << bit)) != 0;
    }

    /// <summary>The first character 0-5 who may wear the item, -1 when none.</summary>
    public int GetWeaponCharaID(GameLib app, int itemID)
    {
        for (int c = 0; c < 6; c++)
            if (CanSoubiItem(app, c, itemID)) return c;
        return -1;
    }

    public string GetCharaName(GameLib app, int charaID) => get_chr_name(app, charaID);

    /// <summary>Weapon attack by id (63-179); 0 in mode 2 or for any other id. The level arguments change nothing.</summary>
    public int get_wep_atk(GameLib app, int wep, int param, int mode, int add_lv) => mode != 2 && wep is >= 63 and <= 179 ? GDAT.GetWeaponAttack(wep) : 0;
    public int shop_wep_atk(GameLib app, int wep, int param, int mode, int add_lv) => get_wep_atk(app, wep, param, mode, add_lv);

    /// <summary>Armour defence by id (180-227); 0 in mode 2 or for any other id.</summary>
    public int get_amr_def(GameLib app, int amr, int param, int mode, int add_lv) => mode != 2 && amr is >= 180 and <= 227 ? GDAT.GetArmorDefence(amr) : 0;
    public int shop_amr_atk(GameLib app, int amr, int param, int mode, int add_lv) => get_amr_def(app, amr, param, mode, add_lv);

    /// <summary>The attack of the style's weapon; the level argument changes nothing.</summary>
    public int get_equ_wep_atk(GameLib app, int chr, int mode, int add_lv, int styleIdx) => get_equ_wep_atk(app, chr, mode, styleIdx);
    public int get_equ_amr_def(GameLib app, int chr, int mode, int add_lv, int styleIdx) => get_equ_amr_def(app, chr, mode, styleIdx);

    public int get_have_seed_max(GameLib app, int mode, int play_num) => 0;
}
