using Orvenne.Engine.Hosting;
using Orvenne.Engine;
using Orvenne.Engine.Imaging;
using Orvenne.Services;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Services;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class PhotoRepositoryTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "orvenne-pictures-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    internal static RgbaImage Picture(byte shade) => new(3, 2, Enumerable.Repeat(shade, 3 * 2 * 4).ToArray());

    internal static void RunToEnd(IEnumerator<object?> routine)
    {
        var stack = new Stack<IEnumerator<object?>>();
        stack.Push(routine);
        for (int guard = 0; stack.Count > 0 && guard < 1000; guard++)
        {
            if (!stack.Peek().MoveNext()) { stack.Pop(); continue; }
            if (stack.Peek().Current is IEnumerator<object?> nested) stack.Push(nested);
        }
    }

    [Fact]
    public void Save_creates_the_folder_replaces_an_old_picture_and_lists_plain_names()
    {
        var repo = new PhotoRepository(Path.Combine(_dir, "a", "b"), inline: true);
        Assert.Empty(repo.FindAll()); // the folder does not exist yet
        RunToEnd(repo.Save(Picture(10), "shot"));
        RunToEnd(repo.Save(Picture(200), "shot"));
        Assert.Null(repo.LastError);
        Assert.Equal(["shot"], repo.FindAll());
        var back = PngCodec.Decode(repo.Find("shot")!);
        Assert.Equal(200, back.Pixels[0]);
        Assert.Equal(Path.Combine(_dir, "a", "b") + "/shot.png", repo.GetFilePath("shot"));
    }

    [Fact]
    public void The_list_takes_only_files_ending_in_png_directly_in_the_folder()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "sub"));
        File.WriteAllBytes(Path.Combine(_dir, "sub", "deep.png"), [1]);
        File.WriteAllBytes(Path.Combine(_dir, "x.pngx"), [1]);
        File.WriteAllBytes(Path.Combine(_dir, "a.b.png"), [1]);
        File.WriteAllBytes(Path.Combine(_dir, "empty.png"), []);
        var repo = new PhotoRepository(_dir);
        Assert.Equal(["a.b", "empty"], repo.FindAll().Order(StringComparer.Ordinal));
        Assert.Empty(repo.Find("empty")!);
        Assert.Null(repo.Find("missing"));
        repo.Delete("missing");
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("c:x")]
    [InlineData("")]
    public void A_name_that_could_leave_the_folder_is_refused_everywhere(string name)
    {
        string outside = Path.Combine(_dir, "x.png");
        Directory.CreateDirectory(Path.Combine(_dir, "pics"));
        File.WriteAllBytes(outside, [1, 2, 3]);
        var repo = new PhotoRepository(Path.Combine(_dir, "pics"), inline: true);
        RunToEnd(repo.Save(Picture(1), name));
        Assert.NotNull(repo.LastError);
        Assert.Null(repo.Find(name));
        repo.Delete(name);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(outside));
        Assert.Empty(repo.FindAll());
    }
}

[Collection(CoreStateCollection.Name)]
public sealed class ScreenShotManagerTests : IDisposable
{
    private sealed class NoApp : IGameApp
    {
        public void Start(GameEngine engine) { }
        public void Shutdown(GameEngine engine) { }
    }

    private readonly GameHarness _h = GameHarness.Boot(new NoApp());
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "orvenne-shots-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        _h.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private ScreenShotManager Make(Func<RgbaImage?> capture)
    {
        var m = ScreenShotManager.Create(_h.Engine.Scene, "Orvenne", new PhotoRepository(_dir, inline: true));
        m.Capture = capture;
        int n = 0;
        m.Now = () => new DateTime(2026, 12, 29, 1, 2, 3, n++);
        return m;
    }

    private void RunUntilIdle(ScreenShotManager m)
    {
        Assert.True(_h.RunUntil(() => !m.nowCaptureFlag, 200)); // a second's wait and a few frames
    }

    [Fact]
    public void A_capture_stores_one_named_picture_and_a_second_request_meanwhile_does_nothing()
    {
        var m = Make(() => PhotoRepositoryTests.Picture(7));
        m.OnScreenShot();
        m.OnScreenShot();
        Assert.True(m.nowCaptureFlag);
        RunUntilIdle(m);
        Assert.Equal(["Orvenne20261229010203000"], m.fileNameList);
        Assert.True(m.onCaptureFlag);
        Assert.Equal(60, m.captureFinishCount);
        Assert.Equal(3, m.ReadTexture("Orvenne20261229010203000")!.Width);
    }

