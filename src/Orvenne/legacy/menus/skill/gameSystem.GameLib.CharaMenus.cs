namespace Orvenne;

// The work fields of the older character menus (name change, detail view, formation) and the detail
// view's scroll state.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>Cell of the member picked in the formation menu (-1 none); the formation menu's unused order field.</summary>
        public int selCurPos = -1, selOdr;

        /// <summary>The entered name was refused; the name is entered with the core's own keyboard (1).</summary>
        public bool nameErr;
        public short nameInputMode;

        /// <summary>Rows of the detail view; the top menu's entry that opened the current menu.</summary>
        public int shousai_set_idx, menuSelectIdx;
    }

    /// <summary>The detail view's scroll: position, speed, start mark (-1 none), saved position, counter.</summary>
    public int sshousai_scroll_pos_y, sshousai_scroll_spd_y, sshousai_scroll_sta_y, sshousai_scroll_pos_y_bk, sshousai_scroll_cnt;
}
