/*
 * Turns two authored text files of content/battle into JSON resources: effect sequences with the
 * looks of their effects, and animation curves. Each step reads its file, if there is one, and
 * hands the lines to a static parser that needs no build context and stops at the first fault with
 * a ContentException. The effect parser first collects the lines, then builds and fills the rows,
 * then checks that linked effects have looks, because counts, defaults and camera moves may stand
 * below the rows that use them. The curve parser needs one pass, and borrows the word and number
 * helpers of the effect step.
 */
using System.Globalization;
using Orvenne.Battle;
using Orvenne.ContentBuilder.Build;
using Orvenne.Engine.Effects;

namespace Orvenne.ContentBuilder.Battle;

/// <summary>
/// The effect work table "efe/work" and the effect looks "efe/catalogue" from content/battle/effect_work.txt: the
/// three lists at their authored lengths, every row the defaults unless a line names it (the file's head says how);
/// every effect a sequence links to must have its look, so no sequence plays an effect nobody drew.
/// </summary>
public sealed class EffectWorkStep : IBuildStep
{
    public const string Source = "battle/effect_work.txt";
    public string Name => "effect work table";

    /// <summary>The longest delay of a link, a damage number or an extra effect: 1000 hundredths or frames.</summary>
    public const int MaxWait = 1000;

    /// <summary>
    /// Both resources come from one parse, so the look numbers in the second table always belong to
    /// the effect rows of the first. A fault throws before either is added.
    /// </summary>
    public void Run(BuildContext ctx)
    {
        string path = Path.Combine(ctx.ContentDir, Source);
        if (!File.Exists(path)) return;   // a content folder without battles (tool fixtures)
        var (work, looks) = ParseAll(File.ReadAllLines(path), "content/" + Source);
        ctx.AddGenerated(EffectWorkTable.ResourceName, ".json", work.ToJson());
        ctx.AddGenerated(EffectLookTable.ResourceName, ".json", looks.ToJson());
    }

    /// <summary>
    /// Drops the looks but still runs all their checks, so a sequence linked to an effect without a
    /// look fails here too.
    /// </summary>
    public static EffectWorkTable Parse(IReadOnlyList<string> lines, string source) => ParseAll(lines, source).Work;

