namespace Orvenne;

// The least of the overlay's compositor that the message window needs, until the menus are written:
// the message layer's parts are drawn for the request bits; the menus' parts are not built yet.
public partial class gameSystem
{
    /// <summary>The overlay's parts for the draw bits drw (so far only the message layer's); returns the bits it drew.</summary>
    public int cock_wrt(GameLib app, int drw) => scr_msg_layer_draw(app, drw);
}
