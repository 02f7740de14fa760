using System.Diagnostics;
using Orvenne.Tests.App;

namespace Orvenne.Tests.app.Boot;

/// <summary>
/// A pipe, or a link to an endless device, put in the data folder in place of a file the game reads at
/// its start (the language and quality choices, a data package) neither hangs the start nor fills the
/// memory: it reads as an empty or damaged file, and the start goes on.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class SpecialFileStartTests
{
    [Theory]
    [InlineData("language", "pipe")]
    [InlineData("Quality", "pipe")]
    [InlineData("data00.bin", "pipe")]
    [InlineData("data00.bin", "/dev/zero")]
    public async Task A_pipe_or_a_device_in_a_files_place_does_not_hang_the_start(string name, string kind)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A data folder as a first start leaves it (its packages installed), then the file swapped.
            Assert.Equal(0, await Start(dir));
            string path = Path.Combine(dir, name);
            File.Delete(path);
            if (kind == "pipe") Run("mkfifo", path);
            else File.CreateSymbolicLink(path, kind);
            Assert.Equal(0, await Start(dir));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    // A headless start of 30 frames on the data folder: its exit code (it fails the test when it hangs).
    private static async Task<int> Start(string dir)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string a in new[] { typeof(Program).Assembly.Location, "--headless", "--frames", "30", "--data-dir", dir }) start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        try
        {
            var output = game.StandardOutput.ReadToEndAsync();
            var err = game.StandardError.ReadToEndAsync();
            Assert.True(game.WaitForExit(60_000), "the start hung");
            await Task.WhenAll(output, err);
            return game.ExitCode;
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }

    private static void Run(string tool, string arg)
    {
        using var p = Process.Start(tool, arg);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
