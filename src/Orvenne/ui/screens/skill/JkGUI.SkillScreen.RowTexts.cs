namespace Orvenne.JkGUI;

public static partial class SkillScreen
{
    /// <summary>
    /// The texts of the rows' columns (cost, wait, power), kept: a value shows as the same string each time a list shows
    /// it again, so that a list's opening makes none for a value shown before. The common values are written when a
    /// battle's lists are made (<see cref="Prepare"/>); another value is written the first time it shows.
    /// </summary>
    public static class RowTexts
    {
        // Bounded: a text written past it starts the store again.
        private const int Bound = 4096;
        private static readonly Dictionary<(string Format, int A, int B), string> Kept = new(Bound);
        private static string? _preparedFor;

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
                _preparedFor = null;
            }
            t = two ? TextFormat.Format(format, a, b) : TextFormat.Format(format, a);
            Kept[(format, a, b)] = t;
            return t;
        }

        /// <summary>Writes the texts of the costs, single-hit powers and waits up to the common bounds, once per language.</summary>
        public static void Prepare()
        {
            string wait = TEXT5.no[842];
            if (ReferenceEquals(_preparedFor, wait)) return;
            for (int v = 0; v < 1000; v++) Of("{0}", v);
            for (int v = 0; v <= 300; v++) Of(wait, v);
            for (int v = -100; v < -1; v++) Of(TEXT5.no[843], v);
            _preparedFor = wait;
        }
    }
}
