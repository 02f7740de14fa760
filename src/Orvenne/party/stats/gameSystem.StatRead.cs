namespace Orvenne;

// Reading a character's parameters: the capped values the battle set-up and the menus take, the
// uncapped statistics, weapon attack and armour defence, and the record the status screens show.
public partial class gameSystem
{
    /// <summary>Result record of <see cref="GetCharaStatusData"/> (a value record).</summary>
    public struct StatusData
    {
        public int maxHP, maxMP, STR, VIT, MND, MVIT, SPD, ATK, DEF, MAG, MDF;

        /// <summary>Values in field order (tables of 7 or 11); an array shorter than 8 leaves ATK, DEF, MAG and MDF at 0.</summary>
        public StatusData(int[] values)
        {
            int V(int i) => i < values.Length ? values[i] : 0;
            maxHP = V(0); maxMP = V(1); STR = V(2); VIT = V(3); MND = V(4); MVIT = V(5); SPD = V(6);
            if (values.Length < 8) return;
            ATK = V(7); DEF = V(8); MAG = V(9); MDF = V(10);
        }

        /// <summary>The field-by-field difference (a change of equipment against the current values).</summary>
        public static StatusData operator -(StatusData a, StatusData b) => new()
        {
            maxHP = a.maxHP - b.maxHP, maxMP = a.maxMP - b.maxMP, STR = a.STR - b.STR, VIT = a.VIT - b.VIT,
            MND = a.MND - b.MND, MVIT = a.MVIT - b.MVIT, SPD = a.SPD - b.SPD, ATK = a.ATK - b.ATK,
            DEF = a.DEF - b.DEF, MAG = a.MAG - b.MAG, MDF = a.MDF - b.MDF,
        };
    }

    /// <summary>
    /// A capped parameter of a character: modes 2-6 STR, VIT, MND, MVIT, SPD (every layer; MVIT without
    /// a passive), 7 current HP, 8 current MP, 9 maximum HP, 10 maximum MP, 11 STR with the attack
    /// bonus, 12 VIT with the defence bonus; any other mode 0. The cap is applied to the result only.
    /// </summary>
    public int chr_para_get(GameLib app, int chr, int mode, int styleIdx)
    {
        if (!IsPartyChr(chr)) return 0;
        short[] v = app.scr_hensu;
        long value;
        switch (mode)
        {
            case 2 or 3 or 4 or 6:
                value = FourLayers(app, chr, mode);
                break;
            case 5:
                value = (long)StatBase(app, chr, 5) + StatBoost(app, chr, 5) + StatEquip(app, chr, 5);
                break;
            case 7:
                return (int)Math.Min(CurHp(app, chr), HpCap(app));
            case 8:
                value = v[CUR_MP_VAR + chr];
                break;
            case 9:
                return (int)Math.Min((long)StatBase(app, chr, 0) + StatBoost(app, chr, 0) + StatEquip(app, chr, 0), HpCap(app));
            case 10:
                value = (long)StatBase(app, chr, 1) + StatBoost(app, chr, 1) + StatEquip(app, chr, 1);
                break;
            case 11:
                value = FourLayers(app, chr, 2) + v[ATK_BONUS_VAR + chr];
                break;
            case 12:
                value = FourLayers(app, chr, 3) + v[DEF_BONUS_VAR + chr];
                break;
            default:
                return 0;
        }
        return (int)Math.Min(value, StatCap(app));
    }

    private long FourLayers(GameLib app, int chr, int s) =>
        (long)StatBase(app, chr, s) + StatBoost(app, chr, s) + StatEquip(app, chr, s) + GetPassiveStatus(app, chr, s);

    /// <summary>
    /// A statistic (0-6) with its passive bonus, uncapped: mode 0 every layer, mode 2 without the
    /// equipment bonus, any other mode the base as the level gives it (before any cap) with the boost.
    /// </summary>
    public int get_stat(GameLib app, int chr, int idx, int mode, int styleIdx)
    {
        if (!IsPartyChr(chr) || (uint)idx > 6) return 0;
        long boostPassive = (long)StatBoost(app, chr, idx) + GetPassiveStatus(app, chr, idx);
        long v = mode switch
        {
            0 => StatBase(app, chr, idx) + boostPassive + StatEquip(app, chr, idx),
            2 => StatBase(app, chr, idx) + boostPassive,
            _ => lv_base_data_get(app, idx, chr, app.scr_hensu[GDAT.LEVEL_VAR + chr], styleIdx) + boostPassive,
        };
        return (int)Math.Clamp(v, int.MinValue, int.MaxValue);
    }

    /// <summary>Weapon attack of the style's weapon: mode 0 with the character's STR and attack bonus, mode 2 nothing of the weapon.</summary>
    public int get_equ_wep_atk(GameLib app, int chr, int mode, int styleIdx)
    {
        int w = GetNowUseSoubiID(app, chr, 0, styleIdx);
        int atk = mode == 2 ? 0 : GDAT.GetWeaponAttack(w);
        return mode == 0 ? atk + chr_para_get(app, chr, 11, 0) : atk;
    }

    /// <summary>Armour defence of the style's armour: mode 0 with the character's VIT and defence bonus, mode 2 nothing of the armour.</summary>
    public int get_equ_amr_def(GameLib app, int chr, int mode, int styleIdx)
    {
        int a = GetNowUseSoubiID(app, chr, 1, styleIdx);
        int def = mode == 2 ? 0 : GDAT.GetArmorDefence(a);
        return mode == 0 ? def + chr_para_get(app, chr, 12, 0) : def;
    }

    /// <summary>Defence with the armour of the style's armour slot.</summary>
    public int GetCharaDEF(GameLib app, int charaID, int styleIdx) =>
        chr_para_get(app, charaID, 12, 0) + GDAT.GetArmorDefence(GetNowUseSoubiID(app, charaID, 1, styleIdx));

    /// <summary>The status record of a character for the screens (style 0).</summary>
    public StatusData GetCharaStatusData(GameLib app, int charaID, bool shop_mode)
    {
        int def = shop_mode ? get_equ_amr_def(app, charaID, 0, 0) : GetCharaDEF(app, charaID, 0);
        return new StatusData(
        [
            chr_para_get(app, charaID, 9, 0), chr_para_get(app, charaID, 10, 0),
            chr_para_get(app, charaID, 2, 0), chr_para_get(app, charaID, 3, 0), chr_para_get(app, charaID, 4, 0),
            chr_para_get(app, charaID, 5, 0), chr_para_get(app, charaID, 6, 0),
            get_equ_wep_atk(app, charaID, 0, 0), def, 0, 0,
        ]);
    }
}
