using Orvenne.Engine.Effects;
using Orvenne.Engine.Hosting;

namespace Orvenne.Battle;

/// <summary>
/// The particle effects of the field and the battle: scene objects with a <see cref="ParticleEffect"/>
/// component in a scene of their own, stepped once per drawn frame by the core (so that a paused or
/// held frame freezes them) and swept when they are destroyed. The work state owns one.
/// </summary>
public class MapParticleManager
{
    private readonly SceneGraph _scene = new(new GameClock(new ManualClockSource()));
    private readonly List<ParticleEffect> _live = [];

    /// <summary>Objects placed with the map's own particle table (deleted with the map).</summary>
    public readonly List<object> particles = [];

    public SceneGraph Scene => _scene;

    /// <summary>Effects that exist now (created and not yet swept).</summary>
    public IReadOnlyList<ParticleEffect> Live => _live;

    /// <summary>Creates effect <paramref name="no"/> at a position of a layer ("2D": screen pixels).</summary>
    public ParticleEffect Create(int no, Vector3 pos, string layer)
    {
        var o = _scene.Create("ef" + no);
        var e = o.AddComponent<ParticleEffect>();
        e.Setup(this, no, pos, layer);
        _live.Add(e);
        return e;
    }

    /// <summary>One frame of every effect: motion, end of life, then the sweep of destroyed objects.</summary>
    public void Step() => _scene.Tick();

    /// <summary>Draws every live effect of a layer through the given spark painter.</summary>
    public void Draw(string layer, ParticleEffect.SparkPainter paint)
    {
        foreach (var e in _live)
            if (e.Layer == layer && e.Object is { IsDestroyed: false, IsDestroying: false }) e.Draw(paint);
    }

    internal void Forget(ParticleEffect e) => _live.Remove(e);

    /// <summary>Destroys every effect and forgets every placed particle object.</summary>
    public void AllDelete()
    {
        foreach (var e in _live.ToArray()) e.Object.Destroy();
        _scene.Tick();
        particles.Clear();
    }
}

/// <summary>
/// One particle effect: a burst of additive sparks around its position. The effect number chooses the
/// colours, the spark count and the spread; the object destroys itself when its last spark has faded.
/// </summary>
public sealed class ParticleEffect : Component
{
    /// <summary>Paints one spark: centre x, y, size, colour 0xRRGGBB, alpha 0..255.</summary>
    public delegate void SparkPainter(float x, float y, int size, int rgb, int alpha);

    private struct Spark
    {
        public float X, Y, Vx, Vy;
        public int Born, Life, Size;
    }

    // Colour pairs (core, rim) of the effect looks, chosen by the effect number.
    private static readonly int[][] Looks =
    [
        [0xFFF4C0, 0xFFA030], [0xC0F0FF, 0x3080FF], [0xD0FFC0, 0x40C050], [0xFFD0F0, 0xD040C0],
        [0xFFFFFF, 0xA0A0C0], [0xFFE080, 0xFF5020], [0xB0FFF0, 0x20B0A0], [0xE8D0FF, 0x7050E0],
    ];

    private MapParticleManager? _owner;
    private Spark[] _sparks = [];
    private int _frame, _emitEnd, _rgbCore, _rgbRim;
    private uint _seed;

    public int EffectNo { get; private set; }
    public string Layer { get; private set; } = "";
    /// <summary>Position: screen pixels on the "2D" layer (z is the depth), scene units elsewhere.</summary>
    public Vector3 Position { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;
    public float RotY { get; set; }
    /// <summary>1 as made, -1 mirrored left to right.</summary>
    public float MirrorX { get; set; } = 1f;
    /// <summary>Frames before the first spark.</summary>
    public int Delay { get; set; }
    /// <summary>Drawn above every other effect.</summary>
    public bool OnTop { get; set; }
    public int Frame => _frame;
    public bool Alive => Object is { IsDestroyed: false, IsDestroying: false };

    /// <summary>Raised once when the effect's object is swept away.</summary>
    public event Action<ParticleEffect>? Ended;

    internal void Setup(MapParticleManager owner, int no, Vector3 pos, string layer)
    {
        _owner = owner;
        EffectNo = no;
        Position = pos;
        Layer = layer;
        _seed = (uint)(no * 2654435761u) | 1u;
        var look = Looks[(int)((uint)no % (uint)Looks.Length)];
        (_rgbCore, _rgbRim) = (look[0], look[1]);
        int count = 10 + (int)((uint)no % 7) * 3;
        _emitEnd = 12 + (int)((uint)no % 5) * 4;
        _sparks = new Spark[count];
        for (int i = 0; i < count; i++) _sparks[i].Life = -1;
    }

    private float Rand()
    {
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        return (_seed & 0xFFFFFF) / 16777216f;
    }

    protected override void Update()
    {
        if (Delay > 0)
        {
            Delay--;
            return;
        }
        bool any = false;
        for (int i = 0; i < _sparks.Length; i++)
        {
            ref var s = ref _sparks[i];
            if (s.Life < 0 && _frame < _emitEnd && i * _emitEnd / _sparks.Length <= _frame)
            {
                float a = Rand() * MathF.Tau, v = 1.5f + Rand() * 4f;
                (s.X, s.Y, s.Vx, s.Vy) = (0, 0, MathF.Cos(a) * v, MathF.Sin(a) * v - 1.5f);
                (s.Born, s.Life, s.Size) = (_frame, 18 + (int)(Rand() * 18), 4 + (int)(Rand() * 3) * 2);
            }
            if (s.Life < 0) { any |= _frame < _emitEnd; continue; }
            if (_frame - s.Born >= s.Life) continue;
            s.X += s.Vx;
            s.Y += s.Vy;
            s.Vy += 0.12f;
            s.Vx *= 0.97f;
            any = true;
        }
        _frame++;
        if (!any) Object.Destroy();
    }

    /// <summary>Paints the live sparks: a rim square with a brighter core, fading with age.</summary>
    public void Draw(SparkPainter paint)
    {
        if (Delay > 0) return;
        float sx = Scale.X * MirrorX, sy = Scale.Y;
        foreach (var s in _sparks)
        {
            int age = _frame - s.Born;
            if (s.Life < 0 || age >= s.Life) continue;
            int alpha = 255 - 255 * age / s.Life;
            int size = Math.Max(1, (int)(s.Size * MathF.Abs(Scale.X)));
            float x = Position.X + s.X * sx, y = Position.Y + s.Y * sy;
            paint(x, y, size + 4, _rgbRim, alpha / 2);
            paint(x, y, size, _rgbCore, alpha);
        }
    }

    protected override void OnDestroy()
    {
        _owner?.Forget(this);
        Ended?.Invoke(this);
        Ended = null;
    }
}

/// <summary>
/// Makes its particle effect travel in a straight line between two screen points, counted in frames: paused for
/// the delay, held for the wait, then moved a share of the way each frame and destroyed at the end. A move of no
/// frames never moves and is never ended here.
/// </summary>
public sealed class MoveEffect : Component
{
    public int waitTime, waitCount, moveTime, moveCount, delayTime, delayCount;
    public Vector2 startPos, endPos;

