using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Portraits;

/// <summary>
/// One portrait painted at half size (361 x 361) in two layers: what lies behind the eyes and mouth
/// (body, head, back hair, beard) and what lies in front of them (fringe, hats, helmet). The eyes and
/// mouth are drawn between the two, so every expression is the same picture except inside its piece.
/// </summary>
public sealed class PortraitFigure
{
    public const int Size = 361;

    public readonly PortraitLook Look;
    public readonly PixelCanvas Back = new(Size, Size), Front = new(Size, Size);

    // Face geometry in half-size pixels.
    public readonly int HeadX, HeadY, HeadRx, HeadRy, EyeY, EyeGap, MouthX, MouthY, Chin, BlushY, BrowY;

    public PortraitFigure(PortraitLook look)
    {
        Look = look;
        int fx = look.HasFace ? look.FaceX : 300, fy = look.HasFace ? look.FaceY : 171;
        int mx = look.HasFace ? look.MouthX : 337, my = look.HasFace ? look.MouthY : 245;
        int zone = (Math.Min(fy + 72, my) - fy) / 2;
        HeadX = (fx + 87) / 2;
        EyeY = fy / 2 + Math.Min(17, zone / 2 + 1);
        BrowY = EyeY - Math.Min(9, zone / 2);
        BlushY = Math.Min(EyeY + 8, fy / 2 + zone - 3);
        MouthX = (mx + 52) / 2;
        MouthY = (my + 38) / 2;
        int d = Math.Max(24, MouthY - EyeY);
        Chin = MouthY + d * 55 / 100 + 6;
        int top = EyeY - d * 125 / 100 - 10;
        HeadRy = (Chin - top) / 2;
        HeadY = (Chin + top) / 2;
        HeadRx = Math.Clamp(30 + d * 55 / 100, 44, 54);
        EyeGap = HeadRx * 38 / 100;
        PaintBack(new PortraitPainter(Back));
        PaintFront(new PortraitPainter(Front));
        Back.Outline(0, 0, Size, Size, Palette.Ink);
    }

    private Ramp Skin => Ramp.Of(Look.Skin);
    private Ramp HairRamp => Ramp.Of(Look.HairColour);

