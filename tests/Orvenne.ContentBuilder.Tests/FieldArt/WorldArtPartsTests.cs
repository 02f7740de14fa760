/*
 * Round-trips a small world art list through its text form and checks that malformed text is
 * refused. Parse takes lines already split on '\n' and a source name; a refusal is a
 * ContentException whose message carries that name, a colon and the fault.
 */
using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.FieldArt.World;

namespace Orvenne.ContentBuilder.Tests.FieldArt;

public class WorldArtPartsTests
{
    [Fact]
    public void The_list_reads_back_as_written_upper_and_base_parts_apart()
    {
        var list = WorldArtList.Empty;
        list.Upper[300] = "g=gg~~ b=3 r=woods t=24 v=1";
        list.Upper[301] = "g=rrrr r=mtn v=4 s q=2";
        list.Base[500] = "g=rrgg r=mtn o=W";
        // The split undoes the line breaks of Write, so Parse sees the same lines it would get
        // from a file.
        WorldArtList back = WorldArtParts.Parse(WorldArtParts.Write(list).Split('\n'), "list");
        Assert.True(back.SameAs(list));
        // Parsing a cell and printing it must give the same text, since fields in another order,
        // such as v before g, are refused below.
        Assert.Equal("g=rrrr r=mtn v=4 s q=2", WorldCell.Parse(back.Upper[301])!.ToString());
        Assert.Equal(Ground.Snow, WorldCell.Parse(back.Base[500])!.Own);
    }

    [Theory]
    [InlineData("300", "is not \"part key\"")]
    [InlineData("x300 g=gggg", "is not \"part key\"")]
    [InlineData("300 g=ggg", "is not a world cell's key")]
    [InlineData("300 g=gggg r=castle", "is not a world cell's key")]
    [InlineData("300 v=1 g=gggg", "is not written as the map tool writes it")]
    [InlineData("300 g=gggg\n300 g=ssss", "part 300 is given twice")]
    [InlineData("300 g=gggg\n301 g=gggg", "is given twice")]
    public void A_bad_line_names_its_place_and_fault(string text, string fault)
    {
        var e = Assert.Throws<ContentException>(() => WorldArtParts.Parse(text.Split('\n'), "content/art/world-parts.txt"));
        Assert.Contains("content/art/world-parts.txt:", e.Message);
        Assert.Contains(fault, e.Message);
    }
}
