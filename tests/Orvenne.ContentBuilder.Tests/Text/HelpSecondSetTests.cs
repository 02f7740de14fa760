/*
 * Tests HelpSecondSetStep.Build, which turns page entries and a tab-separated script into the
 * second help set, entries 5523 to 6121. Steps add entries in order: copy takes page lines, line
 * and edit give their own text, and ja takes entries from a finished Japanese set. Small made-up
 * scripts check results and error messages first, then the shipped files are built, Japanese
 * before English because the English build is handed the Japanese set.
 */
using System.Text;
using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.Text;

namespace Orvenne.ContentBuilder.Tests.Text;

/// <summary>The second help set made from the help pages' lines and the set's script of differences.</summary>
public sealed class HelpSecondSetTests
{
    /// <summary>
    /// Each value names its own entry number, so a line in the result shows which page entry it
    /// came from.
    /// </summary>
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
        // Index 0 is entry 5523. The script's own line after the first entry shifts later page
        // lines by one, so page entry 4900 lands at index 74.
        Assert.Equal("@2*changed", set[4900 - 4827 + 1]);
        Assert.Equal("p4901", set[4901 - 4827 + 1]);
        Assert.Equal("", set[^1]);
    }

    /// <summary>
    /// Each step is the whole script. The first copies 597 lines, and 5523 + 596 = 6119, two short
    /// of 6121.
    /// </summary>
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
        // Script already makes 599 entries in seven lines, its comment line included, so the line
        // numbered 8 is the first to run past the end.
        var e = Assert.Throws<ContentException>(() => HelpSecondSetStep.Build(Page(), [.. Script, "line\tx", "line\ty"], "s.txt"));
        Assert.Contains("s.txt:8", e.Message);
    }

    [Fact]
    public void A_ja_step_takes_the_Japanese_sets_entries_in_their_place()
    {
        // The prefix marks lines taken from the Japanese set. Entries 5524-5530 fill indexes 1 to
        // 7, and index 7 holds p4833, so the copy resumes at 4834: 1 + 7 + 590 + 1 = 599.
        var japanese = HelpSecondSetStep.Build(Page(), Script, "ja.txt").Select(l => "ja:" + l).ToList();
        string[] script = ["copy\t4827-4827", "ja\t5524-5530", "copy\t4834-5423", "line\t"];
        var set = HelpSecondSetStep.Build(Page(), script, "en.txt", japanese);
        Assert.Equal(599, set.Count);
        Assert.Equal(("p4827", "ja: ", "ja:p4833", "p4834"), (set[0], set[1], set[7], set[8]));
    }

    /// <summary>
    /// The copy before the step makes one entry, so the next due is 5524 and a ja range has to
    /// start there. The step is the script's second line, hence the "en.txt:2" in the message.
    /// </summary>
    [Theory]
    [InlineData("ja\t5524-5530", true, "needs the Japanese set")]
    [InlineData("ja\t5523-5530", false, "has reached entry 5524")]          // out of its place
    [InlineData("ja\t5524-6122", false, "past entry 6121")]
    [InlineData("ja\t5524", false, "range of set entries")]
    public void A_ja_step_out_of_place_or_without_a_Japanese_set_stops_the_build(string step, bool withoutJapanese, string message)
    {
        var japanese = withoutJapanese ? null : HelpSecondSetStep.Build(Page(), Script, "ja.txt");
        var e = Assert.Throws<ContentException>(() => HelpSecondSetStep.Build(Page(), ["copy\t4827-4827", step], "en.txt", japanese));
        Assert.StartsWith("en.txt:2", e.Message);
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// Builds a set from the content folder's real files; the language code doubles as the script
    /// name in errors.
    /// </summary>
    private static (Dictionary<int, string> Page, List<string> Set) Shipped(string lang, IReadOnlyList<string>? japanese)
    {
        byte[] filling = File.ReadAllBytes(Path.Combine(Repo.Content, "builtin", "text", $"TEXT1_{lang}.help.txt"));
        var page = HelpSecondSetStep.PageLines(filling);
        string[] script = File.ReadAllLines(Path.Combine(Repo.Content, "text", $"help-second-set.{lang}.txt"), Encoding.UTF8);
        return (page, HelpSecondSetStep.Build(page, script, lang, japanese));
    }

    [Fact]
    public void The_shipped_scripts_make_sets_that_keep_the_page_lines_of_one_filling_or_the_other()
    {
        var (jaPage, ja) = Shipped("ja", null);
        var (enPage, en) = Shipped("en", ja);
        Assert.Equal((599, 599), (ja.Count, en.Count));
        Assert.Equal(jaPage[5420], ja[6118 - HelpSecondSetStep.First]);      // the last page's closing line
        Assert.Equal(enPage[5420], en[6118 - HelpSecondSetStep.First]);
        // The Japanese set repeats its page lines but where a run of pictures ends or its own lines stand.
        Assert.True(ja.Count(s => jaPage.ContainsValue(s)) > 540, "the Japanese set repeats the page lines");
        Assert.True(en.Count(s => enPage.ContainsValue(s) || jaPage.ContainsValue(s)) > 500, "the English set repeats page lines");
        // Lines are compared place by place; ja[i] stays in range because both counts were checked
        // to be 599 above.
        Assert.True(en.Where((s, i) => s == ja[i]).Count() > 400, "the English set keeps much of the Japanese one");
    }
}
