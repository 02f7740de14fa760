global using Menu11_ShopRoulette_Help = Orvenne.JkGUI.RouletteHelp;
global using Menu11_ShopRoulette_Help_View = Orvenne.JkGUI.RouletteHelpView;
global using Menu11_ShopRoulette_Help_Controller = Orvenne.JkGUI.RouletteHelpController;
using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code Menu11_ShopRoulette_Help.
/// <summary>The roulette's explanation: its title lines, the heading and the text over the dimmed roulette; back closes it.</summary>
public static class RouletteHelp
{
    public static readonly (string Path, int Entry)[] Texts =
        [("dialog/TEXT1", 1349), ("dialog/TEXT2", 1350), ("title/TEXT1", 1351), ("title/TEXT2", 1352)];

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var title = F.Window(root, "title", -280, 282, 560, 62);
        F.Label(title, "TEXT1", "", 22, CommonDialogs.Highlight, -264, 12, 520);
        F.Label(title, "TEXT2", "", 16, F.Ink, -264, -14, 520);
        var d = F.Window(root, "dialog", 0, -20, 900, 400);
        F.Label(d, "TEXT1", "", 24, CommonDialogs.Highlight, -420, 160, 840);
        UiBuild.Text(d, "TEXT2", "", 20, TextAlign.TopLeft, F.Ink, 0, -20, 840, 300).RaycastTarget = false;
        return root;
    }
}

// Screen code Menu11_ShopRoulette_Help_View.
public sealed class RouletteHelpView : ViewBase
{
    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        foreach (var (path, entry) in RouletteHelp.Texts)
            if (m.FindComponent<Label>(path) is { } l) l.Text = TEXT5.no[entry];
        var shade = Object.GetComponent<Image>() ?? Object.Add<Image>();
        shade.Color = new Color32(0, 0, 0, 160);
        Object.UiRect().Stretch();
    }
}

// Screen code Menu11_ShopRoulette_Help_Controller.
/// <summary>The roulette's explanation: an explanation over its shop screen.</summary>
public sealed class RouletteHelpController : ShopExplanationController { }
