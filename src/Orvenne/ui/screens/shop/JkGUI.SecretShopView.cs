global using Menu11_ShopHimitu_View = Orvenne.JkGUI.SecretShopView;
using static Orvenne.JkGUI.Elements;
using static Orvenne.JkGUI.Parts;
using H = Orvenne.JkGUI.SecretShop;

namespace Orvenne.JkGUI;

// Screen code Menu11_ShopHimitu_View.
/// <summary>
/// The secret shop's view: the eight entries in a list of five in view, the selection (an entry and a side: the
/// value switch or the buy button), the guide of the selected entry and the balance, redrawn when it changes.
/// </summary>
public sealed class SecretShopView : ViewBase
{
    public Info.Shop? m_InfoShop;
    public Info.System? m_InfoSystem;
    public UiScrollListV<H.ItemElements>? m_UiScrollListV;
    public readonly List<H.ItemElements> m_Rows = new();
    public int m_ListMax, m_Selected;
    public bool IsLeft = true;
    public UiSoftButton? HelpButton;
    /// <summary>The ticket exchange's button: never made, so the screen offers no exchange.</summary>
    public UiSoftButton? TicketBuyButton;
    public readonly Label?[] m_TextGuide = new Label?[3];
    public UiNumber? m_TicketNum;
    public Action<int>? DecidedActionLeft, DecidedActionRight;
    private int _shownBalance = -1;
    private Action<int>? _pickLeft, _pickRight, _followDrag;

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        m_InfoShop = new Info.Shop();
        m_InfoSystem = new Info.System();
        m_ListMax = m_InfoShop.GetHimituMax();
        var rowTemplate = mapper.GetElement<H.ItemElements>(H.PATH_ROW);
        ScrollListVUtility.SetupScrollList(mapper, H.ITEM_IN_VIEW, rowTemplate.Root!.UiRect().SizeDelta.Y, H.PATH_SCROLL, H.PATH_GROUP);
        var view = ScrollListVUtility.ScrollView!;
        var group = ScrollListVUtility.VerticalGroup;
        float viewHeight = ScrollListVUtility.ViewHeight;
        ScrollListVUtility.ClearResult();
        mapper.Get(H.PATH_LIST).SetActive(false);
        if (mapper.FindMapper(H.PATH_HELP) is { } hm)
        {
            HelpButton = new UiSoftButton(hm);
            string label = H.HelpLabel(Bridge.IsJapan);
            HelpButton.SetText(label);
            if (hm.FindComponent<Label>("TEXT2") is { } t2) t2.Text = label;
            hm.Find("TEXT2")?.SetActive(false);
            hm.Find("CursorSA")?.SetActive(false);
            hm.Find("button_on")?.SetActive(false);
            HelpButton.SetKey(Bridge.KeyInput.EKey.X);
        }
        m_UiScrollListV = new UiScrollListV<H.ItemElements>(mapper, view, rowTemplate, m_ListMax, H.ITEM_IN_VIEW, H.PATH_SCROLL_BAR, group);
        IsLeft = true;
        m_Selected = 0;
        _pickLeft = i => Selected(i, true);
        _pickRight = i => Selected(i, false);
        m_Rows.Clear();
        if (m_ListMax > 0)
            m_UiScrollListV.Make(m_ListMax, 0, (row, i) =>
            {
                m_Rows.Add(row);
                SetupRow(row, i);
            });
        SuppliesList.FitContent(m_UiScrollListV, viewHeight);
        m_UiScrollListV.Show();
        m_UiScrollListV.SnapScroll.ActionDrag = (first, last) => SuppliesList.FollowDrag(m_Selected, first, last, _followDrag ??= i => Selected(i, IsLeft));
        if (mapper.Find(H.PATH_NUMBER) != null) m_TicketNum = UiNumberUtility.Make(mapper, H.PATH_NUMBER, H.BALANCE_DIGITS, UiNumberResource.GetSprite(), 0, false);
        ShowBalance();
        if (mapper.FindComponent<Label>(H.PATH_TITLE) is { } title) title.Text = TEXT5.no[H.TITLE_TEXT];
        for (int i = 0; i < 3; i++) m_TextGuide[i] = mapper.FindComponent<Label>(H.PATH_GUIDE[i]);
        SetGuide(0);
    }

    private void SetupRow(H.ItemElements row, int i)
    {
        row.LeftId = i;
        row.RightId = i;
        row.LeftSelected = i == m_Selected && IsLeft;
        row.RightSelected = i == m_Selected && !IsLeft;
        row.SetLeftAction(_pickLeft!);
        row.SetRightAction(_pickRight!);
        FillRow(row, i);
    }

    /// <summary>A row's texts and colours: the switch lit once a level is bought, the buy button while the balance pays for one more.</summary>
    public void FillRow(H.ItemElements row, int i)
    {
        if (m_InfoShop is not { } s) return;
        row.SetName(s.GetHimituName(i));
        row.SetLv(s.GetHimituLvText(i));
        int lv = s.GetHimituLvNum(i);
        bool top = lv >= s.GetHimituLvMax(i);
        row.m_ButtonLeft?.SetColor(lv > 0);
        row.m_ButtonLeft?.SetText(s.GetHimituOpenButtonText(i));
        row.m_ButtonRight?.SetColor(s.IsADPNumChk(i) && !top);
        row.m_ButtonRight?.SetText(s.GetHimituStrButtonText(i));
        row.m_ButtonRight?.m_ImageIcon?.Object.SetActive(!top);
    }

    /// <summary>Every built row again (after a purchase: levels, labels, and the buy buttons for the new balance).</summary>
    public void RefreshAll()
    {
        foreach (var r in m_Rows) FillRow(r, r.LeftId);
    }

    /// <summary>The ticket button's colour (nothing calls it: there is no ticket button).</summary>
    public void SetTicketBuyButtonColor() => TicketBuyButton?.SetColor(m_InfoShop?.IsPushTicketBuyButton() == false);

    public H.ItemElements? RowOf(int index) => m_Rows.Find(r => r.LeftId == index);

    /// <summary>
    /// The selection rule of taps, keys and drags: the selected button again performs it; another entry on the same
    /// side, or the other side, only becomes the selection.
    /// </summary>
    public void Selected(int index, bool left)
    {
        if ((uint)index >= (uint)m_ListMax) return;
        if (left == IsLeft)
        {
            if (index == m_Selected)
            {
                Bridge.Sound.PlaySe(Config.ESound.OK);
                (left ? DecidedActionLeft : DecidedActionRight)?.Invoke(index);
                return;
            }
            Bridge.Sound.PlaySe(Config.ESound.Select);
            m_Selected = index;
            SetGuide(index);
            MarkRows();
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.Select);
        if (index != m_Selected)
        {
            m_Selected = index;
            SetGuide(index);
        }
        IsLeft = left;
        MarkRows();
    }

    public void MarkRows()
    {
        foreach (var r in m_Rows)
        {
            bool on = r.LeftId == m_Selected;
            r.LeftSelected = on && IsLeft;
            r.RightSelected = on && !IsLeft;
        }
    }

    public void SetGuide(int index)
    {
        var lines = m_InfoShop?.GetHimituSetumei(index) ?? [];
        for (int i = 0; i < m_TextGuide.Length; i++)
            if (m_TextGuide[i] is { } l) l.Text = i < lines.Length ? lines[i] : "";
    }

    public void ShowBalance()
    {
        int b = m_InfoSystem?.KakinPoint ?? 0;
        if (b == _shownBalance) return;
        _shownBalance = b;
        m_TicketNum?.SetNumber(b, 0, -1, UiNumber.Blank, false, false);
    }

    /// <summary>Every frame: the list, the balance and the buttons' cursors.</summary>
    public void Run()
    {
        m_UiScrollListV?.Run();
        ShowBalance();
        foreach (var r in m_Rows) r.Run();
    }

    public override void DestroyBegin()
    {
        m_UiScrollListV?.DestroyList();
        m_UiScrollListV = null;
        m_Rows.Clear();
    }
}
