using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

public static partial class Utility
{
    /// <summary>
    /// The fixed tab sets of the tab bars, the list screen of each tab (a normal map and a shop map), the tab
    /// labels, and the generated tab set that replaces every fixed set while it is present (shops, rewards).
    /// </summary>
    public static class Setting
    {
        private static readonly ETabType[] Magic =
        [
            ETabType.SkillAttributeHi, ETabType.SkillAttributeMizu, ETabType.SkillAttributeKaze, ETabType.SkillAttributeTuti,
            ETabType.SkillAttributeHikari, ETabType.SkillAttributeYami, ETabType.SkillSpecial,
        ];

        public static readonly IReadOnlyDictionary<EComTab, ETabType[]> TabSet = new Dictionary<EComTab, ETabType[]>
        {
            [EComTab.ItemBattle] = [ETabType.SuppliesHp, ETabType.SuppliesMp, ETabType.SuppliesOther],
            [EComTab.ItemBattle2] = [ETabType.SuppliesHp, ETabType.SuppliesMp, ETabType.SuppliesOther, ETabType.SuppliesSupport],
            [EComTab.ItemReward] = [ETabType.Supplies, ETabType.Ornament, ETabType.Valuables],
            [EComTab.ItemMenu] = [ETabType.Supplies, ETabType.Weapon, ETabType.Armor, ETabType.Ornament, ETabType.Valuables],
            [EComTab.StrategyMenu] = [ETabType.Procession, ETabType.Tactics],
            [EComTab.SkillMenu] = [ETabType.SkillUnique],
            [EComTab.MagicMenu] = Magic,
            [EComTab.SkillBattle] = [ETabType.SkillUnique],
            [EComTab.MagicBattle] = Magic,
            [EComTab.CustomMan] = [ETabType.CustomMan],
            [EComTab.CustomStr] = [ETabType.CustomStr],
            [EComTab.CustomDis] = [ETabType.CustomDis],
            [EComTab.CustomFav] = [ETabType.CustomFav],
            [EComTab.TrophyMenu] = [ETabType.TrophyElementary, ETabType.TrophyIntermediate, ETabType.TrophyAdvanced, ETabType.TrophySuperior],
            [EComTab.Quest] = [ETabType.QuestStory, ETabType.QuestQuest],
            [EComTab.Quest2] = [ETabType.QuestStory, ETabType.QuestQuest, ETabType.QuestDaily],
            [EComTab.EquipWeapon] = [ETabType.EquipWeapon],
            [EComTab.EquipArmor] = [ETabType.EquipArmor],
            [EComTab.EquipAce] = [ETabType.EquipAce],
            [EComTab.CustomRing] = [ETabType.CustomRingRel, ETabType.CustomRingStr],
        };

        public static readonly IReadOnlyDictionary<ETabType, P> TabPrefabNor = new Dictionary<ETabType, P>
        {
            [ETabType.Supplies] = P.Menu01_item, [ETabType.Weapon] = P.Menu01_ItemWep, [ETabType.Armor] = P.Menu01_ItemArm,
            [ETabType.Ornament] = P.Menu01_ItemAce, [ETabType.Valuables] = P.Menu01_ItemEve, [ETabType.Material] = P.Menu01_ItemMat,
            [ETabType.Procession] = P.Menu09_Strategy, [ETabType.Tactics] = P.Menu09_strategy02, [ETabType.SpcSupplies] = P.Menu01_item,
            [ETabType.CustomRingRel] = P.Menu01_ItemAce, [ETabType.CustomRingStr] = P.Menu01_ItemAce,
        };

        /// <summary>The list screens while a generated set is present and <see cref="IsTabSetCustom"/> is set: a shop lists every kind but weapons and armour in the item list.</summary>
        public static readonly IReadOnlyDictionary<ETabType, P> TabPrefabShop = new Dictionary<ETabType, P>
        {
            [ETabType.Supplies] = P.Menu01_item, [ETabType.Weapon] = P.Menu01_ItemWep, [ETabType.Armor] = P.Menu01_ItemArm,
            [ETabType.Ornament] = P.Menu01_item, [ETabType.Valuables] = P.Menu01_item, [ETabType.Material] = P.Menu01_item,
            [ETabType.Procession] = P.Menu09_Strategy, [ETabType.Tactics] = P.Menu09_strategy02, [ETabType.SpcSupplies] = P.Menu01_item,
            [ETabType.CustomRingRel] = P.Menu01_ItemAce, [ETabType.CustomRingStr] = P.Menu01_ItemAce,
        };

