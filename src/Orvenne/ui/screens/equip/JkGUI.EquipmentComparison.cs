global using Menu03_Equip01 = Orvenne.JkGUI.EquipmentComparison;
using static Orvenne.JkGUI.Elements;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu03_Equip01.
/// <summary>
/// The equipment comparison screen's paths and element classes: the parameter panel with a difference group and a
/// sign per parameter, and the attribute rank rows shown instead while a ring is being chosen.
/// </summary>
public static class EquipmentComparison
{
    public static class Constants
    {
        public const int ZOKU_MAX = 6;
        public const string PATH_STATE_COCKPIT_OBJ = "cockpit_status", PATH_STATE_BUP = "cockpit_status/st_bup_p",
            PATH_ZOKU_COCKPIT_OBJ = "cockpit_rank", PATH_ZOKU_BUP = "cockpit_rank/st_bup_p", PATH_ZOKU_COCKPIT_PARAM = "cockpit_rank/rank/parameter";

        /// <summary>A parameter's value digits, difference group, difference digits and sign image.</summary>
        public static string Value(string p) => $"cockpit_status/parameter/{p}/value/number";
        public static string Sub(string p) => $"cockpit_status/parameter/{p}/value2";
        public static string SubDigits(string p) => $"cockpit_status/parameter/{p}/value2/number";
        public static string Plus(string p) => $"cockpit_status/parameter/{p}/ef_plusminus";
    }

    public sealed class UiElements : UiElementsBase
    {
        public MapperLayout<ZokuCockpit> ZokuCockpitLayout { get; private set; } = null!;

        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }

        public override void OtherInit()
        {
            var m = Mapper!;
            foreach (var p in MemberEquipment.Constants.PARAM_NAMES)
            {
                m.Get(Constants.Value(p));
                m.Get(Constants.SubDigits(p));
            }
            ZokuCockpitLayout = m.GetLayout<ZokuCockpit>(MemberEquipment.Container(Constants.PATH_ZOKU_COCKPIT_PARAM));
        }
    }

    /// <summary>One attribute's row: its icon, the rank and what the next rank still needs.</summary>
    public sealed class ZokuCockpit : IMapperElement
    {
        public const string PATH_SKILL_ICON = "skill_icon", PATH_RANK = "ef_rank", PATH_NEXT = "ef_next", PATH_TEXT1 = "TEXT1", PATH_TEXT2 = "TEXT2";

        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public Image? m_SkillIcon, m_Rank, m_Next;
        public Label? m_Text1, m_Text2;
        public int ZokuRank;

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            m_SkillIcon = mapper.FindComponent<Image>(PATH_SKILL_ICON);
            m_Rank = mapper.FindComponent<Image>(PATH_RANK);
            m_Next = mapper.FindComponent<Image>(PATH_NEXT);
            m_Text1 = mapper.FindComponent<Label>(PATH_TEXT1);
            m_Text2 = mapper.FindComponent<Label>(PATH_TEXT2);
            ZokuRank = 0;
        }

        public void SetZokuRank(int rank) => ZokuRank = rank;

        public void SetText(string rank, string next)
        {
            if (m_Text1 != null) m_Text1.Text = rank;
            if (m_Text2 != null) m_Text2.Text = next;
        }

        public void SetSkillIcon(UiSprite? sprite)
        {
            if (m_SkillIcon == null) return;
            m_SkillIcon.Sprite = sprite;
            m_SkillIcon.Color = sprite == null ? new Color32(0, 0, 0, 0) : Color32.White;
        }

        public void SetColor(bool active)
        {
            byte x = active ? (byte)255 : (byte)128;
            var c = new Color32(x, x, x, 255);
            foreach (var l in new[] { m_Text1, m_Text2 })
                if (l != null) l.Color = c;
            foreach (var i in new[] { m_SkillIcon, m_Rank, m_Next })
                if (i != null) i.Color = c;
        }
    }

    /// <summary>The equipment position a command is about: armour while an armour list is open, else the ring, else the weapon.</summary>
    public static int SlotPosition() =>
        Bridge.IsContainPrefab(P.Menu01_ItemArm) ? 1 : Bridge.IsContainPrefab(P.Menu01_ItemAce) ? 3 : 0;
}
