namespace Orvenne;

public partial class gameSystem
{
    // Work-state fields of the message window's drawing: the page measuring, the name plate's codes,
    // the window's draw hold, the top-message records in use and the last history speaker.
    public partial class GameLib
    {

        /// <summary>The last name plate code other than 999 (999: none). Shares its store with <see cref="name_win_cod2"/>.</summary>
        public int name_win_cod_old
        {
            get => Message.name_win_cod2;
            set => Message.name_win_cod2 = value;
        }
    }

    public partial class MessageWork
    {
        /// <summary>Lines of the measured page (1 or 2 lift the text; -1 a choice or blank page).</summary>
        public int msg_locate_line;

        /// <summary>The y of the page's first line, kept for the question copy above a choice.</summary>
        public int msg_locate_old_y;

        /// <summary>While above 0 the window draws nothing.</summary>
        public short msg_draw_wait;

        /// <summary>1 when the window text was drawn this frame.</summary>
        public sbyte scr_win_msg_flg;

        /// <summary>Top-message records in use.</summary>
        public sbyte top_msg_tbl_cnt;

        /// <summary>The speaker of the last history entry (emptied when a top message enters the history).</summary>
        public string keep_scr_name = "";
    }

    /// <summary>Touch and portrait handshake flags of the window.</summary>
    public int msg_show_flg, msg_show_not_flg, msg_touch_clear, msg_bust_clr_flg;

    /// <summary>Frames since the overlay last drew the window frame (0: this frame).</summary>
    public int scr_msg_waku_draw;
}
