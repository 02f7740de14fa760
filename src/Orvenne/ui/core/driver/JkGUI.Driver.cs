namespace Orvenne.JkGUI;

/// <summary>
/// The layer driver: the one component that owns the screen layers (0 to 7) and the dialog layer (8). It is
/// made from the catalogue's driver template when the first screen opens and destroyed when the UI ends.
/// What other code reads of it is static. This file: constants and statics, the per-layer record, start-up,
/// the per-frame steps, teardown and the layer queries.
/// </summary>
public partial class Driver : UiComponent
{
    public const int LAYER_MAX = 8;
    public const int DialogLayer = 8;
    public const int AllLayerCount = 9;
    public const int FADE_DEFAULT_SPEED = 10;
    public const int FADE_SPD_DIALOG = 5;
    public const int FADEOUT_WAIT_CNT = 0;
    public const int END_WAIT_TIME = 5;

    /// <summary>The record of one layer.</summary>
    public sealed class LayerInfo
    {
        public Config.EPrefab Prefab = Config.EPrefab.None;
        public int Phase;
        public int[]? Param;
        public SceneObject? Obj;
        public ViewBase? View;
        public ControllerBase? Controller;
        public bool IsFade;
        /// <summary>The screen is a copy made ahead (<see cref="PrepareScreen"/>): its close may keep it for the next opening.</summary>
        public bool MadeAhead;
        /// <summary>The dialog the record shows (the dialog layer's; <see cref="Config.EDialog.Dialog_Text"/> by default).</summary>
        public Config.EDialog Dialog;

        public bool IsRunning => Obj != null;

        public void Set(Config.EPrefab prefab, int phase, int[]? param, SceneObject? obj, ViewBase? view, ControllerBase? controller)
        {
            Prefab = prefab;
            Phase = phase;
            Param = param;
            Obj = obj;
            View = view;
            Controller = controller;
            IsFade = false;
            MadeAhead = false;
            Dialog = default;
        }

        public void Clear() => Set(Config.EPrefab.None, 0, null, null, null, null);
    }

    // ---- static state (one copy for the whole program) ----

    public static Driver? m_Main;
    public static int FadeSpd = 5;
    public static int FadeSpdEnd = 8;
    public static int FadeSpeed;
    public static float FadeSpeedRate = 1.0f;
    public static bool IsResult;
    public static int Result;
    public static bool IsResponse;
    public static int Response;
    public static bool KeyInputFlag;
    public static bool KeyInputLock;
    public static bool isKeyInputFlagChange;
    public static int m_FrameCount;
    public static int m_JkGUIEndWait;
    public static List<LayerInfo>? m_LayerInfo;
    public static List<SceneObject>? m_LayerList;
    public static readonly List<LayerStack> LayerStackList = new(StackRoom);
    public static DialogDecision? m_Decision;
    public static bool IsDialogEnd;
    public static int DialogResult;
    public static bool m_isNextSelect;
    public static Orvenne.Engine.Text.FontFace? TmFont, NorFont;

    // ---- parts of the driver template ----

    public List<CanvasScaler> m_Scaler = new();
    public SceneObject? m_Frame;
    public SceneObject? m_Layer;
    public Image? m_Back;
    public Image? m_OverlapImage;

    protected override void OnCloned(CloneMap map)
    {
        m_Scaler = map.MapList(m_Scaler);
        m_Frame = map.Map(m_Frame);
        m_Layer = map.Map(m_Layer);
        m_Back = map.Map(m_Back);
        m_OverlapImage = map.Map(m_OverlapImage);
        anime_button = null;
        m_NotFlipObj = null;
        m_NotFlipSprite = null;
        m_NotFlipTexture = null;
        m_NotFlipCount = 0;
    }

    // ---- start-up ----

    // A layer's room for its screen and the one it replaces (destroyed at the frame's end): placing one makes nothing.
    private const int LayerRoom = 4;

    protected override void Awake()
    {
        if (m_Main != null)
        {
            Object.Destroy();
            return;
        }
        anime_button_init();
        m_Main = this;
        MakeKeptFade();
        ClearMailboxes();
        for (int i = 0; i < m_Scaler.Count; i++) SetCanvasScaler(i, ScreenWidth, ScreenHeight);
        m_LayerInfo = [new LayerInfo()];
        m_LayerList = [];
        if (m_Layer != null)
        {
            m_LayerList.Add(m_Layer);
            m_Layer.Name = "Layer_0";
            m_Layer.SetActive(false);
            m_Layer.ReserveChildren(LayerRoom);
            for (int i = 1; i <= LAYER_MAX; i++)
            {
                var copy = UiTree.Instantiate(m_Layer, m_Frame);
                copy.Name = i <= 7 ? "Layer_" + i : "Layer_Dialog";
                copy.SetSiblingIndex(i + 1);
                copy.SetActive(false);
                copy.ReserveChildren(LayerRoom);
                m_LayerInfo.Add(new LayerInfo());
                m_LayerList.Add(copy);
            }
        }
        foreach (var r in m_LayerInfo) r.Clear();
        m_FrameCount = 0;
        Object.AddComponent(new InputFocus());
        SetMask();
        InitNotFlip();
    }

