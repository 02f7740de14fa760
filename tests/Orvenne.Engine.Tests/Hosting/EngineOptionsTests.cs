/*
 * Checks how EngineOptions.Parse turns command-line arguments into options and which ones it
 * refuses with an ArgumentException. It also checks two things derived from the options: the file
 * name of a numbered screenshot, and whether a run keeps time by frames.
 */
namespace Orvenne.Engine.Tests.Hosting;

public class EngineOptionsTests
{
    [Fact]
    public void Reads_every_flag()
    {
        var o = EngineOptions.Parse(new[]
        {
            "--frames", "120", "--screenshot", "/tmp/s.png", "--data-dir", "d", "--content-dir", "c", "--lang", "en",
        });
        Assert.Equal(120, o.Frames);
        Assert.Equal("/tmp/s.png", o.ScreenshotPath);
        Assert.Equal(("d", "c", "en"), (o.DataDir, o.ContentDir, o.Language));
        Assert.True(EngineOptions.Parse(["--headless"]).Headless);
        var shots = EngineOptions.Parse(["--screenshot", "run/shot.png", "--screenshot-at", "600, 1200"]);
        // A space after the comma is accepted here, though --frames refuses one around its number.
        Assert.Equal([600, 1200], shots.ScreenshotFrames);
        // The frame number goes before the extension, so several moments don't overwrite one file.
        Assert.Equal("run/shot-600.png", EngineOptions.ScreenshotAt(shots.ScreenshotPath!, 600));
        // Null, not zero, tells that no frame limit was given.
        Assert.Null(EngineOptions.Parse(Array.Empty<string>()).Frames);
    }

    [Theory]
    [InlineData(new string[0], false, false)]
    [InlineData(new[] { "--frames", "120" }, false, true)]   // its screenshot shows the same moment on a slow machine
    [InlineData(new string[0], true, true)]                    // a scripted run
    public void A_run_keeps_time_by_frames_when_it_stops_after_frames_or_plays_a_script(string[] args, bool unattended, bool byFrames)
    {
        var o = EngineOptions.Parse(args);
        // Set after parsing, so the property must be worked out when read, not fixed by Parse.
        o.Unattended = unattended;
        Assert.Equal(byFrames, o.KeepsTimeByFrames);
    }

    /// <summary>
    /// Each row is one whole command line. " 5", "+5" and "5 " are forms a plain int.Parse takes,
    /// so the parser has to be stricter. Assert.Throws wants exactly ArgumentException; a derived
    /// type fails.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", " 5")]
    [InlineData("--frames", "+5")]
    [InlineData("--frames", "5 ")]
    [InlineData("--lang", "fr")]
    [InlineData("--screenshot")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "  ")]
    [InlineData("--content-dir", "")]
    [InlineData("--screenshot", "")]
    [InlineData("--fullscreen")]
    [InlineData("frames")]
    [InlineData("--headless", "--screenshot", "s.png")]     // a headless run draws nothing to write
    [InlineData("--screenshot-at", "600")]                   // moments of a screenshot not asked for
    [InlineData("--screenshot", "s.png", "--screenshot-at", "0")]
    [InlineData("--screenshot", "s.png", "--screenshot-at", "ten")]
    public void Refuses_bad_flags(params string[] args) =>
        Assert.Throws<ArgumentException>(() => EngineOptions.Parse(args));
}
