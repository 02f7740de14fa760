namespace Orvenne;

// The work state of the top menu's life cycle and of the core's system dialog.
public partial class gameSystem
{
    public partial class MenuWork
    {
        /// <summary>Step added to the running menu counters each frame (negative while opening); frames they have been stepped.</summary>
        public short menuActTimeAdd, menuActTimeForceEndCount;

        /// <summary>The top menu's sub-tab slide and close timers; a sub tab is drawn.</summary>
        public int subTabMoveXTime, subTabMoveYTime, subTabCloseTime;
        public bool isSubTabDraw;

        /// <summary>A shortcut save runs (the menu background follows the fade pair).</summary>
        public int scut_save_flg;

        public int topMenuSelX, sub_menu_flg, menu_pos_spd_x;

        /// <summary>The system dialog's timer, copied into sysTim when it closes.</summary>
        public int diaTim;

        /// <summary>Main text colour (0 yellow, else white); extra lines' colour (-1 keep, 0 0xFFD622, else white).</summary>
        public int dia_str_col_num, dia_sub_str_col_num;

        /// <summary>The dialog's main text holds inline markup.</summary>
        public bool diaCodeDrawFlg;

        /// <summary>The older item menu's use mode (0 none).</summary>
        public int item_use_mode;

        /// <summary>The save slot under the cursor of the older save menu (its summary feeds the status windows).</summary>
        public int menu_csr;

        /// <summary>A confirm by key waits one frame before the choice dialog decides.</summary>
        public int dialogSelectWait;

        /// <summary>The icon of the in-menu message dialog (-1 none).</summary>
        public int diaIcon = -1;
    }

    /// <summary>The markup-free copy of a marked-up dialog text (measured for the icon's place); null when the text has none.</summary>
    public string? DialogStringCodeNull;

    /// <summary>The keys that end a dialog-style message (1 &lt;&lt; key, 0 for none beyond decide and back).</summary>
    public long m_KeyFinishDialog;

    /// <summary>A dialog-style message waits for its finishing key (the pad's cursor keys stay still meanwhile).</summary>
    public bool IsWaitingFinishDialog;

    /// <summary>The status portrait request of the older menus: high nibble a frame countdown, low nibble the character.</summary>
    public int menu_stat_img_set_flg;

    /// <summary>The save on the field was started from the shortcut (the desktop has none).</summary>
    public int ios_save_scut_flg;
}
