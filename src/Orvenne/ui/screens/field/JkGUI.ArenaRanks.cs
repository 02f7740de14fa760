/*
 * Builds the rank screen's object tree and wraps its parts for the view. Template makes the named
 * nodes, and the paths in Constants and in the OtherInit methods look up those same names, so a
 * node renamed on one side must be renamed on the other. UiElements finds the two row layouts and
 * the comment block. Each wrapper fetches its own labels and images in OtherInit, which has to run
 * before its setters are used; the view then fills in texts, numbers and colours.
 */
global using Game01_Arena02 = Orvenne.JkGUI.ArenaRanks;
using Orvenne.GTEXT6;
using static Orvenne.JkGUI.Parts;
using P = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code Game01_Arena02.
/// <summary>
/// The arena's rank screen: its paths, its template (the three difficulties with level and fee, the cup's
/// picture, awards and rule, the opponents, the four balances) and its elements.
/// </summary>
public static partial class ArenaRanks
{
    public static class Constants
    {
        public const string PATH_FRAME_ICON = "frame_s/course_icon";
        public const string PATH_RANK_BUTTON = "list/select/select_date", PATH_RANK_LAYOUT = "list/select";
        public const string PATH_BATTLE_CONTENT = "coliseum/list/select/course", PATH_BATTLE_LAYOUT = "coliseum/list/select";
        public const string PATH_COLISEUN_CONTENT = "coliseum";
        public const string PATH_COMMENT_TEXT1 = "coliseum/category1/TEXT1", PATH_COMMENT_TEXT2 = "coliseum/category1/TEXT2",
            PATH_COMMENT_TEXT3 = "coliseum/category2/TEXT1", PATH_COMMENT_TEXT4 = "coliseum/category2/TEXT2",
            PATH_COMMENT_TEXT5 = "coliseum/category3/TEXT1", PATH_COMMENT_TEXT6 = "coliseum/category3/TEXT2";
        /// <summary>
        /// Common start of the balance paths. What follows repeats the names built in the
        /// template's loop over kinds: "gold" gives the node "gold" with "gold_number" and "icon"
        /// below it.
        /// </summary>
        public const string DETAIL = "coliseum_menu/coliseum/detail/";
        public const string PATH_GOLD = DETAIL + "gold/gold_number/number", PATH_KAKIN = DETAIL + "kakin/kakin_number/number",
            PATH_GUILD = DETAIL + "guild/guild_number/number", PATH_ASU = DETAIL + "asu/asu_number/number";
        public const string PATH_GOLD_ICON = DETAIL + "gold/icon", PATH_KAKIN_ICON = DETAIL + "kakin/icon", PATH_GUILD_ICON = DETAIL + "guild/icon",
            PATH_ASU_ICON = DETAIL + "asu/icon";
        /// <summary>
        /// Shared by the Digits calls in the template and the UiNumberUtility.Make calls that bind
        /// to them, for the fee and the balances alike, so both sides keep the same digit count.
        /// </summary>
        public const int GOLD_NUMBER_MAX = 8;
    }

    /// <summary>
    /// RankHeight is also the step between rows: the view puts row i at RankHeight * (1 - i), which
    /// is 124, 0 and -124 for three ranks.
    /// </summary>
    public const float RankWidth = 540, RankHeight = 124, DigitWidth = 16, DigitHeight = 24;

    /// <summary>The rank buttons' layout, the opponents' layout and the comment window.</summary>
    public sealed class UiElements : UiElementsBase
    {
        public MapperLayout<UiRankButton> RankButtonLayout = null!;
        public MapperLayout<UiBattleContent> BattleContentLayout = null!;
        public UiColiseumComment UiColiseumComment = null!;

        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }

