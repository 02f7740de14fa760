/*
 * Scrolls a long list of text lines by rewriting one label instead of moving any object. The
 * static class builds the nodes, the view finds them by path, works out how many lines fit and
 * fills the label, and the controller turns keys, arrow taps and back into calls on the view. Each
 * move ends in Show, which clamps the wanted first line and redraws text, arrow colours and thumb
 * together. The view's Initialize has to run before the controller's Setup, because Setup hooks
 * its clicks to the arrow buttons found there.
 */
global using KenriInfo = Orvenne.JkGUI.RightsTexts;
global using Kenri_View = Orvenne.JkGUI.RightsTextsView;
global using Kenri_Controller = Orvenne.JkGUI.RightsTextsController;
using System.Text;
using F = Orvenne.JkGUI.FieldScreenParts;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code KenriInfo.
/// <summary>
/// The rights texts: the notices of the fonts and libraries the game ships with, scrolled by whole lines (Up/Down)
/// and by pages (the arrows beside the bar); back to the options.
/// </summary>
public static class RightsTexts
{
    public const float ViewW = 960, ViewH = 500;

    /// <summary>The sample line that measures one line's height in the running language.</summary>
    public static string SampleLine(bool japan) => japan ? "一行の高さを求めるメッセージ" : "abcdefghijkl_ABCDEFGHIJKL";

    /// <summary>The first line shown after a move: at least 0, at most the last page's first line.</summary>
    public static int ClampTop(int top, int lines, int inView) => Math.Clamp(top, 0, Math.Max(0, lines - inView));

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        // Created with zero size because Stretch then fits it to the root, so the dark layer
        // covers the screen at whatever size it has.
        UiBuild.Panel(root, "shade", new Color32(0, 0, 0, 160), 0, 0, 0, 0).Rect!.Stretch();
        var win = F.Window(root, "frame", -20, 0, ViewW + 40, ViewH + 40);
        var list = UiBuild.Node(root, "log_list", -20, 0, ViewW, ViewH);
        var comment = UiBuild.Node(list, "log_comment", 0, 0, ViewW, ViewH);
        var t = UiBuild.Text(comment, "TEXT1", "", 16, TextAlign.TopLeft, F.Ink, 0, 0, ViewW, ViewH);
        // Each entry of Lines has to take exactly one row, since LineInView counts entries; a
        // wrapped entry would push the end of the page out of the 500-high area.
        t.WordWrap = false;
        // The track is 420 high and so ends at 210 above and below the middle; the 30-high arrows
        // centred at 240 start at 225, so the thumb cannot run under them.
        var bar = UiBuild.Node(root, "scrollbar", ViewW / 2 + 30, 0, 30, ViewH + 40);
        UiBuild.Panel(bar, "track", new Color32(20, 24, 48, 255), 0, 0, 14, ViewH - 80).RaycastTarget = false;
        UiBuild.Panel(bar, "thumb", new Color32(150, 170, 240, 255), 0, 0, 14, 40).RaycastTarget = false;
        foreach (var (name, y, mark) in new[] { ("up", ViewH / 2 - 10, "▲"), ("down", -ViewH / 2 + 10, "▼") })
        {
            var b = UiBuild.Panel(bar, name, new Color32(60, 80, 150, 255), 0, y, 30, 30);
            b.Object.Add<Button>().TargetGraphic = b;
            UiBuild.Text(b.Object, "TEXT1", mark, 16, TextAlign.MidlineCenter, F.Gold, 0, 0, 30, 30).RaycastTarget = false;
        }
        return root;
    }
}

