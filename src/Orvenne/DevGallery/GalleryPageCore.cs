using Orvenne.Engine;

namespace Orvenne.DevGallery;

/// <summary>The game core a developer page of the game runs: drawing into the engine, its input attached, the system pictures and fonts loaded.</summary>
public static class GalleryPageCore
{
    public static gameSystem Create(GameEngine e, string? language)
    {
        gameSystem.clock = e.Time;
        gameSystem.main_cam_pixel_width = e.Graphics.LogicalWidth;
        gameSystem.main_cam_pixel_height = e.Graphics.LogicalHeight;
        var core = new gameSystem();
        if (language != null) gameSystem.japan = language == "ja";
        core.draw_device = Draw2DDevice.FromEngine(e);
        Glb.Wk.game_system = core;
        core.input_attach(e.Input);
        core.game_sys_init();
        core.image_set_tbl(12);
        core.char_font_set(core.gameLibWork, 0x101);
        return core;
    }
}
