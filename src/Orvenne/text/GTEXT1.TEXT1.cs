namespace Orvenne.GTEXT1;

/// <summary>Text bank 1: 7203 numbered entries, filled once at start-up in the chosen language.</summary>
public static partial class TEXT1
{
    public static readonly TextEntries no = new(7203);
    public static string ___FUNC___ = "";
    public static string ___DATE___ = "";
}
