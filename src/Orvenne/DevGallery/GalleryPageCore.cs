using Orvenne.Engine;
using Orvenne.Engine.Scene;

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

    /// <summary>
    /// The core's key reading, as the game's root and frame step do it: the key words the screens read through the
    /// gateway, the key-pad mode (system record byte 31: set by keys and pad, cleared by a click), and the back
    /// button's press (Esc, or the pad's return button) while a screen shows the button. Created before the
    /// screens' manager, so that it runs first each frame.
    /// </summary>
    public sealed class Keys(gameSystem core) : Component
    {
        protected override void Update()
        {
            Glb.Wk.menu_soft_key_draw_onetime = Glb.Wk.menu_soft_key_draw;
            core.input_frame_begin();
            core.key_proc(core.gameLibWork);
            core.xplay_ctrl();
            core.SoftKeyDraw(core.gameLibWork);
        }

        protected override void LateUpdate()
        {
            core.input_frame_end();
            core.not_flip_cnt_ctrl();
        }
    }
}
