using Orvenne.Battle;

namespace Orvenne;

// The party and its members as the screens read them: who is in the party and in which order, names,
// the 54 parameters of a member by position (live, in battle, or from a save slot's summary), the
// nine equipment values, the change a piece of equipment would make, the skill lists by tab and the
// target grid of a skill. The list-returning calls build new lists; the Fill forms write into a
// caller's buffer, so the screens that ask every frame allocate nothing.
public partial class gameSystem
{
    /// <summary>Length of a member's parameter list and positions in it (the names the character sheet gives them).</summary>
    public const int CHAR_PARAM_LEN = 54;
    public const int PARAM_HP = 0, PARAM_MP = 1, PARAM_SP = 2, PARAM_MAXHP = 3, PARAM_MAXMP = 4, PARAM_MAXSP = 5, PARAM_LEVEL = 6, PARAM_EXP = 7,
        PARAM_NEXTEXP = 8, PARAM_ATK = 9, PARAM_DEF = 10, PARAM_STR = 11, PARAM_VIT = 12, PARAM_INT = 13, PARAM_SPD = 14, PARAM_STATUS = 15,
        PARAM_JOB = 16, PARAM_JOBLEVEL = 17, PARAM_STATUS2 = 18, PARAM_STATUS2_VALUE = 19, PARAM_MVIT = 24, PARAM_STATUS_VALUE = 25,
        PARAM_CP = 40, PARAM_ZOKU = 41, PARAM_ZOKU_VALUE = 42, PARAM_ZOKU_NEXT = 48;

    /// <summary>Length of a member's equipment list.</summary>
    public const int CHAR_EQUIP_LEN = 9;

    /// <summary>The item number that empties an equipment slot.</summary>
    public const int SOUBI_TAKE_OFF = 9999;

    /// <summary>The SP gauge's maximum.</summary>
    public const int SP_MAX = 100;

    /// <summary>The level cap shown: 99 in the first game, 999 in the second.</summary>
    public int ShownLevelCap(GameLib app) => GetOrven1Flg(app) ? 99 : 999;

    /// <summary>
    /// The party's size: mode below 1 the members of the current party (variables 430-435), otherwise the
    /// members of save slot save_no's summary (0 for an empty slot).
    /// </summary>
    public int GetPartyMemberMax(GameLib app, int mode, int save_no) => player_num_get(app, mode, save_no);

    /// <summary>The character numbers of the first party-size formation places, empty places skipped.</summary>
    public List<int> GetPartyMemberList(GameLib app)
    {
        var list = new List<int>(6);
        PartyMemberListFill(app, list);
        return list;
    }

    /// <summary><see cref="GetPartyMemberList"/> into a list the caller keeps (cleared first).</summary>
    public void PartyMemberListFill(GameLib app, List<int> list)
    {
        list.Clear();
        int n = GetPartyMemberMax(app, 0, -1);
        for (int k = 0; k < n && k < 6; k++)
        {
            int c = app.scr_hensu[FORMATION_VAR + k];
            if (c >= 0) list.Add(c);
        }
    }

    /// <summary>A character's live name; for a number outside the name table, the placeholder name of the current language.</summary>
    public string GetCharName(GameLib app, int aChrNo) =>
        (uint)aChrNo < (uint)app.ply_name_tbl.Length ? app.ply_name_tbl[aChrNo] ?? "" : UnknownCharName;

    /// <summary>The name shown for a character number outside the name tables (both adapters use it).</summary>
    public static string UnknownCharName => TEXT1.no[1072];

    /// <summary>The 54 parameters of a member by position, as a new list.</summary>
    public List<int> GetCharParamList(GameLib app, int chr, int mode, int save_no)
    {
        var p = new int[CHAR_PARAM_LEN];
        CharParamFill(app, chr, mode, save_no, p);
        return [.. p];
    }

