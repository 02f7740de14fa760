using System.Globalization;
using System.Text;

namespace Orvenne.Tests.Content;

/// <summary>
/// What play gives a party, apart from the story: each member's level and experience, HP and EP, break gauge, the four
/// layers of every statistic, element ranks and their experience, learnt arts, break-skill uses, gear of the three
/// styles with its strength, tactics; the party's gold, the pieces of every item below the event items and the order in
/// which the bag first took them. A party file (<c>scripts/runs/parties/GAME/SAVE.party</c>) holds it as the played
/// chain has it where a save stands; the save writers put it over the story state they play headless, and the tests
/// hold both to each other.
/// </summary>
internal sealed class PartyFile
{
    /// <summary>A run of per-member variables: the first variable of member 0, the words of a member, the step between members.</summary>
    private sealed record Block(string Name, int First, int Width = 1, int Stride = 1);

    // The per-member words, by the party rules' own layout (docs/world-tables.md names them).
    private static readonly Block[] Members =
    [
        new("level", 945), new("next-exp", 953, 2, 2), new("hp", 555), new("hp-high", 1276), new("ep", 571),
        new("break-gauge", 988), new("break-stock", 1100),
        new("base-hp", 563), new("base-hp-high", 1284), new("base-ep", 579), new("base-str", 635), new("base-vit", 651),
        new("base-mnd", 659), new("base-mvit", 1076), new("base-spd", 667),
        new("boost-hp", 707), new("boost-hp-high", 1292), new("boost-ep", 715), new("boost-str", 723), new("boost-vit", 731),
        new("boost-mnd", 747), new("boost-mvit", 1084), new("boost-spd", 739), new("boost-atk", 1140), new("boost-def", 1148),
        new("gear-hp", 929), new("gear-hp-high", 1300), new("gear-ep", 937), new("gear-str", 1108), new("gear-vit", 1116),
        new("gear-mnd", 1132), new("gear-mvit", 1092), new("gear-spd", 1124),
        new("passive-str", 4774), new("passive-vit", 4782), new("passive-mnd", 4798), new("passive-mvit", 4806), new("passive-spd", 4790),
        .. Enumerable.Range(0, 6).Select(t => new Block($"rank{t}", gameSystem.SKILL_LV_VAR + 8 * t)),
        .. Enumerable.Range(0, 6).Select(t => new Block($"rank-exp{t}", gameSystem.SKILL_EXP_VAR + 8 * t)),
        new("arts", 763, 27, 27),
        new("break-uses-odd", 4303), new("break-uses-even", 4311), new("break-level-odd", 4287), new("break-level-even", 4295),
        new("weapon", 675), new("armour", 683), new("accessory", 691), new("ring", 4345),
        new("weapon2", 996), new("armour2", 4353), new("accessory2", 4369), new("ring2", 4385),
        new("weapon3", 1308), new("armour3", 4361), new("accessory3", 4377), new("ring3", 4393),
        new("weapon-level", 1849), new("armour-level", 6000), new("weapon-level2", 1857), new("armour-level2", 6006),
        new("weapon-level3", 4229), new("armour-level3", 6012), new("old-slot", 643), new("old-slot2", 755),
        new("tactics", gameSystem.SAKUSEN_VAR),
        .. Enumerable.Range(0, 6).Select(k => new Block($"tactics-custom{k}", gameSystem.SAKUSEN_CUSTOM_VAR + 6 * k)),
    ];

    /// <summary>The gold (32 bits, two words from 469), the held-item list's count and entries.</summary>
    private const int GoldVar = 469, ListCountVar = 1498, ListFirstVar = 1499, ListMax = 580, LastItem = 255, LastOrdinaryListed = 62;

    /// <summary>The members' words by block, member and word.</summary>
    private readonly Dictionary<string, short[][]> words = [];

    /// <summary>The pieces held of items 0-255 (the event items are the story's).</summary>
    public int[] Pieces { get; } = new int[LastItem + 1];

    /// <summary>The ordinary items (0-62) in the order the bag first took them.</summary>
    public List<int> BagOrder { get; } = [];

