using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Orvenne.Battle;

/// <summary>A shadow rectangle: x and y the shadow's x and z offset from the followed bone, width and height its x and y scale.</summary>
public readonly record struct BattleRect(float x, float y, float width, float height);

/// <summary>
/// Where each enemy image's HP gauge and blob shadow sit ("BattleEnemyTable"): per image number the gauge's width
/// factor (times the magnitude of the enemy's x scale), its height and its horizontal offset in screen pixels, and
/// the shadow's offsets from its bone and its scale. The content builder derives both from each model.
/// JSON form: <c>{"hp_ofs_tbl": [[w, h, x], ...], "shadow_tbl": [[x, z, sx, sy], ...]}</c>.
/// </summary>
public sealed partial class BattleEnemyTable
{
    public const string ResourceName = "BattleEnemyTable";

    public List<Vector3> hp_ofs_tbl = [];
    public List<BattleRect> shadow_tbl = [];

    /// <summary>The gauge entry of an image, null when the table has none (gauges are then left as they are).</summary>
    public Vector3? HpOffset(int image) => (uint)image < (uint)hp_ofs_tbl.Count ? hp_ofs_tbl[image] : null;

    /// <summary>The shadow of an image, null when the table has none.</summary>
    public BattleRect? ShadowOf(int image) => (uint)image < (uint)shadow_tbl.Count ? shadow_tbl[image] : null;

    public static BattleEnemyTable Parse(byte[] json)
    {
        using var doc = JsonDocument.Parse(json);
        var r = doc.RootElement;
        if (r.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
        var t = new BattleEnemyTable();
        foreach (var row in Rows(r, "hp_ofs_tbl", 3)) t.hp_ofs_tbl.Add(new Vector3(row[0], row[1], row[2]));
        foreach (var row in Rows(r, "shadow_tbl", 4)) t.shadow_tbl.Add(new BattleRect(row[0], row[1], row[2], row[3]));
        return t;
    }

    private static IEnumerable<float[]> Rows(JsonElement root, string name, int width)
    {
        if (!root.TryGetProperty(name, out var list) || list.ValueKind != JsonValueKind.Array) throw new FormatException($"{name} is missing");
        var rows = new List<float[]>();
        int i = 0;
        foreach (var row in list.EnumerateArray())
        {
            float[] v = row.ValueKind == JsonValueKind.Array ? row.EnumerateArray().Select(x => x.GetSingle()).ToArray() : [];
            if (v.Length != width || v.Any(x => !float.IsFinite(x))) throw new FormatException($"{name}[{i}] needs {width} finite numbers");
            rows.Add(v);
            i++;
        }
        return rows;
    }

    /// <summary>The asset's bytes (the content builder writes them).</summary>
    public byte[] ToJson()
    {
        var sb = new StringBuilder("{\"hp_ofs_tbl\":[");
        for (int i = 0; i < hp_ofs_tbl.Count; i++)
            sb.Append(i > 0 ? "," : "").Append('[').Append(N(hp_ofs_tbl[i].X)).Append(',').Append(N(hp_ofs_tbl[i].Y)).Append(',').Append(N(hp_ofs_tbl[i].Z)).Append(']');
        sb.Append("],\n\"shadow_tbl\":[");
        for (int i = 0; i < shadow_tbl.Count; i++)
        {
            var s = shadow_tbl[i];
            sb.Append(i > 0 ? "," : "").Append('[').Append(N(s.x)).Append(',').Append(N(s.y)).Append(',').Append(N(s.width)).Append(',').Append(N(s.height)).Append(']');
        }
        return Encoding.UTF8.GetBytes(sb.Append("]}\n").ToString());
    }

    private static string N(float v) => v.ToString("0.####", System.Globalization.CultureInfo.InvariantCulture);
}
