using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Orvenne.MapTool.Sources;

/// <summary>
/// Changes cells of one tile layer in a map source's text without touching anything else: only the
/// numbers that change are replaced, so the file keeps its layout (and a change of one layer never
/// meets another layer's lines when branches are merged).
/// </summary>
public static class TmjLayerText
{
    /// <summary>The global tile ids of a layer, in cell order (empty when the layer is missing).</summary>
    public static uint[] Read(byte[] tmj, string layer) => Cells(tmj, layer).Select(c => c.Gid).ToArray();

    /// <summary>The text with the cells of <paramref name="layer"/> given new global ids (cell index: id); unchanged cells stay as written.</summary>
    public static byte[] Write(byte[] tmj, string layer, IReadOnlyDictionary<int, uint> change)
    {
        if (change.Count == 0) return tmj;
        List<(int Start, int Length, uint Gid)> cells = Cells(tmj, layer);
        var output = new List<byte>(tmj.Length + change.Count * 4);
        int at = 0;
        for (int i = 0; i < cells.Count; i++)
        {
            if (!change.TryGetValue(i, out uint gid) || gid == cells[i].Gid) continue;
            var (start, length, _) = cells[i];
            output.AddRange(tmj.AsSpan(at, start - at).ToArray());
            output.AddRange(Encoding.ASCII.GetBytes(gid.ToString(CultureInfo.InvariantCulture)));
            at = start + length;
        }
        output.AddRange(tmj.AsSpan(at).ToArray());
        return [.. output];
    }

    /// <summary>The first global id a map source gives the tile set file named <paramref name="fileName"/> ("w0k.tsj"), or -1.</summary>
    public static int FirstGid(byte[] tmj, string fileName)
    {
        using JsonDocument doc = JsonDocument.Parse(tmj);
        foreach (JsonElement t in doc.RootElement.GetProperty("tilesets").EnumerateArray())
            if (t.TryGetProperty("source", out JsonElement s) && Path.GetFileName(s.GetString() ?? "") == fileName) return t.GetProperty("firstgid").GetInt32();
        return -1;
    }

    /// <summary>Where each number of the data of the layer named <paramref name="layer"/> stands in the text.</summary>
    private static List<(int Start, int Length, uint Gid)> Cells(byte[] tmj, string layer)
    {
        int index;
        using (JsonDocument doc = JsonDocument.Parse(tmj))
            index = doc.RootElement.GetProperty("layers").EnumerateArray().Select((l, i) => (l, i))
                .FirstOrDefault(p => p.l.TryGetProperty("name", out JsonElement n) && n.GetString() == layer, (default, -1)).Item2;
        var cells = new List<(int, int, uint)>();
        if (index < 0) return cells;
        var r = new Utf8JsonReader(tmj);
        // Depths: 1 the map object, 2 the layers array, 3 a layer, 4 its data array.
        int at = -1;
        string? rootKey = null, layerKey = null;
        while (r.Read())
        {
            switch (r.TokenType)
            {
                case JsonTokenType.PropertyName when r.CurrentDepth == 1: rootKey = r.GetString(); break;
                case JsonTokenType.PropertyName when r.CurrentDepth == 3: layerKey = r.GetString(); break;
                case JsonTokenType.StartObject when r.CurrentDepth == 2 && rootKey == "layers": at++; layerKey = null; break;
                case JsonTokenType.Number when r.CurrentDepth == 4 && rootKey == "layers" && at == index && layerKey == "data":
                    cells.Add(((int)r.TokenStartIndex, r.ValueSpan.Length, r.GetUInt32()));
                    break;
            }
        }
        return cells;
    }
}
