using System.Collections.Immutable;
using System.Reflection;
using Orvenne.Engine;
using Orvenne.Engine.Scene;
using Orvenne.Menu;

namespace Orvenne.Gallery.Ui;

/// <summary>
/// Developer page of the menus' layout asset: one page per block (the root, then every block it holds,
/// depth first), its rectangles outlined and its points crossed over the 1136 x 640 logical screen with
/// their names, its numbers listed beside them. Values the running game draws with are yellow, the
/// others (legacy menus, not read) blue-grey; the title says LIVE for a block holding such values.
/// Positions are drawn as stored: many are relative to a window or to the caller's point.
/// Left/Right step through the blocks, Up/Down jump ten, O moves the origin to (200, 150) and back (for
/// positions relative to a window or row), R reads the asset again (from <c>--source FILE</c> when given,
/// so an edited source shows at once, with its faults listed), Esc quits.
/// <c>--gallery layout [--block PATH] [--source FILE]</c>.
/// </summary>
public sealed class LayoutGallery : Component
{
    private gameSystem _core = null!;
    private List<(string Path, object Block)> _pages = [];
    private List<string> _errors = [];
    private int _page;
    private int _ox, _oy;

    public string? StartBlock { get; set; }
    public string? SourceFile { get; set; }
    public string? Language { get; set; }

    private GameEngine E => Engine ?? throw new InvalidOperationException("the gallery needs the engine");

    /// <summary>Every block of the asset with its path, the root first, then depth first in field order.</summary>
    public static List<(string Path, object Block)> Blocks(LayoutData root)
    {
        var pages = new List<(string, object)>();
        void Walk(object block, string path)
        {
            pages.Add((path, block));
            foreach (FieldInfo f in LayoutReader.FieldsOf(block.GetType()))
                if (LayoutReader.IsRecord(f.FieldType) && f.GetValue(block) is { } inner) Walk(inner, $"{path}.{f.Name}");
        }
        Walk(root, "LayoutData");
        return pages;
    }

    protected override void Start()
    {
        _core = GalleryPageCore.Create(E, Language);
        Reload();
        int at = StartBlock == null ? -1 : _pages.FindIndex(p => p.Path.EndsWith(StartBlock, StringComparison.Ordinal));
        if (StartBlock != null && at < 0) Orvenne.Engine.EngineLog.Warn($"--block {StartBlock}: no block of the layout ends so; the first block shows");
        _page = Math.Max(0, at);
    }

    private void Reload()
    {
        _errors = [];
        LayoutData? root;
        if (SourceFile != null)
        {
            try
            {
                root = LayoutReader.Read(Orvenne.Engine.Storage.FileReader.ReadAll(SourceFile), _errors);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _errors.Add(e.Message);
                root = null;
            }
        }
        else root = LayoutData.Load(E.Resources);
        if (root != null) _pages = Blocks(root);
        _page = Math.Clamp(_page, 0, Math.Max(0, _pages.Count - 1));
    }

    protected override void Update()
    {
        var core = _core;
        var app = core.gameLibWork;
        GalleryPageCore.BeginFrame(core);
        long trg = app.joyTrg;
        int n = Math.Max(1, _pages.Count);
        if ((trg & gameSystem.KEY_BACK) != 0) E.Quit();
        if ((trg & gameSystem.DEF_KEY_RIGHT) != 0) _page = (_page + 1) % n;
        if ((trg & gameSystem.DEF_KEY_LEFT) != 0) _page = (_page + n - 1) % n;
        if ((trg & gameSystem.KEY_DOWN) != 0) _page = Math.Min(n - 1, _page + 10);
        if ((trg & gameSystem.KEY_UP) != 0) _page = Math.Max(0, _page - 10);
        if (E.Input.WasPressed(Orvenne.Engine.Input.Key.R)) Reload();
        if (E.Input.WasPressed(Orvenne.Engine.Input.Key.O)) (_ox, _oy) = _ox == 0 ? (RelX, RelY) : (0, 0);

        core.fillRectRGB(0, 0, 1136, 640, unchecked((int)0xFF101820), 0, 1);
        Grid(core);
        if (_pages.Count > 0) DrawBlock(core, app, _pages[_page].Path, _pages[_page].Block);
        for (int i = 0; i < _errors.Count && i < 12; i++) Text(core, app, _errors[i], 20, 300 + i * 22, 16, 0xFF8080);
        GalleryPageCore.EndFrame(core);
    }

