global using Menu11_ShopHimitu_Help = Orvenne.JkGUI.SecretShopHelp;
global using Menu11_ShopHimitu_Help_View = Orvenne.JkGUI.SecretShopHelpView;
global using Menu11_ShopHimitu_Help_Controller = Orvenne.JkGUI.SecretShopHelpController;
using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code Menu11_ShopHimitu_Help.
/// <summary>The secret shop's explanation: a heading, the body and the caution line over the dimmed shop; back closes it.</summary>
public static class SecretShopHelp
{
    public const int HEADING_TEXT = 1341;
    public const string PATH_HEAD = "dialog/TEXT1", PATH_BODY = "dialog/TEXT2", PATH_CAUTION = "dialog/TEXT3";

    /// <summary>The help lines but the last, one line break between each; the last line is the caution.</summary>
    public static (string Body, string Caution) Split(string[] lines) =>
        lines.Length == 0 ? ("", "") : (string.Join("\n", lines, 0, lines.Length - 1), lines[^1]);

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        var d = F.Window(root, "dialog", 0, 0, 940, 380);
        UiBuild.Node(d, "title", 0, 0, 10, 10).SetActive(false);
        F.Label(d, "TEXT1", "", 24, CommonDialogs.Highlight, -440, 150, 880);
        UiBuild.Text(d, "TEXT2", "", 20, TextAlign.TopLeft, F.Ink, 0, -10, 880, 240).RaycastTarget = false;
        F.Label(d, "TEXT3", "", 18, new Color32(255, 120, 110), -440, -156, 880);
        return root;
    }
}

// Screen code Menu11_ShopHimitu_Help_View.
public sealed class SecretShopHelpView : ViewBase
{
    public Info.Shop? m_InfoShop;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        m_InfoShop = new Info.Shop();
        var (body, caution) = SecretShopHelp.Split(m_InfoShop.GetHimituHelpText());
        if (m.FindComponent<Label>(SecretShopHelp.PATH_HEAD) is { } h) h.Text = TEXT5.no[SecretShopHelp.HEADING_TEXT];
        if (m.FindComponent<Label>(SecretShopHelp.PATH_BODY) is { } b) b.Text = body;
        if (m.FindComponent<Label>(SecretShopHelp.PATH_CAUTION) is { } c) c.Text = caution;
        m.Find("dialog/title")?.SetActive(false);
        m.Find("menu_bg")?.SetActive(false);
        var shade = Object.GetComponent<Image>() ?? Object.Add<Image>();
        shade.Color = new Color32(0, 0, 0, 160);
        Object.UiRect().Stretch();
    }
}

// Screen code Menu11_ShopHimitu_Help_Controller.
/// <summary>The secret shop's explanation: an explanation over its shop screen.</summary>
public sealed class SecretShopHelpController : ShopExplanationController { }
