namespace Orvenne.JkGUI;

// Putting screens on layers, queueing companion screens, announcing ends and tearing layers down.
public partial class Driver
{
    /// <summary>One queued screen opening.</summary>
    public readonly record struct LayerStack(Config.EPrefab Prefab, int Layer, int Phase, int[]? Param);

    // The queue's room (a battle queues a list's tab bar at each opening: the queue and its openings make nothing then).
    private const int StackRoom = 8;
    // The queue as the openings below found it (a queue that grows while they run opens only what stood before).
    private static readonly List<LayerStack> StackOpening = new(StackRoom);
    private static bool _stackOpening;

    public static void LayerStackAdd(Config.EPrefab screen, int layer, int phase, int[]? param) =>
        LayerStackList.Add(new LayerStack(screen, layer, phase, param));

    public static void LayerStackClear() => LayerStackList.Clear();
    public static bool IsExistLayerStack => LayerStackList.Count > 0;

    /// <summary>Opens every queued screen in queue order (telling <paramref name="callback"/> each layer first), then empties the queue.</summary>
    public void UiChangeStack(Action<int>? callback)
    {
        if (LayerStackList.Count == 0) return;
        // An opening that opens the queue again walks a copy of its own.
        var queued = _stackOpening ? new List<LayerStack>(LayerStackList) : StackOpening;
        bool outer = !_stackOpening;
        if (outer)
        {
            StackOpening.Clear();
            StackOpening.AddRange(LayerStackList);
            _stackOpening = true;
        }
        try
        {
            foreach (var s in queued)
            {
                callback?.Invoke(s.Layer);
                UiChange(s.Prefab, s.Layer, s.Phase, s.Param);
            }
        }
        finally
        {
            if (outer)
            {
                StackOpening.Clear();
                _stackOpening = false;
            }
        }
        LayerStackList.Clear();
    }

    /// <summary>
    /// Opens a screen on a layer: the screen there is torn down, the template is cloned under the layer's
    /// root, the view and then the controller are attached by class name and both mailboxes are cleared.
    /// The layer, or -1 (nothing changed) for a bad layer or a screen the catalogue has no template for.
    /// </summary>
    public int UiChange(Config.EPrefab screen, int layer, int phase, int[]? param)
    {
        layer = GetLayer(layer);
        if (!IsLayer(layer)) return -1;
        var template = ResourceCache.GetGUI(screen);
        if (template == null)
        {
            EngineLog.WarnOnce($"UI: the catalogue has no template for the screen {screen}; it is not opened");
            return -1;
        }
        var record = m_LayerInfo![layer];
        if (record.Obj != null) DestroyLayer(record);
        record.Prefab = screen;
        record.Phase = phase;
        record.Param = param;
        var ahead = TakePrepared(screen);
        var obj = ahead is { } made
            ? Place(made.Obj, made.View, made.Controller, layer, ResourceCache.GetControllerClass(screen), out var view, out var controller)
            : Make(template, layer, ResourceCache.GetViewClass(screen), ResourceCache.GetControllerClass(screen), out view, out controller);
        record.Set(screen, phase, param, obj, view, controller);
        record.MadeAhead = ahead != null;
        ClearMailboxes();
        return layer;
    }

    /// <summary>Clones a template under a layer's root and attaches its view and controller.</summary>
    private SceneObject Make(SceneObject template, int layer, string viewClass, string controllerClass,
        out ViewBase? view, out ControllerBase? controller)
    {
        var cache = ObjectUtility.Create<MapperCache>(template, Object.Scene)!;
        var obj = cache.Object;
        var root = LayerRoot(layer)!;
        root.SetActive(true);
        obj.SetParent(root, keepWorld: false);
        view = obj.AddByName(viewClass) as ViewBase;
        controller = obj.AddByName(controllerClass) as ControllerBase;
        if (view != null) view.Layer = layer;
        if (controller != null) controller.Layer = layer;
        return obj;
    }

    /// <summary>
    /// Puts a copy made ahead under a layer's root with its view and controller (a new one of the class when the copy
    /// has none).
    /// </summary>
    private SceneObject Place(SceneObject obj, ViewBase? made, ControllerBase? madeController, int layer, string controllerClass,
        out ViewBase? view, out ControllerBase? controller)
    {
        var root = LayerRoot(layer)!;
        root.SetActive(true);
        obj.SetParent(root, keepWorld: false);
        view = made;
        controller = madeController ?? obj.AddByName(controllerClass) as ControllerBase;
        if (view != null) view.Layer = layer;
        if (controller != null) controller.Layer = layer;
        return obj;
    }

    /// <summary>
    /// The screen of a record is told it goes (controller, then view) and its object destroyed, or, for a copy made ahead
    /// whose screen keeps copies for its openings, kept for the next one (<see cref="Park"/>); the record is cleared.
    /// </summary>
    private static void DestroyLayer(LayerInfo record)
    {
        if (record.Obj != null)
        {
            record.Controller?.DestroyBegin();
            if (!record.MadeAhead || m_Main is not { } d || !d.Park(record))
            {
                record.View?.DestroyBegin();
                record.Obj.Destroy();
            }
        }
        record.Clear();
    }

    /// <summary>Announces the end to one screen or (negative layer) to all; with <paramref name="disable"/> their controllers stop.</summary>
    public static void UiEndStart(int layer, bool disable)
    {
        if (m_LayerInfo == null) return;
        if (layer < 0)
        {
            foreach (var r in m_LayerInfo) EndStartOf(r, disable);
            return;
        }
        if (Info(layer) is { } one) EndStartOf(one, disable);
    }

    private static void EndStartOf(LayerInfo r, bool disable)
    {
        if (r.Controller == null) return;
        r.Controller.EndStart();
        if (disable) r.Controller.Disable = true;
    }

    /// <summary>Tears one layer down (or all, for a negative layer): roots hidden with their alpha back at 1.</summary>
    public static void EndLayer(int layer)
    {
        if (m_LayerInfo == null || m_LayerList == null) return;
        if (layer < 0)
        {
            foreach (var r in m_LayerInfo) EndRecord(r);
            for (int i = 0; i < m_LayerList.Count; i++) ResetRoot(i);
            return;
        }
        if (Info(layer) is not { } one) return;
        EndRecord(one);
        ResetRoot(layer);
    }

    private static void EndRecord(LayerInfo r)
    {
        r.Obj?.SetActive(false);
        DestroyLayer(r);
    }

    private static void ResetRoot(int layer)
    {
        var root = LayerRoot(layer);
        if (root == null) return;
        root.SetActive(false);
        if (root.GetComponent<CanvasGroup>() is { } g) g.Alpha = 1;
    }

    public static void UiDelete(int layer) => EndLayer(layer);
    public static void UiEndLayer(int layer) => EndLayer(layer);

    public static void SetResult(int result)
    {
        IsResult = true;
        Result = result;
    }

    public static void SetResponse(int response)
    {
        IsResponse = true;
        Response = response;
    }

    /// <summary>Shows or hides the screen object of a layer (a hidden one sleeps: its components get no steps).</summary>
    public static void SetLayerActive(int layer, bool active) => GetObject(layer)?.SetActive(active);
}
