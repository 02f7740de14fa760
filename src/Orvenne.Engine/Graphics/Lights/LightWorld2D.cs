namespace Orvenne.Engine.Graphics.Lights;

/// <summary>
/// The 2D lights and occluders of the screen, and the directional light switch. The post-process chain
/// reads it every frame; at most <see cref="MaxDrawnLights"/> lights and <see cref="MaxDrawnOccluders"/>
/// occluders are drawn (the first ones in creation order).
/// </summary>
public sealed class LightWorld2D
{
    public const int MaxDrawnLights = 32;
    public const int MaxDrawnOccluders = 32;

    private readonly List<Light2D> _lights = new();
    private readonly List<BoxOccluder2D> _occluders = new();

    public IReadOnlyList<Light2D> Lights => _lights;
    public IReadOnlyList<BoxOccluder2D> Occluders => _occluders;

    /// <summary>The soft light from one side over the whole picture.</summary>
    public bool DirectionalEnabled { get; set; }
    /// <summary>Direction the directional light comes from (need not be normalised).</summary>
    public float DirectionX { get; set; } = -0.6f;
    public float DirectionY { get; set; } = -0.8f;

    public Light2D CreateLight(string name)
    {
        var l = new Light2D(name);
        _lights.Add(l);
        return l;
    }

    public BoxOccluder2D CreateOccluder(string name)
    {
        var o = new BoxOccluder2D(name);
        _occluders.Add(o);
        return o;
    }

    public void Destroy(Light2D light)
    {
        light.IsDestroyed = true;
        _lights.Remove(light);
    }

    public void Destroy(BoxOccluder2D occluder)
    {
        occluder.IsDestroyed = true;
        _occluders.Remove(occluder);
    }

    public void Clear()
    {
        foreach (var l in _lights) l.IsDestroyed = true;
        foreach (var o in _occluders) o.IsDestroyed = true;
        _lights.Clear();
        _occluders.Clear();
        DirectionalEnabled = false;
    }

    /// <summary>Advances the flickers.</summary>
    public void Step(float dt)
    {
        foreach (var l in _lights) l.Flicker.Step(dt);
    }

    public int LitCount
    {
        get
        {
            int n = 0;
            foreach (var l in _lights) if (l.IsLit) n++;
            return n;
        }
    }

    /// <summary>True when the light pass changes the picture this frame.</summary>
    public bool HasWork => DirectionalEnabled || LitCount > 0;
}
