namespace Orvenne;

// The tap target kept while the field is zoomed (-1 none): set by the tap input, dropped by locks,
// menus and warps.
public partial class gameSystem
{
    public void zoom_target_set(GameLib app, int x, int y) => (zoom_tx, zoom_ty) = (x, y);
}
