/*
 * Feeds StageFigures.Parse small tables with one fault each and compares the start of the
 * ContentException message, which gives file, line and cause.
 */
using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.Models.Party;

namespace Orvenne.ContentBuilder.Tests.Battle;

/// <summary>The table of the people who stand on a battle's stage: its faults name their line.</summary>
public class StageFigureTableTests
{
    [Theory]
    [InlineData("figure 0 set_002 maxim", "f.txt:1: expected \"figure N SHEET PERSON")]
    [InlineData("figure 100 set_002 maxim weapon=wand", "f.txt:1: expected \"figure N SHEET PERSON")]
    [InlineData("figure 0 set_002 maxim weapon=bow", "f.txt:1: no weapon kind \"bow\"")]
    [InlineData("figure 0 set_002 maxim mark=1", "f.txt:1: figure 0 has no weapon=")]
    [InlineData("figure 0 set_002 maxim weapon=wand hat=1", "f.txt:1: unknown key \"hat\"")]
    [InlineData("figure 0 set_002 maxim weapon=wand|# a note|figure 0 set_002 rosen weapon=wand", "f.txt:3: figure 0 given twice")]
    public void Figure_table_faults_name_their_line(string text, string message)
    {
        var e = Assert.Throws<ContentException>(() => StageFigures.Parse(text.Split('|'), "f.txt"));
        Assert.StartsWith(message, e.Message);
    }
}
