using Orvenne.JkGUI;
using Orvenne.Tests.Ui.Core;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Options;

/// <summary>The rights texts: whole-line and page scrolling held at both ends, on a fixture of 223 lines, and the shipped notices.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class KenriScreenTests
{
    [Theory]
    [InlineData(0, -1, 0)]              // up at line 0 stays
    [InlineData(208, 15, 208)]          // a page down on the last page keeps it
    [InlineData(200, 15, 208)]
    [InlineData(1000, 0, 208)]
    [InlineData(30, -15, 15)]
    public void The_first_line_shown_stays_between_0_and_the_last_page(int top, int move, int expected) =>
        Assert.Equal(expected, RightsTexts.ClampTop(top + move, 223, 15));

    [Fact]
    public void The_screen_shows_whole_lines_and_its_last_page_ends_on_the_last_line()
    {
        using var ui = new UiFrameworkRig();
        Catalogue.Register<RightsTextsView, RightsTextsController>(P.Kenri, RightsTexts.Template);
        Assert.True(ui.Manager.UiBegin(P.Kenri, 3, ETransition.None, 0, null));
        ui.Frames(8);
        var v = Assert.IsType<RightsTextsView>(Driver.GetView(3));
        Assert.True(v.ItemHeight > 0);
        Assert.Equal((int)(RightsTexts.ViewH / v.ItemHeight), v.LineInView);
        v.Lines = Enumerable.Range(0, 223).Select(i => "line " + i).ToList();
        Assert.IsType<RightsTextsController>(Driver.GetController(3)).Page(100);
        Assert.Equal(223 - v.LineInView, v.Top);
        Assert.EndsWith("line 222", v.m_Text!.Text);
        Assert.Equal(v.LineInView, v.m_Text.Text.Split('\n').Length);
        Assert.Equal(GDATA.GDAT.KenriLines(false).Count, GDATA.GDAT.KenriLines(true).Count);
    }
}
