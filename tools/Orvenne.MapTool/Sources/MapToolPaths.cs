namespace Orvenne.MapTool.Sources;

/// <summary>Where the map sources are: the repository's content folder, found upward from the working folder or the tool.</summary>
public static class MapToolPaths
{
    /// <summary>The content source folder (holding maps/), from --source or found; null when none is found.</summary>
    public static string? SourceDir(string? given)
    {
        if (given != null) return Directory.Exists(MapsDir(given)) ? Path.GetFullPath(given) : null;
        foreach (string start in (string[])[Directory.GetCurrentDirectory(), AppContext.BaseDirectory])
            for (DirectoryInfo? d = new(start); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Orvenne.sln")) && Directory.Exists(Path.Combine(d.FullName, "content")))
                    return Path.Combine(d.FullName, "content");
        return null;
    }

    /// <summary>The content source folder of --source (or found), or null after telling the user.</summary>
    public static string? SourceDirOrSay(MapToolArgs a, TextWriter error)
    {
        string? s = SourceDir(a.Text("source"));
        if (s == null) error.WriteLine(NoSourceLine(a.Text("source")));
        return s;
    }

    /// <summary>The line for a --source that is no content source folder, or for none found.</summary>
    public static string NoSourceLine(string? given) => given == null
        ? "no content source folder found (give --source DIR)"
        : $"--source {given}: not a content source folder (it holds no maps folder)";

    /// <summary>
    /// The built content folder of --content (or the build's own), or null after telling the user: it must hold the
    /// built resources' folder, which an empty or mistyped folder does not.
    /// </summary>
    public static string? ContentDirOrSay(MapToolArgs a, TextWriter error)
    {
        string content = a.Text("content") ?? MapToolGame.DefaultContentDir;
        if (Directory.Exists(Path.Combine(content, "builtin"))) return content;
        error.WriteLine($"no built content at {content} (it holds no builtin folder)");
        return null;
    }

    /// <summary>A file the command writes: a folder in its place is refused (null after telling the user).</summary>
    public static string? OutputFileOrSay(string option, string path, TextWriter error)
    {
        if (!Directory.Exists(path) && Path.GetFileName(path).Length > 0) return path;
        error.WriteLine($"{option} {path}: a folder, not a file to write");
        return null;
    }

    /// <summary>
    /// Whether the sheets PREFIX of an image set can be laid: one of the game's image sets, or art the built content
    /// has a catalogue of; otherwise says so, naming the game's sets.
    /// </summary>
    public static bool SheetsKnownOrSay(int game, string set, string sheets, string content, TextWriter error, string command)
    {
        string[] known = [.. MapRows.Of(game).Select(r => r.Set).Where(s => s.Length > 0).Distinct().Order(StringComparer.Ordinal)];
        bool art = File.Exists(Path.Combine(content, "builtin", sheets + "_map_parts.txt"));
        if (art || (known.Contains(set) && sheets == set)) return true;
        error.WriteLine($"{command}: {(known.Contains(set) ? "" : $"game {game} has no image set \"{set}\" and ")}the built content has no art \"{sheets}\" ({sheets}_map_parts.txt); game {game}'s sets are {string.Join(", ", known)}");
        return false;
    }

    /// <summary>A bad command line: the message and the command's usage; exit code 2.</summary>
    public static int BadArguments(TextWriter error, string message, string name, string usage)
    {
        error.WriteLine(message);
        error.WriteLine($"usage: {name} {usage}");
        return 2;
    }

    public static string MapsDir(string source) => Path.Combine(source, "maps");

    /// <summary>The source of a map: content/maps/orven1/m0_map00.tmj.</summary>
    public static string MapFile(string source, int game, string stem) =>
        Path.Combine(MapsDir(source), game == 1 ? "orven1" : "orven2", stem + ".tmj");

    /// <summary>The tile sets of an image set: content/maps/tilesets/orven1/m0.tsj and m0k.tsj.</summary>
    public static string TilesetFile(string source, int game, string set, bool upper) =>
        Path.Combine(MapsDir(source), "tilesets", game == 1 ? "orven1" : "orven2", set + (upper ? "k" : "") + ".tsj");

    public static string CommonTileset(string source, string name) => Path.Combine(MapsDir(source), "tilesets", name + ".tsj");

    /// <summary>The editor's pictures of the tile sets (build output, not kept in the repository).</summary>
    public static string ArtDir(string source) => Path.Combine(MapsDir(source), "art");
}
