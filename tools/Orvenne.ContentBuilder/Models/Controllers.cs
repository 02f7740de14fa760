using System.Text;
using System.Text.Json;

namespace Orvenne.ContentBuilder.Models;

/// <summary>A state of a generated animator controller, with the behaviours it runs when entered.</summary>
public sealed record StateDef(string Name, string Clip, bool Loop, string? Behaviours = null);

/// <summary>A transition of a generated controller (from "*" = any state).</summary>
public sealed record TransitionDef(string From, string To, string[] Conditions, float? ExitTime = null, float Duration = 0.12f);

/// <summary>
/// The animator controllers of the battle models as the engine reads them (JSON): "mon/anim/mon" for every enemy and
/// "chr/anim/chr" for every party member. Kind-0 names are triggers whose states return to the idle state, kind-1 names
/// flags whose states hold while they are set, kind-2 names other parameters ("Speed" drives every state's speed).
/// </summary>
public static class Controllers
{
    public const string Enemy = "mon/anim/mon", Party = "chr/anim/chr";

    /// <summary>The enemy controller: the 11 names of the enemy animation table.</summary>
    public static byte[] EnemyController()
    {
        string[] triggers = ["Reset", "Damage", "Attack", "Magic", "Tbox", "Sp"];
        string[] flags = ["Death", "Auto", "Tbox_Open"];
        var states = new List<StateDef>
        {
            new("Idle", "Idle", true), new("Reset", "Reset", false), new("Damage", "Damage", false), new("Death", "Death", false),
            new("Attack", "Attack", false), new("Magic", "Magic", false), new("Auto", "Auto", true), new("Tbox", "Tbox", true),
            new("Tbox_Open", "Tbox_Open", false), new("Sp", "Sp", false),
        };
        var tr = new List<TransitionDef>
        {
            new("*", "Death", ["Death if"], Duration: 0.1f),
            new("Death", "Idle", ["Death ifNot"], Duration: 0.25f),
            new("Idle", "Auto", ["Auto if"]),
            new("Auto", "Idle", ["Auto ifNot"]),
            new("Tbox", "Tbox_Open", ["Tbox_Open if"], Duration: 0.05f),
            new("Tbox_Open", "Idle", ["Tbox_Open ifNot"], Duration: 0.2f),
        };
        foreach (string t in triggers)
        {
            tr.Add(new("*", t, [$"{t} if", "Death ifNot"], Duration: t == "Damage" ? 0.05f : 0.12f));
            if (t != "Tbox") tr.Add(new(t, "Idle", [], ExitTime: 1f, Duration: 0.15f));
        }
        return Write(triggers, flags, ["Speed", "time"], [], states, tr, "Idle");
    }

    /// <summary>A controller as JSON: parameters (triggers, bools, floats, ints), one layer of states and transitions.</summary>
    public static byte[] Write(IEnumerable<string> triggers, IEnumerable<string> bools, IEnumerable<string> floats, IEnumerable<string> ints,
        IReadOnlyList<StateDef> states, IReadOnlyList<TransitionDef> transitions, string defaultState)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("parameters");
            foreach (string t in triggers) Param(w, t, "trigger");
            foreach (string b in bools) Param(w, b, "bool");
            foreach (string f in floats) Param(w, f, "float", f == "Speed" ? 1 : null);
            foreach (string i in ints) Param(w, i, "int");
            w.WriteEndArray();
            w.WriteStartArray("layers");
            w.WriteStartObject();
            w.WriteString("name", "Base");
            w.WriteString("default", defaultState);
            w.WriteStartArray("states");
            foreach (var s in states)
            {
                w.WriteStartObject();
                w.WriteString("name", s.Name);
                w.WriteString("clip", s.Clip);
                w.WriteNumber("speed", 1);
                w.WriteString("speedParameter", "Speed");
                w.WriteBoolean("loop", s.Loop);
                if (s.Behaviours != null)
                {
                    w.WritePropertyName("behaviours");
                    w.WriteRawValue(s.Behaviours);
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("transitions");
            foreach (var t in transitions.Where(t => t.From != "*")) Transition(w, t, true);
            w.WriteEndArray();
            w.WriteStartArray("anyState");
            foreach (var t in transitions.Where(t => t.From == "*")) Transition(w, t, false);
            w.WriteEndArray();
            w.WriteEndObject();
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    private static void Param(Utf8JsonWriter w, string name, string type, float? def = null)
    {
        w.WriteStartObject();
        w.WriteString("name", name);
        w.WriteString("type", type);
        if (def is float d) w.WriteNumber("default", d);
        w.WriteEndObject();
    }

    private static void Transition(Utf8JsonWriter w, TransitionDef t, bool withFrom)
    {
        w.WriteStartObject();
        if (withFrom) w.WriteString("from", t.From);
        w.WriteString("to", t.To);
        w.WriteStartArray("conditions");
        foreach (string c in t.Conditions)
        {
            string[] p = c.Split(' ');
            w.WriteStartObject();
            w.WriteString("parameter", p[0]);
            w.WriteString("mode", p[1]);
            if (p.Length > 2) w.WriteNumber("threshold", float.Parse(p[2], System.Globalization.CultureInfo.InvariantCulture));
            w.WriteEndObject();
        }
        w.WriteEndArray();
        if (t.ExitTime is float e) w.WriteNumber("exitTime", e);
        w.WriteNumber("duration", t.Duration);
        w.WriteEndObject();
    }

    public static byte[] Utf8(string s) => Encoding.UTF8.GetBytes(s);
}
