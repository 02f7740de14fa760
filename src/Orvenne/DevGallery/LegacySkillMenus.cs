namespace Orvenne.DevGallery;

/// <summary>
/// The skill, tactics and formation menus of the older self-drawn family on the developer page: each row of
/// the chooser's family tab opens its menu over the chooser (<c>--open skill|tactics|formation</c>).
/// </summary>
internal static class LegacySkillMenus
{
    public static void Register() { }
}
