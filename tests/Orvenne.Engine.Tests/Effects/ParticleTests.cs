/*
 * Steps particle systems through a scene on a controlled clock and checks what they emit, how long
 * it lives and what reaches the renderer. The timing tests count frames of 1/60 s, so rates,
 * bursts and lifetimes turn into expected particle counts. The drawing tests send a camera's view
 * to a headless 3D device and read back its records, or build a renderer's mesh directly to look
 * at its corners. Trails and the cell choice of texture sheets are checked in the same way, from
 * known inputs to exact geometry.
 */
using System.Numerics;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Tests.Effects;

public class ParticleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's clock or
    /// objects.
    /// </summary>
    private readonly ClockedScene _s = new();

    /// <summary>A system that emits only what a test asks for, with long-lived still particles.</summary>
    private ParticleSystem System(string name = "ps", SceneObject? parent = null, Action<ParticleSystem>? tune = null)
    {
        var o = _s.Scene.Create(name, parent);
        var ps = new ParticleSystem();
        // Nothing may start before the test calls Play, or the frame counts would be off.
        ps.Main.PlayOnAwake = false;
        ps.Main.StartLifetime = 100f;
        ps.Main.StartSpeed = 0f;
        ps.Emission.RateOverTime = 0f;
        // Runs after the quiet defaults, so a test can override any of them, and before the
        // component is attached, so the system joins the scene already tuned.
        tune?.Invoke(ps);
        o.AddComponent(ps);
        return ps;
    }

    [Fact]
    public void Emission_counts_follow_the_rate_and_the_bursts_which_come_round_each_loop()
    {
        // At 10 a second, 29 frames give 4.83 particles, hence 4 or 5. The 10 s duration keeps
        // this run from looping during the test.
        var rate = System("rate", tune: p => { p.Emission.RateOverTime = 10f; p.Main.Duration = 10; });
        var bursts = System("bursts", tune: p =>
        {
            // The timeline is 5 at 0 s, 3 at 0.5 s, 3 at 0.6 s, then 5 again when the run restarts
            // at 1 s, so the totals read 5, 8, 11 and 16. With lifetimes of 100 s nothing dies in
            // between.
            p.Main.Duration = 1;
            p.Emission.Bursts.Add(new Burst(0, 5));
            p.Emission.Bursts.Add(new Burst(0.5f, 3, cycles: 2, interval: 0.1f));
        });
        rate.Play();
        bursts.Play();
        _s.Frames(29); // just short of 0.5 s
        Assert.InRange(rate.ParticleCount, 4, 5);
        Assert.Equal(5, bursts.ParticleCount);
        _s.Frames(3); // past 0.5 s
        Assert.Equal(8, bursts.ParticleCount);
        _s.Frames(6);
        Assert.Equal(11, bursts.ParticleCount); // the second cycle, 0.1 s later
        // That makes 61 frames in all, about 1.017 s: past the restart, but well before the second
        // run's burst at 0.5 s.
        _s.Frames(23); // past 1 s: a new run fires the bursts again
        Assert.InRange(rate.ParticleCount, 9, 10);
        Assert.Equal(16, bursts.ParticleCount);
    }

    [Fact]
    public void A_gone_systems_buffer_serves_the_next_system_of_its_size_with_none_of_its_particles()
    {
        // All three systems share this size, since buffers are handed on between systems of equal
        // size.
        void Tune(ParticleSystem p) { p.Main.MaxParticles = 40; p.Main.StartSpeed = 1f; }
        var first = System("first", tune: Tune);
        first.Play();
        first.Emit(40);
        // Ages the first system's particles to about 0.5 s, which makes them easy to tell from new
        // ones later.
        _s.Frames(30);
        first.Object.Destroy();
        _s.Frames(1);
        Assert.Equal(0, first.ParticleCount);
        // Two systems of the same size at once: one may take the kept buffer, the other gets its own.
        var next = System("next", tune: Tune);
        var other = System("other", tune: Tune);
        next.Play();
        other.Play();
        next.Emit(3);
        other.Emit(40);
        _s.Frame();
        Assert.Equal(3, next.ParticleCount);
        Assert.Equal(40, other.ParticleCount);
        // A particle emitted now is about one frame old, 0.017 s, while a leftover would be near
        // 0.5 s; the limit of 0.05 s lies between them.
        foreach (var q in next.Particles) Assert.True(q.Age < 0.05f, $"a particle of the gone system is read (age {q.Age})");
    }

    [Fact]
    public void A_full_system_emits_nothing_more()
    {
        // 20 frames at 1000 a second would make about 333 particles, so the limit of 50 is reached
        // early.
        var ps = System(tune: p => { p.Main.MaxParticles = 50; p.Emission.RateOverTime = 1000f; });
        ps.Play();
        _s.Frames(20);
        Assert.Equal(50, ps.ParticleCount);
        // Emitting by hand obeys the same limit as the rate.
        ps.Emit(10);
        Assert.Equal(50, ps.ParticleCount);
    }

    [Fact]
    public void Is_alive_holds_until_the_last_particle_of_every_child_has_died()
    {
        // The parent's 4 particles are gone after 0.3 s, or 18 frames, while the child's 2 last 1
        // s, or 60 frames. The check at frame 30 falls between the two deaths and the one at frame
        // 62 after both.
        var parent = System("parent", tune: p => { p.Main.Loop = false; p.Main.Duration = 0.2f; p.Main.StartLifetime = 0.3f; p.Emission.Bursts.Add(new Burst(0, 4)); });
        var child = System("child", parent.Object, p => { p.Main.Loop = false; p.Main.Duration = 0.2f; p.Main.StartLifetime = 1f; p.Emission.Bursts.Add(new Burst(0, 2)); });
        parent.Play(); // with children
        Assert.True(child.IsPlaying);
        _s.Frames(30);
        Assert.False(parent.IsAlive(withChildren: false));
        // Without an argument the children are counted too, so the living child keeps the parent
        // alive.
        Assert.True(parent.IsAlive());
        Assert.True(parent.IsStopped); // its run ended and its particles died
        _s.Frames(32);
        Assert.False(child.IsAlive(false));
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void Simulate_runs_a_system_ahead_and_leaves_it_paused()
    {
        var ps = System(tune: p => p.Emission.RateOverTime = 10f);
        // Runs half a second at once without a scene frame: 10 a second gives 4 or 5 particles.
        ps.Simulate(0.5f);
        Assert.Equal(0.5f, ps.Time, 3);
        Assert.InRange(ps.ParticleCount, 4, 5);
        Assert.True(ps.IsPaused);
        int held = ps.ParticleCount;
        // Paused, the system ignores the scene's frames until Play; then 30 frames add 0.5 s to
        // the 0.5 s already simulated.
        _s.Frames(30);
        Assert.Equal(held, ps.ParticleCount);
        ps.Play();
        _s.Frames(30);
        Assert.Equal(1f, ps.Time, 2);
    }

    [Theory]
    [InlineData(1f, 59, 61)]
    [InlineData(2f, 29, 31)]   // twice the speed: half the frames
    [InlineData(0.5f, 119, 121)]
    public void Playback_speed_scales_every_lifetime(float speed, int minFrames, int maxFrames)
    {
        // The lifetime is 1 s of the system's own time: at speed 2 it passes in 30 frames, at 0.5
        // in 120. One frame either way is allowed for rounding.
        var ps = System(tune: p => { p.Main.StartLifetime = 1f; p.Main.SimulationSpeed = speed; p.Emission.Bursts.Add(new Burst(0, 1)); });
        ps.Play();
        int frames = 0;
        // The burst comes out in this frame; without it the loop would find no particle and end at
        // once.
        _s.Frame();
        // The limit of 500 frames turns a particle that never dies into a failed range check
        // instead of an endless loop.
        while (ps.ParticleCount > 0 && frames < 500) { _s.Frame(); frames++; }
        Assert.InRange(frames, minFrames, maxFrames);
    }

    [Fact]
    public void A_hit_stop_holds_particles_still_and_slow_motion_slows_them()
    {
        // A box of size zero emits from a single point, and the one particle flies at 6 units a
        // second.
        var ps = System(tune: p => { p.Main.StartSpeed = 6f; p.Shape.Kind = EmitShape.Box; p.Shape.BoxSize = Vector3.Zero; p.Emission.Bursts.Add(new Burst(0, 1)); });
        ps.Play();
        _s.Frames(2);
        var stop = _s.Clock.TimeScales.Request(0, "stop");
        // One frame passes under the stop before the position and time are noted, so the
        // comparison starts from the halted state.
        _s.Frame();
        var at = ps.Particles[0].Position;
        float time = ps.Time;
        _s.Frames(20);
        Assert.Equal(at, ps.Particles[0].Position);
        Assert.Equal(time, ps.Time);
        // The same request is changed from a full stop to half speed, not released and made anew.
        stop.Set(0.5f);
        _s.Frames(2);
        _s.Frame();
        var before = ps.Particles[0].Position;
        _s.Frame();
        // One frame at half speed moves the particle 6 x 0.5 / 60 = 0.05 units.
        Assert.Equal(6f * 0.5f / 60, (ps.Particles[0].Position - before).Length(), 4);
    }

    [Fact]
    public void Stop_lets_particles_die_out_clear_removes_them_and_children_follow_only_when_asked()
    {
        var parent = System("parent", tune: p => p.Emission.Bursts.Add(new Burst(0, 3)));
        var child = System("child", parent.Object, p => p.Emission.Bursts.Add(new Burst(0, 2)));
        parent.Play();
        _s.Frames(2);
        // Only the parent stops emitting; the particles it has out stay until their lifetime ends.
        parent.Stop(withChildren: false);
        Assert.False(parent.IsPlaying);
        Assert.True(parent.IsAlive(false)); // its particles live on
        Assert.Equal(3, parent.ParticleCount);
        Assert.True(child.IsPlaying);

        // The parent has already stopped, yet its particles must still be cleared, and this time
        // the child follows.
        parent.Stop(withChildren: true, StopBehavior.StopEmittingAndClear);
        Assert.Equal(0, parent.ParticleCount);
        Assert.Equal(0, child.ParticleCount);
        Assert.False(parent.IsAlive());

        parent.Play();
        _s.Frames(2);
        // Both systems have fired their bursts again after Play, so the child keeps its 2 while
        // the parent's 3 go.
        parent.Clear(withChildren: false);
        Assert.Equal(0, parent.ParticleCount);
        Assert.Equal(2, child.ParticleCount);
        Assert.True(parent.IsPlaying); // clearing does not stop
    }

    [Fact]
    public void One_seed_gives_the_same_particles_twice()
    {
        // Each run builds its own scene and reseeds it before the system is added, so both draw
        // the same random numbers from the start. The system begins without a call to Play.
        Vector3[] Run()
        {
            var s = new ClockedScene();
            s.Scene.EffectRandom.Reseed(42);
            var o = s.Scene.Create("ps");
            var ps = new ParticleSystem();
            ps.Shape.Kind = EmitShape.Sphere;
            ps.Main.StartSpeed = MinMaxCurve.Between(1, 4);
            ps.Emission.RateOverTime = 50f;
            o.AddComponent(ps);
            s.Frames(30);
            return ps.Particles.ToArray().Select(p => p.Position).ToArray();
        }
        var a = Run();
        var b = Run();
        // 30 frames at 50 a second give about 25 particles; the check keeps two empty arrays from
        // passing as equal.
        Assert.True(a.Length > 10);
        Assert.Equal(a, b);
    }

    [Fact]
    public void Bad_authored_values_are_taken_as_the_nearest_valid_ones()
    {
        var ps = System(tune: p =>
        {
            // A negative limit leaves room for no particle, so the first count is 0 whatever the
            // other values do.
            p.Main.MaxParticles = -5;
            p.Main.Duration = float.NaN;
            p.Main.StartLifetime = -2f;
            p.Main.StartSize = float.NaN;
            p.Emission.RateOverTime = -10f;
            p.Emission.Bursts.Add(new Burst(0, -3));
        });
        ps.Play();
        _s.Frames(10);
        Assert.Equal(0, ps.ParticleCount);
        // With room for 10 the limit no longer hides the emission, so the next count tests the
        // negative lifetime alone.
        ps.Main.MaxParticles = 10;
        ps.Emit(3);
        _s.Frame();
        Assert.Equal(0, ps.ParticleCount); // a lifetime below 0 dies at once
        // A system that is still playing counts as alive even with no particle out.
        Assert.True(ps.IsAlive());
    }

    [Fact]
    public void Copies_of_a_template_play_on_their_own()
    {
        // The template is configured once and each copy gets its own running state. The first copy
        // runs 40 frames and the second 10, about 20 particles against 5 at 30 a second.
        var template = Templates.CreateRoot("effect");
        var ps = new ParticleSystem();
        ps.Emission.RateOverTime = 30f;
        template.AddComponent(ps);
        var a = Templates.Instantiate(template, null, _s.Scene).GetComponent<ParticleSystem>()!;
        _s.Frames(30);
        var b = Templates.Instantiate(template, null, _s.Scene).GetComponent<ParticleSystem>()!;
        _s.Frames(10);
        Assert.True(a.ParticleCount > b.ParticleCount);
        Assert.Equal(0, ps.ParticleCount); // the template itself never runs
        // Clearing one copy must leave the particles of the other untouched.
        a.Stop(behavior: StopBehavior.StopEmittingAndClear);
        Assert.True(b.ParticleCount > 0);
    }
}

