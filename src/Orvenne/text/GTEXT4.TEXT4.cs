namespace Orvenne.GTEXT4;

/// <summary>Text bank 4: 5793 numbered entries, filled once at start-up in the chosen language.</summary>
public static partial class TEXT4
{
    public static readonly TextEntries no = new(5793);
    public static string ___FUNC___ = "";
    public static string ___DATE___ = "";
}
