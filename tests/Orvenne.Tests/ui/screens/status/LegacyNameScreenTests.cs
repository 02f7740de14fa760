/*
 * Drives the name screen over a party built by ScreenRig, with the top menu on layer 0 and the
 * screen on layer 2. Open registers the screen, adds it and returns its live view. Each test then
 * presses a button or sets a key flag and steps frames before it asserts. Driver, Bridge.Instance
 * and Glb.Wk are static state shared by the screen and the tests, and Dispose hands the cleanup to
 * the rig.
 */
using Orvenne.JkGUI;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Status;

/// <summary>The older name screen under the key of its own: the member's name, the name change dialog for that member, the back key.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class LegacyNameScreenTests : IDisposable
{
    private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.Menus);
    private readonly BattleRig _core;

    public LegacyNameScreenTests()
    {
        _core = _ui.Party;
        CommonDialogs.Register();
    }

    public void Dispose() => _ui.Dispose();

    private NameScreenView Open(int phase)
    {
        var key = NameScreen.Register();
        Assert.Equal((P)100, key);
        Assert.False(Enum.IsDefined(key));                                 // the game's enumeration has no value for it
        _ui.Open(P.Menu00_TOP, 0);
        _ui.Frames(2);
        Assert.True(_ui.Manager.UiAdd(key, 2, ETransition.None, phase, null));
        _ui.Frames(8);
        return Assert.IsType<NameScreenView>(Driver.GetView(2));
    }

    private static string Name(int position) => new Info.Char(0, -1).GetPartyMemberInfo(position, 0, -1).Name;

    [Fact]
    public void It_shows_the_member_and_its_dialog_renames_that_member_and_shows_the_new_name()
    {
        var v = Open(1);
        Assert.Equal(Name(1), v.m_NameText!.Text);
        Assert.False(Driver.IsInteractable(0));
        v.m_ChangeButton!.Button!.Press();
        _ui.Frames(3);
        Assert.True(Driver.IsDialogRunning);
        var d = Assert.IsType<NameChangeDialogView>(Driver.GetView(Driver.DialogLayer));
        Assert.Equal(1, d.m_SelectPartyIndex);                            // the member shown, not position 0
        // The test plays the dialog's part: it stores the name itself, then ends the dialog with
        // 0. The name has to be stored first, since the screen refreshes during the frames after
        // DialogEnd.
        new Info.Char(0, -1).SetPartyMemberName(1, "Kai");
        Bridge.Instance.DialogEnd(0);
        _ui.Frames(2);
        Assert.Equal("Kai", Name(1));                                      // not the name kept from the start written back
        Assert.Equal("Kai", v.m_NameText.Text);
        Assert.Equal("Kai", NameScreenController.chr_name);
    }

    [Fact]
    public void The_back_key_closes_it_and_in_call_mode_ends_the_whole_ui()
    {
        // The phase packs two values: 0x8002 splits into member 2 and the 0x8000 bit, which the
        // view reports as callmode 1.
        var v = Open(0x8000 | 2);
        Assert.Equal((2, 1), (v.ChrNo, v.callmode));
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(4);
        Assert.Equal(P.None, Driver.GetPrefab(2));
        // Layer 0 holds the top menu put there by Open, so its being empty shows that more than
        // the name screen was closed.
        Assert.Equal(P.None, Driver.GetPrefab(0));
    }
}
