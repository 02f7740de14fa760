using Orvenne.Engine.Graphics3D;

namespace Orvenne.Battle;

#pragma warning disable IDE1006 // the fields keep the names the animator controllers give them

/// <summary>What an animator state does with an effect on a bone when it is entered.</summary>
public enum AnimatorParticleCreaterType
{
    Create = 0,
    Delete = 1,
    On = 2,
    Off = 3,
}

/// <summary>One parameter write of a list: the parameter, its kind (1 float, 3 int, 4 bool, 9 trigger) and the value.</summary>
public sealed class ChangeData
{
    public string ParameterName = "";
    public AnimatorParameterType type = AnimatorParameterType.Float;
    public float value;
}

/// <summary>
/// The effect side of the state behaviours: finding a model's bones and an effect on a bone, and making one copy of
/// an effect template on a bone with its layer, sorting updater and sound volume.
/// </summary>
public static class AnimatorEffects
{
    /// <summary>The first object of <paramref name="root"/>'s tree (itself first, inactive ones included) with that name.</summary>
    public static SceneObject? FindBone(SceneObject root, string name)
    {
        if (root.Name == name) return root;
        var kids = root.Children;
        for (int i = 0; i < kids.Count; i++)
            if (FindBone(kids[i], name) is { } hit) return hit;
        return null;
    }

    /// <summary>Every object of the tree, the root first, in depth-first order (inactive ones included).</summary>
    public static void Walk(SceneObject root, List<SceneObject> into)
    {
        into.Add(root);
        var kids = root.Children;
        for (int i = 0; i < kids.Count; i++) Walk(kids[i], into);
    }

    /// <summary>
    /// The effect of that name on the bone: the first particle system in the bone's tree (inactive ones included)
    /// whose object has the name; else a child of the bone with that name (a copy whose root holds no particle
    /// system is still found, so a second Create does not make a second copy).
    /// </summary>
    public static SceneObject? GetParticle(SceneObject bone, string name)
    {
        if (WithSystem(bone, name) is { } hit) return hit;
        var kids = bone.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i] is { IsDestroyed: false } c && c.Name == name) return c;
        return null;
    }

    // The first object of the tree in depth-first order (a gone one and its tree skipped) with that name and a particle
    // system: the object of the first such system in the tree's order of components.
    private static SceneObject? WithSystem(SceneObject o, string name)
    {
        if (o.IsDestroyed) return null;
        if (o.Name == name && o.GetComponent<Orvenne.Engine.Effects.ParticleSystem>() != null) return o;
        var kids = o.Children;
        for (int i = 0; i < kids.Count; i++)
            if (WithSystem(kids[i], name) is { } hit) return hit;
        return null;
    }

    /// <summary>
    /// The animators of a model, for the state behaviours that write their parameters (a write enters no state, so
    /// no other behaviour runs while one fills it): one list for all of them, where each behaviour of each model's
    /// controller made its own at its first entry.
    /// </summary>
    internal static List<Animator> Animators => _animators ??= [];

    [ThreadStatic] private static List<Animator>? _animators;

    /// <summary>The sound volume of an effect a model's state makes: the effect-volume option x 24 / 50 / 100.</summary>
    public static float Volume(int effectVolumeOption) => effectVolumeOption * 24 / 50f / 100f;

    /// <summary>Carries out one action on the bone for the template.</summary>
    public static void Act(AnimatorParticleCreaterType type, SceneObject bone, SceneObject? template, bool topCameraUse)
    {
        if (template == null) return;
        var found = GetParticle(bone, template.Name);
        switch (type)
        {
            case AnimatorParticleCreaterType.Create:
                if (found == null) Create(bone, template, topCameraUse);
                break;
            case AnimatorParticleCreaterType.Delete:
                found?.Destroy();
                break;
            case AnimatorParticleCreaterType.On:
                found?.SetActive(true);
                break;
            case AnimatorParticleCreaterType.Off:
                found?.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Gives a motion's effect template what each of its copies takes on a bone, the sorting updater and the list of its
    /// companions, so that a copy made ahead (a battle's start) holds them from its making and its first showing adds
    /// none. A numbered effect's template (it lists its companions already, and its requests' copies must stay without an
    /// updater) is left as it is.
    /// </summary>
    public static void PrepareTemplate(SceneObject template)
    {
        if (template.GetComponent(UpdaterName) != null || template.GetComponent<ParticleComponent>() != null) return;
        AddUpdater(template);
        ParticleComponent.GetParticleComponent(template);
    }

    private const string UpdaterName = nameof(SortingGroupUpdater);

    private static void AddUpdater(SceneObject o)
    {
        if (o.GetComponent(UpdaterName) == null && ComponentFactories.Create(UpdaterName) is { } updater) o.AddComponent(updater);
    }

    // In a battle the copy comes from the battle's effect copies (kept again when its state takes it off), else it is new.
    private static void Create(SceneObject bone, SceneObject template, bool topCameraUse)
    {
        var battle = EffectCore.Of(bone.Scene);
        var copy = battle?.particleReqObj.Scene == bone.Scene
            ? battle.particleReqObj.Copies.Take(template, bone.Scene, bone)
            : Templates.Instantiate(template, bone);
        copy.Name = template.Name;
        copy.SetLayerRecursively(topCameraUse ? 2 : 1);
        AddUpdater(copy);
        var cache = ParticleComponent.GetParticleComponent(copy);
        float v = Volume(battle?.app.sys_save[SysSave.EffectVolume] ?? 0);
        if (cache.seWait is { } se)
        {
            se.set_vol = v;
            se.plyspd = battle != null ? EffectComponent.SpeedOf(battle.ply_speed) : 1f;
            se.pro_wait = battle?.req_efe_delay ?? 0f;
        }
        else
        {
            foreach (var a in cache.audioSources) a.Volume = v;
        }
    }

    /// <summary>Applies one parameter write to an animator by its kind (int truncated toward zero, bool when not 0).</summary>
    public static void Apply(Animator a, ChangeData d)
    {
        int hash = Animator.StringToHash(d.ParameterName);
        switch (d.type)
        {
            case AnimatorParameterType.Float: a.SetFloat(hash, d.value); break;
            case AnimatorParameterType.Int: a.SetInteger(hash, (int)MathF.Truncate(d.value)); break;
            case AnimatorParameterType.Bool: a.SetBool(hash, d.value != 0); break;
            case AnimatorParameterType.Trigger: a.SetTrigger(hash); break;
        }
    }
}

/// <summary>Makes, removes, shows or hides one effect on a named bone of the model when its state is entered.</summary>
public sealed class AnimatorParticleCreater : StateMachineBehaviour
{
    public string boneName = "";
    public SceneObject? particle;
    public AnimatorParticleCreaterType type;
    public bool topCameraUse;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!animator.IsAttached || AnimatorEffects.FindBone(animator.Object, boneName) is not { } bone) return;
        AnimatorEffects.Act(type, bone, particle, topCameraUse);
    }

    public SceneObject? GetParticle(SceneObject bone) => particle == null ? null : AnimatorEffects.GetParticle(bone, particle.Name);
}

