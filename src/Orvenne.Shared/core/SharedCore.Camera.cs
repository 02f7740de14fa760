namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/platform/draw/gameSystem.Camera.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public int screen_width = 1136, screen_height = 640, screen_ofx, screen_ofy, disp_size_ofs;
    public bool kadomaruFlg, frame_flg, frame_flg_wide, Over16X9Flg, Under16X9Flg;
    // The current layer
    public int cam_layer = 1, end_cam_layer = 1;
    public bool cam_shake_flg;
    public int cam_shake_time, cam_shake_time2;
}
