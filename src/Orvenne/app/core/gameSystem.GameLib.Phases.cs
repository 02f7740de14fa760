namespace Orvenne;

public partial class gameSystem
{
    /// <summary>Work-state fields of the phase dispatcher, the start-up and title phases and the end dialog.</summary>
    public partial class GameLib
    {
        public int _init_flg, init_flg, paint_sub_flg, draw_gage_flg, draw_gage_len, get_res_mode, get_res_mode_idx;
        public bool battle_flg_old, msgDrawFlg, qualityLevelSetFlg, ttlDsp;
        public int menuBackDrawFlg, menuBackFadeTime, msg_not_clr_cnt;

        /// <summary>The end dialog or the data check chose to quit; the root component ends the run.</summary>
        public bool QuitRequested;

        /// <summary>Title input is taken (no support-mail wait is counting down).</summary>
        public bool otoiawase_ok() => true;
    }
}
