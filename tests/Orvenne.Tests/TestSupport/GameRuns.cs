namespace Orvenne.Tests.TestSupport;

/// <summary>Scripted keys of runs several tests share (for <c>GameHost.KeyScript</c>).</summary>
public static class GameRuns
{
    /// <summary>
    /// New game of the first game read through its opening: by frame 1700 the hero stands free in the
    /// first house.
    /// </summary>
    public const string FirstGameToField = "320:Enter,500:Enter,600:Enter,720:Enter,900:Enter,960:Enter,1020:Enter,1080:Enter,1140:Enter,1200:Enter,1260:Enter,1320:Enter,1380:Enter,1440:Enter,1500:Enter,1560:Enter";
}
