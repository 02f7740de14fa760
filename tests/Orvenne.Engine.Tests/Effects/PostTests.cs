/*
 * Checks the image passes that run on a camera's picture, the pooled textures they work in, the
 * capture of a finished frame, and the timing of sound sources. A pass is a component on the
 * camera: drawing the camera calls it with a source and a destination texture, and its blits are
 * noted by a headless device. The tests then compare those notes with the texture counts of the
 * pool and the 2D backend. The capture and sound tests run a whole headless engine instead and
 * step it frame by frame.
 */
using System.Numerics;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Tests.Effects;

public class PostTests
{
    private readonly ClockedScene _s = new();
    private readonly HeadlessRenderer3D _device = new();
    private readonly Graphics2D _graphics = new(new HeadlessRenderer());
    private readonly Camera _camera;

    public PostTests()
    {
        var w = _s.Scene.World3D;
        w.Backend = _device;
        // Passes borrow their working textures from this pool, whose counts several tests read.
        w.RenderTextures = new RenderTextures(_graphics);
        _camera = _s.Scene.Create("battle camera").AddComponent(new Camera());
    }

    /// <summary>
    /// Draws the camera without stepping the scene. Since BeginFrame opens each call, a loop over
    /// this method counts as that many frames for the pool.
    /// </summary>
    private void DrawFrame()
    {
        var w = _s.Scene.World3D;
        w.BeginFrame();
        w.DrawCamera(_camera, 1136, 640);
    }

    /// <summary>A pass that hands its values to a material of its own and blits through it.</summary>
    private sealed class Tint : Component, IPostProcess
    {
        public float Amount;
        public Vector4 Color;
        private readonly PostMaterial _m = new("tint");

        /// <summary>
        /// The values are set just before the blit, so the device's note of the material shows what
        /// this pass used, even with two passes of the same kind on one camera.
        /// </summary>
        public void OnRenderImage(PostProcessContext post, Texture source, Texture destination)
        {
            _m.SetFloat("_Amount", Amount);
            _m.SetColor("_Color", Color);
            post.Blit(source, destination, _m);
        }
    }

    [Fact]
    public void Passes_run_in_component_order_on_each_other_with_their_values_and_give_their_textures_back()
    {
        var o = _camera.Object;
        o.AddComponent(new Tint { Amount = 0.25f, Color = new Vector4(1, 0, 0, 1) });
        var invert = o.AddComponent(new InvertColors());
        o.AddComponent(new Tint { Amount = 0.5f, Color = new Vector4(0, 0, 1, 0.5f) });
        DrawFrame();
        var blits = _device.Blits;
        Assert.Equal(["tint(_Amount=0.25,_Color=(1;0;0;1))", "invert()", "tint(_Amount=0.5,_Color=(0;0;1;0.5))"], blits.Select(b => b.Material));
        // Each pass reads what the one before wrote.
        Assert.Equal(blits[0].Destination, blits[1].Source);
        Assert.Equal(blits[1].Destination, blits[2].Source);
        Assert.Equal(1, _device.PostRuns);
        // No texture is still on loan once the frame is drawn.
        Assert.Equal(0, _s.Scene.World3D.RenderTextures!.LentCount);

        invert.Enabled = false; // switched off on this camera: skipped
        DrawFrame();
        // The list holds only the latest frame's blits, so the three from the frame before are
        // gone.
        Assert.Equal(["tint(_Amount=0.25,_Color=(1;0;0;1))", "tint(_Amount=0.5,_Color=(0;0;1;0.5))"], _device.Blits.Select(b => b.Material));
        // Taken after a frame with two passes, so the five that follow have the same needs and
        // must not raise it.
        int made = _graphics.Backend is HeadlessRenderer h ? h.LiveTextures : -1;
        for (int i = 0; i < 5; i++) DrawFrame();
        Assert.Equal(made, ((HeadlessRenderer)_graphics.Backend).LiveTextures); // temporaries are reused, not made again
    }

