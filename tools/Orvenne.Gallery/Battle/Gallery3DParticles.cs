/*
 * Builds a showcase scene of particle effects and lets keys act on it. Start turns pictures drawn
 * in code into textures and materials, sets up each emitter through a callback given to System,
 * and puts a camera with three disabled post passes on a tweened path. Update then turns key
 * presses into bursts, time-scale requests and pass toggles, moves the flyers and draws the
 * banner, while LateUpdate aims the camera. Update and LateUpdate use fields that only Start
 * fills. The picture makers at the end share no state with the page and write their pixels through
 * Put.
 */
using System.Numerics;
using Orvenne.Engine;
using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Text;
using Orvenne.Engine.Ui;

namespace Orvenne.Gallery.Battle;

/// <summary>
/// The particles page of <c>--gallery 3d</c>: a spark fountain bursting every run, rings spreading on the ground,
/// a column of twinkling sheet-animated stars, four sparks flying with trails, a camera carried along a tweened
/// path. Keys: Space a burst now, S slow motion (a time-scale request), H a hit stop, M camera path on/off, I colour
/// inversion of the page's camera, B a feedback pass (a turning trace of the earlier frames), G bloom.
/// </summary>
public sealed class Gallery3DParticles : Component
{
    /// <summary>
    /// Feeds the particle count in the banner. System adds its own result, but the flyer loop in
    /// Start has to add its glitter by hand.
    /// </summary>
    private readonly List<ParticleSystem> _systems = new();
    /// <summary>
    /// A flyer's index here sets its speed and phase in Update, so the order matters.
    /// </summary>
    private readonly List<SceneObject> _flyers = new();
    private ParticleSystem _fountain = null!;
    private SceneObject _cameraPos = null!;
    private Camera _camera = null!;
    /// <summary>
    /// Two separate requests, so ending the hit stop leaves slow motion in force and the other way
    /// round.
    /// </summary>
    private TimeScaleRequest _slow = null!, _stop = null!;
    private bool _slowOn, _pathPaused;
    /// <summary>
    /// Unscaled time at which the hit stop ends.
    /// </summary>
    private double _stopUntil;
    /// <summary>
    /// A running average, begun at 60 so that the first readings do not climb up from zero.
    /// </summary>
    private float _fps = 60;
    private InvertColors _invert = null!;
    private FeedbackPass _feedback = null!;
    private ScreenEffects _screen = null!;

    private GameEngine E => Engine ?? throw new InvalidOperationException("the page needs the engine");

    /// <summary>The page's camera (the page switches it with the page).</summary>
    public Camera Camera => _camera;

