/*
 * Shows the play records as name and value rows and closes again on Back. Template builds the node
 * tree, UiElements binds it by the paths in Path, and the view reads the records once in
 * Initialize and fills one row for each. The controller moves from Init to Run when the opening
 * wait is over, then to Exit on Back. It blocks the other layers in Setup and frees them when its
 * own layer has ended, so these two steps must stay paired.
 */
global using Menu06_trophy01 = Orvenne.JkGUI.PlayRecords;
global using Menu06_Trophy01_View = Orvenne.JkGUI.PlayRecordsView;
global using Menu06_Trophy01_Controller = Orvenne.JkGUI.PlayRecordsController;
using static Orvenne.JkGUI.Elements;
using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code Menu06_trophy01.
/// <summary>The play records screen ("Info"): one name and value row per record, every row in view, nothing to choose.</summary>
public static class PlayRecords
{
    /// <summary>
    /// The paths follow the node names given in Template, so a rename there needs the same change
    /// here: "dialog_date/title/TEXT1" is the TEXT1 label in the title window of dialog_date.
    /// </summary>
    public static class Path
    {
        public const string JOUHOU_SCROLL = "dialog_date/data_list", JOUHOU_ITEM = "dialog_date/data_list/list/select/date", SCROLL_BAR = "dialog_date/scrollbar",
            LAYOUT_GROUP = "dialog_date/data_list/list/select", TITLE_NAME = "dialog_date/title/TEXT1", TITLE_GUIDE = "dialog_date/title/TEXT2",
            TITLE_ICON = "dialog_date/title/menu_icon/awards", SOFT_BUTTON = "soft_button";
    }

    public static class Setting
    {
        public const int ITEM_IN_VIEW = 8;
    }

    /// <summary>
    /// The element set. The rows in view are the record count, so every record shows at once; the view is sized
    /// for them and never scrolls (whatever the count: a table of exactly eight would otherwise keep scrolling on).
    /// </summary>
    public sealed class UiElements : UiElementsBase
    {
        public int ItemInView;
        public float ItemHeight, ViewWidth, ViewHeight;
        public UiJouhou? JouhouItem;
        public VerticalLayout? VerticalLayoutGroup;
        public ScrollView? ScrollRect;

        public UiElements(LayoutMapper mapper, int itemInView)
        {
            // Must be stored before Initialize, because OtherInit sizes the view from it.
            ItemInView = itemInView;
            Initialize(mapper);
        }

        public override void OtherInit()
        {
            var m = Mapper!;
            JouhouItem = m.GetElement<UiJouhou>(Path.JOUHOU_ITEM);
            if (JouhouItem.Root?.UiRect() is { } r) Utility.Layout.SetAnchorCenter(r);
            // Asks for at least one row, so that an empty record table still gives a view with a
            // height. The row height comes from the template row, or is 0 if that has no root.
            ScrollListVUtility.SetupScrollList(m, Math.Max(ItemInView, 1), JouhouItem.Root?.UiRect().SizeDelta.Y ?? 0, Path.JOUHOU_SCROLL, Path.LAYOUT_GROUP);
            // The helper leaves its results in static members, so they are copied here before
            // ClearResult wipes them.
            VerticalLayoutGroup = ScrollListVUtility.VerticalGroup;
            ScrollRect = ScrollListVUtility.ScrollView;
            (ViewWidth, ViewHeight, ItemHeight) = (ScrollListVUtility.ViewWidth, ScrollListVUtility.ViewHeight, ScrollListVUtility.ItemHeight);
            ScrollListVUtility.ClearResult();
            if (ScrollRect != null)
            {
                var rt = ScrollRect.Object.UiRect();
                // Makes the view 20 taller than its rows and leaves the width alone.
                rt.SizeDelta = rt.SizeDelta with { Y = ViewHeight + 20 };
                ScrollRect.Vertical = false;
            }
            if (m.FindComponent<Label>(Path.TITLE_NAME) is { } t) t.Text = TEXT5.no[1028];
            if (m.FindComponent<Label>(Path.TITLE_GUIDE) is { } g) g.Text = TEXT5.no[1029];
            if (m.FindComponent<Image>(Path.TITLE_ICON) is { } i && Bridge.Sprite.GetTitleIconSprite(15) is { } s)
            {
                i.Sprite = s;
                // Template creates this image fully transparent, so it needs the white tint to be
                // seen; when no sprite is found it stays invisible.
                i.Color = Color32.White;
            }
            m.Find(Path.SOFT_BUTTON)?.SetActive(false);
        }
    }

