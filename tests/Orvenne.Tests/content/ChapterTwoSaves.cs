using Orvenne.Tests.TestSupport;
using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// Quick saves in the second game's story after the first chapter, for the recorded key runs that go
/// on from them (title, Continue): the story played headless through its scripts to the place, the
/// party raised to the level a player who fights the battles on the way has there, written as the
/// game writes a quick save into a data folder.
/// </summary>
public static class ChapterTwoSaves
{
    /// <summary>The saves by name.</summary>
    public static readonly string[] Names = ["heiland-mayor", "heim", "linbaught", "kashinew", "ruins-shore"];

    /// <summary>The level of every member in the saves.</summary>
    public const int Level = 12;

    /// <summary>The story from a new game to the mayor's welcome in Heiland ("Mayor Chocolat" current).</summary>
    internal static ChapterRun HeilandMayor()
    {
        static ChapterRun Next(int map, ChapterRun from) => Enter(map, false, from.Carry(), game: 2);
        var tower = Enter(28, false, game: 2);
        tower.Talk(6);
        var town = Next(1, Next(0, tower));
        town.Talk(4);
        town.Talk(5, choice: 0);
        var monument = Next(34, town);
        monument.Talk(4);
        var cave = Next(22, monument);
        cave.Talk(4, choice: 0);
        cave.Talk(9);
        cave.Talk(8, choice: 0);
        cave.Talk(10);
        var guild = Next(14, Next(0, cave));
        guild.Talk(5);
        var celoop = Next(2, Next(0, guild));
        celoop.Talk(4);
        celoop.Remake();
        celoop.Talk(8);
        var lahnt = Next(22, Next(0, celoop));
        lahnt.Talk(12);
        var heiland = Next(4, Next(0, lahnt));
        heiland.Talk(4);
        return heiland;
    }

    /// <summary>Writes the save <paramref name="name"/> into the data folder <paramref name="dir"/>.</summary>
    public static void Write(string name, string dir)
    {
        // Each save goes on from the one before it in Names.
        int depth = Array.IndexOf(Names, name);
        if (depth < 0) throw new ArgumentException($"no save {name}");
        var r = HeilandMayor();
        (int map, int place, int x, int y) = (4, 4, 94, 17);
        if (depth >= 1)
        {
            // On through the escape route to Heim's gate ("From Heim by Ship" current).
            r.Talk(4);
            var route = Enter(40, false, r.Carry(), game: 2);
            route.Talk(4);
            r = Enter(3, false, Enter(0, false, route.Carry(), game: 2).Carry(), game: 2);
            (map, place, x, y) = (3, 3, 38, 12);
        }
        if (depth >= 2)
        {
            // The packet boat to Celoop, the report at the guild and the ship to Linbaught's pier ("The Town of Kashinew" current).
            r.Talk(7, choice: 0);
            var guild = Enter(14, false, Enter(0, false, Enter(2, false, r.Carry(), game: 2).Carry(), game: 2).Carry(), game: 2);
            guild.Talk(5);
            var celoop = Enter(2, false, Enter(0, false, guild.Carry(), game: 2).Carry(), game: 2);
            celoop.Talk(11, choice: 0);
            r = Enter(5, false, celoop.Carry(), game: 2);
            (map, place, x, y) = (5, 5, 17, 21);
        }
        if (depth >= 3)
        {
            // Jenim at Linbaught's gate, over the desert to Kashinew's east gate ("Ask a Ship Captain for a Ride" current).
            r.Talk(16);
            r = Enter(6, false, Enter(0, false, r.Carry(), game: 2).Carry(), game: 2);
            (map, place, x, y) = (6, 6, 37, 14);
        }
        if (depth >= 4)
        {
            // The captains, old Brann and his boat to the shore below the Ruins ("The Ruins" current).
            r.Talk(7);
            r.Talk(8);
            r.Talk(9, choice: 0);
            r = Enter(0, false, r.Carry(), game: 2);
            (map, place, x, y) = (0, 0, 49, 143);
        }

        // A new game of the second game (the title's second row), then the state written over it.
        QuickSaveWriter.Write(name, r, dir, QuickSaveWriter.SecondGameNewGame,
            1100, firstGame: false, map, place, x, y, Level);
    }
}

/// <summary>
/// Writes a save of <see cref="ChapterTwoSaves"/> for a player or the run recorder:
/// ORVENNE_GAME2_SAVE=NAME:DIR runs it (an ordinary run shows it as skipped without it).
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ChapterTwoSaveWriter
{
    [WriterFact("ORVENNE_GAME2_SAVE")]
    public void Writes_the_save_asked_for()
    {
        QuickSaveWriter.WriteAsked("ORVENNE_GAME2_SAVE", ChapterTwoSaves.Write);
    }
}
