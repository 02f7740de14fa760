using Orvenne.Script;
using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.FifthAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The return to the Ruins and the second game's end: the great hall (map 13), the upper stratum's
/// seal over the stair down (map 26), the lower stratum (map 27) with the fallen researcher and
/// Andreigh before the Omega Energi (group 219, a battle that may be lost); then the after-ending
/// snapshot, the end request of the ending and the completed-game save that resumes in the chamber.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class RuinsDepthsTests
{
    private const int Andreigh = 4, Researcher = 5, OmegaEnergi = 6, Seal = 6;

    /// <summary>
    /// Each first step down is told once (hint rows 73, 74; the depths' stage 20); the seal cannot be
    /// moved before the return and Enah opens it on it (hint row 75), which opens the stair down; the
    /// lower stratum's first steps end "A Return to the Ruins" (story step 184, hint row 76) and the
    /// researcher's words give hint row 77; in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_seal_opens_the_way_down_to_the_lower_stratum(bool japanese)
    {
        Assert.Contains(At(UpperStratum, 176, japanese).Talk(Seal), m => m.Number == 421);
        var hall = Next(Ruins, Next(0, At(Guild, 180, japanese), japanese), japanese);
        Assert.Equal([3], hall.Entry.Select(m => m.Number));
        Assert.Equal((2, 73), ((int)hall.V[123], (int)hall.V[HintRow]));
        Assert.Empty(Next(Ruins, hall, japanese).Entry);

        var upper = Next(UpperStratum, hall, japanese);
        Assert.Equal([3], upper.Entry.Select(m => m.Number));
        Assert.Equal((20, 74), ((int)upper.V[19], (int)upper.V[HintRow]));
        Assert.Empty(Next(UpperStratum, upper, japanese).Entry);
        Assert.DoesNotContain(upper.Warps(), w => w.Map == LowerStratum * 4);
        ChapterChecks.WalkedUpTo(upper, UpperStratum, 19, 2, [Seal], "the return");
        Assert.Contains(upper.Talk(Seal), m => m.Number == 420);
        Assert.Equal((3, 75), ((int)upper.V[123], (int)upper.V[HintRow]));
        upper.Remake();
        Assert.False(upper.Alive(Seal));
        Assert.Contains(upper.Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map) == (25, 25, 47, 4, LowerStratum * 4));

        var lower = Next(LowerStratum, upper, japanese);
        Assert.Single(lower.Entry);
        Assert.Equal((2, 1, 184, 76, 2), (lower.F[463], lower.F[464], lower.V[Story], lower.V[HintRow], lower.V[124]));
        Assert.Empty(Next(LowerStratum, lower, japanese).Entry);
        ChapterChecks.WalkedUpTo(lower, LowerStratum, 47, 4, [Andreigh, Researcher, OmegaEnergi], "the first steps down");
        Assert.Contains(lower.Talk(Researcher), m => m.Number == 300);
        Assert.Equal((3, 77), ((int)lower.V[124], (int)lower.V[HintRow]));
        Assert.Contains(lower.Talk(Researcher), m => m.Number == 301);
        Assert.Contains(lower.Talk(OmegaEnergi), m => m.Number == 420);
    }

    /// <summary>
    /// Andreigh's battle (group 219), won or lost, ends the story: "The Truth Deep Within" done (hint
    /// row 79), the ending requested. His first words took the after-ending snapshot (completed): the
    /// completed-game save made from it resumes below him, just before the battle, Andreigh at his place
    /// and "The Truth Deep Within" the quest in progress (the quest the slot names).
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Andreighs_fall_begins_the_ending_and_the_completed_game_save_resumes_before_his_battle(bool japanese, bool lost)
    {
        var r = At(LowerStratum, 184, japanese);
        if (lost) r.Fight = run => run.F[38] = 1;
        var end = r.Talk(Andreigh);
        Assert.Equal([219], r.Battles);
        Assert.Equal(lost ? [400, 405, 410] : [400, 410], end.Select(m => m.Number));
        Assert.Equal((2, 4, 79, 10), ((int)r.F[464], (int)r.V[124], (int)r.V[HintRow], (int)r.V[ScrVar.EndRequest]));
        Assert.Equal((1, 1), ((int)r.App.mem_hensu[ScrVar.CompletedGame], (int)r.App.mem_flg[464]));
        Assert.True(r.App.mem_hensu[124] < 4);

        r.G.clear_save_make(r.App);
        Assert.Equal((LowerStratum, 48 * 60, 80 * 60, 1), ((int)r.V[ScrVar.Map], (int)r.V[455], (int)r.V[456], (int)r.V[ScrVar.CompletedGame]));
        Assert.Equal(64, r.G.get_now_quest(r.App, r.App.scr_flg, 0));
        var after = Enter(LowerStratum, japanese, before: r.Carry(), withMap: true, game: 2);
        Assert.True(after.Walkable(48, 80));
        Assert.True(after.Alive(Andreigh));
        Assert.Empty(after.Entry);
        after.Talk(Andreigh);
        Assert.Equal([219], after.Battles);
    }
}
