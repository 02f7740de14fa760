using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The mountains north of the Schwarz Pass as the game loads them: the Northern Checkpoint (maps 31
/// and 41 in Nolthia's map files) is entered from its north mark by its north door and from its south
/// mark by its south door, once the airship can reach the ground by them; inside, the road runs from
/// door to door past its guards. Every mouth of the pass enters the map whose marker the map table
/// sets on that mouth's mark, map 49 by the north-east mouth.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class NorthernCheckpointTests
{
    private const int North = 31, South = 41;

    /// <summary>"Road to Schwarzschild - 2": the airship the party's, the pass crossed; Eclair's warp to Nolthia's inn pending, which only the town tells.</summary>
    private static void Flying(gameSystem.GameLib a)
    {
        NorthActSaves.Through(a, 47);
        a.scr_hensu[137] = 2;
        a.scr_flg[190] = 0;
    }

    [Fact]
    public void The_checkpoint_is_entered_by_either_door_and_walked_through_past_its_guards()
    {
        var world = Enter(0, before: Flying, withMap: true);
        var warps = world.Warps();
        Assert.Contains(warps, w => (w.X, w.Y, w.Map, w.Dx, w.Dy) == (178, 55, North * 4, 61, 37));
        Assert.Contains(warps, w => (w.X, w.Y, w.Map, w.Dx, w.Dy) == (178, 57, South * 4, 61, 48));
        // The ground beside each mark lies between the peaks: the airship sets down there.
        foreach (var (x, y) in new[] { (178, 54), (178, 58) })
        {
            (world.App.Field.gchr_x[0], world.App.Field.gchr_y[0]) = ((short)(x * 60), (short)(y * 60));
            Assert.True(world.G.airship_oriru_chk(world.App, 2) == 1, $"the airship cannot land at ({x}, {y})");
        }
        // Before the airship the marks lead nowhere.
        Assert.DoesNotContain(Enter(0, before: a => NorthActSaves.Through(a, 44), withMap: true).Warps(), w => w.Map is North * 4 or South * 4);

        foreach (int map in new[] { North, South })
        {
            var r = Enter(map, before: Flying, withMap: true);
            // The town's arrivals (the first look, Eclair's warp to the inn) stay in the town.
            Assert.Empty(r.Entry);
            Assert.True(ChapterChecks.WarpsAndPeople(r, map, "flying", m => m == 0 ? world : Enter(m, before: Flying, withMap: true)) >= 2);
            ChapterChecks.PeopleTakeACell(r, map, "flying");
            // From the north door's step: the guards, and the south door's step.
            ChapterChecks.WalkedUpTo(r, map, 61, 37, [26, 27, 28], "flying");
            Assert.Contains((61, 48), ChapterChecks.Walk(r, map, 61, 37));
            Assert.Contains(r.Warps(), w => (w.X, w.Y, w.Map, w.Dx, w.Dy) == (61, 35, 0, 178, 54));
            Assert.Contains(r.Warps(), w => (w.X, w.Y, w.Map, w.Dx, w.Dy) == (61, 49, 0, 178, 58));
            Assert.Equal(3, new[] { 26, 27, 28 }.Sum(s => r.Talk(s).Count(m => m.Number == 1000 + 10 * s)));
        }
    }

    [Fact]
    public void Every_mouth_of_the_pass_enters_the_map_whose_marker_stands_on_its_mark()
    {
        var world = Enter(0, before: Flying, withMap: true);
        short[][] markers = world.G.map_pos_tbl;
        var mouths = world.Warps().Where(w => w.Map / 4 is 16 or (>= 47 and <= 50)).ToList();
        Assert.Equal([16, 47, 48, 49, 50], mouths.Select(w => w.Map / 4).Distinct().Order());
        foreach (int map in new[] { 47, 49 })
            Assert.Contains(mouths, w => w.Map / 4 == map && (w.X, w.Y) == (markers[map - 1][0], markers[map - 1][1]));
    }
}
