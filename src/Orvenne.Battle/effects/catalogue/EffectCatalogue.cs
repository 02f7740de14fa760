using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.Battle;

/// <summary>
/// The effect templates built in code: every effect number 0-2999 gets a template of a family, an element and a
/// size class, ended by its own lifetime script (<see cref="star2"/>), so a counted effect always lowers the count.
/// The authored looks ("efe/catalogue") give the numbers the game plays their family; a number nobody authored
/// is spread over the plain families so that it still shows something and ends.
/// </summary>
public static partial class EffectCatalogue
{
    public const int Count = 3000;

    /// <summary>The material of the sheet (added light); set from the game's 3D assets before templates are built.</summary>
    public static Func<string, Material?>? Materials { get; set; }

    private static Dictionary<int, EffectLook>? _looks;
    private static int _looksFailed = -1;
    private static readonly Dictionary<int, EffectLook> NoLooks = new();

    /// <summary>The authored looks by number, read on first use and kept; empty (not kept) while the asset cannot be read.</summary>
    public static IReadOnlyDictionary<int, EffectLook> Looks =>
        _looks ??= PresentationAsset.Load(EffectLookTable.ResourceName, ref _looksFailed, EffectLookTable.Parse) is { } t
            ? t.looks.GroupBy(l => l.no).ToDictionary(g => g.Key, g => g.Last()) : null!
        ?? NoLooks;

    /// <summary>
    /// Reads the authored looks and the effect work table now (a battle's set-up), so that the battle's first effect
    /// reads no file.
    /// </summary>
    public static void ReadTables()
    {
        _ = Looks;
        _ = EffectWorkTable.Main;
    }

    private static int _registered;

    /// <summary>The looping effects a character's animation states put on and take off its bones, by name.</summary>
    public const string Charge = "efe/motion/charge", Cast = "efe/motion/cast", Dash = "efe/motion/dash";

    /// <summary>The touch particle: a small sparkle where a touch lands, gone with its particles (never counted).</summary>
    public const string Touch = "efe/touch";

    private static readonly Dictionary<string, SceneObject> Named = new(StringComparer.Ordinal);

    /// <summary>
    /// Registers the builders of every number and lets authored fields name effect templates (once); a resolver
    /// set before stays behind ours for the names we do not know.
    /// </summary>
    public static void Register()
    {
        if (Interlocked.Exchange(ref _registered, 1) == 1) return;
        for (int no = 0; no < Count; no++) EffectTemplates.Register(no, Build);
        var outer = ComponentFields.TemplateResolver;
        ComponentFields.TemplateResolver = name => Resolve(name) ?? outer?.Invoke(name);
    }

    /// <summary>Forgets the registration (tests that clear the template registry).</summary>
    public static void Reset()
    {
        _registered = 0;
        (_looks, _looksFailed) = (null, -1);
        lock (Named)
        {
            foreach (var t in Named.Values) t.Destroy();
            Named.Clear();
        }
    }

    /// <summary>The template a name gives: an effect number in either spelling, or a motion effect; null otherwise.</summary>
    public static SceneObject? Resolve(string name)
    {
        if (EffectTemplates.NumberOf(name) >= 0) return EffectTemplates.Load(name);
        if (name is not (Charge or Cast or Dash or Touch or MapEffect.TemplateName)) return null;
        lock (Named)
        {
            if (Named.TryGetValue(name, out var t) && !t.IsDestroyed) return t;
            return Named[name] = BuildMotion(name);
        }
    }

