using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The first game's third act played headless through its scripts, on from the drill south of
/// Centaurius: the Promontory Spire and Verevo, the road to Aureole by the lodge and the Sealed Brand
/// Cave, Aureole, Kashinew, the Energi Lab, Fohlen again, the Tower of Espers and the rest at
/// Linbaught; after each quest the quest in progress, its flag and progress, the hint row, the story
/// step and scenario mark, the party and the purse.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ActThreeStoryTests
{
    // Quest ids of the act in list order (the flag of quest q is 400 + q, its progress variable 60 + q).
    private const int Promontory = 26, Verevoy = 42, Road = 27, Road2 = 28, Road3 = 29, Repose = 30, Harbor = 31, Kashinew = 78,
        EnergiLab = 35, WhereVanessa2 = 79, TowerOfEspers = 36, Emblems = 37, TowerTop = 80, Rest = 81, Eastward = 38;
    private const int Wied = 5, Enah = 4;

    private static void Quest(ChapterRun r, int quest, int hint, int story, int scenario)
    {
        Assert.Equal(quest, r.Quest);
        Assert.Equal((hint, story, scenario), ((int)r.V[HintRow], (int)r.V[Story], (int)r.V[Scenario]));
        Assert.Equal(1, r.F[400 + quest]);
        Assert.True(r.V[60 + quest] >= 1, $"quest {quest} has no progress");
    }

    private static void Finished(ChapterRun r, params int[] quests) => Assert.All(quests, q => Assert.Equal(2, r.F[400 + q]));

    /// <summary>The act's quests in order, map after map, in either language.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_acts_quests_advance_the_story_the_hint_row_and_the_party(bool japanese)
    {
        var cent = ActOneSaves.DrillBroken();
        Quest(cent, Promontory, 25, 40, 315);
        int gold = cent.Gold;
        Assert.Equal([0, 3, 2, 1, Enah], cent.Party);

        // The Promontory Spire: the storm, Shion's voice, Wied, the engine's guardians (group 154).
        var world = Enter(0, japanese, cent.Carry());
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map) == (55, 125, 104));
        var spire = Enter(26, japanese, world.Carry());
        Assert.Contains(spire.Entry, m => m.Number == 1);
        Assert.True(spire.Alive(4) && !spire.Alive(12)); // the soldier keeps the stair in the storm
        spire.Talk(6);
        Assert.Equal(1, spire.F[194]);
        spire.Remake();
        Assert.False(spire.Alive(4));
        Quest(spire, Promontory, 25, 40, 315);
        spire.Talk(7);
        Assert.Equal([0, 3, 2, 1, Enah, Wied], spire.Party);
        spire.Talk(10);
        Assert.Equal([154], spire.Battles);
        Quest(spire, Verevoy, 26, 44, 330);
        Finished(spire, Promontory);
        spire.Remake();
        Assert.True(spire.Alive(12) && !spire.Alive(10) && !spire.Alive(11));
        var heard = spire.Talk(12);
        Assert.Equal([154, 187], spire.Battles);
        Quest(spire, Road, 27, 48, 345);
        Finished(spire, Verevoy);
        Assert.Contains(heard, m => m.Text.Contains("%t(X55,Y126,0x00,D)%")); // his men see them down to the cape
        Assert.Equal(gold, spire.Gold);

        // North up the western coast to the Itsy-Bitsy Lodge: its keeper tells of the ward over Aureole.
        var cape = Enter(0, japanese, spire.Carry());
        Assert.Contains(cape.Warps(), w => (w.X, w.Y, w.Map) == (47, 97, 132));
        var lodge = Enter(33, japanese, cape.Carry());
        Assert.Contains(lodge.Entry, m => m.Number == 2);
        lodge.Talk(20);
        Quest(lodge, Road2, 28, 52, 360);
        Finished(lodge, Road);
        Assert.Contains(lodge.Talk(20, choice: 1), m => m.Number == 160); // after that he only offers a bed

        // Across the sea to the Sealed Brand Cave: the rogue and his beasts (group 175), the brand.
        var sea = Enter(0, japanese, lodge.Carry());
        Assert.Contains(sea.Warps(), w => (w.X, w.Y, w.Map) == (178, 205, 136));
        var cave = Enter(34, japanese, sea.Carry());
        Assert.Contains(cave.Entry, m => m.Number == 2);
        cave.Talk(15);
        Assert.Equal([175], cave.Battles);
        cave.Talk(14);
        Quest(cave, Road3, 29, 56, 375);
        Finished(cave, Road2);
        cave.Remake();
        Assert.False(cave.Alive(15) || cave.Alive(16)); // the rogue is gone, the side grotto open
        Assert.Equal([0, 3, 2, 1, Enah, Wied], cave.Party);
        Assert.Equal(gold, cave.Gold);

        // Aureole, the ward gone: the night at the inn, the harbour master's word.
        var road = Enter(0, japanese, cave.Carry());
        Assert.Contains(road.Warps(), w => (w.X, w.Y, w.Map) == (17, 73, 28));
        var town = Enter(7, japanese, road.Carry());
        Assert.Contains(town.Entry, m => m.Number == 1);
        Quest(town, Repose, 30, 60, 390);
        Finished(town, Road3);
        town.Talk(7);
        Quest(town, Repose, 30, 60, 390); // the harbour master waits for the morning
        town.Talk(4);
        Quest(town, Harbor, 31, 64, 405);
        Finished(town, Repose);
        Assert.Equal(gold, town.Gold); // the first night is the innkeeper's gift
        town.Talk(7);
        Quest(town, Kashinew, 32, 68, 420);
        Finished(town, Harbor);

        // Kashinew: the researcher in the tavern's back room draws the Lab's plan.
        var port = Enter(8, japanese, Enter(0, japanese, town.Carry()).Carry());
        Assert.Contains(port.Entry, m => m.Number == 1);
        port.Talk(7);
        Quest(port, EnergiLab, 33, 72, 435);
        Finished(port, Kashinew);
        Assert.Equal(1, port.V[95]); // the sub quests that wait for "The Energi Lab " open

        // The Energi Lab: 1024 and her guards (group 176).
        var lab = Enter(18, japanese, Enter(0, japanese, port.Carry()).Carry());
        Assert.Contains(lab.Entry, m => m.Number == 1);
        lab.Talk(5);
        Assert.Equal([176], lab.Battles);
        Quest(lab, WhereVanessa2, 34, 76, 450);
        Finished(lab, EnergiLab);

        // Fohlen: Denim has taken Vanessa; her word of the Tower of Espers.
        var fohlen = Enter(5, japanese, Enter(0, japanese, lab.Carry()).Carry());
        Assert.False(fohlen.Alive(8)); // Vanessa is gone from her friend's house
        fohlen.Talk(7);
        Quest(fohlen, TowerOfEspers, 35, 80, 465);
        Finished(fohlen, WhereVanessa2);

        // The Tower of Espers: the seal, the six emblems (the Wind Gargoyle, group 156), the top.
        var tower = Enter(27, japanese, Enter(0, japanese, fohlen.Carry()).Carry());
        Assert.Contains(tower.Entry, m => m.Number == 1);
        Quest(tower, TowerOfEspers, 36, 80, 465);
        tower.Talk(4);
        Quest(tower, Emblems, 37, 84, 480);
        Finished(tower, TowerOfEspers);
        tower.Talk(4);
        Assert.Equal(0, tower.F[217]); // the door waits for all six
        foreach (int emblem in new[] { 5, 7, 8 }) tower.Talk(emblem);
        Quest(tower, Emblems, 38, 84, 480);
        tower.Talk(6);
        Assert.Equal([156], tower.Battles);
        foreach (int emblem in new[] { 9, 10 }) tower.Talk(emblem);
        Assert.Equal(7, tower.V[60 + Emblems]);
        tower.Talk(4);
        Quest(tower, TowerTop, 39, 88, 495);
        Finished(tower, Emblems);
        tower.Remake();
        Assert.False(tower.Alive(4)); // the great door stands open
        var top = tower.Talk(12);
        Assert.Equal([156, 157], tower.Battles);
        Quest(tower, Rest, 40, 92, 510);
        Finished(tower, TowerTop);
        Assert.Contains(top, m => m.Text.Contains("%t(X120,Y205,0x00,D)%"));

        // Linbaught: the night at the inn ends the act ("Eastward to Linbaught " begins).
        var isle = Enter(0, japanese, tower.Carry());
        Assert.Contains(isle.Warps(), w => (w.X, w.Y, w.Map) == (129, 237, 36));
        var linbaught = Enter(9, japanese, isle.Carry());
        Assert.Contains(linbaught.Entry, m => m.Number == 1);
        Quest(linbaught, Rest, 40, 92, 510);
        linbaught.Talk(4);
        Quest(linbaught, Eastward, 41, 96, 525);
        Finished(linbaught, Rest);
        Assert.Contains(linbaught.Talk(4, choice: 1), m => m.Number == 130); // then the inn's usual night
        Assert.Empty(Enter(9, japanese, linbaught.Carry()).Entry); // told once
        Assert.Equal([0, 3, 2, 1, Enah, Wied], linbaught.Party);
        Assert.Equal(gold, linbaught.Gold);
    }
}
