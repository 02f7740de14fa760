extern alias builder;
using builder::Orvenne.ContentBuilder.Sheets;
using Orvenne.GDATA;

namespace Orvenne.Tests.Tools.ContentBuilder;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class ChartArtTests
{
    [Fact]
    public void Every_chart_page_has_its_picture_above_the_text_window_and_the_pages_of_a_chart_differ()
    {
        foreach (GDAT.MenuChartData[] pages in GDAT.MenuChart)
        foreach (GDAT.MenuChartData page in pages)
            Assert.InRange(page.Image, ChartArt.First, ChartArt.Last);
        Assert.True(ChartArt.Height <= 488 && ChartArt.Width <= 1136);   // the chart's window starts at y 488

        // A chart of two pictures (134, 135) turns to a page that looks different.
        Assert.NotEqual(ChartArt.Picture(134).Pixels, ChartArt.Picture(135).Pixels);
    }
}
