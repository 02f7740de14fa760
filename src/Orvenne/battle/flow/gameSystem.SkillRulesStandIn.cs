using Orvenne.GDATA;

namespace Orvenne;

// The least of the battle rules that skill costs and waits read, until they are written: the
// one-shot wait and cost marks, the break gauge cost and the arena rank.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>The next cost query is free (then cleared).</summary>
        public bool first_turn_shadow_flg;

        /// <summary>Wait cuts and zero-wait marks of the action in hand.</summary>
        public bool MaeAtkChk, EmySizeChk, PetShoukanChk, isChargeKouchokuZero, isGyousiWaitZero;
    }

    /// <summary>The break gauge a break skill costs, in percent: the whole gauge.</summary>
    public int break_skill_use_gage_get(GameLib app, int idx, int skillID) => 100;

    /// <summary>Whether the running battle is the arena battle of a rank (flag 142 set; rank = variable 270 + 3 x variable 269).</summary>
    public bool IsThisTougijyouRank(GameLib app, int rank) =>
        app.scr_flg[142] != 0 && app.scr_hensu[270] + 3 * app.scr_hensu[269] == rank;
}
