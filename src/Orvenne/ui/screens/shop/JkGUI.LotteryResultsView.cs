/*
 * Shows the drawn entries as buttons and the selected one in detail. Initialize creates the info
 * objects, makes one button per entry and binds the detail panels, then fills the detail for entry
 * 0. After that a click goes to reslutButoonClick, which moves the cursor and m_Selected and calls
 * refresh_cursor_info to show the panel for the entry's kind. The controller calls Run to animate
 * the cursors, clears DisableButton once the opening wait is over, and uses m_InfoGatya for
 * sharing and drawing again.
 */
global using Menu11_ShopGatya_Res_View = Orvenne.JkGUI.LotteryResultsView;
using static Orvenne.JkGUI.Elements;
using G = Orvenne.JkGUI.LotteryResults;

namespace Orvenne.JkGUI;

// Screen code Menu11_ShopGatya_Res_View.
/// <summary>The lottery results' view: one result button per drawn entry (its rank's marks), and the selected entry's detail.</summary>
public sealed class LotteryResultsView : ViewBase
{
    public const int TYPE_WEP = 1, TYPE_ARM = 2;

    public Info.Item? m_InfoItem;
    public Info.Shop? m_InfoShop;
    public Info.Skill? m_InfoSkill;
    public Info.Gatya? m_InfoGatya;
    public readonly List<UiRewardResult> m_ResultList = new();
    public int m_ItemMax, m_Selected;
    public bool DisableButton;
    public G.ItemDate? m_ItemDate;
    public G.EquipDate? m_WepDate, m_ArmDate;
    public Label? item_setumei;

    /// <summary>
    /// Order matters: the button callback reads the info objects, m_ItemMax and m_Selected, and the
    /// closing refresh needs the bound panels.
    /// </summary>
    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        DisableButton = true;
        m_InfoItem = new Info.Item();
        m_InfoSkill = new Info.Skill();
        m_InfoShop = new Info.Shop();
        m_InfoGatya = new Info.Gatya();
        m_Selected = 0;
        m_ItemMax = m_InfoGatya.GetGatyaReslutListMax();
        m_ResultList.Clear();
        var layout = m.GetLayout<UiRewardResult>(G.PATH_RESULT);
        CreateLayout(layout, m_ItemMax, (b, i) =>
        {
            int rank = m_InfoGatya.GetGatyaReslutListRarity(i);
            b.IconActive(false);
            b.SetGatyaIcon(m_InfoItem.GetItemRaritySprite(rank));
            b.SetGatyaEfIcon(m_InfoItem.GetItemRarityMjSprite(rank));
            b.Root!.SetActive(true);
            // The id equals the button's place in m_ResultList, which lets reslutButoonClick use
            // the clicked number as an index.
            b.SetId(i);
            b.SetOnClickListener(reslutButoonClick);
            m_ResultList.Add(b);
            // Centring needs the whole row, so it waits for the last button: with 10 entries it
            // runs at i = 9.
            if (i >= m_ItemMax - 1) UiRewardResultLib.RewardResultCentering(m_ResultList, m_ItemMax);
            b.SetCursor(i == m_Selected);
        });
        Utility.Layout.AddDarkBack(Object);
        m_ItemDate = m.FindMapper(G.PATH_ITEM) is { } im ? Bind<G.ItemDate>(im) : null;
        m_WepDate = m.FindMapper(G.PATH_WEP) is { } wm ? Bind<G.EquipDate>(wm) : null;
        m_ArmDate = m.FindMapper(G.PATH_ARM) is { } am ? Bind<G.EquipDate>(am) : null;
        item_setumei = m.FindComponent<Label>(G.PATH_COMMENT);
        refresh_cursor_info();
    }

    private static T Bind<T>(LayoutMapper m) where T : class, IMapperElement, new()
    {
        var e = new T();
        e.Initialize(m);
        return e;
    }

    public void Run()
    {
        foreach (var b in m_ResultList) b.Cursor?.Run(Driver.m_FrameCount);
    }

    public void reslutButoonClick(int no)
    {
        // The unsigned cast rejects negative numbers and those past the end in one comparison, as
        // -1 becomes 4294967295. Clicking the entry already selected ends here too, without a
        // sound.
        if (no == m_Selected || (uint)no >= (uint)m_ResultList.Count) return;
        Bridge.Sound.PlaySe(Config.ESound.Select);
        if ((uint)m_Selected < (uint)m_ResultList.Count) m_ResultList[m_Selected].SetCursor(false);
        m_ResultList[no].SetCursor(true);
        m_Selected = no;
        refresh_cursor_info();
    }

    /// <summary>The detail of the selected entry by its kind: armour, a weapon, or any other item.</summary>
    public void refresh_cursor_info()
    {
        if (m_InfoGatya is not { } g || m_InfoItem is not { } it) return;
        int item = g.GetGatyaReslutListItemID(m_Selected);
        var cat = it.GetCategory(item);
        // All three are hidden first, so going from a weapon to a supply leaves just the new panel
        // visible.
        m_ItemDate?.Hide();
        m_WepDate?.Hide();
        m_ArmDate?.Hide();
        int level = g.GetGatyaReslutListItemPara(m_Selected);
        bool ja = Bridge.IsJapan;
        // A missing armour or weapon panel fails the pattern, and the entry then falls through to
        // the plain item panel.
        if (cat == Info.Item.EItemCategory.TYPE_AMR && m_ArmDate is { } a)
        {
            a.Show();
            a.SetName(it.GetArmorName(item, false, level));
            a.SetIcon(it.GetIcon(item));
            a.SetNumber(it.GetArmorBaseDEF(item, false));
            // Level 0 becomes -1 and hides the bonus; level 3 shows as plus 3.
            a.SetNumberAdd(level < 1 ? -1 : level);
            a.SetMaxText(TEXT5.no[ja ? 1299 : 1300]);
            a.SetMaxNum(it.GetCustomStrMax(item));
        }
        else if (cat == Info.Item.EItemCategory.TYPE_WEP && m_WepDate is { } w)
        {
            w.Show();
            w.SetName(it.GetWeaponName(item, false, level));
            w.SetIcon(it.GetIcon(item));
            w.SetNumber(it.GetWeaponBaseATK(item, false));
            w.SetNumberAdd(level < 1 ? -1 : level);
            int skill = GDAT.GetEFE(item);
            // A skill id below 1 means the weapon has none, and a fixed text in the current
            // language stands in for the name.
            w.SetSkillName(skill >= 1 ? m_InfoSkill?.GetName(skill, 0) ?? "" : TEXT5.no[ja ? 1295 : 1296]);
            w.SetMaxText(TEXT5.no[ja ? 1297 : 1298]);
            w.SetMaxNum(it.GetCustomStrMax(item));
        }
        else if (m_ItemDate is { } d)
        {
            d.Show();
            d.SetName(it.GetName(item));
            // Each button stands for a single drawn entry, so the count is a constant 1.
            d.SetNum(1);
            d.SetIcon(it.GetIcon(item));
        }
        // Outside the branches, since the description applies to every kind.
        if (item_setumei != null) item_setumei.Text = it.GetDescription(item);
    }
}
