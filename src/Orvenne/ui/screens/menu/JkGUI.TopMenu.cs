global using Menu00_TOP = Orvenne.JkGUI.TopMenu;
using static Orvenne.JkGUI.Elements;
using static Orvenne.JkGUI.Parts;

namespace Orvenne.JkGUI;

/// <summary>The pictures of the menu's title icons (the main entries, the columns' entries, the screens' titles).</summary>
public enum ETitleIcon
{
    Kakin = 0, SoubiKakou = 1, Status = 2, Equip = 3, Skill = 4, Item = 5, Tropyh = 6, Zukan = 7, Quest = 8, Senryaku = 9, System = 10,
    Save = 11, Load = 12, Option = 13, Help = 14, Jyouhou = 15, Tairetu = 16, Sakusen = 17, Strengthen = 18, Favorite = 19, AceShop = 20,
}

// Screen code Menu00_TOP.
/// <summary>
/// The field menu's top screen: its paths, tab tables, element classes and template. The five main entries stand
/// in a column at the left with the Strategy and System columns unfolding beside them; the party's buttons stand
/// in a row in the middle, the title and the money and time bar at the top, the quest and remark balloons below.
/// </summary>
public static partial class TopMenu
{
    public static class Path
    {
        public const string TITLE = "title/TEXT1", DROP_TIME = "re_time", DETAIL = "detail", TIME_NUMBER = "detail/time/time_number/number",
            DROP_TIME_NUMBER = "re_time/time/time_number/number", CHAR_BUTTON_BASE = "top_cockpit", CHAR_BUTTON = "top_cockpit/cockpit/cockpit_button",
            QUEST_INFO = "frame_q", CHAR_WORD = "frame_c", SUB_TACTICS = "menu_top/menu_strategy/sub_select",
            SUB_SYSTEM = "menu_top/menu_system/sub_select", SUB_CUSTOM = "menu_top/menu_award/sub_select", SHADOW = "Shadow",
            CHAR_BUTTON_LAYOUT = "top_cockpit/cockpit", DROP_TIME_LAYOUT = "re_time/time/time_number";
    }

    /// <summary>One row of a tab table: the button's path in the template, its label and its icon.</summary>
    public readonly record struct SMenuTab(string Path, string Text, ETitleIcon Icon);

    public static class Setting
    {
        public static SMenuTab[] MainTab =>
        [
            new("menu_top/menu_item/select1_button", TEXT5.no[224], ETitleIcon.Item),
            new("menu_top/menu_quest/select1_button", TEXT5.no[225], ETitleIcon.Quest),
            new("menu_top/menu_shop/select1_button", TEXT5.no[226], ETitleIcon.Kakin),
            new("menu_top/menu_strategy/select1_button", TEXT5.no[227], ETitleIcon.Senryaku),
            new("menu_top/menu_system/select1_button", TEXT5.no[228], ETitleIcon.System),
        ];

        public static SMenuTab[] SubTabTactics =>
        [
            new("menu_top/menu_strategy/sub_select/select1_button", TEXT5.no[229], ETitleIcon.Tairetu),
            new("menu_top/menu_strategy/sub_select/select2_button", TEXT5.no[230], ETitleIcon.Sakusen),
        ];

        public static SMenuTab[] SubTabSystem =>
        [
            new("menu_top/menu_system/sub_select/select1_button", TEXT5.no[231], ETitleIcon.Save),
            new("menu_top/menu_system/sub_select/select2_button", TEXT5.no[232], ETitleIcon.Load),
            new("menu_top/menu_system/sub_select/select3_button", TEXT5.no[233], ETitleIcon.Option),
            new("menu_top/menu_system/sub_select/select4_button", TEXT5.no[234], ETitleIcon.Help),
            new("menu_top/menu_system/sub_select/select5_button", TEXT5.no[235], ETitleIcon.Zukan),
            new("menu_top/menu_system/sub_select/select6_button", TEXT5.no[236], ETitleIcon.Jyouhou),
        ];

        public const int MAIN_MAX = 5, TACTICS_MAX = 2, SYSTEM_MAX = 6;
    }

    public sealed class UiElements : UiElementsBase
    {
        public MapperLayout<UiCharButton> CharButtonLayout = null!;
        public MapperLayout<UiDigit> DropTimeLayout = null!;

        public override void OtherInit()
        {
            CharButtonLayout = Mapper!.GetLayout<UiCharButton>(Path.CHAR_BUTTON_LAYOUT);
            DropTimeLayout = Mapper.GetLayout<UiDigit>(Path.DROP_TIME_LAYOUT);
        }
    }

    /// <summary>The quest balloon: the place line and the purpose line, each across its whole row.</summary>
    public sealed class UiQuest : IMapperElement
    {
        public const string PATH_ICON = "icon";
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Label? m_PlaceHeader, m_PlaceText, m_PurposeHeader, m_PurposeText;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_PlaceHeader = mapper.FindComponent<Label>("comment1/TEXT1");
            m_PlaceText = mapper.FindComponent<Label>("comment1/TEXT2");
            m_PurposeHeader = mapper.FindComponent<Label>("comment2/TEXT1");
            m_PurposeText = mapper.FindComponent<Label>("comment2/TEXT2");
            foreach (var (head, text) in new[] { (m_PlaceHeader, m_PlaceText), (m_PurposeHeader, m_PurposeText) })
            {
                if (text != null) text.Text = "";
                if (head == null) continue;
                var r = head.Rect!;
                float w = r.SizeDelta.X + (text?.Rect!.SizeDelta.X ?? 0), h = r.SizeDelta.Y;
                r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0.5f);
                r.AnchoredPosition = Vector2.Zero;
                r.SizeDelta = new Vector2(w, h);
            }
        }

        public void SetPlaceText(string text)
        {
            if (m_PlaceHeader != null) m_PlaceHeader.Text = text;
        }

        public void SetPurposeText(string text)
        {
            if (m_PurposeHeader != null) m_PurposeHeader.Text = text;
        }
    }

    /// <summary>The remark balloon: a face and the remark.</summary>
    public sealed class UiWord : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Image? m_FaceImage;
        public Label? m_Text;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_FaceImage = mapper.FindComponent<Image>("st_bup_p");
            m_Text = mapper.FindComponent<Label>("TEXT1");
        }

        public void SetFaceImage(UiSprite? sprite)
        {
            if (m_FaceImage == null) return;
            m_FaceImage.Sprite = sprite;
            m_FaceImage.Object.SetActive(sprite != null);
        }

        public void SetText(string text)
        {
            if (m_Text != null) m_Text.Text = text;
        }
    }
}
