namespace Orvenne.GTEXT5;

/// <summary>Text bank 5: 1671 numbered entries, texts of the screens, dialogs and widgets (first set). Filled once at start-up in the chosen language.</summary>
public static partial class TEXT5
{
    public static readonly TextEntries no = new(1671, "___FUNC___", "___DATE___");

    /// <summary>Name of the bank's English fill operation (bookkeeping; nothing reads it).</summary>
    public static string ___FUNC___ => no["___FUNC___"];

    /// <summary>Date stamp of the filling (bookkeeping; nothing reads it).</summary>
    public static string ___DATE___ => no["___DATE___"];

    /// <summary>Fills every entry with the Japanese texts.</summary>
    public static void SetLanguageJp5() => TextBankFilling.Fill(no, "5", "ja");

    /// <summary>Fills every entry with the English texts.</summary>
    public static void SetLanguageEn5() => TextBankFilling.Fill(no, "5", "en");
}