        /// <summary>The first of the two bank-5 entries of each tab's labels (label 0 for Japanese, label 1 otherwise).</summary>
        public static readonly IReadOnlyDictionary<ETabType, int> TabTextEntry = new Dictionary<ETabType, int>
        {
            [ETabType.Supplies] = 1580, [ETabType.Weapon] = 1582, [ETabType.Armor] = 1584, [ETabType.Ornament] = 1586,
            [ETabType.Valuables] = 1588, [ETabType.Material] = 1590, [ETabType.Procession] = 1592, [ETabType.Tactics] = 1594,
            [ETabType.CustomMan] = 1596, [ETabType.CustomStr] = 1598, [ETabType.CustomDis] = 1600, [ETabType.CustomFav] = 1602,
            [ETabType.SpcSupplies] = 1604, [ETabType.SuppliesHp] = 1606, [ETabType.SuppliesMp] = 1608,
            [ETabType.SuppliesOther] = 1610, [ETabType.SuppliesSupport] = 1612, [ETabType.TrophyElementary] = 1614,
            [ETabType.TrophyIntermediate] = 1616, [ETabType.TrophyAdvanced] = 1618, [ETabType.TrophySuperior] = 1620,
            [ETabType.QuestStory] = 1622, [ETabType.QuestQuest] = 1624, [ETabType.QuestDaily] = 1626,
            [ETabType.EquipWeapon] = 1628, [ETabType.EquipArmor] = 1630, [ETabType.EquipAce] = 1632,
            [ETabType.CustomRingRel] = 1634, [ETabType.CustomRingStr] = 1636,
        };

        private static Dictionary<ETabType, string[]>? _tabText;
        private static int _tabTextVersion = -1;

        /// <summary>The tab labels, copied from bank 5 on first use and again whenever the bank has been filled since.</summary>
        public static IReadOnlyDictionary<ETabType, string[]> TabText
        {
            get
            {
                if (_tabText == null || _tabTextVersion != TEXT5.no.Version)
                {
                    _tabText = TabTextEntry.ToDictionary(e => e.Key, e => new[] { TEXT5.no[e.Value], TEXT5.no[e.Value + 1] });
                    _tabTextVersion = TEXT5.no.Version;
                }
                return _tabText;
            }
        }

        /// <summary>The generated tab set; while present it answers for every tab set.</summary>
        public static ETabType[]? TabSetCreate { get; private set; }

        /// <summary>Set with a generated set; with one present the list screens come from <see cref="TabPrefabShop"/>. The core may clear it alone.</summary>
        public static bool IsTabSetCustom { get; set; }

        /// <summary>Makes the whole array the generated set; its first tab.</summary>
        public static ETabType GeneratePrefabTab(ETabType[] gen_tbl)
        {
            GeneratePrefabTab(gen_tbl, gen_tbl.Length);
            return gen_tbl[0];
        }

        /// <summary>Makes the first <paramref name="cnt"/> tabs of the list the generated set (a copy).</summary>
        public static void GeneratePrefabTab(ETabType[] makeTabList, int cnt)
        {
            TabSetCreate = null;
            var set = new ETabType[cnt];
            Array.Copy(makeTabList, set, cnt);
            TabSetCreate = set;
            IsTabSetCustom = true;
        }

        /// <summary>The groups of the tabs of a generated set, in bar order (groups 4 and 7 share the valuables tab).</summary>
        private static readonly (int[] Groups, ETabType Tab)[] GroupTabs =
        [
            ([2], ETabType.Supplies), ([0], ETabType.Weapon), ([1], ETabType.Armor), ([3], ETabType.Ornament),
            ([4, 7], ETabType.Valuables), ([5], ETabType.Material),
        ];

        /// <summary>
        /// The generated set of the tabs that the first <paramref name="cnt"/> items fall in, in bar order; in shop 99 every
        /// group but weapons and armour counts as supplies (shown as its goods tab). Its first tab, or Supplies when empty.
        /// </summary>
        public static ETabType GeneratePrefabTabFromItem(int[] item, int cnt, int shop_no)
        {
            var groups = new List<int>();
            for (int i = 0; i < cnt; i++)
            {
                int g = Bridge.Menu.GetItemGroup(item[i]);
                if (shop_no == 99 && g != 0 && g != 1) g = 2;
                if (!groups.Contains(g)) groups.Add(g);
            }
            var tabs = new ETabType[groups.Count];
            int n = 0;
            foreach (var (gs, tab) in GroupTabs)
            {
                if (!gs.Any(groups.Contains)) continue;
                tabs[n++] = tab == ETabType.Supplies && shop_no == 99 ? ETabType.SpcSupplies : tab;
            }
            GeneratePrefabTab(tabs, n);
            return n > 0 ? tabs[0] : ETabType.Supplies;
        }

        /// <summary>Back to the fixed sets.</summary>
        public static void InitPrefabTab()
        {
            TabSetCreate = null;
            IsTabSetCustom = false;
        }
    }
}