    private const int LiveRgb = 0xFFE060, OtherRgb = 0x7890A8;

    // O moves the origin here, for the blocks whose positions are relative to a window or a row.
    private const int RelX = 200, RelY = 150;

    private void DrawBlock(gameSystem core, gameSystem.GameLib app, string path, object block)
    {
        Type t = block.GetType();
        FieldInfo[] fields = LayoutReader.FieldsOf(t);
        bool live = fields.Any(IsLive);
        string kind = t.IsValueType ? "value block" : "record";
        var numbers = new List<(string Text, bool Live)>();
        var zero = new List<string>();
        foreach (FieldInfo f in fields)
        {
            object? v = f.GetValue(block);
            bool l = IsLive(f);
            if (v is LayRect { x: 0, y: 0, width: 0, height: 0 } or LayPoint { x: 0, y: 0 }
                or LayRectF { x: 0, y: 0, width: 0, height: 0 } or LayPointF { x: 0, y: 0 })
            {
                zero.Add(f.Name);
                continue;
            }
            int rgb = l ? LiveRgb : OtherRgb;
            switch (v)
            {
                case LayRect r:
                    Outline(core, _ox + r.EdgeX, _oy + r.EdgeY, Math.Abs(r.width), Math.Abs(r.height), rgb);
                    Text(core, app, $"{f.Name} {r}", _ox + r.EdgeX + 3, _oy + r.EdgeY + 2, 12, rgb);
                    break;
                case LayRectF rf:
                    Outline(core, _ox + (int)Math.Min(rf.x, rf.x + rf.width), _oy + (int)Math.Min(rf.y, rf.y + rf.height), (int)Math.Abs(rf.width), (int)Math.Abs(rf.height), rgb);
                    Text(core, app, $"{f.Name} {rf}", _ox + (int)rf.x + 3, _oy + (int)rf.y + 2, 12, rgb);
                    break;
                case LayPoint p:
                    Cross(core, _ox + p.x, _oy + p.y, rgb);
                    Text(core, app, $"{f.Name} {p}", _ox + p.x + 6, _oy + p.y + 4, 12, rgb);
                    break;
                case LayPointF pf:
                    Cross(core, _ox + (int)pf.x, _oy + (int)pf.y, rgb);
                    Text(core, app, $"{f.Name} {pf}", _ox + (int)pf.x + 6, _oy + (int)pf.y + 4, 12, rgb);
                    break;
                case ImmutableArray<LayPoint> list:
                    for (int i = 0; i < list.Length; i++) Cross(core, _ox + list[i].x, _oy + list[i].y, rgb);
                    numbers.Add(($"{f.Name} ({list.Length} points)", l));
                    break;
                case ImmutableArray<int> ints:
                    numbers.Add(($"{f.Name} = [{string.Join(", ", ints)}]", l));
                    break;
                case int or float:
                    numbers.Add(($"{f.Name} = {v}", l));
                    break;
                default:
                    numbers.Add(($"{f.Name}: {f.FieldType.Name} (own page)", l));
                    break;
            }
        }
        core.fillRectRGB(0, 0, 1136, 30, unchecked((int)0xD0000000), 0, 1);
        Text(core, app, $"{_page + 1}/{_pages.Count}  {path}  ({t.Name}, {kind}){(live ? "  LIVE" : "")}{(_ox != 0 ? $"  origin {_ox},{_oy}" : "")}   Left/Right, Up/Down, R reload, O origin, Esc",
            10, 7, 16, live ? LiveRgb : 0xE0E8F0);
        for (int i = 0; i < zero.Count; i += 3)
            numbers.Add(((i == 0 ? "all zero: " : "  ") + string.Join(", ", zero.Skip(i).Take(3)), false));
        if (numbers.Count == 0) return;
        int rows = Math.Min(numbers.Count, 26), h = rows * 20 + 12;
        core.fillRectRGB(836, 632 - h, 296, h, unchecked((int)0xC0000000), 0, 1);
        for (int i = 0; i < rows; i++)
            Text(core, app, numbers[i].Text, 846, 632 - h + 6 + i * 20, 14, numbers[i].Live ? LiveRgb : 0xC8D4E0);
    }

