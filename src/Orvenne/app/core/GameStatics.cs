using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvenne.App;

/// <summary>
/// The one reset point of the game's class-wide state. <see cref="Capture"/> runs every class
/// initialiser of the game and records the start value of every static field; <see cref="Reset"/>
/// puts each one back: the field's first object again, with the contents it had then (arrays,
/// collections and the game's own objects are restored in place; engine objects and delegates by
/// reference). A run in the same process after a reset starts from the same state as the first. A reset writes only what
/// differs from its start value: the tables no run changes (read by the cores other threads build meanwhile) are never
/// emptied and refilled under their readers.
/// </summary>
public static class GameStatics
{
    private sealed record Entry(FieldInfo Field, object? Value, Snapshot? Contents);

    /// <summary>The contents an object had at capture time, restored in place.</summary>
    private abstract class Snapshot
    {
        public abstract void Restore();
    }

    private sealed class ArraySnapshot(Array target, object?[] values, Snapshot?[] inner) : Snapshot
    {
        public override void Restore()
        {
            if (target.Rank == 1)
            {
                for (int i = 0; i < values.Length; i++)
                {
                    if (!Same(target.GetValue(i), values[i])) target.SetValue(values[i], i);
                    inner[i]?.Restore();
                }
                return;
            }
            int k = 0;
            foreach (int[] index in Indices(target))
            {
                if (!Same(target.GetValue(index), values[k])) target.SetValue(values[k], index);
                inner[k++]?.Restore();
            }
        }
    }

    /// <summary>An array of plain values: copied whole.</summary>
    private sealed class ValueArraySnapshot(Array target, Array copy) : Snapshot
    {
        public override void Restore() => Array.Copy(copy, target, copy.Length);

        public bool Changed() => !target.Cast<object>().SequenceEqual(copy.Cast<object>());
    }

    private sealed class ListSnapshot(IList target, object?[] values, Snapshot?[] inner) : Snapshot
    {
        public override void Restore()
        {
            if (!SameItems(target, values))
            {
                target.Clear();
                for (int i = 0; i < values.Length; i++) target.Add(values[i]);
            }
            for (int i = 0; i < values.Length; i++) inner[i]?.Restore();
        }
    }

    private sealed class DictionarySnapshot(IDictionary target, DictionaryEntry[] entries, Snapshot?[] inner) : Snapshot
    {
        public override void Restore()
        {
            if (!SameEntries())
            {
                target.Clear();
                for (int i = 0; i < entries.Length; i++) target[entries[i].Key] = entries[i].Value;
            }
            for (int i = 0; i < entries.Length; i++) inner[i]?.Restore();
        }

        // The same keys and values in the same order (the order a refill would give them).
        private bool SameEntries()
        {
            if (target.Count != entries.Length) return false;
            var e = target.GetEnumerator();
            for (int i = 0; i < entries.Length; i++)
                if (!e.MoveNext() || !Same(e.Key, entries[i].Key) || !Same(e.Value, entries[i].Value)) return false;
            return true;
        }
    }

    /// <summary>Sets and queues: emptied, then refilled through their Add method.</summary>
    private sealed class CollectionSnapshot(object target, MethodInfo clear, MethodInfo add, object?[] values) : Snapshot
    {
        public override void Restore()
        {
            if (SameItems((IEnumerable)target, values)) return;
            clear.Invoke(target, null);
            foreach (var v in values) add.Invoke(target, [v]);
        }
    }

    private sealed class ObjectSnapshot(object target, (FieldInfo Field, object? Value, Snapshot? Inner)[] fields) : Snapshot
    {
        public override void Restore()
        {
            foreach (var (field, value, inner) in fields)
            {
                if (!field.IsInitOnly && !Same(field.GetValue(target), value)) field.SetValue(target, value);
                inner?.Restore();
            }
        }
    }

    private static readonly object Gate = new();
    private static List<Entry>? _entries;

    /// <summary>True once the start values are recorded.</summary>
    public static bool Captured => _entries != null;

