using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.QUESTDATA;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;

namespace Orvenne.Tests.Features;

// The arena's data, the menu's availability and balloons, the lure statue, the crafting hooks and the
// small menu services.
[Collection(CoreStateCollection.Name)]
public class SmallRulesTests
{
    [Fact]
    public void Arena_combinations_open_by_their_flags_and_awards_multiply_by_the_treasures_held()
    {
        using var rig = new BattleRig();
        var (core, app) = (rig.Core, rig.App);
        Assert.True(core.GetArenaCupAllow(app, 0, 0));
        Assert.False(core.GetArenaCupAllow(app, 3, 2));
        Assert.Equal(3, core.GetArenaCupMax(app));
        rig.F[130] = 1;                                   // flag 119 + 11 is not the last combination's
        Assert.False(core.GetArenaCupAllow(app, 3, 2));
        rig.F[157] = 1;
        rig.F[128] = 1;
        Assert.True(core.GetArenaCupAllow(app, 3, 2));
        Assert.Equal(4, core.GetArenaCupMax(app));
        Assert.Equal((75, 41000), (core.GetArenaLevel(app, 3, 2), core.GetArenaGold(app, 3, 2)));

        core.item_set(app, 334, 5, false);
        string coin = core.GetItemName(app, 335);
        Assert.Equal(4, core.GetArenaRewardRate(app));
        (string k1, string k2) = (TEXT1.no[3704], TEXT1.no[3705]);
        (TEXT1.no[3704], TEXT1.no[3705]) = ("{0} x{1}", "{0} x{1}");
        try
        {
            Assert.Equal(coin + " x4000", core.GetArenaRewardText(app, 3, 2));
            Assert.Equal(coin + " x1600", core.GetArenaRewardText2(app, 3, 2));
        }
        finally { (TEXT1.no[3704], TEXT1.no[3705]) = (k1, k2); }
        core.item_set(app, 334, 1, false);
        Assert.Equal(2, core.GetArenaRewardRate(app));

        core.hen_gold_add(app, 100 - core.GetGold(app));
        core.SetAreaBtlDate(app, 1, 2);
        Assert.Equal((1, 2, 2, 0), (rig.V[269], rig.V[270], rig.F[142], core.GetGold(app)));
        core.ArenaEnd(app);
        Assert.Equal(99, rig.V[269]);
    }

    /// <summary>
    /// A won run of a completed game opens the next combination by its own flag (row 10 opens the last
    /// by flag 157, never 130); the last combination records its first win in flag 130 and pays the
    /// later award after it; the coins stop at their cap.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 40, 120, 0)]
    [InlineData(2, 2, 0, 400, 128, 0)]
    [InlineData(3, 1, 0, 800, 157, 0)]
    [InlineData(3, 2, 0, 1000, 130, 0)]
    [InlineData(3, 2, 1, 400, 130, 0)]
    [InlineData(3, 2, 1, 400, 130, 9900)]
    public void A_won_arena_run_pays_its_award_and_opens_the_next_combination(int cup, int rank, int wonBefore, int award, int opens, int held)
    {
        using var rig = new BattleRig();
        var (core, app) = (rig.Core, rig.App);
        core.sint_set(app, rig.V, gameSystem.GUILD_POINT_VAR, held);
        rig.F[gameSystem.ARENA_LAST_WON_FLAG] = (sbyte)wonBefore;
        rig.V[ScrVar.CompletedGame] = 1;
        core.SetAreaBtlDate(app, cup, rank);
        Assert.Equal(award, core.ArenaRunWon(app));
        Assert.Equal(Math.Min(held + award, 9999), core.GetGuildPoint(app));
        Assert.Equal((1, 1), (rig.F[opens], rig.F[ScrFlg.Arena]));
        if (opens != 130) Assert.Equal(0, rig.F[130]);
    }

    /// <summary>
    /// The fourth cup is the completed game's rank: before the ending the third cup's last win pays
    /// its first award once and opens nothing (later wins pay the later award); the same win in a
    /// completed game opens the fourth cup, and counts as a later win when it was won before.
    /// </summary>
    [Fact]
    public void The_third_cups_last_win_opens_the_fourth_cup_only_in_a_completed_game()
    {
        using var rig = new BattleRig();
        var (core, app) = (rig.Core, rig.App);
        int Win()
        {
            core.SetAreaBtlDate(app, 2, 2);
            return core.ArenaRunWon(app);
        }
        Assert.Equal((400, 100), (Win(), Win()));
        Assert.Equal((0, 3), (rig.F[ScrFlg.ArenaFourthCup], core.GetArenaCupMax(app)));
        rig.V[ScrVar.CompletedGame] = 1;
        Assert.Equal(100, Win());
        Assert.Equal((1, 4), (rig.F[ScrFlg.ArenaFourthCup], core.GetArenaCupMax(app)));
    }