    private ParticleEffect? _effect;

    /// <summary>
    /// Copies effect template "efe/ef{efeID}" to screen pixel (x, y), depth 1000, on core camera layer
    /// <paramref name="layer"/>, for the running game's core; null when the number has no template. A core without
    /// a 3D scene gets the spark of the number instead.
    /// </summary>
    public static SceneObject? CreateParticle(int efeID, int x, int y, int layer) =>
        EffectCore.Running is { } battle ? CreateParticle(battle, efeID, x, y, layer) : null;

    public static SceneObject? CreateParticle(BattleSystem battle, int efeID, int x, int y, int layer)
    {
        if (BattleSystem.Effect2DScene is { } scene && battle.Effect2DRoot(layer) is { } root)
        {
            if (efeID < 0 || EffectTemplates.Load(EffectTemplates.Prefix + efeID) is not { } t) return null;
            var copy = Templates.Instantiate(t, null, scene);
            BattleSystem.Effect2DPlace(copy, root, x, y, 1000, layer);
            return copy;
        }
        var e = battle.FieldParticles.Create(efeID, new Vector3(x, y, 1000), "2D");
        e.Delay = (int)(battle.req_efe_delay * 60);
        e.Scale = new Vector3(battle.req_efe_size);
        return e.Object;
    }

    /// <summary>All counts 0 and the values kept; with a delay the particle waits, paused.</summary>
    public void Init(int delayTime, int waitTime, int start_x, int start_y, int end_x, int end_y, int moveTime)
    {
        (this.delayTime, this.waitTime, this.moveTime) = (delayTime, waitTime, moveTime);
        delayCount = waitCount = moveCount = 0;
        (startPos, endPos) = (new Vector2(start_x, start_y), new Vector2(end_x, end_y));
        _effect = Object.GetComponent<ParticleEffect>();
        if (_effect != null)
        {
            _effect.Position = new Vector3(startPos, _effect.Position.Z);
            if (delayTime > 0) _effect.Delay = Math.Max(_effect.Delay, delayTime);
            return;
        }
        Object.Transform.LocalPosition = new Vector3(startPos, Object.Transform.LocalPosition.Z);
        if (delayTime <= 0) return;
        Systems(play: false);
        // The copy's lifetime script waits out the same delay, or it would take the paused copy for finished.
        if (Object.GetComponent<star2>() is { e_delay: 0 } end) end.e_delay = delayTime / 60f;
    }

    // The copy's particle systems, its children's too, paused while the delay runs and played after it.
    private void Systems(bool play)
    {
        foreach (var ps in Object.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            if (play) ps.Play(withChildren: false);
            else ps.Pause(withChildren: false);
    }

    protected override void Update()
    {
        if (moveCount >= moveTime) return;
        if (delayCount < delayTime)
        {
            delayCount++;
            if (delayCount == delayTime && _effect == null) Systems(play: true);
            return;
        }
        if (waitCount < waitTime)
        {
            waitCount++;
            return;
        }
        moveCount++;
        var p = startPos + (endPos - startPos) * Math.Clamp(moveCount / (float)moveTime, 0f, 1f);
        if (_effect != null) _effect.Position = new Vector3(p, _effect.Position.Z);
        else Object.Transform.LocalPosition = new Vector3(p, Object.Transform.LocalPosition.Z);
        if (moveCount >= moveTime) Object.Destroy();
    }
}
