namespace Orvenne.JkGUI;

/// <summary>
/// The screen manager: every opening, change, queueing, sleep, wake and closing of a screen passes through
/// it (the gateway forwards). It makes the layer driver from the catalogue when the first screen opens,
/// keeps what outlives a frame (closing callbacks, which layers a screen put to sleep), picks the
/// transition and drives the driver. It lives for the whole run on the main camera's object.
/// </summary>
public sealed class Manager : UiComponent
{
    private const string AlreadyRunning = "すでにメニューを実行中です (";
    private const string NotRunning = "まだメニューは実行中されていません (";

    public bool IsEnding { get; set; }
    public Action?[]? m_DeleteAction;
    public Dictionary<Config.EPrefab, long>? m_DicSleepLayer;
    public int[]? m_NotSleepLayer;
    /// <summary>Closing callbacks of <see cref="JkGUIEndLayer"/>, one per layer (0 to 8) and one for all layers (9).</summary>
    public Action?[] m_EndLayerAction = new Action?[Driver.AllLayerCount + 1];

    private bool _started;

    // A layer-fade change played again (its routine made at the start, run on this object as a new one would).
    private readonly Driver.LayerChange _keptChange = new();
    private Routine? _keptChangeRoutine;

    private static Driver? D => Driver.Instance;
    /// <summary>A layer driver exists.</summary>
    public static bool IsActive => Driver.IsActive;
    /// <summary>A layer driver exists and some layer holds a screen or is fading.</summary>
    public static bool IsRunning => Driver.IsRunning;

    protected override void Start() => _Initialize(true);

    /// <summary>Empties the screen queue and clears <see cref="IsEnding"/> (as a new start does).</summary>
    public void Reset() => _Initialize(false);

    private void _Initialize(bool isStart)
    {
        if (isStart && !_started)
        {
            _started = true;
            Bridge.Instance.m_Manager = this;
            StartRoutine(ResourceCache.LoadAsync());
            _keptChangeRoutine = Object.ReadyRoutine(_keptChange);
            EnsureEventSystem();
        }
        Driver.LayerStackClear();
        IsEnding = false;
    }

    private void EnsureEventSystem()
    {
        if (UiEventSystem.Of(Object.Scene) != null) return;
        Object.Scene.Create("EventSystem").AddComponent(new UiEventSystem());
    }

    protected override void OnDestroy()
    {
        if (Bridge.Instance.m_Manager == this) Bridge.Instance.m_Manager = null;
    }

    protected override void Update()
    {
        if (IsRunning) JkGUIRun();
    }

    /// <summary>The key-input flag follows the key-pad setting (or the lock); the change flag marks the frame it changed.</summary>
    public void JkGUIRun()
    {
        bool old = Driver.KeyInputFlag;
        Driver.KeyInputFlag = Driver.KeyInputLock || Bridge.IsKeyInput;
        Driver.isKeyInputFlagChange = old != Driver.KeyInputFlag;
    }

    // ---- diagnostics (a hook that shows nothing) ----

    public static void Log(string name, string line) { }
    public static void ConsoleInit() { }
    public static void ConsoleEnd() { }

    private static void Refuse(string head, Config.EPrefab screen, string op) => Log(op, head + screen + ")");

    // ---- work ----

    private void _WorkAlloc()
    {
        m_DeleteAction = new Action?[Driver.AllLayerCount];
        m_DicSleepLayer = new Dictionary<Config.EPrefab, long>();
        m_NotSleepLayer = null;
    }

    private void _WorkFree()
    {
        m_DeleteAction = null;
        m_DicSleepLayer = null;
        m_NotSleepLayer = null;
    }

    /// <summary>Makes the layer driver from the catalogue's template; false (logged) when the catalogue has none.</summary>
    private bool CreateDriver()
    {
        if (Driver.IsActive) return true;
        var template = ResourceCache.Driver;
        if (template == null)
        {
            EngineLog.WarnOnce("UI: no driver template in the catalogue; no screen can open");
            return false;
        }
        ObjectUtility.Create<Driver>(template, Object.Scene);
        return Driver.IsActive;
    }

    // ---- opening ----

    public bool UiBegin(Config.EPrefab screen, int layer, ETransition transition, int phase, int[]? param)
    {
        if (Driver.IsActive)
        {
            Refuse(AlreadyRunning, screen, "UiBegin");
            return false;
        }
        if (!CreateDriver()) return false;
        Driver.KeyInputFlag = Bridge.IsKeyInput;
        _WorkAlloc();
        _UiMake(layer, screen, transition, false, phase, param);
        return true;
    }

