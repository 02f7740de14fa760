/*
 * Pages pushed onto the core's menu stack, each showing one group of the older frame's widgets
 * with live input. The shared base registers its control, draw and return callbacks in Push; each
 * control frame runs the page's Step, and only a false result lets the cancel key be looked at.
 * Going back first offers the key to Back, then runs Closed and removes the menu. Drawing puts the
 * backdrop and header down before the page's Body. Step and Body are tied by touch slots and
 * scroll state kept in the core and app, so slot numbers, row counts and rectangles must agree
 * between the two.
 */
using Orvenne.Menu;
using static Orvenne.Gallery.OlderMenus.LegacyMenuChooser;

namespace Orvenne.Gallery.OlderMenus;

/// <summary>
/// A page of the menu frame on the developer page: pushed over the chooser with the stack's fade; back
/// (Esc, right click) closes it one level at a time.
/// </summary>
internal abstract class LegacyFramePage(gameSystem core, gameSystem.GameLib app)
{
    protected readonly gameSystem Core = core;
    protected readonly gameSystem.GameLib App = app;

    /// <summary>
    /// Hands the stack the three callbacks that drive the page. Ret is registered as well as being
    /// called from Ctrl, so closing has one path whichever side starts it.
    /// </summary>
    public void Push() => Core.add_menu(Ctrl, Draw, Ret, true, null, null);

    protected abstract string Title { get; }
    protected abstract string Help { get; }

    /// <summary>One frame of the page's own keys; false when back should close the page.</summary>
    protected abstract bool Step();

    /// <summary>
    /// Runs after the backdrop and header in Draw, so whatever it paints lies over them.
    /// </summary>
    protected abstract void Body();

    /// <summary>Goes back one level inside the page; false at its top level.</summary>
    protected virtual bool Back() => false;

    /// <summary>
    /// Runs once Back has nothing left to close and before kill_menu, which makes it the place to
    /// give back shared state the page borrowed.
    /// </summary>
    protected virtual void Closed() { }

    private void Ctrl(gameSystem.GameLib a)
    {
        // A true result ends the frame here, so cancel is not read while a page is busy with a
        // dialog or a slide.
        if (Step()) return;
        if (!Core.OnCancel(a)) return;
        Core.OnSoundCancel(a);
        Ret(a);
    }

    private void Ret(gameSystem.GameLib a)
    {
        // An inner level uses up the return: the page stays on the stack and Closed does not run.
        if (Back()) return;
        Closed();
        Core.kill_menu(a);
    }

    private void Draw(gameSystem.GameLib a)
    {
        Core.back_mesh_draw(a, 200, 100);
        Core.HeaderDraw(a, new gameSystem.HeaderData(Core.get_item_icon(256), Title, Help), 0, 0);
        Body();
    }

    protected void Text(string s, int x, int y, int size = 18, int rgb = 0xFFFFFF, bool centred = false) =>
        GalleryPageCore.Text(Core, s, x, y, size, rgb, centred);
}

/// <summary>The dialogs: two- and three-button choices, the OK dialog, the fading OK dialog, a two-line message.</summary>
internal sealed class DialogsPage(gameSystem core, gameSystem.GameLib app) : LegacyFramePage(core, app)
{
    /// <summary>
    /// _open is -1 with no dialog up, otherwise an index into Kinds; Step, Begin and Body all
    /// branch on the same numbers, so reordering Kinds means changing each of those switches.
    /// </summary>
    private int _cur, _open = -1;
    private string _result = "";
    /// <summary>
    /// Passed by ref to dialog_ctrl and then drawn by Body, so the choice the control moves is the
    /// one shown.
    /// </summary>
    private gameSystem.DialogData _d;

    private static readonly (string En, string Ja)[] Kinds =
    [
        ("Choice, two buttons", "二択"), ("Choice, three buttons (red lines)", "三択（赤い行）"), ("OK dialog", "OKダイアログ"),
        ("Fading OK dialog", "フェードするOK"), ("Two-line message", "二行メッセージ"),
    ];

    protected override string Title => L("Dialogs", "ダイアログ");
    protected override string Help => L("Enter or click opens one; Esc closes it", "決定かクリックで開く・Escで閉じる");

