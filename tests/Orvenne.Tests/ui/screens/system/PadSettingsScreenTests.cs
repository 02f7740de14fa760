/*
 * Tests the pad settings screen, which sits on layer 4, two above the options that open it.
 * OpenPad sets the input mode and opens the screen directly, Press plays a key through the core's
 * joy fields, and Stored reads a byte back from the saved record. The two buttons map to the
 * overlay and field icon opacity bytes, and m_KeyControl tells whether keys move the button cursor
 * or belong to the pad. The tests follow a value from its byte to the button text and back, and
 * the key control from the buttons to the pad and back.
 */
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Platform;
using Orvenne.Tests.Platform.Saves;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using K = Orvenne.JkGUI.Bridge.KeyInput;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Options;

/// <summary>
/// The pad settings screen on a private save folder: opened from the options' "Key Position/Transparency", its
/// texts, the two opacity buttons stepping and storing their bytes (read back from the stored record), and the
/// key-control mode left by the direction keys and taken back by the back key.
/// </summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class PadSettingsScreenTests : IDisposable
{
    private readonly ScreenRig _ui = new(EnglishBanks.Text1 | EnglishBanks.Text6);
    private readonly SaveFolder _f = new();

    public PadSettingsScreenTests()
    {
        // Both screens are registered, because the first test reaches the pad screen by deciding a
        // row of the options screen.
        ScreenRig.Use(_f.Core);
        Catalogue.Register<OptionsScreenView, OptionsScreenController>(P.Option00, OptionsScreen.Template);
        Catalogue.Register<PadSettingsView, PadSettingsController>(P.Option02_Pad, PadSettings.Template);
    }

    public void Dispose()
    {
        // The command field is static and the first test leaves a command in it, so it is cleared
        // before the next test.
        Glb.Wk.gui_command = Glb.GCOM.GUICOM_NONE;
        _ui.Dispose();
        _f.Dispose();
    }

    private gameSystem.GameLib App => _f.App;
    private static PadSettingsView View(int layer) => Assert.IsType<PadSettingsView>(Driver.GetView(layer));
    private static PadSettingsController Screen(int layer) => Assert.IsType<PadSettingsController>(Driver.GetController(layer));

    /// <summary>
    /// The mode is set in two places before the screen opens, since the opening screen already
    /// depends on it: with keys the first button is selected, with touch none is.
    /// </summary>
    private void OpenPad(bool keys)
    {
        App.sys_save[SysSave.KeyPadMode] = (sbyte)(keys ? 1 : 0);                      // keys in use: the hardware pad setting
        Driver.KeyInputFlag = keys;
        Assert.True(_ui.Manager.UiBegin(P.Option02_Pad, 4, ETransition.None, 0, null));
        _ui.Frames(4);
    }

    /// <summary>
    /// The key counts as both newly pressed and held for one frame. The two frames without it let
    /// the screen react and make the next call a new press, even of the same key.
    /// </summary>
    private void Press(long key)
    {
        App.joyNowTrg = key;
        App.joyCnt = key;
        _ui.Frames(1);
        App.joyNowTrg = App.joyCnt = 0;
        _ui.Frames(2);
    }

    /// <summary>
    /// Reads the record and not sys_save, so a value changed only in memory is not mistaken for a
    /// stored one.
    /// </summary>
    private int Stored(int entry)
    {
        var data = new sbyte[gameSystem.SYSTEM_RECORD_LEN];
        Assert.True(gameSystem.ReadSystemRecord(data, data.Length) > 0);
        return data[entry];
    }

    [Fact]
    public void Key_Position_opens_the_pad_screen_two_layers_up_and_posts_the_pad_command()
    {
        Assert.True(_ui.Manager.UiBegin(P.Option00, 2, ETransition.None, 0, null));
        _ui.Frames(8);
        // The row is found by its option type, so the test does not depend on its place in the
        // list; First throws if there is no such row.
        int row = Enumerable.Range(0, Bridge.Option.ItemMax).First(r => Bridge.Option.GetType(r) == Orvenne.GDATA.GDAT.OPT_KEY_POS);
        var v = Assert.IsType<OptionsScreenView>(Driver.GetView(2));
        v.Select(row);
        Assert.IsType<OptionsScreenController>(Driver.GetController(2)).Decide(v);
        _ui.Frames(3);
        Assert.Equal(Glb.GCOM.GUICOM_SETTING, Glb.Wk.gui_command);
        Assert.Equal(0, Glb.Wk.gui_command_mode);
        Assert.IsType<PadSettingsView>(Driver.GetView(4));
    }

    [Fact]
    public void The_screen_shows_its_texts_and_the_stored_values()
    {
        App.sys_save[SysSave.OverlayOpacity] = 40;
        App.sys_save[SysSave.FieldIconOpacity] = 70;
        OpenPad(keys: false);
        var v = View(4);
        Assert.Equal(["40％", "70％"], v.m_Buttons.Select(b => b!.m_Text1!.Text));
        // The icon's alpha is the percentage turned into a byte with whole-number division: 70 *
        // 255 / 100 gives 178.
        Assert.Equal(70 * 255 / 100, v.m_IconPad!.FindByPath("body")!.GetComponent<Image>()!.Color.A);
        Assert.All(v.m_Buttons, b => Assert.False(b!.Selected));                     // touch in use: none selected
    }

    /// <summary>
    /// The opacity runs from 10 to 100 in tens. The step after 100 goes to 10 and not to 0, so a
    /// step never makes the pad or the icon fully invisible.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 10)]
    [InlineData(0, 10, 20)]
    [InlineData(1, 90, 100)]
    [InlineData(1, 100, 10)]
    public void A_click_steps_its_byte_by_ten_wrapping_to_10_and_stores_it(int id, int from, int to)
    {
        int entry = id == 0 ? SysSave.OverlayOpacity : SysSave.FieldIconOpacity;
        App.sys_save[entry] = (sbyte)from;
        OpenPad(keys: false);
        View(4).m_Buttons[id]!.m_Button!.Press();
        _ui.Frames(1);
        Assert.Equal(to, App.sys_save[entry]);
        Assert.Equal(to, Stored(entry));                                             // kept for the next start
        Assert.Equal(to + "％", View(4).m_Buttons[id]!.m_Text1!.Text);
        // A click also moves the cursor to the clicked button, even with touch in use.
        Assert.Equal(id, View(4).m_Cursor);
    }

    [Fact]
    public void Keys_move_between_the_buttons_leave_for_the_pad_and_back_brings_the_kept_button_again()
    {
        // From 100 a single decision on the second button gives 10, which is easy to tell from the
        // start value and shows the wrap as well.
        App.sys_save[SysSave.FieldIconOpacity] = 100;
        OpenPad(keys: true);
        var v = View(4);
        Assert.Equal([true, false], v.m_Buttons.Select(b => b!.Selected));
        Press(K.DEF_KEY_DOWN);
        Assert.Equal([false, true], v.m_Buttons.Select(b => b!.Selected));
        Press(K.DEF_KEY_SELECT);                                                     // decide steps the other buttons' byte
        Assert.Equal(10, App.sys_save[SysSave.FieldIconOpacity]);
        Press(K.DEF_KEY_DOWN);                                                       // two buttons: down wraps to the first
        // With two buttons, down from the second goes to the first and up from the first goes back
        // to the second, so the cursor is at 1 again before the pad takes the keys.
        Press(K.DEF_KEY_UP);
        Assert.Equal(1, v.m_Cursor);
        Press(K.DEF_KEY_RIGHT);                                                      // the direction keys go to the pad
        Assert.False(v.m_KeyControl);
        Assert.All(v.m_Buttons, b => Assert.False(b!.Selected));
        // Up would move the cursor and the decision would step a byte if the buttons still
        // listened; both values must stay as they were.
        Press(K.DEF_KEY_UP);
        Press(K.DEF_KEY_SELECT);
        Assert.Equal((1, 10), (v.m_Cursor, (int)App.sys_save[SysSave.FieldIconOpacity]));
        Glb.Wk.menu_soft_key_button = true;                                          // the back key, as the soft keys pass it on
        _ui.Frames(2);
        Assert.True(v.m_KeyControl);
        Assert.Equal([false, true], v.m_Buttons.Select(b => b!.Selected));
        Assert.IsType<PadSettingsView>(Driver.GetView(4));                         // the screen stays; the core closes it
    }
}
