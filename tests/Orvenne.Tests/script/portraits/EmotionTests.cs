/*
 * Steps the emotion icon frame by frame and checks which pattern it shows and when it ends.
 * bup_emo_set starts a row in a given mode, bup_emo_ctrl advances it by a frame, and
 * bup_emo_now_ptn reads the current pattern.
 */
namespace Orvenne.Tests.Script.Portraits;

public class EmotionTests
{
    private readonly BustupFixture f = new();

    /// <summary>The pattern shown on each of n frames (-1 once the icon has gone).</summary>
    private List<int> Run(int n)
    {
        var shown = new List<int>();
        for (int i = 0; i < n; i++)
        {
            // The step comes before the reading, so the pattern of time 0 is not in the list.
            f.G.bup_emo_ctrl(f.App);
            shown.Add(f.G.bup_emo_now_ptn(f.App));
        }
        return shown;
    }

    [Fact]
    public void A_row_shows_each_pattern_for_its_frames()
    {
        f.G.bup_emo_set(f.App, 2, 1, 0);
        Assert.Equal(45, f.App.Message.bup_emo_end_time);
        Assert.Equal(1424, f.G.bup_emo_now_ptn(f.App));
        List<int> shown = Run(46);
        // The first pattern fills 14 entries, not 15, since its first frame was read above; 14 +
        // 15 + 16 = 45, and step 46 ends the icon.
        Assert.Equal(Enumerable.Repeat(1424, 14), shown.Take(14));
        Assert.Equal(Enumerable.Repeat(1441, 15), shown.Skip(14).Take(15));
        Assert.Equal(Enumerable.Repeat(1442, 16), shown.Skip(29).Take(16));
        Assert.Equal(-1, shown[45]);
        Assert.Equal(0, f.App.Message.bup_emo_type);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void A_counted_icon_runs_that_many_times_then_ends(int mode, int runs)
    {
        f.G.bup_emo_set(f.App, 1, mode, 0);
        List<int> shown = Run(31 * 5);
        // A run lasts 31 frames, so three runs first give -1 at index 92.
        Assert.Equal(31 * runs - 1, shown.IndexOf(-1));
        Assert.Equal(runs, shown.Take(31 * runs).Count(p => p == 1423) / 14);
    }

    [Fact]
    public void Mode_9998_holds_the_last_pattern_and_9999_repeats()
    {
        f.G.bup_emo_set(f.App, 5, 9998, 0);
        Assert.All(Run(400).Skip(45), p => Assert.Equal(1450, p));

        f.G.bup_emo_set(f.App, 5, 9999, 0);
        List<int> shown = Run(46 * 10);
        Assert.DoesNotContain(-1, shown);
        // Row 5 takes 46 frames a round, so this index lies at the start of the tenth.
        Assert.Equal(1448, shown[46 * 9 + 1]);
    }

    [Fact]
    public void An_unknown_row_starts_nothing_and_clearing_removes_the_icon()
    {
        f.G.bup_emo_set(f.App, 9, 1, 1);
        Assert.Equal(0, f.App.Message.bup_emo_type);
        // A repeating icon is started first so that the clear has something to remove.
        f.G.bup_emo_set(f.App, 3, 9999, 1);
        f.G.bup_emo_clear(f.App);
        Assert.Equal(-1, f.G.bup_emo_now_ptn(f.App));
        Assert.Equal((0, 0), (f.App.Message.bup_emo_type, f.App.Message.bup_emo_end_type));
    }
}
