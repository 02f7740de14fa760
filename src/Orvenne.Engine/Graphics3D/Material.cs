using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Graphics3D;

/// <summary>The shaders a material can use.</summary>
public enum ShaderKind
{
    /// <summary>Banded light, colour from the main texture (a palette) times vertex colour and _Color, alpha, an
    /// inverted-hull outline, a scrolling glow band along the outline, dissolve.</summary>
    Toon,
    /// <summary>Texture times colour, no light, alpha blended.</summary>
    UnlitAlpha,
    /// <summary>Texture times _TintColor, no light, added to what lies behind.</summary>
    Additive,
    /// <summary>Texture times colour, no light, opaque (backgrounds, shadows discs drawn solid).</summary>
    Unlit,
}

/// <summary>Property names of the shaders, turned into small numbers once (look-ups by number allocate nothing).</summary>
public static class ShaderProps
{
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> Names = new();

    public static readonly int Color = ToId("_Color");
    public static readonly int TintColor = ToId("_TintColor");
    public static readonly int OverColor = ToId("_OverColor");
    public static readonly int Alpha = ToId("_Alpha");
    /// <summary>How far a model has dissolved: whole up to 0.5, breaking up above it, gone at 1.</summary>
    public static readonly int DissolveLevel = ToId("_DissolveLevel");
    public static readonly int LineWeight = ToId("_LineWeight");
    public static readonly int LineSpeed = ToId("_LineSpeed");
    public static readonly int LineAlpha = ToId("_LineAlpha");
    public static readonly int MainTex = ToId("_MainTex");
    /// <summary>Width of the dark outline every toon material draws (world units; 0: none).</summary>
    public static readonly int OutlineWidth = ToId("_OutlineWidth");
    public static readonly int OutlineColor = ToId("_OutlineColor");
    /// <summary>Light bands of the toon shader (2 or more).</summary>
    public static readonly int Bands = ToId("_Bands");

    /// <summary>The number of a property name (the same for the same name within a run).</summary>
    public static int ToId(string name)
    {
        lock (Ids)
        {
            if (Ids.TryGetValue(name, out int id)) return id;
            id = Names.Count;
            Names.Add(name);
            Ids[name] = id;
            return id;
        }
    }

    public static string NameOf(int id)
    {
        lock (Ids) return (uint)id < (uint)Names.Count ? Names[id] : "";
    }

    internal static int Count
    {
        get { lock (Ids) return Names.Count; }
    }
}

/// <summary>Named floats, colours and textures with the main texture's offset and scale.</summary>
public class PropertySet
{
    // Small sorted-by-insertion tables: materials carry a handful of values.
    private int[] _floatIds = new int[4];
    private float[] _floats = new float[4];
    private int _floatCount;
    private int[] _colorIds = new int[4];
    private Vector4[] _colors = new Vector4[4];
    private int _colorCount;
    private int[] _texIds = new int[2];
    private Texture?[] _textures = new Texture?[2];
    private int _texCount;

    /// <summary>Bumped on every change (backends compare it to skip uploads).</summary>
    public int Version { get; private set; }

    public void SetFloat(string name, float value) => SetFloat(ShaderProps.ToId(name), value);
    public void SetFloat(int id, float value)
    {
        int i = Find(_floatIds, _floatCount, id);
        if (i < 0)
        {
            Grow(ref _floatIds, ref _floats, _floatCount);
            i = _floatCount++;
            _floatIds[i] = id;
        }
        else if (_floats[i] == value) return;
        _floats[i] = value;
        Version++;
    }

    public bool TryGetFloat(int id, out float value)
    {
        int i = Find(_floatIds, _floatCount, id);
        value = i >= 0 ? _floats[i] : 0;
        return i >= 0;
    }

    public float GetFloat(string name) => TryGetFloat(ShaderProps.ToId(name), out float v) ? v : 0;
    public bool HasFloat(string name) => Find(_floatIds, _floatCount, ShaderProps.ToId(name)) >= 0;

    /// <summary>A colour as (r, g, b, a) in 0..1.</summary>
    public void SetColor(string name, Vector4 value) => SetColor(ShaderProps.ToId(name), value);
    public void SetColor(int id, Vector4 value)
    {
        int i = Find(_colorIds, _colorCount, id);
        if (i < 0)
        {
            Grow(ref _colorIds, ref _colors, _colorCount);
            i = _colorCount++;
            _colorIds[i] = id;
        }
        else if (_colors[i] == value) return;
        _colors[i] = value;
        Version++;
    }

    public bool TryGetColor(int id, out Vector4 value)
    {
        int i = Find(_colorIds, _colorCount, id);
        value = i >= 0 ? _colors[i] : default;
        return i >= 0;
    }

    public Vector4 GetColor(string name) => TryGetColor(ShaderProps.ToId(name), out var v) ? v : Vector4.One;
    public bool HasColor(string name) => Find(_colorIds, _colorCount, ShaderProps.ToId(name)) >= 0;

    public void SetTexture(string name, Texture? value) => SetTexture(ShaderProps.ToId(name), value);
    public void SetTexture(int id, Texture? value)
    {
        int i = Find(_texIds, _texCount, id);
        if (i < 0)
        {
            Grow(ref _texIds, ref _textures, _texCount);
            i = _texCount++;
            _texIds[i] = id;
        }
        else if (_textures[i] == value) return;
        _textures[i] = value;
        Version++;
    }

