using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Sheets;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Tests.Sheets;

public class OldBattleHudArtTests
{
    private static readonly Lazy<PixelCanvas> Battle = new(() => BattleSheet.Paint(null));

    // The opaque pixels' bounding box inside a rectangle grown by the 2-pixel gap around every cell; null when empty.
    private static (int X, int Y, int W, int H)? Box(PixelCanvas s, int x, int y, int w, int h)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int j = Math.Max(0, y - 2); j < Math.Min(s.Height, y + h + 2); j++)
            for (int i = Math.Max(0, x - 2); i < Math.Min(s.Width, x + w + 2); i++)
                if (s.Get(i, j).A != 0) { x0 = Math.Min(x0, i); y0 = Math.Min(y0, j); x1 = Math.Max(x1, i); y1 = Math.Max(y1, j); }
        return x1 < 0 ? null : (x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    private static string Pixels(PixelCanvas s, short[] p, int n)
    {
        var px = new List<string>();
        for (int j = 0; j < p[n * 4 + 3]; j++)
            for (int i = 0; i < p[n * 4 + 2]; i++)
                if (s.Get(p[n * 4] + i, p[n * 4 + 1] + j) is { A: > 0 } c) px.Add($"{i},{j},{c.R},{c.G},{c.B},{c.A}");
        return string.Join(";", px);
    }

    /// <summary>
    /// The older battle screens' pieces of "set_006" (the command pictures 737-741, the blink 746, the arrow 777 and 778,
    /// the result form's plate 910) take cells no other art of the sheet paints, each is painted within the rectangle the
    /// core cuts, and no two look alike.
    /// </summary>
    [Fact]
    public void The_older_battle_pieces_are_painted_in_cells_of_their_own_within_their_cuts()
    {
        var others = BattleGridArt.Patterns.Concat(BattleSheet.FirstParty).Concat(BattleSheet.SecondParty).Concat(BattleSheet.ElementFrames)
            .Concat(BattleSheet.Conditions).Concat(BattleSheet.Parameters).Concat(Enumerable.Range(BattleSheet.ComboDigit0, 10))
            .Concat(Enumerable.Range(0, BattleSheet.EnemyIconCount).Select(BattleSheet.EnemyIcon)).Append(BattleSheet.SpareFrame).ToHashSet();
        Assert.Empty(OldBattleHudArt.Patterns.Intersect(others));
        short[] p = SystemPatterns.sys01_ptn;
        var seen = new HashSet<string>();
        foreach (int n in OldBattleHudArt.Patterns)
        {
            int x = p[n * 4], y = p[n * 4 + 1], w = p[n * 4 + 2], h = p[n * 4 + 3];
            var box = Box(Battle.Value, x, y, w, h);
            Assert.True(box.HasValue, $"pattern {666 + n} is empty");
            Assert.True(box!.Value.X >= x && box.Value.Y >= y && box.Value.X + box.Value.W <= x + w && box.Value.Y + box.Value.H <= y + h,
                $"pattern {666 + n} spills out of its {w} x {h} cut: {box}");
            Assert.True(seen.Add(Pixels(Battle.Value, p, n)), $"pattern {666 + n} looks like another piece");
        }
    }

    /// <summary>
    /// The arrow's line is the 10-pixel piece the bar stretches (anything wider would show past the last target's head),
    /// and the result form's plate is wide enough for its label at the size the form writes it.
    /// </summary>
    [Fact]
    public void The_line_piece_is_10_pixels_long_and_the_info_plate_takes_its_label()
    {
        short[] p = SystemPatterns.sys01_ptn;
        int n = OldBattleHudArt.ArrowLine;
        var line = Box(Battle.Value, p[n * 4], p[n * 4 + 1], p[n * 4 + 2], p[n * 4 + 3])!.Value;
        Assert.Equal((p[n * 4], OldBattleHudArt.LinePiece), (line.X, line.W));
        n = SystemPatterns.ResultInfoButton;
        Assert.True(p[n * 4 + 2] >= 160 && p[n * 4 + 3] >= 36, "the plate is too small for \"Item Info\" at 18 px");
    }

    /// <summary>
    /// The panel board's stamp (519) and the statue's four connectors (532-535) on the system sheet: cells no other art
    /// paints, each painted, the connectors a band of 20 x 8 in the cell's corner (the gap between two rate boxes), each in
    /// its own colour.
    /// </summary>
    [Fact]
    public void The_stamp_and_the_statue_connectors_are_painted_in_cells_of_their_own()
    {
        short[] p = SystemSheetLayout.nsys00_ptn;
        var others = ItemIconArt.Patterns.Concat(FieldButtonArt.Patterns).Concat(MenuIconArt.Patterns).Concat(SkillMenuArt.Patterns)
            .Concat(TopMenuArt.Patterns).Concat(RecordMenuArt.Patterns).ToHashSet();
        foreach (var (first, count, _, _) in SystemSheetLayout.WindowPieces)
            for (int k = first; k < first + count; k++) others.Add(k);
        Assert.Empty(SideMenuMarkArt.Patterns.Intersect(others));
        var s = SheetCells.System.Value;
        Assert.True(SheetCells.Painted(s, p, SideMenuMarkArt.Stamp) > 300, "the stamp is nearly empty");
        var seen = new HashSet<string>();
        for (int k = 0; k < SideMenuMarkArt.ConnectorCount; k++)
        {
            int n = SideMenuMarkArt.FirstConnector + k;
            Assert.Equal((p[n * 4], p[n * 4 + 1], SideMenuMarkArt.ConnectorW, SideMenuMarkArt.ConnectorH), Box(s, p[n * 4], p[n * 4 + 1], p[n * 4 + 2], p[n * 4 + 3]));
            Assert.True(seen.Add(Pixels(s, p, n)), $"connector {n} looks like another");
        }
    }
    /// <summary>
    /// The second game's copy of the sheet, which the core's older drawing loads in that game, shows that game's party in
    /// the cells where the older order bar looks for a member's face (666 + id), and keeps them in their own cells too.
    /// </summary>
    [Fact]
    public void The_second_games_copy_puts_its_party_in_the_first_games_face_cells()
    {
        PixelCanvas Face(int m, int w, int h)
        {
            var c = new PixelCanvas(w, h);
            c.FillRect(0, 0, w, h, new Rgba((byte)(20 * m + 10), 40, 60));
            return c;
        }
        var first = BattleSheet.Paint(Face);
        var second = BattleSheet.Paint(Face, null, second: true);
        short[] p = SystemPatterns.sys01_ptn;
        for (int m = 0; m < 6; m++)
        {
            var (fx, fy, _, _) = BattleSheet.Rect(BattleSheet.FirstParty[m]);
            var (sx, sy, _, _) = BattleSheet.Rect(BattleSheet.SecondParty[m]);
            Assert.Equal(20 * m + 10, first.Get(fx + 5, fy + 5).R);
            Assert.Equal(20 * (6 + m) + 10, second.Get(fx + 5, fy + 5).R);
            Assert.Equal(20 * (6 + m) + 10, second.Get(sx + 5, sy + 5).R);
        }
        Assert.Equal(Pixels(first, p, OldBattleHudArt.Blink), Pixels(second, p, OldBattleHudArt.Blink));
    }
}
