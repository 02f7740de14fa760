namespace Orvenne;

// The older menus' request for a member's status portrait: the slot is freed and the request left for
// the portrait loader, which serves it once the menu's movement has ended.
public partial class gameSystem
{
    /// <summary>Frees image slot 5, forgets the loaded portrait and asks for character <paramref name="chr"/>'s.</summary>
    public void menu_stat_img_set(GameLib app, int chr)
    {
        image_delete(app, 5);
        app.bup_read_idx = -1;
        menu_stat_img_set_flg = chr | 0xA0;
    }
}
