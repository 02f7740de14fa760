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

    /// <summary>
    /// The size the window takes once the display's size is known: the remembered one when the display holds it,
    /// else the default (brought inside the display too) with one line that says why; a display of no known
    /// size takes the remembered size as it is.
    /// </summary>
    public static ((int Width, int Height) Size, string? Refused) Fit((int Width, int Height)? remembered, (int Width, int Height) display,
        (int Width, int Height) fallback)
    {
        static (int, int) Inside((int W, int H) s, (int W, int H) d) => d.W > 0 && d.H > 0 ? (Math.Min(s.W, d.W), Math.Min(s.H, d.H)) : s;
        if (remembered is not { } r) return (Inside(fallback, display), null);
        if (display.Width <= 0 || display.Height <= 0 || (r.Width <= display.Width && r.Height <= display.Height)) return (r, null);
        var size = Inside(fallback, display);
        return (size, string.Create(CultureInfo.InvariantCulture,
            $"{FileName} asks for a window of {r.Width} x {r.Height}, larger than the display ({display.Width} x {display.Height}): the window opens at {size.Item1} x {size.Item2}"));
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

/// <summary>
/// Decides when the windowed size is written: once a new size has held for <see cref="SettleFrames"/>
/// frames (a drag writes once, at its end), never for the size the run started with, and nothing at a
/// quit that changed nothing.
/// </summary>
public sealed class WindowSizeKeeper((int Width, int Height) start)
{
    public const int SettleFrames = 30;

    private (int Width, int Height) _saved = start, _pending = start;
    private int _stable;

    /// <summary>The size to write now, or null. Call once per frame with the windowed size (usable: not fullscreen or minimised).</summary>
    public (int Width, int Height)? Observe(int width, int height, bool usable)
    {
        if (!usable || width < WindowSettings.MinWidth || height < WindowSettings.MinHeight) return null;
        if ((width, height) != _pending)
        {
            _pending = (width, height);
            _stable = 0;
            return null;
        }
        if (_pending == _saved || ++_stable < SettleFrames) return null;
        _saved = _pending;
        return _saved;
    }

    /// <summary>At the end of the run: a changed size not yet written, or null.</summary>
    public (int Width, int Height)? Unsaved() => _pending != _saved ? _saved = _pending : null;
}

