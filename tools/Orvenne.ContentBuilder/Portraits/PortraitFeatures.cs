/*
 * Paints the eyes and the mouth of a portrait as pixels, strokes and arcs on the painter's canvas,
 * at anchor points read from the figure. Eyes and Mouth are separate entry points that keep no
 * state; each splits its number into one of nine kinds and a second-set flag, then branches on the
 * kind. Eyes hands its open shapes to OpenEye, and Mouth draws most open shapes with its local
 * Hole. Later marks cover earlier ones, so the order within each branch matters.
 */
using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Portraits;

/// <summary>
/// Eyes and mouths. Faces 1-9: calm, happy, angry, sad, surprised, sleepy, wink, closed, in tears;
/// 10-18 the same blushing. Mouths 1-9: calm, smile, frown, "oh", grin, pout, flustered, smirk,
/// clenched; 10-18 the same open, as while talking.
/// </summary>
public static class PortraitFeatures
{
    public const int Faces = 18, Mouths = 18;

    private static readonly Rgba White = Palette.White, Ink = Palette.Ink, Blush = Rgba.Hex(0xF08A9A), Tear = Rgba.Hex(0x9FE4F7);

    public static void Eyes(PortraitFigure f, PortraitPainter p, int face)
    {
        // Numbers 1-18 fold onto kinds 1-9: face 12 gives 11 % 9 + 1 = 3, the angry eyes, and
        // being above 9 also blushes.
        int kind = (face - 1) % 9 + 1;
        bool blush = face > 9;
        var brow = Ramp.Of(f.Look.HairColour == 0xF4F4F4 || f.Look.Hair == Hair.Bald ? 0x94B0C2 : f.Look.HairColour).Rim;
        Rgba iris = Rgba.Hex(f.Look.Eyes);
        for (int side = -1; side <= 1; side += 2)
        {
            int ex = f.HeadX + side * f.EyeGap, ey = f.EyeY;
            // Multiplying by side mirrors the offsets, so inner is the end nearer the middle of
            // the face for both eyes.
            int inner = ex - side * 7, outer = ex + side * 8;
            // Brows: slant by the mood (inner end down when angry, up when sad).
            int tilt = kind switch { 3 => 3, 4 or 9 => -3, 5 => -1, _ => 0 };
            int lift = kind == 5 ? -3 : 0;
            p.Stroke(outer, f.BrowY + lift, inner, f.BrowY + lift + tilt, brow, 2);
            // Only the eye at the larger x winks; the other falls through to an ordinary open eye
            // of half-height 6.
            bool wink = kind == 7 && side == 1;
            switch (kind)
            {
                case 2: // happy: arcs
                    p.Arc((ex - 6, ey + 1), (ex, ey - 4), (ex + 6, ey + 1), Ink, 2);
                    break;
                case 8: // closed: calm lashes down
                    p.Arc((ex - 6, ey - 1), (ex, ey + 3), (ex + 6, ey - 1), Ink, 2);
                    break;
                case 6: // sleepy: half lids
                    OpenEye(p, ex, ey, 6, 4, iris, side);
                    // The lid goes on after the open eye, covering its rows ey - 4 to ey - 2 with
                    // shaded skin; the ink line then closes the lower edge.
                    p.Canvas.FillRect(ex - 7, ey - 4, 15, 3, Ramp.Of(f.Look.Skin).Dark);
                    p.Stroke(ex - 7, ey - 1, ex + 7, ey - 1, Ink, 2);
                    break;
                default:
                    if (wink) { p.Arc((ex - 6, ey), (ex, ey - 3), (ex + 6, ey), Ink, 2); break; }
                    int h = kind == 5 ? 7 : kind == 3 ? 4 : 6;
                    OpenEye(p, ex, ey, 7, h, iris, side, small: kind == 5);
                    if (kind == 3) p.Stroke(inner, ey - 4, outer, ey - 2, Ink, 2);
                    break;
            }
            if (kind == 9) // tears
            {
                // The falling tear sits toward the outer side of each eye, while the single drop
                // at ex - 3 is not mirrored.
                p.Canvas.FillRect(ex + side * 3, ey + 4, 2, 4, Tear);
                p.Canvas.Set(ex + side * 3, ey + 8, Tear);
                p.Canvas.Set(ex - 3, ey + 2, Tear);
            }
            // Four slanted dashes per cheek start 4 pixels apart, at ex - 6, -2, 2 and 6, each
            // rising two rows.
            if (blush)
                for (int i = 0; i < 4; i++) p.Stroke(ex - 6 + i * 4, f.BlushY + 2, ex - 4 + i * 4, f.BlushY, Blush, 2);
        }
    }

