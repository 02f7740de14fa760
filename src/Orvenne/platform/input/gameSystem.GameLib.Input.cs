namespace Orvenne;

// Work-state fields of the input layer (key repeat, vibration, virtual-key registration, soft keys,
// the hard-key cursor) that no other topic declares.
public partial class gameSystem
{
    public partial class GameLib
    {
        public sbyte joyCnt_cnt;
        public int vib_cnt;
        public sbyte sys_key_req_hosei_flg;
        public bool sys_key_req_cancel;
        public sbyte hard_key_x, hard_key_y, hard_max_x, hard_max_y;
        public int hard_key_idx;

        // Read by the back key's decision
        public int menu_open_anime, gmenu_open_anime, scr_msg_skip_disp_wait, titleDataLoadErr;
    }
}
