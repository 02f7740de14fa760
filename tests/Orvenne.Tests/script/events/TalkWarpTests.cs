using Orvenne.Engine.Resources;
using Orvenne.Script;
using Orvenne.Tests.Script.Engine;
using Orvenne.Field;

namespace Orvenne.Tests.Script.Events;

/// <summary>The talk position record, the message warp and the common script's walk-up request.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class TalkWarpTests
{
    private const string Common = "label 0 start\n  yield\n  jump @start\n";

    [Theory]
    [InlineData(3, 1, 3, true)]    // facing down onto the character: found and recorded
    [InlineData(3, 99, -1, false)] // mode 99 probes cells and records nothing
    [InlineData(1, 1, -1, false)]  // facing up: nobody there
    public void Talk_check_records_where_the_first_characters_found_someone(int vec, int mode, int found, bool recorded)
    {
        var f = ScriptFixture.Of(Common);
        var a = f.App;
        (a.map_size_x, a.map_size_y) = (20, 10);
        (a.Field.v2_scr_put_dot_size_x[0], a.Field.v2_scr_put_dot_size_y[0]) = (1136, 640);
        // a person of one cell at cell (6, 4), the player one cell above it
        f.G.gchr_Chara(a, 3, 6, 4, 20, 0, 1, 0, 0, 1, 1, 0, 0, 0, 0, 0, 0, 0);
        (a.Field.gchr_flg[0], a.Field.gchr_x[0], a.Field.gchr_y[0], a.Field.gchr_atr_size_x[0], a.Field.gchr_atr_size_y[0], a.Field.gchr_spd[0]) = (CharFlags.Active, 360, 180, 60, 60, 12);
        a.eveChrCnt = 4;
        int r = f.G.talk_chk(a, 0, 360, 180, vec, mode);
        Assert.Equal(found, r);
        Assert.Equal(recorded ? (360, 240) : (0, 0), ((int)a.Field.chr_eve_pos_fall_x[0], (int)a.Field.chr_eve_pos_fall_y[0]));
    }

    [Fact]
    public void A_message_warp_within_the_map_plays_its_effect_once_and_clears()
    {
        var f = ScriptFixture.Of(Common);
        var a = f.App;
        a.mapNum = a.Script.worpMap = 1;
        a.scr_flg[53] = 4;
        a.scr_hensu[271] = 3;
        a.Script.mes_worp_flg = 1;
        f.G.shared_data.bgm_no = -5;
        f.G.mes_worp_chk(a);
        Assert.Equal(0, a.scr_flg[53]);
        Assert.Equal(0, a.Script.mes_worp_flg);
        Assert.Equal(-1, a.scr_hensu[271]); // the pending tune 3 was played
        Assert.Equal(3, f.G.shared_data.bgm_no);
        Assert.NotEqual(6, a.scr_hensu[257]);

        f.G.shared_data.bgm_no = -5;
        f.G.mes_worp_chk(a); // nothing pending: nothing happens
        Assert.Equal(-5, f.G.shared_data.bgm_no);
    }

    [Theory]
    [InlineData(5, 0)]   // another map
    [InlineData(1, 1)]   // the same map while flag 1448 forces a map change
    public void A_message_warp_to_another_map_asks_the_field_to_change_maps(int target, int force)
    {
        var f = ScriptFixture.Of(Common);
        var a = f.App;
        a.mapNum = 1;
        a.Script.worpMap = target;
        a.scr_flg[1448] = (sbyte)force;
        a.scr_hensu[421] = 2;
        a.scr_hensu[4319] = 7;
        f.G.save_place_chg_map_tbl = [0, 0, 3];
        f.G.map_pos_tbl = [[1, 1], [1, 1], [10, 20]];
        a.Script.mes_worp_flg = 1;
        f.G.shared_data.bgm_no = -5;
        f.G.mes_worp_chk(a);
        Assert.Equal(6, a.scr_hensu[257]);
        Assert.Equal((10 * 60 + 7, 20 * 60), (a.scr_hensu[412], a.scr_hensu[413])); // save place 2 is map 3
        Assert.Equal(1, a.map_name_cancel);
        Assert.Equal((-1, -1), (a.Field.worp_name_bk, a.Field.worp_bit_bk));
        Assert.Equal(0, a.Script.mes_worp_flg);
    }

    [Fact]
    public void A_walk_up_request_no_record_takes_ends_the_event_cleanly()
    {
        var r = ScriptRunner.Load(new ResourceStore(ResourceStore.DefaultContentDir()), 1, false, a => a.scr_hensu[4] = 1);
        var a = r.App;
        a.plyIdx = 0;
        r.Run(2);
        a.scr_hensu[262] = 4; // the ferryman walked up: the map's records only take talks
        a.scr_hensu[261] = 230;
        a.scr_hensu[251] = 4;
        a.scr_flg[36] = 1;
        var run = r.Run(2);
        Assert.Empty(run.Messages);
        Assert.Equal((0, 0, 0), ((int)a.scr_hensu[251], (int)a.scr_hensu[254], (int)a.scr_flg[36]));
    }
}