    [Fact]
    public void With_a_pictures_folder_a_capture_goes_to_its_picture_store_under_a_png_display_name()
    {
        var keep = gameSystem.Host;
        try
        {
            gameSystem.Host = new RecordingHostServices(_dir);
            Assert.IsType<MediaPhotoRepository>(ScreenShotManager.DefaultRepository("Orvenne"));
            gameSystem.Host = new RecordingHostServices();
            Assert.IsType<PhotoRepository>(ScreenShotManager.DefaultRepository("Orvenne"));
        }
        finally
        {
            gameSystem.Host = keep;
        }
        var m = ScreenShotManager.Create(_h.Engine.Scene, "Orvenne", new MediaPhotoRepository(_dir, "Orvenne"));
        m.Capture = () => PhotoRepositoryTests.Picture(7);
        m.Now = () => new DateTime(2026, 12, 29, 1, 2, 3, 4);
        m.OnScreenShot();
        // The encoding runs on a worker: frames go on (a little real time each) until it is done.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (m.nowCaptureFlag && DateTime.UtcNow < until)
        {
            _h.RunUntil(() => !m.nowCaptureFlag, 10);
            Thread.Sleep(1);
        }
        Assert.False(m.nowCaptureFlag);
        string file = Path.Combine(_dir, "Orvenne", "Orvenne20261229010203004.png");
        Assert.True(File.Exists(file));
        Assert.Equal(["Orvenne20261229010203004.png"], m.fileNameList);
        Assert.Equal(file, m.LastSaved);
        Assert.Equal(3, m.ReadTexture("Orvenne20261229010203004.png")!.Width);
        Assert.True(m.onCaptureFlag);
    }

    [Fact]
    public void A_picture_store_that_refuses_the_write_fails_the_capture_and_lets_the_next_one_run()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllBytes(Path.Combine(_dir, "Orvenne"), [1]);   // a file where the folder should be
        var m = ScreenShotManager.Create(_h.Engine.Scene, "Orvenne", new MediaPhotoRepository(_dir, "Orvenne"));
        m.Capture = () => PhotoRepositoryTests.Picture(1);
        m.OnScreenShot();
        RunUntilIdle(m);
        Assert.Equal((false, false, (string?)null), (m.onCaptureFlag, m.IsBusy, m.LastSaved));
        Assert.Empty(m.fileNameList);
    }

    [Fact]
    public void A_failed_capture_clears_the_busy_state_so_the_next_one_works()
    {
        bool fail = true;
        var m = Make(() => fail ? throw new InvalidOperationException("no frame") : PhotoRepositoryTests.Picture(1));
        m.OnScreenShot();
        RunUntilIdle(m);
        Assert.False(m.onCaptureFlag);
        Assert.Empty(m.fileNameList);
        fail = false;
        m.OnScreenShot();
        RunUntilIdle(m);
        Assert.Single(m.fileNameList);
    }

    [Fact]
    public void A_return_to_the_title_during_a_capture_keeps_its_finish_flags_down()
    {
        var m = Make(() => PhotoRepositoryTests.Picture(1));
        m.OnScreenShot();
        m.OnTitleBack();
        RunUntilIdle(m);
        Assert.False(m.onCaptureFlag);
        Assert.Equal(0, m.captureFinishCount);
        Assert.Single(m.fileNameList);
    }

    [Fact]
    public void The_resume_check_drops_pictures_removed_outside_but_not_picks_up_new_ones()
    {
        Directory.CreateDirectory(_dir);
        foreach (string n in new[] { "a", "b", "c" }) File.WriteAllBytes(Path.Combine(_dir, n + ".png"), [1]);
        var m = Make(() => null);
        Assert.Equal(3, m.share_offset);
        File.Delete(Path.Combine(_dir, "b.png"));
        m.ResumeCheck();
        Assert.True(m.share_resume_changed);
        Assert.Equal(2, m.share_offset);
        File.WriteAllBytes(Path.Combine(_dir, "d.png"), [1]);
        File.WriteAllBytes(Path.Combine(_dir, "e.png"), [1]);
        m.ResumeCheck();
        Assert.Equal(2, m.fileNameList.Count);
        Assert.Null(m.ReadTexture("a")); // fewer than 24 bytes is no picture
        m.Delete(1);
        Assert.Single(m.fileNameList);
        m.AllDelete();
        Assert.Empty(m.fileNameList);
    }

    [Fact]
    public void Reading_the_pending_action_makes_no_helper_and_a_resume_runs_one_once()
    {
        RuntimePermissionHelper.Reset();
        RuntimePermissionHelper.HelperScene = _h.Engine.Scene;
        Assert.Null(RuntimePermissionHelper.RequestedAction);
        Assert.Null(_h.Engine.Scene.Find("RuntimePermissionHelper"));
        int runs = 0;
        RuntimePermissionHelper.RequestedAction = () => runs++;
        Assert.NotNull(_h.Engine.Scene.Find("RuntimePermissionHelper"));
        RuntimePermissionHelper.RunRequestedAction();
        RuntimePermissionHelper.RunRequestedAction();
        Assert.Equal(1, runs);
        Assert.True(RuntimePermissionHelper.HasPermission("anything"));
        Assert.True(RuntimePermissionHelper.shouldShowRequestPermissionRationale());
    }
}
