using Orvenne.Engine.Hosting;
using Orvenne.Engine.Storage;

namespace Orvenne.Engine.Tests.Hosting;

public class WindowSettingsTests
{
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
            Assert.Null(WindowSettings.Load(storage));
            WindowSettings.Save(storage, 1500, 900);
            Assert.Equal((1500, 900), WindowSettings.Load(storage));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
