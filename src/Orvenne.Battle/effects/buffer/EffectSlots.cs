using Orvenne.App;

namespace Orvenne.Battle;

/// <summary>The model slots of the battle and their transforms, for the effects.</summary>
public static class EffectSlots
{
    /// <summary>The live object of model slot <paramref name="slot"/>, or null.</summary>
    public static SceneObject? Object(int slot) =>
        (uint)slot < (uint)ModelSlots.cobj3d_tbl.Length && ModelSlots.cobj3d_tbl[slot] is SceneObject { IsDestroyed: false } o ? o : null;

    [ThreadStatic] private static List<Transform>? _scratch;

    /// <summary>
    /// Gives the list <see cref="AllTransforms"/> hands out room for the largest model the slots hold (a battle's set-up),
    /// so that an action's first effect at a character's centre bone makes it in no frame of the battle.
    /// </summary>
    public static void MakeRoom()
    {
        var list = _scratch ??= new List<Transform>(64);
        foreach (var slot in ModelSlots.cobj3d_tbl)
            if (slot is SceneObject { IsDestroyed: false } o) o.GetTransformsInChildren(list, includeInactive: true);
        list.Clear();
    }

    /// <summary>The object's transform and all below it, inactive ones included, in tree order (a list reused by the next call).</summary>
    public static List<Transform> AllTransforms(SceneObject o)
    {
        var list = _scratch ??= new List<Transform>(64);
        o.GetTransformsInChildren(list, includeInactive: true);
        return list;
    }

    /// <summary>
    /// The first transform of slot <paramref name="slot"/> named exactly <paramref name="boneName"/>; the slot's
    /// root when none is, null when the slot is empty.
    /// </summary>
    public static Transform? Bone(int slot, string? boneName)
    {
        if (Object(slot) is not { } o) return null;
        if (!string.IsNullOrEmpty(boneName))
            foreach (var t in AllTransforms(o))
                if (t.Name == boneName) return t;
        return o.Transform;
    }
}
