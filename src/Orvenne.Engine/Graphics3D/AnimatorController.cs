/*
 * Reads an animation state machine from JSON into records that Animator runs, and keeps the
 * registry that makes state behaviours by class name. Parse takes the parameters first, then each
 * layer through ParseLayer, which swaps state and parameter names for array indices, so an unknown
 * name fails the load and not the playback. At run time parameters and states are found by the
 * hash from StringToHash. Playback times, parameter values and triggers live in each Animator, not
 * here. A behaviour's factory must be registered before an animator binds, as binding is when
 * Create is called.
 */
using System.Text;
using System.Text.Json;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Graphics3D;

/// <summary>The kinds of animator parameters, numbered as the game stores them.</summary>
public enum AnimatorParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,
    /// <summary>
    /// Set through its own flag in Animator, which a transition clears when it is taken with this
    /// parameter among its conditions.
    /// </summary>
    Trigger = 9,
}

/// <summary>
/// If and IfNot test for non-zero and zero and ignore the threshold. On a trigger parameter
/// Animator ignores the mode too and tests only whether the trigger is set.
/// </summary>
public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

public sealed record AnimatorParameter(string Name, int Hash, AnimatorParameterType Type, float Default);

/// <summary>
/// Parameter is an index into the controller's Parameters, not a hash.
/// </summary>
public sealed record AnimatorCondition(int Parameter, ConditionMode Mode, float Threshold);

/// <summary>A transition to <paramref name="To"/>: its conditions all hold (and the exit time is passed, when it has one).</summary>
public sealed record AnimatorTransition(int To, AnimatorCondition[] Conditions, float? ExitTime, float Duration, float Offset, bool CanTransitionToSelf);

/// <summary>A state behaviour as authored: its class name and field values.</summary>
public sealed record BehaviourDef(string ClassName, string FieldsJson);

/// <summary>
/// SpeedParameter is the index of a parameter that multiplies Speed, or -1 for none. A null Clip
/// holds the pose and counts as one second long.
/// </summary>
public sealed record AnimatorState(string Name, int Hash, string? Clip, float Speed, int SpeedParameter, bool Loop,
    AnimatorTransition[] Transitions, BehaviourDef[] Behaviours);

/// <summary>
/// DefaultState and each transition's To index this layer's own States. Animator tests AnyState
/// before the current state's transitions.
/// </summary>
public sealed record AnimatorLayer(string Name, float Weight, int DefaultState, AnimatorState[] States, AnimatorTransition[] AnyState);

/// <summary>
/// An animator controller resource: parameters, layers of states with clips, speeds and transitions, any-state
/// transitions and state behaviours. Read from JSON (see docs/engine-3d.md for the form); shared by every animator
/// that uses it.
/// </summary>
[SharedAsset]
public sealed class AnimatorController
{
    /// <summary>
    /// Private so that a controller comes only from Parse, with its names resolved, its parameter
    /// hashes distinct and at least one state in each layer.
    /// </summary>
    private AnimatorController(string name, AnimatorParameter[] parameters, AnimatorLayer[] layers)
    {
        Name = name;
        Parameters = parameters;
        Layers = layers;
    }

    public string Name { get; }
    /// <summary>
    /// The order matters: a parameter's index here is also its slot in each Animator's value and
    /// trigger arrays.
    /// </summary>
    public AnimatorParameter[] Parameters { get; }
    public AnimatorLayer[] Layers { get; }

