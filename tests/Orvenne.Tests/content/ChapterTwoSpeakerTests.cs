using System.Text.RegularExpressions;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.Content;

/// <summary>
/// In the second game's scripts a speaker's name plate code and portrait name the same person: the
/// plate code is the person's number from 0 (the party's characters first: Kellan, Liora, Brom, Ysa),
/// the portrait's last two digits the same person counted from 1. A plate code one off signs Brom's
/// lines "Ysa" and Ysa's "Tamsin".
/// </summary>
public class ChapterTwoSpeakerTests
{
    /// <summary>The party's portraits and whom their lines must be signed with, in each language.</summary>
    private static readonly Dictionary<int, (string En, string Ja)> PartyPortraits = new()
    {
        [101] = ("Kellan", "ケラン"), [102] = ("Liora", "リオラ"), [103] = ("Brom", "ブロム"), [104] = ("Ysa", "イサ"),
    };

    [Theory]
    [InlineData("og2_001")]
    [InlineData("og2_002")]
    [InlineData("og2_005")]
    [InlineData("og2_023")]
    [InlineData("og2_029")]
    public void A_speakers_name_plate_and_portrait_name_the_same_person(string script)
    {
        string text = File.ReadAllText(Path.Combine(MasterText.RepoRoot(), "content", "script", script + ".ors"));
        var en = Names("en");
        var ja = Names("ja");
        var faults = new List<string>();
        var speakers = Regex.Matches(text, @"%N(\d{3})%%l(\d{3})");
        Assert.NotEmpty(speakers);
        foreach (Match m in speakers)
        {
            int code = int.Parse(m.Groups[1].Value), portrait = int.Parse(m.Groups[2].Value);
            if (portrait % 100 != code + 1) faults.Add($"{m.Value}: plate {code}, portrait of person {portrait % 100 - 1}");
            if (PartyPortraits.TryGetValue(portrait, out var who) && (en.GetValueOrDefault(1276 + code), ja.GetValueOrDefault(1276 + code)) != who)
                faults.Add($"{m.Value}: signed {en.GetValueOrDefault(1276 + code)}, not {who.En}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// The faceless hooded portraits (12 the hooded one, 14 the cloaked sage) are the stranger's look:
    /// nobody else wears them, or the player takes Old Maud, who helps the keepers, for the thief.
    /// </summary>
    [Theory]
    [InlineData("og2_002")]
    [InlineData("og2_005")]
    [InlineData("og2_029")]
    public void Only_the_stranger_speaks_under_a_faceless_hood(string script)
    {
        const int Stranger = 10;
        string text = File.ReadAllText(Path.Combine(MasterText.RepoRoot(), "content", "script", script + ".ors"));
        var hooded = Regex.Matches(text, @"%N(\d{3})%%h\d(1[24])%").Where(m => int.Parse(m.Groups[1].Value) != Stranger).Select(m => m.Value).Distinct();
        Assert.Empty(hooded);
    }

    /// <summary>
    /// The Japanese texts call the Espers まじん, as the place names do ("魔人の碑文"); a line that says
    /// エスパー names a being the player has never heard of.
    /// </summary>
    [Fact]
    public void The_japanese_lines_call_the_espers_majin()
    {
        var lines = Directory.GetFiles(Path.Combine(MasterText.RepoRoot(), "content", "script"), "og2_*.ors").Order()
            .SelectMany(f => File.ReadLines(f).Where(l => l.StartsWith("|ja") && l.Contains("エスパー")).Select(l => $"{Path.GetFileName(f)}: {l}"));
        Assert.Empty(lines);
    }

    private static Dictionary<int, string> Names(string lang) =>
        File.ReadLines(Path.Combine(MasterText.RepoRoot(), "content", "builtin", "text", $"TEXT4_{lang}.names.txt"))
            .Where(l => l.Length > 0 && l[0] != '#').Select(l => l.Split('\t', 2)).ToDictionary(f => int.Parse(f[0]), f => f[1]);
}
