/*
 * Checks the shipped content from two sides: a scripted run into a new game must log only
 * information lines, and the pictures listed in gameSystem.PicturesNotShipped must be absent from
 * both the package list and the builtin folder.
 */
using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.app.Boot;

/// <summary>A start of the game on the content it ships warns of nothing.</summary>
[Collection(CoreStateCollection.Name)]
public class StartupLogTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void A_start_to_the_title_and_into_a_new_game_prints_no_warning(string lang)
    {
        // The capture starts before the boot, so lines logged while booting are checked too.
        using var log = EngineLog.Capture(withRepeats: true);
        var host = new GameHost { KeyScript = KeyScript.Parse("320:Enter,500:Enter,600:Enter,720:Enter") };
        using var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.Language = lang; });
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 1500));
        h.RunFrames(60);
        // Every line without the [info] prefix fails the test, whatever its level.
        Assert.DoesNotContain(log.Lines, l => !l.StartsWith("[info]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_pictures_loaded_as_empty_slots_are_really_not_shipped()
    {
        string built = Path.Combine(Orvenne.Engine.Resources.ResourceStore.DefaultContentDir(), "builtin");
        // Splitting at spaces, line ends and colons leaves a set of whole words, so a picture
        // matches only by its full, case-sensitive name.
        var packaged = File.ReadAllText(Path.Combine(Data.MasterText.RepoRoot(), "content", "packages.txt"))
            .Split([' ', '\n', '\r', ':'], StringSplitOptions.RemoveEmptyEntries).ToHashSet(StringComparer.Ordinal);
        foreach (string name in gameSystem.PicturesNotShipped)
            foreach (string variant in new[] { name, "e" + name, "og2_" + name })
                Assert.False(packaged.Contains(variant) || File.Exists(Path.Combine(built, variant + ".png")),
                    $"{variant} ships now: take {name} off gameSystem.PicturesNotShipped");
    }
}
