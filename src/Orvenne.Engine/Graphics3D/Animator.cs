using System.Numerics;
using System.Text.Json;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Graphics3D;

/// <summary>
/// Plays a model's clips through a controller's state machine, once per frame in the scene's animation step
/// (after the routines, before LateUpdate). The posed nodes are the instance's own scene objects, so any
/// component reads a bone's world position in LateUpdate. Without a controller a clip can be played by name.
/// </summary>
public sealed class Animator : Component, IFrameAnimated
{
    /// <summary>The controller (shared); null: clips only, through <see cref="PlayClip"/>.</summary>
    public AnimatorController? Controller;
    /// <summary>The model's clips (shared), looked up by the states' clip names.</summary>
    public AnimationClip[] Clips = [];
    /// <summary>The model's nodes by index (the instance's transforms).</summary>
    public Transform?[] Nodes = [];
    public float Speed = 1f;
    /// <summary>Animate even when nothing of the model is drawn (kept; the animator always animates while active).</summary>
    public bool AlwaysAnimate;

    // The bind (its arrays, what it bound) is the copy's own: a copy taken back keeps it through its refill and binds
    // in place when it wakes again, as a copy made ahead does at its first waking.
    [KeptAtRefill] private float[] _values = [];
    [KeptAtRefill] private bool[] _triggers = [];
    [KeptAtRefill] private LayerState[] _layers = [];
    [KeptAtRefill] private AnimationClip?[][] _stateClips = [];
    [KeptAtRefill] private StateMachineBehaviour[][][] _behaviours = [];
    [KeptAtRefill] private Transform[] _bound = [];
    [KeptAtRefill] private Vector3[] _restPos = [], _fadePos = [];
    [KeptAtRefill] private Quaternion[] _restRot = [], _fadeRot = [];
    [KeptAtRefill] private Vector3[] _restScale = [], _fadeScale = [];
    private readonly List<SwitchNode> _switches = new();
    private AnimationClip? _directClip;
    private float _directTime;
    private bool _directLoop;
    [KeptAtRefill] private bool _bound0;
    // What the last bind bound (a bind of the same again refills its arrays in place) and whether a state has behaviours
    // (those are made anew at each bind).
    [KeptAtRefill] private AnimatorController? _boundController;
    [KeptAtRefill] private AnimationClip[]? _boundClips;
    [KeptAtRefill] private Transform?[]? _boundNodes;
    [KeptAtRefill] private bool _boundBehaviours;

    private struct LayerState
    {
        public int State;
        public float Time;
        public float PrevNormalized;
        public int FadeFrom;
        public float FadeFromTime;
        public float FadeDuration;
        public float FadeElapsed;
        public bool Entered;
    }

    /// <summary>The animator has bound its controller and nodes.</summary>
    public bool IsInitialized => _bound0;
    public int LayerCount => _layers.Length;

    protected override void Awake()
    {
        Rebind();
        Scene.AddAnimated(this);
    }

    protected override void OnDestroy() => Scene.RemoveAnimated(this);

    protected internal override void OnCloned(Ui.CloneMap map)
    {
        // A copy made ahead was bound when it was made, and a copy taken back keeps the bind of its last play: handed
        // out, it keeps that bind with its parameters back at their defaults, as a new bind sets them.
        if (_bound0 && CopyPool.Reviving == map && SameBind())
        {
            var c = Controller;
            for (int i = 0; i < _values.Length && c != null && i < c.Parameters.Length; i++) _values[i] = c.Parameters[i].Default;
            return;
        }
        _bound0 = false;
        _layers = [];
        _values = [];
        _triggers = [];
        _behaviours = [];
        _bound = [];
        _switches.Clear();
        _directClip = null;
    }

    // A copy made ahead binds now, so that its waking and its first step make nothing.
    protected internal override void OnKeptCopyMade() => Rebind();

    private bool SameBind() =>
        ReferenceEquals(Controller, _boundController) && ReferenceEquals(Clips, _boundClips) && ReferenceEquals(Nodes, _boundNodes);

