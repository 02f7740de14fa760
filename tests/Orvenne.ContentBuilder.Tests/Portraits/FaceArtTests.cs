using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.FieldArt;
using Orvenne.ContentBuilder.Portraits;
using Orvenne.ContentBuilder.Sheets;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Tests.Portraits;

public class FaceArtTests
{
    private static readonly Lazy<FaceArt.Painted[]> Party = new(() =>
    {
        var grids = SpriteGrids.LoadFolder(Path.Combine(Repo.Content, "art", "portraits"));
        return PortraitCast.First.Take(FaceArt.Members).Concat(PortraitCast.Second.Take(FaceArt.Members))
            .Select(l => FaceArt.Paint(l, Repo.Palette, grids)).ToArray();
    });

    /// <summary>The opaque pixels' bounding box inside (x, y, w, h) grown by the 2-pixel gap around every cell; null when empty.</summary>
    private static (int X, int Y, int W, int H)? Painted(PixelCanvas s, int x, int y, int w, int h)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int j = Math.Max(0, y - 2); j < Math.Min(s.Height, y + h + 2); j++)
            for (int i = Math.Max(0, x - 2); i < Math.Min(s.Width, x + w + 2); i++)
                if (s.Get(i, j).A != 0) { x0 = Math.Min(x0, i); y0 = Math.Min(y0, j); x1 = Math.Max(x1, i); y1 = Math.Max(y1, j); }
        return x1 < 0 ? null : (x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    /// <summary>
    /// Every pattern the battle screens cut from "set_006" is painted inside the rectangle they cut (one pixel below
    /// its row): the bar's faces and frames fill it exactly, icons, badges and digits stay within it.
    /// </summary>
    [Fact]
    public void BattleSheetPaintsEveryPatternAtItsCutSize()
    {
        var s = BattleSheet.Paint((m, w, h) => FaceArt.Face(Party.Value[m], w, h, Palette.Sky));
        short[] p = SystemPatterns.sys01_ptn;
        Assert.True(s.Height >= p.Where((_, i) => i % 4 == 1).Max() + 36, "sheet too short for its table");
        int[] full = [.. BattleSheet.FirstParty, .. BattleSheet.SecondParty, .. BattleSheet.ElementFrames, BattleSheet.SpareFrame];
        int[] within = [.. Enumerable.Range(0, BattleSheet.EnemyIconCount).Select(BattleSheet.EnemyIcon), .. BattleSheet.Conditions,
            .. BattleSheet.Parameters.Where((_, k) => k != 1), .. Enumerable.Range(BattleSheet.ComboDigit0, 10)];
        foreach (int n in full.Concat(within))
        {
            var (x, y, w, h) = BattleSheet.Rect(n);
            var box = Painted(s, x, y, w, h);
            Assert.True(box.HasValue, $"pattern {n} is empty");
            if (full.Contains(n)) Assert.Equal((x, y, w, h), box!.Value);
            else Assert.True(box!.Value.X >= x && box.Value.Y >= y && box.Value.X + box.Value.W <= x + w && box.Value.Y + box.Value.H <= y + h,
                $"pattern {n} spills out of its {w} x {h} cell: {box}");
        }
        // The blank combo digit stays empty, and no two members share a bar face.
        var (bx, by, bw, bh) = BattleSheet.Rect(BattleSheet.ComboBlank);
        Assert.Null(Painted(s, bx + 2, by + 2, bw - 4, bh - 4));
        var faces = full.Take(12).Select(n => { var (x, y, w, h) = BattleSheet.Rect(n); return string.Concat(Enumerable.Range(0, w * h).Select(i => s.Get(x + i % w, y + i / w).GetHashCode())); });
        Assert.Equal(12, faces.Distinct().Count());
    }

    /// <summary>
    /// The pieces the core's battle drawing takes from "set_006" (its patterns 666 on: damage digits, grid faces and
    /// empty cells, target icons, aiming-frame pieces, the resistance mark, the auto-cancel button) are painted within
    /// the rectangle the core cuts (its table row), and no two rectangles of the sheet's table overlap.
    /// </summary>
    [Fact]
    public void BattleSheetPaintsTheCoresBattlePiecesWithinTheirCutsAndNoCellsOverlap()
    {
        var s = BattleSheet.Paint((m, w, h) => FaceArt.Face(Party.Value[m], w, h, Palette.Sky));
        short[] p = SystemPatterns.sys01_ptn;
        int[] core = [.. Enumerable.Range(718, 10), .. Enumerable.Range(861, 8), .. Enumerable.Range(984, 6), 765, 766, 772, 915, 953, 954, 957,
            .. Enumerable.Range(930, 16), 748, 745, 960];
        foreach (int g in core)
        {
            int n = g - 666;
            int x = p[n * 4], y = p[n * 4 + 1], w = p[n * 4 + 2], h = p[n * 4 + 3];
            Assert.Contains(n, BattleGridArt.Patterns);
            var box = Painted(s, x + 2, y + 2, w - 4, h - 4);
            Assert.True(box.HasValue, $"pattern {g} is empty");
            Assert.True(box!.Value.X >= x && box.Value.Y >= y && box.Value.X + box.Value.W <= x + w && box.Value.Y + box.Value.H <= y + h,
                $"pattern {g} spills out of its {w} x {h} cut: {box}");
        }
        for (int a = 0; a < p.Length / 4; a++)
            for (int b = a + 1; b < p.Length / 4; b++)
            {
                bool apart = p[a * 4] + p[a * 4 + 2] <= p[b * 4] || p[b * 4] + p[b * 4 + 2] <= p[a * 4]
                    || p[a * 4 + 1] + p[a * 4 + 3] <= p[b * 4 + 1] || p[b * 4 + 1] + p[b * 4 + 3] <= p[a * 4 + 1];
                Assert.True(apart, $"cells {a} and {b} overlap");
            }
    }

    /// <summary>
    /// The status sheets: bust-ups and the three face sets fill the rectangles the screens cut, at the sizes the
    /// panels show (so faces draw pixel for pixel), and a face is the member's own portrait, not a neighbour's.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void StatusSheetsHoldEachMembersFaceAtItsSize(int game)
    {
        var members = Party.Value.Skip(game * FaceArt.Members).Take(FaceArt.Members).ToArray();
        var s = FaceArt.StatusSheet(members);
        short[] p = SystemPatterns.st_bup_p_ptn;
        for (int k = 0; k < 24; k++)
        {
            int x = p[k * 4], y = p[k * 4 + 1] + FaceArt.CutOffsetY, w = p[k * 4 + 2], h = p[k * 4 + 3];
            Assert.Equal(k < SystemPatterns.ResultFaces ? (203, 391) : (SystemPatterns.StatusFaceSize(k), SystemPatterns.StatusFaceSize(k)), (w, h));
            var box = Painted(s, x, y, w, h);
            Assert.True(box.HasValue, $"pattern {k} is empty");
            var b = box!.Value;
            Assert.True(b.X >= x && b.Y >= y && b.X + b.W <= x + w && b.Y + b.H <= y + h, $"pattern {k} spills out: {b}");
            if (k >= SystemPatterns.ResultFaces) Assert.Equal((x, y, w, h), b);
        }
        Assert.Equal((48, 44, 48), (SystemPatterns.StatusFaceSize(6), SystemPatterns.StatusFaceSize(12), SystemPatterns.StatusFaceSize(23)));
        for (int m = 0; m < FaceArt.Members; m++)
        {
            int k = SystemPatterns.PanelFaces + m, x = p[k * 4], y = p[k * 4 + 1] + FaceArt.CutOffsetY;
            var (cx, cy) = FaceArt.FaceCentre(members[m].Figure);
            // The face's middle row is the portrait's own row through the face centre.
            for (int u = 2; u < 42; u++)
            {
                Rgba src = members[m].Canvas[cx - 20 + u - 2, cy - 20 + 20];
                if (src.A != 0) Assert.Equal(src, s.Get(x + u, y + 22));
            }
        }
    }

    /// <summary>
    /// "set_025": the twelve status faces fill their cells (one pixel below their rows, where the menus cut them) and
    /// differ between the two sets' rims, and its cells 60-71, which stand for the weapon-kind icons 1518-1529 once it
    /// is loaded, hold exactly the icons "set_011" holds for them; no face cell meets an icon cell.
    /// </summary>
    [Fact]
    public void StatusFaceSheetGivesFacesAndWeaponKindIconsTheirOwnCells()
    {
        var s = FaceArt.StatusFaceSheet(Party.Value[..FaceArt.Members]);
        var sys = SystemSheet.Paint();
        short[] p = SystemPatterns.sys07_ptn, w = SystemSheetLayout.weapon_kind_ptn;
        for (int k = SystemPatterns.StatusFaces; k < SystemPatterns.StatusFaces + 12; k++)
        {
            var box = Painted(s, p[k * 4], p[k * 4 + 1] + FaceArt.CutOffsetY, p[k * 4 + 2], p[k * 4 + 3]);
            Assert.Equal((p[k * 4], p[k * 4 + 1] + FaceArt.CutOffsetY, (int)p[k * 4 + 2], (int)p[k * 4 + 3]), box);
            for (int n = SystemPatterns.Sys07WeaponKinds; n < SystemPatterns.Sys07WeaponKinds + 12; n++)
                Assert.False(p[k * 4] < p[n * 4] + p[n * 4 + 2] && p[n * 4] < p[k * 4] + p[k * 4 + 2]
                    && p[k * 4 + 1] < p[n * 4 + 1] + p[n * 4 + 3] && p[n * 4 + 1] < p[k * 4 + 1] + p[k * 4 + 3], $"face {k} meets icon {n}");
        }
        for (int n = 0; n < 12; n++)
        {
            int k = SystemPatterns.Sys07WeaponKinds + n;
            Assert.Equal((28, 28), ((int)p[k * 4 + 2], (int)p[k * 4 + 3]));
            for (int j = 0; j < 28; j++)
                for (int i = 0; i < 28; i++)
                    Assert.Equal(sys.Get(w[n * 4] + i, w[n * 4 + 1] + j), s.Get(p[k * 4] + i, p[k * 4 + 1] + j));
        }
        Assert.NotEqual(s.Get(p[12 * 4] + 1, p[12 * 4 + 1] + 2), s.Get(p[18 * 4] + 1, p[18 * 4 + 1] + 2));
    }

    /// <summary>
    /// The remark balloon's four faces on each game's system sheet are the speakers' own, cut from their portraits
    /// like the battle panels' faces: the first game's Ash, Shion, 1417 and Eclair, the second's Leon, Myu, Enah and Milly.
    /// </summary>
    [Fact]
    public void RemarkFacesAreTheSpeakingMembersPortraitFaces()
    {
        short[] p = SystemSheetLayout.nsys00_ptn;
        for (int game = 0; game < 2; game++)
        {
            int g = game;
            var sheet = SystemSheet.Paint((i, w, h) => FaceArt.Face(Party.Value[g * FaceArt.Members + TopMenuArt.RemarkSpeakers[g][i]], w, h, Palette.Sky));
            for (int i = 0; i < TopMenuArt.WordFaces.Length; i++)
            {
                int k = TopMenuArt.WordFaces[i], x = p[k * 4], y = p[k * 4 + 1], w = p[k * 4 + 2], h = p[k * 4 + 3];
                var face = FaceArt.Face(Party.Value[g * FaceArt.Members + TopMenuArt.RemarkSpeakers[g][i]], w, h, Palette.Sky);
                for (int j = 0; j < h; j++)
                    for (int n = 0; n < w; n++)
                        Assert.Equal(face.Get(n, j), sheet.Get(x + n, y + j));
            }
        }
        Assert.Equal(["Ash", "Shion", "the Energi 1417", "Eclair"], TopMenuArt.RemarkSpeakers[0].Select(m => PortraitCast.First[m].Who.Split(',')[0]));
        Assert.Equal(["Leon", "Myu", "Enah", "Milly"], TopMenuArt.RemarkSpeakers[1].Select(m => PortraitCast.Second[m].Who.Split(',')[0]));
    }
}
