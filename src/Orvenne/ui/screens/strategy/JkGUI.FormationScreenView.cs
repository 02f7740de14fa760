global using Menu09_strategy01_View = Orvenne.JkGUI.FormationScreenView;
global using Menu09_strategy01_Controller = Orvenne.JkGUI.FormationScreenController;
using static Orvenne.JkGUI.Elements;
using S = Orvenne.JkGUI.FormationScreen.Setting;
using Path = Orvenne.JkGUI.FormationScreen.Path;

namespace Orvenne.JkGUI;

// Screen code Menu09_strategy01_View.
/// <summary>
/// The formation screen's view. An empty formation list shows an empty list, no description and no figures:
/// nothing is read for a position that holds no formation.
/// </summary>
public sealed class FormationScreenView : ViewBase
{
    public Info.Jinkei.EMenuType m_Type;
    public bool IsBattle;
    public int m_Selected;
    public bool CellMode, PushChara;
    public int m_CellSelected;
    public bool btlDialogFlg;
    public bool DisableButton;
    public Action? ButtonChangeAction;
    public Info.Jinkei? m_Jinkei;
    public int m_ItemMax;
    public readonly List<UiProcession> m_Cells = new();
    public readonly List<FormationScreen.JinkeiElements> m_Rows = new();
    public UiScrollListV<FormationScreen.JinkeiElements>? m_UiScrollListV;
    public UiButton? m_ChangeButton;
    public Label? m_Comment, m_Guide, m_Title, m_TitleSub;
    private bool _japan;
    private Action<FormationScreen.JinkeiElements, int>? _fill;
    private Action<int>? _select;

    public UiScrollListV<FormationScreen.JinkeiElements>? UiScrollListV => m_UiScrollListV;
    public SnapScroll? SnapScroll => m_UiScrollListV?.SnapScroll;

    /// <summary>The formation id at a list position; none (-1) outside the list.</summary>
    public int IdAt(int index) => m_Jinkei is { } j && index >= 0 && index < m_ItemMax && index < j.JinkeiNoList.Count ? j.JinkeiNoList[index] : -1;

