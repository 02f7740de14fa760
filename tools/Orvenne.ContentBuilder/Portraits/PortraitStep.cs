using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.FieldArt;

namespace Orvenne.ContentBuilder.Portraits;

/// <summary>
/// The speaker portraits of both games ("set1_000" to "set1_014", "og2_set1_000" to "og2_set1_014")
/// and the sheet of their emotion icons ("set_022"). Portraits are painted two at a time and added in
/// order, so the output does not depend on timing.
/// </summary>
public sealed class PortraitStep : IBuildStep
{
    public string Name => "speaker portraits";

    public void Run(BuildContext ctx)
    {
        ctx.AddGenerated("set_022", ".png", EmotionArt.Sheet().ToPng());
        if (!File.Exists(Path.Combine(ctx.ContentDir, FieldPalette.FileName)))
        {
            ctx.Log.WriteLine("  speaker portraits: no content/art/palette.txt, no portraits");
            return;
        }
        string key = ArtCache.Key(ctx.ContentDir);
        if (ArtCache.TryReuse(ctx, "portrait_list", key)) return;
        var pal = FieldPalette.Load(ctx.ContentDir);
        var grids = SpriteGrids.LoadFolder(Path.Combine(ctx.ContentDir, "art", "portraits"));
        var jobs = new List<(string Name, PortraitLook Look)>();
        for (int k = 0; k < PortraitCast.First.Length; k++) jobs.Add(($"set1_{k:000}", PortraitCast.First[k]));
        for (int k = 0; k < PortraitCast.Second.Length; k++) jobs.Add(($"og2_set1_{k:000}", PortraitCast.Second[k]));
        var png = new byte[jobs.Count][];
        Parallel.For(0, jobs.Count, FieldArtStep.Workers, i => png[i] = PortraitSheet.Paint(jobs[i].Look, pal, grids).ToPng());
        for (int i = 0; i < jobs.Count; i++) ctx.AddGenerated(jobs[i].Name, ".png", png[i]);
        // Who each portrait shows, for the gallery: "picture english|japanese".
        var names = new System.Text.StringBuilder("# speaker portraits: picture name|japanese name\n");
        foreach (var (name, look) in jobs) names.Append(name).Append(' ').Append(look.Who).Append('|').Append(look.Ja).Append('\n');
        ctx.AddGenerated("portrait_names", ".txt", System.Text.Encoding.UTF8.GetBytes(names.ToString()));
        ctx.AddGenerated("portrait_list", ".txt", ArtCache.Index(key, jobs.Select(j => j.Name + ".png").Append("portrait_names.txt")));
    }
}