    protected override void Start()
    {
        var g = E.Graphics;
        var dot = g.CreateTexture("gallery/dot", Dot(64), smooth: true);
        var ring = g.CreateTexture("gallery/ring", Ring(128), smooth: true);
        // Sixteen cells of 64 pixels make a 256 x 256 sheet. The 4 here has to match TilesX and
        // TilesY of the star system below.
        var stars = g.CreateTexture("gallery/stars", StarSheet(64, 4), smooth: true);
        // The requests are only created here; Update sets them when S or H is pressed.
        _slow = E.Time.TimeScales.Create("gallery slow motion");
        _stop = E.Time.TimeScales.Create("gallery hit stop");

        var floor = Scene.Create("particle floor", Object);
        var light = new Material("night light");
        light.SetColor(ShaderProps.Color, new Vector4(0.16f, 0.18f, 0.26f, 1));
        var dark = new Material("night dark");
        dark.SetColor(ShaderProps.Color, new Vector4(0.1f, 0.11f, 0.17f, 1));
        floor.AddComponent(new MeshRenderer { Mesh = Gallery3D.Checker(16, 1.25f), SharedMaterials = [light, dark] });

        // The fountain: a burst of sparks each run, drawn out along their flight, falling back under gravity.
        _fountain = System("fountain", new Vector3(0, 0.05f, 1.5f), Additive("spark", dot, new Vector4(1, 0.75f, 0.35f, 1)), ParticleRenderMode.Stretch, p =>
        {
            p.Main.Duration = 1.4f;
            p.Main.StartLifetime = MinMaxCurve.Between(1.2f, 1.8f);
            p.Main.StartSpeed = MinMaxCurve.Between(5.5f, 8.5f);
            p.Main.StartSize = MinMaxCurve.Between(0.08f, 0.16f);
            p.Main.GravityModifier = 0.9f;
            p.Main.SimulationSpace = SimulationSpace.World;
            // A run emits 90 + 20 x 1.4 = 118 sparks, and with lives up to 1.8 s two runs overlap,
            // about 216 alive at most. The cap leaves room for three Space bursts of 120 on top.
            p.Main.MaxParticles = 600;
            p.Emission.RateOverTime = 20f;
            p.Emission.Bursts.Add(new Burst(0, 90));
            p.Shape.Kind = EmitShape.Cone;
            p.Shape.Angle = 18;
            p.Shape.Radius = 0.15f;
            p.Shape.Rotation = new Vector3(-90, 0, 0); // the cone points up
            p.ColorOverLifetime.Enabled = true;
            // Alpha stays near full for the first 70% of a spark's life and drops to nothing in
            // the rest, so sparks die out instead of vanishing at full brightness.
            p.ColorOverLifetime.Color = new MinMaxGradient(new Gradient(
                [new ColorKey(0, new Vector3(1, 1, 0.8f)), new ColorKey(0.4f, new Vector3(1, 0.55f, 0.15f)), new ColorKey(1, new Vector3(0.8f, 0.1f, 0.05f))],
                [new AlphaKey(0, 1), new AlphaKey(0.7f, 0.9f), new AlphaKey(1, 0)]));
        });
        // System has already added the renderer, which is why the lookup can be taken as not null.
        _fountain.Object.GetComponent<ParticleSystemRenderer>()!.VelocityScale = 0.05f;

        // Rings spreading on the ground, two each run.
        System("rings", new Vector3(-4, 0.03f, 2.5f), Additive("ring", ring, new Vector4(0.3f, 0.8f, 1, 1)), ParticleRenderMode.HorizontalBillboard, p =>
        {
            p.Main.Duration = 1.6f;
            p.Main.StartLifetime = 1.6f;
            p.Main.StartSpeed = 0f;
            p.Main.StartSize = 1f;
            p.Emission.RateOverTime = 0f;
            p.Emission.Bursts.Add(new Burst(0, 1));
            // Half of the 1.6 s run after the first burst, so the rings follow each other evenly,
            // 0.8 s apart, across the run's end as well.
            p.Emission.Bursts.Add(new Burst(0.8f, 1));
            // With no shape and no start speed a ring stays at the emitter's own place and only
            // its size changes.
            p.Shape.Enabled = false;
            p.SizeOverLifetime.Enabled = true;
            // The start size is 1, so these values are the ring's size: 0.3 to 4.5. The average
            // slope is 4.2; tangents of 8 at the first key and 1 at the last make it spread fast
            // and then slow down.
            p.SizeOverLifetime.Size = MinMaxCurve.Over(new AnimationCurve(new Keyframe(0, 0.3f, 0, 8), new Keyframe(1, 4.5f, 1, 0)));
            p.ColorOverLifetime.Enabled = true;
            p.ColorOverLifetime.Color = new MinMaxGradient(Gradient.Between(new Vector4(1, 1, 1, 1), new Vector4(1, 1, 1, 0)));
        });

        // A column of stars rising and twinkling through a 4 x 4 sheet.
        var starMaterial = new Material("stars", ShaderKind.UnlitAlpha) { DoubleSided = true };
        starMaterial.SetTexture(ShaderProps.MainTex, stars);
        starMaterial.SetColor(ShaderProps.Color, new Vector4(0.8f, 0.9f, 1, 1));
        System("stars", new Vector3(4, 0.2f, 2.5f), starMaterial, ParticleRenderMode.Billboard, p =>
        {
            p.Main.StartLifetime = MinMaxCurve.Between(1.5f, 2.5f);
            p.Main.StartSpeed = MinMaxCurve.Between(0.1f, 0.4f);
            p.Main.StartSize = MinMaxCurve.Between(0.25f, 0.5f);
            p.Main.StartRotation = MinMaxCurve.Between(0, 360);
            p.Main.StartColor = MinMaxGradient.Between(new Vector4(1, 0.8f, 1, 1), new Vector4(0.7f, 1, 1, 1));
            p.Emission.RateOverTime = 30f;
            p.Shape.Kind = EmitShape.Circle;
            p.Shape.Radius = 0.7f;
            p.Shape.Rotation = new Vector3(90, 0, 0); // the circle lies on the ground
            p.VelocityOverLifetime.Enabled = true;
            p.VelocityOverLifetime.Y = 1.2f;
            // World space keeps the rise pointing up although the shape is turned by 90 degrees.
            p.VelocityOverLifetime.Space = SimulationSpace.World;
            p.RotationOverLifetime.Enabled = true;
            p.RotationOverLifetime.AngularVelocity = MinMaxCurve.Between(-120, 120);
            p.TextureSheetAnimation.Enabled = true;
            p.TextureSheetAnimation.TilesX = 4;
            p.TextureSheetAnimation.TilesY = 4;
            // The sheet runs from blunt to sharp and back to blunt, so two cycles make each star
            // twinkle twice in its life.
            p.TextureSheetAnimation.Cycles = 2;
            p.ColorOverLifetime.Enabled = true;
            // Stars fade in over the first fifth of their life and out over the rest, so none pops
            // into view.
            p.ColorOverLifetime.Color = new MinMaxGradient(new Gradient([], [new AlphaKey(0, 0), new AlphaKey(0.2f, 1), new AlphaKey(1, 0)]));
        });

        // Four sparks flying round the fountain with trails, each shedding glitter left in the world.
        Vector4[] tints = [new(1, 0.4f, 0.3f, 1), new(0.4f, 1, 0.5f, 1), new(0.4f, 0.6f, 1, 1), new(1, 0.9f, 0.3f, 1)];
        // The number of tints decides the number of flyers; trail and glitter of one flyer share a
        // tint.
        for (int i = 0; i < tints.Length; i++)
        {
            var f = Scene.Create("flyer " + i, Object);
            var trailMat = Additive("trail " + i, dot, tints[i]);
            f.AddComponent(new TrailRenderer
            {
                Time = 0.7f, WidthMultiplier = 0.22f, MinVertexDistance = 0.05f, SharedMaterials = [trailMat],
                Color = Gradient.Between(new Vector4(1, 1, 1, 1), new Vector4(1, 1, 1, 0)),
            });
            // This system sits on the flyer itself and moves with it, so it does not go through
            // System, which would create an object of its own.
            var glitter = ParticleSystem.AddTo(f, Additive("glitter " + i, dot, tints[i]));
            glitter.Main.StartLifetime = 0.6f;
            glitter.Main.StartSpeed = 0.3f;
            glitter.Main.StartSize = MinMaxCurve.Between(0.05f, 0.12f);
            glitter.Main.SimulationSpace = SimulationSpace.World;
            glitter.Main.GravityModifier = 0.2f;
            glitter.Emission.RateOverTime = 40f;
            glitter.Shape.Kind = EmitShape.Sphere;
            glitter.Shape.Radius = 0.05f;
            glitter.ColorOverLifetime.Enabled = true;
            glitter.ColorOverLifetime.Color = new MinMaxGradient(Gradient.Between(Vector4.One, new Vector4(1, 1, 1, 0)));
            _systems.Add(glitter);
            _flyers.Add(f);
        }

        // The camera rides a path round the scene and back, looking at the fountain.
        _cameraPos = Scene.Create("particle camera", Object);
        _cameraPos.Transform.Position = new Vector3(0, 3.5f, -9);
        // Clearing depth only keeps the colours already on screen, so the gradient that Banner
        // fills on layer 1 shows behind the scene on layer 2, with the text on layer 3 above both.
        _camera = _cameraPos.AddComponent(new Camera { ScreenLayer = 2, ClearFlags = CameraClear.Depth, FieldOfView = 45, FarClip = 200 });
        // Post passes on this camera, in this order, all off to begin with.
        _feedback = _cameraPos.AddComponent(new FeedbackPass { Enabled = false, Blend = 0.8f, Rotation = 0.012f, Scale = 0.985f });
        _screen = _cameraPos.AddComponent(new ScreenEffects { Enabled = false });
        // Bloom is switched on inside the pass while the pass itself is off, so G needs to toggle
        // only the component.
        _screen.Bloom.Enabled = true;
        (_screen.Bloom.Intensity, _screen.Bloom.Threshold, _screen.Bloom.BlurIterations, _screen.Bloom.SampleDistance) = (1.4f, 0.35f, 2, 2f);
        _invert = _cameraPos.AddComponent(new InvertColors { Enabled = false });
        // Endless ping-pong sends the camera back along the same points instead of jumping to the
        // first. The tween belongs to _cameraPos, the object by which M pauses and resumes it.
        Tweens.MoveAlong(_cameraPos, [new(-6, 4.5f, -6), new(-8, 3, 2), new(-3, 6, 8), new(5, 3.5f, 6), new(8, 4, -3), new(2, 2.6f, -8)],
            9f, Easing.SineInOut, loops: -1, loopKind: LoopKind.PingPong);
    }