    protected override bool Step()
    {
        var a = App;
        switch (_open)
        {
            // Both choice dialogs share one control. 0 means still undecided, 1 is reported as
            // cancelled, and other values are answers whose label is looked up by _d.pos in the
            // button table.
            case 0:
            case 1:
                int r = Core.dialog_ctrl(a, ref _d);
                if (r != 0)
                {
                    Core.OnSoundOK(a);
                    _result = r == 1 ? L("cancelled", "キャンセル") : L($"answer {_d.pos}: {_d.btn_tbl[_d.pos]}", $"答え {_d.pos}：{_d.btn_tbl[_d.pos]}");
                    _open = -1;
                }
                return true;
            case 2:
            case 3:
                // Only the fading dialog counts up: Begin starts it at 0 and one step a frame
                // takes it to 5, where it stops. The plain OK dialog starts at 5 and so skips the
                // fade.
                if (_open == 3 && a.dialogAniTime < 5) a.dialogAniTime++;
                if (!Core.get_ok_key(a)) return true;
                Core.OnSoundOK(a);
                _result = L("OK", "OK");
                _open = -1;
                return true;
            case 4:
                // The cursor movement is refreshed before the finish check, so it goes on changing
                // while the message waits to be read.
                a.curMov = (int)Core.BezieCursorMoveGet(a, 4);
                if (!Core.IsFinishDialog()) return true;
                Core.OnSoundOK(a);
                _result = L("message read", "メッセージを読んだ");
                _open = -1;
                return true;
        }
        // The mask has five bits from slot 14, one for each entry of Kinds, matching the 14 + i
        // slots that Body gives the buttons. A tap on the third row gives 2, becomes the cursor
        // and drops through to Begin in the same frame.
        if (Core.get_tap_key(a, 0x1FL << 14, 0, out int tap) && tap >= 0) _cur = tap;
        else if (!Core.OnSelect(a))
        {
            int c = _cur;
            // Adding the length before the remainder keeps the result from going negative: up from
            // row 0 gives (0 + 4) % 5 = 4, and down from row 4 gives 0.
            if (Core.OnHoldUpKey(a)) c = (c + Kinds.Length - 1) % Kinds.Length;
            if (Core.OnHoldDownKey(a)) c = (c + 1) % Kinds.Length;
            if (c != _cur) Core.OnSoundCur(a);
            _cur = c;
            // With no dialog open and nothing chosen, false lets the base look at cancel and close
            // the page.
            return false;
        }
        Core.OnSoundOK(a);
        Begin(_cur);
        return true;
    }

    /// <summary>
    /// Prepares the shared dialog state before the first frame that draws it. Kinds 3 and 4 leave
    /// _d at its default because Body supplies their text directly.
    /// </summary>
    private void Begin(int kind)
    {
        _open = kind;
        App.dialogAniTime = kind == 3 ? 0 : 5;
        App.selectWait = 0;
        _d = kind switch
        {
            0 => new gameSystem.DialogData([L("Use this item?", "このアイテムを使いますか？")], [L("Cancel", "キャンセル"), L("Use", "使う")], 0),
            1 => new gameSystem.DialogData([L("Sell these?", "これを売りますか？"), L("Equipped pieces stay.", "装備中のものは残ります。")],
                [L("Cancel", "キャンセル"), L("Sell one", "一つ売る"), L("Sell all", "全部売る")], gameSystem.DialogData.MODE_COLOR),
            2 => new gameSystem.DialogData([L("The game was saved.", "セーブしました。"), L("Slot 1", "スロット1")], [], 0),
            _ => default,
        };
    }

    protected override bool Back()
    {
        // Closing an open dialog counts as one level, so the page itself stays; _result keeps the
        // previous answer because nothing was chosen.
        if (_open < 0) return false;
        _open = -1;
        return true;
    }

    protected override void Body()
    {
        var a = App;
        bool open = _open >= 0;
        // Rows give up their touch slots for 0 while a dialog is open, so a tap on the dialog is
        // not taken as a choice in the list behind it.
        for (int i = 0; i < Kinds.Length; i++)
            Core.text_button_draw(a, L(Kinds[i].En, Kinds[i].Ja), 360, 48, new gameSystem.ButtonData(120, 110 + 70 * i, i == _cur, open ? 0 : 14 + i, 100, 0, 640));
        Text(L("Last: ", "結果：") + _result, 560, 130);
        Text(L("Up/Down choose, Enter opens, Esc closes", "上下で選ぶ・決定で開く・Escで閉じる"), 560, 170, 16, 0xC0C0C0);
        // Drawn after the list and the texts, so the dialog covers them.
        switch (_open)
        {
            case 0:
            case 1:
                Core.sel_dialog_draw(a, _d, 0, 0);
                break;
            case 2:
                Core.menu_dialog_draw(a, _d);
                break;
            case 3:
                Core.menu_dialog_draw(a, [L("Received 100 gold.", "100ゴールドを手に入れた。"), L("(fading in)", "（フェードイン）")], gameSystem.DialogData.OK_KEY_OFFSET);
                break;
            case 4:
                Core.dialog_style_msg_draw2(a, L("The door is locked.", "扉には鍵がかかっている。"), L("A key is needed.", "鍵が必要だ。"), 37);
                break;
        }
    }
}

