namespace Orvenne;

// Which data package holds a resource, which holds a music clip, and the reader the core uses.
// Packages are numbered music packages first: music package i is file i, data package i is file
// i + the number of music packages.
public partial class gameSystem
{
    private string? _memPath;

    /// <summary>The private storage folder followed by "/" (once the packages the start-up copies there are in).</summary>
    public string mem_path
    {
        get
        {
            PackagesReady();
            return _memPath ?? CHK_GSYS.Storage.Root + "/";
        }
        set => _memPath = value;
    }

    /// <summary>External storage folder; there is none on the desktop.</summary>
    public string? sdcard_path;

    /// <summary>1 when the packages reside on external storage, 0 in private storage.</summary>
    public int storage_mode;

    /// <summary>Folder the packages are read from and written to.</summary>
    public string PackageFolder
    {
        get
        {
            PackagesReady();
            return storage_mode == 1 && !string.IsNullOrEmpty(sdcard_path) ? sdcard_path! : mem_path;
        }
    }

    /// <summary>The path of the data package that lists <paramref name="name"/>, or null.</summary>
    public string? get_data_bundle_name(string name)
    {
        string[][] tbl = data_in_bundle_tbl;
        if (tbl.Length == 0) return null;
        bool png = name.Contains("png", StringComparison.Ordinal);
        for (int i = 0; i < tbl.Length; i++)
        {
            foreach (string e in tbl[i])
            {
                bool match = e == name ||
                    (e.Length > 0 && e[0] == '@' && !png && name.Contains(e[1..], StringComparison.Ordinal));
                if (match) return PackageName(PackageFolder, "data", i + bgm_in_bundle_tbl.Length, false);
            }
        }
        return null;
    }

    /// <summary>The path of the music package that holds music number + 1 (the last listing it wins; data00.bin when none).</summary>
    public string get_bgm_bundle_name(int no)
    {
        string folder = PackageFolder;
        if (folder != _bgmPackagesFolder)
        {
            Array.Clear(_bgmPackages);
            _bgmPackagesFolder = folder;
        }
        if ((uint)no < (uint)_bgmPackages.Length && _bgmPackages[no] is { } kept) return kept;
        string name = "bgm_" + (no + 1).ToString("00");
        int found = 0;
        for (int i = 0; i < bgm_in_bundle_tbl.Length; i++)
            if (Array.IndexOf(bgm_in_bundle_tbl[i], name) >= 0) found = i;
        string path = PackageName(folder, "data", found, false);
        if ((uint)no < (uint)_bgmPackages.Length) _bgmPackages[no] = path;
        return path;
    }

    // The music packages' paths by music number, made once for the folder they were made for.
    private readonly string?[] _bgmPackages = new string?[128];
    private string? _bgmPackagesFolder;

    /// <summary>
    /// Reads a resource and copies min(count, maxSize) bytes to destination from start, never past the
    /// destination's end (what does not fit is logged). The count copied, or -1 when nothing was found.
    /// </summary>
    public int file_read(GameLib app, string name, sbyte[] destination, int start, int maxSize, int res_mode)
    {
        int len = 0;
        byte[] buf = sysFile.fread_buff(name, ref len, japan, res_mode);
        if (len <= 0) return -1;
        int room = Math.Max(0, destination.Length - Math.Max(0, start));
        int n = Math.Min(len, maxSize);
        if (n > room)
        {
            EngineLog.Warn($"resource {name}: {n - room} of {n} bytes do not fit the buffer and were not read");
            n = room;
        }
        if (n <= 0) return 0;
        Buffer.BlockCopy(buf, 0, destination, start, n);
        return n;
    }

    /// <summary>The text with every "." removed.</summary>
    public static string PeriodDelete(string text) => text.Replace(".", "", StringComparison.Ordinal);
}
