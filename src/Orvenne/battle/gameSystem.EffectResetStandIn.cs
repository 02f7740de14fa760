namespace Orvenne;

public partial class gameSystem
{
    /// <summary>Initialises the 200 effect buffers and clears the effect request counters.</summary>
    public void efe_all_reset()
    {
        Array.Clear(efe_request_end_flg);
        Array.Clear(shared_data.efe_buff_data_efe_no);
        shared_data.effect_req_cnt = 0;
        shared_data.effect_data_num = 0;
    }
}
