/*
 * Checks the goal lists of both games against the quest order and the world point tables, and that
 * CurrentGoal picks the right entry from quest states.
 */
using Orvenne.GDATA;
using Orvenne.QUESTDATA;

namespace Orvenne.Tests.Data.Quest;

/// <summary>Where the story quests lead: every story quest of the list, in its order, at a world point a player can see.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class QuestGoalsTests
{
    public static TheoryData<int> Games => [1, 2];

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_story_quest_leads_to_a_world_point_of_its_game(int game)
    {
        var goals = game == 1 ? QuestGoals.First : QuestGoals.Second;
        short[] story = game == 1 ? Q_ORVEN1.quest_narabi_tbl[..57] : Q_ORVEN2.quest_narabi_tbl[..64];
        // Compares the quests in order, since CurrentGoal depends on the order of the list.
        Assert.Equal(story, goals.Select(g => g.Quest));
        gameSystem.WorldPointData[] points = game == 1 ? Orven1Rows.world_point_table() : Orven2Rows.world_point_table();
        foreach (var (q, p) in goals)
        {
            Assert.InRange(p, 0, points.Length - 1);
            Assert.False(points[p].PosX == 0 && points[p].PosY == 0, $"quest {q} leads to the unused point {p}");
        }
    }

    [Fact]
    public void The_goal_is_the_first_current_story_quest_of_the_list()
    {
        // State 1 is a current quest, 2 a finished one. Quests 0, 69 and 9 are passed over, and 67
        // comes before 70 in the list, so its world point, 11, is returned; with no quest at state
        // 1 the answer is -1.
        var state = new Dictionary<int, int> { [0] = 2, [69] = 2, [9] = 2, [67] = 1, [70] = 1 };
        Assert.Equal(11, QuestGoals.CurrentGoal(QuestGoals.First, q => state.GetValueOrDefault(q)));
        Assert.Equal(-1, QuestGoals.CurrentGoal(QuestGoals.First, _ => 2));
    }
}
