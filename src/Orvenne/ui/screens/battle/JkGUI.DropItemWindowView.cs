global using Btl07_Result01_View = Orvenne.JkGUI.DropItemWindowView;
using static Orvenne.JkGUI.Parts;
using C = Orvenne.JkGUI.DropItemWindow.Constants;

namespace Orvenne.JkGUI;

// Screen code Btl07_Result01_View.
/// <summary>
/// The drop-item window over the result screen: up to nine gained items in rows of three, an "Item Info"
/// button and a dimmed surround; a tap on the surround once the battle is over finishes the results. The
/// window grows in over half a second.
/// </summary>
public sealed class DropItemWindowView : ViewBase
{
    public const int LINE_MAX = 3;
    public const float END_TIME = 0.5f;

    public Info.Item.EItemType m_ItemType = Info.Item.EItemType.BattleDropItem;
    public UiButton? SyousaiButton { get; private set; }
    public int m_GetItemCount, m_GetItemCategoryCount;
    public List<Info.Item.HaveItem> m_ItemList = new();
    public List<DropItemWindow.DropItemInfo> m_DropItemList = new();
    public Info.Item? m_InfoItem;
    public LayoutRect? m_FrameTrans;
    public float m_Time;
    public DropItemWindow.UiElements? m_UiElements;
    // Each variant's element set and "Item Info" button, made at the battle's start for the window made then.
    private readonly DropItemWindow.UiElements?[] m_Variants = new DropItemWindow.UiElements?[C.PATH_LIST_TBL.Length];
    private readonly UiButton?[] m_Buttons = new UiButton?[C.PATH_LIST_TBL.Length];

    /// <summary>Whether <see cref="SyousaiButton"/> already asks for the detailed lists when pressed (a window made ahead).</summary>
    public bool ButtonWired { get; private set; }

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        int phase = Driver.GetPhase(Layer);
        m_GetItemCount = phase / 100;
        m_GetItemCategoryCount = phase % 100;
        m_InfoItem ??= new Info.Item();
        ItemListInit();

        // More than nine entries have no window of their own: the largest shows the first nine.
        int variant = Math.Clamp((m_GetItemCount - 1) / LINE_MAX, 0, C.PATH_LIST_TBL.Length - 1);
        // A window made ahead has each variant's element set and button, its press wired, from the battle's start.
        if (m_Variants[variant] is { } made)
        {
            m_UiElements = made;
            made.OtherInit();
        }
        else m_UiElements = new DropItemWindow.UiElements(variant, mapper);
        string P(string target) => m_UiElements.GetConstantsPath(target);

        SyousaiButton = m_Buttons[variant];
        ButtonWired = SyousaiButton != null;
        if (SyousaiButton == null && mapper.Find(P(C.PATH_SELECT_BUTTON)) is { } button) SyousaiButton = new UiButton(button, 0);
        if (m_GetItemCategoryCount == 0) SyousaiButton?.SetInteractable(false, true);

        int entries = Math.Min(m_GetItemCount, LINE_MAX * LINE_MAX);
        // One or two entries get their own cells (two sit in two columns); more fill whole rows of three.
        int cells = entries <= 2 ? entries : (entries + LINE_MAX - 1) / LINE_MAX * LINE_MAX;
        var template = mapper.Get(P(C.PATH_ITEM)).UiRect();
        bool madeNow = !TakeCells(variant, cells, template);
        if (madeNow) m_DropItemList = UiLayoutUtility.Make<DropItemWindow.DropItemInfo>(mapper, P(C.PATH_ITEM), cells, false);
        var spacing = mapper.Find(P(C.PATH_LIST))?.GetComponent<GridLayout>()?.Spacing ?? Vector2.Zero;
        if (entries == 2) spacing.X += template.SizeDelta.X / 2;
        Utility.Layout.Centering(m_DropItemList, m_DropItemList.Count, entries == 2 ? 2 : LINE_MAX, template.SizeDelta, spacing, Utility.Layout.EDir.Horizontal);
        if (madeNow) uiCache.Rebuild();

