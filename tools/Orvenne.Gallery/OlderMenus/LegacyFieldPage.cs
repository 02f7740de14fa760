using System.Globalization;
using Orvenne.Engine;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;
using Orvenne.Script;
using Orvenne.Field;

namespace Orvenne.Gallery.OlderMenus;

/// <summary>
/// Developer page of the older field drawing (<c>--gallery legacy-core --page field</c>) on the first chapters' maps of
/// either game: the map drawn chip by chip by the older map drawing with its scroll (wrap-around on the world map, the
/// bump at a town's edge), the overview at half-cell resolution (blocked quarters green, heights shaded), and two split
/// views following two characters with the white divider. Arrows (or a click) move the followed character, W A S D
/// the second one; T throws a character three cells ahead and marks where it lands; Tab changes the view, M the map,
/// G the game; Esc quits. <c>--sub 1</c> to <c>3</c> starts in one of the three views.
/// </summary>
public sealed class LegacyFieldPage : Component
{
    private static readonly string[] ModesEn = ["chips", "overview", "split views"], ModesJa = ["チップ", "全体図", "分割画面"];
    private const int Maps = 4, Thrown = 3, Step = 6;

    private gameSystem _core = null!;
    private int _game = 1, _map, _mode;
    private int[]?[] _attr = [], _chips = [];
    private int _throwResult;
    private bool _thrown;

    public string? Language { get; set; }

    /// <summary>The view shown first (0 chips, 1 overview, 2 split views; <c>--sub 1</c> to <c>3</c>).</summary>
    public int StartMode { get; set; }

    private GameEngine E => Engine ?? throw new InvalidOperationException("the page needs the engine");

    private static bool Ja => gameSystem.japan;

    protected override void Start()
    {
        _core = GalleryPageCore.Create(E, Language);
        _core.gameLibWork.gamPha = gameSystem.PHA_FIELD;
        _mode = Math.Clamp(StartMode, 0, ModesEn.Length - 1);
        Load();
    }

    // The map of this game and number, with the followed character in its middle and the second one beside it.
    private void Load()
    {
        var core = _core;
        var app = core.gameLibWork;
        GalleryPageCore.NewGameData(core, _game);
        core.map_data_load(app, _map, 0, images: true);
        app.gamPha = gameSystem.PHA_FIELD;
        int w = app.map_size_x * 60, h = app.map_size_y * 60;
        (app.scr_min_x, app.scr_min_y, app.scr_max_x, app.scr_max_y) = (0, 0, w, h);
        (app.Field.scr_put_dot_size_x, app.Field.scr_put_dot_size_y, app.Field.scr_put_size_x, app.Field.scr_put_size_y) = (1136, 640, 19, 11);
        (app.Field.mini_scr_put_dot_size_x, app.Field.mini_scr_put_dot_size_y) = (240, 240);
        (app.Field.scr_ofs_x, app.Field.scr_ofs_y) = (0, 0);
        core.shared_data.map_write_texture = core.shared_data.all_img[50];
        app.map_cel_line_x = app.Field.map_haba;
        app.plyIdx = 0;
        Place(app, 0, w / 2 / 60 * 60, h / 2 / 60 * 60, 0);
        Place(app, 1, w / 2 / 60 * 60 + 240, h / 2 / 60 * 60 + 120, 1);
        Place(app, Thrown, 0, 0, 1);
        app.Field.gchr_flg[Thrown] = CharFlags.None;
        app.scr_x = Math.Clamp(app.Field.gchr_x[0] - 568, 0, Math.Max(0, w - 1136));
        app.scr_y = Math.Clamp(app.Field.gchr_y[0] - 320, 0, Math.Max(0, h - 640));
        (app.Script.mini_scr_x, app.Script.mini_scr_y) = (app.scr_x, app.scr_y);
        _thrown = false;

        // The older drawing reads a cell's chip from the low byte of map_data, where this map keeps its attributes:
        // the page holds both and hands each drawing the one it reads.
        _attr = new int[]?[app.Field.map_data.Length];
        _chips = new int[]?[app.Field.map_data.Length];
        for (int x = 0; x < app.Field.map_data.Length; x++)
        {
            _attr[x] = app.Field.map_data[x];
            if (app.Field.map_data_put[x] is not { } put) continue;
            var col = new int[put.Length];
            for (int y = 0; y < put.Length; y++) col[y] = (put[y] & 0xFFFF) is var p && p < 255 ? p : 255;
            _chips[x] = col;
        }
    }

    private static void Place(gameSystem.GameLib app, int n, int x, int y, int kind)
    {
        app.Field.gchr_flg[n] = CharFlags.Active;
        app.Field.gchr_char_type[n] = (sbyte)kind;
        (app.Field.gchr_x[n], app.Field.gchr_y[n], app.Field.gchr_object_x[n], app.Field.gchr_object_y[n]) = ((short)x, (short)y, (short)x, (short)y);
        (app.Field.gchr_atr_size_x[n], app.Field.gchr_atr_size_y[n]) = (60, 60);
        app.Field.gchr_muki[n] = 3;
        app.eveChrCnt = (short)Math.Max(app.eveChrCnt, n + 1);
    }

