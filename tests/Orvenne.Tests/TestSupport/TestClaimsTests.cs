using Orvenne.App;
using Orvenne.Tests.App;

namespace Orvenne.Tests.TestSupport;

[Collection(CoreStateCollection.Name)]
public sealed class TestClaimsTests
{
    [Fact]
    public void What_is_claimed_goes_to_the_first_process_that_claims_it_and_every_case_runs_without_a_folder()
    {
        string dir = Path.Combine(Path.GetTempPath(), "claims-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var one = new TestClaims(dir);
        var other = new TestClaims(dir);
        Assert.True(one.Claim("a"));
        Assert.False(other.Claim("a"));
        Assert.True(one.Claim("a"));    // a class claimed once is the claimer's for all its tests
        Assert.True(other.Claim("b"));
        Assert.False(one.Claim("b"));
        var alone = new TestClaims(null);
        Assert.True(alone.Claim("a") && alone.Claim("a"));
        // A folder that is not there is an error of the run, not a case that another process took.
        Assert.ThrowsAny<IOException>(() => new TestClaims(Path.Combine(dir, "gone")).Claim("c"));
    }

    // The framework puts the game's class-wide state back before each test of the core's collection: the
    // second of these (in one process) finds the flag as the process started, whatever the first left.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_test_of_the_core_collection_starts_from_the_games_start_state(int run)
    {
        Assert.True(run > 0);
        Assert.Empty(GameStatics.Changed());
        gameSystem.japan = !gameSystem.japan;
        Assert.NotEmpty(GameStatics.Changed());
    }
}
