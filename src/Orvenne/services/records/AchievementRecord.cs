using System.Globalization;
using System.Text.Json;

namespace Orvenne.Services;

/// <summary>
/// The best level of each of the five trophies seen on this machine, whatever save reached it, and the
/// day it was first reached: achievements.json in the data folder. A trophy without a level has level 0
/// and no date.
/// </summary>
public sealed class AchievementRecord
{
    public const string FileName = "achievements.json";
    public const int MaxFileBytes = 64 * 1024;
    public const string DateFormat = "yyyy-MM-dd";

    public int[] Level { get; } = new int[gameSystem.Trophies.Length];
    public string[] Date { get; } = Enumerable.Repeat("", gameSystem.Trophies.Length).ToArray();

    /// <summary>The levels of a save's trophy flags, reached on <paramref name="date"/> (levels outside 0 to 3 count as 0).</summary>
    public static AchievementRecord FromFlags(sbyte[] flags, DateTime date)
    {
        var r = new AchievementRecord();
        for (int i = 0; i < r.Level.Length; i++)
        {
            int l = flags[gameSystem.Trophies[i].Flag];
            if (l is < 1 or > 3) continue;
            r.Level[i] = l;
            r.Date[i] = date.ToString(DateFormat, CultureInfo.InvariantCulture);
        }
        return r;
    }

    /// <summary>Parses the file's bytes; null with the reason when the file is damaged.</summary>
    public static AchievementRecord? Parse(byte[] data, out string? why)
    {
        why = null;
        if (data.Length > MaxFileBytes) { why = $"over {MaxFileBytes / 1024} KB"; return null; }
        // The reader checks the bytes of a text only when the text is taken: check them all first.
        if (!System.Text.Unicode.Utf8.IsValid(data)) { why = "not UTF-8 text"; return null; }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(data);
        }
        catch (JsonException e)
        {
            why = "not JSON: " + e.Message.Split('.')[0];
            return null;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("trophies", out JsonElement list)
                || list.ValueKind != JsonValueKind.Array)
            {
                why = "no list of trophies";
                return null;
            }
            var r = new AchievementRecord();
            if (list.GetArrayLength() != r.Level.Length) { why = $"not {r.Level.Length} trophies"; return null; }
            int i = 0;
            foreach (JsonElement e in list.EnumerateArray())
            {
                if (e.ValueKind != JsonValueKind.Object
                    || !e.TryGetProperty("flag", out JsonElement flag) || !Int(flag, out int f) || f != gameSystem.Trophies[i].Flag
                    || !e.TryGetProperty("level", out JsonElement level) || !Int(level, out int l) || l is < 0 or > 3
                    || !e.TryGetProperty("date", out JsonElement date) || date.ValueKind != JsonValueKind.String)
                {
                    why = $"trophy {i + 1} is not a flag, a level of 0 to 3 and a date";
                    return null;
                }
                string d = date.GetString()!;
                bool dated = DateTime.TryParseExact(d, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
                if (l > 0 ? !dated : d.Length > 0) { why = $"trophy {i + 1} has a bad date \"{d}\""; return null; }
                r.Level[i] = l;
                r.Date[i] = d;
                i++;
            }
            return r;
        }
    }

    // A whole number; anything else (text, null, a list) is not one, where TryGetInt32 would throw.
    private static bool Int(JsonElement e, out int value)
    {
        value = 0;
        return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }

    /// <summary>The file's text.</summary>
    public byte[] ToJson()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("trophies");
            for (int i = 0; i < Level.Length; i++)
            {
                w.WriteStartObject();
                w.WriteNumber("flag", gameSystem.Trophies[i].Flag);
                w.WriteNumber("counter", gameSystem.Trophies[i].Counter);
                w.WriteNumber("level", Level[i]);
                w.WriteString("date", Date[i]);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        ms.WriteByte((byte)'\n');
        return ms.ToArray();
    }
}
