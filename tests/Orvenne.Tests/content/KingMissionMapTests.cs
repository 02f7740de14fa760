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

    /// <summary>
    /// In the completed game the Chaos Lord waits on the snowfield with no mission under way, as the
    /// strongest foe: his words ask the party to fight (the choice leaves "Not yet" lit), the battle is
    /// his court's (group 173), and he waits on after it, asked again at the next talk; no mission's
    /// progress moves.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_completed_game_finds_the_chaos_lord_waiting_as_the_strongest_foe(bool japanese)
    {
        const int Lord = 4;
        var world = At(0, 184, japanese, a => a.scr_hensu[Orvenne.Script.ScrVar.CompletedGame] = 1);
        Assert.True(world.Alive(Lord));
        Assert.Equal((190, 25), world.Cell(Lord));
        for (int talk = 0; talk < 2; talk++)
        {
            Assert.Equal([7392], world.Talk(Lord).Select(m => m.Number));
            Assert.Equal(Enumerable.Repeat(173, talk + 1), world.Battles);
        }
        Assert.Equal(0, (int)world.V[236]);
        Assert.True(Next(0, world, japanese).Alive(Lord));
    }

    /// <summary>
    /// The King's dungeons meet the monsters of areas of the rank's strength: every cell with battles lies in
    /// the dungeon's own areas, and for a party at the level the rank has there the area's level margin stays
    /// under the one that stretches the steps between battles to twice the table's (one battle in hundreds
    /// of steps), where the Waterway and the cave had areas of level 39 for parties of 50 and more.
    /// </summary>
    [Theory]
    [InlineData(Waterway, 34, 25, 92, new[] { 15 }, 48)]
    [InlineData(Sanctuary, 36, 19, 82, new[] { 17 }, 55)]
    [InlineData(Oblivion, 38, 47, 82, new[] { 37, 52 }, 68)]
    public void The_king_dungeons_battles_fit_the_ranks_level(int map, int mission, int x, int y, int[] areas, int level)
    {
        var r = At(map, 144, more: a =>
        {
            (a.scr_hensu[233], a.scr_hensu[235], a.scr_hensu[237]) = ((short)mission, (short)mission, 6);
            a.scr_flg[QDAT.MISSION_FLG + mission] = 1;
        });
        var met = ChapterChecks.Walk(r, map, x, y).Select(c => r.G.monster_group_get(r.App, c.Item1, c.Item2)).Where(a => a >= 0).Distinct().Order().ToArray();
        Assert.Equal(areas, met);
        foreach (int area in met)
        {
            int margin = Orvenne.GDATA.GDAT.MonsterLvMargin(Orvenne.GDATA.GDAT.map_monster_lv_tbl, area, 1, level + 1);
            Assert.True(margin < 10, $"map {map} area {area}: margin {margin} for a party of level {level}");
            Assert.NotEmpty(Orvenne.GDATA.GDAT.map_monster_group_tbl[area]);
        }
    }
}
