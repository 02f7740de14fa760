using Orvenne.Tests.TestSupport;
using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// Quick saves in the middle of the first game's second act, for the recorded key runs that go on from
/// them (title, Continue): the story played headless through its scripts to the place, the party raised
/// to the level a player who fights the battles on the way has there, written as the game writes a
/// quick save into a data folder.
/// </summary>
public static class ActOneSaves
{
    /// <summary>The saves by name: the story's state, where the party stands and its level.</summary>
    public static readonly string[] Names = ["lahnt-mouth", "celoop-pier", "lab-breather", "iron-door", "tower-crown", "nolthia-morning", "fohlen-schooner", "centaurius-pier"];

    /// <summary>The story played to Vanessa's notes on the Energis in her house ("Breather", story step 11).</summary>
    private static ChapterRun Breather()
    {
        var end = ActOneStoryTests.ChapterOneEnd(false);
        var celoop = Enter(3, false, end.Carry());
        var lab = Enter(17, false, Enter(0, false, celoop.Carry()).Carry());
        lab.Talk(8); lab.Remake(); lab.Talk(9); lab.Talk(10); lab.Remake(); lab.Talk(11);
        var woods = Enter(17, false, Enter(3, false, lab.Carry()).Carry());
        woods.Talk(12); woods.Remake(); woods.Talk(15);
        return woods;
    }

    /// <summary>The story played to the open iron door under Nolthia (story step 14).</summary>
    private static ChapterRun IronDoor()
    {
        var woods = Breather();
        woods.Talk(7, choice: 0); woods.Talk(7); woods.Talk(6);
        var cave = Enter(13, false, Enter(0, false, woods.Carry()).Carry());
        cave.Talk(4);
        var town = Enter(40, false, Enter(0, false, Enter(44, false, cave.Carry()).Carry()).Carry());
        town.Talk(8); town.Talk(4); town.Remake(); town.Talk(19);
        return town;
    }

    /// <summary>From Fohlen's pier with the schooner given: Tessarosa sails the party into Centaurius's cove, where the schooner is left.</summary>
    private static ChapterRun AcrossToCentaurius(ChapterRun fohlen)
    {
        fohlen.Talk(9, choice: 0);
        var sea = Enter(0, false, fohlen.Carry());
        (sea.F[37], sea.F[54], sea.V[414], sea.V[415]) = (0, 1, 108 * 60, 125 * 60);
        return sea;
    }

    /// <summary>
    /// The second act played through to its end: the drill south of Centaurius broken and "The
    /// Promontory Spire " current (story step 40), the party standing in Centaurius's hills.
    /// </summary>
    internal static ChapterRun DrillBroken()
    {
        var tower = Enter(25, false, IronDoor().Carry());
        tower.Talk(5);
        tower.Talk(7);
        var inn = Enter(4, false, tower.Carry());
        inn.Talk(4);
        var fohlen = Enter(5, false, Enter(0, false, inn.Carry()).Carry());
        fohlen.Talk(7);
        fohlen.Remake();
        fohlen.Talk(9);
        var cent = Enter(6, false, AcrossToCentaurius(fohlen).Carry());
        cent.Talk(7);
        cent.Remake();
        cent.Talk(15);
        return cent;
    }

    /// <summary>Writes the save <paramref name="name"/> into the data folder <paramref name="dir"/>.</summary>
    public static void Write(string name, string dir)
    {
        if (ActThreeSaves.Names.Contains(name))
        {
            ActThreeSaves.Write(name, dir);
            return;
        }
        if (name == "lahnt-mouth")
        {
            // Tessarosa's deal made in Heim: the party just inside the Cave of Lahnt's south mouth.
            var town = Enter(1, false);
            town.Talk(27, choice: 0);
            var heim = Enter(2, false, Enter(0, false, town.Carry()).Carry());
            heim.Talk(16, choice: 0);
            QuickSaveWriter.Write(name, Enter(12, false, heim.Carry()), dir, "320:Enter,500:Enter,600:Enter,720:Enter", 60,
                firstGame: true, 12, 12, 38, 57, level: 10);
            return;
        }
        if (name == "celoop-pier")
        {
            // Off the boat from Heiland: the party on Celoop's pier before the town's first arrival is told.
            QuickSaveWriter.Write(name, ActOneStoryTests.ChapterOneEnd(false), dir, "320:Enter,500:Enter,600:Enter,720:Enter", 60,
                firstGame: true, 3, 3, 36, 47, level: 15);
            return;
        }
        if (name == "lab-breather")
        {
            // Vanessa's notes on the Energis just read: the party at her desk in her house.
            QuickSaveWriter.Write(name, Breather(), dir, "320:Enter,500:Enter,600:Enter,720:Enter", 60, firstGame: true, 17, 17, 61, 37, level: 16);
            return;
        }
        var r = IronDoor();
        (int map, int x, int y) = (4, 78, 26);
        if (name is "tower-crown" or "nolthia-morning" or "fohlen-schooner" or "centaurius-pier")
        {
            var tower = Enter(25, false, r.Carry());
            tower.Talk(5);
            (r, map, x, y) = (tower, 25, 15, 50);
            if (name is "nolthia-morning" or "fohlen-schooner" or "centaurius-pier")
            {
                tower.Talk(7);
                var inn = Enter(4, false, tower.Carry());
                inn.Talk(4);
                (r, map, x, y) = (inn, 4, 52, 7);
            }
            if (name is "fohlen-schooner" or "centaurius-pier")
            {
                // Vanessa hidden and the schooner given: the party stands on Fohlen's pier before Tessarosa.
                var fohlen = Enter(5, false, Enter(0, false, r.Carry()).Carry());
                fohlen.Talk(7);
                fohlen.Remake();
                fohlen.Talk(9);
                (r, map, x, y) = (fohlen, 5, 4, 24);
            }
            if (name == "centaurius-pier")
            {
                // Across the sea: the schooner left in Centaurius's cove, the party on the town's pier.
                (r, map, x, y) = (AcrossToCentaurius(r), 6, 44, 20);
            }
        }
        else if (name != "iron-door") throw new ArgumentException($"no save {name}");

        QuickSaveWriter.Write(name, r, dir, "320:Enter,500:Enter,600:Enter,720:Enter", 60, firstGame: true,
            map, map is 25 or 5 or 6 ? map : 4, x, y, level: 19);
    }
}

/// <summary>
/// Writes a save of <see cref="ActOneSaves"/> for a player or the run recorder:
/// ORVENNE_ACT1_SAVE=NAME:DIR runs it (an ordinary run shows it as skipped without it).
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ActOneSaveWriter
{
    [WriterFact("ORVENNE_ACT1_SAVE")]
    public void Writes_the_save_asked_for()
    {
        QuickSaveWriter.WriteAsked("ORVENNE_ACT1_SAVE", ActOneSaves.Write);
    }
}
