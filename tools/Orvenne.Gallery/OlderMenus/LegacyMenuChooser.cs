/*
 * Runs a two-tab list as one menu on the core's menu stack. Open registers the family's openers,
 * pushes Ctrl, Draw and Ret as the chooser's callbacks, and may then open a page by name. Ctrl
 * reads input according to _grp (list, leave dialog or notice), and Draw shows the same state,
 * handing out the key numbers whose bits Ctrl tests. The tab in _keys.selTab decides which table
 * the rows come from, so a tab change has to be followed by Rebuild before _scroll.idx is used
 * again.
 */
using Orvenne.GDATA;
using Orvenne.Menu;

namespace Orvenne.Gallery.OlderMenus;

/// <summary>
/// The chooser of the self-drawn menus' developer page, itself a menu of the frame: a header, a tab column
/// (the frame's own pages, the family's menus), a list that scrolls by keys, wheel and drag and changes tab
/// on a sideways flick (sliding the full width), an explanation window, the soft back button with its leave
/// dialog. Each row pushes its menu over the chooser with the stack's fade; Esc closes the top menu.
/// </summary>
public sealed class LegacyMenuChooser
{
    /// <summary>The names <c>--open</c> takes: the chooser, the frame's pages and every registered menu of the family.</summary>
    public static string[] Names
    {
        get
        {
            // Openers is empty until the family has registered, and the command line reads these
            // names before any chooser has been opened.
            RegisterFamily();
            return ["chooser", "top", .. FramePages, .. Openers.Select(o => o.Value.Name)];
        }
    }

    /// <summary>
    /// The family's built menus: the row's English name in <see cref="Family"/> to its <c>--open</c> name and
    /// the step that pushes it over the chooser. Rows without an opener show the "not built yet" notice.
    /// </summary>
    public static readonly Dictionary<string, (string Name, Action<gameSystem, gameSystem.GameLib> Open)> Openers = [];

    /// <summary>
    /// Set by the first RegisterFamily call, so Names and Open can both call it in either order and
    /// the registration still runs once.
    /// </summary>
    private static bool _registered;

    // Each family's pages register their menus here (one line per family file).
    private static void RegisterFamily()
    {
        if (_registered) return;
        _registered = true;
        LegacySkillMenus.Register();
        LegacyItemPages.Register();
        LegacyEquipMenus.Register();
        LegacySystemMenus.Register();
        LegacyRecordMenus.Register();
        LegacyShopMenus.Register();
        LegacyBattlePages.Register();
    }

    /// <summary>
    /// A name's position is both its row on tab 0 and the number OpenPage takes: "finger" is 2,
    /// which gives FingerPage. PageNames has to keep the same order.
    /// </summary>
    private static readonly string[] FramePages = ["dialogs", "slides", "finger", "primitives", "pages"];

    // The family's menus, in their order; each opens from here once it is built.
    private static readonly (string En, string Ja)[] Family =
    [
        ("Item", "アイテム"), ("Skill", "スキル"), ("Tactics", "作戦"), ("Formation", "隊列"), ("Equipment", "装備"),
        ("Shop", "ショップ"), ("Gacha", "ガチャ"), ("Secret shop", "秘密の店"), ("Secret shop (reset)", "秘密の店（リセット）"), ("Premium", "プレミアム"), ("Arena", "闘技場"),
        ("Help", "ヘルプ"), ("Information", "情報"), ("Save", "セーブ"), ("Load", "ロード"), ("Options", "オプション"), ("Warp", "ワープ"),
        ("Item use (supplies list)", "アイテム使用（消耗品一覧）"), ("Paged equipment list", "ページ式装備一覧"),
        ("Save (title)", "セーブ（タイトル）"), ("Load (title)", "ロード（タイトル）"), ("Options (title)", "オプション（タイトル）"),
        ("Help (title)", "ヘルプ（タイトル）"), ("Save character", "セーブキャラ"), ("Quest", "クエスト"), ("Monster book", "モンスター図鑑"),
        ("Shop (weapons and armour)", "ショップ（武器・防具）"), ("Shop (sell)", "ショップ（売却）"), ("Shop (guild)", "ショップ（ギルド）"),
        ("Shop (premium)", "ショップ（プレミアム）"),
        ("Statue", "抗魔の柱"), ("Panel missions", "パネルチャレンジ"), ("Battle results", "戦闘結果"), ("Battle HUD", "バトルHUD"),
    ];

