using Orvenne.Engine.Net;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Storage;

namespace Orvenne;

// Data packages: the check-file comparison, joining of split packages, file counts for the progress
// display, the file writes of the transfers, and the copy of the packages that ship with the game
// into private storage. The file server's address is a setting, empty by default: without it no
// transfer is made.
public partial class gameSystem
{
    /// <summary>The file server's address (https, ending in "/"); empty: downloads are off.</summary>
    public static string download_server = "";

    /// <summary>The catalogue code of this build on the file server.</summary>
    public static string download_catalogue = "";

    private static HttpDownloader? _downloader;

    /// <summary>
    /// The HTTP service of the transfers and the date service (the engine's; tests hand in their own).
    /// Made at its first use: a session with every service off never loads the HTTP stack.
    /// </summary>
    public static HttpDownloader downloader
    {
        get => _downloader ??= new HttpDownloader();
        set => _downloader = value;
    }

    public string dl_fname = "data";
    public short data_download_idx, data_download_max, data_download_end_flg, data_download_progress_add, data_download_progress_time_out;
    public float data_download_progress_keep;
    public sbyte coroutine_make_flg;

    // When non-zero the check would pass as soon as both files exist: it stays 0.
    private static readonly short data_download_hash_chk_flg = 0;

    /// <summary>
    /// True when a usable file server is configured: an absolute https address (plain http only on
    /// this machine's loopback) and a catalogue code that is one plain path segment.
    /// </summary>
    public static bool DownloadEnabled => download_server.Length > 0 && DownloadSettingsValid(download_server, download_catalogue);

    private static string? _refusedSettings;

