using Orvenne.Script;

using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The first game's act from "The Tower of Espers - 2" to "Omega Energi ": the Espers' tower turned
/// and their airship, its first flight, the Schwarz Pass (maps 16, 47, 48 and 50), the Schwarz Fortress
/// (maps 37 and 39), Schwarzschild Castle (map 10) and the Omega Tower (map 28), played through their
/// scripts, and the new maps walked.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class NorthActTests
{
    // Quest ids of the act in list order (flag 400 + id, progress 60 + id).
    private const int Tower2 = 48, Road = 49, Road2 = 50, Throne = 51, Spire = 52, Energi = 53, Austral = 54;
    private const int Pass = 16, FortressE = 37, FortressW = 39, Castle = 10, Omega = 28;

    private static void Quest(ChapterRun r, int quest, int hint, int story, int scenario)
    {
        Assert.Equal(quest, r.Quest);
        Assert.Equal((hint, story, scenario), ((int)r.V[HintRow], (int)r.V[Story], (int)r.V[Scenario]));
        Assert.Equal(1, r.F[400 + quest]);
        Assert.True(r.V[60 + quest] >= 1, $"quest {quest} has no progress");
    }

    /// <summary>
    /// Positions 45 to 50 in order, map after map, in both languages: after each the quest in
    /// progress, the hint row, the story step and scenario mark; the airship laid below the Tower of
    /// Espers and boarded with the vehicle button, whose first flight begins the road north; the
    /// world map's marks opening one stretch after another; the party and the purse untouched.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_acts_quests_advance_the_story_from_the_tower_to_the_austral_tower(bool japanese)
    {
        var tower = NorthActSaves.At(27, 45, japanese);
        Quest(tower, Tower2, 52, 140, 690);
        Assert.Contains(tower.Entry, m => m.Number == 2);
        int gold = tower.Gold;
        Assert.Empty(Enter(27, japanese, tower.Carry()).Entry);

        // The top: Maxim's pull (group 166), the tower turned, the airship laid below its mark.
        Assert.Contains(tower.Talk(18), m => m.Number == 150);
        Assert.Equal([166], tower.Battles);
        Assert.Equal((3, 53, 1), ((int)tower.V[60 + Tower2], (int)tower.V[HintRow], (int)tower.F[58]));
        tower.Remake();
        Assert.False(tower.Alive(18));

        // Out on the world map beside it: the decide key before it boards it, and the first time
        // aboard ends the quest ("Road to Schwarzschild" begins, Linbaught's "To Cooler Places" opens)
        // before it rises (the rise and the flight are the field's: the recorded run chapter1-airship
        // plays them).
        var world = Enter(0, japanese, tower.Carry(), withMap: true);
        Assert.True(world.Alive(2), "the airship is not on the world map");
        Assert.Equal((120, 206), world.Cell(2));
        Assert.DoesNotContain(world.Warps(), w => w.Map == Pass * 4);
        Assert.Contains(world.Talk(2), m => m.Number == 3);
        Quest(world, Road, 54, 144, 705);
        Assert.Equal(2, world.F[400 + Tower2]);
        var north = Enter(0, japanese, world.Carry());
        Assert.Contains(north.Warps(), w => (w.X, w.Y, w.Map) == (140, 70, Pass * 4));
        Assert.DoesNotContain(north.Warps(), w => w.Map is FortressE * 4 or Castle * 4 or Omega * 4);

        // The Schwarz Pass from its south mouth: Verevo's soldier, the warden (group 167).
        var pass = Enter(Pass, japanese, world.Carry());
        Assert.Contains(pass.Entry, m => m.Number == 1);
        Assert.Contains(pass.Talk(4), m => m.Number == 10);
        Quest(pass, Road2, 55, 148, 720);
        pass.Remake();
        Assert.False(pass.Alive(4));
        Assert.Contains(Enter(0, japanese, pass.Carry()).Warps(), w => (w.X, w.Y, w.Map) == (140, 36, FortressE * 4));

        // The fortress: the captain reads Verevo's letter at the east gate; Rosenkreutz's second body
        // holds the west courtyard (group 168).
        var east = Enter(FortressE, japanese, pass.Carry());
        Assert.Contains(east.Entry, m => m.Number == 2000);
        var west = Enter(FortressW, japanese, east.Carry());
        Assert.Empty(west.Entry);
        Assert.True(west.Alive(22));
        Assert.Contains(west.Talk(22), m => m.Number == 2010);
        Quest(west, Throne, 56, 152, 735);
        west.Remake();
        Assert.False(west.Alive(22));

        // Schwarzschild Castle: Verevo in the courtyard, the spell's guardian (group 169), the King's word.
        var castle = Enter(Castle, japanese, Enter(0, japanese, west.Carry()).Carry());
        Assert.Contains(castle.Entry, m => m.Number == 1);
        Assert.Contains(castle.Talk(6), m => m.Number == 11);
        Assert.Contains(castle.Talk(5), m => m.Number == 10);
        Quest(castle, Spire, 57, 156, 750);
        Assert.Contains(castle.Talk(6), m => m.Number == 1061);

        // The Omega Tower: its warden (group 170), then the conduit (group 171) and the way out.
        var omega = Enter(Omega, japanese, Enter(0, japanese, castle.Carry()).Carry());
        Assert.Contains(omega.Entry, m => m.Number == 1);
        Assert.Contains(omega.Talk(4), m => m.Number == 10);
        Quest(omega, Energi, 58, 160, 765);
        Assert.Contains(omega.Talk(5), m => m.Number == 20);
        Assert.Equal((2, 59), ((int)omega.V[60 + Energi], (int)omega.V[HintRow]));
        Assert.Equal([167, 168, 169, 170, 171], new[] { pass, west, castle, omega }.SelectMany(r => r.Battles));

        // Below the tower "The Austral Tower " begins.
        var after = Enter(0, japanese, omega.Carry());
        Assert.Contains(after.Entry, m => m.Number == 4);
        Quest(after, Austral, 60, 164, 780);
        Assert.All(new[] { Tower2, Road, Road2, Throne, Spire, Energi }, q => Assert.Equal(2, after.F[400 + q]));
        Assert.Equal(EspersActSaves.Party, after.Party);
        Assert.Equal(gold, after.Gold);
        Assert.Empty(Enter(0, japanese, after.Carry()).Entry);
    }

    // The act's states for the walks: list position, the progress variables set on entry.
    private static Action<gameSystem.GameLib> At(int position, params (int Var, int Value)[] steps) => a =>
    {
        NorthActSaves.Through(a, position);
        foreach (var (v, value) in steps) a.scr_hensu[v] = (short)value;
    };

    /// <summary>
    /// On every new map, in each of its states, every warp lands on a walkable cell and everyone stands
    /// on one and takes up a cell; the Omega Tower's six floors are closed areas joined only by stairs.
    /// </summary>
    [Theory]
    [InlineData(Pass, 46, 109, 2)]
    [InlineData(Pass, 47, 109, 3)]
    [InlineData(47, 47, 109, 3)]
    [InlineData(48, 47, 109, 3)]
    [InlineData(49, 47, 109, 3)]
    [InlineData(50, 47, 109, 3)]
    [InlineData(FortressE, 47, 110, 2)]
    [InlineData(FortressW, 47, 110, 2)]
    [InlineData(FortressW, 48, 110, 3)]
    [InlineData(Castle, 48, 111, 2)]
    [InlineData(Castle, 49, 111, 3)]
    [InlineData(Omega, 49, 112, 2)]
    [InlineData(Omega, 50, 113, 1)]
    public void Every_warp_lands_on_a_walkable_cell_and_everyone_stands_on_one(int map, int position, int step, int value)
    {
        var set = At(position, (step, value));
        var r = Enter(map, before: set, withMap: true);
        string state = $"position {position}";
        Assert.True(ChapterChecks.WarpsAndPeople(r, map, state, m => Enter(m, before: set, withMap: true)) >= 1, state);
        ChapterChecks.PeopleTakeACell(r, map, state);
        if (map == Omega) ChapterChecks.AreasClosed(r, map, 6);
    }

    /// <summary>
    /// The pass from its south mouth: the soldier and the warden are reached, the north only once the
    /// warden has fallen, and then every mouth and box; the castle from its gate: Verevo, the guardian,
    /// the King's people, every box; the Omega Tower from its door: the warden and the lower floors'
    /// boxes, the conduit and the top's boxes only past the warden.
    /// </summary>
    [Fact]
    public void Whom_the_act_sends_the_party_to_can_be_walked_up_to()
    {
        static IEnumerable<int> Boxes(ChapterRun r, int first) => Enumerable.Range(first, r.App.eveChrCnt - first).Where(r.Alive);

        var pass = Enter(Pass, before: At(46, (109, 2)), withMap: true);
        ChapterChecks.WalkedUpTo(pass, Pass, 50, 97, [4, 5], "the warden waits");
        Assert.DoesNotContain((50, 40), ChapterChecks.Walk(pass, Pass, 50, 97));
        var open = Enter(Pass, before: At(47, (109, 3)), withMap: true);
        Assert.True(open.App.eveChrCnt - 6 >= 7, "no treasure boxes");
        ChapterChecks.WalkedUpTo(open, Pass, 50, 97, [5, .. Boxes(open, 6)], "the warden beaten");
        var reached = ChapterChecks.Walk(open, Pass, 50, 97);
        foreach (var mouth in new[] { (0, 53), (99, 53), (9, 0), (90, 0) }) Assert.Contains(mouth, reached);

        var castle = Enter(Castle, before: At(48, (111, 2)), withMap: true);
        ChapterChecks.WalkedUpTo(castle, Castle, 50, 84, [4, 5, 7, 8, 9, 10, .. Boxes(castle, 11)], "the spell holds");
        var king = Enter(Castle, before: At(49, (111, 3)), withMap: true);
        ChapterChecks.WalkedUpTo(king, Castle, 50, 84, [6], "the King free");

        var omega = Enter(Omega, before: At(49, (112, 2)), withMap: true);
        var below = ChapterChecks.Walk(omega, Omega, 32, 98);
        ChapterChecks.WalkedUpTo(omega, Omega, 32, 98, [4, .. Boxes(omega, 6).Where(s => omega.Cell(s).Y > 26)], "the warden waits");
        Assert.DoesNotContain((84, 8), below);
        var top = Enter(Omega, before: At(50, (113, 1)), withMap: true);
        ChapterChecks.WalkedUpTo(top, Omega, 32, 98, [5, .. Boxes(top, 6)], "the warden beaten");
    }

    /// <summary>Everyone the act places in the castle has words of their own, in both phases.</summary>
    [Theory]
    [InlineData(Castle, 48, 111, 2)]
    [InlineData(Castle, 49, 111, 3)]
    public void Everyone_has_words(int map, int position, int step, int value) =>
        Assert.True(ChapterChecks.EveryoneHasWords(() => Enter(map, before: At(position, (step, value))), map, $"position {position}") >= 1);
}