    /// <summary>
    /// Read by the row numbers of FramePages, whose length sets the row count; a name added there
    /// without an entry here would make RowText index past the end.
    /// </summary>
    private static readonly (string En, string Ja, string HelpEn, string HelpJa)[] PageNames =
    [
        ("Dialogs", "ダイアログ", "Choice, OK and message dialogs", "選択・OK・メッセージのダイアログ"),
        ("Page slides", "ページ送り", "Flick or page keys slide the pages", "フリックかページキーでページ送り"),
        ("Finger list", "指スクロール", "Drag, glide and scroll into view", "ドラッグ・慣性・行の表示"),
        ("Drawing parts", "描画部品", "Bars, lines, arrows, buttons, figures", "バー・線・矢印・ボタン・数字"),
        ("Page window", "ページ窓", "Press and lift on a cell; unlock checks", "同じ枠で押して離す・解放判定"),
    ];

    /// <summary>
    /// Bits 14 to 23 are ten list rows, bits 24 and 25 the two tabs, bit 38 the soft button. Draw
    /// gives out the matching key numbers (14 + i, SoftKeyNo), so the two sides must change
    /// together.
    /// </summary>
    public const long ListKeys = 0x3FFL << 14, TabKeys = 0x3L << 24, SoftKey = 1L << 38;
    public const int ListX = 150, ListW = 520, RowH = 56, SoftKeyNo = 38;

    internal static bool Ja => gameSystem.japan;
    internal static string L(string en, string ja) => Ja ? ja : en;

    private readonly gameSystem _core;
    private readonly gameSystem.GameLib _app;
    private readonly ScrollLayoutData _layout = LayoutData.Get().m_itemMenuData.listData;
    private readonly gameSystem.TabData _tabs;
    private gameSystem.KeyData _keys;
    private gameSystem.ScrollData _scroll;
    private gameSystem.DialogData _dialog;
    private int _grp;     // 0 the list, 1 the leave dialog, 2 the "not built" notice

    private LegacyMenuChooser(gameSystem core, gameSystem.GameLib app)
    {
        _core = core;
        _app = app;
        _tabs = new gameSystem.TabData([
            new gameSystem.TabItemData(gameSystem.TabItemData.MODE_ICON, 0, core.get_item_icon(0), -1, 100),
            new gameSystem.TabItemData(gameSystem.TabItemData.MODE_ICON, 1, core.get_item_icon(256), -1, 100),
        ]);
        // The offsets 10 and 24 are distances from the first list key, 14: the tabs start at 24
        // and the soft button is 38.
        _keys = new gameSystem.KeyData([
            new gameSystem.KeyLayerData(gameSystem.KeyLayerData.MODE_LIST, ListKeys, 0, 1, 10),
            new gameSystem.KeyLayerData(gameSystem.KeyLayerData.MODE_LIST, TabKeys, 10, 2, 1),
        ])
        { SOFT_KEY = SoftKey, SOFT_KEY_OFFSET = 24 };
        // Rows reads _keys.selTab, so the key data must be set before the first list is built.
        Rebuild();
    }

    private int Rows => _keys.selTab == 0 ? FramePages.Length : Family.Length;

    /// <summary>
    /// Makes new list and scroll data for the current tab. Keeping the old data would leave an
    /// index such as 20, valid among the family's menus, pointing past the five frame pages.
    /// </summary>
    private void Rebuild()
    {
        var list = new gameSystem.ListData(Rows);
        for (int i = 0; i < Rows; i++) list.Add(new gameSystem.ListItemData { index = i });
        _core.listData = list;
        _scroll = _core.CreateScrollData(_app, list, _layout);
    }

    /// <summary>Opens the chooser over the field (and, with a page's name, that page over it).</summary>
    public static LegacyMenuChooser Open(gameSystem core, gameSystem.GameLib app, string? name)
    {
        RegisterFamily();
        var c = new LegacyMenuChooser(core, app);
        core.MenuStackOpen(app, a =>
        {
            app.sftKeyChg = 2;
            app.sftKeyChg2 = 0;
            core.add_menu(c.Ctrl, c.Draw, c.Ret, false, null, null);
        });
        // Gives -1 for no name and for names that are not frame pages; those are sorted out below.
        int page = name == null ? -1 : Array.IndexOf(FramePages, name);
        // No name counts as "top". "chooser" matches no branch, so the chooser stays alone; for an
        // unmatched name FirstOrDefault gives a tuple whose Open is null and the pattern fails.
        if (name is null or "top") LegacyTopMenu.Open(core, app);
        else if (page >= 0) c.OpenPage(page);
        else if (name != null && Openers.Values.FirstOrDefault(o => o.Name == name).Open is { } open) open(core, app);
        return c;
    }

