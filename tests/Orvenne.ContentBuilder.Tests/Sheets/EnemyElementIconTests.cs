using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Sheets;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Tests.Sheets;

public class EnemyElementIconTests
{
    // The patterns the enemies' HP gauges draw beside them, by enemy element (none, fire, water, earth, wind, light,
    // dark); the battle sheet's patterns start at 666.
    private static readonly int[] GaugeIcons = [902, 695, 696, 697, 698, 900, 901];
    private const int SheetFirst = 666;

    private static string Pixels(PixelCanvas s, int x, int y, int w, int h)
    {
        var px = new List<string>();
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
                if (s.Get(x + i, y + j) is { A: > 0 } c) px.Add($"{i},{j},{c.R},{c.G},{c.B}");
        return string.Join(";", px);
    }

    private static int Opaque(PixelCanvas s, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int j = Math.Max(0, y0); j < Math.Min(s.Height, y1); j++)
            for (int i = Math.Max(0, x0); i < Math.Min(s.Width, x1); i++)
                if (s.Get(i, j).A != 0) n++;
        return n;
    }

    /// <summary>
    /// Every element icon a gauge asks for is painted inside the rectangle the core cuts (nothing in the 2-pixel gap
    /// around it), on both games' sheets and with faces painted or not, no two look alike, and no other art of the
    /// sheet claims those cells.
    /// </summary>
    [Fact]
    public void The_cells_the_enemy_gauges_ask_for_hold_distinct_element_icons_within_their_cuts()
    {
        Assert.Equal(GaugeIcons.Select(p => p - SheetFirst), BattleSheet.EnemyElementIcons);
        var others = BattleGridArt.Patterns.Concat(OldBattleHudArt.Patterns).Concat(BattleSheet.FirstParty).Concat(BattleSheet.SecondParty)
            .Concat(BattleSheet.ElementFrames).Concat(BattleSheet.Conditions).Concat(BattleSheet.Parameters)
            .Concat(Enumerable.Range(BattleSheet.ComboDigit0, 10)).Concat(Enumerable.Range(0, BattleSheet.EnemyIconCount).Select(BattleSheet.EnemyIcon))
            .Append(BattleSheet.SpareFrame).Append(BattleSheet.ComboBlank).ToHashSet();
        short[] p = SystemPatterns.sys01_ptn;
        static PixelCanvas Face(int m, int w, int h) { var c = new PixelCanvas(w, h); c.FillRect(0, 0, w, h, Palette.Sky); return c; }
        foreach (var sheet in new[] { BattleSheet.Paint(null), BattleSheet.Paint(Face), BattleSheet.Paint(Face, second: true) })
        {
            var seen = new HashSet<string>();
            foreach (int ptn in GaugeIcons)
            {
                int n = ptn - SheetFirst;
                Assert.DoesNotContain(n, others);
                int x = p[n * 4], y = p[n * 4 + 1], w = p[n * 4 + 2], h = p[n * 4 + 3];
                int inside = Opaque(sheet, x, y, x + w, y + h);
                Assert.True(inside > w * h / 4, $"pattern {ptn} is blank or nearly so ({inside} pixels)");
                Assert.Equal(inside, Opaque(sheet, x - 2, y - 2, x + w + 2, y + h + 2));
                Assert.True(seen.Add(Pixels(sheet, x, y, w, h)), $"pattern {ptn} looks like another element's icon");
            }
        }
    }
}
