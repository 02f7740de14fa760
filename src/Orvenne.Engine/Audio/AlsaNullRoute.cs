using System.Runtime.InteropServices;

namespace Orvenne.Engine.Audio;

/// <summary>
/// On a Linux machine without a sound card the sound library would print dozens of lines while it
/// looks for one. Before the device opens, such a machine is routed to a null sound device (the
/// same configuration the test script uses), unless the user set ALSA_CONFIG_PATH.
/// </summary>
public static partial class AlsaNullRoute
{
    /// <summary>The null configuration that ships beside the program.</summary>
    public static string ConfigPath => Path.Combine(AppContext.BaseDirectory, "alsa-null.conf");

    /// <summary>True when the machine reports no sound card (no /proc/asound/cards, or one saying so).</summary>
    public static bool NoSoundCard(string cardsFile = "/proc/asound/cards")
    {
        try
        {
            return !File.Exists(cardsFile) || File.ReadAllText(cardsFile).Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Routes the sound library to the null device when there is no card; true when it did.</summary>
    public static bool Apply()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") != null || !NoSoundCard()) return false;
        string path = ConfigPath;
        if (!File.Exists(path)) return false;
        // The native library reads the process environment, which the managed setter does not change.
        if (setenv("ALSA_CONFIG_PATH", path, 1) != 0) return false;
        Environment.SetEnvironmentVariable("ALSA_CONFIG_PATH", path);
        return true;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
