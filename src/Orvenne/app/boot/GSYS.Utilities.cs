using Orvenne.Engine.Storage;

namespace Orvenne;

// The root component's small static utilities: the wait, the named-file write of the developer's
// transfer tool, that tool itself (not part of this build), and the empty console and licence hooks.
public partial class GSYS
{
    /// <summary>
    /// The wait of <paramref name="t"/> milliseconds. One thread runs the engine's callbacks, the core and
    /// the screens, so a blocking sleep would only freeze the window: the waits it served are states their
    /// callers finish on later frames (the pause handshake, <see cref="drender_wait"/>), and this returns at once.
    /// </summary>
    public static void Sleep(int t)
    {
    }

    /// <summary>
    /// Writes the first <paramref name="len"/> bytes of <paramref name="data"/> to the file
    /// <paramref name="fname"/> of the private storage folder; <paramref name="len"/>, or -1 after five failed
    /// attempts (or for a length beyond the data, or a name that is not a plain file name of the folder).
    /// Without <paramref name="delflg"/> the bytes are laid over the file as it is, so a longer file keeps its
    /// tail; with it the file holds the bytes alone. The file is replaced whole (temporary file, then rename),
    /// so a write cut short leaves it as it was.
    /// </summary>
    public static int setRecord_fname(string fname, byte[] data, int len, bool delflg) =>
        gameSystem.WriteNamedRecord(fname, data, len, overlay: !delflg);

    /// <summary>
    /// The developer's transfer tool fetched script and text files from a server of the developer into the
    /// device. Nothing in the game uses it, and this build fetches nothing from anywhere: it only says so.
    /// </summary>
    public static void net_data_load_fname(string fname) =>
        EngineLog.WarnOnce($"developer file transfer of {fname} asked: not part of this build, nothing fetched");

    /// <summary>The transfer tool's fetch of every script and text file; see <see cref="net_data_load_fname"/>.</summary>
    public static void trans_data_load_all() =>
        EngineLog.WarnOnce("developer file transfer asked: not part of this build, nothing fetched");

    /// <summary>The developer console's switch: there is none.</summary>
    public void console_on()
    {
    }

    /// <summary>The licence agreement's set-up on the root component: nothing to set up (the bridge holds no platform object).</summary>
    public void initEula()
    {
    }

    /// <summary>As <see cref="initEula"/>.</summary>
    public void eulaInit()
    {
    }
}
