namespace Orvenne.JkGUI;

/// <summary>What the party order and tactics templates build alike: the backdrop with the title window, and left-set labels.</summary>
public static class StrategyTemplates
{
    /// <summary>
    /// Stretches <paramref name="root"/> over the screen and adds the menu backdrop and the title window at the top left,
    /// with its title (TEXT1) and guide line (TEXT2).
    /// </summary>
    public static void Backdrop(SceneObject root)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10);
        var title = CommonDialogs.Window(root, "title", 640, 62);
        title.UiRect().AnchoredPosition = new Vector2(-240, 282);
        Left(title, "TEXT1", 24, SuppliesList.Gold, -300, 12, 580);
        Left(title, "TEXT2", 16, SuppliesList.Dim, -300, -14, 600);
    }

    /// <summary>An empty one-line label set from its left edge at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static Label Left(SceneObject parent, string name, float size, Color32 color, float x, float y, float w)
    {
        var l = UiBuild.Text(parent, name, "", size, TextAlign.MidlineLeft, color, x, y, w, size + 10);
        l.Rect!.Pivot = new Vector2(0, 0.5f);
        l.WordWrap = false;
        return l;
    }
}
