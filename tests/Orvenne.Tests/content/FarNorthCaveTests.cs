using Orvenne.GDATA;
using Orvenne.Script;
using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The Sealed Brand Cave in the far north (map 51), which the page after the first game's credits promises: its mark
/// on the snowfield's north shore above the Omega Tower leads in only in the completed game (before it, its mouth is a
/// sealed stone that says so); inside, monsters above
/// level 80 on every hall's floor, the keepers in the deep hall's neck before the alcove, and the brand's hoard behind
/// them, which gives its piece once.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class FarNorthCaveTests
{
    private const int Map = 51, Keepers = 4, Hoard = 5, Depth = 171;
    private const int MarkX = 204, MarkY = 17, InX = 23, InY = 44, OutX = 204, OutY = 18;

    // The game as the ending leaves it (or the last battle still ahead), the cave as far as `depth`.
    private static ChapterRun At(int map, bool completed, int depth = 0, bool japanese = false) =>
        Enter(map, japanese, before: a =>
        {
            a.scr_hensu[ScrVar.StoryStep] = 184;
            a.scr_hensu[ScrVar.CompletedGame] = (short)(completed ? 1 : 0);
            a.scr_hensu[Depth] = (short)depth;
        }, withMap: true);

    [Fact]
    public void The_far_north_mark_leads_in_only_in_the_completed_game_and_the_mouth_back_out_below_it()
    {
        Assert.DoesNotContain(At(0, completed: false).Warps(), w => (w.X, w.Y) == (MarkX, MarkY));
        var world = At(0, completed: true);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map >> 2) == (MarkX, MarkY, InX, InY, Map));
        // The party's cell below the mark is the snowfield's, walked to from Nolthia's north gate.
        Assert.Contains((OutX, OutY), ChapterChecks.Reach(world, 208, 30));
        var point = Orven1Rows.world_point_table()[Map - 1];
        Assert.Equal((MarkX, MarkY), (point.PosX, point.PosY));

        var cave = At(Map, completed: true);
        Assert.True(cave.Walkable(InX, InY), "the arrival inside the mouth is blocked");
        var outs = cave.Warps().Where(w => w.Map == 0).ToList();
        Assert.Single(outs);
        Assert.Equal((OutX, OutY), (outs[0].Dx, outs[0].Dy));
        Assert.Contains((outs[0].X, outs[0].Y), ChapterChecks.Walk(cave, Map, InX, InY));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Before_the_ending_the_marks_mouth_is_sealed_and_says_so(bool japanese)
    {
        const int Seal = 7;
        var world = At(0, completed: false, japanese: japanese);
        Assert.True(world.Alive(Seal));
        Assert.Equal((MarkX, MarkY), world.Cell(Seal));
        ChapterChecks.WalkedUpTo(world, 0, OutX, OutY, [Seal], "the sealed mouth");
        Assert.Contains(world.Talk(Seal), m => m.Number == 280);
        Assert.False(At(0, completed: true, japanese: japanese).Alive(Seal));
    }

    [Fact]
    public void The_keepers_hold_the_neck_until_they_fall_and_then_the_hoard_is_reached()
    {
        var held = At(Map, completed: true);
        Assert.True(held.Alive(Keepers) && held.Alive(Hoard));
        ChapterChecks.WalkedUpTo(held, Map, InX, InY, [Keepers], "the keepers there");
        var before = ChapterChecks.Walk(held, Map, InX, InY);
        var (cx, cy) = held.Cell(Hoard);
        Assert.DoesNotContain(new[] { (cx + 1, cy), (cx - 1, cy), (cx, cy + 1), (cx, cy - 1) }, before.Contains);

        var open = At(Map, completed: true, depth: 1);
        Assert.False(open.Alive(Keepers));
        ChapterChecks.WalkedUpTo(open, Map, InX, InY, [Hoard], "the keepers fallen");
    }

    [Fact]
    public void Every_hall_meets_monsters_above_level_80()
    {
        var cave = At(Map, completed: true);
        var floor = ChapterChecks.Walk(cave, Map, InX, InY);
        var (kx, _) = cave.Cell(Keepers);
        var areas = floor.Where(c => c.Item1 < kx - 1 && c.Item2 < InY).Select(c => (int)cave.App.map_emy_data[c.Item1]![c.Item2]).ToHashSet();
        Assert.Equal([53], areas);
        Assert.True(Orven1Rows.map_monster_lv_tbl()[53] > 80);
        var groups = Orven1Rows.map_monster_group_tbl()[53].Append((short)74).Distinct();
        foreach (short g in groups)
            foreach (short m in Orven1Rows.monster_group_tbl()[g].Take(4).Where(m => m >= 0))
                Assert.True(GDAT.monster_dat_tbl2[m][3] > 80, $"group {g}: monster {m} is of level {GDAT.monster_dat_tbl2[m][3]}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_keepers_fight_once_and_the_hoard_gives_its_piece_once(bool japanese)
    {
        const int Piece = 202;
        var r = At(Map, completed: true, japanese: japanese);
        int held = r.Held(Piece);
        Assert.Contains(r.Talk(Keepers), m => m.Number == 10);
        Assert.Equal([74], r.Battles);
        Assert.Equal(1, r.V[Depth]);
        r.Remake();
        Assert.False(r.Alive(Keepers));

        Assert.Contains(r.Talk(Hoard), m => m.Number == 20);
        Assert.Equal((held + 1, 2), (r.Held(Piece), (int)r.V[Depth]));
        r.Remake();
        Assert.False(r.Alive(Hoard));
        // Taken for good: the cave entered again holds no hoard.
        Assert.False(At(Map, completed: true, depth: 2).Alive(Hoard));
    }
}