    /// <summary>
    /// Throws on the first fault. The source text only serves the messages, as "source:line" with
    /// lines counted from 1.
    /// </summary>
    public static (EffectWorkTable Work, EffectLookTable Looks) ParseAll(IReadOnlyList<string> lines, string source)
    {
        var looks = new EffectLookTable();
        int defaultLine = 0;
        // -1 means "no count line seen", which keeps a missing count apart from an authored count
        // of 0.
        int skills = -1, items = -1, effects = -1;
        List<EffectAnimeLinkData> defaultLinks = [];
        var moves = new Dictionary<string, List<CameraMoveKey>>(StringComparer.Ordinal);
        // Rows wait here until the whole file is read, since their range depends on the counts.
        // The line number is kept so that later faults can still name it.
        var rows = new List<(int Line, string Kind, int Index, string[] Words)>();
        for (int n = 0; n < lines.Count; n++)
        {
            string[] w = Words(lines[n]);
            if (w.Length == 0) continue;
            string at = $"{source}:{n + 1}";
            switch (w[0])
            {
                case "count":
                    if (w.Length != 3) throw new ContentException($"{at}: expected \"count skills|items|effects N\"");
                    int c = Int(w[2], at);
                    if (c < 0) throw new ContentException($"{at}: a count below 0");
                    if (w[1] == "skills") skills = c;
                    else if (w[1] == "items") items = c;
                    else if (w[1] == "effects") effects = c;
                    else throw new ContentException($"{at}: unknown list \"{w[1]}\"");
                    break;
                case "default":
                    if (w.Length < 2 || w[1] != "links") throw new ContentException($"{at}: expected \"default links E@W ...\"");
                    // A later default line replaces an earlier one whole, and "default links" with
                    // nothing after it gives an empty list. The place of the line does not matter,
                    // as the rows are made after the loop.
                    defaultLinks = w.Skip(2).Select(x => Link(x, at)).ToList();
                    defaultLine = n + 1;
                    break;
                case "camera":
                    if (w.Length < 3) throw new ContentException($"{at}: expected \"camera NAME KEY | KEY ...\"");
                    if (!moves.TryAdd(w[1], CameraMove(w[2..], at))) throw new ContentException($"{at}: camera move \"{w[1]}\" is given twice");
                    break;
                case "skill" or "item" or "effect":
                    if (w.Length < 3) throw new ContentException($"{at}: \"{w[0]} N\" needs its values");
                    rows.Add((n + 1, w[0], Int(w[1], at), w[2..]));
                    break;
                default:
                    throw new ContentException($"{at}: unknown line \"{w[0]}\"");
            }
        }
        if (skills < 0 || items < 0 || effects < 0) throw new ContentException($"{source}: the counts of skills, items and effects are all needed");
        var t = new EffectWorkTable();
        // Every row exists before any line is applied, so a row that no line names keeps its
        // defaults and the lists have exactly the counted lengths.
        for (int i = 0; i < skills; i++) t.skills.Add(Sequence(defaultLinks));
        for (int i = 0; i < items; i++) t.items.Add(Sequence(defaultLinks));
        for (int i = 0; i < effects; i++) t.effects.Add(new EffectWorkData());
        var seen = new HashSet<(string, int)>();
        foreach (var (line, kind, index, words) in rows)
        {
            string at = $"{source}:{line}";
            int count = kind == "skill" ? skills : kind == "item" ? items : effects;
            if (index < 0 || index >= count) throw new ContentException($"{at}: {kind} {index} lies outside 0-{count - 1}");
            // The kind is part of the key: "skill 3" and "item 3" may both stand, a second "skill
            // 3" may not.
            if (!seen.Add((kind, index))) throw new ContentException($"{at}: {kind} {index} is given twice");
            if (kind == "effect")
            {
                t.effects[index] = Effect(words, at, moves, out var look);
                if (look != null)
                {
                    // Looks are a sparse list in file order, not one per effect, so each carries
                    // the index of its effect.
                    look.no = index;
                    looks.looks.Add(look);
                }
            }
            else
            {
                // The clauses change the row that is already in the list, so whatever a line
                // leaves out stays at the default.
                var s = (kind == "skill" ? t.skills : t.items)[index];
                Clauses(s, words, at);
            }
        }
        // Holds only effects whose line has a look. It is built after all rows are filled, so a
        // sequence may link to an effect that is described further down.
        var drawn = looks.looks.Select(l => l.no).ToHashSet();
        // The sign of a link's effect number is ignored here: both "12@0" and "-12@0" need a look
        // for effect 12.
        void Check(IEnumerable<EffectAnimeLinkData> links, string at)
        {
            foreach (var l in links)
                if (!drawn.Contains(Math.Abs(l.efeID))) throw new ContentException($"{at}: effect {Math.Abs(l.efeID)} has no look (an effect line with \"look\")");
        }
        Check(defaultLinks, $"{source}:{defaultLine}");
        foreach (var (line, kind, index, _) in rows)
        {
            if (kind == "effect") continue;
            var s = (kind == "skill" ? t.skills : t.items)[index];
            string at = $"{source}:{line}";
            Check(s.anime_link.Concat(s.anime_link2), at);
            // These numbers are compared as written, unlike those of links: a negative one matches
            // no look and is refused.
            if (s.randomFlag && !drawn.Contains(s.randomEfeID)) throw new ContentException($"{at}: effect {s.randomEfeID} has no look");
            if (s.ranEndFlag && !drawn.Contains(s.ranEndEfeID)) throw new ContentException($"{at}: effect {s.ranEndEfeID} has no look");
        }
        return (t, looks);
    }

    /// <summary>
    /// Copies each link, so that rows made from the same defaults share neither the list nor its
    /// entries, and a change to one row cannot reach another.
    /// </summary>
    private static SkillWorkData Sequence(List<EffectAnimeLinkData> links) =>
        new() { anime_link = links.Select(l => new EffectAnimeLinkData { efeID = l.efeID, wait = l.wait }).ToList() };

