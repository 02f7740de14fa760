using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// Everyone the chapter's maps place has words of their own, in both languages, in every phase of
/// the story in which the player can meet them: no talk falls through to a map's default line.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ChapterOnePeopleTests
{
    /// <summary>(map, story step, Shion with the party, valves found) for every phase a map's people speak in.</summary>
    public static TheoryData<int, int, int, int, bool> Phases()
    {
        var data = new TheoryData<int, int, int, int, bool>();
        foreach (bool japanese in new[] { false, true })
        {
            foreach (var (story, shion, valves) in new[] { (1, 0, 0), (1, 1, 0), (3, 1, 0), (4, 1, 1), (4, 1, 3), (5, 1, 3), (6, 1, 3) })
                data.Add(1, story, shion, valves, japanese);
            foreach (var (story, valves) in new[] { (3, 0), (4, 1), (4, 3), (6, 3) })
                data.Add(2, story, 1, valves, japanese);
            foreach (int valves in new[] { 1, 2, 3 })
                data.Add(12, 4, 1, valves, japanese);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Phases))]
    public void Everyone_met_in_a_phase_has_words_of_their_own(int map, int story, int shion, int valves, bool japanese)
    {
        int met = ChapterChecks.EveryoneHasWords(() => Enter(map, japanese, a => ChapterOneMapTests.State(a, story, shion, valves)), map, $"story {story}");
        Assert.True(met >= (map == 12 ? 4 : 10), $"map {map}: only {met} people and things to talk to");
    }
}