    /// <summary>
    /// Creates an object at a place and gives it a particle system tuned by the callback, plus a
    /// renderer with the one material. The callback runs before the system joins the object, so it
    /// must not look for scene neighbours.
    /// </summary>
    private ParticleSystem System(string name, Vector3 at, Material material, ParticleRenderMode mode, Action<ParticleSystem> tune)
    {
        var o = Scene.Create(name, Object);
        o.Transform.Position = at;
        var ps = new ParticleSystem();
        // Play is called by hand further down, once the settings and the renderer are in place;
        // starting on awake could emit before that.
        ps.Main.PlayOnAwake = false;
        tune(ps);
        o.AddComponent(ps);
        o.AddComponent(new ParticleSystemRenderer { RenderMode = mode, SharedMaterials = [material], SortingLayerName = "MiddleLayer" });
        ps.Play();
        _systems.Add(ps);
        return ps;
    }

    /// <summary>
    /// The pictures made here are white with their shape in alpha, so one dot texture serves
    /// sparks, trails and glitter, and the tint alone gives the colour.
    /// </summary>
    private static Material Additive(string name, Texture texture, Vector4 tint)
    {
        var m = new Material(name, ShaderKind.Additive) { DoubleSided = true };
        m.SetTexture(ShaderProps.MainTex, texture);
        m.SetColor(ShaderProps.TintColor, tint);
        return m;
    }

