using Orvenne.Engine.Ui;

namespace Orvenne.Engine.Scene;

/// <summary>
/// The calls the scene makes on a component through <see cref="SceneGraph.Guard"/>, each one delegate made with the
/// scene's first component. A lambda written at the call was made the first time its line ran (64 B; in a generic
/// method 88 B for each component type): the first copy an effect pool handed out again, or the first component of a
/// kind added in play, made it in a frame of play.
/// </summary>
internal static class ComponentCalls
{
    public static readonly Action<Component> Awake = static c => c.CallAwake();
    public static readonly Action<Component> Start = static c => c.CallStart();
    public static readonly Action<Component> Update = static c => c.CallUpdate();
    public static readonly Action<Component> LateUpdate = static c => c.CallLateUpdate();
    public static readonly Action<Component> OnDestroy = static c => c.CallOnDestroy();
    public static readonly Action<Component> OnReused = static c => c.OnReused();
    /// <summary>OnCloned with the map of the copy being made (<see cref="CloneWork.Current"/>).</summary>
    public static readonly Action<Component> Cloned = static c => c.OnCloned(CloneWork.Current!);
    /// <summary>A UI component's OnCloned with the map of the copy being made.</summary>
    public static readonly Action<Component> UiCloned = static c => ((UiComponent)c).OnCloned(CloneWork.Current!);
    /// <summary>OnCloned with the map of the kept copy an effect pool hands out again (<see cref="CopyPool"/>).</summary>
    public static readonly Action<Component> PoolCloned = static c => c.OnCloned(CopyPool.Reviving!);
}