    private static bool IsLive(FieldInfo f) => f.IsDefined(typeof(LiveLayoutAttribute));

    private static void Grid(gameSystem core)
    {
        for (int x = 0; x <= 1136; x += 100) core.fillRectRGB(x, 0, 1, 640, unchecked((int)0xFF1E2C3A), 0, 1);
        for (int y = 0; y <= 640; y += 100) core.fillRectRGB(0, y, 1136, 1, unchecked((int)0xFF1E2C3A), 0, 1);
        core.fillRectRGB(568, 0, 1, 640, unchecked((int)0xFF2E4460), 0, 1);
    }

    private static void Outline(gameSystem core, int x, int y, int w, int h, int rgb)
    {
        int c = unchecked((int)0xFF000000) | rgb;
        w = Math.Max(w, 1);
        h = Math.Max(h, 1);
        core.fillRectRGB(x, y, w, 1, c, 0, 1);
        core.fillRectRGB(x, y + h - 1, w, 1, c, 0, 1);
        core.fillRectRGB(x, y, 1, h, c, 0, 1);
        core.fillRectRGB(x + w - 1, y, 1, h, c, 0, 1);
        core.fillRectRGB(x + 1, y + 1, w - 2, h - 2, unchecked((int)0x18000000) | rgb, 0, 1);
    }

    private static void Cross(gameSystem core, int x, int y, int rgb)
    {
        int c = unchecked((int)0xFF000000) | rgb;
        core.fillRectRGB(x - 5, y, 11, 1, c, 0, 1);
        core.fillRectRGB(x, y - 5, 1, 11, c, 0, 1);
    }

    private static void Text(gameSystem core, gameSystem.GameLib app, string? s, int x, int y, int size, int rgb) =>
        GalleryPageCore.Text(core, s, x, y, size, rgb);

    /// <summary>True when the arguments ask for this page; the exit code is then in <paramref name="exitCode"/>.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        int at = Array.IndexOf(args, "--gallery");
        if (at < 0 || at + 1 >= args.Length || args[at + 1] != "layout") return false;
        var rest = args.ToList();
        rest.RemoveRange(at, 2);
        string? block = null, source = null;
        foreach (string name in new[] { "--block", "--source" })
        {
            int i = rest.IndexOf(name);
            if (i < 0) continue;
            if (i + 1 >= rest.Count)
            {
                Console.Error.WriteLine($"{name} needs a value");
                exitCode = 2;
                return true;
            }
            if (name == "--block") block = rest[i + 1];
            else source = Path.GetFullPath(rest[i + 1]);
            rest.RemoveRange(i, 2);
        }
        // The source is read again at every R: it must be a file (a folder, a missing name end here with one line).
        if (source != null && Orvenne.Engine.Storage.FileReader.Refusal(source) is { } why)
        {
            Console.Error.WriteLine($"--source {source}: {why}{(Directory.Exists(source) ? " (give the layout source file in it)" : "")}");
            exitCode = 2;
            return true;
        }
        exitCode = GalleryPageCore.Run(rest, (engine, language) =>
        {
            var g = engine.Scene.Create("LayoutGallery").AddComponent<LayoutGallery>();
            (g.StartBlock, g.SourceFile, g.Language) = (block, source, language);
        });
        return true;
    }
}