/// <summary>Thirty rows eight to a page: a flick slides with the eased slide, the page keys and arrows with the full-width slide (both wrap).</summary>
internal sealed class SlidesPage : LegacyFramePage
{
    private const int Disp = 8, Rows = 30;
    /// <summary>
    /// The app's list length, cursor and first row as they were before this page; the page works on
    /// those shared fields directly, and Closed writes the saved values back.
    /// </summary>
    private readonly short _keepMax;
    private readonly int _keepIdx, _keepSta;
    private bool _eased;

    public SlidesPage(gameSystem core, gameSystem.GameLib app) : base(core, app)
    {
        (_keepMax, _keepIdx, _keepSta) = (app.have_item_list_max, app.itemIdx, app.itemIdxSta);
        // The old values must be saved before this point. The flick state is initialised only
        // after the new length and position are in place, and Closed keeps the same order when
        // restoring.
        app.have_item_list_max = Rows;
        app.itemIdx = app.itemIdxSta = 0;
        core.menu_flick_init(app);
    }

    protected override void Closed()
    {
        (App.have_item_list_max, App.itemIdx, App.itemIdxSta) = (_keepMax, _keepIdx, _keepSta);
        Core.menu_flick_init(App);
    }

    protected override string Title => L("Page slides", "ページ送り");
    protected override string Help => L("Flick: eased slide   Left/Right, arrows, L/R: full-width slide", "フリック：なめらか　左右・矢印・L/R：全幅");

    /// <summary>
    /// Rounds up so a part-filled last page counts: (30 + 7) / 8 = 4 pages, the last one holding
    /// six rows.
    /// </summary>
    private int Pages => (Rows + Disp - 1) / Disp;

    protected override bool Step()
    {
        var a = App;
        // A running slide takes the whole frame: no new slide, cursor move or cancel is accepted
        // until it ends.
        if (Core.IsScroll(a))
        {
            if (_eased)
            {
                // The update may finish the slide, so the state is asked again and flick_end runs
                // in that same frame. The full-width slide is carried by a different call, which
                // is why _eased has to remember how the slide was started.
                Core.flick_update(a);
                if (!Core.IsScroll(a)) Core.flick_end(a, 1);
            }
            else Core.menu_flic_itemIdx_ctrl(a, Disp);
            return true;
        }
        // A direction of 1 or -1 starts the eased slide, 2 or -2 the full-width one. Keys are read
        // only when the flick call found nothing, and right is tested first, so it wins if both
        // sides are pressed.
        int dir = Core.get_flick_dir(a);
        if (dir == 0 && (Core.OnPageRight(a) || Core.OnRightKey(a))) dir = 2;
        if (dir == 0 && (Core.OnPageLeft(a) || Core.OnLeftKey(a))) dir = -2;
        if (dir is 1 or -1)
        {
            _eased = true;
            Core.flick_start(a, dir, Disp, 0, 0);
            Core.OnSoundCur(a);
            return true;
        }
        if (dir != 0)
        {
            // Halving turns 2 or -2 into one page. From the last page, 24 / 8 + 1 = 4 is outside 0
            // to 3, so loop is set and the remainder gives page 0; from page 0 backwards, -1
            // becomes 3.
            int page = a.itemIdxSta / Disp + dir / 2;
            bool loop = page < 0 || page >= Pages;
            page = (page + Pages) % Pages;
            _eased = false;
            Core.menu_flick_set(a, page, a.itemIdxSta, Disp, loop);
            Core.OnSoundCur(a);
            return true;
        }
        int idx = a.itemIdx;
        // The cursor stays inside the visible page. On the last page the lower limit is min(24 +
        // 8, 30) - 1 = 29, not 31.
        if (Core.OnHoldUpKey(a) && idx > a.itemIdxSta) idx--;
        if (Core.OnHoldDownKey(a) && idx < Math.Min(a.itemIdxSta + Disp, Rows) - 1) idx++;
        if (idx != a.itemIdx) Core.OnSoundCur(a);
        a.itemIdx = idx;
        return false;
    }

