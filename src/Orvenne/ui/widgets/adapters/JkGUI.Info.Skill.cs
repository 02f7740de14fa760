namespace Orvenne.JkGUI;

/// <summary>
/// The skill adapter: what the screens show or ask about a skill (texts, cost, power, hits, wait, icons,
/// target area, the lists of a character's tabs, element ranks, break levels) and the use of skills in
/// battle and of healing skills from the menu. It keeps nothing: every call reads the core as it is.
/// </summary>
public partial class Info
{
    public partial class Skill
    {
        /// <summary>The skill icon patterns of the system sheet that have a picture of their own.</summary>
        public static readonly short[] SkillIconPatterns =
            [1524, 1525, 1526, 1527, 1528, 1529, 169, 130, 131, 132, 133, 149, 150, 18, 0, 19, 3, 2, 28, 7, 27, 11, 497, 29, 12, 30, 498, 499, 500];

        /// <summary>The icon shown for a skill whose pattern has no picture of its own.</summary>
        public const int DEFAULT_SKILL_ICON = 130;

        /// <summary>The tab icons of the system sheet, by tab 0-7.</summary>
        public static readonly short[] TabIconPatterns = [13, 130, 131, 132, 133, 149, 150, 151];

        /// <summary>The first break skill; the last skill of the party.</summary>
        public const int BREAK_SKILL_FIRST = 211, BREAK_SKILL_LAST = 246;

        public static gameSystem? gs => Bridge.game_system;
        public static gameSystem.GameLib? app => Bridge.game_system?.gameLibWork;

        // ---- texts and numbers of one skill ----

        public string GetName(int skillId, int add) => gs is { } c ? c.GetSkillName(c.gameLibWork, skillId) : "";
        public string?[] GetDescription(int skillId) => gs is { } c ? c.GetSkillDescription(c.gameLibWork, skillId) : [];
        public string?[] GetSkillFlaver(int charaID, int skillID) => gs is { } c ? c.GetSkillFlaver(c.gameLibWork, charaID, skillID) : [];
        public string[] GetLearningText(int skillId) => gs is { } c ? c.GetSkillLockText(c.gameLibWork, skillId) : [];
        /// <summary>The skill's master rank as text.</summary>
        public string GetTextSkillMasterLv(int skillID) => gs is { } c ? c.GetSkillMasterLvTextSub(c.gameLibWork, skillID) : "";

        /// <summary>How often the character used the skill, as text.</summary>
        public string GetTextSkillUseCount(int charaID, int skillID) => gs is { } c ? c.GetSkillUseCountTextSub(c.gameLibWork, skillID, charaID) : "";

        /// <summary>
        /// The count and unit of the use count text (see <see cref="GetTextSkillUseCount"/>); false when the text holds no
        /// count (a passive skill's "---", or none).
        /// </summary>
        public bool GetSkillUseCount(int charaID, int skillID, out int count, out string unit)
        {
            if (gs is { } c) return c.GetSkillUseCountSub(c.gameLibWork, skillID, charaID, out count, out unit);
            (count, unit) = (0, "");
            return false;
        }

        /// <summary>The unit after a use count of the skills or of the break skills.</summary>
        public static string GetSkillUseCountUnit(bool breakSkill) => gameSystem.SkillUseCountUnit(breakSkill);

        /// <summary>The highest use count a character's skill reaches.</summary>
        public const int SkillUseCountMax = BattleSystem.USE_COUNT_CAP;

        public int GetMP(int skillId, int charId) => gs is { } c ? c.GetSkillMP(c.gameLibWork, skillId, charId) : 0;
        public string GetMPName(int skillId) => gs is { } c ? c.GetSkillMPName(c.gameLibWork) : "";

        /// <summary>The power shown: the base power adjusted by the equipment of the character's formation place.</summary>
        public int GetPower(int skillId, int charId)
        {
            if (gs is not { } c) return 0;
            var a = c.gameLibWork;
            int place = c.hen_tairetu_idx_get(a, charId, -1);
            return c.battle.SkillPowerGet(place, skillId, GDAT.SkillCol(skillId, GDAT.SKL_POWER), true, 0, true);
        }

