using System.Text;
using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.Text;

namespace Orvenne.ContentBuilder.Tests.Text;

/// <summary>The second help set made from the help pages' lines and the set's script of differences.</summary>
public sealed class HelpSecondSetTests
{
    private static Dictionary<int, string> Page()
    {
        var d = new Dictionary<int, string>();
        for (int k = HelpSecondSetStep.PageFirst; k <= HelpSecondSetStep.PageLast; k++) d[k] = "p" + k;
        return d;
    }

    // The whole page copied, with one line of the set's own after the first entry and one edited line:
    // 597 + 1 lines, one more needed to reach 6121.
    private static readonly string[] Script =
    [
        "# a comment",
        "copy\t4827-4827",
        "line\t ",
        "copy\t4828-4899",
        "edit\t4900\t@2*changed",
        "copy\t4901-5423",
        "line\t",
    ];

    [Fact]
    public void The_steps_make_the_set_from_5523_to_6121_in_order()
    {
        var set = HelpSecondSetStep.Build(Page(), Script, "s.txt");
        Assert.Equal(HelpSecondSetStep.Last - HelpSecondSetStep.First + 1, set.Count);
        Assert.Equal(("p4827", " ", "p4828"), (set[0], set[1], set[2]));
        Assert.Equal("@2*changed", set[4900 - 4827 + 1]);
        Assert.Equal("p4901", set[4901 - 4827 + 1]);
        Assert.Equal("", set[^1]);
    }

    [Theory]
    [InlineData("copy\t4827-5423", "ends at entry 6119")]              // two lines short
    [InlineData("copy\t4826-4830", "not a page entry")]
    [InlineData("copy\t4900-4890", "runs backwards")]
    [InlineData("paste\t4827", "not a step")]
    [InlineData("edit\t4827", "not a step")]
    public void A_script_that_cannot_make_the_set_stops_the_build_with_its_place(string step, string message)
    {
        var e = Assert.Throws<ContentException>(() => HelpSecondSetStep.Build(Page(), [step], "s.txt"));
        Assert.Contains(message, e.Message);
        Assert.StartsWith("s.txt", e.Message);
    }

    [Fact]
    public void A_longer_script_is_refused_where_it_runs_past_the_end()
    {
        var e = Assert.Throws<ContentException>(() => HelpSecondSetStep.Build(Page(), [.. Script, "line\tx", "line\ty"], "s.txt"));
        Assert.Contains("s.txt:8", e.Message);
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void The_shipped_scripts_make_a_set_that_keeps_most_page_lines(string lang)
    {
        byte[] filling = File.ReadAllBytes(Path.Combine(Repo.Content, "builtin", "text", $"TEXT1_{lang}.help.txt"));
        var page = HelpSecondSetStep.PageLines(filling);
        string[] script = File.ReadAllLines(Path.Combine(Repo.Content, "text", $"help-second-set.{lang}.txt"), Encoding.UTF8);
        var set = HelpSecondSetStep.Build(page, script, lang);
        Assert.Equal(599, set.Count);
        Assert.Equal(page[5420], set[6118 - HelpSecondSetStep.First]);      // the last page's closing line
        int copied = script.Count(l => l.StartsWith("copy\t", StringComparison.Ordinal));
        Assert.True(set.Count(s => page.ContainsValue(s)) > 550, "the set repeats the page lines");
        Assert.InRange(copied, 2, 30);
    }
}
