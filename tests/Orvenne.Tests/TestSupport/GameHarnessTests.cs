/*
 * Runs GameHarness itself against the headless engine, once with the real GameHost and once with a
 * tiny app. The first test boots to the title, leaves through the end dialog and checks that
 * disposing removes the temporary data folder. The second sends touches through the harness to a
 * TouchProbe, which notes what the engine reports in each update with a touch.
 */
using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;

namespace Orvenne.Tests.TestSupport;

/// <summary>
/// Boot resets the game's statics and changes CHK_GSYS.Storage, so these tests must not run beside
/// others that use them.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class GameHarnessTests
{
    private sealed class TouchProbe : Component
    {
        public readonly List<(TouchPhase Phase, float X, float Y)> Seen = new();
        protected override void Update()
        {
            var input = Engine!.Input;
            if (input.TouchPhase != TouchPhase.None) Seen.Add((input.TouchPhase, input.TouchPosition.X, input.TouchPosition.Y));
        }
    }

    private sealed class ProbeApp : Orvenne.Engine.IGameApp
    {
        public TouchProbe? Probe;
        public void Start(GameEngine engine) => Probe = engine.Scene.Create("probe").AddComponent<TouchProbe>();
    }

    [Fact]
    public void Boots_the_game_headless_to_the_title_and_quits_from_its_end_dialog()
    {
        string dataDir;
        var host = new GameHost();
        // The block form matters: the harness has to be disposed before the folder check below it.
        using (var h = GameHarness.Boot(host, o => o.RethrowErrors = false))
        {
            dataDir = h.DataDir;
            Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_TITLE, 900));
            h.RunFrames(30);
            Assert.NotNull(h.Engine.Scene.Find("MainCamera"));
            Assert.True(((HeadlessRenderer)h.Engine.Graphics.Backend).LastQuadCount > 10);
            foreach (Key k in new[] { Key.Escape, Key.Left, Key.Enter })
            {
                // Checked before every key, so that only Enter, the last one, can have caused the
                // quit.
                Assert.False(h.Engine.QuitRequested);
                h.Press(k);
                h.RunFrames(2);
                h.Release(k);
                h.RunFrames(30);
            }
            Assert.True(h.Engine.QuitRequested);
        }
        Assert.False(Directory.Exists(dataDir));
    }

    /// <summary>
    /// The harness turns logical points into window points for the current size and the engine
    /// turns them back, hence the comparison to two decimals. TouchUp takes no position, so the
    /// Ended entry must still carry the last move, 300, 400.
    /// </summary>
    [Fact]
    public void Touches_arrive_in_logical_coordinates_whatever_the_window_size()
    {
        using var h = GameHarness.Boot(new ProbeApp());
        h.Window.Resize(1920, 1080);
        h.RunFrames(1);
        h.TouchDown(100, 200);
        h.RunFrames(1);
        h.TouchMove(300, 400);
        h.RunFrames(1);
        h.TouchUp();
        h.RunFrames(2);
        var seen = ((ProbeApp)h.App).Probe!.Seen;
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended }, seen.Select(s => s.Phase));
        Assert.Equal(100f, seen[0].X, 2);
        Assert.Equal(200f, seen[0].Y, 2);
        Assert.Equal(300f, seen[2].X, 2);
        Assert.Equal(400f, seen[2].Y, 2);
    }
}
