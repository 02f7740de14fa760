using Orvenne.Engine.Imaging;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;

namespace Orvenne.Tests.Menu;

/// <summary>The menus' face pictures come from the running game's face sheet, whichever game the sheet was loaded for.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class MenuFaceSheetTests
{
    [Fact]
    public void The_faces_follow_the_game_that_runs_even_when_the_sheet_was_loaded_for_the_other()
    {
        byte[] sheet = PngCodec.Encode(new RgbaImage(1024, 1024, new byte[1024 * 1024 * 4]));
        var f = new DrawFixture();
        f.Core.draw_device = new Draw2DDevice(f.Graphics, f.Core.draw_device!.Font, n => n is "set_025" or "og2_set_025",
            n => n is "set_025" or "og2_set_025" ? sheet : null, null, f.Sink);
        var (core, app) = (f.Core, f.App);
        app.orven1_flg = true;
        // Boot loads the sheet for the first game; no map change loads it again while the screens run.
        core.image_ptn_set_name_png(app, "set", 34, Orvenne.Patterns.SystemPatterns.sys07_ptn, 1458, 25, 0);
        var first = core.CreateMenuCockpitCharaFace(app)[0]!.Texture!;
        Assert.Equal("set_025", first.Name);

        app.orven1_flg = false;
        var second = core.CreateMenuCockpitCharaFace(app)[0]!.Texture!;
        Assert.Equal("og2_set_025", second.Name);
        Assert.Same(second, core.CreateChrFaceSprite(app, 0)!.Texture); // loaded once, not at each call

        app.orven1_flg = true;
        Assert.Equal("set_025", core.CreateSkillCharaIcon(app, 0)!.Texture!.Name);
    }
}