    /// <summary>
    /// Writes the 54 parameters of character chr into p. Mode 1 or more takes HP, MP, SP, their maxima, CP
    /// and the game kind from save slot save_no's summary (zeros when the member is not in it); mode below 1
    /// takes them from the battle slots during a battle or its ending, else from the scenario variables.
    /// Level, experience, attack, defence and attributes always come from the current game.
    /// </summary>
    public void CharParamFill(GameLib app, int chr, int mode, int save_no, int[] p)
    {
        Array.Clear(p, 0, CHAR_PARAM_LEN);
        p[PARAM_MAXSP] = SP_MAX;
        if (!IsPartyChr(chr))
        {
            p[PARAM_LEVEL] = 1;
            return;
        }
        short[] v = app.scr_hensu;
        int game = GetOrven1Flg(app) ? 0 : 1;
        if (mode >= 1) game = SummaryPoints(app, chr, save_no, p);
        else if (!app.battle_flg && app.battle_end_flg == 0) FieldPoints(app, chr, p);
        else
        {
            // A member outside the formation has no values in battle; one in a reserve place keeps its own.
            int place = tairetu_idx_get(app, chr, false);
            if (place >= 0 && place < battle.btl_ply_max && place < BattleSystem.BTL_SLOT_MAX) BattlePoints(app, place, p);
            else if (place >= 0) FieldPoints(app, chr, p);
        }

        int stored = v[GDAT.LEVEL_VAR + chr];
        int level = stored + 1;
        p[PARAM_LEVEL] = level;
        if (level < ShownLevelCap(app))
        {
            int next = GetNextExp(app, stored);
            p[PARAM_NEXTEXP] = next;
            p[PARAM_EXP] = next - sint_get(app, v, GDAT.NEXT_EXP_VAR + 2 * chr);
        }
        p[PARAM_ATK] = get_equ_wep_atk(app, chr, 0, 0);
        p[PARAM_DEF] = GetCharaDEF(app, chr, 0);
        p[PARAM_STR] = chr_para_get(app, chr, 2, 0);
        p[PARAM_VIT] = chr_para_get(app, chr, 3, 0);
        p[PARAM_INT] = chr_para_get(app, chr, 4, 0);
        p[PARAM_SPD] = chr_para_get(app, chr, 6, 0);
        p[PARAM_JOB] = game;
        p[PARAM_MVIT] = chr_para_get(app, chr, 5, 0);
        int zoku = 0;
        int[] ranks = GDAT.ply_next_skill_lv;
        for (int t = 0; t < 6; t++)
        {
            if (IsChrUseZokusei(app, chr, t)) zoku |= 1 << t;
            int lv = GetCharaSkillLv(app, chr, t);
            p[PARAM_ZOKU_VALUE + t] = lv + 1;
            bool pending = battle.btl_result_flg && app.role_lvup_cnt[chr] is { } up && (uint)t < (uint)up.Length && up[t] != 0;
            if (lv < ranks.Length && !pending) p[PARAM_ZOKU_NEXT + t] = Math.Max(0, ranks[lv] - GetCharaSkillExp(app, chr, t));
        }
        p[PARAM_ZOKU] = zoku;
    }

    // HP, MP, SP, maxima and CP from save slot save_no's summary; returns the slot's game kind (0 when the member is not in it).
    private static int SummaryPoints(GameLib app, int chr, int save_no, int[] p)
    {
        if ((uint)save_no >= (uint)app.sav_tmp_dat.Length || app.sav_tmp_dat[save_no] is not { Length: >= SAVE_ROW_LEN } s) return 0;
        int i = -1;
        for (int k = 0; k < 6; k++)
            if (s[113 + k] == chr)
            {
                i = k;
                break;
            }
        if (i < 0) return 0;
        int game = s[5];
        p[PARAM_HP] = (s[24 + i] & 0xFFFF) | (s[89 + i] << 16);
        p[PARAM_MP] = s[32 + i];
        p[PARAM_SP] = game == 0 ? -1 : s[105 + i];
        p[PARAM_MAXHP] = (s[48 + i] & 0xFFFF) | (s[97 + i] << 16);
        p[PARAM_MAXMP] = s[56 + i];
        p[PARAM_CP] = s[127 + i];
        return game;
    }

