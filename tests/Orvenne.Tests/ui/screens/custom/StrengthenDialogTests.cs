/*
 * Runs the dialog that asks how much material to spend on strengthening a weapon or a piece of
 * armour. Open prepares the sample limit, level and stock, begins the dialog through the bridge
 * and waits until it takes input, after which the tests act on its controller, its buttons or the
 * back key. The outcome comes back by two ways: the callback's result, 0 for OK and 1 for cancel,
 * and the number handed to the sample data, -1 when cancelled. The limits of the number and the
 * packing of the opening phase are also checked without a dialog.
 */
using Orvenne.Gallery.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Custom;

/// <summary>The strengthen quantity dialog over sample data: its range, its two steps, the back key and the hand-over.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class StrengthenDialogTests : IDisposable
{
    private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.Menus);
    private readonly BattleRig _core;
    private readonly SmithySamples _samples = new();
    /// <summary>
    /// A list and not a single value, so that a callback that came twice would show as a second
    /// entry.
    /// </summary>
    private readonly List<int> _results = [];

    public StrengthenDialogTests()
    {
        _core = _ui.Party;
        CommonDialogs.Register();
        Info.Item.CustomData = _samples;
    }

    public void Dispose()
    {
        Info.Item.CustomData = null;
        _ui.Dispose();
    }

    private StrengthenCountDialogController C => Assert.IsType<StrengthenCountDialogController>(Driver.GetController(Driver.DialogLayer));
    private StrengthenCountDialogView V => Assert.IsType<StrengthenCountDialogView>(Driver.GetView(Driver.DialogLayer));

    /// <summary>
    /// With the defaults, 5 - 2 = 3 levels are left to add. Limit, level and stock are set before
    /// the dialog begins, as the range it opens with depends on them.
    /// </summary>
    private void Open(int owned, int limit = 5, int level = 2, bool armour = false)
    {
        (_samples.StrLimit, _samples.StrLevel) = (limit, level);
        _core.Core.item_set(_core.App, _samples.StrMaterial, owned, false);
        _ui.Open(P.Menu00_TOP, 0);
        _ui.Frames(2);
        int phase = armour ? Utility.Custom.StrArm2Phase(180, 180) : Utility.Custom.StrWep2Phase(63, 63);
        Assert.True(Bridge.Instance.DialogBegin(Config.EDialog.Dialog_CustomStr_Item, r => _results.Add(r), phase));
        _ui.Frames(8);
        // Input is meaningful only from the Run phase on, so an opening that takes longer fails
        // here and not in a later check.
        Assert.Equal(StrengthenCountDialogController.EPhase.Run, C.m_Phase);
    }

    private void Back()
    {
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(1);
    }

    /// <summary>
    /// The floor of 1 comes before the cap by the stock. With limit 3 at level 3, 0 is raised to 1,
    /// and limit 9 at level 0 is cut to the 2 owned. With none owned, 3 is cut to 0, below the
    /// floor.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 2, 3)]
    [InlineData(4, 3, 3, 1)]
    [InlineData(2, 9, 0, 2)]
    [InlineData(0, 5, 2, 0)]
    public void The_maximum_is_the_limit_left_at_least_1_and_at_most_what_is_owned(int owned, int limit, int level, int max) =>
        Assert.Equal(max, StrengthenCountDialog.InputMax(limit, level, owned));

    [Fact]
    public void Ten_steps_stop_at_the_ends_and_the_ends_switch_their_controls_off()
    {
        Open(10);
        Assert.Equal((1, 3), (C.m_InputCount, C.m_InputMax));
        Assert.False(V.ArrowLeft!.Button!.Interactable);
        Assert.True(V.ArrowRight!.Button!.Interactable);
        // From 1 a step of 10 would reach 11 and stops at 3. The step back would reach -7 and
        // stops at 1.
        C.MoveCount(10);
        _ui.Frames(1);
        Assert.Equal(3, C.m_InputCount);
        // The number is padded to two places, hence the leading space.
        Assert.Equal(" 3", V.m_Count!.Text);
        Assert.False(V.ButtonAdd10.Button!.Interactable);
        Assert.True(V.ButtonSub10.Button!.Interactable);
        Assert.Equal(3, V.m_WeaponInfo!.m_NumberAdd2!.Number);
        C.MoveCount(-10);
        Assert.Equal(1, C.m_InputCount);
    }

    [Fact]
    public void Ok_first_moves_the_choice_then_confirms_in_two_steps_and_hands_the_number_over()
    {
        Open(10, armour: true);
        Assert.True(V.m_ArmorInfo!.Root!.ActiveSelf);
        Assert.False(V.m_WeaponInfo!.Root!.ActiveSelf);
        C.MoveCount(1);
        V.ButtonOk.Button!.Press();
        _ui.Frames(1);
        // The dialog opens with cancel chosen, result 1. The first press of OK only moves the
        // choice to 0, and the second one goes on to step 1.
        Assert.Equal((0, 0), (C.m_Result, C.m_ViewStep));
        V.ButtonOk.Button.Press();
        _ui.Frames(1);
        Assert.Equal(1, C.m_ViewStep);
        Assert.False(V.ArrowLeft!.Root.ActiveSelf);
        Back();                                                    // back at step 1: step 0 again, the number kept
        Assert.Equal((0, 2, 1), (C.m_ViewStep, C.m_InputCount, C.m_Result));
        // Going back put the choice on cancel again, so three calls are needed: one to move the
        // choice, one to reach step 1 and one to confirm.
        C.Decision(0);
        C.Decision(0);
        C.Decision(0);
        _ui.Frames(4);
        Assert.Equal([0], _results);
        // The count started at 1 and was raised once, and going back did not reset it.
        Assert.Equal(2, _samples.LastCost);
    }

    [Fact]
    public void Back_at_step_0_cancels_and_hands_minus_one()
    {
        Open(10);
        C.MoveCount(1);
        Back();
        _ui.Frames(4);
        Assert.Equal([1], _results);
        // The count had been raised to 2, yet a cancel must not hand it over.
        Assert.Equal(-1, _samples.LastCost);
    }

    [Fact]
    public void With_no_material_owned_only_cancel_works()
    {
        Open(0);
        _ui.Frames(1);
        // The maximum is 0 while the count still reads 1, so OK has to be refused outright. Below,
        // neither the step nor the two decisions change anything.
        Assert.Equal(0, C.m_InputMax);
        Assert.False(V.ButtonOk.Button!.Interactable);
        Assert.False(V.ArrowRight!.Button!.Interactable);
        Assert.False(V.ButtonAdd10.Button!.Interactable);
        C.MoveCount(1);
        C.Decision(0);
        C.Decision(0);
        Assert.Equal((1, 0, 1), (C.m_InputCount, C.m_ViewStep, C.m_Result));
        C.Decision(1);
        _ui.Frames(4);
        Assert.Equal([1], _results);
        Assert.Equal(-1, _samples.LastCost);
    }

    /// <summary>
    /// Bit 24 tells armour from a weapon, and Phase2Str returns it next to the two numbers. A
    /// weapon's numbers must therefore stay below that bit, or it would be read back as armour.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(63, 179, false)]
    [InlineData(4193, 3999, true)]                            // the largest id whose phase fits below bit 24
    [InlineData(180, 180, true)]
    public void Strengthen_phases_round_trip_with_bit_24_for_armour(int id, int item, bool armour)
    {
        int phase = armour ? Utility.Custom.StrArm2Phase(id, item) : Utility.Custom.StrWep2Phase(id, item);
        Assert.Equal(armour, (phase & (1 << 24)) != 0);
        Assert.Equal(armour, Utility.Custom.Phase2Str(phase, out int i, out int t));
        Assert.Equal((id, item), (i, t));
    }
}
