namespace Orvenne.App;

/// <summary>
/// The bridge to the publisher's licence-agreement library of a phone's application layer. The desktop has
/// no such layer and no such library: <see cref="eulaAndroid"/> stays null, so the version is empty, the
/// agreement never needs asking again and a confirmation goes nowhere. The licence screen itself belongs to
/// the device services. Its start, per-frame and destroy steps are empty.
/// </summary>
public sealed class nerioEulaBridge : Component
{
    /// <summary>The platform's licence-agreement object: none on the desktop.</summary>
    public object? eulaAndroid { get; private set; }

    /// <summary>Would create the platform object; there is no platform layer to create it in, so it stays null.</summary>
    public void eulaInit()
    {
    }

    /// <summary>The agreement's version: empty without the platform object.</summary>
    public string eulaVer() => "";

    /// <summary>Whether the agreement must be asked again: false without the platform object.</summary>
    public bool eulaCheck() => false;

    /// <summary>Tells the platform object that the player agreed: nothing without it.</summary>
    public void eulaCheckOK()
    {
    }

    /// <summary>The platform's agreement view: none on the desktop.</summary>
    public void eulaView()
    {
    }
}
