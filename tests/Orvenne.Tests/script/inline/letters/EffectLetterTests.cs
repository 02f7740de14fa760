/*
 * Sends single message lines through the renderer with LetterFixture.Pass and checks which pass
 * lets a letter act: set-up, silent, full or typing. Many of these letters act once per page,
 * guarded by marks in App.Message that outlive a pass and are cleared by NewPage. A test therefore
 * repeats the same text to show that nothing happens twice, and calls NewPage before it expects a
 * letter to act again. The view split is different, as it acts in a typing pass too and compares
 * the wanted state with the current one.
 */
using System.Numerics;
using Orvenne.Battle;
using static Orvenne.Tests.Script.Inline.Letters.LetterFixture;

namespace Orvenne.Tests.Script.Inline.Letters;

/// <summary>Screen effect, sound, top message, view split, particle, emotion, float and companion letters.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class EffectLetterTests
{
    /// <summary>
    /// The frame count is doubled: 10 in the list becomes 20, and 05 in the digit form becomes 10.
    /// Background 9 is looked up in variable 1251, which the test sets to 3.
    /// </summary>
    [Theory]
    [InlineData("%E(13,10,0,99,1)ok", 13, 20, 0, 1)] // background 99 means none
    [InlineData("%E205000901ok", 2, 10, 3, 1)] // nine digits; background 9 is variable 1251
    public void A_screen_effect_starts_in_the_set_up_pass_and_steps_in_the_others(string text, int kind, int frames, int bg, int keyWait)
    {
        var fx = new LetterFixture();
        fx.V[1251] = 3;
        Assert.Equal(1, fx.Pass(text, Typing)); // every pass marks the string, a typing pass does nothing else
        Assert.Equal(0, fx.App.efe_draw_flg);
        Assert.Equal(1, fx.Pass(text, Setup));
        Assert.Equal((kind, frames, bg, keyWait), (fx.App.efe_draw_flg, fx.App.Script.efe_draw_time, fx.App.Script.efe_draw_next_bg, fx.App.Message.efe_draw_key_wait));

        fx.ClearLog();
        fx.Pass(text, Full);
        // Once the effect has started, each later pass that meets the letter takes one frame off,
        // so the same text must not start it anew.
        Assert.Equal(frames - 1, fx.App.Script.efe_draw_time);
        Assert.Equal("ok", fx.Drawn);
        // The bound on i makes an effect that never ends fail the next assertion instead of
        // looping forever. The flag is read as a signed byte, where a negative value marks the
        // end.
        for (int i = 0; i < frames && (sbyte)fx.App.efe_draw_flg >= 0; i++) fx.Pass(text, Silent);
        Assert.True((sbyte)fx.App.efe_draw_flg < 0);
        // The key wait moves from 1 to 2 when the effect ends.
        Assert.Equal(2, fx.App.Message.efe_draw_key_wait); // the end of an effect that waits for a key
    }

    [Fact]
    public void Sound_letters_play_one_effect_and_one_music_per_page()
    {
        var fx = new LetterFixture();
        fx.App.Script.map_bgm_req_flg = true;
        // A typing pass must leave both the effect number and the pending map music untouched.
        fx.Pass("%M105%M012", Typing);
        Assert.Equal((-1, true), (fx.G.plyKeepSe, fx.App.Script.map_bgm_req_flg));
        fx.Pass("%M105ab%M012", Setup);
        // The first digit picks the kind: %M105 is effect 5, kept as 5 + 13 = 18, and %M012 is
        // music 12.
        Assert.Equal((18, 12), (fx.G.plyKeepSe, fx.G.shared_data.bgm_no)); // effect numbers are offset by 13
        Assert.False(fx.App.Script.map_bgm_req_flg); // the map's music is not requested again at the end
        // Put back to -1 so that a second effect on the same page would show as 19.
        fx.G.plyKeepSe = -1;
        fx.Pass("%M106%M020", Silent);
        Assert.Equal((-1, 12), (fx.G.plyKeepSe, fx.G.shared_data.bgm_no));
    }

    /// <summary>
    /// The seven or eight values fill nine entries: entry 2 holds 1 where the text gives 5, and the
    /// seventh value, 60, appears in both entries 6 and 7. The last entry is the text size, 0 when
    /// it is not given.
    /// </summary>
    [Theory]
    [InlineData("%T(100,200,5,1,0,10,60)Hello", 0, "Hello")] // no eighth value: the text stays the line's
    [InlineData("%T(100,200,5,1,0,10,60,22)Hi", 22, "Hi")]
    public void A_top_message_takes_the_first_free_row(string text, int size, string rest)
    {
        var fx = new LetterFixture();
        // A row is free only while it is null; one that holds nothing but zeros still counts as
        // taken, as the next test relies on.
        fx.App.top_msg_tbl[0] = [5, 0, 0, 0, 0, 0, 0, 0, 0]; // in use
        Assert.Equal(1, fx.Pass(text, Full));
        Assert.Equal(new short[] { 100, 200, 1, 1, 0, 10, 60, 60, (short)size }, fx.App.top_msg_tbl[1]);
        Assert.Equal((1, 200, 0), (fx.App.Message.top_msg_tbl_cnt, fx.App.Script.not_key_zero_cnt_time, fx.App.Script.key_zero_cnt_time));
        Assert.Equal(rest, fx.Drawn);
        fx.Pass(text, Silent);
        Assert.Equal(1, fx.App.Message.top_msg_tbl_cnt); // once per page
        Assert.Null(fx.App.top_msg_tbl[2]);
    }

    [Fact]
    public void A_top_message_without_a_free_row_stores_nothing()
    {
        var fx = new LetterFixture();
        for (int r = 0; r < 30; r++) fx.App.top_msg_tbl[r] = new short[9];
        fx.Pass("%T(1,2,3,4,5,6,7)x", Setup);
        Assert.Equal(0, fx.App.Message.top_msg_tbl_cnt);
        // Entry 2 becomes 1 when a message is stored, so a 0 there shows that no existing row was
        // overwritten.
        Assert.All(fx.App.top_msg_tbl, r => Assert.Equal(0, r![2]));
    }

    [Fact]
    public void The_view_split_changes_the_views_only_when_they_differ()
    {
        var fx = new LetterFixture();
        fx.Pass("%X0", Typing);
        // Variable 451 tells whether the view is split, and 452 and 453 hold the characters the
        // two views follow, 0 and 1 when no list is given.
        Assert.Equal((1, 0, 1), (fx.V[451], fx.V[452], fx.V[453])); // every pass acts
        Assert.Equal((10, 140), (fx.App.Field.v2_scr_put_size_x[1], fx.App.Field.v2_scr_ofs_x[1])); // half of 19 cells, rounded up
        Assert.True(fx.App.map_rewrite_flg);

        // Cleared by hand, because only a real change of the views should raise it again.
        fx.App.map_rewrite_flg = false;
        fx.Pass("%X0", Full);
        Assert.False(fx.App.map_rewrite_flg); // already split for 0 and 1
        fx.Pass("%X0(4,5)ok", Full);
        Assert.Equal((1, 4, 5), (fx.V[451], fx.V[452], fx.V[453]));
        // Leaving the split gives view 0 its full 19 cells back and makes it follow character 3.
        fx.Pass("%X1(3)ok", Full);
        Assert.Equal((0, 3, 19), (fx.V[451], fx.V[452], fx.App.Field.v2_scr_put_size_x[0]));
        // The log is not cleared between the two passes, so both "ok" texts are in it; neither
        // list leaked into the drawn text.
        Assert.Equal("okok", fx.Drawn);
    }

    [Fact]
    public void A_particle_is_placed_in_cells_kept_in_its_slot_and_removed_by_9999()
    {
        var fx = new LetterFixture();
        // Empties the slots first, since the last assertion expects each of them to be null.
        fx.G.tefe_slot_all_free(fx.App);
        const string text = "%e(12,2.5,3,4,-1)";
        Assert.Equal(1, fx.Pass(text, Typing));
        Assert.Null(fx.App.Field.tefe_lock_tbl[3]);
        fx.Pass(text, Setup);
        // Slots count from 1 in the text, so slot 4 is entry 3 of the table.
        var e = Assert.IsType<ParticleEffect>(fx.App.Field.tefe_lock_tbl[3]);
        Assert.Equal(new Vector3(150, 180, 1000), e.Position); // 2.5 cells across, 3 down
        fx.Pass(text, Silent);
        Assert.Single(fx.App.MapParticleManager.Live); // once per page

        // Without a new page the mark left by the first particle would keep the 9999 command from
        // acting.
        fx.NewPage();
        fx.Pass("%e(9999,0,0,4,-1)", Setup);
        Assert.Null(fx.App.Field.tefe_lock_tbl[3]);

        fx.NewPage();
        // Position -1,-1 takes variables 426 and 427 as pixels, so 100 and 40 are not multiplied
        // by 60.
        fx.V[426] = 100;
        fx.V[427] = 40;
        fx.Pass("%e(12,-1,-1,25,-1)", Setup); // the stored position; slot 25 keeps nothing
        Assert.Contains(fx.App.MapParticleManager.Live, p => p.Position == new Vector3(100, 40, 1000));
        Assert.All(fx.App.Field.tefe_lock_tbl, o => Assert.Null(o));
    }

    [Fact]
    public void The_emotion_letter_acts_once_until_a_choice_is_decided()
    {
        var fx = new LetterFixture();
        fx.Pass("%k(2,1)", Setup);
        Assert.Equal((2, 1, 1), (fx.App.Message.bup_emo_type, fx.App.Message.bup_emo_roop_cnt, fx.App.Message.bup_emo_end_type)); // end type 1 when not given
        // A new page does not reopen this letter: its gate is scr_emo_req_flg, which NewPage
        // leaves alone, so the type stays 2 until that flag is 0.
        fx.NewPage();
        fx.Pass("%k(3,1,0)", Setup);
        Assert.Equal(2, fx.App.Message.bup_emo_type);
        fx.App.Script.scr_emo_req_flg = 0;
        fx.Pass("%k(3,1,0)", Setup);
        Assert.Equal((3, 0), (fx.App.Message.bup_emo_type, fx.App.Message.bup_emo_end_type));
    }

    [Fact]
    public void Float_and_hop_act_in_the_set_up_pass_only_on_real_characters()
    {
        var fx = new LetterFixture();
        var a = fx.App;
        fx.Pass("%a(3,10,20)%a(t,4,0)", Silent);
        Assert.Equal((0, 0), (a.Field.gchr_ofy[3], a.Field.gchr_old_z[4]));
        // The float gives character 3 an offset of 10 and a time of 20. Slot 300 and the name x
        // match no character, and must pass without an exception.
        fx.Pass("%a(3,10,20)%a(t,4,0)%a(300,1,1)%a(x,1,1)ok", Setup);
        Assert.Equal((10, 20), (a.Field.gchr_ofy[3], a.Field.gchr_ofy_tim[3]));
        // The hop keeps the height 33 as it is in gchr_old_z and as 33 * 2048 = 67584 in the other
        // two.
        Assert.Equal((33, 67584, 67584, 1), (a.Field.gchr_old_z[4], a.Field.gchr_make_z[4], a.Field.gchr_object_z[4], a.Field.gchr_rot_add_frame[4]));
    }

    [Fact]
    public void The_companion_exit_holds_the_frame_while_a_message_shows()
    {
        var fx = new LetterFixture();
        fx.F[74] = 1;
        fx.G.msg_show_flg = 1;
        // Starts at 0 so that the 4 read below comes from the letter, which also raises
        // msg_show_flg from 1 to 4.
        fx.G.not_flip_cnt = 0;
        fx.Pass("%z(1)", Setup);
        Assert.Equal((1, 4, 4), (fx.App.Script.fairy_end_flg, fx.G.not_flip_cnt, fx.G.msg_show_flg));
    }

    [Fact]
    public void Vibration_gold_and_guild_points_each_act_once_per_page()
    {
        var fx = new LetterFixture();
        const string text = "%V05%y(10)%K(1)";
        fx.Pass(text, Typing);
        Assert.Equal((0, 0, 0), (fx.App.Message.mes_vib_flg, fx.App.Message.mes_gold_flg, fx.App.Message.mes_medal_flg));
        fx.Pass(text, Setup);
        // The second pass would double the amounts to 20 and 2 if the page flags did not hold. The
        // one guild point stays 1 because no badge is held to add to it.
        fx.Pass(text, Full);
        Assert.Equal((1, 1, 1), (fx.App.Message.mes_vib_flg, fx.App.Message.mes_gold_flg, fx.App.Message.mes_medal_flg));
        Assert.Equal((10, 1), (fx.G.sint_get(fx.App, fx.V, 469), fx.G.sint_get(fx.App, fx.V, 416)));
    }
}
