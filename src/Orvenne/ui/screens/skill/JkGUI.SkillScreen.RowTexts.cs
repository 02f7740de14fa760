namespace Orvenne.JkGUI;

public static partial class SkillScreen
{
    /// <summary>
    /// The texts of the rows' columns (cost, wait, power), kept (<see cref="Utility.KeptTexts"/>): the common values are
    /// written when a battle's lists are made (<see cref="Prepare"/>); another value is written the first time it shows.
    /// </summary>
    public static class RowTexts
    {
        private static string? _preparedFor;
        private static int _preparedResets;

        /// <summary>The text of a format with one value.</summary>
        public static string Of(string format, int a) => Utility.KeptTexts.Of(format, a);

        /// <summary>The text of a format with two values.</summary>
        public static string Of(string format, int a, int b) => Utility.KeptTexts.Of(format, a, b);

        /// <summary>Writes the texts of the costs, single-hit powers and waits up to the common bounds, once per language.</summary>
        public static void Prepare()
        {
            string wait = TEXT5.no[842];
            if (ReferenceEquals(_preparedFor, wait) && _preparedResets == Utility.KeptTexts.Resets) return;
            for (int v = 0; v < 1000; v++) Of("{0}", v);
            for (int v = 0; v <= 300; v++) Of(wait, v);
            for (int v = -100; v < -1; v++) Of(TEXT5.no[843], v);
            _preparedFor = wait;
            _preparedResets = Utility.KeptTexts.Resets;
        }
    }
}
