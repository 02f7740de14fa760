using Orvenne.Engine.Effects;
using Orvenne.Engine.Imaging;

namespace Orvenne.Platform;

/// <summary>The shaders of the main camera's image effects (registered once with the post passes' shaders).</summary>
public static class ImageEffectShaders
{
    public const string Fade2 = "imageFade2", Wave = "imageWaveFog", White = "imageWhiteFog", Heat = "imageHeatFog";

    private static int _registered;

    private const string Head = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;

        """;

    public static void Register()
    {
        if (Interlocked.Exchange(ref _registered, 1) == 1) return;
        // The kept picture's brightness picks between the two colours; the threshold is how much of them lies over it.
        PostShaders.Register(Fade2, Head + """
            uniform vec4 _Color;
            uniform vec4 _Color2;
            uniform float _Threshold;
            void main()
            {
                float l = dot(texture(texture0, fragTexCoord).rgb, vec3(0.299, 0.587, 0.114));
                finalColor = vec4(mix(_Color.rgb, _Color2.rgb, l), clamp(_Threshold, 0.0, 1.0));
            }
            """);
        // Bands of the colour rolling across the picture; a negative blend (a black fog) darkens by its size.
        PostShaders.Register(Wave, Head + """
            uniform vec4 _Color;
            uniform float _Blend;
            uniform float _WaveSpeed;
            uniform float _WaveWidth;
            uniform float _Time;
            void main()
            {
                vec2 uv = fragTexCoord;
                float w = sin(uv.y * 6.2831 * (2.0 + _WaveWidth * 200.0) + _Time * _WaveSpeed * 0.1)
                        * sin(uv.x * 9.0 - _Time * _WaveSpeed * 0.05);
                float a = clamp(abs(_Blend) * 0.35 * (0.6 + 0.4 * w), 0.0, 0.85);
                vec3 c = _Blend < 0.0 ? vec3(0.0) : _Color.rgb;
                finalColor = vec4(c, a);
            }
            """);
        // Two layers of the fog texture drifting with the map's scroll and the wave speed.
        PostShaders.Register(White, Head + """
            uniform sampler2D _FogTex;
            uniform float _WaveSpeed;
            uniform float _PosX;
            uniform float _PosY;
            uniform float _Alpha;
            uniform float _Time;
            void main()
            {
                vec2 uv = fragTexCoord * vec2(1.6, 0.9);
                vec2 scroll = vec2(_PosX, -_PosY) * 4.0;
                float a = texture(_FogTex, uv + scroll + vec2(_Time * _WaveSpeed, 0.0)).r;
                float b = texture(_FogTex, uv * 1.7 + scroll * 1.3 - vec2(_Time * _WaveSpeed * 0.6, _Time * _WaveSpeed * 0.3)).r;
                float f = clamp((a * 0.6 + b * 0.4) * 1.3 - 0.15, 0.0, 1.0);
                finalColor = vec4(vec3(1.0), f * clamp(_Alpha, 0.0, 1.0) * 0.85);
            }
            """);
        // The picture read through a moving noise offset.
        PostShaders.Register(Heat, Head + """
            uniform sampler2D _NoiseTex;
            uniform float _Power;
            uniform float _Speed;
            uniform float _Value;
            void main()
            {
                vec2 n = texture(_NoiseTex, fragTexCoord * 2.0 + vec2(0.0, _Value * _Speed)).rg - 0.5;
                vec2 uv = fragTexCoord + n * _Power * 0.03;
                finalColor = vec4(texture(texture0, uv).rgb, 1.0);
            }
            """);
    }
}

/// <summary>The fog and noise textures of the image effects, made once from tiling value noise (null without graphics).</summary>
public static class ImageEffectTextures
{
    public const int Size = 128;

    private static Texture? _fog, _noise;

    public static Texture? Fog(Graphics2D? g) => g == null ? null : _fog is { IsDisposed: false } t ? t : _fog = g.CreateTexture("white fog", FogImage(), smooth: true);

    public static Texture? Noise(Graphics2D? g) => g == null ? null : _noise is { IsDisposed: false } t ? t : _noise = g.CreateTexture("heat noise", NoiseImage(), smooth: true);

    /// <summary>Makes both pictures on <paramref name="g"/> ahead of the effects' first start (nothing when they are made).</summary>
    public static void Prepare(Graphics2D? g)
    {
        Fog(g);
        Noise(g);
    }

    /// <summary>Soft clouds: three octaves of tiling value noise in the red, green and blue channels alike.</summary>
    public static RgbaImage FogImage()
    {
        var px = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float v = 0.55f * Octave(x, y, 8, 11) + 0.3f * Octave(x, y, 16, 23) + 0.15f * Octave(x, y, 32, 37);
                byte b = (byte)Math.Clamp((int)(v * 255), 0, 255);
                int i = (y * Size + x) * 4;
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = (b, b, b, 255);
            }
        return new RgbaImage(Size, Size, px);
    }

    /// <summary>Two independent noises in red and green (the haze's sideways and upward offsets).</summary>
    public static RgbaImage NoiseImage()
    {
        var px = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int i = (y * Size + x) * 4;
                px[i] = (byte)(Octave(x, y, 16, 5) * 255);
                px[i + 1] = (byte)(Octave(x, y, 16, 71) * 255);
                px[i + 2] = 128;
                px[i + 3] = 255;
            }
        return new RgbaImage(Size, Size, px);
    }

    // Value noise on a grid of `cells` cells across the texture, wrapping at its edges, smoothly interpolated.
    private static float Octave(int x, int y, int cells, int seed)
    {
        float fx = x * cells / (float)Size, fy = y * cells / (float)Size;
        int x0 = (int)fx, y0 = (int)fy;
        float tx = fx - x0, ty = fy - y0;
        tx = tx * tx * (3 - 2 * tx);
        ty = ty * ty * (3 - 2 * ty);
        float Lat(int i, int j) => Hash((i % cells + cells) % cells, (j % cells + cells) % cells, seed);
        float a = Lat(x0, y0) + (Lat(x0 + 1, y0) - Lat(x0, y0)) * tx;
        float b = Lat(x0, y0 + 1) + (Lat(x0 + 1, y0 + 1) - Lat(x0, y0 + 1)) * tx;
        return a + (b - a) * ty;
    }

    private static float Hash(int i, int j, int seed)
    {
        uint h = (uint)(i * 374761393 + j * 668265263 + seed * 2147483647);
        h = (h ^ (h >> 13)) * 1274126177;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }
}
