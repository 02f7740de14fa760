/*
 * Checks that the tilesets command, asked for an image set the game lacks, exits with 2, lists the
 * sets it does have and leaves the source folder untouched.
 */
using Orvenne.MapTool;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Tools.MapTool;

[Collection(CoreStateCollection.Name)]
public sealed class TilesetsCommandTests
{
    [Theory]
    [InlineData("1", "999")]
    [InlineData("2", "zz")]
    public void A_set_the_game_does_not_have_is_refused_with_its_sets_and_nothing_is_written(string game, string set)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-tilesets-" + Guid.NewGuid().ToString("N"));
        // The maps folder is made empty beforehand, so anything the command wrote there would show
        // in the last check.
        Directory.CreateDirectory(Path.Combine(dir, "maps"));
        try
        {
            var o = new StringWriter();
            var e = new StringWriter();
            Assert.Equal(2, MapToolMain.Run(["tilesets", "--game", game, "--set", set, "--source", dir], o, e));
            Assert.Contains($"game {game} has no image set \"{set}\"", e.ToString());
            Assert.Contains("m0", e.ToString());
            Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(dir, "maps")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
