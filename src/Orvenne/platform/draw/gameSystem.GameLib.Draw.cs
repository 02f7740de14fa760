namespace Orvenne;

public partial class gameSystem
{
    // Work-state fields of the 2D drawing layer: pattern turn mode and alpha, text offsets and effect
    // colours, digit advance, dialog animation and the dimming-layer lock.
    public partial class GameLib
    {
        public int game_end_flg;
        public int kazuSmallSize = 10;
        public byte backMeshAlphaLockTime;
        public bool sys_img_read;
        public int bup_read_idx = -1;
        public int map_put_size_x, map_put_size_y, map_cel_line_x;
    }
}
