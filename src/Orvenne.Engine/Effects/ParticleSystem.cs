using System.Numerics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Effects;

/// <summary>One live particle, in the system's space (its object's local space, or the world).</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector3 StartSize;
    public Vector4 StartColor;
    /// <summary>Degrees.</summary>
    public float Rotation;
    public float Lifetime;
    public float Age;
    /// <summary>The particle's own share 0..1 for values between two curves or colours.</summary>
    public float Random;
    /// <summary>A second share (the sheet row, the frame start).</summary>
    public float Random2;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0 ? Math.Min(Age / Lifetime, 1f) : 1f;
}

/// <summary>
/// A particle system: emits particles by rate and bursts from a shape, moves them (speed, gravity, velocity over
/// life), ages them, and hands them to its <see cref="ParticleSystemRenderer"/> on the same object. Time runs on the
/// game's scaled frame time times <see cref="MainModule.SimulationSpeed"/>, so slow motion, hit stops and the
/// playback speed the game sets all reach it. The particle buffer is made at play time at its maximum size and
/// reused; a full system emits nothing more. Values the effect catalogue authors are checked once per play: a
/// negative count, rate, lifetime or size, or one that is not a number, is taken as the nearest valid value (one
/// log line per system and value).
/// </summary>
public sealed class ParticleSystem : Component, IFrameAnimated
{
    public const int MaxParticlesLimit = 100_000;
    private static readonly Vector3 WorldGravity = new(0, -9.81f, 0);

    public MainModule Main = new();
    public EmissionModule Emission = new();
    public ShapeModule Shape = new();
    public VelocityOverLifetimeModule VelocityOverLifetime = new();
    public ColorOverLifetimeModule ColorOverLifetime = new();
    public SizeOverLifetimeModule SizeOverLifetime = new();
    public RotationOverLifetimeModule RotationOverLifetime = new();
    public TextureSheetAnimationModule TextureSheetAnimation = new();
    /// <summary>The seed of the particles' random numbers; 0 takes a new one from the scene's effect random at every play.</summary>
    public int RandomSeed;

    private enum State { Stopped, Playing, Paused }

    private Particle[] _particles = [];
    private int _count;
    private State _state;
    private bool _emitting;
    private float _time, _delayLeft, _emitCarry;
    private int[] _burstFired = [];
    private EffectRandom? _random;
    // The copy's own generator and burst counts, kept when a copy taken back is refilled (CopyPool): _random and
    // _burstFired start empty as a new copy's do and take these again.
    [KeptAtRefill] private EffectRandom? _ownRandom;
    [KeptAtRefill] private int[] _ownBursts = [];
    private readonly List<ParticleSystem> _family = new();
    private int _reported;
    private Vector3 _boundsMin, _boundsMax;

    /// <summary>Seconds into the current run (0 .. <see cref="MainModule.Duration"/>).</summary>
    public float Time => _time;
    public int ParticleCount => _count;
    /// <summary>Playing (also while its start delay runs, and while the last particles of a run that ended die out).</summary>
    public bool IsPlaying => _state == State.Playing;
    public bool IsPaused => _state == State.Paused;
    public bool IsStopped => _state == State.Stopped;
    public bool IsEmitting => _state == State.Playing && _emitting;
    /// <summary>Playback speed (<see cref="MainModule.SimulationSpeed"/>).</summary>
    public float PlaybackSpeed
    {
        get => Main.SimulationSpeed;
        set => Main.SimulationSpeed = value;
    }

    /// <summary>The live particles (read-only view for renderers and tests).</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Adds a particle system and its renderer with <paramref name="material"/> to an object.</summary>
    public static ParticleSystem AddTo(SceneObject o, Material? material, ParticleRenderMode mode = ParticleRenderMode.Billboard)
    {
        var ps = o.AddComponent(new ParticleSystem());
        o.AddComponent(new ParticleSystemRenderer { RenderMode = mode, SharedMaterials = material != null ? [material] : [] });
        return ps;
    }

    protected override void Awake()
    {
        Scene.AddEffect(this);
        if (Main.PlayOnAwake) PlayOne();
    }

