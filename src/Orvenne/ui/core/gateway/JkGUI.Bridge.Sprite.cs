/*
 * Hands sprites and pattern tables from the core to the UI. Each getter in Sprite wraps one core
 * call in a lambda, and One or Many passes it to the bridge's With, which supplies game_system and
 * its gameLibWork. Without a game_system the lambda does not run and the caller gets null, an
 * empty list or an array of nulls. Pattern needs no running game, since it only re-exposes
 * constants and tables of SystemPatterns and SystemSheetLayout.
 */
using Orvenne.Patterns;

namespace Orvenne.JkGUI;

public partial class Bridge
{
    /// <summary>
    /// Sprites the core cuts from the sheets it has loaded (icons, digits, signs, faces). Callers accept an
    /// absent sprite and an empty list from every getter. Only the two menu digit lists are kept between calls.
    /// </summary>
    public static class Sprite
    {
        /// <summary>
        /// Null has two sources here: no game_system, or a core function that returned null itself.
        /// Callers cannot tell them apart.
        /// </summary>
        private static UiSprite? One(Func<gameSystem, gameSystem.GameLib, UiSprite?> f) => With(f, null);
        /// <summary>
        /// The empty list is built anew for each call, before With looks at game_system, so a
        /// caller that adds to it affects nobody else. The fallback replaces only a missing game; a
        /// list from the core passes through as it is, null entries included.
        /// </summary>
        private static List<UiSprite?> Many(Func<gameSystem, gameSystem.GameLib, List<UiSprite?>> f) => With(f, []);

        /// <summary>
        /// The lambda captures the index, so every call allocates a closure; fetch the sprite once
        /// and keep it instead of calling this each frame. The index goes to the core unchanged,
        /// with no range check on the way.
        /// </summary>
        public static UiSprite? GetCharIcon(int index) => One((c, a) => c.CreateChrIconSprite(a, index));
        public static UiSprite? GetItemIcon(int index) => One((c, a) => c.CreateItemIconSprite(a, index));
        public static UiSprite? GetSignIcon(int index) => One((c, a) => c.CreateSignSprite(a, index));
        public static UiSprite? GetSys00(int pattern) => One((c, a) => c.CreateSys00Sprite(a, pattern));
        public static UiSprite? GetTitleIconSprite(int mode) => One((c, a) => c.CreateTitleIconSprite(a, mode));
        public static UiSprite? GetCharWordSprite() => One((c, a) => c.GetCharWordSprite(a));
        public static UiSprite? GetMenuTopCharStatusSprite(int index) => One((c, a) => c.GetMenuTopCharStatusSprite(a, index));
        public static List<UiSprite?> GetSaveLodeSprite() => Many((c, a) => c.CreateSaveLodeSprite(a));
        public static List<UiSprite?> GetListMenuNumber() => Many((c, a) => c.CreateMenuNumberSprite(a));
        public static List<UiSprite?> GetListMenuNumberRed() => Many((c, a) => c.CreateMenuNumberRedSprite(a));
        public static List<UiSprite?> GetListMenuNumberBlue() => Many((c, a) => c.CreateMenuNumberBlueSprite(a));
        public static List<UiSprite?> GetListMenuStatusMj() => Many((c, a) => c.CreateMenuStatusMjSprite(a));
        /// <summary>
        /// The fallback has six null entries, not zero, so code that indexes 0 to 5 also works
        /// without a game, provided it accepts null sprites.
        /// </summary>
        public static UiSprite?[] GetListResultZoku() => With((c, a) => c.CreateResultZokuSprite(a), new UiSprite?[6]);
        public static UiSprite? GetPanelMissionTabIcon(int index) => One((c, a) => c.CreatePanelMissionSprite(a, index));
        public static UiSprite? GetMenuItemTabIcon(int index) => One((c, a) => c.CreateMenuItemTabSprite(a, index));
        public static UiSprite? GetMenuItemUseTabIcon(int index) => One((c, a) => c.CreateMenuItemUseTabSprite(a, index));
        public static List<UiSprite?> GetMenuQuestTabIcon() => Many((c, a) => c.CreateQuestIconList(a));
        /// <summary>
        /// Asks the core for a single icon; the overload without an index builds the whole list, so
        /// prefer this one when one icon is enough.
        /// </summary>
        public static UiSprite? GetMenuQuestTabIcon(int index) => One((c, a) => c.CreateQuestIcon(a, index));
        public static List<UiSprite?> GetMenuZukanTBoxIcon() => Many((c, a) => c.CreateZukanTBoxSprite(a));
        public static UiSprite? GetMenuZukanMapIcon() => One((c, a) => c.CreateZukanMapSprite(a));
        public static UiSprite? GetStatusTabChrSprite(int character) => One((c, a) => c.CreateStatusTabChrSprite(a, character));
        public static List<UiSprite?> GetStatusSkillIcon() => Many((c, a) => c.CreateStatusSkillIcon(a));
        public static List<UiSprite?> GetSkillCockpitIcon() => Many((c, a) => c.CreateSkillCockpitIcon(a));
        public static List<UiSprite?> GetStatusSubMenuIcon() => Many((c, a) => c.CreateStatusSubMenuIcon(a));
        public static List<UiSprite?> GetKainTopMenuIcon() => Many((c, a) => c.CreateKakinTopIconSprite(a));
        public static UiSprite? GetTabSprite(int tabType) => One((c, a) => c.CreateTabSprite(a, tabType));
        public static List<UiSprite?> GetCharaWalkSprite(bool isTiretu) => Many((c, a) => c.CreateTairetuChrSpriteList(a, isTiretu));
        public static UiSprite? GetMenuEquipStanceSprite(int stance) => One((c, a) => c.GetMenuEquipStanceSprite(a, stance));
        public static UiSprite? GetMenuKakinPointSprite() => One((c, a) => c.CreateKakinPointSprite(a));
        public static UiSprite? GetMenuGuildPointSprite() => One((c, a) => c.CreateGuildPointSprite(a));
        public static UiSprite? GetMenuMissionPointSprite() => One((c, a) => c.CreateMissionPointSprite(a));
        public static UiSprite? GetMenuSkillTreeListSprite(int skill) => One((c, a) => c.CreateSkillTreeListIcon(a, skill));
        public static UiSprite? GetMenuQuestInfoSprite() => One((c, a) => c.CreateQuestInfoSprite(a));
        /// <summary>
        /// Tests game_system directly instead of using With, so no fallback array is created while
        /// a game is present. The fallback has the same six null entries as in GetListResultZoku.
        /// </summary>
        public static UiSprite?[] GetMenuCockpitFaceSprite() => game_system is { } c ? c.CreateMenuCockpitCharaFace(c.gameLibWork) : new UiSprite?[6];
        public static UiSprite? GetRingCustomTabSprite(int mode) => One((c, a) => c.CreateRingCustomTabSprite(a, mode));
        public static UiSprite? GetMenuGatyaRaritySprite(int rarity) => One((c, a) => c.CreateItemRaritySprite(a, rarity));
        public static UiSprite? GetCharFace(int index, int type) => One((c, a) => c.CreateFaceSprite(a, index, type));
        public static UiSprite? GetEnemyFace(int index) => One((c, a) => c.CreateEnemyFaceSprite(a, index));
        public static UiSprite? GetEnemyFrame(int index) => One((c, a) => c.CreateEnemyFrameSprite(a, index));
        public static List<UiSprite?> GetListCondition() => Many((c, a) => c.CreateConditionSprite(a));
        public static List<UiSprite?> GetListStatus() => Many((c, a) => c.CreateStatusSprite(a));
        public static List<UiSprite?> GetListBtlNumber() => Many((c, a) => c.CreateBtlNumberSprite(a));
        public static List<UiSprite?> GetListResultFace() => Many((c, a) => c.CreateResultFaceSprite(a));
        public static List<UiSprite?> GetListSysNumber() => Many((c, a) => c.CreateSysNumberSprite(a));
    }

