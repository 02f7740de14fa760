using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.Battle;

#pragma warning disable IDE1006 // the components keep the names the effect templates give them

/// <summary>
/// The companions of one effect copy, listed once when the copy is made so that later steps need not search
/// its tree again. Lists hold the root and its active descendants; single companions are looked for on the
/// root only.
/// </summary>
public sealed class ParticleComponent : Component
{
    public SeWait? seWait;
    public List<AudioSource> audioSources = [];
    public List<Move> moves = [];
    public List<LightingWait> lightingWaits = [];
    public List<Light> lights = [];
    public List<Lighting> lighting = [];
    public ActCamRequest? actCamRequest;
    public List<SortingGroup> sortingGroups = [];
    public chr_mov? chr_mov;
    public ObjStalker? objStalker;
    public List<HitCamRequest> hitCamRequests = [];
    public star2? star2Obj;
    public star3? star3Obj;
    public star4? star4Obj;

    // The sorting group a copy made ahead without one adds at its first request (made with the copy).
    [KeptAtRefill] private SortingGroup? _group;

    protected override void OnKeptCopyMade()
    {
        if (Object.CountInTree<SortingGroup>() > 0) return;
        _group ??= new SortingGroup();
        Object.ReserveComponents(1);
        sortingGroups.EnsureCapacity(1);
    }

    /// <summary>A sorting group for a copy without one: the one made with the copy, once, or a new one.</summary>
    public SortingGroup NewGroup()
    {
        var g = _group ?? new SortingGroup();
        _group = null;
        return g;
    }

    /// <summary>The cache already on <paramref name="obj"/>, or a new one filled from its tree now.</summary>
    public static ParticleComponent GetParticleComponent(SceneObject obj)
    {
        if (obj.GetComponent<ParticleComponent>() is { } pc) return pc;
        pc = obj.AddComponent(new ParticleComponent());
        pc.SetComponent();
        return pc;
    }

    // Added to an effect's copy in play: the copy handed out again finds it filled from its tree anew.
    protected override void OnReused()
    {
        Enabled = true;
        SetComponent();
    }

    /// <summary>Fills every field from the object tree as it is now.</summary>
    public void SetComponent()
    {
        var root = Object;
        seWait = root.GetComponent<SeWait>();
        root.GetComponentsInChildren(audioSources);
        root.GetComponentsInChildren(moves);
        root.GetComponentsInChildren(lightingWaits);
        root.GetComponentsInChildren(lights);
        root.GetComponentsInChildren(lighting);
        actCamRequest = root.GetComponent<ActCamRequest>();
        root.GetComponentsInChildren(sortingGroups);
        chr_mov = root.GetComponent<chr_mov>();
        objStalker = root.GetComponent<ObjStalker>();
        root.GetComponentsInChildren(hitCamRequests);
        star2Obj = root.GetComponent<star2>();
        star3Obj = root.GetComponent<star3>();
        star4Obj = root.GetComponent<star4>();
    }
}