    private void PaintBack(PortraitPainter p)
    {
        var l = Look;
        int hx = HeadX, neckTop = Chin - 12, shoulderY = Chin + 16 + l.Build * 2;
        int shoulder = HeadRx * (19 + l.Build * 2) / 10;
        if (l.Cape) p.Polygon([(hx - shoulder - 14, Size), (hx - shoulder + 6, shoulderY - 6), (hx + shoulder - 6, shoulderY - 6), (hx + shoulder + 14, Size)], Ramp.Of(l.Trim));
        if (l.Hair is Hair.Long or Hair.Wavy && l.Hat != Headwear.Hood)
            p.Fill(hx - HeadRx - 14, HeadY - HeadRy, hx + HeadRx + 14, Chin + 70,
                (x, y) => PortraitPainter.InEllipse(x, y, hx, HeadY, HeadRx + 12, HeadRy + 8) ||
                          (y >= HeadY && y <= Chin + 60 + (l.Hair == Hair.Wavy ? ((x / 6) & 1) * 6 : 0) && Math.Abs(x - hx) <= HeadRx + 10 - (y - HeadY) / 8),
                (x, y) => -0.8f * (x - hx) / HeadRx, HairRamp);
        if (l.Hair == Hair.Ponytail) p.Ellipse(hx + HeadRx + 4, HeadY + 10, 14, 34, HairRamp);
        if (l.Hat is Headwear.Hood or Headwear.DarkHood)
            p.Ellipse(hx, HeadY - 4, HeadRx + 20, HeadRy + 18, Ramp.Of(l.HatColour), 0.25f);

        // Torso and neck.
        var cloth = Ramp.Of(l.Cloth);
        int sw = shoulder * 7 / 10;
        p.Polygon([(hx - 16, neckTop + 14), (hx - sw, shoulderY - 4), (hx - shoulder + 4, shoulderY + 4), (hx - shoulder, shoulderY + 18),
            (hx - shoulder - 6, shoulderY + 60), (hx - shoulder - 10, Size), (hx + shoulder + 10, Size), (hx + shoulder + 6, shoulderY + 60),
            (hx + shoulder, shoulderY + 18), (hx + shoulder - 4, shoulderY + 4), (hx + sw, shoulderY - 4), (hx + 16, neckTop + 14)], cloth);
        p.Rect(hx - HeadRx * 55 / 200, neckTop, HeadRx * 55 / 100, 26, Skin, rim: true);
        p.Rect(hx - HeadRx * 55 / 200 + 1, Chin - 2, HeadRx * 55 / 100 - 2, 5, new Ramp(Skin.Dark, Skin.Dark, Skin.Dark, Skin.Dark));
        PaintOutfit(p, hx, neckTop, shoulderY, shoulder, cloth);

        // Ears, head, cheeks.
        int earY = EyeY + 4;
        if (l.ElfEars)
        {
            p.Polygon([(hx - HeadRx + 4, earY - 8), (hx - HeadRx - 26, earY - 20), (hx - HeadRx + 2, earY + 10)], Skin);
            p.Polygon([(hx + HeadRx - 4, earY - 8), (hx + HeadRx + 26, earY - 20), (hx + HeadRx - 2, earY + 10)], Skin);
        }
        else
        {
            p.Ellipse(hx - HeadRx + 2, earY, 8, 12, Skin);
            p.Ellipse(hx + HeadRx - 2, earY, 8, 12, Skin);
        }
        p.Ellipse(hx, HeadY, HeadRx, HeadRy, Skin, 0.42f);
        var c = p.Canvas;
        c.Set(MouthX - 1, (EyeY + MouthY) / 2 + 3, Skin.Dark);   // the nose
        c.Set(MouthX, (EyeY + MouthY) / 2 + 4, Skin.Dark);
        if (l.Freckles)
            for (int i = 0; i < 6; i++) c.Set(hx - EyeGap - 4 + i * 3 + (i >= 3 ? 2 * EyeGap - 7 : 0), BlushY - 1 + (i & 1), Skin.Dark);
        if (l.Stubble)
            p.Fill(hx - HeadRx, MouthY - 8, hx + HeadRx, Chin + 2,
                (x, y) => PortraitPainter.InEllipse(x, y, hx, HeadY, HeadRx - 1, HeadRy - 1, 0.42f) && y > MouthY - 8 && ((x * 3 + y * 5) % 4 == 0),
                (_, _) => 0, new Ramp(Skin.Dark, Skin.Dark, Skin.Dark, Skin.Dark), rim: false);
        if (l.Beard)
            p.Fill(hx - HeadRx, MouthY - 10, hx + HeadRx, Chin + 60,
                (x, y) => (PortraitPainter.InEllipse(x, y, hx, HeadY + 6, HeadRx + 2, HeadRy + 4, 0.3f) && y > MouthY - 6) ||
                          PortraitPainter.InEllipse(x, y, hx, Chin + 18, HeadRx * 6 / 10, 42),
                (x, y) => -0.7f * (x - hx) / HeadRx, HairRamp);
        if (l.Mustache)
        {
            p.Ellipse(MouthX - 9, MouthY - 9, 10, 4, HairRamp);
            p.Ellipse(MouthX + 9, MouthY - 9, 10, 4, HairRamp);
        }
        if (l.Hair == Hair.Bun) p.Ellipse(hx, HeadY - HeadRy - 6, 20, 16, HairRamp);
    }

