/*
 * Redirects the console's error stream and sets the debug switch, logs one debug and one info line
 * under a capture, then checks what each received.
 */
namespace Orvenne.Engine.Tests;

/// <summary>Developer trace lines reach a capture always and the error stream only when asked for.</summary>
[Collection(nameof(EngineLogTests))]
public class EngineLogTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_debug_line_is_captured_and_reaches_stderr_only_when_shown(bool show)
    {
        // Console.Error and ShowDebug are static, so the finally block restores both even when an
        // assertion throws.
        var err = Console.Error;
        var into = new StringWriter();
        bool was = EngineLog.ShowDebug;
        try
        {
            Console.SetError(into);
            EngineLog.ShowDebug = show;
            using var log = EngineLog.Capture();
            EngineLog.Debug("trace 7f3a");
            EngineLog.Info("info 7f3a");
            // Same two lines, in order, for either value of show.
            Assert.Equal(["[debug] trace 7f3a", "[info] info 7f3a"], log.Lines);
        }
        finally
        {
            Console.SetError(err);
            EngineLog.ShowDebug = was;
        }
        // With show false, the stream must lack this line.
        Assert.Equal(show, into.ToString().Contains("[debug] trace 7f3a"));
        Assert.Contains("[info] info 7f3a", into.ToString());
    }
}
