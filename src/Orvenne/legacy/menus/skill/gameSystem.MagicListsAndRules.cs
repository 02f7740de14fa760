namespace Orvenne;

// Small party and skill rules the older menus read: a character's mastered magic of one element, the
// parameters of passive skills, element bits, ownership and party tests, an accessory setter, the
// per-game personal data index, the monster book's numbering, the warp restriction, and the
// combination, role and title operations that keep fixed answers.
public partial class gameSystem
{
    /// <summary>Variables of a character's second accessory and of its three element slots (1004 + 3 x character + slot).</summary>
    public const int ACE2_VAR = 4345, ACE1_VAR = 691, ZOKU_SLOT_VAR = 1004;

    /// <summary>
    /// Fills the shared list with the skills <paramref name="mag_chr"/> has mastered of element
    /// <paramref name="zokuIdx"/> (1-5: fifteen skills each from 15 x (element - 1); 6: the compound skills
    /// 180-210), in order; passive skills only with <paramref name="isAllSet"/>.
    /// </summary>
    public void magic_list_set(GameLib app, int mag_chr, int zokuIdx, bool isAllSet)
    {
        app.have_item_list_max = 0;
        (int first, int last) = zokuIdx == 6 ? (180, 210) : (15 * (zokuIdx - 1), 15 * zokuIdx - 1);
        for (int s = first; s <= last; s++)
        {
            if (s < 0 || !IsSkillMaster(app, mag_chr, s)) continue;
            if (!isAllSet && GDAT.SkillCol(s, GDAT.SKL_KIND) >= 14) continue;
            if (app.have_item_list_max >= app.have_item_list.Length) return;
            app.have_item_list[app.have_item_list_max++] = (short)s;
        }
    }

    // The party's fighters in battle: the filled battle slots.
    private int FighterCount(GameLib app) => battle.btl_ply_max - battle.btl_ply_kara_num;

    /// <summary>The first parameter of passive skill <paramref name="skillNo"/> for character <paramref name="chr"/>; 0 unless mastered (and, in battle, a fighter or <paramref name="isInit"/>).</summary>
    public int PassiveParamGet(GameLib app, int chr, int skillNo, bool isInit)
    {
        if (app.battle_flg && chr >= FighterCount(app) && !isInit) return 0;
        return IsSkillMaster(app, chr, skillNo) ? GDAT.SkillCol(skillNo, GDAT.SKL_PARA1) : 0;
    }

    /// <summary>The first parameter of a passive skill of the member in party slot <paramref name="idx"/>.</summary>
    public int PassiveParamGet2(GameLib app, int idx, int skillNo, bool chrNonChk) => PassiveSlotParam(app, idx, skillNo, chrNonChk, GDAT.SKL_PARA1);

    /// <summary>The second parameter of a passive skill of the member in party slot <paramref name="idx"/>.</summary>
    public int PassiveParamGet3(GameLib app, int idx, int skillNo, bool chrNonChk) => PassiveSlotParam(app, idx, skillNo, chrNonChk, GDAT.SKL_PARA2);

    private int PassiveSlotParam(GameLib app, int idx, int skillNo, bool chrNonChk, int column)
    {
        bool counted = chrNonChk || !app.battle_flg || idx < FighterCount(app);
        if (!counted || (uint)idx >= 6) return 0;
        int c = app.scr_hensu[FORMATION_VAR + idx];
        return c >= 0 && IsSkillMaster(app, c, skillNo) ? GDAT.SkillCol(skillNo, column) : 0;
    }

    /// <summary>The bit of element <paramref name="zokuIdx"/> (1-6): 1 &lt;&lt; (element - 1), the shift taken modulo 32.</summary>
    public static int GetZokuBit(int zokuIdx) => 1 << ((zokuIdx - 1) & 31);

    /// <summary>The lowest bit position 0-5 set in <paramref name="zokuBit"/>; -1 when none is.</summary>
    public static int GetZokuIdx(int zokuBit)
    {
        for (int i = 0; i < 6; i++)
            if ((zokuBit & (1 << i)) != 0) return i;
        return -1;
    }

