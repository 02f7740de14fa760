using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// Quick saves in the first game's third act, for the recorded key runs that go on from them (title,
/// Continue): the story played headless through its scripts to the place, the party raised to the
/// level a player who fights the battles on the way has there, the ship moored where the run before
/// left it. <see cref="ActOneSaves.Write"/> writes them too, so ORVENNE_ACT1_SAVE=NAME:DIR names them.
/// </summary>
public static class ActThreeSaves
{
    /// <summary>The saves by name: the story's state, where the party stands, the ship and the level.</summary>
    public static readonly string[] Names = ["centaurius-cove", "spire-cape", "brand-statue", "aureole-harbour", "lab-snowfield", "fohlen-word", "tower-mark", "kashinew-arrival", "heiland-return"];

    /// <summary>The schooner left at world cell (x, y), the party on foot.</summary>
    private static ChapterRun Moored(ChapterRun r, int x, int y)
    {
        (r.F[37], r.F[54], r.V[414], r.V[415]) = (0, 1, (short)(x * 60), (short)(y * 60));
        return r;
    }

    /// <summary>The spire climbed from the cape: Shion's voice, Wied, the engine's gargoyles and Verevo heard (story step 48).</summary>
    internal static ChapterRun SpireClimbed()
    {
        var spire = Enter(26, false, Enter(0, false, ActOneSaves.DrillBroken().Carry()).Carry());
        spire.Talk(6);
        spire.Remake();
        spire.Talk(7);
        spire.Talk(10);
        spire.Remake();
        spire.Talk(12);
        return spire;
    }

    /// <summary>On from the cape: the lodge's keeper, the rogue and the brand ("Road to Aureole - 3" current, story step 56), in the Sealed Brand Cave.</summary>
    internal static ChapterRun BrandOpened()
    {
        var lodge = Enter(33, false, Enter(0, false, SpireClimbed().Carry()).Carry());
        lodge.Talk(20);
        var cave = Enter(34, false, Enter(0, false, lodge.Carry()).Carry());
        cave.Talk(15);
        cave.Talk(14);
        return cave;
    }

    /// <summary>On from the brand: Aureole's night and the harbour master's word ("Kashinew" current, story step 68).</summary>
    internal static ChapterRun HarbourTold()
    {
        var town = Enter(7, false, Enter(0, false, BrandOpened().Carry()).Carry());
        town.Talk(4);
        town.Talk(7);
        return town;
    }

    /// <summary>On from Aureole: the Lab's plan in Kashinew and 1024 in the Energi Lab ("To Where Vanessa Is - 2" current, story step 76).</summary>
    internal static ChapterRun LabMet()
    {
        var port = Enter(8, false, Enter(0, false, HarbourTold().Carry()).Carry());
        port.Talk(7);
        var lab = Enter(18, false, Enter(0, false, port.Carry()).Carry());
        lab.Talk(5);
        return lab;
    }

    /// <summary>On from the Lab: her friend's word in Fohlen ("The Tower of Espers " current, story step 80).</summary>
    internal static ChapterRun FriendsWord()
    {
        var fohlen = Enter(5, false, Enter(0, false, LabMet().Carry()).Carry());
        fohlen.Talk(7);
        return fohlen;
    }

    /// <summary>On from Fohlen: the tower's seal, the six emblems and Denim at the top ("Rest from Travels" current, story step 92).</summary>
    internal static ChapterRun DenimBeaten()
    {
        var tower = Enter(27, false, Enter(0, false, FriendsWord().Carry()).Carry());
        tower.Talk(4);
        foreach (int emblem in new[] { 5, 7, 8, 6, 9, 10 }) tower.Talk(emblem);
        tower.Talk(4);
        tower.Remake();
        tower.Talk(12);
        return tower;
    }

    /// <summary>Writes the save <paramref name="name"/> into the data folder <paramref name="dir"/>.</summary>
    public static void Write(string name, string dir)
    {
        const string keys = "320:Enter,500:Enter,600:Enter,720:Enter";
        switch (name)
        {
            case "centaurius-cove":
                // The drill broken ("The Promontory Spire " current): out of Centaurius beside the schooner in its cove.
                QuickSaveWriter.Write(name, ActOneSaves.DrillBroken(), dir, keys, 60, firstGame: true, 0, 0, 107, 125, level: 22);
                return;
            case "spire-cape":
                // Verevo heard ("Road to Aureole" current): on the cape below the spire, the schooner moored east of it.
                QuickSaveWriter.Write(name, Moored(SpireClimbed(), 57, 125), dir, keys, 60, firstGame: true, 0, 0, 56, 126, level: 24);
                return;
            case "brand-statue":
                // The brand opened ("Road to Aureole - 3" current): below the Sealed Brand Cave's lure statue in the hall inside its mouth, the schooner moored in the inlet.
                QuickSaveWriter.Write(name, Moored(BrandOpened(), 176, 206), dir, keys, 60, firstGame: true, 34, 34, 87, 52, level: 25);
                return;
            case "aureole-harbour":
                // The harbour master's word ("Kashinew" current): beside him on the quay, the schooner moored west of the town's mark.
                QuickSaveWriter.Write(name, Moored(HarbourTold(), 15, 73), dir, keys, 60, firstGame: true, 7, 7, 13, 33, level: 26);
                return;
            case "kashinew-arrival":
                // Off the schooner at Kashinew, its first arrival told: inside the east gate, the ship moored north-west of the town's mark.
                QuickSaveWriter.Write(name, Moored(Enter(8, false, Enter(0, false, HarbourTold().Carry()).Carry()), 12, 179), dir, keys, 60,
                    firstGame: true, 8, 8, 67, 24, level: 26);
                return;
            case "lab-snowfield":
                // 1024 gone ("To Where Vanessa Is - 2" current): out of the Energi Lab on the snowfields, the schooner where the party landed south of it.
                QuickSaveWriter.Write(name, Moored(LabMet(), 63, 239), dir, keys, 60, firstGame: true, 0, 0, 66, 234, level: 27);
                return;
            case "fohlen-word":
                // Her friend's word ("The Tower of Espers " current): beside him in Fohlen, the schooner on the coast west of the town.
                QuickSaveWriter.Write(name, Moored(FriendsWord(), 170, 95), dir, keys, 60, firstGame: true, 5, 5, 53, 17, level: 27);
                return;
            case "heiland-return":
                // Sailed home from Fohlen after her friend's word: inside Heiland's south gate, the schooner off the town's shore.
                QuickSaveWriter.Write(name, Moored(Enter(1, false, Enter(0, false, FriendsWord().Carry()).Carry()), 242, 177), dir, keys, 60,
                    firstGame: true, 1, 1, 23, 50, level: 27);
                return;
            case "tower-mark":
                // Denim gone ("Rest from Travels" current): where his men left the party below the tower, the schooner off its south shore.
                QuickSaveWriter.Write(name, Moored(DenimBeaten(), 123, 217), dir, keys, 60, firstGame: true, 0, 0, 120, 205, level: 28);
                return;
            default:
                throw new ArgumentException($"no save {name}");
        }
    }
}
