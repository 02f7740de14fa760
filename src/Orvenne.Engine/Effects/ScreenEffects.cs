/*
 * Runs a camera's picture through a chain of full-screen blits, where the texture one effect has
 * just written becomes the source of the next. OnRenderImage drives the chain: Next picks a
 * target, Pass or RunBloom draws into it, and a last plain copy fills the destination. The
 * materials and the two temporary slots are fields reused from picture to picture, so parameters
 * have to be set before the blit that reads them, and one picture must be finished before another
 * begins.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics.PostFx;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Effects;

/// <summary>
/// The screen effects of the logical screen's chain, for one camera's picture: bloom, colour correction, sepia,
/// inversion, twirl, vortex and vignette, in that order, each with the same settings as on the whole screen.
/// Only the effects switched on run; with none on the picture goes through unchanged.
/// </summary>
public sealed class ScreenEffects : Component, IPostProcess
{
    public BloomSettings Bloom = new();
    public ColorCorrectionSettings ColorCorrection = new();
    public SwitchEffect Sepia = new();
    public SwitchEffect Invert = new();
    public SpiralSettings Twirl = new(SpiralKind.Twirl, 0.3f);
    public SpiralSettings Vortex = new(SpiralKind.Vortex, 0.4f);
    public VignetteSettings Vignette = new();

    private readonly PostMaterial _bright = new("bright"), _blur = new("blur"), _compose = new("bloomComposite"),
        _cc = new("colorCorrection"), _sepia = new("sepia"), _invert = new("invert"), _swirl = new("swirl"), _vignette = new("vignette");

    public void OnRenderImage(PostProcessContext post, Texture source, Texture destination)
    {
        var src = source;
        // An exception in an earlier picture would skip the clearing at the end, so the slots are
        // emptied here too and no texture from that run is taken up again.
        _a = _b = null;
        if (Bloom.Enabled) src = RunBloom(post, src, Next(post, src));
        if (ColorCorrection.Enabled)
        {
            _cc.SetFloat("contrast", ColorCorrection.Contrast);
            _cc.SetFloat("saturation", ColorCorrection.Saturation);
            _cc.SetVector("gain", new Vector3(ColorCorrection.RedGain, ColorCorrection.GreenGain, ColorCorrection.BlueGain));
            src = Pass(post, src, Next(post, src), _cc);
        }
        if (Sepia.Enabled) src = Pass(post, src, Next(post, src), _sepia);
        if (Invert.Enabled) src = Pass(post, src, Next(post, src), _invert);
        if (Twirl.Enabled) src = Pass(post, src, Next(post, src), Swirl(Twirl));
        if (Vortex.Enabled) src = Pass(post, src, Next(post, src), Swirl(Vortex));
        if (Vignette.Enabled)
        {
            _vignette.SetFloat("intensity", Vignette.Intensity);
            _vignette.SetFloat("blurCorners", Vignette.BlurredCorners);
            _vignette.SetFloat("chroma", Vignette.ChromaticAberration);
            src = Pass(post, src, Next(post, src), _vignette);
        }
        // No effect writes the destination itself, so this copy is needed even with every effect
        // off, when src is still the source.
        post.Blit(src, destination);
        if (_a != null) post.ReleaseTemporary(_a);
        if (_b != null) post.ReleaseTemporary(_b);
        _a = _b = null;
    }

    private Texture? _a, _b;

    // Two temporaries taken turn about: the next pass never writes the texture it reads.
    private Texture Next(PostProcessContext post, Texture src)
    {
        // With three effects on, the targets are _a, _b, _a; with one, _b is never borrowed.
        _a ??= post.GetTemporary(post.Width, post.Height);
        if (src != _a) return _a;
        return _b ??= post.GetTemporary(post.Width, post.Height);
    }

    private static Texture Pass(PostProcessContext post, Texture src, Texture dst, PostMaterial m)
    {
        post.Blit(src, dst, m);
        return dst;
    }

    /// <summary>
    /// Both spirals share this one material, so the blit for one must be made before this is called
    /// for the other.
    /// </summary>
    private PostMaterial Swirl(SpiralSettings s)
    {
        _swirl.SetFloat("angle", s.Angle);
        _swirl.SetVector("radius", new Vector2(MathF.Max(s.RadiusX, 0.001f), MathF.Max(s.RadiusY, 0.001f)));
        _swirl.SetVector("center", new Vector2(s.CenterX, s.CenterY));
        _swirl.SetInt("falloff", s.Kind == SpiralKind.Twirl ? 1 : 0);
        return _swirl;
    }

    private Texture RunBloom(PostProcessContext post, Texture src, Texture dst)
    {
        // Bloom works at half size, 960 x 540 for a 1920 x 1080 picture; the floor of 1 keeps a
        // one-pixel side from becoming 0.
        int hw = Math.Max(1, post.Width / 2), hh = Math.Max(1, post.Height / 2);
        var h1 = post.GetTemporary(hw, hh);
        var h2 = post.GetTemporary(hw, hh);
        _bright.SetFloat("threshold", Bloom.Threshold);
        _bright.SetVector("thresholdColor", new Vector4(Bloom.ThresholdR, Bloom.ThresholdG, Bloom.ThresholdB, Bloom.ThresholdA));
        post.Blit(src, h1, _bright);
        // A setting of 0 or less still blurs once.
        int rounds = Math.Clamp(Bloom.BlurIterations, 1, 8);
        float spread = Math.Clamp(Bloom.SampleDistance, 0f, 16f);
        for (int i = 0; i < rounds; i++)
        {
            // The step widens each round: a spread of 2 gives 2, 3, 4. Each round goes across into
            // h2 and down into h1, so the result is in h1 whatever the number of rounds.
            float d = spread * (1f + i * 0.5f);
            _blur.SetVector("dir", new Vector2(d, 0));
            post.Blit(h1, h2, _blur);
            _blur.SetVector("dir", new Vector2(0, d));
            post.Blit(h2, h1, _blur);
        }
        _compose.SetTexture("bloomTex", h1);
        _compose.SetFloat("intensity", Bloom.Intensity);
        _compose.SetInt("blendMode", Bloom.ScreenBlendMode);
        post.Blit(src, dst, _compose);
        post.ReleaseTemporary(h1);
        post.ReleaseTemporary(h2);
        return dst;
    }
}