    // Outside battle: the current values of the scenario variables and the maxima of the parameter rule.
    private void FieldPoints(GameLib app, int chr, int[] p)
    {
        short[] v = app.scr_hensu;
        p[PARAM_HP] = (int)Math.Min(CurHp(app, chr), int.MaxValue);
        p[PARAM_MP] = v[CUR_MP_VAR + chr];
        p[PARAM_SP] = GetOrven1Flg(app) ? -1 : v[BREAK_GAUGE_VAR + chr];
        p[PARAM_MAXHP] = chr_para_get(app, chr, 9, 0);
        p[PARAM_MAXMP] = chr_para_get(app, chr, 10, 0);
        p[PARAM_CP] = v[BREAK_STOCK_VAR + chr];
        p[PARAM_STATUS] = v[ScrVar.FieldStatus + chr];
    }

    // In battle: the battle slot's shown values, its status word and its raised and lowered stats.
    private void BattlePoints(GameLib app, int slot, int[] p)
    {
        p[PARAM_HP] = battle.btl_chr_hp_write[slot];
        p[PARAM_MP] = battle.btl_chr_sp_write[slot];
        p[PARAM_SP] = battle.btl_chr_bp_gauge_write[slot];
        p[PARAM_MAXHP] = battle.btl_chr_hp_max[slot];
        p[PARAM_MAXMP] = battle.btl_chr_sp_max[slot];
        p[PARAM_CP] = battle.btl_chr_bp_write[slot];
        p[PARAM_STATUS] = BattleStatusWord(app, slot, p);
        p[PARAM_STATUS2] = BattleStatChangeBits(app, slot, p);
    }

    /// <summary>The status word of a party battle slot for the status panels; the turns left go to the Status_value positions of p.</summary>
    public int BattleStatusWord(GameLib app, int slot, int[] p)
    {
        int stat = battle.btl_chr_stat[slot], f1 = battle.btl_chr_flg[slot], f2 = battle.btl_chr_flg2[slot], f3 = battle.btl_chr_flg3[slot];
        int w = 0;
        for (int i = 0; i < 5; i++)
            if ((f3 & GDAT.stat_taisei_darw_list[i]) != 0 && (stat & GDAT.stat_darw_list[i]) == 0) w |= 1 << i;
        for (int j = 0; j < 5; j++)
        {
            if ((stat & GDAT.stat_darw_list[j]) == 0) continue;
            w |= 1 << (4 + j);
            p[PARAM_STATUS_VALUE + j] = battle.GetBtlRemainingStatusCounter(slot, GDAT.sta_ijyou_tim_flg_tbl[j]);
        }
        if ((f1 & (BtlFlg.SpellNullify | BtlFlg.DamageZero | BtlFlg.Vanished)) != 0 || (f3 & (BtlFlg3.EnergiBarrier | BtlFlg3.EnergiProof | BtlFlg3.AbsorbElement1 | BtlFlg3.AbsorbElement2 | BtlFlg3.SkillNullOnce | BtlFlg3.PhysicalNullOnce | BtlFlg3.AbsorbElement3 | BtlFlg3.FullNullTimed)) != 0) w |= 1 << 9;
        if ((f1 & (1 << 11)) != 0) w |= 1 << 10;
        if ((f2 & (1 << 4)) != 0)
        {
            w |= 1 << 11;
            p[PARAM_STATUS_VALUE + 7] = battle.GetBtlRemainingStatusCounter(slot, 33);
        }
        if ((f2 & (1 << 14)) != 0 && (f2 & (1 << 16)) == 0)
        {
            w |= 1 << 12;
            p[PARAM_STATUS_VALUE + 8] = battle.GetBtlRemainingStatusCounter(slot, 18);
        }
        if ((f3 & (1 << 11)) != 0) w |= 1 << 13;
        if ((f2 & (1 << 1)) != 0 || (f3 & (1 << 27)) != 0) w |= 1 << 14;
        if ((f1 & (1 << 26)) != 0)
        {
            w |= 1 << 15;
            p[PARAM_STATUS_VALUE + 11] = battle.GetBtlRemainingStatusCounter(slot, 17);
        }
        if ((f3 & (1 << 4)) != 0 || (f1 & (1 << 25)) != 0) w |= 1 << 16;
        if (IsAimedByEnemy(app, slot)) w |= 1 << 17;
        if ((f2 & (BtlFlg2.PhysicalToOne | BtlFlg2.EnergiToOne)) != 0 || (f3 & (1 << 2)) != 0) w |= 1 << 18;
        if ((f1 & (BtlFlg.EnergiReflect | BtlFlg.PhysicalReflect)) != 0 || (f2 & (1 << 16)) != 0) w |= 1 << 19;
        if ((f3 & (1 << 10)) != 0) w |= 1 << 20;
        if ((f1 & (1 << 16)) != 0) w |= 1 << 21;
        if ((f1 & (1 << 20)) != 0) w |= 1 << 22;
        if ((f3 & (1 << 20)) != 0) w |= 1 << 23;
        return w;
    }

