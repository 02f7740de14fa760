/*
 * Runs one list-and-panel screen for story chapters, sub quests or daily missions, as QuestMode
 * selects. Initialize takes the mode from the layer's phase, fetches m_QuestList, binds the rows
 * through MakeScrollList and RowHandler, places the cursor with ChooseCursor and fills the panel
 * with SetQuestInfo. RemakeList repeats the list part for a tab change or a data refresh, and
 * Selected handles clicks and drags. SelectIndex and StartIndex are static, so the cursor outlives
 * the view, and Run stores the top row there each frame. QuestMode, m_QuestList and m_ItemMax must
 * agree before rows are bound, because RowHandler reads them.
 */
global using Menu08_Quest_View = Orvenne.JkGUI.QuestScreenView;
using static Orvenne.JkGUI.Elements;
using Q = Orvenne.JkGUI.QuestScreen;

namespace Orvenne.JkGUI;

// Screen code Menu08_Quest_View.
/// <summary>
/// The quest screen's view: the list of the mode (story chapters, quests or missions), the selected entry's panel,
/// the empty window of the mission list, the history key, and the cursor remembered per mode between openings.
/// </summary>
public sealed partial class QuestScreenView : ViewBase
{
    /// <summary>
    /// Values of quest_status in the daily mode only. Sub quests use the same numbers differently:
    /// there 2 is an award waiting and 1 is under way, as DefaultRow and SetSubButton read them.
    /// </summary>
    public const int MISSION_OK = 0, MISSION_NO_END = 1, MISSION_END = 2, MISSION_RE_OK = 3, MISSION_RE_NO_END = 4;

    /// <summary>The remembered selection and first visible row per mode (-1: a default is computed at the next list build).</summary>
    public static readonly int[] SelectIndex = [-1, -1, -1], StartIndex = [-1, -1, -1];

    /// <summary>
    /// These six properties have no storage of their own; they read and write the two arrays, with
    /// the mode as index.
    /// </summary>
    public static int quest_csr_idx { get => SelectIndex[0]; set => SelectIndex[0] = value; }
    public static int subquest_csr_idx { get => SelectIndex[1]; set => SelectIndex[1] = value; }
    public static int mission_csr_idx { get => SelectIndex[2]; set => SelectIndex[2] = value; }
    public static int quest_start_csr_idx { get => StartIndex[0]; set => StartIndex[0] = value; }
    public static int subquest_start_csr_idx { get => StartIndex[1]; set => StartIndex[1] = value; }
    public static int mission_start_csr_idx { get => StartIndex[2]; set => StartIndex[2] = value; }

    public Info.Mission? m_InfoMission;
    public Info.System? m_InfoSystem;
    public UiScrollListV<Q.QuestElements>? m_UiScrollListV;
    public quest_inf.EQuestMode QuestMode;
    public List<quest_inf.QuestDat> m_QuestList = new();
    /// <summary>
    /// m_ItemMax repeats m_QuestList.Count and must be renewed whenever the list is. m_Selected is
    /// the row shown in the panel; it becomes -1 when the list is empty.
    /// </summary>
    public int m_ItemMax, m_Selected = -1;
    public List<UiSprite?> m_IconList = new();
    /// <summary>
    /// While none_init_corsur is true, rows are bound without a highlight although m_Selected is
    /// set. DisableButton makes row clicks and the info button do nothing; Initialize sets it, so
    /// they stay dead until it is cleared.
    /// </summary>
    public bool m_IsCallFromTop, none_init_corsur, DisableButton, m_IsRirekiActive;
    public Utility.ETabType m_TabType = Utility.ETabType.QuestStory;
    public Q.UiElements? QuestUi;
    public Q.ItemEmptyWin? m_ItemEmptyWin;
    public Q.QuestInfo? m_QuestInfo;
    public Q.SubInfo? m_SubInfo;
    public Q.DailyInfo? m_DailyInfo;
    public Q.MissionInfo? m_MissionInfo;
    public UiSoftButton? RirekiButton;
    public Action<int>? DecidedAction;
    public Action? InfoButtonAction;
    /// <summary>The rows built so far (built as they come into view).</summary>
    public readonly List<Q.QuestElements> m_Rows = new();
    /// <summary>
    /// Both delegates are created once and reused by each rebuild. They hold no row or list of
    /// their own: the handler reads the current fields, and the click gets the row's id as its
    /// argument.
    /// </summary>
    private Action<Q.QuestElements, int>? _rowHandler;
    private Action<int>? _rowClick;

