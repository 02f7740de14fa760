namespace Orvenne;

// Work fields of the older system menus (save, load, options, help, information).
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>The cursor values kept while the save or load list is open.</summary>
        public int bk_selNum, bk_selVec, bk_selMax, bk_selXlen, bk_selLoopMode;

        /// <summary>The save advertisement request of the save menu (never set on the desktop).</summary>
        public int save_admob_req_flg;

        /// <summary>The quick save's play time: hours, and seconds | minutes &lt;&lt; 8.</summary>
        public short auto_save_hour, auto_save_minutes;

        /// <summary>The option menu's sub-screen (the pad settings) and the row it left.</summary>
        public int selSubMnu, selSubPos;

        /// <summary>The option menu's licence-agreement and licence-text buttons hold the cursor.</summary>
        public bool selEula, selVoze;

        /// <summary>The title's menu phase ended (the title menu takes the cursor again).</summary>
        public int title_menu_end_flg;

        /// <summary>Help page and licence window scroll state.</summary>
        public int help_idx, help_sub_idx, help_idx_ana_spd;
        public short help_idx_sta, help_idx_ana_y, help_idx_ana_y_sta;

        /// <summary>The information menu's scroll marks.</summary>
        public short jyouhou_idx_sta, jyouhou_idx_ana_y;
    }
}
