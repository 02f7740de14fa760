using System.Numerics;
using Orvenne.Engine.Backends.Raylib;
using Orvenne.Engine.Graphics.Lights;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Rect = Raylib_cs.Rectangle;

namespace Orvenne.Engine.Graphics.PostFx;

/// <summary>
/// Runs the chain on the Raylib renderer's logical render texture in the passes <see cref="PostFxPlan"/>
/// chooses: full-size ping-pong textures for them, two half- or quarter-size ones for the bloom blur, and the last
/// pass drawn into the logical screen so that the letterboxed present and screenshots show it.
/// </summary>
internal sealed class RaylibPostFx : IPostFxProcessor
{
    private readonly Dictionary<string, EffectProgram> _programs = new(StringComparer.Ordinal);
    private RenderTexture2D _a, _b, _light, _ring;
    private bool _noRing;
    // The bloom's blur textures, at a half (index 0) or a quarter (1) of the screen's size, made at their first use.
    private readonly RenderTexture2D[] _blur1 = new RenderTexture2D[2], _blur2 = new RenderTexture2D[2];
    private bool _noLightMap;
    // What the light map holds: drawn since it was made, of these lights and occluders.
    private bool _lightMapDrawn;
    private int _mapLights, _mapBoxes;
    private readonly Vector4[] _mapPos = new Vector4[LightWorld2D.MaxDrawnLights], _mapCol = new Vector4[LightWorld2D.MaxDrawnLights];
    private readonly Vector4[] _mapBoxArray = new Vector4[LightWorld2D.MaxDrawnOccluders];
    private int _w, _h;
    private bool _broken;
    private readonly Vector4[] _lightPos = new Vector4[LightWorld2D.MaxDrawnLights];
    private readonly Vector4[] _lightCol = new Vector4[LightWorld2D.MaxDrawnLights];
    private readonly Vector4[] _boxes = new Vector4[LightWorld2D.MaxDrawnOccluders];

    public void Run(PostFxChain chain, IRenderBackend backend, int width, int height)
    {
        if (_broken || backend is not RaylibRenderer rr) return;
        var stages = PostFxPlan.For(chain);
        if (stages == PostFxStage.None) return;
        if (!Ensure(width, height)) return;
        var target = rr.Target;
        RenderTexture2D src = target;
        var grade = stages & PostFxPlan.GradeStages;
        if ((grade & PostFxStage.Bloom) != 0 && !EnsureBlur(PostFxPlan.BloomDivisor(chain.Bloom), out _, out _))
        {
            EngineLog.WarnOnce("screen effects: the graphics device refused the bloom's textures; the bloom is left out");
            grade &= ~PostFxStage.Bloom;
        }
        bool lights = (grade & PostFxStage.Lights) != 0;
        bool map = lights && EnsureLightMap();
        if (map) DrawLightMap(chain.Lights);

        // The last pass draws straight into the logical screen, unless it is also the first (it would read
        // what it writes): then it draws into a spare texture that is copied back.
        var whole = new PixelRect(0, 0, _w, _h);
        var changed = whole;
        if (grade != 0)
        {
            var bloom = (grade & PostFxStage.Bloom) != 0 ? BlurBright(chain, src, lights, map) : default;
            var dst = Next(src);
            var spirals = grade & PostFxPlan.SpiralStages;
            var moved = spirals != 0 ? PostFxPlan.SpiralBounds(chain, _w, _h) : whole;
            // Only the part of the picture the spirals move is drawn with them; the rest of it draws the colour
            // effects alone, the same pixels for less work.
            RL.BeginTextureMode(dst);
            GradePass(chain, grade, lights, map, bloom, dst);
            Quad(src, moved);
            var rest = grade & ~PostFxPlan.SpiralStages;
            if (rest == 0 && (stages & PostFxStage.Vignette) == 0) changed = moved;
            else if (moved != whole)
            {
                // In the same drawing into dst: the device goes over the target's tiles once for both.
                RL.EndShaderMode();
                if (rest != 0) GradePass(chain, rest, lights, map, bloom, dst);
                else Shade(Program("copySame", PostFxShaders.CopySameSizeFs), dst);
                Span<PixelRect> around = stackalloc PixelRect[4];
                foreach (var r in around[..PostFxPlan.Around(moved, _w, _h, around)]) Quad(src, r);
            }
            End();
            src = dst;
        }
        if ((stages & PostFxStage.Vignette) != 0)
        {
            var vg = chain.Vignette;
            var dst = src.Id != target.Id ? target : Next(src);
            bool corners = vg.BlurredCorners > 0f, ring = corners && EnsureRing();
            if (ring)
            {
                var r = Begin(Program("vignetteRing", PostFxShaders.VignetteRingFs), _ring);
                r.F("blurCorners", vg.BlurredCorners);
                r.V2("srcSize", new Vector2(src.Texture.Width, src.Texture.Height));
                Draw(src, _ring);
            }
            var p = Begin(VignetteProgram(vg.ChromaticAberration != 0f, corners, ring), dst);
            if (ring) RL.SetShaderValueTexture(p.Shader, p.Loc("ringTex"), _ring.Texture);
            p.F("intensity", vg.Intensity);
            p.F("blurCorners", vg.BlurredCorners);
            p.F("chroma", vg.ChromaticAberration);
            src = Draw(src, dst);
        }
        if (src.Id != target.Id)
        {
            Begin(Program("copySame", PostFxShaders.CopySameSizeFs), target);
            Quad(src, changed);
            End();
        }
    }

