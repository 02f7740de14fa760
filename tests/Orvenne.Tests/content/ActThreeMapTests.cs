using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The first game's third act's maps as the game loads them, with their scripts (the Promontory
/// Spire, the Itsy-Bitsy Lodge, the Sealed Brand Cave, Aureole, Kashinew, the Energi Lab, the Tower of
/// Espers and Linbaught): every warp in every state that changes them lands on a walkable cell;
/// everyone stands on a walkable cell and takes up a cell; the areas are closed but for their warps;
/// whom the story sends the party to can be walked up to from where the party comes in; and everyone
/// has words of their own in every phase.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ActThreeMapTests
{
    /// <summary>The story at step <paramref name="story"/> of the act, with the flags the act has set by then.</summary>
    internal static void State(gameSystem.GameLib a, int story, params int[] flags)
    {
        ActOneMapTests.State(a, 40, 170, 171, 173, 175, 176, 180, 181, 183, 184);
        a.scr_hensu[Story] = (short)story;
        foreach (int f in flags) a.scr_flg[f] = 1;
    }

    /// <summary>The act's story steps with the flags set by then, in order.</summary>
    internal static readonly (int Story, int[] Flags)[] States =
    [
        (40, []), (40, [193]), (40, [193, 194]), (40, [193, 194, 195]), (44, [193, 194, 195, 196]),
        (48, [193, 194, 195, 196, 197]), (52, [193, 194, 195, 196, 197, 199]), (52, [193, 194, 195, 196, 197, 199, 202, 206]),
        (56, [193, 194, 195, 196, 197, 199, 202, 206, 200]), (60, [199, 200, 206, 207]), (64, [199, 200, 206, 207, 208]),
        (68, [199, 200, 206, 207, 208, 209]), (72, [199, 200, 206, 207, 208, 209, 210, 211]), (76, [199, 200, 206, 207, 208, 209, 210, 211, 212, 213]),
        (80, [199, 200, 206, 207, 208, 209, 210, 211, 212, 213, 214]), (84, [199, 200, 206, 207, 208, 209, 210, 211, 212, 213, 214, 215, 216]),
        (88, [199, 200, 206, 207, 208, 209, 210, 211, 212, 213, 214, 215, 216, 217]),
        (92, [199, 200, 206, 207, 208, 209, 210, 211, 212, 213, 214, 215, 216, 217, 218]),
        (96, [199, 200, 206, 207, 208, 209, 210, 211, 212, 213, 214, 215, 216, 217, 218, 220, 221]),
    ];

    public static TheoryData<int> Maps => new() { 9, 37, 39 };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_warp_lands_on_a_walkable_cell_and_everyone_stands_on_one(int map)
    {
        var destinations = new Dictionary<int, ChapterRun>();
        ChapterRun Destination(int m) =>
            destinations.TryGetValue(m, out var d) ? d : destinations[m] = Enter(m, before: a => State(a, 40), withMap: true);
        int warps = 0;
        foreach (var (story, flags) in States)
        {
            var r = Enter(map, before: a => State(a, story, flags), withMap: true);
            warps += ChapterChecks.WarpsAndPeople(r, map, $"story {story}", Destination);
            ChapterChecks.PeopleTakeACell(r, map, $"story {story}");
        }
        Assert.True(warps >= States.Length, $"map {map}: only {warps} warps");
    }

    [Theory]
    [InlineData(9, 13)]
    public void The_areas_of_a_map_are_closed_but_for_their_warps(int map, int areas) =>
        ChapterChecks.AreasClosed(Enter(map, before: a => State(a, 40), settle: false, withMap: true), map, areas);

    /// <summary>
    /// From the gate the party comes in by: in Linbaught from its west gate the innkeeper, the clerks,
    /// the scholar, the florist, the old man, the elder, the guard and the townsfolk; the sub quests'
    /// flowers by the oasis once the florist has asked.
    /// </summary>
    [Theory]
    [InlineData(9, 92, new int[0], 2, 22, new[] { 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 18, 19 })]
    [InlineData(9, 96, new[] { 220, 221 }, 45, 22, new[] { 4, 7, 17 })]
    public void Whom_the_story_sends_the_party_to_can_be_walked_up_to(int map, int story, int[] flags, int x, int y, int[] slots) =>
        ChapterChecks.WalkedUpTo(Enter(map, before: a => { State(a, story, flags); a.scr_hensu[80] = 1; }, withMap: true), map, x, y, slots, $"story {story}");

    public static TheoryData<int, int, bool> Phases()
    {
        var d = new TheoryData<int, int, bool>();
        foreach (bool japanese in new[] { false, true })
        {
            d.Add(9, 92, japanese);
            d.Add(9, 96, japanese);
        }
        return d;
    }

    [Theory]
    [MemberData(nameof(Phases))]
    public void Everyone_met_in_a_phase_has_words_of_their_own(int map, int story, bool japanese)
    {
        int[] flags = States.Last(s => s.Story <= story).Flags;
        int met = ChapterChecks.EveryoneHasWords(() => Enter(map, japanese, a => State(a, story, flags)), map, $"story {story}");
        Assert.True(met >= 10, $"map {map}: only {met} people to talk to");
    }
}
