using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Sheets;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Tests.Sheets;

/// <summary>Every pattern the older item menus draw from the system and number sheets is painted.</summary>
public class ItemMenuArtTests
{
    private static readonly Lazy<PixelCanvas> System = new(SystemSheet.Paint);
    private static readonly Lazy<PixelCanvas> Digits = new(DigitSheet.Paint);

    private static int Painted(PixelCanvas s, short[] p, int k)
    {
        int n = 0;
        for (int j = 0; j < p[k * 4 + 3]; j++)
            for (int i = 0; i < p[k * 4 + 2]; i++)
                if (s.Get(p[k * 4] + i, p[k * 4 + 1] + j) is { A: > 0 }) n++;
        return n;
    }

    [Fact]
    public void Marks_check_boxes_discard_button_with_its_caption_and_count_signs_are_painted()
    {
        int[] system = [ItemMenuArt.EquipMark, ItemMenuArt.CheckOff, ItemMenuArt.CheckOn, ItemMenuArt.DiscardIcon];
        int[] digits = [1193, 1194, DigitSheet.DiscardCaption];
        var empty = system.Where(k => Painted(System.Value, SystemSheetLayout.nsys00_ptn, k) < 6)
            .Concat(digits.Where(k => Painted(Digits.Value, SystemPatterns.sys04_ptn, k - DigitSheet.FirstPattern) < 6)).ToList();
        Assert.True(empty.Count == 0, "empty: " + string.Join(", ", empty));
    }
}
