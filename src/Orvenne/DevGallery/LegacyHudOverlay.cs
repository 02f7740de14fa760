using Orvenne.GDATA;

namespace Orvenne.DevGallery;

/// <summary>
/// The older battle HUD over a running battle (<c>--open hud</c>): the header bar, the action order as the older bar drew
/// it (the acting icon, the next twelve, each combatant's place on the time bar, the target arrow while targets are
/// chosen), the command buttons of the older column with their sealed dimming and pad pulse, the acting member's
/// bust-up, and the last damage in the older digits.
/// </summary>
internal static class LegacyHudOverlay
{
    public const int BarX = 300, BarY = 560, TimeY = 610;

    private static bool _sheet;

    /// <summary>The next battle loads the older battle sheet again.</summary>
    public static void Reset() => _sheet = false;

    public static void Draw(gameSystem core)
    {
        var app = core.gameLibWork;
        if (!app.battle_flg) return;
        // The older battle sheet (patterns 666 on: the order bar's faces and frames, the hit digits), as the older field loaded it.
        if (!_sheet)
        {
            _sheet = true;
            core.image_ptn_set_name_png(app, "set", 44, Orvenne.Patterns.SystemPatterns.sys01_ptn, 666, 6, 120);
        }
        core.BtlHeaderDraw(app);
        GalleryPageCore.Text(core, LegacyMenuChooser.L("Older battle HUD", "旧バトルHUD"), 20, 16, 20, 0xFFFFFF);
        int actor = app.btl_act_que_tbl[0];
        if ((uint)actor < (uint)app.btl_chr_max) core.BtlActQueIconDraw(app, actor, BarX, BarY, 2, 100, 100, 0);
        for (int k = 1; k <= 12 && k < app.btl_act_order_tbl.Length; k++)
        {
            int s = app.btl_act_order_tbl[k];
            if ((uint)s >= (uint)app.btl_chr_max) continue;
            core.BtlActQueIconDraw(app, s, BarX + 38 * k, BarY, 0, 100, 100, k);
        }
        core.BtlActTagArrowDraw(app, BarX, BarY);
        for (int s = 0; s < app.btl_chr_max && s < gameSystem.BTL_SLOT_MAX; s++)
        {
            if (app.btl_chr_hp[s] <= 0) continue;
            core.BtlActQueIconDraw(app, s, BarX + core.BtlActQuePosGet(app, s), TimeY, 0, 70, 100, 0);
        }
        bool commands = app.btl_pha == 2 && actor < app.btl_ply_max;
        if (commands)
        {
            short[] row = GDAT.command_str_tbl[2];
            for (int c = 0; 3 * c + 2 < row.Length; c++)
                core.BtlCommandButtonDraw(app, row[3 * c + 1], row[3 * c + 2] - 40, c == app.selTab, core.BtlCommandRGB(app, 2, c), 0,
                    row[3 * c], row[3 * c], 0, null, 0);
            if ((uint)actor < 6) core.BtlBupDraw(app, 860, 300, app.scr_hensu[1214 + actor], 0, 0);
        }
        if (app.btl_total_dam3 > 0) core.BtlDamageNumDraw(app, app.btl_total_dam3, 0, 1080, 80, 4, 6, 0);
        if (app.skl_combo_draw_num_max > 0) core.BtlHitNumDraw(app, app.skl_combo_draw_num_max, 0, 1080, 140, 0, 2, 0);
        GalleryPageCore.Text(core, LegacyMenuChooser.L($"phase {app.btl_pha}  3:2 {core.IsScreenRate3x2()}  8:5 {core.IsScreenRate8x5()}",
            $"フェーズ {app.btl_pha}  3:2 {core.IsScreenRate3x2()}  8:5 {core.IsScreenRate8x5()}"), 20, 520, 16, 0xE0E8F0);
    }
}
