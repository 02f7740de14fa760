namespace Orvenne.GTEXT4;

/// <summary>Text bank 4: 5793 numbered entries, texts of the second game's world, quest and mission tables. Filled once at start-up in the chosen language.</summary>
public static partial class TEXT4
{
    public static readonly TextEntries no = new(5793, "___FUNC___", "___DATE___");

    /// <summary>Name of the bank's English fill operation (bookkeeping; nothing reads it).</summary>
    public static string ___FUNC___ => no["___FUNC___"];

    /// <summary>Date stamp of the filling (bookkeeping; nothing reads it).</summary>
    public static string ___DATE___ => no["___DATE___"];

    /// <summary>Fills every entry with the Japanese texts.</summary>
    public static void SetLanguageJp4() => TextBankFilling.Fill(no, "4", "ja");

    /// <summary>Fills every entry with the English texts.</summary>
    public static void SetLanguageEn4() => TextBankFilling.Fill(no, "4", "en");
}
