using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// Everyone the second game's first chapter places has words of their own, in both languages, in
/// every phase of the story in which the player can meet them: no talk falls through to a map's
/// default line.
/// </summary>
public class ChapterTwoPeopleTests
{
    /// <summary>Slots that stand on a map without anything to say (the stranger, the standing stones).</summary>
    private static readonly Dictionary<int, int[]> Silent = new() { [28] = [4, 10], [34] = [9, 10, 11, 12] };

    /// <summary>The fewest people and things to talk to on each map.</summary>
    private static readonly Dictionary<int, int> Fewest = new() { [28] = 3, [1] = 15, [34] = 6, [22] = 2 };

    /// <summary>(map, story step, where the flame went) for every phase a map's people speak in.</summary>
    public static TheoryData<int, int, int, bool> Phases()
    {
        var data = new TheoryData<int, int, int, bool>();
        foreach (bool japanese in new[] { false, true })
        {
            foreach (var (map, steps) in new[] { (28, new[] { 1, 2, 3, 6, 7 }), (1, new[] { 2, 3, 6, 7 }), (34, new[] { 2, 3, 4, 6, 7 }), (22, new[] { 4, 5 }) })
                foreach (int story in steps)
                    foreach (int flame in story >= 6 ? new[] { 1, 2 } : new[] { 0 })
                        data.Add(map, story, flame, japanese);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Phases))]
    public void Everyone_met_in_a_phase_has_words_of_their_own(int map, int story, int flame, bool japanese)
    {
        void State(gameSystem.GameLib a)
        {
            a.scr_hensu[Story] = (short)story;
            a.scr_flg[ChapterTwoStoryTests.Flame] = (sbyte)flame;
            a.scr_flg[ChapterTwoStoryTests.Dace] = (sbyte)(story >= 6 ? 1 : 0);
            a.scr_flg[ChapterTwoStoryTests.TideLever] = (sbyte)(story >= 5 ? 1 : 0);
            foreach (int seen in new[] { 121, 141, 151, 152 }) a.scr_flg[seen] = 1;
        }
        int met = ChapterChecks.EveryoneHasWords(() => Enter(map, japanese, State, game: 2), map, $"story {story}", Silent.GetValueOrDefault(map));
        Assert.True(met >= Fewest[map], $"map {map}: only {met} people and things to talk to");
    }
}
