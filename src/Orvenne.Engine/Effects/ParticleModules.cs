using System.Numerics;

namespace Orvenne.Engine.Effects;

/// <summary>Where particles live once emitted: moving with the system's object, or left in the world.</summary>
public enum SimulationSpace { Local, World }

/// <summary>What <see cref="ParticleSystem.Stop"/> does with the particles already out.</summary>
public enum StopBehavior { StopEmitting, StopEmittingAndClear }

/// <summary>The shapes particles come out of.</summary>
public enum EmitShape { Point, Sphere, Hemisphere, Cone, Circle, Box, Edge }

/// <summary>The system's own values: length, looping, delay, what each particle starts with, gravity, space, speed, count.</summary>
public sealed class MainModule
{
    /// <summary>Seconds of one run of the system (emission over time and bursts are timed within it).</summary>
    public float Duration = 5f;
    public bool Loop = true;
    /// <summary>Seconds before the system starts after Play (read once per play).</summary>
    public MinMaxCurve StartDelay = 0f;
    public MinMaxCurve StartLifetime = 5f;
    public MinMaxCurve StartSpeed = 5f;
    public MinMaxCurve StartSize = 1f;
    /// <summary>Per-axis start sizes (<see cref="StartSizeX"/> .. Z) instead of <see cref="StartSize"/>.</summary>
    public bool StartSize3D;
    public MinMaxCurve StartSizeX = 1f;
    public MinMaxCurve StartSizeY = 1f;
    public MinMaxCurve StartSizeZ = 1f;
    /// <summary>Multiplies every start size (the game scales an effect by it).</summary>
    public float StartSizeMultiplier = 1f;
    public float StartSizeXMultiplier = 1f;
    public float StartSizeYMultiplier = 1f;
    public float StartSizeZMultiplier = 1f;
    /// <summary>Degrees about the view axis (billboards) or about z (meshes).</summary>
    public MinMaxCurve StartRotation = 0f;
    public MinMaxGradient StartColor = new(Vector4.One);
    /// <summary>Times the world's gravity (9.81 down).</summary>
    public float GravityModifier;
    public SimulationSpace SimulationSpace = SimulationSpace.Local;
    /// <summary>Playback speed: everything of the system runs this many times faster.</summary>
    public float SimulationSpeed = 1f;
    public int MaxParticles = 1000;
    public bool PlayOnAwake = true;
}

/// <summary>A number of particles emitted at once at a time of the run, optionally repeated.</summary>
public sealed class Burst
{
    public float Time;
    public MinMaxCurve Count = 30f;
    /// <summary>How many times it fires (1: once per run).</summary>
    public int Cycles = 1;
    /// <summary>Seconds between the cycles.</summary>
    public float Interval = 0.01f;

    public Burst() { }
    public Burst(float time, float count, int cycles = 1, float interval = 0.01f)
    {
        Time = time;
        Count = count;
        Cycles = cycles;
        Interval = interval;
    }
}

public sealed class EmissionModule
{
    public bool Enabled = true;
    /// <summary>Particles per second, over the run's time 0..1.</summary>
    public MinMaxCurve RateOverTime = 10f;
    public List<Burst> Bursts = new();
}

/// <summary>
/// Where particles start and which way they fly: a point, a sphere or hemisphere (out from the centre), a cone
/// (z forward, opening by <see cref="Angle"/>), a circle or an edge (in the x-y plane), a box (along z).
/// </summary>
public sealed class ShapeModule
{
    public bool Enabled = true;
    public EmitShape Kind = EmitShape.Cone;
    public float Radius = 1f;
    /// <summary>Half the opening of the cone, degrees.</summary>
    public float Angle = 25f;
    /// <summary>Degrees of a circle or cone base used (360: all round).</summary>
    public float Arc = 360f;
    public Vector3 BoxSize = Vector3.One;
    /// <summary>1: anywhere inside; 0: on the surface only.</summary>
    public float RadiusThickness = 1f;
    /// <summary>0: the shape's direction; 1: a random one.</summary>
    public float RandomDirection;
    public Vector3 Position;
    /// <summary>Euler degrees.</summary>
    public Vector3 Rotation;
    public Vector3 Scale = Vector3.One;
}

public sealed class VelocityOverLifetimeModule
{
    public bool Enabled;
    public MinMaxCurve X = 0f;
    public MinMaxCurve Y = 0f;
    public MinMaxCurve Z = 0f;
    public SimulationSpace Space = SimulationSpace.Local;
}

public sealed class ColorOverLifetimeModule
{
    public bool Enabled;
    public MinMaxGradient Color = new(Vector4.One);
}

public sealed class SizeOverLifetimeModule
{
    public bool Enabled;
    public MinMaxCurve Size = MinMaxCurve.Over(AnimationCurve.Linear(0, 1, 1, 1));
    public bool SeparateAxes;
    public MinMaxCurve X = 1f;
    public MinMaxCurve Y = 1f;
    public MinMaxCurve Z = 1f;
}

public sealed class RotationOverLifetimeModule
{
    public bool Enabled;
    /// <summary>Degrees per second.</summary>
    public MinMaxCurve AngularVelocity = 45f;
}

/// <summary>Cells of a sheet texture shown over a particle's life (rows from the top).</summary>
public sealed class TextureSheetAnimationModule
{
    public bool Enabled;
    public int TilesX = 1;
    public int TilesY = 1;
    /// <summary>Fraction of the frames reached over the life (0..1; the default runs through them once).</summary>
    public MinMaxCurve FrameOverTime = MinMaxCurve.Over(AnimationCurve.Linear(0, 0, 1, 1));
    /// <summary>The first frame (a fraction 0..1 of the frames).</summary>
    public MinMaxCurve StartFrame = 0f;
    /// <summary>Times the frames run over one life.</summary>
    public float Cycles = 1f;
    /// <summary>Use one row per particle (a random one, or <see cref="RowIndex"/>) instead of the whole sheet.</summary>
    public bool SingleRow;
    public bool RandomRow = true;
    public int RowIndex;
}
