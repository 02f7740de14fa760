using Orvenne.Gallery.Services;
using Orvenne.Engine.Hosting;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.App.Download;

/// <summary>
/// A test of the transfers: an empty save folder, a file server on the loopback as the download
/// server, and a manual clock for the waits between attempts; all put back on dispose.
/// </summary>
public abstract class DownloadTest : IDisposable
{
    protected readonly SaveFolder _f = new();
    protected readonly LoopbackServer _server = new();
    protected readonly ManualClockSource _time = new(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc));
    private readonly GameClock _previousClock = gameSystem.clock;

    protected DownloadTest()
    {
        gameSystem.clock = new GameClock(_time);
        gameSystem.download_server = _server.Address;
        gameSystem.download_catalogue = "test";
        gameSystem.dataDownLoadCancel = false;
    }

    public void Dispose()
    {
        gameSystem.clock = _previousClock;
        gameSystem.download_server = "";
        gameSystem.download_catalogue = "";
        _server.Dispose();
        _f.Dispose();
        GC.SuppressFinalize(this);
    }
}
