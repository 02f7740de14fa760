/*
 * Turns a tree of immutable JSON nodes into indented text. Callers build the tree from the Of
 * factories, the node records and Properties, then pass its root to Write, which starts a
 * recursive Emit at depth 0. All output goes into one StringBuilder, and each nested array or
 * object raises the depth by one. Numbers are turned to text when their node is made, so Emit
 * copies them unchanged.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Orvenne.ContentBuilder.Maps.Tiled;

/// <summary>
/// A JSON value tree written the way the editor lays out its files (keys in alphabetical order, two
/// spaces per level), except that tile layer data is written one map row per line, so a map also
/// reads and diffs well as text.
/// </summary>
public abstract record JsonValue
{
    public static JsonValue Of(int v) => new JsonNumber(v.ToString(CultureInfo.InvariantCulture));
    /// <summary>
    /// The invariant culture keeps the decimal point a dot on any machine. A whole value loses its
    /// fraction, so 2.0 is written as 2. The value must be finite, as JSON has no number for NaN or
    /// infinity.
    /// </summary>
    public static JsonValue Of(double v) => new JsonNumber(v.ToString("R", CultureInfo.InvariantCulture));
    public static JsonValue Of(string v) => new JsonString(v);
    public static JsonValue Of(bool v) => new JsonBool(v);
}

public sealed record JsonNumber(string Text) : JsonValue;
public sealed record JsonString(string Value) : JsonValue;
public sealed record JsonBool(bool Value) : JsonValue;
public sealed record JsonArray(IReadOnlyList<JsonValue> Items) : JsonValue;
/// <summary>An object; keys are written in alphabetical order.</summary>
public sealed record JsonObject(IReadOnlyDictionary<string, JsonValue> Fields) : JsonValue;
/// <summary>Tile layer data: numbers written <c>RowLength</c> to a line.</summary>
public sealed record JsonRows(IReadOnlyList<uint> Values, int RowLength) : JsonValue;

public static class TiledWriter
{
    public static string Write(JsonValue v)
    {
        var sb = new StringBuilder();
        Emit(sb, v, 0);
        sb.Append('\n');
        return sb.ToString();
    }

    /// <summary>A property list as the editor stores it.</summary>
    public static JsonValue Properties(params (string Name, object Value)[] props) =>
        new JsonArray(props.Select(p => (JsonValue)new JsonObject(new Dictionary<string, JsonValue>
        {
            ["name"] = JsonValue.Of(p.Name),
            ["type"] = JsonValue.Of(p.Value switch { int => "int", bool => "bool", _ => "string" }),
            ["value"] = p.Value switch { int i => JsonValue.Of(i), bool b => JsonValue.Of(b), _ => JsonValue.Of(p.Value.ToString()!) },
        })).ToList());

    private static void Emit(StringBuilder sb, JsonValue v, int depth)
    {
        // Indent of the children, one level deeper than the value itself; closing brackets drop
        // two spaces from it. At depth 1 children get 4 spaces and the bracket 2.
        string pad = new(' ', 2 * depth + 2);
        // A new kind of JsonValue needs its own case here, since an unmatched one writes nothing
        // and raises no error.
        switch (v)
        {
            case JsonNumber n: sb.Append(n.Text); break;
            case JsonBool b: sb.Append(b.Value ? "true" : "false"); break;
            // The serializer adds the quotes and escapes.
            case JsonString s: sb.Append(JsonSerializer.Serialize(s.Value)); break;
            case JsonRows r:
                sb.Append('[');
                for (int i = 0; i < r.Values.Count; i++)
                {
                    // With RowLength 3, values 0 and 3 start lines. RowLength must not be 0 when
                    // there are values, as the remainder would throw.
                    if (i % r.RowLength == 0) sb.Append('\n').Append(pad);
                    sb.Append(r.Values[i].ToString(CultureInfo.InvariantCulture));
                    if (i + 1 < r.Values.Count) sb.Append(i % r.RowLength == r.RowLength - 1 ? "," : ", ");
                }
                sb.Append('\n').Append(pad, 0, pad.Length - 2).Append(']');
                break;
            case JsonArray a:
                if (a.Items.Count == 0) { sb.Append("[]"); break; }
                sb.Append('[');
                for (int i = 0; i < a.Items.Count; i++)
                {
                    sb.Append('\n').Append(pad);
                    Emit(sb, a.Items[i], depth + 1);
                    if (i + 1 < a.Items.Count) sb.Append(',');
                }
                sb.Append('\n').Append(pad, 0, pad.Length - 2).Append(']');
                break;
            case JsonObject o:
                if (o.Fields.Count == 0) { sb.Append("{}"); break; }
                sb.Append('{');
                int k = 0;
                // Ordinal order ignores culture and puts capitals before small letters, so output
                // is repeatable.
                foreach (var (key, val) in o.Fields.OrderBy(f => f.Key, StringComparer.Ordinal))
                {
                    sb.Append('\n').Append(pad).Append(JsonSerializer.Serialize(key)).Append(": ");
                    Emit(sb, val, depth + 1);
                    if (++k < o.Fields.Count) sb.Append(',');
                }
                sb.Append('\n').Append(pad, 0, pad.Length - 2).Append('}');
                break;
        }
    }
}
