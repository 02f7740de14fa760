using Orvenne.App;
using Orvenne.Battle;
using Orvenne.Engine.Scene;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Xunit.Abstractions;

namespace Orvenne.Tests.Ui.Screens.Battle;

/// <summary>
/// A drag over the battle while its clock is held back far longer than an overkill holds it: two critical hits shown 4
/// frames apart (as a random multi-hit art's first hits on two enemies can land), the second's stop begun under the
/// first's and stretched by its scale. A sparkle a frame is asked for all through it, many more than the copies the
/// battle's start made: the oldest ends as each new one shows, so every frame makes nothing and the newest is always
/// there under the pointer. Both games and languages.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class TouchSparklesHeldClockPlayTests(ITestOutputHelper output)
{
    public static TheoryData<bool, string> Cases() => new() { { true, "en" }, { true, "ja" }, { false, "en" }, { false, "ja" } };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_drag_through_a_long_held_clock_makes_nothing_and_shows_its_newest_sparkle(bool firstGame, string lang)
    {
        using var h = BattlePlayTests.LatePartyOnTheField(firstGame, lang, out var core);
        var a = core.gameLibWork;
        a.scr_hensu[ScrVar.BattleGroup] = 5;
        a.gamPha = gameSystem.PHA_BTL_INIT;
        var p = new BattlePlayer(h);
        Assert.True(p.RunUntil(() => p.InBattle, 3000), "the battle did not start");
        Assert.True(p.NextCommand(), "no command input came");
        var b = p.Battle;
        var touch = EffectCatalogue.Resolve(EffectCatalogue.Touch)!;
        var root = b.Effect2DRoot(BattleSystem.TouchEffectLayer)!;
        int copies = b.particleReqObj.Copies.FreeCount(touch, BattleSystem.Effect2DScene);
        int held = 0, most = 0, lost = 0;
        p.Step = "a drag through two critical hits' stops";
        h.TouchDown(200, 300);
        for (int f = 0; f < 240; f++)
        {
            if (f == 20)
            {
                b.BtlDamageReqCtrl(b.btl_ply_max, 0, 3, 8, 0, false, -1);
                b.BtlDamageReqCtrl(b.btl_ply_max + 1, 0, 3, 8, 4, false, -1);
            }
            h.TouchMove(200 + f * 3, 300 + f % 7);
            p.Run(1);
            if (h.Engine.Scene.Clock.TimeScale < 1f) held++;
            b.particleReqObj.Copies.FirstOutUnder(touch, root, out int shown);
            most = Math.Max(most, shown);
            if ((Orvenne.Shared.SharedCore.touch_particle_hook?.Target as ParticleScript)?.last is not SceneObject { IsDestroyed: false, IsDestroying: false }) lost++;
        }
        h.TouchUp();
        p.Run(30);
        foreach (var f in p.Allocating) output.WriteLine($"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}");
        output.WriteLine($"copies made ahead {copies}, the clock held {held} frames, most sparkles shown {most}");
        // Past what the copies made ahead cover: a sparkle's life (under 29 frames) and the stops' frames are more.
        Assert.True(held + 18 > copies, $"the clock was held {held} frames: the copies ({copies}) were not run out");
        Assert.True(most <= copies, $"{most} sparkles shown at once, {copies} copies made ahead");
        Assert.True(lost == 0, $"the newest sparkle was gone in {lost} frames of the drag");
        Assert.True(p.Allocating.Count == 0, string.Join("\n", p.Allocating.Select(f => $"frame {f.Frame} [{f.Step}] {f.Bytes} B: {f.Sites}")));
    }
}
