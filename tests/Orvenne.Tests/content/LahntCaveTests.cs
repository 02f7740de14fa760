using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's Cave of Lahnt (map 22, place 22: the east part of the map data the sea cave
/// shares), walked from its north mouth as a player comes from the guild's side of the ridge.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class LahntCaveTests
{
    private const int Cave = 22, Place = 22, ShadeSlot = 12, StepLahnt = 65, LahntSeen = 209;
    private static readonly (int X, int Y) North = (78, 1), South = (100, 42);

    /// <summary>The party as the first chapter leaves it ("The Cave of Lahnt" current) entering by the north mouth.</summary>
    private static ChapterRun Lahnt(int step, bool japanese = false, bool seen = true) => Enter(Cave, japanese, a =>
    {
        ChapterTwoMapTests.State(a, 6, 5, 3);
        a.scr_hensu[421] = Place;
        a.scr_hensu[StepLahnt] = (short)step;
        a.scr_flg[LahntSeen] = (sbyte)(seen ? 1 : 0);
        for (int q = 0; q < 5; q++) a.scr_flg[400 + q] = 2;
        a.scr_flg[405] = 1;
    }, withMap: true, game: 2);

    private static bool NextTo(HashSet<(int, int)> reached, (int X, int Y) c) =>
        new[] { (c.X + 1, c.Y), (c.X - 1, c.Y), (c.X, c.Y + 1), (c.X, c.Y - 1) }.Any(reached.Contains);

    /// <summary>The shade holds the narrows: it can be walked up to, and nothing leads past it to the south mouth until it is beaten.</summary>
    [Fact]
    public void The_shade_shuts_the_way_south_until_it_is_beaten()
    {
        var r = Lahnt(1);
        Assert.True(r.Alive(ShadeSlot));
        var reached = ChapterChecks.Walk(r, Cave, North.X, North.Y);
        Assert.True(NextTo(reached, r.Cell(ShadeSlot)), $"the shade at {r.Cell(ShadeSlot)} cannot be walked up to from the north mouth");
        Assert.DoesNotContain(South, reached);
        Assert.DoesNotContain(reached, c => c.Item1 < 70);

        var after = Lahnt(2);
        Assert.False(after.Alive(ShadeSlot));
        Assert.Contains(South, ChapterChecks.Walk(after, Cave, North.X, North.Y));
    }

    /// <summary>
    /// The first look names the cave and its stories (hint row 6); the shade's talk is the battle with
    /// fixed group 176, after which the hint row speaks of Milly's home town (7); in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_look_and_the_shade_advance_the_quest(bool japanese)
    {
        var r = Lahnt(1, japanese, seen: false);
        Assert.Single(r.Entry);
        Assert.Equal(1, r.F[LahntSeen]);
        Assert.Equal(6, r.V[HintRow]);

        var talk = r.Talk(ShadeSlot);
        Assert.Contains(@"\G(G=0,P=176,F=4)\K", talk[0].Text);
        Assert.Equal([176], r.Battles);
        Assert.Equal(2, r.V[StepLahnt]);
        Assert.Equal(7, r.V[HintRow]);
        Assert.False(r.Alive(ShadeSlot));
        Assert.Equal(5, r.Quest);
        Assert.Equal(6, r.V[Story]);
    }

    /// <summary>
    /// Heiland's lowlands lie walled in by the ridge, the mountain chains and the sea: from the guild's
    /// and Celoop's side the walker reaches the cave's north mark but neither Heiland nor the south
    /// mark; from the south mouth the walker reaches Heiland's mark, and the escape route's mouth lies
    /// outside them.
    /// </summary>
    [Fact]
    public void The_cave_is_the_only_road_from_celoops_side_to_heilands_lowlands()
    {
        var world = Enter(0, before: a => ChapterTwoMapTests.State(a, 6, 5, 3), withMap: true, game: 2);
        var points = world.G.world_point_table;
        (int, int) At(int point) => (points[point].PosX, points[point].PosY);
        var west = ChapterChecks.Reach(world, 162, 177);
        Assert.Contains(At(21), west);
        Assert.DoesNotContain(At(41), west);
        Assert.DoesNotContain(At(3), west);
        var lowlands = ChapterChecks.Reach(world, 231, 151);
        Assert.Contains(At(3), lowlands);
        Assert.DoesNotContain(At(39), lowlands);
        Assert.DoesNotContain(At(1), lowlands);
    }

    /// <summary>
    /// The mouths lead out below the cave's marks on the world map (points 21 and 41), and the world
    /// map's marks lead in only once the first chapter has ended.
    /// </summary>
    [Fact]
    public void The_mouths_join_the_world_maps_marks_from_the_chapters_end()
    {
        var warps = Lahnt(2).Warps();
        Assert.Contains(warps, w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Bit) == (78, 0, 225, 145, 0, 22));
        Assert.Contains(warps, w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Bit) == (100, 43, 231, 151, 0, 42));

        foreach (int story in new[] { 5, 6 })
        {
            var world = Enter(0, before: a => ChapterTwoMapTests.State(a, story, 5, story - 4), withMap: true, game: 2);
            var inward = world.Warps().Where(w => w.Map == Cave * 4 && w.Name == Place + 1).ToList();
            if (story < 6) Assert.Empty(inward);
            else
            {
                Assert.Contains(inward, w => (w.X, w.Y, w.Dx, w.Dy) == (225, 144, North.X, North.Y));
                Assert.Contains(inward, w => (w.X, w.Y, w.Dx, w.Dy) == (231, 150, South.X, South.Y));
            }
        }
    }
}
