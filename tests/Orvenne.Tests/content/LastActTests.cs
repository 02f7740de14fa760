using Orvenne.Script;
using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The under-floor of Maxim's Castle (map 30, script 031) as the game loads it: every warp lands on a
/// walkable cell and everyone stands on one in every state; from the stair's foot the first warden,
/// the boxes and the galleries are reached, the chamber of the Omega Energi only once the last gate is
/// open; played through, the two wardens end "Resolution", the five talks open the gate and Maxim's
/// three battles end the game: the after-ending snapshot, the shared value and the ending's request.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class LastActTests
{
    private const int Map = 30, StepResolution = 144, Resolution = 484, Talks = 485, Showdown = 457;

    /// <summary>The act's states: story step, progress, the quests' flags.</summary>
    private static Action<gameSystem.GameLib> State(int story, int progress) => a =>
    {
        a.scr_hensu[Story] = (short)story;
        a.scr_hensu[StepResolution] = (short)progress;
        a.scr_flg[Resolution] = (sbyte)(story == 176 ? 1 : 2);
        a.scr_flg[Talks] = (sbyte)(story < 180 ? 0 : story == 180 ? 1 : 2);
        a.scr_flg[Showdown] = (sbyte)(story < 184 ? 0 : progress < 5 ? 1 : 2);
    };

    private static readonly (string Name, Action<gameSystem.GameLib> Set)[] States =
    [
        ("arrived", State(176, 2)), ("one warden", State(176, 3)), ("at the gate", State(180, 4)), ("open", State(184, 4)), ("after", State(184, 5)),
    ];

    [Fact]
    public void Every_warp_lands_on_a_walkable_cell_and_everyone_stands_on_one()
    {
        var world = Enter(0, before: State(176, 2), withMap: true);
        foreach (var (name, set) in States)
        {
            var r = Enter(Map, before: set, withMap: true);
            Assert.True(ChapterChecks.WarpsAndPeople(r, Map, name, m => m == 0 ? world : Enter(m, before: set, withMap: true)) >= 1, name);
            ChapterChecks.PeopleTakeACell(r, Map, name);
        }
    }

    [Fact]
    public void From_the_stair_the_halls_are_reached_and_the_chamber_only_through_the_open_gate()
    {
        var shut = Enter(Map, before: State(176, 2), withMap: true);
        int slots = shut.App.eveChrCnt;
        Assert.True(slots > 14, "no treasure boxes");
        IEnumerable<int> Boxes(ChapterRun r, int west) => Enumerable.Range(14, slots - 14).Where(r.Alive).Where(s => r.Cell(s).X < west);
        ChapterChecks.WalkedUpTo(shut, Map, 8, 18, [4, .. Boxes(shut, 45)], "arrived");
        Assert.DoesNotContain((46, 21), ChapterChecks.Walk(shut, Map, 8, 18));   // the first warden bars the way

        var one = Enter(Map, before: State(176, 3), withMap: true);
        ChapterChecks.WalkedUpTo(one, Map, 8, 18, [5, .. Boxes(one, 61)], "one warden");
        Assert.DoesNotContain((62, 23), ChapterChecks.Walk(one, Map, 8, 18));

        var gate = Enter(Map, before: State(180, 4), withMap: true);
        ChapterChecks.WalkedUpTo(gate, Map, 8, 18, [6, 7, 8, 9, 10, 11], "at the gate");
        Assert.DoesNotContain((77, 23), ChapterChecks.Walk(gate, Map, 8, 18));

        var open = Enter(Map, before: State(184, 4), withMap: true);
        Assert.False(open.Alive(11));
        ChapterChecks.WalkedUpTo(open, Map, 8, 18, [12, .. Boxes(open, 100)], "open");
        // The completed game resumes at the chamber's south, with the way out below it.
        Assert.Contains((84, 30), ChapterChecks.Walk(open, Map, 77, 23));
    }

    [Fact]
    public void The_under_floor_played_through_ends_the_game()
    {
        foreach (bool japanese in new[] { false, true })
        {
            // Entered as the act leaves the party: the castle above passed, "Resolution" begun.
            var r = EspersActSaves.At(Map, 54, japanese);
            Assert.Contains(r.Entry, m => m.Number == 1);
            Assert.Equal(2, r.V[StepResolution]);

            r.Talk(4);
            r.Remake();
            Assert.False(r.Alive(4));
            Assert.Contains(r.Talk(5), m => m.Number == 11);
            Assert.Equal([179, 180], r.Battles);
            Assert.Equal((180, 2, 1, 70), ((int)r.V[Story], (int)r.F[Resolution], (int)r.F[Talks], (int)r.V[HintRow]));
            r.Remake();
            Assert.True(r.Alive(6) && r.Alive(10) && r.Alive(11));
            Assert.Contains(r.Talk(11), m => m.Number == 30);

            // Each companion once (a second talk moves nothing); the fifth opens the gate.
            foreach (int slot in new[] { 6, 7, 8, 9 }) r.Talk(slot);
            Assert.Contains(r.Talk(6), m => m.Number == 25);
            Assert.Equal((74, 180), ((int)r.V[HintRow], (int)r.V[Story]));
            Assert.Contains(r.Talk(10), m => m.Number == 31);
            Assert.Equal((184, 2, 1, 76), ((int)r.V[Story], (int)r.F[Talks], (int)r.F[Showdown], (int)r.V[HintRow]));
            r.Remake();
            Assert.False(r.Alive(11) || r.Alive(6));

            var end = r.Talk(12);
            Assert.Equal([179, 180, 182, 183, 184], r.Battles);
            Assert.Equal([40, 41], end.Select(m => m.Number));
            Assert.Equal((2, 5, 1, 10), ((int)r.F[Showdown], (int)r.V[StepResolution], (int)r.V[ScrVar.CarriedA], (int)r.V[ScrVar.EndRequest]));
            // The after-ending snapshot, taken by Maxim's first words: completed, with the value the
            // second game reads, the showdown still ahead.
            Assert.Equal((1, 1, 1, 4), ((int)r.App.mem_hensu[ScrVar.CompletedGame], (int)r.App.mem_hensu[ScrVar.CarriedA], (int)r.App.mem_flg[Showdown], (int)r.App.mem_hensu[StepResolution]));

            // The completed-game save the ending makes from it resumes at the chamber's south just
            // before the last battle: Maxim at his place, "Showdown with Maxim" the quest in progress
            // (the quest the slot names), his three battles there to fight again.
            r.G.clear_save_make(r.App);
            Assert.Equal((30, 77 * 60, 23 * 60, 1, 4), ((int)r.V[ScrVar.Map], (int)r.V[455], (int)r.V[456], (int)r.V[ScrVar.CompletedGame], (int)r.V[StepResolution]));
            Assert.Equal(57, r.G.get_now_quest(r.App, r.App.scr_flg, 0));
            var after = Enter(Map, japanese, before: r.Carry(), withMap: true);
            Assert.True(after.Alive(12));
            Assert.Empty(after.Entry);
            after.Talk(12);
            Assert.Equal([182, 183, 184], after.Battles);
        }
    }

    /// <summary>
    /// The boxes of the last dungeon, Maxim's Castle (map 11) and its under-floor, hold what the end of the
    /// game offers: supplies, rings and accessories, and equipment no shop sells; no piece a shop sold
    /// acts before (the castle's first box held a Silver Dagger) and no gun, katana or spear of the
    /// second game's party.
    /// </summary>
    [Fact]
    public void The_last_dungeons_boxes_hold_no_piece_from_early_shops_nor_the_second_games_weapons()
    {
        var boxes = Orvenne.GDATA.Orven1Rows.Boxes.Where(b => b[0] is 11 or Map).ToList();
        Assert.Equal(17, boxes.Count);
        foreach (int[] b in boxes)
        {
            int item = b[3];
            string where = $"the box at ({b[1]}, {b[2]}) of map {b[0]} holds item {item}";
            Assert.False(item is >= 150 and <= 179, where + ": a weapon of the second game");
            if (item is >= Orvenne.GDATA.GDAT.ITEM_WEP_TOP and < 226) Assert.True(Orvenne.GDATA.GDAT.GetItemPrice(item) == -1, where + ": a piece the shops sell");
        }
    }

    /// <summary>
    /// The boxes of the Omega and Austral Towers (maps 28 and 29) hold only what the first game's party can wear:
    /// one weapon for each of the six members, the strongest of their kinds before the legend's weapons, where the
    /// towers held the second game's katanas and a spear.
    /// </summary>
    [Fact]
    public void The_omega_and_austral_towers_boxes_hold_arms_each_member_can_wield()
    {
        var boxes = Orvenne.GDATA.Orven1Rows.Boxes.Where(b => b[0] is 28 or 29).ToList();
        Assert.Equal(49, boxes.Count);
        var wielders = new List<int>();
        foreach (int[] b in boxes)
        {
            int item = b[3];
            if (item is < Orvenne.GDATA.GDAT.ITEM_WEP_TOP or >= Orvenne.GDATA.GDAT.ITEM_ACE_TOP) continue;
            int who = Orvenne.GDATA.GDAT.GetNUM(item);
            Assert.True((who & 63) != 0, $"the box at ({b[1]}, {b[2]}) of map {b[0]} holds item {item}, which no member of the party can wear");
            if (item < Orvenne.GDATA.GDAT.ITEM_AMR_TOP) wielders.Add(who);
        }
        Assert.Equal([1, 2, 4, 8, 16, 32], wielders.Order());
    }
}