    protected override void Update()
    {
        var core = _core;
        var app = core.gameLibWork;
        GalleryPageCore.BeginFrame(core);
        app.sysTim++;
        var input = E.Input;
        if (input.WasPressed(Key.Escape)) E.Quit();
        if (input.WasPressed(Key.Tab)) _mode = (_mode + 1) % ModesEn.Length;
        if (input.WasPressed(Key.M)) { _map = (_map + 1) % Maps; Load(); }
        if (input.WasPressed(Key.G)) { _game = 3 - _game; _map = 0; Load(); }
        Walk(app, 0, input.IsHeld(Key.Left), input.IsHeld(Key.Right), input.IsHeld(Key.Up), input.IsHeld(Key.Down));
        Walk(app, 1, input.IsHeld(Key.A), input.IsHeld(Key.D), input.IsHeld(Key.W), input.IsHeld(Key.S));
        if (input.TouchPhase == TouchPhase.Began && _mode == 0) Click(app, input.TouchPosition);
        if (input.WasPressed(Key.T))
        {
            _throwResult = core.chr_throw_chk(app, Thrown, 3, 0);
            _thrown = true;
        }
        if (_mode != 2) core.scroll_map(app, app.Field.gchr_x[0], app.Field.gchr_y[0]);
        Draw(core, app);
        GalleryPageCore.EndFrame(core);
    }

    private static void Walk(gameSystem.GameLib app, int n, bool left, bool right, bool up, bool down)
    {
        int dx = (right ? Step : 0) - (left ? Step : 0), dy = (down ? Step : 0) - (up ? Step : 0);
        if (dx == 0 && dy == 0) return;
        app.Field.gchr_muki[n] = (sbyte)(dx > 0 ? 0 : dx < 0 ? 2 : dy < 0 ? 1 : 3);
        int x = Math.Clamp(app.Field.gchr_x[n] + dx, 0, Math.Max(0, app.scr_max_x - 60)), y = Math.Clamp(app.Field.gchr_y[n] + dy, 0, Math.Max(0, app.scr_max_y - 60));
        (app.Field.gchr_x[n], app.Field.gchr_y[n], app.Field.gchr_object_x[n], app.Field.gchr_object_y[n]) = ((short)x, (short)y, (short)x, (short)y);
    }

    // A click on the chips moves the followed character to the clicked cell.
    private static void Click(gameSystem.GameLib app, System.Numerics.Vector2 at)
    {
        int x = app.scr_x + (int)at.X - app.Field.scr_ofs_x - app.Field.map_write_ofx, y = app.scr_y + (int)at.Y - app.Field.scr_ofs_y;
        x = Math.Clamp(x / 60 * 60, 0, Math.Max(0, app.scr_max_x - 60));
        y = Math.Clamp(y / 60 * 60, 0, Math.Max(0, app.scr_max_y - 60));
        (app.Field.gchr_x[0], app.Field.gchr_y[0], app.Field.gchr_object_x[0], app.Field.gchr_object_y[0]) = ((short)x, (short)y, (short)x, (short)y);
    }

    private void Draw(gameSystem core, gameSystem.GameLib app)
    {
        core.fillRectRGB(0, 0, 1136, 640, unchecked((int)0xFF101828), 0, 1);
        switch (_mode)
        {
            case 0:
                Swap(app, _chips);
                core.map_write(app, 0, app.scr_x / 60, app.scr_y / 60, 19, 11, 0, 0, 0);
                Swap(app, _attr);
                MapMarks(core, app, app.scr_x - app.Field.map_write_ofx, app.scr_y);
                break;
            case 1:
                core.map_write(app, 0, 0, 0, Math.Min(app.map_size_x - 1, 299), Math.Min(app.map_size_y - 1, 279), 0, 0, 1);
                OverviewMarks(core, app);
                break;
            default:
                SplitViews(core, app);
                break;
        }
        Legend(core, app);
    }

    private static void Swap(gameSystem.GameLib app, int[]?[] rows)
    {
        for (int x = 0; x < rows.Length && x < app.Field.map_data.Length; x++)
            if (rows[x] != null) app.Field.map_data[x] = rows[x];
    }

    // The followed character, the second one and the landing cell of the last throw, on a view scrolled to (sx, sy).
    private void MapMarks(gameSystem core, gameSystem.GameLib app, int sx, int sy)
    {
        Box(core, app.Field.gchr_x[0] - sx, app.Field.gchr_y[0] - sy, 60, 60, 0xFF40FFFF);
        Box(core, app.Field.gchr_x[1] - sx, app.Field.gchr_y[1] - sy, 60, 60, 0xFFFF80FF);
        if (_thrown && _throwResult == 1) Box(core, app.Field.throw_chk_pos[0] - sx, app.Field.throw_chk_pos[1] - sy, 60, 60, 0xFFFFFF40);
    }

