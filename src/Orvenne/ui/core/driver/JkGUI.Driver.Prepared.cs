namespace Orvenne.JkGUI;

// Screens made ahead of their opening: a screen that opens later in a scene (the battle's command bar, result screen
// and gained-items window, its skill and item lists) is copied from its template, and its view set up when that needs
// nothing of the opening, while the scene starts; its opening then takes a copy instead of making one. A screen that
// opens more than once in the scene (a list each member opens) can have several copies made, one for each opening, and a
// copy of a screen that can be kept goes back among them at its close, for the next opening (any number of them).
public partial class Driver
{
    /// <summary>
    /// The copies made ahead, by screen: each object with its view and controller, hidden under the holder until opened (the
    /// controller starts when its screen opens, as on a new copy).
    /// </summary>
    private Dictionary<Config.EPrefab, List<Prepared>>? m_Prepared;

    private readonly record struct Prepared(SceneObject Obj, ViewBase? View, bool Started, ControllerBase? Controller);
    private SceneObject? m_PreparedHolder;

    /// <summary>
    /// Makes the copy of <paramref name="screen"/> that its next opening on a layer takes. With <paramref name="start"/>
    /// the copy's parts and its view start now (the view's set-up must read nothing its opening passes, such as the
    /// layer's phase); otherwise they start when the screen opens, as a new copy would, and the view does what of its set-up
    /// needs nothing of the opening now (<see cref="ViewBase.PrepareAhead"/>). Copies are made until
    /// <paramref name="count"/> wait for openings. Nothing when the catalogue has no template or no driver runs.
    /// </summary>
    public static void PrepareScreen(Config.EPrefab screen, bool start, int count = 1)
    {
        if (m_Main is not { } d || d.Object.IsDestroyed) return;
        d.m_Prepared ??= new();
        if (!d.m_Prepared.TryGetValue(screen, out var made)) d.m_Prepared[screen] = made = new();
        made.RemoveAll(static p => p.Obj.IsDestroyed);
        while (made.Count < count && d.PrepareOne(screen, start) is { } copy) made.Add(copy);
    }

    private Prepared? PrepareOne(Config.EPrefab screen, bool start)
    {
        if (ResourceCache.GetGUI(screen) is not { } template) return null;
        var holder = Holder();
        var obj = ObjectUtility.Create<MapperCache>(template, Object.Scene)!.Object;
        obj.SetParent(holder, keepWorld: false);
        var view = obj.AddByName(ResourceCache.GetViewClass(screen)) as ViewBase;
        if (start)
        {
            // Started where no frame draws it: the holder is shown only for the start.
            holder.SetActive(true);
            Object.Scene.StartTree(obj);
            holder.SetActive(false);
        }
        else if (view != null && obj.GetComponent<MapperCache>() is { } cache) view.PrepareAhead(cache);
        // The copy's own captions are rendered now: no frame lays them out before the opening's.
        Label.PrepareOwnSizes(obj);
        // Added after the start, so that it too starts at the opening.
        var controller = obj.AddByName(ResourceCache.GetControllerClass(screen)) as ControllerBase;
        return new Prepared(obj, view, start, controller);
    }

    /// <summary>The dialogs' copies made ahead, by dialog (<see cref="PrepareDialog"/>).</summary>
    private Dictionary<Config.EDialog, List<Prepared>>? m_PreparedDialogs;

    /// <summary>
    /// Makes a copy of <paramref name="dialog"/> that its next opening takes (not started: its view and controller start at
    /// the opening, with the texts the opening gives, as a new copy's). A dialog that can be kept goes back among the copies
    /// at its close, so a scene that shows it again and again (a battle's refusals) makes it once. The view lays out
    /// <paramref name="texts"/> now, those the scene's openings may show (on a copy made before too). Nothing when the
    /// catalogue has no template or no driver runs.
    /// </summary>
    public static void PrepareDialog(Config.EDialog dialog, IReadOnlyList<string>? texts = null)
    {
        if (m_Main is not { } d || d.Object.IsDestroyed || ResourceCache.GetDialog(dialog) is not { } template) return;
        d.m_PreparedDialogs ??= new();
        if (!d.m_PreparedDialogs.TryGetValue(dialog, out var made)) d.m_PreparedDialogs[dialog] = made = new();
        made.RemoveAll(static p => p.Obj.IsDestroyed);
        if (made.Count > 0)
        {
            if (texts != null) made[0].View?.Rehearse(texts);
            return;
        }
        var obj = ObjectUtility.Create<MapperCache>(template, d.Object.Scene)!.Object;
        obj.SetParent(d.Holder(), keepWorld: false);
        var view = obj.AddByName(ResourceCache.GetViewClass(dialog)) as ViewBase;
        var controller = obj.AddByName(ResourceCache.GetControllerClass(dialog)) as ControllerBase;
        if (view != null && obj.GetComponent<MapperCache>() is { } cache) view.PrepareAhead(cache);
        controller?.PrepareAhead(view);
        if (texts != null) view?.Rehearse(texts);
        made.Add(new Prepared(obj, view, false, controller));
    }

    /// <summary>Whether a copy of <paramref name="dialog"/> made ahead waits for its opening.</summary>
    public static bool IsPrepared(Config.EDialog dialog) =>
        m_Main?.m_PreparedDialogs is { } p && p.TryGetValue(dialog, out var made) && made.Count > 0;

