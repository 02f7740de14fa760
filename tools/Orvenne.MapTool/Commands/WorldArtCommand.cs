extern alias builder;
using System.Text;
using builder::Orvenne.ContentBuilder.Build;
using builder::Orvenne.ContentBuilder.FieldArt.World;
using Orvenne.Engine.Storage;
using Orvenne.MapTool.Sources;

namespace Orvenne.MapTool.Commands;

/// <summary>
/// Draws both world maps from what their cells are: works out each cell's drawing (ranges, woods,
/// coasts, roads, places ...), hands out the parts for it (content/art/world-parts.txt), writes the
/// layer "extra2" of both map sources and the upper tile sets' part names. Run it after changing a
/// world map's cells; the same maps always give the same output. With --check it only says what is
/// out of date (exit 1).
/// </summary>
public sealed class WorldArtCommand : IMapToolCommand
{
    public string Name => "worldart";
    public string Usage => "[--source DIR] [--check] [--stats]: draw both world maps from their cells (the layer extra2, content/art/world-parts.txt)";

    private static readonly string[] Options = ["source", "check", "stats"];

    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        MapToolArgs? a = MapToolArgs.Parse(args, Options, out string msg, "check", "stats");
        if (a == null) return MapToolPaths.BadArguments(error, msg, Name, Usage);
        string? source = MapToolPaths.SourceDirOrSay(a, error);
        if (source == null) return 1;
        WorldArt art;
        try { art = WorldArt.Make(source, a.Has("stats") ? output : null); }
        catch (ContentException e) { error.WriteLine(e.Message); return 1; }
        if (a.Has("check"))
        {
            foreach (string line in Report(art)) output.WriteLine(line);
            return art.Stale ? 1 : 0;
        }
        try
        {
            if (art.PartsChanged) Save(Path.Combine(source, WorldArtParts.FileName), WorldArtParts.Write(art.Parts));
            for (int k = 0; k < art.Maps.Count; k++)
            {
                WorldMapSource m = art.Maps[k];
                byte[] tmj = File.ReadAllBytes(m.Path);
                tmj = TmjLayerText.Write(tmj, WorldArt.Layer, art.Changes[k]);
                tmj = TmjLayerText.Write(tmj, WorldArt.BaseLayer, art.BaseChanges[k]);
                Save(m.Path, tmj);
                Tilesets(source, m, art.Parts);
            }
        }
        catch (Exception e) when (e is IOException or FormatException) { error.WriteLine(e.Message); return 1; }
        foreach (string line in Report(art)) output.WriteLine(line);
        return 0;
    }

    /// <summary>One line per map (cells to change) and one for the part list.</summary>
    public static IEnumerable<string> Report(WorldArt art)
    {
        for (int k = 0; k < art.Maps.Count; k++)
        {
            WorldMapSource m = art.Maps[k];
            int drawn = art.Plans[k].Cells.Count(c => c != null);
            Dictionary<int, uint> ch = art.Changes[k], bc = art.BaseChanges[k];
            int firstCell = ch.Keys.Concat(bc.Keys).DefaultIfEmpty(-1).Min();
            string first = firstCell < 0 ? "" : $" (first at cell ({firstCell % m.Width}, {firstCell / m.Width}))";
            yield return $"{m.Name}: {drawn} cells drawn, {ch.Count} to change in layer \"{WorldArt.Layer}\" and {bc.Count} range grounds in \"{WorldArt.BaseLayer}\"{first}";
        }
        yield return $"{WorldArtParts.FileName}: {art.Parts.Count} parts{(art.PartsChanged ? ", out of date" : "")}";
    }

    private static void Save(string path, string text) => Save(path, Encoding.UTF8.GetBytes(text));

    private static void Save(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
        if (!AtomicFile.Write(path, bytes)) throw new IOException($"cannot write {path}");
    }

    /// <summary>A world map's two tile sets with the drawing's parts named (upper kind 33, base walls) and the old ones taken out.</summary>
    private static void Tilesets(string source, WorldMapSource m, WorldArtList parts)
    {
        foreach (var (list, upper, kind) in new[] { (parts.Base, false, 20), (parts.Upper, true, 33) })
        {
            string file = MapToolPaths.TilesetFile(source, m.Game, m.Map.Base.Set, upper);
            var tiles = list.ToDictionary(p => p.Key, p => (kind, WorldArtParts.PartName(p.Value)));
            Save(file, TilesetFiles.WithTiles(File.ReadAllText(file), tiles, WorldMapSource.IsArt));
        }
    }
}
