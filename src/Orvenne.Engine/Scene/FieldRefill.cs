using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using Orvenne.Engine.Ui;

namespace Orvenne.Engine.Scene;

/// <summary>A field a copy taken back keeps through its refill (its own working object, set up again where it is used).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeptAtRefillAttribute : Attribute;

/// <summary>
/// Puts the authored values of a template back into a copy made from it, in place: every field of a component (and
/// of the lists, arrays and data records the copy owns) takes the template's value again, the copy's own lists and
/// records refilled rather than made anew, references into the tree mapped to the copy's objects, delegates emptied;
/// what the copy made in play is forgotten. The copy then stands as <see cref="Templates.Instantiate"/> left it before
/// its OnCloned and Awake. Planned once per type: the plain fields are copied by a generated method and the
/// references read and written through generated accessors, so a refill boxes nothing and makes nothing when the
/// copy's own objects still fit (a list or record a component replaced in play is copied anew).
/// </summary>
internal static class FieldRefill
{
    private sealed class Plan
    {
        public Action<object, object>? CopyPlain;
        public Func<object, object?>[] Get = [];
        public Action<object, object?>[] Set = [];
        /// <summary>A field's type holds no references but is not a plain field (a struct of references): not refillable.</summary>
        public bool Unsupported;
    }

    private static readonly Dictionary<Type, Plan> Plans = new();
    private static readonly Dictionary<Type, Action<object, object>?> ListCopies = new();

    /// <summary>True when every component type of the tree can be refilled without boxing (a tree that cannot is copied anew).</summary>
    public static bool CanRefill(Type componentType) => !PlanOf(componentType, typeof(Component)).Unsupported;

    /// <summary>Refills component <paramref name="copy"/> from <paramref name="source"/> (the base component's own fields are left).</summary>
    public static void Refill(Component source, Component copy, RefillWork work)
    {
        work.Visited.Clear();
        RefillObject(source, copy, PlanOf(source.GetType(), typeof(Component)), work);
    }

    private static void RefillObject(object source, object copy, Plan plan, RefillWork work)
    {
        if (!work.Visited.Add(copy)) return;
        int n = plan.Get.Length, at = work.RentOlds(n);
        for (int i = 0; i < n; i++) work.Olds[at + i] = plan.Get[i](copy);
        plan.CopyPlain?.Invoke(source, copy);
        for (int i = 0; i < n; i++) plan.Set[i](copy, Value(plan.Get[i](source), work.Olds[at + i], work));
        work.ReturnOlds(at, n);
    }

    private enum Kind { Same, Mapped, RefArray, PlainArray, RefList, PlainList, Record, Anew }

    private sealed class TypeInfo
    {
        public Kind Kind;
        public Plan? Plan;
        public Action<object, object>? CopyList;
    }

    private static readonly Dictionary<Type, TypeInfo> Kinds = new();

    /// <summary>The copy's value for a template's <paramref name="value"/>, refilled into <paramref name="old"/> (the copy's own) where it fits.</summary>
    private static object? Value(object? value, object? old, RefillWork work)
    {
        if (value == null || value is Delegate) return null;
        var type = value.GetType();
        var info = InfoOf(type);
        switch (info.Kind)
        {
            case Kind.Same: return value;
            case Kind.Mapped: return work.Map.TryGet(value, out var mapped) ? mapped : value;
        }
        // The copy's own object of this value: the one made for it when the copy was made (or copied anew since).
        object? own = work.Map.TryGet(value, out var made) && made != null && made.GetType() == type ? made : null;
        if (own == null || !Fill(value, own, info, work)) return work.CopyAnew(value);
        return own;
    }

    private static bool Fill(object value, object own, TypeInfo info, RefillWork work)
    {
        switch (info.Kind)
        {
            case Kind.RefArray:
            {
                var from = (object?[])value;
                var to = (object?[])own;
                if (to.Length != from.Length) return false;
                if (!work.Visited.Add(own)) return true;
                for (int i = 0; i < from.Length; i++) to[i] = Value(from[i], to[i], work);
                return true;
            }
            case Kind.PlainArray:
            {
                var from = (Array)value;
                var to = (Array)own;
                if (to.Length != from.Length) return false;
                Array.Copy(from, to, from.Length);
                return true;
            }
            case Kind.RefList:
            {
                if (!work.Visited.Add(own)) return true;
                var list = (IList)value;
                var to = (IList)own;
                // The copy's elements are kept aside while the list is refilled, so that an element refills its own.
                int n = to.Count, at = work.RentOlds(n);
                for (int i = 0; i < n; i++) work.Olds[at + i] = to[i];
                to.Clear();
                for (int i = 0; i < list.Count; i++) to.Add(Value(list[i], i < n ? work.Olds[at + i] : null, work));
                work.ReturnOlds(at, n);
                return true;
            }
            case Kind.PlainList:
                info.CopyList!(value, own);
                return true;
            case Kind.Record:
                RefillObject(value, own, info.Plan!, work);
                return true;
            default:
                return false;
        }
    }

    private static TypeInfo InfoOf(Type type)
    {
        lock (Kinds)
        {
            if (Kinds.TryGetValue(type, out var info)) return info;
            info = new TypeInfo { Kind = KindOf(type) };
            if (info.Kind == Kind.PlainList) info.CopyList = ListCopyOf(type);
            if (info.Kind == Kind.Record)
            {
                info.Plan = PlanOf(type, null);
                if (info.Plan.Unsupported) info.Kind = Kind.Anew;
            }
            Kinds[type] = info;
            return info;
        }
    }

