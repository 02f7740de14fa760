namespace Orvenne.Engine.Scene;

/// <summary>
/// Finding and removing an object in a list by reference. <see cref="List{T}.Remove"/> and
/// <see cref="List{T}.Contains"/> compare through the element type's default equality comparer, which the runtime
/// makes (88 B) the first time the program's run compares that type: a battle's first effect end (its renderers
/// leaving the 3D world) or first hit stop made it in a fought frame.
/// </summary>
public static class SameRemoval
{
    /// <summary>The index of the first entry that is <paramref name="item"/> itself, or -1.</summary>
    public static int IndexOfSame<T>(this List<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }

    /// <summary>Removes the first entry that is <paramref name="item"/> itself; false when there is none.</summary>
    public static bool RemoveSame<T>(this List<T> list, T item) where T : class
    {
        int i = list.IndexOfSame(item);
        if (i < 0) return false;
        list.RemoveAt(i);
        return true;
    }
}
