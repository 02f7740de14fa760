global using Menu09_Strategy_View = Orvenne.JkGUI.PartyOrderView;
using static Orvenne.JkGUI.PartyOrder;
using Cell = Orvenne.JkGUI.Elements.UiProcession;

namespace Orvenne.JkGUI;

// Screen code Menu09_Strategy_View.
/// <summary>
/// The party order screen's view: up to four rows of a vanguard and a rearguard cell (party slots 0-3) and up to two
/// reserve places (slots 4 and 5). A member (or a cell, or a reserve member) is picked up, then put on a second
/// cell or place: the two change places at once in the game, with no confirmation and no undo.
/// </summary>
public sealed class PartyOrderView : ViewBase
{
    public const int MAIN_PARTY_MAX = 4, MAIN_ROW_MAX = 2, PANEL_MAX = 8, SUB_ROW_MAX = 1, CHARA_VACL = 0, CHARA_VACD = 1;

    /// <summary>The guide while nothing is picked, and while something is.</summary>
    public static string[] GuideText => [TEXT5.no[1248], TEXT5.no[1249]];

    public readonly List<Cell> m_CellList = new();
    public List<UiSprite?> m_CharIcon = new();
    public Info.Tairetu? m_InfoTairetu;
    public Info.Char? m_InfoChar;
    public int m_Selected, m_Selected_chara_idx = -1, m_Selected_hikae = -1, m_CharMax, m_ItemMax;
    public bool IsPushChar, FocusUpdate, DisableButton;
    public Label? m_TextGuide;
    public UiElements? m_UiElements;

    public int ListMax => m_CellList.Count;
    public int Selected => m_Selected;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        m_InfoTairetu = new Info.Tairetu();
        m_InfoChar = new Info.Char(0, -1);
        int n = m_CharMax = Math.Clamp(m_InfoChar.MemberMax, 1, 6);
        m_ItemMax = n < 5 ? 2 * n : PANEL_MAX;
        m_CharIcon = Bridge.Sprite.GetCharaWalkSprite(true);
        IsPushChar = false;
        m_Selected = 0;
        m_Selected_hikae = m_Selected_chara_idx = -1;
        m_UiElements = new UiElements(m, n);
        m_TextGuide = m_UiElements.m_Guide;

