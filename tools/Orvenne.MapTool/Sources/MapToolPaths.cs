namespace Orvenne.MapTool.Sources;

/// <summary>Where the map sources are: the repository's content folder, found upward from the working folder or the tool.</summary>
public static class MapToolPaths
{
    /// <summary>The content source folder (holding maps/), from --source or found; null when none is found.</summary>
    public static string? SourceDir(string? given)
    {
        if (given != null) return Directory.Exists(given) ? Path.GetFullPath(given) : null;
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
        if (s == null) error.WriteLine("no content source folder found (give --source DIR)");
        return s;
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
