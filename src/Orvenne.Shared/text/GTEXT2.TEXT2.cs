namespace Orvenne.GTEXT2;

/// <summary>Text bank 2: 3531 numbered entries, texts of the common master data. Filled once at start-up in the chosen language.</summary>
public static partial class TEXT2
{
    public static readonly TextEntries no = new(3531, "___FUNC___", "___DATE___");

    /// <summary>Name of the bank's English fill operation (bookkeeping; nothing reads it).</summary>
    public static string ___FUNC___ => no["___FUNC___"];

    /// <summary>Date stamp of the filling (bookkeeping; nothing reads it).</summary>
    public static string ___DATE___ => no["___DATE___"];

    /// <summary>Fills every entry with the Japanese texts.</summary>
    public static void SetLanguageJp2() => TextBankFilling.Fill(no, "2", "ja");

    /// <summary>Fills every entry with the English texts.</summary>
    public static void SetLanguageEn2() => TextBankFilling.Fill(no, "2", "en");
}