    private static void OpenEye(PortraitPainter p, int ex, int ey, int rx, int ry, Rgba iris, int side, bool small = false)
    {
        var c = p.Canvas;
        // Integer form of the ellipse test, free of division. With rx 7 and ry 6, (7, 0) gives
        // 1764 <= 1764 and is painted, while (7, 1) gives 1813 and is not.
        for (int y = -ry; y <= ry; y++)
            for (int x = -rx; x <= rx; x++)
                if (x * x * ry * ry + y * y * rx * rx <= rx * rx * ry * ry) c.Set(ex + x, ey + y, White);
        int ir = small ? 2 : 4;
        // The iris is narrower than the white but just as tall, and darkens below the centre row.
        for (int y = -ry; y <= ry; y++)
            for (int x = -ir; x <= ir; x++)
                if (x * x * ry * ry + y * y * ir * ir <= ir * ir * ry * ry) c.Set(ex + x, ey + y, y > 0 ? iris.Scale(0.8f) : iris);
        c.FillRect(ex - 1, ey - 1, small ? 2 : 3, small ? 2 : 4, Ink);
        // The glint follows the top of the eye, so it must come after the pupil, which it may
        // overlap on low eyes.
        c.FillRect(ex - 2, ey - ry + 2, 2, 2, White);
        p.Stroke(ex - rx - 1, ey - ry, ex + rx + 1, ey - ry, Ink, 2);      // upper lid
        p.Stroke(ex + side * rx, ey - ry, ex + side * (rx + 2), ey - ry - 2, Ink, 1);   // lash
    }

    public static void Mouth(PortraitFigure f, PortraitPainter p, int mouth)
    {
        int kind = (mouth - 1) % 9 + 1;
        bool open = mouth > 9;
        int x = f.MouthX, y = f.MouthY;
        var lip = Ramp.Of(f.Look.Skin).Rim;
        Rgba inside = Rgba.Hex(0x7A2E3A), tongue = Rgba.Hex(0xE2707A);
        var c = p.Canvas;
        // Fills an ellipse of half-width w and height h centred near y + dy, then arcs a lip over
        // it. Rows past two thirds of h are tongue: with h = 10 that is j = 7 to 10.
        void Hole(int w, int h, int dy = 0)
        {
            for (int j = 0; j <= h; j++)
                for (int i = -w; i <= w; i++)
                    if (i * i * h * h + (j - h / 2) * (j - h / 2) * w * w * 4 <= w * w * h * h) c.Set(x + i, y + dy + j - h / 2, j > h * 2 / 3 ? tongue : inside);
            p.Arc((x - w, y + dy), (x, y + dy - h / 2 - 1), (x + w, y + dy), lip, 1);
        }
        switch (kind)
        {
            case 1: if (open) Hole(4, 5); else p.Stroke(x - 4, y, x + 4, y, lip, 2); break;
            case 2:
                // Teeth are laid over the top rows of the hole, so the hole has to be drawn first.
                if (open) { Hole(7, 7, 1); c.FillRect(x - 5, y - 2, 11, 2, White); }
                else p.Arc((x - 7, y - 2), (x, y + 3), (x + 7, y - 2), lip, 2);
                break;
            case 3: if (open) Hole(6, 5, 1); else p.Arc((x - 7, y + 2), (x, y - 2), (x + 7, y + 2), lip, 2); break;
            // This kind is a hole even when not open, only smaller.
            case 4: Hole(open ? 5 : 3, open ? 9 : 5); break;
            case 5:
                // Open, the teeth fill eight rows and the dark band covers y + 2 to y + 4, leaving
                // teeth above and below it. Closed, five rows are split by a silver line.
                c.FillRect(x - 8, y - 2, 17, open ? 8 : 5, White);
                if (open) c.FillRect(x - 6, y + 2, 13, 3, inside);
                p.Stroke(x - 8, y - 2, x + 8, y - 2, lip, 1);
                p.Stroke(x - 8, y + (open ? 6 : 3), x + 8, y + (open ? 6 : 3), lip, 1);
                if (!open) p.Stroke(x - 8, y, x + 8, y, Palette.Silver, 1);
                break;
            case 6: if (open) Hole(3, 4); else { p.Stroke(x - 2, y, x + 2, y, lip, 2); c.Set(x, y + 1, lip); } break;
            case 7:
                if (open) Hole(6, 4);
                // Integer division makes a square wave: i = -7 and -6 give y - 1, the next three
                // give y + 1, and so on. Open, the whole wave moves up 3 to sit above the hole.
                for (int i = -7; i <= 7; i++) c.Set(x + i, y - 1 + ((i + 8) / 3 % 2) * 2 - (open ? 3 : 0), lip);
                break;
            case 8: if (open) Hole(5, 5, 1); else p.Arc((x - 6, y + 1), (x + 1, y + 1), (x + 7, y - 3), lip, 2); break;
            case 9:
                if (open) { Hole(9, 10, 2); c.FillRect(x - 7, y - 3, 15, 2, White); }
                else
                {
                    c.FillRect(x - 7, y - 2, 15, 5, White);
                    for (int i = -7; i <= 7; i += 3) p.Stroke(x + i, y - 2, x + i, y + 2, Palette.Silver, 1);
                    p.Canvas.Outline(x - 9, y - 4, 19, 9, lip);
                }
                break;
        }
    }
}
