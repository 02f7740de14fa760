using System.Globalization;
using Orvenne.Ui.Widgets;

namespace Orvenne.Battle;

/// <summary>
/// The effect templates by number: "efe/ef" + the number, in three digits or plain ("efe/ef5" and "efe/ef005"
/// are effect 5; 1002 is "efe/ef1002"). A template is built on first use by the builder registered for its
/// number (the effect catalogue registers them) and kept in the template store.
/// </summary>
public static class EffectTemplates
{
    public const string Prefix = "efe/ef";

    private static readonly Dictionary<int, Func<int, SceneObject?>> Builders = new();
    private static readonly Dictionary<int, SceneObject?> Built = new();
    private static readonly HashSet<int> Reported = new();

    /// <summary>The resource name of effect <paramref name="no"/> ("efe/ef005").</summary>
    public static string Name(int no) => Prefix + no.ZeroFill(3);

    /// <summary>The effect number of a template name in either spelling; -1 when it names no effect.</summary>
    public static int NumberOf(string? name)
    {
        if (name == null || !name.StartsWith(Prefix, StringComparison.Ordinal)) return -1;
        var digits = name.AsSpan(Prefix.Length);
        if (digits.Length == 0 || digits.Length > 5) return -1;
        foreach (char c in digits) if (c is < '0' or > '9') return -1;
        return int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
    }

    /// <summary>Registers (or replaces) the builder of effect <paramref name="no"/>; a built template of it is dropped.</summary>
    public static void Register(int no, Func<int, SceneObject?> build)
    {
        lock (Builders)
        {
            Builders[no] = build;
            if (Built.Remove(no, out var old)) old?.Destroy();
        }
    }

    public static bool Has(int no)
    {
        lock (Builders) return Builders.ContainsKey(no);
    }

    /// <summary>The template of a name in either spelling, built on first use; null (logged once per number) when there is none.</summary>
    public static SceneObject? Load(string name) => NumberOf(name) is >= 0 and var no ? Load(no) : null;

    /// <summary>
    /// The template of effect <paramref name="no"/>, built on first use; null (logged once per number) when there is none.
    /// A template carries the list of its effect's companions (<see cref="ParticleComponent"/>), so that every copy has
    /// its own filled when it is made.
    /// </summary>
    public static SceneObject? Load(int no)
    {
        if (no < 0) return null;
        lock (Builders)
        {
            if (Built.TryGetValue(no, out var t) && t is { IsDestroyed: false }) return t;
            if (!Builders.TryGetValue(no, out var build))
            {
                if (Reported.Add(no)) EngineLog.Warn($"effect {no}: no template '{Name(no)}'");
                return null;
            }
            t = build(no);
            if (t != null)
            {
                t.Name = $"ef{no:D3}";
                ParticleComponent.GetParticleComponent(t);
            }
            Built[no] = t;
            return t;
        }
    }

    /// <summary>Forgets every builder and built template (tests).</summary>
    public static void Clear()
    {
        lock (Builders)
        {
            foreach (var t in Built.Values) t?.Destroy();
            Built.Clear();
            Builders.Clear();
            Reported.Clear();
        }
    }
}