    protected override void Update()
    {
        var input = E.Input;
        // Adds to the fountain's normal cycle without restarting it.
        if (input.WasPressed(Key.Space)) _fountain.Emit(120);
        if (input.WasPressed(Key.S))
        {
            _slowOn = !_slowOn;
            if (_slowOn) _slow.Set(0.25f); else _slow.Release();
        }
        if (input.WasPressed(Key.H))
        {
            _stop.Set(0);
            // Game time stands still at scale 0 and would never reach an end time, so the 0.4 s
            // are measured on unscaled time. Pressing H again during a stop counts the 0.4 s anew.
            _stopUntil = E.Time.UnscaledTime + 0.4;
        }
        if (_stop.IsLive && E.Time.UnscaledTime >= _stopUntil) _stop.Release();
        if (input.WasPressed(Key.I)) _invert.Enabled = !_invert.Enabled;
        if (input.WasPressed(Key.B)) _feedback.Enabled = !_feedback.Enabled;
        if (input.WasPressed(Key.G)) _screen.Enabled = !_screen.Enabled;
        if (input.WasPressed(Key.M))
        {
            _pathPaused = !_pathPaused;
            if (_pathPaused) Tweens.PauseAll(_cameraPos); else Tweens.ResumeAll(_cameraPos);
        }

        // The flyers circle on game time, so slow motion and hit stops reach them too.
        double t = E.Time.Time;
        for (int i = 0; i < _flyers.Count; i++)
        {
            // Flyers begin a quarter turn apart, but their speeds run from 1.1 to 1.79 radians a
            // second, so the spacing keeps changing.
            double a = t * (1.1 + i * 0.23) + i * Math.PI / 2;
            // The radius swings between 1.6 and 2.8 round the fountain's x and z. For flyer 1 at t
            // = 0, a is a quarter turn and r is about 2.70, which puts it at (0, 1.4, 4.20).
            float r = 2.2f + 0.6f * MathF.Sin((float)(t * 0.7 + i));
            _flyers[i].Transform.Position = new Vector3(MathF.Cos((float)a) * r, 1.4f + MathF.Sin((float)(a * 2)) * 0.8f, 1.5f + MathF.Sin((float)a) * r);
        }
        float dt = E.Time.UnscaledDeltaTime;
        // Each frame closes 5% of the gap to the current rate: one frame at 30 fps takes 60 down
        // to 58.5. Unscaled time keeps slow motion out of the figure, and a zero step is skipped
        // because it would divide by zero.
        if (dt > 0) _fps += (1f / dt - _fps) * 0.05f;
        Banner();
    }

