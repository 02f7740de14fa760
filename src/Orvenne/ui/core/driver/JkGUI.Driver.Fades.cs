namespace Orvenne.JkGUI;

// Layer fades: the black overlay over the whole UI, and the alpha of the layers themselves. Each composite
// fade runs on whoever started it and waits for its building blocks, which run on the driver's object.
public partial class Driver
{
    /// <summary>The overlay's step per frame: 1 / (FadeSpeed / FadeSpeedRate), in single precision (speed 0: one step).</summary>
    public static float FadeStep => 1f / (FadeSpeed / FadeSpeedRate);

    /// <summary>The layer fades' frame count: the integer part of FadeSpeed / FadeSpeedRate.</summary>
    public static int FadeFrames => (int)(FadeSpeed / FadeSpeedRate);

    public bool OverlapImage
    {
        set => m_OverlapImage?.Object.SetActive(value);
    }

    public void SetOverlapColor(float r, float g, float b, float a)
    {
        if (m_OverlapImage != null) m_OverlapImage.ColorF = new System.Numerics.Vector4(r, g, b, a);
    }

    public void SetOverlapAlpha(float alpha)
    {
        if (m_OverlapImage == null) return;
        var c = m_OverlapImage.ColorF;
        m_OverlapImage.ColorF = c with { W = alpha };
    }

    /// <summary>The overlay's alpha equals <paramref name="alpha"/> exactly (as stored, in 1/255 steps).</summary>
    public bool IsOverlapAlpha(float alpha) => m_OverlapImage != null && m_OverlapImage.Color.A == Color32.FromFloats(0, 0, 0, alpha).A;

    /// <summary>The overlay's alpha as last set (full precision).</summary>
    public float OverlapAlpha { get; private set; }

    private static CanvasGroup? GroupOf(int layer) => LayerRoot(layer)?.GetComponent<CanvasGroup>();

    public static void CanvasFadeInit(int layer)
    {
        if (GroupOf(layer) is { } g) g.Alpha = 0;
    }

    public static bool IsCanvasFadeInEnd(int layer) => (GroupOf(layer)?.Alpha ?? 1) >= 1;
    public static bool IsCanvasFadeOutEnd(int layer) => (GroupOf(layer)?.Alpha ?? 0) <= 0;

    /// <summary>Frame input off or on: the frame that holds every layer.</summary>
    private void FrameInput(bool on) => SetFrameInteractable(on);

    // ---- building blocks ----

    /// <summary>The overlay rises from <paramref name="alpha"/> to black, then waits <paramref name="waitFrames"/> frames.</summary>
    public IEnumerator<object?> FadeOut(int waitFrames, float alpha)
    {
        SetOverlapColor(0, 0, 0, alpha);
        OverlapImage = true;
        do
        {
            alpha = MathF.Min(alpha + FadeStep, 1f);
            OverlapAlpha = alpha;
            SetOverlapAlpha(alpha);
            yield return null;
        } while (alpha < 1f);
        for (int i = 0; i < waitFrames; i++) yield return null;
    }

    /// <summary>The overlay falls from <paramref name="alpha"/> to clear, is hidden, and the fade speed returns to 10.</summary>
    public IEnumerator<object?> FadeIn(float alpha)
    {
        SetOverlapColor(0, 0, 0, alpha);
        do
        {
            alpha = MathF.Max(alpha - FadeStep, 0f);
            OverlapAlpha = alpha;
            SetOverlapAlpha(alpha);
            yield return null;
        } while (alpha > 0f);
        OverlapImage = false;
        FadeSpeed = FADE_DEFAULT_SPEED;
    }

    /// <summary>The listed layers' alpha rises from <paramref name="alpha"/> to 1 by 1 / <paramref name="frames"/> a frame.</summary>
    public IEnumerator<object?> CanvasFadeIn(List<int> layers, int frames, float alpha) => new CanvasFade().Set(layers, frames, alpha, fadeIn: true);

