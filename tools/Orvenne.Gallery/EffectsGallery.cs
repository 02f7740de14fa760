/*
 * Draws a fixed test picture under a post-process chain and starts this and other gallery pages
 * from the command line. TryRun checks the arguments, strips those it consumes, and hands the rest
 * to GameLauncher with a small app that creates the page's component. On the effects page, the set
 * of names that are on is the single source of truth: Toggle edits it and Apply rewrites the
 * chain's switches from it. Start has to build the chain before either can run. While the page
 * lives it also replaces the static scene finder of the map lights, which OnDestroy puts back.
 */
using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics.PostFx;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Text;
using Orvenne.Gallery.Battle;
using Orvenne.Gallery.Ui;

namespace Orvenne.Gallery;

/// <summary>
/// Developer gallery of the screen effects: a test picture (colour bars, a grey ramp, a checkerboard,
/// bright spots and walls) under the post-process chain. Keys 1..9 and 0 toggle bloom, dark bloom,
/// colour correction, vignette, twirl, vortex, sepia, inversion, lights and the directional light;
/// M toggles the map lights (torch, lamps and an occluder placed through the field's light controller,
/// drifting with a slow scroll); Esc quits. <c>--show NAME[,NAME]</c> starts with those effects on (for screenshots).
/// </summary>
public sealed class EffectsGallery : Component
{
    /// <summary>
    /// The order matters: Update gives the first ten entries the keys 1 to 9 and 0 by index, so an
    /// insertion shifts the keys after it. The eleventh, maplights, has its own key M. The names
    /// are also what --show accepts and what Apply looks up, so a renamed entry must change there
    /// too.
    /// </summary>
    public static readonly string[] EffectNames =
        ["bloom", "darkbloom", "colorcorrection", "vignette", "twirl", "vortex", "sepia", "invert", "lights", "directional", "maplights"];

    /// <summary>
    /// Holds names from EffectNames, since Toggle refuses others; bloom with darkbloom, or twirl
    /// with vortex, are never left in it together.
    /// </summary>
    private readonly HashSet<string> _on = new();
    private PostFxChain _chain = null!;
    private gameSystem.MapLightCtrl? _mapLights;
    /// <summary>
    /// The static finder as it was before Start replaced it; null until Start has run, which
    /// OnDestroy checks.
    /// </summary>
    private Func<gameSystem.MapLightScene>? _oldScene;
    private int _frame;

    public IReadOnlySet<string> On => _on;
    public PostFxChain Chain => _chain;

    /// <summary>Effects switched on at start.</summary>
    public IReadOnlyList<string> Initial { get; set; } = [];

    private GameEngine E => Engine ?? throw new InvalidOperationException("the gallery needs the engine");

