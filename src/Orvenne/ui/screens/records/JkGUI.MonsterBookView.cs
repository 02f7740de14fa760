/*
 * Builds the monster book's screen and answers its clicks and drags. Initialize binds the
 * template, takes the current tab, loads that tab's entries and builds the rows from them, then
 * sets up the buttons, the labels and the model picture. The rows, the drag handler and GetZukanID
 * share m_Selected, an index into m_ZukanList, so the list must be loaded and the index in range
 * before rows are made. Button and row clicks are held back while DisableButton is set, as it is
 * from Initialize on. DestroyBegin takes down the scroll list and the model picture.
 */
global using Menu07_Book_View = Orvenne.JkGUI.MonsterBookView;
using static Orvenne.JkGUI.Elements;
using B = Orvenne.JkGUI.MonsterBook;

namespace Orvenne.JkGUI;

// Screen code Menu07_Book_View.
/// <summary>
/// The monster book's view: the book order under its area labels, the monster at the cursor (its model asked of
/// the core once the cursor rests, its data, defeat count, stars and award panel), "Next Area" and "Unclaimed".
/// The cursor never rests on an area label.
/// </summary>
public sealed partial class MonsterBookView : ViewBase
{
    /// <summary>
    /// SUB_BUTTON_MAX bounds the loop that indexes both sub_button_text and
    /// Constants.PATH_SUB_BUTTON, so raising it needs another entry in each.
    /// </summary>
    public const int SUB_BUTTON_MAX = 2, DIALOG_WAIT_TIME = 5, MODEL_READ_DELAY = 6, MODEL_DRAW_EVERY = 3;

    /// <summary>The remembered cursor and first row (written again at each opening: the book opens on index 1 at the top).</summary>
    public static int zukan_area_csr_idx = 1, zukan_name_csr_idx = 1, zukan_area_start_csr_idx, zukan_name_start_csr_idx;

    public Info.Zukan? m_InfoZukan;
    public Info.Item? m_InfoItem;
    public List<Info.Zukan.ZukanList> m_ZukanList = new();
    public int m_Selected = 1, m_SelecteTab, zukan_list_mode;
    public UiScrollListV<B.ZukanElements>? m_UiScrollListV;
    public B.UiElements? Elements;
    /// <summary>The texts of the monsters shown so far in this opening.</summary>
    public readonly B.ZukanTexts m_Texts = new();
    public readonly List<B.ZukanInfo> m_ZukanInfo = new();
    public int m_InfoMax = 7, complete_max = B.Constants.COMPLETE_TEXT_MAX;
    public B.StarInfo? m_StarInfo;
    public B.ZukanCockpit? m_ZukanCockpit;
    public B.ZukanRemoveCockpit? m_ZukanRemoveCockpit;
    public B.ZukanCompleteCockpit? m_ZukanCompleteCockpit;
    public readonly List<B.UiCompleteText> m_CompleteList = new();
    public readonly List<UiButton> m_ButtonList = new();
    public UiButtonExt? button_receive;
    public UiSoftButton? SoftButton;
    public readonly string[] sub_button_text = [TEXT5.no[1046], TEXT5.no[1047]];
    public Label? title, titleSub, empty_text;
    public SceneObject? kill_count_obj;
    public Label?[] kill_count_text = new Label?[3];
    public List<UiSprite?> ZokuIconList = new();
    public bool read_flg, draw_flg, del_flg, end_flg, draw_dialog_flg, DisableButton, iscursorMove;
    public int draw_count, dialog_wait;
    public Action? ButtonUnreceivedAction, ButtonGetAction, ButtonCueAction;
    /// <summary>The rows built so far.</summary>
    public readonly List<B.ZukanElements> m_Rows = new();
    /// <summary>
    /// Kept so that the rows share one delegate for building and one for clicks, instead of
    /// allocating a new one per row.
    /// </summary>
    private Action<B.ZukanElements, int>? _rowHandler;
    private Action<int>? _rowClick;

    public int ItemMax => m_ZukanList.Count;
    /// <summary>
    /// An index outside the list gives -1, and an area label gives its own negative id, so callers
    /// must take any negative value as "no monster here".
    /// </summary>
    public int GetZukanID => m_Selected >= 0 && m_Selected < m_ZukanList.Count ? m_ZukanList[m_Selected].ZukanId : -1;
    public SnapScroll? SnapScroll => m_UiScrollListV?.SnapScroll;
    public Info.Zukan? InfoZukan => m_InfoZukan;
    public Info.Item? InfoItem => m_InfoItem;
    public UiScrollListV<B.ZukanElements>? UiScrollListV => m_UiScrollListV;
    public int GetSelected() => m_Selected;

