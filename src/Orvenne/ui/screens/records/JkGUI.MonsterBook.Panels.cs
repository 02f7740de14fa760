/*
 * Wraps the monster book's award panels, its completion rows and its stars, so that other code can
 * fill them without knowing node paths. Each class finds its parts by name in Initialize, and the
 * panels write their fixed captions there, so Initialize must run before a setter has any effect.
 * The names must match those made by Cockpit and Template. Parts that are not found stay null.
 * Counts pass through NumberText, whose static cache is shared by the panels.
 */
namespace Orvenne.JkGUI;

public static partial class MonsterBook
{
    /// <summary>The award panel of the current step: the defeats needed and done, the award's item and quantity.</summary>
    public sealed class ZukanCockpit : IMapperElement
    {
        public static readonly Color32 Short = Color32.FromFloats(0.7f, 0, 0, 1);

        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root;
        /// <summary>
        /// m_BoxOpenIcon is looked up here but left out of SetActive, so its visibility has to be
        /// set on its own.
        /// </summary>
        public Image? m_BoxOpenIcon, m_BoxCloseIcon, m_ItemIcon, m_Frame, m_RewardFrame;
        public Label? m_ItemName, m_ItemNum, m_Text1, m_Text2, m_Text3, m_Text4, m_Text5;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_BoxOpenIcon = mapper.FindComponent<Image>("./box_o_icon");
            m_BoxCloseIcon = mapper.FindComponent<Image>("./box_c_icon");
            m_ItemName = mapper.FindComponent<Label>("./select_ITEM/TEXT1");
            m_ItemNum = mapper.FindComponent<Label>("./select_ITEM/TEXT2");
            m_ItemIcon = mapper.FindComponent<Image>("./select_ITEM/ItemIcon");
            m_Text1 = mapper.FindComponent<Label>("./TEXT1");
            m_Text2 = mapper.FindComponent<Label>("./TEXT2");
            m_Text3 = mapper.FindComponent<Label>("./TEXT3");
            m_Text4 = mapper.FindComponent<Label>("./TEXT4");
            m_Text5 = mapper.FindComponent<Label>("./TEXT5");
            m_Frame = mapper.FindComponent<Image>("./frame_o");
            m_RewardFrame = mapper.FindComponent<Image>("./select_ITEM/frame_o");
            // TEXT1, TEXT3 and TEXT5 hold fixed captions written once; TEXT2 and TEXT4 take
            // numbers and are rewritten by the setters below.
            Set(m_Text1, TEXT5.no[1089]);
            Set(m_Text3, TEXT5.no[1090]);
            Set(m_Text5, TEXT5.no[1091]);
        }

        public void SetText2(int num) => Set(m_Text2, NumberText(TEXT5.no[1092], num));
        public void SetText4(int num) => Set(m_Text4, NumberText(TEXT5.no[1093], num));

        public void SetText4Color(int max, int num)
        {
            // Red while num is below max, white from max on: with max 10, 9 is red and 10 is
            // white. It does not touch the text, so call it beside SetText4 when the count
            // changes.
            if (m_Text4 != null) m_Text4.Color = num < max ? Short : Color32.White;
        }

        public void SetItem(Info.Zukan z, int itemId, int num, UiSprite? sprite)
        {
            // The name is looked up from itemId but the sprite comes from the caller, who must
            // pass the one belonging to the same item.
            Set(m_ItemName, z.GetRewardName(itemId));
            Set(m_ItemNum, NumberText(TEXT5.no[1094], num));
            SetSprite(m_ItemIcon, sprite);
        }

