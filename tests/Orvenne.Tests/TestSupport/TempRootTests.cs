namespace Orvenne.Tests.TestSupport;

// Whatever a test, a game it starts or a process it runs puts in the temporary folder lands in the run's
// own folder, which goes when the run ends (the test command's folder holds it, and a run that was
// killed loses it to the next run).
public sealed class TempRootTests
{
    [Fact]
    public void The_temporary_folder_of_every_test_and_of_the_processes_it_starts_is_the_runs_own()
    {
        string root = TestStorage.Root;
        Assert.Equal("orvenne-tests-" + Environment.ProcessId, Path.GetFileName(root));
        Assert.Equal(root, Path.TrimEndingDirectorySeparator(Path.GetTempPath()));
        Assert.Equal(root, Environment.GetEnvironmentVariable("TMPDIR"));
        Assert.StartsWith(root + Path.DirectorySeparatorChar, Path.GetFullPath(Path.GetTempFileName()));
    }
}
