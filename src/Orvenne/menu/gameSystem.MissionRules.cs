using Orvenne.QUESTDATA;

namespace Orvenne;

// The guild missions' rules the screens call: a mission's status for the list, its party
// restriction, and taking it. Only the second game has missions: while the first game's tables are
// installed every mission reads as locked and none can be taken.
public partial class gameSystem
{
    /// <summary>-1 locked (rank too low, or no such mission), 1 under way, 2 done, 3 done and repeatable, 0 open.</summary>
    public int IsShowMissionStatus(GameLib app, int missionID)
    {
        int rank = QuestRead.MissionRank(missionID);
        if (rank < 0 || app.scr_hensu[ScrVar.GuildRank] < rank) return -1;
        return app.scr_flg[MISSION_FLG + missionID] switch
        {
            1 or 4 => 1,
            2 => 2,
            3 => 3,
            _ => 0,
        };
    }

    /// <summary>Whether mission m is closed to this party: a character it names stands in no place of the party order.</summary>
    public bool IsMissionSeigenChk(GameLib app, int missionID)
    {
        foreach (int c in QuestRead.MissionParty(missionID))
            if (c != QDAT.NO_RESTRICTION && hen_narabi_idx_get(app, c, -1) == -1) return true;
        return false;
    }

    /// <summary>
    /// Takes mission m: its flag becomes 1, or 4 when it was done before; variables 233 and 235 name
    /// it, 236 is cleared, its name is kept for the message, and the script is asked to go on (254 = 56, 251 = 1).
    /// </summary>
    public void MissionSet(GameLib app, int missionNo)
    {
        if (QuestRead.MissionRank(missionNo) < 0) return;
        ref sbyte flag = ref app.scr_flg[MISSION_FLG + missionNo];
        flag = (sbyte)(flag != 0 ? 4 : 1);
        app.scr_hensu[ScrVar.MissionTaken] = (short)missionNo;
        app.scr_hensu[ScrVar.MissionCurrent] = (short)missionNo;
        app.scr_hensu[ScrVar.MissionProgress] = 0;
        app.code_put_work_str[0] = QuestRead.MissionName(missionNo);
        app.scr_hensu[ScrVar.EventKind] = 56;
        app.scr_hensu[ScrVar.EventStart] = 1;
    }
}