    // A living enemy that keeps its eye on one target (flag word 3 bit 29) aims at this living member.
    private bool IsAimedByEnemy(GameLib app, int slot)
    {
        if (battle.btl_chr_hp[slot] <= 0) return false;
        for (int e = battle.btl_ply_max; e < battle.btl_chr_max && e < BattleSystem.BTL_SLOT_MAX; e++)
        {
            int k = e - battle.btl_ply_max;
            if (battle.btl_chr_hp[e] > 0 && (battle.btl_chr_flg3[e] & (1 << 29)) != 0 && (uint)k < (uint)battle.btl_emy_atk_tag.Length && battle.btl_emy_atk_tag[k] == slot)
                return true;
        }
        return false;
    }

    // Icon bits of each stat: a rise of rank 1, a higher rise, a fall of rank 1, a deeper fall.
    private static readonly byte[] RiseIcon = [3, 0, 1, 2, 4], HighRiseIcon = [13, 10, 11, 12, 14], FallIcon = [8, 5, 6, 7, 9], DeepFallIcon = [18, 15, 16, 17, 19];

    /// <summary>The raised and lowered stats of a battle slot as icon bits; their turns left go to the Status2_value positions of p.</summary>
    public int BattleStatChangeBits(GameLib app, int slot, int[] p)
    {
        int stat = battle.btl_chr_stat[slot], bits = 0;
        for (int k = 0; k < 5; k++)
        {
            bool up = (stat & GDAT.stat_up_flg_list[k]) != 0, down = (stat & GDAT.stat_down_flg_list[k]) != 0;
            if (!up && !down) continue;
            int rank = battle.GetBtlStatUpdownRank(slot, GDAT.stat_get_tbl[k]);
            int bit = down ? (rank <= 1 ? FallIcon[k] : DeepFallIcon[k]) : rank <= 1 ? RiseIcon[k] : HighRiseIcon[k];
            bits |= 1 << bit;
            p[PARAM_STATUS2_VALUE + k] = battle.GetBtlRemainingStatusCounter(slot, GDAT.sta_dowm_tim_flg_tbl[k]);
        }
        return bits;
    }

    /// <summary>The nine equipment values of a member (style 0), as a new list.</summary>
    public List<int> GetCharEquipList(GameLib app, int charaID)
    {
        var e = new int[CHAR_EQUIP_LEN];
        CharEquipFill(app, charaID, e);
        return [.. e];
    }

    /// <summary>
    /// Writes the nine equipment values of a member into e: weapon (-1 none), its attack, 0, its effect code
    /// (-1 for none), armour (-1 none), its defence, 0, the accessory and the ring (-1 none).
    /// </summary>
    public void CharEquipFill(GameLib app, int charaID, int[] e)
    {
        int wep = GetCharaWeaponID(app, charaID), arm = GetCharaArmorID(app, charaID);
        int skill = wep >= 0 ? GDAT.GetEFE(wep) : 0;
        e[0] = wep;
        e[1] = wep >= 0 ? GetItemATK(app, wep) : 0;
        e[2] = 0;
        e[3] = skill != 0 ? skill : -1;
        e[4] = arm;
        e[5] = arm >= 0 ? GetItemDEF(app, arm) : 0;
        e[6] = 0;
        e[7] = GetCharaAce(app, charaID, 0);
        e[8] = GetCharaRing(app, charaID, 0);
    }

