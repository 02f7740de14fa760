/*
 * Turns the lines of the monster model table into MonsterModelRow records, in the order of their
 * model lines, and stops at the first bad line with a ContentException naming its place. Parse
 * keeps one model open while its colour lines are added; the next model line, or the end of the
 * input, closes it into a row. Pairs, Ranges, Int and Float do the strict reading of the words.
 * The finished row answers a body plan through Has, Num and Text, which fall back quietly where
 * Parse would throw.
 */
using System.Globalization;
using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.Models.Kit;

namespace Orvenne.ContentBuilder.Models.Monsters;

/// <summary>One colour variant of a monster model: its number and the palette ramp of each slot it sets.</summary>
public sealed record MonsterColour(int Number, IReadOnlyDictionary<string, string> Ramps, int Line);

/// <summary>One row of the monster model table: a model number built by a body plan, with its size and parts.</summary>
public sealed record MonsterModelRow(int Model, string Plan, float Height, IReadOnlySet<string> Parts,
    IReadOnlyDictionary<string, string> Values, IReadOnlyList<MonsterColour> Colours, IReadOnlyList<int> Monsters, int Line)
{
    public bool Has(string part) => Parts.Contains(part);

    /// <summary>
    /// A missing key and a value that does not parse both give the fallback, with no error. Parse
    /// checks these extra values only for their key=value shape, so "size=1,5" passes there and
    /// reads here as the fallback.
    /// </summary>
    public float Num(string key, float fallback) =>
        Values.TryGetValue(key, out string? v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : fallback;

    public string Text(string key, string fallback) => Values.GetValueOrDefault(key, fallback);
}

/// <summary>
/// content/battle/monster_models.txt: one "model" line per enemy model number (its body plan, height, parts and the
/// monsters whose rows use it), each followed by one "colour" line per colour number the rows use, giving the palette
/// ramp of the slots that differ from the plan's defaults.
/// <code>
/// model 7 blob height=0.85 parts=drip monsters=35-39
///   colour 0 body=clothteal belly=shallow
/// </code>
/// </summary>
public static class MonsterTable
{
    public const string Source = "battle/monster_models.txt";

    /// <summary>The palette slots a colour line may set, by row of the model's palette sheet.</summary>
    public static readonly string[] SlotNames =
        ["body", "belly", "accent", "horn", "eye", "claw", "metal", "cloth", "extra", "glow", "skin", "hair", "trim", "ink", "white", "mouth"];

    /// <summary>
    /// Matches the exact, case-sensitive name and gives -1 for an unknown one. The index is also
    /// the position MonsterModels.Texture fills by hand, so a change to the order of SlotNames must
    /// be made there too.
    /// </summary>
    public static int Slot(string name) => Array.IndexOf(SlotNames, name);

    public static List<MonsterModelRow> Parse(IReadOnlyList<string> lines, string source, IReadOnlySet<string> plans, Func<string, bool> rampExists)
    {
        var rows = new List<MonsterModelRow>();
        (int Model, string Plan, float Height, HashSet<string> Parts, Dictionary<string, string> Values, List<MonsterColour> Colours, List<int> Monsters, int Line)? cur = null;
        void Close()
        {
            // Nothing is open before the first model line, so that first call adds no row.
            if (cur is not { } c) return;
            // MonsterModels takes Colours[0] for the model's texture and as the fallback for
            // ramps, so a row must hold at least one colour.
            if (c.Colours.Count == 0) throw new ContentException($"{source}:{c.Line}: model {c.Model} has no colour line");
            rows.Add(new MonsterModelRow(c.Model, c.Plan, c.Height, c.Parts, c.Values, c.Colours, c.Monsters, c.Line));
        }
        foreach (var (w, lineNo, at) in TableLines.Of(lines, source))
        {
            if (w[0] == "model")
            {
                // The previous model must reach rows before the duplicate test below searches
                // them.
                Close();
                if (w.Length < 3) throw new ContentException($"{at}: expected \"model N PLAN key=value ...\"");
                int model = Int(w[1], at);
                if (model is < 0 or > 255) throw new ContentException($"{at}: model {model} outside 0-255");
                if (rows.Any(r => r.Model == model) || cur?.Model == model) throw new ContentException($"{at}: model {model} given twice");
                if (!plans.Contains(w[2])) throw new ContentException($"{at}: no body plan \"{w[2]}\" (plans: {string.Join(", ", plans.Order())})");
                var values = Pairs(w.Skip(3), at);
                float height = values.TryGetValue("height", out string? hv) ? Float(hv, at) : throw new ContentException($"{at}: model {model} has no height=");
                // The lower bound itself is refused and the upper one accepted: 0.1 throws, 8
                // passes.
                if (height is <= 0.1f or > 8) throw new ContentException($"{at}: height {height} outside 0.1-8");
                // Parts are optional and case-sensitive; empty entries and repeats vanish, so
                // "horn,,horn" gives one part. The names are not checked against the plan.
                var parts = new HashSet<string>(values.TryGetValue("parts", out string? pv) ? pv.Split(',', StringSplitOptions.RemoveEmptyEntries) : [], StringComparer.Ordinal);
                var monsters = values.TryGetValue("monsters", out string? mv) ? Ranges(mv, at) : throw new ContentException($"{at}: model {model} has no monsters=");
                // These three have fields of their own; taking them out leaves Values with just
                // the options meant for the body plan.
                values.Remove("height");
                values.Remove("parts");
                values.Remove("monsters");
                cur = (model, w[2], height, parts, values, [], monsters, lineNo);
                continue;
            }
            if (w[0] == "colour")
            {
                if (cur is not { } c) throw new ContentException($"{at}: a colour line before the first model");
                if (w.Length < 2) throw new ContentException($"{at}: expected \"colour N slot=ramp ...\"");
                int num = Int(w[1], at);
                if (num is < 0 or > 255) throw new ContentException($"{at}: colour {num} outside 0-255");
                // Numbers must differ within one model; another model may use the same ones.
                if (c.Colours.Any(x => x.Number == num)) throw new ContentException($"{at}: colour {num} of model {c.Model} given twice");
                // A colour line with no pairs is valid: its slots then come from the model's first
                // colour or the defaults in MonsterModels.Texture.
                var ramps = Pairs(w.Skip(2), at);
                foreach (var (slot, ramp) in ramps)
                {
                    if (Slot(slot) < 0) throw new ContentException($"{at}: no palette slot \"{slot}\" (slots: {string.Join(", ", SlotNames)})");
                    if (!rampExists(ramp)) throw new ContentException($"{at}: no ramp \"{ramp}\" in content/art/palette.txt");
                }
                // c is a copy of the open tuple, but its Colours list is the same object, so the
                // colour reaches the row that Close makes.
                c.Colours.Add(new MonsterColour(num, ramps, lineNo));
                continue;
            }
            throw new ContentException($"{at}: expected \"model\" or \"colour\", not \"{w[0]}\"");
        }
        Close();
        return rows;
    }

    private static Dictionary<string, string> Pairs(IEnumerable<string> words, string at)
    {
        var d = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string w in words)
        {
            int eq = w.IndexOf('=');
            // The split is at the first equals sign, so "a=b=c" gives key "a" and value "b=c";
            // "=b" and "a=" are refused, so neither side is ever empty.
            if (eq <= 0 || eq == w.Length - 1) throw new ContentException($"{at}: \"{w}\" is not key=value");
            if (!d.TryAdd(w[..eq], w[(eq + 1)..])) throw new ContentException($"{at}: \"{w[..eq]}\" given twice");
        }
        return d;
    }

    /// <summary>"5-9,114,120-122" to the numbers it names.</summary>
    public static List<int> Ranges(string text, string at)
    {
        var list = new List<int>();
        foreach (string part in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // Numbers here carry no sign, so a dash can only mean a range. "5-9,114" gives 5, 6,
            // 7, 8, 9 and 114; "-5" fails because nothing stands before its dash. Overlapping
            // ranges keep their repeats.
            int dash = part.IndexOf('-');
            if (dash < 0) list.Add(Int(part, at));
            else
            {
                int a = Int(part[..dash], at), b = Int(part[(dash + 1)..], at);
                if (b < a) throw new ContentException($"{at}: range {part} runs backwards");
                for (int i = a; i <= b; i++) list.Add(i);
            }
        }
        return list;
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so a sign, a space or a number too big for an int
    /// throws.
    /// </summary>
    private static int Int(string w, string at) =>
        int.TryParse(w, NumberStyles.None, CultureInfo.InvariantCulture, out int v) ? v : throw new ContentException($"{at}: \"{w}\" is not a number");

    /// <summary>
    /// The finite test refuses "NaN" and infinities, which would otherwise parse as floats; a NaN
    /// height would slip through the range check in Parse.
    /// </summary>
    private static float Float(string w, string at) =>
        float.TryParse(w, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) ? v : throw new ContentException($"{at}: \"{w}\" is not a number");
}
