namespace Orvenne;

// State of the speaker portraits beside the message window: the speaking slot, the picture last
// loaded, the emotion icon, and the sides handed out to automatically placed portraits.
public partial class gameSystem
{
    public partial class MessageWork
    {
        /// <summary>The speaking slot, -1 none.</summary>
        public short bup_active_pos = -1;

        /// <summary>The speaker's portrait number (99 after a reset, -1 no speaker).</summary>
        public short bup_active_num = 99;

        /// <summary>Fade counter of the portrait overlay (at most 20).</summary>
        public int bup_active_alpha;

        /// <summary>The slot the last loaded portrait picture went to (with <see cref="bup_read_idx"/>).</summary>
        public short bup_read_img_idx = -1;

        /// <summary>The extra portrait object of the field images, when one exists.</summary>
        public object? bup10Obj;

        // Emotion icon: row of the icon table (0 none), frames since the last restart, frames of one
        // run, offsets (always 0), repeat mode, end type (1 = ends with the message), the current
        // pattern of the row and the frame at which the next pattern starts.
        public int bup_emo_type, bup_emo_time, bup_emo_end_time;
        public float bup_emo_ofs_x, bup_emo_ofs_y;
        public int bup_emo_roop_cnt, bup_emo_end_type, bup_emo_ptn_idx, bup_emo_ptn_idx_wait;
    }

    /// <summary>Slot of the first automatically placed portrait (set by a portrait request with number 99).</summary>
    public int defBustupPosion = 1;

    /// <summary>Last and first side handed out to an automatically placed portrait, -1 none.</summary>
    public int updateBustupPosion = -1, firstBustupPosion = -1;

    // charBusupPosion starts zeroed with the core object; the remembered sides are "none" (-1) until
    // a portrait is placed, so the table is cleared once before its first use.
    private bool bupPosionReady;

    private void BupPosionReady()
    {
        if (bupPosionReady) return;
        bupPosionReady = true;
        Array.Fill(charBusupPosion, -1);
    }
}