    /// <summary>Shows tab <paramref name="tab"/> (0 the frame's pages, 1 the family's menus).</summary>
    public void ShowTab(int tab)
    {
        _keys.selTab = Math.Clamp(tab, 0, 1);
        Rebuild();
    }

    private void OpenPage(int page)
    {
        // The arms follow the order of FramePages. The last one takes 4 and anything beyond, so a
        // further page needs its own arm before it.
        LegacyFramePage p = page switch
        {
            0 => new DialogsPage(_core, _app),
            1 => new SlidesPage(_core, _app),
            2 => new FingerPage(_core, _app),
            3 => new PrimitivesPage(_core, _app),
            _ => new PageWindowPage(_core, _app),
        };
        p.Push();
    }

    private void Ctrl(gameSystem.GameLib app)
    {
        var core = _core;
        // While a dialog or notice is up its branch returns in each case, so the list underneath
        // gets no input.
        if (_grp == 1)
        {
            int r = core.dialog_ctrl(app, ref _dialog);
            if (r == 0) return;
            core.OnSoundOK(app);
            // Answers count from 1, with 0 for none yet: 2 is "Leave", the second choice, and any
            // other answer just returns to the list.
            if (r == 2) core.kill_menu(app);
            _grp = 0;
            return;
        }
        if (_grp == 2)
        {
            if (!core.get_ok_key(app)) return;
            core.OnSoundOK(app);
            _grp = 0;
            return;
        }
        // During a slide no other input is read. The tab and its rows are swapped only when
        // menu_flick_ctrl returns true, after it has written the new tab through the ref.
        if (core.IsScroll(app))
        {
            int tab = _keys.selTab;
            if (core.menu_flick_ctrl(app, ref tab, 1))
            {
                _keys.selTab = Math.Clamp(tab, 0, 1);
                Rebuild();
            }
            return;
        }
        int f = core.menu_flick_chk(app, _keys.selTab, 1);
        if (f == 1)
        {
            core.OnSoundCur(app);
            return;
        }
        // The cell counts from the first visible row, so the start index is added; a tap below a
        // short list lands on its last row (start 0, cell 7 on tab 0 gives row 4). This comes
        // before scroll_list_ctrl so that a select in the same frame opens the tapped row.
        if (core.get_tap_key(app, ListKeys, 0, out int cell) && cell >= 0) _scroll.idx = Math.Min(_scroll.GetStartIdx() + cell, Rows - 1);
        int tabBefore = _keys.selTab;
        switch (core.scroll_list_ctrl(app, ref _keys))
        {
            case gameSystem.KeyData.RESULT_ON_CANCEL:
                core.OnSoundCancel(app);
                core.kill_menu(app);
                return;
            case gameSystem.KeyData.RESULT_ON_SOFT:
                core.OnSoundOK(app);
                _dialog = new gameSystem.DialogData([L("Leave the older menus?", "旧メニューを閉じますか？")], [L("Stay", "戻る"), L("Leave", "閉じる")], 0);
                _grp = 1;
                return;
            case gameSystem.KeyData.RESULT_ON_TAB:
                // Choosing the tab already shown keeps the list and its scroll position.
                if (_keys.selTab != tabBefore) Rebuild();
                return;
            case gameSystem.KeyData.RESULT_ON_SELECT:
                core.OnSoundOK(app);
                // Openers is keyed by the English name in both languages, so a registered key must
                // match the Family text exactly; otherwise the row falls through to the notice.
                if (_keys.selTab == 0) OpenPage(_scroll.idx);
                else if (Openers.TryGetValue(Family[_scroll.idx].En, out var opener)) opener.Open(_core, app);
                else
                {
                    var (en, ja) = Family[_scroll.idx];
                    _dialog = new gameSystem.DialogData([L(en + " menu: not built yet.", ja + "メニュー：まだありません。"), L("It opens here once it is built.", "できしだいここから開きます。")], [], 0);
                    _grp = 2;
                }
                return;
        }
        int idx = _scroll.idx;
        if (core.OnHoldUpKey(app)) idx = idx <= 0 ? Rows - 1 : idx - 1;
        else if (core.OnHoldDownKey(app)) idx = idx >= Rows - 1 ? 0 : idx + 1;
        else if (core.OnLeftKey(app) || core.OnRightKey(app))
        {
            // With two tabs, flipping the low bit turns 0 into 1 and 1 into 0, so Left and Right
            // do the same.
            _keys.selTab ^= 1;
            core.OnSoundCur(app);
            Rebuild();
            return;
        }
        // A cursor moved by key sets the scroll position to suit the new row; otherwise the
        // position is updated from the list keys, so one frame does one or the other.
        if (idx != _scroll.idx)
        {
            core.OnSoundCur(app);
            _scroll.idx = idx;
            core.SetScrollPos(app, idx, ref _scroll);
        }
        else core.UpdateScrollPos(app, ref _scroll, ListKeys);
    }

