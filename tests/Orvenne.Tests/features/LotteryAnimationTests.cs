/*
 * Plays the lottery object's animation frame by frame without real time passing and checks what it
 * asks to be shown. Draw creates the object with its pieces, StartAnimation begins the run, and
 * Seconds moves the clock and the scene together. Requests are read from the app's 2D effect queue
 * through Queued, while removal is checked on the effect objects themselves. The last test needs
 * no animation: it covers the layout of the results and the selection.
 */
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Scene;
using Orvenne.GDATA;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;

namespace Orvenne.Tests.Features;

/// <summary>The lottery's draw animation on a scene of its own, stepped 60 frames a second on a manual clock.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class LotteryAnimationTests : IDisposable
{
    private readonly BattleRig _rig = new();
    private readonly SceneGraph _scene = new(new GameClock(new ManualClockSource { AutoStep = 1.0 / 60 })) { RethrowErrors = true };

    public void Dispose() => _rig.Dispose();

    private Gatya.Object Draw(int pieces, int x = 568, int y = 300)
    {
        var o = Gatya.Object.Init(_scene, _rig.Core, x, y, 417);
        // The first number cycles 1, 2, 3, 4 and picks the piece's effect, counted from
        // GDAT.gatya_efe_num; piece 5 gets 2 again.
        for (int i = 0; i < pieces; i++) o.SetItemList(new Gatya.Item(i % 4 + 1, 63 + i));
        return o;
    }

    private void Seconds(double s)
    {
        // Rounded, because a product such as 1.3 * 60 can fall just below 78 and a plain cast
        // would lose a frame.
        for (int f = 0; f < (int)Math.Round(s * 60); f++)
        {
            // The clock moves first, so that the tick works with the new frame's time.
            _scene.Clock.BeginFrame();
            _scene.Tick();
        }
    }

    // The queued 2D effects (number, x, y) in queue order.
    private List<(int efe, int x, int y)> Queued() =>
        _rig.App.draw_2d_req_efe_tbl.Where(r => r != null && r[0] != -1).Select(r => (r![0], r[1], r[2])).ToList();

    /// <summary>
    /// Pieces alternate right and left of the centre. An odd count starts on the centre (11 pieces,
    /// 60 apart: 568, 628, 508), an even one half a step beside it (10 pieces, 80 apart: 608, 528,
    /// 688).
    /// </summary>
    [Theory]
    [InlineData(11, new[] { 0, 60, -60, 120, -120, 180, -180, 240, -240, 300, -300 })]
    [InlineData(10, new[] { 40, -40, 120, -120, 200, -200, 280, -280, 360, -360 })]
    public void The_start_effect_plays_alone_then_one_effect_per_piece_fans_out_from_the_centre(int pieces, int[] offsets)
    {
        var o = Draw(pieces);
        o.StartAnimation();
        Assert.Equal(1, o.key);
        Assert.Equal([(417, 568, 300)], Queued());
        Seconds(3.7);
        Assert.Single(Queued());                                           // the pause of 3.8 s
        // Pieces follow 0.1 s apart from 3.8 s on, so eleven are out by 4.8 s; the clock now
        // stands at 5.0 s, before the animation's end.
        Seconds(0.2 + 0.1 * pieces);
        var q = Queued();
        Assert.Equal(pieces + 1, q.Count);
        Assert.Equal(offsets.Select((d, i) => (GDAT.gatya_efe_num + i % 4 + 1, 568 + d, 300)), q.Skip(1));
        // The check above follows gatya_efe_num wherever it goes; this one holds it to a fixed
        // effect number.
        Assert.Contains(q, e => e.efe == 249);
        Assert.False(o.endAnimation);
        Seconds(1.1);
        Assert.True(o.endAnimation);
        Assert.True(o.endFlag);                                            // nothing was shown, so nothing was left
    }

    [Fact]
    public void Ending_removes_the_lottery_effects_and_leaves_the_others()
    {
        var (core, app) = (_rig.Core, _rig.App);
        var o = Draw(3);
        core.battle.EffectRequest2D(246, 10, 10, 0, false);
        core.battle.EffectRequest2D(417, 10, 10, 0, false);
        core.battle.EffectRequest2D(445, 10, 10, 0, false);
        o.EndAnimation();
        // The first call found effects to remove, so it does not report the end yet; the second
        // finds none left and sets endFlag.
        Assert.False(o.endFlag);
        // Removed effects may still be listed while they are being destroyed, hence the filter.
        Assert.Equal(["ef445(Clone)"], core.Effect2DObjects(app).Where(r => !r.IsDestroying).Select(r => r.Name));
        o.EndAnimation();
        Assert.True(o.endFlag);
    }

    [Fact]
    public void Stopping_early_queues_no_more_pieces_and_a_second_start_ends_at_once_but_sets_its_flags()
    {
        var (core, app) = (_rig.Core, _rig.App);
        var o = Draw(11);
        o.StartAnimation();
        // Both flags are set to the opposite of what a start leaves, so the second start must
        // write them itself.
        o.key = 0;
        o.endFlag = true;
        o.StartAnimation();
        Assert.Equal((1, false), (o.key, o.endFlag));
        Seconds(3.95);                                                     // two pieces queued
        o.EndAnimation();
        // The start effect and the pieces of 3.8 and 3.9 s; a second run would have added its own.
        Assert.Equal(3, Queued().Count);
        // An effect of a later presentation outlives the stopped animation: nothing ends it a second time.
        core.battle.EffectRequest2D(246, 10, 10, 0, false);
        // Passes the times of three further pieces, 4.0 to 4.2 s.
        Seconds(0.3);
        Assert.Contains(core.Effect2DObjects(app), r => r.Name == "ef246(Clone)" && !r.IsDestroying);
        // Reaches 6.95 s, past the point where an undisturbed run of eleven has ended.
        Seconds(2.7);
        Assert.Equal(3, Queued().Count);
    }

    [Fact]
    public void Results_lie_in_two_rows_and_the_selection_stays_inside_the_list()
    {
        var odd = Draw(11);
        // The upper row takes the larger half: six of eleven, 128 apart. The lower five start 64
        // further right (309 against 373), which centres them under it, and lie 96 lower.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => 100 - 373 + 128 * i), Enumerable.Range(0, 6).Select(i => odd.GetResultPosX(i, 100)));
        Assert.Equal(Enumerable.Range(6, 5).Select(i => 100 - 309 + 128 * (i - 6)), Enumerable.Range(6, 5).Select(i => odd.GetResultPosX(i, 100)));
        Assert.Equal((302, 398), (odd.GetResultPosY(5, 200), odd.GetResultPosY(6, 200)));
        var even = Draw(10);
        // With ten pieces both rows hold five and start at the same x, so piece 5 opens the lower
        // row.
        Assert.Equal((-309, -309, 198), (even.GetResultPosX(0, 0), even.GetResultPosX(5, 0), even.GetResultPosY(5, 0)));
        Assert.Equal((-309, 102), (Draw(0).GetResultPosX(0, 0), Draw(0).GetResultPosY(0, 0)));   // no pieces: no division by zero
        // Values are held between 0 and the last index, 10 for eleven pieces.
        foreach (var (set, got) in new[] { (-3, 0), (4, 4), (11, 10), (99, 10) })
        {
            odd.select = set;
            Assert.Equal(got, odd.select);
        }
        var none = Draw(0);
        none.select = 5;
        // An empty list gives 0, not the -1 that count - 1 would make.
        Assert.Equal(0, none.select);
    }
}
