/*
 * Checks who may take a guild mission and how its state moves from open to taken to done, by
 * calling the mission rules and reading the flags and variables they write. SecondGame loads the
 * second game's tables first, since the first game's tables offer no missions. The end of a
 * mission is played through the script keyword M_END.
 */
using Orvenne.Tests.App;
using Orvenne.Tests.Script.Inline.Keyword;

namespace Orvenne.Tests.Menu;

/// <summary>The guild missions' rules over the second game's mission tables.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class MissionRuleTests
{
    /// <summary>
    /// Mission n keeps its state in flag 1061 + n, so mission 5 uses flag 1066.
    /// </summary>
    private const int MissionFlag = 1061;

    private static KeywordFixture SecondGame()
    {
        var k = new KeywordFixture();
        k.G.game_data_tbl_init(k.App, 1, true);
        return k;
    }

    [Theory]
    [InlineData(20, new[] { 0, 4 }, false)]
    [InlineData(20, new[] { 0, 1 }, true)]     // {0, 4}: character 4 missing
    [InlineData(33, new[] { 4, 2 }, true)]     // character 0 missing
    [InlineData(9, new[] { 1, 0 }, false)]
    [InlineData(9, new[] { 1, 2 }, true)]
    [InlineData(21, new int[0], false)]        // {-1} never restricts
    public void The_party_restriction(int mission, int[] party, bool closed)
    {
        var k = SecondGame().Party(party);
        Assert.Equal(closed, k.G.IsMissionSeigenChk(k.App, mission));
    }

    [Fact]
    public void A_repeatable_mission_is_taken_again_after_it_is_done()
    {
        var k = SecondGame();
        // Rank 0 hides mission 9 (-1) but leaves mission 5 open (0).
        k.V[237] = 0;
        Assert.Equal(-1, k.G.IsShowMissionStatus(k.App, 9));   // rank 1 needed
        Assert.Equal(0, k.G.IsShowMissionStatus(k.App, 5));
        k.G.MissionSet(k.App, 5);
        Assert.Equal((1, 5, 5, 56, 1), (k.F[MissionFlag + 5], k.V[233], k.V[235], k.V[254], k.V[251]));
        Assert.Equal(1, k.G.IsShowMissionStatus(k.App, 5));
        k.Run("%c(M_END=0)");
        // For this repeatable mission the flag goes from 1 (taken) to 3 (done), then to 4 when
        // taken again; both 1 and 4 show as status 1.
        Assert.Equal(3, k.F[MissionFlag + 5]);
        k.G.MissionSet(k.App, 5);
        Assert.Equal(4, k.F[MissionFlag + 5]);
        Assert.Equal(1, k.G.IsShowMissionStatus(k.App, 5));

        k.G.MissionSet(k.App, 4);
        k.Run("%c(M_END=0)");
        // Mission 4 is not repeatable, so it stays at status 2 once done.
        Assert.Equal(2, k.G.IsShowMissionStatus(k.App, 4));
    }

    [Fact]
    public void The_first_game_has_no_mission_to_take()
    {
        var k = SecondGame();
        k.G.game_data_tbl_init(k.App, 0, true);
        k.G.MissionSet(k.App, 5);
        Assert.Equal(0, k.F[MissionFlag + 5]);
        Assert.Equal(-1, k.G.IsShowMissionStatus(k.App, 0));
        Assert.False(k.G.IsMissionSeigenChk(k.App, 20));
    }
}
