using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The on-screen direction pad of the touch controls: a round translucent base with a cross of four
/// arms, each with its arrow ("sousa_key"), and the eight pictures with the held direction's arms lit
/// ("key_right" ... "key_left_down"), all of one size so that the pad does not jump when a direction is
/// held. The field draws it over the map; the pad position settings draw the plain one.
/// </summary>
public static class PadArt
{
    /// <summary>
    /// The pictures' side: the size the core gives the pad image (256), which also places the pad's touch region
    /// round it; the disc of <see cref="Disc"/> pixels stands in its middle.
    /// </summary>
    public const int Size = 256, Disc = 196;
    private const int Arm = 54, Reach = 84;

    /// <summary>The pictures by name and the arms each lights (right, up, left, down).</summary>
    public static readonly (string Name, bool R, bool U, bool L, bool D)[] Pictures =
    [
        ("sousa_key", false, false, false, false),
        ("key_right", true, false, false, false), ("key_up", false, true, false, false),
        ("key_left", false, false, true, false), ("key_down", false, false, false, true),
        ("key_right_up", true, true, false, false), ("key_right_down", true, false, false, true),
        ("key_left_up", false, true, true, false), ("key_left_down", false, false, true, true),
    ];

    public static PixelCanvas Paint(bool right, bool up, bool left, bool down)
    {
        var c = new PixelCanvas(Size, Size);
        int m = Size / 2, r = Disc / 2;
        // The base: a dark disc with a light rim.
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int dx = x - m, dy = y - m, d2 = dx * dx + dy * dy;
                if (d2 > (r - 1) * (r - 1)) continue;
                c.Set(x, y, d2 > (r - 5) * (r - 5) ? Palette.Silver.WithAlpha(170) : Palette.Ink.WithAlpha(120));
            }
        // The cross: the hub, then the four arms.
        c.FillRect(m - Arm / 2, m - Arm / 2, Arm, Arm, Palette.Steel.WithAlpha(230));
        ArmAt(c, m + Arm / 2, m - Arm / 2, Reach - Arm / 2, Arm, right);
        ArmAt(c, m - Reach, m - Arm / 2, Reach - Arm / 2, Arm, left);
        ArmAt(c, m - Arm / 2, m - Reach, Arm, Reach - Arm / 2, up);
        ArmAt(c, m - Arm / 2, m + Arm / 2, Arm, Reach - Arm / 2, down);
        Arrow(c, m + Reach - 20, m, 1, 0, right);
        Arrow(c, m - Reach + 20, m, -1, 0, left);
        Arrow(c, m, m - Reach + 20, 0, -1, up);
        Arrow(c, m, m + Reach - 20, 0, 1, down);
        return c;
    }

    /// <summary>
    /// The other control pictures: the action button (Japanese and English), its pressed look, and the two
    /// default soft-key bases. The action button pictures are sheets of 128-pixel squares, the button in the
    /// top-left square; the unpressed ones carry the vehicle icons drawn over it in the other three.
    /// </summary>
    public static readonly (string Name, bool Pressed, Rgba Face, ButtonForm Form)[] Buttons =
    [
        ("sousa_button", false, Palette.Royal, ButtonForm.IconSheet), ("esousa_button", false, Palette.Royal, ButtonForm.IconSheet),
        ("sousa_button_push", true, Palette.Royal, ButtonForm.Square),
        ("default_1", false, Palette.Slate, ButtonForm.Plain), ("default_2", true, Palette.Slate, ButtonForm.Plain),
    ];

    public enum ButtonForm { Plain, Square, IconSheet }

    public const int ButtonSize = 112;
    /// <summary>The side of one square of the action button sheets.</summary>
    public const int Square = 128;

    /// <summary>The squares of the icon sheet: the vehicle ahead to board, the vehicle ridden, and getting off.</summary>
    public static readonly (int X, int Y) BoardIcon = (0, Square), RideIcon = (Square, 0), GetOffIcon = (Square, Square);

    /// <summary>A button picture in its form: the bare button, the button in a square, or the sheet with the icons.</summary>
    public static PixelCanvas Paint(bool pressed, Rgba face, ButtonForm form)
    {
        var button = PaintButton(pressed, face);
        if (form == ButtonForm.Plain) return button;
        int side = form == ButtonForm.IconSheet ? 2 * Square : Square, pad = (Square - ButtonSize) / 2;
        var c = new PixelCanvas(side, side);
        c.Blit(button, 0, 0, ButtonSize, ButtonSize, pad, pad);
        if (form == ButtonForm.IconSheet)
        {
            Icon(c, BoardIcon, hull: true, arrow: 1, sail: false);
            Icon(c, RideIcon, hull: true, arrow: 0, sail: true);
            Icon(c, GetOffIcon, hull: true, arrow: -1, sail: false);
        }
        return c;
    }

    // A white pictogram centred on a button face, outlined in ink: a hull, a sail over it, and an arrow
    // down into it (1) or up out of it (-1).
    private static void Icon(PixelCanvas c, (int X, int Y) square, bool hull, int arrow, bool sail)
    {
        int cx = square.X + Square / 2, cy = square.Y + Square / 2;
        var white = Palette.White;
        if (hull)
            for (int r = 0; r <= 14; r++)
            {
                int half = 28 - r * 10 / 14;
                c.FillRect(cx - half, cy + 8 + r, 2 * half, 1, white);
            }
        if (sail)
        {
            c.FillRect(cx - 1, cy - 26, 3, 34, white);
            for (int r = 0; r <= 24; r++) c.FillRect(cx + 3, cy - 24 + r, r * 18 / 24 + 1, 1, white);
        }
        if (arrow != 0)
        {
            int tip = arrow > 0 ? cy + 4 : cy - 30, baseY = tip - arrow * 14;
            c.FillRect(cx - 4, Math.Min(baseY, baseY - arrow * 16), 9, 16, white);
            for (int k = 0; k <= 14; k++)
            {
                int y = tip - arrow * k, half = k;
                c.FillRect(cx - half, y, 2 * half + 1, 1, white);
            }
        }
        c.Outline(square.X, square.Y, Square, Square, Palette.Ink);
    }

    /// <summary>A round button: rim, face shaded from the top, a highlight; pressed it is darker and sits 3 pixels lower.</summary>
    public static PixelCanvas PaintButton(bool pressed, Rgba face)
    {
        var c = new PixelCanvas(ButtonSize, ButtonSize);
        int m = ButtonSize / 2, r = m - 4, sink = pressed ? 3 : 0;
        for (int y = 0; y < ButtonSize; y++)
            for (int x = 0; x < ButtonSize; x++)
            {
                int dx = x - m, dy = y - m - sink, d2 = dx * dx + dy * dy;
                int sy = y - m - 3, shadow = dx * dx + sy * sy;
                if (!pressed && d2 > r * r && shadow <= r * r) { c.Set(x, y, Palette.Ink.WithAlpha(110)); continue; }
                if (d2 > r * r) continue;
                Rgba col = d2 > (r - 3) * (r - 3) ? Palette.Ink
                    : d2 > (r - 7) * (r - 7) ? (pressed ? Palette.Slate : Palette.Silver)
                    : face.Scale((pressed ? 0.8f : 1.15f) - 0.35f * (y - m + r) / (2f * r));
                if (!pressed && dy < -r / 3 && dx > -r / 2 && dx < 0 && d2 < (r - 10) * (r - 10) && (dx + dy) % 5 == 0) col = Palette.White.WithAlpha(140);
                c.Set(x, y, col.WithAlpha(pressed ? (byte)220 : (byte)235));
            }
        return c;
    }

    private static void ArmAt(PixelCanvas c, int x, int y, int w, int h, bool lit)
    {
        c.FillRect(x, y, w, h, (lit ? Palette.Sky : Palette.Steel).WithAlpha(230));
        c.Outline(x, y, w, h, Palette.Silver.WithAlpha(230));
    }

    // A triangle pointing (dx, dy) with its tip at (x + 8dx, y + 8dy).
    private static void Arrow(PixelCanvas c, int x, int y, int dx, int dy, bool lit)
    {
        Rgba col = lit ? Palette.White : Palette.Silver;
        for (int k = 0; k <= 12; k++)
            for (int s = -(12 - k); s <= 12 - k; s++)
            {
                int along = k - 4;
                c.Set(x + dx * along + dy * s, y + dy * along + dx * s, col);
            }
    }
}

/// <summary>The direction pad pictures, as built-in pictures the control images load by name.</summary>
public sealed class PadArtStep : IBuildStep
{
    public string Name => "direction pad and control buttons";

    public void Run(BuildContext ctx)
    {
        foreach (var (name, r, u, l, d) in PadArt.Pictures) ctx.AddGenerated(name, ".png", PadArt.Paint(r, u, l, d).ToPng());
        foreach (var (name, pressed, face, form) in PadArt.Buttons) ctx.AddGenerated(name, ".png", PadArt.Paint(pressed, face, form).ToPng());
    }
}
