using Orvenne.Engine.Net;

namespace Orvenne;

// The routines that fetch files from the file server across frames: one check file, a check file
// followed by its package (or part), and the version file. Each reports only through
// data_download_end_flg (1 done, 2 transfer error or time-out, 3 write error) and the progress
// fields. Every request has the same time-outs: the first bytes within 10 seconds, then at most one
// second without new bytes.
public partial class gameSystem
{
    public const double FirstByteSeconds = 10, StallSeconds = 1;

    private void ProgressClear()
    {
        data_download_progress_add = 0;
        data_download_progress_keep = 0;
        data_download_progress_time_out = 0;
    }

    private void ProgressUpdate(DownloadRequest req)
    {
        float p = req.Progress;
        data_download_progress_add = (short)(float.IsFinite(p) ? (int)(p * 100) : 0);
    }

    private void TransferFailed(DownloadRequest? req, string what)
    {
        data_download_end_flg = 2;
        ProgressClear();
        req?.Dispose();
        EngineLog.Warn($"download of {what} failed");
    }

    // Starts a request with the common deadline; null when downloads are off or the address is refused.
    private DownloadRequest? StartRequest(string remote)
    {
        if (!DownloadEnabled)
        {
            EngineLog.Warn($"no file server is configured: {remote} cannot be downloaded");
            return null;
        }
        www_load_size = 0;
        photon_www_time_out = clock.UtcNow.AddSeconds(FirstByteSeconds);
        return downloader.Get(DownloadBaseAddress + remote);
    }

    // The common time-out rule, once per step: a new byte count renews the deadline by one second.
    private static bool TimedOut(DownloadRequest req)
    {
        long got = req.BytesReceived;
        if (got != www_load_size)
        {
            www_load_size = got;
            photon_www_time_out = clock.UtcNow.AddSeconds(StallSeconds);
        }
        return clock.UtcNow > photon_www_time_out;
    }

    // Runs one request to its end; the result is the request (done) or null (failed or timed out, already reported).
    private IEnumerable<object?> Fetch(string remote, Action<DownloadRequest?> result)
    {
        DownloadRequest? req = StartRequest(remote);
        if (req == null)
        {
            TransferFailed(null, remote);
            result(null);
            yield break;
        }
        while (!req.IsDone)
        {
            ProgressUpdate(req);
            if (TimedOut(req))
            {
                TransferFailed(req, remote + " (time-out)");
                result(null);
                yield break;
            }
            yield return null;
        }
        if (req.Error != null)
        {
            TransferFailed(req, remote + " (" + req.Error + ")");
            result(null);
            yield break;
        }
        ProgressUpdate(req);
        result(req);
    }

    /// <summary>The check file transfer: package data_download_idx's "_hs.bin", kept unless it changed.</summary>
    public IEnumerator<object?> coroutine_data_chk(GameLib app)
    {
        string remote = PackageName("", dl_fname, data_download_idx, true), local = PackageName(PackageFolder, "data", data_download_idx, true);
        DownloadRequest? req = StartRequest(remote);
        if (req == null)
        {
            TransferFailed(null, remote);
            yield break;
        }
        while (!req.IsDone)
        {
            ProgressUpdate(req);
            float p = req.Progress;
            if (p != data_download_progress_keep)
            {
                data_download_progress_keep = p;
                data_download_progress_time_out = 0;
            }
            else if (++data_download_progress_time_out > 299)
            {
                TransferFailed(req, remote + " (no progress)");
                yield break;
            }
            if (TimedOut(req))
            {
                TransferFailed(req, remote + " (time-out)");
                yield break;
            }
            yield return null;
        }
        if (req.Error != null)
        {
            TransferFailed(req, remote + " (" + req.Error + ")");
            yield break;
        }
        data_download_progress_add = 100;
        yield return null;
        byte[] data = req.Data!;
        if (data.Length != 16)
        {
            TransferFailed(req, remote + $" ({data.Length} bytes, not 16)");
            yield break;
        }
        ver_file_write(local, data);
        req.Dispose();
    }

