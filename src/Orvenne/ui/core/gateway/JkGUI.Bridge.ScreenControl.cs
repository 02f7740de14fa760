/*
 * Routes requests about UI screens to the Manager instance or to the static Driver. Calls that
 * open a screen first settle the layer with Free, then hand it to the manager. UiDelete,
 * SendCommand and others that accept a kind look its layer up with ContainPrefab and stop when
 * that is negative. Without a manager its part of a call is skipped and queries on it answer
 * false. The layer table, results and responses are read straight from Driver. In the Ui family, a
 * sleep or wake the manager answers with true also runs _SleepJob.
 */
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Opening, closing, sleeping and waking screens, layer queries, presentation switches, commands to the
// screens and the frozen-screen overlay. A negative layer asks for the lowest free screen layer.
public partial class Bridge
{
    /// <summary>
    /// Null while no manager exists, so callers here go through M?. or test it first.
    /// </summary>
    private Manager? M => m_Manager;

    /// <summary>The lowest free screen layer (layer 0 up, dialog layer excluded); -1 without a manager or a running UI.</summary>
    private int Free(int layer) => layer >= 0 ? layer : M?.GetFreeLayer(true, false) ?? -1;

    // ---- opening ----

    public bool UiBegin(P kind, ETransition trans, int phase) => UiBegin(kind, 0, trans, phase, null);
    /// <summary>
    /// The short forms of UiBegin target layer 0, while those of UiAdd, UiChange and UiStack pass
    /// -1 and so take a free layer.
    /// </summary>
    public bool UiBegin(P kind, ETransition trans, int phase, int[]? param) => UiBegin(kind, 0, trans, phase, param);

    /// <summary>
    /// Returns the manager's own answer, or false when there is no manager or no layer is free. It
    /// is the one opening call here that tells the caller whether it worked.
    /// </summary>
    public bool UiBegin(P kind, int layer, ETransition trans, int phase, int[]? param)
    {
        if (M == null) return false;
        layer = Free(layer);
        return layer >= 0 && M.UiBegin(kind, layer, trans, phase, param);
    }

    public void UiAdd(P kind, ETransition trans, int phase) => UiAdd(kind, -1, trans, phase, null);
    public void UiAdd(P kind, ETransition trans, int phase, int[]? param) => UiAdd(kind, -1, trans, phase, param);

    public void UiAdd(P kind, int layer, ETransition trans, int phase, int[]? param)
    {
        // Layer 2 stays 2, whether or not a screen already occupies it; -1 becomes the manager's
        // lowest free layer. If Free still answers -1, the request is dropped without any signal
        // to the caller.
        layer = Free(layer);
        if (layer >= 0) M?.UiAdd(kind, layer, trans, phase, param);
    }

    public void UiChange(P kind, ETransition trans, int phase) => UiChange(kind, -1, trans, phase, null);
    public void UiChange(P kind, ETransition trans, int phase, int[]? param) => UiChange(kind, -1, trans, phase, param);

    public void UiChange(P kind, int layer, ETransition trans, int phase, int[]? param)
    {
        // A negative layer resolves to a free one, not to the layer of the screen now showing; to
        // replace a particular screen, pass its layer explicitly.
        layer = Free(layer);
        if (layer >= 0) M?.UiChange(kind, layer, trans, phase, param);
    }

    public void UiStack(P kind, int phase) => UiStack(kind, -1, phase, null);
    public void UiStack(P kind, int phase, int[]? param) => UiStack(kind, -1, phase, param);

    /// <summary>
    /// Takes no transition, unlike UiAdd and UiChange.
    /// </summary>
    public void UiStack(P kind, int layer, int phase, int[]? param)
    {
        layer = Free(layer);
        if (layer >= 0) M?.UiStack(kind, layer, phase, param);
    }

    /// <summary>
    /// The JkGUI calls put phase before the transition, the reverse of the Ui calls, and take no
    /// parameter array. Unlike UiBegin this one returns nothing, so a request dropped for want of a
    /// layer is not reported.
    /// </summary>
    public void JkGUIBegin(P kind, int layer, int phase, ETransition trans)
    {
        layer = Free(layer);
        if (layer >= 0) M?.JkGUIBegin(kind, layer, phase, trans);
    }

    public void JkGUIAdd(P kind, int layer, int phase, ETransition trans)
    {
        layer = Free(layer);
        if (layer >= 0) M?.JkGUIAdd(kind, layer, phase, trans);
    }

    public void JkGUIChange(P kind, int layer, int phase, ETransition trans)
    {
        layer = Free(layer);
        if (layer >= 0) M?.JkGUIChange(kind, layer, phase, trans);
    }

    public void JkGUIStack(P kind, int layer, int phase)
    {
        layer = Free(layer);
        if (layer >= 0) M?.JkGUIStack(kind, layer, phase);
    }

    // ---- closing ----

    public void UiDelete(P kind, ETransition trans, Action? action)
    {
        // When the kind is on no layer the call ends here, and the action is neither run nor
        // handed on; do not rely on it for work that must happen anyway.
        int layer = ContainPrefab(kind);
        if (layer >= 0) UiDelete(layer, trans, action);
    }