        public void SetActive(bool a)
        {
            // Switches the parts one by one and not the Root, because the "remove" and "complete"
            // panels are children of the same window and would vanish with it. The window itself
            // and its Receive button are not touched.
            foreach (var o in (ReadOnlySpan<UiComponent?>)[m_BoxCloseIcon, m_ItemName, m_ItemNum, m_ItemIcon, m_Text1, m_Text2, m_Text3, m_Text4, m_Text5, m_Frame, m_RewardFrame])
                o?.Object.SetActive(a);
        }
    }

    /// <summary>The panel of a monster without awards.</summary>
    public sealed class ZukanRemoveCockpit : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root;
        public Label? m_text;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_text = mapper.FindComponent<Label>("./TEXT1");
            Set(m_text, TEXT5.no[1095]);
        }
    }

    /// <summary>The panel shown once every award is received, listing the three.</summary>
    public sealed class ZukanCompleteCockpit : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root;
        public Label? complete_text;
        public Image? box_open;
        public MapperLayout<UiCompleteText>? CompleteTextLayout;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            // Without the sample row no layout is fetched and CompleteTextLayout stays null, so
            // callers must test it.
            if (mapper.Find("./list/select_ITEM")?.UiRect() is { } r)
            {
                // The size is saved and written back because SizeDelta is relative to the anchors;
                // moving both anchors to one corner could otherwise alter the row's size. This is
                // done before GetLayout takes up the list.
                var size = r.SizeDelta;
                r.AnchorMin = r.AnchorMax = new System.Numerics.Vector2(0, 1);
                r.SizeDelta = size;
                CompleteTextLayout = mapper.GetLayout<UiCompleteText>("./list");
            }
            complete_text = mapper.FindComponent<Label>("./TEXT1");
            box_open = mapper.FindComponent<Image>("./box_o_icon");
            Set(complete_text, TEXT5.no[1096]);
        }

        public void SetBoxSprite(UiSprite? s) => SetSprite(box_open, s);
    }

    /// <summary>One received award of the completion panel.</summary>
    public sealed class UiCompleteText : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root;
        public int Id;
        public Image? m_Icon;
        public Label? m_Name, m_Num;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Icon = mapper.FindComponent<Image>("ItemIcon");
            m_Name = mapper.FindComponent<Label>("TEXT1");
            m_Num = mapper.FindComponent<Label>("TEXT2");
        }

        /// <summary>
        /// Stores the id and nothing more; icon, name and quantity have to be set by their own
        /// calls.
        /// </summary>
        public void SetId(int id) => Id = id;
        public void SetIcon(UiSprite? s) => SetSprite(m_Icon, s);
        public void SetName(string name) => Set(m_Name, name);
        /// <summary>
        /// Uses a different format text from the quantity in ZukanCockpit.SetItem, so the two can
        /// be worded differently.
        /// </summary>
        public void SetNum(int num) => Set(m_Num, NumberText(TEXT5.no[1098], num));
    }

    /// <summary>The three award stars and the completion mark.</summary>
    public sealed class StarInfo : IMapperElement
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root;
        /// <summary>
        /// The frame icons are looked up but not switched here; they stay as the hollow stars that
        /// show through when a filled one is off.
        /// </summary>
        public Image? m_frameIcon1, m_frameIcon2, m_frameIcon3, m_starIcon1, m_starIcon2, m_starIcon3, m_efComplete;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_frameIcon1 = mapper.FindComponent<Image>("./frame1_icon");
            m_frameIcon2 = mapper.FindComponent<Image>("./frame2_icon");
            m_frameIcon3 = mapper.FindComponent<Image>("./frame3_icon");
            m_starIcon1 = mapper.FindComponent<Image>("./complete1_icon");
            m_starIcon2 = mapper.FindComponent<Image>("./complete2_icon");
            m_starIcon3 = mapper.FindComponent<Image>("./complete3_icon");
            m_efComplete = mapper.FindComponent<Image>("./ef_complete");
        }

        /// <summary>
        /// The three flags are independent: (true, false, true) lights the first and third star.
        /// The completion mark does not follow from them and needs SetCompleteIcon.
        /// </summary>
        public void SetStarIcon(bool a, bool b, bool c)
        {
            m_starIcon1?.Object.SetActive(a);
            m_starIcon2?.Object.SetActive(b);
            m_starIcon3?.Object.SetActive(c);
        }

        public void SetCompleteIcon(bool on) => m_efComplete?.Object.SetActive(on);
    }

    /// <summary>
    /// Keyed by the format text itself, so the same number in two formats has two entries. It is a
    /// plain Dictionary without a lock, so callers must keep to one thread.
    /// </summary>
    private static readonly Dictionary<(string Format, int Num), string> _numberTexts = new();

    /// <summary>A count written into a panel's format, made once per format and count (the panels follow the cursor every frame).</summary>
    public static string NumberText(string format, int num)
    {
        if (_numberTexts.TryGetValue((format, num), out var text)) return text;
        // Bounds the cache by emptying it whole. The test runs before the insert, so it can reach
        // 4097 entries; the next new pair clears it and becomes the first entry. Texts dropped
        // this way are simply formatted again.
        if (_numberTexts.Count > 4096) _numberTexts.Clear();
        return _numberTexts[(format, num)] = TextFormat.Format(format, num);
    }
}
