using Orvenne.App;

namespace Orvenne;

// The front end: start picture, title picture, the title menu, the mapping from a title choice to
// the next phase, the game selection, the start menu and the end dialog.
public partial class gameSystem
{

    // What the title's refusal box says when Continue or Load has nothing it can load.
    private string titleRefusal = "";

    /// <summary>
    /// The title's line when choice <paramref name="sel"/> (1 Continue, 2 Load) finds nothing to load: which
    /// record is damaged when one is there but refused, else the game's "no saved data" line.
    /// </summary>
    public string TitleRefusalLine(GameLib app, int sel)
    {
        if (sel == 1 && RecordLength(QUICK_SAVE_RECORD) >= 0)
            return japan ? "クイックセーブが　こわれているため　ロードできません。" : "The quick save is damaged and cannot be loaded.";
        if (sel == 2)
        {
            var slots = new List<string>();
            for (int i = 0; i < 10; i++)
                if (app.Menu.save_slot_damaged[i]) slots.Add((i + 1).ToString());
            if (slots.Count > 0)
            {
                string names = string.Join(japan ? "、" : ", ", slots);
                return japan ? $"データ{names}は　こわれているため　ロードできません。"
                    : slots.Count == 1 ? $"Data Slot {names} is damaged and cannot be loaded."
                    : $"Data Slots {names} are damaged and cannot be loaded.";
            }
        }
        return TEXT1.no[175];
    }

    public bool AnySlotHoldsData(GameLib app)
    {
        for (int i = 0; i < 10; i++)
            if (app.sav_tmp_dat[i] is { } row && row[0] != 0) return true;
        return false;
    }

    public static bool Decide(GameLib app) => (app.joyTrg & KeyDecide) != 0;

    /// <summary>The front end's decision: the decide trigger, or the press edge of a keyboard or pad decide key.</summary>
    public static bool FrontDecide(GameLib app) => ((app.joyTrg | app.joyNowTrg) & KeyDecide) != 0;
    public static bool BackKey(GameLib app) => (app.joyTrg & 256) != 0 || (app.joyOldOffTrg & 256) != 0;

    public void init_start_draw(GameLib app, int mode)
    {
        FillScreen(app, 0xFFFFFF);
        if (shared_data.all_img[12] >= 0)
            SprReqSubZoomF(12, 0, 0, 0, 0, tex_getWidth(12), tex_getHeight(12), 0, 0,
                1136f / Math.Max(1, tex_getWidth(12)), 640f / Math.Max(1, tex_getHeight(12)), 0, 0, 0, 100, 100);
    }

    public void init_start_end(GameLib app)
    {
        image_delete(app, 12);
        shared_data.sys_tex_font[12] = -1;
        ModelSlots.res_unload_req_flg = 1;
    }

    public void draw_title(GameLib app)
    {
        FillScreenBlack(app);
        if (shared_data.all_img[3] >= 0)
            SprReqSubZoomF(3, -screen_ofx, 0, 0, 0, tex_getWidth(3), tex_getHeight(3), 0, 0,
                (1136f + 2 * screen_ofx) / Math.Max(1, tex_getWidth(3)), 640f / Math.Max(1, tex_getHeight(3)), 0, 0, 0, 100, 100);
        app.logo_cnt = -1;
        if (app.titleAnimTime <= 9 && app.gamPha is not (18 or 19 or 21 or 55 or 57) && shared_data.all_img[4] >= 0)
        {
            int w = tex_getWidth(4), h = tex_getHeight(4);
            SprReqSubZoomF(4, 568 - w / 2, screen_ofy + 608 - h, 0, 0, w, h, 0, 0, 1, 1, 0, 0, 0, 100 - 5 * app.titleAnimTime, 100);
        }
    }

    /// <summary>The title menu labels (English first): selection, label index, position and touch key.</summary>
    public static readonly (int Sel, int Label, int X, int Y, int Key)[] TitleButtons =
    [
        (1, 0, 23, 493, 26), (5, 1, 248, 493, 19), (4, 3, 248, 367, 15),
        (0, 4, 23, 367, 14), (2, 5, 23, 430, 16), (3, 6, 248, 430, 17),
    ];

