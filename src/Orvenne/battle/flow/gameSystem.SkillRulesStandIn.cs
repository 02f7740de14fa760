using Orvenne.GDATA;

namespace Orvenne;

// The least of the battle rules that skill costs and waits read, until they are written: the
// one-shot wait and cost marks.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>The next cost query is free (then cleared).</summary>
        public bool first_turn_shadow_flg;

        /// <summary>Wait cuts and zero-wait marks of the action in hand.</summary>
        public bool MaeAtkChk, EmySizeChk, PetShoukanChk, isChargeKouchokuZero, isGyousiWaitZero;
    }

}
