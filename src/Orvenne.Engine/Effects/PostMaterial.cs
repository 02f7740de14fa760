using System.Globalization;
using System.Numerics;
using System.Text;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.Engine.Effects;

/// <summary>How a post pass lays its result on the destination.</summary>
public enum PostBlend
{
    /// <summary>The result replaces what the destination held.</summary>
    Replace,
    /// <summary>Blended over it by the result's alpha.</summary>
    Alpha,
    /// <summary>Added to it.</summary>
    Additive,
}

/// <summary>The kind of a post material's named value (the shader's uniform of that name has this type).</summary>
public enum PostValueKind { Float, Int, Vector2, Vector3, Vector4, Texture }

/// <summary>
/// What a post pass draws with: a shader of <see cref="PostShaders"/> by name and its named values (floats, ints,
/// vectors, colours, textures), handed to the shader's uniforms of those names. The blit's source is the texture
/// "_MainTex" (and "texture0"); "size" is the destination's size in pixels. Setting a value that is already there
/// changes nothing and allocates nothing.
/// </summary>
public sealed class PostMaterial
{
    private int[] _ids = new int[8];
    private PostValueKind[] _kinds = new PostValueKind[8];
    private Vector4[] _values = new Vector4[8];
    private Texture?[] _textures = new Texture?[8];
    private int _count;

    public PostMaterial(string shader) => Shader = shader;

    /// <summary>The name of the shader in <see cref="PostShaders"/>.</summary>
    public string Shader { get; set; }
    public PostBlend Blend { get; set; }
    public int Count => _count;

    public void SetFloat(string name, float v) => Set(ShaderProps.ToId(name), PostValueKind.Float, new Vector4(v, 0, 0, 0), null);
    public void SetFloat(int id, float v) => Set(id, PostValueKind.Float, new Vector4(v, 0, 0, 0), null);
    public void SetInt(string name, int v) => Set(ShaderProps.ToId(name), PostValueKind.Int, new Vector4(v, 0, 0, 0), null);
    public void SetVector(string name, Vector2 v) => Set(ShaderProps.ToId(name), PostValueKind.Vector2, new Vector4(v, 0, 0), null);
    public void SetVector(string name, Vector3 v) => Set(ShaderProps.ToId(name), PostValueKind.Vector3, new Vector4(v, 0), null);
    public void SetVector(string name, Vector4 v) => Set(ShaderProps.ToId(name), PostValueKind.Vector4, v, null);
    public void SetVector(int id, Vector4 v) => Set(id, PostValueKind.Vector4, v, null);
    /// <summary>A colour (r, g, b, a in 0..1): a vec4 uniform.</summary>
    public void SetColor(string name, Vector4 c) => SetVector(name, c);
    public void SetTexture(string name, Texture? t) => Set(ShaderProps.ToId(name), PostValueKind.Texture, default, t);
    public void SetTexture(int id, Texture? t) => Set(id, PostValueKind.Texture, default, t);

    public float GetFloat(string name) => TryGet(name, out var v, out _) ? v.X : 0;
    public Vector4 GetVector(string name) => TryGet(name, out var v, out _) ? v : default;
    public Texture? GetTexture(string name) => TryGet(name, out _, out var t) ? t : null;

    public bool TryGet(string name, out Vector4 value, out Texture? texture)
    {
        int id = ShaderProps.ToId(name);
        for (int i = 0; i < _count; i++)
            if (_ids[i] == id)
            {
                value = _values[i];
                texture = _textures[i];
                return true;
            }
        value = default;
        texture = null;
        return false;
    }

    /// <summary>The i-th value (for the device).</summary>
    internal (int Id, PostValueKind Kind, Vector4 Value, Texture? Texture) At(int i) => (_ids[i], _kinds[i], _values[i], _textures[i]);

    private void Set(int id, PostValueKind kind, Vector4 value, Texture? texture)
    {
        for (int i = 0; i < _count; i++)
        {
            if (_ids[i] != id) continue;
            _kinds[i] = kind;
            _values[i] = value;
            _textures[i] = texture;
            return;
        }
        if (_count == _ids.Length)
        {
            Array.Resize(ref _ids, _count * 2);
            Array.Resize(ref _kinds, _count * 2);
            Array.Resize(ref _values, _count * 2);
            Array.Resize(ref _textures, _count * 2);
        }
        _ids[_count] = id;
        _kinds[_count] = kind;
        _values[_count] = value;
        _textures[_count] = texture;
        _count++;
    }

