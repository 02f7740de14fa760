using Orvenne.Engine.Effects;

namespace Orvenne.Platform;

#pragma warning disable IDE1006 // the components keep the names the camera set-up and the scripts use

/// <summary>
/// The base of the main camera's image effects: a post pass with its material, the fades counted in frames (each
/// runs as a routine of the camera's object, one step a frame; a fade started while another runs does not stop it),
/// and a pass that stays off (picture unchanged, logged once) while its shader or texture is missing.
/// </summary>
public abstract class ImageEffectPass : Component, IPostProcess
{
    protected PostMaterial? material;

    /// <summary>The shader of <see cref="material"/>.</summary>
    protected abstract string ShaderName { get; }

    protected PostMaterial Material => material ??= MakeMaterial();

    private PostMaterial MakeMaterial()
    {
        ImageEffectShaders.Register();
        return new PostMaterial(ShaderName) { Blend = PostBlend.Alpha };
    }

    /// <summary>A fade of <paramref name="frames"/> frames: step c = 1, 2, ... while c − 1 ≤ frames gets min(c / frames, 1) (1 at once for 0).</summary>
    protected void RunFade(float frames, Action<float> step, Action? end = null)
    {
        if (!IsAttached || Object.IsDestroyed) return;
        Object.StartRoutine(Fade(frames, step, end));
    }

    private static IEnumerator<object?> Fade(float frames, Action<float> step, Action? end)
    {
        for (int c = 1; c - 1 <= frames; c++)
        {
            step(frames > 0 ? Math.Min(c / frames, 1f) : 1f);
            yield return null;
        }
        end?.Invoke();
    }

    /// <summary>0xRRGGBB as a colour (alpha 1).</summary>
    public static Vector4 ToRGBA(int col) => new((col >> 16 & 0xFF) / 255f, (col >> 8 & 0xFF) / 255f, (col & 0xFF) / 255f, 1f);

    protected bool Missing(Texture? t, string what)
    {
        if (t is { IsDisposed: false }) return false;
        EngineLog.WarnOnce($"{GetType().Name}: no {what}; the effect is left off");
        return true;
    }

    public abstract void OnRenderImage(PostProcessContext post, Texture source, Texture destination);

    /// <summary>
    /// The feedback pass: the picture kept from the last frame drawn through the material onto this frame's, the
    /// result kept for the next frame and handed on.
    /// </summary>
    protected static void Feedback(PostProcessContext post, Texture source, Texture destination, AccumulationTexture accum, PostMaterial m, int divisor = 1)
    {
        var kept = accum.Get(post, source, divisor);
        post.Blit(kept, source, m);
        post.Blit(source, kept);
        post.Blit(source, destination);
    }

    /// <summary>
    /// The pass of a layer drawn over the picture whose shader reads nothing of it (the fogs): the picture copied into
    /// the destination once and the material's layer laid over it there.
    /// </summary>
    protected static void Overlay(PostProcessContext post, Texture source, Texture destination, PostMaterial m)
    {
        post.Blit(source, destination);
        post.Blit(source, destination, m);
    }

    protected float SceneTime => IsAttached ? (float)Scene.Clock.Time : 0f;
}

/// <summary>A fade of the picture into two colours by <see cref="threshold"/> (0 none, 1 all colour).</summary>
public sealed class FadeShader : ImageEffectPass
{
    public Vector4 color = new(0, 0, 0, 1), color2 = new(0, 0, 0, 1);
    public float threshold;

    private readonly AccumulationTexture accumTexture = new();

    protected override string ShaderName => ImageEffectShaders.Fade2;

    /// <summary>Fades the colours in over <paramref name="time"/> frames; the effect stays on.</summary>
    public void FadeIn(float time)
    {
        Enabled = true;
        threshold = 0;
        RunFade(time, k => threshold = k);
    }

    /// <summary>Fades the colours out over <paramref name="time"/> frames, then switches the effect off.</summary>
    public void FadeOut(float time)
    {
        Enabled = true;
        threshold = 1;
        RunFade(time, k => threshold = 1 - k, () => Enabled = false);
    }

    public void SetParamater() { }

    public override void OnRenderImage(PostProcessContext post, Texture source, Texture destination)
    {
        var m = Material;
        m.SetColor("_Color", color);
        m.SetColor("_Color2", color2);
        m.SetFloat("_Threshold", threshold);
        Feedback(post, source, destination, accumTexture, m);
    }

    protected override void OnDestroy()
    {
        if (Scene.World3D.RenderTextures is { } t) accumTexture.Release(t);
    }
}

/// <summary>A trail of the earlier pictures, turned by <see cref="_rotation"/> and scaled about <see cref="center"/> (kept at half size).</summary>
public sealed class FeedbackEffect : ImageEffectPass
{
    public float blend = 0.1f;
    public Vector4 center = new(0.5f, 0.5f, 0, 0);
    public float _aspect = 1, _scale = 1, _rotation, _alpha;

