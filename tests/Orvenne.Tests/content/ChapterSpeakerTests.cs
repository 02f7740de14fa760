using System.Text.RegularExpressions;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.Content;

/// <summary>
/// Who speaks in the chapters' scripts: every name plate names someone of the game's name table, in
/// both languages; a plate and the portrait beside it show the same person, one portrait a person; and
/// a named person talked to on the field stands there in their own figure.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ChapterSpeakerTests
{
    /// <summary>The portrait (bust-up number) of each speaker who has one; role speakers have none.</summary>
    private static int? Portrait(int game, int code) => game == 1
        ? code switch { <= 13 => code + 1, 45 => 13, 27 => 15, _ => null }
        : code switch { <= 9 => code + 1, 13 => 11, 42 => 12, 49 => 13, 50 => 14, 51 => 15, _ => null };

    /// <summary>The field image of each named person (party members 0-5 are images 2-7).</summary>
    private static int? Figure(int game, int code) => code <= 5 ? code + 2 : game == 1
        ? code switch { 6 => 8, 7 => 9, 8 => 10, 12 => 11, 13 => 12, 10 => 13, _ => null }
        : code switch { 6 => 8, 7 => 9, 8 => 10, 9 => 11, 42 => 12, 50 => 13, 51 => 34, _ => null };

    public static TheoryData<string> Scripts()
    {
        var d = new TheoryData<string>();
        foreach (string f in Directory.GetFiles(Path.Combine(MasterText.RepoRoot(), "content", "script"), "*.ors").Order())
            if (!Path.GetFileName(f).StartsWith("000") && !Path.GetFileName(f).StartsWith("900")) d.Add(Path.GetFileNameWithoutExtension(f));
        return d;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_plate_names_a_speaker_of_the_table_and_its_portrait_is_that_persons(string script)
    {
        int game = script.StartsWith("og2_") ? 2 : 1;
        string text = File.ReadAllText(Path.Combine(MasterText.RepoRoot(), "content", "script", script + ".ors"));
        var en = Names(game, "en");
        var ja = Names(game, "ja");
        int count = game == 1 ? 45 : 62;
        var faults = new List<string>();
        foreach (Match m in Regex.Matches(text, @"%N(\d{3})%(%l(\d)(\d\d))?"))
        {
            int code = int.Parse(m.Groups[1].Value);
            if (code == 999) continue;
            if (code >= count || string.IsNullOrEmpty(ja.GetValueOrDefault(Entry(game, code, false))) || string.IsNullOrEmpty(en.GetValueOrDefault(Entry(game, code, true))))
                faults.Add($"{m.Value}: speaker {code} has no name");
            if (!m.Groups[2].Success) continue;
            int bust = int.Parse(m.Groups[4].Value);
            if (Portrait(game, code) != bust) faults.Add($"{m.Value}: speaker {code} shown with portrait {bust}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// An award ("... received!", 「……を手に入れた！」) that opens a page is told by the narrator, as every gold award
    /// is: no name plate or portrait of the one who handed it over, and none left from the page before; in both
    /// languages. An award at the end of someone's words, on their page, is theirs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void An_award_that_opens_a_page_is_told_by_the_narrator(string script)
    {
        var faults = new List<string>();
        bool enOpens = true, jaOpens = true;
        string[] lines = File.ReadAllLines(Path.Combine(MasterText.RepoRoot(), "content", "script", script + ".ors"));
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].StartsWith("message ")) (enOpens, jaOpens) = (true, true);
            var m = Regex.Match(lines[i], @"^\|(en|ja) (.*)$");
            if (!m.Success) continue;
            bool en = m.Groups[1].Value == "en";
            string body = m.Groups[2].Value;
            int award = body.IndexOf(en ? "received!" : "を手に入れた！", StringComparison.Ordinal);
            var plate = Regex.Match(body, @"%N(\d{3})%");
            if ((en ? enOpens : jaOpens) && award >= 0 && !(plate.Success && plate.Index < award && plate.Groups[1].Value == "999"))
                faults.Add($"{script}.ors:{i + 1}: {body}");
            bool ends = Regex.IsMatch(body, @"\\[BEU]$");
            if (en) enOpens = ends;
            else jaOpens = ends;
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The named people placed on the chapters' maps, in the states they stand there: whoever speaks
    /// first when talked to is drawn in their own figure (the party's figures for members, their own
    /// figures for the others), so the player sees on the field who speaks in the window.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0)]
    [InlineData(1, 4, 1, 1)]
    [InlineData(2, 3, 1, 0)]
    [InlineData(12, 4, 1, 1)]
    public void A_named_person_on_the_field_stands_in_their_own_figure(int map, int story, int shion, int valves) =>
        NamedPeopleStandInTheirFigures(1, map, a => { ChapterOneMapTests.State(a, story, shion, valves); a.scr_flg[105] = 1; });

    /// <summary>The same in the second game: (map, story step, progress of "The Energi Guild", of "Traveling by Ship from Celoop").</summary>
    [Theory]
    [InlineData(1, 2, 0, 0)]
    [InlineData(14, 4, 4, 0)]
    public void A_named_person_of_the_second_game_stands_in_their_own_figure(int map, int story, int guild, int ship) =>
        NamedPeopleStandInTheirFigures(2, map, a => ChapterTwoMapTests.State(a, story, guild, ship));

    private static void NamedPeopleStandInTheirFigures(int game, int map, Action<gameSystem.GameLib> state)
    {
        var probe = ChapterRun.Enter(map, before: state, game: game);
        int named = 0;
        for (int slot = 4; slot < probe.App.Script.makFlgCnt; slot++)
        {
            if (!probe.Alive(slot)) continue;
            var r = ChapterRun.Enter(map, before: state, game: game);
            var said = r.Talk(slot, choice: 1);
            var plate = Regex.Match(said.Count > 0 ? said[0].Text : "", @"%N(\d{3})%");
            if (!plate.Success || Figure(game, int.Parse(plate.Groups[1].Value)) is not { } image) continue;
            Assert.True(image == r.App.Field.gchr_image_num[slot], $"map {map} slot {slot}: speaker {plate.Groups[1].Value} stands in image {r.App.Field.gchr_image_num[slot]}, not {image}");
            named++;
        }
        Assert.True(named > 0, $"map {map}: nobody named to talk to");
    }

    /// <summary>The sex and age a role name gives its speaker (man, woman, boy, girl ...); null for the other names.</summary>
    private static (char Sex, bool Child)? Role(int game, int code) => game == 1
        ? code switch { 35 or 37 or 39 => ('m', false), 36 or 38 or 40 => ('f', false), 41 => ('f', true), 42 => ('m', true), _ => null }
        : code switch { 18 or 20 or 22 => ('m', false), 19 or 21 or 23 => ('f', false), 24 => ('m', true), 25 => ('f', true), _ => null };

    /// <summary>The sex and age of a townsfolk figure of the people sheets (docs/field-art.md); null for the others.</summary>
    private static (char Sex, bool Child)? Look(int image) => image switch
    {
        17 => ('m', true),
        18 => ('f', true),
        16 or 19 or 24 or 28 or 31 or 33 or 34 or 39 or 44 => ('f', false),
        15 or 20 or 21 or 22 or 23 or 25 or 26 or 29 or 30 or 35 or 36 or 37 or 38 or 40 or 41 or 43 or 45 => ('m', false),
        _ => null,
    };

    /// <summary>
    /// A person the plate names by a role ("Boy", "おばさん") stands in a figure of that sex and age: a boy's figure
    /// named "Girl", a young man named "おばさん" leave the player asking who speaks. (game, map, story step)
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 2, 3)]
    [InlineData(1, 3, 6)]
    [InlineData(1, 4, 14)]
    [InlineData(1, 5, 22)]
    [InlineData(1, 6, 32)]
    [InlineData(2, 1, 2)]
    [InlineData(2, 2, 5)]
    [InlineData(2, 6, 13)]
    public void A_person_named_by_a_role_stands_in_a_figure_of_that_role(int game, int map, int story)
    {
        Action<gameSystem.GameLib> state = game == 1 ? a => ChapterOneMapTests.State(a, story, 1, 3) : a => ChapterTwoMapTests.State(a, story, 4, 4);
        var probe = ChapterRun.Enter(map, before: state, game: game);
        var faults = new List<string>();
        for (int slot = 4; slot < probe.App.Script.makFlgCnt; slot++)
        {
            if (!probe.Alive(slot) || Look(probe.App.Field.gchr_image_num[slot]) is not { } look) continue;
            var r = ChapterRun.Enter(map, before: state, game: game);
            if (!r.G.Scr_event_go_chk_sub(r.App, slot, 1)) continue;
            var said = r.Talk(slot, choice: 1);
            var plate = Regex.Match(said.Count > 0 ? said[0].Text : "", @"%N(\d{3})%");
            if (!plate.Success || Role(game, int.Parse(plate.Groups[1].Value)) is not { } role) continue;
            if (role != look) faults.Add($"map {map} slot {slot}: speaker {plate.Groups[1].Value} stands in image {r.App.Field.gchr_image_num[slot]}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The Japanese texts call the Espers 魔人, as the place names do ("魔人の碑文"); a line that says
    /// エスパー names a being the player has never heard of.
    /// </summary>
    [Fact]
    public void The_japanese_lines_call_the_espers_majin()
    {
        var lines = Directory.GetFiles(Path.Combine(MasterText.RepoRoot(), "content", "script"), "*.ors").Order()
            .SelectMany(f => File.ReadLines(f).Where(l => l.StartsWith("|ja") && l.Contains("エスパー")).Select(l => $"{Path.GetFileName(f)}: {l}"));
        Assert.Empty(lines);
    }

    /// <summary>The text entry of speaker <paramref name="code"/>: the bank's name run (Japanese, then English), the second game's codes 56-61 after it.</summary>
    private static int Entry(int game, int code, bool english) => game == 1
        ? (english ? 1018 : 973) + code
        : code >= 56 ? 1664 + code : (english ? 1332 : 1276) + code;

    private static Dictionary<int, string> Names(int game, string lang) =>
        File.ReadLines(Path.Combine(MasterText.RepoRoot(), "content", "builtin", "text", $"TEXT{game + 2}_{lang}.names.txt"))
            .Where(l => l.Length > 0 && l[0] != '#').Select(l => l.Split('\t', 2)).ToDictionary(f => int.Parse(f[0]), f => f[1]);
}
