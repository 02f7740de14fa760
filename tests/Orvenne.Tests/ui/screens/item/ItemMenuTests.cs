/*
 * Runs the field menu's supplies, key item and material lists, the screens that use an item or a
 * healing skill, and the battle item list, against a real party in the game core. The constructor
 * registers the screens, empties the bag and fills the HP of members 0 to 2, so a test only sets
 * up what differs. OpenList builds the menu layers, Decide taps a row until its screen opens on
 * layer 5, and OpenLook and OpenHeal set up the other lists and the skill screen. Results are read
 * from the core's HP, MP and item counts, from the open dialog and from the commands that probe
 * controllers recorded. Frames must run between an action and its check, because screens open and
 * close over several frames.
 */
using Orvenne.GDATA;
using Orvenne.JkGUI;
using Orvenne.Platform;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using Orvenne.Text;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Item;

/// <summary>The supplies list opened from the field menu, the item-use target screen and the confirmation, over a first-game party.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class ItemMenuTests : IDisposable
{
    private const int HealDrop = 0, HealHerb = 1, AllHealHerb = 45, PowerDrink = 24;
    private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.Menus, allScreens: false);
    private readonly BattleRig _core;

    public ItemMenuTests()
    {
        _core = _ui.Party;
        // The rig was created without the full set of screens, so the ones used here are
        // registered by hand before anything opens.
        Catalogue.Register<SuppliesListView, SuppliesListController>(P.Menu01_item, SuppliesList.Template);
        Catalogue.Register<ItemUseTargetsView, ItemUseTargetsController>(P.Menu01_ItemUse_Stat, ItemUseTargets.Template);
        Catalogue.Register<SupplyUseConfirmationView, SupplyUseConfirmationController>(P.Menu01_ItemUse_All, SupplyUseConfirmation.Template);
        Catalogue.Register<KeyItemListView, KeyItemListController>(P.Menu01_ItemEve, KeyItemList.Template);
        Catalogue.Register<MaterialListView, MaterialListController>(P.Menu01_ItemMat, KeyItemList.Template);
        Catalogue.Register<HealSkillTargetsView, HealSkillTargetsController>(P.Menu01_ItemUse_Heal, HealSkillTargets.Template);
        // The skill screen is only a probe with an untouched root; it is there to record the
        // commands the heal screen sends back to layer 1.
        Catalogue.Register<ProbeView, ProbeController>(P.Menu02_skill, (root, _) => root);
        Catalogue.Register<CommonTabBarView, CommonTabBarController>(P.Menu_ComTab, CommonTabBar.Template);
        Utility.Tab.InitStoredInfoAll();
        Utility.Tab.m_SelectNo = -1;
        for (int i = 0; i <= gameSystem.ITEM_NO_MAX; i++) _core.Core.item_set(_core.App, i, 0, false);
        // Full HP is the baseline. The refusal tests rely on it, and tests that need a wounded
        // member lower that member's HP afterwards.
        for (int c = 0; c < 3; c++) SetHp(c, MaxHp(c));
    }

    public void Dispose()
    {
        // The shoulder key test points this static source at its own rig's input. It is cleared
        // and reinitialised before the rig goes, so a later test does not read a disposed engine.
        Orvenne.GKey.GKEY.source = null;
        Orvenne.GKey.GKEY.init();
        _ui.Dispose();
    }

    private int MaxHp(int c) => _core.Core.chr_para_get(_core.App, c, 9, 0);
    /// <summary>
    /// HP is reached through a pair of indexes that both move with the member: member 1 uses 556
    /// and 1277. SetHp must keep the same pair or the tests would write one value and read another.
    /// </summary>
    private int Hp(int c) => _core.Core.sint_get2(_core.App, _core.V, 555 + c, 1276 + c);
    private void SetHp(int c, int hp) => _core.Core.sint_set2(_core.App, _core.V, 555 + c, 1276 + c, hp);
    private void Give(int item, int n) => _core.Core.item_set(_core.App, item, n, false);
    private int Held(int item) => _core.Core.item_get(_core.App, item, false);

    /// <summary>The field menu's road: the top menu asleep on 0, the list on 2, its tab bar on 3, the party panel on 4.</summary>
    private SuppliesListController OpenList(Action? beforeList = null)
    {
        _ui.Open(P.Menu00_TOP, 0);
        _ui.Frames(2);
        _ui.Manager.UiSleep(0);
        _ui.Manager.UiAdd(P.Menu_ComTab, 3, ETransition.None, (int)Utility.EComTab.ItemMenu, null);
        // The tab bar forgets the lists' remembered places when it opens; a list replaced under it keeps them.
        _ui.Frames(1);
        // A test's stored position has to be written in this gap, after the tab bar's first frame
        // and before the list opens and reads it.
        beforeList?.Invoke();
        _ui.Manager.UiAdd(P.Menu_Base, 4, ETransition.None, 0, null);
        _ui.Manager.UiAdd(P.Menu01_item, 2, ETransition.None, 0, null);
        _ui.Frames(4);
        return Assert.IsType<SuppliesListController>(Driver.GetController(2));
    }

    /// <summary>
    /// Looked up again on each use, so it follows a list that was closed and reopened, and fails if
    /// layer 2 holds another kind of screen.
    /// </summary>
    private static SuppliesListView ListView => Assert.IsType<SuppliesListView>(Driver.GetView(2));

    /// <summary>
    /// Gives -1 when the item is not in the list; Tap then fails on its null check, as no row
    /// carries that Id.
    /// </summary>
    private static int RowOf(int item) => ListView.m_ItemList!.FindIndex(r => r.ItemId == item);

    private void Tap(int row)
    {
        // Rows are found by Id, not by their place in m_Rows, so the number passed in is a
        // position in the item list.
        var r = ListView.m_Rows.Find(e => e.Id == row);
        Assert.NotNull(r);
        r!.Button!.Press();
        _ui.Frames(2);
    }

    /// <summary>Decides on a row of the list (two taps) and lets the screen it opens start.</summary>
    private void Decide(int item)
    {
        int row = RowOf(item);
        // A row that is already selected takes a single tap. With only one supply the list opens
        // on row 0, so Decide sends one tap there; a second one would land after the decision.
        if (ListView.m_Selected != row) Tap(row);
        Tap(row);
        _ui.Frames(8);
    }

    private static string? DialogText => Driver.GetView(Driver.DialogLayer)?.DialogText;

    /// <summary>
    /// Twelve rows are numbered 0 to 11. A stored row 9 with top 5 is restored as it was, while row
    /// 12 lies past the end, and then the top falls back to 0 along with the selection.
    /// </summary>
    [Theory]
    [InlineData(9, 5, 9, 5)]
    [InlineData(12, 5, 0, 0)]
    public void The_list_opens_where_it_was_left(int storedSelected, int storedTop, int selected, int top)
    {
        int n = 0;
        // Takes the first twelve supplies usable from the menu. If the first 200 item numbers held
        // fewer, the ItemMax check below would say so.
        for (int i = 0; i < 200 && n < 12; i++)
            if (GDAT.GetItemCategory(i) == 0 && GDAT.IsMenuUseItem(i))
            {
                Give(i, 1);
                n++;
            }
        // SetStoredInfo takes the top row before the selected one, the reverse of the order in the
        // test data.
        OpenList(() => Utility.Tab.SetStoredInfo(Utility.ETabType.Supplies, storedTop, storedSelected));
        Assert.Equal(12, ListView.ItemMax);
        Assert.Equal(selected, ListView.m_Selected);
        Assert.Equal(top, ListView.SnapScroll!.Index);
    }

    [Theory]
    [InlineData(14, 10, 10, 7)]
    [InlineData(14, 3, 3, 0)]
    [InlineData(14, 99, 0, 0)]
    [InlineData(5, -1, 0, 0)]
    public void The_battle_list_starts_on_the_members_last_item(int rows, int item, int row, int top)
    {
        // Entry i is built with item number i, so row and item number agree: item 10 is found at
        // row 10 with top 7, item 3 at row 3 with top 0. Item 99 and -1 match nothing and give row
        // 0.
        var list = Enumerable.Range(0, rows).Select(i => new Info.Item.HaveItem(i, 1, i, 0, 0, 0, -1, 0, -1, i, 0)).ToList();
        Assert.Equal(row, SuppliesListView.InitialRow(list, item, out int t));
        Assert.Equal(top, t);
    }

    [Fact]
    public void A_first_tap_selects_and_a_second_on_the_same_row_decides()
    {
        Give(HealDrop, 2);
        Give(HealHerb, 1);
        OpenList();
        int herb = RowOf(HealHerb);
        // Two supplies are held so that the herb is not the row the list opens on; otherwise the
        // first tap would already decide.
        Assert.NotEqual(herb, ListView.m_Selected);
        Tap(herb);
        Assert.Equal(herb, ListView.m_Selected);
        Assert.Null(Driver.GetController(5));
        Tap(herb);
        _ui.Frames(4);
        Assert.IsType<ItemUseTargetsController>(Driver.GetController(5));
        // A fresh Info.Item still returns the chosen item, so the choice is kept outside the
        // instance, where the target screen can reach it.
        Assert.Equal(HealHerb, new Info.Item().GetSelectItemID());
    }

    [Fact]
    public void A_supply_without_a_target_asks_first_and_one_the_menu_cannot_use_is_refused()
    {
        // The item is picked by its effect number, not by a fixed item number. First throws if the
        // table has no such supply, so the test cannot pass on the wrong kind of item.
        int orb = Enumerable.Range(0, 200).First(i => GDAT.GetItemCategory(i) == 0 && GDAT.GetEFE(i) is 48 or 50 or 51 or 71);
        Give(orb, 1);
        Give(PowerDrink, 1);
        var list = OpenList();
        Decide(PowerDrink);
        Assert.Null(Driver.GetController(5));
        Assert.Equal(GTEXT5.TEXT5.no[706], DialogText);
        // A refusal must leave the list running behind the dialog, and layer 2 must take taps
        // again once the dialog is closed.
        Assert.Equal(SuppliesListController.EPhase.Run, list.m_Phase);
        _ui.Driver.DialogEnd(0);
        _ui.Frames(2);
        Assert.True(Driver.IsInteractable(2));

        Decide(orb);
        Assert.IsType<SupplyUseConfirmationController>(Driver.GetController(5));
    }

    [Fact]
    public void The_shoulder_keys_step_through_the_tabs_wrapping_but_not_under_a_target_screen()
    {
        Give(HealHerb, 2);
        var list = OpenList();
        list.RecieveCommand(Config.ECommand.ListFocusMove, 0);     // the cursor in the list
        var bar = Assert.IsType<CommonTabBarController>(Driver.GetController(3));
        // Pad presses reach the screens only through this source, so it is connected to the rig's
        // input and initialised before the first press.
        Orvenne.GKey.GKEY.source = _ui.Harness.Engine.Input;
        Orvenne.GKey.GKEY.init();
        _core.App.sys_save[SysSave.KeyPadMode] = 1;               // a pad in use: the screens turn to key play
        _ui.Frames(3);
        Assert.True(Driver.KeyInputFlag);
        _ui.Harness.PadPress(Orvenne.Engine.Input.PadButton.LeftShoulder);
        _ui.Frames(6);
        Assert.Equal(4, bar.m_SelectTab);                             // from the supplies back round to the valuables
        Assert.IsType<KeyItemListController>(Driver.GetController(2));
        _ui.Harness.PadPress(Orvenne.Engine.Input.PadButton.RightShoulder);
        _ui.Frames(6);
        // Right from tab 4 wraps to 0, just as left from 0 wrapped to 4. Layer 2 changes its
        // controller both times, so the list is really exchanged and not only the mark on the bar.
        Assert.Equal(0, bar.m_SelectTab);
        Assert.IsType<SuppliesListController>(Driver.GetController(2));

        Decide(HealHerb);                                           // the target screen over the list takes the shoulders
        Assert.IsType<ItemUseTargetsController>(Driver.GetController(5));
        _ui.Harness.PadPress(Orvenne.Engine.Input.PadButton.RightShoulder);
        _ui.Frames(6);
        Assert.Equal(0, bar.m_SelectTab);
        Assert.IsType<SuppliesListController>(Driver.GetController(2));
    }

    [Fact]
    public void Back_hands_the_cursor_to_the_tab_bar_first_then_closes_and_wakes_the_top_menu()
    {
        Give(HealDrop, 1);
        var list = OpenList();
        // Gives the list the cursor. Without this step the first Back would close the menu, as it
        // does in the dialog test further down.
        list.RecieveCommand(Config.ECommand.ListFocusMove, 0);
        Assert.True(list.isKeyFlg);
        list.RecieveCommand(Config.ECommand.Back, 0);
        Assert.False(list.isKeyFlg);
        Assert.NotNull(Driver.GetController(2));
        list.RecieveCommand(Config.ECommand.Back, 0);
        _ui.Frames(2);
        // One Back to the list takes away the list, the tab bar and the party panel together; the
        // top menu must then be awake, since nothing else is left to take input.
        foreach (int layer in new[] { 2, 3, 4 }) Assert.Null(Driver.GetController(layer));
        Assert.False(Driver.IsSleepLayer(0));
    }

    [Fact]
    public void The_last_piece_heals_says_it_is_used_up_and_closes_without_the_cancel_sound()
    {
        Give(HealDrop, 1);
        SetHp(1, 10);
        OpenList();
        Decide(HealDrop);
        var use = Assert.IsType<ItemUseTargetsController>(Driver.GetController(5));
        // The target screen opens with its cursor on member 0, so member 1 needs two presses, and
        // HP must still be 10 after the first.
        use.Press(1);                                  // the first press on another member only moves there
        Assert.Equal(10, Hp(1));
        use.Press(1);
        Assert.True(Hp(1) > 10);
        Assert.Equal(0, Held(HealDrop));
        Assert.Equal(_core.Core.GetItemName(_core.App, HealDrop) + GTEXT1.TEXT1.no[7088], DialogText);
        // The party panel on layer 4 keeps its own display, so it has to be told that HP changed.
        Assert.Contains(_ui.ControllerOn(4)!.Commands, c => c.Item1 == Config.ECommand.CockpitUpdate);
        _ui.Driver.DialogEnd(0);
        _ui.Frames(4);
        // The target screen goes only after the message is closed, and the list has dropped the
        // used-up item by then.
        Assert.Null(Driver.GetController(5));
        Assert.Equal(0, ListView.ItemMax);
    }

    [Fact]
    public void The_member_the_item_went_to_shows_the_decided_look_until_its_message_is_closed()
    {
        Give(HealDrop, 2);
        OpenList();
        Decide(HealDrop);
        var use = Assert.IsType<ItemUseTargetsController>(Driver.GetController(5));
        var view = Assert.IsType<ItemUseTargetsView>(Driver.GetView(5));
        Assert.Equal(ECursorMode.Select, view.GetButton(0)!.Cockpit.CursorMode);
        // Member 0 already has the cursor, so one press decides. HP is full from the constructor,
        // which leads to the refusal dialog and not to a heal.
        use.Press(0);                                  // a full member: the refusal shows over the decided look
        Assert.Equal(GTEXT5.TEXT5.no[551], DialogText);
        // While the dialog is up only the chosen member is marked as decided; closing it returns
        // that member to the ordinary selected look, ready for another try.
        Assert.Equal((ECursorMode.Decision, ECursorMode.None), (view.GetButton(0)!.Cockpit.CursorMode, view.GetButton(1)!.Cockpit.CursorMode));
        _ui.Driver.DialogEnd(0);
        _ui.Frames(2);
        Assert.Equal(ECursorMode.Select, view.GetButton(0)!.Cockpit.CursorMode);
    }

    [Fact]
    public void A_full_party_is_refused_and_nothing_is_used()
    {
        Give(HealDrop, 2);
        OpenList();
        Decide(HealDrop);
        var use = Assert.IsType<ItemUseTargetsController>(Driver.GetController(5));
        use.Press(0);
        Assert.Equal(GTEXT5.TEXT5.no[551], DialogText);
        // Both pieces are still there, so the refusal comes before the item is taken from the bag.
        Assert.Equal(2, Held(HealDrop));
    }

    [Fact]
    public void A_silent_use_of_the_last_piece_still_refreshes_the_list_and_closes()
    {
        Give(HealDrop, 1);
        OpenList();
        Decide(HealDrop);
        var use = Assert.IsType<ItemUseTargetsController>(Driver.GetController(5));
        Give(HealDrop, 0);                             // the core took the last piece and said nothing
        // The result is handed over directly with an empty message. No dialog opens, so there is
        // no DialogEnd to trigger the closing; the screen has to refresh the list and close by
        // itself.
        use.OnResult(0, "", true, 0);
        Assert.Null(DialogText);
        _ui.Frames(4);
        Assert.Null(Driver.GetController(5));
        Assert.Equal(0, ListView.ItemMax);
    }

    [Fact]
    public void A_menu_closed_under_the_used_up_dialog_leaves_every_layer_taking_taps()
    {
        Give(HealDrop, 1);
        SetHp(0, 10);
        OpenList();
        Decide(HealDrop);
        var use = Assert.IsType<ItemUseTargetsController>(Driver.GetController(5));
        use.Press(0);
        Assert.NotNull(DialogText);
        // The order matters: target screen, list, and only then the dialog. The dialog's end
        // therefore arrives when the screen that opened it is already gone, and it must still
        // release the layers.
        use.RecieveCommand(Config.ECommand.Back, 0);   // the back key reaches the screen while its dialog shows
        _ui.Frames(2);
        Assert.IsType<SuppliesListController>(Driver.GetController(2)).RecieveCommand(Config.ECommand.Back, 0);
        _ui.Frames(2);
        _ui.Driver.DialogEnd(0);
        _ui.Frames(2);
        for (int layer = 0; layer < 8; layer++) Assert.True(Driver.IsInteractable(layer), $"layer {layer}");

        // The earlier piece was used up, so another is given. Opening the menu a second time shows
        // that taps really get through, beyond what the flags on layers 0 to 7 say.
        Give(HealDrop, 1);
        OpenList();
        Tap(0);
        Tap(0);
        _ui.Frames(4);
        Assert.IsType<ItemUseTargetsController>(Driver.GetController(5));
    }

    [Fact]
    public void An_all_member_item_lights_every_member_and_the_first_press_uses_it()
    {
        Give(AllHealHerb, 1);
        Give(HealDrop, 1);
        SetHp(2, 5);
        OpenList();
        Decide(AllHealHerb);
        var view = Assert.IsType<ItemUseTargetsView>(Driver.GetView(5));
        Assert.All(view.m_CharaButtonGroup, b => Assert.True(b.IsCursor));
        // Member 1 is pressed while member 2 is the wounded one, so the heal has to come from the
        // item reaching the whole party and not from the pressed button.
        Assert.IsType<ItemUseTargetsController>(Driver.GetController(5)).Press(1);
        Assert.True(Hp(2) > 5);
        Assert.Equal(0, Held(AllHealHerb));
    }

    [Fact]
    public void The_confirmation_rests_on_not_now_with_keys_and_uses_at_once_on_a_tap()
    {
        int orb = Enumerable.Range(0, 200).First(i => GDAT.GetItemCategory(i) == 0 && GDAT.GetEFE(i) is 48 or 50 or 51 or 71);
        Give(orb, 2);
        OpenList();
        // Key play is switched on before the screen opens, because the starting choice depends on
        // it: result 1 is "Not Now", so a hasty confirm uses nothing.
        Driver.KeyInputFlag = true;
        Decide(orb);
        var all = Assert.IsType<SupplyUseConfirmationController>(Driver.GetController(5));
        Assert.Equal(1, all.m_Result);
        Driver.KeyInputFlag = true;                    // the rig's frames read no key: key play again
        all.Decision(0);                               // with keys: only moves to "Use Item"
        Assert.Equal(2, Held(orb));
        Assert.Equal(0, all.m_Result);
        // The first call only moves back from 0 to 1; the second, on the choice already marked,
        // decides.
        all.Decision(1);
        all.Decision(1);                               // decide on "Not Now": closes, nothing used
        _ui.Frames(3);
        Assert.Null(Driver.GetController(5));
        Assert.Equal(2, Held(orb));

        Driver.KeyInputFlag = false;
        Decide(orb);
        all = Assert.IsType<SupplyUseConfirmationController>(Driver.GetController(5));
        // Pressed through the view's real button with key play off. There is no moving step this
        // time: one tap uses one piece, from 2 to 1.
        Assert.IsType<SupplyUseConfirmationView>(Driver.GetView(5)).m_ButtonList[0].Button!.Press();
        Assert.Equal(1, Held(orb));
        Assert.NotNull(DialogText);
    }

    /// <summary>
    /// Gives two pieces each of the first n items in a category. It stops silently if the category
    /// has fewer than n, so callers that depend on the number check ItemMax.
    /// </summary>
    private void GiveOf(int category, int n)
    {
        for (int i = 0, given = 0; i <= gameSystem.ITEM_NO_MAX && given < n; i++)
            if (GDAT.GetItemCategory(i) == category)
            {
                Give(i, 2);
                given++;
            }
    }

    /// <summary>
    /// A shorter road than OpenList: the top menu stays awake and there is no party panel. It
    /// serves both key items and materials, because the material view is also a KeyItemListView.
    /// </summary>
    private KeyItemListView OpenLook(P screen)
    {
        _ui.Open(P.Menu00_TOP, 0);
        _ui.Frames(1);
        _ui.Manager.UiAdd(P.Menu_ComTab, 3, ETransition.None, (int)Utility.EComTab.ItemMenu, null);
        _ui.Manager.UiAdd(screen, 2, ETransition.None, 0, null);
        _ui.Frames(2);
        return Assert.IsAssignableFrom<KeyItemListView>(Driver.GetView(2));
    }

    [Fact]
    public void The_material_list_follows_the_key_item_position_only_within_its_own_rows()
    {
        GiveOf(6, 7);
        GiveOf(7, 3);
        var keys = OpenLook(P.Menu01_ItemEve);
        Assert.Equal(7, keys.ItemMax);
        keys.DisableButton = false;
        // Row 5 exists among the seven key items but would lie past the end of three materials, so
        // it is a position the next list must not simply take over.
        keys.Selected(5);
        Assert.IsAssignableFrom<KeyItemListController>(Driver.GetController(2)).RecieveCommand(Config.ECommand.TabSelect, 5);
        _ui.Frames(3);
        // Leaving the key items stores their row under Valuables, and switching to materials
        // leaves that stored value unchanged.
        Assert.Equal(5, Utility.Tab.GetStoredInfoSelected(Utility.ETabType.Valuables));
        // The core lists no materials (the menu's material type has an empty list): the stored row 5 falls back to 0.
        var mats = Assert.IsType<MaterialListView>(Driver.GetView(2));
        Assert.Equal(0, mats.ItemMax);
        Assert.Equal((0, 0), (mats.m_Selected, mats.SnapScroll!.Index));
        Assert.True(mats.m_ItemEmptyWin!.Root!.ActiveSelf);
    }

    [Fact]
    public void The_material_list_waits_twenty_frames_and_takes_no_cursor_hand_over()
    {
        GiveOf(7, 3);
        OpenLook(P.Menu01_ItemMat);
        var mat = Assert.IsType<MaterialListController>(Driver.GetController(2));
        // OpenLook has already run 2 frames, so the count stands at 12 here and the list must
        // still be waiting. The next 12 bring it to 24, past the twenty-frame wait.
        _ui.Frames(10);
        Assert.Equal(KeyItemListController.EPhase.Init, mat.m_Phase);
        _ui.Frames(12);
        Assert.Equal(KeyItemListController.EPhase.Run, mat.m_Phase);
        // Sent only once the list is in Run, so the ignored hand-over is the list's own rule and
        // not a result of the waiting phase.
        mat.RecieveCommand(Config.ECommand.ListFocusMove, 0);
        Assert.False(mat.isKeyFlg);
        Assert.False(InputFocus.m_Own!.IsFocusLayer(2));
    }

    [Fact]
    public void An_empty_key_item_list_names_the_valuables_in_its_empty_window()
    {
        var keys = OpenLook(P.Menu01_ItemEve);
        Assert.Equal(0, keys.ItemMax);
        Assert.True(keys.m_ItemEmptyWin!.Root!.ActiveSelf);
        var text = keys.m_UiElements!.Mapper!.FindComponent<Orvenne.Engine.Ui.Label>("empty/item_list/category1/TEXT1")!.Text;
        // The two labels are joined because the name may stand in either line of the empty window;
        // the test only needs it to appear.
        Assert.Contains(GTEXT5.TEXT5.no[480], text + keys.m_UiElements.Mapper.FindComponent<Orvenne.Engine.Ui.Label>("empty/remove_txt/category1/TEXT1")!.Text);
    }

    [Fact]
    public void The_battles_item_command_opens_the_list_on_the_members_last_item_and_closes_it_with_its_tab_bar()
    {
        // The battle flag is set before the list opens, since the view is expected to come up in
        // battle mode with its own caption.
        _core.App.battle_flg = true;
        Give(HealDrop, 1);
        Give(HealHerb, 2);
        _ui.Open(P.Menu00_TOP, 0);
        _ui.Frames(1);
        // The core opens the screens itself here: the list on layer 2 and a tab bar on 3. Two
        // supplies are held, so starting on the herb shows that the passed item was searched for.
        Assert.True(_core.Core.battle.BtlItemListScreenOpen(HealHerb));
        _ui.Frames(3);
        var view = ListView;
        Assert.True(view.IsBattle);
        Assert.Equal(HealHerb, view.GetSelectItemNum());
        Assert.IsType<CommonTabBarController>(Driver.GetController(3));
        Assert.Equal(GTEXT5.TEXT5.no[734], view.m_UiElements!.title_setumei!.Text);

        // The back soft key after a pick only clears the pick; the next one gives the key focus back to the battle.
        var list = Assert.IsType<SuppliesListController>(Driver.GetController(2));
        // The pick is set by hand, with the key focus on the list. The soft key flag is raised
        // once per press: the first press clears the pick and keeps the focus, the second gives
        // the focus up.
        list.isBtlItemSelect = true;
        Bridge.IsKeyFocusList = true;
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(2);
        Assert.False(list.isBtlItemSelect);
        Assert.True(Bridge.IsKeyFocusList);
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(2);
        Assert.False(Bridge.IsKeyFocusList);
        // Closing goes through the battle code as well, and it has to take the tab bar along with
        // the list.
        _core.Core.battle.BtlItemListScreenClose();
        _ui.Frames(2);
        Assert.Null(Driver.GetController(2));
        Assert.Null(Driver.GetController(3));
    }

    private const int HealSkill = 120, HealingWind = 184;

    /// <summary>The heal screen over a probe skill screen on layer 1, caster character 0 with the given MP.</summary>
    private HealSkillTargetsController OpenHeal(int skill, int mp)
    {
        // Skill, caster and MP are set before the heal screen opens, so it starts with the right
        // cast. The MP entries are shorts, hence the cast.
        _core.Core.battle.SelectSkillNum = skill;
        _core.App.Menu.menuUseSklChrID = 0;
        _core.V[571] = (short)mp;
        _ui.Open(P.Menu00_TOP, 0);
        _ui.Manager.UiAdd(P.Menu02_skill, 1, ETransition.None, 0, null);
        _ui.Manager.UiAdd(P.Menu01_ItemUse_Heal, 4, ETransition.None, 0, null);
        _ui.Frames(8);
        return Assert.IsType<HealSkillTargetsController>(Driver.GetController(4));
    }

    [Fact]
    public void A_single_target_heal_on_a_full_member_is_refused_without_spending_mp()
    {
        var heal = OpenHeal(HealSkill, 500);
        // One press on member 0 is enough to try the heal. That member is full, so the cast is
        // refused with the member's name in the message and MP stays at 500.
        heal.ButoonClick(0);
        Assert.Equal(_core.Core.get_chr_name(_core.App, 0) + GTEXT1.TEXT1.no[7091], DialogText);
        Assert.Equal(500, _core.V[571]);
        Assert.NotNull(Driver.GetController(4));
    }

    [Fact]
    public void A_whole_party_heal_casts_on_the_first_press_and_an_empty_purse_refreshes_the_skill_list()
    {
        // MP is set to exactly the cost of one cast. The cast then leaves 0, the case in which the
        // skill list must be refreshed as well as the party panel.
        int cost = _core.Core.GetSkillShouhi(_core.App, 0, HealingWind);
        SetHp(1, 1);
        SetHp(2, 0);                                   // fallen: not healed
        var heal = OpenHeal(HealingWind, cost);
        var view = Assert.IsType<HealSkillTargetsView>(Driver.GetView(4));
        Assert.All(view.m_HealButtonGroup, b => Assert.True(b.IsCursor));
        // The press lands on the fallen member, yet member 1 is healed and member 2 stays at 0:
        // the button pressed does not pick the target of a party heal.
        heal.ButoonClick(2);
        Assert.True(Hp(1) > 1);
        Assert.Equal(0, Hp(2));
        Assert.Null(DialogText);
        var skill = Assert.IsType<ProbeController>(Driver.GetController(1));
        Assert.Contains((Config.ECommand.CockpitUpdate, 0), skill.Commands);
        Assert.Contains((Config.ECommand.SklListUpdate, 0), skill.Commands);
        Assert.NotNull(Driver.GetController(4));       // the screen stays open
    }

    [Fact]
    public void All_use_repeats_the_item_until_a_pass_changes_nothing_and_effect_49_has_no_tabs()
    {
        Give(HealHerb, 5);
        // The gap of 2000 needs exactly two herbs: the first must leave some of it open and the
        // second must close it.
        SetHp(0, MaxHp(0) - 2000);
        OpenList();
        Decide(HealHerb);
        var view = Assert.IsType<ItemUseTargetsView>(Driver.GetView(5));
        Assert.Equal(2, view.m_TabList.Count);
        // The second tab switches to repeated use, so the single press that follows keeps spending
        // herbs until another would have no effect. Five minus two leaves three.
        view.tabClick(1);
        Assert.Equal(1, view.m_TabSelected);
        Assert.IsType<ItemUseTargetsController>(Driver.GetController(5)).Press(0);
        Assert.Equal(MaxHp(0), Hp(0));
        Assert.Equal(3, Held(HealHerb));                // two passes healed; the third would have changed nothing
        // An item with effect 49 gets no tabs, so it cannot be used repeatedly from this screen.
        Assert.Equal(0, new Info.Item().ItemUseTabMax(Enumerable.Range(0, 200).First(i => GDAT.GetEFE(i) == 49)));
    }
}
