using Orvenne.Menu;
using Orvenne.Tests.App;
using Orvenne.Tests.app.Boot;
using Orvenne.Tests.Content;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Menu;

/// <summary>
/// The world map screen's warp, played by keys from a quick save: the screen closes into the warp, and the
/// place the party lands in is the field again, so the next top menu lays its half-clear background over it.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class MapWarpCommandTests
{
    [Fact]
    public void After_the_world_map_screens_warp_the_field_holds_no_screen_background()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // tower-door's run: Space, the first town's row, Yes; then in by Nolthia's north gate (frame 924).
            FourthActSaves.Write("tower-door", dir);
            var (log, a) = RecordedRunTests.PlayWithState("chapter2-old-chap", "en", 930, dir);
            Assert.StartsWith("field: game 2 map 1 ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
            Assert.Equal(0, a.back_fade_flg);
            Assert.Equal(0, (int)(a.mnuFlg & MenuFlags.FieldScreen));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
