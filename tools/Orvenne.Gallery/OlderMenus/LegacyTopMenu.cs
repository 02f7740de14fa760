using Orvenne.GDATA;
using Orvenne.Legacy;

namespace Orvenne.Gallery.OlderMenus;

/// <summary>
/// The older top menu on the developer page (its start, and <c>--open top</c>): the main tab column 22 on
/// the left, the sub-column of the chosen tab sliding out beside it (column 23 under tab 0, column 24 under
/// tab 1), and a panel for each party member (up to six). Each menu index opens the family's menu of
/// <see cref="MenuTable"/> through the chooser's openers; a locked index, or one whose menu is not built,
/// answers with the frame's message dialog. Keys: Up/Down the tab, Right into the sub-column or onto the
/// panels, Left back, decide opens (a member's panel opens its equipment), back folds the sub-column, then
/// closes the menu with its closing movement. Every tab and panel is a touch key as well.
/// </summary>
public sealed class LegacyTopMenu
{
    /// <summary>Touch keys: main tab i is <see cref="MainKey"/> + i, sub-tab i <see cref="SubKey"/> + i; panels are 30 + place.</summary>
    public const int MainKey = 40, SubKey = 46;

    /// <summary>The money, play-time and drop-boost line at the foot of the panels.</summary>
    public const int MoneyX = 530, MoneyY = 594;

    /// <summary>Where the columns and the panels stand, and the panels' size and gaps.</summary>
    public const int TabX = 20, TabY = 36, SubX = 100, PanelX = 186, PanelY = 36, PanelW = 300, PanelH = 262, GapX = 14, GapY = 14;

    /// <summary>
    /// Menu index to the family's menu (a row name of the chooser); a main tab with a sub-column has none.
    /// 0 System (sub-column 23), 1 Party (sub-column 24), 2 Arena, 3 Shop, 4 Quest, 5 Item; 6-11 Save, Load,
    /// Options, Help, Information, Warp; 12-13 Formation, Tactics.
    /// </summary>
    public static readonly string?[] MenuTable =
    [
        null, null, "Arena", "Shop", "Quest", "Item",
        "Save", "Load", "Options", "Help", "Information", "Warp",
        "Formation", "Tactics",
    ];

    /// <summary>The sub-column of each main tab (0 none).</summary>
    public static int SubColumn(int mainTab) => mainTab switch { 0 => 23, 1 => 24, _ => 0 };

    private static string L(string en, string ja) => LegacyMenuChooser.L(en, ja);

    private readonly gameSystem _core;
    private readonly gameSystem.GameLib _app;
    private gameSystem.DialogData _dialog;
    private bool _message, _closing;

    /// <summary>Where the cursor is: 0 the main column, 1 the sub-column, 2 the panels.</summary>
    public int Column { get; private set; }

    /// <summary>The main tab, the sub-tab and the panel under the cursor.</summary>
    public int Main { get; private set; }
    public int Sub { get; private set; }
    public int Panel { get; private set; }

    /// <summary>True while the frame's message dialog answers a locked or unbuilt entry.</summary>
    public bool MessageShown => _message;

    /// <summary>The menu index opened last (-1 none), for the page's tests.</summary>
    public int LastOpened { get; private set; } = -1;

    private LegacyTopMenu(gameSystem core, gameSystem.GameLib app)
    {
        _core = core;
        _app = app;
    }

    /// <summary>Pushes the top menu: its opening state (sub-columns folded, no movement) and the party panels' faces.</summary>
    public static LegacyTopMenu Open(gameSystem core, gameSystem.GameLib app)
    {
        var m = new LegacyTopMenu(core, app);
        for (int c = core.player_num_get(app, 0, -1); c < 6; c++) LegacyMenusGallery.Join(core, app, c);
        if (!core.drop_item_use_time_chk(app)) core.drop_item_use_time_save(app);    // a drop boost running on the money line
        app.Menu.isSubTabDraw = false;
        app.Menu.subTabMoveXTime = app.Menu.subTabMoveYTime = app.Menu.subTabCloseTime = 0;
        app.Menu.topMenuSelX = 0;
        app.menuBackFadeTime = 0;
        core.MenuActTimeClear(app);
        core.SetChrUseZokuTbl(app);
        core.image_ptn_set_name_png(app, "set", 59, Orvenne.Patterns.SystemPatterns.st_bup_p_ptn, 1587, 13, 120);
        core.add_menu(m.Ctrl, m.Draw, m.Ret, false, null, null);
        return m;
    }

