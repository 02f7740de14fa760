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
    /// <summary>The battle camera's keyed move while the effect plays (place and turn in the camera's space), or none.</summary>
    public List<CameraMoveKey>? camera;
}

/// <summary>
/// One key of a battle camera move: from its wait (seconds after the effect starts) the camera goes in
/// <see cref="time"/> seconds to a place and turn (Euler degrees) in the battle camera's space, or back to the
/// pose it had (<see cref="end"/>).
/// </summary>
public sealed class CameraMoveKey
{
    public bool end;
    public float x, y, z, angX, angY, angZ, time, wait;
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
            if (l.camera is { } keys && CameraKeyFault(keys) is { } fault) throw new FormatException($"effect {l.no}: {fault}");
        }
        return t;
    }

    /// <summary>
    /// What is wrong with a camera move, or null: a move has two keys or more, every time and wait is a finite
    /// number of 0 or more, each key starts no earlier than the one before has ended, the place and turn are finite,
    /// and only the last key takes the camera back to the pose it had ("end"), so the battle goes on from there.
    /// </summary>
    public static string? CameraKeyFault(IReadOnlyList<CameraMoveKey> keys)
    {
        if (keys.Count < 2) return "a camera move needs two keys or more";
        float free = 0;
        for (int i = 0; i < keys.Count; i++)
        {
            var k = keys[i];
            if (k == null) return $"camera key {i} is null";
            float[] v = [k.x, k.y, k.z, k.angX, k.angY, k.angZ, k.time, k.wait];
            if (v.Any(x => !float.IsFinite(x))) return $"camera key {i} holds a number that is not finite";
            if (k.time < 0 || k.wait < 0) return $"camera key {i}: a time below 0";
            if (k.wait < free) return $"camera key {i} starts at {k.wait} s, before the key before it ends ({free} s)";
            free = k.wait + k.time;
            if (k.end != (i == keys.Count - 1))
                return k.end ? $"camera key {i} ends the move before its last key" : "the last camera key does not take the camera back (\"end\")";
        }
        return null;
    }

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Json);
}
