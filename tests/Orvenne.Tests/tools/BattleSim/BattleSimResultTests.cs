/*
 * Runs whole simulated battles with fixed seeds and checks the outcome and the order of events in
 * the log. Run collects the log as text and InOrder searches it.
 */
using Orvenne.BattleSim;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Tools.BattleSim;

/// <summary>The simulator through a battle's end: the results of a victory, the game-over menu and a retry.</summary>
[Collection(CoreStateCollection.Name)]
public class BattleSimResultTests
{
    /// <summary>
    /// Overwrites Slots and MaxFrames in the options it is given, so setting them in a test has no
    /// effect.
    /// </summary>
    private static (SimResult Result, string Log) Run(SimOptions o)
    {
        var log = new StringWriter();
        o.Slots = false;
        o.MaxFrames = 40_000;
        var result = BattleRunner.Run(o, log);
        return (result, log.ToString());
    }

    /// <summary>
    /// Other text may stand between the parts, but each must begin after the end of the one before.
    /// </summary>
    private static void InOrder(string text, params string[] parts)
    {
        int at = 0;
        foreach (string p in parts)
        {
            int i = text.IndexOf(p, at, StringComparison.Ordinal);
            Assert.True(i >= 0, $"'{p}' missing after position {at}:\n{text}");
            at = i + p.Length;
        }
    }

    [Fact]
    public void A_victory_logs_the_results_level_ups_and_learnt_skills_then_phases_47_37_71()
    {
        var (result, text) = Run(new SimOptions { Game = 1, Monsters = [5, 10, 5, 10], Seed = 3, Level = 1, Ring = 247 });
        Assert.Equal("victory", result.Outcome);
        InOrder(text, "results: exp 96", "drops: ", "level up: ", "learnt: ", "phase 47\n", "phase 37\n", "phase 71\n", "result: victory");
    }

    [Fact]
    public void A_defeat_reaches_the_game_over_menu_and_the_retry_restores_the_script_arrays()
    {
        var (result, text) = Run(new SimOptions { Game = 2, Group = 20, Seed = 4, Level = 3, Retry = true });
        Assert.Equal("defeat", result.Outcome);
        // "phase 39" is listed twice, so it must come again after the retry.
        InOrder(text, "phase 38\n", "phase 39\n", "game over: ", "hints: ", "game over: retry", "phase 49\n",
            "retry: script variables and flags restored byte for byte", "phase 34\n", "phase 39\n");
    }
}
