using System.Globalization;
using System.Text;
using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.FieldArt.World;

/// <summary>
/// The drawn parts of the world map (content/art/world-parts.txt): one line "part key" per part of
/// the world's upper sheet that the map tool's `worldart` command has handed out, the key being the
/// <see cref="WorldCell"/> the part shows, and "b" before the part for the ground parts of ranges on
/// the base sheet. The builder paints each; the tool keeps the file in step with both world maps (a
/// part keeps its number while a map still uses its key).
/// </summary>
public sealed record WorldArtList(SortedDictionary<int, string> Upper, SortedDictionary<int, string> Base)
{
    public static WorldArtList Empty => new(new SortedDictionary<int, string>(), new SortedDictionary<int, string>());

    public bool SameAs(WorldArtList other) => Upper.SequenceEqual(other.Upper) && Base.SequenceEqual(other.Base);

    public int Count => Upper.Count + Base.Count;
}

public static class WorldArtParts
{
    public const string FileName = "art/world-parts.txt";

    /// <summary>The part name of a key in the catalogue and the tile sets ("art." and the key without spaces).</summary>
    public const string NamePrefix = "art.";

    public static string PartName(string key) => NamePrefix + key.Replace(' ', '/');

    public static string KeyOf(string partName) => partName[NamePrefix.Length..].Replace('/', ' ');

    /// <summary>The parts of the file under contentDir (none when it is missing).</summary>
    public static WorldArtList Load(string contentDir)
    {
        string path = Path.Combine(contentDir, FileName);
        return File.Exists(path) ? Parse(File.ReadAllLines(path), "content/" + FileName) : WorldArtList.Empty;
    }

    public static WorldArtList Parse(IReadOnlyList<string> lines, string where)
    {
        var list = WorldArtList.Empty;
        var keys = new HashSet<string>(StringComparer.Ordinal);
        for (int n = 0; n < lines.Count; n++)
        {
            string line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            int sp = line.IndexOf(' ');
            bool onBase = line.StartsWith('b');
            int from = onBase ? 1 : 0;
            if (sp < from + 1 || !int.TryParse(line.AsSpan(from, sp - from), NumberStyles.None, CultureInfo.InvariantCulture, out int part))
                throw new ContentException($"{where}:{n + 1}: \"{line}\" is not \"part key\" or \"bpart key\"");
            var parts = onBase ? list.Base : list.Upper;
            string key = line[(sp + 1)..].Trim();
            WorldCell? cell = WorldCell.Parse(key);
            if (cell == null) throw new ContentException($"{where}:{n + 1}: \"{key}\" is not a world cell's key");
            if (cell.ToString() != key) throw new ContentException($"{where}:{n + 1}: \"{key}\" is not written as the map tool writes it (\"{cell}\")");
            if (!parts.TryAdd(part, key)) throw new ContentException($"{where}:{n + 1}: part {part} is given twice");
            if (!keys.Add((onBase ? "b " : "") + key)) throw new ContentException($"{where}:{n + 1}: the key \"{key}\" is given twice");
        }
        return list;
    }

    public static string Write(WorldArtList list)
    {
        var sb = new StringBuilder();
        sb.Append("# The world map's drawn parts, kept by `MapTool worldart` (docs/maps.md, \"World art\"): \"part key\" for a part of the\n");
        sb.Append("# upper sheet, \"bpart key\" for a range's ground on the base sheet. Each key describes a cell\n");
        sb.Append("# (tools/Orvenne.ContentBuilder/FieldArt/World/WorldCell.cs); the builder paints it.\n");
        foreach (var (part, key) in list.Base) sb.Append('b').Append(part.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(key).Append('\n');
        foreach (var (part, key) in list.Upper) sb.Append(part.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(key).Append('\n');
        return sb.ToString();
    }
}
