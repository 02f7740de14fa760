/*
 * Checks the helpers that pack several values into the single integer a screen or dialog receives
 * as its phase, and unpack it again. Fixed hexadecimal values pin the bit layout, and round trips
 * cover the values at the edges of a field. A value that does not fit must become "none" or a
 * refusal, because an overflow would change the neighbouring field. The core is created before
 * each test and removed after it, since it hangs on a static shared with other tests.
 */
using Orvenne.JkGUI;
using static Orvenne.JkGUI.Utility;
using ST = Orvenne.JkGUI.Info.Skill.ESkillType;

namespace Orvenne.Tests.Ui.Core;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class PackingTests : IDisposable
{
    public PackingTests() => Glb.Wk.game_system = Orvenne.Tests.App.CoreStateCollection.NewCore();
    public void Dispose() => Glb.Wk.game_system = null;

    [Fact]
    public void Item_phase_carries_the_view_the_item_and_its_use_type()
    {
        // The low 16 bits hold mode * 100 + view, the next 12 the item, with 0xFFF for none, and
        // the top the use type. In 0x20250001 these are view 1, item 0x025 = 37 and use type 2.
        Assert.Equal(0x0FFF0001, Utility.Item.ComposePhase(0, EItemView.Battle, -1));
        var view = Utility.Item.DecomposePhase(0x0FFF0001, out int mode, out int item, out int use);
        Assert.Equal((EItemView.Battle, 0, -1, 0), (view, mode, item, use));

        view = Utility.Item.DecomposePhase(0x20250001, out mode, out item, out use);
        Assert.Equal((EItemView.Battle, 0, 37, 2), (view, mode, item, use));

        // A real item round-trips with the use type the gateway gives it.
        int useType = Bridge.Menu.GetItemUseType(5);
        view = Utility.Item.DecomposePhase(Utility.Item.ComposePhase(0, EItemView.Battle, 5), out _, out item, out use);
        Assert.Equal((EItemView.Battle, 5, useType), (view, item, use));

        // The two-part decomposer divides the whole value: the item bits are not stripped.
        Assert.Equal((EItemView)(0x20250001 % 100), Utility.Item.DecomposePhase(0x20250001, out mode));
        // 0x20250001 is 539295745, which splits into view 45 and mode 5392957. This overload is
        // meaningful only for a value without item bits, such as 101: view 1, mode 1.
        Assert.Equal(0x20250001 / 100, mode);
        Assert.Equal(EItemView.Battle, Utility.Item.DecomposePhase(101, out mode));
        Assert.Equal(1, mode);
    }

    /// <summary>
    /// 4095 is the mark for no item itself, and 4096 would spill into bit 28, where the use type
    /// starts.
    /// </summary>
    [Theory]
    [InlineData(4095)]
    [InlineData(4096)]
    [InlineData(9999)] // gold
    public void An_item_the_field_cannot_hold_goes_as_no_item_without_touching_the_use_type(int itemId)
    {
        int phase = Utility.Item.ComposePhase(0, EItemView.Battle, itemId);
        Assert.Equal(0x0FFF0001, phase);
        Utility.Item.DecomposePhase(phase, out _, out int item, out int use);
        Assert.Equal((-1, 0), (item, use));
    }

    [Fact]
    public void Shop_item_phase_round_trips_below_the_shared_bit_and_refuses_larger_prices()
    {
        // The item 37 (0x25) lies in the low 10 bits and the price above it: 1200 << 10 is
        // 0x12C000. Bit 30 is the mark that PhaseShopItem returns.
        Assert.Equal(0x4012C025, Shop.ShopItemPhase(37, 1200, true, false));
        bool kakin = Shop.PhaseShopItem(0x4012C025, out int item, out int price, out bool guild);
        Assert.Equal((37, 1200, false, true), (item, price, guild, kakin));

        foreach (var (p, isGuild) in new[] { (0, true), (Shop.PriceMax, false), (Shop.PriceMax, true), (500000, true) })
        {
            Assert.False(Shop.PhaseShopItem(Shop.ShopItemPhase(300, p, false, isGuild), out item, out price, out guild));
            Assert.Equal((300, p, isGuild), (item, price, guild));
        }
        // 524288 is 2 to the 19th and, moved up by 10, would reach bit 29; it is refused with -1,
        // as is a negative price.
        Assert.Equal(-1, Shop.ShopItemPhase(37, 524288, false, false));
        Assert.Equal(-1, Shop.ShopItemPhase(37, -1, false, false));
        // A refused phase must stop here: the call returns false and its action does not run.
        Assert.False(Shop.DialogBuyStrItem(-1, 1, () => Assert.Fail("no dialog for a refused phase")));
    }

    [Fact]
    public void Skill_customisation_and_strengthen_phases_round_trip()
    {
        // The lowest 4 bits hold the character 2 and the next 12 the skill 130 (0x082); the type
        // and the battle mark in bit 23 make up 0x84.
        Assert.Equal(0x840822, Skill.ChrType2Phase(2, ST.MenuAttributeHikari, 130, true));
        bool battle = Skill.Phase2ChrType(0x840822, out int chr, out var type, out int skill);
        Assert.Equal((2, ST.MenuAttributeHikari, 130, true), (chr, type, skill, battle));
        // Negative numbers and the 12-bit maximum 4095 all come back as -1.
        foreach (int none in new[] { -1, -77, 4095 })
        {
            Assert.False(Skill.Phase2ChrType(Skill.ChrType2Phase(5, ST.MenuSpecial, none, false), out chr, out type, out skill));
            Assert.Equal((5, ST.MenuSpecial, -1), (chr, type, skill));
        }

        // The returned bool tells armour (true) from weapon (false). The weapon id 4193 is above
        // 4095, so the id field must be wider than 12 bits.
        Assert.True(Custom.Phase2Str(Custom.StrArm2Phase(12, 345), out int id, out int it));
        Assert.Equal((12, 345), (id, it));
        Assert.False(Custom.Phase2Str(Custom.StrWep2Phase(4193, 3999), out id, out it));
        Assert.Equal((4193, 3999), (id, it));

        Custom.Phase2Info(Custom.Info2Phase(3, 1), out int tab, out int button);
        Assert.Equal((3, 1), (tab, button));
    }

    [Fact]
    public void Tab_bar_phase_is_a_tab_set_up_to_99_and_a_call_code_from_100()
    {
        // 99 and 100 are the two sides of the border: the first is read as a tab set without a
        // call, the second as a call without a tab set.
        Assert.Equal((EComTab)99, Utility.Tab.Int2ComTab(99, out var call));
        Assert.Equal(ECall.None, call);
        Assert.Equal(EComTab.None, Utility.Tab.Int2ComTab(100, out call));
        Assert.Equal(ECall.QuestReward, call);
        Assert.Equal(EComTab.ItemMenu, Utility.Tab.Int2ComTab(Utility.Tab.ComTab2Int(EComTab.ItemMenu, ECall.None), out call));
        // Packing needs a tab set; a call alone gives -1.
        Assert.Equal(-1, Utility.Tab.ComTab2Int(EComTab.None, ECall.ShopGuild));
    }
}
