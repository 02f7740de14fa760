namespace Orvenne.Engine.Graphics.Lights;

/// <summary>
/// A 2D point light on the logical screen. It lights the picture only while both the light and its
/// renderer are on. The flicker jitters its position around the flicker's initial position.
/// </summary>
public sealed class Light2D
{
    internal Light2D(string name) => Name = name;

    public string Name { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    /// <summary>Colour 0..1 per channel.</summary>
    public float R { get; set; } = 1f;
    public float G { get; set; } = 1f;
    public float B { get; set; } = 1f;
    /// <summary>Strength 0..1.</summary>
    public float Alpha { get; set; } = 1f;
    /// <summary>Logical pixels.</summary>
    public float Radius { get; set; } = 100f;
    public bool LightEnabled { get; set; } = true;
    public bool RendererVisible { get; set; } = true;
    public Flicker2D Flicker { get; } = new();
    public bool IsDestroyed { get; internal set; }

    public bool IsLit => LightEnabled && RendererVisible && !IsDestroyed && Alpha > 0f && Radius > 0f;

    /// <summary>Where the light shines this frame (the flicker's jitter included).</summary>
    public float DrawX => Flicker.Active ? Flicker.InitialX + Flicker.OffsetX : X;
    public float DrawY => Flicker.Active ? Flicker.InitialY + Flicker.OffsetY : Y;
    public float DrawAlpha => Math.Clamp(Alpha * (Flicker.Active ? Flicker.AlphaFactor : 1f), 0f, 1f);
}

/// <summary>Position jitter of a light: every <see cref="Delay"/> seconds a new offset within ±<see cref="Magnitude"/>.</summary>
public sealed class Flicker2D
{
    private float _clock;
    private uint _seed = 0x9E3779B9u;

    public float Magnitude { get; set; }
    public float Delay { get; set; }
    public float InitialX { get; set; }
    public float InitialY { get; set; }
    public float OffsetX { get; private set; }
    public float OffsetY { get; private set; }
    public float AlphaFactor { get; private set; } = 1f;

    public bool Active => Magnitude > 0f;

    internal void Step(float dt)
    {
        if (!Active)
        {
            OffsetX = OffsetY = 0f;
            AlphaFactor = 1f;
            return;
        }
        _clock += dt;
        if (_clock < Delay) return;
        _clock = Delay > 0f ? _clock % Delay : 0f;
        OffsetX = (Next() * 2f - 1f) * Magnitude;
        OffsetY = (Next() * 2f - 1f) * Magnitude;
        AlphaFactor = 0.85f + 0.15f * Next();
    }

    private float Next()
    {
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        return (_seed & 0xFFFFFF) / (float)0x1000000;
    }
}

/// <summary>A box that casts shadows from point lights; position is its centre.</summary>
public sealed class BoxOccluder2D
{
    internal BoxOccluder2D(string name) => Name = name;

    public string Name { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Width { get; set; }
    public float Height { get; set; }
    public bool Active { get; set; } = true;
    public bool IsDestroyed { get; internal set; }
}
