using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's Town of Heim (map 3) on the coast road out of the Heiland Escape Route: the
/// packet boat to Celoop ends "From Heim by Ship", the landing begins the second "The Energi Guild",
/// and the guild master's word begins "From Celoop by Ship - 2"; the sub quest "An Old Man's
/// Pleasure" with the tables' clear condition and reward.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class HeimTests
{
    private const int Town = 3, Captain = 7, OldMan = 8, Wife = 9, Fisherman = 11, WellWoman = 12, CoastStage = 8, Pleasure = 79, Petal = 69;
    private static readonly (int X, int Y) Gate = (38, 12), Mark = (180, 215);

    /// <summary>The party out of the escape route ("From Heim by Ship" current) at story step <paramref name="story"/>.</summary>
    private static ChapterRun Heim(int story = 9, bool japanese = false) => Enter(Town, japanese, a =>
    {
        ChapterTwoMapTests.State(a, story, 5, 3);
        for (int q = 0; q < 8; q++) a.scr_flg[400 + q] = 2;
        a.scr_flg[408] = (sbyte)(story > 9 ? 2 : 1);
        a.scr_flg[409] = (sbyte)(story > 9 ? 1 : 0);
        a.scr_hensu[CoastStage] = (short)(story > 9 ? 2 : 1);
        a.scr_hensu[6] = 3;
        a.scr_hensu[7] = 6;
        a.scr_flg[210] = (sbyte)(story > 9 ? 1 : 0);
    }, withMap: true, game: 2);

    /// <summary>
    /// The first arrival is told once (hint row 11); the captain sails the party to Celoop's pier,
    /// whose landing ends "From Heim by Ship" and makes the second "The Energi Guild" current (story
    /// step 10, hint row 12); at the guild Wied Richter hears the report and sends the party on to
    /// Kashinew by way of Linbaught (story step 11, hint row 13); in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_packet_boat_and_the_guild_masters_word_move_the_story_on(bool japanese)
    {
        var heim = Heim(9, japanese);
        Assert.Single(heim.Entry);
        Assert.Contains(japanese ? "ハイム" : "Heim", heim.Entry[0].Text);
        Assert.Equal((11, 8), (heim.V[HintRow], heim.Quest));

        Assert.Single(heim.Talk(Captain, choice: 1));
        Assert.Equal(1, heim.V[CoastStage]);
        var voyage = heim.Talk(Captain, choice: 0);
        Assert.Contains("%t(X3,Y14,0x08,R)%", voyage[^1].Text);
        Assert.Equal((2, 2), (heim.V[CoastStage], heim.V[421]));

        var celoop = Enter(2, japanese, heim.Carry(), game: 2);
        Assert.Equal([5], celoop.Entry.Select(m => m.Number));
        Assert.Equal((2, 1, 10, 12, 9), (celoop.F[408], celoop.F[409], celoop.V[Story], celoop.V[HintRow], celoop.Quest));
        Assert.Empty(Enter(2, japanese, celoop.Carry(), game: 2).Entry);

        var guild = Enter(14, japanese, Enter(0, japanese, celoop.Carry(), game: 2).Carry(), game: 2);
        var word = guild.Talk(5);
        Assert.Contains(japanese ? "カシニュー" : "Kashinew", word[0].Text);
        Assert.Equal((2, 1, 11, 13, 10), (guild.F[409], guild.F[410], guild.V[Story], guild.V[HintRow], guild.Quest));

        Assert.Empty(Heim(10, japanese).Entry);
    }

    /// <summary>
    /// "An Old Man's Pleasure": the old man's offer taken, his tale heard to its end reaches the
    /// table's clear condition, and his wife hands over the table's reward; a refusal takes nothing.
    /// </summary>
    [Fact]
    public void An_old_mans_pleasure_is_finished_with_the_tables_reward()
    {
        var r = Heim();
        var g = r.G;
        short[,] clear = Orvenne.QUESTDATA.QDAT.sub_quest_clear_tbl[g.GetSubQuestNo(r.App, Pleasure) - 1];
        Assert.Equal(60 + Pleasure, clear[0, 1]);
        r.Talk(OldMan, choice: 1);
        Assert.Equal((0, 0), ((int)r.F[400 + Pleasure], (int)r.V[60 + Pleasure]));
        r.Talk(OldMan, choice: 0);
        Assert.Equal((1, 1), ((int)r.F[400 + Pleasure], (int)r.V[60 + Pleasure]));
        Assert.DoesNotContain(r.Talk(Wife), m => m.Number == 302);
        r.Talk(OldMan);
        Assert.True(r.V[60 + Pleasure] >= clear[0, 2], "the clear condition does not hold");
        Assert.Equal(2, r.F[400 + Pleasure]);
        int item = g.GetSubQuestRewardItem(r.App, Pleasure, 0), num = g.GetSubQuestRewardNum(r.App, Pleasure, 0);
        int before = r.Held(item);
        r.Talk(Wife);
        Assert.Equal((3, before + num), ((int)r.F[400 + Pleasure], r.Held(item)));
        Assert.DoesNotContain(r.Talk(Wife), m => m.Number == 302);
        Assert.Equal(before + num, r.Held(item));
    }

    /// <summary>
    /// "Magic Flower Petal" opens once the ship from Celoop has sailed: the woman by the well asks for a
    /// sea-lily petal, the fisherman gives his, which reaches the table's clear condition, and she
    /// hands over the table's reward once; before the ship sails she only talks, in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Magic_flower_petal_opens_with_the_ship_from_celoop_and_gives_the_tables_reward(bool japanese)
    {
        Assert.DoesNotContain(Heim(10, japanese).Talk(WellWoman), m => m.Number == 310);
        var r = Heim(10, japanese);
        r.V[CoastStage] = 120;
        var g = r.G;
        short[,] clear = Orvenne.QUESTDATA.QDAT.sub_quest_clear_tbl[g.GetSubQuestNo(r.App, Petal) - 1];
        Assert.Equal(60 + Petal, clear[0, 1]);
        Assert.DoesNotContain(r.Talk(Fisherman), m => m.Number == 311);
        Assert.Contains(r.Talk(WellWoman, choice: 1), m => m.Number == 310);
        Assert.Equal(0, (int)r.F[400 + Petal]);
        r.Talk(WellWoman, choice: 0);
        Assert.Equal((1, 1), ((int)r.F[400 + Petal], (int)r.V[60 + Petal]));
        Assert.DoesNotContain(r.Talk(WellWoman), m => m.Number == 312);
        Assert.Contains(r.Talk(Fisherman), m => m.Number == 311);
        Assert.True(r.V[60 + Petal] >= clear[0, 2], "the petal does not reach the clear condition");
        Assert.Equal(2, (int)r.F[400 + Petal]);
        int item = g.GetSubQuestRewardItem(r.App, Petal, 0), num = g.GetSubQuestRewardNum(r.App, Petal, 0);
        int before = r.Held(item);
        Assert.Contains(r.Talk(WellWoman), m => m.Number == 312);
        Assert.Equal((3, before + num), ((int)r.F[400 + Petal], r.Held(item)));
        Assert.DoesNotContain(r.Talk(WellWoman), m => m.Number == 312);
        Assert.DoesNotContain(r.Talk(Fisherman), m => m.Number == 311);
    }

    /// <summary>Heim's mark on the world map leads to the east gate from story step 9; the gate leads back out beside the mark; the inn heals for its price.</summary>
    [Fact]
    public void The_east_gate_and_the_mark_join_from_the_coast_road_and_the_inn_heals_for_its_price()
    {
        Assert.Contains(Heim().Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Bit) == (39, 12, Mark.X + 1, Mark.Y, 0, 3));
        foreach (int story in new[] { 8, 9, 10 })
        {
            var world = Enter(0, before: a => ChapterTwoMapTests.State(a, story, 5, 3), withMap: true, game: 2);
            var inward = world.Warps().Where(w => w.Map == Town * 4).ToList();
            if (story < 9) Assert.Empty(inward);
            else Assert.Contains(inward, w => (w.X, w.Y, w.Dx, w.Dy, w.Name) == (Mark.X, Mark.Y, Gate.X, Gate.Y, Town + 1));
        }
        ChapterChecks.InnHealsForItsPrice(() => Heim(), 4, 20);
    }

    /// <summary>Everyone in Heim has words of their own before and after the packet boat sails, in both languages.</summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(10, true)]
    public void Everyone_in_heim_has_words_of_their_own(int story, bool japanese)
    {
        int met = ChapterChecks.EveryoneHasWords(() => Heim(story, japanese), Town, $"story {story}");
        Assert.True(met >= 13, $"Heim: only {met} people to talk to");
    }

    /// <summary>
    /// The story points Heim's people are met at and the phase they speak in: 0 before the packet boat
    /// sails, 1 the party landed at Celoop, 2 from the guild's errand to Kashinew on (Heiland's soldiers
    /// gone, Celoop's crane mended), to the pardon and the last act.
    /// </summary>
    public static TheoryData<string, int, bool> PeoplesPhases()
    {
        var data = new TheoryData<string, int, bool>();
        foreach (bool japanese in new[] { false, true })
            foreach (var (point, phase) in new[] { ("off the escape route", 0), ("landed at Celoop", 1), ("the errand to Kashinew", 2),
                         ("the king's pardon", 2), ("the last act", 2) })
                data.Add(point, phase, japanese);
        return data;
    }

    private static readonly Dictionary<string, Action<gameSystem.GameLib>> PeoplesPoints = new()
    {
        ["off the escape route"] = a => ChapterTwoMapTests.State(a, 9, 5, 3),
        ["landed at Celoop"] = a => { ChapterTwoMapTests.State(a, 10, 5, 3); a.scr_hensu[CoastStage] = 2; },
        ["the errand to Kashinew"] = a => { ChapterTwoMapTests.State(a, 11, 5, 3); a.scr_hensu[CoastStage] = 2; },
        ["the king's pardon"] = a => FourthAct.State(a, 45),
        ["the last act"] = a => FifthAct.State(a, 140),
    };

    /// <summary>
    /// Heim's people speak of what the coast is living through: of soldiers in Heiland and of Celoop's
    /// crane being mended only until the guild sends the party to Kashinew, of the road to Heiland open
    /// and the big ships sailing from then on; in both languages. Every row has Heim's two requests done,
    /// so the old man, his wife, the well woman and the fisherman speak their own words.
    /// </summary>
    [Theory]
    [MemberData(nameof(PeoplesPhases))]
    public void Heims_people_speak_of_heilands_soldiers_only_while_they_hold_its_gate(string point, int phase, bool japanese)
    {
        ChapterRun At() => Enter(Town, japanese, a =>
        {
            PeoplesPoints[point](a);
            (a.scr_flg[400 + Pleasure], a.scr_hensu[60 + Pleasure]) = (3, 30);
            a.scr_flg[400 + Petal] = 3;
        }, withMap: true, game: 2);
        foreach (int slot in new[] { 7, 8, 9, 10, 11, 12, 13, 14, 15, 16 })
        {
            if (slot == Captain && phase == 0) continue;
            var said = At().Talk(slot, choice: 1);
            Assert.True(said.Select(m => m.Number).SequenceEqual([1000 + 10 * slot + phase]), $"{point}: slot {slot} said {string.Join(", ", said.Select(m => m.Number))}");
            if (phase == 2)
                Assert.DoesNotContain(japanese ? "兵隊がいる" : "Soldiers in Heiland", said[0].Text);
        }
    }
}