    /// <summary>
    /// Draws one page from row index first, moved sideways by ofsX. Body calls it twice during a
    /// slide, and the second bound cuts the last page short at row 30.
    /// </summary>
    private void PageDraw(int first, int ofsX)
    {
        for (int i = 0; i < Disp && first + i < Rows; i++)
        {
            int n = first + i;
            Core.text_button_draw(App, L($"Row {n + 1}", $"{n + 1} 行目"), 420, 44,
                new gameSystem.ButtonData(358 + ofsX, 110 + 54 * i, n == App.itemIdx, 0, 100, 0, 640));
        }
    }

    protected override void Body()
    {
        var a = App;
        int ofs = a.menu_pos_add_x, sta = a.itemIdxSta;
        Core.setClipPush();
        // The clip hides the parts of a sliding page that leave the list's band; it is popped
        // before the arrows and texts so they are not cut.
        Core.setClip(0, 100, 1136, 440);
        PageDraw(sta, ofs);
        if (Core.IsScroll(a))
        {
            // The two slides place their second page differently. The eased one draws the kept
            // start row a list width away, on the side given by the sign of menu_pos_spd_x.
            if (_eased)
            {
                int w = LayoutData.Get().list.width;
                PageDraw(a.itemIdxStaKeep, ofs + a.Menu.menu_pos_spd_x * w);
            }
            else
            {
                // A jump index of 0 or more is used as the first row itself, which covers the wrap
                // where a neighbour would lie outside the list. Otherwise, with a speed of -1 and
                // sta 8, the neighbour starts at row 16 and is drawn 1136 px to the right.
                int next = a.menu_flick_jump_idx >= 0 ? a.menu_flick_jump_idx : sta - a.Menu.menu_pos_spd_x * Disp;
                PageDraw(next, ofs - a.Menu.menu_pos_spd_x * 1136);
            }
        }
        Core.setClipPop();
        Core.drag_area_set(0, 300, 100, 536, 440);
        Core.menu_allow_draw(a, 250, 850, 300);
        Text(L($"Page {sta / Disp + 1} / {Pages}", $"{sta / Disp + 1} / {Pages} ページ"), 568, 560, 20, 0xFFFF80, centred: true);
        Text(L($"offset {ofs}", $"ずれ {ofs}"), 568, 588, 16, 0xC0C0C0, centred: true);
    }
}

/// <summary>The core's finger-scrolled list: forty rows that follow the finger, glide on after it and scroll to the cursor.</summary>
internal sealed class FingerPage : LegacyFramePage
{
    /// <summary>
    /// ClipH is exactly eight pitches (8 * 52 = 416). Pitch exceeds RowH by 4, the gap between
    /// rows; the scroll set-up, the tap arithmetic and the drawing all rely on these values.
    /// </summary>
    private const int Rows = 40, Pitch = 52, RowH = 48, ClipH = 416, X = 300, Y = 110, W = 536;
    private int _cur, _tapped = -1;

    public FingerPage(gameSystem core, gameSystem.GameLib app) : base(core, app) => core.InitScrollPos(app, 0, RowH, Pitch, W, ClipH, 0, Rows);

    protected override string Title => L("Finger list", "指スクロール");
    protected override string Help => L("Drag, let go to glide; Up/Down scroll to the cursor; a tap picks", "ドラッグ・離すと慣性・上下でカーソル・タップで選ぶ");

    protected override bool Step()
    {
        var a = App;
        // Ten slots from 14 stand for the ten rows Body can draw. The tap is relative to the first
        // drawn row: at scroll position 520 that is row 10, so tap 3 picks row 13. The minimum
        // holds the result at the last row, 39.
        if (Core.get_tap_key(a, 0x3FFL << 14, 0, out int tap) && tap >= 0)
        {
            _tapped = _cur = Math.Min(Rows - 1, Core.scroll_pos_y / Pitch + tap);
            Core.OnSoundOK(a);
        }
        // Read after the tap has set _cur, so a tapped row does not count as a key move and the
        // list does not scroll to it.
        int c = _cur;
        if (Core.OnHoldUpKey(a)) c = Math.Max(0, c - 1);
        if (Core.OnHoldDownKey(a)) c = Math.Min(Rows - 1, c + 1);
        // A key move aims the scroll at the cursor; in other frames UpdateScrollPos advances the
        // finger scroll instead. At either end the clamp leaves c unchanged, so there is neither
        // sound nor jump.
        if (c != _cur)
        {
            Core.OnSoundCur(a);
            _cur = c;
            Core.SetScrollPos(a, c);
        }
        else Core.UpdateScrollPos(a);
        return false;
    }