    // The grade program of these stages for drawing into dst (begun), its uniforms set (its quads are drawn next).
    private void GradePass(PostFxChain chain, PostFxStage grade, bool lights, bool map, RenderTexture2D bloom, RenderTexture2D dst)
    {
        var p = Shade(Variant(VariantKind.Grade, grade, map), dst);
        if (lights) SetLights(p, chain.Lights, map);
        if ((grade & PostFxStage.Bloom) != 0)
        {
            RL.SetShaderValueTexture(p.Shader, p.Loc("bloomTex"), bloom.Texture);
            p.F("intensity", chain.Bloom.Intensity);
            p.I("blendMode", chain.Bloom.ScreenBlendMode);
        }
        if ((grade & PostFxStage.ColorCorrection) != 0)
        {
            var cc = chain.ColorCorrection;
            p.F("contrast", cc.Contrast);
            p.F("saturation", cc.Saturation);
            p.V3("gain", new Vector3(cc.RedGain, cc.GreenGain, cc.BlueGain));
        }
        if ((grade & PostFxStage.Twirl) != 0) SetSpiral(p, "twirlAngle", "twirlRadius", "twirlCenter", "twirlFalloff", chain.Twirl);
        if ((grade & PostFxStage.Vortex) != 0) SetSpiral(p, "vortexAngle", "vortexRadius", "vortexCenter", "vortexFalloff", chain.Vortex);
    }

    // The vignette's programs by the parts they hold (1: the colour fringe, 2: the corners' blur, 4: the corners' ring
    // read from its half-size texture).
    private readonly EffectProgram?[] _vignettes = new EffectProgram?[8];