    private void PaintOutfit(PortraitPainter p, int hx, int neckTop, int shoulderY, int shoulder, Ramp cloth)
    {
        var l = Look;
        var trim = Ramp.Of(l.Trim);
        var c = p.Canvas;
        switch (l.Outfit)
        {
            case Outfit.Tunic:
                p.Polygon([(hx - 20, neckTop + 16), (hx + 20, neckTop + 16), (hx, neckTop + 50)], Skin);
                p.Stroke(hx - 20, neckTop + 16, hx, neckTop + 50, trim.Base, 3);
                p.Stroke(hx + 20, neckTop + 16, hx, neckTop + 50, trim.Base, 3);
                p.Rect(hx - shoulder, Size - 40, shoulder * 2, 8, Ramp.Of(0x7A4A2A), rim: true);
                break;
            case Outfit.Robe:
                p.Rect(hx - 8, neckTop + 18, 16, Size - neckTop - 18, trim, rim: true);
                p.Polygon([(hx - 26, neckTop + 10), (hx + 26, neckTop + 10), (hx + 18, neckTop + 26), (hx - 18, neckTop + 26)], trim);
                break;
            case Outfit.Armor:
                p.Ellipse(hx, shoulderY + 60, shoulder - 18, 56, Ramp.Of(l.Cloth), 0.1f);
                p.Stroke(hx, shoulderY + 14, hx, Size, cloth.Rim, 2);
                p.Rect(hx - shoulder + 10, shoulderY + 112, (shoulder - 10) * 2, 8, trim, rim: true);
                p.Rect(hx - 22, neckTop + 14, 44, 10, Ramp.Of(0x566C86), rim: true);
                break;
            case Outfit.Dress:
                p.Polygon([(hx - shoulder + 14, shoulderY + 8), (hx, shoulderY + 36), (hx + shoulder - 14, shoulderY + 8), (hx + shoulder - 14, shoulderY - 4), (hx - shoulder + 14, shoulderY - 4)], Skin);
                p.Arc((hx - shoulder + 14, shoulderY + 8), (hx, shoulderY + 36), (hx + shoulder - 14, shoulderY + 8), trim.Base, 4);
                for (int i = -2; i <= 2; i++) p.Ellipse(hx + i * 14, shoulderY + 56 + Math.Abs(i) * -3, 4, 4, trim);
                break;
            case Outfit.Vest:
                p.Polygon([(hx - 16, neckTop + 16), (hx + 16, neckTop + 16), (hx + 10, Size), (hx - 10, Size)], Ramp.Of(0xF4F4F4));
                for (int y = neckTop + 40; y < Size; y += 26) p.Ellipse(hx - 22, y, 3, 3, trim);
                break;
            case Outfit.Apron:
                p.Polygon([(hx - shoulder + 26, shoulderY + 40), (hx + shoulder - 26, shoulderY + 40), (hx + shoulder - 20, Size), (hx - shoulder + 20, Size)], trim);
                p.Stroke(hx - shoulder + 30, shoulderY + 40, hx - 20, neckTop + 14, trim.Dark, 4);
                p.Stroke(hx + shoulder - 30, shoulderY + 40, hx + 20, neckTop + 14, trim.Dark, 4);
                break;
            case Outfit.Coat:
                p.Polygon([(hx - 24, neckTop + 4), (hx - 4, neckTop + 60), (hx - 30, shoulderY + 20)], trim);
                p.Polygon([(hx + 24, neckTop + 4), (hx + 4, neckTop + 60), (hx + 30, shoulderY + 20)], trim);
                for (int y = neckTop + 80; y < Size; y += 30) p.Ellipse(hx + 14, y, 4, 4, Ramp.Of(0xFFCD75));
                break;
            case Outfit.Shirt:
                p.Polygon([(hx - 20, neckTop + 14), (hx + 20, neckTop + 14), (hx + 10, neckTop + 30), (hx - 10, neckTop + 30)], trim);
                p.Rect(hx - shoulder + 4, shoulderY + 70, (shoulder - 4) * 2, 14, trim);
                break;
        }
        if (l.Scarf)
        {
            p.Ellipse(hx, neckTop + 16, HeadRx * 7 / 10, 10, Ramp.Of(0xB13E53));
            p.Polygon([(hx + 10, neckTop + 20), (hx + 30, neckTop + 70), (hx + 16, neckTop + 74), (hx + 2, neckTop + 24)], Ramp.Of(0xB13E53));
        }
        if (l.Pauldrons)
        {
            p.Ellipse(hx - shoulder + 6, shoulderY + 10, 30, 22, Ramp.Of(0x94B0C2));
            p.Ellipse(hx + shoulder - 6, shoulderY + 10, 30, 22, Ramp.Of(0x94B0C2));
        }
        _ = c;
    }