    /// <summary>
    /// Takes the words apart from the outside in: the camera pair is cut out first, then the look
    /// at the end, and what remains must be the anchor and at most one correction. The look is null
    /// if the line gives none.
    /// </summary>
    private static EffectWorkData Effect(string[] w, string at, IReadOnlyDictionary<string, List<CameraMoveKey>> moves, out EffectLook? look)
    {
        look = null;
        List<CameraMoveKey>? camera = null;
        int cam = Array.IndexOf(w, "camera");
        if (cam >= 0)
        {
            if (cam + 1 >= w.Length || !moves.TryGetValue(w[cam + 1], out camera)) throw new ContentException($"{at}: camera NAME names no camera move");
            // Cutting the pair out lets it stand before or after the look. "foot camera NAME look
            // FAMILY ELEMENT 3" shrinks to five words with look at index 1, which passes the
            // length test below as 1 + 4.
            w = [.. w[..cam], .. w[(cam + 2)..]];
        }
        int l = Array.IndexOf(w, "look");
        if (l >= 0)
        {
            if (w.Length != l + 4) throw new ContentException($"{at}: look FAMILY ELEMENT SIZE");
            // Names match in any letter case. Enum.TryParse also accepts numbers, so a word made
            // only of digits is refused separately.
            look = new EffectLook
            {
                family = Enum.TryParse<EffectFamily>(w[l + 1], true, out var f) && !w[l + 1].All(char.IsDigit)
                    ? f : throw new ContentException($"{at}: unknown family \"{w[l + 1]}\""),
                element = Enum.TryParse<EffectElement>(w[l + 2], true, out var el) && !w[l + 2].All(char.IsDigit)
                    ? el : throw new ContentException($"{at}: unknown element \"{w[l + 2]}\""),
                size = Int(w[l + 3], at),
            };
            if (look.size is < 0 or > EffectLookTable.MaxSize) throw new ContentException($"{at}: size {look.size} outside 0-{EffectLookTable.MaxSize}");
            look.camera = camera;
            w = w[..l];
        }
        else if (camera != null) throw new ContentException($"{at}: a camera move needs the effect's look");
        if (w.Length == 0) throw new ContentException($"{at}: an effect needs center or foot");
        var e = new EffectWorkData
        {
            posType = w[0] switch
            {
                "center" => EffectPosType.Center,
                "foot" => EffectPosType.Foot,
                _ => throw new ContentException($"{at}: \"{w[0]}\" is neither center nor foot"),
            },
        };
        if (w.Length > 2) throw new ContentException($"{at}: an effect takes its anchor and one correction");
        if (w.Length == 2)
        {
            // Apart from the lower-case "none", a correction must match its enum name exactly.
            // IsDefined refuses parsed values that have no name, and the digit test refuses
            // numbers.
            if (w[1] == "none") e.hoseiType = EffectHoseiType.None;
            else if (!Enum.TryParse(w[1], false, out e.hoseiType) || !Enum.IsDefined(e.hoseiType) || w[1].All(char.IsDigit))
                throw new ContentException($"{at}: unknown correction \"{w[1]}\"");
        }
        return e;
    }

