using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>The pattern sheets of the core's system images: windows ("set_011") and numbers ("set_020"); and the UI system sheet.</summary>
public sealed class SystemSheetStep : IBuildStep
{
    public string Name => "system sheets";

    public void Run(BuildContext ctx)
    {
        ctx.AddGenerated("set_011", ".png", SystemSheet.Paint().ToPng());
        ctx.AddGenerated("set_020", ".png", DigitSheet.Paint().ToPng());
        ctx.AddGenerated(Orvenne.Patterns.UiSheetLayout.SheetName, ".png", UiSheet.Paint().ToPng());
    }
}
