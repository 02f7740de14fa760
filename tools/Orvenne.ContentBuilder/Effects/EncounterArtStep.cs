using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.Effects;

/// <summary>The encounter transition picture "set1_025" (image slot 39 of the game).</summary>
public sealed class EncounterArtStep : IBuildStep
{
    public string Name => "encounter transition picture";

    public void Run(BuildContext ctx) => ctx.AddGenerated("set1_025", ".png", EncounterArt.Paint().ToPng());
}
