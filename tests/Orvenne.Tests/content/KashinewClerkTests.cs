using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Content;

/// <summary>
/// Kashinew's item clerk (map 6, slot 5, in the counter's gap at 56,5) answers a player who walks along the
/// counter into the cell before her (56,6), turns up to her and presses Enter at once: the arrow's release
/// and the Enter arrive in one frame, and the decide was lost.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class KashinewClerkTests
{
    [Fact]
    public void The_item_clerk_answers_a_decide_right_after_the_player_turns_to_her()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            ChapterTwoSaves.Write("kashinew", dir);
            var host = new GameHost { Seed = 1, KeyScript = KeyScript.Parse("320:Down,360:Down,380:Enter") };
            using var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.Language = "en"; o.DataDir = dir; });
            Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 900));
            var core = host.Core!;
            var a = core.gameLibWork;
            h.RunFrames(60);
            Assert.False(core.Scr_lock_chk(a));
            int p = a.plyIdx;
            Assert.Equal((6, 56 * 60, 5 * 60), ((int)a.scr_hensu[ScrVar.Map], (int)a.Field.gchr_x[5], (int)a.Field.gchr_y[5]));

            core.chara_worp(a, 53 * 60, 6 * 60, 0);
            h.RunFrames(30);
            h.Hold(Key.Right);
            Assert.True(h.RunUntil(() => a.Field.gchr_x[p] >= 56 * 60, 60));
            h.Release(Key.Right);
            h.RunFrames(20);
            h.Hold(Key.Up);
            h.RunFrames(2);
            h.Release(Key.Up);
            h.RunFrames(1);
            Assert.InRange(a.Field.gchr_x[p] - 56 * 60, -6, 6);
            Assert.Equal((6 * 60, 1), ((int)a.Field.gchr_y[p], (int)a.Field.gchr_muki[p]));
            h.Hold(Key.Enter);
            Assert.True(h.RunUntil(() => a.scr_hensu[ScrVar.EventChar] == 5 && core.Scr_lock_chk(a), 30), "the clerk does not answer");
            h.Release(Key.Enter);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
