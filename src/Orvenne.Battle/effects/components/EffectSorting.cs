using Orvenne.Engine.Graphics3D;

namespace Orvenne.Battle;

#pragma warning disable IDE1006 // the components keep the names the effect templates give them

/// <summary>Re-sorts a moving effect's groups into the depth band of its current z, after every frame's updates.</summary>
public sealed class SortEffect : EffectComponent
{
    public List<SortingGroup> group = [];

    protected override void Start()
    {
        group = Object.GetComponent<ParticleComponent>()?.sortingGroups ?? [];
    }

    /// <summary>The band of depth <paramref name="z"/>: the first border it lies before, the top band past the last.</summary>
    public static int Band(float z)
    {
        var names = GDAT.sortLayerNameTbl;
        int c = names.Length - 1;
        float border = GDAT.sortingLineData[0], spacing = GDAT.sortingLineData[1];
        for (int i = 0; i < c; i++)
            if (z < border + spacing * i) return i;
        return c;
    }

    protected override void LateUpdate()
    {
        if (group.Count == 0) return;
        var names = GDAT.sortLayerNameTbl;
        int c = names.Length - 1;
        int band = Band(Object.Transform.Position.Z);
        foreach (var g in group)
        {
            int o = g.SortingOrder;
            g.SortingLayerName = names[o >= 100 ? c : o < 0 ? Math.Max(band - 1, 0) : band];
        }
    }
}

/// <summary>Draws an effect attached to a model in the model's sorting layer, its own order added to the model's.</summary>
public sealed class SortingGroupUpdater : EffectComponent
{
    public SortingGroup? parent, group;
    public int defaultSortingOrder;

    protected override void Start()
    {
        parent = Object.Root.GetComponentInChildren<SortingGroup>(true);
        if (parent == null) return;
        group = Object.GetComponent<SortingGroup>() ?? Object.AddComponent(new SortingGroup());
        if (ReferenceEquals(parent, group))
        {
            // The effect's own group is the first of the tree: there is no model group to follow.
            parent = null;
            return;
        }
        defaultSortingOrder = group.SortingOrder;
    }

    protected override void Update()
    {
        if (parent == null || group == null) return;
        group.SortingLayerName = parent.SortingLayerName;
        group.SortingOrder = parent.SortingOrder + defaultSortingOrder;
    }
}
