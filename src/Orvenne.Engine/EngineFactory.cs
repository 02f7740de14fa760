using Orvenne.Engine.Audio;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Backends.Raylib;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Input;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Storage;
using Orvenne.Engine.Text;

namespace Orvenne.Engine;

/// <summary>Builds an engine: the Raylib backends (window, device audio) or, with <see cref="EngineOptions.Headless"/>, the headless ones.</summary>
public static class EngineFactory
{
    public static GameEngine Create(EngineOptions options) =>
        options.Headless ? CreateHeadless(options) : CreateWindowed(options);

    /// <summary>
    /// A headless engine: an in-memory window of the logical size, a renderer that draws nothing, scripted
    /// input and a clock that advances exactly one frame (1/60 s) per frame unless <paramref name="clock"/> says otherwise.
    /// </summary>
    public static GameEngine CreateHeadless(EngineOptions options, ManualClockSource? clock = null)
    {
        var storage = new StorageFolder(options.DataDir ?? StorageFolder.DefaultRoot());
        var resources = new ResourceStore(options.ContentDir ?? ResourceStore.DefaultContentDir());
        var source = clock ?? new ManualClockSource { AutoStep = 1.0 / 60 };
        var renderer = new HeadlessRenderer();
        var graphics = new Graphics2D(renderer, resources.LoadBuiltin);
        var fonts = CreateFonts(graphics, options, windowed: false);
        return Assemble(options, new GameClock(source), new HeadlessWindow(options.WindowWidth, options.WindowHeight),
            graphics, fonts, AudioFactory.Create(true), new InputService(new ScriptedInput()), storage, resources, headless: true,
            new HeadlessRenderer3D());
    }

    private static GameEngine CreateWindowed(EngineOptions options)
    {
        var storage = new StorageFolder(options.DataDir ?? StorageFolder.DefaultRoot());
        var resources = new ResourceStore(options.ContentDir ?? ResourceStore.DefaultContentDir());
        NativeHeap.FixMappingThreshold();
        // Looking for the font starts helper processes: it runs while the window opens.
        var fontSearch = Task.Run(FontLocator.FindJapaneseFont);
        // An unattended run, or one that stops after a given number of frames, keeps time by frames: its
        // logic and its last picture must not depend on how fast the machine draws.
        var clock = new GameClock(options.KeepsTimeByFrames
            ? new ManualClockSource(DateTime.UtcNow) { StepsOneFrame = true }
            : new SystemClockSource());
        RaylibWindow window;
        try
        {
            window = new RaylibWindow(options.WindowTitle, storage, options.WindowWidth, options.WindowHeight, clock.TargetFps);
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException)
        {
            throw new InvalidOperationException(
                $"cannot open the game window: {e.Message}. Run under a display (for example xvfb-run) or with --headless.", e);
        }
        StartupTimeline.Mark("window open");
        var renderer = new RaylibRenderer();
        // The device gets a picture when it is first drawn, and gives it back when it goes undrawn (see
        // ReleaseUnusedPictures): the sheets a phase loads but does not show cost no texture memory.
        var graphics = new Graphics2D(renderer, resources.LoadBuiltin) { DeferPictureUploads = true };
        // Start-up may wait here: nothing is drawn until the fonts are known.
        var fonts = CreateFonts(graphics, options, windowed: true, fontSearch.GetAwaiter().GetResult());
        StartupTimeline.Mark("fonts ready");
        // Its input is the script's alone (fed by the game), with the mouse where a headless run has it.
        IInputBackend input = options.Unattended ? new ScriptedInput() : new RaylibInput();
        var audio = AudioFactory.Create(false);
        StartupTimeline.Mark("audio ready");
        return Assemble(options, clock, window, graphics, fonts, audio, new InputService(input), storage, resources, headless: false,
            new RaylibRenderer3D());
    }

    private static GameEngine Assemble(EngineOptions options, GameClock clock, IWindow window, Graphics2D graphics,
        FontService fonts, IAudio audio, InputService input, StorageFolder storage, ResourceStore resources, bool headless,
        Graphics3D.IRender3DBackend render3D)
    {
        var scene = new SceneGraph(clock) { RethrowErrors = options.RethrowErrors };
        var assets3D = new Graphics3D.Assets3D(n => resources.BuiltinExists(n) ? resources.LoadBuiltin(n) : null, graphics, render3D);
        assets3D.Attach(scene);
        // A run nobody watches (headless, scripted keys) never starts a browser or touches the clipboard.
        IHostServices host = headless || options.Unattended
            ? new RecordingHostServices()
            : new DesktopHostServices { SystemClipboard = Raylib_cs.Raylib.SetClipboardText };
        var engine = new GameEngine
        {
            Options = options, Time = clock, Window = window, Graphics = graphics, Fonts = fonts, Audio = audio,
            Input = input, Storage = storage, Resources = resources, Scene = scene, IsHeadless = headless, Assets3D = assets3D,
            Host = host,
        };
        scene.Engine = engine;
        return engine;
    }

    /// <summary>The default face: a Japanese font through fontconfig, else the built-in Latin font.</summary>
    internal static FontService CreateFonts(Graphics2D? graphics, EngineOptions options, bool windowed) =>
        CreateFonts(graphics, options, windowed, FontLocator.FindJapaneseFont());

    private static FontService CreateFonts(Graphics2D? graphics, EngineOptions options, bool windowed, (string Path, string Family)? found)
    {
        IGlyphRasterizer? raster = null;
        Func<int, IGlyphRasterizer?>? sized = null;
        if (found is { } f)
        {
            var face = RaylibGlyphRasterizer.TryLoad(f.Path, f.Family, options.FontPixelSize, out string? error);
            if (face == null) EngineLog.Warn($"font {f.Path} cannot be used: {error}");
            else
            {
                EngineLog.Info($"font: {f.Family} ({f.Path})");
                // The file is mapped once: every size renders from the same bytes.
                var file = face.FontFile;
                sized = px => RaylibGlyphRasterizer.TryLoad(file, f.Family, px, out _);
            }
            raster = face;
        }
        if (raster == null)
        {
            EngineLog.Warn($"no Japanese font found: install the package {FontLocator.PreferredPackage} " +
                           $"(sudo apt-get install {FontLocator.PreferredPackage}); Japanese text will not show. Using the built-in Latin font.");
            raster = windowed ? new RaylibDefaultFontRasterizer(options.FontPixelSize) : new BlankGlyphRasterizer(options.FontPixelSize);
            sized = null;
        }
        return new FontService(new FontFace(raster, sized), graphics);
    }
}
