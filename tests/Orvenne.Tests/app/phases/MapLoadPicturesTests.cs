using Orvenne.App;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.app.Phases;

/// <summary>What a map's load leaves on the device of the map before it.</summary>
[Collection(CoreStateCollection.Name)]
public class MapLoadPicturesTests
{
    /// <summary>
    /// A picture the field drew up to the frame its map's load began leaves the device at the load's collection, not a
    /// while after it beside the new map's sheets; drawn again, it goes back up from its bytes.
    /// </summary>
    [Fact]
    public void A_map_load_takes_the_pictures_drawn_before_it_off_the_device()
    {
        var host = new GameHost { KeyScript = KeyScript.Parse(GameRuns.FirstGameToField) };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(1700);
        var app = host.Core!.gameLibWork;
        Assert.Equal(gameSystem.PHA_FIELD, app.gamPha);
        var g = h.Engine.Graphics;
        bool deferred = g.DeferPictureUploads;
        g.DeferPictureUploads = true;
        byte[] png = Orvenne.Engine.Imaging.PngCodec.Encode(new Orvenne.Engine.Imaging.RgbaImage(8, 8, new byte[8 * 8 * 4]));
        var sheet = g.LoadUnslotted("last-map-sheet", png, deferUpload: true);
        try
        {
            host.Core.no_sys_touch_cnt = -1; // no idle player's collection on the way
            for (int i = 0; i < 30; i++)
            {
                _ = sheet.Handle;
                h.RunFrames(1);
            }
            int collections = host.Root!.CollectCount;
            // The map is entered again, as a warp does (its load runs under the filled screen of the game start).
            app.gamPha = gameSystem.PHA_GAME_START;
            _ = sheet.Handle;
            Assert.True(h.RunUntil(() => host.Root.CollectCount > collections, 600), "the map's load asked for no collection");
            Assert.Equal(gameSystem.PHA_MAP_LOAD, app.gamPha);
            Assert.Equal(0u, sheet.DeviceHandle);
            _ = sheet.Handle;
            Assert.NotEqual(0u, sheet.DeviceHandle);
            Assert.True(h.RunUntil(() => app.gamPha == gameSystem.PHA_FIELD, 120), "the map's load did not end");
        }
        finally
        {
            g.DestroyTexture(sheet);
            g.DeferPictureUploads = deferred;
        }
    }
}