    public bool TitleChoiceEnabled(GameLib app, int sel) => sel switch
    {
        1 => game_q_save_data == 1,
        2 => app.ttlDsp,
        _ => true,
    };

    private void pha_title(GameLib app)
    {
        if (game_q_save_data == -1) game_q_save_data = quick_save_chk(app) ? 1 : 0;
        bgm_req(app, 0, 0);
        draw_title(app);
        // From its first frame the title renders the glyphs of the names a message can put in from the tables a slice
        // a frame (about the time of its fade-in; the game selection and the start menu go on with it), so that no frame
        // spends it whole and the first map load does not spend it; a map load finishes what is left when the player
        // leaves early.
        TableNamesWarmUpStep(app);
        int x = 480;
        int first = japan ? 158 : 166;
        foreach (var b in TitleButtons)
        {
            bool on = TitleChoiceEnabled(app, b.Sel);
            int key = app.titleDataLoadErr != 0 ? 0 : b.Key;
            bool cur = app.selNum == b.Sel;
            window_draw(app, x + b.X, b.Y, 210, 46, cur ? 0x800020 : 32, 1, 100, 100);
            __setColor(app, !on ? 0x808080 : cur ? 0xFFFF00 : 0xFFFFFF);
            // The Latin capitals of the labels are drawn larger, so that they stand as tall as the kana.
            set_font_type2(japan ? 18 : 26);
            drawStringCenter(TEXT1.no[first + b.Label], x + b.X + 105, b.Y + (japan ? 12 : 10));
            set_font_type2(18);
            if (key != 0) sys_key_req(key, x + b.X, b.Y, 210, 46, 1, 2, false);
        }
        if (app.titleDataLoadErr != 0)
        {
            window_draw(app, 226, 270, 684, 100, 0x20000, 1, 100, 100);
            __setColor(app, 0xFFFFFF);
            drawStringCenter(titleRefusal.Length > 0 ? titleRefusal : TEXT1.no[175], 568, 308);
            if (FrontDecide(app) || BackKey(app))
            {
                snd_req_sub(app, 27, 1);
                app.titleDataLoadErr = 0;
                app.selNum = app.returnIcadeCursor is >= 0 and < 5 ? app.returnIcadeCursor : 0;
            }
            TitleFade(app);
            return;
        }
        if (app.titleDataLoadErr == 0) TitleLinkButtonsDraw(app);
        if (TitleLinks(app) && app.gamPha != PHA_TITLE)
        {
            TitleFade(app);
            return;
        }
        if (app.fade_cnt <= 0 && app.otoiawase_ok())
        {
            int chosen = -1;
            foreach (var b in TitleButtons)
                if (Released(app, b.Key)) chosen = b.Sel;
            if ((app.joyCnt & (_KEY_DIR_UP | _KEY_DIR_DOWN | _KEY_DIR_RIGHT | _KEY_DIR_LEFT)) != 0)
                MoveTitleCursor(app);
            if (chosen < 0 && FrontDecide(app)) chosen = app.selNum;
            if (chosen >= 0)
            {
                app.selNum = chosen;
                if ((chosen == 2 && !app.ttlDsp) || (chosen == 1 && game_q_save_data != 1))
                {
                    snd_req_sub(app, 27, 1);
                    app.titleDataLoadErr = 1;
                    titleRefusal = TitleRefusalLine(app, chosen);
                    app.returnIcadeCursor = chosen;
                    app.dialogAniTime = 0;
                }
                else
                {
                    app.joy_wait = 2;
                    app.continue_flg = 0;
                    snd_req_sub(app, 27, 1);
                    changeNextPhasePhaTit(app, chosen, false);
                }
            }
        }
        TitleFade(app);
    }

    // Cursor moves of the title grid: columns (0,2,1) and (4,3,5).
    private static readonly int[][] Grid = [[0, 2, 1], [4, 3, 5]];

