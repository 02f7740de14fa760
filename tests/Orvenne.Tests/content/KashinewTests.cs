using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's way from Linbaught to the Town of Kashinew (map 6): Jenim joins at Linbaught's
/// north gate and guides the party over the desert, the arrival ends "The Town of Kashinew", and
/// the search for a captain who will sail to the Ruins ("Ask a Ship Captain for a Ride") ends when
/// old Brann agrees; the town's people, inn and gate.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class KashinewTests
{
    private const int Town = 6, Linbaught = 5, Jenim = 16, HarbourCaptain = 7, TavernCaptain = 8, Brann = 9;
    private const int StepKashinew = 71, StepCaptain = 72, StepRuins = 73;
    private static readonly (int X, int Y) Gate = (38, 14), Mark = (17, 183);

    /// <summary>The party at story step <paramref name="story"/> (12 "The Town of Kashinew", 13 "Ask a Ship Captain for a Ride", 14 "The Ruins").</summary>
    internal static ChapterRun At(int map, int story, bool japanese = false, int jenim = -1, int captain = -1) => Enter(map, japanese, a =>
    {
        ChapterTwoMapTests.State(a, story, 5, 3);
        for (int q = 0; q <= 10; q++) a.scr_flg[400 + q] = 2;
        for (int q = 11; q < story - 1; q++) a.scr_flg[400 + q] = 2;
        a.scr_flg[400 + story - 1] = 1;
        a.scr_hensu[69] = 2;
        a.scr_hensu[70] = 2;
        a.scr_hensu[8] = 120;
        a.scr_hensu[9] = 30;
        a.scr_hensu[6] = 3;
        a.scr_hensu[7] = 6;
        a.scr_hensu[StepKashinew] = (short)(jenim >= 0 ? jenim : story > 12 ? 3 : 1);
        a.scr_hensu[StepCaptain] = (short)(captain >= 0 ? captain : story > 13 ? 4 : story == 13 ? 1 : 0);
        a.scr_hensu[StepRuins] = (short)(story > 13 ? 1 : 0);
        foreach (int seen in new[] { 209, 210 }) a.scr_flg[seen] = 1;
    }, withMap: true, game: 2);

    /// <summary>
    /// Jenim waits by Linbaught's gate from the landing; he joins (hint row 16) and is gone from the
    /// gate; the world map's Kashinew mark opens with him; the first arrival there ends "The Town of
    /// Kashinew" and begins "Ask a Ship Captain for a Ride" (story step 13, hint row 17), once; in
    /// both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Jenim_guides_the_party_over_the_desert_to_kashinew(bool japanese)
    {
        var world = At(0, 12, japanese);
        Assert.DoesNotContain(world.Warps(), w => w.Map == Town * 4);

        var linbaught = At(Linbaught, 12, japanese);
        Assert.True(linbaught.Alive(Jenim));
        var words = linbaught.Talk(Jenim);
        Assert.Contains(words, m => m.Text.Contains("%c(CON=3)%"));
        Assert.Contains(3, linbaught.Party);
        Assert.Equal((2, 16), (linbaught.V[StepKashinew], linbaught.V[HintRow]));
        Assert.False(linbaught.Alive(Jenim));

        var across = Enter(0, japanese, linbaught.Carry(), withMap: true, game: 2);
        Assert.Contains(across.Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Name, w.Bit) == (Mark.X, Mark.Y, Gate.X, Gate.Y, Town * 4, Town + 1, 6));

        var town = Enter(Town, japanese, across.Carry(), withMap: true, game: 2);
        Assert.Single(town.Entry);
        Assert.Contains(japanese ? "カシニュー" : "Kashinew", town.Entry[0].Text);
        Assert.Equal((2, 1, 13, 17, 12), (town.F[411], town.F[412], town.V[Story], town.V[HintRow], town.Quest));
        Assert.Equal((3, 1), (town.V[StepKashinew], town.V[StepCaptain]));
        Assert.Empty(Enter(Town, japanese, town.Carry(), game: 2).Entry);
    }

    /// <summary>
    /// Brann will not hear of the Ruins until the harbour's captain has sent the party to the tavern
    /// and the captain there has named him; then he agrees, which ends "Ask a Ship Captain for a
    /// Ride" and begins "The Ruins" (story step 14, hint row 18); a refused voyage changes nothing,
    /// and the voyage ends on the world map's shore below the Ruins; in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Old_brann_sails_the_party_to_the_ruins_once_the_others_have_named_him(bool japanese)
    {
        var town = At(Town, 13, japanese);
        Assert.DoesNotContain(town.Talk(Brann), m => m.Number == 130);
        town.Talk(TavernCaptain);
        Assert.Equal(1, town.V[StepCaptain]);
        Assert.Contains(town.Talk(HarbourCaptain), m => m.Number == 120);
        Assert.DoesNotContain(town.Talk(Brann), m => m.Number == 130);
        Assert.Equal(2, town.V[StepCaptain]);
        Assert.Contains(town.Talk(TavernCaptain), m => m.Number == 121);
        Assert.Equal((3, 13), (town.V[StepCaptain], town.V[Story]));

        var agreed = town.Talk(Brann, choice: 1);
        Assert.Contains(agreed, m => m.Number == 130);
        Assert.DoesNotContain(agreed, m => m.Number == 132);
        Assert.Equal((2, 1, 14, 18, 13), (town.F[412], town.F[413], town.V[Story], town.V[HintRow], town.Quest));
        Assert.Equal((4, 1), (town.V[StepCaptain], town.V[StepRuins]));

        var voyage = town.Talk(Brann, choice: 0);
        Assert.DoesNotContain(voyage, m => m.Number == 130);
        Assert.Contains("%t(X49,Y143,0x00,U)%", voyage[^1].Text);
        Assert.Equal(14, town.V[Story]);
    }

    /// <summary>The east gate leads out beside the town's mark, where the voyage's shore is walkable land by the Ruins' mark; the inn heals for its price.</summary>
    [Fact]
    public void The_gate_the_shore_and_the_inn()
    {
        var town = At(Town, 13);
        Assert.Contains(town.Warps(), w => w.Map == 0 && (w.Dx, w.Dy) == (Mark.X + 1, Mark.Y));
        var world = At(0, 14);
        Assert.True(world.Walkable(49, 143));
        Assert.True(world.Walkable(Mark.X + 1, Mark.Y));
        Assert.Contains((49, 143), ChapterChecks.Reach(world, Mark.X + 1, Mark.Y));
        ChapterChecks.InnHealsForItsPrice(() => At(Town, 13), 4, 28);
    }

    /// <summary>Everyone in Kashinew has words of their own while the party looks for a ship and after Brann sails, in both languages.</summary>
    [Theory]
    [InlineData(13, false)]
    [InlineData(13, true)]
    [InlineData(14, false)]
    [InlineData(14, true)]
    public void Everyone_in_kashinew_has_words_of_their_own(int story, bool japanese)
    {
        int met = ChapterChecks.EveryoneHasWords(() => At(Town, story, japanese), Town, $"story {story}");
        Assert.True(met >= 12, $"Kashinew: only {met} people to talk to");
    }

    /// <summary>
    /// "Stalking Troll" (quest 88), open from the first arrival: the boy's offer, the "troll" by the
    /// barrels found (progress 10) and sent home (30, the table's clear condition; he is gone from the
    /// barrels), the table's reward from the boy, once; in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stalking_troll_sends_the_boys_uncle_home_and_gives_the_tables_reward(bool japanese)
    {
        const int Boy = 12, Uncle = 17, Troll = 88;
        var r = At(Town, 13, japanese);
        var g = r.G;
        short[,] clear = Orvenne.QUESTDATA.QDAT.sub_quest_clear_tbl[g.GetSubQuestNo(r.App, Troll) - 1];
        Assert.Equal(60 + Troll, clear[0, 1]);
        Assert.DoesNotContain(r.Talk(Uncle), m => m.Number is 341 or 342);
        Assert.Contains(r.Talk(Boy, choice: 1), m => m.Number == 340);
        Assert.Equal(0, (int)r.F[400 + Troll]);
        r.Talk(Boy, choice: 0);
        Assert.Equal((1, 1), ((int)r.F[400 + Troll], (int)r.V[60 + Troll]));
        Assert.DoesNotContain(r.Talk(Boy), m => m.Number == 343);
        Assert.Contains(r.Talk(Uncle), m => m.Number == 341);
        Assert.Equal(10, (int)r.V[60 + Troll]);
        Assert.Contains(r.Talk(Uncle), m => m.Number == 342);
        Assert.True(r.V[60 + Troll] >= clear[0, 2], "the uncle's going home does not reach the clear condition");
        Assert.Equal(2, (int)r.F[400 + Troll]);
        Assert.False(r.Alive(Uncle));
        int item = g.GetSubQuestRewardItem(r.App, Troll, 0), num = g.GetSubQuestRewardNum(r.App, Troll, 0);
        int before = r.Held(item);
        Assert.Contains(r.Talk(Boy), m => m.Number == 343);
        Assert.Equal((3, before + num), ((int)r.F[400 + Troll], r.Held(item)));
        Assert.DoesNotContain(r.Talk(Boy), m => m.Number == 343);
    }

    /// <summary>
    /// The Lightning Guild's soldier keeps the east gate while his guild digs in the Ruins and, the party
    /// back from them (the girl's words on arrival make it story step 19), tells it his men are ordered
    /// home; once the party has reached Aureole (and at the pardon, and in the last act) he is gone, in
    /// both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lightning_soldier_leaves_the_east_gate_once_his_guild_has_gone_home(bool japanese)
    {
        const int Soldier = 10;
        foreach (var (story, words) in new[] { (13, 1100), (14, 1101), (18, 1102) })
        {
            var town = At(Town, story, japanese);
            Assert.True(town.Alive(Soldier), $"story {story}: the soldier is not at the gate");
            Assert.Equal([words], town.Talk(Soldier).Select(m => m.Number));
        }
        foreach (Action<gameSystem.GameLib> later in new Action<gameSystem.GameLib>[] { a => ThirdAct.State(a, 21), a => FourthAct.State(a, 45), a => FifthAct.State(a, 140) })
            Assert.False(Enter(Town, japanese, later, withMap: true, game: 2).Alive(Soldier));
    }
}
