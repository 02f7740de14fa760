/*
 * Checks the panel missions, their rewards and two small readers of story values. Missions come in
 * ranks of ten: nine ordinary ones, then a completion mission whose counter holds how many of the
 * nine are cleared. Counters sit in scr_hensu from 1332 on, and the bit for mission m's received
 * reward is number m + 1. Clearing a rank opens the next tab.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Features;

[Collection(CoreStateCollection.Name)]
public sealed class PanelMissionTests
{
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;
    private short Counter(int m) => App.scr_hensu[1332 + m];

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts from a new core with the
    /// tables of game 1.
    /// </summary>
    public PanelMissionTests() => _core.game_data_tbl_init(App, 1, true);

    [Fact]
    public void Counters_stop_at_the_goal_and_recount_the_rank()
    {
        App.scr_hensu[1332 + 22] = 78;
        // 78 + 5 would be 83 and stops at 80. Reaching the goal also raises counter 29, the
        // completion mission of missions 20 to 28.
        _core.PanelMissionCounterAdd(App, 22, 5);   // goal 80
        Assert.Equal(80, Counter(22));
        Assert.Equal(1, Counter(29));
        _core.PanelMissionCounterAdd(App, 22, 5);
        _core.PanelMissionCounterSet(App, 22, 200);
        Assert.Equal(80, Counter(22));
        _core.PanelMissionCounterSet(App, 24, 100);  // goal 500
        _core.PanelMissionCounterSet(App, 24, 50);   // lower than the counter: nothing
        Assert.Equal(100, Counter(24));
        _core.PanelMissionCounterAdd(App, 60, 1);    // no such mission
    }

    [Fact]
    public void Nine_cleared_missions_clear_the_rank_and_open_the_next()
    {
        Assert.Equal(1, _core.PanelMissionTabMax(App));
        // 1000 is more than these goals need; the counters stop at their goals, and the ninth
        // clear completes mission 9.
        for (int m = 0; m < 9; m++) _core.PanelMissionCounterAdd(App, m, 1000);
        Assert.Equal(9, Counter(9));
        Assert.True(_core.PanelMissionClearChk(App, 9));
        Assert.Equal(2, _core.PanelMissionTabMax(App));
        // A completion mission whose reward was received counts as cleared whatever its counter.
        Assert.False(_core.PanelMissionClearChk(App, 19));
        // Bit 20 belongs to mission 19, so mission 18 must stay uncleared.
        _core.sint_bit_set(App, App.scr_hensu, 5334, 5, 20, 1);
        Assert.True(_core.PanelMissionClearChk(App, 19));
        Assert.False(_core.PanelMissionClearChk(App, 18));
    }

    [Fact]
    public void The_list_opens_at_a_waiting_reward_before_an_unfinished_mission()
    {
        Assert.Equal(0, _core.PanelMissionNotItemIdxGet(App));
        _core.PanelMissionCounterAdd(App, 4, 1);            // mission 4 done, its reward waiting
        // Mission 0 is still unfinished and comes earlier, but the waiting reward of mission 4
        // goes first.
        Assert.Equal(4, _core.PanelMissionNotItemIdxGet(App));
        // Takes the rewards of missions 0 to 3, and the next line that of mission 4, which leaves
        // mission 5 as the first one open.
        for (int m = 0; m < 4; m++) _core.sint_bit_set(App, App.scr_hensu, 5334, 5, m + 1, 1);
        _core.sint_bit_set(App, App.scr_hensu, 5334, 5, 5, 1);
        Assert.Equal(5, _core.PanelMissionNotItemIdxGet(App));
        for (int m = 5; m < 10; m++) _core.sint_bit_set(App, App.scr_hensu, 5334, 5, m + 1, 1);
        Assert.Equal(-1, _core.PanelMissionNotItemIdxGet(App));   // every reward of the one open rank taken
    }

    [Fact]
    public void The_first_games_ranks_pay_their_own_rewards()
    {
        _core.game_data_tbl_init(App, 0, true);
        short[] t = Orvenne.GDATA.GDAT.panelMissionData;
        // A mission has three values, so mission m starts at 3 * m: 30 is mission 10 and 54 is
        // mission 18. The last check reads the middle value of the completion missions 9, 19, 29
        // and 39.
        Assert.Equal(new short[] { 37, 1, 3 }, t[30..33]);
        Assert.Equal(new short[] { 288, 1, 1 }, t[54..57]);
        Assert.Equal(new short[] { 9, 1, 85 }, t[84..87]);
        Assert.Equal(new short[] { 51, 1, 30 }, t[114..117]);
        Assert.Equal([25, 50, 75, 150], Enumerable.Range(0, 4).Select(g => (int)t[3 * (10 * g + 9) + 1]));
    }

    [Fact]
    public void Story_checks_and_information_rows()
    {
        Assert.False(_core.StoryHensuChk(App, 13));
        Assert.True(_core.StoryHensuChk(App, 0));
        // The condition turns true at 140, so 139 is the last value that fails.
        App.scr_hensu[4] = 139;
        Assert.False(_core.StoryHensuChk(App, 4));
        App.scr_hensu[4] = 140;
        Assert.True(_core.StoryHensuChk(App, 4));

        (App.scr_hensu[1264], App.scr_hensu[1265], App.scr_hensu[1266]) = (-1, -1, 0x7FFF);
        // Row 6 joins three shorts with the lowest first. Each must be taken as unsigned: a -1
        // widened with its sign would fill the higher bits too.
        Assert.Equal(0x7FFF_FFFF_FFFFL, _core.JouhouDataGet(App, 6));
        (App.scr_hensu[1258], App.scr_hensu[1259]) = (unchecked((short)0xFFFF), 1);
        Assert.Equal(0x1FFFFL, _core.JouhouDataGet(App, 0));
        App.scr_hensu[1213] = 12;
        Assert.Equal(12, _core.JouhouDataGet(App, 4));
        // There are ten rows, 0 to 9, and a row past the end reads as 0.
        Assert.Equal(0, _core.JouhouDataGet(App, 10));
        Assert.Equal(10, _core.GetJouhouMax(App));
        _core.game_data_tbl_init(App, 0, true);
        (App.scr_hensu[1264], App.scr_hensu[1265], App.scr_hensu[1266]) = (0, 1, 0);
        // In game 0 the same three shorts belong to row 5, and a 1 in the middle one is worth
        // 65536.
        Assert.Equal(65536, _core.JouhouDataGet(App, 5));
    }
}
