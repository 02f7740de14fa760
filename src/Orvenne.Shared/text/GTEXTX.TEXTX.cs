/*
 * Holds texts addressed by name alone: a fill operation loads one language into the shared
 * entries, and the properties look their text up there on every read.
 */
namespace Orvenne.GTEXTX;

/// <summary>Bank X: six named texts of a display-mode option. Start-up never fills it and nothing reads it.</summary>
public static partial class TEXTX
{
    /// <summary>
    /// With a count of 0, a filling line keyed 5 is reported and skipped.
    /// </summary>
    public static readonly TextEntries entries = new(0,
        "nameFullScreen", "dataWindowMode", "dataFullScreenMode",
        "setumeiFullScreen_0", "setumeiFullScreen_1", "setumeiFullScreen_2");

    /// <summary>
    /// The key must match a name listed above exactly, case included; otherwise this silently reads
    /// "".
    /// </summary>
    public static string nameFullScreen => entries["nameFullScreen"];
    public static string dataWindowMode => entries["dataWindowMode"];
    public static string dataFullScreenMode => entries["dataFullScreenMode"];
    public static string setumeiFullScreen_0 => entries["setumeiFullScreen_0"];
    public static string setumeiFullScreen_1 => entries["setumeiFullScreen_1"];
    public static string setumeiFullScreen_2 => entries["setumeiFullScreen_2"];

    /// <summary>
    /// Empties the bank before filling, so no English text remains.
    /// </summary>
    public static void SetLanguageJpX() => TextBankFilling.Fill(entries, "X", "ja");

    public static void SetLanguageEnX() => TextBankFilling.Fill(entries, "X", "en");
}
