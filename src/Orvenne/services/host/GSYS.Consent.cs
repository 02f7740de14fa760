using Orvenne.Services;

namespace Orvenne;

/// <summary>
/// The licence agreement and consent: the desktop game asks for none (it collects nothing), so the
/// agreement never needs asking again; its pages are the game's own (<see cref="gameSystem.ConsentPageOpen"/>).
/// </summary>
public partial class GSYS
{
    /// <summary>The platform's agreement object: there is none here, so nothing is confirmed or versioned.</summary>
    public static object? eulaAndroid;

    public static bool eulaCheck() => false;

    public static void eulaCheckOK()
    {
        if (eulaAndroid == null) return;
    }

    /// <summary>The agreement's version: empty, so "(ver.{0})" shows nothing in its place.</summary>
    public static string eulaVer() => "";

    /// <summary>Opens the agreement page (terms of use and privacy).</summary>
    public static void eulaView() => Glb.Wk.game_system?.ConsentPageOpen(ConsentPage.Agreement);

    /// <summary>Opens the consent reset message.</summary>
    public static void eulaReset() => Glb.Wk.game_system?.ConsentPageOpen(ConsentPage.ConsentReset);
}
