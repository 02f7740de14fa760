using System.Globalization;

namespace Orvenne.Bench;

/// <summary>
/// The options of the programs the benchmarks start (a switch, then a run's name or a frame count): a value they
/// cannot serve is refused with one line before anything opens or plays.
/// </summary>
public static class BenchArgs
{
    /// <summary>The most frames one of these programs runs when asked for a count.</summary>
    public const int MaxFrames = 10_000_000;

    /// <summary>
    /// The frame count at <paramref name="index"/>, or <paramref name="fallback"/> when the arguments end before it;
    /// null (with the line on the error stream) when it is no whole number from 1 to <see cref="MaxFrames"/>.
    /// </summary>
    public static int? Frames(IReadOnlyList<string> args, int index, int fallback, string usage)
    {
        if (args.Count <= index) return fallback;
        if (int.TryParse(args[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= MaxFrames) return n;
        Console.Error.WriteLine($"{args[0]}: the frame count takes a whole number from 1 to {MaxFrames}, not \"{args[index]}\" (usage: {usage})");
        return null;
    }

    /// <summary>Whether the arguments end at <paramref name="count"/> (and the named flags); says what is left over otherwise.</summary>
    public static bool NothingElse(IReadOnlyList<string> args, int count, params string[] flags)
    {
        string[] extra = [.. args.Skip(count).Where(a => !flags.Contains(a))];
        if (extra.Length == 0) return true;
        Console.Error.WriteLine($"{args[0]}: unknown argument \"{extra[0]}\"");
        return false;
    }
}
