/*
 * Shows the lottery's explanation as a heading with body text over a darkened background. Template
 * builds the nodes, the view fills them once in Initialize from the help text that belongs to its
 * layer's phase number, and the controller only handles opening and closing. It passes from Init
 * to Run when the opening wait ends, and from Run to Exit on the back key.
 */
global using Menu11_ShopGatya_Help = Orvenne.JkGUI.LotteryHelp;
global using Menu11_ShopGatya_Help_View = Orvenne.JkGUI.LotteryHelpView;
global using Menu11_ShopGatya_Help_Controller = Orvenne.JkGUI.LotteryHelpController;
using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code Menu11_ShopGatya_Help.
/// <summary>The lottery's explanation: a heading and its lines over a dimmed lottery top; back closes it.</summary>
public static class LotteryHelp
{
    /// <summary>
    /// Relative to the root, and bound to the node names used in Template.
    /// </summary>
    public const string PATH_TITLE = "title/TEXT1", PATH_TITLE2 = "title/TEXT2", PATH_HEAD = "dialog/TEXT1", PATH_BODY = "dialog/TEXT2";

    /// <summary>The text under the heading: every line after the heading, each but the last followed by a line break (empty lines kept).</summary>
    public static string LinesAfterHeading(string[] lines) => lines.Length <= 1 ? "" : string.Join("\n", lines, 1, lines.Length - 1);

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        var title = F.Window(root, "title", 0, 250, 900, 62);
        F.Label(title, "TEXT1", "", 24, CommonDialogs.Highlight, -420, 12, 400);
        F.Label(title, "TEXT2", "", 16, F.Ink, -420, -14, 820);
        var d = F.Window(root, "dialog", 0, -30, 900, 420);
        F.Label(d, "TEXT1", "", 24, CommonDialogs.Highlight, -420, 170, 840);
        // Aligned to the top left, since the body is a single label holding several lines.
        var lines = UiBuild.Text(d, "TEXT2", "", 20, TextAlign.TopLeft, F.Ink, 0, -20, 840, 320);
        lines.RaycastTarget = false;
        return root;
    }
}

// Screen code Menu11_ShopGatya_Help_View.
public sealed class LotteryHelpView : ViewBase
{
    public Info.Gatya? m_InfoGatya;
    /// <summary>
    /// Index 0 is the heading label, index 1 the body; either stays null if its node isn't found.
    /// </summary>
    public Label?[] m_HelpText = new Label?[2];

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        m_InfoGatya = new Info.Gatya();
        // Selects which help text is shown, so it has to be read before SetText.
        int phase = Bridge.GetPhase(Layer);
        m_HelpText[0] = mapper.FindComponent<Label>(LotteryHelp.PATH_HEAD);
        m_HelpText[1] = mapper.FindComponent<Label>(LotteryHelp.PATH_BODY);
        SetText(phase);
        if (mapper.FindComponent<Label>(LotteryHelp.PATH_TITLE) is { } t) t.Text = TEXT5.no[1286];
        if (mapper.FindComponent<Label>(LotteryHelp.PATH_TITLE2) is { } t2) t2.Text = TEXT5.no[1287];
        // Uses the image already on the root if there is one, and adds one only otherwise. Alpha
        // 160 of 255 leaves the layer below dimly visible.
        var shade = Object.GetComponent<Image>() ?? Object.Add<Image>();
        shade.Color = new Color32(0, 0, 0, 160);
        Object.UiRect().Stretch();
    }

    /// <summary>
    /// Splits the lines between the two labels: "A", "B", "", "C" gives heading "A" and a body of
    /// "B", an empty line and "C". With no lines or no data both labels are blanked, so no earlier
    /// text remains.
    /// </summary>
    public void SetText(int phase)
    {
        var lines = m_InfoGatya?.GetGatyaHelpText(phase) ?? [];
        if (m_HelpText[0] is { } h) h.Text = lines.Length > 0 ? lines[0] : "";
        if (m_HelpText[1] is { } b) b.Text = LotteryHelp.LinesAfterHeading(lines);
    }
}

// Screen code Menu11_ShopGatya_Help_Controller.
public sealed class LotteryHelpController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public LotteryHelpView? m_View;
    public EPhase m_Phase;
    public int moveVec, m_SelectedButton, m_SelectedSubButton;
    public bool moveFlg;

    public override void Initialize() => Bridge.BackBtn.Init(false);

    public override void Setup()
    {
        m_View = (LotteryHelpView)ViewBase!;
        m_Phase = EPhase.Init;
        StartOpeningWait();
    }

    public override void Run()
    {
        // The key is polled in each phase but obeyed only in Run. Once Exit is set, neither
        // condition in this method can hold again, so the layer is ended just once.
        if (Bridge.BackBtn.Run(m_Phase == EPhase.Run) && m_Phase == EPhase.Run)
        {
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            Bridge.Instance.JkGUIEndLayer(Layer, ETransition.None, null);
            m_Phase = EPhase.Exit;
            return;
        }
        if (m_Phase == EPhase.Init && !OpeningWait()) m_Phase = EPhase.Run;
    }
}
