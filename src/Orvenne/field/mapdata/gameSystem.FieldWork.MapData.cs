namespace Orvenne;

// Map state filled by the map loaders: the encounter map's bounds, the converted-map flag, the
// attribute translation's counters, the wrap flag of the world map, and the cell query outputs.
public partial class gameSystem
{
    public partial class FieldWork
    {
        // Whether the map has an encounter map and its bounds are SharedWork's (map_emy_flg, map_emy_data_x_st ..).

        /// <summary>The map draws its cells as 30-pixel quarters and its scroll stops are in 30-pixel units.</summary>
        public bool map_convert_flg;

        /// <summary>Parts read from the part attribute file; first code of the stairs kind (23).</summary>
        public short chgWlkCnt, atrWlkStiStart;

        /// <summary>Codes of the hedge (8-11), L-shaped wall (12-15) and block (16-19) kinds.</summary>
        public int atrCnt_hedge_hit, atrCnt_L_hit, atrCnt_blk_hit;

        /// <summary>Parts per row of the map images.</summary>
        public int map_haba = 34;

        /// <summary>1 on the world map, whose edges wrap.</summary>
        public int scr_loop_flg;

        /// <summary>Still frames the quick save waits after a map load.</summary>
        public int game_q_save_wait;

        /// <summary>Base attribute code and water flag of the last cell asked.</summary>
        public int map_hit_base, map_hit_umi;

        public int que_keep_max;
        public int local_map_jmp, chr_make_pos_typ;
    }

    /// <summary>Wrap state of the views on a looping map; cleared by every part attribute load.</summary>
    public bool m_IsMapLoopAfterH, m_IsMapLoopAfterV, m_IsMapLoopH, m_IsMapLoopV;
}
