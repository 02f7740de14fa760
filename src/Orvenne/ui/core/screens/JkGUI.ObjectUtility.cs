namespace Orvenne.JkGUI;

/// <summary>Making UI objects from templates, and a smooth interpolation.</summary>
public static class ObjectUtility
{
    /// <summary>A copy of the template (as authored, a scene root of <paramref name="scene"/>) and its component of type T, or null.</summary>
    public static T? Create<T>(SceneObject? template, SceneGraph scene) where T : class
    {
        if (template == null) return null;
        return UiTree.Instantiate(template, null, scene).GetComponent<T>();
    }

    /// <summary>As above for the template registered under a resource path; null when there is none.</summary>
    public static T? Create<T>(string path, SceneGraph scene) where T : class => Create<T>(UiTemplates.Load(path), scene);

    /// <summary>
    /// Three-component smooth step: t = count / time limited to at most 1 (a negative count is not limited),
    /// s = t² (3 - 2t), start (1 - s) + end s.
    /// </summary>
    public static Vector3 EaseInOut(Vector3 start, Vector3 end, float count, float time)
    {
        float t = MathF.Min(count / time, 1f);
        float s = t * t * (3 - 2 * t);
        return start * (1 - s) + end * s;
    }
}