    public bool TryGetTexture(int id, out Texture? value)
    {
        int i = Find(_texIds, _texCount, id);
        value = i >= 0 ? _textures[i] : null;
        return i >= 0;
    }

    public Texture? GetTexture(string name) => TryGetTexture(ShaderProps.ToId(name), out var t) ? t : null;

    /// <summary>The main texture ("_MainTex"); null: white.</summary>
    public Texture? MainTexture
    {
        get => TryGetTexture(ShaderProps.MainTex, out var t) ? t : null;
        set => SetTexture(ShaderProps.MainTex, value);
    }

    private Vector2 _offset, _scale = Vector2.One;
    private bool _hasST;

    /// <summary>Offset of the main texture's coordinates ("_MainTex" offset).</summary>
    public Vector2 MainTextureOffset
    {
        get => _offset;
        set { if (_offset != value || !_hasST) { _offset = value; _hasST = true; Version++; } }
    }

    /// <summary>Scale of the main texture's coordinates ("_MainTex" scale).</summary>
    public Vector2 MainTextureScale
    {
        get => _scale;
        set { if (_scale != value || !_hasST) { _scale = value; _hasST = true; Version++; } }
    }

    /// <summary>Offset and scale were set here (a property block without them leaves the material's).</summary>
    public bool HasTextureTransform => _hasST;

    public int FloatCount => _floatCount;
    public int ColorCount => _colorCount;
    public int TextureCount => _texCount;
    public (int Id, float Value) FloatAt(int i) => (_floatIds[i], _floats[i]);
    public (int Id, Vector4 Value) ColorAt(int i) => (_colorIds[i], _colors[i]);
    public (int Id, Texture? Value) TextureAt(int i) => (_texIds[i], _textures[i]);

    /// <summary>Forgets every value.</summary>
    public void Clear()
    {
        _floatCount = _colorCount = _texCount = 0;
        Array.Clear(_textures);
        _offset = default;
        _scale = Vector2.One;
        _hasST = false;
        Version++;
    }

    protected void CopyFrom(PropertySet other)
    {
        _floatIds = (int[])other._floatIds.Clone();
        _floats = (float[])other._floats.Clone();
        _floatCount = other._floatCount;
        _colorIds = (int[])other._colorIds.Clone();
        _colors = (Vector4[])other._colors.Clone();
        _colorCount = other._colorCount;
        _texIds = (int[])other._texIds.Clone();
        _textures = (Texture?[])other._textures.Clone();
        _texCount = other._texCount;
        _offset = other._offset;
        _scale = other._scale;
        _hasST = other._hasST;
        Version++;
    }

    private static int Find(int[] ids, int count, int id)
    {
        for (int i = 0; i < count; i++)
            if (ids[i] == id) return i;
        return -1;
    }

    private static void Grow<T>(ref int[] ids, ref T[] values, int count)
    {
        if (count < ids.Length) return;
        Array.Resize(ref ids, ids.Length * 2);
        Array.Resize(ref values, values.Length * 2);
    }
}

/// <summary>Per-renderer values laid over its materials for drawing; the materials stay untouched.</summary>
public sealed class MaterialPropertyBlock : PropertySet
{
    public bool IsEmpty => FloatCount == 0 && ColorCount == 0 && TextureCount == 0 && !HasTextureTransform;
}

/// <summary>How a material is blended and sorted.</summary>
public enum RenderQueue
{
    /// <summary>Drawn first, with depth writes, in any order.</summary>
    Opaque,
    /// <summary>Drawn after the opaque ones, back to front within its sorting layer and order, without depth writes.</summary>
    Transparent,
}

/// <summary>
/// A shader with its values. A renderer's shared materials are shared by every instance of a model; asking a
/// renderer for its own materials copies them once for it.
/// </summary>
[SharedAsset]
public sealed class Material : PropertySet
{
    public Material(string name, ShaderKind shader = ShaderKind.Toon)
    {
        Name = name;
        Shader = shader;
    }

    public string Name { get; set; }
    public ShaderKind Shader { get; set; }
    public RenderQueue Queue { get; set; } = RenderQueue.Opaque;
    /// <summary>Both faces are drawn (quads, cards).</summary>
    public bool DoubleSided { get; set; }
    /// <summary>The material was copied for one renderer (its own material).</summary>
    public bool IsInstance { get; private set; }

    /// <summary>The queue the shader implies: additive and alpha shaders, or a _Color / _Alpha below 1, draw transparent.</summary>
    public RenderQueue EffectiveQueue
    {
        get
        {
            if (Shader is ShaderKind.Additive or ShaderKind.UnlitAlpha) return RenderQueue.Transparent;
            return Queue;
        }
    }

    /// <summary>A copy with the same values, named "NAME (Instance)".</summary>
    public Material Instantiate()
    {
        var m = new Material(Name.EndsWith(" (Instance)", StringComparison.Ordinal) ? Name : Name + " (Instance)", Shader)
        {
            Queue = Queue, DoubleSided = DoubleSided, IsInstance = true,
        };
        m.CopyFrom(this);
        return m;
    }

    public override string ToString() => Name;
}
