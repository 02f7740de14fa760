/*
 * Pins down the seeded random generator: set_seed fills one index of the four state arrays in
 * GameLib, and srnd draws from them. The state lives in the GameLib passed in, so the tests can
 * share one core.
 */
namespace Orvenne.Tests.App;

[Collection(CoreStateCollection.Name)]
public class RandomTests
{
    private static readonly gameSystem Core = CoreStateCollection.NewCore();

    [Fact]
    public void Seed_one_gives_the_known_state_and_sequence()
    {
        var app = new gameSystem.GameLib();
        Core.set_seed(app, 0, 1);

        Assert.Equal((1812433253L, 2570827893L, 2844292597L, 1471723894L), (app.srnd_x[0], app.srnd_y[0], app.srnd_z[0], app.srnd_w[0]));
        Assert.Equal([128212549, 1125693140, 701842591], new[] { Core.srnd(app), Core.srnd(app), Core.srnd(app) });
    }

    [Fact]
    public void An_index_of_two_or_more_changes_nothing()
    {
        var app = new gameSystem.GameLib();
        Core.set_seed(app, 2, 12345);
        // The overload taking four state words must refuse a bad index too; only 0 and 1 exist in
        // the arrays.
        Core.set_seed(app, 7, 1, 2, 3, 4);
        Assert.All(new[] { app.srnd_x, app.srnd_y, app.srnd_z, app.srnd_w }, w => Assert.Equal([0L, 0L], w));
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_the_lottery_generator_is_apart()
    {
        var a = new gameSystem.GameLib();
        var b = new gameSystem.GameLib();
        Core.set_seed(a, 0, 31337);
        Core.set_seed(b, 0, 31337);
        // Only b seeds index 1, so equal draws show that srnd does not touch that state.
        Core.set_seed(b, 1, -5);
        for (int i = 0; i < 100; i++)
        {
            int r = Core.srnd(a);
            Assert.Equal(r, Core.srnd(b));
            Assert.InRange(r, 0, int.MaxValue);
        }
    }
}
