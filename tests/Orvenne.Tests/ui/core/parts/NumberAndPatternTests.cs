/*
 * Tests the number displays built from digit sprites, the sheet cache UiPattern, and the pattern
 * tables of the interface and digit sheets. For numbers, Digits builds a fake sheet whose sprites
 * are named after their index and a row of image nodes; after a UiNumber call, Read turns the
 * sprites back into text to compare. For the cache, tests replace the static Loader and Freer and
 * watch names, textures and counts. Dispose empties the cache and puts back those two delegates.
 * The table tests read the layout arrays and mark each pattern's pixels to find overlaps.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Patterns;
using static Orvenne.JkGUI.Parts;
using Orvenne.App;

namespace Orvenne.Tests.Ui.Core;

/// <summary>Digit rows read back as text: digits, ' ' blank, '+', '-', ':' separator, 'x' power sign, '.' point, '?' untouched.</summary>
internal static class Digits
{
    /// <summary>
    /// The position in this string is the sprite's index in the sheet: 10 is the blank, 12 the
    /// minus, 13 the colon and 21 the point. Indexes 15 to 20 read as '?', the same as a place with
    /// no digit sprite.
    /// </summary>
    public const string Glyphs = "0123456789 +-:x??????.";

    /// <summary>
    /// The sprites need no texture, since only their names, "g0" to "g21", are read back.
    /// </summary>
    public static UiSprite?[] Sheet() => Enumerable.Range(0, 22).Select(i => (UiSprite?)new UiSprite(null, i, 0, 1, 1, "g" + i)).ToArray();

    public static SceneObject[] Places(SceneObject parent, int n) =>
        Enumerable.Range(0, n).Select(i => { var o = UiBuild.Node(parent, "d" + i); o.Add<Image>(); return o; }).ToArray();

    /// <summary>A digit template (an image) at a path below the parent, making the objects on the way.</summary>
    public static void Template(SceneObject parent, string path)
    {
        var o = parent;
        // A node that exists already is reused, so templates with a common start of their path
        // share those parents.
        foreach (var part in path.Split('/')) o = o.FindByPath(part) ?? UiBuild.Node(o, part);
        o.Add<Image>();
    }

    public static string Read(UiNumber number) => new(number.m_ImageList.Select(img =>
        img?.Sprite is { } s && s.Name.StartsWith('g') ? Glyphs[int.Parse(s.Name[1..])] : '?').ToArray());
}

[Collection(UiFrameworkCollection.Name)]
public sealed class NumberAndPatternTests : IDisposable
{
    private readonly UiFrameworkRig _rig = new();
    private readonly SceneObject _screen;

    public NumberAndPatternTests()
    {
        _screen = _rig.NewScreen();
    }

    public void Dispose()
    {
        // Runs before Freer is replaced and before the rig goes, so textures are given back
        // through the test's own Freer while the graphics still exist.
        UiPattern.AllReleaseTexture();
        UiPattern.Loader = name => null;
        UiPattern.Freer = t => Glb.Wk.game_system?.draw_device?.FreeTexture(t);
        _rig.Dispose();
    }

    private UiNumber Number(int places) => new(Digits.Places(_screen, places), Digits.Sheet(), false);

    [Theory]
    [InlineData(-5, 0, -1, 10, 5, " 9999")]
    [InlineData(0, 0, 4, 10, 4, "   0")]
    [InlineData(0, 0, 4, 0, 4, "0000")]
    [InlineData(123456, 0, 4, 10, 4, "3456")]
    [InlineData(123456789, 0, 8, 10, 8, "23456789")] // the lowest places, no clamping
    [InlineData(7, 1, 3, 0, 5, " 007 ")]
    public void Numbers_show_right_aligned_in_their_places(int value, int from, int count, int fill, int places, string shown)
    {
        var n = Number(places);
        // The fill is a glyph index: 10 pads with blanks and 0 with zeros. A count of -1 takes the
        // whole row. For (7, 1, 3, 0), places 1 to 3 show 007 and places 0 and 4 stay blank.
        n.SetNumber(value, from, count, fill, false, false);
        Assert.Equal(shown, Digits.Read(n));
        // Number keeps the full value even where the row can't show it: 123456 in four places
        // reads "3456" but is still 123456 here.
        Assert.Equal(value, n.Number);
    }

    [Fact]
    public void Right_set_draws_only_the_values_width_and_hiding_keeps_the_sprites()
    {
        var n = Number(6);
        n.SetNumber(888888, 0, -1, 10, false, false);
        // Places 2 to 5 are set: 42 goes to 4 and 5, and 2 and 3 turn blank. Places 0 and 1 lie
        // outside the range and keep their 8s.
        n.SetNumber(42, 2, 4, 10, true, false);
        Assert.Equal("88  42", Digits.Read(n));

        // The last argument hides the place objects without drawing the 5, so the old sprites are
        // still read until the next call shows the row again.
        n.SetNumber(5, 0, -1, 10, false, true);
        Assert.All(n.m_NumArray, o => Assert.False(o.ActiveSelf));
        Assert.Equal("88  42", Digits.Read(n));
        n.SetNumber(5, 0, -1, 10, false, false);
        Assert.All(n.m_NumArray, o => Assert.True(o.ActiveSelf));
        Assert.Equal("     5", Digits.Read(n));

        n.SetColor(0x123456);
        n.SetNumber(1, 0, -1, 10, false, false);
        Assert.Equal(new Color32(0x12, 0x34, 0x56, 255), n.m_ImageList[5]!.Color);
    }

    [Fact]
    public void Time_skill_power_rate_and_minus_forms()
    {
        var t = Number(9);
        t.SetTime(27, 5, 9, 3);
        Assert.Equal(" 27:05:09", Digits.Read(t));
        // 42 days and 19 hours are 42 x 24 + 19 = 1,027 hours. The three hour places hold the
        // lowest digits, 027, and the leading zero turns blank.
        t.SetTime(new TimeSpan(42, 19, 5, 9), false); // 1,027 hours
        Assert.Equal(" 27:05:09", Digits.Read(t));
        Assert.Equal("  0:00:00", Digits.Read(new UiNumber(Digits.Places(_screen, 9), Digits.Sheet(), true))); // a new clock shows zero

        var p = Number(6);
        // The power sign and count appear for 3 but not for 1, and a power of 0 shows three minus
        // signs whatever the count.
        p.SetSkillPowerNumber(120, 3);
        Assert.Equal(" 120x3", Digits.Read(p));
        p.SetSkillPowerNumber(0, 3);
        Assert.Equal("   ---", Digits.Read(p));
        p.SetSkillPowerNumber(45, 1);
        Assert.Equal("    45", Digits.Read(p));

        var g = Number(5);
        // The second number fills two places after the point, so 7 becomes 07.
        g.SetGatyaNumber(5, 7);
        Assert.Equal(" 5.07", Digits.Read(g));
        g.SetGatyaNumber(12, 34);
        Assert.Equal("12.34", Digits.Read(g));

        var m = Number(9);
        m.SetMinus(7);
        Assert.Equal("  -------", Digits.Read(m));

        // Zero counts as one digit and a sign adds none. The count stops at nine: 2,000,000,000
        // has ten digits and gives 9.
        Assert.Equal([1, 1, 2, 9, 1], new[] { 0, 9, 10, 2_000_000_000, -4 }.Select(UiNumber.num_keta_get));
    }

    [Fact]
    public void Numbers_are_made_from_a_digit_template()
    {
        var holder = UiBuild.Node(_screen, "gold");
        var value = UiBuild.Node(holder, "value");
        UiBuild.Panel(value, "number", Color32.White, 0, 0, 20, 28);
        var m = MapperCache.Of(_screen);
        var n = UiNumberUtility.Make(m, "gold/value/number", 8, Digits.Sheet(), 1234, false);
        Assert.Equal("    1234", Digits.Read(n));
        Assert.Equal(9, value.Children.Count); // the hidden template and 8 places
        var pair = UiNumberUtility.Make(m, "gold/value/number", 2, 3, Digits.Sheet(), 7, true);
        Assert.Equal(("  7", "  7"), (Digits.Read(pair[0]), Digits.Read(pair[1])));
        // Two rows of three places and the template make 7, so the eight places of the first Make
        // are gone from the parent.
        Assert.Equal(7, value.Children.Count);
    }

    [Fact]
    public void Sheets_load_once_under_their_name_and_cut_only_patterns_of_their_table()
    {
        var loaded = new List<string>();
        var tex = _rig.Harness.Engine.Graphics.CreateTexture("sheet", new RgbaImage(1024, 1024, new byte[1024 * 1024 * 4]));
        UiPattern.Loader = name => { loaded.Add(name); return name.EndsWith("missing") ? null : tex; };
        short[] table = UiSheetLayout.sys00_ptn, other = [0, 0, 4, 4];

        UiPattern.LoadTexture("set_013", table, true);
        UiPattern.LoadTexture("set_013", other, true); // loaded: the first table stays
        UiPattern.LoadTexture("missing", table, false);
        // The third argument true puts "og2_" before the name given to the loader; false passes it
        // unchanged. The second call for set_013 adds nothing here, as the sheet was already
        // loaded.
        Assert.Equal(["og2_set_013", "missing"], loaded);
        Assert.Null(UiPattern.GetSprite("missing", 0));

        var s = UiPattern.GetSprite("set_013", 0)!;
        Assert.Equal(("set_013_0", new UiRectF(520, 401, 80, 100)), (s.Name, s.Rect)); // cut one pixel below its row
        Assert.Equal(new UiRectF(10, 273, 80, 100), UiPattern.GetTextureUV(tex, 10, 650, 80, 100));
        // The table ends at pattern 629, so 630 and -1 give null. In a list such numbers are
        // dropped, which is why four entries below give two sprites in their order.
        Assert.Null(UiPattern.GetSprite("set_013", 630));
        Assert.Null(UiPattern.GetSprite("set_013", -1));
        Assert.Equal(["set_013_3", "set_013_4"], UiPattern.GetSprites("set_013", [3, -1, 9999, 4])!.Select(x => x.Name));
        // A pattern list is cut once while its sheet stays loaded; a sheet loaded again gives sprites of its new texture.
        int[] faces = [1, 2];
        Assert.Same(UiPattern.GetSprites("set_013", faces), UiPattern.GetSprites("set_013", faces));
        var again = _rig.Harness.Engine.Graphics.CreateTexture("sheet2", new RgbaImage(1024, 1024, new byte[1024 * 1024 * 4]));
        // Releasing must also drop the cut lists, or the same faces array would still return
        // sprites on the old texture.
        UiPattern.ReleaseTexture("set_013");
        UiPattern.Loader = _ => again;
        UiPattern.LoadTexture("set_013", table, true);
        Assert.All(UiPattern.GetSprites("set_013", faces)!, x => Assert.Same(again, x.Texture));

        ModelSlots.res_unload_req_flg = 0;
        // Releasing a name that isn't loaded raises no unload request; releasing a loaded sheet
        // sets the flag to 1. The flag is static, so the test puts it back to 0 at the end.
        UiPattern.ReleaseTexture("never");
        Assert.Equal(0, ModelSlots.res_unload_req_flg);
        UiPattern.ReleaseTexture("set_013");
        Assert.Equal(1, ModelSlots.res_unload_req_flg);
        Assert.Null(UiPattern.GetSprite("set_013", 0));
        ModelSlots.res_unload_req_flg = 0;
    }

    [Fact]
    public void A_sheet_name_gives_the_game_last_asked_for_and_the_other_games_sprites_stay_drawable()
    {
        var g = _rig.Harness.Engine.Graphics;
        var loaded = new List<string>();
        UiPattern.Loader = name => { loaded.Add(name); return g.CreateTexture(name, new RgbaImage(64, 64, new byte[64 * 64 * 4])); };
        // Releasing destroys the texture here, so IsDisposed shows which copies the cache has let
        // go.
        UiPattern.Freer = g.DestroyTexture;
        short[] table = [0, 0, 8, 8];

        UiPattern.LoadTexture("set_025", table, false);  // the title runs as the first game
        var first = UiPattern.GetSprite("set_025", 0)!;
        UiPattern.LoadTexture("set_025", table, true);   // a second-game party is shown
        var second = UiPattern.GetSprite("set_025", 0)!;
        Assert.Equal(["set_025", "og2_set_025"], loaded);
        Assert.NotSame(first.Texture, second.Texture);
        Assert.False(first.Texture!.IsDisposed, "the first game's faces still stand on screen");

        UiPattern.LoadTexture("set_025", table, false);  // back to the first game: no reload
        Assert.Same(first.Texture, UiPattern.GetSprite("set_025", 0)!.Texture);
        Assert.Equal(2, loaded.Count);

        UiPattern.ReleaseTexture("set_025");              // both copies go
        Assert.True(first.Texture.IsDisposed && second.Texture!.IsDisposed);
        Assert.Null(UiPattern.GetSprite("set_025", 0));
        ModelSlots.res_unload_req_flg = 0;
    }

    [Fact]
    public void Released_sheets_give_their_textures_back_so_reloading_keeps_the_count_flat()
    {
        var g = _rig.Harness.Engine.Graphics;
        UiPattern.Loader = name => g.CreateTexture(name, new RgbaImage(4, 4, new byte[64]));
        UiPattern.Freer = g.DestroyTexture;
        int before = g.TextureMemory.Count;
        // Each round loads two sheets and releases both, so the count goes from before to before +
        // 2 and back. A texture kept by the cache would raise it round by round.
        for (int battle = 0; battle < 3; battle++)
        {
            UiPattern.LoadTexture("set_020", null, false);
            UiPattern.LoadTexture("set_013", null, false);
            Assert.Equal(before + 2, g.TextureMemory.Count);
            UiPattern.AllReleaseTexture();                 // the screens' driver ends with the battle
            Assert.Equal(before, g.TextureMemory.Count);
        }
        UiPattern.LoadTexture("set_020", null, false);
        UiPattern.ReleaseTexture("set_020");
        Assert.Equal(before, g.TextureMemory.Count);
        ModelSlots.res_unload_req_flg = 0;
    }

    [Fact]
    public void The_ui_sheet_table_holds_630_patterns_inside_the_sheet_with_the_fixed_rows()
    {
        short[] t = UiSheetLayout.sys00_ptn;
        Assert.Equal(630 * 4, t.Length);
        // A pattern is painted and cut on rows y + 1 to y + h: those rows lie in the sheet, and no two patterns share a pixel.
        var owner = new int[UiSheetLayout.Width * UiSheetLayout.Height];
        // The owner map stores n + 1, so 0 marks a free pixel and o - 1 names the pattern in the
        // way. Pattern 0 at (520, 400), 80 x 100, claims columns 520 to 599 and rows 401 to 500;
        // pattern 1 starts at column 602.
        for (int n = 0; n < 630; n++)
        {
            int x = t[n * 4], y = t[n * 4 + 1], w = t[n * 4 + 2], h = t[n * 4 + 3];
            Assert.True(x >= 0 && y >= 0 && x + w <= UiSheetLayout.Width && y + 1 + h <= UiSheetLayout.Height && w is >= 4 and <= 312 && h is >= 3 and <= 100, $"pattern {n}");
            for (int j = y + 1; j <= y + h; j++)
                for (int i = x; i < x + w; i++)
                {
                    int o = owner[j * UiSheetLayout.Width + i];
                    Assert.True(o == 0, $"pattern {n} overlaps pattern {o - 1} at {i},{j}");
                    owner[j * UiSheetLayout.Width + i] = n + 1;
                }
        }
        (int N, int X, int Y, int W, int H)[] rows =
            [(0, 520, 400, 80, 100), (1, 602, 400, 80, 100), (5, 930, 400, 80, 100), (6, 731, 226, 68, 68), (9, 941, 226, 68, 68),
             (10, 300, 50, 68, 68), (290, 10, 351, 48, 48), (300, 410, 50, 312, 64), (620, 372, 50, 30, 30), (621, 709, 361, 20, 20),
             (629, 631, 361, 10, 10)];
        // A pattern takes four entries, x, y, w and h, so pattern 300 is read from entries 1200 to
        // 1203.
        foreach (var (n, x, y, w, h) in rows) Assert.Equal([x, y, w, h], t[(n * 4)..(n * 4 + 4)].Select(v => (int)v));
    }

    [Fact]
    public void The_number_sheet_table_lies_in_the_picture_rows_and_leaves_the_blank_glyph_its_own_empty_cell()
    {
        // The core cuts a pattern of the digit image from its top-left corner (rows y to y + h - 1) in the layout's
        // coordinates; the picture holds only the layout's rows from FirstRow on, so a pattern above them would read
        // the rows the texture repeats. The digit lists' blank glyph (the size of their first pattern, 18 x 24) must
        // lie there too, on pixels no pattern paints, or a blank place in a menu figure would show another cell.
        short[] t = SystemPatterns.sys04_ptn;
        const int W = DigitSheetLayout.Width, Y0 = DigitSheetLayout.FirstRow, H = DigitSheetLayout.Height;
        Assert.Equal(DigitSheetLayout.PatternCount * 4, t.Length);
        var owner = new int[W * H];
        void Claim(int id, string what, int x, int y, int w, int h)
        {
            // The bounds are checked before the map is written, so a pattern outside the picture
            // fails with its name and position instead of an index error. Rows are stored relative
            // to Y0, as the picture begins there.
            Assert.True(x >= 0 && y >= Y0 && w > 0 && h > 0 && x + w <= W && y + h <= Y0 + H, $"{what} at {x},{y} {w} x {h} leaves rows {Y0}-{Y0 + H - 1}");
            for (int j = y - Y0; j < y - Y0 + h; j++)
                for (int i = x; i < x + w; i++)
                {
                    Assert.True(owner[j * W + i] == 0, $"{what} overlaps pattern {owner[j * W + i] - 1} at {i},{j + Y0}");
                    owner[j * W + i] = id;
                }
        }
        for (int n = 0; n < DigitSheetLayout.PatternCount; n++) Claim(n + 1, "pattern " + n, t[n * 4], t[n * 4 + 1], t[n * 4 + 2], t[n * 4 + 3]);
        // Claimed after the patterns, so any pattern painting on the blank cell shows up as an
        // overlap here. The id -1 only has to differ from 0, because nothing is claimed after it.
        Claim(-1, "the blank glyph", DigitSheetLayout.BlankGlyphX, DigitSheetLayout.BlankGlyphY, t[2], t[3]);
        // The grid's fixed first cells and its last (the menus and the battle read them by number).
        (int N, int X, int Y)[] cells = [(0, 2, 330), (1, 24, 330), (50, 1004, 330), (51, 24, 356), (328, 564, 486)];
        // Cells 0 and 1 are 22 columns apart for a width of 18, and the rows 330 and 356 are 26
        // apart for a height of 24. The last cell is six rows down: 330 + 6 x 26 = 486.
        foreach (var (n, x, y) in cells) Assert.Equal([x, y, 18, 24], t[(n * 4)..(n * 4 + 4)].Select(v => (int)v));
    }
}
