using System.Text.RegularExpressions;
using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Sheets;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Tests.Sheets;

public class FieldButtonIconTests
{
    private static readonly Lazy<PixelCanvas> Sheet = new(SystemSheet.Paint);
    private static readonly short[] P = SystemSheetLayout.nsys00_ptn;
    private static int WindowSheetCount => SystemPatterns.nsys00_ptn.Length / 4;

    /// <summary>The window-sheet patterns the field buttons draw, read from the field code itself.</summary>
    private static SortedSet<int> FieldButtonPatterns()
    {
        var found = new SortedSet<int>();
        foreach (string file in new[] { "gameSystem.FieldMenuPanel.cs", "gameSystem.FieldButtons.cs" })
        {
            string code = File.ReadAllText(Path.Combine(Repo.Root, "src", "Orvenne", "field", "views", file));
            foreach (Match m in Regex.Matches(code, @"draw_ptn_sub2\(app, (\d+),")) found.Add(int.Parse(m.Groups[1].Value));
            foreach (Match m in Regex.Matches(code, @"FieldPanelButton\(app(?:, [^,()]+(?:\([^)]*\))?[^,]*){6}, (\d+),")) found.Add(int.Parse(m.Groups[1].Value));
        }
        // The game menu's button of the overlay, drawn below the field menu.
        string widgets = File.ReadAllText(Path.Combine(Repo.Root, "src", "Orvenne", "menu", "draw", "gameSystem.MenuWidgets.cs"));
        int at = widgets.IndexOf("public void FieldMenuBtnDraw", StringComparison.Ordinal);
        string body = widgets[at..widgets.IndexOf("    public ", at + 10, StringComparison.Ordinal)];
        foreach (Match m in Regex.Matches(body, @"draw_ptn_sub2\(app, (\d+),")) found.Add(int.Parse(m.Groups[1].Value));
        found.RemoveWhere(n => n >= WindowSheetCount); // patterns past the window sheet belong to other sheets
        return found;
    }

    private static List<(int X, int Y)> Opaque(int n)
    {
        var s = Sheet.Value;
        var list = new List<(int, int)>();
        for (int j = 0; j < P[n * 4 + 3]; j++)
            for (int i = 0; i < P[n * 4 + 2]; i++)
                if (s.Get(P[n * 4] + i, P[n * 4 + 1] + j).A != 0) list.Add((i, j));
        return list;
    }

    /// <summary>Every pattern the field menu draws is painted: a figure of its own, not an empty cell.</summary>
    [Fact]
    public void TheSheetHoldsEveryPatternTheFieldButtonsDraw()
    {
        var used = FieldButtonPatterns();
        Assert.Superset(new SortedSet<int> { 122, 139, 145, 153, 156, 157, 158, 428, 663 }, used);
        Assert.Subset(FieldButtonArt.Patterns.ToHashSet(), used);
        var looks = new Dictionary<string, int>();
        foreach (int n in used)
        {
            var px = Opaque(n);
            Assert.True(px.Count >= 60, $"pattern {n} has only {px.Count} painted pixels");
            string key = string.Join(";", px);
            Assert.False(looks.TryGetValue(key, out int other), $"patterns {n} and {other} have the same figure");
            looks[key] = n;
        }
    }

    /// <summary>The menu and close icons sit in a 50-pixel-high window: nothing of them below the cell's row 50.</summary>
    [Theory]
    [InlineData(FieldButtonArt.Menu)]
    [InlineData(FieldButtonArt.Close)]
    public void TheShortButtonIconsFitTheirWindow(int n) => Assert.All(Opaque(n), p => Assert.True(p.Y < 50, $"pixel at row {p.Y}"));

    /// <summary>The icons take cells no other art of the sheet paints or resizes, and the sheet paints the same bytes twice.</summary>
    [Fact]
    public void IconsOwnTheirCellsAndPaintDeterministically()
    {
        var others = ItemIconArt.Patterns.ToHashSet();
        foreach (var (first, count, _, _) in SystemSheetLayout.WindowPieces)
            for (int k = first; k < first + count; k++) others.Add(k);
        Assert.Empty(FieldButtonArt.Patterns.Intersect(others));
        Assert.All(FieldButtonArt.Patterns, n => Assert.Equal((68, 68), (P[n * 4 + 2], P[n * 4 + 3])));
        Assert.Equal(SystemSheet.Paint().ToPng(), SystemSheet.Paint().ToPng());
    }
}