/// <summary>An effect template for the bones of one name (of <see cref="AnimatorMultipleParticleCreater"/>).</summary>
public sealed class SettingData
{
    public string boneName = "";
    public SceneObject? particle;
}

/// <summary>The same for a list of bones and templates: every object of the model whose name a record gives.</summary>
public sealed class AnimatorMultipleParticleCreater : StateMachineBehaviour
{
    public List<SettingData> particle = [];
    public AnimatorParticleCreaterType type;
    public bool topCameraUse;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!animator.IsAttached) return;
        // The tree as it stands on entering (a copy made on a bone is not walked), in a list of its own.
        var all = _all;
        AnimatorEffects.Walk(animator.Object, all);
        try
        {
            foreach (var t in all)
                foreach (var r in particle)
                    if (r.boneName == t.Name && !t.IsDestroyed) AnimatorEffects.Act(type, t, r.particle, topCameraUse);
        }
        finally
        {
            all.Clear();
        }
    }

    private readonly List<SceneObject> _all = [];

    public SceneObject? GetParticle(SceneObject bone, string name) => AnimatorEffects.GetParticle(bone, name);
}

/// <summary>Writes a list of parameters into every active animator of the model when its state is entered.</summary>
public sealed class AnimatorParametersChanger : StateMachineBehaviour
{
    public List<ChangeData> data = [new()];

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!animator.IsAttached) return;
        var all = AnimatorEffects.Animators;
        animator.Object.GetComponentsInChildren(all);
        try
        {
            foreach (var a in all)
                foreach (var d in data) AnimatorEffects.Apply(a, d);
        }
        finally
        {
            all.Clear();
        }
    }
}

/// <summary>Copies one parameter into another (float, int or bool; never a trigger) in every active animator of the model.</summary>
public sealed class AnimatorParametersCopy : StateMachineBehaviour
{
    public string copyTargetName = "";
    public string copyDataBoneName = "";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!animator.IsAttached) return;
        int from = Animator.StringToHash(copyDataBoneName), to = Animator.StringToHash(copyTargetName);
        var all = AnimatorEffects.Animators;
        animator.Object.GetComponentsInChildren(all);
        try
        {
            foreach (var a in all) Copy(a, from, to);
        }
        finally
        {
            all.Clear();
        }
    }

    private void Copy(Animator a, int from, int to)
    {
        var parameters = a.Parameters;
        for (int i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            if (p.Name != copyTargetName) continue;
            switch (p.Type)
            {
                case AnimatorParameterType.Float: a.SetFloat(to, a.GetFloat(from)); break;
                case AnimatorParameterType.Int: a.SetInteger(to, a.GetInteger(from)); break;
                case AnimatorParameterType.Bool: a.SetBool(to, a.GetBool(from)); break;
            }
        }
    }
}

/// <summary>Applies a fixed parameter list to an animator when the object starts (and on <see cref="Init"/>).</summary>
public sealed class AnimatorParametersSetter : Component
{
    public Animator? animator;
    public List<ChangeData>? data = [new()];

    protected override void Start() => Init();

    public void Init()
    {
        if (animator == null || data == null) return;
        foreach (var d in data) AnimatorEffects.Apply(animator, d);
    }
}

/// <summary>
/// Keeps a model's animator in step: binds to the first active animator of its tree on its first frame (enabled,
/// rebound, "Speed" 1), then writes the current state's progress on layer 0 into "time" whenever it changed.
/// </summary>
public sealed class AnimatorUpdate : Component
{
    public Animator? Animator;
    public float setTime;

    private static readonly int TimeHash = Animator.StringToHash("time"), SpeedHash = Animator.StringToHash("Speed");

    protected override void Start()
    {
        Animator = null;
        setTime = 0;
    }

    protected override void Update()
    {
        if (Animator == null)
        {
            Animator = Object.GetComponentInChildren<Animator>();
            if (Animator == null) return;
            Animator.Enabled = true;
            Animator.Rebind();
            if (Animator.HasParameter(SpeedHash)) Animator.SetFloat(SpeedHash, 1f);
            return;
        }
        if (!Animator.IsInitialized) Animator.Rebind();
        float t = Animator.GetCurrentStateInfo(0).NormalizedTime;
        if (t != setTime)
        {
            Animator.SetFloat(TimeHash, t);
            setTime = t;
        }
    }
}
