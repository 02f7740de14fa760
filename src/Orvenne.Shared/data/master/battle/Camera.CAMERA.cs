namespace Orvenne.GDATA;

/// <summary>Field-of-view constants of the battle camera, in degrees (vertical).</summary>
public static class CAMERA
{
    /// <summary>At the moment of a hit.</summary>
    public static readonly float hitCamFieldOfView = 6.5f;

    /// <summary>At rest.</summary>
    public static readonly float defaultFieldOfView = 6.0f;

    /// <summary>At a hit on displays narrower than the logical screen.</summary>
    public static readonly float iPadhitCamFieldOfView = 6.5f;

    /// <summary>At rest on such displays.</summary>
    public static readonly float iPadFieldOfView = 6.0f;

    /// <summary>The (hit, rest) pair for the display shape.</summary>
    public static (float hit, float rest) FieldOfView(bool narrowDisplay) =>
        narrowDisplay ? (iPadhitCamFieldOfView, iPadFieldOfView) : (hitCamFieldOfView, defaultFieldOfView);
}
