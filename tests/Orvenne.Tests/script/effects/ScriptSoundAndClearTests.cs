/*
 * Checks what scripts do to sound, how running effects are cleared when an event ends, the field's
 * per-frame effect step, and the lights and colliders built from map files. scr_snd_req sorts
 * sounds by track and number. ClearScriptEffect drops both effect slots unless the field is
 * waiting on one, and field_effect_step drives the same slots to carry out warps and start
 * battles. InitMapLightCtrl has to come before CreateMapLightCtrl, which fills the list for the
 * map in variable 460.
 */
using Orvenne.Field;
namespace Orvenne.Tests.Script.Effects;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ScriptSoundTests
{
    private readonly gameSystem g = new();
    private gameSystem.GameLib App => g.gameLibWork;

    [Theory]
    [InlineData(1, 30, 30, 7)]     // an effect on channel 1
    [InlineData(2, 31, -1, 7)]     // other tracks play on channel 3
    [InlineData(0, 12, -1, 12)]    // music at once
    public void Effects_go_to_their_channel_and_other_numbers_play_music(int track, int num, int channel1, int music)
    {
        g.shared_data.bgm_no = 7;
        g.scr_snd_req(App, track, num);
        // plyKeepSe reads -1 when nothing was played on channel 1, and tune 7 must survive every
        // request that is not music.
        Assert.Equal(channel1, g.plyKeepSe);
        Assert.Equal(music, g.shared_data.bgm_no);
    }

    [Fact]
    public void Music_95_restores_the_map_music_and_plays_nothing_else()
    {
        g.shared_data.bgm_no = 7;
        // A value other than -1, so that the reset by request 95 can be seen.
        App.scr_hensu[271] = 40;
        App.scr_hensu[460] = 0; // the world map on foot: tune 6
        g.scr_snd_req(App, 0, 95);
        Assert.Equal(-1, App.scr_hensu[271]);
        Assert.Equal(6, g.shared_data.bgm_no);
        Assert.Equal(-1, g.plyKeepSe);
    }