    [Theory]
    [InlineData(3, false, true, true, true, true)]
    [InlineData(3, true, false, true, true, false)]
    [InlineData(0, false, false, false, false, false)]
    [InlineData(0, true, false, false, false, false)]
    public void Roulette_queries_and_balloons(int spins, bool locked, bool play, bool count, bool shopBalloon, bool menuBalloon)
    {
        using var rig = new BattleRig();
        var (core, app) = (rig.Core, rig.App);
        app.sys_save[260] = (sbyte)spins;
        rig.F[130] = (sbyte)(locked ? 1 : 0);
        Assert.Equal((play, count, shopBalloon, menuBalloon),
            (core.IsPlayRoulette(app), core.ChkRouletteCnt(app), core.IsShopBalloonActive(app, 2), core.IsBalloonActive(app, 2)));
        Assert.False(core.IsShopBalloonActive(app, 1));
        foreach (int id in new[] { 0, 3, 4 }) Assert.False(core.IsBalloonActive(app, id));
        foreach (int id in new[] { 1, 2, 24, 25 }) Assert.Equal(!locked, core.IsMenuOpen(app, id));
        foreach (int id in new[] { 0, 3, 4, 10, 23 }) Assert.True(core.IsMenuOpen(app, id));
    }

    [Fact]
    public void The_scenario_balloon_shows_while_a_cleared_sub_quest_waits_for_its_reward()
    {
        using var rig = new BattleRig();
        var (core, app) = (rig.Core, rig.App);
        int q = QDAT.sub_quest_narabi_tbl[0];
        short[,]? keep = QDAT.sub_quest_clear_tbl[0];
        QDAT.sub_quest_clear_tbl[0] = new short[,] { { 1, 3000, 1 } };   // cleared when variable 3000 reaches 1
        try
        {
            rig.F[400 + q] = 2;
            Assert.False(core.IsBalloonActive(app, 1));
            rig.V[3000] = 1;
            Assert.True(core.IsBalloonActive(app, 1));
            rig.F[400 + q] = 3;                            // the reward taken
            Assert.False(core.IsBalloonActive(app, 1));
        }
        finally { QDAT.sub_quest_clear_tbl[0] = keep!; }
    }

    [Fact]
    public void The_lure_statue()
    {
        using var rig = new BattleRig();
        var (core, app) = (rig.Core, rig.App);
        Assert.Equal(-1, core.GetMonsterGroup(app));      // no encounter map: outside every area
        Assert.Equal(0, core.GetMayoseIdx(app));

        rig.V[438] = 12;
        Assert.True(core.IsMayoseGaugeOpen(app));
        Assert.True(core.MayoseGaugeChk(app));
        Assert.False(core.IsMayoseGaugeOpen(app));         // once per area
        rig.V[438] = 0;
        rig.V[1438] = 0;
        Assert.False(core.IsMayoseGaugeOpen(app));

        core.kakin_dat_set(app, 9, 0);
        Assert.False(core.IsMayoseBattleOK(app, 0));
        Assert.True(core.IsMayoseBattleOK(app, 1));
        core.kakin_dat_set(app, 10, 0);
        Assert.True(core.IsMayoseBattleOK(app, 0));

        short[][] t = GDAT.mayose_table;
        var keep = (t.Length > 1 ? t[1] : null, t.Length > 2 ? t[2] : null);
        if (t.Length > 2)
        {
            t[1] = [4];                                    // only its area entry: nothing to draw from
            t[2] = [4, 7];
            try
            {
                Assert.Equal(-1, core.GetMayoseGroup(app, 1));
                Assert.Equal(-1, core.GetMayoseGroup(app, -1));
                int g = core.GetMayoseGroup(app, 2);
                Assert.Contains((short)g, GDAT.map_monster_group_tbl.Row(7).Append((short)-1));
            }
            finally { (t[1], t[2]) = (keep.Item1!, keep.Item2!); }
        }

        rig.V[437] = 5;
        core.MayoseEnd(app);
        Assert.Equal((1, 0, 1), (rig.V[437], rig.V[438], core.not_flip_cnt));
    }

    [Fact]
    public void Crafting_hooks_and_menu_services()
    {
        using var rig = new BattleRig();
        var (core, app) = (rig.Core, rig.App);
        Assert.Equal([0, 4, 3, 1, 1, 2, 2, 5, 0], new[] { 63, 73, 83, 92, 100, 101, 179, 180, 228 }.Select(i => core.GetCustomDisEffectNo(app, i)));
        Assert.Equal([false, true, true, false], new[] { 62, 63, 227, 228 }.Select(i => core.IsSeizouItemOver(app, i)));

        core.item_set(app, 0, 2, false);
        core.item_set(app, 5, 4, false);
        core.OnCustomMan(app, 70, 0, 3, 5, 1, 0, 9);      // first material of id 0 taken (never below 0); a third of id 0 skipped
        Assert.Equal((0, 3), (core.item_get(app, 0, false), core.item_get(app, 5, false)));

        core.GuildAdd(app, int.MaxValue, false);
        core.GuildAdd(app, 10, false);                     // no wrap past the 32-bit range
        Assert.Equal(int.MaxValue, core.GetGuildPoint(app));
        core.MissionAdd(app, 70_000, false);
        Assert.Equal(70_000, core.GetMissionPoint(app));

        rig.V[9] = 189;
        Assert.True(core.MenuEmptyTextChg(app, 7));
        Assert.False(core.MenuEmptyTextChg(app, 6));
        rig.V[9] = 190;
        Assert.False(core.MenuEmptyTextChg(app, 7));
        Assert.Equal(GDAT.menu_list_empty_message_tbl[0], core.SetMenuEmptyText(app, 0, null));
        Assert.DoesNotContain("{0}", core.SetMenuEmptyText(app, 0, "Gems")[0]);
    }
}
