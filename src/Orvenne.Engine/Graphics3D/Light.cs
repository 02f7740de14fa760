using System.Numerics;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Graphics3D;

public enum LightKind
{
    /// <summary>Light from one direction everywhere: its object's forward (z).</summary>
    Directional,
    /// <summary>Light from its object's position, fading to nothing at <see cref="Light.Range"/>.</summary>
    Point,
}

/// <summary>A light of the 3D world; only renderers on the layers of its culling mask receive it.</summary>
public sealed class Light : Component
{
    public LightKind Kind = LightKind.Directional;
    /// <summary>Colour (r, g, b in 0..1).</summary>
    public Vector3 Color = Vector3.One;
    public float Intensity = 1f;
    /// <summary>Reach of a point light in world units.</summary>
    public float Range = 10f;
    public int CullingMask = -1;

    public bool Lights(int layer) => (CullingMask & (1 << layer)) != 0;
    public bool IsShown => Enabled && !IsDestroyed && IsAttached && Object.ActiveInHierarchy;

    protected override void Awake() => Scene.World3D.Register(this);
    protected override void OnDestroy() => Scene.World3D.Unregister(this);
}

/// <summary>Ambient light and linear distance fog of a scene, read by each camera as it draws (its callbacks may switch fog).</summary>
public sealed class RenderSettings
{
    /// <summary>Ambient colour (r, g, b in 0..1).</summary>
    public Vector3 AmbientLight = new(0.4f, 0.4f, 0.4f);
    public bool Fog;
    public Vector3 FogColor = new(0.5f, 0.5f, 0.5f);
    public float FogStartDistance;
    public float FogEndDistance = 300f;
}

/// <summary>
/// The named sorting layers, lowest first: transparent renderers sort by the index of their layer name, then
/// by their order, then back to front. A name not in the list sorts as "Default".
/// </summary>
public sealed class SortingLayers
{
    private readonly List<string> _names = ["Default"];
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal) { ["Default"] = 0 };

    public IReadOnlyList<string> Names => _names;

    /// <summary>Replaces the list (lowest first); "Default" is added at the bottom when missing.</summary>
    public void Set(IEnumerable<string> names)
    {
        _names.Clear();
        _index.Clear();
        foreach (var n in names)
            if (!_index.ContainsKey(n)) { _index[n] = _names.Count; _names.Add(n); }
        if (!_index.ContainsKey("Default")) { _names.Insert(0, "Default"); Reindex(); }
    }

    private void Reindex()
    {
        _index.Clear();
        for (int i = 0; i < _names.Count; i++) _index[_names[i]] = i;
    }

    /// <summary>The rank of a layer name (that of "Default" for an unknown name).</summary>
    public int IndexOf(string? name) =>
        name != null && _index.TryGetValue(name, out int i) ? i : _index["Default"];
}