        bool newWeapons = m_InfoItem.IsWepNewSystem();
        for (int i = 0; i < m_DropItemList.Count; i++)
        {
            if (i < entries && i < m_ItemList.Count) m_DropItemList[i].SetItem(m_InfoItem, m_ItemList[i], newWeapons, m_Icons);
            else m_DropItemList[i].Root!.SetActive(false);
        }

        if (!m_SurroundMade) MakeSurround(mapper);
        else Driver.m_isNextSelect = false;

        var window = mapper.Get(m_UiElements.GetConstantsPath(null));
        m_FrameTrans = window.UiRect();
        m_FrameTrans.LocalScale = Vector3.Zero;
        m_Time = 0;
    }

    /// <summary>
    /// Made at the battle's start: the window grows from nothing when it opens, so its cells' labels render now, at every
    /// size the growth draws them at, the names of the items the battle's enemies can drop, the amounts' text and digits;
    /// and its cells are copied now.
    /// </summary>
    public override void PrepareAhead(MapperCache uiCache)
    {
        var info = m_InfoItem = new Info.Item();
        MakeSurround(uiCache.Mapper);
        BattleResultView.PrepareCloseFade(Object);
        m_ItemList = new List<Info.Item.HaveItem>(Orvenne.Battle.BattleSystem.GetItemMax);
        m_Rows = new List<Info.Item.HaveItem>(Orvenne.Battle.BattleSystem.GetItemMax);
        for (int i = 0; i < Orvenne.Battle.BattleSystem.GetItemMax; i++) m_Rows.Add(new Info.Item.HaveItem(0, 0, 0, 0, 0, 0, 0, 0, -1, 0, 0));
        for (int v = 0; v < C.PATH_LIST_TBL.Length; v++)
        {
            var elements = m_Variants[v] = new DropItemWindow.UiElements(v, uiCache.Mapper);
            if (uiCache.Mapper.Find(elements.GetConstantsPath(C.PATH_SELECT_BUTTON)) is not { } button) continue;
            var b = m_Buttons[v] = new UiButton(button, 0);
            b.SetOnClickListener(DropItemWindowController.ShowDetails);
        }
        // Every variant's title and button label are written now (the opening writes the chosen one's again: no change).
        for (int v = 0; v < C.PATH_LIST_TBL.Length; v++) DropItemWindow.UiElements.SetTexts(uiCache.Mapper, v);
        DropItemWindow.PrepareAmounts();
        // The cells of each window up to the one for as many items as the enemies can drop and the results can add are
        // made now too, each with its element.
        int most = Math.Clamp(Bridge.Battle.PossibleDrops.Count + ResultsAddMost, 1, LINE_MAX * LINE_MAX);
        int variants = Math.Min((most - 1) / LINE_MAX + 1, C.PATH_LIST_TBL.Length);
        m_DropItemList = new List<DropItemWindow.DropItemInfo>(LINE_MAX * LINE_MAX);
        for (int v = 0; v < variants; v++)
        {
            string path = C.PATH_LIST_TBL[v] + "/" + C.PATH_ITEM;
            if (uiCache.Mapper.Find(path) is not { } cell) continue;
            MapperLayout.PrepareClonesOf(cell, LINE_MAX * (v + 1));
            m_Cells[v] = UiLayoutUtility.Make<DropItemWindow.DropItemInfo>(uiCache.Mapper, path, LINE_MAX * (v + 1), false);
        }
        uiCache.Rebuild();
        var more = new System.Text.StringBuilder("0123456789");
        more.Append(GTEXT6.TEXT6.no[18]);
        // The icons and names of the items the window can show: the enemies' drops and what the results add.
        m_Icons = new Dictionary<int, UiSprite?>(Bridge.Battle.PossibleDrops.Count + Orvenne.Battle.BattleSystem.ResultAddedItems.Length);
        foreach (var items in (IReadOnlyList<int>[])[Bridge.Battle.PossibleDrops, Orvenne.Battle.BattleSystem.ResultAddedItems])
            foreach (int item in items)
            {
                m_Icons[item] = info.GetIcon(item);
                more.Append(info.GetName(item));
            }
        string extra = more.ToString();
        foreach (var label in Object.GetComponentsInChildren<Label>(includeInactive: true))
        {
            if (label.Object.Name is "TEXT1" or "TEXT2") label.PrepareShrunkSizes(extra);
            label.PrepareOwnSize();
        }
    }

    private bool m_SurroundMade;

    // The icons of the items the window can show, made at the battle's start for the window made then.
    private Dictionary<int, UiSprite?>? m_Icons;

    /// <summary>The most items a won battle's results add to its enemies' drops (the stat item, the bonus item, the premium stone).</summary>
    public const int ResultsAddMost = 3;

    // Each variant's cells with their elements, made at the battle's start for the window made then (null: none made).
    private readonly List<DropItemWindow.DropItemInfo>?[] m_Cells = new List<DropItemWindow.DropItemInfo>?[C.PATH_LIST_TBL.Length];

    // The opening's cells from those made ahead, shown from the template's place (the centring starts there); the rest
    // hidden. False when the variant has none made or too few.
    private bool TakeCells(int variant, int cells, LayoutRect template)
    {
        if (m_Cells[variant] is not { } made || made.Count < cells) return false;
        m_DropItemList.Clear();
        for (int i = 0; i < made.Count; i++)
        {
            var root = made[i].Root!;
            if (i >= cells)
            {
                root.SetActive(false);
                continue;
            }
            root.UiRect().AnchoredPosition = template.AnchoredPosition;
            root.SetActive(true);
            m_DropItemList.Add(made[i]);
        }
        return true;
    }

    // The dimmed surround, where a release, when the press began there, finishes the results; each variant's window and
    // frame take the presses on them, so that they do not reach the surround.
    private void MakeSurround(LayoutMapper mapper)
    {
        m_SurroundMade = true;
        var dim = Object.GetComponent<Image>() ?? Object.Add<Image>();
        dim.Color = new Color32(0, 0, 0, 128);
        Driver.SetRectTransformWindow(Object);
        Driver.SetBorderOutTapArea(Object, _ => TapOutside());
        foreach (string variant in C.PATH_LIST_TBL)
        {
            if (mapper.Find(variant) is not { } window) continue;
            var plain = window.GetComponent<Button>() ?? window.Add<Button>();
            plain.Transition = Transition.None;
            if (mapper.FindComponent<Image>(variant + "/" + C.PATH_FRAME) is { } frame) frame.RaycastTarget = true;
        }
    }

    /// <summary>Ends the results on a tap outside the window, but only once the battle is over.</summary>
    public static void TapOutside()
    {
        if (!Driver.m_isNextSelect) return;
        if (Bridge.IsBattleEnd) Bridge.Menu.SyousaiSel = 2;
        Driver.m_isNextSelect = false;
    }

    /// <summary>The gained items, asked afresh (into the list and rows made at the battle's start for a window made then).</summary>
    public void ItemListInit()
    {
        m_ItemList.Clear();
        if (m_InfoItem == null) return;
        if (m_Rows != null && m_ItemType == Info.Item.EItemType.BattleDropItem) m_InfoItem.FillBattleDropList(m_ItemList, m_Rows);
        else m_ItemList = m_InfoItem.GetHaveList(m_ItemType, 0);
    }

    // The gained-items list's rows, as many as a battle can win, made at the battle's start.
    private List<Info.Item.HaveItem>? m_Rows;

    /// <summary>The window's pop-in: exponential ease-out over half a second, then full size.</summary>
    public void FrameAnimetion() => FrameStep(Object.Scene.Clock.DeltaTime);

    public void FrameStep(float dt)
    {
        if (m_FrameTrans == null) return;
        float s = Easing.ExpOut(m_Time, END_TIME, 0, 1);
        m_FrameTrans.LocalScale = new Vector3(s, s, 1);
        m_Time = MathF.Min(m_Time + dt, END_TIME);
    }

    public void HideDraftObject() { }
}
