using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.FourthAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's capital (map 11) and Schwarzschild Castle (map 12): the guards on the castle
/// road end "The Town of Schwarz", the minister at the foot of the grand stair ends "Schwarzschild
/// Castle"; on the party's return his three waves in the throne room and the king's pardon end "A
/// Return to the Castle"; the capital's sub quests and its inn.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class SchwarzTests
{
    private const int Guard = 7, Minister = 6, StairGuard = 7, ThroneMinister = 16, Quartermaster = 9;
    private const int Novelist = 12, Merchant = 13, OldSoldier = 18, OlderBrother = 14, YoungerBrother = 15;
    private static readonly (int X, int Y) Mark = (128, 22), SouthGate = (19, 38), CastleGate = (47, 87);

    /// <summary>
    /// The world map's mark opens when the party sets out for the capital; the first arrival is told
    /// once; the guards on the castle road end "The Town of Schwarz" and begin "Schwarzschild Castle"
    /// (story step 37, hint row 43) and step off the road, which then leads up to the castle; in both
    /// languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_guards_on_the_castle_road_send_the_party_up_to_the_castle(bool japanese)
    {
        Assert.DoesNotContain(At(0, 35, japanese).Warps(), w => w.Map == Schwarz * 4);
        var world = At(0, 36, japanese);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Name, w.Bit) == (Mark.X, Mark.Y, SouthGate.X, SouthGate.Y, Schwarz * 4, Schwarz + 1, 11));

        var town = Next(Schwarz, world, japanese);
        Assert.Single(town.Entry);
        Assert.Empty(Next(Schwarz, town, japanese).Entry);
        Assert.DoesNotContain(town.Warps(), w => w.Map == Castle * 4);
        Assert.True(town.Alive(Guard));

        Assert.Contains(town.Talk(Guard), m => m.Number == 100);
        Assert.Equal((2, 1, 37, 43, 36), (town.F[435], town.F[436], town.V[Story], town.V[HintRow], town.Quest));
        Assert.False(town.Alive(Guard));
        Assert.Contains(town.Warps(), w => (w.Dx, w.Dy, w.Map, w.Name, w.Bit) == (CastleGate.X, CastleGate.Y, Castle * 4, Castle + 1, 12));
    }

    /// <summary>
    /// In the castle the minister waits at the foot of the grand stair; his refusal ends
    /// "Schwarzschild Castle" and begins "The Town of Starway - 3" (story step 38, hint row 44), and he
    /// is gone; the stair's guards stay across it until the party's return; in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_minister_turns_the_party_away_at_the_foot_of_the_stair(bool japanese)
    {
        var castle = At(Castle, 37, japanese);
        Assert.Single(castle.Entry);
        Assert.True(castle.Alive(Minister) && castle.Alive(StairGuard));
        Assert.Contains(castle.Talk(Minister), m => m.Number == 100);
        Assert.Equal((2, 1, 38, 44, 37), (castle.F[436], castle.F[437], castle.V[Story], castle.V[HintRow], castle.Quest));
        Assert.False(castle.Alive(Minister));
        Assert.True(castle.Alive(StairGuard));
        Assert.True(At(Castle, 43, japanese).Alive(StairGuard));
    }

    /// <summary>
    /// Back in Starway after the minister's refusal the party decides to wake the Espers ("The Town of
    /// Starway - 3" ends, "The Wind Esper" begins: story step 39, hint row 45), once; in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_in_starway_the_party_sets_out_to_wake_the_espers(bool japanese)
    {
        var starway = At(ThirdAct.Starway, 38, japanese);
        Assert.Contains(starway.Entry, m => m.Number == 3);
        Assert.Equal((2, 1, 39, 45, 38), (starway.F[437], starway.F[438], starway.V[Story], starway.V[HintRow], starway.Quest));
        Assert.DoesNotContain(Next(ThirdAct.Starway, starway, japanese).Entry, m => m.Number == 3);
    }

    /// <summary>
    /// On the party's return ("A Return to the Castle") the stair is open and the minister holds the
    /// throne room: his guards twice and then what he calls (groups 177, 177, 205, the first two
    /// without a result screen between them), then the king's pardon (flag 112) ends the quest and
    /// "The Tower of Espers" begins (story step 45, hint row 51); quest 44 is never set; in both
    /// languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_minister_falls_in_the_throne_room_and_the_king_pardons_the_guild(bool japanese)
    {
        var castle = At(Castle, 44, japanese);
        Assert.False(castle.Alive(StairGuard));
        Assert.True(castle.Alive(ThroneMinister));
        castle.Talk(ThroneMinister);
        Assert.Equal([177, 177, 205], castle.Battles);
        Assert.All(castle.Battles.Take(2), b => Assert.True(castle.G.battle.NonResultBtlChk(b)));
        Assert.Equal((1, 2, 1, 45, 51, 45), (castle.F[112], castle.F[443], castle.F[445], castle.V[Story], castle.V[HintRow], castle.Quest));
        Assert.Equal(0, castle.F[444]);
        Assert.False(castle.Alive(ThroneMinister));
        Assert.Equal((1, 1, 117 * 60, 38 * 60), (castle.F[54], castle.F[65], castle.V[414], castle.V[415]));
        Assert.DoesNotContain(At(Castle, 45, japanese).Talk(15), m => m.Number is 400 or 410);
    }

    /// <summary>
    /// "A Distressed Novelist" (quest 96), open from the first arrival: taken from the novelist, the
    /// old soldier's tale (progress 5), back at the novelist the table's clear condition (cleared,
    /// once) and the award; "Package Delivery" (quest 83): the merchant's pack to the castle's
    /// quartermaster and back (progress 20, then 30), the pack handed over and the award; in both
    /// languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_novelist_and_the_merchant_are_rewarded_as_the_tables_say(bool japanese)
    {
        var town = At(Schwarz, 37, japanese);
        var g = town.G;
        void Rewarded(ChapterRun r, int quest, int before) => Awarded(r, quest, before);

        const int Novel = 96, Pack = 83;
        Assert.DoesNotContain(town.Talk(OldSoldier), m => m.Number == 301);
        Assert.Contains(town.Talk(Novelist, choice: 1), m => m.Number == 300);
        Assert.Equal(0, (int)town.F[400 + Novel]);
        town.Talk(Novelist, choice: 0);
        Assert.Contains(town.Talk(Novelist), m => m.Number == 302);
        Assert.Contains(town.Talk(OldSoldier), m => m.Number == 301);
        Assert.Equal(5, (int)town.V[60 + Novel]);
        int drops = town.Held(g.GetSubQuestRewardItem(town.App, Novel, 0));
        Assert.Contains(town.Talk(Novelist), m => m.Number == 303);
        Assert.DoesNotContain(town.Talk(Novelist), m => m.Number == 303);
        Rewarded(town, Novel, drops);

        const int PeddlersPack = 308;
        town.Talk(Merchant, choice: 0);
        Assert.Equal((1, 1, 1), ((int)town.F[400 + Pack], (int)town.V[60 + Pack], town.Held(PeddlersPack)));
        Assert.Contains(town.Talk(Merchant), m => m.Number == 311);
        var castle = Next(Castle, town, japanese);
        Assert.Contains(castle.Talk(Quartermaster), m => m.Number == 312);
        Assert.Equal((20, 0), ((int)castle.V[60 + Pack], castle.Held(PeddlersPack)));
        Assert.DoesNotContain(castle.Talk(Quartermaster), m => m.Number == 312);
        var back = Next(Schwarz, castle, japanese);
        int bombs = back.Held(g.GetSubQuestRewardItem(back.App, Pack, 0));
        Assert.Contains(back.Talk(Merchant), m => m.Number == 313);
        Rewarded(back, Pack, bombs);
    }

    /// <summary>
    /// "Sibling Rivalry" (quest 90), open from the first arrival: the older brother's offer, the
    /// younger found at the Schwarz Pass's north-east mouth (a battle, progress 10) and sent home (20:
    /// he is gone from the pass and stands at home), the brothers' making up (30, the table's clear
    /// condition) and the award; the pass's mouths open with the capital's; in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_brothers_make_up_and_the_older_gives_the_tables_reward(bool japanese)
    {
        const int Rivalry = 90, Younger = 4;
        var world = At(0, 37, japanese);
        Assert.Equal(5, world.Warps().Count(w => w.Map == Pass * 4));
        var town = At(Schwarz, 37, japanese);
        Assert.False(town.Alive(YoungerBrother));
        town.Talk(OlderBrother, choice: 0);
        Assert.Equal((1, 1), ((int)town.F[400 + Rivalry], (int)town.V[60 + Rivalry]));
        Assert.Contains(town.Talk(OlderBrother), m => m.Number == 321);
        var pass = Next(Pass, town, japanese);
        Assert.True(pass.Alive(Younger));
        Assert.Contains(pass.Talk(Younger), m => m.Number == 302);
        Assert.Single(pass.Battles);
        Assert.Equal(20, (int)pass.V[60 + Rivalry]);
        Assert.False(pass.Alive(Younger));
        var home = Next(Schwarz, pass, japanese);
        Assert.True(home.Alive(YoungerBrother));
        var g = home.G;
        int item = g.GetSubQuestRewardItem(home.App, Rivalry, 0);
        int before = home.Held(item);
        Assert.Contains(home.Talk(OlderBrother), m => m.Number == 322);
        Awarded(home, Rivalry, before);
    }

    /// <summary>
    /// Sub quest <paramref name="quest"/> cleared at its client: its clear condition of the table
    /// holds and its state is 2; the quest screen's award gives the table's reward once (state 3).
    /// </summary>
    internal static void Awarded(ChapterRun r, int quest, int before)
    {
        var g = r.G;
        int position = g.GetSubQuestNo(r.App, quest) - 1;
        short[,] clear = Orvenne.QUESTDATA.QDAT.sub_quest_clear_tbl[position];
        Assert.True(r.V[60 + quest] >= clear[0, 2], $"quest {quest}: the clear condition is not reached");
        Assert.Equal(2, (int)r.F[400 + quest]);
        int item = g.GetSubQuestRewardItem(r.App, quest, 0), num = g.GetSubQuestRewardNum(r.App, quest, 0);
        int gold = r.Gold;
        Assert.NotEmpty(g.RecieveSetQuestItem(r.App, position, 1, false, false));
        Assert.Equal(3, (int)r.F[400 + quest]);
        if (item < 0) Assert.Equal(gold - item, r.Gold);
        else Assert.Equal(before + num, r.Held(item));
        Assert.Empty(g.RecieveSetQuestItem(r.App, position, 1, false, false));
    }

    /// <summary>A night at the Crown and Banner heals for 40 G, and not for 39.</summary>
    [Fact]
    public void The_inn_heals_for_its_price() => ChapterChecks.InnHealsForItsPrice(() => At(Schwarz, 37), 4, 40);

    /// <summary>Everyone in the capital and the castle has words of their own in every phase of the act, in both languages.</summary>
    [Theory]
    [InlineData(Schwarz, 36, 18)]
    [InlineData(Schwarz, 40, 16)]
    [InlineData(Schwarz, 46, 16)]
    [InlineData(Castle, 37, 15)]
    [InlineData(Castle, 44, 13)]
    [InlineData(Castle, 46, 12)]
    public void Everyone_has_words_of_their_own(int map, int story, int fewest)
    {
        foreach (bool japanese in new[] { false, true })
        {
            int met = ChapterChecks.EveryoneHasWords(() => At(map, story, japanese), map, $"story {story}");
            Assert.True(met >= fewest, $"map {map} story {story}: only {met} people to talk to");
        }
    }
}
