/*
 * Opens shops through the game core's shop_req and drives them as a player would, then reads gold
 * and held items back from the core. The list controller sits on layer 2 and its view keeps the
 * basket; Quantity selects a row and sets its count, which updates total_gold. BuyButtonClick
 * raises a question, DialogEnd(0) answers it, a "Purchased." or "Sold." message follows, and
 * closing that message carries out the transaction. Frames must run between these steps, because
 * the controllers move on from frame to frame. Tab state is static, so it is reset before and
 * after each test.
 */
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Script;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Text;
using Orvenne.Tests.Ui.Core;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Item;

/// <summary>A clerk's shop over a first-game party: the tab bar of its goods, the lists' baskets, the quantity dialog and the transactions.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class ShopListTests : IDisposable
{
    private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.Menus);
    private readonly BattleRig _core;

    public ShopListTests()
    {
        _core = _ui.Party;
        // The stored tab state is static and would otherwise carry over from a shop opened by an
        // earlier test.
        Utility.Tab.InitStoredInfoAll();
        Utility.Tab.m_SelectNo = -1;
        // The bound is inclusive, so item ITEM_NO_MAX is cleared too. Held counts, sale lists and
        // the room left for a purchase then depend only on what a test sets.
        for (int i = 0; i <= gameSystem.ITEM_NO_MAX; i++) _core.Core.item_set(_core.App, i, 0, false);
    }

    public void Dispose()
    {
        // The tab set and the soft key flag live outside the rig, so disposing the rig would not
        // reset them.
        Utility.Setting.InitPrefabTab();
        Glb.Wk.menu_soft_key_draw = false;
        _ui.Dispose();
    }

    private gameSystem.GameLib App => _core.App;
    private int Gold => _core.Core.GetGold(App);

    /// <summary>
    /// hen_gold_add takes a difference, not a balance: going from 1000 to 300 adds -700.
    /// </summary>
    private void SetGold(int g) => _core.Core.hen_gold_add(App, g - Gold);

    private void Open(int shop, bool sell = false, int kind = 0)
    {
        // The shop kind is a script variable and is written before the request. The supply shops
        // here use 0 and the equipment shops 1.
        App.scr_hensu[ScrVar.ShopKind] = (short)kind;
        // Selling is given twice, as request 2 instead of 1 and as the flag, and the two have to
        // agree.
        _core.Core.shop_req(App, sell ? 2 : 1, shop, 0, sell, 0, true);
        _ui.Frames(30);
    }

    /// <summary>
    /// Null when no view stands on the dialog layer, so a missing dialog fails a text comparison
    /// instead of throwing.
    /// </summary>
    private static string? DialogText => Driver.GetView(Driver.DialogLayer)?.DialogText;
    /// <summary>
    /// An item number. In shop 0 this item is the row priced 100, which is how the purchase tests
    /// find it.
    /// </summary>
    private const int HealDrop = 0;

    /// <summary>
    /// Also a check in itself: the test fails here when the shop has opened a different kind of
    /// list on layer 2.
    /// </summary>
    private T List<T>() where T : ControllerBase => Assert.IsType<T>(Driver.GetController(2));

    /// <summary>The quantity of row <paramref name="row"/> as the quantity dialog reports it.</summary>
    private static void Quantity(SuppliesListView v, int row, int n)
    {
        // The row must be selected first, as SetSelectNum takes no row and works on the one in
        // m_Selected.
        v.m_Selected = row;
        v.SetSelectNum(n);
    }

    private static void Quantity(EquipListView v, int row, int n)
    {
        v.m_Selected = row;
        v.SetSelectNum(n);
    }

    /// <summary>
    /// Asks the basket rule directly instead of reading a row's dimmed state. The total is what the
    /// whole basket costs already, and the question is whether one more piece of the row still
    /// fits.
    /// </summary>
    private static bool Possible(ECall mode, int total, Info.Item.HaveItem row) => ShopBasket.Available(mode, total, row, new Info.Item());

    /// <summary>
    /// Gives the first row with that price, or -1 when the shop has none.
    /// </summary>
    private static int RowOf(IReadOnlyList<Info.Item.HaveItem> rows, int price) => rows.ToList().FindIndex(r => r.Price == price);

    [Fact]
    public void A_supply_shop_totals_its_basket_and_dims_what_the_rest_cannot_pay()
    {
        SetGold(700);
        Open(0);
        var c = List<SuppliesListController>();
        var v = c.m_View!;
        Assert.Equal(ECall.ShopBuyItem, v.ListMode);
        var rows = v.m_ItemList!;
        int drop = RowOf(rows, 100), antidote = RowOf(rows, 200), salve = RowOf(rows, 400);
        // Two pieces at 100 and one at 200 make the 400 expected below.
        Quantity(v, drop, 2);
        Quantity(v, antidote, 1);
        Assert.Equal(400, v.total_gold);
        // 400 in the basket: one more 400 piece would pass 700, one more 200 piece would not.
        Assert.False(Possible(v.ListMode, v.total_gold, rows[salve]));
        Assert.True(Possible(v.ListMode, v.total_gold, rows[antidote]));
        // A count of 0 takes the row's 200 out of the total again. The remaining 200 plus 400 is
        // 600, which 700 can pay.
        Quantity(v, drop, 0);
        Assert.Equal(200, v.total_gold);
        Assert.True(Possible(v.ListMode, v.total_gold, rows[salve]));
    }

    [Fact]
    public void A_buy_row_is_refused_by_stock_or_by_money()
    {
        Open(0);
        var c = List<SuppliesListController>();
        var v = c.m_View!;
        var row = v.m_ItemList![0];
        // The first case has money but no stock and must give text 714. The second has stock for 5
        // but only 50 gold, less than one piece costs, and must give text 713.
        foreach (var (gold, max, text) in new[] { (1000, 0, 714), (50, 5, 713) })
        {
            SetGold(gold);
            row.Max = max;
            v.m_Selected = 0;
            // Setting the phase makes the controller handle the selected row on its next frame,
            // without a tap on the row.
            c.m_Phase = SuppliesListController.EPhase.ItemBuy;
            _ui.Frames(2);
            Assert.Equal(GTEXT5.TEXT5.no[text], DialogText);
            // Closes the message so that the second case starts with no dialog open and cannot
            // pass on the first one's text.
            _ui.Driver.DialogEnd(0);
            _ui.Frames(2);
        }
        Assert.Equal(0, row.BuyCount);
    }

    [Theory]
    [InlineData(95, 5, 4, 400)]   // room for 4: 4 are bought and paid, the rest is said to be refused
    [InlineData(99, 5, 0, 0)]     // no room at all: nothing arrives, nothing is paid
    public void A_purchase_pays_only_for_the_pieces_that_arrived(int held, int chosen, int arrived, int paid)
    {
        // 2000 gold pays for more than the five pieces chosen, so only the room in the bag can
        // limit the purchase.
        SetGold(2000);
        _core.Core.item_set(App, HealDrop, held, false);
        Open(0);
        var c = List<SuppliesListController>();
        var v = c.m_View!;
        Quantity(v, RowOf(v.m_ItemList!, 100), chosen);
        // Runs the transaction itself, without the question and the closing message in front of
        // it.
        c.Purchase(v);
        Assert.Equal(held + arrived, _core.Core.item_get(App, HealDrop, false));
        // With 95 held, four pieces arrive and 1600 gold is left; with 99 held, none arrive and
        // the 2000 stays whole. Text 342 appears in both cases, since pieces were refused each
        // time.
        Assert.Equal(2000 - paid, Gold);
        Assert.Equal(GTEXT5.TEXT5.no[342], DialogText);
    }

    [Fact]
    public void The_purchase_runs_when_Purchased_is_closed_and_the_premium_question_has_its_note()
    {
        SetGold(1000);
        Open(0);
        var c = List<SuppliesListController>();
        var v = c.m_View!;
        c.BuyButtonClick();
        Assert.Equal(GTEXT5.TEXT5.no[730], DialogText);      // "No items selected."
        _ui.Driver.DialogEnd(0);
        _ui.Frames(2);
        Quantity(v, RowOf(v.m_ItemList!, 100), 3);
        c.BuyButtonClick();
        Assert.Equal("Purchase?", DialogText);
        _ui.Driver.DialogEnd(0);
        _ui.Frames(2);
        Assert.Equal("Purchased.", DialogText);
        // "Purchased." is already on the screen, yet neither gold nor bag has changed. The
        // transaction waits for this message to close, and then 3 x 100 is paid.
        Assert.Equal(1000, Gold);
        Assert.Equal(0, _core.Core.item_get(App, HealDrop, false));
        _ui.Driver.DialogEnd(0);
        _ui.Frames(2);
        Assert.Equal((700, 3), (Gold, _core.Core.item_get(App, HealDrop, false)));
        // The finished purchase also empties the basket, so pressing the button again would not
        // charge for the same goods.
        Assert.Equal(0, v.total_gold);
        // The mode is switched on the open list, so the next question is worded for premium goods
        // without opening another shop.
        v.ListMode = ECall.ShopBuyKakin;
        Quantity(v, 0, 1);
        // Points are added before the button is pressed, because a basket above the balance is
        // refused before the question appears.
        _core.Core.kakin_point_add(App, 1000, false);
        c.BuyButtonClick();
        Assert.Equal("Purchase?\n<color=green>*Items purchased here are not shared in I and II.</color>", DialogText);
    }

    [Fact]
    public void Confirming_more_than_the_balance_is_refused_before_the_question()
    {
        SetGold(1000);
        Open(0);
        var c = List<SuppliesListController>();
        var v = c.m_View!;
        Quantity(v, RowOf(v.m_ItemList!, 100), 5);
        // The basket of 500 was affordable when it was filled. The button has to compare it with
        // the purse as it is now, or the question would come up for goods that 300 cannot pay.
        SetGold(300);
        c.BuyButtonClick();
        Assert.Equal(GTEXT5.TEXT5.no[713], DialogText);
        _ui.Driver.DialogEnd(0);
        _ui.Frames(2);
        // The refusal is only a message, so closing it must not lead on to a purchase the way
        // closing a question does.
        Assert.Equal((300, 0), (Gold, _core.Core.item_get(App, HealDrop, false)));
    }

    [Fact]
    public void A_sale_happens_only_when_Sold_is_closed()
    {
        SetGold(0);
        _core.Core.item_set(App, HealDrop, 4, false);
        Open(0, sell: true);
        var c = List<SuppliesListController>();
        var v = c.m_View!;
        Assert.Equal(ECall.ShopSellItem, v.ListMode);
        // Looked up by item number and not by price, as the sale list shows goods the party holds.
        int row = v.m_ItemList!.FindIndex(r => r.ItemId == HealDrop);
        Quantity(v, row, 3);
        Assert.Equal(150, v.total_gold);                      // 3 x half of 100
        c.BuyButtonClick();
        Assert.Equal("Sell?", DialogText);
        _ui.Driver.DialogEnd(0);
        _ui.Frames(2);
        Assert.Equal("Sold.", DialogText);
        // As with buying, the message comes first: the four pieces are still held and nothing has
        // been paid until it closes.
        Assert.Equal((0, 4), (Gold, _core.Core.item_get(App, HealDrop, false)));
        _ui.Driver.DialogEnd(0);
        _ui.Frames(2);
        Assert.Equal((150, 1), (Gold, _core.Core.item_get(App, HealDrop, false)));
    }

    [Fact]
    public void The_quantity_dialog_reports_every_change_and_a_cancel_restores_the_count()
    {
        SetGold(1000);
        Open(0);
        var c = List<SuppliesListController>();
        var v = c.m_View!;
        int drop = RowOf(v.m_ItemList!, 100);
        Quantity(v, drop, 2);
        c.m_Phase = SuppliesListController.EPhase.ItemBuy;
        _ui.Frames(12);
        var d = Assert.IsType<ShopQuantityDialogController>(Driver.GetController(Driver.DialogLayer));
        Assert.Equal((2, 10), (d.m_InputCount, d.m_InputMax));   // the purse buys 10 (the row's own 2 are not the rest of the basket)
        // 2 + 10 would be 12, but the count stops at the maximum of 10. The row's BuyCount follows
        // each move at once, before anything is confirmed.
        d.MoveCount(10);
        Assert.Equal(d.m_InputMax, v.m_ItemList![drop].BuyCount);
        // 10 - 20 stops at 0 and does not go negative.
        d.MoveCount(-20);
        Assert.Equal(0, v.m_ItemList![drop].BuyCount);
        // Decision(1) cancels. The row is at 0 by now, so the dialog has to put back the 2 it had
        // on opening; leaving the row alone would lose it.
        d.Decision(1);
        _ui.Frames(12);
        Assert.False(Driver.IsDialogRunning);
        Assert.Equal(2, v.m_ItemList![drop].BuyCount);
    }

    [Fact]
    public void At_zero_the_left_arrow_cannot_be_pressed_and_its_key_does_nothing_at_the_maximum_the_right_one()
    {
        SetGold(1000);
        Open(0);
        var c = List<SuppliesListController>();
        var v = c.m_View!;
        int drop = RowOf(v.m_ItemList!, 100);
        c.m_Phase = SuppliesListController.EPhase.ItemBuy;
        _ui.Frames(12);
        var d = Assert.IsType<ShopQuantityDialogController>(Driver.GetController(Driver.DialogLayer));
        var view = d.m_View!;
        // The button ids run from 0 in this order: OK, the count button, minus ten, plus ten.
        Assert.Equal((0, 1, 2, 3), (view.GetButtonOk()!.Id, view.GetCountButton()!.Id, view.GetButtonSub10()!.Id, view.GetButtonAdd10()!.Id));
        d.MoveCount(-1);
        _ui.Frames(1);
        // The argument picks the arrow: true asks for the left one, false for the right one.
        Assert.Equal((false, true), (view.IsArrowInteractable(true), view.IsArrowInteractable(false)));
        void Key(long k)
        {
            // The key is down for one frame and up for the next, so that a following Key call
            // counts as a new press and not as one held down.
            _core.App.joyCnt = k;
            _ui.Frames(1);
            _core.App.joyCnt = 0;
            _ui.Frames(1);
        }
        Key(Bridge.KeyInput.DEF_KEY_LEFT);
        Assert.Equal(0, d.m_InputCount);
        Key(Bridge.KeyInput.DEF_KEY_RIGHT);
        Assert.Equal(1, d.m_InputCount);
        // The count is already 1, so adding the whole maximum overshoots by one and has to be cut
        // back to it.
        d.MoveCount(d.m_InputMax);
        _ui.Frames(1);
        Assert.False(view.IsArrowInteractable(false));
        Key(Bridge.KeyInput.DEF_KEY_RIGHT);
        Assert.Equal((d.m_InputMax, d.m_InputMax), (d.m_InputCount, v.m_ItemList![drop].BuyCount));
    }

    [Fact]
    public void A_basket_count_above_the_maximum_shows_until_changed_but_a_confirmation_sends_no_more_than_the_purse_pays()
    {
        SetGold(1000);
        Open(0);
        var c = List<SuppliesListController>();
        var v = c.m_View!;
        int drop = RowOf(v.m_ItemList!, 100);
        Quantity(v, drop, 5);
        SetGold(300);                                          // the purse shrank since the row went into the basket
        c.m_Phase = SuppliesListController.EPhase.ItemBuy;
        _ui.Frames(12);
        var d = Assert.IsType<ShopQuantityDialogController>(Driver.GetController(Driver.DialogLayer));
        int max = d.m_InputMax;
        // 300 gold pays for at most three pieces at 100, so the 5 in the basket lies above the
        // limit.
        Assert.True(max < 5, $"max {max}");
        Assert.Equal(5, d.m_InputCount);                       // the opening shows the basket count as it stands
        d.Decision(0);
        _ui.Frames(12);
        Assert.False(Driver.IsDialogRunning);
        Assert.Equal(max, v.m_ItemList![drop].BuyCount);       // the confirmation sent the maximum
    }

    /// <summary>
    /// A purchase is limited by the smaller of itemMax and the whole pieces that the purse less the
    /// rest of the basket can pay: (1000 - 400) / 100 is 6, below 99. A negative remainder, such as
    /// 100 - 300, gives 0. Shop mode 1 ignores the purse.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 0, 0, 100, 7)]        // a sale: the pieces held, whatever the purse
    [InlineData(0, 99, 1000, 400, 100, 6)]  // what is left of the purse buys 6
    [InlineData(0, 3, 1000, 0, 100, 3)]     // the room left
    [InlineData(0, 5, 1000, 0, 0, 0)]       // no price: nothing
    [InlineData(0, 5, 100, 300, 50, 0)]     // a basket past the purse: nothing
    public void The_quantity_dialog_limit(int shopMode, int itemMax, int balance, int rest, int price, int expected) =>
        Assert.Equal(expected, ShopQuantityDialog.InputMax(shopMode, itemMax, balance, rest, price));

    [Fact]
    public void An_equipment_shop_checks_each_row_against_the_balance_less_the_rest_of_the_basket()
    {
        SetGold(1000);
        Open(22, kind: 1);
        var c = List<WeaponListController>();
        var v = c.m_View!;
        // The order matters below, where TabSelect uses the position in this set: 0 for weapons
        // and 1 for armour.
        Assert.Equal(["Weapon", "Armor"], Utility.Setting.TabSetCreate!.Select(t => t.ToString()));
        var rows = v.m_ItemList!;
        int sword = RowOf(rows, 300), axe = RowOf(rows, 500), two = RowOf(rows, 400);
        Quantity(v, sword, 2);
        Assert.Equal(600, v.total_gold);
        Assert.False(Possible(v.ListMode, v.total_gold, rows[axe]));     // 600 + 500 > 1000
        Assert.True(Possible(v.ListMode, v.total_gold, rows[two]));      // 600 + 400 = 1000
        // The basket lives in the work state: a new armour tab and a new weapon tab find it again.
        Bridge.Instance.SendCommand(Config.ECommand.TabSelect, 2, 1);
        _ui.Frames(3);
        var arm = List<ArmourListController>().m_View!;
        Assert.Equal(600, arm.total_gold);
        Bridge.Instance.SendCommand(Config.ECommand.TabSelect, 2, 0);
        _ui.Frames(3);
        // The views are fetched again after each change, since the earlier ones belong to lists
        // that have been replaced.
        var wep = List<WeaponListController>().m_View!;
        Assert.Equal((600, 2), (wep.total_gold, wep.m_ItemList![sword].BuyCount));
        // The only basket row back to 0: the button is dimmed and says "No equipment selected.".
        Quantity(wep, sword, 0);
        Assert.False(wep.HasBasket());
        var wc = List<WeaponListController>();
        wc.BuyButtonClick();
        Assert.Equal("No equipment selected.", DialogText);
    }

    [Fact]
    public void The_party_panel_shows_each_members_values_beside_what_the_chosen_weapon_would_change()
    {
        // The party frame is registered before the shop opens, so that layer 1 is built from it
        // and GetView(1) finds its cockpits.
        Catalogue.Register<PartyFrameView, PartyFrameController>(P.Menu_Base, PartyFrame.Template);
        SetGold(1000);
        Open(22, kind: 1);
        var v = List<WeaponListController>().m_View!;
        var frame = Assert.IsType<PartyFrameView>(Driver.GetView(1));
        var items = new Info.Item();
        var party = new Info.Char(0, -1);
        int n = party.MemberMax;
        // A weapon some of the party can wield (to a change of attack) and some cannot.
        int row = Enumerable.Range(0, v.ItemMax).First(r =>
        {
            int id = v.m_ItemList![r].ItemId;
            // Each member is rated 2 for able to wield it with a change of attack, 1 for able
            // without a change, and 0 for unable. The row needs at least one 2 and one 0.
            var can = Enumerable.Range(0, n).Select(i => party.GetPartyMemberInfo(i, 0, -1).ChrNo).Select(ch => items.IsItemEquipment(id, ch)
                ? items.GetSoubiAddStatus(ch, id, -1, 0).Atk != 0 ? 2 : 1 : 0).ToList();
            return can.Contains(2) && can.Contains(0);
        });
        int item = v.m_ItemList![row].ItemId;
        v.m_Selected = row;
        // SelectItem passes the row in m_Selected on to the party frame, so the selection has to
        // be set first.
        v.SelectItem();
        _ui.Frames(2);
        bool changed = false;
        for (int i = 0; i < n; i++)
        {
            var c = frame.m_CockpitList[i];
            var m = party.GetPartyMemberInfo(i, 0, -1);
            // The rows say what they show, and each shows the member's own value (never a bare 0).
            Assert.Equal(["ATK", "DEF", "INT", "SPD"], UiMenuCockpitRows(c));
            Assert.Equal((m.Atk, m.Def, m.Int, m.Spd), (Base(c, Elements.UiMenuCockpit.STAT_STR), Base(c, Elements.UiMenuCockpit.STAT_VIT),
                Base(c, Elements.UiMenuCockpit.STAT_INT), Base(c, Elements.UiMenuCockpit.STAT_SPD)));
            // Rules out a member whose real attack is 0, for whom the comparison above would also
            // pass on an empty number.
            Assert.True(m.Atk > 0);
            bool can = items.IsItemEquipment(item, m.ChrNo);
            var add = items.GetSoubiAddStatus(m.ChrNo, item, -1, 0);
            // The "cannot equip" mark is shown exactly for the members who cannot wield the
            // weapon, and the added values expected for them are 0.
            Assert.Equal(!can, c.m_disable_soubi!.ActiveSelf);
            Assert.Equal(can ? add.Atk : 0, c.m_StatAdd[Elements.UiMenuCockpit.STAT_STR]);
            Assert.Equal(can ? add.Def : 0, c.m_StatAdd[Elements.UiMenuCockpit.STAT_VIT]);
            // A change shows its digits; no change shows none beside the member's value.
            var shown = c.m_StatNum[Elements.UiMenuCockpit.STAT_STR]!.m_NumArray.Any(o => o.ActiveSelf);
            Assert.Equal(c.m_StatAdd[Elements.UiMenuCockpit.STAT_STR] != 0, shown);
            changed |= can && add.Atk != 0;
        }
        // At least one member must really have gained or lost attack, otherwise the loop would
        // have compared nothing but zeros.
        Assert.True(changed);
    }

    [Fact]
    public void The_fields_buttons_are_neither_drawn_over_a_shop_nor_pressed_through_it()
    {
        // The field phase is set first, so the answer is false before the shop opens and the
        // change to true comes from the shop alone.
        App.gamPha = gameSystem.PHA_FIELD;
        Assert.False(_core.Core.FieldButtonsCovered(App));
        Open(22, kind: 1);
        Assert.True(_core.Core.FieldButtonsCovered(App));
        // The soft keys (the shop's way back) are still handled: the field's button step goes on past the buttons.
        Assert.True(_core.Core.IsAllowedToFieldBtnDraw(App));
    }

    private static int Base(Elements.UiMenuCockpit c, int stat) => c.m_StatBase[stat]!.Number;

    private static string[] UiMenuCockpitRows(Elements.UiMenuCockpit c) =>
        Elements.UiMenuCockpit.ShopRows.Select(r => c.Mapper!.Find(Elements.UiMenuCockpit.StatNumberPaths[r.Stat])!.Parent!.Parent!
            .FindByPath("TEXT1")!.GetComponent<Label>()!.Text).ToArray();

    [Fact]
    public void An_equipment_purchase_is_paid_for_what_arrived_when_Purchased_closes()
    {
        SetGold(1000);
        Open(22, kind: 1);
        var c = List<WeaponListController>();
        var v = c.m_View!;
        int sword = RowOf(v.m_ItemList!, 300), id = v.m_ItemList![sword].ItemId;
        _core.Core.item_set(App, id, 97, false);
        // The room is asked from the core, and 1 or 2 is accepted. Three pieces are chosen, so at
        // least one is refused either way.
        int room = _core.Core.ItemGetEmpty(App, id);
        Assert.InRange(room, 1, 2);
        // Three pieces cost 900, which 1000 can pay, so only the room limits the purchase.
        Quantity(v, sword, 3);
        c.BuyButtonClick();
        _ui.Driver.DialogEnd(0);
        _ui.Frames(2);
        Assert.Equal("Purchased.", DialogText);
        Assert.Equal(1000, Gold);
        _ui.Driver.DialogEnd(0);
        _ui.Frames(2);
        // With room for 2, for example, 600 is paid, 400 gold is left and 99 are held. The refused
        // piece costs nothing and is reported by text 342.
        Assert.Equal((1000 - 300 * room, 97 + room), (Gold, _core.Core.item_get(App, id, false)));
        Assert.Equal(GTEXT5.TEXT5.no[342], DialogText);
    }

    [Fact]
    public void The_master_shops_fit_the_quantity_dialogs_parameter_and_a_price_of_524288_is_named()
    {
        // The shop tables in use must give no message. The made-up ones below show that the check
        // does find entries that do not fit.
        Assert.Empty(GDATA.MasterDataCheck.CheckShopPacking(GDATA.GDAT.item_shop_list, GDATA.GDAT.item_price_tbl,
            GDATA.GDAT.item_guild_shop_tbl, GDATA.GDAT.item_asu_shop_tbl, GDATA.GDAT.kakin_item_para));
        // Works on a copy, because the price table is static and shared with the other tests.
        var prices = (int[])GDATA.GDAT.item_price_tbl.Clone();
        prices[63] = 524_288;
        // One shop holds item 63, whose price has just been set to 524,288 (2 to the power 19),
        // the first value refused. The premium row names item 600, above the 511 that 9 bits can
        // hold.
        var err = GDATA.MasterDataCheck.CheckShopPacking([[[0, 0, 63]]], prices, [], [], [[100, -1, 600, 1, 99, -1]]);
        Assert.Equal(["item_shop_list shop 0 entry 2: price 524288 of item 63 is not below 524,288", "kakin_item_para row 0: item 600 does not fit 9 bits"], err);
        // The dialog's parameter refuses such a price rather than carrying it wrong.
        Assert.Equal(-1, Utility.Shop.ShopItemPhase(63, 524_288, false, false));
    }
}
