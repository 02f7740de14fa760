using System.Globalization;

namespace Orvenne.Ui.Widgets;

/// <summary>Composite formatting whose arguments are turned into text first (so a format specifier has no effect on them).</summary>
public static class StringUtils
{
    private static string Text<T>(T value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public static string Format<T0>(string format, T0 a0) => TextFormat.Format(format, Text(a0));

    public static string Format<T0, T1>(string format, T0 a0, T1 a1) =>
        TextFormat.Format(format, Text(a0), Text(a1));

    public static string Format<T0, T1, T2>(string format, T0 a0, T1 a1, T2 a2) =>
        TextFormat.Format(format, Text(a0), Text(a1), Text(a2));

    public static string Format<T0, T1, T2, T3>(string format, T0 a0, T1 a1, T2 a2, T3 a3) =>
        TextFormat.Format(format, Text(a0), Text(a1), Text(a2), Text(a3));
}

public static class IntExtensions
{
    /// <summary>The decimal text padded with leading zeros to the width; the zeros go before a minus sign ("0-5").</summary>
    public static string ZeroFill(this int self, int numberOfDigits) =>
        self.ToString(CultureInfo.InvariantCulture).PadLeft(numberOfDigits, '0');
}

public static class SequenceExtensions
{
    /// <summary>The first element whose key is the largest; an empty sequence fails.</summary>
    public static TSource MaxBy<TSource, TResult>(this IEnumerable<TSource> source, Func<TSource, TResult> selector)
    {
        var max = source.Select(selector).Max();
        var eq = EqualityComparer<TResult>.Default;
        foreach (var s in source)
            if (eq.Equals(selector(s), max)) return s;
        throw new InvalidOperationException("the sequence has no element");
    }
}
