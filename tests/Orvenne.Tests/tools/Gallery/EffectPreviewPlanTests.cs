using Orvenne.Tests.App;
using Orvenne.Gallery.Battle;
using E = Orvenne.Gallery.Battle.EffectPreviewPlan.EffectDat;

namespace Orvenne.Tests.Tools.Gallery;

/// <summary>When the effect preview starts each effect of its list: by delay, and again per repeat one interval later.</summary>
[Collection(CoreStateCollection.Name)]
public class EffectPreviewPlanTests
{
    // Frames at which each (repeat, list index) starts, stepping a frame of 1/60 s at a time.
    private static List<(int Frame, int Repeat, int Index)> Run(EffectPreviewPlan plan)
    {
        var starts = new List<(int, int, int)>();
        for (int frame = 0; plan.Running && frame < 1000; frame++)
            foreach (var s in plan.Step(1f / 60)) starts.Add((frame, s.Repeat, s.Index));
        Assert.False(plan.Running);
        return starts;
    }

    [Fact]
    public void Each_effect_starts_at_its_delay_and_each_repeat_one_interval_later()
    {
        var plan = new EffectPreviewPlan([new E(12, 0), new E(40, 30)], repeat: true, repeats: 3, interval: 20);
        Assert.Equal(
            [(0, 0, 0), (20, 1, 0), (30, 0, 1), (40, 2, 0), (50, 1, 1), (70, 2, 1)],
            Run(plan).OrderBy(s => s.Frame).ThenBy(s => s.Repeat));
    }

    [Fact]
    public void Repeats_count_only_when_repeating_and_at_least_once()
    {
        Assert.Equal(1, new EffectPreviewPlan([new E(1, 0)], repeat: false, repeats: 4, interval: 10).Repeats);
        Assert.Equal(1, new EffectPreviewPlan([new E(1, 0)], repeat: true, repeats: 0, interval: 10).Repeats);
        // The same effect twice in the list starts twice.
        Assert.Equal(2, Run(new EffectPreviewPlan([new E(5, 3), new E(5, 3)], false, 1, 0)).Count);
    }

    [Theory]
    [InlineData("12:0,40:30", "12:0 40:30")]
    [InlineData(" 7 , 8:5 ", "7:0 8:5")]
    [InlineData("12:-1", null)]
    [InlineData("x:3", null)]
    [InlineData("1:2:3", null)]
    [InlineData("", null)]
    public void A_list_reads_numbers_with_their_delays(string text, string? expected)
    {
        var list = EffectPreviewPlan.ParseList(text);
        Assert.Equal(expected, list == null ? null : string.Join(" ", list.Select(d => $"{d.EffectNo}:{d.EffectWait}")));
    }
}