    // Motion effects loop until their state takes them off, so they carry no lifetime script and are never counted;
    // the touch particle ends with its particles.
    private static SceneObject BuildMotion(string name)
    {
        var root = Templates.CreateRoot(name);
        switch (name)
        {
            case Charge:
                Emitter(root, "wisp", new(1f, 0.85f, 0.45f, 1), 40, 0.7f, 0.5f, p =>
                {
                    Rise(p, 1f, 1f, 2.2f, 10, 0.5f);
                    p.Main.Loop = true;
                });
                Emitter(root, "glow", new(1f, 0.8f, 0.4f, 1), 6, 0.5f, 1.4f, p =>
                {
                    p.Main.Loop = true;
                    p.Main.SimulationSpace = SimulationSpace.Local;
                    Grow(p, 0.8f, 1.1f);
                    Fade(p);
                });
                break;
            case MapEffect.TemplateName:
                // A soft glow that stays on its character while the field draws it.
                Emitter(root, "glow", new(1f, 1f, 0.9f, 1), 6, 0.8f, 1.2f, p =>
                {
                    p.Main.Loop = true;
                    p.Main.SimulationSpace = SimulationSpace.Local;
                    Fade(p);
                });
                root.AddComponent(new MapEffect());
                break;
            case Touch:
                // A drag shows one at every frame it moves, some thirty at once: each system holds only its burst.
                Emitter(root, "glow", new(1f, 0.95f, 0.75f, 1), 0, 0.25f, 0.7f, p =>
                {
                    p.Emission.Bursts.Add(new Burst(0, 1));
                    p.Main.MaxParticles = 1;
                    Grow(p, 0.5f, 1.2f);
                });
                Emitter(root, "star4", new(1f, 0.9f, 0.6f, 1), 0, 0.45f, 0.22f, p =>
                {
                    p.Emission.Bursts.Add(new Burst(0, 6));
                    p.Main.MaxParticles = 6;
                    p.Main.StartSpeed = MinMaxCurve.Between(0.8f, 1.6f);
                    p.Main.GravityModifier = 0.2f;
                    Fade(p);
                });
                root.AddComponent(new starSclipt());
                break;
            case Cast:
                Emitter(root, "glow", new(0.7f, 0.85f, 1f, 1), 10, 0.4f, 0.5f, p =>
                {
                    p.Main.Loop = true;
                    p.Main.SimulationSpace = SimulationSpace.Local;
                    Fade(p);
                });
                Emitter(root, "spark", new(0.8f, 0.9f, 1f, 1), 24, 0.5f, 0.08f, p =>
                {
                    p.Main.Loop = true;
                    p.Main.StartSpeed = MinMaxCurve.Between(0.2f, 0.6f);
                    p.Shape.Radius = 0.15f;
                    Fade(p);
                });
                break;
            default:
                Emitter(root, "dust", new(0.75f, 0.7f, 0.62f, 0.8f), 18, 0.6f, 0.35f, p =>
                {
                    p.Main.Loop = true;
                    p.Main.StartSpeed = MinMaxCurve.Between(0.3f, 0.8f);
                    p.Shape.Kind = EmitShape.Cone;
                    p.Shape.Angle = 40;
                    p.Shape.Rotation = new Vector3(-90, 0, 0);
                    Grow(p, 0.6f, 1.6f);
                    Fade(p);
                });
                break;
        }
        return root;
    }

    /// <summary>The family, element and size class of an effect number.</summary>
    public static (EffectFamily Family, EffectElement Element, int Size) RowOf(int no)
    {
        if (Looks.TryGetValue(no, out var look)) return (look.family, look.element, look.size);
        int families = (int)EffectFamily.Aura + 1;
        return ((EffectFamily)(no % families), (EffectElement)(no / families % 7), no / 42 % 3);
    }

    public static Vector4 Tint(EffectElement e) => e switch
    {
        EffectElement.Fire => new(1f, 0.45f, 0.15f, 1),
        EffectElement.Water => new(0.3f, 0.6f, 1f, 1),
        EffectElement.Earth => new(0.85f, 0.6f, 0.3f, 1),
        EffectElement.Wind => new(0.5f, 1f, 0.6f, 1),
        EffectElement.Light => new(1f, 0.95f, 0.55f, 1),
        EffectElement.Dark => new(0.65f, 0.3f, 0.95f, 1),
        _ => new(1f, 0.92f, 0.8f, 1),
    };