    private readonly AccumulationTexture accumTexture = new();

    protected override string ShaderName => "feedback";

    public override void OnRenderImage(PostProcessContext post, Texture source, Texture destination)
    {
        var m = Material;
        float c = MathF.Cos(_rotation) * _scale, s = MathF.Sin(_rotation) * _scale;
        m.SetFloat("_Blend", blend);
        m.SetVector("_Rotate", new Vector4(c, -s / _aspect, s, c / _aspect));
        m.SetVector("_Center", center);
        Feedback(post, source, destination, accumTexture, m, divisor: 2);
    }

    protected override void OnDestroy()
    {
        if (Scene.World3D.RenderTextures is { } t) accumTexture.Release(t);
    }
}

/// <summary>A heat haze: the picture wavers through a noise texture.</summary>
public sealed class HeatFog : ImageEffectPass
{
    public Texture? noise;
    public float power = 0.2f, speed = 0.1f, value;

    protected override string ShaderName => ImageEffectShaders.Heat;

    protected override void Start() => noise ??= ImageEffectTextures.Noise(Engine?.Graphics);

    public override void OnRenderImage(PostProcessContext post, Texture source, Texture destination)
    {
        if (Missing(noise, "noise texture"))
        {
            post.Blit(source, destination);
            return;
        }
        var m = Material;
        m.Blend = PostBlend.Replace;
        m.SetTexture("_NoiseTex", noise);
        m.SetFloat("_Power", power);
        m.SetFloat("_Speed", speed);
        m.SetFloat("_Value", value + SceneTime);
        post.Blit(source, destination, m);
    }
}

/// <summary>A coloured fog that waves over the picture; a black fog darkens (its blend is negated).</summary>
public sealed class WaveFog : ImageEffectPass
{
    public Vector4 color = new(1, 1, 1, 1);
    public float blend = 1.2f, waveSpeed = 20, waveWidth = 0.005f;

    protected override string ShaderName => ImageEffectShaders.Wave;

    /// <summary>The colour (0xRRGGBB), the blend (negated for black), the wave speed and width.</summary>
    public void SetParamater(int col, float blend, float waveSpeed, float waveWidth)
    {
        color = ToRGBA(col);
        this.blend = Vector3.DistanceSquared(new Vector3(color.X, color.Y, color.Z), Vector3.Zero) < 1e-10f ? -blend : blend;
        this.waveSpeed = waveSpeed;
        this.waveWidth = waveWidth;
    }

    public override void OnRenderImage(PostProcessContext post, Texture source, Texture destination)
    {
        var m = Material;
        m.SetColor("_Color", color);
        m.SetFloat("_Blend", blend);
        m.SetFloat("_WaveSpeed", waveSpeed);
        m.SetFloat("_WaveWidth", waveWidth);
        m.SetFloat("_Time", SceneTime);
        Overlay(post, source, destination, m);
    }
}

/// <summary>A white fog that drifts with the field map's scroll (<see cref="PosX"/>, <see cref="PosY"/>, in pixels).</summary>
public sealed class WhiteFog : ImageEffectPass
{
    /// <summary>The field map's scroll position, written by the map's drawing every frame.</summary>
    public static float PosX, PosY;

    public Texture? texture;
    public float waveSpeed = 0.02f, alpha;

    protected override string ShaderName => ImageEffectShaders.White;

    protected override void Start() => texture ??= ImageEffectTextures.Fog(Engine?.Graphics);

    /// <summary>Shows the fog and moves its alpha to <paramref name="next"/> over <paramref name="time"/> frames (at once for 0).</summary>
    public void FadeIn(float time, float next)
    {
        Enabled = true;
        if (time == 0)
        {
            alpha = next;
            return;
        }
        FadeAlpha(time, alpha, next);
    }

    /// <summary>Fades the fog out over <paramref name="time"/> frames (it stays on at alpha 0); 0 hides it at once.</summary>
    public void FadeOut(float time)
    {
        if (time == 0)
        {
            alpha = 0;
            Enabled = false;
            return;
        }
        FadeAlpha(time, alpha, 0);
    }

    // Apart from the callers, so that their closure is made only when a fade runs (not when a time of 0 sets
    // the alpha at once).
    private void FadeAlpha(float time, float from, float to) => RunFade(time, k => alpha = from + k * (to - from));

    public void AlphaReset(float a) => alpha = a;

    public override void OnRenderImage(PostProcessContext post, Texture source, Texture destination)
    {
        if (Missing(texture, "fog texture"))
        {
            post.Blit(source, destination);
            return;
        }
        var m = Material;
        m.SetFloat("_WaveSpeed", waveSpeed);
        m.SetFloat("_PosX", PosX / 960f);
        m.SetFloat("_PosY", PosY / 960f);
        m.SetFloat("_Alpha", alpha);
        m.SetFloat("_Time", SceneTime);
        m.SetTexture("_FogTex", texture);
        Overlay(post, source, destination, m);
    }
}
