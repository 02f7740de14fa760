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
    public void The_act_plays_from_the_guild_to_the_ending(bool japanese)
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
        Visit(Austral, [5], 160);                 // the Mist Witch on the crown
        Visit(Tunnel, [10], 164);                 // the Wind Centaur in the deep gallery
        Visit(Guild, [5], 168);                   // the report: the Omega Tower
        Visit(Omega, [5], 176);                   // 0452 and the Devourer of Light
        Visit(Guild, [5], 180);                   // the report: the Ruins
        r = Next(Ruins, Next(0, r, japanese), japanese);
        r = Next(UpperStratum, r, japanese);
        r.Talk(6);                                // the seal over the stair down
        r = Next(LowerStratum, r, japanese);      // the first steps down
        Assert.Equal((2, 1, 184, 76), ((int)r.F[463], (int)r.F[464], (int)r.V[Story], (int)r.V[HintRow]));
        r.Talk(5);                                // the fallen researcher
        r.Talk(4);                                // Andreigh
        fought.AddRange(r.Battles);

        Assert.Equal([156, 175, 159, 161, 181, 185, 219], fought);
        Assert.All(Enumerable.Range(48, 17), q => Assert.Equal(2, (int)r.F[400 + q]));
        Assert.Equal((79, 10), ((int)r.V[HintRow], (int)r.V[Orvenne.Script.ScrVar.EndRequest]));
    }

    /// <summary>
    /// Talked to between his reports, the guild master speaks of the quest at hand (the spire's word only
    /// while the spire is current, where it stood for every quest after it), in both languages.
    /// </summary>
    [Theory]
    [InlineData(48, 2053, false)]
    [InlineData(51, 2054, true)]
    [InlineData(52, 2054, false)]
    [InlineData(144, 2055, false)]
    [InlineData(148, 2055, true)]
    [InlineData(152, 2056, false)]
    [InlineData(156, 2056, true)]
    [InlineData(160, 2057, false)]
    [InlineData(168, 2058, true)]
    [InlineData(172, 2058, false)]
    [InlineData(180, 2059, false)]
    [InlineData(184, 2059, true)]
    public void Between_his_reports_the_guild_master_speaks_of_the_quest_at_hand(int story, int message, bool japanese)
    {
        var said = At(Guild, story, japanese).Talk(5);
        Assert.Equal([message], said.Select(m => m.Number));
    }
}
