using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Sheets;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Tests.Sheets;

/// <summary>Every pattern the older skill, tactics and formation menus draw from the system and number sheets is painted.</summary>
public class SkillMenuArtTests
{
    public static readonly int[] SystemCells =
    [
        31, 33, 34, 114, 115, 159, 130, 131, 132, 133, 149, 150, 151, 107, 108, 109, 110, 111, 112,
        486, 487, 488, 489, 490, 491, 262, 263, 510, 511, 265, 266, 292, 293, 294, 295, 296, 297, 567, 252, 256, 257,
    ];

    public static readonly int[] DigitCells = [1181, 1218, 1219, 1372, 1367, 1198, 1166, 1167, 1192, 1195];

    [Fact]
    public void Each_pattern_of_the_menus_is_painted()
    {
        var empty = SheetCells.Empty(SystemCells, DigitCells);
        Assert.True(empty.Count == 0, "empty: " + string.Join(", ", empty));
    }
}