    /// <summary>Binds again: rest pose back, every layer in its default state, behaviours made, triggers reset (other parameters keep).</summary>
    public void Rebind()
    {
        var c = Controller;
        int np = c?.Parameters.Length ?? 0;
        if (_values.Length != np)
        {
            _values = new float[np];
            for (int i = 0; i < np; i++) _values[i] = c!.Parameters[i].Default;
        }
        if (_bound0 && !_boundBehaviours && SameBind() && _triggers.Length == np)
        {
            RebindInPlace();
            return;
        }
        _triggers = new bool[np];
        var bound = new HashSet<Transform>();
        foreach (var clip in Clips)
            foreach (var ch in clip.Channels)
                if ((uint)ch.Node < (uint)Nodes.Length && Nodes[ch.Node] is { } t) bound.Add(t);
        if (_bound.Length > 0) RestorePose();
        _bound = bound.ToArray();
        _restPos = _bound.Select(t => t.LocalPosition).ToArray();
        _restRot = _bound.Select(t => t.LocalRotation).ToArray();
        _restScale = _bound.Select(t => t.LocalScale).ToArray();
        _fadePos = new Vector3[_bound.Length];
        _fadeRot = new Quaternion[_bound.Length];
        _fadeScale = new Vector3[_bound.Length];
        int nl = c?.Layers.Length ?? 0;
        _layers = new LayerState[nl];
        _stateClips = new AnimationClip?[nl][];
        _behaviours = new StateMachineBehaviour[nl][][];
        for (int l = 0; l < nl; l++)
        {
            var layer = c!.Layers[l];
            _layers[l] = new LayerState { State = layer.DefaultState, FadeFrom = -1 };
            _stateClips[l] = layer.States.Select(s => FindClip(s.Clip)).ToArray();
            _behaviours[l] = layer.States.Select(s => MakeBehaviours(s)).ToArray();
        }
        _switches.Clear();
        if (IsAttached) Object.GetComponentsInChildren(_switches, includeInactive: true);
        (_boundController, _boundClips, _boundNodes) = (c, Clips, Nodes);
        _boundBehaviours = false;
        foreach (var layer in _behaviours)
            foreach (var state in layer)
                _boundBehaviours |= state.Length > 0;
        _bound0 = true;
    }

    // The bind of the same controller, clips and nodes again, into the arrays of the last one: the same nodes bound, their
    // rest pose read again once it is put back, every layer in its default state, no fade, the triggers reset.
    private void RebindInPlace()
    {
        Array.Clear(_triggers);
        if (_bound.Length > 0) RestorePose();
        for (int i = 0; i < _bound.Length; i++)
        {
            _restPos[i] = _bound[i].LocalPosition;
            _restRot[i] = _bound[i].LocalRotation;
            _restScale[i] = _bound[i].LocalScale;
        }
        Array.Clear(_fadePos);
        Array.Clear(_fadeRot);
        Array.Clear(_fadeScale);
        for (int l = 0; l < _layers.Length; l++) _layers[l] = new LayerState { State = Controller!.Layers[l].DefaultState, FadeFrom = -1 };
        _switches.Clear();
        if (IsAttached) Object.GetComponentsInChildren(_switches, includeInactive: true);
        _bound0 = true;
    }

    /// <summary>
    /// The state behaviours of kind <typeparamref name="T"/> of every layer's states, added to <paramref name="into"/>;
    /// none while the animator is not yet bound.
    /// </summary>
    public void GetStateBehaviours<T>(List<T> into) where T : class
    {
        if (!_bound0) return;
        foreach (var layer in _behaviours)
            foreach (var state in layer)
                foreach (var b in state)
                    if (b is T t) into.Add(t);
    }

    private AnimationClip? FindClip(string? name)
    {
        if (name == null) return null;
        foreach (var clip in Clips)
            if (clip.Name == name) return clip;
        EngineLog.WarnOnce($"animator of '{(IsAttached ? Object.Name : "?")}': clip '{name}' is missing; its state holds the pose");
        return null;
    }

    private StateMachineBehaviour[] MakeBehaviours(AnimatorState s)
    {
        if (s.Behaviours.Length == 0) return [];
        var list = new List<StateMachineBehaviour>();
        foreach (var d in s.Behaviours)
        {
            var b = StateBehaviours.Create(d.ClassName);
            if (b == null)
            {
                EngineLog.WarnOnce($"no state behaviour class named '{d.ClassName}': skipped");
                continue;
            }
            try
            {
                using var doc = JsonDocument.Parse(d.FieldsJson);
                ComponentFields.Apply(b, doc.RootElement, $"state '{s.Name}'");
            }
            catch (JsonException e)
            {
                EngineLog.WarnOnce($"state '{s.Name}': fields of {d.ClassName} are damaged: {e.Message}");
            }
            list.Add(b);
        }
        return list.ToArray();
    }

