using System.Text;
using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// The field's pictures: the map sheets of every image set ("w0_map_png", "w0_mapk_png", ...), each
/// with its catalogue ("w0_map_parts": part, kind, name, frames), and the character sheets. Sheets are
/// painted side by side on the thread pool and added in a fixed order, so the output does not depend
/// on timing.
/// </summary>
public sealed class FieldArtStep : IBuildStep
{
    public string Name => "field art";

    public void Run(BuildContext ctx)
    {
        if (!File.Exists(Path.Combine(ctx.ContentDir, FieldPalette.FileName)))
        {
            ctx.Log.WriteLine("  field art: no content/art/palette.txt, no field pictures");
            return;
        }
        var pal = FieldPalette.Load(ctx.ContentDir);
        var sets = FieldSets.All(pal, ctx.ContentDir);
        var jobs = new List<(string Name, Func<byte[]> Make)>();
        foreach (TileSet set in sets)
        {
            TileSet s = set;
            jobs.Add((s.Base.Name, () => s.Base.Paint().ToPng()));
            jobs.Add((s.Upper.Name, () => s.Upper.Paint().ToPng()));
        }
        var results = new byte[jobs.Count][];
        Parallel.For(0, jobs.Count, i => results[i] = jobs[i].Make());
        for (int i = 0; i < jobs.Count; i++) ctx.AddGenerated(jobs[i].Name, ".png", results[i]);
        foreach (TileSet set in sets)
            ctx.AddGenerated(set.Prefix + "_map_parts", ".txt", Encoding.UTF8.GetBytes(set.Base.Catalogue() + set.Upper.Catalogue()));
    }
}

/// <summary>An image set: its prefix ("w0") and its two sheets.</summary>
public sealed record TileSet(string Prefix, TileSheet Base, TileSheet Upper);

/// <summary>Every image set the builder makes.</summary>
public static class FieldSets
{
    public static IReadOnlyList<TileSet> All(FieldPalette pal, string contentDir)
    {
        _ = contentDir;
        var list = new List<TileSet>();
        var (wb, wu) = WorldSet.Build(pal);
        list.Add(new TileSet("w0", wb, wu));
        var (tb, tu) = TownSet.Build(pal);
        list.Add(new TileSet("m0", tb, tu));
        return list;
    }
}
