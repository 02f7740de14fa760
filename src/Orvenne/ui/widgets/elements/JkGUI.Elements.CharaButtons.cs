/*
 * Builds the face buttons with which a screen picks a party member: a plain one, and one that also
 * shows HP and MP. Initialize binds a button to the objects under its mapper and has to run first;
 * the id, icon and click action follow in any order. The healing button also needs NumberInit
 * after the screen has cloned its digits, since its points are drawn through the numbers made
 * there. CenterButtons then spreads a list of either kind into a row.
 */
using static Orvenne.JkGUI.Parts;

namespace Orvenne.JkGUI;

public static partial class Elements
{
    /// <summary>A face button for choosing a party member: the face, a selection cursor, a click that reports its id.</summary>
    public class UICharaButton : SelectableElement
    {
        public const string PATH_BUTTON_ICON = "st_bup_p", PATH_CURSOR = "CursorSA", PATH_SELECT_BUTTON = "tab/select/select1_button";

        public Image? m_Icon;

        public UICharaButton() { }
        public UICharaButton(LayoutMapper mapper) => Initialize(mapper);

        public override void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_Icon = mapper.FindComponent<Image>(PATH_BUTTON_ICON);
            Move = new SelectableMove();
            TakeButton(Root);
            // A root without a button could never report a click, so setup stops here with the
            // root's name in the exception.
            if (Button == null) throw new UiPathException(Root.Name, ". (Button)");
            var cursor = mapper.GetComponent<Image>(PATH_CURSOR);
            Cursor = new SelectableCursor(cursor, cursor);
            IsSelected = false;
        }

        public void SetIcon(UiSprite? sprite)
        {
            if (m_Icon != null) m_Icon.Sprite = sprite;
        }

        public void SetId(int id) => Id = id;
        /// <summary>
        /// The id is read when the click comes, so SetId may still be called after this. Calling it
        /// again adds a further listener and keeps the earlier ones.
        /// </summary>
        public void SetOnClickListener(Action<int> action) => Button?.OnClick.AddListener(() => action(Id));
        public override void SetSelected(bool selected) => IsSelected = selected;
        public void SetCursor(bool active) => Cursor?.SetMode(active ? ECursorMode.Select : ECursorMode.None);
        public void Run() => Cursor?.Run(Driver.m_FrameCount);
    }

    /// <summary>The face button with the member's current and maximum HP and MP, for choosing whom an item heals.</summary>
    public sealed class UICharaHealButton : UICharaButton
    {
        public const string PATH_HP_NUMBER = "hp/now_value/number", PATH_HP_MAX_NUMBER = "hp/max_value/number",
            PATH_MP_NUMBER = "mp/now_value/number", PATH_MP_MAX_NUMBER = "mp/max_value/number";
        public const int POINT_MAX = 2;

        public UiNumber? m_HpNum, m_HpNumMax, m_MpNum, m_MpNumMax;
        public int[] m_Point = new int[POINT_MAX], m_PointMax = new int[POINT_MAX];

        public UICharaHealButton() { }
        public UICharaHealButton(LayoutMapper mapper) => Initialize(mapper);

        public override void Initialize(LayoutMapper mapper)
        {
            // Setting up again starts from fresh arrays, so points and maxima of the member shown
            // before do not carry over.
            m_Point = new int[POINT_MAX];
            m_PointMax = new int[POINT_MAX];
            base.Initialize(mapper);
        }

        /// <summary>The four numbers over the digit clones the screen made (each shows 0).</summary>
        public void NumberInit(UiSprite?[] sprites)
        {
            // The clones are newer than the cached lookups, so the cache is rebuilt before the
            // paths are resolved.
            Root!.GetComponent<MapperCache>()?.Rebuild();
            m_HpNum = Over(PATH_HP_NUMBER, sprites);
            m_HpNumMax = Over(PATH_HP_MAX_NUMBER, sprites);
            m_MpNum = Over(PATH_MP_NUMBER, sprites);
            m_MpNumMax = Over(PATH_MP_MAX_NUMBER, sprites);
        }

        /// <summary>A number over the clones of a digit template (the template's siblings after it).</summary>
        private UiNumber Over(string path, UiSprite?[] sprites)
        {
            var template = Mapper!.Get(path);
            // The template is left out so that it is not driven as a digit. Without clones the
            // number gets an empty array, which is why cloning has to come first.
            var clones = template.Parent!.Children.Where(c => c != template && c.Name == template.Name).ToArray();
            var n = new UiNumber(clones, sprites, false);
            n.SetNumber(0, 0, -1, UiNumber.Blank, false, false);
            return n;
        }

        private (UiNumber? Now, UiNumber? Max) Numbers(int index) => index == 0 ? (m_HpNum, m_HpNumMax) : (m_MpNum, m_MpNumMax);

        /// <summary>HP (0) or MP (1): at least 0 and at most the maximum (which starts at 0).</summary>
        public void SetPoint(int index, int point)
        {
            // A refused value leaves both numbers as drawn. Since the maximum starts at 0, set it
            // before the points: HP = 50 followed by MaxHP = 120 ends at 0 of 120.
            if (!ElementPoints.Set(m_Point, m_PointMax, index, point)) return;
            var (now, max) = Numbers(index);
            now?.SetNumber(m_Point[index], 0, -1, UiNumber.Blank, false, false);
            max?.SetNumber(m_PointMax[index], 0, -1, UiNumber.Blank, false, false);
        }

        /// <summary>
        /// The stored points pass through SetPoint again, so a lowered maximum pulls them down with
        /// it: 80 of 100 becomes 60 of 60.
        /// </summary>
        public void SetPointMax(int index, int max) { if (ElementPoints.SetMax(m_PointMax, index, max)) SetPoint(index, m_Point[index]); }

        public int HP { get => m_Point[0]; set => SetPoint(0, value); }
        public int MP { get => m_Point[1]; set => SetPoint(1, value); }
        public int MaxHP { get => m_PointMax[0]; set => SetPointMax(0, value); }
        public int MaxMP { get => m_PointMax[1]; set => SetPointMax(1, value); }
    }

    /// <summary>Places a row of face buttons one width apart, centred where the first one stood.</summary>
    internal static void CenterButtons<T>(IReadOnlyList<T> list, int faceMax) where T : IMapperElement
    {
        // A list longer than faceMax is left where it stands.
        if (list.Count == 0 || list.Count > faceMax) return;
        var first = list[0].Mapper!.Root.UiRect();
        // The start is read before the loop moves the first button. A second call would take the
        // moved position as the new centre.
        float w = first.Size.X, x0 = first.AnchoredPosition.X;
        for (int i = 0; i < faceMax && i < list.Count; i++)
        {
            var r = list[i].Mapper!.Root.UiRect();
            // The row is centred for faceMax places, not for the list's count. With x0 = 0, w =
            // 100 and faceMax = 4 the places are -150, -50, 50 and 150; two buttons take the first
            // two.
            r.AnchoredPosition = r.AnchoredPosition with { X = x0 + w / 2 - faceMax * w / 2 + i * w };
        }
    }

    public static class CharaButtonLib
    {
        public static void CharaButtonCentering(IReadOnlyList<UICharaButton> list, int faceMax) => CenterButtons(list, faceMax);
    }

    public static class CharaHealButtonLib
    {
        public static void CharaButtonCentering(IReadOnlyList<UICharaHealButton> list, int faceMax) => CenterButtons(list, faceMax);
    }
}
