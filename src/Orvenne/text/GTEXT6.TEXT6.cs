namespace Orvenne.GTEXT6;

/// <summary>Text bank 6: 199 numbered entries, filled once at start-up in the chosen language.</summary>
public static partial class TEXT6
{
    public static readonly TextEntries no = new(199);
    public static string ___FUNC___ = "";
    public static string ___DATE___ = "";
}
