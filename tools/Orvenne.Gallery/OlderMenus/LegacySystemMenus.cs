namespace Orvenne.Gallery.OlderMenus;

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
        LegacyMenuChooser.Openers["Warp"] = ("warp", (core, app) => core.menu_zukan_map_init(app));
        LegacyMenuChooser.Openers["Save character"] = ("save-char", OpenSaveChar);
        LegacyMenuChooser.Openers["Save (title)"] = ("save-title", (core, app) => OverTitle(core, app, core.menu_save_init));
        LegacyMenuChooser.Openers["Load (title)"] = ("load-title", (core, app) => OverTitle(core, app, core.menu_load_init));
    }

    public const int SaveCharKey = 40;

    // The save character's window over the field: a tap on it (or Enter) shows the next line and a new
    // expression; Esc leaves.
    private static void OpenSaveChar(gameSystem core, gameSystem.GameLib app)
    {
        core.setupSaveChar(app);
        core.add_menu(a =>
        {
            if (core.OnCancel(a))
            {
                core.OnSoundOK(a);
                core.kill_menu(a);
            }
            else if (core.OnSelect(a))
            {
                core.OnSoundOK(a);
                core.setupSaveChar(a);
            }
            else if ((a.joyOldOffTrg & (1L << SaveCharKey)) != 0) core.changeSaveCharHyo(a);
        }, a =>
        {
            // The window's tap reads the fired keys of this frame: the tap of the frame before is handed on.
            if ((a.joyOldOffTrg & (1L << SaveCharKey)) != 0) a.joyTrg |= 1L << SaveCharKey;
            core.sys_key_req(SaveCharKey, 16, 8, 928, 92, 1, 2, true);
            core.drawSaveChar(a, 0, 0, default, 0, SaveCharKey);
            GalleryPageCore.Text(core, LegacyMenuChooser.L($"Expression {core.idxSaveCharHyo}   line {core.idxSaveCharMsg}   (tap or Enter: next, Esc: back)",
                $"表情 {core.idxSaveCharHyo}　行 {core.idxSaveCharMsg}　（タップか決定：次、Esc：戻る）"), 40, 130, 18, 0xFFFFFF);
        }, a => core.kill_menu(a), false, null, null);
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
