/*
 * Exercises the name change dialog on layer 2, from opening through text entry to confirming or
 * cancelling. ActionButtonInput starts an entry and creates the static TextInput; Type edits its
 * field, and Finish or Back ends it, which stores the name and returns the dialog to ChangeSelect.
 * Only then do ActionButtonDecided or a later Back close the dialog, with the static name_set_ok
 * telling which it was. Frames must be stepped between these calls, because the dialog does its
 * work per frame.
 */
using Orvenne.JkGUI;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using Orvenne.Ui.Widgets;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Status;

/// <summary>The name dialog over the real party: typing, the five-element cap, undrawable characters, the cancel guard.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class NameDialogTests : IDisposable
{
    private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.Menus);
    private readonly BattleRig _core;

    public NameDialogTests() => _core = _ui.Party;

    public void Dispose()
    {
        // A test that fails during an entry leaves the static TextInput alive, and the next test
        // would find it. It is deleted while the rig still exists.
        if (TextInput.m_instance != null) TextInput.Delete();
        _ui.Dispose();
    }

    /// <summary>
    /// Maps the party position to a character number through MemberList and reads the game's own
    /// table, so the asserts see the stored name and not the dialog's text.
    /// </summary>
    private string Name(int member) => _core.App.ply_name_tbl[new Info.Char(0, -1).MemberList[member]]!;

    private (NameChangeDialogView, NameChangeDialogController) Open(int member = 1)
    {
        // The member travels as the phase argument of UiBegin.
        Assert.True(_ui.Manager.UiBegin(P.Dialog_Status_Name02, 2, ETransition.None, member, null));
        _ui.Frames(3);
        return (Assert.IsType<NameChangeDialogView>(Driver.GetView(2)), Assert.IsType<NameChangeDialogController>(Driver.GetController(2)));
    }

    private void Type(string text)
    {
        // Needs a running entry: m_instance is null again once the entry has ended.
        var f = TextInput.m_instance!.m_rich_field!;
        f.Text = text;                                   // a typed edit: the field tells its listeners
        _ui.Frames(1);                                   // the dialog's every-frame glyph check
    }

    private void Finish()
    {
        TextInput.m_instance!.m_rich_field!.DeactivateInputField();   // the player ends the entry (Enter)
        _ui.Frames(2);
    }

    private void Back()
    {
        // Presses the back key for a single frame. Callers that expect the dialog to close step
        // further frames themselves.
        Glb.Wk.menu_soft_key_skip = false;
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(1);
    }

    [Fact]
    public void Opening_offers_both_buttons_with_the_name_and_confirming_at_once_keeps_it_and_closes()
    {
        string before = Name(1);
        var (v, c) = Open();
        Assert.Equal(InputNamePhase.ChangeSelect, v.dialog_mode);
        Assert.Equal(("Confirm the name", "Enter the name"), (v.OkButton!.Text!.Text, v.CancelButton!.Text!.Text));
        Assert.True(v.OkButton.Button!.Interactable && v.CancelButton.Button!.Interactable);
        Assert.Equal(before, v.m_NameText!.Text);
        c.ActionButtonDecided();
        _ui.Frames(3);
        Assert.True(NameChangeDialogView.name_set_ok);
        Assert.Equal(P.None, Driver.GetPrefab(2));
        Assert.Equal(before, Name(1));
    }

    /// <summary>
    /// A null in the second column means the name must stay as it was, hence "kept ?? before". The
    /// emoji takes two UTF-16 units but must give one "？", so "A", emoji, "B" ends as three
    /// characters and stays under the cap of five.
    /// </summary>
    [Theory]
    [InlineData("Sixlet", "Sixle")]                     // six typed, five kept
    [InlineData("A\U0001F600B", "A？B")]                 // a character the font lacks shows as one "？"
    [InlineData("", null)]                               // emptied: back to the name it started with
    public void A_typed_name_is_capped_checked_and_handed_to_the_game_when_the_entry_ends(string typed, string? kept)
    {
        string before = Name(1);
        var (v, c) = Open();
        c.ActionButtonInput();
        Assert.Equal(InputNamePhase.ChangeName, v.dialog_mode);
        Assert.False(v.OkButton!.Button!.Interactable);
        Type(typed);
        Finish();
        Assert.Null(TextInput.m_instance);
        Assert.Equal(InputNamePhase.ChangeSelect, v.dialog_mode);
        Assert.Equal(kept ?? before, v.m_NameText!.Text);
        // The table already holds the new name here, before anything is confirmed; confirming
        // below must leave it as it is.
        Assert.Equal(kept ?? before, Name(1));
        c.ActionButtonDecided();
        _ui.Frames(3);
        Assert.True(NameChangeDialogView.name_set_ok);
        Assert.Equal(kept ?? before, Name(1));
    }

    [Fact]
    public void A_cancel_right_after_an_entry_ends_keeps_the_dialog_and_a_later_one_closes_it_unconfirmed()
    {
        var (v, c) = Open();
        c.ActionButtonInput();
        Type("Ned");
        Back();                                          // the cancel ends the entry and hands the name over
        Assert.Null(TextInput.m_instance);
        Assert.Equal("Ned", v.m_NameText!.Text);
        _ui.Frames(5);
        Back();                                          // within 20 frames: only the wait starts again
        _ui.Frames(2);
        Assert.Equal(P.Dialog_Status_Name02, Driver.GetPrefab(2));
        // The refused cancel restarted the wait, so the full length plus one frame has to pass
        // from that press, not from the end of the entry.
        _ui.Frames(NameChangeDialogView.TEXT_INPUT_END_WAIT + 1);
        Back();
        _ui.Frames(3);
        Assert.Equal(P.None, Driver.GetPrefab(2));
        Assert.False(NameChangeDialogView.name_set_ok);
    }
}
