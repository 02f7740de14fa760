/*
 * Gives battle code the party's data: hit points, skills, equipment, order and level-up, with each
 * member forwarding to sys and adding app. Nothing is checked or cached here, so range checks and
 * results belong to the core. Parameters named charaID and those named idx or chr are all plain
 * ints, so the compiler will not catch one used for the other.
 */
namespace Orvenne.App;

// The battle's context, party: each member hands the call on to the core.
public sealed partial class GameBattleContext
{
    public void AceEquSkillPassiveSet(int charaID) => sys.AceEquSkillPassiveSet(app, charaID);
    public int BattleEnergiOpeningTab(int charaID) => sys.BattleEnergiOpeningTab(app, charaID);
    /// <summary>
    /// Hit points are long here and in SetCurHp; storing them in an int on the way would cut large
    /// values.
    /// </summary>
    public long CurHp(int chr) => sys.CurHp(app, chr);
    /// <summary>
    /// GetCharaID takes an index and GetCharaIdx takes a character id, so they convert in opposite
    /// directions; use them when a member wants the other kind of number.
    /// </summary>
    public int GetCharaID(int idx) => sys.GetCharaID(app, idx);
    public int GetCharaIdx(int charaID) => sys.GetCharaIdx(app, charaID);
    public int GetCharaSkillExp(int charaID, int typeID) => sys.GetCharaSkillExp(app, charaID, typeID);
    public int GetCharaSkillListLength(int charaID, int tabID) => sys.GetCharaSkillListLength(app, charaID, tabID);
    /// <summary>
    /// Takes the same charaID and tabID as GetCharaSkillListLength; use equal arguments for both
    /// when reading one tab's list.
    /// </summary>
    public int GetCharaSkillListStart(int charaID, int tabID) => sys.GetCharaSkillListStart(app, charaID, tabID);
    public int GetCharaSkillLv(int charaID, int typeID) => sys.GetCharaSkillLv(app, charaID, typeID);
    /// <summary>
    /// Has the same signature as GetChrUseZokuseiLimit below, so calling the wrong one compiles
    /// without complaint.
    /// </summary>
    public int GetChrRingLimit(int charaID, int zokuIdx) => sys.GetChrRingLimit(app, charaID, zokuIdx);
    public int GetChrUseZokuseiLimit(int charaID, int zokuIdx) => sys.GetChrUseZokuseiLimit(app, charaID, zokuIdx);
    public int GetNextExp(int lv) => sys.GetNextExp(app, lv);
    public int GetNowUseSoubiID(int chr, int soubiType, int styleIdx) => sys.GetNowUseSoubiID(app, chr, soubiType, styleIdx);
    public int GetSkillShouhi(int idx, int skl_idx) => sys.GetSkillShouhi(app, idx, skl_idx);
    /// <summary>
    /// sklOther may be null, and null is passed on as such, so it stays distinct from 0.
    /// </summary>
    public int HaveSkillListFlgChk(int sklFlg, int? sklOther) => sys.HaveSkillListFlgChk(app, sklFlg, sklOther);
    public bool IsChrUseZokusei(int charaID, int zokuIdx) => sys.IsChrUseZokusei(app, charaID, zokuIdx);
    public bool IsThisCharacter(int idx, int chrID) => sys.IsThisCharacter(app, idx, chrID);
    public void SetCharaSkillFlag(int charaID, int skillID, bool flag) => sys.SetCharaSkillFlag(app, charaID, skillID, flag);
    public void SetChrUseZokuTbl() => sys.SetChrUseZokuTbl(app);
    /// <summary>
    /// The value is not limited here, so a negative or too large number reaches the core unchanged.
    /// </summary>
    public void SetCurHp(int chr, long hp) => sys.SetCurHp(app, chr, hp);
    public int SkillHandouGet(int use_idx, int skl_idx, int mode, bool rankFlag) => sys.SkillHandouGet(app, use_idx, skl_idx, mode, rankFlag);
    public bool SkillLevelCheck(int charaID, int targetZoku, int skillID) => sys.SkillLevelCheck(app, charaID, targetZoku, skillID);
    public void SkillLvStatusUp(int charaID, int typeID, int styleID) => sys.SkillLvStatusUp(app, charaID, typeID, styleID);
    public void all_stat_add(int chr, int hp_mode, int styleIdx) => sys.all_stat_add(app, chr, hp_mode, styleIdx);
    public int chr_para_get(int chr, int mode, int styleIdx) => sys.chr_para_get(app, chr, mode, styleIdx);
    public string get_chr_name(int chr_no) => sys.get_chr_name(app, chr_no);
    public string get_chr_name_area(int area) => sys.get_chr_name_area(app, area);
    public int hen_narabi_idx_get(int chr, int ret) => sys.hen_narabi_idx_get(app, chr, ret);
    public int hen_tairetu_idx_get(int chr, int ret) => sys.hen_tairetu_idx_get(app, chr, ret);
    public int leader_num_get() => sys.leader_num_get(app);
    /// <summary>
    /// The last flag is worded as a negative and passed on without inversion, so true keeps the
    /// meaning its name gives it in the core.
    /// </summary>
    public void lvup_dat_set(int charaID, int exp_flg, int styleIdx, bool isNonHpMpReset) => sys.lvup_dat_set(app, charaID, exp_flg, styleIdx, isNonHpMpReset);
    public void menu_skill_ctrl() => sys.menu_skill_ctrl(app);
    public void narabiErrChk() => sys.narabiErrChk(app);
    /// <summary>
    /// Unlike tairetu_num_get and leader_num_get, this count also needs a mode and a save number
    /// from the caller.
    /// </summary>
    public int player_num_get(int mode, int save_no) => sys.player_num_get(app, mode, save_no);
    public int soubi_kouka_chk(int idx, int chk_kouka, int mode, int chkWepNo) => sys.soubi_kouka_chk(app, idx, chk_kouka, mode, chkWepNo);
    public int tairetu_num_get() => sys.tairetu_num_get(app);
    public int GetCharaSakusen(int charaID, int idx) => sys.GetCharaSakusen(app, charaID, idx);
    public int get_equ_wep_atk(int chr, int mode, int styleIdx) => sys.get_equ_wep_atk(app, chr, mode, styleIdx);
    public void menu_skill_init(int mode) => sys.menu_skill_init(app, mode);
}
