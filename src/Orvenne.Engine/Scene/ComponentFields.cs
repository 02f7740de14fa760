using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvenne.Engine.Scene;

/// <summary>
/// Authored field values from JSON: each property of an object names a public field or settable property of
/// the target and is converted to its type (numbers, strings, enums by name or number, lists, records); a
/// scene-object field takes a template's name, found through <see cref="TemplateResolver"/>. A property that
/// names nothing or does not convert is skipped with one log line.
/// </summary>
public static class ComponentFields
{
    /// <summary>Finds a template by name for scene-object fields (the game sets it: its effect and model catalogue).</summary>
    public static Func<string, SceneObject?>? TemplateResolver { get; set; }

    // While a model's node extras are applied: the model's own nodes by name, tried before the templates.
    [ThreadStatic] private static Func<string, SceneObject?>? _local;

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter(), new TemplateByName() },
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>
    /// As <see cref="Apply(object, JsonElement, string)"/>, a scene-object field naming first an object that
    /// <paramref name="local"/> finds (a node of the same model), then a template.
    /// </summary>
    public static void Apply(object target, JsonElement fields, string context, Func<string, SceneObject?> local)
    {
        var outer = _local;
        _local = local;
        try
        {
            Apply(target, fields, context);
        }
        finally
        {
            _local = outer;
        }
    }

    /// <summary>Sets the members of <paramref name="target"/> named in <paramref name="fields"/> (a JSON object).</summary>
    public static void Apply(object target, JsonElement fields, string context)
    {
        if (fields.ValueKind != JsonValueKind.Object) return;
        var type = target.GetType();
        foreach (var p in fields.EnumerateObject())
        {
            var member = Find(type, p.Name);
            if (member == null)
            {
                EngineLog.WarnOnce($"{context}: {type.Name} has no field '{p.Name}'; the value is skipped");
                continue;
            }
            try
            {
                var memberType = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
                object? value = p.Value.Deserialize(memberType, Options);
                if (member is FieldInfo fi) fi.SetValue(target, value);
                else ((PropertyInfo)member).SetValue(target, value);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException)
            {
                EngineLog.WarnOnce($"{context}: {type.Name}.{p.Name} cannot take {p.Value.ValueKind}: {e.Message}");
            }
        }
    }

    private static MemberInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        MemberInfo? m = type.GetField(name, flags) ?? (MemberInfo?)type.GetProperty(name, flags);
        m ??= type.GetFields(flags).FirstOrDefault(f => string.Equals(f.Name, name, StringComparison.OrdinalIgnoreCase))
              ?? (MemberInfo?)type.GetProperties(flags).FirstOrDefault(x => string.Equals(x.Name, name, StringComparison.OrdinalIgnoreCase));
        if (m is FieldInfo { IsInitOnly: true } or FieldInfo { IsLiteral: true }) return null;
        if (m is PropertyInfo { CanWrite: false }) return null;
        return m;
    }

    private sealed class TemplateByName : JsonConverter<SceneObject>
    {
        public override SceneObject? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null) return null;
            if (reader.TokenType != JsonTokenType.String) throw new JsonException("a template is named by a string");
            string name = reader.GetString()!;
            var t = _local?.Invoke(name) ?? TemplateResolver?.Invoke(name);
            if (t == null) EngineLog.WarnOnce($"template '{name}' not found: the field stays empty");
            return t;
        }

        public override void Write(Utf8JsonWriter writer, SceneObject value, JsonSerializerOptions options) => writer.WriteStringValue(value.Name);
    }
}
