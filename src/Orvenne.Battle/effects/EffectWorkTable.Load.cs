namespace Orvenne.Battle;

// The loaded effect work table and its look-ups. A look-up outside a list gets a default record
// (anchored at the centre, no correction, no links, no damage delay), logged once.
public sealed partial class EffectWorkTable
{
    /// <summary>The loaded asset; empty until the first access.</summary>
    private static EffectWorkTable? main;
    private static int mainFailed = -1;
    private static readonly EffectWorkTable Empty = new();

    public static readonly SkillWorkData DefaultSequence = new();
    public static readonly EffectWorkData DefaultEffect = new();

    /// <summary>The asset "efe/work", loaded on the first access and kept; an empty table (not kept) while it cannot be read.</summary>
    public static EffectWorkTable Main => main ?? (main = PresentationAsset.Load(ResourceName, ref mainFailed, Parse)) ?? Empty;

    public static List<SkillWorkData> Skills => Main.skills;
    public static List<EffectWorkData> Effects => Main.effects;

    /// <summary>A skill's sequence below the number of skill sequences, an item's above it.</summary>
    public static SkillWorkData GetSkillData(int index)
    {
        var t = Main;
        var s = t.SequenceAt(index);
        if (s != null) return s;
        if (t != Empty) PresentationAsset.OutsideList(ResourceName, "the sequences", index, t.skills.Count + t.items.Count);
        return DefaultSequence;
    }

    /// <summary>The sequence of skill <paramref name="skill"/>.</summary>
    public static SkillWorkData Skill(int skill)
    {
        var t = Main;
        if ((uint)skill < (uint)t.skills.Count) return t.skills[skill];
        if (t != Empty) PresentationAsset.OutsideList(ResourceName, "skills", skill, t.skills.Count);
        return DefaultSequence;
    }

    /// <summary>The sequence of battle item <paramref name="item"/>.</summary>
    public static SkillWorkData Item(int item)
    {
        var t = Main;
        if ((uint)item < (uint)t.items.Count) return t.items[item];
        if (t != Empty) PresentationAsset.OutsideList(ResourceName, "items", item, t.items.Count);
        return DefaultSequence;
    }

    /// <summary>The anchoring and correction of effect number <paramref name="effect"/>.</summary>
    public static EffectWorkData Effect(int effect)
    {
        var t = Main;
        if ((uint)effect < (uint)t.effects.Count) return t.effects[effect];
        if (t != Empty) PresentationAsset.OutsideList(ResourceName, "effects", effect, t.effects.Count);
        return DefaultEffect;
    }

    /// <summary>Forgets the loaded asset (tests).</summary>
    internal static void Reset()
    {
        main = null;
        mainFailed = -1;
    }
}
