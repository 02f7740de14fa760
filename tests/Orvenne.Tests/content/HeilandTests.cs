using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's Town of Heiland (map 4, the west part of the map data the Esper Monument shares),
/// as the party reaches it out of the Cave of Lahnt: the arrival and the mayor's welcome move the
/// story on, and the world map's mark leads in from the first chapter's end.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class HeilandTests
{
    private const int Town = 4, MayorSlot = 4, HeilandStage = 6, StepLahnt = 65, StepTown = 66, StepMayor = 67;
    private static readonly (int X, int Y) Gate = (17, 1), Mark = (234, 176);

    /// <summary>The party as it comes out of the Cave of Lahnt ("The Cave of Lahnt" current, the shade beaten) at the given story step.</summary>
    private static ChapterRun Heiland(int story, bool japanese = false) => Enter(Town, japanese, a =>
    {
        ChapterTwoMapTests.State(a, story, 5, 3);
        a.scr_hensu[421] = Town;
        a.scr_hensu[StepLahnt] = 2;
        for (int q = 0; q < 5; q++) a.scr_flg[400 + q] = 2;
        a.scr_flg[405] = (sbyte)(story > 6 ? 2 : 1);
        a.scr_flg[406] = (sbyte)(story > 7 ? 2 : story == 7 ? 1 : 0);
        a.scr_flg[407] = (sbyte)(story > 7 ? 1 : 0);
        a.scr_hensu[HeilandStage] = (short)(story > 7 ? 3 : story == 7 ? 2 : 0);
    }, withMap: true, game: 2);

    /// <summary>
    /// The first arrival ends "The Cave of Lahnt" and makes "The Town of Heiland" current (hint row 8);
    /// the mayor's welcome, in his hall, ends it and makes "Mayor Chocolat" current (hint row 9); a
    /// later entry tells nothing; in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_arrival_and_the_mayors_welcome_move_the_story_on(bool japanese)
    {
        var r = Heiland(6, japanese);
        Assert.Single(r.Entry);
        Assert.Contains(japanese ? "ハイラント" : "Heiland", r.Entry[0].Text);
        Assert.Equal((2, 1, 7, 2, 1, 8), (r.F[405], r.F[406], r.V[Story], r.V[HeilandStage], r.V[StepTown], r.V[HintRow]));
        Assert.Equal(6, r.Quest);

        var talk = r.Talk(MayorSlot);
        Assert.Contains(japanese ? "アッシュ" : "Ash", talk[0].Text);
        Assert.Equal((2, 1, 8, 3, 2, 1, 9), (r.F[406], r.F[407], r.V[Story], r.V[HeilandStage], r.V[StepTown], r.V[StepMayor], r.V[HintRow]));
        Assert.Equal(7, r.Quest);
        Assert.DoesNotContain(@"\G(", talk[0].Text);

        Assert.DoesNotContain(japanese ? "名はアッシュ" : "His name was Ash", r.Talk(MayorSlot)[0].Text);
        Assert.Equal(8, r.V[Story]);

        Assert.Empty(Heiland(8, japanese).Entry);
    }

    /// <summary>
    /// Heiland's mark on the world map (point 3) leads to the north gate only from the first chapter's
    /// end; the gate leads back out beside the mark, which lies in the lowlands the Cave of Lahnt's
    /// south mouth opens on.
    /// </summary>
    [Fact]
    public void The_north_gate_and_the_world_maps_mark_join_from_the_chapters_end()
    {
        var gate = Heiland(7).Warps();
        Assert.Contains(gate, w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Bit) == (17, 0, Mark.X, Mark.Y - 1, 0, 4));

        foreach (int story in new[] { 5, 6, 8 })
        {
            var world = Enter(0, before: a => ChapterTwoMapTests.State(a, story, 5, Math.Min(3, story - 4)), withMap: true, game: 2);
            var inward = world.Warps().Where(w => w.Map == Town * 4).ToList();
            if (story < 6) Assert.Empty(inward);
            else Assert.Contains(inward, w => (w.X, w.Y, w.Dx, w.Dy, w.Name) == (Mark.X, Mark.Y, Gate.X, Gate.Y, Town + 1));
        }
    }
}
