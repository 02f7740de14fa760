using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The first game's caves off the story's way (the Neige Tunnel's two sides and Dyad Hollow in one map
/// file, the Energi Mine Ruins' two sides and the Ancient Mine in another) as the game loads them with
/// their scripts: the world map's marks lead in once Denim has told where the shrines lie, and the mouths back out beside them, every warp lands
/// on a walkable cell, the three areas of each file are closed but for their warps, and from each
/// mouth every treasure box of the place and the way through to its other side can be walked to.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class OffPathCaveTests
{
    /// <summary>Each place: its map, the world mark, the cell the mark puts the party on, the party's cell outside, the map reached through the stair.</summary>
    public static TheoryData<int, int, int, int, int, int, int, int> Places => new()
    {
        { 14, 40, 52, 45, 3, 39, 52, 45 },
        { 45, 63, 79, 128, 44, 63, 80, 14 },
        { 36, 37, 188, 111, 92, 36, 188, -1 },
        { 15, 116, 92, 21, 96, 117, 92, 46 },
        { 46, 124, 81, 120, 3, 124, 82, 15 },
        { 35, 131, 75, 125, 94, 131, 76, -1 },
    };

    private static ChapterRun Story(int map) => Enter(map, before: a => ActThreeMapTests.State(a, 108), withMap: true);

    [Theory]
    [MemberData(nameof(Places))]
    public void The_mark_leads_in_and_the_mouth_leads_out_beside_it(int map, int mx, int my, int ix, int iy, int ox, int oy, int other)
    {
        Assert.DoesNotContain(Enter(0, before: a => ActThreeMapTests.State(a, 104), withMap: true).Warps(), w => (w.X, w.Y) == (mx, my));
        var world = Story(0);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map >> 2) == (mx, my, ix, iy, map));
        Assert.True(world.Walkable(ox, oy), $"map {map}: the party's cell ({ox}, {oy}) outside is blocked");
        // On foot from the party's cell to the sea's edge, where the ship may land (the Ancient Mine stands on an islet).
        bool BySea((int X, int Y) c)
        {
            world.F[37] = 1;
            bool sea = new[] { (1, 0), (-1, 0), (0, 1), (0, -1) }.Any(d => world.G.map_hit_get(world.App, world.App.plyIdx, c.X + d.Item1, c.Y + d.Item2, 0) < gameSystem.map_walk_limit(world.App));
            world.F[37] = 0;
            return sea;
        }
        Assert.Contains(ChapterChecks.Reach(world, ox, oy), c => BySea(c));
        var cave = Story(map);
        Assert.True(cave.Walkable(ix, iy), $"map {map}: the arrival ({ix}, {iy}) is blocked");
        var reached = ChapterChecks.Walk(cave, map, ix, iy);
        var outs = cave.Warps().Where(w => w.Map == 0 && (w.Dx, w.Dy) == (ox, oy)).ToList();
        Assert.Single(outs);
        Assert.Contains((outs[0].X, outs[0].Y), reached);
        if (other >= 0) Assert.Contains(cave.Warps(), w => w.Map >> 2 == other && reached.Contains((w.X, w.Y)));
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void Every_warp_lands_on_a_walkable_cell_and_every_box_is_reached(int map, int mx, int my, int ix, int iy, int ox, int oy, int other)
    {
        _ = (mx, my, ox, oy, other);
        var destinations = new Dictionary<int, ChapterRun>();
        ChapterRun Destination(int m) => destinations.TryGetValue(m, out var d) ? d : destinations[m] = Story(m);
        var cave = Story(map);
        Assert.True(ChapterChecks.WarpsAndPeople(cave, map, "story 108", Destination) >= 3);
        // slot 4 is the sleeping beast, 5 and 6 the lure statues
        var boxes = Enumerable.Range(5, cave.App.eveChrCnt - 5).Where(s => cave.Alive(s) && gameSystem.IsTboxImage(cave.App.Field.gchr_image_num[s])).ToList();
        Assert.Equal(map switch { 14 => 11, 15 => 9, _ => 0 }, boxes.Count);
        ChapterChecks.WalkedUpTo(cave, map, ix, iy, boxes, "story 108");
    }

    [Theory]
    [InlineData(14)]
    [InlineData(15)]
    public void The_three_areas_of_each_file_are_closed_but_for_their_warps(int map) =>
        ChapterChecks.AreasClosed(Enter(map, before: a => ActThreeMapTests.State(a, 108), settle: false, withMap: true), map, 3);

    /// <summary>
    /// "The Ultimate Title": the sleeping beast of the Neige Tunnel (fixed group 185) and that of the
    /// Energi Mine Ruins (186) each fight once when woken; the first beaten takes the quest, the second
    /// meets its clear condition (variable 128 at 2) and gives the Apocalypse Mark once.
    /// </summary>
    [Fact]
    public void The_two_sleeping_beasts_give_the_ultimate_title()
    {
        var tunnel = Story(14);
        Assert.True(tunnel.Alive(4));
        tunnel.Talk(4, choice: 1);
        Assert.Empty(tunnel.Battles);
        tunnel.Talk(4, choice: 0);
        Assert.Equal([185], tunnel.Battles);
        Assert.Equal((1, 1), ((int)tunnel.V[128], (int)tunnel.F[468]));
        tunnel.Remake();
        Assert.False(tunnel.Alive(4));
        var mine = Enter(15, before: tunnel.Carry(), withMap: true);
        int marks = mine.Held(296);
        mine.Talk(4, choice: 0);
        Assert.Equal([186], mine.Battles);
        short[,] clear = Orvenne.QUESTDATA.QDAT.sub_quest_clear_tbl[mine.G.GetSubQuestNo(mine.App, 68) - 1];
        Assert.True(mine.V[128] >= clear[0, 2] && clear[0, 1] == 128);
        Assert.Equal((3, marks + 1), ((int)mine.F[468], mine.Held(296)));
        mine.Remake();
        Assert.False(mine.Alive(4));
    }
}
