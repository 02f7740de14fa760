using System.ComponentModel;
using System.Diagnostics;

namespace Orvenne.Engine.Hosting;

/// <summary>
/// What the game asks of the computer outside its window: open a web address in the browser, put text
/// on the clipboard, and where the player's pictures go.
/// </summary>
public interface IHostServices
{
    /// <summary>
    /// Opens an address in the system browser. Only addresses <see cref="HostAddress.IsOpenable"/> accepts
    /// are passed on, as one argument, never through a shell; false when refused or when no browser starts.
    /// </summary>
    bool OpenAddress(string address);

    /// <summary>The clipboard's text as this program last set it or the system gives it; empty when none.</summary>
    string ClipboardText { get; set; }

    /// <summary>The user's pictures folder (absolute), or null when the system names none.</summary>
    string? PicturesFolder { get; }
}

/// <summary>The rule for addresses the game may hand to a browser.</summary>
public static class HostAddress
{
    /// <summary>
    /// True for an absolute https address without credentials; plain http only on this machine's loopback.
    /// Everything else (file, javascript, custom schemes, relative text, control characters) is refused.
    /// </summary>
    public static bool IsOpenable(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || address.Length > 2048) return false;
        foreach (char c in address)
            if (char.IsControl(c) || c == ' ') return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri)) return false;
        if (!string.IsNullOrEmpty(uri.UserInfo) || uri.Host.Length == 0) return false;
        return uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);
    }
}

/// <summary>The computer's own browser, clipboard and pictures folder.</summary>
public sealed class DesktopHostServices : IHostServices
{
    private string _clipboard = "";

    /// <summary>Set by the window backend: puts text on the system clipboard.</summary>
    public Action<string>? SystemClipboard { get; set; }

    public bool OpenAddress(string address)
    {
        if (!HostAddress.IsOpenable(address))
        {
            EngineLog.Warn("an address was not opened: only https addresses (http on this machine) are opened");
            return false;
        }
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            // The address was checked above; the shell's handler for https opens the default browser.
            start.FileName = address;
            start.UseShellExecute = true;
        }
        else
        {
            start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            start.ArgumentList.Add(address);
        }
        try
        {
            using var p = Process.Start(start);
            return p != null || start.UseShellExecute;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            EngineLog.Warn($"the browser could not be started: {e.Message}");
            return false;
        }
    }

    public string ClipboardText
    {
        get => _clipboard;
        set
        {
            _clipboard = value ?? "";
            SystemClipboard?.Invoke(_clipboard);
        }
    }

    public string? PicturesFolder
    {
        get
        {
            string p = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
            if (p.Length > 0) return p;
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return home.Length > 0 ? Path.Combine(home, "Pictures") : null;
        }
    }
}

/// <summary>
/// The headless form (tests, unattended runs): opens nothing, keeps what it was asked in memory, and
/// keeps pictures in the folder it is given.
/// </summary>
public sealed class RecordingHostServices : IHostServices
{
    private readonly List<string> _opened = new();

    public RecordingHostServices(string? picturesFolder = null) => PicturesFolder = picturesFolder;

    /// <summary>The addresses asked to open that passed the check, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <summary>When false every open fails (a computer without a browser).</summary>
    public bool BrowserPresent { get; set; } = true;

    public bool OpenAddress(string address)
    {
        if (!HostAddress.IsOpenable(address) || !BrowserPresent) return false;
        _opened.Add(address);
        return true;
    }

    public string ClipboardText { get; set; } = "";

    public string? PicturesFolder { get; }
}