    /// <summary>Builds the template of effect <paramref name="no"/> in the template store.</summary>
    public static SceneObject Build(int no)
    {
        if (no == TargetMarker) return BuildTargetMarker(no);
        if (BuildPlaced(no) is { } placed) return placed;
        var (family, element, size) = RowOf(no);
        var root = Templates.CreateRoot(EffectTemplates.Name(no));
        var tint = Tint(element);
        float s = 1f + size * 0.5f;
        switch (family)
        {
            case EffectFamily.Hit:
                Flash(root, tint, 1.6f * s);
                Sparks(root, tint, 28, 6f * s, 0.35f, "spark", stretch: true);
                break;
            case EffectFamily.Slash:
                Flash(root, tint, 1.2f * s);
                Emitter(root, "slash", tint, 0, 0.3f, 3f * s, p => { p.Emission.Bursts.Add(new Burst(0, 1)); p.Emission.Bursts.Add(new Burst(0.08f, 1)); p.Main.StartRotation = MinMaxCurve.Between(-0.6f, 0.6f); });
                Sparks(root, tint, 14, 5f * s, 0.3f, "streak", stretch: true);
                break;
            case EffectFamily.Burst:
                Emitter(root, "ring_wave", tint, 0, 0.5f, 1f, p =>
                {
                    p.Emission.Bursts.Add(new Burst(0, 1));
                    Grow(p, 0.2f, 4f * s);
                });
                Flash(root, tint, 2.4f * s);
                Sparks(root, tint, 40, 7f * s, 0.5f, "spark", stretch: true);
                break;
            case EffectFamily.Pillar:
                Emitter(root, "flame1", tint, 60, 0.7f, 0.9f * s, p => Rise(p, 0.8f, 3f, 6f, 6, 0.4f * s));
                Flash(root, tint, 1.5f * s);
                break;
            case EffectFamily.Heal:
                Emitter(root, "star4", tint, 40, 1.0f, 0.35f * s, p => Rise(p, 0.9f, 0.8f, 2f, 15, 0.6f * s));
                Ground(root, "glyph_ring", tint, 1.0f, 2.4f * s);
                break;
            case EffectFamily.Aura:
                Emitter(root, "wisp", tint, 50, 0.8f, 0.6f * s, p =>
                {
                    p.Main.Duration = 1.2f;
                    p.Main.StartSpeed = MinMaxCurve.Between(1f, 2.5f);
                    p.Shape.Kind = EmitShape.Circle;
                    p.Shape.Radius = 0.7f * s;
                    p.Shape.Rotation = new Vector3(90, 0, 0);
                    Fade(p);
                });
                break;
            case EffectFamily.Mark:
                Emitter(root, "star5", tint, 0, 0.6f, 1.2f * s, p =>
                {
                    p.Emission.Bursts.Add(new Burst(0, 1));
                    Grow(p, 1.6f, 0.8f);
                });
                Sparks(root, tint, 12, 3f, 0.4f, "spark", stretch: false);
                break;
            case EffectFamily.Marker:
                Ground(root, "circle", tint, 0.9f, 1.8f * s);
                break;
            case EffectFamily.Projectile:
                // Flown from the user to the target by the mover; the trail stays in the world behind it.
                root.AddComponent(new Move { moveTime = 0.35f + 0.05f * size });
                Emitter(root, element == EffectElement.None ? "glow_hard" : "fireball", tint, 0, 0.45f, 0.7f * s, p =>
                {
                    p.Emission.Bursts.Add(new Burst(0, 1));
                    p.Main.SimulationSpace = SimulationSpace.Local;
                });
                Emitter(root, "spark", tint, 90, 0.3f, 0.25f * s, p =>
                {
                    p.Main.Duration = 0.4f;
                    p.Main.StartSpeed = MinMaxCurve.Between(0.1f, 0.6f);
                    Fade(p);
                });
                break;
            case EffectFamily.Rain:
                Emitter(root, "rain", tint, 120, 0.5f, 0.5f * s, p =>
                {
                    p.Main.Duration = 0.8f;
                    p.Main.StartSpeed = MinMaxCurve.Between(8f, 11f);
                    p.Shape.Kind = EmitShape.Circle;
                    p.Shape.Radius = 1.2f * s;
                    p.Shape.Rotation = new Vector3(90, 0, 0);
                    p.Object.Transform.LocalPosition = new Vector3(0, 4f, 0);
                    Fade(p);
                });
                Ground(root, "ripple", tint, 1.0f, 1.6f * s);
                break;
            case EffectFamily.Raise or EffectFamily.Lower:
                bool up = family == EffectFamily.Raise;
                Emitter(root, up ? "streak" : "drop", tint, 45, 0.7f, 0.3f * s, p =>
                {
                    Rise(p, 0.7f, 1.5f, 2.5f, 4, 0.5f * s);
                    if (!up)
                    {
                        p.Shape.Rotation = new Vector3(90, 0, 0);
                        p.Object.Transform.LocalPosition = new Vector3(0, 2f, 0);
                    }
                });
                Ground(root, "ring", tint, 0.8f, 1.8f * s);
                break;
            case EffectFamily.Flash:
                Emitter(root, "flare", tint, 0, 0.3f, 4f * s, p =>
                {
                    p.Emission.Bursts.Add(new Burst(0, 1));
                    Grow(p, 0.4f, 1.4f);
                });
                Flash(root, tint, 3f * s);
                break;
            case EffectFamily.Drop:
                Emitter(root, "star4", tint, 0, 0.9f, 0.6f * s, p =>
                {
                    p.Emission.Bursts.Add(new Burst(0, 1));
                    p.Main.SimulationSpace = SimulationSpace.Local;
                    Grow(p, 1.2f, 0.6f);
                });
                Sparks(root, tint, 10, 2f, 0.5f, "spark", stretch: false);
                break;
            case EffectFamily.Banner:
                Emitter(root, "streak", tint, 0, 1.6f, 3f * s, p =>
                {
                    p.Emission.Bursts.Add(new Burst(0, 1));
                    Fade(p);
                });
                break;
        }
        AddSceneEffects(root, no, family, element, size);
        AddActorMoves(root, no);
        AddCameraMove(root, no);
        root.AddComponent(new star2());
        return root;
    }

