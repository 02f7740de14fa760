using System.Globalization;
using System.Text;
using Orvenne.Engine.Storage;

namespace Orvenne.Engine.Hosting;

/// <summary>The windowed size remembered between runs, kept as one line "width height" in the storage folder.</summary>
public static class WindowSettings
{
    public const string FileName = "window.cfg";
    public const int MinWidth = 320, MinHeight = 180, MaxSide = 16384;

    /// <summary>The remembered size, or null when there is none or the file does not read as two sane numbers.</summary>
    public static (int Width, int Height)? Load(StorageFolder? storage)
    {
        if (storage == null) return null;
        try
        {
            var r = storage.Read(FileName);
            if (!r.Ok) return null;
            return Parse(Encoding.ASCII.GetString(r.Data));
        }
        catch (Exception e)
        {
            EngineLog.Warn($"window size not read: {e.Message}");
            return null;
        }
    }

    public static (int Width, int Height)? Parse(string text)
    {
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return null;
        if (w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide) return null;
        return (w, h);
    }

    public static void Save(StorageFolder? storage, int width, int height)
    {
        if (storage == null || width < MinWidth || height < MinHeight) return;
        try
        {
            string line = string.Create(CultureInfo.InvariantCulture, $"{width} {height}\n");
            if (!storage.WriteAtomic(FileName, Encoding.ASCII.GetBytes(line)))
                EngineLog.Warn("window size not remembered (write failed)");
        }
        catch (Exception e)
        {
            EngineLog.Warn($"window size not remembered: {e.Message}");
        }
    }
}
