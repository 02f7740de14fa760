namespace Orvenne;

// The advertisement asked for after a save from the menu. The desktop game shows none, so the
// request is never taken.
public partial class GSYS
{
    /// <summary>Test hook: the answer of the save advertisement's request (null: the desktop's, never taken).</summary>
    internal static Func<bool>? SaveAdRequest { get; set; }

    /// <summary>Asks for the advertisement shown after a save; true when the request was taken.</summary>
    public static bool SaveRequestShowNerioAds() => SaveAdRequest?.Invoke() ?? false;
}