    /// <summary>The target-area marker: it stays on the field while a command is aimed, so it loops and carries no lifetime script.</summary>
    public const int TargetMarker = 486;

    // A ring on the ground with a slowly turning glyph inside it, both in one material of their own (the aim tints
    // it blue or red through "_TintColor"; the other effects' additive material stays untouched), in a sorting group.
    private static SceneObject BuildTargetMarker(int no)
    {
        var root = Templates.CreateRoot(EffectTemplates.Name(no));
        root.AddComponent(new SortingGroup());
        var material = Materials?.Invoke(ParticleSheetLayout.Additive)?.Instantiate();
        material?.SetColor(ShaderProps.TintColor, Vector4.One);
        foreach (var (cell, size, spin) in new[] { ("ring_thick", 1.9f, 0f), ("glyph_ring", 1.5f, 0.6f) })
        {
            var p = Emitter(root, cell, Vector4.One, 0, 1.2f, size, q =>
            {
                q.Main.Loop = true;
                q.Main.Duration = 1.2f;
                q.Main.SimulationSpace = SimulationSpace.Local;
                q.Emission.Bursts.Add(new Burst(0, 1));
                q.Main.StartRotation = MinMaxCurve.Between(0f, spin);
                q.Object.Transform.LocalPosition = new Vector3(0, 0.04f, 0);
                q.ColorOverLifetime.Color = new MinMaxGradient(Gradient.Between(new Vector4(1, 1, 1, 0.9f), new Vector4(1, 1, 1, 0.35f)));
            });
            if (p.Object.GetComponent<ParticleSystemRenderer>() is { } r)
            {
                r.RenderMode = ParticleRenderMode.HorizontalBillboard;
                if (material != null) r.SharedMaterials = [material];
            }
        }
        return root;
    }

