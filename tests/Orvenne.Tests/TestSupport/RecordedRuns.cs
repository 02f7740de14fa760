using System.Globalization;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.TestSupport;

/// <summary>The recorded runs of scripts/runs: a run's keys and, where the chain recorder wrote them, the frames it plays for.</summary>
internal static class RecordedRuns
{
    private static string PathOf(string run, string ext) => Path.Combine(MasterText.RepoRoot(), "scripts", "runs", run + ext);

    public static string Keys(string run) => File.ReadAllText(PathOf(run, ".keys")).Trim();

    /// <summary>The frames a run plays for (scripts/runs/RUN.frames, which the chain recorder writes with its keys).</summary>
    public static int Frames(string run) => int.Parse(File.ReadAllText(PathOf(run, ".frames")).Trim(), CultureInfo.InvariantCulture);
}
