/*
 * Checks that a seed set on GameHost makes the random generators repeat between separate boots,
 * and that Program.TakeGameOptions moves --seed from the arguments to the host and returns the
 * rest in order. The generator test boots a game for each call of GeneratorsAtTitle; the argument
 * tests boot nothing.
 */
using Orvenne.App;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.app.Boot;

/// <summary>The game's --seed option: the random generators start from the given number, so a scripted run repeats.</summary>
[Collection(CoreStateCollection.Name)]
public class SeedOptionTests
{
    private static long[] GeneratorsAtTitle(int? seed)
    {
        var host = new GameHost { Seed = seed };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        // Core can still be null during the wait, hence the null-conditional read; the wait fails
        // after 900 frames.
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_TITLE, 900));
        var a = host.Core!.gameLibWork;
        return [a.srnd_x[0], a.srnd_y[0], a.srnd_z[0], a.srnd_w[0], a.srnd_x[1], a.srnd_w[1]];
    }

    [Fact]
    public void Two_boots_with_one_seed_start_the_generators_alike_and_another_seed_differs()
    {
        Assert.Equal(GeneratorsAtTitle(7), GeneratorsAtTitle(7));
        Assert.NotEqual(GeneratorsAtTitle(7), GeneratorsAtTitle(8));
        // FixedSeed is static, so a boot without a seed must leave it null even after seeded
        // boots.
        GeneratorsAtTitle(null);
        Assert.Null(gameSystem.FixedSeed);
    }

    [Theory]
    [InlineData(new[] { "--seed", "12", "--lang", "en" }, 12, new[] { "--lang", "en" })]
    [InlineData(new[] { "--frames", "9" }, null, new[] { "--frames", "9" })]
    public void The_option_is_taken_from_the_arguments(string[] args, int? seed, string[] rest)
    {
        var host = new GameHost();
        Assert.Equal(rest, Program.TakeGameOptions(args, host));
        Assert.Equal(seed, host.Seed);
    }

    /// <summary>
    /// The last case is all digits but exceeds int.MaxValue (2147483647). Assert.Throws wants
    /// exactly ArgumentException, so an escaping FormatException or OverflowException fails the
    /// test.
    /// </summary>
    [Theory]
    [InlineData("--seed")]
    [InlineData("--seed", "seven")]
    [InlineData("--seed", "99999999999")]
    public void A_seed_that_is_not_a_whole_number_is_refused(params string[] args) =>
        Assert.Throws<ArgumentException>(() => Program.TakeGameOptions(args, new GameHost()));
}
