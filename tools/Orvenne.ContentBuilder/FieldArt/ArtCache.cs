using System.Security.Cryptography;
using System.Text;
using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// Painting the field art and the portraits takes most of a content build, yet their sources rarely
/// change when scripts or texts do. Each step writes an index of what it made ("field_art_list",
/// "portrait_list") headed by a key over its sources (every file under content/art, the builder and
/// the engine that encodes the pictures); when the previous build's index has the same key and every
/// picture it names is still there, the step takes those files again instead of painting.
/// </summary>
public static class ArtCache
{
    private const string Header = "# built from sources with key ";

    public static string Key(string contentDir)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (string dll in new[] { typeof(ArtCache).Assembly.Location, typeof(Orvenne.Engine.Imaging.PngCodec).Assembly.Location })
            if (dll.Length > 0 && File.Exists(dll)) sha.AppendData(File.ReadAllBytes(dll));
        string art = Path.Combine(contentDir, "art");
        if (Directory.Exists(art))
        {
            string[] files = Directory.GetFiles(art, "*", SearchOption.AllDirectories);
            Array.Sort(files, StringComparer.Ordinal);
            foreach (string f in files)
            {
                sha.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(art, f).Replace('\\', '/') + "\n"));
                sha.AppendData(File.ReadAllBytes(f));
            }
        }
        return Convert.ToHexString(sha.GetHashAndReset());
    }

    /// <summary>Adds the previous build's resources of this step when its index carries the key; false when it cannot.</summary>
    public static bool TryReuse(BuildContext ctx, string index, string key)
    {
        if (ctx.PreviousOutput is not { } prev) return false;
        string path = Path.Combine(prev, "builtin", index + ".txt");
        if (!File.Exists(path)) return false;
        string[] lines = File.ReadAllLines(path);
        if (lines.Length == 0 || lines[0] != Header + key) return false;
        var found = new List<(string Name, string Ext, byte[] Data)>();
        foreach (string line in lines.Skip(1))
        {
            if (line.Length == 0 || line.StartsWith('#')) continue;
            string file = Path.Combine(prev, "builtin", line);
            if (!File.Exists(file)) return false;
            string ext = Path.GetExtension(line);
            found.Add((line[..^ext.Length], ext, File.ReadAllBytes(file)));
        }
        foreach (var (name, ext, data) in found) ctx.AddGenerated(name, ext, data);
        ctx.AddGenerated(index, ".txt", File.ReadAllBytes(path));
        ctx.Log.WriteLine($"  {index}: sources unchanged, {found.Count} pictures reused");
        return true;
    }

    /// <summary>The index of a step: the key, then one resource file name per line.</summary>
    public static byte[] Index(string key, IEnumerable<string> files)
    {
        var sb = new StringBuilder(Header).Append(key).Append('\n');
        foreach (string f in files) sb.Append(f).Append('\n');
        return Encoding.UTF8.GetBytes(sb.ToString());
    }
}
