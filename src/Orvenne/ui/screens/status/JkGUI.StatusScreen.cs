global using Menu04_Status_00 = Orvenne.JkGUI.StatusScreen;
namespace Orvenne.JkGUI;

// Screen code Menu04_Status_00.
/// <summary>
/// The status screen's parts: the template paths, the element set (which status block the game shows), an
/// element rank entry and a sub-menu entry.
/// </summary>
public static partial class StatusScreen
{
    public static class Constants
    {
        public const string PATH_TITLE = "title/TEXT1", PATH_TITLE_SETUMEI = "title/TEXT2", PATH_BUP = "chr_bup/bup00",
            PATH_STATUS = "status_txt", PATH_STATUS_T = "status_txt_t", PATH_MENU_BG = "./menu_bg",
            PATH_NAME = "name/TEXT1", PATH_CATCH_PHRASE = "name/TEXT2", PATH_NAME_BUTTON = "name/name_button",
            PATH_HP_NOW = "parameter/hp/now_value/number", PATH_HP_MAX = "parameter/hp/max_value/number", PATH_HP_IMAGE = "parameter/hp/ef_hp",
            PATH_MP = "parameter/mp", PATH_MP_NOW = "parameter/mp/now_value/number", PATH_MP_MAX = "parameter/mp/max_value/number",
            PATH_SP_NOW = "parameter/sp/now_value/number", PATH_SP_MAX = "parameter/sp/max_value/number",
            PATH_LV = "parameter/lv/value/number", PATH_NEXT_EXP = "parameter/nextexp/value/number",
            PATH_RANK = "rank", PATH_SUB_MENU = "sub_menu", PATH_SUB_MENU_SELECT = "sub_menu/select";

        /// <summary>ATK, DEF, STR, VIT, INT, MVIT, SPD.</summary>
        public static readonly string[] PATH_PARAM =
            ["parameter/atk/value/number", "parameter/def/value/number", "parameter/str/value/number", "parameter/vit/value/number",
             "parameter/mnd/value/number", "parameter/mvit/value/number", "parameter/agl/value/number"];

        /// <summary>The profile texts in order: label 1, value 1, label 2, value 2, ...</summary>
        public static readonly string[] PATH_PERSONAL =
            ["category1/TEXT1", "category2/TEXT1", "category1/TEXT2", "category2/TEXT2", "category1/TEXT3", "category2/TEXT3", "category1/TEXT4", "category2/TEXT4"];
    }

    /// <summary>The element set: the status block of the game being played shown, the other hidden.</summary>
    public sealed class UiElements : UiElementsBase
    {
        public bool IsOrven1;
        public SceneObject? StatusBlock;

        public UiElements(LayoutMapper mapper) : base(mapper) { }

        public override void Initialize(LayoutMapper mapper)
        {
            base.Initialize(mapper);
            IsOrven1 = Bridge.Orven1Flg;
            var first = mapper.Get(Constants.PATH_STATUS);
            var second = mapper.Get(Constants.PATH_STATUS_T);
            first.SetActive(IsOrven1);
            second.SetActive(!IsOrven1);
            StatusBlock = IsOrven1 ? first : second;
        }

        /// <summary>A path inside the shown status block.</summary>
        public string GetConstantsPath(string path) => (IsOrven1 ? Constants.PATH_STATUS : Constants.PATH_STATUS_T) + "/" + path;
    }

    /// <summary>One element's rank: its icon, the rank and the experience to the next rank.</summary>
    public sealed class UiZokuRank : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Image? m_Icon, m_RankIcon, m_NextIcon;
        public Label? m_RankText, m_NextText;
        public int Id;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Icon = mapper.FindComponent<Image>("skill_icon");
            m_RankIcon = mapper.FindComponent<Image>("ef_rank");
            m_NextIcon = mapper.FindComponent<Image>("ef_next");
            m_RankText = mapper.FindComponent<Label>("TEXT1");
            m_NextText = mapper.FindComponent<Label>("TEXT2");
        }

        public void SetIcon(UiSprite? sprite)
        {
            if (m_Icon == null) return;
            m_Icon.Sprite = sprite;
            m_Icon.Color = sprite == null ? new Color32(0, 0, 0, 0) : Color32.White;
        }

        public void SetRank(string text)
        {
            if (m_RankText != null) m_RankText.Text = text;
        }

        public void SetNext(string text)
        {
            if (m_NextText != null) m_NextText.Text = text;
        }
    }

    /// <summary>A sub-menu entry: two looks (plain and selected), a highlight frame and a pulsing cursor; a press that ends on it decides.</summary>
    public sealed class UiSubMenu : SelectableElement
    {
        public const string PATH_BUTTON = "select_data/select_button";

        public Image? m_OnFrame, m_Icon, m_ActiveIcon;
        public Label? m_Text, m_ActiveText;
        private readonly Elements.PressRelease _press = new();

        /// <summary>A press started on the entry and has not left it.</summary>
        public bool isAction => _press.IsAction;

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_OnFrame = mapper.FindComponent<Image>(PATH_BUTTON + "/button_on");
            m_Icon = mapper.FindComponent<Image>(PATH_BUTTON + "/icon1");
            m_ActiveIcon = mapper.FindComponent<Image>(PATH_BUTTON + "/icon2");
            m_Text = mapper.FindComponent<Label>(PATH_BUTTON + "/TEXT1");
            m_ActiveText = mapper.FindComponent<Label>(PATH_BUTTON + "/TEXT2");
            var c = mapper.FindComponent<Image>(PATH_BUTTON + "/CursorSA");
            Cursor = new SelectableCursor(c, c);
            Button = mapper.Get(PATH_BUTTON).GetComponent<Button>();
            Move = new SelectableMove();
            SetSelected(false);
        }

        public void SetText(string text)
        {
            if (m_Text != null) m_Text.Text = text;
            if (m_ActiveText != null) m_ActiveText.Text = text;
        }

        public void SetIcon(UiSprite? sprite)
        {
            foreach (var i in new[] { m_Icon, m_ActiveIcon })
            {
                if (i == null) continue;
                i.Sprite = sprite;
                i.Color = sprite == null ? new Color32(0, 0, 0, 0) : Color32.White;
            }
        }

        public override void SetSelected(bool selected)
        {
            IsSelected = selected;
            Cursor?.SetMode(selected ? ECursorMode.Select : ECursorMode.None);
            m_OnFrame?.Object.SetActive(selected);
            m_Text?.Object.SetActive(!selected);
            m_Icon?.Object.SetActive(!selected);
            m_ActiveText?.Object.SetActive(selected);
            m_ActiveIcon?.Object.SetActive(selected);
            if (selected) Cursor?.Run(Driver.m_FrameCount);
        }

        /// <summary>Adds the decision: a press that started on the entry and ends on it.</summary>
        public void SetOnClickListener(Action<int> action) => _press.Add(Button, () => action(Id));

        public void ClearOnClickListener() => _press.Remove(Button);
    }
}
