/*
 * Checks the equipment screen on layer 0 and the comparison screen on layer 4, which opens
 * together with a candidate list on layer 2 and a tab bar on layer 3. The party rules are the real
 * ones: worn pieces are read from the script variables and stock from the item functions, and
 * tests compare these before and after an action. Tests open the screen, let its opening frames
 * pass, then send clicks or commands and run frames. Several statics, such as the tab store and
 * the equip mode, are shared between screens, so the constructor and the tests set them before
 * they open anything.
 */
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Equip;

/// <summary>The equipment screen and its comparison screen over the real party rules: trying candidates on, equipping, the strongest rule.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class EquipScreenTests : IDisposable
{
    private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.Menus);
    private readonly BattleRig _core;

    public EquipScreenTests()
    {
        _core = _ui.Party;
        CommonDialogs.Register(); // the real dialogs, whatever an earlier test put in their place
        Utility.Tab.InitStoredInfoAll();
        // A selection left here by an earlier test would otherwise carry over into this one.
        Utility.Tab.m_SelectNo = -1;
        // With the stock at 0, the lists offer only what a test adds. Pieces already worn are kept
        // apart in the script variables and stay on.
        for (int i = 0; i <= gameSystem.ITEM_NO_MAX; i++) _core.Core.item_set(_core.App, i, 0, false);
    }

    public void Dispose()
    {
        // Runs before the rig goes, so that the static settings these screens touched do not reach
        // the next test.
        Utility.Setting.InitPrefabTab();
        _ui.Dispose();
    }

    private gameSystem.GameLib App => _core.App;
    private int Held(int item) => _core.Core.item_get(App, item, false);
    /// <summary>
    /// A slot has one variable per character, starting at the slot's base index. Slot 0 is the
    /// weapon, 1 the armour and 3 the ring, while the ring's button on the screen is number 2.
    /// </summary>
    private int Worn(int slot, int chr) => App.scr_hensu[GDATA.GDAT.soubi_idx_tbl[slot] + chr];

    /// <summary>
    /// The member is a party index, counted from 0, and is passed as the opening phase. The 8
    /// frames take the screen out of its Init phase, during which it ignores member switches.
    /// </summary>
    private MemberEquipmentView OpenEquip(int member = 0)
    {
        Assert.True(_ui.Manager.UiBegin(P.Menu03_Equip, 0, ETransition.None, member, null));
        _ui.Frames(8);
        return Assert.IsType<MemberEquipmentView>(Driver.GetView(0));
    }

    /// <summary>
    /// The upper bound is left out: Stock(60, 90) covers items 60 to 89.
    /// </summary>
    private int[] Stock(int from, int to) => Enumerable.Range(from, to - from).Select(Held).ToArray();
    private int[] Slots(int chr) => Enumerable.Range(0, 4).Select(s => Worn(s, chr)).ToArray();

    [Fact]
    public void The_empty_ring_slot_carries_no_equipped_mark_and_the_worn_armour_keeps_its_own()
    {
        int chr = Bridge.Menu.ShowChr;
        // -1 marks an empty slot. It is written before the screen opens, so the first drawing
        // already meets it.
        App.scr_hensu[GDATA.GDAT.soubi_idx_tbl[3] + chr] = -1;
        var v = OpenEquip();
        Assert.False(v.GetButton(MemberEquipmentView.BUTTON_RING)!.m_EquipIcon!.Object.ActiveSelf);
        Assert.True(v.GetButton(MemberEquipmentView.BUTTON_ARM)!.m_EquipIcon!.Object.ActiveSelf);
    }

    [Fact]
    public void The_highlighted_slot_keeps_the_worn_pieces_mark_and_an_empty_one_shows_none()
    {
        // The highlighted look had its mark hidden for good: the worn weapon under the cursor lost its "E".
        int chr = Bridge.Menu.ShowChr;
        App.scr_hensu[GDATA.GDAT.soubi_idx_tbl[3] + chr] = -1;
        var v = OpenEquip();
        // A button has two looks, plain and highlighted, each with a mark of its own, so both are
        // checked for a worn weapon, a worn armour and an empty ring.
        foreach (var (slot, worn) in new[] { (MemberEquipmentView.BUTTON_WEP, true), (MemberEquipmentView.BUTTON_ARM, true), (MemberEquipmentView.BUTTON_RING, false) })
        {
            var b = v.GetButton(slot)!;
            b.SetSelected(true);
            // ActiveInHierarchy is used because a mark that is on inside a hidden look would still
            // not be seen.
            Assert.True(b.m_ActiveEquipIcon!.Object.ActiveInHierarchy == worn, $"slot {slot} highlighted");
            b.SetSelected(false);
            Assert.True(b.m_EquipIcon!.Object.ActiveInHierarchy == worn, $"slot {slot} plain");
        }
    }

    [Fact]
    public void Trying_candidates_on_leaves_equipment_and_stock_as_they_were_whatever_the_commands()
    {
        // Gives one each of weapons 63 to 79, so that the list has enough candidates to switch
        // between.
        for (int w = 63; w < 80; w++) _core.Core.item_set(App, w, 1, false);
        var v = OpenEquip();
        int chr = Bridge.Menu.ShowChr;
        // Taken before the list opens, because the opening itself already brings up the comparison
        // and must not change what is worn either.
        var slots = Slots(chr);
        var stock = Stock(60, 90);
        v.ButtonClick(0);                                   // the selected weapon slot opens its list
        _ui.Frames(8);
        var list = Assert.IsType<WeaponListView>(Driver.GetView(2));
        var cmp = Assert.IsType<EquipmentComparisonView>(Driver.GetView(4));
        var c = Assert.IsType<EquipmentComparisonController>(Driver.GetController(4));
        Assert.True(list.ItemMax >= 3, "candidates to try");
        Assert.Equal(slots, Slots(chr));
        // Several highlights in a row, with and without the resets the lists send, and a stray reset.
        list.Selected(1);
        list.Selected(2);
        // Two candidates follow each other with no reset between them, then two resets follow for
        // one candidate. What is worn must survive both, so a trial may neither take an earlier
        // trial for the real equipment nor restore twice.
        c.RecieveCommand(Config.ECommand.SelectEquip, list.m_ItemList![1].ItemIndex);
        c.RecieveCommand(Config.ECommand.SelectEquip, list.m_ItemList[2].ItemIndex);
        c.RecieveCommand(Config.ECommand.ResetEquip, 0);
        c.RecieveCommand(Config.ECommand.ResetEquip, 0);
        Assert.Equal(slots, Slots(chr));
        // Shows that the candidates really were compared. Without it the test would also pass if
        // the commands did nothing.
        Assert.Contains(cmp.m_Diff, d => d != 0);
        c.RecieveCommand(Config.ECommand.Back, 0);
        _ui.Frames(4);
        Assert.Equal(P.None, Driver.GetPrefab(4));
        Assert.False(Bridge.Instance.IsSleepLayer(0));
        Assert.Equal(slots, Slots(chr));
        // The range covers the weapons added above, so a piece lost or doubled by a trial would
        // show in its count.
        Assert.Equal(stock, Stock(60, 90));
    }

    [Fact]
    public void The_first_row_of_a_worn_weapon_shows_what_taking_it_off_loses_and_deciding_a_candidate_equips_it()
    {
        for (int w = 63; w < 70; w++) _core.Core.item_set(App, w, 1, false);
        var v = OpenEquip();
        int chr = Bridge.Menu.ShowChr;
        v.ButtonClick(0);
        _ui.Frames(8);
        var list = Assert.IsType<WeaponListView>(Driver.GetView(2));
        var cmp = Assert.IsType<EquipmentComparisonView>(Driver.GetView(4));
        // Row 0 is the entry for taking the piece off, so the candidates start at row 1.
        Assert.Equal(gameSystem.SOUBI_TAKE_OFF, list.m_ItemList![0].ItemIndex);
        // Index 2 is the attack. No row has been chosen yet, so the loss shown belongs to row 0,
        // which is highlighted from the start.
        Assert.True(cmp.m_Diff[2] < 0, "taking the weapon off lowers the attack");
        int candidate = list.m_ItemList[1].ItemIndex;
        // The first call highlights the row and the second one, on the same row, decides it.
        list.Selected(1);
        list.Selected(1);
        _ui.Frames(4);
        Assert.Equal(candidate, Worn(0, chr));
        // Deciding closes the list and wakes the equipment screen under it, which had stayed on
        // layer 0.
        Assert.Equal(P.None, Driver.GetPrefab(2));
        Assert.Equal(P.Menu03_Equip, Driver.GetPrefab(0));
        Assert.False(Bridge.Instance.IsSleepLayer(0));
    }

    [Fact]
    public void A_rise_shows_blue_digits_with_the_up_sign_a_fall_red_with_the_down_sign_and_no_change_nothing()
    {
        var v = OpenEquip();
        // The mode outlives this throwaway object, so the comparison screen finds it. It says
        // which slot is compared, 0 being the weapon, and has to be set because no list opened the
        // screen here.
        new Info.Item().ChangeEquipMode = 0;
        Assert.True(_ui.Manager.UiAdd(P.Menu03_Equip01, 4, ETransition.None, 0, null));
        _ui.Frames(3);
        var cmp = Assert.IsType<EquipmentComparisonView>(Driver.GetView(4));
        var blue = Parts.UiNumberResource.GetBlueSprite();
        var red = Parts.UiNumberResource.GetRedSprite();
        // The three differences land at index 2 for attack, 8 for speed and 5 for defence.
        cmp.SetParamATKSub(12);
        cmp.SetParamSPDSub(-3);
        cmp.SetParamDEFSub(0);
        Assert.True(cmp.m_Sub[2]!.ActiveSelf);
        Assert.Equal(Bridge.Sprite.GetSignIcon(1)?.Name, cmp.m_Plus[2]!.Sprite?.Name);
        // The number has five places filled from the right, with sprite 10 in the unused ones: 12
        // becomes 10, 10, 10, 1, 2.
        Assert.Equal([blue[10], blue[10], blue[10], blue[1], blue[2]], cmp.m_NumberBlue[2]!.m_ImageList.Select(i => i!.Sprite));
        Assert.Equal(Bridge.Sprite.GetSignIcon(0)?.Name, cmp.m_Plus[8]!.Sprite?.Name);
        // The digits show the size alone, so -3 puts a red 3 in the last place, and the sign is
        // the separate icon checked above.
        Assert.Equal(red[3], cmp.m_NumberRed[8]!.m_ImageList[4]!.Sprite);
        // A difference of 0 hides the sign as well as the digits and does not show a 0.
        Assert.False(cmp.m_Sub[5]!.ActiveSelf);
        Assert.False(cmp.m_Plus[5]!.Object.ActiveSelf);
        Assert.NotNull(v);
    }

    [Fact]
    public void Strongest_for_all_re_equips_every_member_but_redraws_only_the_shown_one()
    {
        var v = OpenEquip();
        var c = Assert.IsType<MemberEquipmentController>(Driver.GetController(0));
        // Turns party positions into character numbers, which the worn slots are indexed by.
        var members = Enumerable.Range(0, 3).Select(i => new Info.Char(0, -1).GetPartyMemberInfo(i, 0, -1).ChrNo).ToArray();
        // Three of each, so that all three members can wear the same best piece and none goes
        // short because of the one before.
        for (int w = 63; w < 200; w++) _core.Core.item_set(App, w, 3, false);
        var before = members.Select(m => (Worn(0, m), Worn(1, m))).ToArray();
        string shownAtk = v.GetButton(0)!.m_AtkNum!.Text;
        // This only opens the question. Nothing is equipped until the dialog is answered.
        c.SelectAutEquButton();
        Assert.True(Bridge.IsDialogRunning);
        _ui.Frames(2);
        var dialog = Assert.IsType<Dialog_Select3_View>(Driver.GetView(Driver.DialogLayer));
        Assert.Equal("*Accessories will not be automatically equipped.", dialog.SubText?.Text);
        // Answers the dialog with 1, the choice that re-equips the whole party and not just the
        // shown member.
        _ui.Driver.DialogEnd(1);
        _ui.Frames(2);
        var after = members.Select(m => (Worn(0, m), Worn(1, m))).ToArray();
        // The pairs differ as soon as the weapon or the armour has changed, so a member whose
        // armour stays the same still passes.
        Assert.All(Enumerable.Range(0, 3), i => Assert.NotEqual(before[i], after[i]));
        Assert.NotEqual(shownAtk, v.GetButton(0)!.m_AtkNum!.Text);
        // The party is worked through without moving the shown character, who must still be the
        // first member.
        Assert.Equal(members[0], Bridge.Menu.ShowChr);
    }

    [Fact]
    public void An_empty_weapon_slot_takes_the_removed_look_and_an_empty_ring_slot_keeps_its_own()
    {
        var v = OpenEquip();
        int chr = Bridge.Menu.ShowChr;
        // Takes off the weapon in slot 0 and then the ring in slot 3, straight through the party
        // rules.
        _core.Core.CharaSoubiSet(App, chr, 0, gameSystem.SOUBI_TAKE_OFF, 0, 0);
        _core.Core.CharaSoubiSet(App, chr, 0, gameSystem.SOUBI_TAKE_OFF, 3, 0);
        var c = Assert.IsType<MemberEquipmentController>(Driver.GetController(0));
        // The screen was open while its equipment changed underneath, so it needs this command to
        // draw the slots again.
        c.RecieveCommand(Config.ECommand.ChangeEquip, 0);
        var wep = v.GetButton(0)!;
        Assert.True(wep.IsRemove);
        Assert.True(wep.m_RemoveObj!.ActiveSelf);
        // The three looks exclude each other, and the removed one wins even though the weapon slot
        // is the selected one.
        Assert.False(wep.m_NormalObj!.ActiveSelf || wep.m_ActiveObj!.ActiveSelf);
        Assert.Equal(("Unequipped", UiEquipButtonYellow), (wep.m_RemoveText!.Text, wep.m_RemoveText.Color));
        Assert.Equal("No Weapons equipped.", v.m_itemRemove!.m_Cate1Text[0]!.Text);
        Assert.False(v.m_ItemInfo!.Root!.ActiveSelf);
        // Selecting the ring also takes the highlight from the weapon, whose text turns from
        // yellow to white, as the last check shows.
        v.ButtonClick(2);
        var ring = v.GetButton(2)!;
        // The ring button stays out of the removed state when its slot is empty and uses its
        // ordinary highlighted look.
        Assert.False(ring.IsRemove);
        Assert.True(ring.m_ActiveObj!.ActiveSelf);
        Assert.Equal("No Accessories equipped.", v.m_itemRemove.m_Cate1Text[0]!.Text);
        Assert.Equal(MemberEquipment.UiEquipButton.White, wep.m_RemoveText.Color);
    }

    private static readonly Orvenne.Engine.Graphics.Color32 UiEquipButtonYellow = MemberEquipment.UiEquipButton.Yellow;

    [Fact]
    public void A_tap_on_another_slot_only_selects_it_and_a_tap_on_the_selected_one_opens_its_list()
    {
        var v = OpenEquip();
        // Goes through the button's own click event. The weapon is selected at the opening, so the
        // first tap on the armour may only move the selection, and layer 2 must stay empty.
        v.GetButton(1)!.Button!.OnClick.Invoke();
        Assert.Equal(1, v.m_selectedButton);
        Assert.Equal(P.None, Driver.GetPrefab(2));
        v.GetButton(1)!.Button!.OnClick.Invoke();
        _ui.Frames(4);
        Assert.Equal((P.Menu01_ItemArm, P.Menu_ComTab, P.Menu03_Equip01), (Driver.GetPrefab(2), Driver.GetPrefab(3), Driver.GetPrefab(4)));
        // The tapped slot is passed on as the equip mode, 1 for armour, and the comparison screen
        // works from it.
        Assert.Equal(1, new Info.Item().ChangeEquipMode);
        Assert.True(Bridge.Instance.IsSleepLayer(0));
    }

    [Fact]
    public void Member_switches_wait_for_the_opening_frames_while_a_change_redraws_at_once()
    {
        Assert.True(_ui.Manager.UiBegin(P.Menu03_Equip, 0, ETransition.None, 0, null));
        // Only 2 of the 8 opening frames, so the screen is still in Init and drops the switch to
        // member 2. With the 6 frames below it has run all 8, and the same command is obeyed.
        _ui.Frames(2);
        var c = Assert.IsType<MemberEquipmentController>(Driver.GetController(0));
        Assert.Equal(MemberEquipmentController.EPhase.Init, c.m_Phase);
        c.RecieveCommand(Config.ECommand.TabSelect, 2);
        Assert.Equal(0, c.m_SelectPartyIndex);
        _ui.Frames(6);
        c.RecieveCommand(Config.ECommand.TabSelect, 2);
        Assert.Equal(2, c.m_SelectPartyIndex);
        Assert.Equal(new Info.Char(0, -1).GetPartyMemberInfo(2, 0, -1).ChrNo, Bridge.Menu.ShowChr);
    }

    [Fact]
    public void Opening_on_the_third_member_shows_it_and_selects_its_tab_on_the_bar_above()
    {
        // The tab bar is opened first, so that it is there for the equipment screen to select a
        // tab on.
        Assert.True(_ui.Manager.UiBegin(P.Menu_ComTab, 1, ETransition.None, Utility.Tab.ComTab2Int(Utility.EComTab.StatusChar, ECall.None), null));
        // The phase 2 is a party index from 0 and so names the third member.
        Assert.True(_ui.Manager.UiAdd(P.Menu03_Equip, 0, ETransition.None, 2, null));
        _ui.Frames(10);
        Assert.Equal(new Info.Char(0, -1).GetPartyMemberInfo(2, 0, -1).ChrNo, Bridge.Menu.ShowChr);
        Assert.Equal(2, Assert.IsType<CommonTabBarController>(Driver.GetController(1)).m_SelectTab);
    }

    /// <summary>
    /// The constructor emptied the stock, so the list has no rows. The calling view is packed into
    /// the phase and decides the text: the equip views speak of equipping, the plain one of
    /// obtaining.
    /// </summary>
    [Theory]
    [InlineData(Utility.EItemView.MenuEquipAce2, "No accessories to equip.")]
    [InlineData(Utility.EItemView.MenuEquipAce, "No accessories to equip.")]
    [InlineData((Utility.EItemView)0, "Obtain an accessory to display an explanation.")]
    public void An_empty_accessory_list_explains_itself_by_where_it_was_opened(Utility.EItemView view, string text)
    {
        Assert.True(_ui.Manager.UiBegin(P.Menu01_ItemAce, 2, ETransition.None, Utility.Item.ComposePhase(0, view), null));
        _ui.Frames(4);
        var v = Assert.IsType<AccessoryListView>(Driver.GetView(2));
        Assert.Equal(0, v.ItemMax);
        Assert.Equal(text, v.m_ItemEmptyWin!.m_DescText!.Text);
    }

    /// <summary>
    /// The split accepts the plain and the full-width colon. The label is put together again with a
    /// plain colon and a space, while the value keeps what followed the colon, its leading space
    /// included: "Price: 300 Gold" gives "Price: " and " 300 Gold".
    /// </summary>
    [Theory]
    [InlineData("Price: 300 Gold", "Price: ", " 300 Gold")]
    [InlineData("価格：300ゴールド", "価格: ", "300ゴールド")]
    [InlineData("Price: Not for Sale", "Price: ", " Not for Sale")]
    [InlineData("", "", "")]
    public void The_price_line_splits_at_its_colon_and_a_text_without_one_shows_nothing(string price, string label, string value) =>
        Assert.Equal((label, value), MemberEquipment.ItemInfo.SplitPrice(price));

    /// <summary>
    /// A bonus of 0 leaves the plus sign and the number empty and does not show "+0".
    /// </summary>
    [Theory]
    [InlineData(24, 0, "24", "", "")]
    [InlineData(24, 3, "24", "+", "3")]
    public void A_slot_shows_its_bonus_only_from_1(int atk, int add, string value, string plus, string bonus)
    {
        var b = OpenEquip().GetButton(0)!;
        b.SetAtk(atk, add, true);
        Assert.Equal(("ATK", value, plus, bonus), (b.m_Atk!.Text, b.m_AtkNum!.Text, b.m_AtkPlus!.Text, b.m_AtkAdd!.Text));
        // The highlighted look has labels of its own. Both sets are written at once, so that
        // moving the highlight needs no new values.
        Assert.Equal((value, plus, bonus), (b.m_ActiveAtkNum!.Text, b.m_ActiveAtkPlus!.Text, b.m_ActiveAtkAdd!.Text));
    }

    [Fact]
    public void A_slot_button_needs_its_looks_and_does_without_the_optional_parts()
    {
        var root = _ui.NewScreen();
        // The bare root lacks the looks, which are required, so building the button fails at once
        // and not at its first use.
        Assert.Throws<Orvenne.Engine.Ui.UiPathException>(() => new MemberEquipment.UiEquipButton(MapperCache.Of(root)));
        // Builds the smallest button that is accepted: the two looks with icon, mark and name, the
        // frame for the selected state and one category text.
        foreach (var look in new[] { "item_txt1", "item_txt2" })
        {
            var l = UiBuild.Node(root, look);
            UiBuild.Panel(l, "item_icon", Orvenne.Engine.Graphics.Color32.White, 0, 0, 1, 1);
            UiBuild.Panel(l, "equip_icon", Orvenne.Engine.Graphics.Color32.White, 0, 0, 1, 1);
            UiBuild.Text(l, "TEXT1", "", 10, TextAlign.MidlineLeft, Orvenne.Engine.Graphics.Color32.White);
        }
        UiBuild.Panel(root, "button_on", Orvenne.Engine.Graphics.Color32.White, 0, 0, 1, 1);
        var cat = UiBuild.Node(root, "category1");
        UiBuild.Text(cat, "TEXT1", "", 10, TextAlign.MidlineLeft, Orvenne.Engine.Graphics.Color32.White);
        var b = new MemberEquipment.UiEquipButton(MapperCache.Of(root));
        b.SetAtk(5, 1, true);
        // There is no removed look to switch to, so the request is passed over and IsRemove stays
        // false. The attack labels are missing too, and SetAtk above leaves them null.
        b.SetRemoveText(true);
        b.SetCate2("x");
        b.SetSelected(true);
        Assert.Null(b.m_Atk);
        Assert.False(b.IsRemove);
        // The highlight still works after the calls for the missing parts.
        Assert.True(b.m_ActiveObj!.ActiveSelf);
    }

    [Fact]
    public void The_ring_list_shows_the_attribute_ranks_with_rank_99_and_no_next_at_the_top_level()
    {
        OpenEquip();
        int chr = Bridge.Menu.ShowChr;
        // The level is stored counting from 0, so 98 is shown as rank 99. No rank follows it, and
        // the second text becomes "---".
        App.scr_hensu[gameSystem.SKILL_LV_VAR + chr] = 98;
        // Mode 2 is the ring. The comparison then shows the attribute ranks in place of the status
        // values, whose panel is checked to be off below.
        new Info.Item().ChangeEquipMode = 2;
        Assert.True(_ui.Manager.UiAdd(P.Menu03_Equip01, 4, ETransition.None, 0, null));
        _ui.Frames(3);
        var cmp = Assert.IsType<EquipmentComparisonView>(Driver.GetView(4));
        Assert.Equal(6, cmp.m_ZokuCockpitList.Count);
        Assert.Equal(("99", "---"), (cmp.m_ZokuCockpitList[0].m_Text1!.Text, cmp.m_ZokuCockpitList[0].m_Text2!.Text));
        Assert.False(cmp.m_UiCache!.Mapper.Get("cockpit_status").ActiveSelf);
    }
}
