namespace Orvenne.GTEXT3;

/// <summary>Text bank 3: 4243 numbered entries, filled once at start-up in the chosen language.</summary>
public static partial class TEXT3
{
    public static readonly TextEntries no = new(4243);
    public static string ___FUNC___ = "";
    public static string ___DATE___ = "";
}