    /// <summary>Checks the server address and catalogue code; a refused pair is logged once.</summary>
    public static bool DownloadSettingsValid(string server, string catalogue)
    {
        bool ok = Uri.TryCreate(server, UriKind.Absolute, out Uri? uri)
            && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback))
            && string.IsNullOrEmpty(uri.UserInfo) && string.IsNullOrEmpty(uri.Query) && string.IsNullOrEmpty(uri.Fragment)
            && catalogue is not ("." or "..")
            && catalogue.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');
        string key = server + "\n" + catalogue;
        if (!ok && _refusedSettings != key)
        {
            _refusedSettings = key;
            EngineLog.Error("download server setting refused: use an https address without credentials and a plain catalogue code");
        }
        return ok;
    }

    /// <summary>The base address: server + "apk_files/" + catalogue + "/".</summary>
    public static string DownloadBaseAddress =>
        download_server + (download_server.EndsWith('/') ? "" : "/") + "apk_files/" + download_catalogue + "/";

    /// <summary>True when both files exist and the MD5 of fname (read as a stream) equals the first 16 bytes of fname_hs.</summary>
    public bool chk_md5(string fname, string fname_hs)
    {
        if (!File.Exists(fname) || !File.Exists(fname_hs)) return false;
        if (data_download_hash_chk_flg != 0) return true;
        return PackageHash.Matches(fname, fname_hs);
    }

    /// <summary>Joins the parts "X" + p + "data" + n + ".bin" of package idx in folder str into its package file; 0, or -1 on a file error.</summary>
    public int sub_download_file_make(string str, int idx)
    {
        string target = PackageName(str, "data", idx, false);
        int parts = sub_download_file_tbl[idx];
        bool ok = AtomicFile.TryWrite(target, outp =>
        {
            for (int i = 0; i < parts; i++)
            {
                using var part = FileReader.Open(PartName(str, i, "data", idx, false));
                part.CopyTo(outp, 1 << 20);
            }
        }, out string? error);
        if (ok) return 0;
        sysFile.err_msg = error ?? "";
        return -1;
    }

    /// <summary>Files to transfer, counting each part.</summary>
    public int get_all_data_download_max()
    {
        int n = data_download_max;
        for (int i = 0; i < data_download_max && i < data_download_tbl.Length; i++)
        {
            int p = data_download_tbl[i];
            if (sub_download_file_tbl[p] > 1) n += data_download_sub_max[p] - 1;
        }
        return n;
    }

    /// <summary>Files already transferred, counting each part.</summary>
    public int get_all_data_download_idx(int mode)
    {
        int n = data_download_idx;
        for (int i = 0; i < data_download_max && i < data_download_tbl.Length; i++)
        {
            int p = data_download_tbl[i];
            if (sub_download_file_tbl[p] > 1) n += data_download_sub_idx[p];
        }
        if (mode != 0 && data_download_idx < data_download_tbl.Length)
        {
            int cur = data_download_tbl[data_download_idx];
            if (sub_download_file_tbl[cur] > 1 && data_download_sub_idx[cur] >= data_download_sub_max[cur]) n--;
        }
        return n;
    }

    /// <summary>Writes a downloaded file whole and atomically; the result is 1, or 3 when the write fails.</summary>
    public int down_file_write(string path, byte[] bytes)
    {
        data_download_end_flg = (short)(AtomicFile.Write(path, bytes) ? 1 : 3);
        if (data_download_end_flg == 1) PresentationAsset.PackagesInstalled();
        return data_download_end_flg;
    }

    /// <summary>Writes a check file unless the stored one already equals it (at most 16 bytes compared); 1, or 3 when the write fails.</summary>
    public int ver_file_write(string path, byte[] bytes)
    {
        try
        {
            if (File.Exists(path))
            {
                byte[] old = FileReader.ReadAll(path, 4096);
                int n = Math.Min(16, bytes.Length);
                if (old.Length <= 16 && old.Length >= n && old.AsSpan(0, n).SequenceEqual(bytes.AsSpan(0, n)))
                {
                    data_download_end_flg = 1;
                    return 1;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // unreadable: write it anew
        }
        return down_file_write(path, bytes);
    }

    /// <summary>
    /// Copies the packages that ship with the game (dataNN.bin with dataNN_hs.bin in the content folder)
    /// into the package folder where a package there is missing or does not match its check file.
    /// Returns the number of packages copied; a package that cannot be copied is logged.
    /// </summary>
    public int install_local_packages(string contentDir) => PackagesInstalledReport(InstallLocalPackages(contentDir, PackageFolder));

    private Task<(int Copied, string?[] Faults, string Dest)>? _packagesInstalling;

    /// <summary>
    /// Starts <see cref="install_local_packages"/> on a worker while the start-up goes on (the packages' digests took a
    /// tenth of a second at every start); the game's first frame, and any look at the package folder before it
    /// (<see cref="mem_path"/>, <see cref="PackageFolder"/>), waits for it to end. The copy reads only the folder's
    /// place, fixed by then.
    /// </summary>
    public void install_local_packages_begin(string contentDir)
    {
        string dest = PackageFolder;
        _packagesInstalling = Task.Run(() => InstallLocalPackages(contentDir, dest));
    }

    /// <summary>Waits for the packages started by <see cref="install_local_packages_begin"/> (at once when none is under
    /// way) and reports them here, on the game's thread.</summary>
    public void PackagesReady()
    {
        var installing = _packagesInstalling;
        if (installing == null) return;
        _packagesInstalling = null;
        PackagesInstalledReport(installing.GetAwaiter().GetResult());
        Orvenne.Engine.Hosting.StartupTimeline.Mark("data packages installed");
    }

    private static int PackagesInstalledReport((int Copied, string?[] Faults, string Dest) r)
    {
        foreach (string? fault in r.Faults)
            if (fault != null) EngineLog.Warn(fault);
        if (r.Copied > 0)
        {
            EngineLog.Info($"installed {r.Copied} data packages into {r.Dest}");
            PresentationAsset.PackagesInstalled();
        }
        return r.Copied;
    }

    private (int Copied, string?[] Faults, string Dest) InstallLocalPackages(string contentDir, string dest)
    {
        // Each package is checked (two whole-file digests) and copied apart from the others, on as many threads as
        // the machine gives: the checks of the ten packages were the longest step of the start-up.
        var faults = new string?[sub_download_file_tbl.Length];
        var done = new bool[sub_download_file_tbl.Length];
        Parallel.For(0, sub_download_file_tbl.Length, i =>
        {
            string pkg = PackageFileName(i), hs = PackageHashName(i);
            string srcPkg = Path.Combine(contentDir, pkg), srcHs = Path.Combine(contentDir, hs);
            string dstPkg = dest + pkg, dstHs = dest + hs;
            if (!PackageHash.Matches(srcPkg, srcHs)) return;     // nothing shipped (or damaged) for this one
            if (chk_md5(dstPkg, dstHs) && FileReader.ReadAll(dstHs, 4096).AsSpan().SequenceEqual(FileReader.ReadAll(srcHs, 4096))) return;
            if (!AtomicFile.Copy(srcPkg, dstPkg, out string? error) || !AtomicFile.Copy(srcHs, dstHs, out error))
            {
                faults[i] = $"package {Path.GetFileNameWithoutExtension(pkg)} could not be installed: {error}";
                return;
            }
            done[i] = true;
        });
        return (done.Count(d => d), faults, dest);
    }
}
