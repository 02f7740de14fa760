using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Sheets;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Tests.Sheets;

/// <summary>The system and number sheets as painted, and which of a menu's patterns they leave (nearly) empty.</summary>
internal static class SheetCells
{
    public static readonly Lazy<PixelCanvas> System = new(SystemSheet.Paint), Digits = new(DigitSheet.Paint);

    /// <summary>The painted pixels of pattern <paramref name="k"/> of table <paramref name="p"/>.</summary>
    public static int Painted(PixelCanvas s, short[] p, int k)
    {
        int n = 0;
        for (int j = 0; j < p[k * 4 + 3]; j++)
            for (int i = 0; i < p[k * 4 + 2]; i++)
                if (s.Get(p[k * 4] + i, p[k * 4 + 1] + j) is { A: > 0 }) n++;
        return n;
    }

    /// <summary>The system-sheet and number-sheet patterns with fewer than six painted pixels.</summary>
    public static List<int> Empty(IEnumerable<int> system, IEnumerable<int> digits) =>
        system.Where(k => Painted(System.Value, SystemSheetLayout.nsys00_ptn, k) < 6)
            .Concat(digits.Where(k => Painted(Digits.Value, SystemPatterns.sys04_ptn, k - DigitSheet.FirstPattern) < 6)).ToList();
}
