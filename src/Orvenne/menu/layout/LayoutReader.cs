using System.Collections.Immutable;
using System.Reflection;
using System.Text.Json;

namespace Orvenne.Menu;

/// <summary>
/// Reads the layout asset's JSON form into the records: one JSON object per record, keyed by the
/// records' field names; a rectangle is [x, y, width, height], a point [x, y], a list a JSON array.
/// The reading is strict: a field the JSON lacks, a name no record has, or a value of the wrong kind is
/// an error with its JSON path (for example "$.m_itemMenuData.listData.main"). The game and the content
/// builder read with the same code, so the content lint and the game agree on what a valid asset is.
/// Comments (// and /* */) are allowed in the source.
/// </summary>
public static class LayoutReader
{
    public static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Reads a whole asset; null (with at least one line in <paramref name="errors"/>) when it is not valid.</summary>
    public static LayoutData? Read(ReadOnlyMemory<byte> json, List<string> errors)
    {
        // The reader checks the bytes of a name or a text only when it is taken: check them all first.
        if (!System.Text.Unicode.Utf8.IsValid(json.Span))
        {
            errors.Add("not UTF-8 text");
            return null;
        }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            errors.Add($"not valid JSON: {e.Message}");
            return null;
        }
        using (doc)
        {
            int before = errors.Count;
            object? root = ReadValue(doc.RootElement, typeof(LayoutData), "$", errors);
            return errors.Count == before ? root as LayoutData : null;
        }
    }

    /// <summary>Reads one record of the family (tests, tools); null with errors when it is not valid.</summary>
    public static T? ReadBlock<T>(ReadOnlyMemory<byte> json, List<string> errors)
    {
        using JsonDocument doc = JsonDocument.Parse(json, Options);
        int before = errors.Count;
        object? v = ReadValue(doc.RootElement, typeof(T), "$", errors);
        return errors.Count == before && v is T t ? t : default;
    }

    /// <summary>The serialized fields of a record, in declaration order.</summary>
    public static FieldInfo[] FieldsOf(Type t) =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();

    /// <summary>Whether a type is a record of the family (a block held in a field), as opposed to a value kind.</summary>
    public static bool IsRecord(Type t) =>
        t != typeof(int) && t != typeof(float) && t != typeof(LayRect) && t != typeof(LayPoint)
        && t != typeof(LayRectF) && t != typeof(LayPointF) && !t.IsGenericType;

    private static object? ReadValue(JsonElement e, Type t, string path, List<string> errors)
    {
        if (t == typeof(int)) return Int(e, path, errors);
        if (t == typeof(float)) return Float(e, path, errors);
        if (t == typeof(LayRect))
            return Ints(e, 4, path, "a rectangle [x, y, width, height]", errors) is { } r ? new LayRect(r[0], r[1], r[2], r[3]) : null;
        if (t == typeof(LayPoint))
            return Ints(e, 2, path, "a point [x, y]", errors) is { } p ? new LayPoint(p[0], p[1]) : null;
        if (t == typeof(LayRectF))
            return Floats(e, 4, path, "a rectangle [x, y, width, height]", errors) is { } rf ? new LayRectF(rf[0], rf[1], rf[2], rf[3]) : null;
        if (t == typeof(LayPointF))
            return Floats(e, 2, path, "a point [x, y]", errors) is { } pf ? new LayPointF(pf[0], pf[1]) : null;
        if (t == typeof(ImmutableArray<int>)) return ReadList(e, path, errors, (x, p) => Int(x, p, errors));
        if (t == typeof(ImmutableArray<LayPoint>))
            return ReadList(e, path, errors, (x, p) => Ints(x, 2, p, "a point [x, y]", errors) is { } q ? new LayPoint(q[0], q[1]) : (LayPoint?)null);
        return Record(e, t, path, errors);
    }

    private static object? Record(JsonElement e, Type t, string path, List<string> errors)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            errors.Add($"{path}: expected an object ({t.Name})");
            return null;
        }
        object box = Activator.CreateInstance(t)!;
        FieldInfo[] fields = FieldsOf(t);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonProperty p in e.EnumerateObject())
        {
            FieldInfo? f = Array.Find(fields, x => x.Name == p.Name);
            if (f == null)
            {
                errors.Add($"{path}.{p.Name}: {t.Name} has no field \"{p.Name}\"");
                continue;
            }
            if (!seen.Add(p.Name))
            {
                errors.Add($"{path}.{p.Name}: given twice");
                continue;
            }
            object? v = ReadValue(p.Value, f.FieldType, $"{path}.{p.Name}", errors);
            if (v != null) f.SetValue(box, v);
        }
        foreach (FieldInfo f in fields)
            if (!seen.Contains(f.Name)) errors.Add($"{path}.{f.Name}: missing ({t.Name} needs every field)");
        return box;
    }

    private static int? Int(JsonElement e, string path, List<string> errors)
    {
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int v)) return v;
        errors.Add($"{path}: expected a whole number of 32 bits");
        return null;
    }

    private static float? Float(JsonElement e, string path, List<string> errors)
    {
        if (e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float v) && float.IsFinite(v)) return v;
        errors.Add($"{path}: expected a number");
        return null;
    }

    private static int[]? Ints(JsonElement e, int n, string path, string what, List<string> errors)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != n)
        {
            errors.Add($"{path}: expected {what}");
            return null;
        }
        var r = new int[n];
        int i = 0;
        foreach (JsonElement x in e.EnumerateArray())
        {
            if (x.ValueKind != JsonValueKind.Number || !x.TryGetInt32(out r[i]))
            {
                errors.Add($"{path}[{i}]: expected a whole number of 32 bits");
                return null;
            }
            i++;
        }
        return r;
    }

    private static float[]? Floats(JsonElement e, int n, string path, string what, List<string> errors)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != n)
        {
            errors.Add($"{path}: expected {what}");
            return null;
        }
        var r = new float[n];
        int i = 0;
        foreach (JsonElement x in e.EnumerateArray())
        {
            if (x.ValueKind != JsonValueKind.Number || !x.TryGetSingle(out r[i]) || !float.IsFinite(r[i]))
            {
                errors.Add($"{path}[{i}]: expected a number");
                return null;
            }
            i++;
        }
        return r;
    }

    private static object? ReadList<T>(JsonElement e, string path, List<string> errors, Func<JsonElement, string, T?> item) where T : struct
    {
        if (e.ValueKind != JsonValueKind.Array)
        {
            errors.Add($"{path}: expected a list");
            return null;
        }
        var b = ImmutableArray.CreateBuilder<T>(e.GetArrayLength());
        int i = 0;
        foreach (JsonElement x in e.EnumerateArray())
        {
            if (item(x, $"{path}[{i++}]") is T v) b.Add(v);
            else return null;
        }
        return b.MoveToImmutable();
    }
}