    public const float RowH = 40, ListW = 760;

    /// <summary>
    /// Builds the tree under the given root and returns that same root. Size and position changes
    /// to the row should go through RowH and ListW, since the view, the lines and both text columns
    /// are worked out from them.
    /// </summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        var d = UiBuild.Node(root, "dialog_date", 0, 0, 1136, 640);
        var title = F.Window(d, "title", 0, 250, 840, 62);
        var icon = UiBuild.Node(title, "menu_icon", -390, 0, 40, 40);
        UiBuild.Panel(icon, "awards", new Color32(0, 0, 0, 0), 0, 0, 36, 36).RaycastTarget = false;
        F.Label(title, "TEXT1", "", 24, F.Gold, -360, 12, 300);
        F.Label(title, "TEXT2", "", 16, F.Ink, -360, -14, 760);
        F.Window(d, "frame", 0, -30, ListW + 40, 470);
        var view = ElementTemplates.ScrollViewV(d, "data_list", 0, -30, ListW, 440).Object;
        var list = UiBuild.Node(view, "list", 0, 0, ListW, RowH);
        var group = UiBuild.Node(list, "select", 0, 0, ListW, RowH);
        group.Add<VerticalLayout>();
        var row = UiBuild.Node(group, "date", 0, 0, ListW, RowH);
        // The line's y is -40 / 2 + 1 = -19, which puts its 2-high strip along the row's lower
        // edge.
        UiBuild.Panel(row, "line", new Color32(60, 76, 140, 200), 0, -RowH / 2 + 1, ListW - 20, 2).RaycastTarget = false;
        F.Label(row, "TEXT1", "", 20, F.Ink, -ListW / 2 + 16, 0, 460);
        var v = UiBuild.Text(row, "TEXT2", "", 20, TextAlign.MidlineRight, F.Gold, ListW / 2 - 16, 0, 260, RowH);
        // With the pivot on the right edge, x = 760 / 2 - 16 = 364 is where each value ends, so
        // the numbers line up on the right whatever their length.
        v.Rect!.Pivot = new Vector2(1, 0.5f);
        v.RaycastTarget = false;
        ElementTemplates.ScrollBarV(d, "scrollbar", ListW / 2 + 6, -30, 24, 440);
        QuestScreen.SoftKey(root, "soft_button", 440, -280);
        return root;
    }
}

// Screen code Menu06_Trophy01_View.
public sealed class PlayRecordsView : ViewBase
{
    public UiScrollListV<UiJouhou>? m_UiScrollListV;
    /// <summary>
    /// m_Selected holds the first row in view, not a chosen record: dragging and MoveScroll both
    /// store a scroll position in it.
    /// </summary>
    public int m_ItemMax, m_Selected;
    public PlayRecords.UiElements? Elements;
    public List<string> m_Names = new(), m_Values = new();

    public UiScrollListV<UiJouhou>? UiScrollListV => m_UiScrollListV;
    public SnapScroll? SnapScroll => m_UiScrollListV?.SnapScroll;
    public int GetItemMax => m_ItemMax;
    public int GetSelected() => m_Selected;
    public void SetSelected(int i) => m_Selected = i;

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        m_ItemMax = Bridge.Instance.GetRecordMax();
        m_Names = Bridge.Instance.GetRecordName();
        m_Values = Bridge.Instance.GetRecordNum();
        Elements = new PlayRecords.UiElements(mapper, m_ItemMax);
        mapper.Find("dialog_date/data_list/list")?.SetActive(false);
        if (Elements.ScrollRect is { } view && Elements.JouhouItem is { } origin)
        {
            // Passes the record count as the rows in view as well, with a minimum of 1. MoveScroll
            // relies on the two being equal to do nothing.
            m_UiScrollListV = new UiScrollListV<UiJouhou>(mapper, view, origin, m_ItemMax, Math.Max(m_ItemMax, 1), PlayRecords.Path.SCROLL_BAR,
                Elements.VerticalLayoutGroup);
            m_UiScrollListV.Make(m_ItemMax, (row, i) =>
            {
                // The count and the two lists come from separate calls, so a list that is too
                // short gives blank text instead of an index error: with 10 records and 9 values,
                // the last row has a name and an empty value.
                row.SetName(i < m_Names.Count ? m_Names[i] : "");
                row.SetValue(i < m_Values.Count ? m_Values[i] : "");
            });
            m_UiScrollListV.SnapScroll.ActionDrag = (first, _) => m_Selected = first;
            m_UiScrollListV.ScrollBar.Root?.SetActive(false);
        }
        // Reuses an image already on the object and adds one only if there is none. Black at alpha
        // 128 over the stretched root dims what lies behind by about half.
        var shade = Object.GetComponent<Image>() ?? Object.Add<Image>();
        shade.Color = new Color32(0, 0, 0, 128);
        Object.UiRect().Stretch();
        mapper.Find("./menu_bg")?.SetActive(false);
    }

    public void Run() => m_UiScrollListV?.Run();
}