    private string RowText(int n) => _keys.selTab == 0 ? L(PageNames[n].En, PageNames[n].Ja) : L(Family[n].En, Family[n].Ja);

    private void Draw(gameSystem.GameLib app)
    {
        var core = _core;
        bool dialog = _grp != 0;
        // Starts at minus the screen offset and adds it twice to the size, so both margins are
        // covered: an offset of 100 spans -100 to 1236 across.
        core.fillRectRGB(-core.screen_ofx, -core.screen_ofy, 1136 + 2 * core.screen_ofx, 640 + 2 * core.screen_ofy, 0x60000000, 0, 0);
        core.HeaderDraw(app, new gameSystem.HeaderData(core.get_item_icon(0), L("Older menus", "旧メニュー"),
            L("Choose a page or a menu (drag, flick, Left/Right: tabs)", "ページかメニューを選ぶ（ドラッグ・フリック・左右でタブ）")), 0, 0);
        core.menu_tab_draw(app, _tabs, _keys, dialog, 0, 0);
        // The rows follow the slide's offset while the clip below stays at ListX, so they slide
        // out of view at the list's edges.
        int x = ListX + app.menu_pos_add_x, y = _layout.main_y;
        int h = _layout.main_h;
        core.setClipPush();
        core.setClip(ListX - 10, y - 2, ListW + 20, h + 4);
        int start = _scroll.GetStartIdx();
        for (int i = 0; i < _layout.X_MAX + _layout.DISP_MAX && start + i < Rows; i++)
        {
            int n = start + i;
            // The position is in pixels from the list's top, so partly scrolled rows are placed
            // above or below the edge and cut by the clip.
            int ry = y + _layout.margin_y * n - _scroll.pos;
            // Rows get key 0 instead of their own under a dialog, during a slide, or when the
            // scroll data's keyFlag is off. Shown rows must stay within ten, since 14 + 10 is
            // already the first tab key.
            bool keys = !dialog && _scroll.keyFlag && app.Menu.menu_pos_spd_x == 0;
            // A menu without an opener is drawn at 25 instead of 100 but keeps its key, so
            // choosing it can show the notice.
            bool built = _keys.selTab == 0 || Openers.ContainsKey(Family[n].En);
            var btn = new gameSystem.ButtonData(x, ry, n == _scroll.idx, keys ? 14 + i : 0, built ? 100 : 25, y, y + h);
            core.text_button_draw(app, RowText(n), ListW, RowH, btn);
        }
        core.setClipPop();
        if (gameSystem.ScrollBarShown(_layout, Rows)) core.DrawScrollListBar(app, ListX + ListW + 12, y, h, _scroll.pos, _scroll.clip_size, _scroll.list_size);
        if (!dialog) core.drag_area_set(0, ListX, y, ListW, h);
        string help = _keys.selTab == 0 ? L(PageNames[_scroll.idx].HelpEn, PageNames[_scroll.idx].HelpJa)
            : Openers.ContainsKey(Family[_scroll.idx].En) ? L("Enter or click opens it", "決定かクリックで開く") : L("Not built yet", "まだありません");
        core.MenuHanyouSetumeiDraw(app, RowText(_scroll.idx), help, 90, 0);
        core.SoftButtonDraw(app, new gameSystem.SoftButtonData(FieldCloseIcon, -1, dialog ? 0 : SoftKeyNo, 100));
        GalleryPageCore.Text(core, L("Enter: open   Esc: back   soft button: leave", "決定：開く　Esc：戻る　ソフトボタン：閉じる"), 700, 420, 16, 0xE0E0E0);
        // Drawn last so that the dialog lies over the list; the two kinds use different draw
        // calls, matching the _grp that Ctrl set.
        if (_grp == 1) core.sel_dialog_draw(app, _dialog, 0, 0);
        else if (_grp == 2) core.menu_dialog_draw(app, _dialog);
    }

    /// <summary>The field's close icon, the soft back button's picture.</summary>
    public const int FieldCloseIcon = 157;

    /// <summary>
    /// The stack's return callback goes back one step: an open dialog or notice closes first, and
    /// only from the plain list does the chooser itself close.
    /// </summary>
    private void Ret(gameSystem.GameLib app)
    {
        if (_grp != 0) _grp = 0;
        else _core.kill_menu(app);
    }
}
