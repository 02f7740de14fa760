/*
 * Boots the full game with the shops page beside it and presses a shop key during the opening's
 * talk. Page starts the host first, then hands it to the gallery.
 */
using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Input;
using Orvenne.Gallery.Ui;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Tools.Gallery;

/// <summary>The shops page opens a shop on the field only once no talk holds it (the opening's talk is on at first).</summary>
[Collection(CoreStateCollection.Name)]
public sealed class ShopsGalleryTests
{
    private sealed class Page : IGameApp
    {
        public readonly GameHost Host = new() { KeyScript = KeyScript.Parse("320:Enter,500:Enter,600:Enter,720:Enter") };
        public void Start(GameEngine engine)
        {
            Host.Start(engine);
            engine.Scene.Create("ShopsGallery").AddComponent<ShopsGallery>().Host = Host;
        }
    }

    [Fact]
    public void A_shop_key_does_nothing_while_the_opening_talk_shows()
    {
        var page = new Page();
        using var h = GameHarness.Boot(page, o => o.RethrowErrors = false);
        // An index of -1 means no message, so this waits for the first one to show.
        Assert.True(h.RunUntil(() => page.Host.Core?.gameLibWork.Script.scr_msg_idx is { } m && m != -1, 1500));
        var core = page.Host.Core!;
        var app = core.gameLibWork;
        h.Hold(Key.F5);
        h.RunFrames(3);
        h.Release(Key.F5);
        // Thirty more frames give a wrongly accepted key time to open the shop.
        h.RunFrames(30);
        Assert.False(JkGUI.Bridge.IsActive, "the shop opened over the talk");
        // Confirms that the talk or script lock still held, without which the check above would
        // prove nothing.
        Assert.True(app.Script.scr_msg_idx != -1 || core.Scr_lock_chk(app));
    }
}