    [Fact]
    public void The_kept_music_is_remembered_stopped_and_played_again()
    {
        g.shared_data.bgm_no = 7;
        // 99 stores the current tune in bk_bgm before stopping it; 98 plays the stored tune, and
        // 100 further down stores without stopping.
        g.scr_snd_req(App, 0, 99);
        Assert.Equal((7, -1), (App.bk_bgm, g.shared_data.bgm_no));
        g.scr_snd_req(App, 0, 98);
        Assert.Equal(7, g.shared_data.bgm_no);

        g.shared_data.bgm_no = 5;
        g.scr_snd_req(App, 0, 100);
        Assert.Equal((5, 5), (App.bk_bgm, g.shared_data.bgm_no));
        Assert.Equal(18, gameSystem.ChgSoundSeIdx(5));
    }
}

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ScriptEffectClearTests
{
    private readonly gameSystem g = new();
    private gameSystem.GameLib App => g.gameLibWork;

    [Fact]
    public void The_end_of_an_event_clears_the_players_display_flags_and_both_effect_slots()
    {
        App.plyIdx = 3;
        // All bits are set on both characters, so a cleared bit shows and character 4 proves that
        // only the player is touched.
        App.Field.gchr_flg[3] = (CharFlags)(-1);
        App.Field.gchr_flg[4] = (CharFlags)(-1);
        g.efe_set(App, 7, 10, 0, 0, 2);
        g.efe_set(App, 14, 10, 0, 0, 0);
        Assert.Equal(14, App.Script.efe_fade_draw_flg);

        g.ClearScriptEffect();
        // The cleared bits are 0xD0801160, eight in all.
        Assert.Equal(0x2F7FEE9F, (int)App.Field.gchr_flg[3]); // every bit but the eight display states
        Assert.Equal(-1, (int)App.Field.gchr_flg[4]);
        Assert.Equal((0, 0, 0), (App.efe_draw_flg, App.Script.efe_fade_draw_flg, App.Message.efe_draw_key_wait));
    }

    [Theory]
    [InlineData(1, 0)]   // the screen closes for a warp
    [InlineData(0, 1)]   // an encounter transition is to start the battle
    public void An_effect_the_field_waits_on_is_kept(int waitPhase, int mapEffectMode)
    {
        g.efe_set(App, 22, 24, 0, 0, 0);
        // Each condition alone must be enough to keep the effect, so the rows set one and leave
        // the other at 0.
        App.efe_wait_pha = waitPhase;
        App.Script.map_effect_mode = (short)mapEffectMode;
        g.ClearScriptEffect();
        Assert.Equal(22, App.efe_draw_flg);
    }
}

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class FieldEffectStepTests
{
    private readonly gameSystem g = new();
    private gameSystem.GameLib App => g.gameLibWork;

    [Fact]
    public void A_warp_while_the_screen_closes_is_stored_and_carried_out_after_the_close()
    {
        g.gctrl_mem_init(App);
        App.plyIdx = 0;
        App.Script.v2_scr_chr = 0;
        g.efe_wait_set(App, 1);
        // The closing has begun, so the target is only stored and the character stays at (0, 0)
        // until the screen is covered.
        g.chara_worp(App, 300, 420, 2);
        Assert.Equal((300, 420, 2), (App.Script.efe_wait_worp_x, App.Script.efe_wait_worp_y, (int)App.Script.efe_wait_worp_muki));
        Assert.Equal((0, 0), (App.Field.gchr_x[0], App.Field.gchr_y[0]));

        // 15 of the 16 closing frames; the warp belongs to the last one, tested separately below.
        for (int f = 0; f < 15; f++) g.field_effect_step(App, true);
        Assert.Equal(0, App.Field.gchr_x[0]);
        g.field_effect_step(App, true);
        Assert.Equal((300, 420, 2), (App.Field.gchr_x[0], App.Field.gchr_y[0], (int)App.Field.gchr_muki[0]));
        Assert.Equal((3, 11), (App.efe_wait_pha, App.efe_draw_flg));
        for (int f = 0; f < 16; f++) g.field_effect_step(App, true);
        Assert.Equal((0, 0), (App.efe_wait_pha, App.efe_draw_flg));

        // With no phase running the warp takes effect at once, and a direction of 127 keeps the
        // present facing, here 2.
        g.chara_worp(App, 60, 120, 127);
        Assert.Equal((60, 120, 2), (App.Field.gchr_x[0], App.Field.gchr_y[0], (int)App.Field.gchr_muki[0]));
    }

    [Fact]
    public void A_closed_screen_of_phase_2_is_opened_by_the_field_step()
    {
        // Set by hand to stand in for a closing that stopped while a map change was pending; one
        // step must start the opening.
        App.efe_wait_pha = 2;
        g.field_effect_step(App, true);
        Assert.Equal((3, 11), (App.efe_wait_pha, App.efe_draw_flg));
    }

    [Fact]
    public void A_finished_encounter_transition_outside_events_starts_the_battle()
    {
        App.gamPha = 13;
        g.efe_set(App, 22, 24, 0, 0, 0);
        App.Script.map_effect_mode = 1;
        // While an event runs, the transition does not advance, so all 2 * 24 frames remain.
        g.field_effect_step(App, true);
        Assert.Equal(48, App.Script.efe_draw_time);          // held while an event runs
        // One frame short of the end the game phase must be unchanged; the 48th frame switches it
        // and clears both the effect and the mode.
        for (int f = 0; f < 47; f++) g.field_effect_step(App, false);
        Assert.Equal(13, App.gamPha);
        g.field_effect_step(App, false);
        Assert.Equal((gameSystem.PHA_BTL_INIT, 0, 0), (App.gamPha, App.efe_draw_flg, (int)App.Script.map_effect_mode));
    }
}

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class MapLightLayoutTests
{
    private readonly gameSystem g = new();
    private gameSystem.GameLib App => g.gameLibWork;

    [Fact]
    public void Records_make_colliders_and_lights_and_a_kind_past_the_table_still_takes_its_key()
    {
        g.InitMapLightCtrl();
        App.scr_hensu[460] = 60;       // maps past 54 share the layout of map 55
        // Files are looked up by type and layout row: type 7, and row 55 for map 60.
        g.mapFilesByIndex[(7, 55)] = [4, 0, 1, 2, 3, 4, 2, 10, 11, 1, 1, 6, 0, 0, 1, 1, 5, 200, 3, 2, 2, 0];
        g.CreateMapLightCtrl();
        var list = g.mapLightCtrl!.listCtrlDat;
        Assert.Equal(3, list.Count);
        Assert.Equal((gameSystem.MapLightCtrl.CtrlTyp.Collider, 60000, 30, 60, 90, 120),
            (list[0].ctrl, list[0].key, list[0].mapX, list[0].mapY, list[0].sizX, list[0].sizY));
        Assert.Equal((gameSystem.MapLightCtrl.CtrlTyp.Light, 60001, 50, -5), (list[1].ctrl, list[1].key, list[1].radius, list[1].ofY));
        // Keys count up from 60000 for each record, including the third one, which makes nothing,
        // so this item has 60003. Cells are 30 pixels wide here: 200 * 30 = 6000.
        Assert.Equal((60003, 6000, 80), (list[2].key, list[2].mapX, list[2].radius));
    }

    [Fact]
    public void A_light_file_cut_anywhere_or_made_longer_is_refused_whole_with_a_line()
    {
        // Two lights, then one past cell 255 in the second block.
        byte[] good = [2, 1, 2, 2, 2, 2, 0, 5, 5, 1, 1, 1, 1, 0x2C, 0x01, 4, 0, 2, 2];
        g.InitMapLightCtrl();
        App.scr_hensu[460] = 3;
        // Tries each cut from an empty file up to the whole one, then one with an extra byte; only
        // the exact length may load.
        for (int n = 0; n <= good.Length + 1; n++)
        {
            // Needed after the good length, whose three entries would otherwise still be there
            // when the longer file is refused.
            g.mapLightCtrl!.Clear();
            g.mapFilesByIndex[(7, 3)] = n <= good.Length ? good[..n] : [.. good, 0];
            using var c = Orvenne.Engine.EngineLog.Capture();
            g.CreateMapLightCtrl();
            if (n == good.Length)
            {
                Assert.Equal(3, g.mapLightCtrl!.listCtrlDat.Count);
                Assert.Empty(c.Lines);
                continue;
            }
            // Lights read before the cut must not remain: a refused file adds nothing, and exactly
            // one logged line names it.
            Assert.Empty(g.mapLightCtrl!.listCtrlDat);
            Assert.Single(c.Lines, l => l.Contains("map file type 7 of row 3", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData(new byte[] { 0 })]
    [InlineData(new byte[] { 0, 0, 1, 1, 1, 1 })]
    public void A_short_file_or_a_zero_count_makes_nothing(byte[] file)
    {
        g.InitMapLightCtrl();
        App.scr_hensu[460] = 3;
        g.mapFilesByIndex[(7, 3)] = file;
        g.CreateMapLightCtrl();
        // Map 4 has no entry in the table, so a missing file has to pass as quietly as an empty
        // one.
        App.scr_hensu[460] = 4;        // no file at all
        g.CreateMapLightCtrl();
        Assert.Empty(g.mapLightCtrl!.listCtrlDat);
    }
}
