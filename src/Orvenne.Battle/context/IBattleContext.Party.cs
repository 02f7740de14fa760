namespace Orvenne.Battle;

// What the battle asks of the party: who stands where, the members' parameters, HP, equipment effects, skills and element rings, levels and experience, names.
public partial interface IBattleContext
{
    /// <summary>
    /// Rebuilds the flat passive bonuses of a character from its learnt passive-status skills of the
    /// usable elements other than earth and dark (those two become percentages of HP and MP in the
    /// equipment bonus). Rebuilds every character's usable elements first.
    /// </summary>
    void AceEquSkillPassiveSet(int charaID);
    /// <summary>The Energi tab (a skill screen type) a member's list opens on with no last art: their own element's, else the first holding an art.</summary>
    int BattleEnergiOpeningTab(int charaID);
    /// <summary>As the core's <c>CurHp</c> (party/stats/gameSystem.StatLayers.cs).</summary>
    long CurHp(int chr);
    /// <summary>The character at formation place idx (0-5), the stored word as it is; -1 outside 0-5.</summary>
    int GetCharaID(int idx);
    /// <summary>The first formation place below the party size holding the character, else -1.</summary>
    int GetCharaIdx(int charaID);
    /// <summary>The class experience of element typeID (0-5); 0 for any other class.</summary>
    int GetCharaSkillExp(int charaID, int typeID);
    /// <summary>The number of skills of a tab (see <see cref="GetCharaSkillListStart"/>); 15 for any other tab.</summary>
    int GetCharaSkillListLength(int charaID, int tabID);
    /// <summary>The first skill of a tab: tabs 0-6 their own entry, tab 7 the character's break skills, any other tab x 15.</summary>
    int GetCharaSkillListStart(int charaID, int tabID);
    /// <summary>The class level of element typeID (0-5), at most 98; 0 for any other class.</summary>
    int GetCharaSkillLv(int charaID, int typeID);
    /// <summary>The ring's limit for the element (own elements not considered), 0 when the ring does not grant it.</summary>
    int GetChrRingLimit(int charaID, int zokuIdx);
    /// <summary>99 for an own element, else the ring's limit for it, else 0.</summary>
    int GetChrUseZokuseiLimit(int charaID, int zokuIdx);
    /// <summary>Experience for the step from stored level lv to the next; 0 at the top level.</summary>
    int GetNextExp(int lv);
    /// <summary>
    /// The item in a slot; -1 for an empty slot, a character outside 0-5 or a slot outside 0-3. A
    /// style other than 0 whose slot is empty wears the style-0 item of that slot.
    /// </summary>
    int GetNowUseSoubiID(int chr, int soubiType, int styleIdx);
    /// <summary>
    /// The cost of a skill for party place idx (enemy slots pay nothing). One query after the
    /// first-turn shadow mark is free. Break skills cost break gauge; other skills their MP (or a
    /// percentage of the maximum MP) changed by the equipment percentages, doubled in the arena battle
    /// of rank 2, plus a flat amount for skills that cost anything. At least 1 once percentages drive it
    /// below 0, at most 9999.
    /// </summary>
    int GetSkillShouhi(int idx, int skl_idx);
    /// <summary>
    /// The position in the scratch list have_item_list (holding skills) of the first skill with an
    /// effect code in either effect slot and, when sklOther is given, that parameter in column 10; -1
    /// when none.
    /// </summary>
    int HaveSkillListFlgChk(int sklFlg, int? sklOther = null);
    /// <summary>Whether the character may use the element: its own, or granted by the ring.</summary>
    bool IsChrUseZokusei(int charaID, int zokuIdx);
    /// <summary>Whether formation place idx holds the character; false in battle while a slot other than the party's acts.</summary>
    bool IsThisCharacter(int idx, int chrID);
    /// <summary>Marks the skill learnt or not; a skill beyond the bit set is not written.</summary>
    void SetCharaSkillFlag(int charaID, int skillID, bool flag);
    /// <summary>
    /// Rebuilds, for characters 0-5, the usable elements in order (own elements first, then those
    /// only the ring grants, in element order) with their limits and counts.
    /// </summary>
    void SetChrUseZokuTbl();
    /// <summary>As the core's <c>SetCurHp</c> (party/stats/gameSystem.StatLayers.cs).</summary>
    void SetCurHp(int chr, long hp);
    /// <summary>
    /// The wait after a skill for party place use_idx (mode plays no part): column 6, changed by the
    /// equipment effects and battle marks of a party member; enemies wait column 6.
    /// </summary>
    int SkillHandouGet(int use_idx, int skl_idx, int mode, bool rankFlag);
    /// <summary>
    /// Whether the character's rank in an element (class level + 1, within the element's limit)
    /// reaches the skill's required rank; false when the character may not use the element.
    /// </summary>
    bool SkillLevelCheck(int charaID, int targetZoku, int skillID);
    /// <summary>The statistic reward of a skill-class level-up: the class's (statistic, amount) added as a boost.</summary>
    void SkillLvStatusUp(int charaID, int typeID, int styleID);
    /// <summary>
    /// Recomputes the equipment bonus of every statistic of a character from its equipment and
    /// passives for a style, within the caps; hp_mode 0 also pulls current HP and MP down to the new
    /// maxima.
    /// </summary>
    void all_stat_add(int chr, int hp_mode, int styleIdx);
    /// <summary>
    /// A capped parameter of a character: modes 2-6 STR, VIT, MND, MVIT, SPD (every layer; MVIT without
    /// a passive), 7 current HP, 8 current MP, 9 maximum HP, 10 maximum MP, 11 STR with the attack
    /// bonus, 12 VIT with the defence bonus; any other mode 0. The cap is applied to the result only.
    /// </summary>
    int chr_para_get(int chr, int mode, int styleIdx);
    /// <summary>The name of party member chr_no (0-5), else of character table entry chr_no; "" for a negative number.</summary>
    string get_chr_name(int chr_no);
    /// <summary>The name of the combatant standing in a battle cell, "" for an empty cell.</summary>
    string get_chr_name_area(int area);
    /// <summary>The index (0-5) of a character in the party list, else ret.</summary>
    int hen_narabi_idx_get(int chr, int ret);
    /// <summary>The formation place (0-5) of a character, else ret.</summary>
    int hen_tairetu_idx_get(int chr, int ret);
    /// <summary>The number of battle rows in use: formation places 0-3 that are not -1.</summary>
    int leader_num_get();
    /// <summary>
    /// Recomputes every base of a character for its stored level (variable 945 + character). Unless
    /// isNonHpMpReset, HP is refilled, the break gauge and stock are filled and the experience counter
    /// is set (exp_flg 2), grown by the next step (exp_flg 0) or left (exp_flg 1).
    /// </summary>
    void lvup_dat_set(int charaID, int exp_flg, int styleIdx, bool isNonHpMpReset);
    /// <summary>Each battle frame: starts the skill the list chose, or previews a newly highlighted one.</summary>
    void menu_skill_ctrl();
    /// <summary>Before a battle: for the leading members of the party list, a column of 2 or more becomes 1 and a row of 4 or more -1.</summary>
    void narabiErrChk();
    /// <summary>
    /// Mode 0 or less: the party list entries that are not negative. Mode above 0: the members stored
    /// in the summary of save slot save_no (non-negative values from value 113, up to the first
    /// negative, at most 6); 0 for an empty slot.
    /// </summary>
    int player_num_get(int mode, int save_no);
    /// <summary>
    /// The total of an effect code over the equipment of party place idx, or of the whole party for
    /// -1. In battle (and just after it) only the fighting places count unless mode is 3, and each place
    /// wears its battle style; otherwise every place wears style 0. chkWepNo -1 or 0 includes the
    /// weapon. Codes 333 and 334 count only together (mode 5 returns the plain sum). Allocates nothing:
    /// the turn-order preview calls it thousands of times a step.
    /// </summary>
    int soubi_kouka_chk(int idx, int chk_kouka, int mode, int chkWepNo);
    /// <summary>The number of formation places holding a character.</summary>
    int tairetu_num_get();
    /// <summary>The frequency rank of a member's tactics row idx (0-3): the custom value for the custom type, else the fixed type's; 0 outside.</summary>
    int GetCharaSakusen(int charaID, int idx);
    /// <summary>Weapon attack of the style's weapon: mode 0 with the character's STR and attack bonus, mode 2 nothing of the weapon.</summary>
    int get_equ_wep_atk(int chr, int mode, int styleIdx);
    /// <summary>Opens the battle skill list: previews the remembered skill and resets the list cursor.</summary>
    void menu_skill_init(int mode);
}
