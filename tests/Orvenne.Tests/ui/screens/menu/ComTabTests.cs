/*
 * Tests the common tab bar on layer 3 over a probe list on layer 2 that records the commands it
 * receives. OpenBar opens the list first and then the bar, whose phase parameter
 * CommonTabBar.Decode turns into a tab set, a call and flags. A tap sends TabSelect to the list
 * and locks input for two frames, while deciding on the current tab or going back passes the focus
 * between bar and list. The tab set, the pending-change flag and the catalogue are static, so the
 * constructor prepares them before a bar opens.
 */
using Orvenne.JkGUI;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Menu;

/// <summary>
/// The common tab bar: how its parameter is read, the two-frame lock of a tab change, and the back button of a
/// bar that owns it (first the focus comes back from the list, then the whole UI ends).
/// </summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class ComTabTests : IDisposable
{
    private readonly ScreenRig _rig = new(EnglishBanks.None);
    private readonly gameSystem _core = CoreStateCollection.NewCore();

    public ComTabTests()
    {
        ScreenRig.Attach(_core);
        _core.game_data_tbl_init(_core.gameLibWork, 0, true);
        // The catalogue's own first registration would put the real screens back over the probes below.
        Catalogue.EnsureRegistered();
        // The lists below the bar: probes that record the bar's commands.
        Catalogue.Register<ProbeView, ProbeController>(P.Menu09_Strategy, (root, _) => root);
        Catalogue.Register<ProbeView, ProbeController>(P.Menu09_strategy02, (root, _) => root);
        Utility.Setting.InitPrefabTab();
        // This static flag marks a tab change in progress, and taps are dropped meanwhile. It has
        // to start false, or the first tap of a test could go unheard.
        CommonTabBarController.isSendCom = false;
    }

    public void Dispose()
    {
        Utility.Setting.InitPrefabTab();
        Driver.KeyInputFlag = false;
        _rig.Dispose();
    }

    /// <summary>
    /// Fetched anew on each use and checked for its type: the bar is expected on layer 3 and the
    /// list it commands on layer 2.
    /// </summary>
    private static CommonTabBarController Bar => Assert.IsType<CommonTabBarController>(Driver.GetController(3));
    private static CommonTabBarView BarView => Assert.IsType<CommonTabBarView>(Driver.GetView(3));
    private static ProbeController List => Assert.IsType<ProbeController>(Driver.GetController(2));

    private void OpenBar(int phase)
    {
        // The list goes up before the bar, and eight frames then give the bar time to reach its
        // Run phase.
        _rig.Open(P.Menu09_Strategy, 2);
        Bridge.Instance.JkGUIAdd(P.Menu_ComTab, 3, phase, ETransition.None);
        _rig.Frames(8);
    }

    /// <summary>A tap on a tab: a press and a release on it.</summary>
    internal static void Tap(Elements.UiTab tab)
    {
        // Both halves of the tap are needed, as the tab has separate entries for press and
        // release. The handlers get null as event data and so cannot read a position from it.
        tab.m_EntryPointerDown!.Callback.Invoke(null!);
        tab.m_EntryPointerUp!.Callback.Invoke(null!);
    }

    private void Back()
    {
        _rig.Frames(1);                                         // a taken press skips the next ask
        // Raises the soft key flag as a press of the back button would, and the next frame picks
        // it up.
        Glb.Wk.menu_soft_key_button = true;
        _rig.Frames(1);
    }

    /// <summary>
    /// The flags are, in order, isCreate, isShop, initCursor and skill. Phases 200 to 202 name menu
    /// sets directly, and 202 decodes just like 17. Phases 101, 104, 108 and 103 give a shop call
    /// and no set, though 103 has isCreate and isShop off. For 1001 and 19 the game decides the
    /// set: 19 is Quest in the first and Quest2 otherwise.
    /// </summary>
    [Theory]
    [InlineData(200, true, Utility.EComTab.MagicMenu, ECall.None, false, false, false, true)]
    [InlineData(201, true, Utility.EComTab.SkillMenu, ECall.None, false, false, false, true)]
    [InlineData(202, true, Utility.EComTab.StatusChar, ECall.None, false, false, false, true)]
    [InlineData(101, true, Utility.EComTab.None, ECall.ShopBuyItem, true, true, true, false)]
    [InlineData(104, false, Utility.EComTab.None, ECall.ShopSellItem, true, true, true, false)]
    [InlineData(108, true, Utility.EComTab.None, ECall.ShopMission, true, true, true, false)]
    [InlineData(103, true, Utility.EComTab.None, ECall.ShopBuyKakin, false, false, true, false)]
    [InlineData(110, true, Utility.EComTab.CustomRing, ECall.CustomRingStr, true, false, false, false)]
    [InlineData(1000, true, Utility.EComTab.DropDetail, ECall.DropDetail, true, false, true, false)]
    [InlineData(1001, true, Utility.EComTab.ItemBattle, ECall.BattleItem, false, false, true, false)]
    [InlineData(1001, false, Utility.EComTab.ItemBattle2, ECall.BattleItem, false, false, true, false)]
    [InlineData(19, true, Utility.EComTab.Quest, ECall.None, false, false, true, false)]
    [InlineData(19, false, Utility.EComTab.Quest2, ECall.None, false, false, true, false)]
    [InlineData(7, true, Utility.EComTab.SkillBattle, ECall.None, false, false, true, true)]
    [InlineData(17, true, Utility.EComTab.StatusChar, ECall.None, false, false, false, true)]
    [InlineData(3, false, Utility.EComTab.ItemMenu, ECall.None, false, false, true, false)]
    [InlineData(100, true, Utility.EComTab.None, ECall.QuestReward, false, false, true, false)]
    public void The_parameter_gives_the_tab_set_the_call_and_the_bars_flags(int phase, bool orven1, Utility.EComTab set, ECall call,
        bool isCreate, bool isShop, bool initCursor, bool skill)
    {
        Assert.Equal(new CommonTabBar.Decoded(set, call, isCreate, isShop, initCursor, skill), CommonTabBar.Decode(phase, orven1));
    }

    [Fact]
    public void A_tab_change_goes_to_the_list_below_and_locks_input_for_two_frames()
    {
        OpenBar((int)Utility.EComTab.StrategyMenu);
        Assert.Equal(CommonTabBarController.EPhase.Run, Bar.m_Phase);
        Assert.Equal(2, BarView.TabMax);
        Tap(BarView.GetTab(1)!);
        Assert.Contains((Config.ECommand.TabSelect, 1), List.Commands);
        Assert.True(CommonTabBarController.isSendCom);
        Assert.True(InputFocus.Disabled);
        Tap(BarView.GetTab(0)!);                     // dropped while the change is pending
        Assert.Equal(1, Bar.m_SelectTab);
        // The two locks end one after the other: the pending flag clears after the first frame,
        // and input stays disabled until the second.
        _rig.Frames(1);
        Assert.False(CommonTabBarController.isSendCom);
        Assert.True(InputFocus.Disabled);
        _rig.Frames(1);
        Assert.False(InputFocus.Disabled);
        Assert.Same(BarView.GetTab(1), BarView.GetTab(0)!.Move.Right);   // the row's tabs lead to each other by Left and Right
        Assert.Same(BarView.GetTab(1), BarView.GetTab(0)!.Move.Left);
        // Compares the number of commands before and after, since TabSelect 1 is already in the
        // list from the first tap and a search for it would prove nothing.
        int sent = List.Commands.Count;
        Tap(BarView.GetTab(1)!);                     // the current tab: nothing
        Assert.Equal(sent, List.Commands.Count);
    }

    [Fact]
    public void Back_first_takes_the_focus_back_from_the_list_then_ends_the_ui_and_a_shop_holds_the_device_back_key()
    {
        // With a set generated beforehand and a shop call as the phase, the bar owns its two tabs
        // and opens the list for the first one itself.
        Utility.Setting.GeneratePrefabTab([Utility.ETabType.Procession, Utility.ETabType.Tactics]);
        _core.gameLibWork.sys_save[SysSave.KeyPadMode] = 1;
        OpenBar((int)ECall.ShopBuyItem);
        Assert.Equal((int)ECall.ShopBuyItem, Bridge.GetPhase(2));                            // the first tab's list, opened with the call
        Assert.Equal(2, BarView.TabMax);
        _core.gameLibWork.joyNowTrg = Bridge.KeyInput.DEF_KEY_SELECT;                        // decide on the current tab: the list takes the focus
        _rig.Frames(1);
        // The trigger is cleared before the next frame, so that the same press is not read a
        // second time.
        _core.gameLibWork.joyNowTrg = 0;
        _rig.Frames(1);
        // The focus is now with the list: it received ListFocusMove 0, and the first Back must
        // send -1 to fetch the focus back while the UI stays open.
        Assert.False(Bar.isActive);
        Assert.Contains((Config.ECommand.ListFocusMove, 0), List.Commands);
        Back();
        Assert.True(Bar.isActive);
        Assert.Contains((Config.ECommand.ListFocusMove, -1), List.Commands);
        Assert.True(Driver.IsActive);
        // The bar has the focus again, so this second Back ends the whole UI and starts the wait
        // on the device's back key.
        Back();
        // The range allows for one frame of the wait having been counted down already.
        Assert.InRange(_core.key_event_back_wait, CommonTabBarController.BACK_KEY_WAIT - 1, CommonTabBarController.BACK_KEY_WAIT);
        _rig.Frames(10);
        Assert.False(Driver.IsActive);
        // Closing also drops the generated tab set, so the next bar does not open with this shop's
        // tabs.
        Assert.Null(Utility.Setting.TabSetCreate);
    }

    [Theory]
    [InlineData(Utility.EComTab.CustomArmMan)]
    [InlineData(Utility.EComTab.CustomArmStr)]
    [InlineData(Utility.EComTab.CustomArmDis)]
    [InlineData(Utility.EComTab.CustomArmFav)]
    public void The_armour_customisation_sets_show_one_armour_tab_and_start(Utility.EComTab set)
    {
        OpenBar((int)set);
        Assert.Equal(1, BarView.TabMax);
        // The expected caption is entry 1 of the armour tab's texts, looked up in the same table
        // and not written out here.
        Assert.Equal(Utility.Tab.GetText(Utility.ETabType.Armor)![1], BarView.GetTab(0)!.m_TextNormal!.Text);
        // A bar with a single tab must still get through its opening phases to Run, although there
        // is no other tab to change to.
        Assert.Equal(CommonTabBarController.EPhase.Run, Bar.m_Phase);
    }
}
