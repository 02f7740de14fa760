namespace Orvenne.JkGUI;

// Input switches per layer and for the whole UI, layer geometry, window helpers, text helpers and the
// pulse of one button.
public partial class Driver
{
    // ---- input switches (a layer's root, or the frame of all layers, through its canvas group) ----

    public static void SetInteractable(int layer, bool interactable) => SetInteractable(LayerRoot(layer), interactable);

    public static void SetInteractable(SceneObject? obj, bool interactable)
    {
        if (obj?.GetComponent<CanvasGroup>() is not { } g) return;
        g.Interactable = interactable;
        g.BlocksRaycasts = interactable;
    }

    public static void SetInteractableOtherLayer(int layer, bool interactable)
    {
        for (int i = 0; i < AllLayerCount; i++)
            if (i != layer) SetInteractable(i, interactable);
    }

    /// <summary>Layers 0 to 7 take the flag, the dialog layer the opposite.</summary>
    public static void SetInteractableNotDialogLayer(bool interactable)
    {
        for (int i = 0; i < LAYER_MAX; i++) SetInteractable(i, interactable);
        SetInteractable(DialogLayer, !interactable);
    }

    public static bool IsInteractable(int layer) => IsInteractable(LayerRoot(layer));
    public static bool IsInteractable(SceneObject? obj) => obj?.GetComponent<CanvasGroup>()?.Interactable ?? false;

    public static void SetFrameInteractable(bool interactable) => SetInteractable(m_Main?.m_Frame, interactable);
    public static bool IsFrameInteractable => IsInteractable(m_Main?.m_Frame);
    public static void SetFrameActive(bool active) => m_Main?.m_Frame?.SetActive(active);

    /// <summary>The layer's root has at least one child.</summary>
    public static bool IsExistUi(int layer) => LayerRoot(layer) is { } r && r.Children.Count > 0;

    // ---- layer geometry ----

    private static LayoutRect? ScreenRect(int layer) => GetObject(layer)?.GetComponent<LayoutRect>();

    public static void SetLayerOffsetX(int layer, float x)
    {
        if (ScreenRect(layer) is { } r) r.AnchoredPosition = r.AnchoredPosition with { X = x };
    }

    public static void SetLayerOffsetY(int layer, float y)
    {
        if (ScreenRect(layer) is { } r) r.AnchoredPosition = r.AnchoredPosition with { Y = y };
    }

    public static void SetLayerOffset(int layer, float x, float y)
    {
        if (ScreenRect(layer) is { } r) r.AnchoredPosition = new Vector2(x, y);
    }

    public static void ClearLayerOffset(int layer) => SetLayerOffset(layer, 0, 0);

    /// <summary>The back panel and the layer's screen both get the position and size.</summary>
    public static void SetWindow(int layer, float x, float y, float width, float height)
    {
        if (m_Main == null || ScreenRect(layer) is not { } r) return;
        foreach (var rect in new[] { m_Main.m_Back?.Rect, r })
        {
            if (rect == null) continue;
            rect.AnchoredPosition = new Vector2(x, y);
            rect.SizeDelta = new Vector2(width, height);
        }
    }