    private void RestorePose()
    {
        for (int i = 0; i < _bound.Length; i++) _bound[i].SetLocal(_restPos[i], _restRot[i], _restScale[i]);
    }

    // ---- parameters ----

    public static int StringToHash(string name) => AnimatorController.StringToHash(name);

    private int Index(int hash) => Controller?.ParameterIndex(hash) ?? -1;

    public bool HasParameter(int hash) => Index(hash) >= 0;
    public bool HasParameter(string name) => HasParameter(StringToHash(name));
    public IReadOnlyList<AnimatorParameter> Parameters => Controller?.Parameters ?? [];

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);
    public void SetFloat(int hash, float value) => Set(hash, value, AnimatorParameterType.Float);
    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public float GetFloat(int hash) { int i = Index(hash); return i >= 0 && i < _values.Length ? _values[i] : 0; }

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);
    public void SetInteger(int hash, int value) => Set(hash, value, AnimatorParameterType.Int);
    public int GetInteger(string name) => GetInteger(StringToHash(name));
    public int GetInteger(int hash) => (int)GetFloat(hash);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);
    public void SetBool(int hash, bool value) => Set(hash, value ? 1 : 0, AnimatorParameterType.Bool);
    public bool GetBool(string name) => GetBool(StringToHash(name));
    public bool GetBool(int hash) => GetFloat(hash) != 0;

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    public void SetTrigger(int hash)
    {
        int i = Index(hash);
        if (i < 0 || i >= _triggers.Length) { Missing(hash); return; }
        _triggers[i] = true;
    }

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));
    public void ResetTrigger(int hash)
    {
        int i = Index(hash);
        if (i >= 0 && i < _triggers.Length) _triggers[i] = false;
    }

    public bool IsTriggerSet(int hash) { int i = Index(hash); return i >= 0 && i < _triggers.Length && _triggers[i]; }

    private void Set(int hash, float value, AnimatorParameterType type)
    {
        int i = Index(hash);
        if (i < 0 || i >= _values.Length) { Missing(hash); return; }
        _values[i] = Controller!.Parameters[i].Type == AnimatorParameterType.Int ? MathF.Truncate(value) : value;
    }

    private void Missing(int hash) =>
        EngineLog.WarnOnce($"animator of '{(IsAttached ? Object.Name : "?")}' ({Controller?.Name ?? "no controller"}) has no parameter of hash {hash}");

    // ---- playing ----

    /// <summary>
    /// Starts a state on a layer (-1: every layer) at a normalised time; <paramref name="stateHash"/> 0 restarts
    /// each layer's current state. A negative time keeps the state's current progress.
    /// </summary>
    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        var c = Controller;
        if (c == null) return;
        for (int l = 0; l < _layers.Length; l++)
        {
            if (layer >= 0 && l != layer) continue;
            ref var ls = ref _layers[l];
            int target = ls.State;
            if (stateHash != 0)
            {
                target = StateOf(c.Layers[l].States, stateHash);
                if (target < 0) continue;
            }
            float len = LengthOf(l, target);
            float t = float.IsNegativeInfinity(normalizedTime) ? (target == ls.State ? ls.Time : 0) : normalizedTime * len;
            ls.State = target;
            ls.Time = t;
            ls.PrevNormalized = len > 0 ? t / len : 0;
            ls.FadeFrom = -1;
            Enter(l);
        }
    }

    // The index of the state of that hash, -1 when none (a loop: a look-up closing over the hash would be made at every
    // play, whatever the hash).
    private static int StateOf(AnimatorState[] states, int hash)
    {
        for (int i = 0; i < states.Length; i++)
            if (states[i].Hash == hash) return i;
        return -1;
    }

    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime);

    /// <summary>Plays a clip by name without the state machine (a controller, when set, is left out until <see cref="Play(int,int,float)"/>).</summary>
    public bool PlayClip(string clipName, bool loop = true, float time = 0)
    {
        foreach (var clip in Clips)
            if (clip.Name == clipName)
            {
                _directClip = clip;
                _directTime = time;
                _directLoop = loop;
                return true;
            }
        return false;
    }

    /// <summary>The state a layer is in, with its progress (1 = one run of its clip).</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        var c = Controller;
        if (c == null || (uint)layer >= (uint)_layers.Length) return default;
        var ls = _layers[layer];
        var s = c.Layers[layer].States[ls.State];
        float len = LengthOf(layer, ls.State);
        return new AnimatorStateInfo(s.Hash, s.Name, len > 0 ? ls.Time / len : 0, len, s.Speed, s.Loop);
    }

    /// <summary>The layer is cross-fading from one state into another.</summary>
    public bool IsInTransition(int layer) => (uint)layer < (uint)_layers.Length && _layers[layer].FadeFrom >= 0;

    private float LengthOf(int layer, int state)
    {
        var clip = _stateClips[layer][state];
        return clip != null && clip.Length > 0 ? clip.Length : 1f;
    }

    private float SpeedOf(int layer, int state)
    {
        var s = Controller!.Layers[layer].States[state];
        float v = s.Speed;
        if (s.SpeedParameter >= 0 && s.SpeedParameter < _values.Length) v *= _values[s.SpeedParameter];
        return v * Speed;
    }

    void IFrameAnimated.Animate(float deltaTime)
    {
        if (!Enabled || IsDestroyed || !Object.ActiveInHierarchy) return;
        Step(deltaTime);
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds and poses the nodes (0: poses the current time).</summary>
    public void Step(float deltaTime)
    {
        if (!_bound0) Rebind();
        if (float.IsNaN(deltaTime) || float.IsInfinity(deltaTime)) deltaTime = 0;
        if (_directClip != null)
        {
            _directTime += deltaTime * Speed;
            float len = _directClip.Length;
            float t = _directLoop && len > 0 ? Repeat(_directTime, len) : _directTime;
            RestorePose();
            _directClip.SampleInto(Nodes, t);
            UpdateSwitches();
            return;
        }
        var c = Controller;
        if (c == null) return;
        for (int l = 0; l < _layers.Length; l++)
        {
            if (!_layers[l].Entered) Enter(l);
            Advance(l, deltaTime);
            Transitions(l);
        }
        Pose();
        UpdateSwitches();
    }

    private void Advance(int l, float dt)
    {
        ref var ls = ref _layers[l];
        float len = LengthOf(l, ls.State);
        ls.PrevNormalized = ls.Time / len;
        ls.Time += dt * SpeedOf(l, ls.State);
        if (ls.FadeFrom >= 0)
        {
            ls.FadeFromTime += dt * SpeedOf(l, ls.FadeFrom);
            ls.FadeElapsed += dt;
            if (ls.FadeElapsed >= ls.FadeDuration) ls.FadeFrom = -1;
        }
    }

    private void Transitions(int l)
    {
        var layer = Controller!.Layers[l];
        ref var ls = ref _layers[l];
        float len = LengthOf(l, ls.State);
        float now = ls.Time / len, before = ls.PrevNormalized;
        foreach (var t in layer.AnyState)
            if ((t.To != ls.State || t.CanTransitionToSelf) && Holds(t, before, now)) { Take(l, t); return; }
        foreach (var t in layer.States[ls.State].Transitions)
            if (Holds(t, before, now)) { Take(l, t); return; }
    }

    private bool Holds(AnimatorTransition t, float before, float now)
    {
        if (t.ExitTime is { } e)
        {
            // Below 1 the exit time comes round on every loop; from 1 on it is passed once.
            bool crossed = e < 1
                ? now >= e && MathF.Floor(now - e) > MathF.Floor(before - e) || (before <= e && now >= e && before != now)
                : before < e && now >= e;
            if (!crossed) return false;
        }
        else if (t.Conditions.Length == 0) return false;
        foreach (var c in t.Conditions)
        {
            if ((uint)c.Parameter >= (uint)_values.Length) return false;
            float v = _values[c.Parameter];
            bool ok = Controller!.Parameters[c.Parameter].Type == AnimatorParameterType.Trigger
                ? _triggers[c.Parameter]
                : c.Mode switch
                {
                    ConditionMode.If => v != 0,
                    ConditionMode.IfNot => v == 0,
                    ConditionMode.Greater => v > c.Threshold,
                    ConditionMode.Less => v < c.Threshold,
                    ConditionMode.Equals => v == c.Threshold,
                    _ => v != c.Threshold,
                };
            if (!ok) return false;
        }
        return true;
    }

    private void Take(int l, AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
            if (Controller!.Parameters[c.Parameter].Type == AnimatorParameterType.Trigger) _triggers[c.Parameter] = false;
        ref var ls = ref _layers[l];
        if (t.Duration > 0)
        {
            ls.FadeFrom = ls.State;
            ls.FadeFromTime = ls.Time;
            ls.FadeDuration = t.Duration;
            ls.FadeElapsed = 0;
        }
        else ls.FadeFrom = -1;
        ls.State = t.To;
        float len = LengthOf(l, t.To);
        ls.Time = t.Offset * len;
        ls.PrevNormalized = t.Offset;
        Enter(l);
    }

    private void Enter(int l)
    {
        ref var ls = ref _layers[l];
        ls.Entered = true;
        var bs = _behaviours[l][ls.State];
        if (bs.Length == 0) return;
        var info = GetCurrentStateInfo(l);
        foreach (var b in bs)
        {
            try { b.OnStateEnter(this, info, l); }
            catch (Exception e) when (!Scene.RethrowErrors)
            {
                EngineLog.WarnOnce($"{b.GetType().Name}.OnStateEnter on '{Object.Name}' failed: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    private void Pose()
    {
        bool anyClip = false;
        for (int l = 0; l < _layers.Length && !anyClip; l++)
            anyClip = _stateClips[l][_layers[l].State] != null || (_layers[l].FadeFrom >= 0 && _stateClips[l][_layers[l].FadeFrom] != null);
        if (!anyClip) return; // states without clips hold the pose
        RestorePose();
        for (int l = 0; l < _layers.Length; l++)
        {
            var ls = _layers[l];
            var clip = _stateClips[l][ls.State];
            if (ls.FadeFrom >= 0 && _stateClips[l][ls.FadeFrom] is { } from)
            {
                from.SampleInto(Nodes, ClipTime(l, ls.FadeFrom, ls.FadeFromTime));
                for (int i = 0; i < _bound.Length; i++)
                {
                    _fadePos[i] = _bound[i].LocalPosition;
                    _fadeRot[i] = _bound[i].LocalRotation;
                    _fadeScale[i] = _bound[i].LocalScale;
                }
                if (clip != null) clip.SampleInto(Nodes, ClipTime(l, ls.State, ls.Time));
                float w = ls.FadeDuration > 0 ? Math.Clamp(ls.FadeElapsed / ls.FadeDuration, 0, 1) : 1;
                for (int i = 0; i < _bound.Length; i++)
                {
                    var b = _bound[i];
                    b.SetLocal(Vector3.Lerp(_fadePos[i], b.LocalPosition, w), Quaternion.Slerp(_fadeRot[i], b.LocalRotation, w),
                        Vector3.Lerp(_fadeScale[i], b.LocalScale, w));
                }
            }
            else clip?.SampleInto(Nodes, ClipTime(l, ls.State, ls.Time));
        }
    }

    private float ClipTime(int l, int state, float time)
    {
        var s = Controller!.Layers[l].States[state];
        float len = LengthOf(l, state);
        if (s.Loop) return Repeat(time, len);
        return Math.Clamp(time, 0, len);
    }

    private static float Repeat(float t, float len)
    {
        if (len <= 0) return 0;
        float r = t % len;
        return r < 0 ? r + len : r;
    }

    private void UpdateSwitches()
    {
        foreach (var s in _switches)
        {
            if (s.IsDestroyed) continue;
            int hash = s.ParameterHash;
            if (!HasParameter(hash)) continue;
            s.Show(GetInteger(hash));
        }
    }
}

/// <summary>
/// Shows one child of its object by an int animator parameter (a model's weapons under one bone): child k is
/// active when the parameter is k, the others are hidden.
/// </summary>
public sealed class SwitchNode : Component
{
    public string Parameter = "";
    private int _hash;
    private string _hashed = "";
    private int _shown = int.MinValue;

    public int ParameterHash
    {
        get
        {
            if (!ReferenceEquals(_hashed, Parameter)) { _hash = Animator.StringToHash(Parameter); _hashed = Parameter; }
            return _hash;
        }
    }

    public int Shown => _shown;

    public void Show(int index)
    {
        if (index == _shown) return;
        _shown = index;
        var kids = Object.Children;
        for (int i = 0; i < kids.Count; i++) kids[i].SetActive(i == index);
    }
}
