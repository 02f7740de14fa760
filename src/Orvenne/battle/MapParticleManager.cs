namespace Orvenne;

/// <summary>Particle objects placed on the field map; the work state owns one.</summary>
public class MapParticleManager
{
    public readonly List<object> particles = [];

    /// <summary>Forgets every placed particle object.</summary>
    public void AllDelete() => particles.Clear();
}
