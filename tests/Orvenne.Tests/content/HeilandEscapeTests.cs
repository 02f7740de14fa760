using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The end of "Mayor Chocolat": the night in the mayor's house, Lightning's soldiers on Heiland's north
/// gate, the old stair in the corner of his hall down to the Heiland Escape Route (map 40, below the
/// town in the same map data) and the Harpy (fixed group 187) in the narrows before its mouth, whose
/// defeat begins "From Heim by Ship".
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class HeilandEscapeTests
{
    private const int Town = 4, Route = 40, MayorSlot = 4, HarpySlot = 4, EscapeStage = 7, CoastStage = 8, StepMayor = 67, StepHeim = 68;
    private static readonly (int X, int Y) Stair = (101, 15), Foot = (4, 36), Mouth = (234, 196);

    /// <summary>Heiland after the mayor's welcome ("Mayor Chocolat" current) at the quest's progress <paramref name="mayor"/>.</summary>
    private static ChapterRun Heiland(int mayor, bool japanese = false) => Enter(Town, japanese, a =>
    {
        ChapterTwoMapTests.State(a, 8, 5, 3, mayor);
        a.scr_hensu[421] = Town;
        for (int q = 0; q < 7; q++) a.scr_flg[400 + q] = 2;
        a.scr_flg[407] = 1;
        a.scr_hensu[6] = 3;
    }, withMap: true, game: 2);

    /// <summary>
    /// Talking to the mayor again after his welcome: the night (the party rested), the soldiers in the
    /// morning, the crates moved off the stair; down it the route's first steps are told once; the
    /// Harpy's battle ends "Mayor Chocolat" and makes "From Heim by Ship" current (story step 9, hint
    /// row 10, the east coast's stage 1); in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_night_the_soldiers_and_the_harpy_end_mayor_chocolat(bool japanese)
    {
        var town = Heiland(1, japanese);
        Assert.True(town.Alive(18));
        Assert.False(town.Alive(16) || town.Alive(17));
        town.G.sint_set2(town.App, town.V, 555, 1276, 1);
        var night = town.Talk(MayorSlot);
        town.Remake();
        Assert.Contains(japanese ? "ライトニング" : "Lightning", night[0].Text);
        Assert.True(town.G.sint_get2(town.App, town.V, 555, 1276) > 1, "the night in the mayor's house rests the party");
        Assert.Equal((8, 2, 7), (town.V[Story], town.V[StepMayor], town.Quest));
        Assert.False(town.Alive(18));
        Assert.Equal([(17, 0), (18, 0)], new[] { town.Cell(16), town.Cell(17) });
        Assert.DoesNotContain(japanese ? "ライトニング様" : "Lightning is moving", town.Talk(MayorSlot)[0].Text);
        Assert.Equal(2, town.V[StepMayor]);

        var route = Enter(Route, japanese, town.Carry(), withMap: true, game: 2);
        Assert.Single(route.Entry);
        Assert.Contains(japanese ? "脱出路" : "escape route", route.Entry[0].Text);
        Assert.Equal(6, route.V[EscapeStage]);
        Assert.True(route.Alive(HarpySlot));

        var battle = route.Talk(HarpySlot);
        route.Remake();
        Assert.Equal([187], route.Battles);
        Assert.Contains(japanese ? "ハーピー" : "Harpy", battle[0].Text);
        Assert.Equal((2, 1, 9, 3, 1, 1, 10), (route.F[407], route.F[408], route.V[Story], route.V[StepMayor], route.V[StepHeim], route.V[CoastStage], route.V[HintRow]));
        Assert.Equal(8, route.Quest);
        Assert.False(route.Alive(HarpySlot));

        var again = Enter(Route, japanese, route.Carry(), withMap: true, game: 2);
        Assert.Empty(again.Entry);
        Assert.False(again.Alive(HarpySlot));
    }

    /// <summary>
    /// The stair in the hall leads down only once the crates are moved, and back up; the route's foot
    /// reaches the Harpy and the guard room's tablet, and its mouth only once the Harpy is gone; the
    /// mouth opens on the world map south of the range, outside Heiland's lowlands, on the land of
    /// Heim, whose mark leads back in only after the party has come out.
    /// </summary>
    [Fact]
    public void The_stair_leads_down_to_the_route_and_its_mouth_opens_south_of_the_range()
    {
        Assert.DoesNotContain(Heiland(1).Warps(), w => (w.X, w.Y) == Stair);
        Assert.Contains(Heiland(2).Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Name) == (Stair.X, Stair.Y, Foot.X, Foot.Y, Route * 4, Route + 1));

        var route = Enter(Route, before: a => ChapterTwoMapTests.State(a, 8, 5, 3, 2), withMap: true, game: 2);
        Assert.Contains(route.Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Name) == (4, 35, Stair.X, Stair.Y + 1, Town * 4, Town + 1));
        Assert.Contains(route.Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Bit) == (34, 64, Mouth.X, Mouth.Y + 1, 0, 40));
        ChapterChecks.WalkedUpTo(route, Route, Foot.X, Foot.Y, [HarpySlot, 6], "the Harpy in the narrows");
        Assert.DoesNotContain((34, 63), ChapterChecks.Walk(route, Route, Foot.X, Foot.Y));
        var cleared = Enter(Route, before: a => ChapterTwoMapTests.State(a, 9, 5, 3, 3), withMap: true, game: 2);
        Assert.Contains((34, 63), ChapterChecks.Walk(cleared, Route, Foot.X, Foot.Y));

        foreach (int mayor in new[] { 2, 3 })
        {
            var world = Enter(0, before: a => ChapterTwoMapTests.State(a, mayor == 3 ? 9 : 8, 5, 3, mayor), withMap: true, game: 2);
            var inward = world.Warps().Where(w => w.Map == Route * 4).ToList();
            if (mayor < 3) Assert.Empty(inward);
            else Assert.Contains(inward, w => (w.X, w.Y, w.Dx, w.Dy, w.Name) == (Mouth.X, Mouth.Y, 34, 63, Route + 1));
            var coast = ChapterChecks.Reach(world, Mouth.X, Mouth.Y + 1);
            var points = world.G.world_point_table;
            Assert.Contains((points[2].PosX, points[2].PosY), coast);
            Assert.DoesNotContain((points[3].PosX, points[3].PosY), coast);
        }
    }

    /// <summary>Everyone in Heiland while the soldiers hold the gate, and in the escape route, has words of their own, in both languages.</summary>
    [Theory]
    [InlineData(Town, false)]
    [InlineData(Town, true)]
    [InlineData(Route, false)]
    [InlineData(Route, true)]
    public void Everyone_met_while_the_gate_is_held_has_words_of_their_own(int map, bool japanese)
    {
        int met = ChapterChecks.EveryoneHasWords(() => map == Town ? Heiland(2, japanese)
            : Enter(Route, japanese, a => ChapterTwoMapTests.State(a, 8, 5, 3, 2), game: 2), map, "the gate held", map == Route ? [HarpySlot] : null);
        Assert.True(met >= (map == Town ? 14 : 2), $"map {map}: only {met} people and things to talk to");
    }
}
