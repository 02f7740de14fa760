/*
 * Exercises the smithy's top screen and its work panels by opening them on a screen rig, running
 * frames and reading the live views and controllers back through Driver. A test opens its layers
 * first, then sends key presses, button presses or bridge commands, and runs frames before it
 * checks what changed. The top screen sits on layer 1 and the work panels on layer 4, with the
 * equipment list on layer 2 and the tab bar on layer 3. The sample data hangs on the static
 * Info.Item.CustomData, set before a screen opens and taken away after the test. The packing of
 * recipe materials is checked without a screen.
 */
using Orvenne.Gallery.Ui;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using C = Orvenne.JkGUI.Config.ECommand;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Custom;

/// <summary>The smithy's top screen and work panels over sample data, above a top menu on layer 0.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class SmithyScreenTests : IDisposable
{
    private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.Menus);
    private readonly BattleRig _core;
    private readonly SmithySamples _samples = new();

    public SmithyScreenTests()
    {
        _core = _ui.Party;
        CommonDialogs.Register();
        Utility.Tab.InitStoredInfoAll();
        Info.Item.CustomData = _samples;
        // The whole stock is emptied first, upper bound included, so that owned counts come from
        // the two calls below: 10 of item 288 and 1 of item 289. The tests rely on item 290 being
        // at 0.
        for (int i = 0; i <= gameSystem.ITEM_NO_MAX; i++) _core.Core.item_set(_core.App, i, 0, false);
        _core.Core.item_set(_core.App, 288, 10, false);
        _core.Core.item_set(_core.App, 289, 1, false);
    }

    public void Dispose()
    {
        // The samples are static and would otherwise outlive this test and feed the next one of
        // the collection.
        Info.Item.CustomData = null;
        _ui.Dispose();
    }

    /// <summary>
    /// Both getters ask the driver anew on each use, so they fail as soon as layer 1 holds
    /// something other than the smithy's top screen.
    /// </summary>
    private SmithyTopView TopView => Assert.IsType<SmithyTopView>(Driver.GetView(1));
    private SmithyTopController Top => Assert.IsType<SmithyTopController>(Driver.GetController(1));

    private void OpenTop(int phase)
    {
        _ui.Open(P.Menu00_TOP, 0);
        _ui.Frames(2);
        // The phase is the opening parameter under test. The three frames afterwards are well
        // short of the 20 for which the back key is ignored, so a test that wants to leave must
        // run more of its own.
        Assert.True(_ui.Manager.UiAdd(P.Menu05_Custom, 1, ETransition.None, phase, null));
        _ui.Frames(3);
    }

    private void Back()
    {
        // The key is a flag in the shared work area, so one frame has to run for the screens to
        // read it. Closing takes longer, which is why callers run further frames before they
        // check.
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(1);
    }

    /// <summary>
    /// A wrong path or an element without a Label throws here, so a renamed element fails the test
    /// instead of reading as an empty text.
    /// </summary>
    private static string Text(ViewBase v, string path) => v.Object.FindByPath(path)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// 102 gives tab 1 and button 2, which is cut to 1. 399 gives tab 3 with 99 cut to 1, and 700
    /// gives tab 7 cut to 3 with its button 0 kept. The negative -5 ends at 0 and 0 and not at a
    /// negative index.
    /// </summary>
    [Theory]
    [InlineData(102, 1, 1)]
    [InlineData(-5, 0, 0)]
    [InlineData(399, 3, 1)]
    [InlineData(700, 3, 0)]
    public void The_opening_parameter_is_tab_times_100_plus_button_limited_to_the_screen(int phase, int tab, int button)
    {
        OpenTop(phase);
        Assert.Equal((tab, button), (Top.m_SelectedTab, Top.m_SelectedButton));
        Assert.True(TopView.m_TabList[tab].m_ImageActive!.Object.ActiveSelf);
        Assert.True(TopView.m_ButtonList[button].IsSelected);
        // English: the guides come from the other-language elements of both tables.
        Assert.Equal(GTEXT5.TEXT5.no[SmithyTop.Constants.TEXT_MAIN_GUIDE[tab][1]], Text(TopView, "frame_s/TEXT1"));
        Assert.Equal(GTEXT5.TEXT5.no[SmithyTop.Constants.TEXT_SUB_GUIDE[tab][3]], Text(TopView, "custom_TOP/TEXT1"));
        // The comparisons above would also pass if both the table entry and the label were empty,
        // so the text itself is checked too.
        Assert.False(string.IsNullOrEmpty(Text(TopView, "frame_s/TEXT1")));
        Assert.True(TopView.m_ImageList[tab]!.Object.ActiveSelf);
        // Counting the shown images catches one of another tab that was left on, which the line
        // above cannot see.
        Assert.Equal(1, TopView.m_ImageList.Count(i => i!.Object.ActiveSelf));
    }

    [Fact]
    public void The_back_key_waits_20_frames_and_then_wakes_the_top_menu()
    {
        OpenTop(0);
        // The top menu is put to sleep by hand, so that the last check can tell that closing the
        // smithy woke it.
        _ui.Manager.JkGUISleep(0);
        // This press comes 3 frames after the opening and must be dropped, not kept for later: 10
        // frames on, the smithy is still there. The second press comes after 3 + 1 + 10 + 10 = 24
        // frames and is obeyed.
        Back();
        _ui.Frames(10);
        Assert.Equal(P.Menu05_Custom, Driver.GetPrefab(1));
        _ui.Frames(10);
        Back();
        _ui.Frames(2);
        Assert.Equal(P.None, Driver.GetPrefab(1));
        Assert.False(_ui.Manager.IsSleepLayer(0));
    }

    [Fact]
    public void The_other_button_only_selects_the_selected_one_builds_the_work_screen_and_its_back_key_returns_unchanged()
    {
        // 200 opens tab 2 with button 0 selected, so button 1 is the other one.
        OpenTop(200);
        _ui.Frames(20);
        Top.DecidedTab(2);                                     // the selected tab again: nothing
        Assert.Equal(2, Top.m_SelectedTab);
        // The first press only moves the selection, and layer 2 stays empty. The same press
        // repeated below finds its button selected and builds the work screen.
        TopView.m_ButtonList[1].Button!.Press();
        _ui.Frames(1);
        Assert.Equal(1, Top.m_SelectedButton);
        Assert.Equal(P.None, Driver.GetPrefab(2));
        TopView.m_ButtonList[1].Button!.Press();
        _ui.Frames(4);
        Assert.True(_ui.Manager.IsSleepLayer(1));
        // The work screen is three layers built together: the list on 2, the tab bar on 3 and the
        // panel on 4. Tab 2 with button 1 leads to disassembling armour, and the button number is
        // the panel's phase.
        Assert.Equal((P.Menu01_ItemArm, P.Menu_ComTab, P.Menu05_CustomDis_Top), (Driver.GetPrefab(2), Driver.GetPrefab(3), Driver.GetPrefab(4)));
        Assert.Equal((6, (int)Utility.EComTab.CustomArmDis, 1), (Driver.GetPhase(2), Driver.GetPhase(3), Driver.GetPhase(4)));
        // With the 4 frames above this makes 26, past the 20 for which the panel ignores the back
        // key.
        _ui.Frames(22);
        Back();
        _ui.Frames(3);
        Assert.Equal((P.None, P.None, P.None), (Driver.GetPrefab(2), Driver.GetPrefab(3), Driver.GetPrefab(4)));
        Assert.False(_ui.Manager.IsSleepLayer(1));
        // The top screen only slept underneath, so its tab and button are still those chosen
        // before.
        Assert.Equal((2, 1), (Top.m_SelectedTab, Top.m_SelectedButton));
    }

    // ---- the work panels, opened alone on layer 4 over a list layer 2 and a tab bar layer 3 ----

    private T Panel<T>(P panel, int button) where T : ViewBase
    {
        // Layers 2 and 3 stay empty here. A test that needs the equipment list under the panel
        // adds it itself, as the materials test does.
        _ui.Open(P.Menu00_TOP, 0);
        _ui.Frames(2);
        Assert.True(_ui.Manager.UiAdd(panel, 4, ETransition.None, button, null));
        _ui.Frames(3);
        return Assert.IsType<T>(Driver.GetView(4));
    }

    /// <summary>
    /// The receiver is whatever stands on layer 4, so the panel must be open before the first
    /// command.
    /// </summary>
    private void Send(C command, int param) => Bridge.Instance.SendCommand(command, 4, param);

    [Fact]
    public void Manufacture_rows_show_owned_and_cost_short_in_dark_red_and_an_empty_row_grey()
    {
        var v = Panel<ManufacturePanelView>(P.Menu05_CustomMan_Top, 0);
        Assert.Equal("12/50", v.CountText!.Text);
        // Until a piece of equipment is chosen, the rows hold -1, the mark of an empty row.
        Assert.All(v.m_ItemInfoList, r => Assert.Equal(-1, r.ItemId));
        Send(C.ChangeWeapon, 1);                                   // 288 x 12 (10 owned), 290 x 1 (none owned)
        var rows = v.m_ItemInfoList;
        Assert.Equal((288, 290, -1), (rows[0].ItemId, rows[1].ItemId, rows[2].ItemId));
        // Row 0 owns 10 of the 12 it costs, two too few, so its name takes the Short colour.
        Assert.Equal((10, 12), (rows[0].m_NumberHave!.Number, rows[0].m_NumberCost!.Number));
        Assert.Equal(ManufacturePanel.ItemInfo.Short, rows[0].Name!.Color);
        Assert.Equal(ManufacturePanel.ItemInfo.Grey, rows[2].BaseFrame!.Color);
        Assert.False(rows[2].Name!.Object.ActiveSelf);
        // The second recipe is shorter than the first, so row 1 must lose its 290 and go back to
        // -1.
        Send(C.ChangeWeapon, 2);                                   // 291 x 1: one row
        Assert.Equal((291, -1, -1), (rows[0].ItemId, rows[1].ItemId, rows[2].ItemId));
    }

    [Fact]
    public void Material_info_swaps_the_list_for_the_recipes_materials_and_a_negative_recipe_leaves_nothing_to_show()
    {
        // The layers are opened one by one here because the materials take the place of the
        // equipment list on layer 2, which Panel does not provide.
        _ui.Open(P.Menu00_TOP, 0);
        _ui.Frames(2);
        Assert.True(_ui.Manager.UiAdd(P.Menu01_ItemWep, 2, ETransition.None, 4, null));
        Assert.True(_ui.Manager.UiAdd(P.Menu05_CustomMan_Top, 4, ETransition.None, 0, null));
        // The long run also takes the panel past its 20 frames of ignoring the back key, which is
        // pressed further down.
        _ui.Frames(24);
        var v = Assert.IsType<ManufacturePanelView>(Driver.GetView(4));
        var c = Assert.IsType<ManufacturePanelController>(Driver.GetController(4));
        Send(C.ChangeWeapon, 0);
        c.DetailClick();
        _ui.Frames(3);
        var mats = Assert.IsType<ManufactureMaterialListView>(Driver.GetView(2));
        Assert.Equal([288, 289, 290], mats.m_ItemList.Select(i => i.ItemId));
        Assert.Equal([10, 1, 0], mats.m_ItemList.Select(i => i.Amount));
        // While the materials are shown, the panel drops its count and its detail button, and both
        // return with the equipment list.
        Assert.Equal("", v.CountText!.Text);
        Assert.False(v.DetailButton!.Root!.ActiveSelf);
        Back();                                                    // the back key takes the equipment list back
        _ui.Frames(3);
        Assert.Equal(P.Menu01_ItemWep, Driver.GetPrefab(2));
        // This flag is static. It is set when the back key brings the list back and must be
        // cleared when the work screen is left, or it would reach the next list opened.
        Assert.True(WeaponListView.no_init_scroll);
        Assert.True(v.DetailButton.Root.ActiveSelf);
        Assert.Equal("12/50", v.CountText.Text);
        // After a recipe of none the button has nothing to show: no stale materials of the last recipe.
        Send(C.ChangeWeapon, -1);
        c.DetailClick();
        _ui.Frames(3);
        Assert.Equal(P.Menu01_ItemWep, Driver.GetPrefab(2));
        Assert.Null(c.m_MaterialList);
        Back();                                                    // now it leaves the work screen
        _ui.Frames(3);
        Assert.Equal(P.None, Driver.GetPrefab(4));
        Assert.False(WeaponListView.no_init_scroll);
    }

    /// <summary>
    /// An id is stored plus 1 in ten bits, so a field of 0 means no material and id 0 stays
    /// distinct from it. The largest id is therefore 1022, which fills its field as 1023. The ids
    /// 0, 5 and 1022 become 1 + 6 * 1024 + 1023 * 1048576 = 1072699393, which fits an int. The
    /// amounts are not packed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5, 1022 }, new[] { 1, 6, 1023 })]
    [InlineData(new[] { 7 }, new[] { 8, 0, 0 })]
    [InlineData(new int[0], new[] { 0, 0, 0 })]
    public void Materials_pack_ten_bits_each_and_unpack_in_order(int[] ids, int[] fields)
    {
        int v = ManufacturePanel.PackMaterials(ids.Select(i => new Info.Item.CustomMaterial(i, 1)).ToList());
        Assert.Equal(fields, new[] { v & 0x3FF, (v >> 10) & 0x3FF, (v >> 20) & 0x3FF });
        Assert.Equal(ids, ManufacturePanel.UnpackMaterials(v));
    }

    [Fact]
    public void Strengthen_panel_shows_the_material_its_limit_and_what_is_owned_or_the_empty_state()
    {
        // Replaces the 10 from the constructor, so the "3" expected below can only come from the
        // stock.
        _core.Core.item_set(_core.App, 288, 3, false);
        var v = Panel<StrengthenPanelView>(P.Menu05_CustomStr_Top, 1);
        Assert.Equal("7/40", v.CountText!.Text);
        Assert.False(v.ItemObj!.ActiveSelf);
        Send(C.ChangeArmor, 180);
        string name = new Info.Item().GetName(288);
        Assert.Equal($"{name} can be consumed to add an enhancement value to the equipment.", v.MainText!.Text);
        Assert.Equal("※The selected equipment can be strengthened up to 5.", v.SubText!.Text);
        Assert.Equal((name, "3", GTEXT5.TEXT5.no[967]), (v.ItemText[0]!.Text, v.ItemText[1]!.Text, v.ItemText[2]!.Text));
        Assert.False(v.EmptyObj!.ActiveSelf);
        // A choice of -1 means that nothing is selected. The panel then swaps its texts for the
        // empty message, although it was opened for armour.
        Send(C.ChangeWeapon, -1);
        Assert.True(v.EmptyObj.ActiveSelf);
        Assert.Equal(GTEXT5.TEXT5.no[969], v.EmptyText!.Text);
        Assert.False(v.MainText.Object.ActiveSelf);
    }

    [Fact]
    public void Disassemble_panel_shows_the_produced_item_with_the_bonus_and_the_total_of_SetCustomDisNum()
    {
        var v = Panel<DisassemblePanelView>(P.Menu05_CustomDis_Top, 0);
        Assert.Equal(GTEXT5.TEXT5.no[947] + "0", v.GetItemNum!.Text);
        Send(C.ChangeWeapon, 63);
        Assert.Equal(GTEXT5.TEXT5.no[937] + "4", v.Emission!.Text);
        // The sample data records the bonus it was last asked with, which must match the 4 on the
        // screen.
        Assert.Equal(4, _samples.LastDisAdd);
        Assert.Equal(new Info.Item().GetName(288), v.Name!.Text);
        // The total arrives by command. Choosing equipment alone does not raise it from the 0
        // shown at the opening.
        Send(C.SetCustomDisNum, 7);
        Assert.Equal(GTEXT5.TEXT5.no[947] + "7", v.GetItemNum.Text);
        Send(C.ChangeWeapon, -1);
        Assert.True(v.EmptyObj!.ActiveSelf);
        Assert.Equal(GTEXT5.TEXT5.no[946], v.EmptyText!.Text);
        Assert.False(v.Name.Object.ActiveSelf);
    }

    [Fact]
    public void Favourites_panel_shows_its_guide_and_every_panel_ignores_the_back_key_for_20_frames()
    {
        var v = Panel<FavouritesPanelView>(P.Menu05_CustomFav_Top, 0);
        Assert.Equal(GTEXT5.TEXT5.no[950], v.GuideText!.Text);
        // The key is pressed 3 frames after the opening and ignored. The 20 frames further down
        // carry the panel past the wait, and the same key then closes it.
        Back();
        _ui.Frames(5);
        Assert.Equal(P.Menu05_CustomFav_Top, Driver.GetPrefab(4));
        _ui.Frames(20);
        Back();
        _ui.Frames(3);
        Assert.Equal(P.None, Driver.GetPrefab(4));
    }
}
