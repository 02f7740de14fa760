/*
 * Checks the tables behind the tab bar: which tabs a screen shows, and which list screen, label,
 * icon and item type belong to a tab. A fixed set per screen applies until one is generated from a
 * list of items; the generated set then answers for every screen asked about, until InitPrefabTab
 * drops it. That set, the selected number and the remembered positions are static, so each test
 * starts from a fresh core and reset tabs, and cleans up after itself.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT5;
using Orvenne.JkGUI;
using static Orvenne.JkGUI.Utility;
using P = Orvenne.JkGUI.Config.EPrefab;
using T = Orvenne.JkGUI.Utility.ETabType;

namespace Orvenne.Tests.Ui.Core;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class TabTableTests : IDisposable
{
    public TabTableTests()
    {
        Glb.Wk.game_system = Orvenne.Tests.App.CoreStateCollection.NewCore();
        Setting.InitPrefabTab();
    }

    public void Dispose()
    {
        Setting.InitPrefabTab();
        Glb.Wk.game_system = null;
    }

    /// <summary>
    /// Finds the lowest item number of a group among 0 to 338, so the tests name groups and not
    /// particular items. It throws if a group has no item.
    /// </summary>
    private static int ItemOfGroup(int group) => Enumerable.Range(0, 339).First(i => GDAT.GetItemGrp(i) == group);

    [Fact]
    public void Fixed_sets_answer_until_a_generated_set_replaces_every_one()
    {
        // Five tabs have the indexes 0 to 4; index 5 gives None instead of failing. StatusChar has
        // no fixed tabs at all, which makes the later switch to three easy to see.
        Assert.Equal(5, Utility.Tab.GetMax(EComTab.ItemMenu));
        Assert.Equal(T.Valuables, Utility.Tab.GetType(EComTab.ItemMenu, 4));
        Assert.Equal(T.None, Utility.Tab.GetType(EComTab.ItemMenu, 5));
        Assert.Equal(0, Utility.Tab.GetMax(EComTab.StatusChar));
        Assert.Equal(T.None, Utility.Tab.GetType(EComTab.StatusChar, 0));
        Assert.Equal(P.Menu01_ItemEve, Utility.Tab.GetPrefab(T.Valuables));

        // The two items of group 2 share a tab, so four items make three tabs. The call returns
        // the first tab of the new set.
        int[] items = [ItemOfGroup(1), ItemOfGroup(2), ItemOfGroup(2), ItemOfGroup(4)];
        Assert.Equal(T.Supplies, Setting.GeneratePrefabTabFromItem(items, items.Length, -1));
        foreach (var mode in new[] { EComTab.ItemMenu, EComTab.StatusChar, EComTab.Quest })
        {
            Assert.Equal(3, Utility.Tab.GetMax(mode));
            Assert.Equal([T.Supplies, T.Armor, T.Valuables], Enumerable.Range(0, 3).Select(i => Utility.Tab.GetType(mode, i)));
        }
        // This lookup is given no screen: it reads the generated set here, and the fixed item
        // menu's fifth tab after the reset below.
        Assert.Equal(T.Valuables, Utility.Tab.Int2TabType(2));
        Assert.Equal(P.Menu01_item, Utility.Tab.GetPrefab(T.Valuables)); // the shop map

        // The core may clear the custom mark alone: the set stays, the list screens come from the normal map.
        Setting.IsTabSetCustom = false;
        // The mark decides just the map of list screens. Clearing it does not bring the five fixed
        // tabs back; InitPrefabTab does.
        Assert.Equal(3, Utility.Tab.GetMax(EComTab.ItemMenu));
        Assert.Equal(P.Menu01_ItemEve, Utility.Tab.GetPrefab(T.Valuables));

        Setting.InitPrefabTab();
        Assert.Equal(5, Utility.Tab.GetMax(EComTab.ItemMenu));
        Assert.Equal(T.Valuables, Utility.Tab.Int2TabType(4));
    }

    [Fact]
    public void Generated_sets_follow_the_bar_order_of_the_groups()
    {
        // The order of the items must not matter: weapon and armour are handed over in both
        // orders, yet the weapon tab comes before the armour tab.
        int weapon = ItemOfGroup(0), armour = ItemOfGroup(1), use = ItemOfGroup(2), key = ItemOfGroup(4);
        (int[] Items, int Shop, T[] Tabs, T First)[] cases =
        [
            ([armour, use, use, key], 99, [T.SpcSupplies, T.Armor], T.SpcSupplies), // group 4 counts as supplies in shop 99
            ([key, 9999], -1, [T.Valuables], T.Valuables),                           // groups 4 and 7 share one tab
            ([key, weapon, use, armour], -1, [T.Supplies, T.Weapon, T.Armor, T.Valuables], T.Supplies),
            ([9999, 9999], 99, [T.SpcSupplies], T.SpcSupplies),
            ([armour, weapon], -1, [T.Weapon, T.Armor], T.Weapon),
        ];
        foreach (var (items, shop, tabs, first) in cases)
        {
            Assert.Equal(first, Setting.GeneratePrefabTabFromItem(items, items.Length, shop));
            Assert.Equal(tabs, Setting.TabSetCreate);
        }

        // Only the first cnt items count.
        Setting.GeneratePrefabTabFromItem([use, weapon], 1, -1);
        // The weapon is the second item and the count is 1, so no weapon tab may appear.
        Assert.Equal([T.Supplies], Setting.TabSetCreate);
    }

    [Fact]
    public void A_group_without_a_tab_leaves_an_empty_generated_set_answering_supplies()
    {
        // Group 6 has no tab. If no item belongs to it, an empty list is used instead, which must
        // end the same way.
        int other = Enumerable.Range(0, 339).FirstOrDefault(i => GDAT.GetItemGrp(i) == 6, -1);
        int[] items = other >= 0 ? [other] : [];
        Assert.Equal(T.Supplies, Setting.GeneratePrefabTabFromItem(items, items.Length, -1));
        // The empty set is still in force: the item menu answers 0 and not its five fixed tabs,
        // although the call returned Supplies.
        Assert.Equal(0, Utility.Tab.GetMax(EComTab.ItemMenu));
        Assert.Equal(T.None, Utility.Tab.GetType(EComTab.ItemMenu, 0));
    }

    [Fact]
    public void Lookups_of_templates_labels_icons_and_item_types()
    {
        Assert.Equal(P.Menu09_Strategy, Utility.Tab.GetPrefab(T.Procession));
        // With a generated set the shop map is used: Procession keeps its screen, Ornament gets
        // the common item list, and SkillUnique has no entry and gives None.
        Setting.GeneratePrefabTab([T.Procession, T.Ornament]);
        Assert.Equal(P.Menu09_Strategy, Utility.Tab.GetPrefab(T.Procession));
        Assert.Equal(P.Menu01_item, Utility.Tab.GetPrefab(T.Ornament));
        Assert.Equal(P.None, Utility.Tab.GetPrefab(T.SkillUnique));

        Assert.Equal([TEXT5.no[1592], TEXT5.no[1593]], Utility.Tab.GetText(T.Procession)!);
        // Tabs without a label give null, so callers have to check before they index the result.
        Assert.Null(Utility.Tab.GetText(T.SkillAttributeHi));
        Assert.Null(Utility.Tab.GetText(T.PartyMember));

        // Index 0 is both the icon of Supplies and the answer for a tab without an icon of its
        // own, such as Tactics; the skill icons below fall back to 0 in the same way.
        Assert.Equal([0, 4, 5, 8, 0], new[] { T.Supplies, T.Valuables, T.SuppliesHp, T.SuppliesSupport, T.Tactics }.Select(Utility.Tab.GetIconIndex));
        Assert.Equal([1, 2, 4, 3, 7, 0, 0], new[] { T.SkillAttributeHi, T.SkillAttributeMizu, T.SkillAttributeKaze, T.SkillAttributeTuti,
            T.SkillSpecial, T.SkillUnique, T.Supplies }.Select(Utility.Tab.GetSkillIconIndex));
        Assert.Equal(Info.Item.EItemType.MenuMaterial, Utility.Tab.ChangeItemType(T.Material));
        Assert.Equal(Info.Item.EItemType.MenuWeapon, Utility.Tab.ChangeItemType(T.Weapon));
        Assert.Equal(Info.Item.EItemType.MenuSupplies, Utility.Tab.ChangeItemType(T.SpcSupplies));
    }

    /// <summary>
    /// The label must be read from the text bank at each call; one kept from the first call would
    /// still say "first" after the second change.
    /// </summary>
    [Fact]
    public void Tab_labels_follow_the_bank_when_it_is_filled_again()
    {
        string was = TEXT5.no[1592];
        try
        {
            TEXT5.no[1592] = "first";
            Assert.Equal("first", Utility.Tab.GetText(T.Procession)![0]);
            TEXT5.no[1592] = "second";
            Assert.Equal("second", Utility.Tab.GetText(T.Procession)![0]);
        }
        finally
        {
            // The bank is static, so the old text goes back even when an assertion fails.
            TEXT5.no[1592] = was;
        }
    }

    [Fact]
    public void Tab_number_and_remembered_positions()
    {
        // A negative number means that no tab is chosen yet; reading it gives 0 and also stores 0.
        Utility.Tab.m_SelectNo = -1;
        Assert.Equal(0, Utility.Tab.GetTabNo());
        Assert.Equal(0, Utility.Tab.m_SelectNo);
        Utility.Tab.SetTabNo(3);
        Assert.Equal(3, Utility.Tab.GetTabNo());

        // Index and selection are remembered per tab type, and the selection can be set alone,
        // even for None.
        Utility.Tab.SetStoredInfo(T.Weapon, 12, 4);
        Utility.Tab.SetStoredInfoSelected(T.None, 7);
        Assert.Equal((12, 4), (Utility.Tab.GetStoredInfoIndex(T.Weapon), Utility.Tab.GetStoredInfoSelected(T.Weapon)));
        Assert.Equal(7, Utility.Tab.GetStoredInfoSelected(T.None));
        Utility.Tab.InitStoredInfoAll();
        // Covers the tab values -1 to 41: after the reset each must have an entry, with both
        // numbers at 0.
        Assert.All(Enumerable.Range(-1, 43), t => Assert.Equal([0, 0], Utility.Tab.m_StoredInfo[(T)t]));
    }
}
