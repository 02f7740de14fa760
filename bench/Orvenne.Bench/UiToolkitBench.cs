using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Text;
using Orvenne.Engine.Ui;

namespace Orvenne.Bench;

/// <summary>
/// The UI toolkit's frame on a screen of 300 elements: a list of 100 rows, each a button image with an icon
/// and a label, in a masked scroll view. Steady: nothing changed (layout skipped, the tree drawn).
/// Scrolling: the content moves every frame (the list is laid out again, then drawn).
/// </summary>
[MemoryDiagnoser]
public class UiToolkitBench
{
    private sealed class Glyphs : IGlyphRasterizer
    {
        public string Name => "bench";
        public int PixelSize => 24;
        public bool IsFallback => false;

        public void Rasterize(ReadOnlySpan<int> codepoints, Span<RasterGlyph> output)
        {
            for (int i = 0; i < codepoints.Length; i++)
                output[i] = new RasterGlyph { Found = true, Advance = 12, OffsetY = 4, Width = 10, Height = 16, Alpha = new byte[160] };
        }

        public void Dispose() { }
    }

    private Graphics2D _graphics = null!;
    private FontService _fonts = null!;
    private SceneGraph _scene = null!;
    private UiCanvas _canvas = null!;
    private ScrollView _view = null!;
    private float _y;
    private BatchDrawTarget _target = null!;

    [GlobalSetup]
    public void Setup()
    {
        _graphics = new Graphics2D(new HeadlessRenderer());
        _target = new BatchDrawTarget(_graphics.Batch);
        _fonts = new FontService(new FontFace(new Glyphs()), _graphics);
        Label.DefaultFont = _fonts.Default;
        var icons = _graphics.CreateTexture("icons", new RgbaImage(64, 64, new byte[64 * 64 * 4]));
        _scene = new SceneGraph(new GameClock(new ManualClockSource()));
        _canvas = UiBuild.Canvas(_scene, "Canvas", new Vector2(1136, 640));
        _canvas.ScreenSize = new Vector2(1136, 640);
        _canvas.AutoDraw = false;
        _view = UiBuild.ScrollList(_canvas.Object, "List", 0, 0, 600, 560, new Color32(30, 30, 60), Color32.White, Color32.White);
        var content = _view.Content!;
        var group = content.Object.Add<VerticalLayout>();
        group.Spacing = 4;
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        content.Object.Add<ContentFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 100; i++)
        {
            var row = UiBuild.Panel(content.Object, "Row" + i, new Color32(60, 80, 140), 0, 0, 500, 44);
            UiBuild.Panel(row.Object, "Icon", Color32.White, 10, 0, 28, 28, 0, 0.5f, new UiSprite(icons, (i % 4) * 16, 0, 16, 16));
            UiBuild.Text(row.Object, "Name", "Item row " + (i + 1), 22, TextAlign.MidlineLeft, Color32.White, 50, 0, 300, 40, 0, 0.5f);
        }
        _fonts.Default.Prepare(FirstFrame.Ascii);
        // The process's first drawn picture sets up the runtime's statics once (96 B); the game pays that on its
        // first screen, so a small canvas is drawn first and the list's own first frame is what is counted.
        var warm = UiBuild.Canvas(_scene, "Warm", new Vector2(1136, 640));
        (warm.ScreenSize, warm.AutoDraw) = (new Vector2(1136, 640), false);
        UiBuild.Panel(warm.Object, "Panel", Color32.White, 0, 0, 10, 10);
        warm.Draw(_target);
        warm.Object.Destroy();
        _graphics.Batch.Clear();
        FirstFrame.Report("ui steady", () => Steady());
        FirstFrame.Report("ui scrolling", () => Scrolling());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _scene.DestroyAll();
        Label.DefaultFont = null;
        _fonts.Dispose();
        _graphics.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int Steady()
    {
        var batch = _graphics.Batch;
        batch.Clear();
        _canvas.Draw(_target);
        return batch.Count;
    }

    [Benchmark]
    public int Scrolling()
    {
        _y = (_y + 7) % 3000;
        _view.Content!.AnchoredPosition = new Vector2(0, _y);
        var batch = _graphics.Batch;
        batch.Clear();
        _canvas.Draw(_target);
        return batch.Count;
    }
}
