/*
 * Boots the game under a harness with the older menus' gallery on top, then walks its menu stack
 * with key taps. Page starts the host before it creates the gallery and hands it the host, game 2
 * and the page name. The tests read the depth of the stack from delegate_idx: 2 is the opened page
 * over the chooser, 1 the chooser alone, 0 the bare field.
 */
using Orvenne.App;
using Orvenne.Gallery.OlderMenus;
using Orvenne.Engine;
using Orvenne.Engine.Input;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Orvenne.Menu;

namespace Orvenne.Tests.Tools.Gallery;

[Collection(CoreStateCollection.Name)]
public sealed class LegacyMenusGalleryTests
{
    private sealed class Page(GameHost host) : IGameApp
    {
        public void Start(GameEngine engine)
        {
            host.Start(engine);
            var g = engine.Scene.Create("LegacyMenusGallery").AddComponent<LegacyMenusGallery>();
            (g.Host, g.Game, g.Open) = (host, 2, "slides");
        }

        public void Shutdown(GameEngine engine) => host.Shutdown(engine);
    }

    [Fact]
    public void The_chooser_opens_on_the_field_of_the_chosen_game_opens_the_named_page_over_it_takes_the_first_key_and_back_unwinds_every_menu()
    {
        var host = new GameHost();
        using var h = GameHarness.Boot(new Page(host), o => o.RethrowErrors = false);
        // Waits up to 1500 frames for both menus to be open; the core is null at first, hence the
        // pattern test.
        Assert.True(h.RunUntil(() => host.Core is { } c && c.gameLibWork.delegate_idx == 2, 1500));
        var core = host.Core!;
        var app = core.gameLibWork;
        // orven1_flg is false because the page asked for the second game.
        Assert.Equal((gameSystem.PHA_FIELD, false, 0x10), (app.gamPha, app.orven1_flg, (int)(app.mnuFlg & MenuFlags.MenuStack)));
        Assert.Equal(4, core.player_num_get(app, 0, -1));
        Assert.True(core.GetKakinPoint(app) >= 500);

        // The page opened with --open lies over the chooser; its first Down moves its cursor.
        h.RunFrames(12);
        Assert.Equal(0, app.itemIdx);
        h.Tap(Key.Down);
        Assert.Equal(1, app.itemIdx);
        h.Tap(Key.Escape);
        h.RunFrames(3);
        Assert.Equal(1, app.delegate_idx);
        // The back key takes a short rest after a press before it counts again.
        h.RunFrames(30);
        h.Tap(Key.Escape);
        h.RunFrames(3);
        // No menu flag may stay set once the stack is empty.
        Assert.Equal((0, 0), (app.delegate_idx, (int)app.mnuFlg));
    }

    [Theory]
    [InlineData("--open", "nothing")]
    [InlineData("--game", "3")]
    public void A_bad_option_is_refused_with_exit_code_2(string name, string value)
    {
        Assert.True(LegacyMenusGallery.TryRun(["--gallery", "legacy-menus", name, value], out int exit));
        Assert.Equal(2, exit);
        // Another page's name is left alone: false, with no exit code to read.
        Assert.False(LegacyMenusGallery.TryRun(["--gallery", "legacy-core"], out _));
    }
}