    private static Kind KindOf(Type type)
    {
        if (FieldCopier.IsMapped(type)) return Kind.Mapped;
        if (FieldCopier.IsShared(type)) return Kind.Same;
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            if (!element.IsValueType && type.GetArrayRank() == 1) return Kind.RefArray;
            return HoldsReferences(element) || type.GetArrayRank() != 1 ? Kind.Anew : Kind.PlainArray;
        }
        if (IsList(type))
        {
            var element = type.GetGenericArguments()[0];
            if (!element.IsValueType) return Kind.RefList;
            return HoldsReferences(element) ? Kind.Anew : Kind.PlainList;
        }
        if (IsDictionary(type) || type.IsValueType) return Kind.Anew;
        // Framework objects other than the collections above are shared as a new copy shares them; our own data records are refilled.
        if (type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal))) return Kind.Same;
        return Kind.Record;
    }

    private static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);
    private static bool IsDictionary(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    private static bool HoldsReferences(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t.IsPointer) return false;
        if (!t.IsValueType) return true;
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (HoldsReferences(f.FieldType)) return true;
        return false;
    }

    private static Action<object, object>? ListCopyOf(Type listType)
    {
        lock (ListCopies)
        {
            if (ListCopies.TryGetValue(listType, out var copy)) return copy;
            copy = typeof(FieldRefill).GetMethod(nameof(CopyList), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(listType.GetGenericArguments()[0]).CreateDelegate<Action<object, object>>();
            ListCopies[listType] = copy;
            return copy;
        }
    }

    private static void CopyList<T>(object from, object into)
    {
        var to = (List<T>)into;
        to.Clear();
        to.AddRange((List<T>)from);
    }

    private static Plan PlanOf(Type type, Type? stopAt)
    {
        lock (Plans)
        {
            if (Plans.TryGetValue(type, out var plan)) return plan;
            plan = new Plan();
            Plans[type] = plan;
            var plain = new List<FieldInfo>();
            var refs = new List<FieldInfo>();
            for (var t = type; t != null && t != stopAt && t != typeof(object); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsDefined(typeof(KeptAtRefillAttribute))) continue;
                    var ft = f.FieldType;
                    if (!ft.IsValueType) refs.Add(f);
                    else if (HoldsReferences(ft)) plan.Unsupported = true;
                    else plain.Add(f);
                }
            if (type.IsSubclassOf(typeof(UiComponent))) plan.Unsupported = true;
            if (plan.Unsupported) return plan;
            if (plain.Count > 0) plan.CopyPlain = PlainCopier(type, plain);
            plan.Get = new Func<object, object?>[refs.Count];
            plan.Set = new Action<object, object?>[refs.Count];
            for (int i = 0; i < refs.Count; i++)
            {
                plan.Get[i] = Getter(type, refs[i]);
                plan.Set[i] = Setter(type, refs[i]);
            }
            return plan;
        }
    }

    private static Action<object, object> PlainCopier(Type type, List<FieldInfo> fields)
    {
        var m = new DynamicMethod("refill_" + type.Name, null, [typeof(object), typeof(object)], typeof(FieldRefill).Module, skipVisibility: true);
        var il = m.GetILGenerator();
        foreach (var f in fields)
        {
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldfld, f);
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        return m.CreateDelegate<Action<object, object>>();
    }

    private static Func<object, object?> Getter(Type type, FieldInfo f)
    {
        var m = new DynamicMethod("get_" + f.Name, typeof(object), [typeof(object)], typeof(FieldRefill).Module, skipVisibility: true);
        var il = m.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Ldfld, f);
        il.Emit(OpCodes.Ret);
        return m.CreateDelegate<Func<object, object?>>();
    }

    private static Action<object, object?> Setter(Type type, FieldInfo f)
    {
        var m = new DynamicMethod("set_" + f.Name, null, [typeof(object), typeof(object)], typeof(FieldRefill).Module, skipVisibility: true);
        var il = m.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, f.FieldType);
        il.Emit(OpCodes.Stfld, f);
        il.Emit(OpCodes.Ret);
        return m.CreateDelegate<Action<object, object?>>();
    }
}

/// <summary>One refill's working state: the copy's map from the template, its objects and components, scratch room.</summary>
internal sealed class RefillWork(CloneMap map, List<(SceneObject Copy, SceneObject Source)> objects, List<(Component Source, Component Copy)> components)
{
    public readonly CloneMap Map = map;
    // The scratch room is the thread's, shared by every copy's refills (one runs at a time on a thread).
    [ThreadStatic] private static HashSet<object>? _visited;
    [ThreadStatic] private static object?[]? _olds;
    [ThreadStatic] private static int _top;
    public HashSet<object> Visited => _visited ??= new HashSet<object>(ReferenceEqualityComparer.Instance);

    /// <summary>A value the copy had no room for, copied as a new copy copies it (the copy's own from now on).</summary>
    public object? CopyAnew(object value)
    {
        // A map of the tree's objects alone, so that the value is copied whole rather than found among the old copies.
        var fresh = new CloneMap();
        foreach (var (copy, source) in objects)
        {
            fresh.Add(source, copy);
            fresh.Add(source.Transform, copy.Transform);
        }
        foreach (var (source, copy) in components) fresh.Add(source, copy);
        var made = FieldCopier.CopyFresh(value, fresh);
        if (made != null) Map.Add(value, made);
        return made;
    }

    /// <summary>Scratch slots (the copy's old values while a record or list is refilled); nested refills take theirs above.</summary>
    public object?[] Olds => _olds ??= new object?[64];

    public int RentOlds(int n)
    {
        if (_top + n > Olds.Length) Array.Resize(ref _olds, Math.Max(Olds.Length * 2, _top + n));
        int at = _top;
        _top += n;
        return at;
    }

    public void ReturnOlds(int at, int n)
    {
        Array.Clear(Olds, at, n);
        _top = at;
    }
}
