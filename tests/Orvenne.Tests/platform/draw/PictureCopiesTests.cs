using Orvenne.Engine.Imaging;
using Orvenne.Patterns;
using Orvenne.Platform;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Draw;

/// <summary>When a game starts, the slots holding the other game's copy of their picture take the running game's.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class PictureCopiesTests
{
    [Fact]
    public void A_game_start_loads_the_running_games_copies_and_leaves_pictures_both_games_share()
    {
        byte[] png = PngCodec.Encode(new RgbaImage(1024, 1024, new byte[1024 * 1024 * 4]));
        var files = new HashSet<string> { "set_025", "og2_set_025", "set_020" };
        var f = new DrawFixture();
        f.Core.draw_device = new Draw2DDevice(f.Graphics, f.Core.draw_device!.Font, files.Contains,
            n => files.Contains(n) ? png : null, null, f.Sink);
        var (core, app) = (f.Core, f.App);
        // The picture a slot holds, by its texture's name (whichever store it came from).
        string? Held(int slot) => (core.tex_tbl[slot] as Orvenne.Engine.Graphics.Texture)?.Name;
        bool japan = gameSystem.japan;
        try
        {
            gameSystem.japan = true;
            app.orven1_flg = true;
            app.orven1_flg2 = false;
            // Start-up: the first game's sheets.
            core.image_ptn_set_name_png(app, "set", 34, SystemPatterns.sys07_ptn, 1458, 25, 0);
            core.image_ptn_set_name_png(app, "set", 61, SystemPatterns.sys04_ptn, 1059, 20, 0);
            Assert.Equal(("set_025", "set_020"), (Held(34), Held(61)));

            app.orven1_flg = false; // the second game starts
            Assert.Equal([34, 61], core.image_game_copies_renew(app));   // the shared picture is tried for a copy of its own
            Assert.Equal(("og2_set_025", "set_020"), (Held(34), Held(61)));
            Assert.Equal(34, core.shared_data.all_img[34]);
            Assert.Equal(34, app.all_idx[1458]);

            app.orven1_flg = true;  // back to the first game: only the second game's copy is changed
            Assert.Equal([34], core.image_game_copies_renew(app));
            Assert.Equal(("set_025", "set_020"), (Held(34), Held(61)));
            Assert.Empty(core.image_game_copies_renew(app));
        }
        finally
        {
            gameSystem.japan = japan;
        }
    }
}
