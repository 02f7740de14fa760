namespace Orvenne.GTEXT3;

/// <summary>Text bank 3: 4243 numbered entries, texts of the first game's world and quest tables. Filled once at start-up in the chosen language.</summary>
public static partial class TEXT3
{
    public static readonly TextEntries no = new(4243, "___FUNC___", "___DATE___");

    /// <summary>Name of the bank's English fill operation (bookkeeping; nothing reads it).</summary>
    public static string ___FUNC___ => no["___FUNC___"];

    /// <summary>Date stamp of the filling (bookkeeping; nothing reads it).</summary>
    public static string ___DATE___ => no["___DATE___"];

    /// <summary>Fills every entry with the Japanese texts.</summary>
    public static void SetLanguageJp3() => TextBankFilling.Fill(no, "3", "ja");

    /// <summary>Fills every entry with the English texts.</summary>
    public static void SetLanguageEn3() => TextBankFilling.Fill(no, "3", "en");
}