    /// <summary>
    /// Runs after Update, so the aim fits the position the camera has by then. The target lies a
    /// little above the fountain's mouth.
    /// </summary>
    protected override void LateUpdate() => _cameraPos.Transform.LookAt(new Vector3(0, 1.2f, 1.5f));

    /// <summary>
    /// The requests live in the engine's time, not in the page, so one left live would go on
    /// slowing the engine after the page is gone. The null checks cover a page destroyed before
    /// Start ran.
    /// </summary>
    protected override void OnDestroy()
    {
        _slow?.Release();
        _stop?.Release();
    }

    private void Banner()
    {
        var g = E.Graphics;
        // Sixteen bands of 40 units cover a height of 640, their blue rising from 14 to 59
        // downwards.
        for (int i = 0; i < 16; i++)
        {
            byte k = (byte)(14 + i * 3);
            g.FillRect(1, 0, i * 40, g.LogicalWidth, 40, new Color32((byte)(k / 2), (byte)(k * 0.6f), k));
        }
        int count = 0;
        foreach (var ps in _systems) count += ps.ParticleCount;
        var font = E.Fonts.Default;
        g.FillRect(3, 0, 540, g.LogicalWidth, 100, new Color32(10, 12, 30, 200));
        string state = $"particles {count}  time {E.Time.TimeScale:0.00}  slow {On(_slowOn)}  path {(_pathPaused ? "held" : "moving")}  invert {On(_invert.Enabled)}  feedback {On(_feedback.Enabled)}  bloom {On(_screen.Enabled)}  {_fps:0} fps";
        g.DrawText(3, font, state, 24, 552, 26, Color32.White, TextEffect.Outline, new Color32(0, 0, 0));
        g.DrawText(3, font, "Space burst  S slow motion  H hit stop  M camera path  I invert  B feedback  G bloom  Tab figures  Esc quit", 24, 592, 22, new Color32(200, 210, 240), TextEffect.None);
    }

