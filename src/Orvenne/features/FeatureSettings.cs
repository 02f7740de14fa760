namespace Orvenne.Features;

/// <summary>
/// Settings of the side features, each with its default. The launcher may change them from the command
/// line before the game starts.
/// </summary>
public static class FeatureSettings
{
    /// <summary>The mask mixed by exclusive or into the roulette's shadow count of the spins left (record 105).</summary>
    public static int RouletteShadowMask { get; set; } = 0x2B5D_71C3;

    /// <summary>
    /// The host of the date service that the clock checks ask for the current time; empty (the default):
    /// no request is ever made and the game's own monotonic clock carries the time.
    /// </summary>
    public static string DateServiceHost { get; set; } = "";

    /// <summary>
    /// The address a date-service host is asked at: the host as given (trimmed), a bare host name over https;
    /// "" for none. The host is accepted only when this address is one <c>HostAddress.IsOpenable</c> takes.
    /// </summary>
    public static string DateServiceAt(string host)
    {
        host = host.Trim();
        return host.Length == 0 || host.Contains("://", StringComparison.Ordinal) ? host : "https://" + host;
    }

    /// <summary>The date service's host given on the command line: for that run it wins over services.json (null: none given).</summary>
    public static string? DateServiceHostFromCommandLine { get; set; }

    /// <summary>How long the clock checks wait for the date service's reply before the game's own clock carries the time.</summary>
    public static double DateServiceTimeoutSeconds { get; set; } = gameSystem.DATE_REQUEST_TIMEOUT;
}