    /// <summary>Centres the object's rectangle and sizes it to the core's logical screen.</summary>
    public static void SetRectTransformWindow(SceneObject obj)
    {
        var r = obj.UiRect();
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f);
        r.AnchoredPosition = Vector2.Zero;
        r.SizeDelta = new Vector2(ScreenWidth, ScreenHeight);
    }

    /// <summary>The same as <see cref="SetRectTransformWindow"/>.</summary>
    public static void SetLayoutRectWindow(SceneObject obj) => SetRectTransformWindow(obj);

    /// <summary>
    /// Makes the object's image a touch target that taps outside a window: a press sets <see cref="m_isNextSelect"/>,
    /// leaving clears it, a release calls <paramref name="release"/> (which tests the flag).
    /// </summary>
    public static void SetBorderOutTapArea(SceneObject obj, Action<UiEventData> release) =>
        SetBorderOutTapArea(obj, release, _ => m_isNextSelect = true, _ => m_isNextSelect = false);

    /// <summary>As above, with the press's and the exit's own steps in place of setting and clearing the pending press.</summary>
    public static void SetBorderOutTapArea(SceneObject obj, Action<UiEventData> release, Action<UiEventData> down, Action<UiEventData> exit)
    {
        m_isNextSelect = false;
        if (obj.GetComponent<Graphic>() is { } g) g.RaycastTarget = true;
        var t = obj.GetOrAdd<PointerTrigger>();
        t.Add(UiEventKind.PointerDown, down);
        t.Add(UiEventKind.PointerExit, exit);
        t.Add(UiEventKind.PointerUp, release);
    }

    // ---- text helpers ----

    private const TextAlign VerticalParts = TextAlign.Top | TextAlign.Middle | TextAlign.Bottom | TextAlign.Baseline | TextAlign.Midline | TextAlign.Capline;

    /// <summary>
    /// For every button under the object (hidden ones too) and every shown label under it: a top, bottom or
    /// midline label of size up to 24 is aligned to the bottom, a larger one to the midline (same horizontal part).
    /// </summary>
    public static void SetButtonFont(SceneObject obj)
    {
        var buttons = t_fontButtons ??= new List<Button>();
        var labels = t_fontLabels ??= new List<Label>();
        buttons.Clear();
        obj.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var b in buttons)
        {
            labels.Clear();
            b.Object.GetComponentsInChildren(labels);
            foreach (var l in labels)
            {
                var v = l.Alignment & VerticalParts;
                if (v is not (TextAlign.Top or TextAlign.Bottom or TextAlign.Midline)) continue;
                var h = l.Alignment & ~VerticalParts;
                l.Alignment = h | (l.FontSize <= 24 ? TextAlign.Bottom : TextAlign.Midline);
            }
        }
        buttons.Clear();
        labels.Clear();
    }

    // The button font rule's lists, kept by the thread (a dialog shown again and again applies it at each showing).
    [ThreadStatic] private static List<Button>? t_fontButtons;
    [ThreadStatic] private static List<Label>? t_fontLabels;

    public static void SetTmFont(Orvenne.Engine.Text.FontFace? font) => TmFont = font;
    public static void SetNorFont(Orvenne.Engine.Text.FontFace? font) => NorFont = font;

    /// <summary>The strings joined with "\n" between neighbours.</summary>
    public static string ChangeTextLine(string[] lines) => string.Join("\n", lines);

    // ---- the pulse of one button ----

    public Button? anime_button;
    public float anime_button_max;
    public float anime_button_tim;
    public Vector3 anime_local_scale;
    public DateTime anime_start;
    public float timeAmplitude;

    private DateTime Now => Object.Scene.Clock.UtcNow;

    public void anime_button_set(Button button, float max, float time)
    {
        if (anime_button != null) RestorePulse();
        timeAmplitude = 0;
        anime_button_max = max;
        anime_button_tim = time;
        anime_local_scale = button.Rect?.LocalScale ?? Vector3.One;
        anime_button = button;
        anime_start = Now.AddSeconds(time / 2.5);
    }

    public bool anime_button_end_chk() => anime_button == null;
    public void anime_button_init() => anime_button = null;
    public void initAmplitude() => timeAmplitude = 0;
    public void resetAmplitude() => timeAmplitude = 0;
    public void deltaAmplitude() => timeAmplitude += Object.Scene.Clock.DeltaTime;

    private void RestorePulse()
    {
        if (anime_button?.Rect is { } r) r.LocalScale = anime_local_scale;
        anime_button = null;
    }

    /// <summary>
    /// One pulse step: a = the wave of 0 .. max over the pulse's period; the button shows (saved x + a/2,
    /// saved y + a/2, saved z) until its time is up or the wave would not enlarge it, then gets its scale back.
    /// </summary>
    private void PulseStep()
    {
        if (anime_button == null) return;
        if (anime_button.IsDestroyed)
        {
            anime_button = null;
            return;
        }
        float a = getAmplitude(0, anime_button_max, anime_button_tim, 0, -1);
        var s = anime_local_scale;
        if (anime_start < Now || !(s.X + a * 0.5f > s.X))
        {
            RestorePulse();
            return;
        }
        if (anime_button.Rect is { } r) r.LocalScale = new Vector3(s.X + a * 0.5f, s.Y + a * 0.5f, s.Z);
    }

    /// <summary>The wave of <see cref="ImageBlink.Amplitude"/>; a negative time reads the pulse's clock (mode 0) or the time since start.</summary>
    public float getAmplitude(float minimum, float maximum, float period, int mode, float time)
    {
        if (!(time >= 0)) time = mode != 0 ? Object.Scene.Clock.RealTimeSinceStart : timeAmplitude;
        return ImageBlink.Amplitude(minimum, maximum, period, time);
    }
}