    private static string On(bool on) => on ? "on" : "off";

    // ---- pictures made in code ----

    /// <summary>A soft white dot (the particle benchmark draws it too).</summary>
    internal static RgbaImage Dot(int size)
    {
        var px = new byte[size * size * 4];
        // The centre lies between the middle pixels, at 31.5 for size 64, which keeps the dot
        // symmetric. It is also the divisor below, so size must be above 1.
        float c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
            // Distance is 1 at the middle of each side and more in the corners, where the clamp
            // gives alpha 0. Halfway out, 0.5 to the power 1.6 is 0.33, stored as 84.
            float a = MathF.Pow(Math.Clamp(1 - d, 0, 1), 1.6f);
            Put(px, size, x, y, 255, 255, 255, a);
        }
        return new RgbaImage(size, size, px);
    }

    private static RgbaImage Ring(int size)
    {
        var px = new byte[size * size * 4];
        float c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
            // A bright narrow band at 0.82 of the radius plus a faint wide one at 0.6. At 0.82
            // they add up to about 1.03, hence the clamp before Put, whose byte could not hold it;
            // at the edge alpha comes down to 0.
            float a = MathF.Exp(-MathF.Pow((d - 0.82f) / 0.07f, 2)) + 0.25f * MathF.Exp(-MathF.Pow((d - 0.6f) / 0.15f, 2));
            Put(px, size, x, y, 255, 255, 255, Math.Clamp(a, 0, 1));
        }
        return new RgbaImage(size, size, px);
    }

    /// <summary>A sheet of cells x cells stars: the points grow sharper, then fade, cell by cell.</summary>
    private static RgbaImage StarSheet(int cell, int cells)
    {
        int size = cell * cells;
        var px = new byte[size * size * 4];
        float c = (cell - 1) / 2f;
        for (int k = 0; k < cells * cells; k++)
        {
            // Runs from 0 in the first cell to 1 in the last, so cells must be at least 2. The
            // exponent goes from 2 up to nearly 8 in the middle cells and back to 2.
            float phase = k / (float)(cells * cells - 1);
            float sharp = 2 + 6 * MathF.Sin(phase * MathF.PI);
            // Cells fill row by row: with 4 cells of 64 pixels, k = 6 is column 2, row 1, starting
            // at (128, 64).
            int ox = k % cells * cell, oy = k / cells * cell;
            for (int y = 0; y < cell; y++)
            for (int x = 0; x < cell; x++)
            {
                float dx = (x - c) / c, dy = (y - c) / c;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float ang = MathF.Atan2(dy, dx);
                // The cosine of the doubled angle peaks on the two axes, which gives four points;
                // 22.5 degrees off an axis it leaves 0.5 at exponent 2 but 0.06 at exponent 8. The
                // second term adds a round core within 0.3. Both reach zero by r = 1, so no star
                // spills into the next cell.
                float star = MathF.Pow(MathF.Abs(MathF.Cos(ang * 2)), sharp) * Math.Clamp(1 - r, 0, 1) + Math.Clamp(0.3f - r, 0, 1) * 2;
                Put(px, size, ox + x, oy + y, 255, 255, 255, Math.Clamp(star, 0, 1));
            }
        }
        return new RgbaImage(size, size, px);
    }

    /// <summary>
    /// Writes one pixel as four bytes, R, G, B, A, with rows of width pixels. Callers keep a within
    /// 0 to 1; the fraction is cut off, so 0.999 becomes 254.
    /// </summary>
    private static void Put(byte[] px, int width, int x, int y, byte r, byte g, byte b, float a)
    {
        int i = (y * width + x) * 4;
        px[i] = r;
        px[i + 1] = g;
        px[i + 2] = b;
        px[i + 3] = (byte)(a * 255);
    }
}
