/*
 * Exercises the older option menu both in the game and over the title. Open sets the title phase,
 * if wanted, before menu_option_init, because that call picks the form; Step then sends one frame
 * of keys to whichever form is running. RowOf turns an option number into its row in
 * have_item_list, since the cursor counts rows, headings included. Results are read from sys_save,
 * the mixer volumes in SndDrv, the dialog state in battle.selGrp and the recorded draw calls. The
 * SndDrv volumes are static, so tests that compare them first set them through the menu or
 * snd_vol_chg.
 */
using Orvenne.GDATA;
using Orvenne.Platform;
using Orvenne.Slb;
using Orvenne.Tests.App;
using static Orvenne.Tests.Legacy.Menus.Save.SystemMenuFixture;

namespace Orvenne.Tests.Legacy.Menus.Save;

/// <summary>The older option menu: the cursor, value steps, volumes and the mixer, the pad, dialogs, the title form.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class OptionMenuTests
{
    /// <summary>
    /// Searches only the first have_item_list_max entries, the part of the array in use. An option
    /// that is not listed gives -1, which is no valid cursor row.
    /// </summary>
    private static int RowOf(SystemMenuFixture f, int option) => Array.IndexOf(f.App.have_item_list, (short)option, 0, f.App.have_item_list_max);

    private static SystemMenuFixture Open(bool title = false)
    {
        var f = new SystemMenuFixture();
        if (title)
        {
            f.App.gamPha = f.App.bk_gamPha = gameSystem.PHA_TITLE;
            f.App.title_jump = 1;
        }
        f.G.menu_option_init(f.App);
        return f;
    }

    /// <summary>
    /// TitleMenuRunning is asked on every call, because a Back can end the title form between two
    /// steps.
    /// </summary>
    private static void Step(SystemMenuFixture f, long trg = 0, long old = 0, long cnt = 0, long joy = 0)
    {
        if (f.G.TitleMenuRunning)
        {
            f.Keys(trg, old, cnt, joy);
            f.G.TitleMenuStep(f.App);
        }
        else f.Frame(trg, old, cnt, joy);
    }

    /// <summary>
    /// The 27 rows are 0 to 26, and the two extra buttons follow as 27 and 28. Up from row 1 passes
    /// over row 0 to 28, then 27; two Downs return through 28 to 1.
    /// </summary>
    [Fact]
    public void The_cursor_skips_headings_and_wraps_through_the_two_extra_buttons()
    {
        using var f = Open();
        int max = f.App.have_item_list_max;
        Assert.Equal(27, max);
        Assert.Equal(1, f.App.itemIdx);
        Step(f, cnt: Up);
        Assert.Equal(max + 1, f.App.itemIdx);
        Assert.True(f.App.selVoze);
        Step(f, cnt: Up);
        Assert.Equal(max, f.App.itemIdx);
        Assert.True(f.App.selEula);
        Step(f, cnt: Down);
        Step(f, cnt: Down);
        Assert.Equal(1, f.App.itemIdx);
        Assert.False(f.App.selVoze);
        f.App.itemIdx = 3;
        Step(f, cnt: Down);
        Assert.Equal(5, f.App.itemIdx);        // row 4 is the graphics heading
    }

    /// <summary>
    /// In the game Decide steps through 0 to 3 and wraps. From the title the same key only opens a
    /// message and the stored 2 stays, and the button has its own text and colour there.
    /// </summary>
    [Fact]
    public void The_difficulty_cycles_in_the_game_and_is_refused_from_the_title()
    {
        using (var f = Open())
        {
            f.App.itemIdx = RowOf(f, GDAT.OPT_DIFFICULTY);
            f.App.sys_save[SysSave.Difficulty] = 0;
            var seen = new List<int>();
            for (int i = 0; i < 4; i++)
            {
                Step(f, trg: Decide);
                seen.Add(f.App.sys_save[SysSave.Difficulty]);
            }
            Assert.Equal([1, 2, 3, 0], seen);
        }
        using (var f = Open(title: true))
        {
            f.App.itemIdx = RowOf(f, GDAT.OPT_DIFFICULTY);
            f.App.sys_save[SysSave.Difficulty] = 2;
            Step(f, trg: Decide);
            Assert.Equal(gameSystem.OPT_GRP_MESSAGE, f.G.battle.selGrp);
            Assert.Equal(GTEXT1.TEXT1.no[4035], f.App.diaStr);
            Assert.Equal(2, f.App.sys_save[SysSave.Difficulty]);
            Assert.Equal(GTEXT1.TEXT1.no[4047], f.G.GetOptionButtonText(f.App, GDAT.OPT_DIFFICULTY));
            Assert.Equal(25, f.G.GetOptionButtonRGB(f.App, GDAT.OPT_DIFFICULTY));
        }
    }

    [Fact]
    public void Deciding_on_a_slider_row_steps_the_stored_value_and_leaves_the_mixer()
    {
        using var f = Open();
        f.App.sys_save[SysSave.MusicVolume] = 100;
        // Brings the mixer in line with the stored 100 first, so that an unchanged volume
        // afterwards means something. Decide then wraps the value from 100 to 0 without touching
        // the mixer.
        f.G.snd_vol_chg(f.App);
        float before = SndDrv.bgm_vol;
        Step(f, trg: Decide);
        Assert.Equal(0, f.App.sys_save[SysSave.MusicVolume]);
        Assert.Equal(before, SndDrv.bgm_vol);
    }

    /// <summary>
    /// One step left of 0 is 100 and one step right of 100 is 0. A stored 100 gives the music 0.48
    /// and not 1, because the mixer value is scaled.
    /// </summary>
    [Fact]
    public void The_volume_keys_wrap_and_set_the_mixer_by_the_scaled_rule()
    {
        using var f = Open();
        f.App.sys_save[SysSave.MusicVolume] = 0;
        Step(f, cnt: Left);
        Assert.Equal(100, f.App.sys_save[SysSave.MusicVolume]);
        Assert.Equal(0.48f, SndDrv.bgm_vol, 3);
        Step(f, cnt: Right);
        Assert.Equal(0, f.App.sys_save[SysSave.MusicVolume]);
        // An idle frame, so that the next Right is a new press and not the last one still held.
        Step(f);
        Step(f, cnt: Right);
        Assert.Equal(1, f.App.sys_save[SysSave.MusicVolume]);
        Assert.Equal(0.0001f, SndDrv.bgm_vol, 5);            // at least 0.01 % for a value that is not 0
    }

    [Fact]
    public void A_slider_drag_leaves_the_mixer_where_a_restart_would_put_it()
    {
        using var f = Open();
        f.App.itemIdx = f.G.battle.itemIdxKeep = 2;
        // The touch lies 204 pixels into a bar of 340, and 204 / 340 is 60 %.
        f.G.touch_pos_x[0] = 568 + f.G.screen_ofx + 15 + 204;     // 60 % along the bar
        Step(f, cnt: Bit(52), joy: Bit(52));
        Assert.Equal(60, f.App.sys_save[SysSave.EffectVolume]);
        float dragged = SndDrv.se_vol;
        // Recomputes the volume from the stored 60. If the drag used a rule of its own, the sound
        // would jump at the next start.
        f.G.snd_vol_chg(f.App);                                  // what a start-up sets for the stored values
        Assert.Equal(SndDrv.se_vol, dragged);
        Assert.True(f.G.option_se_change_flag);
    }

    /// <summary>
    /// The answer that resets is the second one, so Right comes before Decide. A stored 50 gives
    /// the music 0.24, half of the 0.48 that 100 gives, and the effects 0.28, so each channel has
    /// its own scale.
    /// </summary>
    [Fact]
    public void Initialize_gives_50_50_and_0_and_the_mixer_at_once()
    {
        using var f = Open();
        f.App.itemIdx = RowOf(f, GDAT.OPT_VOLUME_RESET);
        f.App.sys_save[SysSave.MusicVolume] = 10;
        f.App.sys_save[SysSave.VoiceVolume] = 80;
        Step(f, trg: Decide);
        Assert.Equal(gameSystem.OPT_GRP_DIALOG, f.G.battle.selGrp);
        Step(f, trg: Right);
        Step(f, trg: Decide);
        Assert.Equal((50, 50, 0), (f.App.sys_save[SysSave.MusicVolume], f.App.sys_save[SysSave.EffectVolume], f.App.sys_save[SysSave.VoiceVolume]));
        Assert.Equal((0.24f, 0.28f), (SndDrv.bgm_vol, SndDrv.se_vol));
        Assert.Equal(gameSystem.OPT_GRP_LIST, f.G.battle.selGrp);
    }

    /// <summary>
    /// Going from mode 2 to 3 enlarges the pad to 120 %, which would push it past the limit from an
    /// offset of 300. The offset is pulled back until width + offset + 44 is 470: an image 200 wide
    /// becomes 240, so its offset would be 186.
    /// </summary>
    [Fact]
    public void The_large_pad_near_the_right_edge_is_moved_to_end_at_470()
    {
        using var f = Open();
        f.App.itemIdx = RowOf(f, 4);
        f.App.sys_save[SysSave.MoveMode] = 2;
        f.G.key_pos_chg(300, 0);
        Step(f, trg: Decide);
        Assert.Equal(3, f.App.sys_save[SysSave.MoveMode]);
        Assert.Equal(1, f.App.sys_save[SysSave.KeyLayout]);
        int w = f.G.image_file_size[4] * 120 / 100;
        Assert.Equal(470, w + f.G.shared_data.key_disp_ofs[0]!.ofsX + 44);
    }

    /// <summary>
    /// The same key means two things: with the dialog open it returns to the list and delegate_idx
    /// stays 1, and only from the list does it close the menu.
    /// </summary>
    [Fact]
    public void Back_inside_the_title_back_dialog_closes_only_the_dialog_then_leaves()
    {
        using var f = Open();
        Step(f, old: Bit(30));
        Assert.Equal(gameSystem.OPT_GRP_DIALOG, f.G.battle.selGrp);
        Step(f, old: Back);
        Assert.Equal(gameSystem.OPT_GRP_LIST, f.G.battle.selGrp);
        Assert.Equal(1, f.App.delegate_idx);
        Step(f, old: Back);
        Assert.Equal(0, f.App.delegate_idx);
    }

    [Fact]
    public void The_key_position_row_opens_the_pad_settings_and_their_back_returns_to_the_options()
    {
        using var f = Open();
        f.App.itemIdx = RowOf(f, GDAT.OPT_KEY_POS);
        // A marker: the pad settings are opened over this menu and must give selPos back as it
        // was.
        f.G.battle.selPos = 7;
        Step(f, trg: Decide);
        Assert.Equal(2, f.App.delegate_idx);
        // Stops as soon as one menu has closed, so that no further Back reaches the options and
        // closes them too. The bound of five makes a menu that does not close fail the test
        // instead of hanging it.
        for (int i = 0; i < 5 && f.App.delegate_idx == 2; i++) Step(f, old: Back, trg: Back);
        Assert.Equal(1, f.App.delegate_idx);
        Assert.Equal(7, f.G.battle.selPos);
        Assert.Equal(gameSystem.OPT_GRP_LIST, f.G.battle.selGrp);
    }

    [Fact]
    public void The_version_line_shows_the_builds_own_date_on_a_tap()
    {
        using var f = Open();
        Step(f, old: Bit(31));
        Assert.Equal(1, f.App.Field.selEqu);
        // The tap only sets selEqu; the text is looked for after one more frame has drawn with it.
        Step(f);
        Assert.Contains(gameSystem.BuildDateText, f.Texts);
        Assert.DoesNotContain("2024/01/26 14:28", f.Texts);
        Assert.Matches(@"^\d{4}/\d\d/\d\d \d\d:\d\d$", gameSystem.BuildDateText);
    }

    [Fact]
    public void No_key_is_registered_in_a_dialog_and_a_half_hidden_slider_takes_none()
    {
        using var f = Open();
        Step(f);
        Assert.Contains(f.Calls, c => c.Kind == gameSystem.MenuDrawKind.Key && c.Id == 51);
        // Drawing is called directly after this, with no input step between, so only the scroll
        // position can make the difference.
        f.G.scroll_pos_y = 80;                                   // the music slider's top above the list's top
        f.Calls.Clear();
        f.G.menu_option_draw(f.App);
        Assert.DoesNotContain(f.Calls, c => c.Kind == gameSystem.MenuDrawKind.Key && c.Id == 51);
        f.G.scroll_pos_y = 0;
        f.G.battle.selGrp = gameSystem.OPT_GRP_DIALOG;
        f.G.battle.selPha = 1;
        Step(f);
        var keys = f.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Key).Select(c => c.Id).ToList();
        // In this pattern "and" binds tighter than "or": it matches 14 to 25, or 51, or 52.
        Assert.DoesNotContain(keys, k => k is >= 14 and <= 25 or 51 or 52);
    }

    [Fact]
    public void From_the_title_the_options_change_the_text_speed_and_back_restores_the_title_phase()
    {
        using var f = Open(title: true);
        Assert.Equal(gameSystem.PHA_TITLE_OPTION, f.App.gamPha);
        Assert.Equal(0, f.App.delegate_idx);
        // 27 is an option number and not a row, so it goes through RowOf.
        f.App.itemIdx = RowOf(f, 27);
        f.App.sys_save[SysSave.TextSpeed] = 0;
        Step(f, trg: Decide);
        Assert.Equal(1, f.App.sys_save[SysSave.TextSpeed]);
        Step(f, old: Back);
        Assert.False(f.G.TitleMenuRunning);
        Assert.Equal(gameSystem.PHA_TITLE, f.App.gamPha);
        Assert.Equal(0, f.App.title_jump);
    }
}