    /// <summary>Lets the copies of <paramref name="dialog"/> made ahead go; a copy open now is destroyed at its close.</summary>
    public static void DropPrepared(Config.EDialog dialog)
    {
        if (m_Main?.m_PreparedDialogs is not { } p || !p.TryGetValue(dialog, out var made)) return;
        for (int i = 0; i < made.Count; i++)
            if (!made[i].Obj.IsDestroyed) made[i].Obj.Destroy();
        made.Clear();
        p.Remove(dialog);
    }

    private Prepared? TakePreparedDialog(Config.EDialog dialog)
    {
        if (m_PreparedDialogs == null || !m_PreparedDialogs.TryGetValue(dialog, out var made) || made.Count == 0) return null;
        var p = made[^1];
        made.RemoveAt(made.Count - 1);
        return p.Obj.IsDestroyed || p.Obj.IsDestroying ? null : p;
    }

    private SceneObject Holder()
    {
        if (m_PreparedHolder is not { IsDestroyed: false })
        {
            m_PreparedHolder = Object.Scene.Create("Prepared", m_Frame ?? Object);
            m_PreparedHolder.SetActive(false);
        }
        return m_PreparedHolder;
    }

    /// <summary>Whether a copy of <paramref name="screen"/> made ahead waits for its opening.</summary>
    public static bool IsPrepared(Config.EPrefab screen) => PreparedCount(screen) > 0;

    /// <summary>How many copies of <paramref name="screen"/> made ahead wait for their openings.</summary>
    public static int PreparedCount(Config.EPrefab screen) =>
        m_Main?.m_Prepared is { } p && p.TryGetValue(screen, out var made) ? made.Count : 0;

    /// <summary>
    /// Lets the copies of <paramref name="screen"/> made ahead go (a scene that made them for its own openings ends); the
    /// copies open now are destroyed at their close.
    /// </summary>
    public static void DropPrepared(Config.EPrefab screen)
    {
        if (m_Main?.m_Prepared is not { } p || !p.TryGetValue(screen, out var made)) return;
        for (int i = 0; i < made.Count; i++)
            if (!made[i].Obj.IsDestroyed) made[i].Obj.Destroy();
        made.Clear();
        p.Remove(screen);
    }

    /// <summary>
    /// Keeps the closing copy made ahead of a record's screen for the next opening: its view and controller let go of what
    /// the opening set up and stand as when the copy was made (<see cref="ViewBase.Park"/>, <see cref="ControllerBase.Park"/>),
    /// the object goes back under the holder as it was made, and its parts start again at the next opening, as a new
    /// copy's do. It waits behind the copies never opened. False (nothing changed) when the screen keeps no copies (its
    /// copies were let go) or its view or controller cannot be kept.
    /// </summary>
    private bool Park(LayerInfo r)
    {
        bool dialog = r.Prefab == Config.EPrefab.None;
        List<Prepared>? made = null;
        bool kept = dialog
            ? m_PreparedDialogs != null && m_PreparedDialogs.TryGetValue(r.Dialog, out made)
            : m_Prepared != null && m_Prepared.TryGetValue(r.Prefab, out made);
        if (!kept || made == null
            || r.Obj is not { IsDestroyed: false, IsDestroying: false } obj || r.View is not { Reusable: true } view
            || r.Controller is not { Reusable: true } controller || m_PreparedHolder is not { IsDestroyed: false } holder
            || (dialog ? ResourceCache.GetDialog(r.Dialog) : ResourceCache.GetGUI(r.Prefab)) is not { } template) return false;
        view.Park();
        controller.Park();
        obj.SetParent(holder, keepWorld: false);
        obj.SetActive(template.ActiveSelf);
        RestartTree(obj, view, controller);
        made.Insert(0, new Prepared(obj, view, false, controller));
        return true;
    }

    // Every part of the tree starts again at the next opening in the order a new copy's parts start: the template's parts
    // in tree order, then the view, then the controller.
    private static void RestartTree(SceneObject root, ViewBase view, ControllerBase controller)
    {
        RestartParts(root, view, controller);
        root.Scene.Restart(view);
        root.Scene.Restart(controller);
    }

    private static void RestartParts(SceneObject o, ViewBase view, ControllerBase controller)
    {
        var parts = o.Components;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i] != view && parts[i] != controller) o.Scene.Restart(parts[i]);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) RestartParts(children[i], view, controller);
    }

    /// <summary>
    /// The copy of <paramref name="screen"/> made ahead, taken out of the holder (null when there is none, or when its
    /// started view no longer fits the party it was set up for: that copy goes and a new one is made).
    /// </summary>
    private Prepared? TakePrepared(Config.EPrefab screen)
    {
        if (m_Prepared == null || !m_Prepared.TryGetValue(screen, out var made) || made.Count == 0) return null;
        var p = made[^1];
        made.RemoveAt(made.Count - 1);
        if (p.Obj.IsDestroyed || p.Obj.IsDestroying) return null;
        if (p.Started && p.View is { } v && !v.PreparedStillFits())
        {
            p.Obj.Destroy();
            return null;
        }
        return p;
    }
}
