using Orvenne.MapTool;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Tools.MapTool;

[Collection(CoreStateCollection.Name)]
public sealed class ListCommandTests
{
    [Theory]
    [InlineData("en", "game 1 map  1: m0_map00   Town of Heiland")]
    [InlineData("ja", "game 1 map  2: m0_map01   ハイムの街")]
    public void Every_built_map_is_listed_with_the_name_of_its_place(string lang, string line)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        Assert.Equal(0, MapToolMain.Run(["list", "--game", "1", "--lang", lang], o, e));
        Assert.Contains(o.ToString().Split('\n'), l => l.StartsWith(line, StringComparison.Ordinal));
    }
}
