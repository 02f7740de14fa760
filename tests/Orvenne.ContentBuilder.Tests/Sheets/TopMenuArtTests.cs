/*
 * Checks the older top menu's art in three ways: its patterns are not empty, the speakers' faces
 * are distinct and hold cells apart from the other listed art, and the panel corners are turned
 * the right way. The pixel checks read the shared sheets in SheetCells, while the face check works
 * on the data from TopMenuArt.
 */
using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Sheets;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Tests.Sheets;

/// <summary>Every picture the older top menu, its party panels, the style window and the money line draw is painted.</summary>
public class TopMenuArtTests
{
    [Fact]
    public void Tab_icons_names_arrows_panel_parts_style_and_money_icons_are_painted()
    {
        // Column 22 and its two sub-columns: icon, name image pairs.
        int[][] columns = [[121, 1285, 136, 1287, 17, 1242, 120, 1284, 116, 1295, 105, 1289],
            [122, 1299, 123, 1300, 124, 1256, 125, 1257, 127, 1254, 128, 1255], [114, 1260, 115, 1259]];
        // Even places hold system-sheet icons and odd places number-sheet names, so 121 goes here
        // and 1285 into digits. A number added out of step would be looked up on the wrong sheet.
        var system = columns.SelectMany(c => c.Where((_, i) => i % 2 == 0))
            .Concat([553, 554, 611, 612, 613, 614, 275, 601, 502, 503, 97, 98, 99, 100, 101])
            .Concat(TopMenuArt.WordFaces);
        var digits = columns.SelectMany(c => c.Where((_, i) => i % 2 == 1)).Append(1346);
        var empty = SheetCells.Empty(system, digits);
        Assert.True(empty.Count == 0, "empty: " + string.Join(", ", empty));
    }

    [Fact]
    public void The_remark_balloons_four_speakers_have_faces_of_their_own()
    {
        // The cells nothing else paints: a face there is ours alone, and no two speakers look alike.
        var others = ItemIconArt.Patterns.Concat(FieldButtonArt.Patterns).Concat(MenuIconArt.Patterns).Concat(SkillMenuArt.Patterns)
            .Concat(RecordMenuArt.Patterns).Concat(SideMenuMarkArt.Patterns).Concat(SoftKeyArt.Patterns).ToHashSet();
        Assert.Empty(TopMenuArt.WordFaces.Intersect(others));
        // Joining a face into one string lets Distinct compare whole faces.
        var faces = Enumerable.Range(0, 4).Select(i => string.Join("/", TopMenuArt.SpeakerFace(i))).ToArray();
        Assert.Equal(4, faces.Distinct().Count());
        Assert.All(faces, f => Assert.True(f.IndexOfAny(['E', 'M', 'H']) < 0, "a placeholder left in " + f));
    }

    [Fact]
    public void Each_panel_corner_sits_in_its_own_corner_of_the_cell()
    {
        short[] p = SystemSheetLayout.nsys00_ptn;
        for (int c = 0; c < 4; c++)
        {
            int k = 611 + c, x = p[k * 4], y = p[k * 4 + 1], w = p[k * 4 + 2], h = p[k * 4 + 3];
            // Bit 0 of c picks right, and c of 2 or more picks bottom. For c = 1, pattern 612 must
            // be painted at its top right pixel and clear at its bottom left.
            int cx = c % 2 == 1 ? x + w - 1 : x, cy = c >= 2 ? y + h - 1 : y;
            int ox = c % 2 == 1 ? x : x + w - 1, oy = c >= 2 ? y : y + h - 1;
            Assert.True(SheetCells.System.Value.Get(cx, cy).A > 0, $"corner {k} empty at its corner");
            Assert.True(SheetCells.System.Value.Get(ox, oy).A == 0, $"corner {k} painted at the opposite corner");
        }
    }
}
