/*
 * Exercises the older core's drag lists, drum, grid cursor, held buttons and swipe check on one
 * screen. Start sets up three drag slots (0 horizontal, 1 vertical, 2 drum); each Update then
 * declares their touch areas, runs their controls, stores the answers in fields and calls Draw,
 * all between BeginFrame and EndFrame. Draw asks the core for each list's current offset and
 * prints the stored answers. The layout constants feed set-up, touch areas and drawing alike, so a
 * change to one of them moves all three together.
 */
using Orvenne.Engine;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;

namespace Orvenne.Gallery.OlderMenus;

/// <summary>
/// Developer page of the older input layer (<c>--gallery legacy-core --page input</c>): a horizontal and a
/// vertical drag-button list of 30 cells and a drum of 12 (drag, swipe, coast, snap; Up/Down roll the drum,
/// a tap beside its selection row rolls it there), a 14-entry grid whose cursor the arrows (and the pad) move
/// in the wrap mode M cycles through, three icon buttons that shrink and three push buttons that sink while
/// held, and a swipe area naming the direction found. The foot of the page shows each member's last answer.
/// Esc quits.
/// </summary>
public sealed class LegacyInputGallery : Component
{
    private const int HX = 60, HY = 84, HCellW = 100, HCellH = 70, HShown = 8;
    private const int VX = 60, VY = 200, VCellW = 120, VCellH = 64, VCols = 2, VRows = 4;
    private const int DX = 330, DY = 200, DCellW = 150, DCellH = 52, DRows = 5, DSelect = 2;
    private const int GX = 540, GY = 200, GCellW = 92, GCellH = 44, GCols = 3, GRows = 3, GEntries = 14;
    private const int SX = 880, SY = 200, SW = 220, SH = 200;
    /// <summary>
    /// First touch slots of two groups of three, 20 to 22 and 24 to 26. Update asks about the same
    /// slots that Draw gives to the buttons.
    /// </summary>
    private const int IconKey = 20, PushKey = 24;
    private static readonly int[] Icons = [121, 136, 120], Pushes = [123, 124, 127];

    private gameSystem _core = null!;
    /// <summary>
    /// For the taps, the drum row, the swipe and the buttons, -1 means nothing reported yet.
    /// </summary>
    private int _hCursor, _vCursor, _drumEntry, _hTap = -1, _vTap = -1, _drumRow = -1, _swipe = -1, _lastIcon = -1, _lastPush = -1;
    /// <summary>
    /// Element 0 is the cursor's entry, element 1 the first entry on view; item_csr_move_sub
    /// changes them in place.
    /// </summary>
    private readonly int[] _grid = new int[2];
    private string _gridMoves = "";

    /// <summary>
    /// Read once, in Start, so it has to be set before the component starts.
    /// </summary>
    public string? Language { get; set; }

    private GameEngine E => Engine ?? throw new InvalidOperationException("the gallery needs the engine");

    private static bool Ja => gameSystem.japan;

    protected override void Start()
    {
        _core = GalleryPageCore.Create(E, Language);
        var app = _core.gameLibWork;
        app.gamPha = gameSystem.PHA_FIELD;
        _core.back_enable_flg = true;
        _core.drag_button_init(0, 0, HCellW, HCellH, 30, HShown, 1, 0);
        _core.drag_button_init(1, 1, VCellW, VCellH, 30, VRows, VCols, 0);
        _core.drag_button_init(2, 1, DCellW, DCellH, 12, DRows, 1, 0);
        // The same row that Draw paints as the selection band; the two must agree for the band to
        // mark the row the drum settles on.
        _core.drag_btn_select_idx[2] = DSelect;
    }