    private void MoveTitleCursor(GameLib app)
    {
        int col = app.selNum is 3 or 4 or 5 ? 1 : 0;
        int row = Array.IndexOf(Grid[col], app.selNum);
        if (row < 0) row = 0;
        if ((app.joyCnt & _KEY_DIR_UP) != 0) row = (row + 2) % 3;
        if ((app.joyCnt & _KEY_DIR_DOWN) != 0) row = (row + 1) % 3;
        if ((app.joyCnt & (_KEY_DIR_RIGHT | _KEY_DIR_LEFT)) != 0) col ^= 1;
        app.selNum = Grid[col][row];
        snd_req_sub(app, 26, 1);
    }

    private void TitleFade(GameLib app)
    {
        if (app.fade_cnt > 0)
        {
            CoverBlack(app.fade_cnt * 255 / 90);
            app.fade_cnt = Math.Max(0, app.fade_cnt - 3);
        }
        else if (app.titleAnimTime > 0) app.titleAnimTime--;
    }

    /// <summary>Turns a title choice into the next phase.</summary>
    public void changeNextPhasePhaTit(GameLib app, int selNum, bool isTitle)
    {
        switch (selNum)
        {
            case 0:
                app.gamPha = PHA_GAME_SELECT;
                app.start_orven2 = false;
                app.carry_over_slot = -1;
                app.sftKeyChg = 2;
                app.selAsk = app.selOpt = app.selOptKeep = 0;
                break;
            case 1:
                // The quick save is checked whole before the title lets anything go: a damaged one keeps
                // the title as it is, with Continue off.
                if (SlotLoadFault(QUICK_SAVE_SLOT) is { } why)
                {
                    EngineLog.Warn($"Continue: the quick save cannot be loaded ({why}); the title stays");
                    game_q_save_data = 0;
                    app.titleDataLoadErr = 1;
                    titleRefusal = TitleRefusalLine(app, 1);
                    app.returnIcadeCursor = 1;
                    break;
                }
                bgm_stop(app);
                snd_stop(app, 0);
                foreach (int i in new[] { 2, 3, 10, 21, 20, 35, 36, 37, 38, 4, 14 }) image_delete(app, i);
                LoadGame(app, 100, false);
                ena_name_chk(app);
                not_flip_cnt = 2;
                break;
            case 2:
                app.selMnu = 0; app.gamPha = PHA_TITLE_SYSTEM_OPEN; app.title_jump = 1; not_flip_cnt = 0;
                app.menuBackFadeTime = 8;
                break;
            case 3:
                app.sftKeyChg = 0; app.selMnu = 0; app.selOpt = 0; app.gamPha = PHA_TITLE_OPTION_OPEN; app.title_jump = 1;
                not_flip_cnt = 0; app.menuBackFadeTime = 8;
                break;
            case 4:
                app.sftKeyChg = 0; app.selMnu = 0; app.gamPha = PHA_TITLE_HELP_OPEN; app.title_jump = 1; app.menuBackFadeTime = 8;
                break;
            case 5:
                app.gamPha = PHA_REVIEW_INIT; app.title_jump = 1; not_flip_cnt = 1;
                break;
        }
    }

    // ---- game selection ----

    private void pha_game_select(GameLib app)
    {
        bgm_req(app, 0, 0);
        TableNamesWarmUpStep(app);
        GameSelectCtrl(app);
        if (app.gamPha == PHA_GAME_SELECT) GameSelectDraw(app);
    }

