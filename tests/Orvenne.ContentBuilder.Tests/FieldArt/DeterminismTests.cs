/*
 * Guards the painters against results that vary from run to run, such as those of an unseeded
 * random number or an unstable order. Paint loads the palette, sets, grids and cast anew, paints a
 * selection of sheets and returns their PNG hashes with the part catalogues. The test calls it
 * twice in one process and compares the two arrays.
 */
using System.Security.Cryptography;
using Orvenne.ContentBuilder.FieldArt;
using Orvenne.ContentBuilder.Portraits;

namespace Orvenne.ContentBuilder.Tests.FieldArt;

public class DeterminismTests
{
    /// <summary>A sheet of each kind painted twice from fresh definitions: the same bytes both times.</summary>
    [Fact]
    public void TwoPaintingsGiveTheSameBytes()
    {
        static string Hash(byte[] b) => Convert.ToHexString(SHA256.HashData(b));
        // Everything is loaded inside the function, so the second call cannot simply get back
        // objects the first one has already painted.
        string[] Paint()
        {
            var pal = FieldPalette.Load(Repo.Content);
            var sets = FieldSets.All(pal, Repo.Content);
            var grids = SpriteGrids.LoadFolder(Path.Combine(Repo.Content, "art", "people"));
            BodyForms.AddTo(grids);
            var sheets = new CharacterSheets(pal, new People(pal, grids));
            var cast = Cast.Load(Repo.Content);
            var faces = SpriteGrids.LoadFolder(Path.Combine(Repo.Content, "art", "portraits"));
            TileSet w0 = sets.First(s => s.Prefix == "w0"), d0 = sets.First(s => s.Prefix == "d0");
            return
            [
                Hash(w0.Base.Paint().ToPng()), Hash(w0.Upper.Paint().ToPng()), Hash(QuarterSheet.From(d0.Base.Paint()).ToPng()),
                Hash(sheets.Party(cast["set_002"], "set_002").ToPng()), Hash(sheets.Objects(cast["set1_047"]).ToPng()),
                Hash(PortraitSheet.Paint(PortraitCast.First[10], pal, faces).ToPng()), Hash(PortraitSheet.Paint(PortraitCast.Second[1], pal, faces).ToPng()),
                w0.Base.Catalogue() + w0.Upper.Catalogue(),
            ];
        }
        // The arrays are compared item by item, so the index of a difference tells which sheet, or
        // the catalogue text at the end, has changed.
        Assert.Equal(Paint(), Paint());
    }
}