    private int Members => Math.Clamp(_core.player_num_get(_app, 0, -1), 0, 6);

    private bool Still => _app.Menu.subTabMoveYTime == 0 && _app.Menu.subTabCloseTime == 0 && _app.Menu.subTabMoveXTime == 0;

    /// <summary>The menu index of the cursor's tab in its column.</summary>
    public int CursorIndex => Column == 1 ? gameSystem.subMenuTop[_core.selMnuKeep] + Sub : Main;

    private void Ctrl(gameSystem.GameLib app)
    {
        var core = _core;
        if (app.Menu.subTabMoveYTime > 0) app.Menu.subTabMoveYTime--;
        else if (app.Menu.subTabCloseTime > 0 && --app.Menu.subTabCloseTime == 0) app.Menu.isSubTabDraw = false;
        if (_closing)
        {
            if (app.menuBackFadeTime < 0) app.menuBackFadeTime++;
            if (core.MenuActTimeEndChk(app) == 0) core.MenuActTimeCtrl(app);
            else if (app.menuBackFadeTime == 0)
            {
                core.MenuActTimeClear(app);
                core.kill_menu(app);
            }
            return;
        }
        if (_message)
        {
            if (!core.get_ok_key(app) && !core.OnCancel(app)) return;
            core.OnSoundOK(app);
            _message = false;
            return;
        }
        if (!Still) return;
        if (core.OnCancel(app))
        {
            core.OnSoundCancel(app);
            Back();
            return;
        }
        for (int i = 0; i < 6; i++)
            if (core.OnTap(app, 1L << (MainKey + i))) { Column = 0; Main = i; Choose(); return; }
        if (app.Menu.isSubTabDraw)
            for (int i = 0; i < 6; i++)
                if (core.OnTap(app, 1L << (SubKey + i))) { Column = 1; Sub = i; Choose(); return; }
        for (int i = 0; i < Members; i++)
            if (core.OnTap(app, 1L << (gameSystem.TOP_PANEL_KEY + i))) { Column = 2; Panel = i; Choose(); return; }
        if (core.OnSelect(app)) { Choose(); return; }
        if (core.OnHoldUpKey(app)) Step(-1);
        else if (core.OnHoldDownKey(app)) Step(1);
        else if (core.OnRightKey(app)) Sideways(1);
        else if (core.OnLeftKey(app)) Sideways(-1);
        app.Menu.topMenuSelX = Column == 2 ? Panel + 1 : 0;
    }

    private int ColumnCount => Column switch
    {
        0 => GDAT.menuTabIconTbl.Row(gameSystem.TOP_MENU_TAB_ID).Length / 2,
        1 => GDAT.menuTabIconTbl.Row(SubColumn(_core.selMnuKeep)).Length / 2,
        _ => Math.Max(1, Members),
    };

    private void Step(int d)
    {
        int n = ColumnCount;
        _core.OnSoundCur(_app);
        if (Column == 0) Main = (Main + d + n) % n;
        else if (Column == 1) Sub = (Sub + d + n) % n;
        else if (Panel + 3 * d >= 0 && Panel + 3 * d < n) Panel += 3 * d;
    }

    private void Sideways(int d)
    {
        _core.OnSoundCur(_app);
        if (Column == 2)
        {
            int col = Panel % 3 + d;
            if (col < 0) Column = _app.Menu.isSubTabDraw ? 1 : 0;
            else if (col <= 2 && Panel + d < Members) Panel += d;
            return;
        }
        if (d < 0) { if (Column == 1) Column = 0; return; }
        if (Column == 0 && _app.Menu.isSubTabDraw) Column = 1;
        else if (Members > 0) { Column = 2; Panel = Math.Min(Panel, Members - 1); }
    }

