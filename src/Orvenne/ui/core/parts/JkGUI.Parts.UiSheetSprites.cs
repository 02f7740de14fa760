using L = Orvenne.Patterns.UiSheetLayout;

namespace Orvenne.JkGUI;

public static partial class Parts
{
    /// <summary>
    /// The sprite sets of the UI system sheet that the panels supply to their widgets themselves (the gateway's
    /// condition, parameter, battle and system number lists are empty by design): digit sets, condition icons,
    /// parameter sprites, tab and rarity icons. Every call cuts new sprites.
    /// </summary>
    public static class UiSheetSprites
    {
        public static UiSprite?[] MenuDigits() => UiPattern.GetRun(L.MenuDigits, L.DigitSetLength);
        public static UiSprite?[] RedDigits() => UiPattern.GetRun(L.RedDigits, L.ColourDigitSetLength);
        public static UiSprite?[] BlueDigits() => UiPattern.GetRun(L.BlueDigits, L.ColourDigitSetLength);
        public static UiSprite?[] BattleDigits() => UiPattern.GetRun(L.BattleDigits, L.DigitSetLength);
        public static UiSprite?[] SystemDigits() => UiPattern.GetRun(L.SystemDigits, L.DigitSetLength);

        /// <summary>Entry k: the icon of condition type 24 + k (poison ... shield 2), 20 entries.</summary>
        public static UiSprite?[] Conditions() => UiPattern.GetRun(L.Conditions, L.ConditionCount);

        /// <summary>The 11 parameter sprites (0 badge, 2/3 arrows, 4-8 stat symbols, 9/10 double arrows).</summary>
        public static UiSprite?[] Parameters() => UiPattern.GetRun(L.Parameters, L.ParameterCount);

        public static UiSprite? ResistCross() => UiPattern.GetSprite(L.ResistCross);
        public static UiSprite? ItemTabIcon(int index) => index is >= 0 and < 9 ? UiPattern.GetSprite(L.ItemTabIcons + index) : null;
        public static UiSprite? SkillTabIcon(int index) => index is >= 0 and < 8 ? UiPattern.GetSprite(L.SkillTabIcons + index) : null;
        public static UiSprite? RarityIcon(int rarity) => rarity is >= 1 and <= 5 ? UiPattern.GetSprite(L.RarityIcons + rarity - 1) : null;
        public static UiSprite? RarityGlow() => UiPattern.GetSprite(L.RarityGlow);
    }
}