    /// <summary>The listed layers' alpha falls from <paramref name="alpha"/> to 0 by 1 / <paramref name="frames"/> a frame.</summary>
    public IEnumerator<object?> CanvasFadeOut(List<int> layers, int frames, float alpha) => new CanvasFade().Set(layers, frames, alpha, fadeIn: false);

    public IEnumerator<object?> CanvasFadeIn(int layer, int frames, float alpha) => new CanvasFade().Set(layer, frames, alpha, fadeIn: true);
    public IEnumerator<object?> CanvasFadeOut(int layer, int frames, float alpha) => new CanvasFade().Set(layer, frames, alpha, fadeIn: false);

    /// <summary>Runs a building block on the driver's object (it stops with the driver).</summary>
    private Routine Block(IEnumerator<object?> body) => Object.StartRoutine(body);

    private bool Alive => m_Main == this && !Object.IsDestroyed;

    // ---- composite fades ----

    /// <summary>Black overlay in, the queued screens and the screen opened behind it, overlay out.</summary>
    public IEnumerator<object?> UiChangeFade(Config.EPrefab screen, int layer, int phase, int[]? param)
    {
        FrameInput(false);
        SetFade(layer, true);
        yield return Block(FadeOut(0, 0));
        if (!Alive) yield break;
        UiChangeStack(null);
        UiChange(screen, layer, phase, param);
        yield return Block(FadeIn(1));
        if (!Alive) yield break;
        SetFade(layer, false);
        FrameInput(true);
    }

    /// <summary>
    /// The layer fades out first (with <paramref name="isChange"/> and a layer of 0 or more), then the queued
    /// screens and the new one open and all of them fade in together (a <see cref="LayerChange"/> of its own).
    /// </summary>
    public IEnumerator<object?> UiChangeFadeLayer(Config.EPrefab screen, int layer, bool isChange, int phase, int[]? param) =>
        LayerChange.WithOwnFade().Set(this, screen, layer, isChange, phase, param);

    private IEnumerator<object?> DeleteFade(int layer)
    {
        FrameInput(false);
        SetFade(layer, true);
        yield return Block(FadeOut(0, 0));
        if (!Alive) yield break;
        EndLayer(layer);
        yield return Block(FadeIn(1));
        if (!Alive) yield break;
        SetFade(layer, false);
        FrameInput(true);
    }

    private IEnumerator<object?> DeleteFadeLayer(int layer)
    {
        FrameInput(false);
        SetFade(layer, true);
        var list = new List<int>();
        if (layer >= 0) list.Add(layer);
        else
            for (int i = 0; i < LayerInfoMax; i++)
                if (GetController(i) != null) list.Add(i);
        yield return Block(CanvasFadeOut(list, FadeFrames, 1));
        if (!Alive) yield break;
        EndLayer(layer);
        FadeSpeed = FADE_DEFAULT_SPEED;
        SetFade(layer, false);
        FrameInput(true);
    }

    /// <summary>Overlay fade around the end of a layer (-1: all), then <paramref name="finish"/> with the layer.</summary>
    public IEnumerator<object?> UiDeleteFade(Action<int> finish, int layer)
    {
        yield return DeleteFade(layer);
        if (Alive) finish(layer);
    }

    public IEnumerator<object?> UiEndFade(Action finish, int layer)
    {
        yield return DeleteFade(layer);
        if (Alive) finish();
    }

    /// <summary>Layer fade out, the end of the layer (-1: every layer with a controller fades), then <paramref name="finish"/>.</summary>
    public IEnumerator<object?> UiDeleteFadeLayer(Action<int> finish, int layer)
    {
        yield return DeleteFadeLayer(layer);
        if (Alive) finish(layer);
    }

    public IEnumerator<object?> UiEndFadeLayer(Action finish, int layer)
    {
        yield return DeleteFadeLayer(layer);
        if (Alive) finish();
    }
}
