using Orvenne.Engine;
using Orvenne.Patterns;
using Orvenne.Platform;

namespace Orvenne.Gallery;

/// <summary>The game core every gallery page draws through: sized to the window, drawing into the engine, the system sheet loaded.</summary>
public static class GalleryCore
{
    public static gameSystem Create(GameEngine e)
    {
        gameSystem.main_cam_pixel_width = e.Window.Width;
        gameSystem.main_cam_pixel_height = e.Window.Height;
        var core = new gameSystem();
        core.draw_device = Draw2DDevice.FromEngine(e);
        core.g2d_init(core.screen_width, core.screen_height);
        Array.Fill(core.shared_data.all_img, -1);
        var app = core.gameLibWork;
        app.orven1_flg = true;
        core.image_ptn_set_name_png(app, "set", 31, SystemSheetLayout.nsys00_ptn, 0, 11, 0);
        return core;
    }

    /// <summary>One frame of a page: clear to a colour, let the page draw, then present.</summary>
    public static void Frame(gameSystem c, int background, Action draw)
    {
        c.req_init();
        c.g2d_req_init(c.layer_zoom[1], 1);
        c.fillRectRGB(0, 0, 1136, 640, unchecked((int)0xFF000000) | background, 0, 1);
        draw();
        c.req_flush(0, false, 0);
        c.req_end();
        c.g2d_present();
    }
}