/// <summary>
/// Checks what particle and trail renderers hand to the device. Each test gets its own scene,
/// headless device and camera from the constructor.
/// </summary>
public class ParticleDrawingTests
{
    private readonly ClockedScene _s = new();
    private readonly HeadlessRenderer3D _device = new();
    private readonly Camera _camera;

    public ParticleDrawingTests()
    {
        _s.Scene.World3D.Backend = _device;
        var cam = _s.Scene.Create("camera");
        // Stands back from the origin, around which the tests place their effects.
        cam.Transform.LocalPosition = new Vector3(0, 2, -10);
        _camera = cam.AddComponent(new Camera());
    }

    /// <summary>
    /// Draws the camera's view without stepping the scene and returns the newest camera record.
    /// Time moves only through the scene's own frames, so a test has to step before it draws to see
    /// new particles.
    /// </summary>
    private HeadlessRenderer3D.CameraRecord Draw()
    {
        var w = _s.Scene.World3D;
        w.BeginFrame();
        w.DrawCamera(_camera, 1136, 640);
        return _device.Cameras[^1];
    }

    private static Material Additive() => new("spark", ShaderKind.Additive);

    [Fact]
    public void Copies_made_ahead_give_the_camera_room_to_draw_all_their_particles_at_once_without_allocating()
    {
        // Three systems of 300 each in a copy, two copies: 7,200 vertices at once, seven times what a camera starts with.
        var t = Templates.CreateRoot("ef9many");
        for (int k = 0; k < 3; k++)
        {
            var ps = ParticleSystem.AddTo(t.CreateChild("sparks" + k), Additive());
            (ps.Main.MaxParticles, ps.Main.Loop, ps.Main.StartLifetime, ps.Main.StartSpeed) = (300, false, 10f, 0f);
            ps.Emission.RateOverTime = 0f;
            ps.Emission.Bursts.Add(new Burst(0, 300));
        }
        // Recording is switched off so that the device's own notes do not count among the measured
        // bytes.
        _device.Record = false;
        var w = _s.Scene.World3D;
        w.BeginFrame();
        w.DrawCamera(_camera, 1136, 640);   // the drawing's first frame
        var pool = new CopyPool();
        // The order matters: the copies are made, room is made for what they can draw, and only
        // then are they taken and stepped. Their first draw then needs no larger buffers.
        pool.Reserve(t, _s.Scene, 2);
        pool.MakeRoom(_s.Scene);
        var copies = new[] { pool.Take(t, _s.Scene), pool.Take(t, _s.Scene) };
        // One frame fires the bursts, so all 1,800 particles are out before measuring begins.
        _s.Frame();
        Assert.All(copies, c => Assert.All(c.GetComponentsInChildren<ParticleSystem>(), ps => Assert.Equal(300, ps.ParticleCount)));
        // Measuring starts after the checks above, whose own allocations would otherwise be
        // counted.
        long before = AllocationMeter.Start();
        w.BeginFrame();
        w.DrawCamera(_camera, 1136, 640);
        Assert.Equal(0, AllocationMeter.Since(before));
    }