    public int Gold { get; private set; }

    /// <summary>What the file says of where it was taken (its comment lines), for the reader.</summary>
    public List<string> Notes { get; } = [];

    private PartyFile()
    {
        foreach (var b in Members) words[b.Name] = [.. Enumerable.Range(0, 6).Select(_ => new short[b.Width])];
    }

    public int Level(int chr) => words["level"][chr][0] + 1;

    public int Ring(int chr) => words["ring"][chr][0];

    public int Weapon(int chr) => words["weapon"][chr][0];

    /// <summary>The member's rank in an element (0 fire .. 5 dark), as the menus show it (from 1).</summary>
    public int Rank(int chr, int element) => words[$"rank{element}"][chr][0] + 1;

    /// <summary>The member's break-skill uses of both kinds (the odd-numbered and the even-numbered skills).</summary>
    public int BreakUses(int chr) => words["break-uses-odd"][chr][0] + words["break-uses-even"][chr][0];

    /// <summary>The higher of the member's two break levels (0-10) as the battle's results last raised them.</summary>
    public int BreakLevel(int chr) => Math.Max(words["break-level-odd"][chr][0], words["break-level-even"][chr][0]);

    /// <summary>Whether the member has learnt skill s (bit s of the learnt-skill words).</summary>
    public bool Knows(int chr, int s) => (words["arts"][chr][s / 16] >> (s % 16) & 1) != 0;

    /// <summary>The party as the arrays of a game hold it.</summary>
    public static PartyFile Capture(short[] v, sbyte[] f)
    {
        var p = new PartyFile();
        foreach (var b in Members)
            for (int c = 0; c < 6; c++)
                for (int w = 0; w < b.Width; w++) p.words[b.Name][c][w] = v[b.First + b.Stride * c + w];
        for (int i = 0; i <= LastItem; i++) p.Pieces[i] = (byte)f[2700 + i] | (byte)f[2120 + i] << 8;
        for (int k = 0; k < Math.Min((int)v[ListCountVar], ListMax); k++)
            if (v[ListFirstVar + k] is >= 0 and <= LastOrdinaryListed) p.BagOrder.Add(v[ListFirstVar + k]);
        p.Gold = (ushort)v[GoldVar] | v[GoldVar + 1] << 16;
        return p;
    }

    /// <summary>
    /// Puts the party over a game's arrays: every word above, the pieces and the gold; the held-item list becomes the
    /// party's ordinary items in their order, then the event items the story's list holds, in theirs.
    /// </summary>
    public void ApplyTo(short[] v, sbyte[] f)
    {
        foreach (var b in Members)
            for (int c = 0; c < 6; c++)
                for (int w = 0; w < b.Width; w++) v[b.First + b.Stride * c + w] = words[b.Name][c][w];
        for (int i = 0; i <= LastItem; i++) (f[2700 + i], f[2120 + i]) = ((sbyte)(Pieces[i] & 0xFF), (sbyte)(Pieces[i] >> 8));
        var events = Enumerable.Range(0, Math.Min((int)v[ListCountVar], ListMax)).Select(k => v[ListFirstVar + k]).Where(i => i > LastOrdinaryListed).ToList();
        var list = BagOrder.Select(i => (short)i).Concat(events).Take(ListMax).ToList();
        for (int k = 0; k < ListMax; k++) v[ListFirstVar + k] = k < list.Count ? list[k] : (short)0;
        v[ListCountVar] = (short)list.Count;
        (v[GoldVar], v[GoldVar + 1]) = ((short)Gold, (short)(Gold >> 16));
    }

