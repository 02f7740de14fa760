using Orvenne.GDATA;
using Orvenne.Tests.Text;
using Orvenne.Text;

namespace Orvenne.Tests.Data.World;

/// <summary>
/// The first entries of banks 3 and 4 repeat the map resource tables of their game, name for name, in
/// both fillings (the map tool writes them; a changed table needs the tool run again).
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class WorldTextMirrorTests
{
    private static Dictionary<int, string> Filling(string bank, string lang)
    {
        var errors = new List<TextFillingError>();
        var lines = TextBankFilling.Read(TextBankFixture.Content, bank, lang, errors);
        Assert.Empty(errors);
        return lines.Where(l => int.TryParse(l.Key, out _)).ToDictionary(l => int.Parse(l.Key), l => l.Text);
    }

    public static TheoryData<string, string> Fillings() => new() { { "3", "ja" }, { "3", "en" }, { "4", "ja" }, { "4", "en" } };

    [Theory]
    [MemberData(nameof(Fillings))]
    public void Every_entry_repeats_its_games_tables(string bank, string lang)
    {
        string[] mirror = bank == "3" ? WorldTextMirror.First() : WorldTextMirror.Second();
        // The first game's rows the bank was laid out with: every row but the last (the Sealed Brand Cave in the far north).
        if (bank == "3") Assert.Equal(WorldTextMirror.Entries(WorldTables<Orven1Rows>.map_atr_file_table[..^1], WorldTables<Orven1Rows>.map_ptn_file_tbl[..^1]), mirror);
        // The runs after the mirror begin where the bank's layout puts them.
        Assert.Equal(bank == "3" ? 765 : 1053, mirror.Length);
        var e = Filling(bank, lang);
        var wrong = Enumerable.Range(0, mirror.Length).Where(k => !e.TryGetValue(k, out string? t) || t != mirror[k])
            .Select(k => $"entry {k}: \"{e.GetValueOrDefault(k)}\", the table has \"{mirror[k]}\"").Take(10).ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [InlineData("3", 0, "w0_map_cel_mp")]
    [InlineData("3", 1, "mini0")]
    [InlineData("3", 2, " ")]
    [InlineData("3", 153, "w0_map_mp")]
    [InlineData("3", 157, "")]
    [InlineData("3", 764, "d0_map02_6_mp")]
    [InlineData("4", 2, "")]
    [InlineData("4", 3, "m0_map00_cel_cnv_mp")]
    [InlineData("4", 114, "s_map_cel_mp")]
    [InlineData("4", 117, "k_map_cel_mp")]
    [InlineData("4", 164, "")]
    [InlineData("4", 165, "w0_map_mp")]
    [InlineData("4", 176, "")]
    [InlineData("4", 177, "m0_map00_cnv_mp")]
    [InlineData("4", 520, "")]                    // the second game's maps have no light file
    [InlineData("4", 522, "d0_map00_MLC_cnv_mp")]
    [InlineData("4", 1052, "m0_map00_4_cnv_parts_mp")]
    public void Probes(string bank, int entry, string text)
    {
        foreach (string lang in (string[])["ja", "en"]) Assert.Equal(text, Filling(bank, lang)[entry]);
    }

    [Fact]
    public void The_second_games_row_layouts()
    {
        var e = Filling("4", "ja");
        // The six 18-name rows (the maps with crossings) begin with their base map.
        foreach (int first in (int[])[513, 547, 581, 743, 841, 875])
        {
            Assert.StartsWith("d0_map0", e[first]);
            Assert.EndsWith("_cnv_mp", e[first]);
            Assert.EndsWith("_6_cnv_parts_mp", e[first + 17]);
        }
        // Maps 38 and 39 load the data of the map before them.
        for (int c = 0; c < 16; c++) Assert.Equal((e[761 + c], e[761 + c]), (e[777 + c], e[793 + c]));
    }
}