    [Fact]
    public void Particles_draw_as_one_transparent_item_of_two_triangles_each_sorted_by_their_layer()
    {
        var o = _s.Scene.Create("sparks");
        var ps = ParticleSystem.AddTo(o, Additive());
        ps.Main.PlayOnAwake = false;
        ps.Emission.RateOverTime = 0f;
        ps.Emission.Bursts.Add(new Burst(0, 12));
        var r = o.GetComponent<ParticleSystemRenderer>()!;
        r.SortingOrder = 5;
        // Layers draw in the order listed, so Top comes after Default.
        _s.Scene.World3D.SortingLayers.Set(["Low", "Default", "Top"]);
        r.SortingLayerName = "Top";
        var card = _s.Scene.Create("card");
        var m = new Material("card", ShaderKind.UnlitAlpha);
        card.AddComponent(new MeshRenderer { Mesh = TestMeshes.Quad(), SharedMaterials = [m], SortingLayerName = "Default" });
        Assert.DoesNotContain(Draw().Draws, d => d.ObjectName == "sparks"); // nothing out yet: nothing drawn
        ps.Play();
        _s.Frame();
        var draws = Draw().Draws;
        var sparks = Assert.Single(draws, d => d.ObjectName == "sparks");
        Assert.True(sparks.Transparent);
        // 12 particles x 2 triangles x 3 corners = 72, so the record counts triangle corners, not
        // the four corners a quad shares.
        Assert.Equal(72, sparks.Vertices);
        Assert.Equal("sparks", draws[^1].ObjectName); // the top layer draws after the card
    }