    /// <summary>The package transfer: the check file of package (or part) data_download_tbl[data_download_idx], then its data.</summary>
    public IEnumerator<object?> coroutine_data_download(GameLib app)
    {
        int pkg = data_download_tbl[data_download_idx];
        int parts = sub_download_file_tbl[pkg];
        string dir = PackageFolder;
        int part = -1;
        if (parts >= 2)
        {
            if (data_download_sub_idx[pkg] == 0)
            {
                DownloadRequest? whole = null;
                foreach (object? s in Fetch(PackageName("", dl_fname, pkg, true), r => whole = r)) yield return s;
                if (whole == null) yield break;
                int w = down_file_write(PackageName(dir, "data", pkg, true), whole.Data!);
                whole.Dispose();
                if (w != 1) yield break;
                data_download_end_flg = 0;
            }
            part = data_download_sub_tbl[pkg, data_download_sub_idx[pkg]];
        }
        // The names of the package (or of its part) here and on the server.
        string Remote(bool hash) => part < 0 ? PackageName("", dl_fname, pkg, hash) : PartName("", part, dl_fname, pkg, hash);
        string Local(bool hash) => part < 0 ? PackageName(dir, "data", pkg, hash) : PartName(dir, part, "data", pkg, hash);

        DownloadRequest? hs = null;
        foreach (object? s in Fetch(Remote(true), r => hs = r)) yield return s;
        if (hs == null) yield break;
        // The check file is kept in memory until the package has been verified against it.
        byte[] digest = hs.Data!;
        hs.Dispose();
        if (digest.Length < Orvenne.Engine.Resources.PackageHash.DigestLength)
        {
            TransferFailed(null, Remote(true) + $" ({digest.Length} bytes, not a digest)");
            yield break;
        }
        data_download_end_flg = 0;

        DownloadRequest? body = null;
        foreach (object? s in Fetch(Remote(false), r => body = r)) yield return s;
        if (body == null) yield break;
        data_download_progress_add = 100;
        yield return null;
        string localPkg = Local(false), localHs = Local(true);
        byte[]? md5 = body.Md5;
        if (md5 == null || !md5.AsSpan().SequenceEqual(digest.AsSpan(0, Orvenne.Engine.Resources.PackageHash.DigestLength)))
        {
            body.Dispose();
            TransferFailed(null, Remote(false) + " (its MD5 differs from the check file; nothing was replaced)");
            yield break;
        }
        // Package first, then its check file: an interrupted pair fails the next check and is fetched again.
        int rc = down_file_write(localPkg, body.Data!);
        body.Dispose();
        if (rc == 1) rc = down_file_write(localHs, digest);
        if (rc != 1)
        {
            data_download_end_flg = 3;
            ProgressClear();
            EngineLog.Error($"download of {Local(false)}: the file could not be written");
        }
    }

    /// <summary>The version file transfer: download_file_name into download_text; 10 seconds in all.</summary>
    public IEnumerator<object?> coroutine_ver_download(GameLib app)
    {
        DownloadRequest? req = StartRequest(app.download_file_name);
        if (req == null)
        {
            TransferFailed(null, app.download_file_name);
            yield break;
        }
        DateTime deadline = clock.UtcNow.AddSeconds(FirstByteSeconds);
        while (!req.IsDone)
        {
            if (clock.UtcNow > deadline)
            {
                TransferFailed(req, app.download_file_name + " (time-out)");
                yield break;
            }
            yield return null;
        }
        if (req.Error != null)
        {
            TransferFailed(req, app.download_file_name + " (" + req.Error + ")");
            yield break;
        }
        app.download_text = System.Text.Encoding.UTF8.GetString(req.Data!);
        data_download_end_flg = 1;
        req.Dispose();
    }
}
