using Orvenne.App;
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.App.Core;

/// <summary>
/// The reset of the game's class-wide state between the core's tests runs while the tests outside any collection build
/// cores on other threads: a table nothing changed is read there as it is reset here.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class StaticResetTests
{
    [Fact]
    public void A_reset_leaves_the_tables_nothing_changed_as_they_are_for_the_threads_reading_them()
    {
        GameStatics.Capture();
        var art = WorldRows.ArtRows("w0", false);
        Assert.NotEmpty(art);
        int failures = 0;
        string? first = null;
        bool stop = false;
        var reader = new Thread(() =>
        {
            while (!Volatile.Read(ref stop))
            {
                try
                {
                    if (WorldRows.ArtRows("w0", false).Length != art.Length) Interlocked.Increment(ref failures);
                }
                catch (InvalidOperationException e)
                {
                    first ??= e.Message;
                    Interlocked.Increment(ref failures);
                }
            }
        });
        reader.Start();
        try
        {
            for (int i = 0; i < 500 && failures == 0; i++) GameStatics.Reset();
        }
        finally
        {
            Volatile.Write(ref stop, true);
            reader.Join();
        }
        Assert.True(failures == 0, $"the art's rows were read wrong {failures} times while the state was reset ({first})");
        Assert.Empty(GameStatics.Changed());
    }
}