    /// <summary>
    /// Returned by reference, so an assignment writes straight into the static field of the current
    /// mode: the area pair for mode 0, the name pair for any other.
    /// </summary>
    private ref int ModeCursor => ref zukan_list_mode == 0 ? ref zukan_area_csr_idx : ref zukan_name_csr_idx;
    private ref int ModeStart => ref zukan_list_mode == 0 ? ref zukan_area_start_csr_idx : ref zukan_name_start_csr_idx;

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        m_InfoZukan = new Info.Zukan();
        m_InfoItem = new Info.Item();
        Utility.Setting.InitPrefabTab();
        DisableButton = true;
        m_SelecteTab = zukan_list_mode = m_InfoZukan.GetTabIndex();
        m_InfoZukan.SelectZukanID = -1;
        (zukan_area_csr_idx, zukan_name_csr_idx, zukan_area_start_csr_idx, zukan_name_start_csr_idx) = (1, 1, 0, 0);
        Elements = new B.UiElements(mapper);
        if (Elements.ZukanInfoLayout is { } il)
            CreateLayout(il, m_InfoMax, (row, i) =>
            {
                row.SetId(i);
                m_ZukanInfo.Add(row);
            });
        m_StarInfo = Elements.StarInfo;
        m_ZukanCockpit = Elements.ZukanCockpit;
        m_ZukanRemoveCockpit = Elements.ZukanRemoveCockpit;
        m_ZukanCompleteCockpit = Elements.ZukanCompleteCockpit;
        // Must be filled before the rows are made, because ElementUpdate picks each monster's icon
        // from it.
        ZokuIconList = m_InfoZukan.GetZokuIcon();
        if (m_ZukanCompleteCockpit?.CompleteTextLayout is { } cl)
            CreateLayout(cl, complete_max, (row, i) =>
            {
                row.SetId(i);
                m_CompleteList.Add(row);
            });
        SoftButton = Elements.SoftButton;
        SoftButton?.SetText(TEXT5.no[1048]);
        // Has to come before the scroll list is created, since ItemMax is the count of the list
        // loaded here.
        ZukanListInit(m_SelecteTab);
        mapper.Find(B.Constants.PATH_PLACE_LIST)?.SetActive(false);
        if (Elements.ScrollRect is { } view && Elements.ZukanElements is { } origin)
        {
            m_UiScrollListV = new UiScrollListV<B.ZukanElements>(mapper, view, origin, ItemMax, B.Constants.ITEM_IN_VIEW, B.Constants.PATH_SCROLL_BAR,
                Elements.VerticalLayoutGroup);
            if (ItemMax > 0)
            {
                // Keeps the remembered positions inside the list: with a single entry, cursor 1
                // becomes Min(1, 0) = 0. This and m_Selected come before MakeScrollList, because
                // the row handler marks the row that equals m_Selected.
                ModeCursor = Math.Min(ModeCursor, ItemMax - 1);
                ModeStart = Math.Min(ModeStart, ItemMax - 1);
                m_Selected = ModeCursor;
                MakeScrollList(m_Selected);
                m_UiScrollListV.SnapScroll.SetItemMax(ItemMax, ModeCursor);
                m_UiScrollListV.SnapScroll.SetIndex(ModeStart);
            }
            else m_UiScrollListV.Hide();
            m_UiScrollListV.SnapScroll.ActionDrag = OnDrag;
        }
        for (int i = 0; i < SUB_BUTTON_MAX; i++)
            if (mapper.Find(B.Constants.PATH_SUB_BUTTON[i]) is { } b)
            {
                var ub = new UiButton(b, i);
                ub.SetText(sub_button_text[i]);
                if (ub.Image != null) ub.Image.RaycastTarget = true;
                m_ButtonList.Add(ub);
            }
        if (mapper.Find(B.Constants.PATH_GET_BUTTON) is { } get)
        {
            button_receive = new UiButtonExt(get, 0, MapperCache.Of(get));
            button_receive.SetText(TEXT5.no[1049]);
            if (button_receive.Text2 != null) button_receive.Text2.Text = TEXT5.no[1049];
        }
        if (mapper.FindComponent<Image>(B.Constants.PATH_TITLE_ICON) is { } ti && Bridge.Sprite.GetTitleIconSprite(7) is { } tis)
        {
            ti.Sprite = tis;
            ti.Color = Color32.White;
        }
        title = mapper.FindComponent<Label>(B.Constants.PATH_TITLE);
        titleSub = mapper.FindComponent<Label>(B.Constants.PATH_TITLE_SUB);
        empty_text = mapper.FindComponent<Label>(B.Constants.PATH_EMPTY_TEXT);
        if (title != null) title.Text = TEXT5.no[1050];
        if (titleSub != null) titleSub.Text = TEXT5.no[1051];
        if (empty_text != null) empty_text.Text = TEXT5.no[1052];
        kill_count_obj = mapper.Find(B.Constants.PATH_KILL_COUNT_OBJ);
        // The three captions are consecutive texts, so i = 2 reads entry 1055.
        for (int i = 0; i < 3; i++)
        {
            kill_count_text[i] = mapper.FindComponent<Label>(B.Constants.PATH_KILL_COUNT_TEXT[i]);
            if (kill_count_text[i] is { } k) k.Text = TEXT5.no[1053 + i];
        }
        m_ZukanCompleteCockpit?.SetBoxSprite(mapper.FindComponent<Image>(B.Constants.PATH_BOX_O_ICON)?.Sprite);
        ModelImageInit(mapper);
        // Left until the list, labels and model image are in place, so the first refresh finds
        // them bound.
        refresh_cursor_info();
        mapper.Find("./menu_bg")?.SetActive(false);
    }

    /// <summary>
    /// Replaces the entries only. The rows and m_Selected stay as they were, so after a later call
    /// bring m_Selected into the new range and rebuild with MakeScrollList. m_InfoZukan must
    /// already be set.
    /// </summary>
    public void ZukanListInit(int tab)
    {
        m_ZukanList.Clear();
        m_ZukanList = m_InfoZukan!.GetZukanList(tab);
    }

    /// <summary>
    /// Rebuilds the rows through RowHandler, which marks the one at m_Selected, so set that first.
    /// m_Rows is emptied beforehand because the handler adds each row again; otherwise rows of the
    /// previous build would stay in it. Without a scroll list nothing happens.
    /// </summary>
    public void MakeScrollList(int index)
    {
        if (m_UiScrollListV is not { } l) return;
        m_Rows.Clear();
        l.Make(ItemMax, _rowHandler ??= RowHandler);
        SuppliesList.FitContent(l, Elements?.ViewHeight ?? 0);
    }

    /// <summary>
    /// The id is set before ElementUpdate, which uses it to look up the row's entry.
    /// </summary>
    private void RowHandler(B.ZukanElements row, int i)
    {
        m_Rows.Add(row);
        row.SetId(i);
        row.SetSelected(i == m_Selected);
        row.Activate();
        ElementUpdate(row);
    }

    /// <summary>The row's content: a monster's name, element icon and "new" mark, or an area's label.</summary>
    public void ElementUpdate(B.ZukanElements row)
    {
        if (row.Id < 0 || row.Id >= ItemMax || m_InfoZukan is not { } z) return;
        var e = m_ZukanList[row.Id];
        // The sign of the id tells the two kinds of entry apart: zero or more is a monster,
        // negative is an area label.
        if (e.ZukanId >= 0)
        {
            row.ButtonActive(true);
            bool met = z.IsZukanDrawFlg(e.ZukanId);
            row.SetButtonName(z.GetEnemyName(e.ZukanId));
            int zoku = z.GetZokuIdx(e.ZukanId, met);
            // The cast folds both range checks into one: -1 becomes 4294967295 and fails the
            // comparison. For an index out of range or a missing icon, the row's icon is left
            // untouched.
            if ((uint)zoku < (uint)ZokuIconList.Count && ZokuIconList[zoku] is { } icon) row.SetButtonIcon(icon);
            row.SetEfNowIcon(met && z.IsNewZukan(e.ZukanId));
            // The shared delegate receives the row's id, and DisableButton is read at the moment
            // of the click, so locking the screen needs no change to the rows.
            row.SetOnClickAction(_rowClick ??= id =>
            {
                if (!DisableButton) Selected(id);
            });
        }
        else
        {
            row.ButtonActive(false);
            row.SetMapName(z.GetZukanLabelName(e.ZukanId, e.ZukanIdx, m_SelecteTab));
            // Clears the click action, so clicking a label does not move the cursor.
            row.SetOnClickAction(null);
        }
    }

    /// <summary>
    /// Switches the marked row's cursor between the Select and Decision looks; rows that are not
    /// selected keep theirs.
    /// </summary>
    public void SetCursorSelectMode(bool selected)
    {
        foreach (var r in m_Rows)
            if (r.IsSelected) r.Cursor?.SetMode(selected ? ECursorMode.Select : ECursorMode.Decision);
    }

    /// <summary>
    /// Pulls the cursor back to the nearest visible row after a drag. With rows 5 to 11 in view, a
    /// cursor on 3 moves to 5 and one on 14 moves to 11, while one on 8 stays. SysSe is off during
    /// the move and on again afterwards.
    /// </summary>
    private void OnDrag(int first, int last)
    {
        Bridge.Instance.SysSe(false);
        if (m_Selected < first) Selected(first);
        else if (m_Selected > last) Selected(last);
        Bridge.Instance.SysSe(true);
    }

    /// <summary>
    /// Gives null for an index outside the built buttons; a button whose path was not found is not
    /// in the list, so positions can shift.
    /// </summary>
    public UiButton? GetZukanButton(int index) => index >= 0 && index < m_ButtonList.Count ? m_ButtonList[index] : null;

    public void OnClickUnreceivedButton()
    {
        if (!DisableButton) ButtonUnreceivedAction?.Invoke();
    }

    public void OnClickCueButton()
    {
        if (!DisableButton) ButtonCueAction?.Invoke();
    }

    public void OnClickGetButton()
    {
        if (!DisableButton) ButtonGetAction?.Invoke();
    }

    /// <summary>
    /// With the field set to null, SnapScroll returns null and MakeScrollList returns early, so
    /// neither touches the destroyed list. ModelImageEnd must run too, as it frees the render
    /// texture made in ModelImageInit.
    /// </summary>
    public override void DestroyBegin()
    {
        m_UiScrollListV?.DestroyList();
        m_UiScrollListV = null;
        ModelImageEnd();
    }
}
