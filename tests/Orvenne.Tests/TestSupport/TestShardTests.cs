using Orvenne.App;
using Orvenne.Tests.App;

namespace Orvenne.Tests.TestSupport;

[Collection(CoreStateCollection.Name)]
public sealed class TestShardTests
{
    [Theory]
    [InlineData(null, 1, 1)]
    [InlineData("", 1, 1)]
    [InlineData("1/1", 1, 1)]
    [InlineData("3/4", 3, 4)]
    public void A_share_is_read_as_k_of_n(string? value, int k, int n) => Assert.Equal(new TestShard(k, n), TestShard.Parse(value));

    [Theory]
    [InlineData("0/4")]
    [InlineData("5/4")]
    [InlineData("1/0")]
    [InlineData("2")]
    [InlineData("a/b")]
    [InlineData("1/2/3")]
    public void A_share_that_is_not_k_of_n_is_refused_with_the_form_it_takes(string value)
    {
        var e = Assert.Throws<ArgumentException>(() => TestShard.Parse(value));
        Assert.Contains("give the share as K/N", e.Message);
    }

    [Fact]
    public void The_shares_split_the_cases_once_each_spread_a_class_over_all_and_keep_the_given_order()
    {
        // Cases of two classes, given out of their sorted order.
        string[] cases = ["B.y", "A.c", "A.a", "B.x", "A.b", "A.d", "B.z"];
        var shares = Enumerable.Range(1, 3).Select(k => new TestShard(k, 3).Pick(cases, c => c).ToArray()).ToArray();
        Assert.Equal(cases.Order(), shares.SelectMany(s => s).Order());
        Assert.All(shares, s => Assert.Equal(cases.Where(s.Contains), s));
        Assert.All(shares, s => Assert.Contains(s, c => c.StartsWith('A')));
        Assert.Equal([["A.a", "A.d", "B.z"], ["A.b", "B.x"], ["A.c", "B.y"]], shares.Select(s => s.Order().ToArray()));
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
