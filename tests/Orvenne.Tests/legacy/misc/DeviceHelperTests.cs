/*
 * Checks helpers of the core that stand in for device work: number text, the repeat gate for sound
 * effects, the network, movie and vibration requests, and the screen capture. The tests with state
 * build a core of their own, but the movie request goes to the static Glb.Wk and has to be put
 * back.
 */
using Orvenne.Engine.Graphics;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;

namespace Orvenne.Tests.Legacy;

[Collection(CoreStateCollection.Name)]
public sealed class DeviceHelperTests
{
    /// <summary>
    /// Digits are cut, not rounded (2.6789 at two digits is 2.67), the point stays even with no
    /// digits, and -0.5 keeps its sign although its whole part is 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 1, "10.0")]
    [InlineData(0.125f, 0, "0.")]
    [InlineData(2.6789f, 2, "2.67")]
    [InlineData(1.5f, 3, "1.500")]
    [InlineData(7f, 0, "7.")]
    [InlineData(-0.5f, 2, "-0.50")]
    public void Float_text_has_exactly_the_digits_asked(float num, int keta, string text) =>
        Assert.Equal(text, gameSystem.float_str_make(num, keta));

    [Fact]
    public void The_sound_gate_holds_one_effect_for_two_steps()
    {
        var core = CoreStateCollection.NewCore();
        core.PlyKeepSeSet(5);
        Assert.False(core.IsSeReqOk(5));
        Assert.True(core.IsSeReqOk(6));
        core.PlyKeepSeCtrl();
        Assert.False(core.IsSeReqOk(5));
        core.PlyKeepSeCtrl();
        Assert.True(core.IsSeReqOk(5));
        // One step more than needed must leave the timer at 0, not below it.
        core.PlyKeepSeCtrl();
        Assert.Equal(0, core.plyKeepSeTime);
    }

    [Fact]
    public void The_network_check_answers_false_until_asked_and_a_movie_is_only_noted()
    {
        var core = CoreStateCollection.NewCore();
        Assert.False(core.network_act_chk(1));
        // Asking with 0 starts the check, and its answer is remembered, so 1 turns true
        // afterwards.
        Assert.True(core.network_act_chk(0));
        Assert.True(core.network_act_chk(1));
        int keep = Glb.Wk.mv_req_flg;
        core.play_movie("op.mp4");
        Assert.Equal(1, Glb.Wk.mv_req_flg);
        Glb.Wk.mv_req_flg = keep;
        core.vib_set();
        Assert.Equal(1, core.gameLibWork.vib_cnt);
        core.gameLibWork.vib_cnt = 0;
    }

    [Fact]
    public void A_capture_is_texture_198_until_deleted_and_the_delete_destroys_it()
    {
        var f = new DrawFixture();
        var core = f.Core;
        core.screen_capture();
        var first = Assert.IsType<Texture>(core.tex_tbl[gameSystem.SCREEN_CAPTURE_TEX]);
        Assert.True(core.isTexLoadSuccess[gameSystem.SCREEN_CAPTURE_TEX]);
        Assert.Equal((first.Width, first.Height), (core.tex_getWidth(198), core.tex_getHeight(198)));
        core.screen_capture();                                  // a second capture releases the first
        Assert.True(first.IsDisposed);
        // The texture is taken before the delete because the slot is null afterwards, and an empty
        // slot reports width 0.
        var second = (Texture)core.tex_tbl[198]!;
        core.screen_capture_delete();
        Assert.True(second.IsDisposed);
        Assert.Null(core.tex_tbl[198]);
        Assert.Equal(0, core.tex_getWidth(198));
    }
}
