using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The first game's second act played headless through its scripts, on from the end of the first
/// chapter: the voyage to Celoop, Vanessa's laboratory with its sealed lower floor, 1417 and the raid,
/// the night at Celoop, the woods, the notes, the night's rest and the word that sends the party north;
/// and the sub quests of Celoop and the laboratory, whose rewards are those of the quest tables.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ActOneStoryTests
{
    // Quest ids of the act in list order (the flag of quest q is 400 + q, its progress variable 60 + q).
    private const int Lab = 10, Room = 71, Energi = 11, Search = 72, BackToLab = 73, Breather = 74, WhereVanessa = 75, FarNorth = 12, ToBoreal = 76, Boreal = 58, BorealExit = 77, Fohlen = 13, Embarkation = 59, Depression = 60, Noise = 66, Promontory = 26;
    private const int Enah = 4;

    /// <summary>The first chapter played through its scripts to the word to sail.</summary>
    internal static ChapterRun ChapterOneEnd(bool japanese)
    {
        var town = Enter(1, japanese);
        town.Talk(27, choice: 0);
        var world = Enter(0, japanese, town.Carry());
        var heim = Enter(2, japanese, world.Carry());
        heim.Talk(16, choice: 0);
        var cave = Enter(12, japanese, heim.Carry());
        cave.Talk(4, choice: 0);
        cave.Remake();
        cave.Talk(10);
        cave.Talk(8);
        var home = Enter(1, japanese, cave.Carry());
        home.Talk(28);
        home.Talk(28, choice: 0);
        return home;
    }

    private static void Quest(ChapterRun r, int quest, int hint, int story, int scenario)
    {
        Assert.Equal(quest, r.Quest);
        Assert.Equal((hint, story, scenario), ((int)r.V[HintRow], (int)r.V[Story], (int)r.V[Scenario]));
        Assert.Equal(1, r.F[400 + quest]);
        Assert.True(r.V[60 + quest] >= 1, $"quest {quest} has no progress");
    }

    /// <summary>
    /// Quests 5 to 17 in order, map after map, from the voyage through the sea cave, Nolthia and the
    /// Boreal Tower to Fohlen and Tessarosa's schooner: after each the quest in progress, its flag and
    /// progress, the hint row, the story step and scenario mark, the party and the purse.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_acts_quests_advance_the_story_the_hint_row_and_the_party(bool japanese)
    {
        var end = ChapterOneEnd(japanese);
        Assert.Equal(3, end.V[421]); // the voyage puts in at Celoop
        int gold = end.Gold;

        var celoop = Enter(3, japanese, end.Carry());
        Assert.Contains(celoop.Entry, m => m.Number == 1);
        Quest(celoop, Lab, 6, 6, 90);
        var road = Enter(0, japanese, celoop.Carry());
        Assert.Equal(7, road.V[HintRow]);

        var lab = Enter(17, japanese, road.Carry());
        Assert.Contains(lab.Entry, m => m.Number == 1);
        Quest(lab, Room, 8, 7, 105);
        Assert.Equal(2, lab.F[400 + Lab]);
        lab.Talk(8);
        lab.Remake();
        Assert.False(lab.Alive(8)); // the seal is gone
        lab.Talk(9);
        Assert.Equal([155], lab.Battles);
        lab.Talk(10);
        Quest(lab, Energi, 9, 8, 120);
        lab.Remake();
        var joined = lab.Talk(11);
        Assert.Contains(Enah, lab.Party);
        Quest(lab, Search, 10, 9, 135);
        Assert.Equal(3, lab.V[421]); // Eclair's warp art takes the party to Celoop's inn
        Assert.Contains("%t(X60,Y6,0x0C,D)%", joined[0].Text);

        var night = Enter(3, japanese, lab.Carry());
        Assert.Contains(night.Entry, m => m.Number == 2);
        Assert.DoesNotContain(Enah, night.Party); // she has walked away
        Quest(night, Search, 11, 9, 135);

        var woods = Enter(17, japanese, night.Carry());
        Assert.True(woods.Alive(12) && woods.Alive(13));
        woods.Talk(12);
        Assert.Equal([165], woods.Battles);
        Assert.Contains(Enah, woods.Party);
        Quest(woods, BackToLab, 12, 10, 150);
        woods.Remake();
        Assert.False(woods.Alive(12) || woods.Alive(13));
        woods.Talk(15);
        Quest(woods, Breather, 13, 11, 165); // story step 11: the party's name table calls 1417 Enah
        woods.Talk(7, choice: 1);
        Assert.Equal(0, woods.F[159]);
        woods.Talk(7, choice: 0);
        Assert.Equal((1, 14), ((int)woods.F[159], (int)woods.V[HintRow]));
        woods.Talk(7);
        Quest(woods, WhereVanessa, 15, 12, 180);
        woods.Talk(6);
        Quest(woods, FarNorth, 17, 13, 195);
        Assert.All(new[] { Lab, Room, Energi, Search, BackToLab, Breather, WhereVanessa }, q => Assert.Equal(2, woods.F[400 + q]));
        Assert.Equal([0, 3, 2, 1, Enah], woods.Party);
        Assert.Equal(gold, woods.Gold);

        // North under the sound: the Water Leaper holds the sea cave's north passage.
        var world = Enter(0, japanese, woods.Carry());
        var cave = Enter(13, japanese, world.Carry());
        Assert.Contains(cave.Entry, m => m.Number == 1);
        Quest(cave, FarNorth, 17, 13, 195);
        cave.Talk(4);
        Assert.Equal([173], cave.Battles);
        cave.Remake();
        Assert.False(cave.Alive(4) || cave.Alive(9) || cave.Alive(10));
        var north = Enter(44, japanese, cave.Carry());
        Assert.Contains(north.Entry, m => m.Number == 20);
        Quest(north, ToBoreal, 18, 14, 210);
        Assert.Equal(2, north.F[400 + FarNorth]);
        Assert.Empty(Enter(44, japanese, north.Carry()).Entry); // told once

        // Nolthia: the elder tells of the old cellar, the innkeeper opens it, its iron door leads on.
        var town = Enter(40, japanese, Enter(0, japanese, north.Carry()).Carry());
        Assert.Contains(town.Entry, m => m.Number == 1);
        town.Talk(4, choice: 1); // before the elder's word the innkeeper only offers a bed
        Assert.Equal(0, town.F[166]);
        town.Talk(8);
        Assert.Equal(2, town.V[60 + ToBoreal]);
        town.Talk(4);
        town.Remake();
        Assert.False(town.Alive(21)); // the sacks are off the trapdoor
        town.Talk(19);
        Quest(town, ToBoreal, 18, 14, 210);
        Assert.Equal(4, town.V[60 + ToBoreal]);
        town.Remake();
        Assert.False(town.Alive(19)); // the door stands open onto the passage
        Assert.Contains(town.Warps(), w => (w.X, w.Y, w.Map) == (80, 26, 100));

        // The Boreal Tower: its crown's guardians (group 153), Vanessa freed, the tower falls.
        var tower = Enter(25, japanese, town.Carry());
        Assert.Contains(tower.Entry, m => m.Number == 1);
        Quest(tower, Boreal, 19, 15, 225);
        Assert.Equal(2, tower.F[400 + ToBoreal]);
        Assert.True(tower.Alive(4) && tower.Alive(5) && tower.Alive(6));
        Assert.False(tower.Alive(7));
        tower.Talk(5);
        Assert.Equal([153], tower.Battles);
        Quest(tower, BorealExit, 20, 16, 240);
        Assert.Equal(2, tower.F[400 + Boreal]);
        tower.Remake();
        Assert.False(tower.Alive(4) || tower.Alive(5) || tower.Alive(6));
        Assert.True(tower.Alive(7)); // the passage has fallen in
        Assert.DoesNotContain(tower.Warps(), w => (w.X, w.Y) == (70, 84));
        var warp = tower.Talk(7);
        Assert.Contains("%t(X53,Y7,0x10,U)%", warp[0].Text); // Eclair's warp to Nolthia's inn
        Assert.Equal((4, 150), ((int)tower.V[421], (int)tower.V[2])); // and she can warp no more for now

        var inn = Enter(4, japanese, tower.Carry());
        Assert.Contains(inn.Entry, m => m.Number == 40);
        Assert.True(inn.Alive(23)); // Vanessa waits by Eclair's bed
        Quest(inn, BorealExit, 20, 16, 240);
        inn.Talk(4);
        Quest(inn, Fohlen, 21, 24, 255);
        Assert.Equal((2, 151), ((int)inn.F[400 + BorealExit], (int)inn.V[2]));
        inn.Remake();
        Assert.False(inn.Alive(23)); // she travels south with the party
        Assert.Contains(inn.Talk(19), m => m.Number == 141); // the passage beyond the door is buried
        Assert.DoesNotContain(inn.Warps(), w => (w.X, w.Y) == (80, 26));
        Assert.Empty(Enter(4, japanese, inn.Carry()).Entry);
        Assert.Equal([0, 3, 2, 1, Enah], inn.Party);

        // South to Fohlen: Vanessa's friend hides her, and Tessarosa's schooner puts in.
        var fohlen = Enter(5, japanese, Enter(0, japanese, inn.Carry()).Carry());
        Assert.Contains(fohlen.Entry, m => m.Number == 1);
        Assert.False(fohlen.Alive(8) || fohlen.Alive(9));
        fohlen.Talk(7);
        Quest(fohlen, Embarkation, 22, 28, 270);
        Assert.Equal(2, fohlen.F[400 + Fohlen]);
        fohlen.Remake();
        Assert.True(fohlen.Alive(8) && fohlen.Alive(9)); // Vanessa in hiding, Tessarosa at the pier
        fohlen.Talk(9);
        Assert.Equal((60, 2), ((int)fohlen.V[3], (int)fohlen.V[60 + Embarkation])); // the schooner is theirs
        Assert.Equal([0, 3, 2, 1, Enah], fohlen.Party);
        Assert.Equal(gold, fohlen.Gold);
        // It lies off the pier beside the town's mark and may be boarded there; the first time Tessarosa
        // takes the helm herself and sails them across the bay into Centaurius's cove.
        Assert.Equal((1, 1, 176 * 60, 101 * 60), ((int)fohlen.F[54], (int)fohlen.F[146], (int)fohlen.V[414], (int)fohlen.V[415]));
        // The world map screen's legend names the ship from here on (its row read "…???" for good).
        Assert.True(fohlen.V[Orvenne.Script.ScrVar.ShipStory1] > 5, "the legend's ship row stays unknown");
        Quest(fohlen, Embarkation, 22, 28, 270);
        var sail = fohlen.Talk(9, choice: 0);
        Assert.Contains(sail, m => m.Text.Contains("%t(X108,Y125,0x00,L)%"));
        Assert.Equal((1, 0), ((int)fohlen.F[37], (int)fohlen.F[54])); // on board: the ship is the party
        Quest(fohlen, Depression, 23, 32, 285);
        Assert.Equal(2, fohlen.F[400 + Embarkation]);
        // Afterwards she only wishes them well: the schooner is theirs to sail.
        Assert.DoesNotContain(fohlen.Talk(9), m => m.Text.Contains("%t("));
        Assert.Equal(1, (int)fohlen.F[37]);

        // In Centaurius's cove, on board: the crossing is told once, on the way.
        var sea = Enter(0, japanese, fohlen.Carry());
        Assert.DoesNotContain(sea.Entry, m => m.Number == 2);
        Quest(sea, Depression, 23, 32, 285);
        Assert.Contains(sea.Warps(), w => (w.X, w.Y, w.Map) == (106, 124, 24));

        // Centaurius: the old man tells of the noise; south of town the drill and its beast (group 174).
        var cent = Enter(6, japanese, sea.Carry());
        Assert.Contains(cent.Entry, m => m.Number == 1);
        Assert.True(cent.Alive(10) && !cent.Alive(15)); // the watchman keeps the south gate
        cent.Talk(7);
        Quest(cent, Noise, 24, 36, 300);
        Assert.Equal(2, cent.F[400 + Depression]);
        cent.Remake();
        Assert.True(!cent.Alive(10) && cent.Alive(15) && cent.Alive(16));
        cent.Talk(15);
        Assert.Equal([174], cent.Battles);
        Quest(cent, Promontory, 25, 40, 315);
        Assert.Equal(2, cent.F[400 + Noise]);
        cent.Remake();
        Assert.False(cent.Alive(15) || cent.Alive(16));
        Assert.Empty(Enter(6, japanese, cent.Carry()).Entry); // told once
        Assert.Equal([0, 3, 2, 1, Enah], cent.Party);
        Assert.Equal(gold, cent.Gold);
    }

    /// <summary>
    /// "The Unknown Taste of Fish": Nolthia's cook asks, the sea cave's warm spring gives the fish once
    /// he has asked, and he pays the table's reward.
    /// </summary>
    [Fact]
    public void The_cooks_fish_comes_from_the_sea_caves_warm_spring()
    {
        const int Fish = 19;
        var g = Enter(4, before: a => a.scr_hensu[Story] = 14);
        var cave = Enter(13, before: a => a.scr_hensu[Story] = 14);
        Assert.False(cave.Alive(5)); // no fish before the cook has asked
        g.Talk(7, choice: 0);
        Assert.Equal((1, 1), ((int)g.F[400 + Fish], (int)g.V[60 + Fish]));
        cave = Enter(13, before: g.Carry());
        Assert.True(cave.Alive(5));
        cave.Talk(5);
        int pos = g.G.GetSubQuestNo(g.App, Fish) - 1;
        Assert.True(cave.V[60 + Fish] >= Orvenne.QUESTDATA.QDAT.sub_quest_clear_tbl[pos][0, 2]);
        var back = Enter(4, before: cave.Carry());
        int gold = back.Gold;
        back.Talk(7);
        Assert.Equal(3, back.F[400 + Fish]);
        Assert.Equal(gold - g.G.GetSubQuestRewardItem(g.App, Fish, 0) * g.G.GetSubQuestRewardNum(g.App, Fish, 0), back.Gold);
    }

    /// <summary>The seal, the guard machine and the notes each hold the way until they are dealt with, in order.</summary>
    [Fact]
    public void The_lower_laboratory_opens_in_order()
    {
        var r = Enter(17, before: a => (a.scr_hensu[Story], a.scr_flg[151]) = (7, 1));
        Assert.True(r.Alive(8) && r.Alive(9) && r.Alive(10));
        Assert.False(r.Alive(11)); // 1417 is not found before the notes are read
        Assert.Empty(r.Entry);
        r.Talk(9);
        Assert.Equal([155], r.Battles);
        r.Remake();
        Assert.True(r.Alive(8) && !r.Alive(9));
    }

    /// <summary>Fohlen's "First Errand" is not asked for before "The Energi Lab " has begun (variable 95).</summary>
    [Fact]
    public void First_errand_waits_for_the_energi_lab()
    {
        var early = Enter(5, before: a => (a.scr_hensu[Story], a.scr_flg[176]) = (40, 1));
        Assert.Contains(early.Talk(15), m => m.Number == 1151);
        Assert.Equal((0, 0), ((int)early.F[407], (int)early.V[67]));
        var later = Enter(5, before: a => (a.scr_hensu[Story], a.scr_flg[176], a.scr_hensu[95]) = (72, 1, 1));
        Assert.Contains(later.Talk(15), m => m.Number == 350);
    }

    /// <summary>
    /// The sub quests of Celoop and the laboratory, taken and finished through their people: the
    /// progress reaches the table's clear condition, and the client hands over the table's rewards.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 8, new[] { 9 }, 8)]     // Young Love: the sailor's letter to the girl
    [InlineData(4, 3, 10, new[] { 7, 11 }, 0)]  // A Boy's Wish: Tessarosa fires the engine, the boy hears it
    [InlineData(6, 17, 5, new[] { 17 }, 5)]    // Monster in the Moonless Night: the thing in the woods
    [InlineData(8, 17, 18, new[] { 16 }, 18)]  // Echoing Rust: the calling guard machine
    [InlineData(16, 4, 11, new[] { 12 }, 0)]   // Deception: the soldier hears of the passes and pays for the word
    [InlineData(2, 5, 12, new[] { 10, 13 }, 12)] // Careless Blunder: the sailor saw the boy, who gives the purse back
    [InlineData(21, 5, 11, new[] { 16, 14 }, 11)] // Seductive Sweets: the girl saw the honey, the old man owns up
    [InlineData(22, 6, 8, new[] { 17 }, 8)]    // Golden Plumes: the golden bird's nest in the hills
    [InlineData(23, 6, 9, new[] { 13 }, 9)]    // Thirst for Knowledge: the girl on the quay has the books
    [InlineData(7, 5, 15, new[] { 16, 11, 10, 14, 13 }, 15)] // First Errand: the boy's way to market and home, told by those he met
    public void A_sub_quest_is_finished_through_its_people_with_the_tables_rewards(int quest, int map, int client, int[] steps, int rewarder)
    {
        var r = Enter(map, before: a => { a.scr_hensu[Story] = (short)(quest switch { 8 or 16 => 14, 2 or 21 => 24, 22 or 23 => 32, 7 => 76, _ => 7 }); a.scr_flg[150] = a.scr_flg[151] = 1; if (quest == 7) a.scr_hensu[95] = 1; });
        var g = r.G;
        int pos = g.GetSubQuestNo(r.App, quest) - 1;
        short[,] clear = Orvenne.QUESTDATA.QDAT.sub_quest_clear_tbl[pos];
        Assert.Equal(60 + quest, clear[0, 1]);
        r.Talk(client, choice: 0);
        Assert.Equal((1, 1), ((int)r.F[400 + quest], (int)r.V[60 + quest]));
        var items = new Dictionary<int, int>();
        int gold = 0;
        void Before()
        {
            gold = r.Gold;
            for (int k = 0; k < 2; k++)
                if (g.GetSubQuestRewardItem(r.App, quest, k) is >= 0 and var item) items[item] = r.Held(item);
        }
        for (int i = 0; i < steps.Length; i++)
        {
            r.Remake();
            Assert.True(r.Alive(steps[i]), $"slot {steps[i]} is not there");
            if (rewarder == 0 && i == steps.Length - 1) Before();
            r.Talk(steps[i]);
        }
        Assert.True(r.V[60 + quest] >= clear[0, 2], "the clear condition does not hold");
        if (rewarder != 0)
        {
            Before();
            r.Talk(rewarder);
        }
        Assert.Equal(3, r.F[400 + quest]);
        for (int k = 0; k < 2; k++)
        {
            int item = g.GetSubQuestRewardItem(r.App, quest, k), num = g.GetSubQuestRewardNum(r.App, quest, k);
            if (item == -1) continue;
            if (item >= 0) Assert.Equal(items[item] + num, r.Held(item));
            else Assert.Equal(gold - item, r.Gold);
        }
    }
}