    public bool UiAdd(Config.EPrefab screen, int layer, ETransition transition, int phase, int[]? param)
    {
        if (!IsRunning)
        {
            Refuse(NotRunning, screen, "UiAdd");
            return false;
        }
        _UiMake(layer, screen, transition, false, phase, param);
        return true;
    }

    public bool UiChange(Config.EPrefab screen, int layer, ETransition transition, int phase, int[]? param)
    {
        if (!IsRunning)
        {
            Refuse(NotRunning, screen, "UiChange");
            return false;
        }
        _UiMake(layer, screen, transition, true, phase, param);
        return true;
    }

    public bool UiStack(Config.EPrefab screen, int layer, int phase, int[]? param)
    {
        if (!IsRunning)
        {
            Refuse(NotRunning, screen, "UiStack");
            return false;
        }
        Driver.LayerStackAdd(screen, layer, phase, param);
        return true;
    }

    public bool JkGUIBegin(Config.EPrefab screen, int layer, int phase, ETransition transition)
    {
        if (IsRunning)
        {
            Refuse(AlreadyRunning, screen, "JkGUIBegin");
            return false;
        }
        if (!JkGUIInit()) return false;
        JkGUIMake(screen, layer, phase, transition, false);
        return true;
    }

    public void JkGUIAdd(Config.EPrefab screen, int layer, int phase, ETransition transition)
    {
        if (!IsRunning) Refuse(NotRunning, screen, "JkGUIAdd");
        else JkGUIMake(screen, layer, phase, transition, false);
    }

    public void JkGUIChange(Config.EPrefab screen, int layer, int phase, ETransition transition)
    {
        if (!IsRunning) Refuse(NotRunning, screen, "JkGUIChange");
        else JkGUIMake(screen, layer, phase, transition, true);
    }

    /// <summary>Queues a screen without asking whether the UI runs; it opens with the next open or change.</summary>
    public void JkGUIStack(Config.EPrefab screen, int layer, int phase) => Driver.LayerStackAdd(screen, layer, phase, null);

    /// <summary>The key-input flag, the driver (unless the UI runs) and the work; false when no driver can be made.</summary>
    public bool JkGUIInit()
    {
        Driver.KeyInputFlag = Bridge.IsKeyInput;
        if (!IsRunning && !CreateDriver()) return false;
        _WorkAlloc();
        return true;
    }

    public int GetFreeLayer(bool isExcludeDialog, bool fromTop) => IsRunning ? Driver.GetFreeLayer(isExcludeDialog, fromTop) : -1;

    private void _UiMake(int layer, Config.EPrefab screen, ETransition transition, bool isChange, int phase, int[]? param)
    {
        var d = D;
        if (d == null) return;
        switch (transition)
        {
            case ETransition.Fade:
                StartRoutine(d.UiChangeFade(screen, layer, phase, param));
                break;
            case ETransition.FadeLayer:
                // The kept change when it and the driver's kept block are free (a change while one fades takes new ones).
                if (_keptChangeRoutine is { IsRunning: false } kept && d.KeptFadeFree)
                {
                    _keptChange.Set(d, screen, layer, isChange, phase, param);
                    Object.RestartRoutine(kept, _keptChange);
                }
                else StartRoutine(d.UiChangeFadeLayer(screen, layer, isChange, phase, param));
                break;
            default:
                d.UiChangeStack(null);
                d.UiChange(screen, layer, phase, param);
                break;
        }
    }

    private void JkGUIMake(Config.EPrefab screen, int layer, int phase, ETransition transition, bool isChange) =>
        _UiMake(layer, screen, transition, isChange, phase, null);

    // ---- closing ----

    /// <summary>
    /// Closes one layer (0 to 8): its callback is stored per layer; instantly it runs before the layer is
    /// ended, with a fade after the fade-in.
    /// </summary>
    public void UiDelete(int layer, ETransition transition, Action? action)
    {
        if (!IsRunning || layer < 0 || layer >= Driver.AllLayerCount || m_DeleteAction == null || D is not { } d) return;
        m_DeleteAction[layer] = action;
        Driver.UiEndStart(layer, false);
        switch (transition)
        {
            case ETransition.Fade: StartRoutine(d.UiDeleteFade(_DeleteFinish, layer)); break;
            case ETransition.FadeLayer: StartRoutine(d.UiDeleteFadeLayer(_DeleteFinish, layer)); break;
            default:
                _DeleteFinish(layer);
                Driver.EndLayer(layer);
                break;
        }
    }

