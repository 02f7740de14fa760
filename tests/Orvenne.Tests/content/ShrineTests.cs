using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The six shrines of the Espers as the game loads them, with their scripts: every warp lands on a
/// walkable cell and everyone stands on one in every state of the shrine; its halls are closed but for
/// their stairs; from the entrance the seal, both switches, the tablet and the boxes are reached, the
/// Esper only once the seal is gone; a shrine played through its people (the west switch before the
/// east one) wakes its Esper after the trial and begins the next quest, and one visited before its turn
/// keeps its seal; on the world map its mark leads in once Denim has told where the shrines lie and is
/// reached on foot from a shore the ship can land on.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ShrineTests
{
    /// <summary>A shrine: its map, quest and progress variable, trial, the quest after it and its state, world point and places.</summary>
    public sealed record Shrine(
        int Map, int Quest, int Var, int Group, int Step,
        int NextQuest, int NextVar, int NextStep, int Scenario, int Hint, int Point, int Arrive, int ArriveY, int ShoreX, int ShoreY);

    public static readonly Shrine Water = new(22, 40, 100, 158, 112, 43, 103, 116, 600, 46, 21, 23, 27, 32, 14);
    public static readonly Shrine Wind = new(21, 43, 103, 159, 116, 44, 104, 120, 615, 47, 20, 24, 27, 80, 158);
    public static readonly Shrine Earth = new(20, 44, 104, 160, 120, 45, 105, 124, 630, 48, 19, 24, 28, 25, 219);
    public static readonly Shrine Fire = new(23, 45, 105, 161, 124, 46, 106, 128, 645, 49, 22, 25, 27, 141, 86);
    public static readonly Shrine Dark = new(24, 46, 106, 162, 128, 47, 107, 132, 660, 50, 23, 24, 29, 105, 22);
    public static readonly Shrine Light = new(19, 47, 107, 163, 132, 83, 143, 136, 675, 51, 18, 24, 30, 236, 219);

    public static TheoryData<Shrine> All => [Water, Wind, Earth, Fire, Dark, Light];

    /// <summary>The shrine's story state: the story step and its progress (1 begun, 2 inside, 3 the west switch, 4 both and the seal gone, 5 awake).</summary>
    private static Action<gameSystem.GameLib> State(Shrine s, int progress) => a =>
    {
        a.scr_hensu[Story] = (short)(progress == 0 ? 108 : s.Step);
        a.scr_hensu[s.Var] = (short)progress;
    };

    private static IEnumerable<(string Name, Action<gameSystem.GameLib> Set)> States(Shrine s) =>
    [
        ("before its turn", State(s, 0)), ("begun", State(s, 1)), ("inside", State(s, 2)), ("one switch", State(s, 3)),
        ("open", State(s, 4)), ("awake", State(s, 5)),
    ];

    [Theory]
    [MemberData(nameof(All))]
    public void Every_warp_lands_on_a_walkable_cell_and_everyone_stands_on_one(Shrine s)
    {
        var world = Enter(0, before: State(s, 1), withMap: true);
        int warps = 0;
        foreach (var (name, set) in States(s))
        {
            var r = Enter(s.Map, before: set, withMap: true);
            warps += ChapterChecks.WarpsAndPeople(r, s.Map, name, m => m == 0 ? world : Enter(m, before: set, withMap: true));
            ChapterChecks.PeopleTakeACell(r, s.Map, name);
        }
        Assert.True(warps >= 3 * States(s).Count(), $"map {s.Map}: only {warps} warps");
        ChapterChecks.AreasClosed(Enter(s.Map, before: State(s, 1), settle: false, withMap: true), s.Map, 2);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void From_the_entrance_the_seal_and_the_switches_are_reached_and_the_esper_once_the_seal_is_gone(Shrine s)
    {
        var shut = Enter(s.Map, before: State(s, 2), withMap: true);
        int slots = shut.App.eveChrCnt;
        Assert.True(slots > 11, $"map {s.Map}: no treasure boxes");
        ChapterChecks.WalkedUpTo(shut, s.Map, s.Arrive, s.ArriveY, [4, 5, 7, 10, .. Enumerable.Range(11, slots - 11).Where(shut.Alive)], "shut");
        var (ex, ey) = shut.Cell(9);
        Assert.DoesNotContain(new[] { (ex + 1, ey), (ex - 1, ey), (ex, ey + 1), (ex, ey - 1) }, ChapterChecks.Walk(shut, s.Map, s.Arrive, s.ArriveY).Contains);

        var open = Enter(s.Map, before: State(s, 4), withMap: true);
        Assert.False(open.Alive(4) || open.Alive(5) || open.Alive(7));
        Assert.True(open.Alive(6) && open.Alive(8));
        ChapterChecks.WalkedUpTo(open, s.Map, s.Arrive, s.ArriveY, [9], "open");
    }

    [Theory]
    [MemberData(nameof(All))]
    public void The_shrine_played_through_wakes_its_esper_and_begins_the_next_quest(Shrine s)
    {
        foreach (bool japanese in new[] { false, true })
        {
            var r = Enter(s.Map, japanese, before: a => { State(s, 1)(a); a.scr_flg[400 + s.Quest] = 1; });
            Assert.Contains(r.Entry, m => m.Number == 1);
            Assert.Equal(2, r.V[s.Var]);
            Assert.Contains(r.Talk(4), m => m.Number == 20);
            Assert.Contains(r.Talk(7), m => m.Number == 35); // the east one waits for the west one
            Assert.Equal(2, r.V[s.Var]);
            Assert.Contains(r.Talk(5), m => m.Number == 30);
            Assert.Equal(3, r.V[s.Var]);
            r.Remake();
            Assert.True(r.Alive(6) && !r.Alive(5));
            Assert.Contains(r.Talk(6), m => m.Number == 33);
            Assert.Contains(r.Talk(7), m => m.Number == 32);
            Assert.Equal(4, r.V[s.Var]);
            r.Remake();
            Assert.False(r.Alive(4));
            r.Talk(9);
            Assert.Equal([s.Group], r.Battles);
            Assert.Equal((5, 2, 1, 1), ((int)r.V[s.Var], (int)r.F[400 + s.Quest], (int)r.F[400 + s.NextQuest], (int)r.V[s.NextVar]));
            Assert.Equal((s.NextStep, s.Scenario, s.Hint), ((int)r.V[Story], (int)r.V[Scenario], (int)r.V[HintRow]));
            Assert.Equal(s.NextQuest, r.Quest);

            var again = Enter(s.Map, japanese, before: r.Carry());
            Assert.Empty(again.Entry);
            Assert.Contains(again.Talk(9), m => m.Number == 41);
            Assert.Empty(again.Battles);
        }
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Before_its_turn_the_shrine_keeps_its_seal(Shrine s)
    {
        var r = Enter(s.Map, before: State(s, 0));
        Assert.Empty(r.Entry);
        Assert.Contains(r.Talk(5), m => m.Number == 34);
        Assert.Contains(r.Talk(7), m => m.Number == 34);
        Assert.Equal(0, r.V[s.Var]);
        Assert.Contains(r.Talk(4), m => m.Number == 21);
        r.Remake();
        Assert.True(r.Alive(4));
    }

    [Theory]
    [MemberData(nameof(All))]
    public void On_the_world_map_the_mark_leads_in_once_denim_has_told_where_and_is_reached_from_the_shore(Shrine s)
    {
        var point = Enter(0, before: a => a.scr_hensu[Story] = 104, withMap: true).G.world_point_table[s.Point];
        Assert.DoesNotContain(Enter(0, before: a => a.scr_hensu[Story] = 104, withMap: true).Warps(), w => (w.X, w.Y) == (point.PosX, point.PosY));
        var world = Enter(0, before: State(s, 1), withMap: true);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map) == (point.PosX, point.PosY, 4 * s.Map));
        Assert.Contains((point.PosX, point.PosY), ChapterChecks.Reach(world, s.ShoreX, s.ShoreY));
    }

    /// <summary>The bell by each shrine's entrance restores the party whenever it is rung, before the shrine's turn too.</summary>
    [Theory]
    [MemberData(nameof(All))]
    public void The_bell_by_the_entrance_restores_the_party(Shrine s)
    {
        foreach (int progress in new[] { 0, 2 })
        {
            var r = Enter(s.Map, before: State(s, progress));
            r.G.sint_set2(r.App, r.V, 555, 1276, 1);
            Assert.Contains(r.Talk(11), m => m.Number == 55);
            Assert.True(r.G.sint_get2(r.App, r.V, 555, 1276) > 1, $"map {s.Map}: the first member is not healed");
        }
    }

    /// <summary>
    /// The Light Shrine's way out: once the Light Esper wakes Rosenkreutz stands in it, reached from the
    /// sanctum's stair, and the exit is not; his fight (group 164) shows him a shell and begins "The
    /// Tower of Espers - 2"; then he is gone and the way out is open.
    /// </summary>
    [Fact]
    public void Rosenkreutz_waits_in_the_light_shrines_way_out_and_is_unmasked()
    {
        void Set(gameSystem.GameLib a) { State(Light, 5)(a); (a.scr_hensu[Story], a.scr_hensu[143], a.scr_flg[483]) = (136, 1, 1); }
        var r = Enter(Light.Map, before: Set, withMap: true);
        Assert.True(r.Alive(12));
        var down = ChapterChecks.Walk(r, Light.Map, 24, 5);
        ChapterChecks.WalkedUpTo(r, Light.Map, 24, 5, [12], "waiting");
        Assert.DoesNotContain((24, 31), down);
        r.Talk(12);
        Assert.Equal([164], r.Battles);
        Assert.Equal((2, 2, 1, 1), ((int)r.V[143], (int)r.F[483], (int)r.F[448], (int)r.V[108]));
        Assert.Equal((140, 690, 52), ((int)r.V[Story], (int)r.V[Scenario], (int)r.V[HintRow]));
        Assert.Equal(48, r.Quest);
        r.Remake();
        Assert.False(r.Alive(12));
        Assert.Contains((24, 31), ChapterChecks.Walk(r, Light.Map, 24, 5));
    }
}
