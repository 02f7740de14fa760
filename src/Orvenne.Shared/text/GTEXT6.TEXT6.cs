namespace Orvenne.GTEXT6;

/// <summary>Text bank 6: 199 numbered entries, texts of the battle, arena, treasure-box, help, history, system, save, option, pad and new-game screens. Filled once at start-up in the chosen language.</summary>
public static partial class TEXT6
{
    public static readonly TextEntries no = new(199, "___FUNC___", "___DATE___");

    /// <summary>Name of the bank's English fill operation (bookkeeping; nothing reads it).</summary>
    public static string ___FUNC___ => no["___FUNC___"];

    /// <summary>Date stamp of the filling (bookkeeping; nothing reads it).</summary>
    public static string ___DATE___ => no["___DATE___"];

    /// <summary>Fills every entry with the Japanese texts.</summary>
    public static void SetLanguageJp6() => TextBankFilling.Fill(no, "6", "ja");

    /// <summary>Fills every entry with the English texts.</summary>
    public static void SetLanguageEn6() => TextBankFilling.Fill(no, "6", "en");
}
