using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvenne.Battle;

// The effect work table's shape and its JSON form ("efe/work"): how each effect is anchored and
// corrected, which effects a skill or item plays in which order and when its damage numbers appear.
// The content builder writes the asset with these same classes; EffectWorkTable.Load.cs reads it.

/// <summary>Where an effect request may be moved: to the requester's centre bone, or kept at its foot point.</summary>
public enum EffectPosType { Center = 0, Foot = 1 }

/// <summary>How the display delay of a sequence's k-th damage number is found.</summary>
public enum EffectDamWaitType { None = 0, Self = 1, Auto = 2 }

/// <summary>The position correction of an effect (passed on as the value - 1, so None is -1).</summary>
public enum EffectHoseiType
{
    None = 0, EHOSEI_TATE = 1, EHOSEI_YOKO = 2, EHOSEI_WCENTER = 3, EHOSEI_CCENTER = 4, EHOSEI_CCENTER2 = 5,
    EHOSEI_TATE2 = 6, EHOSEI_YOKO2 = 7, EHOSEI_2x2CEN = 8, EHOSEI_1x2CEN = 9, EHOSEI_2x1CEN = 10, EHOSEI_KIJYUN = 11,
}

/// <summary>One effect of a sequence: its number (negative: drawn once per action turn) and its own delay.</summary>
public sealed class EffectAnimeLinkData
{
    public int efeID;
    public int wait;
}

/// <summary>A skill's or item's effect sequence with its damage-number timing and its per-hit extras.</summary>
public sealed class SkillWorkData
{
    public List<EffectAnimeLinkData> anime_link = [];
    public EffectDamWaitType damWaitType;
    public List<int> damWait = [];
    public bool randomFlag;
    public int randomEfeID;
    public int randomEfeWait;
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)] // its default is true: always written
    public bool randomFrameFlag = true;
    public bool ranEndFlag;
    public int ranEndEfeID;
    public int ranEndEfeWait;
    [JsonIgnore(Condition = JsonIgnoreCondition.Never)]
    public bool ranEndFrameFlag = true;
    public bool link2Flag;
    public List<EffectAnimeLinkData> anime_link2 = [];

    /// <summary>
    /// The display delay of damage number <paramref name="k"/> (0-based): None 0; Self the k-th delay of the
    /// list, 0 past its end; Auto the first delay plus k times the second (a missing value counts 0).
    /// </summary>
    public int DamageWait(int k) => damWaitType switch
    {
        EffectDamWaitType.Self => (uint)k < (uint)damWait.Count ? damWait[k] : 0,
        EffectDamWaitType.Auto => (damWait.Count > 0 ? damWait[0] : 0) + k * (damWait.Count > 1 ? damWait[1] : 0),
        _ => 0,
    };

    /// <summary>The links requested for this user: the enemy list when the user is an enemy and the sequence has one.</summary>
    public List<EffectAnimeLinkData> Links(bool enemyUser) => enemyUser && link2Flag ? anime_link2 : anime_link;
}

/// <summary>How one effect number is anchored and corrected.</summary>
public sealed class EffectWorkData
{
    public EffectPosType posType;
    public EffectHoseiType hoseiType;
}

/// <summary>
/// The effect work table: one sequence per skill (<see cref="skills"/>, indexed by sequence number), then one per
/// battle item (<see cref="items"/>, continuing the numbering), and one entry per effect number.
/// </summary>
public sealed partial class EffectWorkTable
{
    public const string ResourceName = "efe/work";

    public List<SkillWorkData> skills = [];
    public List<EffectWorkData> effects = [];
    public List<SkillWorkData> items = [];

    /// <summary>The sequence of a sequence number: a skill's below the skill count, else an item's; null outside both.</summary>
    public SkillWorkData? SequenceAt(int index)
    {
        if (index < 0) return null;
        if (index < skills.Count) return skills[index];
        index -= skills.Count;
        return index < items.Count ? items[index] : null;
    }

    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    // Written without the fields that hold their defaults (the reader fills them in).
    private static readonly JsonSerializerOptions JsonOut = new(Json) { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault };

    /// <summary>Reads the asset; <see cref="FormatException"/> naming the fault when it is damaged.</summary>
    public static EffectWorkTable Parse(byte[] json)
    {
        EffectWorkTable t;
        try
        {
            t = JsonSerializer.Deserialize<EffectWorkTable>(json, Json) ?? throw new FormatException("the asset is null");
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message);
        }
        t.skills ??= [];
        t.items ??= [];
        t.effects ??= [];
        foreach (var s in t.skills.Concat(t.items))
        {
            if (s == null) throw new FormatException("a sequence is null");
            s.anime_link ??= [];
            s.anime_link2 ??= [];
            s.damWait ??= [];
            if (s.anime_link.Contains(null!) || s.anime_link2.Contains(null!)) throw new FormatException("a link is null");
        }
        if (t.effects.Contains(null!)) throw new FormatException("an effect entry is null");
        return t;
    }

    /// <summary>The asset's bytes (the content builder writes them).</summary>
    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, JsonOut);
}
