using Orvenne.App;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.app.Boot;

/// <summary>The game's --graphics option: a run starts with the graphics setting given, whatever the stored record says.</summary>
[Collection(CoreStateCollection.Name)]
public class GraphicsOptionTests
{
    [Theory]
    [InlineData("speed", 0)]
    [InlineData("standard", 1)]
    [InlineData("high", 2)]
    public void The_setting_is_taken_by_name(string name, int option)
    {
        var host = new GameHost();
        Assert.Equal(["--frames", "9"], Program.TakeGameOptions(["--graphics", name, "--frames", "9"], host));
        Assert.Equal(option, host.Graphics);
    }

    [Theory]
    [InlineData("--graphics")]
    [InlineData("--graphics", "1")]
    [InlineData("--graphics", "Standard")]
    public void Another_value_is_refused(params string[] args) =>
        Assert.Throws<ArgumentException>(() => Program.TakeGameOptions(args, new GameHost()));

    [Fact]
    public void A_seeded_run_reaches_the_title_with_the_setting_given_and_a_run_without_it_with_the_default()
    {
        try
        {
            Assert.Equal([1, 0], new int?[] { 1, null }.Select(OptionAtTitle));
        }
        finally
        {
            gameSystem.GraphicsFromCommandLine = null;
        }
    }

    private static int OptionAtTitle(int? graphics)
    {
        var host = new GameHost { Seed = 5, Graphics = graphics };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_TITLE, 900));
        return host.Core!.gameLibWork.sys_save[SysSave.Quality];
    }
}
