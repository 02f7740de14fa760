namespace Orvenne.JkGUI;

/// <summary>
/// The layer driver's template: a canvas seen through the UI camera, "Root" (which gets the aspect mask and
/// the frozen-screen overlay), the frame that holds the back panel and the layer roots, and the black overlay
/// image of the fades above the frame.
/// </summary>
public static class DriverTemplate
{
    /// <summary>
    /// The UI camera's depth: over the core's 2D layers 1 and 2 (the field and the overlay), under layer 3 (the
    /// menu effects drawn by the menu camera over the UI) and the layers above (the soft back button).
    /// </summary>
    public const float CameraDepth = 2.5f;

    public static SceneObject Build()
    {
        var root = UiTemplates.NewRoot("JkGUIDriver");
        root.Add<UiCamera>().Depth = CameraDepth;
        var scaler = root.Add<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1136, 640);
        var canvas = root.Add<UiCanvas>();
        canvas.Camera = root.GetComponent<UiCamera>();

        var inner = UiBuild.Node(root, "Root");
        inner.UiRect().Stretch();
        var frame = UiBuild.Node(inner, "Frame");
        frame.UiRect().Stretch();
        frame.Add<CanvasGroup>();
        var back = UiBuild.Panel(frame, "Back", new Color32(0, 0, 0, 0), 0, 0, 0, 0);
        back.Rect!.Stretch();
        back.RaycastTarget = false;
        var layer = UiBuild.Node(frame, "Layer");
        layer.UiRect().Stretch();
        layer.Add<CanvasGroup>();
        var overlap = UiBuild.Panel(inner, "Overlap", Color32.Black, 0, 0, 0, 0);
        overlap.Rect!.Stretch();
        overlap.Object.SetActive(false);

        var d = root.Add<Driver>();
        d.m_Scaler.Add(scaler);
        d.m_Frame = frame;
        d.m_Layer = layer;
        d.m_Back = back;
        d.m_OverlapImage = overlap;
        return root;
    }
}
