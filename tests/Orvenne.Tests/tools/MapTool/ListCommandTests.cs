using Orvenne.MapTool;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Tools.MapTool;

[Collection(CoreStateCollection.Name)]
public sealed class ListCommandTests
{
    [Theory]
    [InlineData("en", "game 1 map  1: m0_map00   Town of Heiland")]
    [InlineData("ja", "game 1 map  2: m0_map01   ハイムの街")]
    [InlineData("en", "game 2 map 33: m0_map05   Town of Kashinew (as 6)")]
    public void Every_built_map_is_listed_with_the_name_of_its_place(string lang, string line)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        string game = line.Split(' ')[1];
        Assert.Equal(0, MapToolMain.Run(["list", "--game", game, "--lang", lang], o, e));
        string[] lines = o.ToString().Split('\n');
        Assert.Contains(lines, l => l.StartsWith(line, StringComparison.Ordinal));
        // Every map has its place: the 24 columns after the stem are never blank.
        Assert.DoesNotContain(lines, l => l.StartsWith("game", StringComparison.Ordinal) && l.Substring(l.IndexOf(':') + 13, 24).Trim().Length == 0);
        // A map loads without a complaint, or the line says why it cannot (the second game's two unused maps).
        Assert.DoesNotContain(lines, l => l.Contains("loader complaints", StringComparison.Ordinal));
        if (game == "2") Assert.Contains(lines, l => l.StartsWith("game 2 map 38", StringComparison.Ordinal) && l.Contains("unused: no map has its cell file s_map_cel_mp", StringComparison.Ordinal));
    }
}
