/*
 * Checks the character sprite tables as data, without drawing anything. Rect reads a pattern's
 * rectangle out of the flat chr_ptn array, and the first two tests compare it through Overlap with
 * the sheet's 1024 x 1024 bounds, two fixed shadow areas and the other patterns. The last two
 * tests leave rectangles aside and follow the set and image tables to pattern numbers, checking
 * that each falls in its expected range. The tests only read the tables, so their order does not
 * matter.
 */
using Orvenne.Patterns;

namespace Orvenne.Tests.app.tables;

/// <summary>The character sheets' layout: every picture the field cuts lies inside its sheet and apart from the others.</summary>
public class CharacterPatternTableTests
{
    /// <summary>
    /// Each pattern takes six entries in the flat array, so pattern 1 starts at index 6. Only the
    /// first four are used here.
    /// </summary>
    private static (int X, int Y, int W, int H) Rect(int k)
    {
        short[] p = CharacterPatternTables.chr_ptn;
        return (p[k * 6], p[k * 6 + 1], p[k * 6 + 2], p[k * 6 + 3]);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: one at x 1 with
    /// width 60 ends at 61 and is clear of one starting at 61.
    /// </summary>
    private static bool Overlap((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b) =>
        a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    private static readonly (int, int, int, int)[] Shadows = [(2, 1000, 36, 17), (2, 490, 36, 17)];

    [Fact]
    public void FiguresTileTheSheetClearOfTheShadows()
    {
        Assert.Equal((1, 1, 60, 78), Rect(0));
        Assert.Equal((63, 1, 60, 78), Rect(1));
        for (int a = 0; a < CharacterPatternTables.FigureCount; a++)
        {
            var r = Rect(a);
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.W <= 1024 && r.Y + r.H <= 1024, $"figure pattern {a} leaves the sheet");
            Assert.All(Shadows, s => Assert.False(Overlap(r, s), $"figure pattern {a} covers a shadow"));
            for (int b = a + 1; b < CharacterPatternTables.FigureCount; b++) Assert.False(Overlap(r, Rect(b)), $"figure patterns {a} and {b} overlap");
        }
    }

    [Fact]
    public void ObjectsAndVehiclesFitBesideTheObjectSheetsOneFigure()
    {
        // The range ends at the tenth airship pattern, FirstAirship + 9. EmptyPattern is left out
        // because it stands for no picture of its own and need not obey the layout.
        var used = Enumerable.Range(CharacterPatternTables.FirstObject, CharacterPatternTables.FirstAirship + 10 - CharacterPatternTables.FirstObject)
            .Where(k => k != CharacterPatternTables.EmptyPattern).ToList();
        var figure = Enumerable.Range(0, 12).Select(Rect).ToList();
        foreach (int a in used)
        {
            var r = Rect(a);
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.W <= 1024 && r.Y + r.H <= 1024, $"pattern {a} leaves the sheet");
            Assert.All(Shadows, s => Assert.False(Overlap(r, s), $"pattern {a} covers a shadow"));
            Assert.All(figure, f => Assert.False(Overlap(r, f), $"pattern {a} covers the sheet's figure"));
            // Taking only b > a compares each pair once and keeps a pattern from being tested
            // against itself.
            foreach (int b in used.Where(b => b > a)) Assert.False(Overlap(r, Rect(b)), $"patterns {a} and {b} overlap");
        }
    }

    [Fact]
    public void EverySetShowsOnlyItsOwnFiguresPatterns()
    {
        var t = CharacterPatternTables.chr_ptn_tbl;
        // Figure k owns twelve consecutive patterns, so set 3 and its companion set 20 may only
        // name patterns 36 to 47.
        for (int k = 0; k <= 15; k++)
        {
            Assert.All(t[k], p => Assert.InRange(p, 12 * k, 12 * k + 11));
            Assert.All(t[17 + k], p => Assert.InRange(p, 12 * k, 12 * k + 11));
        }
        for (int c = 0; c < 6; c++)
            foreach (int set in new[] { 85, 97, 109, 115 })
                Assert.All(t[set + c], p => Assert.InRange(p, 20 * c, 20 * c + 19));
        // The diagonal sets: up-right and up-left share the up-left pictures, the down ones the down-left.
        Assert.Equal(t[109][0..4], t[109][4..8]);
        Assert.Equal(t[109][8..12], t[109][12..16]);
        Assert.All(t[CharacterPatternTables.ShipSet].Concat(t[CharacterPatternTables.ShipSet + 1]), p => Assert.InRange(p, 240, 249));
        Assert.All(t[CharacterPatternTables.AirshipSet].Concat(t[CharacterPatternTables.AirshipSet + 1]), p => Assert.InRange(p, 250, 259));
    }

    [Fact]
    public void ImagesFindTheirSheetAndPattern()
    {
        var idx = CharacterPatternTables.chr_ptn_idx_tbl;
        Assert.Equal([85, 1], idx[1]);
        Assert.Equal([97, 1], idx[14]);
        Assert.Equal([0, 13], idx[15]);
        Assert.Equal([15, 18], idx[46]);
        for (int img = CharacterPatternTables.FirstObjectImage; img <= 97; img++)
        {
            Assert.Equal(26, idx[img][1]);
            // A negative entry is a pattern number with the top bit of the short set, not a set
            // number; masking with 0x7FFF recovers the pattern.
            int pat = idx[img][0] & 0x7FFF;
            Assert.True(idx[img][0] < 0, $"image {img} is a fixed pattern");
            Assert.InRange(pat, CharacterPatternTables.FirstObject, CharacterPatternTables.FirstShip - 1);
            Assert.NotEqual(CharacterPatternTables.EmptyPattern, pat);
        }
        Assert.Equal([CharacterPatternTables.ShipSet, 26], idx[98]);
        Assert.Equal([CharacterPatternTables.AirshipSet, 26], idx[99]);
    }
}
