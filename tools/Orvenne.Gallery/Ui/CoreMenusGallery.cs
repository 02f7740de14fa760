using Orvenne.Engine;
using Orvenne.Engine.Scene;
using Orvenne.GDATA;
using Orvenne.Platform;
using Orvenne.Menu;

namespace Orvenne.Gallery.Ui;

/// <summary>
/// Developer page of the core's own menu drawing, with a new game's party: 0 the party's status windows
/// in the four draw kinds; 1 the item menu's target chooser for a member item, 2 for an item used
/// without a member (yes/no), 3 the strengthening count dialog; 4 the widget kit (menu, text and start
/// buttons, scroll bars, dividers, dash figures); 5 the dialog-style message; 6 the pad position
/// settings (drag the pad or move it with the keys; the two buttons step the opacities; back leaves and
/// stores the place); 7 the guide charts (Left / Right choose the chart, decide or a click turns its pages;
/// after the last page it starts again). Page Down / Page Up (or N and P) change the page, Esc quits (on
/// page 6 Esc ends the settings first). <c>--gallery core-menus [--page N] [--game 1|2]</c>.
/// </summary>
public sealed class CoreMenusGallery : Component
{
    public const int Pages = 8;

    private gameSystem _core = null!;
    private int _page;

    public int Page { get; set; }
    public int Game { get; set; } = 1;
    public string? Language { get; set; }

    private GameEngine E => Engine ?? throw new InvalidOperationException("the gallery needs the engine");

    protected override void Start()
    {
        _core = GalleryPageCore.Create(E, Language);
        var core = _core;
        var app = core.gameLibWork;
        // The field's back key: Esc gives the back bit (as on the field) instead of the quit question.
        app.gamPha = gameSystem.PHA_FIELD;
        core.back_enable_flg = true;
        // The settings as stored, so that the pad page's writes keep them (a first start's defaults otherwise).
        int got = gameSystem.ReadSystemRecord(app.any_buff, app.any_buff.Length);
        if (got > 0 && gameSystem.SystemRecordValid(app.any_buff, got, out _)) Array.Copy(app.any_buff, app.sys_save, gameSystem.SYSTEM_RECORD_LEN);
        else app.sys_save[SysSave.FirstRun] = 1;
        (short padX, short padY) = gameSystem.StoredPadOffset(app);
        core.key_pos_chg(padX, padY);
        app.orven1_flg = Game == 1;
        core.game_data_tbl_init(app, Game - 1, true);
        core.game_data_init(app);
        for (int c = 0; c < 6; c++) app.scr_hensu[gameSystem.FORMATION_VAR + c] = (short)(c < 4 ? c : -1);
        core.hen_player_reset(app);
        foreach (var (item, count) in PartyGallery.SampleBag)
        {
            app.item_chk_cnt = count;
            core.item_chk(app, item, 1, false);
        }
        // Some variety in the windows: a wounded member, one with few SP, one down.
        app.scr_hensu[gameSystem.CUR_HP_VAR + 1] = (short)(core.chr_para_get(app, 1, 9, 0) / 3);
        app.scr_hensu[gameSystem.BREAK_STOCK_VAR + 2] = 1;
        app.scr_hensu[gameSystem.BREAK_GAUGE_VAR + 2] = 40;
        app.scr_hensu[gameSystem.CUR_HP_VAR + 3] = 0;
        app.scr_hensu[gameSystem.CUR_HP_HIGH_VAR + 3] = 0;
        core.image_ptn_set_name_png(app, "set", 59, core.st_bup_p_ptn, 1587, 13, 120);
        core.image_set_tbl(2);
        _page = Math.Clamp(Page, 0, Pages - 1);
        Enter();
    }

    // Sets up the page just entered.
    private void Enter()
    {
        var core = _core;
        var app = core.gameLibWork;
        app.dialogAniTime = 5;
        app.isMenuKyouka = 0;
        app.Menu.max_use_flg = true;
        app.Menu.max_use_mode = 0;
        core.battle.selPha = 0;
        app.Menu.use_item_wait_cnt = 0;
        core.battle.use_item_num = _page switch { 1 => 0, 2 => FirstItem(i => gameSystem.isNonChrUseItem(i)), 3 => FirstItem(i => GDAT.GetEFE(i) is >= 39 and <= 44), _ => 0 };
        if (_page == 3)
        {
            app.isMenuKyouka = 1;
            app.Menu.useKyoukaNum = 3;
            app.show_chr = 0;
        }
        if (_page == 6) core.menu_setting_init(app);
        if (_page == 7) core.MenuChartOpen(app, _chart);
    }

