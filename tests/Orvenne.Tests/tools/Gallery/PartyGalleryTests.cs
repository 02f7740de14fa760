/*
 * Boots the party gallery alone under the harness, taps through its pages and then checks the core
 * it filled. Page keeps hold of the component it creates.
 */
using Orvenne.Gallery.Ui;
using Orvenne.Engine;
using Orvenne.Engine.Input;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Tools.Gallery;

[Collection(CoreStateCollection.Name)]
public sealed class PartyGalleryTests
{
    private sealed class Page : IGameApp
    {
        public PartyGallery? Gallery;
        public void Start(GameEngine engine) => Gallery = engine.Scene.Create("PartyGallery").AddComponent<PartyGallery>();
    }

    [Fact]
    public void Every_page_of_both_games_draws_from_the_list_builders()
    {
        var page = new Page();
        using var h = GameHarness.Boot(page);
        h.RunFrames(2);
        // Two Downs and Enter act in the first game; Right changes the game before the last two
        // Downs.
        foreach (Key key in new[] { Key.Down, Key.Down, Key.Enter, Key.Right, Key.Down, Key.Down })
            h.Tap(key);
        var core = Glb.Wk.game_system!;
        Assert.False(core.gameLibWork.orven1_flg);   // Right switched to the second game
        // Adding up item types 0 to 4 must give the sample bag's length, so no sample is lost or
        // listed twice.
        Assert.Equal(PartyGallery.SampleBag.Length,
            Enumerable.Range(0, 5).Sum(t => core.GetHaveItemList(core.gameLibWork, (JkGUI.Info.Item.EItemType)t, 0).Count));
    }
}
