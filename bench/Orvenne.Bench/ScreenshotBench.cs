using BenchmarkDotNet.Attributes;
using Orvenne.Engine;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Imaging;
using Orvenne.Services;

namespace Orvenne.Bench;

/// <summary>
/// A screenshot's cost. CaptureFrame is what the capture adds to the frame it is taken in (reading the
/// finished 1136 x 640 frame back and making it opaque): it must leave the frame well inside 16.7 ms.
/// EncodeAndWrite is the PNG encoding and the file write, which run on a worker while the frames go on.
/// </summary>
[MemoryDiagnoser]
public class ScreenshotBench
{
    private Graphics2D _graphics = null!;
    private RgbaImage _frame = null!;
    private string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        _graphics = new Graphics2D(new HeadlessRenderer());
        var px = new byte[1136 * 640 * 4];
        for (int i = 0; i < px.Length; i++) px[i] = (byte)(i * 7 / 13);
        _frame = new RgbaImage(1136, 640, px);
        _dir = Path.Combine(Path.GetTempPath(), "orvenne-bench-shots-" + Environment.ProcessId);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Benchmark]
    public RgbaImage CaptureFrame() => GameEngine.Opaque(_graphics.CaptureScreen());

    [Benchmark]
    public void EncodeAndWrite()
    {
        var repo = new PhotoRepository(_dir);
        var save = repo.Save(_frame, "bench");
        while (save.MoveNext()) Thread.Yield();
    }
}