    private void _DeleteFinish(int layer)
    {
        if (m_DeleteAction == null || layer < 0 || layer >= m_DeleteAction.Length) return;
        var a = m_DeleteAction[layer];
        if (a == null) return;
        a();
        m_DeleteAction[layer] = null;
    }

    private static int EndSlot(int layer) => layer < 0 || layer >= Driver.AllLayerCount ? Driver.AllLayerCount : layer;

    /// <summary>
    /// Closes a layer (negative: every layer) and runs <paramref name="action"/> when it is gone. Each layer keeps
    /// its own callback, so a second closing of another layer does not take the first one's callback away.
    /// </summary>
    public void JkGUIEndLayer(int layer, ETransition transition, Action? action)
    {
        if (!IsRunning || D is not { } d) return;
        int slot = EndSlot(layer);
        m_EndLayerAction[slot] = action;
        Driver.UiEndStart(layer, false);
        IsEnding = true;
        switch (transition)
        {
            case ETransition.Fade: StartRoutine(d.UiEndFade(FinishOf(slot), layer)); break;
            case ETransition.FadeLayer: StartRoutine(d.UiEndFadeLayer(FinishOf(slot), layer)); break;
            default:
                EndLayerFinish(slot);
                Driver.EndLayer(layer);
                break;
        }
    }

    // The end's callback for a fade (made only then: an end at once makes none).
    private Action FinishOf(int slot) => () => EndLayerFinish(slot);

    private void EndLayerFinish(int slot)
    {
        var a = m_EndLayerAction[slot];
        m_EndLayerAction[slot] = null;
        a?.Invoke();
        IsEnding = false;
    }

    /// <summary>Ends the whole UI; with a fade the driver is destroyed after the fade-in.</summary>
    public void UiEnd(ETransition transition)
    {
        if (!IsActive || D is not { } d) return;
        Driver.UiEndStart(-1, false);
        IsEnding = true;
        switch (transition)
        {
            case ETransition.Fade: StartRoutine(d.UiDeleteFade(_EndFinish, -1)); break;
            case ETransition.FadeLayer: StartRoutine(d.UiDeleteFadeLayer(_EndFinish, -1)); break;
            default:
                _EndFinish(-1);
                Driver.EndLayer(-1);
                break;
        }
    }

    private void _EndFinish(int layer)
    {
        _WorkFree();
        Driver.Delete();
        IsEnding = false;
    }

    /// <summary>Ends the whole UI (with <paramref name="disable"/> every controller also stops at once).</summary>
    public void JkGUIEnd(ETransition transition, bool disable)
    {
        if (!IsActive || D is not { } d) return;
        Driver.UiEndStart(-1, disable);
        IsEnding = true;
        _WorkFree();
        switch (transition)
        {
            case ETransition.Fade: StartRoutine(d.UiEndFade(EndFinish, -1)); break;
            case ETransition.FadeLayer: StartRoutine(d.UiEndFadeLayer(EndFinish, -1)); break;
            default: EndFinish(); break;
        }
    }

    private void EndFinish()
    {
        IsEnding = false;
        Driver.Delete();
    }

    // ---- sleep and wake ----

    public bool UiSleep(int layer)
    {
        if (!IsRunning) return false;
        Driver.SetLayerActive(layer, false);
        return true;
    }

    public bool UiWakeup(int layer)
    {
        if (!IsRunning) return false;
        Driver.SetLayerActive(layer, true);
        return true;
    }

    public void SetLayerActive(int layer, bool active)
    {
        if (IsRunning) Driver.SetLayerActive(layer, active);
    }

    public bool UiSleepPush(Config.EPrefab screen, int[]? exceptions)
    {
        if (!IsRunning) return false;
        m_NotSleepLayer = exceptions;
        bool r = UiSleepPush(screen);
        m_NotSleepLayer = null;
        return r;
    }

    /// <summary>Puts every awake screen layer (0 to 7, not excepted) to sleep and records them under <paramref name="screen"/>.</summary>
    public bool UiSleepPush(Config.EPrefab screen)
    {
        if (!IsRunning || m_DicSleepLayer == null) return false;
        bool any = false;
        foreach (int layer in Driver.GetActiveLayerList(true) ?? [])
        {
            if (m_NotSleepLayer != null && Array.IndexOf(m_NotSleepLayer, layer) >= 0) continue;
            m_DicSleepLayer.TryGetValue(screen, out long mask);
            m_DicSleepLayer[screen] = mask | (1L << layer);
            UiSleep(layer);
            any = true;
        }
        return any;
    }

