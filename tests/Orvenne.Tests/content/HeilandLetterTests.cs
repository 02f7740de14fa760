using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// Heiland's sub quest "An Important Letter" (quest 70): open from the ship to Linbaught on, the
/// mayor's housekeeper gives his letter, Wied Richter at the guild takes it (the table's clear
/// condition), and back in Heiland she gives the table's reward, once.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class HeilandLetterTests
{
    private const int Heiland = 4, Guild = 14, Housekeeper = 14, Master = 5, Letter = 70, CoastStage = 8;

    private static ChapterRun At(int map, bool japanese, int coast, Action<gameSystem.GameLib>? more = null) => Enter(map, japanese, a =>
    {
        ChapterTwoMapTests.State(a, 12, 5, 3);
        a.scr_hensu[CoastStage] = (short)coast;
        more?.Invoke(a);
    }, game: 2);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_important_letter_goes_from_the_mayors_hall_to_the_guild_master_and_gives_the_tables_reward(bool japanese)
    {
        Assert.DoesNotContain(At(Heiland, japanese, 2).Talk(Housekeeper), m => m.Number == 320);
        var heiland = At(Heiland, japanese, 120);
        // Lightning's soldiers have left the north gate by the time the party can come back for the letter.
        Assert.False(heiland.Alive(16) || heiland.Alive(17));
        var g = heiland.G;
        short[,] clear = Orvenne.QUESTDATA.QDAT.sub_quest_clear_tbl[g.GetSubQuestNo(heiland.App, Letter) - 1];
        Assert.Equal(60 + Letter, clear[0, 1]);
        Assert.Contains(heiland.Talk(Housekeeper, choice: 1), m => m.Number == 320);
        Assert.Equal(0, (int)heiland.F[400 + Letter]);
        Assert.DoesNotContain(At(Guild, japanese, 120).Talk(Master), m => m.Number == 120);
        heiland.Talk(Housekeeper, choice: 0);
        Assert.Equal((1, 1), ((int)heiland.F[400 + Letter], (int)heiland.V[60 + Letter]));
        Assert.DoesNotContain(heiland.Talk(Housekeeper), m => m.Number == 322);

        var guild = Enter(Guild, japanese, heiland.Carry(), game: 2);
        Assert.Contains(guild.Talk(Master), m => m.Number == 120);
        Assert.True(guild.V[60 + Letter] >= clear[0, 2], "the letter does not reach the clear condition");
        Assert.Equal(2, (int)guild.F[400 + Letter]);
        Assert.DoesNotContain(guild.Talk(Master), m => m.Number == 120);

        var back = Enter(Heiland, japanese, guild.Carry(), game: 2);
        int item = g.GetSubQuestRewardItem(back.App, Letter, 0), num = g.GetSubQuestRewardNum(back.App, Letter, 0);
        int before = back.Held(item);
        Assert.Contains(back.Talk(Housekeeper), m => m.Number == 322);
        Assert.Equal((3, before + num), ((int)back.F[400 + Letter], back.Held(item)));
        Assert.DoesNotContain(back.Talk(Housekeeper), m => m.Number == 322);
    }
}
