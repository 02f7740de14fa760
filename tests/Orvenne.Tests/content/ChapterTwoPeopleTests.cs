using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// Everyone the second game's first chapter places has words of their own, in both languages, in
/// every phase of the story in which the player can meet them: no talk falls through to a map's
/// default line.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ChapterTwoPeopleTests
{
    /// <summary>Slots that stand on a map without anything to say (the standing stones).</summary>
    private static readonly Dictionary<int, int[]> Silent = new() { [34] = [9, 10, 11, 12] };

    /// <summary>The fewest people and things to talk to on each map.</summary>
    private static readonly Dictionary<int, int> Fewest = new() { [28] = 3, [1] = 15, [34] = 6, [22] = 1, [14] = 10, [2] = 12 };

    /// <summary>(map, story step, progress of "The Energi Guild", of "Traveling by Ship from Celoop") for every phase a map's people speak in.</summary>
    public static TheoryData<int, int, int, int, bool> Phases()
    {
        var data = new TheoryData<int, int, int, int, bool>();
        (int Map, (int Story, int Guild, int Ship)[] States)[] maps =
        [
            (28, [(1, 0, 0), (2, 0, 0), (6, 5, 3)]),
            (1, [(2, 0, 0), (3, 0, 0), (4, 1, 0), (6, 5, 3)]),
            (34, [(2, 0, 0), (4, 1, 0), (4, 2, 0), (6, 5, 3)]),
            (22, [(4, 2, 0), (4, 3, 0), (4, 4, 0)]),
            (14, [(4, 4, 0), (5, 5, 1), (6, 5, 3), (10, 5, 3), (11, 5, 3)]),
            (2, [(4, 4, 0), (5, 5, 1), (5, 5, 2), (6, 5, 3), (10, 5, 3), (12, 5, 3)]),
        ];
        foreach (bool japanese in new[] { false, true })
            foreach (var (map, states) in maps)
                foreach (var (story, guild, ship) in states)
                    data.Add(map, story, guild, ship, japanese);
        return data;
    }

    [Theory]
    [MemberData(nameof(Phases))]
    public void Everyone_met_in_a_phase_has_words_of_their_own(int map, int story, int guild, int ship, bool japanese)
    {
        int met = ChapterChecks.EveryoneHasWords(() => Enter(map, japanese, a => ChapterTwoMapTests.State(a, story, guild, ship), game: 2),
            map, $"story {story} guild {guild} ship {ship}", Silent.GetValueOrDefault(map));
        Assert.True(met >= Fewest[map], $"map {map}: only {met} people and things to talk to");
    }

    /// <summary>
    /// At the guild the people speak of the party's return before the report (story step 10) and of the
    /// road to Kashinew after it (step 11), not of the road to Heiland as before; the guild master
    /// speaks his own after-report line once he has heard it, in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_guilds_people_speak_of_the_return_and_of_the_road_on(bool japanese)
    {
        List<int> Said(int story, int slot) =>
            Enter(14, japanese, a => ChapterTwoMapTests.State(a, story, 5, 3), game: 2).Talk(slot).Select(m => m.Number).ToList();
        foreach (int slot in new[] { 4, 7, 8, 9, 10, 11, 12, 13, 14 })
        {
            Assert.Equal([1000 + 10 * slot + 2], Said(6, slot));
            Assert.Equal([1000 + 10 * slot + 3], Said(10, slot));
            Assert.Equal([1000 + 10 * slot + 4], Said(11, slot));
        }
        Assert.Equal([110], Said(10, 5));
        Assert.Equal([1054], Said(11, 5));
    }

    /// <summary>
    /// Back from Heiland (story steps 10 to 12) Celoop's people speak of the mended crane and the
    /// ships sailing again, not of the wreckers as before, in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Celoops_people_speak_of_the_mended_harbour_after_heiland(bool japanese)
    {
        List<int> Said(int story, int slot) =>
            Enter(2, japanese, a => ChapterTwoMapTests.State(a, story, 5, 3), game: 2).Talk(slot).Select(m => m.Number).ToList();
        foreach (int slot in new[] { 4, 10, 12, 13, 14, 15, 16, 17 })
        {
            Assert.Equal([1000 + 10 * slot + 2], Said(6, slot));
            Assert.Equal([1000 + 10 * slot + 3], Said(10, slot));
            Assert.Equal([1000 + 10 * slot + 3], Said(12, slot));
        }
        Assert.Equal([1113], Said(12, 11));
    }

    /// <summary>
    /// Nolthia's people speak of the flickering tower, the night's thieves and the road south by the sea
    /// cave only until the party has gone on from the guild (story step 5); from then on (the pardon and
    /// the last act among them) of the town's quiet since, in both languages. Every row has "A Disoriented
    /// Old Chap" done, so the watchman at the north gate says only his own words.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nolthias_people_speak_of_the_night_of_the_thieves_only_until_the_party_goes_on(bool japanese)
    {
        var points = new (string Point, int Phase, Action<gameSystem.GameLib> State)[]
        {
            ("the arrival", 0, a => ChapterTwoMapTests.State(a, 2)),
            ("the night at the inn", 1, a => ChapterTwoMapTests.State(a, 3)),
            ("sent south", 2, a => ChapterTwoMapTests.State(a, 4, 1)),
            ("the guild's errand to Celoop", 3, a => ChapterTwoMapTests.State(a, 5, 5, 1)),
            ("the king's pardon", 3, a => FourthAct.State(a, 45)),
            ("the last act", 3, a => FifthAct.State(a, 140)),
        };
        foreach (var (point, phase, state) in points)
            foreach (int slot in new[] { 4, 8, 9, 10, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21 })
            {
                if (slot == 4 && phase == 0) continue;
                var r = Enter(1, japanese, a => { state(a); a.scr_flg[400 + 94] = 3; }, withMap: true, game: 2);
                if (!r.Alive(slot)) continue;
                var said = r.Talk(slot).Select(m => m.Number).ToList();
                Assert.True(said.SequenceEqual([1000 + 10 * slot + phase]), $"{point}: slot {slot} said {string.Join(", ", said)}");
            }
    }
}
