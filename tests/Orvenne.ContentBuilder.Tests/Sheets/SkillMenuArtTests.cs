using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Sheets;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Tests.Sheets;

/// <summary>
/// Every pattern the older skill, tactics and formation menus and the skill screens draw from the system and number
/// sheets is painted (the skill screens' title icon 113, the break skills' tab and status entry icon 13 among them).
/// </summary>
public class SkillMenuArtTests
{
    public static readonly int[] SystemCells =
    [
        31, 33, 34, 114, 115, 159, 113, 13, 130, 131, 132, 133, 149, 150, 151, 107, 108, 109, 110, 111, 112,
        486, 487, 488, 489, 490, 491, 262, 263, 510, 511, 265, 266, 292, 293, 294, 295, 296, 297, 567, 252, 256, 257,
    ];

    public static readonly int[] DigitCells = [1181, 1218, 1219, 1372, 1367, 1198, 1166, 1167, 1192, 1195];

    [Fact]
    public void Each_pattern_of_the_menus_is_painted()
    {
        var empty = SheetCells.Empty(SystemCells, DigitCells);
        Assert.True(empty.Count == 0, "empty: " + string.Join(", ", empty));
    }

    /// <summary>
    /// The item and shop tabs show pattern 107 for weapons and the forge and skill tree 107 to 110: each is an
    /// equipment figure (no skin-coloured pixel), while the members' faces keep their skin.
    /// </summary>
    [Fact]
    public void The_equipment_category_icons_carry_no_face()
    {
        var s = SheetCells.System.Value;
        short[] p = SystemSheetLayout.nsys00_ptn;
        int Skin(int k)
        {
            int n = 0;
            for (int j = 0; j < p[k * 4 + 3]; j++)
                for (int i = 0; i < p[k * 4 + 2]; i++)
                    if (s.Get(p[k * 4] + i, p[k * 4 + 1] + j) == Palette.Skin) n++;
            return n;
        }
        foreach (int k in new[] { 107, 108, 109, 110 })
        {
            Assert.True(SheetCells.Painted(s, p, k) > 60, $"pattern {k} is nearly empty");
            Assert.Equal(0, Skin(k));
        }
        Assert.All(Enumerable.Range(486, 6), k => Assert.True(Skin(k) > 0, $"face {k} has no skin"));
    }
}
