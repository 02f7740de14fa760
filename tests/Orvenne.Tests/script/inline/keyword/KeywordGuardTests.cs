/*
 * Runs a keyword once, overwrites its result and sends the same text through again; the
 * overwritten value must survive. KeywordFixture.Pass makes the repeat: it restarts the two
 * per-pass counters, so occurrences are numbered from 0 again, but leaves the guards set. Where a
 * new message is needed, the test clears the guard itself.
 */
namespace Orvenne.Tests.Script.Inline.Keyword;

/// <summary>Keywords that act once per message however often the message passes through the renderer.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class KeywordGuardTests
{
    [Fact]
    public void Full_recovery_runs_once_per_message()
    {
        var k = new KeywordFixture().Party(2, 5);
        k.V[988 + 2] = 7;
        k.Run("%c(YAD=0)");
        Assert.Equal((100, 4), (k.V[988 + 2], k.V[1100 + 2]));
        Assert.Equal(k.G.chr_para_get(k.App, 5, 9, 0), k.Hp(5));
        k.V[988 + 2] = 7;
        k.Pass("%c(YAD=0)");
        Assert.Equal(7, k.V[988 + 2]);
        k.App.Message.scr_yad_flg = 0; // the window was cleared: a new message
        k.Pass("%c(YAD=0)");
        Assert.Equal(100, k.V[988 + 2]);
    }

    [Fact]
    public void Each_balloon_of_a_message_is_set_in_the_first_pass_only()
    {
        var k = new KeywordFixture();
        k.V[5865] = 4; // script character 246 stands in field slot 4
        const string text = "%c(FUKI=246,3,1)%c(FUKI=246,5,2)%c(FUKI=300,1,1)";
        const int slot = 4;
        k.Run(text);
        // The second FUKI overwrites the 3 of the first, so 5 shows that separate occurrences do
        // not block each other.
        Assert.Equal(5, k.App.Field.gchr_fuk[slot]); // both occurrences ran, in order
        Assert.Equal((2, 12), (k.App.Field.gchr_fuk_mode[slot], k.App.Field.gchr_fuk_move_cnt[slot]));
        Assert.Equal(3, k.App.Message.mes_fuki_cnt); // an occurrence outside the slots uses its bit too
        k.App.Field.gchr_fuk[slot] = 0;
        k.Pass(text);
        Assert.Equal(0, k.App.Field.gchr_fuk[slot]);
    }

    [Fact]
    public void Random_flags_and_variables_share_one_guard_per_occurrence()
    {
        var k = new KeywordFixture();
        const string text = "%c(FRND=100,4,0,1)%c(HRND=300,4,0,0)";
        k.Run(text);
        Assert.InRange(k.F[100], 1, 3); // rnot 0 with a range of 4 leaves out 0
        Assert.InRange(k.V[300], 1, 3);
        Assert.True(k.App.Script.chrMakChk);
        // 0 lies outside the 1 to 3 that either draw can give, so a second draw could not go
        // unnoticed.
        k.F[100] = 0;
        k.V[300] = 0;
        k.Pass(text);
        Assert.Equal((0, 0), ((int)k.F[100], (int)k.V[300]));
    }

    [Theory]
    [InlineData("CLRSAV=0", "TKSAV=0")]
    [InlineData("TKSAV=0", "CLRSAV=1")]
    public void The_two_snapshot_keywords_share_their_guard(string first, string second)
    {
        var k = new KeywordFixture();
        k.V[455] = 1;
        k.Run($"%c({first})");
        int x = k.App.mem_hensu[455];
        // The second keyword would write a place here again, so a remaining 0 means the guard set
        // by the first one stopped it.
        k.App.mem_hensu[455] = 0;
        k.Run($"%c({second})");
        Assert.Equal(0, k.App.mem_hensu[455]);
        // The game held 1, so 780 or 1620 shows that the first keyword wrote its own place over
        // the copied value.
        Assert.True(x is 780 or 1620);
    }

    [Fact]
    public void Premium_points_are_added_once_per_message()
    {
        var k = new KeywordFixture();
        k.Run("%c(KP_ADD=30)");
        k.Pass("%c(KP_ADD=30)");
        Assert.Equal(30, k.G.sint_get(k.App, k.App.kakin_hensu, 0));
        k.App.Message.mes_kakin_point_flg = 0;
        // With the guard cleared the points count again: 30 + 99999 would be 100029, which the cap
        // cuts to 99999.
        k.Run("%c(KP_ADD=99999)");
        Assert.Equal(99_999, k.G.sint_get(k.App, k.App.kakin_hensu, 0)); // capped
    }
}