    // "X Y Z AX AY AZ TIME@WAIT | ... | end TIME@WAIT": places and turns of the battle camera, seconds.
    private static List<CameraMoveKey> CameraMove(string[] w, string at)
    {
        var keys = new List<CameraMoveKey>();
        // Joining and splitting again makes the blanks around '|' optional. A '|' at the end
        // leaves an empty key, which the word count below refuses.
        foreach (var part in string.Join(' ', w).Split('|'))
        {
            string[] v = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            bool end = v.Length == 2 && v[0] == "end";
            if (!end && v.Length != 7) throw new ContentException($"{at}: a camera key is \"X Y Z AX AY AZ TIME@WAIT\" or \"end TIME@WAIT\"");
            int a = v[^1].IndexOf('@');
            // Position 0 is refused as well as a missing '@', since the time would be empty; an
            // empty wait fails in F.
            if (a <= 0) throw new ContentException($"{at}: \"{v[^1]}\" is not TIME@WAIT");
            float F(string x) => float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out float r) && float.IsFinite(r)
                ? r : throw new ContentException($"{at}: \"{x}\" is not a number");
            var k = new CameraMoveKey { end = end, time = F(v[^1][..a]), wait = F(v[^1][(a + 1)..]) };
            // An end key has only its time and wait; its place and angles stay at their initial
            // values.
            if (!end) (k.x, k.y, k.z, k.angX, k.angY, k.angZ) = (F(v[0]), F(v[1]), F(v[2]), F(v[3]), F(v[4]), F(v[5]));
            keys.Add(k);
        }
        // The loop tests each key alone. Rules for the list as a whole are left to the look table,
        // which returns a message, or null if it finds no fault.
        if (EffectLookTable.CameraKeyFault(keys) is { } fault) throw new ContentException($"{at}: {fault}");
        return keys;
    }

    /// <summary>
    /// Reads a keyword and then every word up to the next keyword as its arguments. "links 4@0 9@15
    /// dam auto 10 5" gives links two arguments and dam three, which sets the waits to 10 and 5.
    /// </summary>
    private static void Clauses(SkillWorkData s, string[] w, string at)
    {
        var seen = new HashSet<string>();
        int i = 0;
        while (i < w.Length)
        {
            string clause = w[i++];
            if (!seen.Add(clause)) throw new ContentException($"{at}: \"{clause}\" given twice");
            var args = new List<string>();
            while (i < w.Length && !IsClause(w[i])) args.Add(w[i++]);
            switch (clause)
            {
                case "links":
                    // Replaces the default links rather than adding to them, so a bare "links"
                    // leaves the sequence with none.
                    s.anime_link = args.Select(a => Link(a, at)).ToList();
                    break;
                case "enemy":
                    // The flag is set even if no links follow, so a bare "enemy" means a second
                    // list that is empty.
                    s.link2Flag = true;
                    s.anime_link2 = args.Select(a => Link(a, at)).ToList();
                    break;
                case "dam":
                    if (args.Count == 0) throw new ContentException($"{at}: dam needs none, self or auto");
                    // The waits are parsed and range-checked before the mode is looked at; the
                    // switch then decides how many of them each mode takes.
                    var values = args.Skip(1).Select(a => Int(a, at)).ToList();
                    if (values.Any(v => v is < 0 or > MaxWait)) throw new ContentException($"{at}: a damage wait outside 0-{MaxWait}");
                    (s.damWaitType, s.damWait) = args[0] switch
                    {
                        "none" when values.Count == 0 => (EffectDamWaitType.None, values),
                        "self" when values.Count > 0 => (EffectDamWaitType.Self, values),
                        "auto" when values.Count == 2 => (EffectDamWaitType.Auto, values),
                        _ => throw new ContentException($"{at}: dam none | dam self W ... | dam auto FIRST STEP"),
                    };
                    break;
                case "random" or "end":
                    if (args.Count is < 2 or > 3 || args.Count == 3 && args[2] != "seconds")
                        throw new ContentException($"{at}: {clause} E W [seconds]");
                    int e = Int(args[0], at), wait = Int(args[1], at);
                    if (Math.Abs(wait) > MaxWait) throw new ContentException($"{at}: wait {wait} outside -{MaxWait}-{MaxWait}");
                    // The wait counts frames unless the third word "seconds" is given.
                    bool frames = args.Count == 2;
                    if (clause == "random") (s.randomFlag, s.randomEfeID, s.randomEfeWait, s.randomFrameFlag) = (true, e, wait, frames);
                    else (s.ranEndFlag, s.ranEndEfeID, s.ranEndEfeWait, s.ranEndFrameFlag) = (true, e, wait, frames);
                    break;
                default:
                    throw new ContentException($"{at}: unknown clause \"{clause}\"");
            }
        }
    }

    /// <summary>
    /// Must list every case of the switch in Clauses. A keyword missing here would be swallowed as
    /// an argument of the clause before it.
    /// </summary>
    private static bool IsClause(string w) => w is "links" or "enemy" or "dam" or "random" or "end";

    /// <summary>
    /// Reads "12@-30" as effect 12 with wait -30. Waits may be negative here, while damage waits
    /// may not.
    /// </summary>
    private static EffectAnimeLinkData Link(string w, string at)
    {
        int a = w.IndexOf('@');
        if (a <= 0) throw new ContentException($"{at}: \"{w}\" is not EFFECT@WAIT");
        var link = new EffectAnimeLinkData { efeID = Int(w[..a], at), wait = Int(w[(a + 1)..], at) };
        if (Math.Abs(link.wait) > MaxWait) throw new ContentException($"{at}: wait {link.wait} outside -{MaxWait}-{MaxWait}");
        return link;
    }

    /// <summary>
    /// Takes digits with an optional leading sign, whatever the machine's culture. A number too
    /// large for an int fails with the same message as a word.
    /// </summary>
    internal static int Int(string w, string at) =>
        int.TryParse(w, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)
            ? v : throw new ContentException($"{at}: \"{w}\" is not a whole number");

    /// <summary>
    /// A '#' starts a comment even inside a word. Blank and comment-only lines give an empty array,
    /// which callers must expect.
    /// </summary>
    internal static string[] Words(string line)
    {
        int hash = line.IndexOf('#');
        if (hash >= 0) line = line[..hash];
        return line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
    }
}