    protected override void Start()
    {
        _chain = new PostFxChain();
        E.Graphics.PostFxChain = _chain;
        // Needs _chain, because Toggle ends in Apply. The names go through the same exclusions as
        // key presses, so for bloom followed by darkbloom the later one stays on.
        foreach (var n in Initial) Toggle(n);
        var lights = _chain.Lights;
        var warm = lights.CreateLight("warm");
        (warm.X, warm.Y, warm.R, warm.G, warm.B, warm.Alpha, warm.Radius) = (300, 420, 1f, 0.7f, 0.3f, 0.9f, 260);
        warm.Flicker.Magnitude = 3; warm.Flicker.Delay = 0.1f; warm.Flicker.InitialX = 300; warm.Flicker.InitialY = 420;
        var cold = lights.CreateLight("cold");
        (cold.X, cold.Y, cold.R, cold.G, cold.B, cold.Alpha, cold.Radius) = (820, 260, 0.3f, 0.6f, 1f, 1f, 300);
        var green = lights.CreateLight("green");
        (green.X, green.Y, green.R, green.G, green.B, green.Alpha, green.Radius) = (600, 520, 0.3f, 1f, 0.4f, 0.7f, 180);
        // An occluder's position is its centre: x 430 with width 40 spans 410 to 450, and y 420
        // with height 160 spans 340 to 500, just where Draw paints the first wall. Move an
        // occluder and its painted wall together.
        foreach (var (x, y, w, h) in new[] { (430f, 420f, 40f, 160f), (820f, 380f, 200f, 30f) })
        {
            var o = lights.CreateOccluder("wall");
            (o.X, o.Y, o.Width, o.Height) = (x, y, w, h);
        }
        // Map lights: a torch, a lamp and an ember over the checkerboard, an occluder between them.
        _oldScene = gameSystem.MapLightCtrl.FindScene;
        // Makes the controller created next work on this chain's lights. The finder is static, so
        // the change reaches beyond this component until OnDestroy undoes it.
        gameSystem.MapLightCtrl.FindScene = () => gameSystem.MapLightScene.For(lights);
        _mapLights = new gameSystem.MapLightCtrl();
        _mapLights.Init();
        foreach (var (key, preset, x, y) in new[] { (1, 0, 5, 11), (2, 1, 15, 13), (3, 2, 26, 16) })
        {
            var p = MapLightPresets[preset];
            _mapLights.CreateLight(key, -1, gameSystem.MapLightCtrl.Cell2Dot(x), gameSystem.MapLightCtrl.Cell2Dot(y), 60, 60,
                p.ofX, p.ofY, p.col, p.alp, p.radius, true);
        }
        _mapLights.CreateCollider(4, gameSystem.MapLightCtrl.Cell2Dot(10), gameSystem.MapLightCtrl.Cell2Dot(13), 30, 90, true);
        // The Apply calls made by Toggle above ran before these lights and occluders existed, so
        // this one brings their state in line with the set.
        Apply();
    }

    /// <summary>The looks of the field's torch, warm lamp and ember lights.</summary>
    private static readonly gameSystem.MapLightData[] MapLightPresets =
        [new(0xD88351, 50, 150, 0, 0), new(0xFFB87E, 35, 80, 0, 0), new(0xE75B08, 50, 80, 0, 0)];

    public gameSystem.MapLightCtrl? MapLights => _mapLights;

    public void Toggle(string name)
    {
        if (!EffectNames.Contains(name)) return;
        // Remove returns false when the name was absent, and then it is added: one lookup serves
        // both directions. The lines below drop the rival effect; when the name was just switched
        // off, its rival is already absent and they change nothing.
        if (!_on.Remove(name)) _on.Add(name);
        if (name == "bloom") _on.Remove("darkbloom");
        if (name == "darkbloom") _on.Remove("bloom");
        if (name == "twirl") _on.Remove("vortex");
        if (name == "vortex") _on.Remove("twirl");
        Apply();
    }

    private void Apply()
    {
        var c = _chain;
        // Bloom and dark bloom share one pass with different settings, which is why Toggle keeps
        // them apart. Dark bloom uses a negative intensity, -0.6 against 2.
        c.Bloom.Enabled = _on.Contains("bloom") || _on.Contains("darkbloom");
        if (_on.Contains("darkbloom"))
        {
            (c.Bloom.Intensity, c.Bloom.Threshold, c.Bloom.BlurIterations, c.Bloom.SampleDistance) = (-0.6f, 0.31f, 1, 0.1f);
            (c.Bloom.ThresholdR, c.Bloom.ThresholdG, c.Bloom.ThresholdB) = (0f, 0f, 0f);
        }
        else
        {
            (c.Bloom.Intensity, c.Bloom.Threshold, c.Bloom.BlurIterations, c.Bloom.SampleDistance) = (2f, 0.32f, 2, 2f);
            (c.Bloom.ThresholdR, c.Bloom.ThresholdG, c.Bloom.ThresholdB) = (1f, 1f, 1f);
        }
        c.ColorCorrection.Enabled = _on.Contains("colorcorrection");
        c.Vignette.Enabled = _on.Contains("vignette");
        (c.Vignette.Intensity, c.Vignette.BlurredCorners) = (0.6f, 0.6f);
        c.Twirl.Enabled = _on.Contains("twirl");
        c.Twirl.Angle = 180f;
        c.Vortex.Enabled = _on.Contains("vortex");
        c.Vortex.Angle = 120f;
        c.Sepia.Enabled = _on.Contains("sepia");
        c.Invert.Enabled = _on.Contains("invert");
        // The lights made in Start (warm, cold, green) follow the lights switch, while those whose
        // names begin with Light_ are skipped and keep their state. Occluders are split by the
        // prefix Collider_ between maplights and lights, so a wall of one set casts nothing for
        // the other.
        foreach (var l in c.Lights.Lights)
            if (!l.Name.StartsWith("Light_", StringComparison.Ordinal)) l.LightEnabled = _on.Contains("lights");
        foreach (var o in c.Lights.Occluders)
            o.Active = o.Name.StartsWith("Collider_", StringComparison.Ordinal) ? _on.Contains("maplights") : _on.Contains("lights");
        c.Lights.DirectionalEnabled = _on.Contains("directional");
    }

