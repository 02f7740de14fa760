namespace Orvenne.JkGUI;

public static partial class Elements
{
    /// <summary>The points a character element shows (HP, MP, SP) beside their maximums.</summary>
    internal static class ElementPoints
    {
        /// <summary>
        /// Stores point <paramref name="index"/>: at least 0 and at most its maximum (which is 0 until one is
        /// set). False, and nothing stored, for an index outside the points.
        /// </summary>
        public static bool Set(int[] point, int[] max, int index, int value)
        {
            if ((uint)index >= (uint)point.Length || (uint)index >= (uint)max.Length) return false;
            point[index] = Math.Min(Math.Max(value, 0), max[index]);
            return true;
        }

        /// <summary>Stores a maximum above 0; false, and nothing stored, otherwise.</summary>
        public static bool SetMax(int[] max, int index, int value)
        {
            if ((uint)index >= (uint)max.Length || value <= 0) return false;
            max[index] = value;
            return true;
        }
    }
}
