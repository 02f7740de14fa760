using Orvenne.QUESTDATA;
using static Orvenne.Tests.Content.FifthAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The dungeons of the King's legendary weapons that lie off the story's way: the Turbid Waterway,
/// the Sanctuary of Silence and the Cave of Oblivion open on the world map with the airship; their
/// mouths lead in and back out below their marks, and the weapon's resting place can be walked up to
/// from the mouth (down the stairs of the inner floors) while its mission is under way.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class KingMissionMapTests
{
    [Theory]
    [InlineData(Waterway, 34, 37, 188, 25, 92, 17, 95, 80)]
    [InlineData(Sanctuary, 36, 34, 124, 19, 82, 6, 19, 43)]
    [InlineData(Oblivion, 38, 98, 73, 47, 82, 4, 24, 114)]
    public void The_weapons_dungeon_opens_with_the_airship_and_leads_to_its_weapon(int map, int mission, int x, int y, int dx, int dy, int slot, int wx, int wy)
    {
        Assert.DoesNotContain(At(0, 140).Warps(), w => w.Map == map * 4);
        var world = At(0, 144);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map) == (x, y, dx, dy, map * 4));

        var r = At(map, 144, more: a =>
        {
            (a.scr_hensu[233], a.scr_hensu[235], a.scr_hensu[237]) = ((short)mission, (short)mission, 6);
            a.scr_flg[QDAT.MISSION_FLG + mission] = 1;
        });
        Assert.True(r.Alive(slot), $"map {map}: the weapon (slot {slot}) is not there");
        Assert.Equal((wx, wy), r.Cell(slot));
        var reached = ChapterChecks.Walk(r, map, dx, dy);
        Assert.Contains(reached, c => Math.Abs(c.Item1 - wx) + Math.Abs(c.Item2 - wy) == 1);
        var outs = r.Warps().Where(w => w.Map == 0 && reached.Contains((w.X, w.Y - 1))).ToList();
        Assert.Contains(outs, w => Math.Abs(w.Dx - x) <= 1 && Math.Abs(w.Dy - y) <= 1 && world.Walkable(w.Dx, w.Dy));
        Assert.False(At(map, 144).Alive(slot));
    }

    /// <summary>
    /// The Chaos Lord of "What Lies Beyond Energi" stands on the snowfield west of the Omega Tower's
    /// crags only while the mission is under way, where the airship may set down beside him.
    /// </summary>
    [Fact]
    public void The_chaos_lord_waits_where_the_airship_can_set_down()
    {
        const int Lord = 4;
        var world = At(0, 184, more: a =>
        {
            (a.scr_hensu[233], a.scr_hensu[235], a.scr_hensu[237]) = (39, 39, 8);
            a.scr_flg[QDAT.MISSION_FLG + 39] = 1;
        });
        Assert.True(world.Alive(Lord));
        var (x, y) = world.Cell(Lord);
        (world.App.Field.gchr_x[0], world.App.Field.gchr_y[0]) = ((short)((x + 1) * 60), (short)(y * 60));
        Assert.Equal(1, world.G.airship_oriru_chk(world.App, 2));
        Assert.False(At(0, 184).Alive(Lord));
    }
}