    [Fact]
    public void A_camera_without_passes_draws_straight_and_a_failing_pass_is_skipped()
    {
        DrawFrame();
        // With no pass on the camera the post step does not run at all.
        Assert.Equal(0, _device.PostRuns);
        _camera.Object.AddComponent(new Broken());
        _camera.Object.AddComponent(new InvertColors());
        // Lets the scene deal with the exception itself; otherwise it would reach the test and the
        // next pass would not run.
        _s.Scene.RethrowErrors = false;
        DrawFrame();
        Assert.Equal(["invert()"], _device.Blits.Select(b => b.Material));
    }

    private sealed class Broken : Component, IPostProcess
    {
        public void OnRenderImage(PostProcessContext post, Texture source, Texture destination) => throw new InvalidOperationException("no shader");
    }

    /// <summary>Keeps an accumulation texture; reports the size it had each frame.</summary>
    private sealed class Keeper : Component, IPostProcess
    {
        public readonly AccumulationTexture Accumulation = new();
        public readonly List<(int, int)> Sizes = new();

        public void OnRenderImage(PostProcessContext post, Texture source, Texture destination)
        {
            // The divisor halves both sides, so a picture of 256 x 128 gives 128 x 64.
            var t = Accumulation.Get(post, source, divisor: 2);
            Sizes.Add((t.Width, t.Height));
            post.Blit(source, destination);
        }
    }

    [Fact]
    public void An_accumulation_texture_has_its_cameras_picture_size_and_is_made_again_for_another_size()
    {
        var keeper = _camera.Object.AddComponent(new Keeper());
        var small = _graphics.CreateRenderTexture("small", 256, 128);
        _camera.TargetTexture = small;
        var w = _s.Scene.World3D;
        // Draws the cameras that have a target texture, here the one under test, so the picture
        // takes the target's size.
        w.RenderTargets();
        var first = keeper.Accumulation.Texture;
        w.RenderTargets();
        Assert.Same(first, keeper.Accumulation.Texture); // kept from frame to frame
        _camera.TargetTexture = _graphics.CreateRenderTexture("large", 512, 512);
        w.RenderTargets();
        Assert.Equal([(128, 64), (128, 64), (256, 256)], keeper.Sizes);
        // The change of size must free the old texture, not just replace it.
        Assert.True(first!.IsDisposed);
        // A new one starts as a copy of the picture.
        Assert.Contains(_device.Blits, b => b.Material == "copy()" && b.Destination == keeper.Accumulation.Texture!.Name);
    }

    [Fact]
    public void Temporaries_are_pooled_by_size_and_freed_when_left_unused()
    {
        var pool = new RenderTextures(_graphics);
        var a = pool.GetTemporary(512, 512);
        // The first is still on loan, so an equal size has to give a second texture.
        var b = pool.GetTemporary(512, 512);
        Assert.NotSame(a, b);
        pool.ReleaseTemporary(a);
        Assert.Same(a, pool.GetTemporary(512, 512));
        pool.ReleaseTemporary(a);
        pool.ReleaseTemporary(b);
        pool.ReleaseTemporary(b); // twice: harmless
        // Two, not three: the repeated release did not enter the texture again.
        Assert.Equal(2, pool.FreeCount);
        // Runs KeepFrames + 1 times, one frame more than a free texture is kept.
        for (int i = 0; i <= RenderTextures.KeepFrames; i++) pool.EndFrame();
        Assert.Equal(0, pool.FreeCount);
        Assert.True(a.IsDisposed && b.IsDisposed);
    }

