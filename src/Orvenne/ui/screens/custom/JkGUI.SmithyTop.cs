global using Menu05_Custom = Orvenne.JkGUI.SmithyTop;
namespace Orvenne.JkGUI;

// Screen code Menu05_Custom.
/// <summary>
/// The smithy's top screen: four kinds of work (forging, upgrade, disassemble, favourites) by two kinds of
/// equipment (weapons, armour). Deciding the selected kind of equipment builds the work screen: the equipment
/// list, the common tab bar and the work panel of the chosen tab. Nothing in the game opens it.
/// </summary>
public static partial class SmithyTop
{
    public static class Constants
    {
        /// <summary>Per tab the guide: Japanese, other languages.</summary>
        public static readonly int[][] TEXT_MAIN_GUIDE = [[972, 973], [974, 975], [976, 977], [978, 979]];

        /// <summary>Per tab the question and its two note lines: Japanese (0-2), other languages (3-5).</summary>
        public static readonly int[][] TEXT_SUB_GUIDE =
        [
            [980, 981, 982, 983, 984, 985], [986, 987, 988, 989, 990, 991], [992, 993, 994, 995, 996, 997], [998, 999, 1000, 1001, 1002, 1003],
        ];

        public static readonly string[] PATH_TAB = ["tub4/tub1_button", "tub4/tub2_button", "tub4/tub3_button", "tub4/tub4_button"];
        public static readonly int[] tab_text = [1004, 1005, 1006, 1007];
        public static readonly string[] PATH_BUTTON = ["custom_TOP/select1_button", "custom_TOP/select2_button"];
        public static readonly string[] PATH_TEXT = ["title/TEXT1", "title/TEXT2", "frame_s/TEXT1", "custom_TOP/TEXT1", "custom_TOP/TEXT2"];
        public static readonly string[] PATH_IMAGE = ["custom_TOP/custom_icon1", "custom_TOP/custom_icon2", "custom_TOP/custom_icon3", "custom_TOP/custom_icon4"];
        public const string PATH_CURSOR = "CursorSA";
    }

    /// <summary>A kind-of-equipment button with its cursor frame.</summary>
    public sealed class UiSelectButton : SelectableElement
    {
        private Action<int>? _click;

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            Move = new SelectableMove();
            var cursor = mapper.FindComponent<Image>(Constants.PATH_CURSOR);
            Cursor = new SelectableCursor(cursor, cursor);
            TakeButton(Root);
            Button?.OnClick.AddListener(() => _click?.Invoke(Id));
            SetSelected(false);
            if (Button?.TargetGraphic is Image img && img.Object != Root)
            {
                img.Object.SetActive(false);
                img.Object.SetActive(true);
            }
        }

        public void SetId(int id) => Id = id;

        public override void SetSelected(bool selected)
        {
            IsSelected = selected;
            Cursor?.SetMode(selected ? ECursorMode.Select : ECursorMode.None);
            if (selected) Cursor?.Run(Driver.m_FrameCount);
        }

        /// <summary>The click action (called with the button's id); one action at a time.</summary>
        public void SetOnClickAction(Action<int>? action) => _click = action;

        public void Run() => Cursor?.Run(Driver.m_FrameCount);
    }

    /// <summary>The bound template: the tabs get their texts and a cursor frame copied from the first button's.</summary>
    public sealed class UiElements : UiElementsBase
    {
        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }

        public override void OtherInit()
        {
            var m = Mapper!;
            if (m.Find("tub4/tub1_button/CursorSA") != null) return;
            var source = m.Get("custom_TOP/select1_button/CursorSA");
            for (int i = 0; i < Constants.PATH_TAB.Length; i++)
            {
                string path = Constants.PATH_TAB[i];
                foreach (var t in new[] { "/TEXT1", "/TEXT2" })
                    if (m.FindComponent<Label>(path + t) is { } l) l.Text = TEXT5.no[Constants.tab_text[i]];
                var copy = UiTree.Instantiate(source, m.Get(path));
                copy.Name = Constants.PATH_CURSOR;
                var (from, to) = (source.UiRect(), copy.UiRect());
                to.LocalScale = from.LocalScale;
                Utility.Layout.SetAnchorCenter(to, 140, 62);
                copy.SetActive(false);
            }
            (Root!.GetComponent<MapperCache>() ?? Root.Add<MapperCache>()).Rebuild();
        }
    }
}
