using System.Collections;
using System.Numerics;
using System.Reflection;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Ui;

namespace Orvenne.Engine.Scene;

/// <summary>Marks a class whose instances are shared by every copy of a tree (meshes, materials, clips, textures).</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface, Inherited = true)]
public sealed class SharedAssetAttribute : Attribute;

/// <summary>
/// Templates: trees kept in a scene of their own whose components never wake or run, copied into a live
/// scene by <see cref="Instantiate"/>. Models, stages and effects are built or loaded once as templates.
/// </summary>
public static class Templates
{
    private static readonly SceneGraph Store = new(new GameClock(new ManualClockSource())) { IsTemplateStore = true };

    /// <summary>The scene templates live in.</summary>
    public static SceneGraph Scene => Store;

    /// <summary>A new empty template root.</summary>
    public static SceneObject CreateRoot(string name) => Store.Create(name);

    /// <summary>Destroys a template and everything below it now (the store has no frames to sweep in).</summary>
    public static void Release(SceneObject template)
    {
        if (template.Scene != Store) return;
        Store.Destroy(template);
        Store.Sweep();
    }

    /// <summary>
    /// Copies <paramref name="template"/> and everything below it under <paramref name="parent"/> (a root of
    /// <paramref name="scene"/> when null). The copy of the root is named after it with "(Clone)", keeps its
    /// local placement, activity and layers; every component is copied with its authored values (lists,
    /// arrays and data records deeply, shared assets by reference, references into the tree pointed at the
    /// copies, delegates left empty), then <see cref="Component.OnCloned"/> and Awake run on the copies in
    /// tree order. The copy shares no mutable data with the template or another copy.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent, SceneGraph? scene = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var target = parent?.Scene ?? scene ?? throw new ArgumentException("a parent or a scene is needed");
        var work = CloneWork.Rent();
        try
        {
            var map = work.Map;
            var order = work.Order;
            var root = CopyObjects(template, parent, target, map, order);
            root.Name = template.Name + "(Clone)";

            var copies = work.Copies;
            foreach (var (copy, source) in order)
            {
                foreach (var c in source.ComponentList)
                {
                    if (c.Destroyed) continue;
                    var dup = CloneShallow(c);
                    map.Add(c, dup);
                    dup.Attach(copy);
                    copy.ComponentList.Add(dup);
                    copies.Add(dup);
                }
            }
            foreach (var c in copies)
                if (c is not UiComponent) FieldCopier.FixUp(c, map);
            work.Cloning = map;
            foreach (var c in copies) target.Guard(c, "OnCloned", ComponentCalls.Cloned);
            work.Cloning = null;
            if (!target.IsTemplateStore)
            {
                foreach (var c in copies)
                {
                    target.OnComponentAdded(c);
                    target.Guard(c, "Awake", ComponentCalls.Awake);
                }
            }
            return root;
        }
        finally
        {
            CloneWork.Return(work);
        }
    }

    /// <summary>Instantiates at a world position and rotation.</summary>
    public static SceneObject Instantiate(SceneObject template, SceneGraph scene, Vector3 position, Quaternion rotation)
    {
        var o = Instantiate(template, null, scene);
        o.Transform.SetLocal(position, rotation, o.Transform.LocalScale);
        return o;
    }

    private static Component CloneShallow(Component c)
    {
        var copy = (Component)FieldCopier.MemberwiseClone(c);
        copy.Started = false;
        copy.Destroyed = false;
        return copy;
    }

    private static SceneObject CopyObjects(SceneObject source, SceneObject? parent, SceneGraph scene, CloneMap map,
        List<(SceneObject, SceneObject)> order)
    {
        var copy = scene.Create(source.Name, parent);
        copy.SetActive(source.ActiveSelf);
        copy.Layer = source.Layer;
        var t = source.Transform;
        copy.Transform.SetLocal(t.LocalPosition, t.LocalRotation, t.LocalScale);
        map.Add(source, copy);
        map.Add(source.Transform, copy.Transform);
        order.Add((copy, source));
        foreach (var child in source.ChildList)
            if (!child.IsDestroyed && !child.IsDestroying) CopyObjects(child, copy, scene, map, order);
        return copy;
    }
}

