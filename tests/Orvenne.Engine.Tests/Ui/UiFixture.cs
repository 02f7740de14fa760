using System.Numerics;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Text;
using Orvenne.Engine.Ui;

namespace Orvenne.Engine.Tests.Ui;

/// <summary>The UI tests share static registries (canvases, controls): they run one class at a time.</summary>
[CollectionDefinition("Ui", DisableParallelization = true)]
public sealed class UiCollection { }

/// <summary>A scripted pointer and keyboard: positions in logical pixels, y down.</summary>
public sealed class FakeUiInput : IUiInput
{
    public bool PointerAvailable { get; set; } = true;
    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; set; }
    public float Wheel { get; set; }
    public string TypedText { get; set; } = "";
    public HashSet<UiKey> Pressed { get; } = new();
    public bool WasPressed(UiKey key) => Pressed.Contains(key);
}

/// <summary>Glyphs of a fixed shape: half the size wide (full size for wide characters), a bitmap for each.</summary>
public sealed class BoxRaster : IGlyphRasterizer
{
    public string Name => "box";
    public int PixelSize => 20;
    public bool IsFallback => false;

    public void Rasterize(ReadOnlySpan<int> codepoints, Span<RasterGlyph> output)
    {
        for (int i = 0; i < codepoints.Length; i++)
        {
            int cp = codepoints[i];
            if (cp == 0x1F600) { output[i] = default; continue; } // an emoji the font lacks
            int w = cp >= 0x2E80 ? 20 : 10;
            output[i] = cp == ' '
                ? new RasterGlyph { Found = true, Advance = w }
                : new RasterGlyph { Found = true, Advance = w, OffsetX = 0, OffsetY = 4, Width = w, Height = 12, Alpha = new byte[w * 12] };
        }
    }

    public void Dispose() { }
}

/// <summary>Keeps every quad the drawing pass produced.</summary>
public sealed class CaptureTarget : IUiDrawTarget
{
    public readonly record struct Q(int Layer, Texture? Texture, RectI? Clip, QuadVertex TL, QuadVertex TR, QuadVertex BR, QuadVertex BL)
    {
        public float Left => MathF.Min(TL.X, BL.X);
        public float Top => MathF.Min(TL.Y, TR.Y);
        public float Right => MathF.Max(TR.X, BR.X);
        public float Bottom => MathF.Max(BL.Y, BR.Y);
        public byte Alpha => TL.Color.A;
    }

    public List<Q> Quads { get; } = new();

    public void Quad(int layer, Texture? texture, BlendMode blend, RectI? clip,
        in QuadVertex topLeft, in QuadVertex topRight, in QuadVertex bottomRight, in QuadVertex bottomLeft) =>
        Quads.Add(new Q(layer, texture, clip, topLeft, topRight, bottomRight, bottomLeft));
}

/// <summary>A scene with a canvas of a chosen screen size, an event system on a fake input, and a font.</summary>
public sealed class UiFixture : IDisposable
{
    public readonly ManualClockSource Source = new() { AutoStep = 1.0 / 60 };
    public readonly GameClock Clock;
    public readonly SceneGraph Scene;
    public readonly UiCanvas Canvas;
    public readonly UiEventSystem Events;
    public readonly FakeUiInput Input = new();
    public readonly Graphics2D Graphics = new(new HeadlessRenderer());
    public readonly FontService Fonts;

    public UiFixture(float width = 1136, float height = 640, float refW = 1136, float refH = 640, float match = 0)
    {
        Clock = new GameClock(Source);
        Scene = new SceneGraph(Clock) { RethrowErrors = true };
        Fonts = new FontService(new FontFace(new BoxRaster()), Graphics);
        Label.DefaultFont = Fonts.Default;
        Canvas = UiBuild.Canvas(Scene, "Canvas", new Vector2(refW, refH));
        Canvas.ScreenSize = new Vector2(width, height);
        Canvas.AutoDraw = false;
        Canvas.Object.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        var es = Scene.Create("EventSystem");
        Events = es.AddComponent<UiEventSystem>();
        Events.Input = Input;
    }

    public SceneObject Root => Canvas.Object;

    /// <summary>One frame: clock, start, update (the event system reads the input), routines, late update.</summary>
    public void Frame()
    {
        Clock.BeginFrame();
        Scene.Tick();
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>The pointer at a point of the canvas in logical pixels (y down), pressed or not, for one frame.</summary>
    public void Pointer(float x, float y, bool held)
    {
        Input.PointerPosition = new Vector2(x, y);
        Input.PointerHeld = held;
        Frame();
    }

    /// <summary>Press and release at one point.</summary>
    public void Tap(float x, float y)
    {
        Pointer(x, y, true);
        Pointer(x, y, false);
    }

    public CaptureTarget Draw()
    {
        var t = new CaptureTarget();
        Canvas.Draw(t);
        return t;
    }

    public void Dispose()
    {
        Scene.DestroyAll();
        Label.DefaultFont = null;
        Fonts.Dispose();
    }
}
