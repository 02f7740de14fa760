/*
 * Tests the tile sheets of the field sets: their part numbers, animation frames, edge masks and
 * the conversion to 30-pixel quarters. Part numbers are fixed from outside, by world tables that
 * animate certain parts and by an attribute file indexed by part, so a part moved to another
 * number breaks these links. The mask tests compare neighbouring cells along their shared edge,
 * and the last test follows one marked pixel through QuarterSheet.From.
 */
using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.FieldArt;

namespace Orvenne.ContentBuilder.Tests.FieldArt;

public class TileSheetTests
{
    /// <summary>Parts the world tables of either game name, with the frames their animation rows give.</summary>
    public static TheoryData<string, bool, int, int[]> ToldAnimations => new()
    {
        { "w0", false, 38, [163, 164, 165] },
        { "w0", false, 39, [344, 378, 412] },
        { "w0", false, 40, [344, 378, 412] },
        { "w0", false, 166, [37, 168, 169] },
        { "w0", true, 884, [647, 647, 647] },
        { "w0", true, 64, [65, 66, 67] },
        { "w0", true, 81, [83, 85, 87] },
        { "w0", true, 82, [84, 86, 88] },
        { "m0", true, 148, [150, 152, 150] },
        { "s0", true, 251, [252, 253, 252] },
        { "j0", false, 9, [29, 31, 32] },
    };

    /// <summary>
    /// Each row gives a set, whether its upper sheet is meant, a part and the frames it must show,
    /// in that order. Frames may repeat, as in 150, 152, 150.
    /// </summary>
    [Theory]
    [MemberData(nameof(ToldAnimations))]
    public void PartsTheWorldTablesAnimateHoldTheirFrames(string set, bool upper, int part, int[] frames)
    {
        TileSheet sheet = upper ? Repo.Set(set).Upper : Repo.Set(set).Base;
        PartDef? d = sheet.Get(part);
        Assert.NotNull(d);
        Assert.Equal(frames, d!.Frames);
        // A frame is itself a part of the same sheet, so each number listed must be defined there.
        Assert.All(frames, f => Assert.NotNull(sheet.Get(f)));
    }

    [Fact]
    public void TheSecondGamesQuarterRowsLandOnTheirFrames()
    {
        // Caves: quarter 34 shows 36 then 38 (bottom-left quarters of the light's three frames, upper parts 0-2).
        Assert.Equal(34, QuarterSheet.Quarters(0)[2]);
        // Quarters lists a part's four quarters as top left, top right, bottom left, bottom right,
        // so index 2 is the bottom left one.
        Assert.Equal(36, QuarterSheet.Quarters(1)[2]);
        Assert.Equal(38, QuarterSheet.Quarters(2)[2]);
        Assert.Equal([1, 2], Repo.Set("d0").Upper.Get(0)!.Frames);
        // Mines: quarter 53 (lava, part 9) shows 93, 94, 95: frame parts 29 and 30.
        Assert.Equal(53, QuarterSheet.Quarters(9)[3]);
        // The numbers fit rows of 34 quarters, or 17 parts. Part 29 is then row 1, column 12, and
        // its top right quarter is 2 * 34 + 2 * 12 + 1 = 93.
        Assert.Equal(93, QuarterSheet.Quarters(29)[1]);
        Assert.Equal([94, 95], QuarterSheet.Quarters(30)[..2]);
        Assert.StartsWith("lava", Repo.Set("j0").Base.Get(29)!.Name);
        Assert.StartsWith("lava", Repo.Set("j0").Base.Get(30)!.Name);
    }

    [Fact]
    public void EverySheetKeepsTheEmptyPartsAndFitsTheAttributeFile()
    {
        foreach (TileSet set in Repo.Sets)
        {
            Assert.NotNull(set.Base.Get(0));
            // Part 34 is required of the base sheets of all sets but w0.
            if (set.Prefix != "w0") Assert.NotNull(set.Base.Get(34));
            // Base parts index the attribute file from 0, upper parts from 1156: both below 5000.
            Assert.All(set.Base.Parts, p => Assert.InRange(p.Part, 0, 1155));
            // The highest upper part allowed is 3843, which lands on 1156 + 3843 = 4999, the last
            // index below 5000.
            Assert.All(set.Upper.Parts, p => Assert.InRange(p.Part, 0, 5000 - 1156 - 1));
            foreach (TileSheet sheet in new[] { set.Base, set.Upper })
                foreach (PartDef p in sheet.Parts.Where(p => p.Frames.Length > 0))
                    Assert.All(p.Frames, f => Assert.True(sheet.Get(f) != null, $"{sheet.Name}: part {p.Part} shows missing part {f}"));
            // Part names must be unique within a base sheet; upper sheets are not held to this
            // here.
            Assert.Equal(set.Base.Parts.Count(), set.Base.Parts.Select(p => p.Name).Distinct().Count());
        }
    }

