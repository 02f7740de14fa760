/*
 * Checks how the window size is read, stored, fitted to the display and watched for changes.
 * WindowSettings parses and saves the size and refuses one the display can't hold, while
 * WindowSizeKeeper decides, frame by frame, when a new size is worth writing.
 */
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Storage;

namespace Orvenne.Engine.Tests.Hosting;

public class WindowSettingsTests
{
    /// <summary>
    /// A width and height of -1 stand for a refused text, where Parse gives null.
    /// </summary>
    [Theory]
    [InlineData("1280 720\n", 1280, 720)]
    [InlineData("  1920\t1080  ", 1920, 1080)]
    [InlineData("", -1, -1)]
    [InlineData("1280", -1, -1)]
    [InlineData("-5 720", -1, -1)]
    [InlineData("10 10", -1, -1)]
    [InlineData("99999 720", -1, -1)]
    [InlineData("abc def", -1, -1)]
    public void Reads_only_sane_sizes(string text, int w, int h)
    {
        var r = WindowSettings.Parse(text);
        if (w < 0) Assert.Null(r);
        else Assert.Equal((w, h), r);
    }

    [Fact]
    public void Remembers_the_size_through_the_storage_folder()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orv-win-" + Guid.NewGuid().ToString("N"));
        try
        {
            var storage = new StorageFolder(dir);
            // Nothing is saved yet, so a missing size loads as null and does not throw.
            Assert.Null(WindowSettings.Load(storage));
            WindowSettings.Save(storage, 1500, 900);
            Assert.Equal((1500, 900), WindowSettings.Load(storage));
        }
        finally
        {
            // Throws if the folder is missing, so the storage must have created it by now.
            Directory.Delete(dir, true);
        }
    }
}

/// <summary>
/// Covers the size picked at start: one pixel too wide (1921 on 1920) is enough for refusal, and a
/// display of 0 x 0 refuses nothing.
/// </summary>
public class WindowFitTests
{
    [Theory]
    // remembered, display, the size taken, refused
    [InlineData(1280, 720, 1920, 1080, 1280, 720, false)]
    [InlineData(16384, 16384, 1920, 1080, 1136, 640, true)]     // far beyond the display: the default
    [InlineData(1921, 1000, 1920, 1080, 1136, 640, true)]
    [InlineData(16384, 16384, 0, 0, 16384, 16384, false)]      // a display of no known size
    [InlineData(0, 0, 1024, 600, 1024, 600, false)]            // nothing remembered, a display smaller than the default
    public void A_remembered_size_the_display_cannot_hold_is_refused_with_one_line(int rw, int rh, int dw, int dh, int w, int h, bool refused)
    {
        (int, int)? remembered = rw > 0 ? (rw, rh) : null;
        // With nothing remembered, the 1136 x 640 default gives way to a 1024 x 600 display
        // without a reason, since no wish of the user was refused.
        var (size, why) = WindowSettings.Fit(remembered, (dw, dh), (1136, 640));
        Assert.Equal((w, h), size);
        Assert.Equal(refused, why != null);
        if (refused) Assert.Contains($"{rw} x {rh}, larger than the display ({dw} x {dh})", why);
    }
}

public class WindowSizeKeeperTests
{
    [Fact]
    public void A_size_is_written_once_it_settles_and_a_quit_without_a_change_writes_nothing()
    {
        // Starts from the size already stored, so seeing that size again is no change.
        var k = new WindowSizeKeeper((1136, 640));
        var writes = new List<(int, int)>();
        // Feeds n frames of one size and collects each size Observe hands back for writing.
        void Frames(int n, int w, int h, bool usable = true)
        {
            for (int i = 0; i < n; i++)
                if (k.Observe(w, h, usable) is { } s) writes.Add(s);
        }
        Frames(100, 1136, 640);
        Assert.Empty(writes);
        Assert.Null(k.Unsaved());

        // Ten frames at one size are too few to settle, so neither of these two is written.
        Frames(10, 1200, 700);                     // a drag passes through sizes
        Frames(10, 1250, 710);
        Frames(60, 1280, 720);                     // and stops
        // Unusable frames are ignored: 1920 x 1080 is never written, and coming back to 1280 x 720
        // causes no second write.
        Frames(50, 1920, 1080, usable: false);     // fullscreen: the windowed size stays
        Frames(40, 1280, 720);
        Assert.Equal([(1280, 720)], writes);
        Assert.Null(k.Unsaved());

        Frames(5, 1400, 800);                      // resized just before quitting
        // Five frames have not settled, so the size is still owed at quit. Asking hands it over
        // once; the next call gives null.
        Assert.Equal((1400, 800), k.Unsaved());
        Assert.Null(k.Unsaved());
    }
}