    private static void ClearMailboxes()
    {
        IsResult = false;
        Result = 0;
        IsResponse = false;
        Response = 0;
    }

    /// <summary>The device screen (the engine's logical screen) in pixels.</summary>
    public Vector2 DeviceSize => Object.GetComponent<UiCanvas>()?.ScreenSize ?? new Vector2(1136, 640);

    /// <summary>Fits one canvas scaler's reference resolution to the device's aspect.</summary>
    public void SetCanvasScaler(int index, float width, float height)
    {
        if (index < 0 || index >= m_Scaler.Count) return;
        var d = DeviceSize;
        bool wide = d.X > d.Y;
        if (wide)
        {
            if (Bridge.ScreenOffsetX != 0 && width / height != d.X / d.Y) width = d.X / d.Y * height;
        }
        else if (height / width != d.Y / d.X) height = d.Y / d.X * width;
        var s = m_Scaler[index];
        s.ReferenceResolution = new Vector2(width, height);
        s.MatchWidthOrHeight = wide ? 0 : 1;
    }

    /// <summary>Crops the UI to the reference area when the device's aspect differs from it.</summary>
    public void SetMask()
    {
        if (m_Scaler.Count == 0) return;
        var rs = m_Scaler[0].ReferenceResolution;
        var d = DeviceSize;
        if ((int)(d.X / d.Y * 10000) == (int)(rs.X / rs.Y * 10000)) return;
        var root = Object.FindByPath("Root");
        if (root == null) return;
        var mask = root.GetComponent<RectMask>() ?? root.AddComponent(new RectMask());
        float h = -2, v = -2;
        if (m_Scaler[0].MatchWidthOrHeight == 1) h = (rs.Y / d.Y * d.X - rs.X) * 0.5f - 2;
        else v = (rs.X / d.X * d.Y - rs.Y) * 0.5f - 2;
        mask.Padding = new Vector4(h, v, h, v);
    }

    // ---- per frame ----

    protected override void Update()
    {
        m_FrameCount++;
        timeAmplitude += Object.Scene.Clock.DeltaTime;
        PulseStep();
        if (m_JkGUIEndWait > 0) m_JkGUIEndWait--;
    }

    protected override void LateUpdate() => UpdateNotFlip();

    // ---- teardown ----

    protected override void OnDestroy()
    {
        if (m_Main != this) return;
        ExitNotFlip();
        ClearMailboxes();
        m_LayerInfo?.Clear();
        m_LayerInfo = null;
        m_LayerList?.Clear();
        m_LayerList = null;
        LayerStackList.Clear();
        m_Main = null;
        Parts.UiPattern.AllReleaseTexture();
    }

    // ---- the driver object and clock ----

    public static Driver? Instance => m_Main;
    public static bool IsActive => m_Main != null;

    /// <summary>A driver exists and some layer holds a screen or is fading.</summary>
    public static bool IsRunning
    {
        get
        {
            if (m_Main == null || m_LayerInfo == null) return false;
            foreach (var r in m_LayerInfo)
                if (r.Obj != null || r.IsFade) return true;
            return false;
        }
    }

    public SceneObject m_MainObj => Object;
    public SceneObject? Frame => m_Frame;
    public SceneObject? Layer => m_Layer;
    /// <summary>The camera on the driver's object.</summary>
    public UiCamera? Camera => Object.GetComponent<UiCamera>();
    /// <summary>Shows or hides the driver's object (not the component switch).</summary>
    public new bool Enabled { get => Object.ActiveSelf; set => Object.SetActive(value); }

    public static void Pause() => m_Main?.Object.SetActive(false);
    public static void Resume() => m_Main?.Object.SetActive(true);
    public static void Delete() => m_Main?.Object.Destroy();

    /// <summary>
    /// Starts the driver's waiting components and those of the screens just opened on its layers in this frame,
    /// rather than in the next one (the screens set themselves up, read their sheets and make their rows now).
    /// </summary>
    public static void StartScreensNow()
    {
        if (m_Main is { } d && !d.Object.IsDestroyed) d.Object.Scene.StartTree(d.Object);
    }

    /// <summary>The window rectangle (the device screen): its height turns screen rectangles upside down.</summary>
    public UiRectF WindowRect
    {
        get
        {
            var d = DeviceSize;
            return new UiRectF(0, 0, d.X, d.Y);
        }
    }

    public static int ScreenWidth => Bridge.ScreenWidth;
    public static int ScreenHeight => Bridge.ScreenHeight;
    public static int FrameCount => m_FrameCount;
    public static void FrameCountInit() => m_FrameCount = 0;
    public static void JkGUIEncWaitSet(int wait) => m_JkGUIEndWait = wait;

    // ---- layer records ----

    public static bool IsLayer(int layer) => m_LayerList != null && layer >= 0 && layer < m_LayerList.Count;
    public static int GetLayer(int layer) => IsLayer(layer) ? layer : -1;
    public static SceneObject? LayerRoot(int layer) => IsLayer(layer) ? m_LayerList![layer] : null;
    public static int LayerInfoMax => m_LayerInfo?.Count ?? 0;

