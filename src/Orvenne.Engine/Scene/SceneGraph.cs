namespace Orvenne.Engine.Scene;

/// <summary>Placeholder for the scene objects.</summary>
public sealed class SceneGraph
{
    public void DestroyAll() { }
}