    private EffectProgram VignetteProgram(bool fringe, bool corners, bool ring)
    {
        int i = (fringe ? 1 : 0) | (corners ? 2 : 0) | (corners && ring ? 4 : 0);
        return _vignettes[i] ??= Program("vignette" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), PostFxShaders.Vignette(fringe, corners, ring));
    }

    // The quarter-size texture of the vignette's corner ring, made at its first use; without it the vignette reads the
    // ring itself.
    private bool EnsureRing()
    {
        if (_ring.Id != 0) return true;
        if (_noRing) return false;
        _ring = Make(Math.Max(1, _w / PostFxPlan.RingDivisor), Math.Max(1, _h / PostFxPlan.RingDivisor));
        if (_ring.Id != 0) return true;
        EngineLog.Warn("screen effects: the graphics device refused the vignette's ring texture; the vignette reads its ring per pixel");
        _noRing = true;
        return false;
    }

    // The full-size texture a pass reading src draws into.
    private RenderTexture2D Next(RenderTexture2D src) => src.Id == _a.Id ? _b : _a;

    private enum VariantKind { Grade, Bright, BrightQuarter }

    // One program for each set of merged effects, made when that set first runs.
    private readonly Dictionary<int, EffectProgram> _variants = new();

    private EffectProgram Variant(VariantKind kind, PostFxStage stages, bool map)
    {
        int key = (int)stages | (map ? 1 << 12 : 0) | ((int)kind << 13);
        if (_variants.TryGetValue(key, out var p)) return p;
        string fs = kind == VariantKind.Grade ? PostFxShaders.Grade(stages, map)
            : PostFxShaders.Bright((stages & PostFxStage.Lights) != 0, map, kind == VariantKind.BrightQuarter);
        p = Program(kind + ":" + key.ToString(System.Globalization.CultureInfo.InvariantCulture), fs);
        _variants[key] = p;
        return p;
    }

    private static void SetSpiral(EffectProgram p, string angle, string radius, string center, string falloff, SpiralSettings sp)
    {
        p.F(angle, sp.Angle);
        p.V2(radius, new Vector2(MathF.Max(sp.RadiusX, 0.001f), MathF.Max(sp.RadiusY, 0.001f)));
        p.V2(center, new Vector2(sp.CenterX, sp.CenterY));
        p.I(falloff, sp.Kind == SpiralKind.Twirl ? 1 : 0);
    }

    // The bloom's bright parts of the (lit) picture, blurred, in a half- or quarter-size texture for the grade pass
    // to lay over it. A quarter-size bright pass takes the picture down in the same pass; its blur taps stand half as
    // many of its texels apart, the same distance on the screen.
    private RenderTexture2D BlurBright(PostFxChain chain, RenderTexture2D src, bool lights, bool map)
    {
        var b = chain.Bloom;
        int divisor = PostFxPlan.BloomDivisor(b);
        if (!EnsureBlur(divisor, out var t1, out var t2)) return default;
        var bright = Begin(Variant(divisor == 4 ? VariantKind.BrightQuarter : VariantKind.Bright,
            lights ? PostFxStage.Lights : PostFxStage.None, map), t1);
        if (lights) SetLights(bright, chain.Lights, map);
        bright.F("threshold", b.Threshold);
        bright.V4("thresholdColor", new Vector4(b.ThresholdR, b.ThresholdG, b.ThresholdB, b.ThresholdA));
        if (divisor == 4) bright.V2("srcSize", new Vector2(src.Texture.Width, src.Texture.Height));
        Draw(src, t1);
        int rounds = Math.Clamp(b.BlurIterations, 1, 8);
        float spread = Math.Clamp(b.SampleDistance, 0f, 16f) * 2f / divisor;
        var from = t1;
        for (int i = 0; i < rounds; i++)
        {
            float d = spread * (1f + i * 0.5f);
            var to = from.Id == t1.Id ? t2 : t1;
            switch (PostFxPlan.BlurRoundFor(d))
            {
                case BlurRound.Narrow:
                    Begin(Program("blurNarrow", PostFxShaders.BlurNarrowFs), to).F("reach", PostFxPlan.NarrowBlurReach(d));
                    from = Draw(from, to);
                    break;
                default:
                    var blur = Program("blur", PostFxShaders.BlurFs);
                    Begin(blur, to).V2("dir", new Vector2(d, 0));
                    Draw(from, to);
                    Begin(blur, from).V2("dir", new Vector2(0, d));
                    Draw(to, from);
                    break;
            }
        }
        return from;
    }

    private bool EnsureBlur(int divisor, out RenderTexture2D t1, out RenderTexture2D t2)
    {
        int i = divisor == 4 ? 1 : 0;
        if (_blur1[i].Id == 0)
        {
            _blur1[i] = Make(Math.Max(1, _w / divisor), Math.Max(1, _h / divisor));
            _blur2[i] = Make(Math.Max(1, _w / divisor), Math.Max(1, _h / divisor));
        }
        (t1, t2) = (_blur1[i], _blur2[i]);
        return t1.Id != 0 && t2.Id != 0;
    }

    // The half-size light map, made at its first use; a device that cannot draw into it gets the lights worked
    // out in the passes that use them instead.
    private bool EnsureLightMap()
    {
        if (_light.Id != 0) return true;
        if (_noLightMap) return false;
        _light = Make(Math.Max(1, _w / 2), Math.Max(1, _h / 2), PixelFormat.UncompressedR16G16B16A16);
        if (_light.Id != 0) return true;
        EngineLog.Warn("screen effects: the graphics device refused the light map; the lights are worked out per pixel");
        _noLightMap = true;
        return false;
    }

    // The light map: cleared, then each lit light added as a square over its reach (in the map's pixels), all in one
    // batch: a square's vertex colour names its light in the uniform arrays, which are sent only when they changed.
    // A map whose lights and occluders are as they were when it was drawn is kept as it is.
    private void DrawLightMap(LightWorld2D world)
    {
        var p = Program("lightQuad", PostFxShaders.LightQuadFs, PostFxShaders.LightQuadVertex);
        int n = LitLights(world);
        int m = ActiveOccluders(world);
        if (_lightMapDrawn && n == _mapLights && m == _mapBoxes && _lightPos.AsSpan(0, n).SequenceEqual(_mapPos.AsSpan(0, n))
            && _lightCol.AsSpan(0, n).SequenceEqual(_mapCol.AsSpan(0, n)) && _boxes.AsSpan(0, m).SequenceEqual(_mapBoxArray.AsSpan(0, m)))
            return;
        (_lightMapDrawn, _mapLights, _mapBoxes) = (true, n, m);
        _lightPos.AsSpan(0, n).CopyTo(_mapPos);
        _lightCol.AsSpan(0, n).CopyTo(_mapCol);
        _boxes.AsSpan(0, m).CopyTo(_mapBoxArray);
        p.V4s("lightPosRad", _lightPos, n);
        p.V4s("lightCol", _lightCol, n);
        p.V4s("boxes", _boxes, m);
        RL.BeginTextureMode(_light);
        RL.ClearBackground(new Color(0, 0, 0, 0));
        RL.BeginShaderMode(p.Shader);
        RL.BeginBlendMode(Raylib_cs.BlendMode.Additive);
        float lw = _light.Texture.Width, lh = _light.Texture.Height;
        p.V2("size", new Vector2(lw, lh));
        p.V2("screen", new Vector2(_w, _h));
        p.I("boxCount", m);
        float sx = lw / _w, sy = lh / _h;
        for (int i = 0; i < n; i++)
        {
            var (x, y, r) = (_lightPos[i].X, _lightPos[i].Y, _lightPos[i].Z);
            RL.DrawRectangleRec(new Rect((x - r) * sx, (y - r) * sy, 2 * r * sx, 2 * r * sy), new Color((byte)i, (byte)0, (byte)0, (byte)255));
        }
        RL.EndBlendMode();
        RL.EndShaderMode();
        RL.EndTextureMode();
    }

    // The lit lights' places, reaches and colours into the uniform arrays; their number.
    private int LitLights(LightWorld2D world)
    {
        int n = 0;
        var lights = world.Lights;
        for (int i = 0; i < lights.Count && n < _lightPos.Length; i++)
        {
            var l = lights[i];
            if (!l.IsLit) continue;
            _lightPos[n] = new Vector4(l.DrawX, l.DrawY, l.Radius, 0);
            _lightCol[n] = new Vector4(l.R, l.G, l.B, l.DrawAlpha);
            n++;
        }
        return n;
    }

    private void SetOccluders(EffectProgram p, LightWorld2D world)
    {
        int m = ActiveOccluders(world);
        p.I("boxCount", m);
        p.V4s("boxes", _boxes, m);
    }

    // The active occluders' boxes into their uniform array; their number.
    private int ActiveOccluders(LightWorld2D world)
    {
        int m = 0;
        var occluders = world.Occluders;
        for (int i = 0; i < occluders.Count && m < _boxes.Length; i++)
        {
            var o = occluders[i];
            if (!o.Active) continue;
            _boxes[m++] = new Vector4(o.X - o.Width / 2, o.Y - o.Height / 2, o.X + o.Width / 2, o.Y + o.Height / 2);
        }
        return m;
    }

    // The lights' uniforms; a pass reading the light map gets that texture, the light map pass itself and a pass
    // that works the light out per pixel the lights and occluders.
    private void SetLights(EffectProgram p, LightWorld2D world, bool fromMap = false)
    {
        p.V2("screen", new Vector2(_w, _h));
        p.I("directional", world.DirectionalEnabled ? 1 : 0);
        p.V2("dirVec", new Vector2(world.DirectionX, world.DirectionY));
        if (fromMap)
        {
            RL.SetShaderValueTexture(p.Shader, p.Loc("lightTex"), _light.Texture);
            return;
        }
        int n = LitLights(world);
        p.I("lightCount", n);
        p.V4s("lightPosRad", _lightPos, n);
        p.V4s("lightCol", _lightCol, n);
        SetOccluders(p, world);
    }

    // A pass is Begin (the target and the shader, whose uniforms are then set), then Draw (the source
    // drawn through it), or quads over parts of the target and End. Nothing of a pass is allocated: programs and
    // their uniform locations are kept. Every pass writes whole opaque pixels, so blending is off while it draws
    // (the same pixels, without reading the target back).
    private EffectProgram Begin(EffectProgram p, RenderTexture2D dst)
    {
        RL.BeginTextureMode(dst);
        return Shade(p, dst);
    }

    // The program a pass drawing into dst (begun) draws its next quads with.
    private static EffectProgram Shade(EffectProgram p, RenderTexture2D dst)
    {
        RL.BeginShaderMode(p.Shader);
        Rlgl.DisableColorBlend();
        p.V2("size", new Vector2(dst.Texture.Width, dst.Texture.Height));
        return p;
    }

    private static RenderTexture2D Draw(RenderTexture2D src, RenderTexture2D dst)
    {
        Quad(src, new PixelRect(0, 0, dst.Texture.Width, dst.Texture.Height));
        End();
        return dst;
    }

    // The source drawn over a part of the target (in the logical screen's pixels, y down); the passes read their
    // source at each pixel's own place, so a part draws what the whole would there.
    private static void Quad(RenderTexture2D src, PixelRect r)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        RL.DrawTexturePro(src.Texture, new Rect(r.X, r.Y, r.Width, -r.Height), new Rect(r.X, r.Y, r.Width, r.Height), Vector2.Zero, 0f, Color.White);
    }

    private static void End()
    {
        RL.EndShaderMode();
        RL.EndTextureMode();
        Rlgl.EnableColorBlend();
    }

    private bool Ensure(int w, int h)
    {
        if (_w == w && _h == h && _a.Id != 0) return true;
        Unload();
        _a = Make(w, h);
        _b = Make(w, h);
        _w = w;
        _h = h;
        if (_a.Id == 0 || _b.Id == 0)
        {
            EngineLog.Warn("screen effects: the graphics device refused the effect textures; effects are off");
            _broken = true;
            return false;
        }
        return true;
    }

    private static unsafe RenderTexture2D Make(int w, int h, PixelFormat format = PixelFormat.UncompressedR8G8B8A8)
    {
        // Colour only: the passes draw whole-screen quads and never test depth, so the depth buffer a
        // render texture usually gets (as large as the colour) is left out.
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return default;
        uint tex = Rlgl.LoadTexture(null, w, h, format, 1);
        if (tex != 0) Rlgl.FramebufferAttach(fbo, tex, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (tex == 0 || !Rlgl.FramebufferComplete(fbo))
        {
            if (tex != 0) Rlgl.UnloadTexture(tex);
            Rlgl.UnloadFramebuffer(fbo);
            return default;
        }
        var rt = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = tex, Width = w, Height = h, Mipmaps = 1, Format = format },
        };
        RL.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        return rt;
    }

    private EffectProgram Program(string name, string fs, string? vs = null)
    {
        if (_programs.TryGetValue(name, out var p)) return p;
        var s = RL.LoadShaderFromMemory(vs ?? PostFxShaders.Vertex, fs);
        if (!RL.IsShaderValid(s)) EngineLog.WarnOnce($"screen effect shader '{name}' did not compile; that pass draws plainly");
        _programs[name] = p = new EffectProgram(s);
        return p;
    }

    private void Unload()
    {
        foreach (var rt in (ReadOnlySpan<RenderTexture2D>)[_a, _b, _light, _ring, _blur1[0], _blur1[1], _blur2[0], _blur2[1]])
            if (rt.Id != 0) RL.UnloadRenderTexture(rt);
        _a = _b = _light = _ring = default;
        _lightMapDrawn = false;
        Array.Clear(_blur1);
        Array.Clear(_blur2);
    }

    public void Dispose()
    {
        Unload();
        foreach (var p in _programs.Values) if (p.Shader.Id != 0) RL.UnloadShader(p.Shader);
        _programs.Clear();
        _variants.Clear();
        Array.Clear(_vignettes);
    }
}

