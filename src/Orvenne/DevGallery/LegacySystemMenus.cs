namespace Orvenne.DevGallery;

/// <summary>
/// The system menus of the older self-drawn family on the developer page: save, load, help, information,
/// options and warp open over the chooser (<c>--open save|load|help|information|options|warp</c>); their
/// title forms (<c>--open save-title|load-title|options-title|help-title</c>) run over the title's picture in
/// the title's menu phases until they close; the save character's window (<c>--open save-char</c>) cycles
/// its lines on a tap.
/// </summary>
internal static class LegacySystemMenus
{
    public static void Register()
    {
        LegacyMenuChooser.Openers["Save"] = ("save", (core, app) => core.menu_save_init(app));
        LegacyMenuChooser.Openers["Load"] = ("load", (core, app) => core.menu_load_init(app));
        LegacyMenuChooser.Openers["Help"] = ("help", (core, app) => core.menu_help_init(app));
        LegacyMenuChooser.Openers["Information"] = ("information", (core, app) => core.menu_jyouhou_init(app));
        LegacyMenuChooser.Openers["Help (title)"] = ("help-title", (core, app) => OverTitle(core, app, core.menu_help_init));
        LegacyMenuChooser.Openers["Options"] = ("options", (core, app) => core.menu_option_init(app));
        LegacyMenuChooser.Openers["Options (title)"] = ("options-title", (core, app) => OverTitle(core, app, core.menu_option_init));
        LegacyMenuChooser.Openers["Save (title)"] = ("save-title", (core, app) => OverTitle(core, app, core.menu_save_init));
        LegacyMenuChooser.Openers["Load (title)"] = ("load-title", (core, app) => OverTitle(core, app, core.menu_load_init));
    }

    // The title form: the title flag set and the phase to return to kept, as the title's menu does.
    private static void OverTitle(gameSystem core, gameSystem.GameLib app, Action<gameSystem.GameLib> init)
    {
        app.bk_gamPha = app.gamPha;
        app.bk_bgm = core.shared_data.bgm_no;
        app.title_jump = 1;
        init(app);
    }
}
