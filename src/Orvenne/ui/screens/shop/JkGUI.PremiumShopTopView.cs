/*
 * Fills the shop top's layout with data and keeps it up to date. Initialize creates the info
 * objects, turns the four layout nodes into entries with pictures, names and ids, and looks up the
 * two guide labels. After that the owner calls SetButtonAction to hook the taps, SelectButton
 * whenever the selection changes, and Run each frame for the balances, the balloons and the
 * cursor. The view does not remember the selected index itself; it lives in the entries' selected
 * flags.
 */
global using Menu11_Shop_View = Orvenne.JkGUI.PremiumShopTopView;
using static Orvenne.JkGUI.Parts;
using Button = Orvenne.JkGUI.PremiumShopTop.UiSelectButton;

namespace Orvenne.JkGUI;

// Screen code Menu11_Shop_View.
/// <summary>The shop top's view: the four entries with their pictures and balloon, the selected entry's description, the balances.</summary>
public sealed class PremiumShopTopView : ViewBase
{
    public Info.Shop? m_InfoShop;
    public Info.Gatya? m_InfoGatya;
    public Info.System? m_InfoSystem;
    /// <summary>
    /// Filled in path order with Id equal to the position, which is what lets GetButton index the
    /// list directly with an entry id.
    /// </summary>
    public readonly List<Button> m_ButtonList = new();
    public UiGoldTime? m_TimeGold;
    public Label?[] m_Guide = new Label?[2];

    public static readonly Color32 GuideGreen = new(0, 255, 0), GuideWhite = Color32.White;

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(mapper.Root, Transition.Animation);
        m_InfoShop = new Info.Shop();
        m_InfoGatya = new Info.Gatya();
        m_InfoSystem = new Info.System();
        m_InfoShop.KakinImagePtnSet();
        var sprites = Bridge.Sprite.GetKainTopMenuIcon();
        // Cleared first, so initializing again does not leave a second set of entries behind.
        m_ButtonList.Clear();
        for (int i = 0; i < PremiumShopTop.Setting.ButtonPath.Length; i++)
        {
            var b = mapper.GetElement<Button>(PremiumShopTop.Setting.ButtonPath[i]);
            var icon = i < sprites.Count ? sprites[i] : null;
            b.SetIcon(icon);
            b.SetIconActive(icon != null);
            // Title pictures are taken six places after the icons: entry 0 uses sprites 0 and 6,
            // entry 3 uses 3 and 9. A shorter list yields null, which hides the icon and leaves
            // the title picture as built.
            b.SetTitleIcon(i + 6 < sprites.Count ? sprites[i + 6] : null);
            b.SetActive(true);
            b.SetId(i);
            b.SetName(m_InfoShop.GetKakinTopButtonName(i));
            b.SetBaloonActive(m_InfoShop.IsShopBalloonActive(i));
            m_ButtonList.Add(b);
        }
        if (mapper.FindComponent<Label>(PremiumShopTop.Setting.PATH_TITLE) is { } title) title.Text = GTEXT5.TEXT5.no[1366];
        m_Guide[0] = mapper.FindComponent<Label>(PremiumShopTop.Setting.PATH_GUIDE1);
        m_Guide[1] = mapper.FindComponent<Label>(PremiumShopTop.Setting.PATH_GUIDE2);
        m_TimeGold = new UiGoldTime(mapper, PremiumShopTop.Setting.PATH_DETAIL, m_InfoSystem.Orven1Flg);
        mapper.Find(PremiumShopTop.Setting.PATH_MENU_BG)?.SetActive(false);
    }

    /// <summary>Marks the entry as selected (the others not) and writes its two description lines, the second green for the item shop.</summary>
    public void SelectButton(int index)
    {
        foreach (var b in m_ButtonList) b.SetSelected(b.Id == index);
        var lines = m_InfoShop?.GetKakinTopButtonDescription(index) ?? [];
        // Both lines are written each time; a missing or short description blanks the rest, so no
        // text of the previous entry remains.
        for (int i = 0; i < 2; i++)
            if (m_Guide[i] is { } l) l.Text = i < lines.Length ? lines[i] : "";
        if (m_Guide[1] is { } second) second.Color = index == 0 ? GuideGreen : GuideWhite;
    }

    public void SetButtonAction(Action<int> action)
    {
        foreach (var b in m_ButtonList) b.SetOnClickAction(action);
    }

    /// <summary>
    /// Reads the balances and play time anew on each call, so a purchase shows up without any
    /// notification. Before Initialize the info objects are null and nothing happens.
    /// </summary>
    public void Run()
    {
        if (m_InfoSystem is { } s)
        {
            SetGold(s.Gold);
            SetKakin(s.KakinPoint);
            SetGuild(s.GuildPoint);
            SetAsu(s.MissionPoint);
            SetTime(s.PlayTime);
        }
        if (m_InfoShop is { } shop)
            foreach (var b in m_ButtonList) b.Run(shop);
    }

    /// <summary>
    /// The unsigned comparison rejects negative indices too: -1 becomes a huge number and returns
    /// null like any index past the end.
    /// </summary>
    public Button? GetButton(int index) => (uint)index < (uint)m_ButtonList.Count ? m_ButtonList[index] : null;
    public int ButtonMax => m_ButtonList.Count;
    public void SetGold(int v) => m_TimeGold?.SetGold(v);
    public void SetKakin(int v) => m_TimeGold?.SetKakin(v);
    public void SetGuild(int v) => m_TimeGold?.SetGuild(v);
    public void SetAsu(int v) => m_TimeGold?.SetAsu(v);
    public void SetTime(int h, int m, int s) => m_TimeGold?.SetTime(h, m, s);
    public void SetTime(TimeSpan t) => m_TimeGold?.SetTime(t);
}
