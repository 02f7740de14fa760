using Orvenne.Script;
using Orvenne.Tests.Text;
using Orvenne.Text;
using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.FourthAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The guild's errands all over the land that the king's pardon opens (the sub quests whose markers
/// the ship on the world map, flag 54, shows): each is offered only from the pardon, taken from its
/// client, done where its task lies (often on another map) and cleared at its client, whose award
/// the quest screen then gives as the tables say.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ErrandsTests
{
    private const int Nolthia = 1, Celoop = 2, Heim = 3, Heiland = 4, Linbaught = 5, Kashinew = 6, Lahnt = 22, Monument = 34;

    // An item's English name as the message's "received!" line shows it (bank 1's item names).
    private static string EnglishItemName(int item)
    {
        var errors = new List<TextFillingError>();
        var bank = new TextEntries(GTEXT1.TEXT1.no.Count);
        foreach (var l in TextBankFilling.Read(TextBankFixture.Content, "1", "en", errors))
            if (int.TryParse(l.Key, out int k) && k < bank.Count) bank[k] = l.Text;
        Assert.Empty(errors);
        return ITEMSTR.ISTR.Build(bank).ItemNames[item];
    }

    private static ChapterRun Pardoned(int map, bool japanese, int story = 46, Action<gameSystem.GameLib>? more = null) => At(map, story, japanese, more);

    /// <summary>The place the party stands for a map that loads another's files (the monument, the Cave of Lahnt).</summary>
    private static Action<gameSystem.GameLib> Place(int place) => a => a.scr_hensu[ScrVar.SavePlace] = (short)place;

    /// <summary>Takes sub quest <paramref name="quest"/> from its client: refused before the pardon, declined once, then taken.</summary>
    private static ChapterRun Taken(int map, int client, int quest, bool japanese)
    {
        var before = At(map, 44, japanese);
        before.Talk(client, choice: 0);
        Assert.Equal(0, (int)before.F[400 + quest]);
        var r = Pardoned(map, japanese);
        r.Talk(client, choice: 1);
        Assert.Equal(0, (int)r.F[400 + quest]);
        r.Talk(client, choice: 0);
        Assert.Equal((1, 1), ((int)r.F[400 + quest], (int)r.V[60 + quest]));
        return r;
    }

    /// <summary>"A Disoriented Old Chap" (94, Nolthia): the old man inside the harbour gate, the soldier at the south gate, home.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_old_chap_finds_his_way_home(bool japanese)
    {
        const int Quest = 94, OldChap = 22, SouthGuard = 8;
        Assert.False(At(Nolthia, 44, japanese).Alive(OldChap));
        var r = Taken(Nolthia, OldChap, Quest, japanese);
        Assert.Contains(r.Talk(OldChap), m => m.Number == 391);
        Assert.Contains(r.Talk(SouthGuard), m => m.Number == 392);
        int before = r.Held(r.G.GetSubQuestRewardItem(r.App, Quest, 0));
        Assert.Contains(r.Talk(OldChap), m => m.Number == 393);
        Assert.False(r.Alive(OldChap));
        SchwarzTests.Awarded(r, Quest, before);
    }

    /// <summary>"Whereabouts of a Girl" (95, Celoop): the mother's word, the sailor on the pier, the girl among the warehouse's crates, home.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_missing_girl_is_found_in_the_warehouse(bool japanese)
    {
        const int Quest = 95, Mother = 18, Sailor = 10, Girl = 19, GirlHome = 21;
        var r = Taken(Celoop, Mother, Quest, japanese);
        r.Remake();
        Assert.True(r.Alive(Girl) && !r.Alive(GirlHome));
        Assert.Contains(r.Talk(Girl), m => m.Number == 404);
        Assert.Contains(r.Talk(Sailor), m => m.Number == 402);
        int before = r.Held(r.G.GetSubQuestRewardItem(r.App, Quest, 0));
        Assert.Contains(r.Talk(Girl), m => m.Number == 403);
        Assert.True(!r.Alive(Girl) && r.Alive(GirlHome));
        SchwarzTests.Awarded(r, Quest, before);
    }

    /// <summary>
    /// "Undelivered Order" (87, Celoop) and "Pharmaceutical Error" (86, the guild) it leads to: the
    /// trader's courier in the Cave of Lahnt (progress 10 opens the pharmacist's request), the trader
    /// cleared; the pharmacist's herbs from Heim's garden, her medicine cleared.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lost_order_turns_up_and_the_pharmacist_gets_her_herbs(bool japanese)
    {
        const int Order = 87, Pharma = 86, Trader = 20, Courier = 13, Pharmacist = 16, Wife = 9;
        var celoop = Taken(Celoop, Trader, Order, japanese);
        Assert.Contains(celoop.Talk(Trader), m => m.Number == 411);
        var guild = Next(Guild, celoop, japanese);
        Assert.DoesNotContain(guild.Talk(Pharmacist, choice: 0), m => m.Number == 340);
        var cave = Enter(Lahnt, japanese, a => { celoop.Carry()(a); Place(22)(a); }, withMap: true, game: 2);
        Assert.True(cave.Alive(Courier));
        Assert.Contains(cave.Talk(Courier), m => m.Number == 420);
        Assert.Equal(10, (int)cave.V[60 + Order]);
        Assert.False(cave.Alive(Courier));
        var back = Next(Celoop, cave, japanese);
        int before = back.Held(back.G.GetSubQuestRewardItem(back.App, Order, 0));
        Assert.Contains(back.Talk(Trader), m => m.Number == 412);
        SchwarzTests.Awarded(back, Order, before);

        var lab = Next(Guild, back, japanese);
        Assert.Contains(lab.Talk(Pharmacist, choice: 0), m => m.Number == 340);
        Assert.Equal(1, (int)lab.F[400 + Pharma]);
        Assert.Contains(lab.Talk(Pharmacist), m => m.Number == 341);
        var heim = Next(Heim, lab, japanese);
        Assert.Contains(heim.Talk(Wife), m => m.Number == 430);
        Assert.Equal(1, heim.Held(271));
        var mixed = Next(Guild, heim, japanese);
        int machinas = mixed.Held(mixed.G.GetSubQuestRewardItem(mixed.App, Pharma, 0));
        Assert.Contains(mixed.Talk(Pharmacist), m => m.Number == 342);
        Assert.Equal(0, mixed.Held(271));
        SchwarzTests.Awarded(mixed, Pharma, machinas);
    }

    /// <summary>"An Old Woman's Final Wish" (76, Heiland): the stargazer flower picked by the Esper Monument's pond, given to her (15,000 G).</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_old_woman_sees_her_flower_again(bool japanese)
    {
        const int Quest = 76, OldWoman = 19, Flower = 16, Stargazer = 273;
        var town = Taken(Heiland, OldWoman, Quest, japanese);
        Assert.Contains(town.Talk(OldWoman), m => m.Number == 441);
        var monument = Enter(Monument, japanese, a => { town.Carry()(a); Place(34)(a); }, withMap: true, game: 2);
        Assert.True(monument.Alive(Flower));
        Assert.Contains(monument.Talk(Flower), m => m.Number == 443);
        Assert.Equal((10, 1), ((int)monument.V[60 + Quest], monument.Held(Stargazer)));
        Assert.False(monument.Alive(Flower));
        var back = Enter(Heiland, japanese, a => { monument.Carry()(a); Place(4)(a); }, withMap: true, game: 2);
        Assert.Contains(back.Talk(OldWoman), m => m.Number == 442);
        Assert.Equal(0, back.Held(Stargazer));
        SchwarzTests.Awarded(back, Quest, 0);
    }

    /// <summary>
    /// "Lost Memories" (91, Linbaught) and "Medicine Burglars" (92, Kashinew) it leads to: the crew's
    /// portrait from Kashinew's tavern (progress 10 opens the druggist's request), the old sailor
    /// cleared; the burglars in the cellar under the tavern (a battle), the druggist cleared.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_old_sailors_portrait_and_the_druggists_burglars(bool japanese)
    {
        const int Memories = 91, Burglars = 92, Sailor = 17, TavernKeeper = 15, Druggist = 18, Burglar = 19, Portrait = 329;
        var linbaught = Taken(Linbaught, Sailor, Memories, japanese);
        Assert.Contains(linbaught.Talk(Sailor), m => m.Number == 371);
        var kashinew = Next(Kashinew, linbaught, japanese);
        Assert.DoesNotContain(kashinew.Talk(Druggist, choice: 0), m => m.Number == 360);
        Assert.Contains(kashinew.Talk(TavernKeeper), m => m.Number == 350);
        Assert.Equal((10, 1), ((int)kashinew.V[60 + Memories], kashinew.Held(Portrait)));

        Assert.Contains(kashinew.Talk(Druggist, choice: 0), m => m.Number == 360);
        Assert.Equal(1, (int)kashinew.F[400 + Burglars]);
        kashinew.Remake();
        Assert.True(kashinew.Alive(Burglar));
        Assert.Contains(kashinew.Talk(Druggist), m => m.Number == 361);
        Assert.Contains(kashinew.Talk(Burglar), m => m.Number == 362);
        Assert.Single(kashinew.Battles);
        Assert.False(kashinew.Alive(Burglar));
        Assert.Contains(kashinew.Talk(Druggist), m => m.Number == 363);
        SchwarzTests.Awarded(kashinew, Burglars, kashinew.Held(kashinew.G.GetSubQuestRewardItem(kashinew.App, Burglars, 0)));

        var home = Next(Linbaught, kashinew, japanese);
        int before = home.Held(home.G.GetSubQuestRewardItem(home.App, Memories, 0));
        Assert.Contains(home.Talk(Sailor), m => m.Number == 372);
        Assert.Equal(0, home.Held(Portrait));
        SchwarzTests.Awarded(home, Memories, before);
    }

    /// <summary>"With Nowhere to Grow" (85, Linbaught): the Earth Shrine's dark earth for the gardener's saplings.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gardener_gets_the_earth_shrines_soil(bool japanese)
    {
        const int Quest = 85, Gardener = 18, Soil = 12;
        var town = Taken(Linbaught, Gardener, Quest, japanese);
        Assert.Contains(town.Talk(Gardener), m => m.Number == 381);
        var shrine = Next(Earth, town, japanese);
        Assert.Contains(shrine.Talk(Soil), m => m.Number == 430);
        Assert.Equal(10, (int)shrine.V[60 + Quest]);
        Assert.Contains(shrine.Talk(Soil), m => m.Number == 432);
        var back = Next(Linbaught, shrine, japanese);
        int before = back.Held(back.G.GetSubQuestRewardItem(back.App, Quest, 0));
        Assert.Contains(back.Talk(Gardener), m => m.Number == 382);
        SchwarzTests.Awarded(back, Quest, before);
    }

    /// <summary>"Sleepless Nights" (72, Aureole): the fisherman's wife, the beacon lamp from Centaurius's old smith, given to her.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fishermans_wife_gets_a_new_beacon_lamp(bool japanese)
    {
        const int Quest = 72, Wife = 19, Smith = 8, Lamp = 256 + 70;
        Assert.Equal("Lighthouse Lamp", EnglishItemName(Lamp));
        var r = Taken(ThirdAct.Aureole, Wife, Quest, japanese);
        Assert.Contains(r.Talk(Wife), m => m.Number == 441);
        var smithy = Next(ThirdAct.Centaurius, r, japanese);
        Assert.Contains(smithy.Talk(Smith), m => m.Number == 450);
        Assert.Equal((10, 1), ((int)smithy.V[60 + Quest], smithy.Held(Lamp)));
        Assert.DoesNotContain(smithy.Talk(Smith), m => m.Number == 450);
        var home = Next(ThirdAct.Aureole, smithy, japanese);
        int before = home.Held(home.G.GetSubQuestRewardItem(home.App, Quest, 0));
        Assert.Contains(home.Talk(Wife), m => m.Number == 442);
        Assert.Equal(0, home.Held(Lamp));
        SchwarzTests.Awarded(home, Quest, before);
    }

    /// <summary>
    /// "Hard to Get" (84, Centaurius): the craftsman's wish, the star fragment in the Tower of Espers'
    /// top floor (there only while he waits for it, and reached from the tower's door once the seal
    /// is open), given to him.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_craftsman_gets_his_star_fragment(bool japanese)
    {
        const int Quest = 84, Craftsman = 20, Star = 12, Fragment = 256 + 67;
        Assert.Equal("Star Fragment", EnglishItemName(Fragment));
        Assert.False(Pardoned(Tower, japanese).Alive(Star));
        var r = Taken(ThirdAct.Centaurius, Craftsman, Quest, japanese);
        Assert.Contains(r.Talk(Craftsman), m => m.Number == 461);
        var tower = Next(Tower, r, japanese);
        Assert.True(tower.Alive(Star));
        Assert.Contains(tower.Talk(Star), m => m.Number == 430);
        Assert.Equal((30, 1), ((int)tower.V[60 + Quest], tower.Held(Fragment)));
        Assert.False(tower.Alive(Star));
        var back = Next(ThirdAct.Centaurius, tower, japanese);
        int before = back.Held(back.G.GetSubQuestRewardItem(back.App, Quest, 0));
        Assert.Contains(back.Talk(Craftsman), m => m.Number == 462);
        Assert.Equal(0, back.Held(Fragment));
        SchwarzTests.Awarded(back, Quest, before);
        var waiting = Pardoned(Tower, false, more: a => (a.scr_flg[400 + Quest], a.scr_hensu[60 + Quest]) = (1, 1));
        ChapterChecks.WalkedUpTo(waiting, Tower, 15, 89, [Star], "the seal open");
        // Back in after the top floor's word: the seal stays open and the first steps' words and hint are not told again.
        var after = Pardoned(Tower, false, story: 47, more: a => (a.scr_flg[400 + Quest], a.scr_hensu[60 + Quest]) = (1, 1));
        Assert.Equal(54, (int)after.V[HintRow]);
        ChapterChecks.WalkedUpTo(after, Tower, 15, 89, [Star], "past the top floor's word");
    }

    /// <summary>The towns' new people stand on walkable cells and can be walked up to from their towns' gates.</summary>
    [Theory]
    [InlineData(Nolthia, 29, 1, new[] { 22 })]
    [InlineData(Celoop, 41, 15, new[] { 18, 20 })]
    [InlineData(Linbaught, 17, 1, new[] { 17, 18 })]
    [InlineData(Kashinew, 38, 14, new[] { 18 })]
    [InlineData(Heiland, 17, 1, new[] { 19 })]
    public void The_errands_people_can_be_walked_up_to(int map, int x, int y, int[] slots) =>
        ChapterChecks.WalkedUpTo(Pardoned(map, false, more: Place(map)), map, x, y, slots, "after the pardon");
}
