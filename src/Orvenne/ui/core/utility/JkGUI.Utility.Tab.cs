using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

public static partial class Utility
{
    /// <summary>
    /// Lookups over the tab tables (answering from the generated set while one is present), the selected tab
    /// number, the remembered scroll position and selection of each tab's list, and the tab bar phase.
    /// </summary>
    public static class Tab
    {
        public static int m_SelectNo = -1;

        private const int FirstTab = (int)ETabType.None, LastTab = (int)ETabType.CustomRingStr;

        /// <summary>Per tab: [0] the list's scroll index, [1] its selected entry; one entry for every tab from -1 to 41.</summary>
        public static readonly Dictionary<ETabType, int[]> m_StoredInfo = MakeStoredInfo();

        private static Dictionary<ETabType, int[]> MakeStoredInfo()
        {
            var d = new Dictionary<ETabType, int[]>();
            for (int t = FirstTab; t <= LastTab; t++) d[(ETabType)t] = new int[2];
            return d;
        }

        /// <summary>Makes the tab store now (a screen made ahead: the first tab bar of the program's run then makes none).</summary>
        public static void Ready() => _ = GetStoredInfoIndex(ETabType.None);

        private static ETabType[]? SetOf(EComTab mode) =>
            Setting.TabSetCreate ?? (Setting.TabSet.TryGetValue(mode, out var s) ? s : null);

        /// <summary>The number of tabs of the generated set, else of the mode's fixed set; 0 when it has none.</summary>
        public static int GetMax(EComTab mode) => SetOf(mode)?.Length ?? 0;

        /// <summary>The tab at a position of the generated set, else of the mode's fixed set; None outside the set.</summary>
        public static ETabType GetType(EComTab mode, int index)
        {
            var s = SetOf(mode);
            return s != null && index >= 0 && index < s.Length ? s[index] : ETabType.None;
        }

        /// <summary>The tab's list screen (the shop map while a generated set is present and marked custom); None when there is none.</summary>
        public static P GetPrefab(ETabType type)
        {
            var map = Setting.TabSetCreate != null && Setting.IsTabSetCustom ? Setting.TabPrefabShop : Setting.TabPrefabNor;
            return map.TryGetValue(type, out var p) ? p : P.None;
        }

        /// <summary>The tab's two labels (Japanese, other), or null when it has none.</summary>
        public static string[]? GetText(ETabType type) => Setting.TabText.TryGetValue(type, out var t) ? t : null;

        /// <summary>The icon of an item tab.</summary>
        public static int GetIconIndex(ETabType type) => type switch
        {
            >= ETabType.Supplies and <= ETabType.Valuables => (int)type,
            ETabType.SuppliesHp => 5,
            ETabType.SuppliesMp => 6,
            ETabType.SuppliesOther => 7,
            ETabType.SuppliesSupport => 8,
            _ => 0,
        };

        /// <summary>The icon of a skill tab.</summary>
        public static int GetSkillIconIndex(ETabType type) => type switch
        {
            ETabType.SkillAttributeHi => 1,
            ETabType.SkillAttributeMizu => 2,
            ETabType.SkillAttributeKaze => 4,
            ETabType.SkillAttributeTuti => 3,
            ETabType.SkillAttributeHikari => 5,
            ETabType.SkillAttributeYami => 6,
            ETabType.SkillSpecial => 7,
            _ => 0,
        };

        /// <summary>The item list of a tab: weapons to materials by their own number, everything else the supplies.</summary>
        public static Info.Item.EItemType ChangeItemType(ETabType type) =>
            type is >= ETabType.Weapon and <= ETabType.Material ? (Info.Item.EItemType)(int)type : Info.Item.EItemType.MenuSupplies;

        public static void SetTabNo(int no) => m_SelectNo = no;

        /// <summary>The selected tab number; an unset one (-1) becomes 0 and stays so.</summary>
        public static int GetTabNo()
        {
            if (m_SelectNo == -1) m_SelectNo = 0;
            return m_SelectNo;
        }

        public static int TabType2Int(ETabType tab) => (int)tab;

        /// <summary>The tab at a position of the generated set when one is present, else the value taken as a tab.</summary>
        public static ETabType Int2TabType(int value) => Setting.TabSetCreate is { } s ? s[value] : (ETabType)value;

        // ---- remembered list positions ----

        public static void InitStoredInfoAll()
        {
            for (int t = FirstTab; t <= LastTab; t++) InitStoredInfo((ETabType)t);
        }

        public static void InitStoredInfo(ETabType type) => SetStoredInfo(type, 0, 0);

        public static void SetStoredInfo(ETabType type, int index, int selected)
        {
            SetStoredInfoIndex(type, index);
            SetStoredInfoSelected(type, selected);
        }

        public static void SetStoredInfoIndex(ETabType type, int value) => m_StoredInfo[type][0] = value;
        public static void SetStoredInfoSelected(ETabType type, int value) => m_StoredInfo[type][1] = value;
        public static int GetStoredInfoIndex(ETabType type) => m_StoredInfo[type][0];
        public static int GetStoredInfoSelected(ETabType type) => m_StoredInfo[type][1];

        // ---- the tab bar phase: a tab set (up to 99) or a call code (100 and up) ----

        public static int ComTab2Int(EComTab tab, ECall call) => (int)tab | (int)call;

        public static EComTab Int2ComTab(int value, out ECall call)
        {
            if (value <= 99)
            {
                call = ECall.None;
                return (EComTab)value;
            }
            call = (ECall)value;
            return EComTab.None;
        }
    }
}
