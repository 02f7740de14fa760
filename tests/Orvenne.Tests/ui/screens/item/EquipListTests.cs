/*
 * Opens the weapon, armour and accessory list screens on a test rig and checks what they show,
 * which commands they send and what they change in the game core. xUnit builds the class anew for
 * a test, so each one starts with an emptied bag and cleared tab memory, then gives the items it
 * needs. Add puts screens on numbered layers, and the static Driver hands back the live view or
 * controller of a layer. In the picker tests the equipment screens go on layers 0 and 1 before the
 * list on 3, because their probe controllers record the commands the list sends.
 */
using Orvenne.JkGUI;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Text;
using Orvenne.Tests.Ui.Core;
using EItemType = Orvenne.JkGUI.Info.Item.EItemType;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Item;

/// <summary>The weapon, armour and accessory lists outside the shops: the item menu's tabs, the equipment picker, the rings.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class EquipListTests : IDisposable
{
    private const int ClearRing = 228, EnergiElement = 288;
    private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.Menus);
    private readonly BattleRig _core;

    public EquipListTests()
    {
        _core = _ui.Party;
        Catalogue.EnsureRegistered(); // once per run: later it would put the real screens back over the probes
        _ui.Probes(P.Menu03_Equip, P.Menu03_Equip01, P.Menu11_Shop);
        Utility.Tab.InitStoredInfoAll();
        Utility.Tab.m_SelectNo = -1;
        // The bound is inclusive, so the item numbered ITEM_NO_MAX is emptied too. Stock left by
        // the party setup would otherwise change row counts and the "0" expected for the Clear
        // Ring.
        for (int i = 0; i <= gameSystem.ITEM_NO_MAX; i++) _core.Core.item_set(_core.App, i, 0, false);
    }

    public void Dispose()
    {
        // This setting is static and outlives the rig, so it is put back here for the tests that
        // run afterwards.
        Utility.Setting.InitPrefabTab();
        _ui.Dispose();
    }

    private gameSystem.GameLib App => _core.App;
    private static string? DialogText => Driver.GetView(Driver.DialogLayer)?.DialogText;
    private int Held(int item) => _core.Core.item_get(App, item, false);

    /// <summary>
    /// The first screen has to start the UI through UiBegin; once the driver is active, further
    /// screens go through UiAdd. The phase argument carries the list's mode, and three frames let
    /// the screen start before a test reads it.
    /// </summary>
    private void Add(P screen, int layer, int phase)
    {
        if (!Driver.IsActive) Assert.True(_ui.Manager.UiBegin(screen, layer, ETransition.None, phase, null));
        else Assert.True(_ui.Manager.UiAdd(screen, layer, ETransition.None, phase, null));
        _ui.Frames(3);
    }

    private static string Label(ViewBase v, string path) => v.m_UiCache!.Mapper.GetComponent<Orvenne.Engine.Ui.Label>(path).Text;

    [Fact]
    public void The_item_menus_weapon_tab_without_weapons_shows_the_empty_window()
    {
        Add(P.Menu01_ItemWep, 2, 0);
        var v = Assert.IsType<WeaponListView>(Driver.GetView(2));
        Assert.Equal(0, v.ItemMax);
        // The expected lines come from the same text builder for category 0, so this checks that
        // they reach the two labels, not their wording.
        var lines = new Info.System().SetMenuEmptyText(0, "Weapons");
        Assert.Equal(lines[0], Label(v, "empty/item_list/category1/TEXT1"));
        Assert.Equal(lines[1], Label(v, "empty/item_list/category1/TEXT2"));
        Assert.Equal("Weapons", v.m_UiCache!.Mapper.GetComponent<Orvenne.Engine.Ui.Label>("title/TEXT1").Text);
    }

    [Theory]
    [InlineData(P.Menu01_ItemWep, EItemType.MenuCustomFavWeapon)]
    [InlineData(P.Menu01_ItemArm, EItemType.MenuArmor)]
    public void Parameter_7_gives_the_favourites_only_to_the_weapon_list(P screen, EItemType expected)
    {
        // Weapon 63 is the only item given. Phase 7 turns into the favourites type on the weapon
        // screen, while the armour screen keeps its ordinary type.
        _core.Core.item_set(App, 63, 1, false);
        Add(screen, 2, 7);
        Assert.Equal(expected, Assert.IsAssignableFrom<EquipListView>(Driver.GetView(2)).ItemType);
    }

    [Theory]
    [InlineData(120, 0, "120", "", "")]
    [InlineData(120, 3, "120", "+", "3")]
    public void The_attack_shows_its_bonus_only_from_1(int atk, int add, string value, string plus, string bonus)
    {
        // One weapon must be held so that row 0 exists. SetAtk is then called on the row directly,
        // which keeps the figures independent of that weapon: 120 with 0 leaves the sign and bonus
        // empty, 120 with 3 gives "120", "+", "3".
        _core.Core.item_set(App, 63, 1, false);
        Add(P.Menu01_ItemWep, 2, 0);
        var row = Assert.IsType<WeaponListView>(Driver.GetView(2)).m_Rows[0];
        row.SetAtk(atk, add);
        Assert.Equal((value, plus, bonus), (row.m_CateText[1]!.Text, row.m_CateText[2]!.Text, row.m_CateText[3]!.Text));
    }

    [Fact]
    public void The_candidate_list_reports_moves_and_equips_on_a_second_choice()
    {
        Add(P.Menu03_Equip, 0, 0);
        Add(P.Menu03_Equip01, 1, 0);
        // Items 63 to 79 are given so that the shown member can equip at least two of them; the
        // later steps need a row 1.
        for (int w = 63; w < 80; w++) _core.Core.item_set(App, w, 1, false);
        Add(P.Menu01_ItemWep, 3, Utility.Item.ComposePhase(0, Utility.EItemView.MenuEquip));
        var v = Assert.IsType<WeaponListView>(Driver.GetView(3));
        Assert.Equal(EItemType.MenuEquipWeapon, v.ItemType);
        Assert.True(v.ItemMax >= 2, "the shown member has candidates");
        var sub = _ui.ControllerOn(1)!;
        var equip = _ui.ControllerOn(0)!;
        // Opening the list already reports row 0, before any choice is made. The log is cleared
        // afterwards so the next comparison sees only what the move to row 1 sends.
        Assert.Equal([(Config.ECommand.SelectEquip, v.m_ItemList![0].ItemIndex), (Config.ECommand.ResetEquip, 0)], sub.Commands.Take(2));
        sub.Commands.Clear();
        v.Selected(1);
        Assert.Equal([(Config.ECommand.SelectEquip, v.m_ItemList[1].ItemIndex), (Config.ECommand.ResetEquip, 0)], sub.Commands);
        sub.Commands.Clear();
        // Row 1 is now the selected row, so the same call equips: ChangeEquip goes to layer 0 and
        // Back to layer 1.
        v.Selected(1);
        Assert.Contains((Config.ECommand.ChangeEquip, 0), equip.Commands);
        Assert.Equal([(Config.ECommand.Back, 0)], sub.Commands);
    }

    [Fact]
    public void The_accessory_picker_offers_the_worn_piece_as_Remove_Equipment_and_deciding_takes_it_off()
    {
        const int worn = 229, other = 230;
        int slot = GDATA.GDAT.soubi_idx_tbl[2];
        _core.Core.item_set(App, worn, 1, false);
        _core.Core.item_set(App, other, 1, false);
        _core.Core.CharaSoubiSet(App, 0, worn, worn, 2, 0);
        // Confirms the accessory is really worn before the picker opens; otherwise the -1 checked
        // at the end could have been there from the start.
        Assert.Equal(worn, App.scr_hensu[slot]);
        _core.Core.SetShowChara(App, 0);
        Add(P.Menu03_Equip, 0, 0);
        Add(P.Menu03_Equip01, 1, 0);
        Add(P.Menu01_ItemAce, 3, Utility.Item.ComposePhase(0, Utility.EItemView.MenuEquipAce));
        var v = Assert.IsType<AccessoryListView>(Driver.GetView(3));
        Assert.Equal(AccessoryList.Constants.REMOVE_NO, v.m_ItemList![0].ItemIndex);
        Assert.Equal("Remove Equipment", v.m_Rows[0].TextName!.Text);
        Assert.True(v.m_ItemRemove!.Root!.ActiveSelf);
        var sub = _ui.ControllerOn(1)!;
        sub.Commands.Clear();
        v.Selected(0);
        // The slot holds -1 once the piece is off, and the bag still counts one of it.
        Assert.Equal(-1, App.scr_hensu[slot]);
        Assert.Equal(1, Held(worn));
        Assert.Equal([(Config.ECommand.Back, 0)], sub.Commands);
    }

    [Fact]
    public void Back_from_the_premium_list_wakes_the_shop_top()
    {
        Add(P.Menu11_Shop, 0, 0);
        // The shop is put to sleep by hand, since the last assertion only means something if layer
        // 0 was asleep before Back.
        _ui.Manager.UiSleep(0);
        Add(P.Menu01_ItemWep, 2, (int)ECall.ShopBuyKakin);
        var c = Assert.IsType<WeaponListController>(Driver.GetController(2));
        c.isKeyFlg = false;
        c.RecieveCommand(Config.ECommand.Back, 0);
        _ui.Frames(3);
        Assert.Equal(P.None, Driver.GetPrefab(2));
        Assert.False(Bridge.Instance.IsSleepLayer(0));
    }

    [Fact]
    public void Unleashing_asks_names_the_result_first_and_then_makes_the_ring()
    {
        Add(P.Menu01_ItemAce, 2, (int)Utility.EItemView.MenuRingRel);
        var v = Assert.IsType<AccessoryListView>(Driver.GetView(2));
        // The bag is empty here, so the rows are rings that can be made, not rings held.
        Assert.True(v.ItemMax > 0, "the unleash list offers the elemental rings");
        Assert.True(v.m_CustomTitle!.Root!.ActiveSelf);
        Assert.False(v.m_CustomTitle.Plain!.ActiveSelf);
        Assert.Equal((GTEXT5.TEXT5.no[267], "0"), (v.m_CustomTitle.title!.Text, v.m_CustomTitle.title_sub_count!.Text));
        Assert.True(v.m_CustomCockpit!.Root!.ActiveSelf);
        Assert.Equal(GTEXT5.TEXT5.no[271], v.m_CustomCockpit.Lines[0]!.Text);
        // The help panel stands beside the list as it is: no line of it may wait for a value to fill in.
        Assert.All(v.m_CustomCockpit.Lines, l => Assert.DoesNotContain("{", l!.Text));
        v.Selected(v.m_Selected);
        Assert.Equal("There is no Clear Ring.", DialogText);
        _ui.Driver.DialogEnd(0);
        _ui.Frames(2);
        _core.Core.item_set(App, ClearRing, 2, false);
        int ring = v.m_ItemList![v.m_Selected].ItemId, before = Held(ring);
        v.Selected(v.m_Selected);
        _ui.Driver.DialogEnd(1);                                // "Not Now": nothing changes
        _ui.Frames(2);
        Assert.Equal((2, before), (Held(ClearRing), Held(ring)));
        v.Selected(v.m_Selected);
        _ui.Driver.DialogEnd(0);
        _ui.Frames(2);
        Assert.Equal(string.Format(GTEXT5.TEXT5.no[256], new Info.Item().GetName(ring)), DialogText);
        // Answering the question only brings up the result message. The exchange happens when that
        // message is closed: Clear Rings go from 2 to 1, the chosen ring gains one, and the title
        // count follows.
        Assert.Equal(2, Held(ClearRing));
        _ui.Driver.DialogEnd(0);
        _ui.Frames(2);
        Assert.Equal((1, before + 1), (Held(ClearRing), Held(ring)));
        Assert.Equal("1", v.m_CustomTitle.title_sub_count.Text);
    }
}