        public override void OtherInit()
        {
            var m = Mapper!;
            RankButtonLayout = m.GetLayout<UiRankButton>(Constants.PATH_RANK_LAYOUT);
            BattleContentLayout = m.GetLayout<UiBattleContent>(Constants.PATH_BATTLE_LAYOUT);
            // Found at "coliseum", so the paths inside UiColiseumComment start at "category1" and
            // not at the screen's root.
            UiColiseumComment = m.GetElement<UiColiseumComment>(Constants.PATH_COLISEUN_CONTENT);
        }
    }

    /// <summary>
    /// Fills root and hands it back. Labels start empty, and each list gets a single model row,
    /// from which the layouts make as many as the view asks for.
    /// </summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var shade = UiBuild.Panel(root, "Shadow", new Color32(0, 0, 0, 110), 0, 0, 0, 0);
        shade.Rect!.Stretch();

        // The frame is a sibling of "list" on the same centre and 40 larger each way (580 by 412
        // around 540 by 372), which leaves a border of 20.
        P.Window(root, "list_frame", -272, 36, RankWidth + 40, 3 * RankHeight + 40);
        var list = UiBuild.Node(root, "list", -272, 36, RankWidth, 3 * RankHeight);
        var select = UiBuild.Node(list, "select", 0, 0, RankWidth, 3 * RankHeight);
        RankRow(select);

        var frame = P.Window(root, "frame_s", 294, 226, 500, 96);
        // The same picture as on the cup screen, so it carries the "mark" child that the view
        // either fills with the cup's numeral or hides.
        ArenaCups.CupPicture(frame, 420, 72);

        var coliseum = P.Window(root, "coliseum", 294, -6, 500, 348);
        for (int c = 1; c <= 3; c++)
        {
            // Centres fall at 128, 66 and 4; with a height of 56 that leaves 6 between blocks. The
            // names count from 1, as UiColiseumComment expects.
            var cate = UiBuild.Node(coliseum, "category" + c, 0, 128 - (c - 1) * 62, 460, 56);
            P.Label(cate, "TEXT1", "", P.SmallSize, P.Gold, -226, 14, 440);
            var text = P.Label(cate, "TEXT2", "", P.SmallSize, P.Ink, -206, -12, 420);
            text.WordWrap = true;
            UiBuild.Panel(cate, "line", P.Dim, 0, -28, 452, 2).RaycastTarget = false;
        }
        var opponents = UiBuild.Node(coliseum, "list", 0, -96, 460, 150);
        var rows = UiBuild.Node(opponents, "select", 0, 0, 460, 150);
        // The model row stands in the first opponent's place. The view puts row i at 50 - 50 * i,
        // so three rows at 50, 0 and -50 fill the 150 of the list.
        var course = UiBuild.Node(rows, "course", 0, 50, 460, 46);
        P.Label(course, "TEXT1", "", P.SmallSize, P.Gold, -226, 0, 100);
        P.Label(course, "TEXT2", "", P.SmallSize, P.Ink, -120, 0, 220);
        P.Label(course, "TEXT3", "", P.SmallSize, P.Dim, 110, 0, 120);

        // The balances' bar ends left of the back key in the bottom-right corner.
        var menu = UiBuild.Node(root, "coliseum_menu", -30, -262, 980, 64);
        var inner = UiBuild.Node(menu, "coliseum", 0, 0, 980, 64);
        var detail = P.Window(inner, "detail", 0, 0, 980, 60);
        // The order ties three things together: marks is read by the same index, index 0 gets the
        // coin instead of a mark, and the names become parts of the balance paths.
        string[] kinds = ["gold", "kakin", "guild", "asu"];
        Color32[] marks = [new(255, 214, 40), new(120, 230, 255), new(240, 160, 255), new(120, 230, 130)];
        for (int k = 0; k < kinds.Length; k++)
        {
            // Centres run -360, -120, 120, 360; boxes 230 wide at a step of 240 leave 10 between
            // them.
            var box = UiBuild.Node(detail, kinds[k], -360 + k * 240, 0, 230, 40);
            // Gold shows the UI sheet's coin; the other marks take the core's currency sprites when the screen opens.
            if (k == 0) SuppliesList.CoinIcon(box, "icon", -70, 0, 28);
            else UiBuild.Panel(box, "icon", marks[k], -70, 0, 28, 28).RaycastTarget = false;
            ElementTemplates.Digits(box, kinds[k] + "_number", 20, 0, Constants.GOLD_NUMBER_MAX, DigitWidth, DigitHeight);
        }
        return root;
    }

    // One difficulty: its name on the left, its level, fee label and fee in the comment box on the right.
    private static void RankRow(SceneObject parent)
    {
        // Placed in the top slot, the one the view gives to rank 0.
        var row = UiBuild.Node(parent, "select_date", 0, RankHeight, RankWidth, RankHeight);
        // The button is 14 lower than its row, which makes the gap between ranks; the name starts
        // 28 in from the row's left edge, at -242.
        var button = P.PlateButton(row, "select_button", 0, 0, RankWidth - 8, RankHeight - 14, P.TextSize, -RankWidth / 2 + 28);
        var comment = UiBuild.Node(button, "comment", 110, 0, 280, 88);
        // The box lies on the button, so its background is no raycast target and does not take the
        // button's clicks.
        UiBuild.Panel(comment, "frame_o", new Color32(18, 26, 62, 220), 0, 0, 280, 88).RaycastTarget = false;
        SuppliesList.CoinIcon(comment, "icon", -118, -20, 18);
        P.Label(comment, "TEXT1", "", P.SmallSize, P.Ink, -128, 20, 250);
        P.Label(comment, "TEXT2", "", P.SmallSize, P.Dim, -100, -20, 80);
        ElementTemplates.Digits(comment, "gold_number", 64, -20, Constants.GOLD_NUMBER_MAX, DigitWidth, DigitHeight);
    }

    /// <summary>A difficulty's button: its name (the lit name while selected and open), its level and its fee.</summary>
    public sealed class UiRankButton : SelectableElement
    {
        public SceneObject selectbutton = null!;
        public Image m_Frame = null!, m_CommentIcon = null!, m_CommentFrame = null!;
        public Label m_RankText = null!, m_ActiveRankText = null!, m_CommentText1 = null!, m_CommentText2 = null!;
        public UiNumber m_CommentGold = null!;
        public bool isOpen;

        /// <summary>
        /// The root here is the whole row, with the button one level down, so the paths go through
        /// "./select_button" and TakeButton gets that child.
        /// </summary>
        public override void OtherInit()
        {
            var m = Mapper!;
            selectbutton = m.Get("./select_button");
            m_Frame = m.GetComponent<Image>("./select_button/button_on");
            m_RankText = m.GetComponent<Label>("./select_button/TEXT1");
            m_ActiveRankText = m.GetComponent<Label>("./select_button/TEXT2");
            m_CommentIcon = m.GetComponent<Image>("./select_button/comment/icon");
            m_CommentFrame = m.GetComponent<Image>("./select_button/comment/frame_o");
            m_CommentText1 = m.GetComponent<Label>("./select_button/comment/TEXT1");
            m_CommentText2 = m.GetComponent<Label>("./select_button/comment/TEXT2");
            // This label is the same for every rank, so it is set once here and has no setter.
            m_CommentText2.Text = TEXT6.no[30];
            m_CommentGold = UiNumberUtility.Make(m, "./select_button/comment/gold_number/number", Constants.GOLD_NUMBER_MAX,
                UiNumberResource.GetSprite(), 0, true);
            isOpen = false;
            var cursor = m.GetComponent<Image>("./select_button/CursorSA");
            Move = new SelectableMove();
            Cursor = new SelectableCursor(cursor, cursor);
            TakeButton(selectbutton);
            // Has to stay last: it uses the cursor, the frame and both name labels fetched above.
            SetSelected(false);
        }

        public void SetId(int id) => Id = id;
        /// <summary>
        /// Id is read at the click, not when the listener is added, so a later SetId changes what
        /// is passed on. Listeners add up: a second call makes both actions run.
        /// </summary>
        public void SetOnClickListener(Action<int> action) => Button?.OnClick.AddListener(() => action(Id));

        public override void SetSelected(bool selected)
        {
            IsSelected = selected;
            // The key flag is read only at this moment, which is why the view calls SetSelected
            // again with the same value when play switches between keys and clicks.
            Cursor?.SetMode(selected && Driver.KeyInputFlag ? ECursorMode.Select : ECursorMode.None);
            m_Frame.Object.SetActive(selected);
            // Reads isOpen, so SetButtonColor must run before SetSelected, as it does in the view.
            // A selected but shut rank gets the frame and keeps its plain, greyed name.
            bool lit = selected && isOpen;
            m_ActiveRankText.Object.SetActive(lit);
            m_RankText.Object.SetActive(!lit);
        }

        /// <summary>An open rank's fee in white; a shut rank's name, comment and fee greyed.</summary>
        public void SetButtonColor(bool open)
        {
            // Call once per button: the shut case halves the colours as they stand, so a second
            // call would take 200 to 100 and then 50, and the open case does not bring them back.
            // The lit name needs no greying, since a shut rank does not show it.
            isOpen = open;
            if (open)
            {
                m_CommentGold.SetColor(0xFFFFFF);
                return;
            }
            // Half brightness of each part's own colour (the template's parts are coloured, not white).
            foreach (var g in new Graphic[] { m_RankText, m_CommentFrame, m_CommentText1, m_CommentText2, m_CommentIcon })
                g.Color = new Color32((byte)(g.Color.R / 2), (byte)(g.Color.G / 2), (byte)(g.Color.B / 2), g.Color.A);
            // The digits take a fixed colour: 0x80 is about half of the 0xFF an open rank gets, in
            // step with the parts above.
            m_CommentGold.SetColor(0x808080);
        }

        /// <summary>
        /// Both labels get the name because SetSelected only switches which of them is visible.
        /// </summary>
        public void SetRankText(string text) => m_RankText.Text = m_ActiveRankText.Text = text;
        public void SetCate1Text(string text) => m_CommentText1.Text = text;
        public void SetGold(int gold) => m_CommentGold.SetNumber(gold, 0, -1, UiNumber.Blank, false, false);
        public void Run(int frameCount) => Cursor?.Run(frameCount);
    }

    /// <summary>One opponent row: "Battle n", the team, "Team Battle".</summary>
    public sealed class UiBattleContent : UiElementsBase
    {
        /// <summary>
        /// Entries stay null where the row lacks that label, and SetText passes over them.
        /// </summary>
        public Label?[] m_Text = new Label?[3];

        public override void OtherInit()
        {
            for (int i = 0; i < 3; i++) m_Text[i] = Mapper!.FindComponent<Label>("./TEXT" + (i + 1));
        }

        public void SetText(string text1, string text2, string text3)
        {
            string[] t = [text1, text2, text3];
            for (int i = 0; i < 3; i++)
                if (m_Text[i] is { } l) l.Text = t[i];
        }
    }

    /// <summary>The three comments: the first award, the later award, the special rule.</summary>
    public sealed class UiColiseumComment : UiElementsBase
    {
        /// <summary>
        /// In each pair index 0 is the title and index 1 the text below it.
        /// </summary>
        public Label?[] m_Cate1Text = new Label?[2], m_Cate2Text = new Label?[2], m_Cate3Text = new Label?[2];
        public Image?[] m_Line = new Image?[3];

        public override void OtherInit()
        {
            var m = Mapper!;
            // Holds references to the three field arrays, so writing all[1][0] fills
            // m_Cate2Text[0], from "category2/TEXT1".
            Label?[][] all = [m_Cate1Text, m_Cate2Text, m_Cate3Text];
            for (int c = 0; c < 3; c++)
            {
                all[c][0] = m.FindComponent<Label>($"category{c + 1}/TEXT1");
                all[c][1] = m.FindComponent<Label>($"category{c + 1}/TEXT2");
                m_Line[c] = m.FindComponent<Image>($"category{c + 1}/line");
            }
        }

        public void SetCate1Text(string title, string text) => Set(m_Cate1Text, title, text);
        public void SetCate2Text(string title, string text) => Set(m_Cate2Text, title, text);
        public void SetCate3Text(string title, string text) => Set(m_Cate3Text, title, text);

        private static void Set(Label?[] labels, string title, string text)
        {
            // Each label is checked by itself, so a missing title does not keep the text from
            // being set.
            if (labels[0] is { } a) a.Text = title;
            if (labels[1] is { } b) b.Text = text;
        }
    }
}