    [Theory]
    [InlineData(ParticleRenderMode.HorizontalBillboard)]
    [InlineData(ParticleRenderMode.Stretch)]
    [InlineData(ParticleRenderMode.Billboard)]
    public void Render_modes_lay_the_corners_as_their_kind_asks(ParticleRenderMode mode)
    {
        var o = _s.Scene.Create("ps");
        var ps = ParticleSystem.AddTo(o, Additive(), mode);
        ps.Main.PlayOnAwake = false;
        ps.Main.StartSpeed = 3f;
        ps.Main.StartSize = 0.5f;
        ps.Shape.Kind = EmitShape.Box;
        ps.Shape.BoxSize = Vector3.Zero; // all fly along z from the origin
        ps.Emission.RateOverTime = 0f;
        ps.Emission.Bursts.Add(new Burst(0, 1));
        ps.Play();
        _s.Frame();
        // The renderer fills this mesh directly, without a draw through the device, so the test
        // can read the four corners of the single particle.
        var mesh = new DynamicMesh();
        _s.Scene.World3D.BeginFrame();
        var pass = new CameraPass { Camera = _camera, Position = _camera.Object.Transform.Position };
        ((DynamicRenderer)o.GetComponent<ParticleSystemRenderer>()!).Build(pass, mesh);
        Assert.Equal(4, mesh.VertexCount);
        var c = mesh.Positions.Take(4).ToArray();
        switch (mode)
        {
            case ParticleRenderMode.HorizontalBillboard:
                Assert.All(c, p => Assert.Equal(c[0].Y, p.Y, 5)); // flat on the ground
                // Corners 0 and 1 span one side of the quad, which is as long as the start size.
                Assert.Equal(0.5f, Vector3.Distance(c[0], c[1]), 4);
                break;
            case ParticleRenderMode.Stretch:
                // Drawn out backwards along z: size x length scale 2 = 1 unit.
                Assert.Equal(1f, MathF.Abs(c[0].Z - c[3].Z), 3);
                // Corners 0 and 1 share one end of the streak, and corner 3 lies at the other.
                Assert.Equal(c[0].Z, c[1].Z, 4);
                break;
            default:
                // Facing the camera: the quad stands in the camera's right-up plane.
                var normal = Vector3.Normalize(Vector3.Cross(c[1] - c[0], c[3] - c[0]));
                // The absolute value accepts either facing, since only the plane of the quad is
                // tested.
                Assert.Equal(1f, MathF.Abs(Vector3.Dot(normal, _camera.Object.Transform.Forward)), 3);
                break;
        }
    }

