/*
 * Names the quest screen's objects by path and wraps each info panel in an element that finds its
 * labels once and then takes plain strings. Initialize must come first: it stores the mapper's
 * root and looks up the labels, which the setters then fill through InfoUtility, while Active and
 * Hide switch the root. SubInfo holds the behaviour of the quest panel, and DailyInfo derives from
 * it with another heading and another lower line. The paths here have to match the node names that
 * Template builds.
 */
global using Menu08_Quest = Orvenne.JkGUI.QuestScreen;
namespace Orvenne.JkGUI;

// Screen code Menu08_Quest.
/// <summary>
/// The quest screen's paths, settings and element set: the list rows with their two title blocks and marks,
/// the four info panels (story, quests, missions and the daily one that stays hidden), the empty-list window
/// and the text helpers that fill them. An object missing from the template leaves its element unset.
/// </summary>
public static partial class QuestScreen
{
    public static class Setting
    {
        /// <summary>
        /// Template multiplies this by RowH for the height of the list: 6 × 56 = 336. A value of 7
        /// would give 392, taller than the 364 of the panel beside it.
        /// </summary>
        public const int ITEM_IN_VIEW = 6;
    }

    public static class Path
    {
        /// <summary>
        /// The paths start at the screen's root, with or without the leading "./". They must repeat
        /// the names and the nesting in Template exactly, including when a node is moved under
        /// another parent.
        /// </summary>
        public const string QUEST_OBJ = "./data_list", DAILY_OBJ = "./daily_list", QUEST_ITEM = "data_list/list/select/select_data/select_sub_button",
            QUEST_LIST = "data_list", QUEST_LAUOUT_GROUP = "data_list/list/select", SCROLL_BAR = "./scrollbar", INFO_QUEST = "quest_txt",
            INFO_SUBQUEST = "sub_txt", INFO_DAIRY = "daily_txt", INFO_MISSION = "mission_txt", EMPTY_WINDOW = "empty", SOFT_BUTTON = "soft_button",
            TEXT_TITLE = "./title/TEXT1", TEXT_GUIDE = "./title/TEXT2", TITLE_ICON = "title/menu_icon/quest", MENU_BG = "./menu_bg";
    }

    /// <summary>
    /// A null label stands for a node that was not found. The text is then dropped without an
    /// error, so a misspelt path shows up as a blank place on the screen.
    /// </summary>
    private static void Set(Label? l, string text)
    {
        if (l != null) l.Text = text;
    }

    /// <summary>Text routines of the panels.</summary>
    public static class InfoUtility
    {
        public static void SetTitle(LayoutMapper mapper, string path, string text) => Set(mapper.FindComponent<Label>(path), text);

        public static Label?[] GetComment(LayoutMapper mapper, string path, int max)
        {
            var a = new Label?[max];
            // Nodes count from 1 and the array from 0: with "comment/TEXT" and max 3, slot 0 holds
            // comment/TEXT1 and slot 2 holds comment/TEXT3. The array has max slots even when
            // labels are missing, so fixed indexes stay in range.
            for (int i = 0; i < max; i++) a[i] = mapper.FindComponent<Label>(path + (i + 1));
            return a;
        }

        public static void SetTextArray3(Label?[] t, string t1, string t2, string t3)
        {
            // The array needs three slots or more. The elements start with empty arrays, so a text
            // setter called before Initialize throws here.
            Set(t[0], t1);
            Set(t[1], t2);
            Set(t[2], t3);
        }

        /// <summary>Four texts; the third one's object shows only when it has text.</summary>
        public static void SetTextArray4(Label?[] t, string t1, string t2, string t3, string t4)
        {
            SetTextArray3(t, t1, t2, t3);
            Set(t[3], t4);
            // The length is read directly, so t3 must be an empty string and not null when there
            // is nothing to show. The fourth text keeps its fixed place when the third is hidden.
            t[2]?.Object.SetActive(t3.Length > 0);
        }
    }