/// <summary>
/// Deep copies of authored values by reflection, planned once per type: a field of a shared kind keeps its
/// reference, scene objects, transforms and components are mapped into the copied tree, delegates are
/// emptied, arrays, lists, dictionaries and other data classes are copied (one copy per source object, so two
/// fields naming one list still name one list in the copy).
/// </summary>
internal static class FieldCopier
{
    private static readonly Func<object, object> Clone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate<Func<object, object>>();

    private static readonly Dictionary<Type, FieldInfo[]> Plans = new();
    private static readonly Dictionary<Type, bool> HasRefs = new();

    public static object MemberwiseClone(object o) => Clone(o);

    /// <summary>A value of this type is one of the tree's own objects: a copy names the copied tree's object in its place.</summary>
    public static bool IsMapped(Type type) =>
        typeof(SceneObject).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type);

    /// <summary>A value of this type is shared by a copy as it stands (plain values, names, types, shared assets, textures).</summary>
    public static bool IsShared(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || typeof(Type).IsAssignableFrom(type)
        || type.IsDefined(typeof(SharedAssetAttribute), inherit: true) || typeof(Graphics.Texture).IsAssignableFrom(type);

    /// <summary>A deep copy of <paramref name="value"/> as a new tree's copy makes it, references mapped through <paramref name="map"/>.</summary>
    public static object? CopyFresh(object value, CloneMap map) => CopyValue(value, map);

    /// <summary>Rewrites the fields a component's own classes declare (the base component's are left).</summary>
    public static void FixUp(Component copy, CloneMap map)
    {
        foreach (var f in PlanOf(copy.GetType(), stopAt: typeof(Component)))
            f.SetValue(copy, CopyValue(f.GetValue(copy), map));
    }

    private static FieldInfo[] PlanOf(Type type, Type? stopAt)
    {
        lock (Plans)
        {
            if (Plans.TryGetValue(type, out var plan)) return plan;
            var fields = new List<FieldInfo>();
            for (var t = type; t != null && t != stopAt && t != typeof(object); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (NeedsWork(f.FieldType)) fields.Add(f);
            plan = fields.ToArray();
            Plans[type] = plan;
            return plan;
        }
    }

    /// <summary>A field of this declared type may hold something to copy or map.</summary>
    private static bool NeedsWork(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal) || t.IsPointer) return false;
        if (!t.IsValueType) return true;
        lock (HasRefs)
        {
            if (HasRefs.TryGetValue(t, out bool has)) return has;
            HasRefs[t] = false; // guards recursive structs
            has = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Any(f => NeedsWork(f.FieldType));
            HasRefs[t] = has;
            return has;
        }
    }

    private static object? CopyValue(object? value, CloneMap map)
    {
        if (value == null) return null;
        var type = value.GetType();
        if (value is Delegate) return null;
        if (IsMapped(type)) return map.TryGet(value, out var mapped) ? mapped : value;
        if (IsShared(type)) return value;
        if (type.IsValueType)
        {
            if (!NeedsWork(type)) return value;
            object boxed = Clone(value);
            foreach (var f in PlanOf(type, null)) f.SetValue(boxed, CopyValue(f.GetValue(boxed), map));
            return boxed;
        }
        if (map.TryGet(value, out var seen)) return seen;
        switch (value)
        {
            case Array a:
            {
                var copy = (Array)a.Clone();
                map.Add(value, copy);
                if (NeedsWork(type.GetElementType()!))
                    for (int i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(copy.GetValue(i), map), i);
                return copy;
            }
            case IList list when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(type, list.Count)!;
                map.Add(value, copy);
                bool deep = NeedsWork(type.GetGenericArguments()[0]);
                foreach (var e in list) copy.Add(deep ? CopyValue(e, map) : e);
                return copy;
            }
            case IDictionary dict when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>):
            {
                var copy = (IDictionary)Activator.CreateInstance(type)!;
                map.Add(value, copy);
                foreach (DictionaryEntry e in dict) copy[e.Key] = CopyValue(e.Value, map);
                return copy;
            }
        }
        // Framework objects other than the collections above are kept; our own data classes are copied.
        if (type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal))) return value;
        object dup = Clone(value);
        map.Add(value, dup);
        foreach (var f in PlanOf(type, null)) f.SetValue(dup, CopyValue(f.GetValue(dup), map));
        return dup;
    }
}