    protected override void Update()
    {
        var e = E;
        if (e.Input.WasPressed(Key.Escape)) e.Quit();
        // Index 0 gives D1 and index 8 gives D9; index 9 steps one below D1, to the 0 key. Index
        // 10 is shut out by the bound.
        for (int i = 0; i < EffectNames.Length; i++)
            if (i < 10 && e.Input.WasPressed(Key.D1 + (i == 9 ? -1 : i))) Toggle(EffectNames[i]);
        if (e.Input.WasPressed(Key.M)) Toggle("maplights");
        _frame++;
        // The map is "drawn" only while the map lights are on, so the controller hides them otherwise.
        if (_mapLights != null)
        {
            if (_on.Contains("maplights"))
            {
                // The scroll swings between -40 and 40 and repeats after about 314 updates (2π /
                // 0.02); the speed follows the update rate, not the clock.
                int sx = (int)(40 * MathF.Sin(_frame * 0.02f)), w = e.Graphics.LogicalWidth, h = e.Graphics.LogicalHeight;
                _mapLights.SetScrlPointer(sx, 0, w, h, 0, 0, w, h);
            }
            _mapLights.Update();
        }
        Draw(e.Graphics);
    }

    private void Draw(Graphics2D g)
    {
        int w = g.LogicalWidth, h = g.LogicalHeight;
        g.FillRect(0, 0, 0, w, h, new Color32(40, 44, 70));
        // Colour bars.
        Color32[] bars = [new(235, 235, 235), new(235, 235, 30), new(30, 235, 235), new(30, 235, 30),
            new(235, 30, 235), new(235, 30, 30), new(30, 30, 235), new(20, 20, 20)];
        float bw = w / (float)bars.Length;
        // Each bar is one unit wider than its step, so fractional widths leave no gap between
        // neighbours.
        for (int i = 0; i < bars.Length; i++) g.FillRect(1, i * bw, 0, bw + 1, 200, bars[i]);
        // Grey ramp.
        for (int i = 0; i < 32; i++)
        {
            // Spreads 32 steps over the full byte range in integer arithmetic: 0 gives 0, 16 gives
            // 131, 31 gives 255.
            byte v = (byte)(i * 255 / 31);
            g.FillRect(1, i * (w / 32f), 200, w / 32f + 1, 60, new Color32(v, v, v));
        }
        // Checkerboard floor.
        for (int y = 0; y < 6; y++)
        for (int x = 0; x < 19; x++)
            g.FillRect(1, x * 60, 260 + y * 60, 60, 60, ((x + y) & 1) == 0 ? new Color32(90, 110, 80) : new Color32(60, 70, 50));
        // Bright spots and walls.
        g.FillRect(2, 140 + 20 * MathF.Sin(_frame * 0.05f), 330, 60, 60, new Color32(255, 250, 220));
        g.FillRect(2, 960, 470, 90, 90, new Color32(255, 120, 40));
        g.FillRect(2, 410, 340, 40, 160, new Color32(120, 90, 70));
        g.FillRect(2, 720, 365, 200, 30, new Color32(120, 90, 70));
        var font = E.Fonts.Default;
        // Filtering EffectNames, not listing the set, keeps the label in a fixed order whatever
        // order the keys were pressed in.
        string label = _on.Count == 0 ? "plain" : string.Join(" + ", EffectNames.Where(_on.Contains));
        g.DrawText(3, font, label, 20, 590, 32, Color32.White, TextEffect.Outline, new Color32(0, 0, 0));
    }

