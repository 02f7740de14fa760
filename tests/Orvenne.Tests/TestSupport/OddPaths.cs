using System.Diagnostics;

namespace Orvenne.Tests.App;

/// <summary>
/// A temporary folder holding the paths a tool's input option may be given instead of a file: a folder, a pipe
/// (opening it waits for a writer for ever), a link to an endless device, an empty file and a name that is not there.
/// Rows of a test name them by word; <see cref="Fill"/> turns a row's words into the paths.
/// </summary>
public sealed class OddPaths : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "orvenne-odd-" + Guid.NewGuid().ToString("N"));

    public OddPaths()
    {
        Directory.CreateDirectory(Path.Combine(Root, "folder"));
        using (var mk = Process.Start("mkfifo", Path.Combine(Root, "pipe"))) mk.WaitForExit();
        File.CreateSymbolicLink(Path.Combine(Root, "zero"), "/dev/zero");
        File.WriteAllBytes(Path.Combine(Root, "empty"), []);
    }

    /// <summary>"{folder}", "{pipe}", "{zero}", "{empty}" and "{missing}" in the arguments, as paths in the folder.</summary>
    public string[] Fill(IEnumerable<string> args) =>
        [.. args.Select(a => a.Replace("{folder}", Path.Combine(Root, "folder")).Replace("{pipe}", Path.Combine(Root, "pipe"))
            .Replace("{zero}", Path.Combine(Root, "zero")).Replace("{empty}", Path.Combine(Root, "empty"))
            .Replace("{missing}", Path.Combine(Root, "missing")).Replace("{root}", Root))];

    /// <summary>Runs a tool's entry in the time a refusal takes; a run that waits on its input fails the test instead of hanging it.</summary>
    public static T Bounded<T>(Func<T> run)
    {
        var task = Task.Run(run);
        Assert.True(task.Wait(TimeSpan.FromSeconds(60)), "the tool waited on its input instead of refusing it");
        return task.Result;
    }

    public void Dispose() => Directory.Delete(Root, true);
}