    protected override void Update()
    {
        var core = _core;
        var app = core.gameLibWork;
        GalleryPageCore.BeginFrame(core);
        app.sysTim++;
        if (E.Input.WasPressed(Key.Escape)) E.Quit();
        if (E.Input.WasPressed(Key.M)) app.item_csr_mode = (sbyte)((app.item_csr_mode + 1) % 4);

        // The areas are declared before the controls that read them. The grid figures are cells on
        // view and cells per line: 8 and 8 for the horizontal list, 8 and 2 for the vertical one,
        // 5 and 1 for the drum.
        core.drag_area_set(0, HX, HY, HCellW * HShown, HCellH, 0, 0, HShown, HShown, HCellW, HCellH, HCellW, HCellH);
        core.drag_area_set(1, VX, VY, VCellW * VCols, VCellH * VRows, 0, 0, VCols * VRows, VCols, VCellW, VCellH, VCellW, VCellH);
        core.drag_area_set(2, DX, DY, DCellW, DCellH * DRows, 0, 0, DRows, 1, DCellW, DCellH, DCellW, DCellH);
        int t = core.drag_button_ctrl(0, out _, ref _hCursor, true, 5);
        // A negative result means no tap this frame, so the previous answer stays on the screen.
        if (t >= 0) _hTap = t;
        t = core.drag_button_ctrl(1, out _, ref _vCursor, true, 5);
        if (t >= 0) _vTap = t;
        t = core.dram_button_ctrl(2, out _, out _drumEntry, true, app.joyTrg & 0x9);
        if (t >= 0) _drumRow = t;

        // Kept because the call below overwrites the cursor; comparing afterwards records a move,
        // such as a wrap, as "old -> new".
        int before = _grid[0];
        core.item_csr_move_sub(app, _grid, GRows, GEntries, GCols, 1);
        if (_grid[0] != before) _gridMoves = $"{before} -> {_grid[0]}";
        int f = core.flick_chk(gameSystem.KEY_DIR_ANA_ALL, SX, SY, SW, SH, SX, SY, SW, SH);
        // A direction is stored as soon as one is found. When a swipe ends without one, f is
        // negative and clears the old name.
        if (f >= 0 || core.flick_end_flg != 0) _swipe = f;
        for (int i = 0; i < 3; i++)
        {
            // If several buttons are held at once, the highest index is the one that remains.
            if (core.IsKeyOshikomi(app, IconKey + i)) _lastIcon = i;
            if (core.IsKeyOshikomi(app, PushKey + i)) _lastPush = i;
        }
        Draw(core, app);
        GalleryPageCore.EndFrame(core);
    }

    private static readonly string[] SwipeNames = ["right", "up", "left", "down"], SwipeNamesJa = ["右", "上", "左", "下"];

