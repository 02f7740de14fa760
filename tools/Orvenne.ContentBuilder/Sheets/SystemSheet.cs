using Orvenne.ContentBuilder.Art;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The system sheet "set_011": window frames in their styles, backgrounds, the message-window bars,
/// the one-row bar, the clock icon, the message window's pieces, the field menu's button icons and the
/// screens' element, quest and trophy icons, each in the cell its pattern names.
/// </summary>
public static class SystemSheet
{
    public const int Width = 2048;

    /// <summary>The width of the packed sheet the game loads.</summary>
    public const int PackedWidth = 1024;

    /// <summary>The sheet as the game loads it: the painted layout packed, and where each pattern went.</summary>
    public static (PixelCanvas Sheet, SheetPack Pack) Packed() => SheetPacker.Pack(Paint(), PackedWidth, Tables);

    /// <summary>The faces of the remark balloon's speakers at a size, cut from their portraits (see <see cref="TopMenuArt.RemarkSpeakers"/>).</summary>
    public delegate PixelCanvas SpeakerFace(int speaker, int w, int h);

    /// <summary>The pattern tables that name the sheet's rectangles: the window sheet's and the weapon-kind icons'.</summary>
    public static readonly short[][] Tables = [SystemSheetLayout.nsys00_ptn, SystemSheetLayout.weapon_kind_ptn];

    /// <summary>The sheet in the layout of its pattern tables (2048 wide, 1-2 % of it drawn).</summary>
    /// <summary>The sheet with plain sketches of the remark faces (no portraits).</summary>
    public static PixelCanvas Paint() => Paint(null);

    /// <param name="speakers">The remark faces of one game's party; null for plain sketches.</param>
    public static PixelCanvas Paint(SpeakerFace? speakers)
    {
        short[] p = SystemSheetLayout.nsys00_ptn;
        int height = 0;
        for (int k = 0; k * 4 + 3 < p.Length; k++) height = Math.Max(height, p[k * 4 + 1] + p[k * 4 + 3]);
        short[] w = SystemSheetLayout.weapon_kind_ptn;
        for (int k = 0; k * 4 + 3 < w.Length; k++) height = Math.Max(height, w[k * 4 + 1] + w[k * 4 + 3]);
        var s = new PixelCanvas(Width, (height + 63) / 64 * 64);

        WindowArt.CutSet(s, p, 201, 30, 30, WindowArt.GoldFrame);
        WindowArt.CutSet(s, p, 209, 30, 30, WindowArt.Silver);
        WindowArt.CutSet(s, p, 217, 20, 20, WindowArt.Azure);
        WindowArt.CutSet(s, p, 225, 20, 20, WindowArt.Steel);
        WindowArt.CutSet(s, p, 433, 20, 20, WindowArt.Dim);
        WindowArt.CutSet(s, p, 441, 20, 20, WindowArt.Ember);
        WindowArt.CutSet(s, p, 523, 10, 10, WindowArt.Thin);
        WindowArt.CutSet(s, p, 636, 30, 4, WindowArt.Ornate);
        WindowArt.CutSet(s, p, 48, 30, 30, WindowArt.Royal);
        WindowArt.CutSet(s, p, 615, 20, 20, WindowArt.Moss);

        var deep = Rgba.Hex(0x1B2452);
        WindowArt.Background(s, p, 234, Rgba.Hex(0x34489A), deep, 235);
        WindowArt.Background(s, p, 236, Rgba.Hex(0x3E6FB8), Rgba.Hex(0x1E3A78), 235);
        WindowArt.Background(s, p, 57, Rgba.Hex(0x6A3A78), Rgba.Hex(0x2E1838), 235);
        WindowArt.Background(s, p, 476, Rgba.Hex(0x4A566E), Palette.Steel, 235);
        WindowArt.Background(s, p, 531, Rgba.Hex(0x2A3050), Palette.Ink, 220);
        WindowArt.Background(s, p, 47, Rgba.Hex(0x28336A), Rgba.Hex(0x121630), 225);
        WindowArt.Background(s, p, 644, Rgba.Hex(0x33438C), deep, 255);
        WindowArt.Background(s, p, 623, Rgba.Hex(0x2F5A48), Rgba.Hex(0x14281F), 235);

        Rgba[] bar = [Palette.Ink, Palette.Silver, Palette.White, Palette.Silver, Palette.Ink,
            Palette.Ink.WithAlpha(110), Palette.Ink.WithAlpha(60), Palette.Ink.WithAlpha(25)];
        WindowArt.Rows(s, p, 45, bar);
        WindowArt.Rows(s, p, 46, bar, upsideDown: true);

        PaintRowBar(s, p);
        PaintClock(s, p, 100);
        MessageArt.Paint(s, p);
        ItemIconArt.Paint(s, p);
        FieldButtonArt.Paint(s, p);
        MenuMarkArt.Paint(s, p);
        MenuIconArt.Paint(s, p);
        MenuFrameArt.Paint(s, p);
        SkillMenuArt.Paint(s, p);
        ItemMenuArt.Paint(s, p);
        TopMenuArt.Paint(s, p, speakers == null ? null : (i, w, h) => speakers(i, w, h));
        ShopMenuArt.Paint(s, p);
        RecordMenuArt.Paint(s, p);
        SideMenuMarkArt.Paint(s, p);
        SoftKeyArt.Paint(s, p);
        return s;
    }

