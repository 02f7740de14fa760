using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.ThirdAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The act from "The Town of Aureole" to "Let's Take Leon to the Inn" played through its scripts in one
/// go from the state the act before leaves at Kashinew: each place entered with what the one before
/// left (by way of the world map, or by the guild's ship), the people the story sends the party to
/// talked to, its battles fought; after every quest its state, the story step (variable 4), the hint
/// row, the party and the purse are as the act leaves them.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ThirdActStoryTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_act_plays_from_kashinew_to_the_night_at_starways_inn(bool japanese)
    {
        var r = At(0, 19, japanese, a => (a.scr_hensu[469], a.scr_hensu[470]) = (5000, 0));
        int gold = r.Gold;
        var fought = new List<int>();
        int[] four = [0, 1, 2, 3, 4], six = [0, 1, 2, 3, 4, 5];
        ChapterRun Go(int map, bool byWorld) => Enter(map, japanese, (byWorld ? Enter(0, japanese, r.Carry(), withMap: true, game: 2) : r).Carry(), withMap: true, game: 2);
        // The quests ended at this point: each one finished (2), the next taken (1); the story step, hint row, party and purse.
        void Ended(int story, int[] party, string where)
        {
            int done = story - 2;
            Assert.True(r.V[Story] == story, $"{where}: story step {r.V[Story]}, not {story}");
            Assert.Equal((2, 1, HintOf(story)), (r.F[400 + done], r.F[400 + done + 1], r.V[HintRow]));
            Assert.Equal(done + 1, r.Quest);
            Assert.Equal(party, r.Party);
            Assert.Equal(gold, r.Gold);
        }
        void Talk(params int[] slots)
        {
            foreach (int s in slots) r.Talk(s);
            fought.AddRange(r.Battles);
            r.Battles.Clear();
        }

        r = Go(Aureole, true); Ended(20, four, "Aureole's arrival");
        Talk(4); Ended(21, four, "the first night");
        Talk(7); Ended(22, four, "the harbour master");
        r = Go(WaterShrine, true); Talk(5, 7); Ended(23, four, "the Water Esper");
        r = Go(Aureole, true); Ended(24, four, "back in Aureole");
        Talk(4); Ended(25, four, "the second night");
        Talk(8); Ended(26, four, "the guild's ship");
        r = Go(DarkShrine, false); Talk(5, 6); Ended(27, four, "the Dark Esper");
        r = Go(Aureole, false); Ended(28, four, "the fisherman's word");
        Talk(4); Ended(29, four, "the third night");
        r = Go(Tunnel, true); Talk(5, 4); Ended(30, four, "the north cove");
        Assert.Equal(160, r.V[TunnelStage]);
        r = Go(Centaurius, false); Talk(8); Ended(31, four, "the smith");
        r = Go(Fohlen, false); Talk(7); Ended(32, six, "Baroch");
        r = Go(Starway, false); Talk(8); Ended(33, six, "the elder");
        r = Go(FireShrine, true); Talk(4, 5); Ended(34, six, "the Fire Esper");
        r = Go(Starway, true); Ended(35, six, "Leon falls at the gate");
        Talk(4); Ended(36, six, "the night at the inn");

        Assert.Equal([168, 174, 198, 169], fought);
        Assert.All(Enumerable.Range(FirstQuest, 35 - FirstQuest), q => Assert.Equal(2, (int)r.F[400 + q]));
        Assert.Equal(1, (int)r.V[EastStage]);
    }

    /// <summary>
    /// The act begins after "The Town of Kashinew - 2", whose end opened the guild's missions: its state
    /// (and every save the later acts write from it) has the mission list say no mission is taken,
    /// not that missions open after story 18.
    /// </summary>
    [Fact]
    public void The_acts_state_has_the_guilds_missions_open_as_the_ruins_left_them()
    {
        var r = At(0, 19);
        Assert.Equal(190, (int)r.V[9]);
        Assert.False(r.G.MenuEmptyTextChg(r.App, 7));
    }
}