/// <summary>The curve table "AnimationCurveTable" from content/battle/animation_curves.txt.</summary>
public sealed class AnimationCurveStep : IBuildStep
{
    public const string Source = "battle/animation_curves.txt";
    public string Name => "animation curve table";

    public void Run(BuildContext ctx)
    {
        string path = Path.Combine(ctx.ContentDir, Source);
        if (!File.Exists(path)) return;
        ctx.AddGenerated(AnimationCurveTable.ResourceName, ".json", Parse(File.ReadAllLines(path), "content/" + Source).ToJson());
    }

    /// <summary>
    /// The place of a curve in the list is its number, so nothing may be skipped or reordered.
    /// </summary>
    public static AnimationCurveTable Parse(IReadOnlyList<string> lines, string source)
    {
        var t = new AnimationCurveTable();
        for (int n = 0; n < lines.Count; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            if (line.Trim().Length == 0) continue;
            string at = $"{source}:{n + 1}";
            int colon = line.IndexOf(':');
            // A line without a colon gets an empty head, so it fails with the same message as a
            // wrong keyword.
            string[] head = colon < 0 ? [] : EffectWorkStep.Words(line[..colon]);
            if (head.Length != 2 || head[0] != "curve") throw new ContentException($"{at}: expected \"curve N: keys\"");
            // The first curve must be 0 and each next one higher by 1, so a gap or a repeat stops
            // the build.
            if (EffectWorkStep.Int(head[1], at) != t.curves.Count) throw new ContentException($"{at}: curve {head[1]} out of order (next is {t.curves.Count})");
            var keys = new List<Keyframe>();
            foreach (string part in line[(colon + 1)..].Split('|'))
            {
                string[] v = EffectWorkStep.Words(part);
                if (v.Length != 4) throw new ContentException($"{at}: a key is \"time value in-slope out-slope\"");
                var f = v.Select(x => float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out float r) && float.IsFinite(r)
                    ? r : throw new ContentException($"{at}: \"{x}\" is not a number")).ToArray();
                // Times must rise strictly: 0, 0.5, 0.5 fails at the third key.
                if (keys.Count > 0 && f[0] <= keys[^1].Time) throw new ContentException($"{at}: key times must rise");
                keys.Add(new Keyframe(f[0], f[1], f[2], f[3]));
            }
            t.curves.Add(new AnimationCurve([.. keys]));
        }
        if (t.curves.Count == 0) throw new ContentException($"{source}: no curves");
        return t;
    }
}
