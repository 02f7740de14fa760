extern alias builder;
using builder::Orvenne.ContentBuilder.Build;
using builder::Orvenne.ContentBuilder.Maps;
using Orvenne.Engine.Storage;
using Orvenne.MapTool.Sources;

namespace Orvenne.MapTool.Commands;

/// <summary>
/// Gives every water cell beside the ground its bank (the pool part of its floor corners) in the base
/// layer of every map source whose set has a pool: water that shows its set's plain liquid where a
/// floor touches it. With --check it only says which cells would change. A water region narrower than
/// two cells has no bank form and is reported and left as it is (exit 1).
/// </summary>
public sealed class BanksCommand : IMapToolCommand
{
    public string Name => "banks";
    public string Usage => "[--source DIR] [--check]: give water beside the ground its bank (the pool part of its floor corners) in the map sources";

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
                if (!File.Exists(MapToolPaths.TilesetFile(source, game, m.Base.Set, upper: false))) continue;
                WaterBanks banks = WaterBanks.ForSet(source, game, m.Base.Set);
                List<BankMisfit> misfits = banks.Misfits(m.Layers[MapNames.Base], m.Width, m.Height);
                foreach (BankMisfit f in misfits.Where(f => f.Want < 0))
                {
                    error.WriteLine($"{name}: layer \"base\" cell ({f.X}, {f.Y}): {f.Name} {WaterBanksText.NoForm(f)}");
                    code = 1;
                }
                var moves = misfits.Where(f => f.Want >= 0).ToList();
                if (moves.Count == 0) continue;
                if (check)
                {
                    foreach (BankMisfit f in moves) output.WriteLine($"{name}: layer \"base\" cell ({f.X}, {f.Y}): {f.Name} should be {f.WantName}");
                    code = 1;
                    continue;
                }
                uint[] gids = TmjLayerText.Read(File.ReadAllBytes(path), "base");
                var change = moves.ToDictionary(f => f.Y * m.Width + f.X, f => (uint)(gids[f.Y * m.Width + f.X] - f.Part + f.Want));
                if (!AtomicFile.Write(path, TmjLayerText.Write(File.ReadAllBytes(path), "base", change)))
                {
                    error.WriteLine($"cannot write {name}");
                    return 1;
                }
                output.WriteLine($"{name}: {moves.Count} water cells given their banks");
            }
        }
        return code;
    }
}

/// <summary>The words of a bank fault, shared by the command and the lint.</summary>
public static class WaterBanksText
{
    public static string NoForm(BankMisfit f) => f.Mask == 15
        ? "is water narrower than two cells between floors (every corner is floor): no pool part draws its banks; widen the water or fill it"
        : $"is water beside the floor (floor mask {f.Mask}) and its set has no pool part for it";
}