    private void Draw(gameSystem core, gameSystem.GameLib app)
    {
        core.fillRectRGB(0, 0, 1136, 640, unchecked((int)0xFF101828), 0, 1);
        GalleryPageCore.Text(core, Ja ? "旧入力層 (input)" : "Older input layer (input)", 568, 14, 24, 0xFFFFFF, centred: true);
        GalleryPageCore.Text(core, Ja ? "ドラッグ・スワイプ・タップ  上下 ドラム  矢印 グリッド  M 折り返しの型  Esc 終了"
            : "drag, swipe, tap  Up/Down drum  arrows grid  M wrap mode  Esc quit", 568, 48, 16, 0xB0C0D0, centred: true);

        int x = HX, y = HY, start = core.drag_btn_idx[0];
        // May shift the position and the start entry for a drag in progress, hence the refs to
        // local copies rather than to the constants.
        core.drag_button_draw_ctrl(0, ref x, ref y, ref start);
        core.setClipPush();
        core.setClip(HX, HY, HCellW * HShown, HCellH);
        // One cell more on either side fills the gap that opens while the list is shifted; the
        // clip cuts off what sticks out.
        for (int i = -1; i <= HShown; i++) Cell(core, x + i * HCellW, y, HCellW, HCellH, start + i, start + i == _hCursor, 30);
        core.setClipPop();

        x = VX; y = VY; start = core.drag_btn_idx[1];
        core.drag_button_draw_ctrl(1, ref x, ref y, ref start);
        core.setClipPush();
        core.setClip(VX, VY, VCellW * VCols, VCellH * VRows);
        for (int r = -2; r <= VRows + 1; r++)
            for (int c = 0; c < VCols; c++)
            {
                // Entries run across, then down: with start 4, row 1 and column 1 give 4 + 2 + 1 =
                // 7. Rows before the first or past the last entry are dropped by Cell.
                int e = start + r * VCols + c;
                Cell(core, x + c * VCellW, y + r * VCellH, VCellW, VCellH, e, e == _vCursor, 30);
            }
        core.setClipPop();

        x = DX; y = DY; start = core.drag_btn_idx[2];
        core.dram_button_draw_ctrl(2, ref x, ref y, ref start);
        core.setClipPush();
        core.setClip(DX, DY, DCellW, DCellH * DRows);
        // Painted before the cells, which are 2 px smaller on each side, so it shows as a rim
        // around the selection row.
        core.fillRectRGB(DX, DY + DSelect * DCellH, DCellW, DCellH, unchecked((int)0xFF504020), 0, 1);
        // The drum is endless, so entries wrap. C# remainders keep the sign, hence the added 12:
        // one row above entry 0 gives (-1 + 12) % 12 = 11.
        for (int r = -1; r <= DRows; r++) Cell(core, x, y + r * DCellH, DCellW, DCellH, ((start + r) % 12 + 12) % 12, false, 12);
        core.setClipPop();

        for (int e = 0; e < GEntries; e++)
        {
            // Only nine of the fourteen entries fit. With the view starting at 3, entry 7 has rel
            // 4 and lands in column 1, row 1; entries outside the view are skipped.
            int page = _grid[1], rel = e - page;
            if (rel < 0 || rel >= GCols * GRows) continue;
            Cell(core, GX + rel % GCols * GCellW, GY + rel / GCols * GCellH, GCellW, GCellH, e, e == _grid[0], GEntries);
        }
        GalleryPageCore.Text(core, (Ja ? "折り返しの型 " : "wrap mode ") + app.item_csr_mode + "  " + _gridMoves, GX, GY + GRows * GCellH + 8, 16, 0xFFFF80);

        core.fillRectRGB(SX, SY, SW, SH, unchecked((int)0xFF283448), 0, 1);
        GalleryPageCore.Text(core, Ja ? "ここでスワイプ" : "swipe here", SX + SW / 2, SY + SH / 2 - 10, 18, 0xB0C0D0, centred: true);

        for (int i = 0; i < 3; i++)
        {
            core.draw_menu_icon_button(app, Icons[i], 560 + i * 90, 400, 100, IconKey + i, 100, 100);
            core.PushPtnDraw(app, Pushes[i], 860 + i * 90, 420, PushKey + i, 100, 100);
        }
        GalleryPageCore.Text(core, Ja ? "縮むボタン" : "icon buttons (shrink)", 560, 478, 16, 0xB0C0D0);
        GalleryPageCore.Text(core, Ja ? "沈むボタン" : "push buttons (sink)", 860, 498, 16, 0xB0C0D0);

        // The stored direction indexes the name tables, so their order must follow the numbers
        // flick_chk returns.
        string swipe = _swipe < 0 ? "-" : (Ja ? SwipeNamesJa : SwipeNames)[_swipe];
        GalleryPageCore.Text(core, (Ja ? "横リスト タップ " : "horizontal tap ") + _hTap + (Ja ? "  縦リスト タップ " : "  vertical tap ") + _vTap
            + (Ja ? "  ドラム 行 " : "  drum row ") + _drumRow + (Ja ? " 項目 " : " entry ") + _drumEntry, 60, 560, 16, 0xFFFFFF);
        GalleryPageCore.Text(core, (Ja ? "スワイプ " : "swipe ") + swipe + (Ja ? "  縮んだボタン " : "  icon held ") + _lastIcon
            + (Ja ? "  沈んだボタン " : "  push held ") + _lastPush + (Ja ? "  カーソル " : "  cursor ") + _grid[0] + "/" + _grid[1], 60, 590, 16, 0xFFFFFF);
    }

    private static void Cell(gameSystem core, int x, int y, int w, int h, int entry, bool cursor, int count)
    {
        // Lets the callers loop past both ends of a list without checking; such cells are left
        // blank.
        if (entry < 0 || entry >= count) return;
        core.fillRectRGB(x + 2, y + 2, w - 4, h - 4, cursor ? unchecked((int)0xFF3A6AB0) : unchecked((int)0xFF303848), 0, 1);
        GalleryPageCore.Text(core, entry.ToString(System.Globalization.CultureInfo.InvariantCulture), x + w / 2, y + h / 2 - 10, 18, 0xFFFFFF, centred: true);
    }
}
