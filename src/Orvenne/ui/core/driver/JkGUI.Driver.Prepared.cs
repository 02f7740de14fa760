namespace Orvenne.JkGUI;

// Screens made ahead of their opening: a screen that opens later in a scene (the battle's command bar, result screen
// and gained-items window) is copied from its template, and its view set up when that needs nothing of the opening,
// while the scene starts; its opening then takes the copy instead of making one.
public partial class Driver
{
    /// <summary>The copies made ahead, by screen: the object and its view, hidden under the holder until opened.</summary>
    private Dictionary<Config.EPrefab, (SceneObject Obj, ViewBase? View, bool Started)>? m_Prepared;
    private SceneObject? m_PreparedHolder;

    /// <summary>
    /// Makes the copy of <paramref name="screen"/> that its next opening on a layer takes. With <paramref name="start"/>
    /// the copy's parts and its view start now (the view's set-up must read nothing its opening passes, such as the
    /// layer's phase); otherwise they start when the screen opens, as a new copy would, and the view does what of its set-up
    /// needs nothing of the opening now (<see cref="ViewBase.PrepareAhead"/>). Nothing when the catalogue has
    /// no template, no driver runs or a copy is already made.
    /// </summary>
    public static void PrepareScreen(Config.EPrefab screen, bool start)
    {
        if (m_Main is not { } d || d.Object.IsDestroyed) return;
        d.m_Prepared ??= new();
        if (d.m_Prepared.ContainsKey(screen) || ResourceCache.GetGUI(screen) is not { } template) return;
        if (d.m_PreparedHolder is not { IsDestroyed: false })
        {
            d.m_PreparedHolder = d.Object.Scene.Create("Prepared", d.m_Frame ?? d.Object);
            d.m_PreparedHolder.SetActive(false);
        }
        var holder = d.m_PreparedHolder;
        var obj = ObjectUtility.Create<MapperCache>(template, d.Object.Scene)!.Object;
        obj.SetParent(holder, keepWorld: false);
        var view = obj.AddByName(ResourceCache.GetViewClass(screen)) as ViewBase;
        if (start)
        {
            // Started where no frame draws it: the holder is shown only for the start.
            holder.SetActive(true);
            d.Object.Scene.StartTree(obj);
            holder.SetActive(false);
        }
        else if (view != null && obj.GetComponent<MapperCache>() is { } cache) view.PrepareAhead(cache);
        d.m_Prepared[screen] = (obj, view, start);
    }

    /// <summary>Whether a copy of <paramref name="screen"/> made ahead waits for its opening.</summary>
    public static bool IsPrepared(Config.EPrefab screen) => m_Main?.m_Prepared?.ContainsKey(screen) ?? false;

    /// <summary>
    /// The copy of <paramref name="screen"/> made ahead, taken out of the holder (null when there is none, or when its
    /// started view no longer fits the party it was set up for: that copy goes and a new one is made).
    /// </summary>
    private (SceneObject Obj, ViewBase? View, bool Started)? TakePrepared(Config.EPrefab screen)
    {
        if (m_Prepared == null || !m_Prepared.Remove(screen, out var p)) return null;
        if (p.Obj.IsDestroyed || p.Obj.IsDestroying) return null;
        if (p.Started && p.View is { } v && !v.PreparedStillFits())
        {
            p.Obj.Destroy();
            return null;
        }
        return p;
    }
}
