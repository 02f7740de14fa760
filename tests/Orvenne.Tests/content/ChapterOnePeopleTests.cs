using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// Everyone the chapter's maps place has words of their own, in both languages, in every phase of
/// the story in which the player can meet them: no talk falls through to a map's default line.
/// </summary>
public class ChapterOnePeopleTests
{
    /// <summary>(map, story step, the ember's fate) for every phase a map's people speak in.</summary>
    public static TheoryData<int, int, int, bool> Phases()
    {
        var data = new TheoryData<int, int, int, bool>();
        foreach (bool japanese in new[] { false, true })
        {
            foreach (int story in new[] { 1, 2, 3, 5, 6 })
                foreach (int spared in story >= 5 ? new[] { 1, 2 } : new[] { 0 })
                    data.Add(1, story, spared, japanese);
            foreach (int story in new[] { 2, 3, 5 })
                foreach (int spared in story >= 5 ? new[] { 1, 2 } : new[] { 0 })
                    data.Add(2, story, spared, japanese);
            foreach (int story in new[] { 3, 4, 5 })
                data.Add(12, story, story >= 5 ? 1 : 0, japanese);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Phases))]
    public void Everyone_met_in_a_phase_has_words_of_their_own(int map, int story, int spared, bool japanese)
    {
        void State(gameSystem.GameLib a)
        {
            a.scr_hensu[Story] = (short)story;
            a.scr_hensu[2] = 2;
            a.scr_flg[Spared] = (sbyte)spared;
            a.scr_flg[Lever] = (sbyte)(story >= 4 ? 1 : 0);
            a.scr_flg[115] = 1;
            a.scr_flg[116] = (sbyte)(story >= 5 ? 1 : 0);
        }
        int met = ChapterChecks.EveryoneHasWords(() => Enter(map, japanese, State), map, $"story {story}");
        Assert.True(met >= (map == 12 ? 4 : 10), $"map {map}: only {met} people and things to talk to");
    }
}