    public void GameSelectCtrl(GameLib app)
    {
        if (app.selOptKeep > 0) { app.selOptKeep--; return; }
        if (BackKey(app))
        {
            snd_req_sub(app, 27, 1);
            if (app.selOpt != 0) app.selOpt = 0;
            else { app.sftKeyChg = 0; app.gamPha = PHA_TITLE_INIT; app.returnIcadeCursor = 0; }
            return;
        }
        int buttons = app.selOpt != 0 ? NoticeButtons(app) : 2;
        int touched = Released(app, 14) ? 0 : Released(app, 15) ? 1 : buttons > 2 && Released(app, 16) ? 2 : -1;
        bool confirm = false;
        if (touched >= 0)
        {
            if (app.selOpt != 0) app.selOptSta = touched; else app.selAsk = touched;
            confirm = true;
        }
        else if ((app.joyCnt & (_KEY_DIR_RIGHT | _KEY_DIR_LEFT)) != 0)
        {
            snd_req_sub(app, 26, 1);
            int step = (app.joyCnt & _KEY_DIR_RIGHT) != 0 ? 1 : buttons - 1;
            if (app.selOpt != 0) app.selOptSta = (app.selOptSta + step) % buttons; else app.selAsk ^= 1;
        }
        else if (FrontDecide(app)) confirm = true;
        if (!confirm) return;
        snd_req_sub(app, 27, 1);
        if (app.selOpt == 0)
        {
            app.selOpt = 1; app.selOptSta = 1; app.selOptKeep = 4;
            // The second game's notice offers to carry over completed data of the first game, when a slot holds some.
            app.carry_over_offer = app.selAsk == 1 ? CompletedFirstGameSlot(app) : -1;
            return;
        }
        app.selOpt = 0; app.selOptKeep = 0;
        if (app.selOptSta == 0) return;
        if (app.selAsk == 1) app.start_orven2 = true;
        app.carry_over_slot = app.selOptSta == 2 ? app.carry_over_offer : -1;
        app.gamPha = PHA_START_MENU;
        start_menu_init(app);
    }

    // The notice's buttons: "Not Now", the start, and for the second game with completed first-game data the carry-over.
    private static int NoticeButtons(GameLib app) => app.selAsk == 1 && app.carry_over_offer >= 0 ? 3 : 2;

    public void GameSelectDraw(GameLib app)
    {
        draw_title(app);
        string[] names = japan ? ["オルヴェンヌ I", "オルヴェンヌ II"] : ["Orvenne I", "Orvenne II"];
        for (int i = 0; i < 2; i++)
        {
            int x = 98 + 536 * i;
            bool cur = app.selAsk == i;
            window_draw(app, x, 336, 404, 120, cur ? 0x800020 : 32, 1, 100, 100);
            __setColor(app, cur ? 0xFFFF00 : 0xFFFFFF);
            // The two games' names fill their buttons: a title-sized face, not the menus' text size.
            int prev = setFont(0, 40);
            drawStringCenter(names[i], x + 202, 374);
            setFont(0, prev);
            if (app.selOpt == 0) sys_key_req(14 + i, x - 20, 316, 444, 160, 1, 2, false);
        }
        if (app.selOpt == 0) return;
        req_flush(1, false, 0);
        g2d_req_init(CurrentLayerZoom, -1);
        int k = app.selOptKeep, wdt = (6 - k) * 189, n = NoticeButtons(app), extra = n > 2 ? 36 : 0;
        // The notice's box keeps its text and footnote inside the inner frame (26 pixels in from the edge).
        window_draw(app, 568 - wdt / 2, 190 + 20 * k, wdt, 290 - 40 * k + extra, 0x20000, 1, 100, 100);
        if (k != 0) return;
        const int c = 210;
        __setColor(app, 0xFFFFFF);
        drawStringCenter(TEXT1.no[3682], 568, c + 22);
        drawStringCenter(TEXT1.no[3683], 568, c + 56);
        drawStringCenter(TEXT1.no[3684], 568, c + 90);
        string start = app.selAsk == 1 ? TEXT1.no[3680] : (japan ? "【I】から始める" : "Start from I");
        string[] labels = [TEXT1.no[3679], start, japan ? "【I】を引き継ぐ" : "Carry Over I"];
        int x0 = 568 - (214 * n + 6 * (n - 1)) / 2;
        for (int i = 0; i < n; i++)
        {
            bool cur = app.selOptSta == i;
            int x = x0 + 220 * i;
            window_draw(app, x, c + 146, 214, 46, cur ? 0x800020 : 32, 1, 100, 100);
            __setColor(app, cur ? 0xFFFF00 : 0xFFFFFF);
            drawStringCenter(labels[i], x + 107, c + 158);
            sys_key_req(14 + i, x, c + 146, 214, 46, 1, 2, false);
        }
        __setColor(app, 0x11D17D);
        drawStringCenter(TEXT1.no[3681], 568, c + 206);
        if (n < 3) return;
        __setColor(app, 0xFFFFFF);
        int slot = app.carry_over_offer + 1;
        drawStringCenter(japan ? $"データ{slot}に【I】のクリアデータがあります。引き継いで【II】を始められます。"
            : $"Data Slot {slot} holds completed data of I: it can be carried over into II.", 568, c + 240);
    }

