using System.Diagnostics;

namespace Orvenne.Tests.app.Boot;

/// <summary>
/// A display that is named but does not answer stops the start with one line that says so and how to
/// run without one: the window library, left to find out itself, crashes the whole process.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class NoDisplayStartTests
{
    [Fact]
    public async Task A_display_with_no_server_stops_the_start_with_one_line()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (string a in new[] { typeof(Program).Assembly.Location, "--frames", "1", "--data-dir", dir }) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = ":987";
        start.Environment.Remove("WAYLAND_DISPLAY");
        try
        {
            using var game = Process.Start(start)!;
            var output = game.StandardOutput.ReadToEndAsync();
            string err = await game.StandardError.ReadToEndAsync();
            Assert.True(game.WaitForExit(60_000), "the game did not stop");
            await output;
            Assert.Equal(1, game.ExitCode);
            string line = Assert.Single(err.Split('\n'), l => l.Contains("cannot open the game window", StringComparison.Ordinal));
            Assert.Contains("no display answers at DISPLAY=:987", line);
            Assert.Contains("--headless", line);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