    /// <summary>
    /// Whether element bit <paramref name="zokuBit"/> is open to character <paramref name="chr"/>: its second
    /// accessory carries that element, or one of the character's own three element slots holds it (a slot
    /// keeps a 0-based element index, -1 empty).
    /// </summary>
    public bool IsUseZokusei(GameLib app, int chr, int zokuBit)
    {
        if (!IsPartyChr(chr)) return false;
        short[] v = app.scr_hensu;
        int ace = v[ACE2_VAR + chr];
        if (ace >= 0 && GDAT.item_dat_tbl.At(ace, 2) == zokuBit) return true;
        for (int slot = 0; slot < 3; slot++)
        {
            int e = v[ZOKU_SLOT_VAR + 3 * chr + slot];
            if (e is >= 0 and < 31 && 1 << e == zokuBit) return true;
        }
        return false;
    }

    /// <summary>Whether the stock holds the item (equipped pieces not counted).</summary>
    public bool IsHaveItem(GameLib app, int itemID) => get_have_item_num(app, itemID, 0) != 0;

    /// <summary>Whether the stock holds any of the strengthening items 30-61.</summary>
    public bool IsHaveKyoukaItem(GameLib app)
    {
        for (int i = 30; i <= 61; i++)
            if (IsHaveItem(app, i)) return true;
        return false;
    }

    /// <summary>Whether the character stands in one of party slots 0-5.</summary>
    public bool IsChrInParty(GameLib app, int chrID) => hen_tairetu_idx_get(app, chrID, -1) >= 0;

    public int GetCharaMax(GameLib app) => player_num_get(app, 0, -1);

    /// <summary>Stores the item as the character's first accessory (<paramref name="accID"/> 0) or its second (any other).</summary>
    public void SetCharaAce(GameLib app, int charaID, int accID, int itemID)
    {
        if (!IsPartyChr(charaID)) return;
        app.scr_hensu[(accID == 0 ? ACE1_VAR : ACE2_VAR) + charaID] = (short)itemID;
    }

    /// <summary>The row of the personal data tables: the character in the first game, character + 6 in the second.</summary>
    public int GetPersonalDataTblIdx(GameLib app, int charaID) => app.orven1_flg || app.orven1_flg2 ? charaID : charaID + 6;

    /// <summary>The number the monster book shows for book index <paramref name="idx"/>: the index less the groups begun before it.</summary>
    public int zukan_no_get(GameLib app, int idx)
    {
        short[] head = GDAT.mon_zukan_atama_tbl2;
        for (int j = 0; j < head.Length; j++)
            if (head[j] > idx) return idx - (j - 1);
        return idx;
    }

    /// <summary>The replacement destination of a warp to <paramref name="jumpMap"/> under the restriction table; -1 for none.</summary>
    public int RuraMapChgChk(GameLib app, int jumpMap)
    {
        if (jumpMap == -1) return -1;
        foreach (short[] row in rura_seigen_tbl)
        {
            if (row.Length < 2 || row[0] != jumpMap) continue;
            if (row.Length < 5) return -1;
            for (int t = 2; t + 2 < row.Length; t += 3)
            {
                int var = row[t];
                if ((uint)var >= (uint)app.scr_hensu.Length) continue;
                int v = app.scr_hensu[var];
                if (row[t + 1] <= v && v < row[t + 2]) return row[1];
            }
            return -1;
        }
        return -1;
    }

    // Combinations, roles, titles: the game keeps none of them.
    public int bcom_set_max_get(GameLib app, int chr) => 0;
    public int bcom_parts_set_max_get(GameLib app, int chr, int combo) => 0;
    public int combo_cost_get(GameLib app, int chr, int combo) => 0;
    public void bcombo_data_init(GameLib app) { }
    public void bcom_name_set(GameLib app, int chr, int combo) { }
    public void bcname_data_get(GameLib app, int chr, int combo) { }
    public void bskill_data_chk(GameLib app, int chr) { }
    public int FarstRoleKoukaGet(GameLib app, int slot, int role, bool isInitPha) => 0;
    public int SecondRoleKoukaGet(GameLib app, int slot, int role, bool isInitPha) => 0;
    public int ThirdRoleKoukaGet(GameLib app, int slot, int skill, bool isInitPha) => 0;
    public void PassiveSkillMaster(GameLib app, int chr, int sklNo) { }
    public void PassiveSkillMasterAdd(GameLib app, int chr, int sklNo) { }
    public int SkillMasterValueGet(GameLib app, int chr) => 0;
    public int shougouIdxGet(GameLib app, int chr) => 0;
    public int SkillTabMaxGet(GameLib app, int chr) => 0;
    public int ChrShoukaSkillValueGet(GameLib app, int chr) => 0;
}
