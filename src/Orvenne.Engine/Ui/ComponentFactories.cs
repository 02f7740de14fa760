using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Ui;

/// <summary>
/// Components attached by class name: each class registers a factory under its full name, and code that only
/// knows a name ("Game.Screen_View") asks here. No reflection: a name without a factory gives null.
/// </summary>
public static class ComponentFactories
{
    private static readonly Dictionary<string, Func<Component>> Factories = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the factory of a class name.</summary>
    public static void Register(string className, Func<Component> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentNullException.ThrowIfNull(factory);
        lock (Factories) Factories[className] = factory;
    }

    /// <summary>Registers <typeparamref name="T"/> under its full type name.</summary>
    public static void Register<T>() where T : Component, new() => Register(typeof(T).FullName!, static () => new T());

    public static bool IsRegistered(string className)
    {
        lock (Factories) return Factories.ContainsKey(className);
    }

    /// <summary>A new component of the named class, or null when the name is unknown.</summary>
    public static Component? Create(string className)
    {
        Func<Component>? f;
        lock (Factories) Factories.TryGetValue(className, out f);
        return f?.Invoke();
    }

    /// <summary>Attaches a new component of the named class; null (logged once per name) when the name is unknown.</summary>
    public static Component? AddByName(this SceneObject obj, string className)
    {
        var c = Create(className);
        if (c == null)
        {
            EngineLog.WarnOnce($"no component class named '{className}': nothing attached to '{obj.Name}'");
            return null;
        }
        return obj.AddComponent(c);
    }
}
