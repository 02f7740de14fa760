using Orvenne.Engine.Imaging;
using Orvenne.Engine.Storage;

namespace Orvenne.Services;

/// <summary>
/// Pictures as PNG files in one folder: "{folder}/{name}.png". Names are plain: one with a path separator,
/// "..", a colon or a control character is refused (nothing is read, written or deleted), so no caller's
/// name can reach outside the folder. Files are replaced whole (written beside, then renamed), and the PNG
/// encoding and the write run on a worker while the routine waits, so the frames go on.
/// </summary>
public sealed class PhotoRepository : IPhotoRepository
{
    private readonly string folderName;

    private readonly bool _inline;

    /// <summary>A repository on the folder; <paramref name="inline"/> writes within the routine's first step instead of on a worker (tests).</summary>
    public PhotoRepository(string folderName, bool inline = false)
    {
        this.folderName = folderName.TrimEnd('/', '\\');
        _inline = inline;
    }

    public string FolderName => folderName;

    /// <summary>Why the last save failed, or null when it succeeded.</summary>
    public string? LastError { get; private set; }

    /// <summary>True for a name that stays inside the folder.</summary>
    public static bool IsSafeName(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName) || fileName.Length > 200) return false;
        if (fileName.Contains("..", StringComparison.Ordinal)) return false;
        foreach (char c in fileName)
            if (c is '/' or '\\' or ':' || char.IsControl(c)) return false;
        return true;
    }

    private string GetPath(string fileName) => string.Format("{0}/{1}.png", folderName, fileName);

    public string GetFilePath(string fileName) => GetPath(fileName);

    public IEnumerator<object?> Save(RgbaImage texture, string fileName)
    {
        LastError = null;
        if (!IsSafeName(fileName))
        {
            LastError = $"the picture name \"{fileName}\" was refused";
            EngineLog.Warn(LastError);
            yield break;
        }
        string path = GetPath(fileName);
        if (_inline) LastError = Write(texture, path);
        else
        {
            var work = Task.Run(() => Write(texture, path));
            while (!work.IsCompleted) yield return null;
            LastError = work.IsCompletedSuccessfully ? work.GetAwaiter().GetResult() : work.Exception?.GetBaseException().Message ?? "the write was cancelled";
        }
        if (LastError != null) EngineLog.Warn($"picture {path} not written: {LastError}");
        yield return null;
        ScanMedia(path);
    }

    private static string? Write(RgbaImage texture, string path)
    {
        try
        {
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            byte[] png = PngCodec.Encode(texture);
            return AtomicFile.TryWrite(path, s => s.Write(png), out string? error) ? null : error ?? "the file could not be written";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    // Pictures are files in a folder the player's viewers read directly: there is no media index to tell.
    private static void ScanMedia(string path) { }

    public byte[]? Find(string fileName)
    {
        if (!IsSafeName(fileName)) return null;
        string path = GetPath(fileName);
        if (!File.Exists(path)) return null;
        long length = new FileInfo(path).Length;
        return length == 0 ? [] : StorageFolder.ReadAtMost(path, length);
    }

    public List<string> FindAll()
    {
        try
        {
            var names = new List<string>();
            foreach (string file in Directory.EnumerateFiles(folderName, "*.png", SearchOption.TopDirectoryOnly))
            {
                string name = Path.GetFileName(file);
                if (!name.EndsWith(".png", StringComparison.Ordinal) || AtomicFile.IsTemporaryName(name)) continue;
                names.Add(Path.GetFileNameWithoutExtension(name));
            }
            return names;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return new List<string>();
        }
    }

    public void Delete(string fileName)
    {
        if (!IsSafeName(fileName)) return;
        string path = GetPath(fileName);
        if (File.Exists(path)) File.Delete(path);
    }
}
