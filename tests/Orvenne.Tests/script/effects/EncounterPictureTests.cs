/*
 * Decodes the built-in transition picture and checks that its eight cells, read row by row, grow
 * strictly blacker, with the helper measuring one cell at a time.
 */
using Orvenne.Engine.Imaging;

namespace Orvenne.Tests.Script.Effects;

public class EncounterPictureTests
{
    /// <summary>Share of opaque black pixels in cell f (256 x 128, two cells per row).</summary>
    private static double BlackShare(RgbaImage img, int f)
    {
        int ox = 256 * (f % 2), oy = 128 * (f / 2), black = 0;
        for (int y = oy; y < oy + 128; y++)
        for (int x = ox; x < ox + 256; x++)
        {
            int i = (y * img.Width + x) * 4;
            // A pixel counts only when fully opaque and its three colour bytes sum below 60: (19,
            // 20, 20) counts, (20, 20, 20) does not.
            if (img.Pixels[i + 3] == 255 && img.Pixels[i] + img.Pixels[i + 1] + img.Pixels[i + 2] < 60) black++;
        }
        return black / (256.0 * 128);
    }

    [Fact]
    public void The_built_transition_picture_has_eight_cells_that_darken_towards_black()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "content", "builtin", "set1_025.png");
        var img = PngCodec.Decode(File.ReadAllBytes(path));
        Assert.Equal((512, 512), (img.Width, img.Height));
        // Shares are never negative, so -1 lets cell 0 pass the strict comparison even with no
        // black at all.
        double last = -1;
        for (int f = 0; f < 8; f++)
        {
            double share = BlackShare(img, f);
            Assert.True(share > last, $"cell {f} is not darker than cell {f - 1}");
            last = share;
        }
        Assert.InRange(BlackShare(img, 0), 0, 0.15);
        Assert.InRange(BlackShare(img, 7), 0.85, 1);
    }
}
