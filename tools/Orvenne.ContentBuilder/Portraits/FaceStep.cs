using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.FieldArt;
using Orvenne.ContentBuilder.Sheets;

namespace Orvenne.ContentBuilder.Portraits;

/// <summary>
/// The battle sheet "set_006" and the status sheets of both games' parties ("set_013", "og2_set_013"), with the
/// party's faces painted from their speaker portraits. Without content/art/palette.txt the battle sheet is
/// painted with plain plates for the party and no status sheets are written.
/// </summary>
public sealed class FaceStep : IBuildStep
{
    public string Name => "battle and status sheets";

    public void Run(BuildContext ctx)
    {
        if (!File.Exists(Path.Combine(ctx.ContentDir, FieldPalette.FileName)))
        {
            ctx.Log.WriteLine("  battle sheet: no content/art/palette.txt, no faces");
            ctx.AddGenerated("set_006", ".png", BattleSheet.Paint(null).ToPng());
            return;
        }
        var pal = FieldPalette.Load(ctx.ContentDir);
        var grids = SpriteGrids.LoadFolder(Path.Combine(ctx.ContentDir, "art", "portraits"));
        var looks = PortraitCast.First.Take(FaceArt.Members).Concat(PortraitCast.Second.Take(FaceArt.Members)).ToArray();
        var painted = new FaceArt.Painted[looks.Length];
        Parallel.For(0, looks.Length, FieldArtStep.Workers, i => painted[i] = FaceArt.Paint(looks[i], pal, grids));
        ctx.AddGenerated("set_006", ".png", BattleSheet.Paint((m, w, h) => FaceArt.Face(painted[m], w, h, Art.Palette.Sky)).ToPng());
        ctx.AddGenerated("set_013", ".png", FaceArt.StatusSheet(painted[..FaceArt.Members]).ToPng());
        ctx.AddGenerated("og2_set_013", ".png", FaceArt.StatusSheet(painted[FaceArt.Members..]).ToPng());
    }
}