    /// <summary>The name of an empty equipment slot in the current language.</summary>
    public string GetNotEquipName() => japan ? TEXT1.no[6953] : TEXT1.no[6954];

    /// <summary>
    /// How wearing itemID would change chr's values (the worn piece's change for a weapon or armour also
    /// carries addValue on its attack or defence). The piece is tried on in style 0 without touching the
    /// stock and taken off again whatever happens; items that are no equipment give all zeros.
    /// </summary>
    public StatusData GetSoubiAddStatus(GameLib app, int chr, int itemID, int listID, int addValue)
    {
        StatusData before = GetCharaStatusData(app, chr, false);
        int slot = itemID switch
        {
            >= 63 and <= 179 => SLOT_WEP,
            >= 180 and <= 227 => SLOT_AMR,
            >= 228 and <= 255 => SLOT_ACE,
            _ => -1,
        };
        if (slot < 0 || !IsPartyChr(chr)) return default;
        int prev = app.scr_hensu[GDAT.soubi_idx_tbl[slot] + chr];
        if (prev == -1) prev = SOUBI_TAKE_OFF;
        StatusData after;
        try
        {
            item_soubi_sub(app, slot, itemID, chr, -1, 1, 1, 0, 0);
            after = GetCharaStatusData(app, chr, true);
        }
        finally
        {
            item_soubi_sub(app, slot, prev, chr, -1, 1, 1, 0, 0);
        }
        if (slot == SLOT_WEP) after.ATK += addValue;
        else if (slot == SLOT_AMR) after.DEF += addValue;
        return after - before;
    }

    /// <summary>The target grid of a skill: 12 cells, 2 for the base cell, 1 for the other cells it hits.</summary>
    public int[] GetSkillTargetArea(int skillId) => GDAT.GetSkillTargetArea(skillId);

    /// <summary>The core's skill tab of each screen tab (wind and earth, unique and special change places).</summary>
    private static readonly byte[] SkillTabOfType = [0, 1, 3, 2, 4, 5, 7, 6];

    /// <summary>The skills of a screen tab (0-7) for a member; any other type gives an empty list.</summary>
    public List<int> GetHaveSkillList(GameLib app, int type, int charId, bool IsBattle) =>
        (uint)type < (uint)SkillTabOfType.Length ? GetCharaMagicSkillList(app, charId, SkillTabOfType[type], IsBattle) : [];

    /// <summary>As above, into <paramref name="list"/> (emptied first).</summary>
    public List<int> GetHaveSkillList(GameLib app, int type, int charId, bool IsBattle, List<int> list)
    {
        if ((uint)type < (uint)SkillTabOfType.Length) return GetCharaMagicSkillList(app, charId, SkillTabOfType[type], IsBattle, list);
        list.Clear();
        return list;
    }

    /// <summary>The Energi tabs in the tab bar's order: the six elements, then the compound arts.</summary>
    private static readonly byte[] EnergiTabsInOrder = [0, 1, 2, 3, 4, 5, 7];

    /// <summary>
    /// The screen tab the battle's Energi list opens on when no last art is remembered: the member's own
    /// element when it holds an art to use in battle, else the first tab that holds one, else fire.
    /// </summary>
    public int BattleEnergiOpeningTab(GameLib app, int charId)
    {
        if (!IsPartyChr(charId)) return 0;
        for (int i = 0; i < 3; i++)
        {
            int zoku = app.scr_hensu[OWN_ZOKU_VAR + 3 * charId + i];
            int tab = Array.IndexOf(SkillTabOfType, (byte)Math.Clamp(zoku, 0, 5));
            if (zoku is >= 0 and <= 5 && GetHaveSkillList(app, tab, charId, true, _openingTabSkills).Count > 0) return tab;
        }
        foreach (int tab in EnergiTabsInOrder)
            if (GetHaveSkillList(app, tab, charId, true, _openingTabSkills).Count > 0) return tab;
        return 0;
    }

    // The tabs' arts looked through for the opening tab (each Energi command asks: it makes no list).
    private readonly List<int> _openingTabSkills = new(256);
}