        /// <summary>The number of hits (a variable count draws a fresh extra each call).</summary>
        public int GetHitNum(int skillId, int charId) => gs is { } c ? c.battle.SklKougekiKaisuuGet(skillId, 0, charId) : 0;

        public int GetRigid(int skillId, int charId) => gs is { } c ? c.GetSkillWait(c.gameLibWork, skillId, charId) : 0;
        public int GetAttribute(int skillId) => GDAT.SkillCol(skillId, GDAT.SKL_ZOKU);
        public int GetStr(int skillId, int charId) => 0;
        public string GetZokuStr(int skillId) => "";
        public string GetPowerName(int skillId) => "";
        public int[] GetTargetArea(int skillId) => GDAT.GetSkillTargetArea(skillId);
        public UiSprite? CreateSkillAreaSprite(int type) => gs?.CreateSkillAreaSprite(gs.gameLibWork, type);

        /// <summary>The skill's icon; a pattern without a picture of its own shows the default icon.</summary>
        public UiSprite? GetIcon(int skillId) => Bridge.Sprite.GetSys00(IconPattern(GDAT.GetSkillIcon(skillId)));

        /// <summary>The system-sheet pattern shown for a skill icon pattern: itself when it has a picture of its own, else the default.</summary>
        public static int IconPattern(int skillIconPattern) =>
            Array.IndexOf(SkillIconPatterns, (short)skillIconPattern) >= 0 ? skillIconPattern : DEFAULT_SKILL_ICON;

        public UiSprite? GetTabIcon(int index) => (uint)index < (uint)TabIconPatterns.Length ? Bridge.Sprite.GetSys00(TabIconPatterns[index]) : null;

        // ---- kinds ----

        public bool IsSupportTypeSkill(int skillID) => GDAT.IsSupportTypeSkill(skillID);

        /// <summary>A party skill (below 247) of the healing type.</summary>
        public bool ChkHealSkill(int skillId) => skillId is >= 0 and <= BREAK_SKILL_LAST && GDAT.SkillCol(skillId, GDAT.SKL_KIND) == 12;

        public bool ChkAllRangeSkill(int skillID) => GDAT.SkillCol(skillID, GDAT.SKL_RANGE) != 0;
        public bool ChkPassiveSkill(int skillID) => GDAT.IsPassiveSkill(skillID);
        public bool IsNonDamageTypeSkill(int skillID) => GDAT.IsNonDamageTypeSkill(skillID);
        public bool IsExceptionPowMinusSkill(int skillId) => BattleSystem.IsExceptionPowMinusSkill(skillId);
        public bool IsTypeBreakSkill(int skillID) => skillID is >= BREAK_SKILL_FIRST and <= BREAK_SKILL_LAST;

        // ---- lists and learning ----

        public List<int> GetList(ESkillType type, int charId, bool IsBattle) => gs is { } c ? c.GetHaveSkillList(c.gameLibWork, (int)type, charId, IsBattle) : [];

        /// <summary>As <see cref="GetList(ESkillType, int, bool)"/>, into a list the caller keeps (emptied first).</summary>
        public List<int> GetList(ESkillType type, int charId, bool IsBattle, List<int> into)
        {
            if (gs is { } c) return c.GetHaveSkillList(c.gameLibWork, (int)type, charId, IsBattle, into);
            into.Clear();
            return into;
        }
        public bool IsSkillLearning(int charaID, int skillID) => gs is { } c && c.GetCharaSkillFlag(c.gameLibWork, charaID, skillID);

        /// <summary>Whether the character's level on the tab reaches the skill (the special tab always does; other values never).</summary>
        public bool SkillLevelCheck(int charaID, ESkillType type, int skillID)
        {
            int zoku = type switch
            {
                ESkillType.MenuAttributeHi => 0,
                ESkillType.MenuAttributeMizu => 1,
                ESkillType.MenuAttributeKaze => 3,
                ESkillType.MenuAttributeTuti => 2,
                ESkillType.MenuAttributeHikari => 4,
                ESkillType.MenuAttributeYami => 5,
                ESkillType.MenuUnique => 7,
                ESkillType.MenuSpecial => -1,
                _ => -2,
            };
            if (zoku == -1) return true;
            return zoku >= 0 && gs is { } c && c.SkillLevelCheck(c.gameLibWork, charaID, zoku, skillID);
        }

