using Orvenne.Ui.Widgets;

namespace Orvenne;

// Where the data packages reside: the names of a package's files (package, check file, and for a
// split package its parts with their check files), the search of the two storage places, and the
// deletion of one place's package files.
public partial class gameSystem
{
    /// <summary>Whether external storage can be read (there is none on the desktop).</summary>
    public static bool sdcard_readable;

    /// <summary>True when the download may go to external storage (three choices instead of two).</summary>
    public bool ExternalStorageOffered => sdcard_readable && !string.IsNullOrEmpty(sdcard_path);

    public static string PackageFileName(int n) => PackageName("", "data", n, false);
    public static string PackageHashName(int n) => PackageName("", "data", n, true);
    public static string PartFileName(int p, int n) => PartName("", p, "data", n, false);
    public static string PartHashName(int p, int n) => PartName("", p, "data", n, true);

    /// <summary>A package's file, or its check file: the folder, the stem ("data"), the number in two digits.</summary>
    public static string PackageName(string folder, string stem, int n, bool hash) =>
        StringUtils.Format(hash ? "{0}{1, 2:d2}_hs.bin" : "{0}{1, 2:d2}.bin", folder + stem, n.ZeroFill(2));

    /// <summary>Part p of a split package, or its check file: the folder, "X" and the part, the stem, the number.</summary>
    public static string PartName(string folder, int p, string stem, int n, bool hash) =>
        StringUtils.Format(hash ? "{0}X{1, 2:d2}{2}{3, 2:d2}_hs.bin" : "{0}X{1, 2:d2}{2}{3, 2:d2}.bin", folder, p.ZeroFill(2), stem, n.ZeroFill(2));

    /// <summary>Every local file name that belongs to package n.</summary>
    public IEnumerable<string> PackageFileNames(int n)
    {
        yield return PackageFileName(n);
        yield return PackageHashName(n);
        int parts = sub_download_file_tbl[n];
        if (parts < 2) yield break;
        for (int p = 0; p < parts; p++)
        {
            yield return PartFileName(p, n);
            yield return PartHashName(p, n);
        }
    }

    private bool AnyPackageFileIn(string? folder, int n)
    {
        if (string.IsNullOrEmpty(folder)) return false;
        foreach (string name in PackageFileNames(n))
            if (File.Exists(folder + name)) return true;
        return false;
    }

    /// <summary>Bit 1: package files on external storage; bit 2: in private storage.</summary>
    public int FindPackagePlaces()
    {
        int found = 0;
        for (int n = 0; n < sub_download_file_tbl.Length && found != 3; n++)
        {
            if ((found & 1) == 0 && AnyPackageFileIn(sdcard_path, n)) found |= 1;
            if ((found & 2) == 0 && AnyPackageFileIn(mem_path, n)) found |= 2;
        }
        return found;
    }

    /// <summary>Deletes every package, check and part file in the folder; a file that cannot be deleted is logged and skipped.</summary>
    public void DeletePackageFiles(string folder)
    {
        for (int n = 0; n < sub_download_file_tbl.Length; n++)
            foreach (string name in PackageFileNames(n)) TryDeletePackageFile(folder + name);
    }

    /// <summary>Deletes the part files (and their check files) of split package n in the folder.</summary>
    public void DeletePartFiles(string folder, int n)
    {
        for (int p = 0; p < sub_download_file_tbl[n] && sub_download_file_tbl[n] >= 2; p++)
        {
            TryDeletePackageFile(folder + PartFileName(p, n));
            TryDeletePackageFile(folder + PartHashName(p, n));
        }
    }

    private static void TryDeletePackageFile(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warn($"could not delete {Path.GetFileName(path)}: {e.Message}");
        }
    }
}