    /// <summary>The stable hash of a parameter or state name (CRC-32 of its UTF-8 bytes; the same in every run and build).</summary>
    public static int StringToHash(string name)
    {
        // A name's bytes on the stack (a long one in a rented buffer): a state's parameter writes hash their names each time.
        int most = Encoding.UTF8.GetMaxByteCount(name.Length);
        // The bound is three bytes for each char plus three: 84 chars give 255 and stay on the
        // stack, 85 give 258 and rent.
        byte[]? rented = most > 256 ? System.Buffers.ArrayPool<byte>.Shared.Rent(most) : null;
        try
        {
            Span<byte> bytes = rented ?? stackalloc byte[256];
            int n = Encoding.UTF8.GetBytes(name, bytes);
            // Only the n bytes written are hashed, as the rest of the buffer is not part of the
            // name. A checksum above int.MaxValue wraps to a negative hash, so negative hashes are
            // valid.
            return unchecked((int)Crc32.Compute(bytes[..n]));
        }
        finally
        {
            if (rented != null) System.Buffers.ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <summary>Index of the parameter with this hash, or -1.</summary>
    public int ParameterIndex(int hash)
    {
        for (int i = 0; i < Parameters.Length; i++)
            if (Parameters[i].Hash == hash) return i;
        return -1;
    }

    /// <summary>Reads a controller; null with a reason when the JSON is damaged or the controller is unsound.</summary>
    public static AnimatorController? Parse(string name, ReadOnlySpan<byte> json, out string? error)
    {
        error = null;
        try
        {
            // The strings taken out below are copies, so the records outlive the disposed
            // document. Nesting deeper than 32 throws and is reported as damage.
            using var doc = JsonDocument.Parse(json.ToArray(), new JsonDocumentOptions { MaxDepth = 32, CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { error = "not a JSON object"; return null; }
            var pars = new List<AnimatorParameter>();
            // Parameters are optional: a missing or non-array value leaves the list empty.
            if (root.TryGetProperty("parameters", out var ps) && ps.ValueKind == JsonValueKind.Array)
            {
                foreach (var p in ps.EnumerateArray())
                {
                    string pn = p.GetProperty("name").GetString() ?? throw new FormatException("a parameter has no name");
                    var type = (p.TryGetProperty("type", out var t) ? t.GetString() : "float") switch
                    {
                        "float" => AnimatorParameterType.Float,
                        "int" => AnimatorParameterType.Int,
                        "bool" => AnimatorParameterType.Bool,
                        "trigger" => AnimatorParameterType.Trigger,
                        var other => throw new FormatException($"parameter '{pn}' has an unknown type '{other}'"),
                    };
                    float def = 0;
                    if (p.TryGetProperty("default", out var d))
                        def = d.ValueKind switch { JsonValueKind.True => 1, JsonValueKind.False => 0, _ => d.GetSingle() };
                    int hash = StringToHash(pn);
                    // Look-ups go by hash alone, so of two parameters with one hash the second
                    // could never be reached; the load is refused instead.
                    var clash = pars.Find(x => x.Hash == hash);
                    if (clash != null)
                    {
                        error = clash.Name == pn
                            ? $"parameter '{pn}' is named twice"
                            : $"parameters '{clash.Name}' and '{pn}' have the same hash";
                        return null;
                    }
                    pars.Add(new AnimatorParameter(pn, hash, type, def));
                }
            }
            var layers = new List<AnimatorLayer>();
            if (!root.TryGetProperty("layers", out var ls) || ls.ValueKind != JsonValueKind.Array || ls.GetArrayLength() == 0)
            {
                error = "the controller has no layers";
                return null;
            }
            foreach (var l in ls.EnumerateArray()) layers.Add(ParseLayer(l, pars));
            return new AnimatorController(name, pars.ToArray(), layers.ToArray());
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            // Missing properties, values of the wrong kind and the FormatExceptions thrown here
            // and in ParseLayer all end as this message.
            error = e.Message;
            return null;
        }
    }

    private static AnimatorLayer ParseLayer(JsonElement l, List<AnimatorParameter> pars)
    {
        string name = l.TryGetProperty("name", out var n) ? n.GetString() ?? "Base" : "Base";
        float weight = l.TryGetProperty("weight", out var w) ? w.GetSingle() : 1f;
        var statesJson = l.GetProperty("states");
        // All names are gathered before any transition is read, so a transition may point to a
        // state listed later.
        var names = new List<string>();
        foreach (var s in statesJson.EnumerateArray()) names.Add(s.GetProperty("name").GetString() ?? throw new FormatException("a state has no name"));
        if (names.Count == 0) throw new FormatException($"layer '{name}' has no states");
        int StateIndex(string? s)
        {
            // A repeated name gives its first state; a null or unknown one fails the whole load.
            int i = s == null ? -1 : names.IndexOf(s);
            return i >= 0 ? i : throw new FormatException($"layer '{name}' has no state '{s}'");
        }
        int ParamIndex(string p)
        {
            int i = pars.FindIndex(x => x.Name == p);
            return i >= 0 ? i : throw new FormatException($"no parameter '{p}'");
        }
        AnimatorTransition Transition(JsonElement t)
        {
            var conds = new List<AnimatorCondition>();
            if (t.TryGetProperty("conditions", out var cs))
                foreach (var c in cs.EnumerateArray())
                {
                    var mode = c.GetProperty("mode").GetString() switch
                    {
                        "if" => ConditionMode.If,
                        "ifNot" => ConditionMode.IfNot,
                        "greater" => ConditionMode.Greater,
                        "less" => ConditionMode.Less,
                        "equals" => ConditionMode.Equals,
                        "notEqual" => ConditionMode.NotEqual,
                        var other => throw new FormatException($"unknown condition mode '{other}'"),
                    };
                    conds.Add(new AnimatorCondition(ParamIndex(c.GetProperty("parameter").GetString() ?? ""), mode,
                        c.TryGetProperty("threshold", out var th) ? th.GetSingle() : 0));
                }
            // Counted in runs of the state's clip: 0.9 on a 2 s clip is passed at 1.8 s. Without
            // an exit time and without conditions a transition is never taken by Animator.
            float? exit = t.TryGetProperty("exitTime", out var e) && e.ValueKind == JsonValueKind.Number ? e.GetSingle() : null;
            // Duration is in seconds, and a negative one becomes 0, a switch without a fade.
            // Offset is a share of the target's clip: 0.25 of 2 s starts at 0.5 s. The self flag
            // counts only for any-state transitions.
            return new AnimatorTransition(StateIndex(t.GetProperty("to").GetString()), conds.ToArray(), exit,
                t.TryGetProperty("duration", out var d) ? Math.Max(0, d.GetSingle()) : 0,
                t.TryGetProperty("offset", out var o) ? o.GetSingle() : 0,
                t.TryGetProperty("canTransitionToSelf", out var self) && self.ValueKind == JsonValueKind.True);
        }
        var transitionsByState = names.Select(_ => new List<AnimatorTransition>()).ToList();
        // File order is kept within each state and is the priority, since Animator takes the first
        // transition that holds.
        if (l.TryGetProperty("transitions", out var ts))
            foreach (var t in ts.EnumerateArray()) transitionsByState[StateIndex(t.GetProperty("from").GetString())].Add(Transition(t));
        var any = new List<AnimatorTransition>();
        if (l.TryGetProperty("anyState", out var an))
            foreach (var t in an.EnumerateArray()) any.Add(Transition(t));
        var states = new List<AnimatorState>();
        // Walks in step with the states, so names[k] and transitionsByState[k] belong to the state
        // being read.
        int k = 0;
        foreach (var s in statesJson.EnumerateArray())
        {
            var behaviours = new List<BehaviourDef>();
            // The fields stay raw JSON text here; Animator parses them for each behaviour it
            // makes, so damaged values do not stop this load.
            if (s.TryGetProperty("behaviours", out var bs))
                foreach (var b in bs.EnumerateArray())
                    behaviours.Add(new BehaviourDef(b.GetProperty("class").GetString() ?? "",
                        b.TryGetProperty("fields", out var f) ? f.GetRawText() : "{}"));
            int speedParam = s.TryGetProperty("speedParameter", out var sp) && sp.GetString() is { } spn ? ParamIndex(spn) : -1;
            // Only a literal false turns looping off; a missing value loops.
            states.Add(new AnimatorState(names[k],
                StringToHash(names[k]),
                s.TryGetProperty("clip", out var c) ? c.GetString() : null,
                s.TryGetProperty("speed", out var v) ? v.GetSingle() : 1f,
                speedParam,
                !s.TryGetProperty("loop", out var lp) || lp.ValueKind != JsonValueKind.False,
                transitionsByState[k].ToArray(),
                behaviours.ToArray()));
            k++;
        }
        // Without a default the first state listed is used; a default that names no state fails
        // the load.
        int def = l.TryGetProperty("default", out var ds) ? StateIndex(ds.GetString()) : 0;
        return new AnimatorLayer(name, weight, def, states.ToArray(), any.ToArray());
    }
}

/// <summary>What a state behaviour and <see cref="Animator.GetCurrentStateInfo"/> are told about a state.</summary>
public readonly record struct AnimatorStateInfo(int NameHash, string Name, float NormalizedTime, float Length, float Speed, bool Loop)
{
    public bool IsName(string name) => Name == name;
}

/// <summary>
/// Logic attached to an animator state, called when the state is entered. Made per animator from the
/// controller's behaviour list through <see cref="StateBehaviours.Register"/>; its fields come from the controller.
/// </summary>
public abstract class StateMachineBehaviour
{
    /// <summary>
    /// Called after the layer has moved to the state, also when Play restarts the current one. An
    /// exception is logged and swallowed unless Scene.RethrowErrors is set.
    /// </summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}

/// <summary>State behaviour classes by name (no reflection: a name without a factory is skipped, logged once).</summary>
public static class StateBehaviours
{
    private static readonly Dictionary<string, Func<StateMachineBehaviour>> Factories = new(StringComparer.Ordinal);

    public static void Register(string className, Func<StateMachineBehaviour> factory)
    {
        // Registering a name again replaces its factory; behaviours already made stay as they are.
        lock (Factories) Factories[className] = factory;
    }

    public static StateMachineBehaviour? Create(string className)
    {
        Func<StateMachineBehaviour>? f;
        lock (Factories) Factories.TryGetValue(className, out f);
        // The factory runs outside the lock, so slow construction does not hold up other threads.
        // Null means no factory has that exact, case-sensitive name.
        return f?.Invoke();
    }
}
