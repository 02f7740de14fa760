using Orvenne.Tests.App;
using Xunit;

namespace Orvenne.Tests.field.views;

[Collection(CoreStateCollection.Name)]
public sealed class MapNameAndMusicTests
{
    private readonly gameSystem _g = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _g.gameLibWork;

    // A place 5 variant 0 was shown last.
    private void Shown()
    {
        App.map_name_idx = 5;
        App.map_name_idx2 = 0;
        App.map_name_pha = 0;
    }

    [Theory]
    [InlineData(9, 0, 0, 0, 1)]   // a new place starts the banner
    [InlineData(5, 0, 0, 0, 0)]   // the same place and variant: none
    [InlineData(5, 2, 0, 0, 1)]   // the same place in another variant starts it
    [InlineData(999, 0, 0, 0, 0)] // 999 reads as 0: never a banner
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(9, -1, 0, 0, 0)]  // a negative variant: none
    [InlineData(9, 0, 1, 0, 0)]   // flag 169 suppresses the change
    [InlineData(9, 0, 0, 1, 0)]   // a cancelled change
    public void A_banner_starts_only_for_a_new_named_place(int idx, int idx2, int flag169, int cancel, int phase)
    {
        Shown();
        App.scr_flg[169] = (sbyte)flag169;
        App.map_name_cancel = cancel;
        _g.map_name_chk(App, idx, idx2);
        Assert.Equal(phase, App.map_name_pha);
        Assert.Equal(idx == 999 ? 0 : idx, App.map_name_idx);
        Assert.Equal(idx2, App.map_name_idx2);
        Assert.Equal(0, App.scr_flg[169]);
        Assert.Equal(0, App.map_name_cancel);
    }

    [Fact]
    public void Flag_71_delays_the_banner_and_lengthens_its_showing()
    {
        App.eveChrCnt = 1;
        App.map_name_pha = 1;
        App.scr_flg[71] = 20;
        for (int i = 0; i < 20; i++) _g.map_name_ctrl(App);
        Assert.Equal(1, App.map_name_pha);
        _g.map_name_ctrl(App);
        Assert.Equal(2, App.map_name_pha);
        Assert.Equal(180, App.map_name_cnt);
        Assert.Equal(0, App.mini_map_alpha);
        // Showing, then the mini map fades back in over 30 frames.
        for (int i = 0; i < 180; i++) _g.map_name_ctrl(App);
        Assert.Equal(3, App.map_name_pha);
        _g.map_name_ctrl(App);
        Assert.Equal(8, App.mini_map_alpha); // 255 x 1/30
        for (int i = 0; i < 29; i++) _g.map_name_ctrl(App);
        Assert.Equal((0, 255), (App.map_name_pha, App.mini_map_alpha));
    }

    [Theory]
    [InlineData("Ten chars!", false, 290)]
    [InlineData("Eleven char", false, 230)]
    [InlineData("Fifteen letters", false, 220)]
    [InlineData("とても ながい ばしょの なまえ", true, 400)]
    public void Banner_name_sizes(string name, bool ja, int size) => Assert.Equal(size, gameSystem.MapNameFontSize(name, ja));

    // Map tables of maps 1..3: tunes 11, 12, 13; map 2 plays 40 while flag 50 is set; map 3 plays 30 in stop area 0.
    private void Tables()
    {
        _g.map_bgm_tbl = [11, 12, 13];
        _g.map_bgm_chg_tbl = [[-1], [-1], [50, 40], [-1]];
        _g.map_bgm_area_chg_tbl = [[-1], [-1], [0, 30]];
        App.scr_hensu[271] = -1;
        _g.shared_data.bgm_no = -5;
        // The view follows the hero, who stands in stop area 0.
        App.Script.v2_scr_chr = 0;
        App.Field.gchr_x[0] = App.Field.gchr_y[0] = 30;
        App.Field.scr_stop_cnt = 1;
        App.Field.scr_stop[0] = [0, 0, 3000, 3000];
    }

    [Theory]
    [InlineData(-1, 12)] // the map's own tune
    [InlineData(7, 7)]   // the music its entry asked for
    public void The_map_load_ends_with_the_maps_music(int request, int playing)
    {
        Tables();
        App.scr_hensu[460] = 2;
        App.scr_hensu[271] = (short)request;
        App.gamPha = gameSystem.PHA_MAP_LOAD;
        (_g.coroutine_pha, _g.coroutine_make_flg) = (0, 0);
        _g.phase_body(App);
        Assert.Equal((gameSystem.PHA_FIELD, playing), (App.gamPha, _g.shared_data.bgm_no));
    }

    [Theory]
    [InlineData(1, 0, 0, 0, 11)]  // the map's own tune
    [InlineData(2, 1, 0, 0, 40)]  // its alternative while the flag is set
    [InlineData(2, 1, 1, 0, 1)]   // flag 75 wins over the alternative
    [InlineData(3, 0, 0, 0, 30)]  // the tune of the current stop area
    [InlineData(0, 0, 0, 0, 6)]   // the world map on foot
    [InlineData(0, 0, 0, 2, 0)]   // the world map on the airship
    public void The_map_music_choice(int map, int flag50, int flag75, int vehicle, int tune)
    {
        Tables();
        App.scr_hensu[460] = (short)map;
        App.scr_flg[50] = (sbyte)flag50;
        App.scr_flg[75] = (sbyte)flag75;
        App.scr_flg[37] = (sbyte)vehicle;
        _g.map_bgm_req_set(App);
        Assert.Equal(tune, _g.shared_data.bgm_no);
    }

    [Theory]
    [InlineData(99, -1)] // 99 stops the music
    [InlineData(7, 7)]
    public void A_pending_music_request_is_played_once(int request, int playing)
    {
        Tables();
        App.scr_hensu[460] = 1;
        App.scr_hensu[271] = (short)request;
        _g.map_bgm_req_set(App);
        Assert.Equal(playing, _g.shared_data.bgm_no);
        Assert.Equal(-1, App.scr_hensu[271]);
    }

    [Fact]
    public void Area_music_is_asked_again_only_on_maps_with_area_tunes()
    {
        Tables();
        App.scr_hensu[460] = 3;
        Assert.True(_g.map_bgm_area_req_chk(App));
        App.scr_flg[92] = 1;
        Assert.False(_g.map_bgm_area_req_chk(App));
        App.scr_flg[92] = 0;
        App.scr_hensu[460] = 1;
        Assert.False(_g.map_bgm_area_req_chk(App));
    }
}
