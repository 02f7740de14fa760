using Orvenne.App;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Script;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.App.Phases;

/// <summary>
/// A battle's set-up makes on the device what its first frame's draws would make at their first draw (the meshes'
/// buffers, the outline hulls), before the set-up's collection, so the battle's frames do not carry that garbage.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class BattleSetUpDeviceTests
{
    private const string FirstGameNewGame = "320:Enter,500:Enter,600:Enter,720:Enter";

    /// <summary>Boots to the first field and starts group 37's battle; the device records from the set-up on.</summary>
    private static (GameHarness H, HeadlessRenderer3D Device) BattleStarted()
    {
        var host = new GameHost { Seed = 6, KeyScript = KeyScript.Parse(FirstGameNewGame) };
        var h = GameHarness.Boot(host, o => { o.RethrowErrors = true; o.Language = "en"; });
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD && h.Frame > 1100, 2000));
        var a = host.Core!.gameLibWork;
        var device = Assert.IsType<HeadlessRenderer3D>(h.Engine.Scene.World3D.Backend);
        device.Record = true;
        device.MadeAhead.Clear();
        a.scr_hensu[ScrVar.BattleGroup] = 37;
        a.gamPha = gameSystem.PHA_BTL_INIT;
        Assert.True(h.RunUntil(() => a.gamPha == gameSystem.PHA_BTL_MAIN, 3000), "the battle did not start");
        return (h, device);
    }

    private static List<(Engine.Graphics3D.Mesh Mesh, string Material, int Vertices)> Drawn(HeadlessRenderer3D device) =>
        device.Cameras.SelectMany(c => c.Draws).Where(d => d.Renderer.Mesh != null)
            .Select(d => (d.Renderer.Mesh!, d.Material, d.Vertices)).Distinct().ToList();

    [Fact]
    public void Every_mesh_the_first_battle_frame_draws_was_made_ahead_by_the_set_up_with_its_material()
    {
        var (h, device) = BattleStarted();
        using var _ = h;
        var ahead = device.MadeAhead.Select(m => (m.Mesh, m.Material.Name)).ToHashSet();
        h.RunFrames(1);
        var drawn = Drawn(device).Select(d => (d.Mesh, d.Material)).Distinct().ToList();
        // The stage, the party and the enemies at least.
        Assert.True(drawn.Select(d => d.Item1).Distinct().Count() >= 5, $"{drawn.Count} meshes drawn");
        Assert.Empty(drawn.Where(d => !ahead.Contains(d)).Select(d => $"{d.Item1.Name} with {d.Item2}"));
    }

    [Fact]
    public void The_stage_and_figures_a_battle_shows_keep_no_arrays_beside_the_device_and_draw_their_whole_meshes()
    {
        var (h, device) = BattleStarted();
        using var _ = h;
        h.RunFrames(30);
        var drawn = Drawn(device);
        Assert.True(drawn.Select(d => d.Mesh).Distinct().Count() >= 5, $"{drawn.Count} meshes drawn");
        Assert.Empty(drawn.Where(d => !d.Mesh.ArraysDropped || d.Mesh.Positions.Length > 0).Select(d => d.Mesh.Name));
        Assert.All(drawn, d => Assert.True(d.Vertices > 0 && d.Vertices == d.Mesh.VertexCount, $"{d.Mesh.Name}: {d.Vertices} vertices drawn"));
        Assert.Contains(drawn, d => d.Mesh.IsSkinned);
    }
}