    protected override void OnDestroy()
    {
        Scene.RemoveEffect(this);
        // The buffer goes back for the next system of its size (a copy of the same effect played again).
        ParticleBuffers.Return(_particles);
        _particles = [];
        _count = 0;
    }

    // A copy made ahead stocks a buffer of its size for its first play (it takes it back when it goes).
    protected internal override void OnKeptCopyMade()
    {
        int max = Math.Clamp(Main.MaxParticles, 0, MaxParticlesLimit);
        ParticleBuffers.Stock(max);
        _ownRandom ??= new EffectRandom(1);
        int bursts = Emission.Bursts.Count;
        if (_ownBursts.Length != bursts) _ownBursts = new int[bursts];
        // The systems below it, which its first IsAlive lists.
        _family.EnsureCapacity(Math.Max(1, Object.CountInTree<ParticleSystem>()));
    }

    protected internal override void OnCloned(Ui.CloneMap map)
    {
        // A copy starts with nothing of the template's run.
        _particles = [];
        _count = 0;
        _state = State.Stopped;
        _emitting = false;
        _time = _delayLeft = _emitCarry = 0;
        _burstFired = [];
        _random = null;
        _reported = 0;
    }

    // ---- operations (with children: every active system below this object too) ----

    /// <summary>Starts the system (a paused one goes on where it was; a playing one is left as it is).</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren)) ps.PlayOne();
    }

    public void Pause(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren))
            if (ps._state == State.Playing) ps._state = State.Paused;
    }

    /// <summary>Stops emitting; the particles out go on and die (or are cleared with <see cref="StopBehavior.StopEmittingAndClear"/>).</summary>
    public void Stop(bool withChildren = true, StopBehavior behavior = StopBehavior.StopEmitting)
    {
        foreach (var ps in Family(withChildren))
        {
            ps._emitting = false;
            ps._state = State.Stopped;
            ps._time = 0;
            if (behavior == StopBehavior.StopEmittingAndClear) ps._count = 0;
        }
    }

    /// <summary>Removes every particle (the system keeps playing or stays stopped).</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren)) ps._count = 0;
    }

    /// <summary>True while the system (or, with children, any system below it) plays or still has particles.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren))
            if (ps._state == State.Playing || ps._count > 0) return true;
        return false;
    }

    /// <summary>
    /// Runs the system ahead by <paramref name="seconds"/> of its own time now (with <paramref name="restart"/>, from a
    /// fresh start), in steps of at most 1/30 s; it is paused afterwards (<see cref="Play"/> goes on from there).
    /// </summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        foreach (var ps in Family(withChildren))
        {
            if (restart)
            {
                ps._state = State.Stopped;
                ps._count = 0;
            }
            ps.PlayOne();
            float left = float.IsFinite(seconds) ? Math.Max(0, seconds) : 0;
            while (left > 1e-6f)
            {
                float step = Math.Min(left, 1f / 30);
                ps.Advance(step);
                left -= step;
            }
            if (ps._state == State.Playing) ps._state = State.Paused;
        }
    }

    /// <summary>Emits <paramref name="count"/> particles now (as many as fit).</summary>
    public void Emit(int count)
    {
        EnsureBuffers();
        EmitParticles(Math.Max(0, count), _time / Duration);
    }

    private List<ParticleSystem> Family(bool withChildren)
    {
        _family.Clear();
        if (!withChildren)
        {
            _family.Add(this);
            return _family;
        }
        Object.GetComponentsInChildren(_family);
        if (_family.Count == 0) _family.Add(this); // an inactive object still answers for itself
        return _family;
    }

    private void PlayOne()
    {
        if (_state == State.Paused)
        {
            _state = State.Playing;
            return;
        }
        if (_state == State.Playing) return;
        EnsureBuffers();
        _random ??= NewRandom(1);
        _random.Reseed(RandomSeed != 0 ? RandomSeed : Scene.EffectRandom.NextSeed());
        _state = State.Playing;
        _emitting = true;
        _time = 0;
        _emitCarry = 0;
        Array.Clear(_burstFired);
        _delayLeft = Valid(Main.StartDelay.Evaluate(0, _random.Value), 0, 1, "start delay");
    }

    private EffectRandom NewRandom(int seed)
    {
        if (_ownRandom == null) return _ownRandom = new EffectRandom(seed);
        _ownRandom.Reseed(seed);
        return _ownRandom;
    }

    private void EnsureBuffers()
    {
        int max = Main.MaxParticles;
        if (max < 0) { Report(2, "max particles", max); max = 0; }
        if (max > MaxParticlesLimit) max = MaxParticlesLimit;
        if (_particles.Length != max)
        {
            var next = ParticleBuffers.Rent(max);
            int keep = Math.Min(_count, max);
            Array.Copy(_particles, next, keep);
            ParticleBuffers.Return(_particles);
            _particles = next;
            _count = keep;
        }
        int bursts = Emission.Bursts.Count;
        if (_burstFired.Length != bursts)
        {
            if (_ownBursts.Length != bursts) _ownBursts = new int[bursts];
            else Array.Clear(_ownBursts);
            _burstFired = _ownBursts;
        }
    }

    private float Duration => Main.Duration is > 0.001f and < float.PositiveInfinity ? Main.Duration : DurationReported();

    private float DurationReported()
    {
        Report(3, "duration", Main.Duration);
        return 1f;
    }

    // ---- the frame step ----

    void IFrameAnimated.Animate(float deltaTime)
    {
        if (_state == State.Paused || (_state == State.Stopped && _count == 0)) return;
        if (!Enabled || IsDestroyed || !Object.ActiveInHierarchy) return;
        float speed = Valid(Main.SimulationSpeed, 0, 4, "simulation speed");
        Advance(deltaTime * speed);
    }

    private void Advance(float dt)
    {
        if (!(dt > 0)) return;
        if (_particles.Length != Math.Clamp(Main.MaxParticles, 0, MaxParticlesLimit) || _burstFired.Length != Emission.Bursts.Count) EnsureBuffers();
        UpdateParticles(dt);
        if (_state != State.Playing) return;
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0) return;
            dt = -_delayLeft;
            _delayLeft = 0;
        }
        if (_emitting) RunEmission(dt);
        else if (_count == 0) _state = State.Stopped;
    }

    private void RunEmission(float dt)
    {
        float duration = Duration;
        float t0 = _time, t1 = _time + dt;
        for (int wrap = 0; wrap < 16; wrap++)
        {
            float end = Math.Min(t1, duration);
            EmitBetween(t0, end, duration);
            if (t1 < duration)
            {
                _time = t1;
                return;
            }
            if (!Main.Loop)
            {
                _time = duration;
                _emitting = false;
                if (_count == 0) _state = State.Stopped;
                return;
            }
            // A new run: the bursts come round again.
            t1 -= duration;
            t0 = 0;
            Array.Clear(_burstFired);
        }
        _time = 0;
    }

    private void EmitBetween(float t0, float t1, float duration)
    {
        if (!Emission.Enabled || !(t1 > t0)) return;
        float t = t0 / duration;
        float rate = Valid(Emission.RateOverTime.Evaluate(t, _random!.Value), 0, 5, "emission rate");
        _emitCarry += rate * (t1 - t0);
        int n = (int)_emitCarry;
        _emitCarry -= n;
        if (n > 0) EmitParticles(n, t);
        var bursts = Emission.Bursts;
        for (int i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            int cycles = Math.Max(1, b.Cycles);
            float interval = Math.Max(0, b.Interval);
            while (_burstFired[i] < cycles)
            {
                float at = b.Time + _burstFired[i] * interval;
                if (at >= t1 || at >= duration) break;
                _burstFired[i]++;
                if (at < t0 - 1e-6f) continue; // passed over by a simulate from a later time
                float count = Valid(b.Count.Evaluate(at / duration, _random.Value), 0, 6, "burst count");
                EmitParticles((int)MathF.Round(count), at / duration);
            }
        }
    }

    private void UpdateParticles(float dt)
    {
        var gravity = Vector3.Zero;
        bool local = Main.SimulationSpace == SimulationSpace.Local;
        if (Main.GravityModifier != 0 && float.IsFinite(Main.GravityModifier))
        {
            gravity = WorldGravity * Main.GravityModifier;
            if (local) gravity = Vector3.TransformNormal(gravity, Object.Transform.WorldToLocalMatrix);
        }
        var vol = VelocityOverLifetime;
        bool volOn = vol.Enabled;
        bool volConvert = volOn && vol.Space != Main.SimulationSpace;
        var rot = RotationOverLifetime;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var p = _particles;
        for (int i = 0; i < _count; i++)
        {
            ref var q = ref p[i];
            q.Age += dt;
            if (q.Age >= q.Lifetime)
            {
                p[i] = p[--_count];
                i--;
                continue;
            }
            q.Velocity += gravity * dt;
            var move = q.Velocity;
            if (volOn)
            {
                float a = q.NormalizedAge;
                var v = new Vector3(vol.X.Evaluate(a, q.Random), vol.Y.Evaluate(a, q.Random), vol.Z.Evaluate(a, q.Random));
                if (volConvert)
                    v = local ? Vector3.TransformNormal(v, Object.Transform.WorldToLocalMatrix) : Vector3.TransformNormal(v, Object.Transform.WorldMatrix);
                move += v;
            }
            q.Position += move * dt;
            if (rot.Enabled) q.Rotation += rot.AngularVelocity.Evaluate(q.NormalizedAge, q.Random) * dt;
            min = Vector3.Min(min, q.Position);
            max = Vector3.Max(max, q.Position);
        }
        if (_count > 0) (_boundsMin, _boundsMax) = (min, max);
    }

    /// <summary>The world centre of the live particles (the transparent sort measures from it).</summary>
    internal Vector3 WorldCenter
    {
        get
        {
            if (_count == 0) return Object.Transform.Position;
            var c = (_boundsMin + _boundsMax) * 0.5f;
            return Main.SimulationSpace == SimulationSpace.Local ? Object.Transform.TransformPoint(c) : c;
        }
    }

    private void EmitParticles(int n, float systemT)
    {
        if (n <= 0) return;
        var r = _random ??= NewRandom(RandomSeed != 0 ? RandomSeed : Scene.EffectRandom.NextSeed());
        var main = Main;
        bool world = main.SimulationSpace == SimulationSpace.World;
        var placement = Object.Transform.WorldMatrix;
        var turn = Object.Transform.Rotation;
        var shapeTurn = Rotations.Euler(Shape.Rotation);
        for (int k = 0; k < n && _count < _particles.Length; k++)
        {
            ShapePoint(r, out var pos, out var dir);
            if (Shape.Enabled)
            {
                pos = Vector3.Transform(pos * Shape.Scale, shapeTurn) + Shape.Position;
                dir = Vector3.Transform(dir, shapeTurn);
            }
            if (world)
            {
                pos = Vector3.Transform(pos, placement);
                dir = Vector3.Transform(dir, turn);
            }
            ref var q = ref _particles[_count++];
            q.Position = pos;
            q.Velocity = dir * main.StartSpeed.Evaluate(systemT, r.Value);
            q.Lifetime = Valid(main.StartLifetime.Evaluate(systemT, r.Value), 0, 7, "start lifetime");
            q.Age = 0;
            q.Random = r.Value;
            q.Random2 = r.Value;
            float m = main.StartSizeMultiplier;
            if (main.StartSize3D)
                q.StartSize = new Vector3(
                    Size(main.StartSizeX.Evaluate(systemT, r.Value) * main.StartSizeXMultiplier * m),
                    Size(main.StartSizeY.Evaluate(systemT, r.Value) * main.StartSizeYMultiplier * m),
                    Size(main.StartSizeZ.Evaluate(systemT, r.Value) * main.StartSizeZMultiplier * m));
            else q.StartSize = new Vector3(Size(main.StartSize.Evaluate(systemT, r.Value) * m));
            q.Rotation = main.StartRotation.Evaluate(systemT, r.Value);
            q.StartColor = main.StartColor.Evaluate(systemT, r.Value);
            if (_count == 1) _boundsMin = _boundsMax = q.Position;
            else
            {
                _boundsMin = Vector3.Min(_boundsMin, q.Position);
                _boundsMax = Vector3.Max(_boundsMax, q.Position);
            }
        }
    }

    private float Size(float v) => Valid(v, 0, 8, "start size");

    private void ShapePoint(EffectRandom r, out Vector3 pos, out Vector3 dir)
    {
        var s = Shape;
        if (!s.Enabled)
        {
            pos = Vector3.Zero;
            dir = Vector3.UnitZ;
            return;
        }
        float radius = Math.Max(0, s.Radius);
        float thick = Math.Clamp(s.RadiusThickness, 0, 1);
        float arc = Math.Clamp(s.Arc, 0, 360) * Rotations.Deg2Rad;
        switch (s.Kind)
        {
            case EmitShape.Sphere:
            case EmitShape.Hemisphere:
            {
                dir = r.OnUnitSphere;
                if (s.Kind == EmitShape.Hemisphere) dir.Z = MathF.Abs(dir.Z);
                float inner = radius * (1 - thick);
                float rr = MathF.Cbrt(inner * inner * inner + (radius * radius * radius - inner * inner * inner) * r.Value);
                pos = dir * rr;
                break;
            }
            case EmitShape.Cone:
            {
                var d = DiscPoint(r, radius, thick, arc);
                float frac = radius > 0 ? d.Length() / radius : r.Value;
                float a = Math.Clamp(s.Angle, 0, 90) * Rotations.Deg2Rad * frac;
                var outward = d.LengthSquared() > 1e-12f ? Vector2.Normalize(d) : AngleDir(r.Range(0, arc));
                dir = new Vector3(outward * MathF.Sin(a), MathF.Cos(a));
                pos = new Vector3(d, 0);
                break;
            }
            case EmitShape.Circle:
            {
                var d = DiscPoint(r, radius, thick, arc);
                var outward = d.LengthSquared() > 1e-12f ? Vector2.Normalize(d) : AngleDir(r.Range(0, arc));
                dir = new Vector3(outward, 0);
                pos = new Vector3(d, 0);
                break;
            }
            case EmitShape.Box:
            {
                var h = s.BoxSize * 0.5f;
                pos = new Vector3(r.Range(-h.X, h.X), r.Range(-h.Y, h.Y), r.Range(-h.Z, h.Z));
                dir = Vector3.UnitZ;
                break;
            }
            case EmitShape.Edge:
                pos = new Vector3(r.Range(-radius, radius), 0, 0);
                dir = Vector3.UnitY;
                break;
            default:
                pos = Vector3.Zero;
                dir = r.OnUnitSphere;
                break;
        }
        if (s.RandomDirection > 0)
        {
            var mixed = Vector3.Lerp(dir, r.OnUnitSphere, Math.Clamp(s.RandomDirection, 0, 1));
            dir = mixed.LengthSquared() > 1e-12f ? Vector3.Normalize(mixed) : dir;
        }
    }

    private static Vector2 AngleDir(float a) => new(MathF.Cos(a), MathF.Sin(a));

    private static Vector2 DiscPoint(EffectRandom r, float radius, float thick, float arc)
    {
        float inner = radius * (1 - thick);
        float rr = MathF.Sqrt(inner * inner + (radius * radius - inner * inner) * r.Value);
        return AngleDir(r.Range(0, arc)) * rr;
    }

    /// <summary>A value that must be at least <paramref name="min"/>: NaN or less becomes min (reported once per system and value).</summary>
    private float Valid(float v, float min, int bit, string what)
    {
        if (v >= min && v < float.PositiveInfinity) return v;
        if (float.IsPositiveInfinity(v)) return float.MaxValue / 4;
        Report(bit, what, v);
        return min;
    }

    private void Report(int bit, string what, float v)
    {
        if ((_reported & (1 << bit)) != 0) return;
        _reported |= 1 << bit;
        EngineLog.WarnOnce($"particle system '{Object.Name}': {what} {v} is not valid, taken as the nearest valid value");
    }
}
