namespace Orvenne.GTEXT5;

/// <summary>Text bank 5: 1671 numbered entries, filled once at start-up in the chosen language.</summary>
public static partial class TEXT5
{
    public static readonly TextEntries no = new(1671);
    public static string ___FUNC___ = "";
    public static string ___DATE___ = "";
}