    private static ParticleSystem Emitter(SceneObject root, string cell, Vector4 tint, float rate, float life, float size, Action<ParticleSystem> shape)
    {
        var o = Templates.Scene.Create(cell, root);
        var p = ParticleSystem.AddTo(o, Materials?.Invoke(ParticleSheetLayout.Additive));
        p.Main.Loop = false;
        p.Main.Duration = 0.3f;
        p.Main.StartLifetime = life;
        p.Main.StartSpeed = 0f;
        p.Main.StartSize = size;
        p.Main.StartColor = new MinMaxGradient(tint);
        p.Main.SimulationSpace = SimulationSpace.World;
        p.Emission.RateOverTime = rate;
        p.Main.MaxParticles = 64;   // a battle effect shows a few dozen at most; the buffer is made per copy
        p.Shape.Kind = EmitShape.Sphere;
        p.Shape.Radius = 0.05f;
        var sheet = p.TextureSheetAnimation;
        sheet.Enabled = true;
        sheet.TilesX = sheet.TilesY = ParticleSheetLayout.Tiles;
        sheet.FrameOverTime = 0f;
        sheet.StartFrame = ParticleSheetLayout.StartFrame(Math.Max(0, ParticleSheetLayout.Cell(cell)));
        p.ColorOverLifetime.Enabled = true;
        p.ColorOverLifetime.Color = new MinMaxGradient(Gradient.Between(Vector4.One, new Vector4(1, 1, 1, 0)));
        shape(p);
        return p;
    }

    private static void Flash(SceneObject root, Vector4 tint, float size) =>
        Emitter(root, "glow", tint, 0, 0.22f, size, p =>
        {
            p.Emission.Bursts.Add(new Burst(0, 1));
            Grow(p, 0.6f, 1.2f);
        });

    private static void Sparks(SceneObject root, Vector4 tint, int count, float speed, float life, string cell, bool stretch)
    {
        var p = Emitter(root, cell, tint, 0, life, 0.18f, q =>
        {
            q.Emission.Bursts.Add(new Burst(0, count));
            q.Main.StartSpeed = MinMaxCurve.Between(speed * 0.4f, speed);
            q.Main.StartLifetime = MinMaxCurve.Between(life * 0.6f, life);
            q.Shape.Kind = EmitShape.Sphere;
            q.Shape.Radius = 0.1f;
            q.Main.GravityModifier = 0.4f;
        });
        if (stretch && p.Object.GetComponent<ParticleSystemRenderer>() is { } r)
        {
            r.RenderMode = ParticleRenderMode.Stretch;
            r.VelocityScale = 0.04f;
        }
    }

    private static void Ground(SceneObject root, string cell, Vector4 tint, float life, float size) =>
        Emitter(root, cell, tint, 0, life, size, p =>
        {
            p.Emission.Bursts.Add(new Burst(0, 1));
            p.Object.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
            if (p.Object.GetComponent<ParticleSystemRenderer>() is { } r) r.RenderMode = ParticleRenderMode.HorizontalBillboard;
            Grow(p, 0.7f, 1f);
        });

    /// <summary>Particles rising from a disc in a narrow cone, fading in and out.</summary>
    private static void Rise(ParticleSystem p, float duration, float speedMin, float speedMax, float angle, float radius)
    {
        p.Main.Duration = duration;
        p.Main.StartSpeed = MinMaxCurve.Between(speedMin, speedMax);
        p.Shape.Kind = EmitShape.Cone;
        p.Shape.Angle = angle;
        p.Shape.Radius = radius;
        p.Shape.Rotation = new Vector3(-90, 0, 0);
        Fade(p);
    }

    private static void Grow(ParticleSystem p, float from, float to)
    {
        p.SizeOverLifetime.Enabled = true;
        p.SizeOverLifetime.Size = MinMaxCurve.Over(AnimationCurve.Linear(0, from, 1, to));
    }

    private static void Fade(ParticleSystem p)
    {
        p.ColorOverLifetime.Enabled = true;
        p.ColorOverLifetime.Color = new MinMaxGradient(new Gradient(
            [new ColorKey(0, Vector3.One), new ColorKey(1, Vector3.One)],
            [new AlphaKey(0, 0), new AlphaKey(0.2f, 1), new AlphaKey(1, 0)]));
    }
}
