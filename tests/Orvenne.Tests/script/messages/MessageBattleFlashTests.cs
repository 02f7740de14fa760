using Orvenne.App;
using Orvenne.Tests.App;
using Orvenne.Tests.Data;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Script.Messages;

/// <summary>
/// A battle a message starts plays the same encounter flash as a battle met on the way, frame by frame: the run
/// to Heim meets Shion's scripted battle (fixed group 150) and then the road's first random one (group 1).
/// </summary>
[Collection(CoreStateCollection.Name)]
public class MessageBattleFlashTests
{
    /// <summary>The encounter flash's effect kind.</summary>
    private const int Flash = 22;

    [Fact]
    public void A_scripted_battles_flash_is_drawn_as_long_as_a_random_battles()
    {
        string keys = File.ReadAllText(Path.Combine(MasterText.RepoRoot(), "scripts", "runs", "chapter1-to-heim.keys")).Trim();
        var host = new GameHost { Seed = 1, KeyScript = KeyScript.Parse(keys) };
        using var h = GameHarness.Boot(host, o => { o.RethrowErrors = false; o.Language = "en"; });
        // Per battle: its group, the drawn frames of its flash, the most logic steps one of them ran.
        var flashes = new List<(int Group, int Frames, int MostSteps)>();
        int frames = 0, most = 0, phase = -1;
        (bool, int, int, int) place = (false, -1, -1, -1);
        for (int i = 0; i < 6_000 && flashes.Count < 2; i++)
        {
            h.RunFrames();
            var a = host.Core?.gameLibWork;
            if (a == null) continue;
            int efe = a.efe_draw_flg;
            if (a.gamPha == gameSystem.PHA_FIELD && (efe & gameSystem.EfeKind) == Flash && (efe & gameSystem.EfeFinished) == 0)
            {
                frames++;
                most = Math.Max(most, host.Root!.LastFrameSteps);
            }
            foreach (string line in FieldLog.Lines(a, ref place, ref phase))
            {
                if (!line.StartsWith("field: encounter group ", StringComparison.Ordinal)) continue;
                flashes.Add((int.Parse(line["field: encounter group ".Length..]), frames, most));
                frames = most = 0;
            }
        }
        Assert.Equal([150, 1], flashes.Select(f => f.Group));
        var (scripted, random) = (flashes[0], flashes[1]);
        Assert.True(random.Frames >= 40, $"the random battle's flash was drawn in {random.Frames} frames");
        // The message's flash takes its first step in the frame the message hands over, the field's a frame after
        // the step that met the battle: a frame's difference, no more.
        Assert.InRange(scripted.Frames, random.Frames - 1, random.Frames);
        // Each frame of it is drawn: no frame runs the flash's steps unseen.
        Assert.True(scripted.MostSteps <= 2, $"a frame of the scripted flash ran {scripted.MostSteps} logic steps");
    }
}