        public int GetSkillLearningNum(int chrIdx, int tab) => gs is { } c ? c.GetSkillLearningNum(c.gameLibWork, chrIdx, tab) : 0;
        public int GetSkillLearningMax(int chrIdx, int tab) => gs is { } c ? c.GetSkillLearningMax(c.gameLibWork, chrIdx, tab) : 0;
        public int GetZokuRank(int charaID, int index) => gs is { } c ? c.GetSkillZokuRankNum(c.gameLibWork, charaID, index) : 0;
        public string GetZokuRankText(int charaID, int index) => TextFormat.Format("{0}", GetZokuRank(charaID, index));

        /// <summary>The points to the next element rank; "---" at the highest rank.</summary>
        public string GetZokuNextText(int charaID, int index)
        {
            int n = gs is { } c ? c.GetSkillZokuRankNextExp(c.gameLibWork, charaID, index) : -1;
            return n == -1 ? "---" : TextFormat.Format("{0}", n);
        }

        /// <summary>" Lv " and the break level + 1 for the first four skills of a break group; empty for the last two.</summary>
        public string GetBreakSklLvText(int chrId, int sklId) => BreakSklLvText(GetBreakSklLvShown(chrId, sklId));

        /// <summary>The level a break skill's name shows (from 1), or -1 for one that shows none.</summary>
        public int GetBreakSklLvShown(int chrId, int sklId)
        {
            int k = ((sklId - BREAK_SKILL_FIRST) % 6 + 6) % 6;
            if (k > 3) return -1;
            return (gs is { } c ? c.battle.break_skill_lv_get(chrId, sklId) : 0) + 1;
        }

        /// <summary>The text after a break skill's name for a level shown (none for -1).</summary>
        public static string BreakSklLvText(int shown) => shown < 0 ? "" : " Lv " + TextFormat.Format("{0}", shown);

        public UiSprite? GetSkillYuuretuIcon() => gs?.CreateSkillYuuretuIcon(gs.gameLibWork);
        public UiSprite? GetSkillCharaIcon(int index) => gs?.CreateSkillCharaIcon(gs.gameLibWork, index);

        // ---- use in battle ----

        /// <summary>Chooses the skill as the battle action (only while none is pending).</summary>
        public void UseInBattle(int skillId) => gs?.SetSkillItemNum(gs.gameLibWork, skillId);

        public bool IsBtlSkillUse(int skillId) => gs is { } c && c.battle.IsBtlSkillUse(skillId);
        public bool IsBtlSkillErrMP() => gs is { } c && c.IsBtlSkillErrMP(c.gameLibWork);
        public string GetSkillUseErrorMessage() => gs is { } c ? c.GetLastUseErrorMessage(c.gameLibWork) : "";
        public void BtlActWaitTest(int skillID) => gs?.BtlActWaitTest(gs.gameLibWork, skillID);

        // ---- use from the menu ----

        public bool ChkHealSkillMP(int skillID, int useIdx) => gs is { } c && c.ChkHealSkillMP(c.gameLibWork, skillID, useIdx);

        /// <summary>Uses the healing skill from the menu; its result code (0 done, 1 no effect, 2 not enough EP) and message.</summary>
        public int menuUseHealSkill(int skillID, int useIdx, int targetIdx, ref string mes)
        {
            if (gs is not { } c) return 1;
            return c.menuUseHealSkill(c.gameLibWork, skillID, useIdx, targetIdx, out mes);
        }

        public void SetUseCharaId(int charaId)
        {
            if (app is { } a) a.Menu.menuUseSklChrID = charaId;
        }

        public int GetUseCharaId() => app?.Menu.menuUseSklChrID ?? 0;

        public void SetSelectSkill(int skillId)
        {
            if (Bridge.game_system?.battle is { } b) b.SelectSkillNum = skillId;
        }

        public int GetSelectSkill() => Bridge.game_system?.battle.SelectSkillNum ?? -1;

        public void SetMenuUseHealSkillDrawFlg(bool flg)
        {
            if (app is { } a) a.Menu.menuHealSklDrawFlg = flg;
        }

        public bool GetMenuUseHealSkillDrawFlg() => app?.Menu.menuHealSklDrawFlg ?? false;
    }
}
