namespace Orvenne.JkGUI;

public static partial class Utility
{
    /// <summary>
    /// Texts of a format with one or two values, kept: a value shows as the same string each time a screen shows it
    /// again, so that a screen's opening makes none for a value shown before (a list's costs and waits, a cell's amount).
    /// A screen made ahead writes the values it will show then; another value is written the first time it shows.
    /// </summary>
    public static class KeptTexts
    {
        // Bounded: a text written past it starts the store again.
        private const int Bound = 4096;
        private static readonly Dictionary<(string Format, int A, int B), string> Kept = new(Bound);

        /// <summary>How many times the store was started again (a screen's own prepared marks read it).</summary>
        public static int Resets { get; private set; }

        /// <summary>The text of a format with one value.</summary>
        public static string Of(string format, int a) => Of(format, a, 0, false);

        /// <summary>The text of a format with two values.</summary>
        public static string Of(string format, int a, int b) => Of(format, a, b, true);

        private static string Of(string format, int a, int b, bool two)
        {
            if (Kept.TryGetValue((format, a, b), out var t)) return t;
            if (Kept.Count >= Bound)
            {
                Kept.Clear();
                Resets++;
            }
            t = two ? TextFormat.Format(format, a, b) : TextFormat.Format(format, a);
            Kept[(format, a, b)] = t;
            return t;
        }
    }
}
