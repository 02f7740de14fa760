/*
 * Exercises the shop's entry menu on layer 1 over the main menu. Open builds both layers; the
 * tests then tap buttons or call DecidedButton, where deciding on an entry that is not selected
 * only selects it. They follow the controller from Init to Run, to Sleep while an entry's screen
 * is on layer 2, and back to Run when it closes. The premium goods also bring a tab bar on layer 3
 * and a party frame on layer 4, which have to leave with them.
 */
using Orvenne.JkGUI;
using Orvenne.Platform;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Text;
using Orvenne.Tests.Ui.Core;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Shop;

/// <summary>The shop top: select then open, the descriptions, the balloon, sleeping under an entry and back to the main menu.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class ShopTopTests : IDisposable
{
    private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.Menus);
    private readonly BattleRig _core;

    public ShopTopTests()
    {
        _core = _ui.Party;
        _ui.Probes(P.Menu00_TOP, P.Menu_Base);
    }

    public void Dispose()
    {
        // The prefab tab settings are reached statically and would outlive the rig, so they are
        // set up anew for the next test.
        Utility.Setting.InitPrefabTab();
        _ui.Dispose();
    }

    private gameSystem.GameLib App => _core.App;

    // The main menu top on 0, the shop top on 1 as the save gate leaves them.
    private (PremiumShopTopView View, PremiumShopTopController Controller) Open()
    {
        Assert.True(_ui.Manager.UiBegin(P.Menu00_TOP, 0, ETransition.None, 0, null));
        Assert.True(_ui.Manager.UiAdd(P.Menu11_Shop, 1, ETransition.None, 0, null));
        _ui.Frames(8);
        return (Assert.IsType<PremiumShopTopView>(Driver.GetView(1)), Assert.IsType<PremiumShopTopController>(Driver.GetController(1)));
    }

    /// <summary>
    /// Puts the two guide labels in one array, to compare with the pair of lines the core gives for
    /// an entry.
    /// </summary>
    private static string[] Guide(PremiumShopTopView v) => [v.m_Guide[0]!.Text, v.m_Guide[1]!.Text];

    [Fact]
    public void A_first_tap_selects_an_entry_and_a_second_opens_it_the_shop_top_waking_on_the_same_entry()
    {
        var (v, c) = Open();
        Assert.Equal(PremiumShopTopController.EPhase.Run, c.m_Phase);
        Assert.Equal(_core.Core.GetKakinTopButtonDescription(App, 0), Guide(v));
        // The second guide line is green for entry 0 and turns white for entry 3 below.
        Assert.Equal(PremiumShopTopView.GuideGreen, v.m_Guide[1]!.Color);
        v.m_ButtonList[3].Button!.OnClick.Invoke();
        Assert.Equal(3, c.m_SelectedButton);
        Assert.Equal(_core.Core.GetKakinTopButtonDescription(App, 3), Guide(v));
        Assert.Equal(PremiumShopTopView.GuideWhite, v.m_Guide[1]!.Color);
        // Layer 2 is still empty, so the first tap opened nothing.
        Assert.Equal(P.None, Driver.GetPrefab(2));
        Assert.True(v.GetButton(3)!.IsSelected && !v.GetButton(0)!.IsSelected);
        v.m_ButtonList[3].Button!.OnClick.Invoke();
        _ui.Frames(3);
        Assert.Equal(P.Menu11_ShopHimitu, Driver.GetPrefab(2));
        Assert.True(Bridge.Instance.IsSleepLayer(1));
        Assert.Equal(PremiumShopTopController.EPhase.Sleep, c.m_Phase);
        // The wake-up is passed as the callback of the layer's end, so it belongs to the closing
        // of the entry. It names the shop top by prefab, not by layer.
        Bridge.Instance.JkGUIEndLayer(2, ETransition.None, () => Bridge.Instance.JkGUIWakeupPrefab(P.Menu11_Shop));
        _ui.Frames(3);
        Assert.Equal(PremiumShopTopController.EPhase.Run, c.m_Phase);
        Assert.Equal(3, c.m_SelectedButton);
        Assert.True(v.GetButton(3)!.IsSelected);
    }

    [Fact]
    public void The_item_shop_entry_opens_the_premium_goods_with_the_tab_bar_and_the_party_frame()
    {
        var (v, c) = Open();
        // Entry 0 is selected from the start, so a single decision opens it.
        c.DecidedButton(0);
        _ui.Frames(3);
        Assert.Equal(P.Menu_ComTab, Driver.GetPrefab(3));
        // The tab bar and the item list on layer 2 must be opened with the same mode, so both
        // phases are checked.
        Assert.Equal((int)ECall.ShopBuyKakin, Bridge.GetPhase(3));
        Assert.Equal(P.Menu_Base, Driver.GetPrefab(4));
        Assert.Equal(P.Menu01_item, Driver.GetPrefab(2));
        Assert.Equal((int)ECall.ShopBuyKakin, Bridge.GetPhase(2));
        Assert.Equal(7, (int)App.Script.shop_mode);
        Assert.Equal(PremiumShopTopController.EPhase.Sleep, c.m_Phase);
    }

    [Fact]
    public void Back_from_the_aid_room_shows_its_entry_selected_again()
    {
        var (v, c) = Open();
        // Two calls, because entry 3 is not selected yet: the first selects it and the second
        // opens it.
        c.DecidedButton(3);
        c.DecidedButton(3);
        _ui.Frames(10);
        Assert.Equal(P.Menu11_ShopHimitu, Driver.GetPrefab(2));
        // Leaves by the soft back key, so the entry's own closing has to wake the shop top, unlike
        // the direct layer end in the first test.
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(4);
        Glb.Wk.menu_soft_key_button = false;
        Assert.Equal(P.None, Driver.GetPrefab(2));
        Assert.Equal(PremiumShopTopController.EPhase.Run, c.m_Phase);
        var e = v.GetButton(3)!;
        Assert.True(e.IsSelected);
        // The flag and the picture are checked apart: an entry can count as selected while its
        // highlight is not shown.
        Assert.True(e.m_TabOn!.Object.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_premium_goods_ends_their_party_frame_so_it_lies_over_no_entry_opened_after()
    {
        var (v, c) = Open();
        c.DecidedButton(0);
        _ui.Frames(8);
        Bridge.Instance.SendCommand(Config.ECommand.Back, 2, 0);
        _ui.Frames(4);
        Assert.Equal(PremiumShopTopController.EPhase.Run, c.m_Phase);
        // ContainPrefab gives -1 when no layer holds the prefab, so this covers the whole stack
        // and not only layer 4.
        Assert.Equal(-1, Driver.ContainPrefab(P.Menu_Base));
        Assert.Equal(P.None, Driver.GetPrefab(3));
        Assert.True(v.GetButton(0)!.IsSelected && v.GetButton(0)!.m_TabOn!.Object.ActiveSelf);
        v.m_ButtonList[3].Button!.OnClick.Invoke();
        v.m_ButtonList[3].Button!.OnClick.Invoke();
        _ui.Frames(3);
        Assert.Equal(P.Menu11_ShopHimitu, Driver.GetPrefab(2));
        // Checked again with another entry open, since a party frame left behind would lie over
        // it.
        Assert.Equal(-1, Driver.ContainPrefab(P.Menu_Base));
    }

    [Fact]
    public void The_roulette_balloon_goes_as_soon_as_the_days_spins_are_used()
    {
        // Set before Open, so the balloon is up from the start; entry 1 serves as the one without
        // a balloon.
        App.sys_save[SysSave.RouletteSpins] = 2;
        var (v, _) = Open();
        Assert.True(v.GetButton(2)!.Balloon!.ActiveSelf);
        Assert.False(v.GetButton(1)!.Balloon!.ActiveSelf);
        App.sys_save[SysSave.RouletteSpins] = 0;
        // One frame is enough because the running shop top follows the stored count and does not
        // need to be opened again.
        _ui.Frames(1);
        Assert.False(v.GetButton(2)!.Balloon!.ActiveSelf);
    }

    [Fact]
    public void Back_is_ignored_while_starting_and_then_returns_to_the_main_menu()
    {
        Assert.True(_ui.Manager.UiBegin(P.Menu00_TOP, 0, ETransition.None, 0, null));
        Assert.True(_ui.Manager.UiAdd(P.Menu11_Shop, 1, ETransition.None, 0, null));
        // Two frames instead of the eight in Open, so the controller is still in Init when back is
        // pressed.
        _ui.Frames(2);
        var c = Assert.IsType<PremiumShopTopController>(Driver.GetController(1));
        Assert.Equal(PremiumShopTopController.EPhase.Init, c.m_Phase);
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(6);
        Assert.Equal(PremiumShopTopController.EPhase.Run, c.m_Phase);
        // The shop top reached Run and kept its layer, so the early press did not close it later
        // either.
        Assert.Equal(P.Menu11_Shop, Driver.GetPrefab(1));
        // Open layers do not put the main menu to sleep here, so the test does it to see that
        // leaving the shop wakes it.
        _ui.Manager.UiSleep(0);
        Glb.Wk.menu_soft_key_skip = false;
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(4);
        Assert.Equal(P.None, Driver.GetPrefab(1));
        Assert.False(Bridge.Instance.IsSleepLayer(0));
        // On the way back the main menu must be told to renew its information, with parameter 0.
        Assert.Contains((Config.ECommand.TopSetInfo, 0), _ui.ControllerOn(0)!.Commands);
        Assert.False(App.kakin_img_read);
    }
}
