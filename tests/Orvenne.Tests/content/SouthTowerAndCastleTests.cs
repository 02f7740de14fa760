using Orvenne.Script;
using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The first game from "The Austral Tower " to the under-floor: the Austral Tower (map 29, script
/// 030), Vanessa's Lab a third time (map 17) and Maxim's Castle (map 11, script 012) as the game loads
/// them. Every warp lands on a walkable cell and everyone stands on one; the tower's top and the
/// castle's stair down are reached only past their guards; played through, the guardian and 1024 end
/// the tower's two quests, Vanessa opens the legend's weapons and tells the way, and the castle's
/// stair leads down to the under-floor, where "Resolution" goes on.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class SouthTowerAndCastleTests
{
    private const int Tower = 29, Castle = 11, Lab = 17;
    private const int QuestTower = 454, QuestSource = 455, QuestLab3 = 456, QuestResolution = 484;

    /// <summary>The act's states: the story step and the story flags of the tower and the castle.</summary>
    private static Action<gameSystem.GameLib> State(int story, params int[] flags) => a =>
    {
        EspersActSaves.RestFromTravels(a);
        EspersActSaves.Through(a, story switch { 164 => 51, 168 => 52, 172 => 53, _ => 54 });
        foreach (int f in flags) a.scr_flg[f] = 1;
    };

    [Fact]
    public void Every_warp_lands_on_a_walkable_cell_and_everyone_stands_on_one()
    {
        var states = new (int Map, string Name, Action<gameSystem.GameLib> Set)[]
        {
            (Tower, "climbing", State(164)), (Tower, "guardian beaten", State(168)), (Tower, "after", State(172)),
            (Castle, "arrived", State(176)), (Castle, "guards beaten", State(176, 227)), (Castle, "open", State(176, 227, 228)),
            (Lab, "Vanessa home", State(172)),
        };
        foreach (var (map, name, set) in states)
        {
            var r = Enter(map, before: set, withMap: true);
            Assert.True(ChapterChecks.WarpsAndPeople(r, map, name, m => Enter(m, before: set, withMap: true)) >= 1, name);
            ChapterChecks.PeopleTakeACell(r, map, name);
        }
    }

    [Fact]
    public void The_airship_sets_down_beside_the_tower_the_laboratory_and_the_castle()
    {
        var world = Enter(0, before: State(176), withMap: true);
        foreach (var (x, y) in new[] { (233, 237), (166, 147), (48, 143) })
        {
            (world.App.Field.gchr_x[0], world.App.Field.gchr_y[0]) = ((short)(x * 60), (short)(y * 60));
            Assert.True(world.G.airship_oriru_chk(world.App, 2) == 1, $"the airship cannot land at ({x}, {y})");
        }
        // Not on the sea off the tower's isle, where the ship lies.
        (world.App.Field.gchr_x[0], world.App.Field.gchr_y[0]) = (231 * 60, 241 * 60);
        Assert.Equal(0, world.G.airship_oriru_chk(world.App, 2));
    }

    [Fact]
    public void The_top_and_the_stair_down_are_reached_only_past_their_guards()
    {
        var climbing = Enter(Tower, before: State(164), withMap: true);
        int slots = climbing.App.eveChrCnt;
        Assert.True(slots > 7, "no treasure boxes");
        // Every box of the four halls and the guardian from the door; the top's stair stays barred.
        ChapterChecks.WalkedUpTo(climbing, Tower, 30, 97, [4, .. Enumerable.Range(7, slots - 7).Where(climbing.Alive)], "climbing");
        Assert.DoesNotContain((91, 15), ChapterChecks.Walk(climbing, Tower, 30, 97));
        var beaten = Enter(Tower, before: State(168), withMap: true);
        Assert.False(beaten.Alive(4));
        ChapterChecks.WalkedUpTo(beaten, Tower, 30, 97, [5, 6], "guardian beaten");

        var arrived = Enter(Castle, before: State(176), withMap: true);
        int boxes = arrived.App.eveChrCnt;
        var hall = ChapterChecks.Walk(arrived, Castle, 46, 81);
        ChapterChecks.WalkedUpTo(arrived, Castle, 46, 81, [4], "arrived");
        Assert.DoesNotContain((46, 51), hall);
        var guards = Enter(Castle, before: State(176, 227), withMap: true);
        ChapterChecks.WalkedUpTo(guards, Castle, 46, 81, [5, .. Enumerable.Range(7, boxes - 7).Where(guards.Alive)], "guards beaten");
        Assert.DoesNotContain((55, 5), ChapterChecks.Walk(guards, Castle, 46, 81));
        var open = Enter(Castle, before: State(176, 227, 228), withMap: true);
        Assert.Contains((55, 5), ChapterChecks.Walk(open, Castle, 46, 81));
    }

    [Fact]
    public void The_tower_Vanessa_and_the_castle_played_through_lead_to_the_under_floor()
    {
        foreach (bool japanese in new[] { false, true })
        {
            // The tower entered as "Omega Energi " leaves the party: "The Austral Tower " begun.
            var r = Enter(Tower, japanese, before: State(164), withMap: true);
            Assert.Contains(r.Entry, m => m.Number == 1);
            Assert.Equal((2, 61), ((int)r.V[114], (int)r.V[ScrVar.HintRow]));

            Assert.Contains(r.Talk(4), m => m.Number == 10);
            Assert.Equal((168, 2, 1, 62, 795), ((int)r.V[Story], (int)r.F[QuestTower], (int)r.F[QuestSource], (int)r.V[HintRow], (int)r.V[Scenario]));
            r.Remake();
            Assert.False(r.Alive(4));
            Assert.Contains(r.Talk(6), m => m.Number == 30);
            Assert.Contains(r.Talk(5), m => m.Number == 20);
            Assert.Equal([172, 181], r.Battles);
            Assert.Equal((172, 2, 1, 63), ((int)r.V[Story], (int)r.F[QuestSource], (int)r.F[QuestLab3], (int)r.V[HintRow]));
            r.Remake();
            Assert.False(r.Alive(5));
            Assert.Contains(r.Talk(6), m => m.Number == 31);

            // Out on the world map the hint turns to Vanessa; at her laboratory she forges and tells the way.
            var world = Enter(0, japanese, before: r.Carry());
            Assert.Equal(64, world.V[HintRow]);
            var lab = Enter(Lab, japanese, before: world.Carry(), withMap: true);
            Assert.True(lab.Alive(25));
            Assert.Contains(lab.Talk(25), m => m.Number == 200);
            Assert.Equal((1, 65, 172), ((int)lab.F[82], (int)lab.V[HintRow], (int)lab.V[Story]));
            Assert.Contains(lab.Talk(25), m => m.Number == 201);
            Assert.Equal((176, 2, 1, 1, 66, 825), ((int)lab.V[Story], (int)lab.F[QuestLab3], (int)lab.F[QuestResolution], (int)lab.V[144], (int)lab.V[HintRow], (int)lab.V[Scenario]));
            // Then the first of the legend's weapons ("Legendary Weapons - 1").
            Assert.Contains(lab.Talk(25), m => m.Number == 400);
            Assert.Equal((176, 1, 1), ((int)lab.V[Story], (int)lab.V[121], (int)lab.F[461]));

            // The castle's mark leads in once the way is told; inside, its guards, then the stair down.
            world = Enter(0, japanese, before: lab.Carry());
            Assert.Equal(67, world.V[HintRow]);
            Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map) == (48, 141, Castle * 4));
            Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map) == (232, 236, Tower * 4));
            var castle = Enter(Castle, japanese, before: world.Carry(), withMap: true);
            Assert.Contains(castle.Entry, m => m.Number == 1);
            Assert.Equal(68, castle.V[HintRow]);
            Assert.Contains(castle.Talk(4), m => m.Number == 10);
            Assert.Contains(castle.Talk(5), m => m.Number == 11);
            Assert.Equal([177, 178], castle.Battles);
            Assert.Contains(castle.Warps(), w => (w.X, w.Y, w.Map) == (55, 5, 30 * 4));

            var under = Enter(30, japanese, before: castle.Carry(), withMap: true);
            Assert.Contains(under.Entry, m => m.Number == 1);
            Assert.Equal((2, 69), ((int)under.V[144], (int)under.V[HintRow]));
            Assert.Contains(under.Warps(), w => (w.X, w.Y, w.Map) == (6, 16, Castle * 4));
        }
    }
}
