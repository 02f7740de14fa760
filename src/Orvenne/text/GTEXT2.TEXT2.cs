namespace Orvenne.GTEXT2;

/// <summary>Text bank 2: 3531 numbered entries, filled once at start-up in the chosen language.</summary>
public static partial class TEXT2
{
    public static readonly TextEntries no = new(3531);
    public static string ___FUNC___ = "";
    public static string ___DATE___ = "";
}