    private int _chart;

    private static int FirstItem(Func<int, bool> test)
    {
        for (int i = 0; i < 63; i++) if (test(i)) return i;
        return 0;
    }

    protected override void Update()
    {
        var core = _core;
        var app = core.gameLibWork;
        GalleryPageCore.BeginFrame(core);
        bool leave = false;
        if (_page == 6)
        {
            if (core.menu_setting_ctrl(app, false) == 1)
            {
                core.menu_setting_ret(app);
                leave = true;
            }
        }
        else if ((app.joyTrg & gameSystem.KEY_BACK) != 0) E.Quit();
        bool next = E.Input.WasPressed(Orvenne.Engine.Input.Key.PageDown) || E.Input.WasPressed(Orvenne.Engine.Input.Key.N);
        bool prev = E.Input.WasPressed(Orvenne.Engine.Input.Key.PageUp) || E.Input.WasPressed(Orvenne.Engine.Input.Key.P);
        if (next || prev || leave)
        {
            _page = leave ? 0 : (_page + (next ? 1 : Pages - 1)) % Pages;
            Enter();
        }
        if (_page is 1 or 2 && (app.joyTrg & 0xC0) != 0) app.Menu.max_use_mode ^= 1;
        if (_page == 7)
        {
            if ((app.joyTrg & 0xC0) != 0)
            {
                _chart = (_chart + ((app.joyTrg & 0x40) != 0 ? 1 : GDAT.MenuChart.Length - 1)) % GDAT.MenuChart.Length;
                core.MenuChartOpen(app, _chart);
            }
            else
            {
                core.menu_chart_ctrl(app, _chart, false);
                if (app.menu_chart_mode == -1) core.MenuChartOpen(app, _chart);
            }
        }

        core.fillRectRGB(0, 0, 1136, 640, unchecked((int)0xFF203040), 0, 1);
        Draw(core, app);
        GalleryPageCore.Text(core, $"page {_page} / {Pages - 1}   N / P or PgDn / PgUp: page   Esc: quit", 12, 612, 16, 0xC0C0C0);
        GalleryPageCore.EndFrame(core);
    }

    private void Draw(gameSystem core, gameSystem.GameLib app)
    {
        switch (_page)
        {
            case 0:
                for (int mode = 0; mode < 4; mode++)
                {
                    core.party_stat_draw(app, mode >= 2 ? 1 : -1, 0, mode, -1, 0, 10 + 148 * mode - LayoutData.GetLayout().btlChrStatusLayoutData.wep_btn_y, 100, 0);
                    GalleryPageCore.Text(core, $"kind {GDAT.draw_data_tbl[mode]}", 8, 14 + 148 * mode, 14, 0xFFFF80);
                }
                break;
            case 1:
            case 2:
            case 3:
                core.MenuItemUseDraw(app);
                break;
            case 4:
                Widgets(core, app);
                break;
            case 5:
                app.msgIcon = core.get_item_icon(0);
                core.dialog_style_msg_draw(app, core.GetItemName(app, 0) + GTEXT1.TEXT1.no[3637], 15);
                app.msgIcon = -1;
                break;
            case 6:
                PadPage(core, app);
                break;
            case 7:
                core.menu_chart_draw(app);
                GalleryPageCore.Text(core, $"chart {_chart} page {app.menu_chart_cnt + 1} / {GDAT.MenuChart[_chart].Length}   Left / Right: chart   Enter or click: next page", 12, 452, 16, 0xFFFF80);
                break;
        }
    }