    /// <summary>The core's pattern tables, for the framework's own pattern cutter.</summary>
    public static class Pattern
    {
        /// <summary>
        /// The name is spelled out here, while FACE_BAND is taken from SystemPatterns; if this
        /// sheet is renamed, this literal has to be changed as well.
        /// </summary>
        public const string NSYS00_IMG = "set_011";

        /// <summary>
        /// Each access forwards to SystemPatterns and makes no copy of its own, so treat the array
        /// as read-only: a write could reach every other user of the table.
        /// </summary>
        public static short[] st_bup_p_ptn => SystemPatterns.st_bup_p_ptn;
        /// <summary>The faces' band of "set_013" (see <see cref="SystemPatterns.FaceBand"/>): the battle's screens draw no portrait.</summary>
        public const string FACE_BAND = SystemPatterns.FaceBand;
        /// <summary>
        /// Constants are compiled into the code that uses them, so after a change in
        /// SystemPatterns, assemblies that refer to these must be rebuilt too.
        /// </summary>
        public const int FACE_BAND_FIRST_ROW = SystemPatterns.FaceBandFirstRow, FACE_BAND_ROWS = SystemPatterns.FaceBandRows;
        /// <summary>
        /// This table comes from SystemSheetLayout, unlike its neighbours, which come from
        /// SystemPatterns.
        /// </summary>
        public static short[] nsys00_ptn => SystemSheetLayout.nsys00_ptn;
        public static short[] sys01_ptn => SystemPatterns.sys01_ptn;
        public static short[] sys04_ptn => SystemPatterns.sys04_ptn;
        public static short[] sys07_ptn => SystemPatterns.sys07_ptn;
    }
}
