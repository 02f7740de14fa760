namespace Orvenne.GTEXT1;

/// <summary>Text bank 1: 7213 numbered entries, the game core's messages, menu, shop and help texts, resource and file names. Filled once at start-up in the chosen language.</summary>
public static partial class TEXT1
{
    public static readonly TextEntries no = new(7213, "___FUNC___", "___DATE___");

    /// <summary>Name of the bank's English fill operation (bookkeeping; nothing reads it).</summary>
    public static string ___FUNC___ => no["___FUNC___"];

    /// <summary>Date stamp of the filling (bookkeeping; nothing reads it).</summary>
    public static string ___DATE___ => no["___DATE___"];

    /// <summary>Fills every entry with the Japanese texts.</summary>
    public static void SetLanguageJp1() => TextBankFilling.Fill(no, "1", "ja");

    /// <summary>Fills every entry with the English texts.</summary>
    public static void SetLanguageEn1() => TextBankFilling.Fill(no, "1", "en");
}
