/*
 * Checks the painter of the control pictures against the names and sizes the game core relies on.
 * One test looks up the core's texture names among the painted ones and paints each button in its
 * form; the other paints the icon sheet and reads its pixels to see which areas are drawn on.
 */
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
        // The check runs one way: a core name without a picture fails, while a painted picture the
        // core does not name passes.
        Assert.All(core.texture_tbl.Concat(core.e_texture_tbl), n => Assert.Contains(n, painted));
        Assert.Equal(13, core.texture_tbl.Length);
        foreach (var (name, pressed, face, form) in PadArt.Buttons)
        {
            var c = PadArt.Paint(pressed, face, form);
            int side = form switch { PadArt.ButtonForm.IconSheet => 2 * PadArt.Square, PadArt.ButtonForm.Square => PadArt.Square, _ => PadArt.ButtonSize };
            Assert.True((c.Width, c.Height) == (side, side), name);
        }
        Assert.NotEqual(PadArt.PaintButton(false, PadArt.Buttons[0].Face).Pixels, PadArt.PaintButton(true, PadArt.Buttons[0].Face).Pixels);
    }

    [Fact]
    public void The_action_button_sheet_keeps_its_button_inside_the_first_square_and_an_icon_in_each_other_square()
    {
        // The field cuts 128-pixel squares: the button must not reach past its square (the texture repeats,
        // so anything cut beyond the picture would show a neighbour), and each vehicle icon has its square.
        var sheet = PadArt.Paint(false, PadArt.Buttons[0].Face, PadArt.ButtonForm.IconSheet);
        // An alpha other than 0 counts as drawn, so one faint pixel in the rectangle is enough.
        bool Drawn(int x0, int y0, int w, int h)
        {
            for (int y = y0; y < y0 + h; y++)
                for (int x = x0; x < x0 + w; x++)
                    if (sheet.Get(x, y).A != 0) return true;
            return false;
        }
        int sq = PadArt.Square;
        Assert.True(Drawn(0, 0, sq, sq));
        // Four strips, each 4 pixels deep, along the edges of the first square must be empty; the
        // check before this one keeps a blank square from passing.
        Assert.False(Drawn(0, 0, sq, 4) || Drawn(0, 0, 4, sq) || Drawn(0, sq - 4, sq, 4) || Drawn(sq - 4, 0, 4, sq));
        foreach (var (x, y) in new[] { PadArt.BoardIcon, PadArt.RideIcon, PadArt.GetOffIcon })
            Assert.True(Drawn(x, y, sq, sq), $"icon square ({x}, {y})");
        var push = PadArt.Paint(true, PadArt.Buttons[0].Face, PadArt.ButtonForm.Square);
        Assert.Equal((sq, sq), (push.Width, push.Height));
    }
}