    /// <summary>Where this party and <paramref name="other"/> differ, one readable line each (empty when they are the same).</summary>
    public List<string> Differences(PartyFile other)
    {
        var lines = new List<string>();
        foreach (var b in Members)
            for (int c = 0; c < 6; c++)
                if (!words[b.Name][c].SequenceEqual(other.words[b.Name][c]))
                    lines.Add($"member {c} {b.Name}: {string.Join(' ', words[b.Name][c])} against {string.Join(' ', other.words[b.Name][c])}");
        for (int i = 0; i <= LastItem; i++)
            if (Pieces[i] != other.Pieces[i]) lines.Add($"item {i}: {Pieces[i]} against {other.Pieces[i]}");
        if (!BagOrder.SequenceEqual(other.BagOrder)) lines.Add($"bag order: {string.Join(' ', BagOrder)} against {string.Join(' ', other.BagOrder)}");
        if (Gold != other.Gold) lines.Add($"gold: {Gold} against {other.Gold}");
        return lines;
    }

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>The file's text: the notes as comments, a readable summary of each member in the party, then the values.</summary>
    public string Text(IEnumerable<int> party, Func<int, string> name, Func<int, string> itemName)
    {
        var s = new StringBuilder();
        foreach (string n in Notes) s.Append("# ").Append(n).Append('\n');
        foreach (int c in party)
        {
            var ranks = Enumerable.Range(0, 6).Select(t => (words[$"rank{t}"][c][0] + 1).ToString(Inv));
            int arts = Enumerable.Range(0, 27 * 16).Count(k => (words["arts"][c][k / 16] >> (k % 16) & 1) != 0);
            s.Append(Inv, $"# {name(c)}: level {Level(c)}, HP {words["hp"][c][0] & 0xFFFF | words["hp-high"][c][0] << 16}, EP {words["ep"][c][0]}, ");
            s.Append(Inv, $"{string.Join(", ", new[] { "weapon", "armour", "ring" }.Select(g => words[g][c][0] < 0 ? "no " + g : itemName(words[g][c][0])))}, ");
            s.Append(Inv, $"ranks {string.Join('/', ranks)}, {arts} arts\n");
        }
        s.Append(Inv, $"# gold {Gold}; bag: {string.Join(", ", Enumerable.Range(0, LastItem + 1).Where(i => Pieces[i] > 0).Select(i => $"{itemName(i)} x{Pieces[i]}"))}\n");
        foreach (var b in Members)
        {
            s.Append(b.Name);
            for (int c = 0; c < 6; c++) s.Append(' ').Append(string.Join(',', words[b.Name][c]));
            s.Append('\n');
        }
        for (int i = 0; i <= LastItem; i++) if (Pieces[i] != 0) s.Append(Inv, $"item {i} {Pieces[i]}\n");
        s.Append("bag");
        foreach (int i in BagOrder) s.Append(' ').Append(i.ToString(Inv));
        s.Append('\n').Append(Inv, $"gold {Gold}\n");
        return s.ToString();
    }

    /// <summary>Reads a party file's text; a line it does not know, or a value out of place, is a fault naming the line.</summary>
    public static PartyFile Parse(string text, string source)
    {
        var p = new PartyFile();
        var byName = Members.ToDictionary(b => b.Name);
        int n = 0;
        foreach (string raw in text.Split('\n'))
        {
            n++;
            string line = raw.TrimEnd('\r');
            if (line.StartsWith('#'))
            {
                p.Notes.Add(line.TrimStart('#', ' '));
                continue;
            }
            if (line.Length == 0) continue;
            string[] w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            try
            {
                if (byName.TryGetValue(w[0], out var b))
                {
                    if (w.Length != 7) throw new FormatException("six members' values are needed");
                    for (int c = 0; c < 6; c++)
                    {
                        short[] values = [.. w[c + 1].Split(',').Select(x => short.Parse(x, Inv))];
                        if (values.Length != b.Width) throw new FormatException($"member {c} needs {b.Width} words");
                        p.words[b.Name][c] = values;
                    }
                }
                else if (w[0] == "item" && w.Length == 3) p.Pieces[int.Parse(w[1], Inv)] = int.Parse(w[2], Inv);
                else if (w[0] == "bag") p.BagOrder.AddRange(w.Skip(1).Select(x => int.Parse(x, Inv)));
                else if (w[0] == "gold" && w.Length == 2) p.Gold = int.Parse(w[1], Inv);
                else throw new FormatException($"unknown line \"{w[0]}\"");
            }
            catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException)
            {
                throw new FormatException($"{source}, line {n}: {e.Message}", e);
            }
        }
        return p;
    }
}