    /// <summary>
    /// A camera whose pass is off until a flash, with its post room made ahead: nothing goes on the device before the
    /// pass first runs; the pass then switches on without allocating, and again after a pause long enough for the
    /// device to let the textures go (it takes them back into the same textures); letting the room go destroys them.
    /// </summary>
    [Fact]
    public void A_cameras_post_room_made_ahead_goes_on_the_device_at_the_first_pass_and_switching_on_allocates_nothing()
    {
        var invert = _camera.Object.AddComponent(new InvertColors { Enabled = false });
        var w = _s.Scene.World3D;
        var pool = w.RenderTextures!;
        var backend = (HeadlessRenderer)_graphics.Backend;
        // The device's notes would allocate in the measured stretch; the count of post runs used
        // below still works.
        _device.Record = false;
        DrawFrame();
        // The baseline is taken after one drawn frame, so whatever that frame creates is not
        // blamed on the passes.
        int live = backend.LiveTextures;
        long deviceBytes = _graphics.TextureMemory.Bytes;
        w.KeepPostRoom(_camera, 1136, 640);
        DrawFrame();
        // Making the room adds neither live textures nor device bytes, and the disabled pass has
        // not run.
        Assert.Equal((live, deviceBytes, 0), (backend.LiveTextures, _graphics.TextureMemory.Bytes, _device.PostRuns));
        Assert.Equal(2, pool.KeptCount);
        Texture[]? first = null;
        // The second round repeats the first after the textures have left the device, which must
        // not cost an allocation either.
        foreach (string when in new[] { "first", "after a pause" })
        {
            invert.Enabled = true;
            long before = AllocationMeter.Start();
            DrawFrame();
            long bytes = AllocationMeter.Since(before);
            Assert.True(bytes == 0, $"{when}: {bytes} B");
            Assert.Equal((1, live + 2), (_device.PostRuns, backend.LiveTextures));
            // Two textures of 1136 x 640 at 4 bytes a pixel add 5,816,320 bytes.
            Assert.Equal(deviceBytes + 2L * 1136 * 640 * 4, _graphics.TextureMemory.Bytes);
            var used = _graphics.OwnedTextures.Where(t => t.IsRenderTarget && Graphics2D.IsOnDevice(t)).ToArray();
            if (first == null) first = used;
            else Assert.Equal(first, used); // the same textures, made again on the device
            invert.Enabled = false;
            // Draws KeepFrames + 2 frames with the pass off, long enough for the unused textures
            // to leave the device.
            for (int i = 0; i <= RenderTextures.KeepFrames + 1; i++) DrawFrame();
            // Left unused, they leave the device as any temporary does; the textures stay made.
            Assert.Equal((live, 2, 0), (backend.LiveTextures, pool.KeptCount, pool.FreeCount));
        }
        // The pass runs once more, so the room is let go while its textures are on the device.
        invert.Enabled = true;
        DrawFrame();
        w.LetGoPostRoom();
        Assert.Equal((live, 0, 0, 0), (backend.LiveTextures, pool.KeptCount, pool.FreeCount, pool.LentCount));
        Assert.True(first!.All(t => t.IsDisposed));
        // Without a room the pass's frame makes its textures again, as before.
        DrawFrame();
        Assert.Equal(live + 2, backend.LiveTextures);
    }

    [Fact]
    public void A_capture_at_the_end_of_the_frame_gives_the_drawn_picture_as_a_texture_and_a_sprite()
    {
        using var e = EngineFactory.CreateHeadless(new EngineOptions { Headless = true, RethrowErrors = true, DataDir = Path.Combine(Path.GetTempPath(), "cap-" + Guid.NewGuid().ToString("N")) });
        Texture? shot = null;
        Sprite sprite = default;
        long drawn = -1;
        IEnumerator<object?> Capture()
        {
            // Resumes when the frame has been drawn; an earlier capture would miss the picture and
            // read the old frame count.
            yield return Wait.EndOfFrame;
            drawn = e.Graphics.FramesRendered;
            shot = e.Graphics.CaptureScreenTexture("frozen screen");
            sprite = Sprite.Whole(shot);
        }
        e.StepFrame();
        e.Scene.Create("capturer").StartRoutine(Capture());
        // Read after the routine has started but before the step, so the routine must see exactly
        // one more frame. Had it never resumed, the value would still be -1.
        long before = e.Graphics.FramesRendered;
        e.StepFrame();
        Assert.Equal(before + 1, drawn);
        Assert.NotNull(shot);
        Assert.Equal((1136, 640), (shot!.Width, shot.Height));
        Assert.Equal(1136, sprite.Width);
    }
}

