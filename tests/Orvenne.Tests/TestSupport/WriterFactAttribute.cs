namespace Orvenne.Tests.TestSupport;

/// <summary>
/// A writer run through the test runner: it writes what a developer asks for in its environment variables
/// (a save, a recorded run's traces or moved keys, as docs/recorded-runs.md tells) and checks nothing else.
/// Without any of its variables an ordinary run shows it as skipped, not as a pass.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WriterFactAttribute : FactAttribute
{
    public WriterFactAttribute(params string[] variables)
    {
        if (!variables.Any(v => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(v))))
            Skip = $"a writer: runs when {string.Join(" or ", variables)} asks for it (docs/recorded-runs.md)";
    }
}
