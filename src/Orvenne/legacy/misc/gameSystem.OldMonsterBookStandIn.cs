namespace Orvenne;

// The older monster book's drawing, until it is written: the book's map page draws the warp menu's world map.
public partial class gameSystem
{
    public void menu_zukan_draw(GameLib app) => menu_world_map_draw(app, 0, 0, 0);
}
