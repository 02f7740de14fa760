using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.FifthAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's last act played through its scripts in one go from the state the act before it
/// leaves at the guild: each place entered with what the one before left (by way of the world map),
/// the people the story sends the party to talked to, its battles fought; every quest ends in list
/// order as the next begins.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class FifthActStoryTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_act_plays_from_the_guild_to_the_empty_crown_of_the_boreal_tower(bool japanese)
    {
        var r = At(Guild, 48, japanese);
        var fought = new List<int>();
        void Visit(int map, int[] talks, int story)
        {
            r = Next(map, Next(0, r, japanese), japanese);
            foreach (int slot in talks) r.Talk(slot);
            fought.AddRange(r.Battles);
            int quest = QuestAt(story), before = QuestAt(story) - 1;
            Assert.True(r.V[Story] == story, $"map {map}: story step {r.V[Story]}, not {story}");
            Assert.Equal((2, 1, HintRowOf(quest)), (r.F[400 + before], r.F[400 + quest], r.V[HintRow]));
        }

        Visit(Spire, [5], 50);                    // the witches on the crown
        Visit(Guild, [5], 51);                    // the guild master's report
        Visit(LightningHall, [4, 6], 140);        // Cynthia, Lightning
        Visit(Guild, [5], 144);                   // the report: the airship
        Visit(Boreal, [10], 152);                 // the witches on the watch floor's stair

        Assert.Equal([156, 175, 159], fought);
        Assert.All(new[] { 48, 49, 50, 51, 52, 53, 54, 55 }, q => Assert.Equal(2, (int)r.F[400 + q]));
    }
}