    protected override void Body()
    {
        var a = App;
        Core.setClipPush();
        Core.setClip(X - 4, Y, W + 8, ClipH);
        // Whole rows scrolled past. The remainder shows up in each row's y: at position 30, row 0
        // is drawn at 80 and cut by the clip, while row 8 at 496 already shows at the bottom.
        int first = Core.scroll_pos_y / Pitch;
        // Runs for i from 0 to 9, enough to fill the window when the top row is partly hidden.
        for (int i = 0; i <= ClipH / Pitch + 1 && first + i < Rows; i++)
        {
            int n = first + i;
            // Rows get a touch slot only while the core's scroll_key is set; otherwise they are
            // drawn with 0 and a touch on them picks nothing.
            int key = Core.scroll_key && i < 10 ? 14 + i : 0;
            Core.text_button_draw(a, L($"Entry {n + 1}", $"{n + 1} 番"), W - 20, RowH,
                new gameSystem.ButtonData(X, Y + n * Pitch - Core.scroll_pos_y, n == _cur, key, 100, Y, Y + ClipH));
        }
        Core.setClipPop();
        // Has to follow the pop: the bar starts at x 840, just where the clip (296 plus 544) ends.
        Core.MenuScrollbarDraw(a, X + W + 4, Y, ClipH, Rows, ClipH / Pitch, first);
        Core.drag_area_set(0, X, Y, W, ClipH);
        Text(L($"position {Core.scroll_pos_y}  speed {Core.scroll_spd_y}  tap {(Core.scroll_key ? "on" : "off")}",
            $"位置 {Core.scroll_pos_y}　速さ {Core.scroll_spd_y}　タップ {(Core.scroll_key ? "可" : "不可")}"), 568, 540, 18, 0xFFFF80, centred: true);
        Text(L("picked: ", "選んだ：") + (_tapped < 0 ? "-" : (_tapped + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)), 568, 570, 18, 0xFFFFFF, centred: true);
    }
}

/// <summary>The drawing parts: bars, the three separator lines, the figure boxes, page arrows, menu buttons, the explanation window, the pulsing cursor.</summary>
internal sealed class PrimitivesPage(gameSystem core, gameSystem.GameLib app) : LegacyFramePage(core, app)
{
    protected override string Title => L("Drawing parts", "描画部品");
    protected override string Help => L("Every part of the frame's drawing", "フレームの描画部品");

    /// <summary>
    /// Nothing here has keys of its own, so each frame goes straight to the base's cancel check.
    /// </summary>
    protected override bool Step() => false;

    protected override void Body()
    {
        var a = App;
        var c = Core;
        // The loop index doubles as the line kind, with 30 px between samples.
        for (int k = 0; k < 3; k++)
        {
            c.MenuLineImgDraw(a, 60, 90 + 30 * k, 420, 100, 100, k);
            Text(L($"line kind {k}", $"線 {k}"), 500, 80 + 30 * k, 16, 0xC0C0C0);
        }
        c.DrawHorizontalBar(a, 466, 467, 468, 60, 190, 300);
        c.DrawVerticalBar(a, 284, 285, 286, 400, 180, 120);
        c.menu_have_num_draw(a, 7, 99, 90, 250);
        c.menu_have_num_draw(a, 1234, 99, 260, 250);
        c.exp_win_draw(a, 120, 340, 60, 300, 0, 2);
        c.draw_kazu_img(a, 98765, 300, 305, 100, false);
        c.draw_kazu_img(a, 4321, 420, 305, 25, false);
        c.menu_allow_draw(a, 80, 400, 350);
        Text(L("page arrows (hold one)", "ページ矢印（押し続ける）"), 150, 370, 16, 0xC0C0C0);
        c.menu_button_draw(a, 60, 450, 200, 48, true, 100, 20, true, L("Active", "選択中"), false, 0xFFFFFF);
        c.menu_button_draw(a, 280, 450, 200, 48, false, 100, 21, false, L("Plain", "通常"), false, 0xFFFFFF);
        c.menu_button_draw(a, 500, 450, 200, 48, true, 25, 22, true, L("Greyed", "無効"), true, 0xFFFFFF);
        // Read once so that the window and the percentage printed on it show the same moment of
        // the pulse.
        int rgb = c.GetActiveRGB(a);
        c.window_draw(a, 60, 520, 300, 50, 2 | 0x800000, rgb);
        Text(L($"pulsing cursor {rgb} %", $"点滅カーソル {rgb} %"), 80, 534, 18);
        c.description_draw(a, [L("A description, centred", "中央の説明文"), L("and outlined.", "ふちどり付き。")], 400, 510, 300);
        c.MenuHanyouSetumeiDraw(a, L("One general explanation", "一般の説明"), L("in two lines.", "二行で。"), 60, -100);
        c.__setColor(a, 0xFFFFFF, 255);
        c.drawStringListFlavor(a, [L("Restores 400 HP.", "HPを400回復。"), L("One member.", "一人に。"), L("Supplement", "補足")], 664, 420, 24, 0, 1);
    }
}