    public void UiDelete(int layer, ETransition trans, Action? action) => M?.UiDelete(layer, trans, action);

    public void UiEnd(ETransition trans)
    {
        // Without a manager this returns before JkGUIUserEnd, whereas JkGUIEnd runs JkGUIUserEnd
        // in that case too.
        if (M == null) return;
        M.UiEnd(trans);
        JkGUIUserEnd();
    }

    public void JkGUIEndPrefab(P kind, ETransition trans, Action? action)
    {
        int layer = ContainPrefab(kind);
        if (layer >= 0) JkGUIEndLayer(layer, trans, action);
    }

    public void JkGUIEndLayer(int layer, ETransition trans, Action? action) => M?.JkGUIEndLayer(layer, trans, action);

    public void JkGUIEnd(ETransition trans, bool disable)
    {
        // The manager ends its screens first and JkGUIUserEnd follows; keep that order when adding
        // steps.
        M?.JkGUIEnd(trans, disable);
        JkGUIUserEnd();
    }

    // ---- sleeping and waking ----

    public int UiSleep(P kind)
    {
        int layer = ContainPrefab(kind);
        if (layer >= 0) UiSleep(layer);
        // The layer found is returned even if the manager declined the sleep, so a value of 0 or
        // more means only that the screen is in the table; negative means it is not.
        return layer;
    }

    public void UiSleep(int layer)
    {
        // Comparing with true covers two cases at once: a missing manager gives null and a refused
        // sleep gives false, and in both the pending back press is kept.
        if (M?.UiSleep(layer) == true) _SleepJob();
    }

    public int UiWakeup(P kind)
    {
        int layer = ContainPrefab(kind);
        if (layer >= 0) UiWakeup(layer);
        return layer;
    }

    public void UiWakeup(int layer)
    {
        if (M?.UiWakeup(layer) == true) _SleepJob();
    }

    /// <summary>
    /// The kind goes to the manager without a layer lookup, unlike in UiSleep, so the manager
    /// decides what happens when that screen is not open.
    /// </summary>
    public void UiSleepPush(P kind, int[]? notSleepLayer)
    {
        if (M?.UiSleepPush(kind, notSleepLayer) == true) _SleepJob();
    }

    public void UiSleepPush(P kind)
    {
        if (M?.UiSleepPush(kind) == true) _SleepJob();
    }

    public void UiSleepPop(P kind)
    {
        if (M?.UiSleepPop(kind) == true) _SleepJob();
    }

    /// <summary>
    /// Does not run _SleepJob itself, unlike UiSleep, so this call leaves the pending back press
    /// alone.
    /// </summary>
    public void JkGUISleep(int layer) => M?.JkGUISleep(layer);

    public int JkGUISleepPrefab(P kind)
    {
        int layer = ContainPrefab(kind);
        if (layer >= 0) JkGUISleep(layer);
        return layer;
    }

    public void JkGUIWakeup(int layer) => M?.JkGUIWakeup(layer);

    public int JkGUIWakeupPrefab(P kind)
    {
        int layer = ContainPrefab(kind);
        if (layer >= 0) JkGUIWakeup(layer);
        return layer;
    }

    public bool IsSleepLayer(int layer) => M?.IsSleepLayer(layer) ?? false;

    public bool IsSleepPrefab(P kind)
    {
        int layer = ContainPrefab(kind);
        // A screen that is not open counts as not sleeping; the layer test keeps a negative layer
        // from reaching the manager.
        return layer >= 0 && IsSleepLayer(layer);
    }

    /// <summary>What every sleep and wake does besides: the pending back press is dropped.</summary>
    public void _SleepJob() => BackBtn.Clear();

    // ---- layer table queries ----

    public static int ContainPrefab(P kind) => Driver.ContainPrefab(kind);
    public static bool IsContainPrefab(P kind) => ContainPrefab(kind) >= 0;
    public static P GetPrefab(int layer) => Driver.GetPrefab(layer);
    public static int GetPhase(int layer) => Driver.GetPhase(layer);
    public static void SetPhase(int layer, int phase) => Driver.SetPhase(layer, phase);
    public static int[]? GetParamArray(int layer) => Driver.GetParamArray(layer);
    public static void SetParamArray(int layer, int[]? param) => Driver.SetParamArray(layer, param);
    public static int GetParam(int layer, int index) => Driver.GetParam(layer, index);
    public static void SetParam(int layer, int index, int value) => Driver.SetParam(layer, index, value);
    public static SceneObject? GetGameObject(int layer) => Driver.GetObject(layer);
    public static ViewBase? GetView(int layer) => Driver.GetView(layer);
    public static ControllerBase? GetController(int layer) => Driver.GetController(layer);

