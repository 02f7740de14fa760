using Orvenne.Engine.Imaging;
using Orvenne.Engine.Storage;

namespace Orvenne.Services;

/// <summary>
/// Pictures kept where the player's picture viewers look: the files of one folder under the Pictures folder,
/// addressed by their display names as given (the file's name, extension included). A save writes every byte in
/// its first step (beside the picture, then renamed, so a viewer never shows half a picture) and ends the next
/// frame; a picture of the same name is replaced. Pictures are listed in the order they were
/// taken (the time the file was written, then name). A folder that does not exist holds no pictures; every other failure (a
/// folder that refuses reading, a file that cannot be written or decoded) reaches the caller as its exception.
/// Names are plain: one with a path separator, "..", a colon or a control character is refused.
/// </summary>
public sealed class MediaPhotoRepository : IPhotoRepository
{
    private readonly string _pictures;
    private readonly string folderName;
    private readonly bool _inline;

    /// <summary>
    /// The repository on <paramref name="folderName"/> (one folder name, not a path) under the Pictures folder;
    /// <paramref name="inline"/> encodes and writes within the save's first step instead of on a worker (tests).
    /// </summary>
    public MediaPhotoRepository(string picturesFolder, string folderName, bool inline = false)
    {
        if (!PhotoRepository.IsSafeName(folderName)) throw new ArgumentException($"\"{folderName}\" is not a plain folder name", nameof(folderName));
        _pictures = picturesFolder;
        this.folderName = folderName;
        _inline = inline;
    }

    public string Folder => Path.Combine(_pictures, folderName);

    /// <summary>The display name a picture saved under <paramref name="fileName"/> gets: ".png" added to a name without an extension.</summary>
    public static string DisplayName(string fileName) => Path.HasExtension(fileName) ? fileName : fileName + ".png";

    /// <summary>
    /// Stores the picture under its display name: every byte is written before the routine's wait for the next
    /// frame (the encoding runs on a worker while the frames go on, unless the repository is inline).
    /// </summary>
    public IEnumerator<object?> Save(RgbaImage texture, string fileName)
    {
        string path = PathOf(DisplayName(fileName));
        Directory.CreateDirectory(Folder);
        if (_inline) Write(texture, path);
        else
        {
            var work = Task.Run(() => Write(texture, path));
            while (!work.IsCompleted) yield return null;
            if (work.Exception?.GetBaseException() is { } e) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();
        }
        // The routine ends a frame later, as a viewer's index would take the new picture in.
        yield return null;
    }

    private static void Write(RgbaImage texture, string path)
    {
        byte[] png = PngCodec.Encode(texture);
        if (!AtomicFile.TryWrite(path, s => s.Write(png), out string? error))
            throw new IOException($"picture {path} not written: {error ?? "the file could not be written"}");
    }

    /// <summary>A new PNG encoding of the first picture of that name in taken order, or null when there is none.</summary>
    public byte[]? Find(string fileName)
    {
        if (!PhotoRepository.IsSafeName(fileName)) return null;
        foreach (FileInfo f in Pictures())
            if (string.Equals(f.Name, fileName, StringComparison.Ordinal))
                return PngCodec.Encode(PngCodec.Decode(File.ReadAllBytes(f.FullName)));
        return null;
    }

    public List<string> FindAll() => Pictures().Select(f => f.Name).ToList();

    /// <summary>Removes the repository's picture of that name; a name it does not hold is no failure.</summary>
    public void Delete(string fileName)
    {
        if (!PhotoRepository.IsSafeName(fileName)) return;
        string path = Path.Combine(Folder, fileName);
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>The name as the repository holds it: the display name, unchanged.</summary>
    public string GetFilePath(string fileName) => fileName;

    /// <summary>
    /// Where the picture of that display name lies anywhere under the Pictures folder (the first found, in name
    /// order), or null when there is none.
    /// </summary>
    public string? GetImageUri(string fileName)
    {
        if (!PhotoRepository.IsSafeName(fileName) || !Directory.Exists(_pictures)) return null;
        return Directory.EnumerateFiles(_pictures, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true })
            .Where(p => string.Equals(Path.GetFileName(p), fileName, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .FirstOrDefault();
    }

    private string PathOf(string fileName)
    {
        if (!PhotoRepository.IsSafeName(fileName) || AtomicFile.IsTemporaryName(fileName))
            throw new ArgumentException($"the picture name \"{fileName}\" was refused", nameof(fileName));
        return Path.Combine(Folder, fileName);
    }

    // The folder's pictures in taken order; a missing folder has none.
    private IEnumerable<FileInfo> Pictures()
    {
        var dir = new DirectoryInfo(Folder);
        if (!dir.Exists) return [];
        return dir.EnumerateFiles("*", new EnumerationOptions { IgnoreInaccessible = false, AttributesToSkip = FileAttributes.Hidden })
            .Where(f => !AtomicFile.IsTemporaryName(f.Name))
            .OrderBy(f => f.LastWriteTimeUtc).ThenBy(f => f.Name, StringComparer.Ordinal)
            .ToList();
    }
}