    /// <summary>Wakes the layers recorded under <paramref name="screen"/> (lowest first) and forgets them.</summary>
    public bool UiSleepPop(Config.EPrefab screen)
    {
        if (!IsRunning || m_DicSleepLayer == null || !m_DicSleepLayer.Remove(screen, out long mask)) return false;
        if (mask == 0) return false;
        for (int layer = 0; layer < 64; layer++)
            if ((mask & (1L << layer)) != 0) UiWakeup(layer);
        return true;
    }

    /// <summary>The sleep mask recorded under a screen (0 when none).</summary>
    public long SleepMask(Config.EPrefab screen) => m_DicSleepLayer != null && m_DicSleepLayer.TryGetValue(screen, out long m) ? m : 0;

    public void JkGUISleep(int layer)
    {
        if (!IsRunning) return;
        Driver.SetLayerActive(layer, false);
        Bridge.BackBtn.Clear();
    }

    public void JkGUIWakeup(int layer)
    {
        if (!IsRunning) return;
        Driver.SetLayerActive(layer, true);
        Bridge.BackBtn.Clear();
    }

    public bool IsSleepLayer(int layer) => IsRunning && Driver.IsSleepLayer(layer);

    // ---- dialogs, commands and the rest ----

    /// <summary>
    /// Opens a dialog when the UI runs and none is showing; false otherwise (the request is dropped and its
    /// callback will never come: that is logged, once).
    /// </summary>
    public bool DialogBegin(Config.EDialog dialog, string? text, Driver.DialogDecision? decision, string[]? select, string? sub, int phase)
    {
        if (!IsRunning || Driver.IsDialogRunning || D is not { } d)
        {
            EngineLog.WarnOnce($"UI: the dialog {dialog} was not opened ({(IsRunning ? "another dialog shows" : "no screen runs")}); its answer will not come");
            return false;
        }
        d.DialogBegin(dialog, text, decision, select, sub, phase, null);
        return true;
    }

    public void DialogEnd(int result)
    {
        if (IsRunning && Driver.IsDialogRunning) D?.DialogEnd(result);
    }

    public void SendCommand(Config.ECommand command, int layer, int param)
    {
        if (IsRunning) Driver.SendCommand(command, layer, param);
    }

    public void SendCommandActive(Config.ECommand command, int param, int ownLayer)
    {
        if (IsRunning) Driver.SendCommandActive(command, param, ownLayer);
    }

    public void SetNotFlipWait(int count, Action done)
    {
        if (IsRunning) D?.SetNotFlipWait(count, done);
    }

    public void SetNotFlip(int count)
    {
        if (IsRunning) D?.SetNotFlip(count);
    }

    public void CancelNotFlip()
    {
        if (IsRunning) D?.CancelNotFlip();
    }

    public bool IsNotFlip => D is { m_NotFlipCount: > 0 };

    public void SetInteractable(int layer, bool flag)
    {
        if (IsRunning) Driver.SetInteractable(layer, flag);
    }

    public void SetInteractableOtherLayer(int layer, bool flag)
    {
        if (IsRunning) Driver.SetInteractableOtherLayer(layer, flag);
    }

    public bool IsInteractable(int layer) => IsRunning && Driver.IsInteractable(layer);

    public void SetFrameInteractable(bool flag)
    {
        if (IsRunning) Driver.SetFrameInteractable(flag);
    }

    public bool IsFrameInteractable => IsRunning && Driver.IsFrameInteractable;

    public void SetFrameActive(bool active)
    {
        if (IsRunning) Driver.SetFrameActive(active);
    }

    public void SetLayerOffsetX(int layer, float x)
    {
        if (IsRunning) Driver.SetLayerOffsetX(layer, x);
    }

    public void SetLayerOffsetY(int layer, float y)
    {
        if (IsRunning) Driver.SetLayerOffsetY(layer, y);
    }

    public void SetLayerOffset(int layer, float x, float y)
    {
        if (IsRunning) Driver.SetLayerOffset(layer, x, y);
    }

    public void ClearLayerOffset(int layer)
    {
        if (IsRunning) Driver.ClearLayerOffset(layer);
    }

    public bool ChkOverlapLayer(int layer, int withoutLayer) => IsRunning && Driver.ChkOverlapLayer(layer, withoutLayer);
    public bool ChkLayer(int layer) => IsRunning && Driver.ChkLayer(layer);
}