    public int ItemMax => m_ItemMax;
    public bool IsCallFromTop => m_IsCallFromTop;
    public SnapScroll? SnapScroll => m_UiScrollListV?.SnapScroll;
    public UiScrollListV<Q.QuestElements>? UiScrollListV => m_UiScrollListV;
    /// <summary>
    /// Null when nothing valid is selected; QuestStatus then reads 0 and IsQuestOpen reads false.
    /// </summary>
    public quest_inf.QuestDat? SelectedQuestDat => GetQuestDat(m_Selected);
    public int QuestStatus => SelectedQuestDat?.quest_status ?? 0;
    public bool IsQuestOpen => SelectedQuestDat is { open: true };
    public Info.Mission? InfoMission => m_InfoMission;
    public Info.System? InfoSystem => m_InfoSystem;
    public int GetSelected() => m_Selected;

    /// <summary>
    /// Builds the whole screen from the cache's mapper, so uiCache must not be null. The mode comes
    /// first, then the list, the element set, the rows and the cursor; the panel is filled last
    /// because it shows m_Selected, which ChooseCursor settles.
    /// </summary>
    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        none_init_corsur = Driver.KeyInputFlag;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        Utility.Setting.InitPrefabTab();
        Bridge.BackBtn.Init(false);
        m_InfoMission = new Info.Mission();
        m_InfoSystem = new Info.System();
        DisableButton = true;
        int phase = Bridge.GetPhase(Layer);
        if (phase is >= 0 and <= 2)
        {
            QuestMode = (quest_inf.EQuestMode)phase;
            m_IsCallFromTop = false;
        }
        else
        {
            // Phases from 3 upward name the same modes opened from the top: phase 4 gives 4 - 3 =
            // 1. The clamp turns other values into a valid mode, so -1 gives 0 and 9 gives 2.
            QuestMode = (quest_inf.EQuestMode)Math.Clamp(phase - 3, 0, 2);
            m_IsCallFromTop = true;
            none_init_corsur = false;
        }
        m_QuestList = Bridge.Quest.GetInfo((int)QuestMode, true, m_IsCallFromTop);
        m_ItemMax = m_QuestList.Count;
        m_IconList = m_InfoMission.GetQuestIconList();
        QuestUi = new Q.UiElements(mapper, QuestMode, m_IsCallFromTop);
        // The title's icon: the quests' own unless the mode put another there.
        if (QuestUi.TitleIcon is { Sprite: null } ti && Bridge.Sprite.GetTitleIconSprite(8) is { } qi)
        {
            ti.Sprite = qi;
            ti.Color = Orvenne.Engine.Graphics.Color32.White;
        }
        m_ItemEmptyWin = QuestUi.ItemEmptyWin;
        m_QuestInfo = QuestUi.QuestInfo;
        m_SubInfo = QuestUi.SubInfo;
        m_DailyInfo = QuestUi.DailyInfo;
        m_MissionInfo = QuestUi.MissionInfo;
        RirekiButton = QuestUi.RirekiButton;
        // Needs the fetched list and the element set: the daily case looks for an open entry in
        // m_QuestList and writes to m_ItemEmptyWin.
        EmptyWindow(QuestMode);
        if (RirekiButton != null)
        {
            RirekiButton.SetText(TEXT5.no[1119]);
            RirekiButton.SetKey(Bridge.KeyInput.EKey.X);
        }
        // Forced because m_IsRirekiActive starts false: if the button should be hidden now, an
        // unforced call would see no change and leave it as the layout has it.
        UpdateRirekiButton(true);
        if (QuestUi.ScrollRect is { } view && QuestUi.QuestElements is { } origin)
        {
            m_UiScrollListV = new UiScrollListV<Q.QuestElements>(mapper, view, origin, m_ItemMax, Q.Setting.ITEM_IN_VIEW, Q.Path.SCROLL_BAR, QuestUi.VerticalLayoutGroup);
            mapper.Find("data_list/list")?.SetActive(false);
            // m_Selected is still -1 here, so rows bound now carry no highlight; ChooseCursor
            // below marks the right one. It also sets the scroll position, hence false.
            MakeScrollList((int)QuestMode, false);
            m_UiScrollListV.SnapScroll.ActionDrag = OnDrag;
        }
        ChooseCursor((int)QuestMode);
        mapper.Find(Q.Path.MENU_BG)?.SetActive(false);
        if (m_ItemMax < 1) m_UiScrollListV?.Hide();
        SetQuestInfo((int)QuestMode, GetQuestDat(m_Selected));
    }

    // The empty window and the quest panel's button as the mode asks (at the opening and after a tab change).
    private void EmptyWindow(quest_inf.EQuestMode mode)
    {
        switch (mode)
        {
            case quest_inf.EQuestMode.Daily:
                if (IsSubQuestOpen()) m_ItemEmptyWin?.Hide();
                else
                {
                    m_ItemEmptyWin?.Active();
                    int id = m_InfoSystem!.MenuEmptyTextChg(7) ? 8 : 7;
                    string[] t = m_InfoSystem.SetMenuEmptyText(id, null);
                    // Missing lines are filled with empty text, so a result shorter than three
                    // does not throw.
                    m_ItemEmptyWin?.SetListText(t.Length > 0 ? t[0] : "", t.Length > 1 ? t[1] : "", t.Length > 2 ? t[2] : "");
                    m_ItemEmptyWin?.SetInfoText(TEXT5.no[1116], TEXT5.no[1117], TEXT5.no[1118]);
                }
                break;
            case quest_inf.EQuestMode.Sub:
                if (m_SubInfo?.GetButton()?.Button is { } b)
                {
                    // This runs again at each tab change to this mode. Without the removal the
                    // listeners would pile up and one click would run OnClickInfoButton several
                    // times.
                    b.OnClick.RemoveAllListeners();
                    b.OnClick.AddListener(OnClickInfoButton);
                }
                m_ItemEmptyWin?.Hide();
                break;
            default:
                m_ItemEmptyWin?.Hide();
                break;
        }
    }

    /// <summary>The default row of a mode, or its remembered one; both remembered values kept inside the list.</summary>
    public void ChooseCursor(int mode)
    {
        // -1 means nothing is remembered for this mode yet, so the default row is worked out from
        // the list.
        if (SelectIndex[mode] == -1)
        {
            int row = DefaultRow((quest_inf.EQuestMode)mode, m_QuestList);
            if (mode == 0) SelectIndex[0] = StartIndex[0] = row;
            else
            {
                // Here the default row goes to StartIndex, and m_Selected takes it from there,
                // while SelectIndex becomes 0. A default row of 5 gives StartIndex 5, m_Selected 5
                // and SelectIndex 0.
                StartIndex[mode] = row;
                SelectIndex[mode] = 0;
            }
            m_Selected = StartIndex[mode];
        }
        else m_Selected = SelectIndex[mode];
        // The list may be shorter than when the values were remembered. With 4 entries a
        // remembered 6 becomes 3; with none, all three become -1, and that -1 also asks for a new
        // default next time.
        if (SelectIndex[mode] >= m_ItemMax) SelectIndex[mode] = m_ItemMax - 1;
        if (StartIndex[mode] >= m_ItemMax) StartIndex[mode] = m_ItemMax - 1;
        if (m_Selected >= m_ItemMax) m_Selected = m_ItemMax - 1;
        if (m_UiScrollListV is { } l)
        {
            // An empty list leaves -1 in the arrays, so the scroll is given at least 0.
            l.SnapScroll.SetItemMax(m_ItemMax, Math.Max(SelectIndex[mode], 0));
            l.SnapScroll.SetIndex(Math.Max(StartIndex[mode], 0));
        }
        // Reaches only the rows built so far; a row built later gets its highlight in RowHandler
        // by the same test.
        foreach (var r in m_Rows) r.SetSelected(!none_init_corsur && r.Id == m_Selected);
    }

    /// <summary>
    /// The row a mode opens on: the newest chapter; the first quest with an award waiting, else under way, else the
    /// last open one; the first mission in progress, else one to accept, else one to accept again, else the last open one.
    /// </summary>
    public static int DefaultRow(quest_inf.EQuestMode mode, IReadOnlyList<quest_inf.QuestDat> list)
    {
        // An empty list gives -1 here, which ChooseCursor's limits accept.
        if (mode == quest_inf.EQuestMode.Story) return list.Count - 1;
        // The status is the outer loop, so its rank beats the row's position: open sub quests with
        // statuses 1, 3, 2 give row 2, because 2 is looked for through the whole list before 1.
        int[] order = mode == quest_inf.EQuestMode.Sub ? [2, 1] : [MISSION_NO_END, MISSION_OK, MISSION_RE_OK];
        foreach (int status in order)
            for (int i = 0; i < list.Count; i++)
                if (list[i].open && list[i].quest_status == status) return i;
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].open) return i;
        // Also reached with an empty list, where 0 is no valid row; ChooseCursor then brings it
        // down to -1.
        return 0;
    }

    /// <summary>Binds every row of the list; with <paramref name="isScrollSet"/> the snap scroll takes the count and the remembered top.</summary>
    public void MakeScrollList(int mode, bool isScrollSet)
    {
        if (m_UiScrollListV is not { } l) return;
        // Must come before Make, whose handler adds the new rows. Old rows left here would still
        // be run and highlighted.
        m_Rows.Clear();
        l.Make(m_ItemMax, _rowHandler ??= RowHandler);
        if (isScrollSet) l.SnapScroll.SetItemMax(m_ItemMax, Math.Max(StartIndex[mode], 0));
        SuppliesList.FitContent(l, QuestUi?.ViewHeight ?? 0);
    }

    /// <summary>
    /// Fills one row for entry i. The index has no check of its own: it is valid because Make is
    /// given m_ItemMax, the count of the same list.
    /// </summary>
    private void RowHandler(Q.QuestElements row, int i)
    {
        m_Rows.Add(row);
        var d = m_QuestList[i];
        row.SetId(i);
        row.SetTitle(d.quest_text);
        int mode = (int)QuestMode;
        row.SetIcon(mode < m_IconList.Count ? m_IconList[mode] : null);
        row.SetSelected(!none_init_corsur && i == m_Selected);
        // DisableButton is read at the click, not at binding, so changing it needs no rebuild.
        row.ClickAction = _rowClick ??= id =>
        {
            if (!DisableButton) Selected(id);
        };
        row.Activate();
        SetMarks(row, QuestMode, d);
    }

    /// <summary>The row's marks by mode and entry (the "half" mark is never lit).</summary>
    public static void SetMarks(Q.QuestElements row, quest_inf.EQuestMode mode, quest_inf.QuestDat d)
    {
        if (mode == quest_inf.EQuestMode.Daily)
        {
            row.SetStar(false, false, false);
            // A closed mission gets -1, which equals none of the constants, so its three icons
            // stay off. An open one with MISSION_OK shows none either.
            int s = d.open ? d.quest_status : -1;
            row.SetMissionIcon(s == MISSION_RE_OK, s == MISSION_END, s is MISSION_NO_END or MISSION_RE_NO_END);
            row.HideInfoIcon(true);
            return;
        }
        row.SetMissionIcon(false, false, false);
        if (!d.open)
        {
            row.SetStar(false, false, false);
            row.HideInfoIcon(true);
            return;
        }
        switch (d.quest_status)
        {
            case 1:
                row.SetStar(false, false, true);
                row.HideInfoIcon(true);
                break;
            // Has to stand before the "2 or 3" case: only a sub quest's 2 is an award still
            // waiting and shows the info icon, while a story chapter's 2 falls through to the next
            // case and gets the first star.
            case 2 when mode == quest_inf.EQuestMode.Sub:
                row.SetStar(false, false, true);
                row.HideInfoIcon(false);
                break;
            case 2 or 3:
                row.SetStar(true, false, false);
                row.HideInfoIcon(true);
                break;
            case 4:
                row.SetStar(false, false, false);
                row.HideInfoIcon(true);
                break;
            default:
                row.SetStar(false, false, false);
                break;
        }
    }

    /// <summary>Builds the list of <paramref name="mode"/> again (-1: refreshes the current mode's data).</summary>
    public void RemakeList(int mode)
    {
        // With -1 the mode, the highlight flag, the title and the remembered cursor stay as they
        // are; only the data, the rows and the panel are renewed.
        if (mode != -1)
        {
            QuestMode = (quest_inf.EQuestMode)mode;
            none_init_corsur = Driver.KeyInputFlag;
        }
        m_QuestList = Bridge.Quest.GetInfo((int)QuestMode, true, m_IsCallFromTop);
        m_ItemMax = m_QuestList.Count;
        // Done before binding, since RowHandler compares each row with m_Selected. After a tab
        // change this is still the old tab's row; ChooseCursor replaces it and marks the rows
        // again.
        if (m_Selected >= m_ItemMax) m_Selected = m_ItemMax - 1;
        MakeScrollList((int)QuestMode, true);
        if (mode != -1)
        {
            if (m_ItemMax < 1) m_UiScrollListV?.Hide();
            else m_UiScrollListV?.Show();
            EmptyWindow(QuestMode);
            ChooseCursor(mode);
            QuestUi?.SetTitle(mode);
            QuestUi?.SetInfoActive(mode);
        }
        SetQuestInfo((int)QuestMode, GetQuestDat(m_Selected));
    }

    /// <summary>Selects a row (another row: its panel; the selected row again: the decision).</summary>
    public void Selected(int index)
    {
        if (index != m_Selected)
        {
            // Only a different row is checked against the range; a request for the current row
            // goes straight to the decision below.
            if (index < 0 || index >= m_ItemMax) return;
            Bridge.Sound.PlaySe(Config.ESound.Select);
            SelectIndex[(int)QuestMode] = index;
            m_Selected = index;
            SetQuestInfo((int)QuestMode, GetQuestDat(index));
            // none_init_corsur is not asked here, so an actual choice shows the highlight even
            // when it was held back at the opening.
            foreach (var r in m_Rows) r.SetSelected(r.Id == index);
            if (QuestMode == quest_inf.EQuestMode.Sub) SetSubButton(m_QuestList[index].quest_status);
            return;
        }
        DecidedAction?.Invoke(index);
    }

    /// <summary>
    /// Shows or hides the highlight of the selected row without changing m_Selected or the panel.
    /// </summary>
    public void SetCursorSelectMode(bool selected)
    {
        foreach (var r in m_Rows)
            if (r.Id == m_Selected) r.SetSelected(selected);
    }

    private Action<int>? _followDrag;

    /// <summary>
    /// A row picked by dragging goes through Selected as a click does, with the sound and the
    /// panel, but past the DisableButton test, which sits in the click handler.
    /// </summary>
    private void OnDrag(int first, int last) => SuppliesList.FollowDrag(m_Selected, first, last, _followDrag ??= Selected);

    /// <summary>
    /// Null for any index outside the list, including the -1 of an empty one, so callers need no
    /// range check.
    /// </summary>
    public quest_inf.QuestDat? GetQuestDat(int index) => index < 0 || index >= m_QuestList.Count ? null : m_QuestList[index];

    /// <summary>
    /// Looks at whichever list is loaded, not only sub quests; EmptyWindow calls it for the
    /// missions.
    /// </summary>
    public bool IsSubQuestOpen() => m_QuestList.Exists(q => q.open);

    /// <summary>
    /// The sub quest panel if the mode is Sub, else null; -1 stands for the current mode.
    /// </summary>
    public Q.SubInfo? GetSubButton(int mode) => (mode == -1 ? QuestMode : (quest_inf.EQuestMode)mode) == quest_inf.EQuestMode.Sub ? m_SubInfo : null;

    public void OnClickInfoButton()
    {
        if (!DisableButton) InfoButtonAction?.Invoke();
    }

    /// <summary>Active unless a dialog runs or the item list is open.</summary>
    public void UpdateRirekiButton(bool isForce)
    {
        bool want = !Bridge.IsDialogRunning && !Bridge.IsContainPrefab(Config.EPrefab.Menu01_item);
        if (want == m_IsRirekiActive && !isForce) return;
        m_IsRirekiActive = want;
        RirekiButton?.SetActive(want);
    }

    public void SetMissionDate(int missionNo) => m_InfoMission?.MissionSet(missionNo);

    /// <summary>The view's frame: the list, the cursors, the remembered top row, the quest panel's button, the history key.</summary>
    public void Run(bool isRunPhase)
    {
        m_UiScrollListV?.Run();
        foreach (var r in m_Rows) r.Run();
        // Read after the list has run, so that it holds this frame's top row. It is kept under the
        // current mode, ready for the next ChooseCursor.
        if (m_UiScrollListV != null) StartIndex[(int)QuestMode] = m_UiScrollListV.SnapScroll.Index;
        if (QuestMode == quest_inf.EQuestMode.Sub) m_SubInfo?.GetButton()?.Cursor?.Run(Driver.m_FrameCount);
        UpdateRirekiButton(false);
    }

    /// <summary>
    /// Clearing the field makes later calls of Run, SnapScroll or MakeScrollList skip the destroyed
    /// list.
    /// </summary>
    public override void DestroyBegin()
    {
        m_UiScrollListV?.DestroyList();
        m_UiScrollListV = null;
    }
}
