using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The pattern sheets of the core's system images: windows ("set_011", packed, with its pack
/// "set_011_pack", and the second game's copy "og2_set_011" with its own party's remark faces), numbers
/// ("set_020") and the premium pictures ("set_021"); and the UI system sheet.
/// </summary>
public sealed class SystemSheetStep : IBuildStep
{
    public string Name => "system sheets";

    public void Run(BuildContext ctx)
    {
        // The remark balloon's faces are the speakers' own, cut from their portraits: one sheet for each game's party.
        if (File.Exists(Path.Combine(ctx.ContentDir, FieldArt.FieldPalette.FileName)))
        {
            var pal = FieldArt.FieldPalette.Load(ctx.ContentDir);
            var grids = FieldArt.SpriteGrids.LoadFolder(Path.Combine(ctx.ContentDir, "art", "portraits"));
            Portraits.PortraitLook[][] casts = [Portraits.PortraitCast.First, Portraits.PortraitCast.Second];
            foreach (var (game, name) in new[] { (0, "set_011"), (1, "og2_set_011") })
            {
                var painted = TopMenuArt.RemarkSpeakers[game].Select(m => Portraits.FaceArt.Paint(casts[game][m], pal, grids)).ToArray();
                SheetPacker.Add(ctx, name, SystemSheet.Paint((i, w, h) => Portraits.FaceArt.Face(painted[i], w, h, Art.Palette.Sky)), SystemSheet.PackedWidth, SystemSheet.Tables);
            }
        }
        else SheetPacker.Add(ctx, "set_011", SystemSheet.Paint(), SystemSheet.PackedWidth, SystemSheet.Tables);
        ctx.AddGenerated("set_020", ".png", DigitSheet.Picture(DigitSheet.Paint()).ToPng());
        ctx.AddGenerated("set_021", ".png", PremiumSheetArt.Paint().ToPng());
        ctx.AddGenerated(Orvenne.Patterns.UiSheetLayout.SheetName, ".png", UiSheet.Paint().ToPng());
    }
}

/// <summary>The help pages' picture sheets ("set_004", "set_014", "set_015", "set_016").</summary>
public sealed class HelpPictureStep : IBuildStep
{
    public string Name => "help pictures";

    public void Run(BuildContext ctx)
    {
        foreach (int sheet in HelpPictureArt.SheetNumbers) ctx.AddGenerated(HelpPictureArt.Name(sheet), ".png", HelpPictureArt.Paint(sheet).ToPng());
    }
}