    private static LayerInfo? Info(int layer) =>
        IsLayer(layer) && m_LayerInfo != null && layer < m_LayerInfo.Count ? m_LayerInfo[layer] : null;

    public static Config.EPrefab GetPrefab(int layer) => Info(layer)?.Prefab ?? Config.EPrefab.None;
    public static int GetPhase(int layer) => Info(layer)?.Phase ?? 0;

    public static void SetPhase(int layer, int phase)
    {
        if (Info(layer) is { } r) r.Phase = phase;
    }

    public static int[]? GetParamArray(int layer) => Info(layer)?.Param;

    public static void SetParamArray(int layer, int[]? param)
    {
        if (Info(layer) is { } r) r.Param = param;
    }

    public static int GetParamLength(int layer) => Info(layer)?.Param?.Length ?? 0;

    /// <summary>Element <paramref name="index"/> of the layer's parameters; 0 outside them (also without an array).</summary>
    public static int GetParam(int layer, int index)
    {
        var p = Info(layer)?.Param;
        return p != null && index >= 0 && index < p.Length ? p[index] : 0;
    }

    public static void SetParam(int layer, int index, int value)
    {
        var p = Info(layer)?.Param;
        if (p != null && index >= 0 && index < p.Length) p[index] = value;
    }

    public static SceneObject? GetObject(int layer) => Info(layer)?.Obj;
    public static ViewBase? GetView(int layer) => Info(layer)?.View;
    public static ControllerBase? GetController(int layer) => Info(layer)?.Controller;
    public static bool IsFade(int layer) => Info(layer)?.IsFade ?? false;

    public static void SetFade(int layer, bool fade)
    {
        if (Info(layer) is { } r) r.IsFade = fade;
    }

    public static bool IsLayerRunning(int layer) => Info(layer) is { } r && (r.Obj != null || r.IsFade);

    public static bool IsLayerInStack(int layer)
    {
        foreach (var s in LayerStackList)
            if (s.Layer == layer) return true;
        return false;
    }

    /// <summary>The layer's screen object exists and is hidden (the screen sleeps).</summary>
    public static bool IsSleepLayer(int layer) => Info(layer)?.Obj is { } o && !o.ActiveSelf;

    public static bool ChkLayer(int layer) => Info(layer)?.Controller is { Disable: false };

    public static bool IsDialogRunning => LayerRoot(DialogLayer)?.ActiveSelf ?? false;

    // ---- searches ----

    /// <summary>The layer of the first record (from 0 up) holding the screen when that record runs, else -1.</summary>
    public static int ContainPrefab(Config.EPrefab screen)
    {
        if (m_Main == null || m_LayerInfo == null) return -1;
        for (int i = 0; i < m_LayerInfo.Count; i++)
            if (m_LayerInfo[i].Prefab == screen) return m_LayerInfo[i].IsRunning ? i : -1;
        return -1;
    }

    public static bool IsContainPrefab(Config.EPrefab screen) => ContainPrefab(screen) >= 0;

    /// <summary>The first layer (from the top with <paramref name="fromTop"/>) that holds no screen and is not queued; -1 when none.</summary>
    public static int GetFreeLayer(bool isExcludeDialog, bool fromTop)
    {
        if (m_Main == null) return -1;
        int count = isExcludeDialog ? LAYER_MAX : LayerInfoMax;
        for (int k = 0; k < count; k++)
        {
            int layer = fromTop ? count - 1 - k : k;
            if (!IsLayerRunning(layer) && !IsLayerInStack(layer)) return layer;
        }
        return -1;
    }

    /// <summary>The running, awake layers in ascending order; null without a driver.</summary>
    public static List<int>? GetActiveLayerList(bool isExcludeDialog)
    {
        if (m_Main == null) return null;
        int count = isExcludeDialog ? LAYER_MAX : LayerInfoMax;
        var list = new List<int>();
        for (int i = 0; i < count; i++)
            if (IsLayerRunning(i) && !IsSleepLayer(i)) list.Add(i);
        return list;
    }

    /// <summary>Some layer above <paramref name="layer"/> (up to 7, not <paramref name="withoutLayer"/>) has an enabled controller, or a dialog runs.</summary>
    public static bool ChkOverlapLayer(int layer, int withoutLayer)
    {
        for (int i = layer + 1; i <= 7; i++)
            if (i != withoutLayer && ChkLayer(i)) return true;
        return IsLayerRunning(DialogLayer);
    }

    // ---- controller switches ----

    public static void SetDisableLayer(int layer, bool disable)
    {
        if (GetController(layer) is { } c) c.Disable = disable;
    }

    public static void SetDisableOtherLayer(int layer, bool disable)
    {
        for (int i = 0; i < AllLayerCount; i++)
            if (i != layer) SetDisableLayer(i, disable);
    }

    public static void SetDisableNotDialogLayer(bool disable)
    {
        for (int i = 0; i < LAYER_MAX; i++) SetDisableLayer(i, disable);
    }
}
