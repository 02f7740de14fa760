using System.Numerics;
using Orvenne.Engine.Backends.Raylib;
using Orvenne.Engine.Graphics.Lights;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Rect = Raylib_cs.Rectangle;

namespace Orvenne.Engine.Graphics.PostFx;

/// <summary>
/// Runs the chain on the Raylib renderer's logical render texture: full-size ping-pong textures for the
/// passes, two half-size ones for the bloom blur, and the result copied back into the logical screen so
/// that the letterboxed present and screenshots show it.
/// </summary>
internal sealed class RaylibPostFx : IPostFxProcessor
{
    private readonly Dictionary<string, Shader> _shaders = new();
    private readonly Dictionary<(Shader, string), int> _locs = new();
    private RenderTexture2D _a, _b, _h1, _h2;
    private int _w, _h;
    private bool _broken;
    private readonly Vector4[] _lightPos = new Vector4[LightWorld2D.MaxDrawnLights];
    private readonly Vector4[] _lightCol = new Vector4[LightWorld2D.MaxDrawnLights];
    private readonly Vector4[] _boxes = new Vector4[LightWorld2D.MaxDrawnOccluders];

    public void Run(PostFxChain chain, IRenderBackend backend, int width, int height)
    {
        if (_broken || backend is not RaylibRenderer rr) return;
        if (!Ensure(width, height)) return;
        var target = rr.Target;
        RenderTexture2D src = target;
        RenderTexture2D Next() => src.Id == _a.Id ? _b : _a;

        if (chain.Lights.HasWork)
        {
            var dst = Next();
            Lights(chain.Lights, src, dst);
            src = dst;
        }
        if (chain.Bloom.Enabled)
        {
            var dst = Next();
            Bloom(chain.Bloom, src, dst);
            src = dst;
        }
        if (chain.ColorCorrection.Enabled)
        {
            var cc = chain.ColorCorrection;
            var sh = Shader("cc", PostFxShaders.ColorCorrectionFs);
            src = Pass(sh, src, Next(), s =>
            {
                F(s, "contrast", cc.Contrast);
                F(s, "saturation", cc.Saturation);
                RL.SetShaderValue(s, Loc(s, "gain"), new Vector3(cc.RedGain, cc.GreenGain, cc.BlueGain), ShaderUniformDataType.Vec3);
            });
        }
        if (chain.Sepia.Enabled) src = Pass(Shader("sepia", PostFxShaders.SepiaFs), src, Next(), null);
        if (chain.Invert.Enabled) src = Pass(Shader("invert", PostFxShaders.InvertFs), src, Next(), null);
        if (chain.Twirl.Enabled) src = Swirl(src, Next(), chain.Twirl);
        if (chain.Vortex.Enabled) src = Swirl(src, Next(), chain.Vortex);
        if (chain.Vignette.Enabled)
        {
            var vg = chain.Vignette;
            src = Pass(Shader("vignette", PostFxShaders.VignetteFs), src, Next(), s =>
            {
                F(s, "intensity", vg.Intensity);
                F(s, "blurCorners", vg.BlurredCorners);
                F(s, "chroma", vg.ChromaticAberration);
            });
        }
        if (src.Id != target.Id) Pass(Shader("copy", PostFxShaders.CopyFs), src, target, null);
    }

    private RenderTexture2D Swirl(RenderTexture2D src, RenderTexture2D dst, SpiralSettings sp) =>
        Pass(Shader("swirl", PostFxShaders.SwirlFs), src, dst, s =>
        {
            F(s, "angle", sp.Angle);
            V2(s, "radius", new Vector2(MathF.Max(sp.RadiusX, 0.001f), MathF.Max(sp.RadiusY, 0.001f)));
            V2(s, "center", new Vector2(sp.CenterX, sp.CenterY));
            I(s, "falloff", sp.Kind == SpiralKind.Twirl ? 1 : 0);
        });

    private void Bloom(BloomSettings b, RenderTexture2D src, RenderTexture2D dst)
    {
        var bright = Shader("bright", PostFxShaders.BrightFs);
        Pass(bright, src, _h1, s =>
        {
            F(s, "threshold", b.Threshold);
            RL.SetShaderValue(s, Loc(s, "thresholdColor"), new Vector4(b.ThresholdR, b.ThresholdG, b.ThresholdB, b.ThresholdA), ShaderUniformDataType.Vec4);
        });
        var blur = Shader("blur", PostFxShaders.BlurFs);
        int rounds = Math.Clamp(b.BlurIterations, 1, 8);
        float spread = Math.Clamp(b.SampleDistance, 0f, 16f);
        for (int i = 0; i < rounds; i++)
        {
            float d = spread * (1f + i * 0.5f);
            Pass(blur, _h1, _h2, s => V2(s, "dir", new Vector2(d, 0)));
            Pass(blur, _h2, _h1, s => V2(s, "dir", new Vector2(0, d)));
        }
        var comp = Shader("bloomComposite", PostFxShaders.BloomCompositeFs);
        Pass(comp, src, dst, s =>
        {
            RL.SetShaderValueTexture(s, Loc(s, "bloomTex"), _h1.Texture);
            F(s, "intensity", b.Intensity);
            I(s, "blendMode", b.ScreenBlendMode);
        });
    }