    private void OverviewMarks(gameSystem core, gameSystem.GameLib app)
    {
        // One overview pixel is half a cell: the scroll window and the followed character.
        Box(core, 120 + app.scr_x / 30, 40 + app.scr_y / 30, 1136 / 30, 640 / 30, 0xFFFFFFFF);
        core.fillRectRGB(120 + app.Field.gchr_x[0] / 30, 40 + app.Field.gchr_y[0] / 30, 2, 2, unchecked((int)0xFF40FFFF), 0, 1);
    }

    private void SplitViews(gameSystem core, gameSystem.GameLib app)
    {
        app.scr_hensu[ScrVar.ViewCount] = 1;
        (app.scr_hensu[ScrVar.ViewChar], app.scr_hensu[ScrVar.ViewChar2]) = (0, 1);
        for (int v = 0; v < 2; v++)
        {
            (app.Field.v2_scr_put_dot_size_x[v], app.Field.v2_scr_put_dot_size_y[v]) = (568, 640);
            (app.Field.v2_scr_put_size_x[v], app.Field.v2_scr_put_size_y[v]) = (10, 11);
            (app.Field.v2_scr_ofs_x[v], app.Field.v2_scr_ofs_y[v]) = (568 * v, 0);
            (app.Field.v2_scr_min_x[v], app.Field.v2_scr_min_y[v], app.Field.v2_scr_max_x[v], app.Field.v2_scr_max_y[v]) = (0, 0, app.scr_max_x, app.scr_max_y);
        }
        app.map_rewrite_flg = true;
        core.v2_ctrl_draw(app);
        for (int v = 0; v < 2; v++)
        {
            int c = app.scr_hensu[ScrVar.ViewChar + v];
            Box(core, 568 * v + app.Field.gchr_x[c] - app.Field.v2_scr_now_x[v], app.Field.gchr_y[c] - app.Field.v2_scr_now_y[v], 60, 60, v == 0 ? 0xFF40FFFF : 0xFFFF80FF);
        }
        app.scr_hensu[ScrVar.ViewCount] = 0;
    }

    private static void Box(gameSystem core, int x, int y, int w, int h, uint argb)
    {
        int c = unchecked((int)argb);
        core.fillRectRGB(x, y, w, 2, c, 0, 1);
        core.fillRectRGB(x, y + h - 2, w, 2, c, 0, 1);
        core.fillRectRGB(x, y, 2, h, c, 0, 1);
        core.fillRectRGB(x + w - 2, y, 2, h, c, 0, 1);
    }

    private void Legend(gameSystem core, gameSystem.GameLib app)
    {
        var inv = CultureInfo.InvariantCulture;
        core.fillRectRGB(0, 0, 1136, 30, unchecked((int)0xC0000000), 0, 1);
        string mode = (Ja ? ModesJa : ModesEn)[_mode];
        string head = Ja
            ? $"旧フィールド描画 ({mode})  ゲーム {_game}  マップ {_map}{(app.Field.scr_loop_flg != 0 ? " (ループ)" : "")}"
            : $"Older field drawing ({mode})  game {_game}  map {_map}{(app.Field.scr_loop_flg != 0 ? " (wraps)" : "")}";
        GalleryPageCore.Text(core, head, 10, 6, 16, 0xFFFFFF);
        string throwText = !_thrown ? "" : _throwResult == 1
            ? (Ja ? $"  投げ: ({app.Field.throw_chk_pos[0]}, {app.Field.throw_chk_pos[1]}) に着地" : $"  throw: lands at ({app.Field.throw_chk_pos[0]}, {app.Field.throw_chk_pos[1]})")
            : (Ja ? $"  投げ: 失敗 {_throwResult}" : $"  throw: refused {_throwResult}");
        string state = string.Format(inv, Ja ? "scr ({0}, {1})  ミニ ({2}, {3})  端のずれ {4}  位置 ({5}, {6})  海 +{7}{8}" : "scr ({0}, {1})  mini ({2}, {3})  edge bump {4}  at ({5}, {6})  sea +{7}{8}",
            app.scr_x, app.scr_y, app.Script.mini_scr_x, app.Script.mini_scr_y, app.Field.map_write_ofx, app.Field.gchr_x[0], app.Field.gchr_y[0],
            core.map_sea_ofs_tbl[0][(app.sysTim / 32) & 3], throwText);
        core.fillRectRGB(0, 610, 1136, 30, unchecked((int)0xC0000000), 0, 1);
        GalleryPageCore.Text(core, state, 10, 616, 14, 0xFFFF80);
        if (_mode == 0)
            GalleryPageCore.Text(core, Ja ? "(255 を超えるチップは描かれません)" : "(chips above 255 are not drawn)", 1126 - 300, 616, 14, 0xB0C0D0);
        GalleryPageCore.Text(core, Ja ? "矢印/クリック 移動  WASD 2人目  T 投げ  Tab 表示  M マップ  G ゲーム  Esc 終了"
            : "arrows/click move  WASD second  T throw  Tab view  M map  G game  Esc quit", 1126 - 560, 6, 14, 0xB0C0D0);
    }
}