    [Fact]
    public void A_trail_follows_its_object_dies_out_and_starts_afresh_when_enabled_again()
    {
        var o = _s.Scene.Create("blade");
        // Each step of 0.1 is longer than the minimum distance, so each frame can add a point, and
        // the 20 frames take 0.33 s, too short for a point to expire at 0.5 s.
        var trail = o.AddComponent(new TrailRenderer { Time = 0.5f, MinVertexDistance = 0.05f, SharedMaterials = [Additive()] });
        for (int i = 0; i < 20; i++)
        {
            o.Transform.Position = new Vector3(i * 0.1f, 0, 0);
            _s.Frame();
            Draw();
        }
        Assert.InRange(trail.PointCount, 19, 20);
        var rec = Assert.Single(Draw().Draws, d => d.ObjectName == "blade");
        // At least 19 points make 18 stretches of 6 corners each, 108 in all.
        Assert.True(rec.Vertices >= 18 * 6); // two triangles per stretch between points
        trail.Emitting = false;
        // 32 frames are 0.53 s, just longer than the 0.5 s a point lives, so even the newest one
        // expires.
        for (int i = 0; i < 32; i++) { _s.Frame(); Draw(); }
        Assert.Equal(0, trail.PointCount);
        Assert.DoesNotContain(Draw().Draws, d => d.ObjectName == "blade");

        trail.Emitting = true;
        // Leaves a point at the old place, which would be joined to the new one if disabling did
        // not drop it.
        _s.Frame(); Draw();
        trail.Enabled = false;
        o.Transform.Position = new Vector3(50, 0, 0);
        _s.Frame(); Draw();
        trail.Enabled = true;
        _s.Frame(); Draw();
        Assert.Equal(1, trail.PointCount); // no ribbon across the jump made while it was off
    }
}

