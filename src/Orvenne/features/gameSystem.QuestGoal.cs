using Orvenne.QUESTDATA;

namespace Orvenne;

// The destination of the current goal: the world point of the current story quest's place, kept in
// the goal variable (420: the point + 1, 0 none) that the world-map screen's destination flag, its
// list's goal mark and the core's warp list read. It is set when one of them opens.
public partial class gameSystem
{
    /// <summary>The world point of the current story quest of the game being played, or -1 when none is current.</summary>
    public int QuestGoalPoint(GameLib app) =>
        QuestGoals.CurrentGoal(GetOrven1Flg(app) ? QuestGoals.First : QuestGoals.Second, q => IsShowQuestStatus(app, q));

    /// <summary>Puts the current story quest's world point into the goal variable (420).</summary>
    public void QuestGoalPointSet(GameLib app)
    {
        int p = QuestGoalPoint(app);
        app.scr_hensu[ScrVar.WarpWorldPoint] = (short)(p >= 0 && p < world_point_table.Length ? p + 1 : 0);
    }
}