    private static void Widgets(gameSystem core, gameSystem.GameLib app)
    {
        core.MenuButtonDraw(app, 40, 40, GDAT.menu_item_tbl[6][0], GTEXT1.TEXT1.no[402], 20, 100, false, false, 18);
        core.MenuButtonDraw(app, 130, 40, GDAT.menu_item_tbl[9][0], "Items", 21, 100, true, false, -2);
        core.MenuButtonDraw(app, 220, 40, GDAT.menu_item_tbl[10][0], "Grey", 22, 25, false, false, 999);
        core.text_button_draw(app, "Text button", 340, 50, 200, 36, false, 23, 100);
        core.text_button_draw(app, "Active", 560, 50, 200, 36, true, 24, 100);
        core.text_button_draw(app, "Greyed", 780, 50, 200, 36, false, 25, 25);
        core.text_button_draw(app, "Sized 24", 340, 110, 240, 44, 32, false, 26, 24);
        core.DrawStartButton(app, 158, 620, 110, 27, 0, 100, 100);
        core.MenuScrollbarDraw(app, 1060, 40, 400, 40, 8, 12);
        core.MenuScrollbarDraw(app, 1090, 40, 400, 4, 8, 0);
        for (int t = 0; t < 3; t++)
        {
            core.MenuLineImgDraw(app, 40, 220 + 40 * t, 600, t);
            GalleryPageCore.Text(core, $"divider {t}", 660, 212 + 40 * t, 14, 0xC0C0C0);
        }
        for (int c = 0; c < 3; c++) core.minus_draw_imgF(app, 200 + 200 * c, 360, 4, 0, 16, c);
        core.minus_draw_imgF(app, 800, 360, 4, 0, 16, 5);
        core.shop_count_arrow_draw(app, 300, 420, 60, 100);
        core.stat_gauge_draw_sub(app, 1, 1000, 500, 430, 0, core.get_ptn_width(app, GDAT.gage_ptn[0, 0]), 200, 100, 100);
        core.stat_gauge_draw_sub(app, 500, 1000, 500, 450, 1, core.get_ptn_width(app, GDAT.gage_ptn[1, 0]), 200, 100, 100);
        core.stat_gauge_draw_sub(app, 1000, 1000, 500, 470, 2, core.get_ptn_width(app, GDAT.gage_ptn[2, 0]), 200, 100, 100);
        core.DrawSpPoint(app, 2, 760, 440);
    }

    private static void PadPage(gameSystem core, gameSystem.GameLib app)
    {
        core.fillRectRGB(44, 170, 426, 440, unchecked((int)0x40FFFFFF), 0, 1);
        int a = app.sys_save[SysSave.OverlayOpacity], k = app.sys_save[SysSave.FieldIconOpacity];
        core.text_button_draw(app, $"Pad opacity {a} %", 600, 300, 300, 44, core.battle.selPos == 0 && core.battle.selGrp == 1, gameSystem.PAD_ALPHA_KEY, 100);
        core.text_button_draw(app, $"Key opacity {k} %", 600, 360, 300, 44, core.battle.selPos == 1 && core.battle.selGrp == 1, gameSystem.KEYS_ALPHA_KEY, 100);
        GalleryPageCore.Text(core, core.battle.selGrp == 1 ? "moving: drag or arrows; Esc stops" : "idle: drag the pad or press left/right; Esc stores and leaves", 600, 240, 16, 0xFFFFFF);
        GalleryPageCore.Text(core, $"offset {app.Field.selEqu}, {app.genCnt}", 600, 430, 16, 0xFFFF80);
        core.menu_setting_draw(app);
    }

    /// <summary>True when the arguments ask for this page; the exit code is then in <paramref name="exitCode"/>.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        int at = Array.IndexOf(args, "--gallery");
        if (at < 0 || at + 1 >= args.Length || args[at + 1] != "core-menus") return false;
        var rest = args.ToList();
        rest.RemoveRange(at, 2);
        int page = 0, game = 1;
        if (!GalleryPageCore.TakeNumber(rest, "--page", 0, Pages - 1, ref page) || !GalleryPageCore.TakeNumber(rest, "--game", 1, 2, ref game))
        {
            exitCode = 2;
            return true;
        }
        exitCode = GalleryPageCore.Run(rest, (engine, language) =>
        {
            var g = engine.Scene.Create("CoreMenusGallery").AddComponent<CoreMenusGallery>();
            (g.Page, g.Game, g.Language) = (page, game, language);
        });
        return true;
    }
}
