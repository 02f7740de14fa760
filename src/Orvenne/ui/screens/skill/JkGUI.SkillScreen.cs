global using Menu02_skill = Orvenne.JkGUI.SkillScreen;
namespace Orvenne.JkGUI;

// Screen code Menu02_skill.
/// <summary>
/// The skill screen's paths and element set: the list of six rows in view with its scroll bar, the explanation
/// panel, the empty-list window, the column heads and the title; in menu mode also the six element ranks with the
/// member's face, and the member buttons with their label. Battle mode binds under "btl_skill", menu mode under
/// "menu_skill"; the other half is hidden.
/// </summary>
public static partial class SkillScreen
{
    public static class Constants
    {
        public const int ITEM_IN_VIEW = 6, ZOKU_MAX = 6;
        public const string BTL = "btl_skill", MENU = "menu_skill";
        public const string PATH_ITEM_ELEMENTS = "/skill_list/list/select/select_date/select_button", PATH_SCROLL = "/skill_list",
            PATH_LAYOUT_GROUP = "/skill_list/list/select", PATH_LIST = "/skill_list/list", PATH_SCROLL_BAR = "/scrollbar",
            PATH_DETAIL = "/skill_txt", PATH_EMPTY = "/empty", PATH_SKILL_ICON = "/skill_icon",
            PATH_HEAD_POWER = "/detail_icon/category1/TEXT2", PATH_HEAD_WAIT = "/detail_icon/category2/TEXT2",
            PATH_HEAD_COST = "/detail_icon/category3/TEXT2", PATH_HEAD_COST_ICON = "/detail_icon/category3/icon",
            PATH_HEAD_COST_ICON_BG = "/detail_icon/category3/icon_BG", PATH_TITLE = "title/TEXT1", PATH_TITLE_PROMPT = "title/TEXT2",
            PATH_TITLE_ICON = "title/menu_icon/skill",
            PATH_RANK = "menu_skill/cockpit_rank/rank", PATH_RANK_TEMPLATE = "menu_skill/cockpit_rank/rank/parameter",
            PATH_FACE = "menu_skill/cockpit_rank/st_bup_p", PATH_CHARA_SELECT = "menu_skill/chr_select",
            PATH_CHARA_BUTTON = "menu_skill/chr_select/select", PATH_CHARA_TEXT = "menu_skill/chr_select/TEXT1", PATH_MENU_BG = "./menu_bg";
        public const string BTL_SKILL_ICON = BTL + PATH_SKILL_ICON, MENU_SKILL_ICON = MENU + PATH_SKILL_ICON;

        /// <summary>The first path segment of the mode.</summary>
        public static string Root(bool battle) => battle ? BTL : MENU;
    }

    /// <summary>The bound template of one mode: the list geometry, the row template and the panels.</summary>
    public sealed class UiElements : UiElementsBase
    {
        public int ItemInView;
        public float ItemHeight, ViewWidth, ViewHeight;
        public ScrollView ScrollRect = null!;
        public VerticalLayout? VerticalLayoutGroup;
        public SkillElements SkillElements = null!;
        public SkillDetail SkillDetail = null!;
        public ItemEmptyWin ItemEmptyWin = null!;
        public MapperLayout<SkillCockpitZoku>? SkillCockpitZokuLayout;
        public SceneObject? CharaSelectButtonLayout;
        public bool m_IsBattle, m_IsUnique;
        private Label? _headCost, _title;
        private SceneObject? _headCostIcon, _headCostIconBg;

        public UiElements() { }

        public UiElements(LayoutMapper mapper, bool battle, bool unique)
        {
            m_IsBattle = battle;
            m_IsUnique = unique;
            Initialize(mapper);
        }

        public override void OtherInit()
        {
            var m = Mapper!;
            string r = Constants.Root(m_IsBattle);
            m.Find(Constants.BTL)?.SetActive(m_IsBattle);
            m.Find(Constants.MENU)?.SetActive(!m_IsBattle);
            SkillElements = m.GetElement<SkillElements>(r + Constants.PATH_ITEM_ELEMENTS);
            ItemInView = Constants.ITEM_IN_VIEW;
            Elements.ScrollListVUtility.SetupScrollList(m, ItemInView, SkillElements.Root!.UiRect().SizeDelta.Y, r + Constants.PATH_SCROLL,
                r + Constants.PATH_LAYOUT_GROUP);
            ScrollRect = Elements.ScrollListVUtility.ScrollView!;
            VerticalLayoutGroup = Elements.ScrollListVUtility.VerticalGroup;
            ItemHeight = Elements.ScrollListVUtility.ItemHeight;
            ViewWidth = Elements.ScrollListVUtility.ViewWidth;
            ViewHeight = Elements.ScrollListVUtility.ViewHeight;
            Elements.ScrollListVUtility.ClearResult();
            m.Get(r + Constants.PATH_LIST).SetActive(false);
            SkillDetail = m.GetElement<SkillDetail>(r + Constants.PATH_DETAIL);
            ItemEmptyWin = m.GetElement<ItemEmptyWin>(r + Constants.PATH_EMPTY);
            bool battle = m_IsBattle;
            SetText(m, r + Constants.PATH_HEAD_POWER, TEXT5.no[battle ? 825 : 829]);
            SetText(m, r + Constants.PATH_HEAD_WAIT, TEXT5.no[battle ? 826 : 830]);
            _headCost = m.FindComponent<Label>(r + Constants.PATH_HEAD_COST);
            _headCostIcon = m.Find(r + Constants.PATH_HEAD_COST_ICON);
            _headCostIconBg = m.Find(r + Constants.PATH_HEAD_COST_ICON_BG);
            _title = m.FindComponent<Label>(Constants.PATH_TITLE);
            SetHeads(m_IsUnique);
            if (m.FindComponent<Image>(Constants.PATH_TITLE_ICON) is { } icon && Bridge.Sprite.GetTitleIconSprite((int)ETitleIcon.Skill) is { } sprite)
                (icon.Sprite, icon.Color) = (sprite, Orvenne.Engine.Graphics.Color32.White);
            if (!battle)
            {
                SkillCockpitZokuLayout = m.GetLayout<SkillCockpitZoku>(Constants.PATH_RANK);
                CharaSelectButtonLayout = m.Get(Constants.PATH_CHARA_BUTTON);
            }
        }

        /// <summary>The heads and the title of break skills (<paramref name="breakSkills"/>) or of arts.</summary>
        public void SetHeads(bool breakSkills)
        {
            m_IsUnique = breakSkills;
            if (_headCost != null) _headCost.Text = TEXT5.no[m_IsBattle ? (breakSkills ? 827 : 828) : (breakSkills ? 831 : 832)];
            _headCostIcon?.SetActive(!breakSkills);
            _headCostIconBg?.SetActive(breakSkills);
            if (_title != null) _title.Text = TEXT5.no[breakSkills ? 823 : 824];
        }

        /// <summary>Lays out the cost head and the title of both kinds once (a list made ahead shows either at its opening).</summary>
        public void RehearseHeads()
        {
            int cost = m_IsBattle ? 827 : 831;
            _headCost?.Rehearse(TEXT5.no[cost]);
            _headCost?.Rehearse(TEXT5.no[cost + 1]);
            _title?.Rehearse(TEXT5.no[823]);
            _title?.Rehearse(TEXT5.no[824]);
        }

        private static void SetText(LayoutMapper m, string path, string text)
        {
            if (m.FindComponent<Label>(path) is { } l) l.Text = text;
        }
    }
}
