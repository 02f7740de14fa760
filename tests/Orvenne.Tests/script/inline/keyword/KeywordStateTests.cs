/*
 * Checks keywords that change missions, the save snapshot, the locks and the message window. Each
 * test prepares variables and flags in a KeywordFixture, runs the keyword in the set-up pass and
 * compares the state afterwards. The snapshot tests read mem_hensu and mem_flg, the copies, next
 * to the running game's own arrays. Several tests run a keyword more than once on one fixture, so
 * the later steps start from what the earlier ones left.
 */
namespace Orvenne.Tests.Script.Inline.Keyword;

/// <summary>Keywords for locks, the save snapshot, missions and the message window.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class KeywordStateTests
{
    /// <summary>
    /// Flag of mission 0; mission m uses 1061 + m, with m from 0 to 39.
    /// </summary>
    private const int MissionFlag = 1061;

    [Theory]
    [InlineData(38, 7)] // 39 of the 40 missions done after this one: rank 7
    [InlineData(39, 3)] // all 40: no change
    [InlineData(10, 3)]
    public void Ending_a_mission_raises_the_rank_at_39_done(int doneBefore, int rank)
    {
        var k = new KeywordFixture();
        // Fills from mission 1 on, because mission 0 is the one being ended. With 38 done before,
        // this one makes 39 and the rank goes from 3 to 7.
        for (int m = 0; m < doneBefore; m++) k.F[MissionFlag + 1 + m] = 2;
        k.V[237] = 3;
        k.V[235] = 0;
        k.V[233] = 99; // not a repeatable mission
        k.F[MissionFlag] = 1;
        k.Run("%c(M_END=0)");
        Assert.Equal(2, k.F[MissionFlag]);
        Assert.Equal(rank, k.V[237]);
        Assert.Equal((-1, 0, 1), ((int)k.V[235], (int)k.V[236], (int)k.V[238]));
    }

    [Fact]
    public void Mission_coins_are_paid_up_to_9999_and_repeatable_missions_stay_open()
    {
        var k = new KeywordFixture();
        // 9990 leaves room for only 9 more coins, so the payment has to stop at 9999.
        k.G.sint_set(k.App, k.V, 1478, 9990);
        k.V[235] = 39;
        k.V[233] = 99;
        k.Run("%c(M_END=0)");
        Assert.Equal(9999, k.G.sint_get(k.App, k.V, 1478));
        Assert.Equal(40, k.App.code_put_work[0]);
        Assert.Equal(2, k.F[MissionFlag + 39]);

        k.V[235] = 5;
        // When variable 233 names the running mission, its flag ends at 3 instead of 2.
        k.V[233] = 5;
        k.Run("%c(M_END=0)");
        Assert.Equal(3, k.F[MissionFlag + 5]);

        // Mission 6 is a witness for the two runs below. The previous end left variable 235 at -1,
        // so the first has nothing to end; the second is refused outright, leaving even the 45 in
        // place.
        k.F[MissionFlag + 6] = 1;
        k.Run("%c(M_END=0)"); // no running mission
        k.V[235] = 45;
        k.Run("%c(M_END=0)"); // not one of the 40
        Assert.Equal(1, k.F[MissionFlag + 6]);
        Assert.Equal(45, k.V[235]);
    }

    [Fact]
    public void Clearing_the_mission_counts_reopens_taken_missions()
    {
        var k = new KeywordFixture();
        (k.F[MissionFlag], k.F[MissionFlag + 1], k.F[MissionFlag + 2], k.F[MissionFlag + 3]) = (1, 4, 2, 3);
        k.Run("%c(M_CNT_CLR=0)");
        // Only 1 and 4 change, to 0 and 3; finished and open missions keep their 2 and 3.
        Assert.Equal(new sbyte[] { 0, 3, 2, 3 }, k.F[MissionFlag..(MissionFlag + 4)]);
    }

    [Fact]
    public void The_cleared_game_snapshot_restores_the_party_and_sets_the_resume_place()
    {
        var k = new KeywordFixture();
        // The restored HP is the sum of three values: 70000 + 20 + 3 = 70023. That is beyond a
        // short, so each is kept across two variables.
        k.G.sint_set2(k.App, k.V, 563 + 2, 1284 + 2, 70_000);
        k.G.sint_set2(k.App, k.V, 707 + 2, 1292 + 2, 20);
        k.G.sint_set2(k.App, k.V, 929 + 2, 1300 + 2, 3);
        k.V[254] = 13;
        // Flag 36 is cleared in the snapshot while flag 500 is copied as it is, which tells a
        // deliberate change from a plain copy.
        k.F[36] = 1;
        k.F[500] = 9;
        k.Run("%c(CLRSAV=1)");
        var m = k.App.mem_hensu;
        Assert.Equal(70_023, k.G.sint_get2(k.App, m, 555 + 2, 1276 + 2));
        Assert.Equal((100, 4), ((int)m[988 + 2], (int)m[1100 + 2]));
        Assert.Equal((0, 0, 230, 230, 1), ((int)m[251], k.G.sint_get(k.App, m, 253), (int)m[261], (int)m[262], (int)m[258]));
        Assert.Equal((780, 4920, 1, 2), ((int)m[455], (int)m[456], (int)m[1271], (int)m[371]));
        Assert.Equal((0, 9), ((int)k.App.mem_flg[36], (int)k.App.mem_flg[500]));
        Assert.Equal(1, k.F[36]); // the game itself is untouched
        Assert.Equal(0, k.Hp(2));
    }

    [Fact]
    public void The_snapshot_without_a_restore_keeps_the_party()
    {
        var k = new KeywordFixture();
        k.SetHp(1, 12);
        // 5 must come through unchanged here, whereas CLRSAV=1 puts 2 in the same variable.
        k.V[371] = 5;
        k.Run("%c(TKSAV=0)");
        var m = k.App.mem_hensu;
        Assert.Equal(12, k.G.sint_get2(k.App, m, 555 + 1, 1276 + 1));
        Assert.Equal((1620, 1380, 0, 5), ((int)m[455], (int)m[456], (int)m[1271], (int)m[371]));
    }

    [Fact]
    public void Locks_exits_and_the_encounter_reset()
    {
        var k = new KeywordFixture();
        k.Run("%c(ENC_LOK=1,TRE_LOK=2,ESCNUM=3,ENC_RESET=0)");
        Assert.Equal((1, 2, 3), ((int)k.V[1249], (int)k.V[1250], (int)k.V[429]));
        Assert.Equal(1, k.App.encounter_init_flg);
    }

    [Fact]
    public void The_shop_message_mode_shows_the_whole_message_at_once()
    {
        var k = new KeywordFixture();
        k.App.Script.scr_msg_cnt_max = 80;
        k.Run("%c(SH_MSG=1)");
        Assert.Equal((1, 80, 2), ((int)k.App.Message.scr_msg_shop_msg_flg, k.App.Script.scr_msg_put_cnt, k.G.not_flip_cnt));
        // Both values are reset so that the second run shows its own effect: the count returns to
        // 80, but the frames are held only when the mode changes.
        k.G.not_flip_cnt = 0;
        k.App.Script.scr_msg_put_cnt = 5;
        k.Run("%c(SH_MSG=1)"); // the same mode: the whole message again, no held frames
        Assert.Equal((80, 0), (k.App.Script.scr_msg_put_cnt, k.G.not_flip_cnt));
        k.App.Script.scr_msg_put_cnt = 5;
        k.Run("%c(SH_MSG=0)");
        Assert.Equal((0, 5), ((int)k.App.Message.scr_msg_shop_msg_flg, k.App.Script.scr_msg_put_cnt));
    }

    [Fact]
    public void Window_flags()
    {
        var k = new KeywordFixture();
        // The asserts read three results; the remaining keywords only have to get through the same
        // command without an exception.
        k.Run("%c(YDPLT=1,MWIN=-1,SEL_MSG=0,WIN_PUT=3,MSG_F_POS=1,WEP_RESET=0,MON_HAI=0,JIN_SET=2,DQ_RESET=0)");
        Assert.Equal((1, -1), (k.App.Script.yad_plate_flg, k.App.Message.scr_msg_disp_up_flg));
        Assert.True(k.G.flagDrawSelScrMsg);
    }
}
