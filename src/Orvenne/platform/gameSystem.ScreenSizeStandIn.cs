namespace Orvenne;

public partial class gameSystem
{
    public int disp_width = 1136, disp_height = 640, screen_ofx, screen_ofy;

    /// <summary>Logical screen size: the fixed 1136 x 640 screen with no widening until the camera layer is written.</summary>
    public void set_screen_size()
    {
        disp_width = 1136;
        disp_height = 640;
        screen_ofx = 0;
        screen_ofy = 0;
    }
}
