/*
 * Shows the kept conversation lines as a scrolling list and closes the screen on cancel. The
 * view's Initialize asks Info.Rireki for the line count, builds the elements with it, and either
 * makes the list or switches to the empty block. The list calls RowHandler with a row and a line
 * index, and the handler reads the text and name lists by that index. The controller's Setup reads
 * the view's MenuFlg, so the view must be initialized first; its Run then waits out the opening,
 * hands the focus to the list, and from the next call on handles cancel and scrolling.
 */
global using Menu08_Rireki_View = Orvenne.JkGUI.ConversationHistoryView;
global using Menu08_Rireki_Controller = Orvenne.JkGUI.ConversationHistoryController;
using static Orvenne.JkGUI.Elements;
using R = Orvenne.JkGUI.ConversationHistory;

namespace Orvenne.JkGUI;

// Screen code Menu08_Rireki_View.
/// <summary>
/// The conversation history's view: the kept lines read once at the opening, oldest first, opened on the newest;
/// a half-dark backdrop over the screens below. Phase 0 is the menu's use (from the quest screen), 1 the field's.
/// </summary>
public sealed class ConversationHistoryView : ViewBase
{
    public List<string> m_RirekiText = new();
    public List<short> m_RirekiNameIdx = new();
    public Info.Rireki? m_InfoRireki;
    public UiScrollListV<R.RirekiItem>? m_UiScrollListV;
    public int m_LineMax;
    public bool MenuFlg;
    public R.UiElements? Elements;
    /// <summary>The rows built so far.</summary>
    public readonly List<R.RirekiItem> m_Rows = new();
    /// <summary>
    /// Kept so that a repeated InitRirekiPage passes the same delegate and does not allocate a new
    /// one.
    /// </summary>
    private Action<R.RirekiItem, int>? _rowHandler;

    public UiScrollListV<R.RirekiItem>? UiScrollListV => m_UiScrollListV;
    public SnapScroll? SnapScroll => m_UiScrollListV?.SnapScroll;

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        MenuFlg = Bridge.GetPhase(Layer) == 0;
        m_InfoRireki = new Info.Rireki();
        int n = m_InfoRireki.GetRirekiMax();
        // The count goes in at construction because the elements choose between list and empty
        // block from it.
        Elements = new R.UiElements(mapper, n);
        // This is the sample row that UiElements has just looked up and measured; left active it
        // would show as a stray line.
        mapper.Find(R.Constants.PATH_LOG_TEXT_ITEM)?.SetActive(false);
        if (n > 0)
        {
            mapper.Find(R.Constants.PATH_EMPTY)?.SetActive(false);
            mapper.Find(R.Constants.PATH_LOG)?.SetActive(true);
            MakeRirekiList();
        }
        else
        {
            mapper.Find(R.Constants.PATH_EMPTY)?.SetActive(true);
            mapper.Find(R.Constants.PATH_LOG)?.SetActive(false);
            mapper.Find(R.Constants.PATH_LOG_SCROLL)?.SetActive(false);
            mapper.Find(R.Constants.PATH_SCROLL_BAR)?.SetActive(false);
        }
        mapper.Find(R.Constants.PATH_BACK_SHADOW)?.SetActive(false);
        // The backdrop is this view's own Image, added if there is none and stretched over the
        // screen; alpha 128 of 255 is about half dark. It takes the place of the template's Shadow
        // node, hidden above.
        var shade = Object.GetComponent<Image>() ?? Object.Add<Image>();
        shade.Color = new Color32(0, 0, 0, 128);
        Object.UiRect().Stretch();
    }

    public void MakeRirekiList()
    {
        // Both lists are read by the same line index, so they must be fetched together. The row
        // count comes from the texts, not from GetRirekiMax.
        m_RirekiText = m_InfoRireki!.GetRirekiText();
        m_RirekiNameIdx = m_InfoRireki.GetRirekiNameIdx();
        m_LineMax = m_RirekiText.Count;
        // Without a scroll view or a sample row no list is made; m_UiScrollListV stays null and
        // the calls on it are skipped.
        if (Elements?.ScrollRect is not { } view || Elements.RirekiItem is not { } origin) return;
        m_UiScrollListV = new UiScrollListV<R.RirekiItem>(Elements.Mapper!, view, origin, m_LineMax, Elements.LineInView,
            R.Constants.PATH_SCROLL_BAR, Elements.VerticalLayoutGroup);
        InitRirekiPage(Elements.LineInView);
    }

    /// <summary>The rows, with the newest lines in view.</summary>
    public void InitRirekiPage(int dispMax)
    {
        m_InfoRireki?.RirekiImageRelease();
        m_InfoRireki?.RirekiImageSet(0);
        if (m_UiScrollListV is not { } l) return;
        // RowHandler appends to m_Rows while Make runs, so the rows of an earlier call have to go
        // first.
        m_Rows.Clear();
        // The second argument is the first line in view: 40 lines with 14 in view start at 26,
        // while 5 lines would give -9 and are held at 0.
        l.Make(m_LineMax, Math.Max(m_LineMax - dispMax, 0), _rowHandler ??= RowHandler);
        SuppliesList.FitContent(l, Elements?.ViewHeight ?? 0);
    }

    private void RowHandler(R.RirekiItem row, int i)
    {
        m_Rows.Add(row);
        // A name index of -1 marks a line without a speaker. Such a line, or one past the end of
        // the index list, gets the row's own colour. The colour is written in both cases, so
        // nothing remains from an earlier use of the row.
        row.SetTextColor(i < m_RirekiNameIdx.Count && m_RirekiNameIdx[i] != -1 ? R.SpeakerColor : row.DefColor);
        row.SetRirekiText(i < m_RirekiText.Count ? m_RirekiText[i] : "");
    }

    public void Run() => m_UiScrollListV?.Run();

    public override void DestroyBegin()
    {
        m_UiScrollListV?.DestroyList();
        // Cleared after the list is destroyed, so that a later Run or a read of SnapScroll finds
        // null and not a dead list.
        m_UiScrollListV = null;
    }
}

