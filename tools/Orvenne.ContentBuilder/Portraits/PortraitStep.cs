using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.Portraits;

/// <summary>The speaker portraits "set1_000" to "set1_014" and the sheet of their emotion icons ("set_022").</summary>
public sealed class PortraitStep : IBuildStep
{
    public string Name => "speaker portraits";

    public void Run(BuildContext ctx)
    {
        for (int k = 0; k < PortraitCast.All.Length; k++)
            ctx.AddGenerated($"set1_{k:000}", ".png", PortraitSheet.Paint(PortraitCast.All[k]).ToPng());
        ctx.AddGenerated("set_022", ".png", EmotionArt.Sheet().ToPng());
    }
}
