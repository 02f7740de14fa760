/*
 * Exercises the secret shop, where points buy levels of numbered entries, together with its help,
 * count and ticket exchange dialogs. Open stacks the main menu, the sleeping shop top and the shop
 * on layers 0 to 2; OpenCount and OpenTickets build on it, open a dialog and collect its results
 * in a list. Balances and levels are set before the screens open. Tests then act by taps,
 * simulated keys or direct calls, and check the texts shown as well as the stored levels and
 * points. Key state is shared, so Press releases its key and Dispose clears the soft key flags.
 */
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using K = Orvenne.JkGUI.Bridge.KeyInput;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Shop;

/// <summary>The secret shop over the shop top: select then perform, the refusals, the count dialog and a purchase.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class SecretShopScreenTests : IDisposable
{
    private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.Menus);
    private readonly BattleRig _core;

    public SecretShopScreenTests()
    {
        _core = _ui.Party;
        _ui.Probes(P.Menu00_TOP, P.Menu_Base);
    }

    public void Dispose()
    {
        // These flags are static and would carry a back press into the next test.
        Glb.Wk.menu_soft_key_button = Glb.Wk.menu_soft_key_skip = false;
        _ui.Dispose();
    }

    private gameSystem Core => _core.Core;
    private gameSystem.GameLib App => _core.App;
    /// <summary>
    /// Null when the dialog layer is empty, which is how the tests below check that no notice came
    /// up.
    /// </summary>
    private static string? DialogText => Driver.GetView(Driver.DialogLayer)?.DialogText;

    /// <summary>
    /// Writes two save slots found through the core's tables, so an entry can be given a level
    /// without a purchase and without touching the balance. Both values are stored as sbyte.
    /// </summary>
    private void SetLevel(int idx, int lv, int v)
    {
        App.sys_save[Core.himitu_open_tbl[idx]] = (sbyte)lv;
        App.sys_save[Core.himitu_save_tbl[idx]] = (sbyte)v;
    }

    // The main menu top on 0, the shop top on 1 (asleep), the secret shop on 2 as the shop top opens it.
    private (SecretShopView View, SecretShopController Controller) Open()
    {
        Assert.True(_ui.Manager.UiBegin(P.Menu00_TOP, 0, ETransition.None, 0, null));
        Assert.True(_ui.Manager.UiAdd(P.Menu11_Shop, 1, ETransition.None, 0, null));
        _ui.Frames(8);
        Bridge.Instance.JkGUISleep(1);
        Bridge.Instance.JkGUIAdd(P.Menu11_ShopHimitu, 2, 0, ETransition.None);
        _ui.Frames(8);
        var c = Assert.IsType<SecretShopController>(Driver.GetController(2));
        // Input sent before phase Run could be missed, so a screen that has not finished starting
        // fails here instead of later in a test.
        Assert.Equal(SecretShopController.EPhase.Run, c.m_Phase);
        return (Assert.IsType<SecretShopView>(Driver.GetView(2)), c);
    }

    /// <summary>
    /// One key stroke: the key is both triggered and held for one frame, then released for two. The
    /// release makes two calls with the same key count as two strokes and not as one long hold.
    /// </summary>
    private void Press(long key)
    {
        App.joyNowTrg = App.joyCnt = key;
        _ui.Frames(1);
        App.joyNowTrg = App.joyCnt = 0;
        _ui.Frames(2);
    }

    private void CloseDialog()
    {
        // Ends the dialog with result 0; the frames after it let the screen below react and return
        // to Run.
        _ui.Driver.DialogEnd(0);
        _ui.Frames(3);
    }

    [Fact]
    public void Buying_two_levels_selects_first_asks_the_count_and_ends_in_unlocked_with_the_row_and_balance_renewed()
    {
        // At 200 a level, the two levels bought below cost 400 and leave 600.
        Core.kakin_dat_set(App, 1000, 0);
        var (v, c) = Open();
        var row = v.RowOf(2)!;
        row.m_ButtonRight!.m_Button!.OnClick.Invoke();            // first tap: the buy button of entry 2 is selected only
        // The second value is false because the buy button is on the right side of the row.
        Assert.Equal((2, false), (v.m_Selected, v.IsLeft));
        Assert.True(row.RightSelected);
        Assert.Equal(Core.GetHimituSetumei(App, 2)[0], v.m_TextGuide[0]!.Text);
        Assert.Null(DialogText);
        row.m_ButtonRight.m_Button.OnClick.Invoke();              // second: the count dialog
        // The dialog ignores input while it fades in, so the keys wait until it is ready.
        _ui.Frames(8);
        var dlg = Assert.IsType<SecretShopCountDialogController>(Driver.GetController(Driver.DialogLayer));
        Assert.Equal((1, 5), (dlg.m_InputCount, dlg.m_InputMax));  // 1000 pays for five levels of 200
        Press(K.DEF_KEY_RIGHT);
        Assert.Equal(2, dlg.m_InputCount);
        Press(K.DEF_KEY_SELECT);
        _ui.Frames(4);
        Assert.Equal(GTEXT5.TEXT5.no[1334], DialogText);
        // Level 2, value 2 and 600 points: the purchase also puts the new level into use as the
        // entry's current value.
        Assert.Equal((2, 2, 600), (Core.GetHimituLv(App, 2), Core.GetHimituValue(App, 2), Core.GetKakinPoint(App)));
        Assert.Equal(SecretShopController.EPhase.Open, c.m_Phase);
        CloseDialog();
        Assert.Equal(SecretShopController.EPhase.Run, c.m_Phase);
        Assert.Null(DialogText);                                   // "Unlocked." is said once
        // The row was fetched before the purchase, so its new text shows that it was renewed in
        // place.
        Assert.Equal("Lv. 2/5", row.m_Lv!.Text);
        Assert.Equal(Core.GetHimituButtonText(App, 2), row.m_ButtonLeft!.m_TextNormal!.Text);
        Assert.True(row.m_ButtonLeft.IsActive);
    }

    [Fact]
    public void With_150_every_buy_button_of_200_or_more_is_dim_and_refuses_and_a_top_entry_says_already_exchanged()
    {
        Core.kakin_dat_set(App, 150, 0);
        // Entry 7 stands at its top level. It lies below the five rows built, so its purchase is
        // asked of the controller further down instead of tapped.
        SetLevel(7, 5, 5);
        var (v, c) = Open();
        for (int i = 0; i < 5; i++)                               // the rows built so far (five in view)
            Assert.Equal(i == 7 ? false : Core.GetHimituPrice(App, i) < 200, v.RowOf(i)!.m_ButtonRight!.IsActive);
        // The first call moves the selection to the buy side of entry 0, and the second decides,
        // as two taps would.
        v.Selected(0, false);
        v.Selected(0, false);
        _ui.Frames(2);
        Assert.Equal(GTEXT5.TEXT5.no[1337], DialogText);
        CloseDialog();
        c.Purchase(7);
        _ui.Frames(2);
        Assert.Equal(GTEXT5.TEXT5.no[1336], DialogText);
        CloseDialog();
        // Neither refusal took any points.
        Assert.Equal(150, Core.GetKakinPoint(App));
    }

    [Fact]
    public void A_locked_entry_switch_is_dim_reads_off_and_refuses_while_keys_change_the_side_and_keep_the_entry()
    {
        // No level is set in this test, so entries 0 and 1 are both still locked.
        var (v, _) = Open();
        var row = v.RowOf(0)!;
        Assert.False(row.m_ButtonLeft!.IsActive);
        Assert.Equal(Core.himitu_button_text_tbl[0][0], row.m_ButtonLeft.m_TextNormal!.Text);
        Press(K.DEF_KEY_DOWN);
        Assert.Equal((1, true), (v.m_Selected, v.IsLeft));
        Press(K.DEF_KEY_RIGHT);
        Assert.Equal((1, false), (v.m_Selected, v.IsLeft));
        Press(K.DEF_KEY_LEFT);
        Assert.Equal((1, true), (v.m_Selected, v.IsLeft));
        // The cursor is on the left side of entry 1, so this presses a locked switch and not a buy
        // button.
        Press(K.DEF_KEY_SELECT);
        Assert.Equal(GTEXT5.TEXT5.no[1335], DialogText);
    }

    [Fact]
    public void The_help_shows_the_heading_body_and_caution_and_back_closes_only_the_help()
    {
        var (_, c) = Open();
        c.OpenHelp();
        _ui.Frames(8);
        var help = Assert.IsType<SecretShopHelpController>(Driver.GetController(3));
        var lines = GDATA.GDAT.himitu_setumei_tbl;
        var body = Driver.GetView(3)!.Object.FindByPath("dialog/TEXT2")!.GetComponent<Label>()!.Text;
        // The last line of the table is left out of the body, and the others are joined with line
        // breaks.
        Assert.Equal(string.Join("\n", lines[..^1]), body);
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(3);
        Assert.Equal(P.None, Driver.GetPrefab(3));
        Assert.Equal(P.Menu11_ShopHimitu, Driver.GetPrefab(2));
        // The controller is checked through the reference taken earlier, as layer 3 no longer
        // holds it.
        Assert.Equal(SecretShopHelpController.EPhase.Exit, help.m_Phase);
        Glb.Wk.menu_soft_key_skip = false;
        Glb.Wk.menu_soft_key_button = true;                       // now back leaves the secret shop
        _ui.Frames(3);
        Assert.Equal(P.None, Driver.GetPrefab(2));
        Assert.Equal(SecretShopController.EPhase.Exit, c.m_Phase);
    }

    // The count dialog opened for entry 2 (200 a level) as the shop opens it.
    private (SecretShopCountDialogController Dialog, List<int> Results) OpenCount(int balance, int level)
    {
        Core.kakin_dat_set(App, balance, 0);
        // Set before Open, so that the shop and the dialog both start from this level and balance.
        SetLevel(2, level, level);
        Open();
        var results = new List<int>();
        // DialogBegin is given no entry, so the index has to be stored before the dialog opens.
        new Info.Shop().SetHimituIdx(2);
        Assert.True(Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Himitu_Open, results.Add, 0));
        _ui.Frames(8);
        return (Assert.IsType<SecretShopCountDialogController>(Driver.GetController(Driver.DialogLayer)), results);
    }

    /// <summary>
    /// The maximum is the smaller of the levels left and the levels affordable, but at least 1.
    /// With 600 points and level 0 that is 3 of 5; with 10,000 and level 4 it is 1, though 50 could
    /// be paid for; with 100 none is affordable and it is still 1.
    /// </summary>
    [Theory]
    [InlineData(10_000, 4, 1)]     // one level left
    [InlineData(600, 0, 3)]        // three affordable of five
    [InlineData(100, 0, 1)]        // never below 1
    public void The_count_runs_from_0_to_the_levels_left_and_affordable(int balance, int level, int max)
    {
        var (d, _) = OpenCount(balance, level);
        Assert.Equal(max, d.m_InputMax);
        var v = d.m_View!;
        // The count starts at 1, so a maximum of 1 leaves the right arrow nothing to do from the
        // start.
        Assert.Equal(max == 1, v.ArrowRight!.Button!.Interactable == false);
        // Six presses are more than the longest range needs, so they show that the count stops at
        // its ends and does not wrap.
        for (int i = 0; i < 6; i++) Press(K.DEF_KEY_RIGHT);
        Assert.Equal(max, d.m_InputCount);
        for (int i = 0; i < 6; i++) Press(K.DEF_KEY_LEFT);
        Assert.Equal(0, d.m_InputCount);
        Assert.False(v.ArrowLeft!.Button!.Interactable);
    }

    [Fact]
    public void Confirming_0_buys_nothing_and_back_cancels_with_minus_1_but_not_while_fading_in()
    {
        var (d, results) = OpenCount(10_000, 4);
        Press(K.DEF_KEY_LEFT);
        Press(K.DEF_KEY_SELECT);
        _ui.Frames(4);
        // Confirming 0 and cancelling both report 1. himituOpenNum tells them apart: 0 here, -1
        // after the cancel below.
        Assert.Equal([1], results);
        Assert.Equal((0, 4, 10_000), (App.Menu.himituOpenNum, Core.GetHimituLv(App, 2), Core.GetKakinPoint(App)));
        Assert.Null(DialogText);

        // The same list collects the second result, and the entry index stored by OpenCount still
        // applies.
        Assert.True(Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Himitu_Open, results.Add, 0));
        // A single frame keeps the dialog in Init, where the back press is to be ignored.
        _ui.Frames(1);
        d = Assert.IsType<SecretShopCountDialogController>(Driver.GetController(Driver.DialogLayer));
        Assert.Equal(SecretShopCountDialogController.EPhase.Init, d.m_Phase);
        Glb.Wk.menu_soft_key_button = true;                       // fading in: nothing
        _ui.Frames(1);
        Assert.Equal(SecretShopCountDialogController.EPhase.Init, d.m_Phase);
        _ui.Frames(8);
        Glb.Wk.menu_soft_key_skip = false;
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(4);
        Assert.Equal([1, 1], results);
        Assert.Equal(-1, App.Menu.himituOpenNum);
    }

    private (SecretTicketExchangeDialogController Dialog, List<int> Results) OpenTickets()
    {
        Core.kakin_dat_set(App, 1000, 0);
        Open();
        var results = new List<int>();
        Assert.True(Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Himitu_Buy, results.Add, 0));
        _ui.Frames(8);
        var d = Assert.IsType<SecretTicketExchangeDialogController>(Driver.GetController(Driver.DialogLayer));
        // The maximum is 0 even with 1000 points, and the tests below build on that.
        Assert.Equal((SecretTicketExchangeDialogController.EPhase.Run, 0, 200), (d.m_Phase, d.m_InputMax, d.m_ItemPrice));
        return (d, results);
    }

    [Fact]
    public void The_ticket_exchange_count_goes_to_the_highest_0_and_back_to_1_with_its_total()
    {
        var (d, _) = OpenTickets();
        // Up, 1 + 1 = 2 is cut to the maximum 0; down, 0 - 1 = -1 is raised to the lowest count 1.
        // With a maximum of 0 the count therefore swings between 0 and 1, and steps of 10 end the
        // same way.
        d.Move(1);
        Assert.Equal(0, d.m_InputCount);
        d.Move(-1);
        Assert.Equal(1, d.m_InputCount);
        Assert.Equal((0, 1), (SecretTicketExchangeDialog.Moved(1, 10, 0), SecretTicketExchangeDialog.Moved(0, -10, 0)));
    }

    [Fact]
    public void The_ticket_exchange_confirms_in_two_steps_and_cancel_steps_back_then_closes()
    {
        var (d, results) = OpenTickets();
        // The argument is the button: 0 goes forward and 1 cancels. Deciding on a button the
        // cursor is not on only moves the cursor there, hence the pairs of calls.
        d.Decide(0);                                              // the cursor is on cancel: only moved
        Assert.Equal((0, 0), (d.m_Result, d.m_ViewStep));
        d.Decide(0);                                              // to the confirmation
        Assert.Equal(1, d.m_ViewStep);
        // The count is fixed during the confirmation, so its arrow is hidden.
        Assert.False(d.m_View!.ArrowLeft!.Root.ActiveSelf);
        d.Decide(1);
        d.Decide(1);                                              // cancel in step 1: back to the count, kept
        Assert.Equal((0, 1), (d.m_ViewStep, d.m_InputCount));
        Glb.Wk.menu_soft_key_button = true;                       // back: cancel in step 0 closes with 1
        _ui.Frames(4);
        Assert.Equal([1], results);
        // The full balance shows that passing through the confirmation step charged nothing.
        Assert.Equal(1000, Core.GetKakinPoint(App));
    }
}