// Screen code Menu08_Rireki_Controller.
/// <summary>The conversation history's controller: five frames of waiting, then the cancel key closes it.</summary>
public sealed class ConversationHistoryController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public ConversationHistoryView? m_View;
    public bool m_IsDisable;
    public EPhase m_Phase;

    public void SetDisable(bool disable) => m_IsDisable = disable;

    public override void Setup()
    {
        var v = m_View = (ConversationHistoryView)ViewBase!;
        // Input stays off until Run sees the opening wait end, which clears this flag whatever
        // SetDisable set in the meantime.
        m_IsDisable = true;
        m_Phase = EPhase.Init;
        StartOpeningWait(PANEL_OPENING_WAIT);
        // Opened from the menu, the screen locks the other layers here; the cancel branch of Run
        // must unlock them under the same flag.
        if (v.MenuFlg)
        {
            Bridge.BackBtn.Init(false);
            Bridge.Instance.SetInteractableOtherLayer(Layer, false);
        }
    }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        if (!m_IsDisable)
        {
            if (Bridge.BackBtn.Run(m_Phase == EPhase.Run) && Bridge.IsActive)
            {
                Bridge.Sound.PlaySe(Config.ESound.Cancel);
                if (v.MenuFlg) Bridge.Instance.SetInteractableOtherLayer(Layer, true);
                // Set before the layer is ended, so a further Run neither reads the cancel key nor
                // scrolls; as the phase stays Run, the opening part below is not entered again.
                m_IsDisable = true;
                Bridge.Instance.JkGUIEndLayer(Layer, ETransition.None, null);
                return;
            }
            v.Run();
        }
        // Past this point runs while opening. The call in which the wait ends enables input, but
        // cancel is first read on the next call, since its check stands above.
        if (m_Phase != EPhase.Init) return;
        if (OpeningWait()) return;
        m_IsDisable = false;
        m_Phase = EPhase.Run;
        // With an empty history there is no list and the focus is left alone; cancel still works,
        // as it does not depend on the list.
        if (v.UiScrollListV is { } list && InputFocus.m_Own is { } f)
        {
            f.FocusClear(InputFocus.FocusType.FocusNone);
            // The list is a focus target for scrolling alone: its rows cannot be selected and both
            // callbacks do nothing.
            list.SetScrollNoSelected(true);
            f.FocusAdd(Layer, list, list.ScrollView.Object, _ => { }, _ => { }, true);
            f.FocusSet(list, InputFocus.FocusType.FocusNone, true);
        }
    }
}