// Screen code Kenri_View.
public sealed class RightsTextsView : ViewBase
{
    public List<string> Lines = new();
    public Label? m_Text;
    public float ItemHeight;
    /// <summary>
    /// After Initialize LineInView is at least 1, and Top stays between 0 and the last full page's
    /// first line; only Show writes Top.
    /// </summary>
    public int LineInView, Top;
    public Button? Up, Down;
    private SceneObject? _thumb, _track;
    private readonly StringBuilder _sb = new();

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        Lines = Bridge.Option.GetLicenseText();
        m_Text = m.FindComponent<Label>("log_list/log_comment/TEXT1");
        // Measuring overwrites the label with sample text, so it has to come before Show(0), which
        // puts the real lines back.
        ItemHeight = MeasureLine();
        // The cast drops a partly visible row: a line height of 19 gives 500 / 19 = 26.3, so 26
        // lines. The inner Max guards the division, and the outer one keeps a page from being
        // empty when a line is taller than the view.
        LineInView = Math.Max(1, (int)(RightsTexts.ViewH / Math.Max(1, ItemHeight)));
        Up = m.FindComponent<Button>("scrollbar/up");
        Down = m.FindComponent<Button>("scrollbar/down");
        _thumb = m.Find("scrollbar/thumb");
        _track = m.Find("scrollbar/track");
        Show(0);
    }

    // One line's height: the preferred height of two sample lines less that of one.
    private float MeasureLine()
    {
        if (m_Text == null) return 20;
        string s = RightsTexts.SampleLine(Bridge.IsJapan);
        m_Text.Text = s;
        float one = m_Text.PreferredSize.Y;
        m_Text.Text = s + "\n" + s;
        float two = m_Text.PreferredSize.Y;
        // Subtracting cancels any fixed margin the label adds and keeps the spacing between rows.
        // If the second line adds no more than 1, the single line's height is used, itself at
        // least 1.
        return two - one > 1 ? two - one : Math.Max(1, one);
    }

    /// <summary>Shows the page from line <paramref name="top"/> (clamped); the arrows go dark at the ends.</summary>
    public void Show(int top)
    {
        // With 60 lines and 26 in view the last top is 34, so paging down from 26 asks for 52 and
        // gets 34, a full last page. An empty list gives 0 and an empty label.
        Top = RightsTexts.ClampTop(top, Lines.Count, LineInView);
        _sb.Clear();
        for (int i = Top; i < Math.Min(Lines.Count, Top + LineInView); i++)
        {
            if (i > Top) _sb.Append('\n');
            _sb.Append(Lines[i]);
        }
        if (m_Text != null) m_Text.Text = _sb.ToString();
        bool scroll = Lines.Count > LineInView;
        // Only the colour changes at an end; the button still answers, and the clamp turns the tap
        // into a redraw of the same page.
        if (Up?.TargetGraphic is { } u) u.Color = Top > 0 ? new Color32(60, 80, 150, 255) : new Color32(40, 44, 70, 255);
        if (Down?.TargetGraphic is { } d) d.Color = Top < Lines.Count - LineInView ? new Color32(60, 80, 150, 255) : new Color32(40, 44, 70, 255);
        _thumb?.SetActive(scroll);
        // Requiring scroll also rules out an empty list, so the division by Lines.Count below
        // cannot meet zero.
        if (_thumb?.UiRect() is { } t && _track?.UiRect() is { } tr && scroll)
        {
            // The thumb takes the visible share of the track, but at least 20 so that it stays
            // visible in a long list: 420 * 26 / 60 = 182.
            float h = tr.SizeDelta.Y, th = Math.Max(20, h * LineInView / Lines.Count);
            t.SizeDelta = t.SizeDelta with { Y = th };
            float f = (float)Top / Math.Max(1, Lines.Count - LineInView);
            // The thumb's centre travels h - th in all. With h 420 and th 182 it stands at 119 for
            // the first page, 0 at half way and -119 for the last, flush with the track's ends.
            t.AnchoredPosition = t.AnchoredPosition with { Y = h / 2 - th / 2 - f * (h - th) };
        }
    }
}

// Screen code Kenri_Controller.
public sealed class RightsTextsController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public RightsTextsView? m_View;
    public EPhase m_Phase;

    public override void Setup()
    {
        var v = m_View = (RightsTextsView)ViewBase!;
        m_Phase = EPhase.Init;
        StartOpeningWait();
        Bridge.BackBtn.Init(false);
        Driver.SetInteractableNotDialogLayer(false);
        // Comes after the call that switches the layers off, so that this layer ends up switched
        // on; the closing callback undoes the pair.
        Driver.SetInteractable(Layer, true);
        v.Up?.OnClick.AddListener(() => Page(-1));
        v.Down?.OnClick.AddListener(() => Page(1));
    }

    public void Page(int dir)
    {
        // Arrow taps count only in Run, so one made during the opening wait or after back has been
        // pressed does nothing.
        if (m_View is not { } v || m_Phase != EPhase.Run) return;
        v.Show(v.Top + dir * v.LineInView);
    }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        if (m_Phase == EPhase.Init)
        {
            if (!OpeningWait()) m_Phase = EPhase.Run;
            // Returns even in the frame the wait ends, so input is first read one frame later.
            return;
        }
        if (m_Phase != EPhase.Run) return;
        bool free = !Bridge.Instance.ChkOverlapLayer(Layer, -1) && !Bridge.IsDialogRunning;
        if (Bridge.BackBtn.Run(free))
        {
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            // Set before the layer is told to end: later frames then leave Run early, and back
            // cannot close the screen twice.
            m_Phase = EPhase.Exit;
            Bridge.Instance.JkGUIEndLayer(Layer, ETransition.None, () =>
            {
                Bridge.Instance.UiSleepPop(P.Kenri);
                Driver.SetInteractableNotDialogLayer(true);
            });
            return;
        }
        if (!free) return;
        if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Down)) v.Show(v.Top + 1);
        else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Up)) v.Show(v.Top - 1);
    }
}