    protected override void OnDestroy()
    {
        var e = Engine;
        // Another page may have installed its own chain since, so the slot is cleared only if it
        // still holds this one. That comes before Dispose, so the graphics are not left with a
        // disposed chain.
        if (e != null && e.Graphics.PostFxChain == _chain) e.Graphics.PostFxChain = null;
        _mapLights?.Destroy();
        if (_oldScene != null) gameSystem.MapLightCtrl.FindScene = _oldScene;
        _chain?.Dispose();
    }
}

/// <summary>Runs a developer gallery: <c>--gallery effects [--show a,b] [engine options]</c>.</summary>
public static class GalleryLauncher
{

    /// <summary>True when the arguments ask for a gallery; the exit code is then in <paramref name="exitCode"/>.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        int at = Array.IndexOf(args, "--gallery");
        if (at < 0) return false;
        // Returning false leaves the arguments to other pages, such as effect-preview; true means
        // the request was handled, even when it failed with exit code 2.
        if (at + 1 >= args.Length || args[at + 1] is not ("effects" or "ui" or "screens" or "3d")) return false;
        if (args[at + 1] == "3d")
        {
            var rest3d = args.ToList();
            rest3d.RemoveRange(at, 2);
            int page = rest3d.IndexOf("--page");
            bool particles = page >= 0 && page + 1 < rest3d.Count && rest3d[page + 1] == "particles";
            if (page >= 0 && !particles)
            {
                Console.Error.WriteLine("--page takes particles (without it the page opens on the figures)");
                exitCode = 2;
                return true;
            }
            if (page >= 0) rest3d.RemoveRange(page, 2);
            exitCode = GameLauncher.Run(rest3d, (_, _) => new Gallery3DApp(particles));
            return true;
        }
        if (args[at + 1] is "ui" or "screens")
        {
            bool screens = args[at + 1] == "screens";
            var uiArgs = args.ToList();
            uiArgs.RemoveRange(at, 2);
            // Any language but en selects Japanese.
            exitCode = GameLauncher.Run(uiArgs, (_, options) => screens
                ? new ScreensGallery.App(options.Language != "en")
                : new UiGalleryApp(options.Language != "en"));
            return true;
        }
        var rest = args.ToList();
        rest.RemoveRange(at, 2);
        var show = new List<string>();
        int s = rest.IndexOf("--show");
        if (s >= 0)
        {
            if (s + 1 >= rest.Count) { Console.Error.WriteLine("--show needs a list of effects"); exitCode = 2; return true; }
            // Empty entries are dropped, so a,,b reads as a and b. The word plain adds nothing,
            // which lets --show plain ask for the bare picture; one unknown name stops the launch.
            foreach (var n in rest[s + 1].Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                if (n == "plain") continue;
                if (!EffectsGallery.EffectNames.Contains(n))
                {
                    Console.Error.WriteLine($"unknown effect {n}; known: plain, {string.Join(", ", EffectsGallery.EffectNames)}");
                    exitCode = 2;
                    return true;
                }
                show.Add(n);
            }
            // Takes out the option and its value, so the launcher sees just its own options:
            // --lang en --show bloom becomes --lang en.
            rest.RemoveRange(s, 2);
        }
        exitCode = GameLauncher.Run(rest, (_, _) => new GalleryApp(show));
        return true;
    }

    private sealed class Gallery3DApp(bool particles) : IGameApp
    {
        public void Start(GameEngine engine) => engine.Scene.Create("Gallery3D").AddComponent(new Gallery3D { StartOnParticles = particles });
    }

    private sealed class UiGalleryApp(bool japanese) : IGameApp
    {
        public void Start(GameEngine engine) => engine.Scene.Create("UiGallery").AddComponent<UiGallery>().Japanese = japanese;
    }

    private sealed class GalleryApp(IReadOnlyList<string> show) : IGameApp
    {
        public void Start(GameEngine engine)
        {
            var root = engine.Scene.Create("EffectsGallery");
            var g = root.AddComponent<EffectsGallery>();
            // Start reads Initial once, so it has to be set before the component starts; a later
            // change has no effect.
            g.Initial = show;
        }
    }
}