/// <summary>The page window (press and lift on the same cell) and the unlock checks of a grouped list.</summary>
internal sealed class PageWindowPage(gameSystem core, gameSystem.GameLib app) : LegacyFramePage(core, app)
{
    private const int Cells = 5, CellW = 90, Ofx = 110, X = 568, Y = 200;
    /// <summary>
    /// Number of the last cell counted, starting at 1 as on the labels; 0 means none yet.
    /// </summary>
    private int _last;

    // A grouped list: headers (-2 - group) and entries; group 3 has only empty places.
    private static readonly short[] Grouped = [-2, 1, 2, -3, 5, -4, -1, -1, -5, 8, -6, 9];

    protected override string Title => L("Page window", "ページ窓");
    protected override string Help => L("A cell counts when pressed and lifted on it", "同じ枠で押して離すと数える");

    protected override bool Step()
    {
        // Must be given the same position, cell width, spacing and count as Body draws with, or
        // touches land on the wrong cell. Only results above 0 are counted.
        int r = Core.page_window_touch_ctrl(App, X, Y, CellW, Ofx, Cells, 0);
        if (r > 0)
        {
            _last = r;
            Core.OnSoundOK(App);
        }
        return false;
    }

    protected override void Body()
    {
        var a = App;
        // Left edge of the first cell when the row is centred on X: 568 - 45 - 55 * 4 = 303, which
        // puts the middle cell's centre back at 568.
        int left = X - CellW / 2 - Ofx / 2 * (Cells - 1);
        for (int j = 0; j < Cells; j++)
        {
            // The touch index counts from 0 here, unlike _last, which counts from 1.
            bool held = Core.page_window_touch_idx == j;
            int cx = left + j * Ofx;
            Core.fillRectRGB(cx - 2, Y - 2, CellW + 4, 32, unchecked((int)0xFFC0D0E0), 0, 0);
            Core.fillRectRGB(cx, Y, CellW, 28, held ? unchecked((int)0xFF4068C8) : unchecked((int)0xFF203060), 0, 0);
            Text((j + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), left + j * Ofx + CellW / 2, Y + 3, 18, 0xFFFFFF, centred: true);
        }
        Core.page_window_draw(a, X, Y, CellW, Ofx, Cells, _last, 0, 0, 0);
        Text(L($"last cell: {(_last == 0 ? "-" : _last)}", $"最後の枠：{(_last == 0 ? "-" : _last)}"), X, Y + 50, 20, 0xFFFF80, centred: true);
        Text(L("Unlock checks of a grouped list (monster book table):", "グループ一覧の解放判定（図鑑の表）："), 200, 330, 18);
        int n = 0;
        for (int i = 0; i < Grouped.Length; i++)
        {
            // Skips entries and the -1 places, leaving the headers. The group number printed is -2
            // minus the header, so -4 appears as group 2, the one with only empty places.
            if (Grouped[i] > -2) continue;
            // Takes the header's index in the table, not the group number, along with the table's
            // full length.
            int open = Core.zukan_list_kaihou_chk(a, Grouped, i, Grouped.Length);
            Text(L($"group {-2 - Grouped[i]}: {(open == 1 ? "open" : "closed")}", $"グループ {-2 - Grouped[i]}：{(open == 1 ? "解放" : "未解放")}"),
                220 + 180 * (n % 4), 370 + 30 * (n / 4), 18, open == 1 ? 0x80FF80 : 0xFF8080);
            // Counts headers only, since their indexes (0, 3, 5, 8, 10) are uneven. Four fit in a
            // line, so the fifth goes to x 220, y 400.
            n++;
        }
    }
}