internal static class TestMeshes
{
    /// <summary>
    /// A square with sides of 1 around the origin in the XY plane; its two triangles share the
    /// diagonal from corner 0 to corner 2.
    /// </summary>
    public static Mesh Quad()
    {
        var m = new Mesh("quad")
        {
            Positions = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        m.RecalculateNormals();
        m.Validate(out _);
        return m;
    }
}

/// <summary>
/// Checks which part of a texture sheet a particle shows.
/// </summary>
public class SheetCellTests
{
    [Theory]
    // tiles x, tiles y, frame fraction, single row, row, expected cell (u0, v0): rows run from the top
    [InlineData(4, 2, 0.0f, false, 0, 0f, 0f)]
    [InlineData(4, 2, 0.7f, false, 0, 0.25f, 0.5f)]  // frame 5 of 8: column 1, second row
    [InlineData(4, 2, 1.0f, false, 0, 0.75f, 0.5f)]  // the very end shows the last frame, not the first
    [InlineData(4, 2, 0.3f, true, 1, 0.25f, 0.5f)]   // one row: frame 1 of its 4
    public void The_cell_follows_the_frame_fraction(int tx, int ty, float frame, bool singleRow, int row, float u0, float v0)
    {
        // The random row is off, so the row index alone picks the row when a single row is used.
        var sheet = new TextureSheetAnimationModule
        {
            Enabled = true, TilesX = tx, TilesY = ty, FrameOverTime = frame, SingleRow = singleRow, RandomRow = false, RowIndex = row,
        };
        // The cell holds the near corner in X and Y and the far corner in Z and W. For 0.7 on a 4
        // x 2 sheet, 0.7 x 8 = 5.6 gives frame 5, which is column 1 of row 1, so the cell starts
        // at (0.25, 0.5).
        var cell = ParticleSystemRenderer.Cell(sheet, 0.5f, new Particle { Random = 0.5f });
        Assert.Equal(u0, cell.X, 4);
        Assert.Equal(v0, cell.Y, 4);
        Assert.Equal(1f / tx, cell.Z - cell.X, 4);
        Assert.Equal(1f / ty, cell.W - cell.Y, 4);
    }
}
