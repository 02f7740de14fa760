using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvenne.Battle;

// The looks of the effect numbers ("efe/catalogue"): which family of particle systems an effect is built from,
// its element's tint and its size class. The content builder writes the asset with these classes from the
// effect lines of the work table's source; the catalogue reads it to build the templates.

/// <summary>The looks of the effect templates: each family is a few particle systems on the sprite sheet.</summary>
public enum EffectFamily { Hit, Slash, Burst, Pillar, Heal, Aura, Mark, Marker, Projectile, Rain, Raise, Lower, Flash, Drop, Banner }

/// <summary>The elements an effect is tinted by.</summary>
public enum EffectElement { None, Fire, Water, Earth, Wind, Light, Dark }

/// <summary>One effect number's look.</summary>
public sealed class EffectLook
{
    public int no;
    public EffectFamily family;
    public EffectElement element;
    /// <summary>0 small, 1 middle, 2 large.</summary>
    public int size;
}

/// <summary>The authored looks, one per effect number named.</summary>
public sealed class EffectLookTable
{
    public const string ResourceName = "efe/catalogue";
    public const int MaxSize = 2;

    public List<EffectLook> looks = [];

    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>Reads the asset; <see cref="FormatException"/> naming the fault when it is damaged.</summary>
    public static EffectLookTable Parse(byte[] json)
    {
        EffectLookTable t;
        try
        {
            t = JsonSerializer.Deserialize<EffectLookTable>(json, Json) ?? throw new FormatException("the asset is null");
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message);
        }
        t.looks ??= [];
        foreach (var l in t.looks)
        {
            if (l == null) throw new FormatException("a look is null");
            if (l.size is < 0 or > MaxSize) throw new FormatException($"effect {l.no}: size {l.size} outside 0-{MaxSize}");
        }
        return t;
    }

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Json);
}
