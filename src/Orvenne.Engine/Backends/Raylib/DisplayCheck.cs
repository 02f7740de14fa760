using System.Runtime.InteropServices;

namespace Orvenne.Engine.Backends.Raylib;

/// <summary>
/// Whether the window can open on this machine's display. The window library opens X displays only and
/// crashes the process when the display it is given does not answer, so the display is asked first.
/// </summary>
public static class DisplayCheck
{
    private const string LibX11 = "libX11.so.6";

    // The check's connection stays open until the window has connected (Release): an X server with no
    // other client resets when its last client leaves, and refuses the connections made meanwhile.
    private static IntPtr _held;

    [DllImport(LibX11)] private static extern IntPtr XOpenDisplay(string name);
    [DllImport(LibX11)] private static extern int XCloseDisplay(IntPtr display);

    /// <summary>
    /// Null when the display named by <paramref name="env"/> answers (<paramref name="answers"/> asks
    /// it), else the reason the window cannot open.
    /// </summary>
    public static string? Refusal(Func<string, string?> env, Func<string, bool> answers)
    {
        string? x11 = env("DISPLAY")?.Trim();
        if (string.IsNullOrEmpty(x11))
            return string.IsNullOrWhiteSpace(env("WAYLAND_DISPLAY"))
                ? "no display (neither DISPLAY nor WAYLAND_DISPLAY is set)"
                : "no X display (DISPLAY is not set; the window opens on X only: under Wayland run it through XWayland)";
        return answers(x11) ? null : $"no display answers at DISPLAY={x11}";
    }

    /// <summary>Whether the X display <paramref name="name"/> accepts a connection (true where the X library is missing: the window library then says why).</summary>
    public static bool X11Answers(string name)
    {
        try
        {
            IntPtr d = XOpenDisplay(name);
            if (d == IntPtr.Zero) return false;
            Release();
            _held = d;
            return true;
        }
        catch (DllNotFoundException)
        {
            return true;
        }
        catch (EntryPointNotFoundException)
        {
            return true;
        }
    }

    /// <summary>Closes the connection the last check kept open, once the window holds its own.</summary>
    public static void Release()
    {
        if (_held == IntPtr.Zero) return;
        XCloseDisplay(_held);
        _held = IntPtr.Zero;
    }
}
