namespace Orvenne.Shared;

// The shared work state of drawing: the text frame's and shadow's colours, the drawing alpha, the dialog's animation time.
public partial class SharedWork
{
    public short trans_mode, draw_req_alpha = 100;
    public int fonty, huti_col, shadow_col, huti_alpha, shadow_alpha;
    public int dialogAniTime = 5;
}
