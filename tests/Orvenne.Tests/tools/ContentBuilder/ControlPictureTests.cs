extern alias builder;
using builder::Orvenne.ContentBuilder.Sheets;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Tools.ContentBuilder;

[Collection(CoreStateCollection.Name)]
public sealed class ControlPictureTests
{
    [Fact]
    public void Every_control_and_font_picture_of_both_languages_is_painted_at_its_size()
    {
        var core = CoreStateCollection.NewCore();
        var painted = PadArt.Pictures.Select(p => p.Name).Concat(PadArt.Buttons.Select(b => b.Name)).ToHashSet();
        Assert.All(core.texture_tbl.Concat(core.e_texture_tbl), n => Assert.Contains(n, painted));
        Assert.Equal(13, core.texture_tbl.Length);
        foreach (var (_, pressed, face) in PadArt.Buttons)
        {
            var c = PadArt.PaintButton(pressed, face);
            Assert.Equal((PadArt.ButtonSize, PadArt.ButtonSize), (c.Width, c.Height));
        }
        Assert.NotEqual(PadArt.PaintButton(false, PadArt.Buttons[0].Face).Pixels, PadArt.PaintButton(true, PadArt.Buttons[0].Face).Pixels);
    }
}
