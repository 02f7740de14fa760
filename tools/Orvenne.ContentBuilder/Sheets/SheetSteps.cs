using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The pattern sheets of the core's system images: windows ("set_011", packed, with its pack
/// "set_011_pack"), numbers ("set_020") and the premium pictures ("set_021"); and the UI system sheet.
/// </summary>
public sealed class SystemSheetStep : IBuildStep
{
    public string Name => "system sheets";

    public void Run(BuildContext ctx)
    {
        SheetPacker.Add(ctx, "set_011", SystemSheet.Paint(), SystemSheet.PackedWidth, SystemSheet.Tables);
        ctx.AddGenerated("set_020", ".png", DigitSheet.Paint().ToPng());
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