    [Fact]
    public void CornerMasksAgreeAcrossEveryEdgeTwoCellsShare()
    {
        // Left cell a, right cell b: a's right corners (2, 8) are b's left corners (1, 4).
        const int m = 1;
        // Goes through all pairs of the 16 corner combinations, one bit for each corner.
        for (int a = 0; a < 16; a++)
            for (int b = 0; b < 16; b++)
            {
                // Skips pairs that cannot lie side by side, because the corners they share differ.
                // For example a = 2 fits b = 1, as both have just the upper shared corner set.
                if (((a >> 1) & 1) != (b & 1) || ((a >> 3) & 1) != ((b >> 2) & 1)) continue;
                bool[] ga = Masks.Corner(a, m, 0.1f, 3), gb = Masks.Corner(b, m, 0.1f, 3);
                for (int y = 0; y < Tile.N; y++)
                {
                    // The masks reach m pixels beyond the tile. Column N of the left cell is the
                    // same place as column 0 of the right one, and column N - 1 the same as column
                    // -1, so a difference would show as a seam.
                    Assert.Equal(Masks.At(ga, m, Tile.N, y), Masks.At(gb, m, 0, y));
                    Assert.Equal(Masks.At(ga, m, Tile.N - 1, y), Masks.At(gb, m, -1, y));
                }
            }
    }

    [Fact]
    public void LinkBandsMeetTheirNeighbourAtTheSameWidth()
    {
        const int m = 1;
        // A band leaving right (2) meets a band entering from the left (8).
        bool[] a = Masks.Link(2, 3.5f, m), b = Masks.Link(8, 3.5f, m), none = Masks.Link(0, 3.5f, m);
        for (int y = 0; y < Tile.N; y++) Assert.Equal(Masks.At(a, m, Tile.N - 1, y), Masks.At(b, m, -1, y));
        // Two empty edges would also agree, so the band must really reach this edge, and without a
        // link nothing may reach it.
        Assert.Contains(Enumerable.Range(0, Tile.N), y => Masks.At(a, m, Tile.N - 1, y));
        Assert.DoesNotContain(Enumerable.Range(0, Tile.N), y => Masks.At(none, m, Tile.N - 1, y));
    }

    [Fact]
    public void APartGivenTwiceNamesBoth()
    {
        var sheet = new TileSheet("x_map_png", false);
        sheet.At(3, "grass", Kind.Floor, () => new Tile());
        // The second definition must fail at once and leave no doubt which two parts clash, hence
        // both names in the message.
        var e = Assert.Throws<ContentException>(() => sheet.At(3, "sand", Kind.Floor, () => new Tile()));
        Assert.Contains("part 3", e.Message);
        Assert.Contains("grass", e.Message);
        Assert.Contains("sand", e.Message);
    }

    [Fact]
    public void QuarterSheetHoldsEachPartsQuartersWhereTheRuleSays()
    {
        // Two rows of cells are enough, as part 40 lies in the second one.
        var sheet = new Orvenne.ContentBuilder.Art.PixelCanvas(TileSheet.PerRow * TileSheet.Cell, 2 * TileSheet.Cell);
        // Part 40 (row 1, column 6) marked at its bottom-right quarter.
        sheet.Set(6 * 60 + 45, 60 + 50, new Orvenne.ContentBuilder.Art.Rgba(200, 10, 10));
        // The mark is at (45, 50) within its cell. The bottom right quarter starts at (30, 30), so
        // the mark must turn up at (15, 20) within that quarter.
        var q = QuarterSheet.From(sheet);
        int quarter = QuarterSheet.Quarters(40)[3];
        int qx = quarter % QuarterSheet.QuartersPerRow * 30, qy = quarter / QuarterSheet.QuartersPerRow * 30;
        Assert.Equal(200, q.Get(qx + 15, qy + 20).R);
    }
}