    /// <summary>"shader(name=value,...)" with the values in the order they were first set (tests, logs).</summary>
    public string Describe()
    {
        var ic = CultureInfo.InvariantCulture;
        var sb = new StringBuilder(Shader).Append('(');
        for (int i = 0; i < _count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(ShaderProps.NameOf(_ids[i])).Append('=');
            var v = _values[i];
            sb.Append(_kinds[i] switch
            {
                PostValueKind.Float => v.X.ToString("0.###", ic),
                PostValueKind.Int => ((int)v.X).ToString(ic),
                PostValueKind.Vector2 => string.Create(ic, $"({v.X:0.###};{v.Y:0.###})"),
                PostValueKind.Vector3 => string.Create(ic, $"({v.X:0.###};{v.Y:0.###};{v.Z:0.###})"),
                PostValueKind.Vector4 => string.Create(ic, $"({v.X:0.###};{v.Y:0.###};{v.Z:0.###};{v.W:0.###})"),
                _ => _textures[i]?.Name ?? "none",
            });
        }
        return sb.Append(')').ToString();
    }
}

/// <summary>
/// The fragment shaders post passes draw with, by name (GLSL 330; inputs: <c>fragTexCoord</c>, the source
/// <c>texture0</c> = <c>_MainTex</c>, <c>size</c> the destination's pixels; output <c>finalColor</c>). Built in:
/// "copy", "invert", "sepia", "colorCorrection", "swirl", "vignette", "bright", "blur", "bloomComposite" (the screen
/// effects), "feedback" (the picture laid over an earlier one: <c>_Blend</c>, <c>_Rotate</c>, <c>_Center</c>) and
/// "fade" (towards <c>_Color</c> by <c>_Threshold</c>). A game registers its own (heat haze, fogs) under new names.
/// </summary>
public static class PostShaders
{
    private static readonly Dictionary<string, string> Sources = new(StringComparer.Ordinal);

    static PostShaders()
    {
        Sources["copy"] = Graphics.PostFx.PostFxShaders.CopyFs;
        Sources["invert"] = Graphics.PostFx.PostFxShaders.InvertFs;
        Sources["sepia"] = Graphics.PostFx.PostFxShaders.SepiaFs;
        Sources["colorCorrection"] = Graphics.PostFx.PostFxShaders.ColorCorrectionFs;
        Sources["swirl"] = Graphics.PostFx.PostFxShaders.SwirlFs;
        Sources["vignette"] = Graphics.PostFx.PostFxShaders.VignetteFs;
        Sources["bright"] = Graphics.PostFx.PostFxShaders.BrightFs;
        Sources["blur"] = Graphics.PostFx.PostFxShaders.BlurFs;
        Sources["bloomComposite"] = Graphics.PostFx.PostFxShaders.BloomCompositeFs;
        Sources["feedback"] = Feedback;
        Sources["fade"] = Fade;
    }

    /// <summary>Adds or replaces a shader (the device compiles it on first use; one that does not compile draws as "copy", logged once).</summary>
    public static void Register(string name, string fragmentSource)
    {
        lock (Sources) Sources[name] = fragmentSource;
    }

    public static string? Source(string name)
    {
        lock (Sources) return Sources.TryGetValue(name, out var s) ? s : null;
    }

    /// <summary>The earlier picture (<c>_MainTex</c>), turned and scaled about <c>_Center</c> by the 2 x 2 matrix <c>_Rotate</c>, with alpha <c>_Blend</c>.</summary>
    public const string Feedback = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform float _Blend;
        uniform vec4 _Rotate;
        uniform vec4 _Center;
        out vec4 finalColor;
        void main()
        {
            vec2 p = fragTexCoord - _Center.xy;
            p = vec2(dot(p, _Rotate.xy), dot(p, _Rotate.zw)) + _Center.xy;
            vec4 c = texture(texture0, p);
            float inside = step(0.0, p.x) * step(p.x, 1.0) * step(0.0, p.y) * step(p.y, 1.0);
            finalColor = vec4(c.rgb, clamp(_Blend, 0.0, 1.0) * inside);
        }
        """;

    /// <summary>The picture mixed towards <c>_Color</c> by <c>_Threshold</c> (0 none, 1 all colour).</summary>
    public const string Fade = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 _Color;
        uniform float _Threshold;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            finalColor = vec4(mix(c.rgb, _Color.rgb, clamp(_Threshold, 0.0, 1.0)), 1.0);
        }
        """;
}