    private void Lights(LightWorld2D world, RenderTexture2D src, RenderTexture2D dst)
    {
        int n = 0;
        foreach (var l in world.Lights)
        {
            if (!l.IsLit) continue;
            if (n == _lightPos.Length) break;
            _lightPos[n] = new Vector4(l.DrawX, l.DrawY, l.Radius, 0);
            _lightCol[n] = new Vector4(l.R, l.G, l.B, l.DrawAlpha);
            n++;
        }
        int m = 0;
        foreach (var o in world.Occluders)
        {
            if (!o.Active) continue;
            if (m == _boxes.Length) break;
            _boxes[m++] = new Vector4(o.X - o.Width / 2, o.Y - o.Height / 2, o.X + o.Width / 2, o.Y + o.Height / 2);
        }
        int lights = n, boxes = m;
        Pass(Shader("lights", PostFxShaders.LightsFs), src, dst, s =>
        {
            I(s, "lightCount", lights);
            if (lights > 0)
            {
                RL.SetShaderValueV(s, Loc(s, "lightPosRad"), _lightPos, ShaderUniformDataType.Vec4, lights);
                RL.SetShaderValueV(s, Loc(s, "lightCol"), _lightCol, ShaderUniformDataType.Vec4, lights);
            }
            I(s, "boxCount", boxes);
            if (boxes > 0) RL.SetShaderValueV(s, Loc(s, "boxes"), _boxes, ShaderUniformDataType.Vec4, boxes);
            I(s, "directional", world.DirectionalEnabled ? 1 : 0);
            V2(s, "dirVec", new Vector2(world.DirectionX, world.DirectionY));
        });
    }

    private RenderTexture2D Pass(Shader shader, RenderTexture2D src, RenderTexture2D dst, Action<Shader>? set)
    {
        int dw = dst.Texture.Width, dh = dst.Texture.Height;
        RL.BeginTextureMode(dst);
        RL.BeginShaderMode(shader);
        V2(shader, "size", new Vector2(dw, dh));
        set?.Invoke(shader);
        RL.DrawTexturePro(src.Texture, new Rect(0, 0, src.Texture.Width, -src.Texture.Height),
            new Rect(0, 0, dw, dh), Vector2.Zero, 0f, Color.White);
        RL.EndShaderMode();
        RL.EndTextureMode();
        return dst;
    }

    private bool Ensure(int w, int h)
    {
        if (_w == w && _h == h && _a.Id != 0) return true;
        Unload();
        _a = Make(w, h);
        _b = Make(w, h);
        _h1 = Make(Math.Max(1, w / 2), Math.Max(1, h / 2));
        _h2 = Make(Math.Max(1, w / 2), Math.Max(1, h / 2));
        _w = w;
        _h = h;
        if (_a.Id == 0 || _b.Id == 0 || _h1.Id == 0 || _h2.Id == 0)
        {
            EngineLog.Warn("screen effects: the graphics device refused the effect textures; effects are off");
            _broken = true;
            return false;
        }
        return true;
    }

    private static RenderTexture2D Make(int w, int h)
    {
        var rt = RL.LoadRenderTexture(w, h);
        RL.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        return rt;
    }

    private Shader Shader(string name, string fs)
    {
        if (_shaders.TryGetValue(name, out var s)) return s;
        s = RL.LoadShaderFromMemory(PostFxShaders.Vertex, fs);
        if (!RL.IsShaderValid(s)) EngineLog.WarnOnce($"screen effect shader '{name}' did not compile; that pass draws plainly");
        _shaders[name] = s;
        return s;
    }

    private int Loc(Shader s, string name)
    {
        if (_locs.TryGetValue((s, name), out int loc)) return loc;
        loc = RL.GetShaderLocation(s, name);
        _locs[(s, name)] = loc;
        return loc;
    }

    private void F(Shader s, string n, float v) => RL.SetShaderValue(s, Loc(s, n), v, ShaderUniformDataType.Float);
    private void I(Shader s, string n, int v) => RL.SetShaderValue(s, Loc(s, n), v, ShaderUniformDataType.Int);
    private void V2(Shader s, string n, Vector2 v) => RL.SetShaderValue(s, Loc(s, n), v, ShaderUniformDataType.Vec2);

    private void Unload()
    {
        foreach (var rt in new[] { _a, _b, _h1, _h2 })
            if (rt.Id != 0) RL.UnloadRenderTexture(rt);
        _a = _b = _h1 = _h2 = default;
    }

    public void Dispose()
    {
        Unload();
        foreach (var s in _shaders.Values) if (s.Id != 0) RL.UnloadShader(s);
        _shaders.Clear();
        _locs.Clear();
    }
}
