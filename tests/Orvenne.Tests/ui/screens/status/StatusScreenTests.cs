/*
 * Runs the status screen on layer 1 over parties of both games. Core must come before Open, since
 * the rig starts here without a party; Open then returns the view and controller that the tests
 * drive directly. Numbers are checked by giving a number field a digit sheet, letting a member
 * change redraw it and reading the digits back. The rename test adds the name dialog on layer 3
 * and follows the name through to the game's table. The language flag is static, so each test's
 * Dispose puts it back.
 */
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using Orvenne.Ui.Widgets;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Status;

/// <summary>The status screen over the real party of either game: its blocks, values, member changes and the rename's undo.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class StatusScreenTests : IDisposable
{
    private readonly ScreenRig _ui = new(EnglishBanks.Menus);
    private BattleRig? _core;
    /// <summary>
    /// Read when the test object is built, before a test can change the flag, so Dispose can
    /// restore it.
    /// </summary>
    private readonly bool _japan = gameSystem.japan;

    public void Dispose()
    {
        gameSystem.japan = _japan;
        if (TextInput.m_instance != null) TextInput.Delete();
        _ui.Dispose();
    }

    /// <summary>
    /// An empty party list is passed on as null, which leaves the choice of members to NewParty.
    /// </summary>
    private BattleRig Core(bool firstGame, params int[] party) => _core = _ui.NewParty(firstGame, party.Length == 0 ? null : party);

    private (StatusScreenView, StatusScreenController) Open(int member = 0)
    {
        Assert.True(_ui.Manager.UiBegin(P.Menu04_Status_00, 1, ETransition.None, member, null));
        _ui.Frames(8);
        return (Assert.IsType<StatusScreenView>(Driver.GetView(1)), Assert.IsType<StatusScreenController>(Driver.GetController(1)));
    }


    [Theory]
    [InlineData(true, 2, "status_txt")]
    [InlineData(false, 3, "status_txt_t")]
    public void Each_game_shows_its_block_its_entries_and_SP_only_in_the_second_and_a_member_change_updates_every_value(bool first, int entries, string block)
    {
        Core(first, 0, 1, 2);
        var (v, ctl) = Open();
        Assert.Equal(entries, v.SubMenuCount);
        Assert.True(v.m_UiElements!.StatusBlock!.ActiveSelf);
        Assert.Equal(block, v.m_UiElements.StatusBlock.Name);
        Assert.Equal(first, v.m_NumberSP == null);
        // The range cuts the list to the game's entries: 2 gives "Equipment" and "Energi", 3 adds
        // "Break".
        Assert.Equal(new[] { "Equipment", "Energi", "Break" }[..entries], v.m_SubMenuList.Select(s => s.m_Text!.Text));

        // The sheet has to be in place before TabSelect redraws the numbers, or there would be
        // nothing to read back. The null check passes over the SP numbers that the first game
        // lacks.
        foreach (var n in new[] { v.m_NumberHP, v.m_NumberSP, v.m_NumberMaxSP }) if (n != null) n.m_NumSprite = Digits.Sheet();
        ctl.RecieveCommand(Config.ECommand.TabSelect, 2);
        var info = new Info.Char(0, -1).GetPartyMemberInfo(2, 0, -1);
        Assert.Equal(info.Name, v.m_NameText!.Text);
        // The number is right-aligned in five places, so an HP of 123 reads as two blanks and
        // "123".
        Assert.Equal(info.HP.ToString().PadLeft(5), Digits.Read(v.m_NumberHP!));
        if (!first) Assert.Equal(info.MaxSP.ToString().PadLeft(5), Digits.Read(v.m_NumberMaxSP!));
        Assert.Equal(2, Utility.Tab.m_SelectNo);
    }

    /// <summary>The entries lie in a row apart from each other and clear of the Return button at the lower right.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sub_menu_entries_keep_clear_of_the_return_button(bool first)
    {
        Core(first, 0, 1, 2);
        var (v, _) = Open();
        Assert.Equal(1136, Driver.Instance!.WindowRect.Width);
        var back = new UiRectF(gameSystem.SOFT_BUTTON_RIGHT_X, gameSystem.SOFT_BUTTON_RIGHT_Y, gameSystem.SOFT_BUTTON_SIZE, gameSystem.SOFT_BUTTON_SIZE);
        var rects = v.m_SubMenuList.Select(e => ViewBase.GetScreenRect(e.Root!.UiRect(), true)).ToList();
        // Being clear on one axis is enough: an entry may share the button's columns as long as
        // its Y lies past the button's YMax.
        Assert.All(rects, r => Assert.True(r.XMax < back.X || r.Y > back.YMax, $"entry {r} under the Return button {back}"));
        // Relies on the list running from left to right. The comparison is strict, so entries that
        // merely touch fail too.
        for (int i = 1; i < rects.Count; i++) Assert.True(rects[i - 1].XMax < rects[i].X, "entries overlap");
        Assert.All(rects, r => Assert.True(r.X >= 0 && r.Y + r.Height <= 640));
    }

    [Fact]
    public void A_member_at_the_level_cap_shows_seven_minus_signs_for_the_next_level()
    {
        var c = Core(true, 0, 1);
        // The variable holds the level less one, and the offset 1 picks the character. Member 0
        // keeps its own level and serves as the contrast below.
        c.V[GDATA.GDAT.LEVEL_VAR + 1] = 98;                // level 99, the first game's cap
        var (v, _) = Open();
        v.m_NumberNextExp!.m_NumSprite = Digits.Sheet();
        v.SetCharData(1, true);
        // The field is nine places wide: two blanks, then the seven minus signs.
        Assert.Equal("  -------", Digits.Read(v.m_NumberNextExp));
        v.SetCharData(0, true);
        Assert.DoesNotContain('-', Digits.Read(v.m_NumberNextExp));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_name_button_is_offered_in_Japanese_only(bool japan, bool shown)
    {
        Core(true);
        // Set before the screen opens, so the view is built under the chosen language.
        gameSystem.japan = japan;
        var (v, _) = Open();
        Assert.Equal(shown, v.m_NameButtonObj!.ActiveSelf);
    }

    [Fact]
    public void Under_keys_the_first_decision_on_another_entry_only_moves_the_highlight()
    {
        Core(true);
        var (v, c) = Open();
        Driver.KeyInputFlag = true;
        // False means the decision was not carried out: the highlight moves from entry 0 to 1 and
        // the controller stays in Run.
        Assert.False(v.Selected(1));
        Assert.Equal(1, v.m_Selected);
        Assert.True(v.m_SubMenuList[1].IsSelected && !v.m_SubMenuList[0].IsSelected);
        Assert.Equal(StatusScreenController.EPhase.Run, c.m_Phase);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rename_keeps_the_typed_name_only_when_confirmed(bool confirm)
    {
        var core = Core(true);
        // A known starting name, different from the typed "Tobi", keeps the two outcomes apart.
        core.App.ply_name_tbl[1] = "Aster";
        gameSystem.japan = true;
        var (v, c) = Open(1);
        string before = v.m_NameText!.Text;
        c.Rename();
        _ui.Frames(3);
        Assert.Equal(StatusScreenController.EPhase.NameChange, c.m_Phase);
        var d = Assert.IsType<NameChangeDialogController>(Driver.GetController(3));
        d.ActionButtonInput();
        TextInput.m_instance!.m_rich_field!.Text = "Tobi";
        TextInput.m_instance.m_rich_field.DeactivateInputField();
        // Ending the entry already hands "Tobi" to the game, so the cancelled case has to undo a
        // stored name, not just drop the typed text.
        _ui.Frames(2);
        if (confirm) d.ActionButtonDecided();
        else
        {
            // Without this wait the cancel would only restart the dialog's guard, and layer 3
            // would still be occupied below.
            _ui.Frames(NameChangeDialogView.TEXT_INPUT_END_WAIT + 1);
            Glb.Wk.menu_soft_key_skip = false;
            Glb.Wk.menu_soft_key_button = true;
        }
        _ui.Frames(4);
        Assert.Equal(P.None, Driver.GetPrefab(3));
        Assert.Equal(StatusScreenController.EPhase.Run, c.m_Phase);
        string expected = confirm ? "Tobi" : before;
        Assert.Equal(expected, v.m_NameText.Text);
        // Label and table are both checked, since a restored label alone would not prove that the
        // stored name was put back.
        Assert.Equal(expected, core.App.ply_name_tbl[1]);
    }
}