    public static bool IsActive => Driver.IsActive;
    public static bool IsRunning => Driver.IsRunning;
    /// <summary>The same query as <see cref="IsRunning"/> (both spellings are in use).</summary>
    public static bool IsRunnig => IsRunning;
    public bool IsEnding => M?.IsEnding ?? false;
    /// <summary>
    /// Driver.IsActive is tested first, so the layer is not asked about while the UI is inactive.
    /// </summary>
    public static bool IsLayerRunning(int layer) => Driver.IsActive && Driver.IsLayerRunning(layer);
    public bool ChkLayer(int layer) => M?.ChkLayer(layer) ?? false;

    public static bool IsResult => Driver.IsResult;

    /// <summary>The result a screen left; reading it clears <see cref="IsResult"/>.</summary>
    public static int Result
    {
        get
        {
            // Only the flag is cleared and the value stays in Driver, so a second read can return
            // the same number. Test IsResult before reading, because afterwards it is false.
            Driver.IsResult = false;
            return Driver.Result;
        }
    }

    public static bool IsResponse => Driver.IsResponse;

    /// <summary>
    /// Works like Result, with its own flag: reading clears IsResponse, so test that first and keep
    /// the value if it is needed twice.
    /// </summary>
    public static int Response
    {
        get
        {
            Driver.IsResponse = false;
            return Driver.Response;
        }
    }

    public bool ChkOverlapLayer(int layer, int withoutlayer) => M?.ChkOverlapLayer(layer, withoutlayer) ?? false;

    /// <summary>
    /// P.None becomes -1, meaning no layer is left out. A kind that is not open also resolves to a
    /// negative layer.
    /// </summary>
    public bool ChkOverlapLayer(int layer, P withoutprefab) =>
        ChkOverlapLayer(layer, withoutprefab == P.None ? -1 : ContainPrefab(withoutprefab));

    /// <summary>
    /// A chkprefab that is not open is not filtered out here; its negative layer goes on to the
    /// manager.
    /// </summary>
    public bool ChkOverlapLayer(P chkprefab, P withoutprefab) => ChkOverlapLayer(ContainPrefab(chkprefab), withoutprefab);

    // ---- presentation switches ----

    /// <summary>The fade speed of the next fades.</summary>
    public static int FadeSpeed
    {
        set => Driver.FadeSpeed = value;
    }

    public void SetLayerActive(int layer, bool active) => M?.SetLayerActive(layer, active);
    public void SetLayerOffsetX(int layer, float x) => M?.SetLayerOffsetX(layer, x);
    public void SetLayerOffsetY(int layer, float y) => M?.SetLayerOffsetY(layer, y);
    public void SetLayerOffset(int layer, float x, float y) => M?.SetLayerOffset(layer, x, y);
    public void ClearLayerOffset(int layer) => M?.ClearLayerOffset(layer);
    public void SetInteractable(int layer, bool interactable) => M?.SetInteractable(layer, interactable);
    public void SetInteractableOtherLayer(int layer, bool interactable) => M?.SetInteractableOtherLayer(layer, interactable);
    public bool IsInteractable(int layer) => M?.IsInteractable(layer) ?? false;
    public void SetFrameInteractable(bool interactable) => M?.SetFrameInteractable(interactable);
    public bool IsFrameInteractable => M?.IsFrameInteractable ?? false;
    public void SetFrameActive(bool active) => M?.SetFrameActive(active);

    /// <summary>Shows or hides every layer at once (the driver's whole object) while the UI is active.</summary>
    public void SetEnable(bool enable)
    {
        // Without a Driver instance the call has no effect and the wish is not remembered for a
        // later one.
        if (Driver.Instance is { } d) d.Enabled = enable;
    }

    /// <summary>A rectangle in device pixels scaled into a space of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public static UiRectF ConvertRect(UiRectF rect, float width, float height)
    {
        // Each axis has its own factor, so proportions change when the target's shape differs from
        // the device's. With a device of 1920 x 1080 and a target of 960 x 540 both factors are
        // 0.5, and (100, 200, 300, 400) becomes (50, 100, 150, 200).
        var device = Driver.Instance?.DeviceSize ?? new System.Numerics.Vector2(ScreenWidth, ScreenHeight);
        float sx = width / device.X, sy = height / device.Y;
        return new UiRectF(rect.X * sx, rect.Y * sy, rect.Width * sx, rect.Height * sy);
    }

    // ---- commands to screens ----

    public void SendCommand(Config.ECommand command, int layer, int param) => M?.SendCommand(command, layer, param);

    public void SendCommand(Config.ECommand command, P kind, int param)
    {
        int layer = ContainPrefab(kind);
        // A command to a screen that is not open is dropped, not queued.
        if (layer >= 0) SendCommand(command, layer, param);
    }

    public void SendCommandActive(Config.ECommand command, int param, int ownLayer) => M?.SendCommandActive(command, param, ownLayer);

    // ---- the frozen-screen overlay ----

    public void SetNotFlipWait(int count, Action action) => M?.SetNotFlipWait(count, action);
    public void SetNotFlip(int count) => M?.SetNotFlip(count);
    public void CancelNotFlip() => M?.CancelNotFlip();
    /// <summary>
    /// Both a manager and an active driver are needed before the manager's own flag counts.
    /// </summary>
    public bool IsNotFlip => M != null && Driver.IsActive && M.IsNotFlip;
}