/// <summary>
/// Checks when a sound source plays, counted in engine frames. The silent backend stands in for a
/// device, so the source's own counters show what happened.
/// </summary>
public class AudioSourceTests
{
    [Fact]
    public void A_delayed_sound_plays_at_its_game_time_once_and_a_stop_holds_the_delay()
    {
        using var e = EngineFactory.CreateHeadless(new EngineOptions { Headless = true, RethrowErrors = true, DataDir = Path.Combine(Path.GetTempPath(), "snd-" + Guid.NewGuid().ToString("N")) });
        var clip = e.Audio.LoadSound("se/hit", Wav(0.25f))!;
        var o = e.Scene.Create("effect");
        var src = o.AddComponent(new AudioSource { Clip = clip, Volume = 0.5f });
        e.StepFrame();
        src.PlayDelayed(0.5f);
        int frame = 0;
        // 0.5 s is 30 frames; the limit of 100 ends the loop if the sound never plays.
        while (src.Plays == 0 && frame < 100) { e.StepFrame(); frame++; }
        Assert.InRange(frame, 29, 31);
        Assert.True(src.IsPlaying); // without a device it still keeps the clip's length
        Assert.Contains("se/hit", ((Orvenne.Engine.Backends.Headless.SilentAudio)e.Audio).Played);
        // The clip lasts 0.25 s, or 15 frames, so it is over after 20.
        e.StepFrames(20);
        Assert.False(src.IsPlaying);
        Assert.Equal(1, src.Plays);

        // Under a hit stop the delay waits for game time to move again.
        src.PlayDelayed(0.1f);
        var stop = e.Time.TimeScales.Request(0, "stop");
        // 30 frames are far longer than the 0.1 s delay, so a delay run on real time would have
        // ended here.
        e.StepFrames(30);
        Assert.Equal(1, src.Plays);
        stop.Release();
        // 10 frames are about 0.17 s of game time, enough for the full delay.
        e.StepFrames(10);
        Assert.Equal(2, src.Plays);

        src.PlayDelayed(0.1f);
        src.Stop(); // a stop drops the waiting play
        e.StepFrames(20);
        Assert.Equal(2, src.Plays);
    }

    [Fact]
    public void Numbered_and_missing_clips()
    {
        using var e = EngineFactory.CreateHeadless(new EngineOptions { Headless = true, RethrowErrors = true, DataDir = Path.Combine(Path.GetTempPath(), "snd-" + Guid.NewGuid().ToString("N")) });
        var clip = e.Audio.LoadSound("se/012", Wav(0.1f))!;
        // The lookup is static and shared by all sources, so the old one is put back in the
        // finally block even when an assertion fails.
        var old = AudioSource.NumberedSounds;
        AudioSource.NumberedSounds = n => n == 12 ? clip : null;
        try
        {
            var numbered = e.Scene.Create("a").AddComponent(new AudioSource { SoundNumber = 12 });
            // The lookup gives null for 13 and the name leads to no sound, so Play must pass
            // quietly and count nothing.
            var missing = e.Scene.Create("b").AddComponent(new AudioSource { SoundNumber = 13, ResourceName = "no/such/sound" });
            numbered.Play();
            missing.Play();
            Assert.Equal(1, numbered.Plays);
            Assert.Equal(0, missing.Plays);
            Assert.False(missing.IsPlaying);
        }
        finally
        {
            AudioSource.NumberedSounds = old;
        }
    }

    /// <summary>
    /// Builds a silent 16-bit mono WAV in memory. The header is 44 bytes, and the RIFF size leaves
    /// out its first 8, hence 36 plus the data. For 0.25 s that is 2000 samples, 4000 data bytes
    /// and a RIFF size of 4036. BinaryWriter writes little-endian numbers, as the format requires.
    /// </summary>
    private static byte[] Wav(float seconds)
    {
        int rate = 8000, n = (int)(rate * seconds);
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(36 + n * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(n * 2);
        for (int i = 0; i < n; i++) w.Write((short)0);
        return ms.ToArray();
    }
}