    private void PaintFront(PortraitPainter p)
    {
        var l = Look;
        int hx = HeadX, top = HeadY - HeadRy;
        var hair = HairRamp;
        int fringe = BrowY - 3;   // lowest line of the fringe, above the brows
        switch (l.Hair)
        {
            case Hair.Spiky:
                p.Fill(hx - HeadRx - 20, top - 40, hx + HeadRx + 20, fringe + 6, (x, y) => SpikyHair(x, y, hx, top, fringe), (x, y) => -0.8f * (x - hx) / HeadRx - 0.3f * (y - top) / 40f, hair);
                break;
            case Hair.Bald:
                break;
            default:
                int side = l.Hair is Hair.Long or Hair.Wavy or Hair.Bob ? Chin - 10 : EyeY;
                p.Fill(hx - HeadRx - 8, top - 10, hx + HeadRx + 8, side,
                    (x, y) => PortraitPainter.InEllipse(x, y, hx, HeadY - 4, HeadRx + 6, HeadRy + 6) &&
                              (y < fringe - Lock(x - hx) || Math.Abs(x - hx) > HeadRx - 6) && y < side,
                    (x, y) => -0.8f * (x - hx) / HeadRx - 0.4f * (y - top) / HeadRy, hair);
                break;
        }
        switch (l.Hat)
        {
            case Headwear.WizardHat:
                var hat = Ramp.Of(l.HatColour);
                p.Polygon([(hx - HeadRx - 6, top + 24), (hx + 40, top - 110), (hx + 64, top - 96), (hx + HeadRx + 6, top + 24)], hat);
                p.Ellipse(hx, top + 26, HeadRx + 36, 12, hat);
                p.Rect(hx - HeadRx - 2, top + 12, HeadRx * 2 + 4, 8, Ramp.Of(0xFFCD75), rim: true);
                break;
            case Headwear.Hood or Headwear.DarkHood:
                var hood = Ramp.Of(l.HatColour);
                p.Fill(hx - HeadRx - 22, top - 22, hx + HeadRx + 22, Chin + 20,
                    (x, y) => PortraitPainter.InEllipse(x, y, hx, HeadY - 4, HeadRx + 20, HeadRy + 18, 0.25f) &&
                              !PortraitPainter.InEllipse(x, y, hx, HeadY + 6, HeadRx - 4, HeadRy - 2, 0.42f) || (y < fringe - 6 && PortraitPainter.InEllipse(x, y, hx, HeadY - 4, HeadRx + 20, HeadRy + 18)),
                    (x, y) => -0.8f * (x - hx) / HeadRx, hood);
                if (l.Hat == Headwear.DarkHood)
                    p.Fill(hx - HeadRx, top, hx + HeadRx, Chin + 4, (x, y) => PortraitPainter.InEllipse(x, y, hx, HeadY + 6, HeadRx - 3, HeadRy - 1, 0.42f),
                        (_, _) => 0, new Ramp(Rgba.Hex(0x10121C), Rgba.Hex(0x10121C), Rgba.Hex(0x10121C), Rgba.Hex(0x10121C)), rim: false);
                if (l.Hat == Headwear.DarkHood)
                {
                    p.Canvas.FillRect(hx - EyeGap - 3, EyeY, 6, 3, Rgba.Hex(l.Eyes));
                    p.Canvas.FillRect(hx + EyeGap - 3, EyeY, 6, 3, Rgba.Hex(l.Eyes));
                }
                break;
            case Headwear.Helmet:
                var steel = Ramp.Of(l.HatColour);
                p.Ellipse(hx, HeadY - 2, HeadRx + 8, HeadRy + 6, steel, 0.3f);
                p.Canvas.FillRect(hx - HeadRx + 6, EyeY - 3, (HeadRx - 6) * 2, 7, Palette.Ink);
                p.Canvas.FillRect(hx - EyeGap - 4, EyeY - 1, 8, 3, Rgba.Hex(l.Eyes));
                p.Canvas.FillRect(hx + EyeGap - 4, EyeY - 1, 8, 3, Rgba.Hex(l.Eyes));
                p.Rect(hx - 3, top - 8, 6, EyeY - top + 4, Ramp.Of(0x94B0C2), rim: true);
                for (int i = 0; i < 5; i++) p.Rect(hx - 18 + i * 8, MouthY - 4, 3, 12, new Ramp(Palette.Ink, Palette.Ink, Palette.Ink, Palette.Ink));
                p.Polygon([(hx - 4, top - 8), (hx + 30, top - 60), (hx + 40, top - 50), (hx + 6, top - 2)], Ramp.Of(l.Trim));
                break;
            case Headwear.Bandana:
                p.Rect(hx - HeadRx, fringe - 10, HeadRx * 2, 10, Ramp.Of(l.HatColour), rim: true);
                p.Polygon([(hx + HeadRx - 6, fringe - 8), (hx + HeadRx + 22, fringe + 14), (hx + HeadRx + 10, fringe + 18), (hx + HeadRx - 8, fringe)], Ramp.Of(l.HatColour));
                break;
            case Headwear.Cap:
                p.Fill(hx - HeadRx - 4, top - 10, hx + HeadRx + 4, fringe, (x, y) => PortraitPainter.InEllipse(x, y, hx, fringe, HeadRx + 4, fringe - top + 10) && y <= fringe,
                    (x, y) => -0.8f * (x - hx) / HeadRx, Ramp.Of(l.HatColour));
                p.Ellipse(hx + 10, fringe, HeadRx + 10, 6, Ramp.Of(l.HatColour).Dark is var d ? Ramp.Of(d) : Ramp.Of(l.HatColour));
                break;
            case Headwear.Tiara:
                p.Polygon([(hx - 30, fringe - 6), (hx - 16, fringe - 18), (hx, fringe - 28), (hx + 16, fringe - 18), (hx + 30, fringe - 6), (hx, fringe - 10)], Ramp.Of(l.HatColour));
                p.Ellipse(hx, fringe - 16, 4, 5, Ramp.Of(0x41A6F6));
                break;
            case Headwear.Circlet:
                p.Rect(hx - HeadRx + 2, fringe - 6, (HeadRx - 2) * 2, 4, Ramp.Of(l.HatColour), rim: true);
                p.Ellipse(hx, fringe - 4, 4, 4, Ramp.Of(0xB13E53));
                break;
        }
        Front.Outline(0, 0, Size, Size, Palette.Ink);
    }

    /// <summary>How far a lock of the fringe stops above its lowest line: pointed locks 12 pixels wide.</summary>
    private static int Lock(int dx) => Math.Abs((dx + 600) % 12 - 6);

    private bool SpikyHair(int x, int y, int hx, int top, int fringe)
    {
        bool cap = PortraitPainter.InEllipse(x, y, hx, HeadY - 6, HeadRx + 6, HeadRy + 4) && y < fringe - Lock(x - hx);
        if (cap) return true;
        if (y >= top + 20 || y < top - 40) return false;
        int k = (x - hx + HeadRx + 20) / 18;   // spikes fanning out over the crown
        if (k < 0 || k > (HeadRx + 20) * 2 / 18) return false;
        int bx = hx - HeadRx - 20 + k * 18 + 9, tip = top - 20 - (k % 3) * 8;
        float t = (float)(y - tip) / (top + 20 - tip);
        return t >= 0 && Math.Abs(x - bx - (int)((1 - t) * (k - 3) * 4)) <= (int)(t * 10);
    }
}
