/*
 * Paints portrait sheets and checks that their pieces can be laid over the body without a seam.
 * The table bup00_ptn holds x, y, width and height for each piece: entry 0 is the body, 1 to 18
 * are face pieces and 19 to 36 mouth pieces, with 1 and 19 the calm ones. The sprite grids are
 * loaded once and shared by the cases.
 */
using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.FieldArt;
using Orvenne.ContentBuilder.Portraits;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Tests.Portraits;

public class PortraitSheetTests
{
    private static readonly Lazy<Dictionary<string, SpriteGrid>> Grids = new(() => SpriteGrids.LoadFolder(Path.Combine(Repo.Content, "art", "portraits")));

    public static TheoryData<int, int> Portraits()
    {
        // Each case is a game number and an index into that game's cast, so a failure names the
        // portrait at fault.
        var d = new TheoryData<int, int>();
        for (int k = 0; k < PortraitCast.First.Length; k++) d.Add(1, k);
        for (int k = 0; k < PortraitCast.Second.Length; k++) d.Add(2, k);
        return d;
    }

    /// <summary>
    /// A face piece laid over the body changes only the eyes: the calm face is the body itself, and
    /// where the face piece overlaps the mouth piece (and the mouth piece the face) both show the body.
    /// </summary>
    [Theory]
    [MemberData(nameof(Portraits))]
    public void EveryPieceMatchesItsBody(int game, int k)
    {
        PortraitLook look = (game == 1 ? PortraitCast.First : PortraitCast.Second)[k];
        PixelCanvas sheet = PortraitSheet.Paint(look, Repo.Palette, Grids.Value);
        short[] ptn = SystemPatterns.bup00_ptn;
        if (!look.HasFace)
        {
            // A look without a face must leave its pieces unpainted; one pixel, 10 right and 10
            // down in each cell, stands for the piece.
            for (int p = 1; p <= 36; p++) Assert.Equal(0, sheet.Get(ptn[p * 4] + 10, ptn[p * 4 + 1] + 10).A);
            return;
        }
        Rgba Body(int x, int y) => sheet.Get(ptn[0] + x, ptn[1] + y);
        Rgba Piece(int p, int u, int v) => sheet.Get(ptn[p * 4] + u, ptn[p * 4 + 1] + v);
        // With FaceY 100 and MouthY 150, faceBottom is 150 and mouthTop 172: face rows from 150
        // down and mouth rows above 172 must equal the body, so neither piece overwrites the
        // other's expression.
        int faceBottom = Math.Min(look.FaceY + 72, look.MouthY), mouthTop = Math.Max(look.MouthY, look.FaceY + 72);
        int fw = ptn[4 + 2], fh = ptn[4 + 3], mw = ptn[19 * 4 + 2], mh = ptn[19 * 4 + 3];
        for (int v = 0; v < fh; v++)
            for (int u = 0; u < fw; u++)
            {
                Assert.Equal(Body(look.FaceX + u, look.FaceY + v), Piece(1, u, v));
                if (look.FaceY + v >= faceBottom)
                    for (int f = 2; f <= 18; f++) Assert.Equal(Body(look.FaceX + u, look.FaceY + v), Piece(f, u, v));
            }
        for (int v = 0; v < mh; v++)
            for (int u = 0; u < mw; u++)
            {
                Assert.Equal(Body(look.MouthX + u, look.MouthY + v), Piece(19, u, v));
                if (look.MouthY + v < mouthTop)
                    for (int m = 20; m <= 36; m++) Assert.Equal(Body(look.MouthX + u, look.MouthY + v), Piece(m, u, v));
            }
        // And every expression shows something of its own.
        for (int f = 2; f <= 18; f++)
            Assert.Contains(Enumerable.Range(0, fw * fh), i => Piece(f, i % fw, i / fw) != Piece(1, i % fw, i / fw));
    }

    [Fact]
    public void PortraitsAreDrawnFourTimesLargerWithNoStrayScale()
    {
        PixelCanvas sheet = PortraitSheet.Paint(PortraitCast.First[0], Repo.Palette, Grids.Value);
        // Every 4 x 4 block of the body is one colour.
        for (int y = 0; y < 720; y += 4)
            for (int x = 0; x < 720; x += 4)
            {
                // The body starts at sheet column 1, so the blocks cover columns 1-4, 5-8 and so
                // on, 180 of them each way.
                Rgba c = sheet.Get(1 + x, y);
                for (int j = 0; j < 4; j++)
                    for (int i = 0; i < 4; i++) Assert.Equal(c, sheet.Get(1 + x + i, y + j));
            }
    }
}
