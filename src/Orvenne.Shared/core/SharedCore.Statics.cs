namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/app/core/gameSystem.Statics.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public static bool fukugou_chart_flag;
    public static int btlAttackIdx = -1;
    public static int not_back_cnt, key_back_flg;
    public static bool japan = true;
    public static readonly int[] btlAttackIdxBuff = new int[100];
    public static readonly bool[] efe_request_end_flg = new bool[200];
    public static readonly sbyte[] efe_buff_data_mode = new sbyte[200], efe_buff_data_act_mode = new sbyte[200], efe_buff_data_mo_flg = new sbyte[200];
    public static readonly short[] efe_buff_data_mk_wait = new short[200];
    public static readonly float[] efe_buff_data_size = new float[200];
}