        var paths = PartyOrder.Path.SELECT_CHAR[n - 1];
        var narabi = m_InfoTairetu.NarabiList;
        m_CellList.Clear();
        for (int k = 0; k < Math.Min(n, MAIN_PARTY_MAX); k++)
        {
            foreach (var c in CreateLayout(m.GetLayout<Cell>(Parent(paths[k])), MAIN_ROW_MAX))
            {
                int j = m_CellList.Count;
                c.SetId(j);
                c.SetOnClickListener(ButtonClick);
                int chr = j < narabi.Count ? narabi[j] : -1;
                SetFigure(c, chr, CHARA_VACL);
                if (chr >= 0 && k == 0) m_Selected = j;
                c.SetPanelColor(true);
                c.SetCursor(false);
                c.PanelActive(j % 2 == 0);
                c.ActiveCursorIcon(false);
                m_CellList.Add(c);
            }
        }
        GetButton(m_Selected)?.SetSelected(true);
        for (int k = MAIN_PARTY_MAX; k < n; k++)
        {
            var c = CreateLayout(m.GetLayout<Cell>(Parent(paths[k])), SUB_ROW_MAX)[0];
            int j = PANEL_MAX + k - MAIN_PARTY_MAX;
            // A reserve cell's list index is its id: with a reserve the eight battle cells come first.
            c.SetId(j);
            c.SetOnClickListener(ButtonClick);
            SetFigure(c, m_InfoTairetu.GetPosChrHikae(j - PANEL_MAX), CHARA_VACL);
            c.SetPanelColor(true);
            c.SetCursor(false);
            c.PanelActive(true);
            c.ActiveCursorIcon(false);
            m_CellList.Add(c);
        }
        for (int i = 0; i < PartyOrder.Path.CHAR_ROOT.Length; i++) m.Find(PartyOrder.Path.CHAR_ROOT[i])?.SetActive(i == n - 1);
        SetGuide(0);
        m.Find(PartyOrder.Path.MENU_BG)?.SetActive(false);
        UpdateView(m_Selected, -1);
    }

    private static string Parent(string path) => path[..path.LastIndexOf('/')];

    // A cell's figure: character chr in a pose, or none for an empty cell.
    private void SetFigure(Cell c, int chr, int pose)
    {
        c.SetCharaId(chr);
        int i = pose + 2 * chr;
        if (chr < 0 || i >= m_CharIcon.Count)
        {
            c.ActiveIcon(false);
            return;
        }
        c.SetIcon(m_CharIcon[i]);
        c.ActiveIcon(m_CharIcon[i] != null);
    }

    public Cell? GetButton(int index) => (uint)index < (uint)m_CellList.Count ? m_CellList[index] : null;

    private bool Occupied(int cell) => cell >= 0 && cell < PANEL_MAX && cell < m_InfoTairetu!.NarabiList.Count && m_InfoTairetu.NarabiList[cell] >= 0;
    private int NarabiAt(int cell) => cell >= 0 && cell < m_InfoTairetu!.NarabiList.Count ? m_InfoTairetu.NarabiList[cell] : -1;

    /// <summary>Every cell's cursor pulses.</summary>
    public void Run()
    {
        foreach (var c in m_CellList) c?.Cursor?.Run(Driver.m_FrameCount);
    }

    public void SetGuide(int index)
    {
        if (m_TextGuide != null) m_TextGuide.Text = TEXT5.no[index == 0 ? 1248 : 1249];
    }

    /// <summary>A tap or a decision on a cell: the reserve places (above 7) or the battle cells.</summary>
    public void ButtonClick(int no)
    {
        if (DisableButton) return;
        if (no >= PANEL_MAX) ButtonSelectHikae(no);
        else ButtonSelectAction(no);
    }

    /// <summary>Picks battle cell <paramref name="index"/>, or puts the picked member or cell there.</summary>
    public void ButtonSelectAction(int index)
    {
        Bridge.Sound.PlaySe(Config.ESound.OK);
        if (!IsPushChar)
        {
            GetButton(m_Selected)?.SetCursor(false);
            Pick(index);
        }
        else if (m_Selected_hikae != -1)
        {
            hikae_change(index, m_Selected_hikae);
            IsPushChar = false;
            m_Selected_hikae = -1;
            SetGuide(0);
        }
        else if (index == m_Selected_chara_idx) ReleasePushChar();
        else if (Occupied(index) || Occupied(m_Selected_chara_idx))
        {
            m_InfoTairetu!.ChangePosition(index, m_Selected_chara_idx);
            m_InfoTairetu.Refresh(false);
            IsPushChar = false;
            m_Selected_chara_idx = -1;
            UpdateView(index, -1);
            SetGuide(0);
        }
        else
        {
            // Two empty cells: the pick moves to the second.
            ReleasePushChar();
            Pick(index);
        }
        m_Selected = index;
        FocusUpdate = true;
    }

    private void Pick(int index)
    {
        GetButton(index)?.SetCursor(true);
        m_Selected_chara_idx = index;
        if (GetButton(index) is { } c && Occupied(index)) SetFigure(c, NarabiAt(index), CHARA_VACD);
        IsPushChar = true;
        SetGuide(1);
    }

    /// <summary>Picks reserve place <paramref name="index"/> (8 or 9), or exchanges the picked member with its member.</summary>
    public void ButtonSelectHikae(int index)
    {
        int place = index - PANEL_MAX;
        int chr = m_InfoTairetu!.GetPosChrHikae(place);
        if (!IsPushChar)
        {
            if (chr >= 0)
            {
                Bridge.Sound.PlaySe(Config.ESound.OK);
                m_Selected_hikae = index;
                GetButton(m_Selected)?.SetCursor(false);
                GetButton(index)?.SetCursor(true);
                if (GetButton(index) is { } c) SetFigure(c, chr, CHARA_VACD);
                IsPushChar = true;
                SetGuide(1);
            }
        }
        else if (m_Selected_hikae == index)
        {
            if (GetButton(index) is { } c)
            {
                SetFigure(c, chr, CHARA_VACL);
                c.SetCursor(false);
            }
            m_Selected_hikae = -1;
            IsPushChar = false;
            SetGuide(0);
            Bridge.Sound.PlaySe(Config.ESound.OK);
        }
        else if (m_Selected_hikae == -1)
        {
            // A battle member picked: an empty place only takes the cursor, the pick stays.
            if (chr < 0)
            {
                m_Selected = index;
                FocusUpdate = true;
                return;
            }
            hikae_change(m_Selected_chara_idx, index);
            m_Selected_chara_idx = -1;
            IsPushChar = false;
            SetGuide(0);
            Bridge.Sound.PlaySe(Config.ESound.OK);
        }
        else
        {
            hikae_change(m_Selected_hikae, index);
            Bridge.Sound.PlaySe(Config.ESound.OK);
            m_Selected_hikae = -1;
            IsPushChar = false;
            SetGuide(0);
        }
        m_Selected = index;
        FocusUpdate = true;
    }

    /// <summary>Exchanges the member at <paramref name="pos1"/> (a battle cell or the other place) with reserve place <paramref name="pos2"/>.</summary>
    public void hikae_change(int pos1, int pos2)
    {
        var t = m_InfoTairetu!;
        int place = pos2 - PANEL_MAX;
        int chr = t.GetPosChrHikae(place);
        if (pos1 < PANEL_MAX)
        {
            int row = pos1 / 2;
            int a = t.GetPosChr(row * 2), b = t.GetPosChr(row * 2 + 1);
            t.ChangePositionHikae(row, pos1 % 2, place);
            t.SetPosChrHikae(place, a >= 0 ? a : b);
            t.Refresh(false);
        }
        else
        {
            int other = pos1 - PANEL_MAX, a = t.GetPosChrHikae(other);
            t.SetPosChrHikae(other, chr);
            t.SetPosChrHikae(place, a);
            t.Refresh(false);
            if (GetButton(pos1) is { } c1)
            {
                SetFigure(c1, t.GetPosChrHikae(other), CHARA_VACL);
                c1.SetCursor(false);
            }
        }
        if (GetButton(pos2) is { } c2)
        {
            SetFigure(c2, t.GetPosChrHikae(place), CHARA_VACL);
            c2.SetCursor(false);
        }
        UpdateView(pos1, -1);
    }

    /// <summary>Redraws every battle cell from the game (pose 0, frames off).</summary>
    public void UpdateView(int index, int hikae_index)
    {
        if ((uint)index >= (uint)m_CellList.Count) return;
        for (int c = 0; c < m_ItemMax && c < m_CellList.Count; c++)
        {
            if (m_CellList[c] is not { } cell) continue;
            SetFigure(cell, NarabiAt(c), CHARA_VACL);
            cell.SetCursor(false);
        }
    }

    /// <summary>Puts the picked cell or reserve member down.</summary>
    public void ReleasePushChar()
    {
        if (m_Selected_chara_idx != -1 && m_Selected_hikae == -1)
        {
            if (GetButton(m_Selected_chara_idx) is { } c)
            {
                if (Occupied(m_Selected_chara_idx)) SetFigure(c, NarabiAt(m_Selected_chara_idx), CHARA_VACL);
                c.SetCursor(false);
            }
            m_Selected_chara_idx = -1;
        }
        else if (IsPushChar) ReleasePushCharHikae(m_Selected_hikae);
        IsPushChar = false;
        SetGuide(0);
    }

    public void ReleasePushCharHikae(int idx)
    {
        if (GetButton(idx) is { } c)
        {
            SetFigure(c, m_InfoTairetu!.GetPosChrHikae(idx - PANEL_MAX), CHARA_VACL);
            c.SetCursor(false);
        }
        m_Selected_hikae = -1;
    }

    /// <summary>The key cursor icons: all off, or under keys on the cursor cell only (off under touch).</summary>
    public void SetCursorSelectMode(bool isKeyFlg, bool all_off, int cursorCell)
    {
        foreach (var c in m_CellList)
        {
            if (c == null) continue;
            if (all_off || !Driver.KeyInputFlag) c.ActiveCursorIcon(false);
            if (!all_off && Driver.KeyInputFlag && isKeyFlg) c.SetSelected(c.Id == cursorCell);
        }
    }
}
