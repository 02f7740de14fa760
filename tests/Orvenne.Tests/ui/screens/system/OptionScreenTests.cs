/*
 * Drives the options screen through the UI rig: the constructor attaches the save folder's core
 * and registers the view with its controller, Open puts the screen on layer 2, and the tests press
 * rows or call Decide and then run frames. Results are read from the row objects, from
 * Bridge.Option and from the bytes of sys_save. Driver, Bridge and the sound driver are reached
 * through static members, so the tests share one collection and put back the static switches they
 * change. The gauge step and the cursor's path are checked through static functions that take
 * their whole input as arguments.
 */
using Orvenne.JkGUI;
using Orvenne.Platform;
using Orvenne.Tests.Platform.Saves;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Text;
using Orvenne.Tests.Ui.Core;
using Orvenne.Text;
using O = Orvenne.JkGUI.OptionsScreen;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Options;

/// <summary>
/// The options screen on a private save folder: its rows and their kinds, the cursor's way through the rows and
/// the two buttons, the gauges' key steps and their drag wait, the volume reset's question, the volumes heard
/// after a change, the difficulty locked at the title.
/// </summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class OptionScreenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the rig already stands when the
    /// core is attached and the screen registered.
    /// </summary>
    private readonly ScreenRig _ui = new(EnglishBanks.Text1 | EnglishBanks.Text6);
    private readonly SaveFolder _f = new();

    public OptionScreenTests()
    {
        ScreenRig.Use(_f.Core);
        Catalogue.Register<OptionsScreenView, OptionsScreenController>(P.Option00, O.Template);
    }

    public void Dispose()
    {
        // The rig goes first, because its screens work on the core that belongs to the save
        // folder.
        _ui.Dispose();
        _f.Dispose();
    }

    /// <summary>
    /// IsType fails on null or on another type, so a test that reads layer 2 before Open, or after
    /// the screen has closed, stops here with a clear message.
    /// </summary>
    private static OptionsScreenView View => Assert.IsType<OptionsScreenView>(Driver.GetView(2));
    private static OptionsScreenController Screen => Assert.IsType<OptionsScreenController>(Driver.GetController(2));
    private static string? DialogText => Driver.GetView(Driver.DialogLayer)?.DialogText;
    private sbyte[] Sys => _f.App.sys_save;

    /// <summary>
    /// Phase 0 opens the screen as from the game's menu and phase 1 as from the title. The frames
    /// let the rows be built before a test reads them.
    /// </summary>
    private void Open(int phase = 0)
    {
        Assert.True(_ui.Manager.UiBegin(P.Option00, 2, ETransition.None, phase, null));
        _ui.Frames(8);
    }

    /// <summary>
    /// The row must be in view, since RowOf gives null for a row without an object. A tap on a row
    /// that is not selected only selects it; a tap on the selected row decides it.
    /// </summary>
    private void Tap(int row)
    {
        View.RowOf(row)!.m_Button!.GetComponent<Orvenne.Engine.Ui.Button>()!.Press();
        _ui.Frames(1);
    }

    [Fact]
    public void The_button_words_sit_in_the_middle_of_their_buttons_under_the_button_font()
    {
        Open();
        Assert.True(ButtonWords.AssertInTheMiddle(View.Object) > 3);
    }

    /// <summary>Opened by a click the first row is lit without the key cursor; the cursor comes with keys and goes with the mouse.</summary>
    [Fact]
    public void The_key_cursor_shows_on_the_lit_row_only_in_key_play()
    {
        Open();
        var row = View.RowOf(1)!;
        try
        {
            // The closing false shows that the cursor also goes away again, while the row stays
            // lit in all three passes.
            foreach (var keys in new[] { false, true, false })
            {
                Driver.KeyInputLock = keys;
                _ui.Frames(2);
                Assert.True(row.IsSelected && row.m_TextOn!.Object.ActiveSelf);
                Assert.Equal(keys ? ECursorMode.Select : ECursorMode.None, row.GaugeCursor!.Mode);
            }
        }
        finally
        {
            // The lock is static, so it is cleared even when an assertion fails; otherwise it
            // would reach the next test.
            Driver.KeyInputLock = false;
        }
    }

    [Fact]
    public void The_screen_opens_on_row_1_with_27_rows_under_five_headings()
    {
        // The remembered cursor is static. Setting it to 12 first shows that opening starts on row
        // 1 and does not return to the remembered row.
        OptionsScreenView.last_csr_idx = 12;
        Open();
        Assert.Equal((27, 1), (View.m_ItemMax, View.m_Selected));
        Assert.Equal([0, 4, 10, 17, 20], Enumerable.Range(0, 27).Where(Bridge.Option.IsHeadItem));
        Assert.Equal([O.EKind.Volume, O.EKind.Volume, O.EKind.Normal], new[] { 1, 2, 3 }.Select(r => O.KindOf(Bridge.Option.GetType(r), Bridge.Option.GetSelectMax(r))));
        Assert.Equal("Options", View.Ui!.TitleText!.Text);
    }

    [Theory]
    [InlineData(0, 0, 1)]      // the first game's menu
    [InlineData(1, 0, 1)]      // the second game's menu
    [InlineData(0, 1, 0)]      // the title: no game is played
    public void Opening_from_the_menu_counts_the_options_panel_mission(int game, int phase, int counted)
    {
        var (g, a) = (_f.Core, _f.App);
        // The flag and the game's data must be in place before Open, because opening the screen is
        // what counts the mission: phase 0 raises the variable to 1 and phase 1 leaves it at 0.
        a.orven1_flg = game == 0;
        g.game_data_tbl_init(a, game, true);
        g.game_data_init(a);
        Open(phase);
        Assert.Equal(counted, a.scr_hensu[gameSystem.PANEL_MISSION_VAR + 0]);
    }

    /// <summary>
    /// A value between two tens goes to the nearest ten in the direction of the key, so 57 becomes
    /// 60 or 50 and never 67 or 47. A value already on a ten moves by a full ten, and 0 and 100
    /// hold.
    /// </summary>
    [Theory]
    [InlineData(57, true, 60)]
    [InlineData(57, false, 50)]
    [InlineData(60, false, 50)]
    [InlineData(60, true, 70)]
    [InlineData(0, false, 0)]
    [InlineData(100, true, 100)]
    [InlineData(95, true, 100)]
    public void A_gauge_steps_in_tens_and_holds_at_its_ends(int from, bool right, int to) => Assert.Equal(to, O.GaugeStep(from, right));

    [Fact]
    public void Down_from_the_last_row_reaches_the_agreement_then_the_rights_button_then_row_1_and_up_from_row_1_the_rights()
    {
        Open();
        var v = View;
        // The path is computed from the row bounds and a heading test, so no key presses are
        // needed. It forms a ring: rows 1 to 26, the agreement button, the rights button, then row
        // 1 again.
        int Next(int from, int dir) => OptionsScreenController.NextIndex(from, dir, v.FirstRow(), v.LastRow(), Bridge.Option.IsHeadItem, v.m_ItemMax);
        Assert.Equal([O.INDEX_EULA, O.INDEX_KENRI, 1], new[] { Next(26, 1), Next(O.INDEX_EULA, 1), Next(O.INDEX_KENRI, 1) });
        Assert.Equal((O.INDEX_KENRI, 26, O.INDEX_EULA), (Next(1, -1), Next(O.INDEX_EULA, -1), Next(O.INDEX_KENRI, -1)));
        Assert.Equal((5, 3, 11), (Next(3, 1), Next(5, -1), Next(9, 1)));          // headings 4 and 10 are skipped
    }

    [Fact]
    public void A_gauge_selected_for_less_than_600_ms_ignores_a_drag_and_takes_one_after()
    {
        Open();
        // The byte is set after opening, and its value of 50 is what the refused drag must return
        // to.
        Sys[SysSave.EffectVolume] = 50;
        var row = View.RowOf(2)!;
        Tap(3);                                                     // another row, then the effects gauge by its bar
        // Setting the value stands for a drag of the bar. As row 3 was selected, this one selects
        // row 2 and starts its wait, but its value of 80 is refused.
        row.m_Gauge!.NormalizedValue = 0.8f;
        Assert.Equal(2, View.m_Selected);
        Assert.Equal(50, Sys[SysSave.EffectVolume]);
        Assert.Equal(0.5f, row.m_Gauge.NormalizedValue, 3);         // snapped back
        // Two frames short of the wait a drag is still refused, and two frames later one is taken.
        // The refused drag in between therefore does not start the wait again.
        _ui.Frames(O.GAUGE_WAIT_FRAMES - 2);
        row.m_Gauge.NormalizedValue = 0.8f;
        Assert.Equal(50, Sys[SysSave.EffectVolume]);
        _ui.Frames(2);
        row.m_Gauge.NormalizedValue = 0.8f;
        Assert.Equal(80, Sys[SysSave.EffectVolume]);
    }

    [Fact]
    public void The_volume_reset_asks_first_no_keeps_everything_and_yes_sets_both_gauges_to_50_and_leaves_the_voices()
    {
        // Three different values, none of them 50, show which gauges the reset touches.
        Open();
        (Sys[SysSave.MusicVolume], Sys[SysSave.EffectVolume], Sys[SysSave.VoiceVolume]) = (20, 90, 33);
        // The first tap selects the reset row and the second decides it, which brings up the
        // question.
        Tap(3);
        Tap(3);
        Assert.Equal("Initialize the sound settings?", DialogText);
        // The dialog ends with 1 for no and 0 for yes.
        _ui.Driver.DialogEnd(1);
        _ui.Frames(2);
        Assert.Equal((20, 90), (Sys[SysSave.MusicVolume], Sys[SysSave.EffectVolume]));
        // Row 3 is still selected after the refusal, so one tap is enough to ask again.
        Tap(3);
        _ui.Driver.DialogEnd(0);
        _ui.Frames(2);
        Assert.Equal((50, 50, 33), (Sys[SysSave.MusicVolume], Sys[SysSave.EffectVolume], Sys[SysSave.VoiceVolume]));
        Assert.Equal(0.5f, View.RowOf(1)!.m_Gauge!.NormalizedValue, 3);
        Assert.Equal(0, Bridge.Option.SettingFlg);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(37)]
    [InlineData(100)]
    public void The_volumes_after_a_change_are_the_ones_heard_after_the_next_start(int value)
    {
        Open();
        // Row 2 sets the effects and row 1 the music. The driver's volumes are copied right
        // afterwards, before snd_vol_chg sets them again from the stored bytes.
        Bridge.Option.SetSelectNum(2, value);
        Bridge.Option.SetSelectNum(1, value);
        (float music, float effects) = (Slb.SndDrv.bgm_vol, Slb.SndDrv.se_vol);
        _f.Core.snd_vol_chg(_f.App);                               // what the start-up applies from the stored bytes
        // The floats are compared without a tolerance, so the change on the screen and the
        // start-up must come to exactly the same volume from one byte, also for an uneven value
        // such as 37.
        Assert.Equal((Slb.SndDrv.bgm_vol, Slb.SndDrv.se_vol), (music, effects));
    }

    [Fact]
    public void At_the_title_the_difficulty_shows_it_cannot_change_and_a_decision_leaves_it()
    {
        // The title state is set before opening, so the rows are built with the difficulty already
        // locked.
        _f.App.title_jump = 1;
        Sys[SysSave.Difficulty] = 2;
        Open(1);
        var v = View;
        v.Select(11);
        var row = v.RowOf(11);
        // A selected row may have no object while it lies outside the view, so it is brought into
        // view and looked up again after the frames that build it.
        if (row == null)
        {
            v.ShowRow(11);
            _ui.Frames(2);
            row = v.RowOf(11);
        }
        Assert.True(row!.Locked);
        Assert.Equal(GTEXT1.TEXT1.no[6956], row.m_Text!.Text);
        // Row 11 is the selected one, so this decision would step the difficulty if the lock did
        // not hold it.
        Screen.Decide(v);
        Assert.Equal(2, Sys[SysSave.Difficulty]);
    }

    [Fact]
    public void A_two_value_row_decided_twice_comes_back_and_is_stored_each_time()
    {
        Open();
        // The start value is read and not assumed: with two values, 1 - before is the other one
        // whichever comes first.
        int before = Bridge.Option.GetSelectNum(13);
        View.Select(13);
        Screen.Decide(View);
        Assert.Equal(1 - before, Bridge.Option.GetSelectNum(13));
        Screen.Decide(View);
        Assert.Equal(before, Bridge.Option.GetSelectNum(13));
    }

    [Fact]
    public void When_the_view_leaves_the_selected_row_the_nearest_row_in_view_that_is_no_heading_takes_it()
    {
        Open();
        // The arguments are the first and last row in view. The search begins at the edge nearest
        // to the lost row and goes inwards, passing over headings.
        View.FollowView(10, 14);                                   // row 1 above the view: row 10 is a heading
        Assert.Equal(11, View.m_Selected);
        View.FollowView(2, 6);                                     // row 11 below: from the bottom, 6
        Assert.Equal(6, View.m_Selected);
        View.FollowView(4, 8);                                     // still in view: kept
        Assert.Equal(6, View.m_Selected);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void The_click_effect_option_takes_its_name_values_and_guide_from_both_banks(string lang)
    {
        var errors = new List<TextFillingError>();
        // A separate bank of the same size is filled for each language, so the static bank the
        // other tests read stays as it is. Keys that are not numbers, or that lie beyond the bank,
        // are passed over.
        var bank = new TextEntries(GTEXT1.TEXT1.no.Count);
        foreach (var l in TextBankFilling.Read(TextBankFixture.Content, "1", lang, errors))
            if (int.TryParse(l.Key, out int k) && k < bank.Count) bank[k] = l.Text;
        Assert.Empty(errors);
        var t = Orvenne.MENUSTR.MSTR.Build(bank);
        Assert.Equal((bank[4286], bank[4360], bank[4361]), (t.OptionNames[15], t.OptionValues[15][0], t.OptionValues[15][1]));
        // Each option has three guide lines in one flat list, so option 15 begins at 15 * 3 = 45
        // and the range 45..48 takes entries 45, 46 and 47.
        Assert.Equal([bank[4504], bank[4505], bank[4506]], t.OptionDescriptions[45..48]);
        // The comparisons above would also hold for blank texts on both sides, so the name, both
        // values and the first two guide lines must have content. The third line is not checked
        // for it.
        Assert.All([t.OptionNames[15], t.OptionValues[15][0], t.OptionValues[15][1], t.OptionDescriptions[45], t.OptionDescriptions[46]],
            text => Assert.False(string.IsNullOrWhiteSpace(text)));
    }

    [Fact]
    public void The_click_effect_row_switches_the_touch_particle_at_each_decision()
    {
        Open();
        const int row = 8;
        Assert.Equal((15, 2), (Bridge.Option.GetType(row), Bridge.Option.GetSelectMax(row)));
        View.ShowRow(row);
        _ui.Frames(2);
        // The row object is fetched once and kept, so the later checks show that a decision
        // changes the text of the row already on the screen.
        var r = View.RowOf(row)!;
        View.Select(row);
        Assert.Equal(Bridge.Option.GetGuide(row), View.Ui!.Guide.Select(g => g!.Text));
        var labels = gameSystem.OptionValueLabels(15, false);
        // Starting from 1 gives a known order: the first decision must store 0 with its label, the
        // second 1 with the other.
        Sys[SysSave.TouchEffect] = 1;
        Screen.Decide(View);
        Assert.Equal((0, labels[0]), (Sys[SysSave.TouchEffect], r.m_Text!.Text));
        Screen.Decide(View);
        Assert.Equal((1, labels[1]), (Sys[SysSave.TouchEffect], r.m_Text.Text));
    }

    // The graphics row stores the option's index in the system record and the level in the "Quality" file
    // (Standard is level 0); the field's map lights follow the record from the next frame of the light control.
    [Fact]
    public void The_graphics_row_turns_the_map_lights_on_and_off_from_the_next_frame()
    {
        // The light control finds its scene through a static delegate. The test points it at a
        // world of its own, where it can read the light directly, and puts the old delegate back
        // at the end.
        var world = new Orvenne.Engine.Graphics.Lights.LightWorld2D();
        var oldScene = gameSystem.MapLightCtrl.FindScene;
        gameSystem.MapLightCtrl.FindScene = () => gameSystem.MapLightScene.For(world);
        try
        {
            _f.Core.InitMapLightCtrl();
            var lights = _f.Core.mapLightCtrl!;
            lights.CreateLight(5, -1, 0, 0, 60, 60, 0, 0, 0xFFFFFF, 100, 80, true);
            // Runs one frame of the light control and reports on the only light in the world.
            // Without the Update a changed setting would not show yet.
            bool LitAfterAFrame()
            {
                lights.SetScrlPointer(0, 0, 1136, 640, 0, 0, 1136, 640);
                lights.Update();
                return world.Lights[0].IsLit;
            }
            Assert.Equal(0, Sys[SysSave.Quality]);
            Assert.False(LitAfterAFrame());

            Open();
            // The row is looked up in the option table by its value, so a new order of the rows
            // does not break the test.
            int row = Array.IndexOf(Orvenne.GDATA.GDAT.opt_dat_idx, (sbyte)31);
            View.ShowRow(row);
            _ui.Frames(2);
            View.Select(row);
            // Each decision records the index in the system record, the state of the light and the
            // first byte of the quality file. Index and level differ: index 1 writes level 0,
            // index 2 writes level 2, and index 0 writes level 1 and is the only one with the
            // light off.
            var seen = new List<(int, bool, byte)>();
            for (int i = 0; i < 3; i++)
            {
                Screen.Decide(View);
                seen.Add((Sys[SysSave.Quality], LitAfterAFrame(), File.ReadAllBytes(Path.Combine(_f.Dir, CHK_GSYS.QualityFileName))[0]));
            }
            Assert.Equal([(1, true, (byte)0), (2, true, (byte)2), (0, false, (byte)1)], seen);
        }
        finally
        {
            // The control is destroyed while its own scene is still the one found, and only then
            // is the delegate put back.
            _f.Core.DestroyMapLightCtrl();
            gameSystem.MapLightCtrl.FindScene = oldScene;
        }
    }
}
