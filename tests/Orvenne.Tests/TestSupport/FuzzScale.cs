namespace Orvenne.Tests.TestSupport;

/// <summary>
/// How much longer than their usual pass the fuzz tests run: ORVENNE_FUZZ_ROUNDS / 400 (the rounds of the
/// damaged-file fuzz test's usual pass), at least 1. ORVENNE_FUZZ_ROUNDS=4000 runs every fuzz test ten times over.
/// </summary>
internal static class FuzzScale
{
    public static readonly int Factor =
        int.TryParse(Environment.GetEnvironmentVariable("ORVENNE_FUZZ_ROUNDS"), out int n) && n > 400 ? n / 400 : 1;
}
