using Orvenne.Engine.Ui;
using Orvenne.GDATA;
using Orvenne.Battle;
using Orvenne.JkGUI;

namespace Orvenne.Gallery.OlderMenus;

/// <summary>
/// The older battle HUD over a running battle (<c>--open hud</c>): the header bar, the action order as the older bar drew
/// it (the acting icon, the next twelve, each combatant's place on the time bar, the target arrow while targets are
/// chosen), the command buttons of the older column with their sealed dimming and pad pulse, the acting member's
/// bust-up, and the last damage in the older digits. The newer battle screens (the HUD and the command bar) keep running
/// unseen and take no touches while the page's battle lasts, so the older pieces are what the player sees; a touch on an
/// older button hands its command to the battle as the newer bar's buttons do, and the keys work as ever.
/// </summary>
internal static class LegacyHudOverlay
{
    public const int BarX = 300, BarY = 536, TimeY = 590, CommandPlate = 666 + Orvenne.Patterns.SystemPatterns.AutoCancelBase;

    /// <summary>The label inside the plate: the label is drawn 56 px below the button's top at half size, so this lifts it into the plate's middle.</summary>
    public const int LabelLift = -35;

    /// <summary>The battle screens' names of the commands by the older column's order (attack, energi, break, items, defend).</summary>
    private static readonly int[] CommandName = [28, 26, 24, 27, 25];

    private static bool _sheet;
    private static (float X, float Y)? _touch;
    private static int _touchAge;

    /// <summary>Keeps a touch that began this frame (in the core's screen coordinates) for the older command buttons.</summary>
    public static void TakeTouch(gameSystem core, Orvenne.Engine.Input.InputService? input)
    {
        if (input?.TouchPhase != Orvenne.Engine.Input.TouchPhase.Began) return;
        var p = input.TouchPosition;
        (_touch, _touchAge) = ((p.X - core.screen_ofx, p.Y - core.screen_ofy), 0);
    }

    /// <summary>The command of the older column at a touch (its plate's rectangle), -1 for none.</summary>
    public static int CommandAt(gameSystem core, float x, float y)
    {
        short[] row = GDAT.command_str_tbl[2];
        int w = core.get_ptn_width(core.gameLibWork, CommandPlate), h = core.get_ptn_height(core.gameLibWork, CommandPlate);
        for (int c = 0; 3 * c + 2 < row.Length; c++)
            if (x >= row[3 * c + 1] && x < row[3 * c + 1] + w && y >= row[3 * c + 2] && y < row[3 * c + 2] + h) return c;
        return -1;
    }
    private static readonly List<CanvasGroup> Hidden = new();

    /// <summary>The next battle loads the older battle sheet again.</summary>
    public static void Reset()
    {
        _sheet = false;
        Restore();
    }

    /// <summary>The newer battle screens are seen again (the page's battle is over).</summary>
    public static void Restore()
    {
        foreach (var g in Hidden)
        {
            g.Alpha = 1f;
            g.BlocksRaycasts = true;
        }
        Hidden.Clear();
    }

    // The newer HUD and command bar: kept running (the battle's flow waits on them), not drawn, not touched.
    private static void HideNewerScreens()
    {
        if (Driver.m_LayerInfo is not { } layers) return;
        foreach (var info in layers)
        {
            if (info.Prefab is not (Config.EPrefab.Btl00_BASE or Config.EPrefab.Btl00_TOP) || info.Obj is not { } obj) continue;
            var g = obj.GetComponent<CanvasGroup>() ?? obj.AddComponent<CanvasGroup>();
            if (g.Alpha == 0f && !g.BlocksRaycasts) continue;
            g.Alpha = 0f;
            g.BlocksRaycasts = false;
            Hidden.Add(g);
        }
    }

