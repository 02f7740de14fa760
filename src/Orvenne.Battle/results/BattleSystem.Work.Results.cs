namespace Orvenne.Battle;

// The work state of the results and the game-over menu that no other part of the battle keeps.
public sealed partial class BattleSystem
{
    /// <summary>The highest class level value reached so far (first game).</summary>
    public int zoku_lv_savenum;

    /// <summary>The rare-drop skill was used this turn: a defeated enemy drops its rare item more often.</summary>
    public bool isRareDrop;

    /// <summary>The experience totals as they were handed out (the totals are then zeroed).</summary>
    public int keep_btl_get_exp_bonus;

    /// <summary>Countdown of the obtained-items panel's slide; the result screen's dialog timer.</summary>
    public int ResultDropWinMove, dialogAniTimeBtl;

    /// <summary>Result bookkeeping reset when the results start.</summary>
    public int result_end_flg, tboxType;
}
