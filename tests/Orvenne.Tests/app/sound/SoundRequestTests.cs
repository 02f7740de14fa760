/*
 * Tests how gameSystem handles sound requests before they reach the driver: repeated effects,
 * delayed music and the volume settings. The constructor starts the static driver on a FakeAudio,
 * runs it past the 15 steps in which it holds music back, and sets both volumes to 50. Step then
 * stands for one game step, running the effect guard, the delayed music and the driver in that
 * order.
 */
using Orvenne.Engine.Imaging;
using Orvenne.Glb;
using Orvenne.Platform;
using Orvenne.Slb;

namespace Orvenne.Tests.App.Sound;

[Collection(CoreStateCollection.Name)]
public class SoundRequestTests : IDisposable
{
    private readonly FakeAudio _audio = new();
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;

    public SoundRequestTests()
    {
        SndDrv.Reset(_audio);
        SndDrv.LoadBuiltin = _ => WavCodec.Encode16(1000, 1, new short[50]);
        App.orven1_flg = true;
        Wk.game_system = _core;
        SndDrv.snd_init();
        SndDrv.snd_table_set(GTbl.sample_table, 0, 0, 0);
        SndDrv.snd_table_trans();
        SndDrv.snd_enable = 1;
        for (int i = 0; i < 15; i++) SndDrv.snd_drv_ctrl();
        // Entry 2 is the music setting and 26 the effect setting. Music must not be 0 here,
        // because at 0 a request plays nothing.
        App.sys_save[2] = 50;
        App.sys_save[26] = 50;
        // The delay is static, so a wait left over from another test is cleared.
        gameSystem.bgm_req_wait = 0;
    }

    public void Dispose()
    {
        Wk.game_system = null;
        SndDrv.Reset(new Engine.Backends.Headless.SilentAudio());
        SndDrv.LoadBuiltin = name => sysFile.Resources.BuiltinExists(name) ? sysFile.Resources.LoadBuiltin(name) : null;
    }

    private void Step()
    {
        _core.ply_keep_se_step();
        _core.bgm_req_ctrl(App);
        SndDrv.snd_drv_ctrl();
    }

    [Fact]
    public void The_same_effect_is_not_restarted_on_the_next_step_but_another_effect_is()
    {
        _core.snd_req_sub(App, 27, 1);
        _core.snd_req_sub(App, 26, 1);
        Step();
        _core.snd_req_sub(App, 26, 1);   // the very next step: held back
        Step();
        Step();
        _core.snd_req_sub(App, 26, 1);   // two steps later: plays
        Assert.Equal(["se_10", "se_09", "se_09"], _audio.Played);
    }

    [Fact]
    public void Delayed_music_counts_from_the_first_request_and_a_zero_volume_still_remembers_the_number()
    {
        _core.bgm_req(App, 5, 30);
        for (int i = 0; i < 10; i++) Step();
        _core.bgm_req(App, 5, 30);
        // 10 and 19 steps make 29, so the next one is the thirtieth since the first request. Had
        // the repeated request restarted the count, the music would begin only at step 40.
        for (int i = 0; i < 19; i++) Step();
        Assert.Empty(_audio.Played);
        Step();
        Assert.Equal(["music:bgm_06"], _audio.Played);
        _core.bgm_req(App, 5, 30);
        Assert.Equal(0, gameSystem.bgm_req_wait);   // that music is playing: nothing happens

        App.sys_save[2] = 0;
        _core.bgm_req(App, 3, 0);
        // Nothing new is played at volume 0, but the number is kept.
        Assert.Equal(3, _core.shared_data.bgm_no);
        Assert.Single(_audio.Played);
    }

    /// <summary>
    /// The values fit setting * 0.48 for music and setting * 0.56 for effects, cut to a whole
    /// percent: 5 gives 2.4 and 2.8, both 2. A setting above 0 that would be cut to 0 gives 0.01
    /// instead, as music does at 2 (0.96), so only 0 is silent.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(1, 0.01f, 0.01f)]
    [InlineData(2, 0.01f, 1f)]
    [InlineData(3, 1f, 1f)]
    [InlineData(5, 2f, 2f)]
    [InlineData(50, 24f, 28f)]
    [InlineData(100, 48f, 56f)]
    public void Volume_settings_map_to_percentages(int setting, float music, float effects)
    {
        App.sys_save[2] = (sbyte)setting;
        App.sys_save[26] = (sbyte)setting;
        Assert.Equal((music, effects), (_core.SndVolGet(App), _core.SeVolGet(App)));
    }

    [Fact]
    public void A_music_setting_of_one_gives_the_driver_a_volume_of_a_ten_thousandth()
    {
        App.sys_save[2] = 1;
        _core.snd_vol_chg(App);
        // The driver takes a fraction, not a percentage: 0.01 percent is 0.0001.
        Assert.Equal(0.0001f, SndDrv.bgm_vol, 6);
    }
}