    // The one-row bar: rounded caps 466 and 468 around the stretched middle 467.
    private static void PaintRowBar(PixelCanvas s, short[] p)
    {
        var v = WindowArt.Frame(18, 20, new WindowArt.FrameStyle([Palette.Ink, Palette.Silver, Palette.Slate], 10,
            Fill: Palette.Steel, FillTo: 99));
        // The frame is 56 square; the bar is its middle 36 rows.
        WindowArt.Put(s, p, 466, v, (0, 10, 20, 36));
        WindowArt.Put(s, p, 467, v, (20, 10, 20, 36));
        WindowArt.Put(s, p, 468, v, (36, 10, 20, 36));
        // Soften the straight cut of the caps into a capsule.
        foreach (int k in new[] { 466, 468 })
        {
            int x0 = p[k * 4], y0 = p[k * 4 + 1];
            for (int j = 0; j < 36; j++)
                for (int i = 0; i < 20; i++)
                {
                    float cx = k == 466 ? 18f : 1f, dx = i + 0.5f - cx, dy = j + 0.5f - 18f;
                    bool outside = k == 466 ? i < 18 && dx * dx + dy * dy > 18 * 18 : i > 1 && dx * dx + dy * dy > 18 * 18;
                    if (outside) s.Set(x0 + i, y0 + j, Rgba.Clear);
                }
        }
    }

    private static void PaintClock(PixelCanvas s, short[] p, int k)
    {
        int x0 = p[k * 4], y0 = p[k * 4 + 1];
        for (int j = 0; j < 24; j++)
            for (int i = 0; i < 24; i++)
            {
                float dx = i + 0.5f - 12, dy = j + 0.5f - 12, d = MathF.Sqrt(dx * dx + dy * dy);
                if (d <= 11) s.Set(x0 + i, y0 + j, d > 9.5f ? Palette.Ink : d > 8.2f ? Palette.Gold : Palette.White);
            }
        for (int t = 0; t < 12; t++)
        {
            double a = t * Math.PI / 6;
            s.Set(x0 + 12 + (int)Math.Round(Math.Sin(a) * 6.5) - (Math.Sin(a) < -0.1 ? 1 : 0), y0 + 12 - (int)Math.Round(Math.Cos(a) * 6.5) - (Math.Cos(a) > 0.1 ? 1 : 0), Palette.Slate);
        }
        s.Line(x0 + 11, y0 + 11, x0 + 11, y0 + 6, Palette.Ink);
        s.Line(x0 + 12, y0 + 11, x0 + 12, y0 + 6, Palette.Ink);
        s.Line(x0 + 12, y0 + 12, x0 + 16, y0 + 14, Palette.Crimson);
    }
}
