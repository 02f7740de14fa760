namespace Orvenne.Battle;

// The battle's copies of its own state: what the turn-order preview saves and puts back (the queue, the wait
// counters, the first flag word, the states and their counters), the target cells kept for a choice, the enemies'
// sort order, and the per-slot marks of the HUD's icons and the rows under the party.
public sealed partial class BattleSystem
{
    public readonly short[] btl_tag_set_tbl_keep = new short[600];
    public readonly int[] emySortTbl = new int[9];
    public readonly int[] actQueTimeKeep = new int[13], btlChrStatKeep = new int[13], btl_chr_flg_copy = new int[13], btl_act_que_time_cnt_copy = new int[13],
        btl_chr_flg_copy_order = new int[13], btl_act_que_time_cnt_copy_order = new int[13];
    public readonly short[] addAglKeep = new short[13], btl_act_que_tbl_copy = new short[13], btl_act_que_tbl_copy_order = new short[13];
    public readonly bool[] keep_action_two_flg = new bool[13], isRresoIconDown = new bool[13], isChk = new bool[13], isBtlTagArrowDraw = new bool[13];
    public readonly sbyte[,] keep_chr_stat_counter = new sbyte[13, 50], keep_stat_chk_start_cnt = new sbyte[13, 50], keep_stat_chk_max_cnt = new sbyte[13, 50];
    public readonly sbyte[] keepNowStyle = new sbyte[4];
    public readonly int[] underAreaDrawPosY = new int[4], underAreaDrawSetPos = new int[4];
}