    /// <summary>Records the start value of every static field of the game (once; later calls do nothing).</summary>
    public static void Capture()
    {
        lock (Gate)
        {
            if (_entries != null) return;
            var seen = new Dictionary<object, Snapshot?>(ReferenceEqualityComparer.Instance);
            var entries = new List<Entry>();
            foreach (var type in GameTypes())
            {
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
                foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsLiteral) continue;
                    object? value = f.GetValue(null);
                    entries.Add(new Entry(f, value, Take(value, seen)));
                }
            }
            _entries = entries;
        }
    }

    /// <summary>Puts every static field of the game back to its recorded start value (captures first if needed).</summary>
    public static void Reset()
    {
        Capture();
        lock (Gate)
        {
            foreach (var e in _entries!)
            {
                if (!e.Field.IsInitOnly && !Same(e.Field.GetValue(null), e.Value)) e.Field.SetValue(null, e.Value);
                e.Contents?.Restore();
            }
        }
    }

    /// <summary>
    /// The static fields whose value, or whose array of plain values, is no longer its start value
    /// (the contents of collections and objects are not compared).
    /// </summary>
    public static List<string> Changed()
    {
        Capture();
        lock (Gate)
        {
            return [.. _entries!.Where(e => !Equals(e.Field.GetValue(null), e.Value) || e.Contents is ValueArraySnapshot v && v.Changed())
                .Select(e => e.Field.DeclaringType!.Name + "." + e.Field.Name)];
        }
    }

    /// <summary>Every static field of the game whose value is not a constant.</summary>
    public static IEnumerable<FieldInfo> Fields() =>
        GameTypes().SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral);

    // The game's assemblies: the game itself, the battle's and the shared work state's below it.
    private static readonly Assembly[] GameAssemblies =
        [typeof(GameStatics).Assembly, typeof(Orvenne.Battle.BattleCommand).Assembly, typeof(Orvenne.Shared.SharedWork).Assembly];

    private static IEnumerable<Type> GameTypes() =>
        GameAssemblies.SelectMany(a => a.GetTypes()).Where(t => t != typeof(GameStatics) && !t.ContainsGenericParameters && !t.IsDefined(typeof(CompilerGeneratedAttribute), false)
            && !(t.DeclaringType?.IsDefined(typeof(CompilerGeneratedAttribute), false) ?? false));

    private static bool IsGameType(Type t) => Array.IndexOf(GameAssemblies, t.Assembly) >= 0;

    /// <summary>The contents of a mutable object worth restoring in place, or null for values and shared references.</summary>
    private static Snapshot? Take(object? value, Dictionary<object, Snapshot?> seen)
    {
        // Values (boxed structs included), strings, delegates and types are restored with the field itself.
        if (value == null || value is string || value is Delegate || value is Type || value.GetType().IsValueType) return null;
        if (seen.TryGetValue(value, out var known)) return known;
        seen[value] = null; // a cycle restores from the first visit
        Snapshot? s = value switch
        {
            Array a => TakeArray(a, seen),
            IDictionary d => TakeDictionary(d, seen),
            IList l when !l.IsFixedSize && !l.IsReadOnly => TakeList(l, seen),
            _ => TakeOther(value, seen),
        };
        seen[value] = s;
        return s;
    }

    private static Snapshot TakeArray(Array a, Dictionary<object, Snapshot?> seen)
    {
        if (a.GetType().GetElementType()!.IsValueType) return new ValueArraySnapshot(a, (Array)a.Clone());
        var values = new object?[a.Length];
        var inner = new Snapshot?[a.Length];
        int k = 0;
        if (a.Rank == 1)
        {
            for (int i = 0; i < a.Length; i++) values[i] = a.GetValue(i);
        }
        else
        {
            foreach (int[] index in Indices(a)) values[k++] = a.GetValue(index);
        }
        for (int i = 0; i < values.Length; i++) inner[i] = Take(values[i], seen);
        return new ArraySnapshot(a, values, inner);
    }

    private static Snapshot TakeDictionary(IDictionary d, Dictionary<object, Snapshot?> seen)
    {
        var entries = new List<DictionaryEntry>();
        var e = d.GetEnumerator();
        while (e.MoveNext()) entries.Add(e.Entry);
        return new DictionarySnapshot(d, [.. entries], [.. entries.Select(x => Take(x.Value, seen))]);
    }

    private static Snapshot TakeList(IList l, Dictionary<object, Snapshot?> seen)
    {
        var values = new object?[l.Count];
        var inner = new Snapshot?[l.Count];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = l[i];
            inner[i] = Take(values[i], seen);
        }
        return new ListSnapshot(l, values, inner);
    }

    private static Snapshot? TakeOther(object value, Dictionary<object, Snapshot?> seen)
    {
        var type = value.GetType();
        if (type.IsGenericType && type.Namespace == "System.Collections.Generic" && value is IEnumerable items)
        {
            var clear = type.GetMethod("Clear", Type.EmptyTypes);
            var add = type.GetMethod("Add") ?? type.GetMethod("Enqueue") ?? type.GetMethod("Push");
            if (clear == null || add == null) return null;
            var values = items.Cast<object?>().ToArray();
            if (type.GetMethod("Push") == add) Array.Reverse(values);
            return new CollectionSnapshot(value, clear, add, values);
        }
        if (!IsGameType(type)) return null;
        var fields = new List<(FieldInfo, object?, Snapshot?)>();
        for (var t = type; t != null && IsGameType(t); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                object? v = f.GetValue(value);
                fields.Add((f, v, Take(v, seen)));
            }
        }
        return new ObjectSnapshot(value, [.. fields]);
    }

    // A value as it was recorded: the same object, or an equal value or string.
    private static bool Same(object? now, object? recorded) =>
        ReferenceEquals(now, recorded) || (now is string || now?.GetType().IsValueType == true) && now.Equals(recorded);

    // The same items in the same order.
    private static bool SameItems(IEnumerable target, object?[] values)
    {
        int i = 0;
        foreach (var item in target)
            if (i >= values.Length || !Same(item, values[i++])) return false;
        return i == values.Length;
    }

    private static IEnumerable<int[]> Indices(Array a)
    {
        var index = new int[a.Rank];
        if (a.Length == 0) yield break;
        while (true)
        {
            yield return (int[])index.Clone();
            int d = a.Rank - 1;
            while (d >= 0 && ++index[d] >= a.GetLength(d)) index[d--] = 0;
            if (d < 0) yield break;
        }
    }
}