/// <summary>
/// A compiled effect shader and its uniform locations, looked up once by name (an ordinal string key:
/// a key holding the shader struct would compare through reflection and allocate on every lookup).
/// </summary>
internal sealed class EffectProgram(Shader shader)
{
    private readonly Dictionary<string, int> _locs = new(StringComparer.Ordinal);

    public Shader Shader { get; } = shader;

    public int Loc(string name)
    {
        if (_locs.TryGetValue(name, out int loc)) return loc;
        loc = RL.GetShaderLocation(Shader, name);
        _locs[name] = loc;
        return loc;
    }

    // A uniform keeps its value in the program between frames, so a value that did not change since it was
    // last set is not sent again.
    private readonly Dictionary<int, Vector4> _sent = new();

    private bool Changed(int loc, Vector4 v)
    {
        if (loc < 0 || (_sent.TryGetValue(loc, out var old) && old == v)) return false;
        _sent[loc] = v;
        return true;
    }

    public void F(string n, float v)
    {
        int loc = Loc(n);
        if (Changed(loc, new Vector4(v, 0, 0, 0))) RL.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float);
    }

    public void I(string n, int v)
    {
        int loc = Loc(n);
        if (Changed(loc, new Vector4(v, 0, 0, 0))) RL.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Int);
    }

    public void V2(string n, Vector2 v)
    {
        int loc = Loc(n);
        if (Changed(loc, new Vector4(v, 0, 0))) RL.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec2);
    }

    public void V3(string n, Vector3 v)
    {
        int loc = Loc(n);
        if (Changed(loc, new Vector4(v, 0))) RL.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);
    }

    public void V4(string n, Vector4 v)
    {
        int loc = Loc(n);
        if (Changed(loc, v)) RL.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec4);
    }

    // The arrays' values as last sent, by location: only the first count values are read by the shader.
    private readonly Dictionary<int, Vector4[]> _sentArrays = new();

    /// <summary>The first <paramref name="count"/> values of a vec4 array uniform, sent when any of them changed.</summary>
    public void V4s(string n, Vector4[] values, int count)
    {
        int loc = Loc(n);
        if (loc < 0 || count <= 0) return;
        if (!_sentArrays.TryGetValue(loc, out var old)) _sentArrays[loc] = old = new Vector4[values.Length];
        else if (values.AsSpan(0, count).SequenceEqual(old.AsSpan(0, count))) return;
        values.AsSpan(0, count).CopyTo(old);
        RL.SetShaderValueV(Shader, loc, values, ShaderUniformDataType.Vec4, count);
    }
}
