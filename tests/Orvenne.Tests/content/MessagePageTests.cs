using System.Text.Json;
using System.Text.RegularExpressions;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.Content;

/// <summary>
/// The pages of both games' messages as a player sees them: each fits the message window, and a
/// page that hands over gold shows no item's icon: "%C7" draws the icon of the item last given with
/// "%i" and "%C4" the icon of item 256 (the first valuable, a key), so a gold line marked with either
/// shows a key beside the elder's 300 G; gold is written in the gold colour "%C6" instead.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public partial class MessagePageTests
{
    [GeneratedRegex(@"%y\((\d+)\)%")]
    private static partial Regex GoldGiven();

    /// <summary>The message window shows three lines; a fourth (often the "received!" line) is cut off.</summary>
    private const int WindowLines = 3;

    // The pages of both games' scripts, each with its file name and its lines.
    private static IEnumerable<(string File, List<string> Lines)> Pages()
    {
        string dir = Path.Combine(MasterText.RepoRoot(), "content", "script");
        foreach (string file in Directory.GetFiles(dir, "*.ors").Order())
        {
            var page = new List<string>();
            foreach (string line in File.ReadLines(file))
            {
                if (!line.StartsWith('|')) continue;
                page.Add(line);
                if (!line.Contains("\\B") && !line.Contains("\\E") && !line.Contains("\\K")) continue;
                yield return (Path.GetFileName(file), page);
                page = [];
            }
        }
    }

    [Fact]
    public void A_page_fits_the_message_window()
    {
        var tall = Pages().Where(p => p.Lines.Count > WindowLines && !p.Lines.Any(l => l.Contains("\\P")))
            .Select(p => $"{p.File}: {p.Lines[0]}").ToList();
        Assert.Empty(tall);
    }

    [Fact]
    public void A_gold_gift_never_borrows_an_items_icon()
    {
        var wrong = new List<string>();
        foreach (var (file, lines) in Pages())
        {
            string text = string.Concat(lines);
            var gold = GoldGiven().Match(text);
            if (!gold.Success) continue;
            foreach (string icon in new[] { "%C7%", "%C4%" })
            {
                int at = text.IndexOf(icon, gold.Index, StringComparison.Ordinal);
                if (at < 0) continue;
                int item = Math.Max(text.LastIndexOf("%i(", at, StringComparison.Ordinal), text.LastIndexOf("%I(", at, StringComparison.Ordinal));
                if (icon == "%C4%" || item < gold.Index) wrong.Add($"{file}: {text}");
            }
        }
        Assert.Empty(wrong);
    }

    /// <summary>
    /// What the people of a town point at stands in it: a girl who floats her boat in "the fountain"
    /// of a square that has only a well sends the player looking for a fountain that is not there.
    /// </summary>
    [Theory]
    [InlineData("002.ors", "orven1/m0_map00.tmj", new[] { "fountain", "well", "pond" })]
    [InlineData("003.ors", "orven1/m0_map01.tmj", new[] { "fountain", "well", "pond" })]
    public void The_landmarks_people_speak_of_stand_in_their_town(string script, string source, string[] landmarks)
    {
        string path = Path.Combine(MasterText.RepoRoot(), "content", "maps", source);
        using var map = JsonDocument.Parse(File.ReadAllText(path));
        var names = MapPartPairsTests.PartNames(map.RootElement, Path.GetDirectoryName(path)!);
        var drawn = map.RootElement.GetProperty("layers").EnumerateArray()
            .Where(l => l.GetProperty("type").GetString() == "tilelayer")
            .SelectMany(l => l.GetProperty("data").EnumerateArray().Select(v => v.GetInt32()))
            .Where(names.ContainsKey).Select(g => names[g].Split('.')[0]).ToHashSet();
        string said = string.Join(" ", Pages().Where(p => p.File == script).SelectMany(p => p.Lines).Where(l => l.StartsWith("|en", StringComparison.Ordinal)));
        var missing = landmarks.Where(w => Regex.IsMatch(said, $@"\b{w}\b", RegexOptions.IgnoreCase) && !drawn.Contains(w)).ToList();
        Assert.Empty(missing);
    }
    [GeneratedRegex(@"^\|(?:en|ja) (?:%[^%M]*%)*%M0(\d\d)%")]
    private static partial Regex MusicAtPageStart();

    /// <summary>
    /// After a battle in a scene the field's music comes back: the page that follows the battle asks for
    /// the map's own tune (90, or that tune's number), never another map's (a town left playing the
    /// dungeon tune after its boss).
    /// </summary>
    [Fact]
    public void The_page_after_a_battle_plays_the_maps_own_music()
    {
        var wrong = new List<string>();
        bool afterBattle = false;
        string file = "";
        foreach (var (name, lines) in Pages())
        {
            if (name != file) (file, afterBattle) = (name, false);
            if (afterBattle && MusicAtPageStart().Match(lines[0]) is { Success: true } m)
            {
                int tune = int.Parse(m.Groups[1].Value);
                if (tune != 90 && tune != MapTune(name)) wrong.Add($"{name}: {lines[0]}");
            }
            afterBattle = lines[^1].Contains("\\K") && lines[^1].Contains("\\G(");
        }
        Assert.Empty(wrong);
    }

    [GeneratedRegex(@"^message (\d+)")]
    private static partial Regex MessageHeader();

    /// <summary>
    /// Each row of a choice goes on at its own answer: a row taken continues at the first header after
    /// its question numbered 99,000 + 10 x (nesting digit) + row, or at the fallback 9999 (a page with
    /// only "..."), searching on past other messages of the same block. So a row whose answer is missing
    /// shows the fallback page (the board's "Keep at it" did) or the answer of a later question (a
    /// potter's "Dig up some clay" answered with a ship captain's "Aye."). Every answer stands next to
    /// its question, before any other message.
    /// </summary>
    [Fact]
    public void Each_row_of_a_choice_goes_on_at_its_own_answer()
    {
        string dir = Path.Combine(MasterText.RepoRoot(), "content", "script");
        var wrong = new List<string>();
        foreach (string file in Directory.GetFiles(dir, "*.ors").Order())
        {
            // The messages of each labelled block in order: number and English lines.
            var blocks = new List<List<(int Number, string Text)>> { new() };
            foreach (string line in File.ReadLines(file))
            {
                if (line.StartsWith("label ", StringComparison.Ordinal)) blocks.Add([]);
                else if (MessageHeader().Match(line) is { Success: true } m) blocks[^1].Add((int.Parse(m.Groups[1].Value), ""));
                else if (line.StartsWith("|en ", StringComparison.Ordinal) && blocks[^1].Count > 0)
                    blocks[^1][^1] = (blocks[^1][^1].Number, blocks[^1][^1].Text + line[4..] + "\n");
            }
            foreach (var block in blocks)
                for (int k = 0; k < block.Count; k++)
                {
                    var (number, text) = block[k];
                    int choice = text.IndexOf("\\U", StringComparison.Ordinal);
                    if (choice < 0) continue;
                    int rows = Regex.Matches(text, @"\\P").Count / 2;
                    int depth = choice + 2 < text.Length && char.IsAsciiDigit(text[choice + 2]) ? text[choice + 2] - '0' : 0;
                    for (int row = 0; row < rows; row++)
                    {
                        int want = gameSystem.msg_choice_header(depth + 1, row);
                        var after = block.Skip(k + 1).Select(m => m.Number).ToList();
                        int at = after.FindIndex(n => n == want || n == 9999);
                        bool own = at >= 0 && after[at] == want && after.Take(at).All(n => n >= gameSystem.MSG_CHOICE_HEADER);
                        if (!own) wrong.Add($"{Path.GetFileName(file)}: message {number} row {row} goes on at {(at < 0 ? "nothing" : $"message {after[at]}")}");
                    }
                }
        }
        Assert.Empty(wrong);
    }

    // The tune a map plays outside any area of its own: the script file NNN holds map NNN - 1 (og2_ for the
    // second game); the world map plays 6 on foot.
    private static int MapTune(string script)
    {
        bool second = script.StartsWith("og2_", StringComparison.Ordinal);
        int map = int.Parse(Path.GetFileNameWithoutExtension(script)[(second ? 4 : 0)..]) - 1;
        if (map == 0) return 6;
        return (second ? Orvenne.GDATA.Orven2Rows.map_bgm_tbl() : Orvenne.GDATA.Orven1Rows.map_bgm_tbl())[map - 1];
    }
}
