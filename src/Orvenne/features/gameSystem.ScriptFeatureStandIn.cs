namespace Orvenne;

// The least of the quest rules the script engine calls, until they are written.
public partial class gameSystem
{
    /// <summary>The value a sub-quest clear row reads: type 0 a flag, 1 a variable, 11 the completed sub quests, other types 0.</summary>
    public int GetSubQuestValue(GameLib app, int type, int id) => type switch
    {
        0 when (uint)id < (uint)app.scr_flg.Length => app.scr_flg[id],
        1 when (uint)id < (uint)app.scr_hensu.Length => app.scr_hensu[id],
        11 => get_quest_clear_num(app),
        _ => 0,
    };
}
