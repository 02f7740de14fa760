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

    /// <summary>
    /// The party controller: the 35 names of the party animation table. "Idle" (int) picks the idle loop (0 the battle
    /// stance, 1 at ease, 2 on guard); "Skill" (int) the attack (0 the weapon's blow, 1 a second kind, 2 a heavy blow);
    /// "face" and "weapon" (int) are read by the model's switch nodes; "Speed" drives every state; "time" is written by
    /// the model's updater. Run_On, Dash_On and Pose_On start loops that their _Off trigger ends; the flags Auto, Dying,
    /// Death and Repeat hold their states while set. States carry behaviours: the face follows pain and blows, and the
    /// charge, casting and dash motions put their effect on a bone (templates "efe/motion/charge", "efe/motion/cast",
    /// "efe/motion/dash" from the effect catalogue).
    /// </summary>
    public static byte[] PartyController()
    {
        string[] triggers =
        [
            "Idle_A", "Idle_B", "Idle_C", "Reset", "Damage", "Attack", "Magic", "Win", "TakeOver", "Jump_Low", "Jump_High", "Up", "Start",
            "Run_On", "Run_Off", "Dash_On", "Dash_Off", "Wait01", "Skip", "Charge", "Pose", "Forward_Jump", "Back_Jump", "Pose_On", "Pose_Off",
        ];
        string[] flags = ["Auto", "Dying", "Death", "Repeat"];
        static string Face(int f) => $"{{\"class\":\"AnimatorParametersChanger\",\"fields\":{{\"data\":[{{\"ParameterName\":\"face\",\"type\":3,\"value\":{f}}}]}}}}";
        static string Effect(string bone, string template, string type) =>
            $"{{\"class\":\"AnimatorParticleCreater\",\"fields\":{{\"boneName\":\"{bone}\",\"particle\":\"{template}\",\"type\":\"{type}\"}}}}";
        string calm = "[" + Face(0) + "," + Effect("body", "efe/motion/charge", "Delete") + "," + Effect("handR", "efe/motion/cast", "Delete") + "," + Effect("shadow", "efe/motion/dash", "Delete") + "]";
        var states = new List<StateDef>
        {
            new("Idle", "Idle", true, calm), new("Idle_1", "Idle_1", true, calm), new("Idle_2", "Idle_2", true, calm),
            new("Idle_A", "Idle_A", false), new("Idle_B", "Idle_B", false), new("Idle_C", "Idle_C", false), new("Reset", "Reset", false, calm),
            new("Auto", "Auto", true), new("Damage", "Damage", false, "[" + Face(1) + "]"), new("Dying", "Dying", true, "[" + Face(1) + "]"),
            new("Death", "Death", false, "[" + Face(1) + "]"), new("Up", "Up", false, "[" + Face(0) + "]"),
            new("Attack", "Attack", false, "[" + Face(2) + "]"), new("Attack_1", "Attack_1", false, "[" + Face(2) + "]"), new("Attack_2", "Attack_2", false, "[" + Face(2) + "]"),
            new("Magic", "Magic", false, "[" + Face(2) + "," + Effect("handR", "efe/motion/cast", "Create") + "]"),
            new("Win", "Win", false, "[" + Face(0) + "]"), new("TakeOver", "TakeOver", false), new("Jump_Low", "Jump_Low", false), new("Jump_High", "Jump_High", false),
            new("Forward_Jump", "Forward_Jump", false), new("Back_Jump", "Back_Jump", false), new("Start", "Start", false),
            new("Run", "Run", true), new("Run_Off", "Run_Off", false), new("Dash", "Dash", true, "[" + Effect("shadow", "efe/motion/dash", "Create") + "]"),
            new("Dash_Off", "Dash_Off", false), new("Wait01", "Wait01", false), new("Skip", "Skip", false),
            new("Charge", "Charge", false, "[" + Face(2) + "," + Effect("body", "efe/motion/charge", "Create") + "]"),
            new("Pose", "Pose", false), new("Pose_Hold", "Pose_Hold", true), new("Pose_Off", "Pose_Off", false), new("Repeat", "Repeat", true, "[" + Face(2) + "]"),
        };
        var tr = new List<TransitionDef>
        {
            new("*", "Death", ["Death if"], Duration: 0.1f),
            new("Death", "Up", ["Death ifNot"], Duration: 0.1f),
            new("Idle", "Idle_1", ["Idle equals 1"]), new("Idle", "Idle_2", ["Idle equals 2"]),
            new("Idle_1", "Idle", ["Idle notEqual 1"]), new("Idle_2", "Idle", ["Idle notEqual 2"]),
        };
        foreach (string idle in (string[])["Idle", "Idle_1", "Idle_2"])
        {
            tr.Add(new(idle, "Dying", ["Dying if"], Duration: 0.2f));
            tr.Add(new(idle, "Auto", ["Auto if"]));
            tr.Add(new(idle, "Repeat", ["Repeat if"], Duration: 0.05f));
        }
        tr.Add(new("Dying", "Idle", ["Dying ifNot"], Duration: 0.25f));
        tr.Add(new("Auto", "Idle", ["Auto ifNot"]));
        tr.Add(new("Repeat", "Idle", ["Repeat ifNot"]));
        // Triggers, from any state but while fallen; the attack by its kind.
        tr.Add(new("*", "Attack_1", ["Attack if", "Skill equals 1", "Death ifNot"], Duration: 0.06f));
        tr.Add(new("*", "Attack_2", ["Attack if", "Skill equals 2", "Death ifNot"], Duration: 0.06f));
        tr.Add(new("*", "Attack", ["Attack if", "Death ifNot"], Duration: 0.06f));
        var to = new Dictionary<string, string> { ["Run_On"] = "Run", ["Dash_On"] = "Dash", ["Pose_On"] = "Pose_Hold" };
        foreach (string t in triggers.Where(t => t is not ("Attack" or "Run_Off" or "Dash_Off" or "Pose_Off")))
            tr.Add(new("*", to.GetValueOrDefault(t, t), [$"{t} if", "Death ifNot"], Duration: t == "Damage" ? 0.04f : 0.1f));
        tr.Add(new("Run", "Run_Off", ["Run_Off if"]));
        tr.Add(new("Dash", "Dash_Off", ["Dash_Off if"]));
        tr.Add(new("Pose_Hold", "Pose_Off", ["Pose_Off if"]));
        // Every one-shot returns to the idle state (which then takes up a held flag).
        foreach (var s in states.Where(s => !s.Loop && s.Name is not "Death"))
            tr.Add(new(s.Name, "Idle", [], ExitTime: 1f, Duration: 0.15f));
        return Write(triggers, flags, ["Speed", "time"], ["Idle", "face", "Skill", "weapon"], states, tr, "Idle");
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