// Screen code Menu06_Trophy01_Controller.
public sealed class PlayRecordsController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public PlayRecordsView? m_View;
    public EPhase m_Phase;

    /// <summary>
    /// Closes off the other layers and the input focus while the screen opens. Run gives the focus
    /// back when the wait is over; the layers stay blocked until the closing callback in
    /// RecieveCommand.
    /// </summary>
    public override void Setup()
    {
        Bridge.Instance.SetInteractableOtherLayer(Layer, false);
        m_View = (PlayRecordsView)ViewBase!;
        m_Phase = EPhase.Init;
        StartOpeningWait(PANEL_OPENING_WAIT);
        InputFocus.Disabled = true;
    }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        if (m_Phase == EPhase.Init)
        {
            // Polled on each call until the wait ends. The call that ends it only sets up the
            // focus, so the list first runs on the next call.
            if (OpeningWait()) return;
            m_Phase = EPhase.Run;
            InputFocusBegin(0, InputFocus.FocusType.FocusNone);
            InputFocus.Disabled = false;
            return;
        }
        if (m_Phase == EPhase.Run) v.Run();
    }

    /// <summary>
    /// Gives the list the input focus. Old entries are cleared first so that they do not remain
    /// beside the new one. Without a list or a focus owner it returns and changes nothing.
    /// </summary>
    public void InputFocusBegin(int selected, InputFocus.FocusType type)
    {
        var v = m_View;
        if (v?.UiScrollListV is not { } list || InputFocus.m_Own is not { } f) return;
        f.FocusClear(type);
        list.SetFuncGetSelected(v.GetSelected);
        f.FocusAdd(Layer, list, list.ScrollView.Object, _ => { }, _ => { }, true);
        list.Move.FuncDirScroll = dir =>
        {
            // Left and right jump four rows, up goes back one, and any other direction goes
            // forward one.
            MoveScroll(v.m_Selected, dir switch { ESelectableDir.Left => -4, ESelectableDir.Right => 4, ESelectableDir.Up => -1, _ => 1 });
            return false;
        };
        f.FocusSet(list, InputFocus.FocusType.FocusNone, true);
    }

    public void InputFocusEnd() => InputFocus.m_Own?.FocusClear(InputFocus.FocusType.FocusNone);

    /// <summary>Scrolls by <paramref name="move"/> rows; every record is in view, so this moves nothing and says nothing.</summary>
    public void MoveScroll(int index, int move)
    {
        var v = m_View;
        if (v?.UiScrollListV is not { } list || v.m_ItemMax == list.ItemInView) return;
        Bridge.Sound.PlaySe(Config.ESound.Select);
        // Limits the first row so that the view stays filled: with 12 records and 8 in view the
        // highest is 4, so index 3 moved by 4 gives 7 and is cut to 4. The inner Max keeps the
        // upper limit from going negative, where Math.Clamp would throw.
        int t = Math.Clamp(index + move, 0, Math.Max(0, v.m_ItemMax - list.ItemInView));
        list.SnapScroll.SetIndex(t);
        v.m_Selected = t;
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        // Back counts only in the Run phase. It is ignored during opening, and a second press
        // while closing is dropped because the phase is already Exit.
        if (command != Config.ECommand.Back || m_Phase != EPhase.Run) return;
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        m_Phase = EPhase.Exit;
        InputFocusEnd();
        // Copied to a local so that the closing callback works with the number of the layer being
        // ended, without reading it from the controller later.
        int layer = Layer;
        Bridge.Instance.JkGUIEndLayer(layer, ETransition.None, () =>
        {
            Bridge.Instance.JkGUIWakeup(0);
            Bridge.Instance.SetInteractableOtherLayer(layer, true);
        });
    }
}
