using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// The named colour ramps of content/art/palette.txt ("name hex hex ...", darkest first). Every picture
/// of the field and the portraits takes its colours from here, so one edit retints everything that uses a ramp.
/// </summary>
public sealed class FieldPalette
{
    private readonly Dictionary<string, Rgba[]> _ramps = new(StringComparer.Ordinal);

    public const string FileName = "art/palette.txt";

    public static FieldPalette Load(string contentDir)
    {
        string path = Path.Combine(contentDir, FileName);
        if (!File.Exists(path)) throw new ContentException($"content/{FileName}: missing");
        return Parse(File.ReadAllLines(path), "content/" + FileName);
    }

    public static FieldPalette Parse(IReadOnlyList<string> lines, string source)
    {
        var p = new FieldPalette();
        for (int n = 0; n < lines.Count; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            string[] f = line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (f.Length == 0) continue;
            if (f.Length < 2) throw new ContentException($"{source}:{n + 1}: ramp \"{f[0]}\" has no colours");
            var ramp = new Rgba[f.Length - 1];
            for (int i = 1; i < f.Length; i++)
            {
                if (f[i].Length != 6 || !int.TryParse(f[i], System.Globalization.NumberStyles.HexNumber, null, out int rgb))
                    throw new ContentException($"{source}:{n + 1}: \"{f[i]}\" is not a colour (RRGGBB)");
                ramp[i - 1] = Rgba.Hex(rgb);
            }
            if (!p._ramps.TryAdd(f[0], ramp)) throw new ContentException($"{source}:{n + 1}: ramp \"{f[0]}\" given twice");
        }
        return p;
    }

    public bool Has(string name) => _ramps.ContainsKey(name);

    /// <summary>The ramp, darkest first.</summary>
    public Rgba[] this[string name] =>
        _ramps.TryGetValue(name, out Rgba[]? r) ? r : throw new ContentException($"content/{FileName}: no ramp \"{name}\"");

    /// <summary>Tone i of a ramp, clamped to its ends (0 darkest).</summary>
    public Rgba Tone(string name, int i)
    {
        Rgba[] r = this[name];
        return r[Math.Clamp(i, 0, r.Length - 1)];
    }

    public IEnumerable<string> Names => _ramps.Keys;
}