    // ---- start menu ----

    public void start_menu_init(GameLib app)
    {
        app.sftKeyChg = 2;
        app.startOptionIdx = 0;
        app.startOptionData[0] = 1;
        // The new-game options screen over the title (layer 0, phase 0, a layer fade).
        JkGUI.Bridge.FadeSpeed = 10;
        if (!JkGUI.Bridge.IsActive) JkGUI.Bridge.Instance.JkGUIBegin(JkGUI.Config.EPrefab.Title06_newgame00, 0, 0, JkGUI.ETransition.FadeLayer);
    }

    private void pha_start_menu(GameLib app)
    {
        bgm_req(app, 0, 0);
        TableNamesWarmUpStep(app);
        start_menu_draw(app);
        start_menu_ctrl(app);
    }

    public void start_menu_draw(GameLib app) => StartMenuScreen(app);

    public void start_menu_ctrl(GameLib app)
    {
        if (app.gamPha != PHA_START_MENU) return;
        if (BackKey(app))
        {
            snd_req_sub(app, 27, 1);
            app.gamPha = PHA_GAME_SELECT;
            app.start_orven2 = false;
            app.carry_over_slot = -1;
            JkGUI.Bridge.Instance.JkGUIEnd(JkGUI.ETransition.None, false);
        }
    }

    /// <summary>The start of a new game (the last entry, -1) or a step of one of the start options.</summary>
    public void SelectNewGame(GameLib app, int index, bool add)
    {
        if ((uint)index >= (uint)ini_opt_tbl.Length) return;
        if (ini_opt_tbl[index] != -1)
        {
            NewGameOptionStep(app, index, add);
            return;
        }
        CHK_GSYS.setQuality(app.sys_save[SysSave.Quality]);
        app.qualityLevelSetFlg = true;
        snd_stop(app, 0);
        foreach (int i in TitleFreedImages) image_delete(app, i);
        int carry = app.start_orven2 ? app.carry_over_slot : -1;
        app.carry_over_slot = -1;
        if (carry >= 0)
        {
            app.start_orven2 = false;
            if (CarryOverNewGame(app, carry)) return;
            app.start_orven2 = true;
        }
        app.orven1_flg = true;
        if (app.start_orven2)
        {
            app.start_orven2 = false;
            app.orven1_flg = false;
        }
        // Not the start-up call: the chosen game's field character sheets and pictures are loaded with its
        // tables, so the first game's world played from the second must not be left marked.
        app.orven1_flg2 = false;
        InstallGameTables(app, app.orven1_flg ? 0 : 1, false);
        game_data_init(app);
        app.scr_flg[ScrFlg.Difficulty] = app.sys_save[SysSave.Difficulty];
        CHK_GSYS.setQuality(app.sys_save[SysSave.Quality]);
        NewGameFieldStart(app);
    }

    /// <summary>Images of the title freed when a game starts from it.</summary>
    private static readonly int[] TitleFreedImages = [2, 3, 10, 21, 20, 35, 36, 37, 38, 4, 14];

    /// <summary>
    /// The map-name banner, battle, soft-key, phase, pattern-set and play-time settings with which a
    /// new game (or the change to the second game) goes to the game start.
    /// </summary>
    public void NewGameFieldStart(GameLib app)
    {
        var v = app.scr_hensu;
        app.map_name_idx = v[ScrVar.SavePlace] == 999 ? 0 : v[ScrVar.SavePlace];
        app.map_name_idx2 = v[ScrVar.MapName2];
        app.map_name_cancel = 0;
        app.mini_map_alpha = 255;
        app.map_name_pha = 0;
        app.map_name_cnt = 0;
        app.battle_flg = false;
        app.sftKeyChg = 0;
        app.gamPha = PHA_GAME_START;
        app.image_ptn[1] = (short)(v[ScrVar.Leader] + 85);
        app.startGameTime = currentTimeMillis();
        app.suspendTime = 0;
        msg_rireki_init(app);
        JkGUIEnd();
    }
}
