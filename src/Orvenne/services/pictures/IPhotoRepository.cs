using Orvenne.Engine.Imaging;

namespace Orvenne.Services;

/// <summary>Where screenshots are kept: stored as PNG pictures under plain names, listed, read back and deleted.</summary>
public interface IPhotoRepository
{
    /// <summary>A routine that stores the picture under the name; it has stored it (or failed, see <see cref="PhotoRepository.LastError"/>) once it has run to its end.</summary>
    IEnumerator<object?> Save(RgbaImage texture, string fileName);

    /// <summary>The bytes of the stored picture, or null when there is none of that name.</summary>
    byte[]? Find(string fileName);

    /// <summary>The names of every stored picture; never null.</summary>
    List<string> FindAll();

    void Delete(string fileName);

    /// <summary>How the picture is named outside the repository (the file's full path).</summary>
    string GetFilePath(string fileName);
}
