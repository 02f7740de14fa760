using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.FourthAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The act from "The Town of Schwarz" to "Back to the Energi Guild - 3" played through its scripts
/// in one go from the state the act before it leaves in Starway: each place entered with what the one
/// before left (by way of the world map), the people the story sends the party to talked to, its
/// battles fought; every quest of the act ends in list order as the next begins.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class FourthActStoryTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_act_plays_from_starway_to_the_guild_masters_last_report(bool japanese)
    {
        var r = At(ThirdAct.Starway, 36, japanese);
        var fought = new List<int>();
        // On to a place by way of the world map; the people talked to there, in order; the story step after.
        void Visit(int map, int[] talks, int story)
        {
            r = Next(map, Next(0, r, japanese), japanese);
            foreach (int slot in talks) r.Talk(slot);
            fought.AddRange(r.Battles);
            int quest = QuestAt(story), before = QuestAt(story - 1);
            Assert.True(r.V[Story] == story, $"map {map}: story step {r.V[Story]}, not {story}");
            Assert.Equal((2, 1, HintRowAt(story)), (r.F[400 + before], r.F[400 + quest], r.V[HintRow]));
        }

        Visit(Schwarz, [7], 37);                  // the guards on the castle road
        r = Next(Castle, r, japanese);            // up the castle road
        r.Talk(6);                                // the minister at the stair
        Assert.Equal(38, r.V[Story]);
        Visit(ThirdAct.Starway, [], 39);          // back in Starway: wake the Espers
        Visit(Wind, [4], 40);
        Visit(Earth, [4, 7, 10], 41);             // the two levers, the orb
        Visit(Guild, [5], 42);
        Visit(Light, [4, 5, 6, 11], 43);          // the three crystals, the orb
        Visit(Guild, [5], 44);
        Visit(Castle, [16], 45);                  // the throne room and the pardon
        Assert.Equal((1, 1), (r.F[112], r.F[54]));
        Visit(Tower, [4, 5], 47);                 // the seal, the griffon
        Visit(Guild, [5], 48);

        Assert.Equal([200, 224, 203, 177, 177, 205, 182], fought);
        Assert.All(Quests, q => Assert.Equal(2, (int)r.F[400 + q]));
        Assert.Equal((0, 1), (r.F[444], r.F[448]));
    }
}
