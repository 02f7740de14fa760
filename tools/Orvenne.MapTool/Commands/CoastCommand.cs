extern alias builder;
using builder::Orvenne.ContentBuilder.Build;
using builder::Orvenne.ContentBuilder.Maps;
using Orvenne.Engine.Storage;
using Orvenne.MapTool.Sources;

namespace Orvenne.MapTool.Commands;

/// <summary>
/// Gives every relief cell beside the sea its coast form (and a coast form whose coast has gone the
/// plain part) in the base layer of every map source whose tile set has coast forms: the world maps.
/// With --check it only says which cells would change. A relief by the sea that has no coast form is
/// reported and left as it is (exit 1).
/// </summary>
public sealed class CoastCommand : IMapToolCommand
{
    public string Name => "coast";
    public string Usage => "[--source DIR] [--check]: give relief (mountains, hills, rocks) beside the sea its coast form in the map sources";

    private static readonly string[] Options = ["source", "check"];

    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        MapToolArgs? a = MapToolArgs.Parse(args, Options, out string msg, "check");
        if (a == null) return MapToolPaths.BadArguments(error, msg, Name, Usage);
        string? source = MapToolPaths.SourceDirOrSay(a, error);
        if (source == null) return 1;
        bool check = a.Text("check") != null;
        string root = Path.GetDirectoryName(Path.GetFullPath(source))!;
        var cache = new MapTilesetCache(root);
        int code = 0;
        foreach (int game in (int[])[1, 2])
        {
            string dir = Path.Combine(MapToolPaths.MapsDir(source), MapNames.GameFolder(game));
            if (!Directory.Exists(dir)) continue;
            string[] paths = Directory.GetFiles(dir, "*.tmj");
            Array.Sort(paths, StringComparer.Ordinal);
            foreach (string path in paths)
            {
                string name = Path.GetRelativePath(root, path).Replace('\\', '/');
                MapSource m;
                try { m = MapSource.Read(path, name, game, cache); }
                catch (ContentException e) { error.WriteLine(e.Message); code = 1; continue; }
                CoastRelief coast = CoastRelief.ForSet(source, game, m.Base.Set);
                if (!coast.HasCoastForms) continue;
                List<CoastMisfit> misfits = coast.Misfits(m.Layers[MapNames.Base], m.Width, m.Height);
                foreach (CoastMisfit f in misfits.Where(f => f.Want < 0))
                {
                    error.WriteLine($"{name}: layer \"base\" cell ({f.X}, {f.Y}): {f.Name} touches the sea (land mask {f.Mask}) and has no coast form");
                    code = 1;
                }
                var moves = misfits.Where(f => f.Want >= 0).ToList();
                if (moves.Count == 0) continue;
                if (check)
                {
                    foreach (CoastMisfit f in moves) output.WriteLine($"{name}: layer \"base\" cell ({f.X}, {f.Y}): {f.Name} should be {f.WantName}");
                    code = 1;
                    continue;
                }
                if (!AtomicFile.Write(path, Rewrite(File.ReadAllBytes(path), moves, m.Width)))
                {
                    error.WriteLine($"cannot write {name}");
                    return 1;
                }
                output.WriteLine($"{name}: {moves.Count} relief cells moved to their coast forms");
            }
        }
        return code;
    }

    /// <summary>
    /// The map source with the base layer's cells changed (same tile set: the global id moves by the
    /// part's difference). Only those numbers of the text change, so the file keeps its layout.
    /// </summary>
    public static byte[] Rewrite(byte[] tmj, IReadOnlyList<CoastMisfit> moves, int width)
    {
        uint[] gids = TmjLayerText.Read(tmj, "base");
        var change = moves.ToDictionary(f => f.Y * width + f.X, f => (uint)(gids[f.Y * width + f.X] - f.Part + f.Want));
        return TmjLayerText.Write(tmj, "base", change);
    }
}