    /// <summary>Decide on the cursor: a main tab with a sub-column unfolds it; an entry opens its menu; a panel its member's equipment.</summary>
    public void Choose()
    {
        var core = _core;
        if (Column == 2)
        {
            core.OnSoundOK(_app);
            LegacyEquipMenus.Fixture(core, _app);
            EquipmentScreen.Open(core, _app, Panel);
            return;
        }
        int index = CursorIndex;
        if (core.IsMenuLock(_app, index))
        {
            core.OnSoundCancel(_app);
            Message(L("This menu cannot be opened yet.", "このメニューはまだ開けません。"));
            return;
        }
        if (Column == 0 && SubColumn(Main) != 0)
        {
            core.OnSoundOK(_app);
            if (_app.Menu.isSubTabDraw && core.selMnuKeep == Main) { Column = 1; return; }
            core.selMnuKeep = Main;
            _app.Menu.isSubTabDraw = true;
            _app.Menu.subTabMoveYTime = 9;
            _app.Menu.subTabCloseTime = 0;
            Column = 1;
            Sub = 0;
            return;
        }
        string? name = (uint)index < (uint)MenuTable.Length ? MenuTable[index] : null;
        if (name != null && LegacyMenuChooser.Openers.TryGetValue(name, out var opener))
        {
            core.OnSoundOK(_app);
            LastOpened = index;
            opener.Open(core, _app);
            return;
        }
        core.OnSoundCancel(_app);
        Message(L((name ?? "This") + " menu: not built yet.", (name ?? "この") + "メニュー：まだありません。"));
    }

    private void Message(string line)
    {
        _dialog = new gameSystem.DialogData([line], [], 0);
        _message = true;
    }

    /// <summary>Back: out of the panels or the sub-column (folding it), else the closing movement, after which the menu pops.</summary>
    public void Back()
    {
        if (Column == 2) { Column = _app.Menu.isSubTabDraw ? 1 : 0; return; }
        if (_app.Menu.isSubTabDraw)
        {
            _app.Menu.subTabCloseTime = 6;
            _app.Menu.subTabMoveYTime = 0;
            Column = 0;
            Main = _core.selMnuKeep;
            return;
        }
        _closing = true;
        _core.TopMenuEndAnimeSet(_app);
    }

    /// <summary>True once the closing movement has started.</summary>
    public bool Closing => _closing;

    private void Draw(gameSystem.GameLib app)
    {
        var core = _core;
        int fade = app.menuBackFadeTime < 0 ? 96 * -app.menuBackFadeTime / 8 : 96;
        core.fillRectRGB(-core.screen_ofx, -core.screen_ofy, 1136 + 2 * core.screen_ofx, 640 + 2 * core.screen_ofy, fade << 24, 0, 0);
        // The closing movement: counter k runs 0 -> 10; the columns slide left and each panel drops away with it.
        float slide = _closing ? app.menuActTime[0] * 24f : 0;
        bool keys = !_message && !_closing;
        core.TopMenuTabDraw(app, TabX - slide, TabY, gameSystem.TOP_MENU_TAB_ID, keys ? MainKey : 0, Main, true, Column != 0, Column == 1);
        if (app.Menu.isSubTabDraw)
        {
            int col = SubColumn(core.selMnuKeep);
            if (col != 0) core.TopMenuTabDraw(app, SubX - slide, TabY + gameSystem.TOP_TAB_PITCH * core.selMnuKeep, col, keys ? SubKey : 0, Sub, Column == 1, false, false);
        }
        bool wasDialog = app.dialogFlg != 0;
        if (!keys) app.dialogFlg = 1;    // the panels' touch keys rest under a dialog and while closing
        for (int i = 0; i < Members; i++)
        {
            int t = _closing ? Math.Max(0, (int)app.menuActTime[Math.Min(i, 5)]) : 0;
            float x = PanelX + (PanelW + GapX) * (i % 3), y = PanelY + (PanelH + GapY) * (i / 3) + t * 40;
            core.setClipPush();
            core.setClip((int)x, (int)y, PanelW + 4, PanelH + 4);
            core.TopMenuCharaDraw(app, core.GetCharaID(app, i), x, y, i);
            core.setClipPop();
        }
        if (!keys && !wasDialog) app.dialogFlg = 0;
        core.window_draw(app, MoneyX - 16, MoneyY - 4, 600, 44, 16, 1, 100, 100);
        core.menu_time_gold_drawF(app, MoneyX, MoneyY, 0, false);
        GalleryPageCore.Text(core, L("Up/Down: tab   Right: sub-menu or party", "上下：タブ　右：サブメニュー・パーティ"), PanelX, 596, 16, 0xE0E0E0);
        GalleryPageCore.Text(core, L("Enter: open   Esc: back (the chooser lies under this menu)", "決定：開く　Esc：戻る（下に選択画面）"), PanelX, 616, 16, 0xE0E0E0);
        if (_message) core.menu_dialog_draw(app, _dialog);
    }

    // Unwinding the whole stack pops the menu at once, without its movement.
    private void Ret(gameSystem.GameLib app)
    {
        _message = false;
        _core.MenuActTimeClear(app);
        app.menuBackFadeTime = 0;
        _core.kill_menu(app);
    }
}