    private int SelectedId => IdAt(m_Selected);

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        _japan = Bridge.IsJapan;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        IsBattle = Bridge.GetPhase(Layer) == 1;
        m_Type = IsBattle ? Info.Jinkei.EMenuType.Battle : Info.Jinkei.EMenuType.Menu;
        m.Find(Path.MENU_BG)?.SetActive(false);
        m_Jinkei = new Info.Jinkei();
        m_ItemMax = m_Jinkei.JinkeiMax;
        m_Selected = SetStartSelected();
        CellMode = false;
        m_Cells.Clear();
        m_Cells.AddRange(CreateLayout(m.GetLayout<UiProcession>(Path.CELLS), S.PANEL_MAX, (c, i) =>
        {
            c.SetId(i);
            c.Root!.UiRect().AnchoredPosition = FormationScreen.CellPosition(i);
            c.SetOnClickListener(CellButtonClick);
            c.ActiveIcon(false);
            c.SetCursor(false);
        }));
        var row = m.GetElement<FormationScreen.JinkeiElements>(Path.ROW);
        ScrollListVUtility.SetupScrollList(m, S.LIST_PAGE_MAX, row.Root!.UiRect().SizeDelta.Y, Path.SCROLL, Path.GROUP);
        var view = ScrollListVUtility.ScrollView!;
        var group = ScrollListVUtility.VerticalGroup;
        ScrollListVUtility.ClearResult();
        m.Get(Path.LIST).SetActive(false);
        m_UiScrollListV = new UiScrollListV<FormationScreen.JinkeiElements>(m, view, row, m_ItemMax, S.LIST_PAGE_MAX, Path.BAR, group);
        m_Rows.Clear();
        m_UiScrollListV.Make(m_ItemMax, Math.Max(0, m_Selected), _fill ??= ElementUpdate);
        SuppliesList.FitContent(m_UiScrollListV, S.LIST_PAGE_MAX * row.Root!.UiRect().SizeDelta.Y);
        m_UiScrollListV.SnapScroll.ActionDrag = OnDrag;
        m_ChangeButton = new UiButton(m.Get(Path.CHANGE), 0);
        m_ChangeButton.SetText(TEXT5.no[1200]);
        m.Find(Path.CHANGE_CURSOR)?.SetActive(false);
        m_ChangeButton.SetOnClickListener(_ =>
        {
            if (!DisableButton) ButtonChangeAction?.Invoke();
        });
        m_Title = m.FindComponent<Label>(Path.TITLE);
        m_TitleSub = m.FindComponent<Label>(Path.TITLE_SUB);
        m_Comment = m.FindComponent<Label>(Path.COMMENT);
        m_Guide = m.FindComponent<Label>(Path.GUIDE);
        if (m.FindComponent<Label>(Path.EFFECT) is { } effect) effect.Text = TEXT5.no[1201];
        if (m_Title != null) m_Title.Text = TEXT5.no[IsBattle ? 1202 : 1198];
        if (m_TitleSub != null) m_TitleSub.Text = TEXT5.no[IsBattle ? 1203 : 1199];
        if (m_Guide != null) m_Guide.Text = TEXT5.no[1208];
        refresh_cursor_info(0);
        if (IsBattle)
        {
            m.Find(Path.ICON_MENU)?.SetActive(false);
            m.Find(Path.ICON_BATTLE)?.SetActive(true);
            m_ChangeButton.Root.SetActive(false);
        }
    }

    /// <summary>The list position of the formation in use; 0 when it is not listed.</summary>
    public int SetStartSelected()
    {
        var ids = m_Jinkei!.JinkeiNoList;
        int i = ids.IndexOf(m_Jinkei.GetNowJinkeiID());
        return i >= 0 && i < m_ItemMax ? i : 0;
    }

    public void ElementUpdate(FormationScreen.JinkeiElements x, int index)
    {
        var j = m_Jinkei!;
        int id = IdAt(index);
        x.Id = index;
        x.SetName(index < j.JinkeiNameList.Count ? j.JinkeiNameList[index] : "");
        bool now = id >= 0 && id == j.GetNowJinkeiID();
        x.SetActiveStar(now);
        x.SetButtonDate(now && index != m_Selected, now);
        var cells = id >= 0 ? j.GetCellDate(id) : [];
        for (int k = 0; k < x.AreaMax; k++) x.SetActiveArea(k, k < cells.Count && cells[k] != 0);
        x.SetActiveButton(true);
        x.SetSelected(index == m_Selected && !CellMode);
        x.SetOnClick(OnClickButton);
        if (!m_Rows.Contains(x)) m_Rows.Add(x);
    }

    public void OnClickButton(int index)
    {
        if (!DisableButton) Selected(index);
    }

    public void refresh_cursor_info(int mode)
    {
        var j = m_Jinkei!;
        int id = SelectedId;
        if (mode == 0)
        {
            if (m_Comment != null) m_Comment.Text = id >= 0 ? string.Join("\n", j.GetJinkeiText(id)) : "";
            var narabi = id >= 0 ? j.GetJinkeiNarabi(id) : [];
            for (int k = 0; k < m_Cells.Count; k++)
            {
                var c = m_Cells[k];
                int chr = k < narabi.Count ? narabi[k] : -1;
                c.SetCharaId(chr);
                if (chr < 0)
                {
                    c.ActiveIcon(false);
                    c.SetPanelColor(m_Selected == 0 && id >= 0);
                }
                else
                {
                    var figure = j.GetJinkeiChrSprite(chr, S.CHARA_VACL, m_Type);
                    c.SetIcon(figure);
                    // Battle gives no figures: the cell then shows its member by its bright panel alone.
                    c.ActiveIcon(figure != null);
                    c.SetPanelColor(true);
                }
            }
            return;
        }
        foreach (var r in m_Rows)
        {
            if (r.Root is not { ActiveInHierarchy: true }) continue;
            bool chosen = r.Id == m_Selected;
            r.SetActiveStar(chosen);
            r.SetButtonDate(false, chosen);
            if (chosen && id >= 0)
            {
                j.ChangeJinkei(id);
                j.SetJinkeiPosition(id);
            }
        }
    }

    /// <summary>Chooses a formation (ignored in grid mode); choosing the chosen one again confirms it.</summary>
    public void Selected(int index)
    {
        if (CellMode) return;
        var j = m_Jinkei!;
        if (index == m_Selected)
        {
            if (SelectedId < 0) return;
            if (IsBattle)
            {
                if (SelectedId == j.GetNowJinkeiID()) btlDialogFlg = true;
                else
                {
                    Bridge.Sound.PlaySe(Config.ESound.OK);
                    refresh_cursor_info(1);
                    j.ChangeBattleJinkei(SelectedId);
                    Bridge.Instance.SetInteractableOtherLayer(Layer, true);
                }
            }
            else
            {
                Bridge.Sound.PlaySe(Config.ESound.OK);
                refresh_cursor_info(1);
            }
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.Select);
        if (index < 0 || index >= m_ItemMax) return;
        m_Selected = index;
        foreach (var r in m_Rows)
            if (r.Root is { ActiveInHierarchy: true }) ElementUpdate(r, r.Id);
        j.SetJinkeiPosition(SelectedId);
        refresh_cursor_info(0);
    }

    private void OnDrag(int first, int last)
    {
        if (CellMode) return;
        SuppliesList.FollowDrag(m_Selected, first, last, _select ??= Selected);
    }

    /// <summary>The change button: grid mode on or off.</summary>
    public void OnClickChange()
    {
        Bridge.Sound.PlaySe(Config.ESound.OK);
        CellMode = !CellMode;
        PushChara = false;
        if (CellMode)
        {
            if (m_Guide != null) m_Guide.Text = TEXT5.no[1206];
            m_ChangeButton?.SetText(TEXT5.no[1207]);
            ListCursorAllOff();
            int first = m_Cells.FindIndex(c => c.CharaId >= 0);
            m_CellSelected = Math.Max(0, first);
            if (first >= 0) m_Cells[first].SetCursor(true);
            SetScroll(false);
            return;
        }
        if (m_Guide != null) m_Guide.Text = TEXT5.no[1208];
        m_ChangeButton?.SetText(TEXT5.no[1209]);
        ListCursorOn(m_Selected);
        m_Cells[m_CellSelected].SetCursor(false);
        m_CellSelected = S.CELL_OFF;
        foreach (var c in m_Cells)
        {
            if (c.CharaId >= 0) c.SetIcon(m_Jinkei!.GetJinkeiChrSprite(c.CharaId, S.CHARA_VACL, m_Type));
            c.SetCursor(false);
        }
        SetScroll(true);
    }

    private void SetScroll(bool on)
    {
        if (m_UiScrollListV is not { } list) return;
        list.ScrollView.Vertical = on;
        list.IsScroll = on;
        if (list.ScrollBar.Scrollbar is { } bar) bar.Interactable = on;
    }

    public void OnClickChangeButton() => ButtonChangeAction?.Invoke();

    /// <summary>A grid cell tapped in grid mode: pick a member, put it down, or move it to another cell.</summary>
    public void CellButtonClick(int no)
    {
        if (!CellMode || DisableButton || no < 0 || no >= m_Cells.Count) return;
        int id = SelectedId;
        if (id < 0) return;
        var cell = m_Cells[no];
        if (!PushChara)
        {
            if (cell.CharaId < 0) return;
            Bridge.Sound.PlaySe(Config.ESound.OK);
            m_Cells[m_CellSelected].SetCursor(false);
            m_CellSelected = no;
            cell.SetCursor(true);
            cell.SetIcon(m_Jinkei!.GetJinkeiChrSprite(cell.CharaId, S.CHARA_VACD, m_Type));
            PushChara = true;
            return;
        }
        var picked = m_Cells[m_CellSelected];
        if (no == m_CellSelected)
        {
            Bridge.Sound.PlaySe(Config.ESound.OK);
            picked.SetIcon(m_Jinkei!.GetJinkeiChrSprite(picked.CharaId, S.CHARA_VACL, m_Type));
            PushChara = false;
            return;
        }
        if (id != 0 && cell.CharaId < 0) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        picked.SetCursor(false);
        cell.SetCursor(true);
        m_Jinkei!.SetJinkeiPosition(id, picked.CharaId, cell.CharaId, no);
        refresh_cursor_info(0);
        m_CellSelected = no;
        PushChara = false;
    }

    public void ListCursorAllOff()
    {
        int now = m_Jinkei!.GetNowJinkeiID();
        foreach (var r in m_Rows)
        {
            r.SetSelected(false);
            bool inUse = IdAt(r.Id) == now && IdAt(r.Id) >= 0;
            r.SetButtonDate(inUse, inUse);
        }
    }

    public void ListCursorOn(int index)
    {
        int now = m_Jinkei!.GetNowJinkeiID();
        foreach (var r in m_Rows)
        {
            r.SetSelected(r.Id == index);
            bool inUse = IdAt(r.Id) == now && IdAt(r.Id) >= 0;
            r.SetButtonDate(inUse && r.Id != index, inUse);
        }
    }

    public void SetCharaPosReset() => m_Jinkei?.SetCharaPosReset();

    /// <summary>Every frame: the list and row cursors, or the cell cursors in grid mode, and the in-use message.</summary>
    public void Run()
    {
        if (CellMode)
            foreach (var c in m_Cells) c.Cursor?.Run(Driver.m_FrameCount);
        else m_UiScrollListV?.Run();
        if (!btlDialogFlg) return;
        btlDialogFlg = false;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        Bridge.Instance.SetInteractable(Layer, false);
        Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, TEXT5.no[1210], _ => Bridge.Instance.SetInteractable(Layer, true), null, null, 0);
    }

    public override void DestroyBegin()
    {
        m_UiScrollListV?.DestroyList();
        m_UiScrollListV = null;
        m_Rows.Clear();
    }
}

// Screen code Menu09_strategy01_Controller.
/// <summary>The formation screen's controller: set-up, the frame step and the back command.</summary>
public sealed class FormationScreenController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public FormationScreenView? m_View;
    public EPhase m_Phase;
    private bool _closing;

    public override void Setup()
    {
        m_View = (FormationScreenView)ViewBase!;
        m_View.DisableButton = true;
        m_View.ButtonChangeAction = m_View.OnClickChange;
        m_Phase = EPhase.Init;
        if (!m_View.IsBattle) Bridge.Instance.SetInteractableOtherLayer(Layer, false);
    }

    public override void Run()
    {
        m_View?.Run();
        if (m_Phase != EPhase.Init || m_View == null) return;
        m_View.DisableButton = false;
        m_Phase = EPhase.Run;
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        if (command != Config.ECommand.Back || _closing) return;
        _closing = true;
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        m_View?.SetCharaPosReset();
        bool menu = m_View is { IsBattle: false };
        int l = Layer;
        Bridge.Instance.JkGUIEndLayer(l, ETransition.None, menu ? () => Bridge.Instance.SetInteractableOtherLayer(l, true) : null);
    }
}
