using Orvenne.RunRecorder;
using Orvenne.Tests.App;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.Tools.RunRecorder;

[Collection(CoreStateCollection.Name)]
public class RetimerTests
{
    /// <summary>
    /// The run to Heim as far as Shion's scripted battle (fixed group 150), then the road: retimed against the
    /// trace of its own build it keeps every key where it was; against a trace whose battle began 5 frames
    /// sooner (the keys after it too), it moves those keys back by 5 and plays the same course (5: fewer than the
    /// frames between the decide press that starts the battle and its start, so that press stays before it).
    /// </summary>
    [Fact]
    public void Keys_after_a_battle_move_by_the_frames_it_now_begins_later_and_the_run_keeps_its_course()
    {
        string keys = File.ReadAllText(Path.Combine(MasterText.RepoRoot(), "scripts", "runs", "chapter1-to-heim.keys")).Trim();
        const int frames = 2_600, Shift = 5;
        var trace = Retimer.Trace(keys, "en", 1, frames);
        long battle = Assert.Single(Retimer.BattleStarts(trace));
        Assert.Contains(trace, t => t.Frame == battle && t.Line == "field: encounter group 150");

        var same = Retimer.Retime(keys, trace, "en", 1, frames);
        Assert.Equal((keys, frames), (same.Keys, same.Frames));
        Assert.Empty(same.Problems);
        Assert.Empty(Retimer.Differences(trace, same.Log));

        // The same run as a build whose battle began 30 frames sooner would have written it.
        string Sooner(string k) => string.Join(',', k.Split(',').Select(e =>
        {
            int colon = e.IndexOf(':');
            var range = e[..colon].Split('-').Select(long.Parse).Select(f => f > battle ? f - Shift : f).ToArray();
            return string.Join('-', range.Distinct()) + e[colon..];
        }));
        var early = trace.Select(t => t.Frame >= battle ? t with { Frame = t.Frame - Shift } : t).ToList();
        var moved = Retimer.Retime(Sooner(keys), early, "en", 1, frames - Shift);
        Assert.Empty(moved.Problems);
        Assert.Equal([(battle - Shift, (long)Shift)], moved.Shifts);
        Assert.Equal((keys, frames), (moved.Keys, moved.Frames));
        Assert.Empty(Retimer.Differences(trace, moved.Log));
    }
}