    /// <summary>The story panel.</summary>
    public sealed class QuestInfo : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root;
        public Label?[] m_TextComment = [];

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            // "./TEXT1" is the heading directly under the panel, not the TEXT1 inside "comment".
            InfoUtility.SetTitle(mapper, "./TEXT1", TEXT5.no[1176]);
            m_TextComment = InfoUtility.GetComment(mapper, "comment/TEXT", 3);
        }

        public void SetComment(string t1, string t2, string t3) => InfoUtility.SetTextArray3(m_TextComment, t1, t2, t3);
        public void Active() => Root?.SetActive(true);
        public void Hide() => Root?.SetActive(false);
    }

    /// <summary>The panel of a quest or a daily mission: upper and lower texts, the line images and the award button.</summary>
    public class SubInfo : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root;
        public Label?[] m_TextUpper = [], m_TextLower = [];
        public readonly List<Image> m_Line = new();
        public UiButton? m_Button;
        /// <summary>
        /// The number of the heading in TEXT5.no. Initialize reads it through the virtual property,
        /// so a derived panel changes its heading by overriding this alone.
        /// </summary>
        protected virtual int Heading => 1177;

        public virtual void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            InfoUtility.SetTitle(mapper, "./TEXT1", TEXT5.no[Heading]);
            m_TextUpper = InfoUtility.GetComment(mapper, "comment1/TEXT", 3);
            m_TextLower = InfoUtility.GetComment(mapper, "comment2/TEXT", 4);
            // The list outlives a call. Without the clearing, a second Initialize would keep the
            // old lines, and the limit of two would shut out the new ones.
            m_Line.Clear();
            // Looks at direct children only and keeps their order: slot 0 is the line under the
            // upper texts, slot 1 the one above the button. The daily panel yields a single entry,
            // because its lower line has another name.
            foreach (var c in Root.Children)
                if (c.Name == "line" && c.GetComponent<Image>() is { } img && m_Line.Count < 2) m_Line.Add(img);
            // If the template has no button, m_Button stays null and the button methods below do
            // nothing.
            if (mapper.Find("./select_button") is { } b)
            {
                m_Button = new UiButton(b, 0);
                m_Button.SetText("");
            }
        }

        public void SetUpperComment(string t1, string t2, string t3) => InfoUtility.SetTextArray3(m_TextUpper, t1, t2, t3);
        public void SetLowerComment(string comment, string reward, string reward2, string count) => InfoUtility.SetTextArray4(m_TextLower, comment, reward, reward2, count);

        public void SetCommentPos(bool isLeft)
        {
            // The length test lets this be called before Initialize, unlike the text setters. Only
            // the first upper text changes its alignment.
            if (m_TextUpper.Length > 0 && m_TextUpper[0] is { } l) l.Alignment = isLeft ? TextAlign.TopLeft : TextAlign.MidlineCenter;
        }

        /// <summary>
        /// Switches the lower line only; with fewer than two lines found, nothing happens.
        /// </summary>
        public virtual void LineActive() => (m_Line.Count > 1 ? m_Line[1] : null)?.Object.SetActive(true);
        public virtual void LineHide() => (m_Line.Count > 1 ? m_Line[1] : null)?.Object.SetActive(false);
        public UiButton? GetButton() => m_Button;
        public void SetButtonText(string text) => m_Button?.SetText(text);
        public void ButtonActive() => m_Button?.Root.SetActive(true);
        public void ButtonHide() => m_Button?.Root.SetActive(false);
        public void Active() => Root?.SetActive(true);
        public void Hide() => Root?.SetActive(false);
    }

    /// <summary>The daily panel (kept hidden by the screen).</summary>
    public sealed class DailyInfo : SubInfo
    {
        public Image? m_Line2;
        protected override int Heading => 1181;

        public override void Initialize(LayoutMapper mapper)
        {
            base.Initialize(mapper);
            // The base search misses this line because it compares with "line" exactly, so it is
            // fetched by path and the two overrides below switch it instead of m_Line[1].
            m_Line2 = mapper.FindComponent<Image>("./line2");
        }

        /// <summary>
        /// The call with three arguments goes to the inherited method, so this is no recursion.
        /// </summary>
        public void SetUpperComment(string text) => SetUpperComment(text, "", "");
        /// <summary>
        /// The award lands in TEXT2 and the count in TEXT4. The empty first text blanks TEXT1, and
        /// the empty third one hides its label.
        /// </summary>
        public void SetLowerComment(string reward, string count) => SetLowerComment("", reward, "", count);

        public void SetClearComment(string text)
        {
            SetUpperComment(text);
            // Empties the lower block as well, so that no award or count of the entry shown before
            // stays under the new text.
            SetLowerComment("", "", "", "");
        }

        public override void LineActive() => m_Line2?.Object.SetActive(true);
        public override void LineHide() => m_Line2?.Object.SetActive(false);
    }

    /// <summary>The mission panel: upper, lower and rank texts.</summary>
    public sealed class MissionInfo : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root;
        public Label?[] m_TextUpper = [], m_TextLower = [], m_RankText = [];

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            InfoUtility.SetTitle(mapper, "./TEXT1", TEXT5.no[1187]);
            m_TextUpper = InfoUtility.GetComment(mapper, "comment1/TEXT", 3);
            m_TextLower = InfoUtility.GetComment(mapper, "comment2/TEXT", 4);
            m_RankText = InfoUtility.GetComment(mapper, "category1/TEXT", 3);
        }

        public void SetUpperComment(string t1, string t2, string t3) => InfoUtility.SetTextArray3(m_TextUpper, t1, t2, t3);
        /// <summary>
        /// A mission has one award text, so the third slot gets an empty string, which hides its
        /// label, and the count still goes to TEXT4.
        /// </summary>
        public void SetLowerComment(string comment, string reward, string count) => InfoUtility.SetTextArray4(m_TextLower, comment, reward, "", count);
        public void SetRankText(string t1, string t2, string t3) => InfoUtility.SetTextArray3(m_RankText, t1, t2, t3);

        public void SetCommentPos(bool isLeft)
        {
            if (m_TextUpper.Length > 0 && m_TextUpper[0] is { } l) l.Alignment = isLeft ? TextAlign.TopLeft : TextAlign.MidlineCenter;
        }

        public void Active() => Root?.SetActive(true);
        public void Hide() => Root?.SetActive(false);
    }

    /// <summary>The window shown for an empty mission list: the message at the list's place and the note at the panel's.</summary>
    public sealed class ItemEmptyWin : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root;
        public Label?[] m_TextList = [], m_TextInfo = [];
        public SceneObject? m_TextInfoObj;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            // The messages go into the labels under category1, so this label beside them is
            // switched off.
            mapper.Find("item_list/TEXT1")?.SetActive(false);
            InfoUtility.SetTitle(mapper, "remove_txt/TEXT1", TEXT5.no[1187]);
            m_TextList = InfoUtility.GetComment(mapper, "item_list/category1/TEXT", 3);
            m_TextInfo = InfoUtility.GetComment(mapper, "remove_txt/category1/TEXT", 3);
            // Slot 1 exists because GetComment was asked for three, but its label may be missing.
            // The spacing is changed for this text alone.
            if (m_TextList[1] is { } second) second.LineSpacing = -30;
        }

        public void Active() => Root?.SetActive(true);
        public void Hide() => Root?.SetActive(false);
        public void SetListText(string t1, string t2, string t3) => InfoUtility.SetTextArray3(m_TextList, t1, t2, t3);
        public void SetInfoText(string t1, string t2, string t3) => InfoUtility.SetTextArray3(m_TextInfo, t1, t2, t3);
    }
}