    public static void Draw(gameSystem core)
    {
        var app = core.gameLibWork;
        if (!app.battle_flg || core.battle.btl_result_flg)
        {
            Restore();
            return;
        }
        HideNewerScreens();
        // The older battle sheet (patterns 666 on: the order bar's faces and frames, the digits, the command pictures, the
        // blink and the arrow), as the older field loaded it; and the status pictures (the bust-ups 1593 on).
        if (!_sheet)
        {
            _sheet = true;
            core.image_ptn_set_name_png(app, "set", 44, Orvenne.Patterns.SystemPatterns.sys01_ptn, 666, 6, 120);
            core.image_ptn_set_name_png(app, "set", gameSystem.MAYOSE_SLOT, Orvenne.Patterns.SystemPatterns.st_bup_p_ptn, 1587, 13, 120);
        }
        core.BtlHeaderDraw(app);
        GalleryPageCore.Text(core, LegacyMenuChooser.L("Older battle HUD", "旧バトルHUD"), 20, 16, 20, 0xFFFFFF);
        int actor = core.battle.btl_act_que_tbl[0];
        if ((uint)actor < (uint)core.battle.btl_chr_max) core.BtlActQueIconDraw(app, actor, BarX, BarY, 2, 100, 100, 0);
        for (int k = 1; k <= 12 && k < core.battle.btl_act_order_tbl.Length; k++)
        {
            int s = core.battle.btl_act_order_tbl[k];
            if ((uint)s >= (uint)core.battle.btl_chr_max) continue;
            core.BtlActQueIconDraw(app, s, BarX + 38 * k, BarY, 0, 100, 100, k);
        }
        core.BtlActTagArrowDraw(app, BarX, BarY);
        for (int s = 0; s < core.battle.btl_chr_max && s < BattleSystem.BTL_SLOT_MAX; s++)
        {
            if (core.battle.btl_chr_hp[s] <= 0) continue;
            core.BtlActQueIconDraw(app, s, BarX + core.BtlActQuePosGet(app, s), TimeY, 0, 70, 100, 0);
        }
        bool commands = app.btl_pha == 2 && actor < core.battle.btl_ply_max;
        // A touch waits a few steps for the command input (the step it came in may be between two of its frames).
        var touch = _touch;
        if (commands || ++_touchAge > 8) (_touch, _touchAge) = (null, 0);
        if (commands)
        {
            // A touch on a plate hands its command to the battle, as the newer bar's buttons do (the first choice stands).
            if (touch is { } t && CommandAt(core, t.X, t.Y) is >= 0 and var picked && core.battle.BtlComSel == -1)
                core.battle.ChooseCommand((BattleCommand)picked);
            // The command under the pad's cursor (the bar's cursor is a button index; the older column is by command).
            int cur = core.battle.BtlComCur >= 0 ? GDAT.BtlCommandSlot(core.battle.BtlComCur) : -1;
            short[] row = GDAT.command_str_tbl[2];
            for (int c = 0; 3 * c + 2 < row.Length; c++)
            {
                int rgb = core.BtlCommandRGB(app, 2, c);
                core.BtlCommandButtonDraw(app, row[3 * c + 1], row[3 * c + 2], c == cur, rgb, 0, CommandPlate, row[3 * c], LabelLift, null, 0);
                GalleryPageCore.Text(core, GTEXT5.TEXT5.no[CommandName[c]], row[3 * c + 1] + 68, row[3 * c + 2] + 20, 18, rgb == 100 ? 0xFFFFFF : 0x808080);
            }
            if ((uint)actor < 6) core.BtlBupDraw(app, 900, 160, app.scr_hensu[1214 + actor], 0, 0);
        }
        if (core.battle.btl_total_dam3 > 0) core.BtlDamageNumDraw(app, core.battle.btl_total_dam3, 0, 1080, 80, 4, 6, 0);
        if (core.battle.skl_combo_draw_num_max > 0) core.BtlHitNumDraw(app, core.battle.skl_combo_draw_num_max, 0, 1080, 140, 0, 2, 0);
        GalleryPageCore.Text(core, LegacyMenuChooser.L($"phase {app.btl_pha}  3:2 {core.IsScreenRate3x2()}  8:5 {core.IsScreenRate8x5()}",
            $"フェーズ {app.btl_pha}  3:2 {core.IsScreenRate3x2()}  8:5 {core.IsScreenRate8x5()}"), 20, 612, 16, 0xE0E8F0);
    }
}
