using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.FieldArt;

namespace Orvenne.ContentBuilder.Portraits;

/// <summary>
/// One portrait at its native size (180 x 180), in two pictures: what lies behind the eyes and mouth
/// (body, head, back hair, beard) and what lies in front of them (fringe, hats, moustache). The eyes
/// and mouth are painted between the two, so every expression is the same picture except inside its
/// piece. Geometry follows the places of the face and mouth pieces: the eyes sit in the face piece
/// above the mouth piece, the mouth in the mouth piece below the face piece, and the head is built
/// around them with the eyes near its middle.
/// </summary>
public sealed partial class PortraitFigure
{
    public const int N = PortraitCanvas.Size, Scale = 4;

    public readonly PortraitLook Look;
    public readonly PortraitCanvas Back, Front;
    private readonly FieldPalette _pal;
    private readonly Dictionary<string, SpriteGrid> _grids;

    // Face geometry in native pixels.
    public readonly float HeadX, FaceX, NoseX, HeadRx, SkullTop, EyeRow, Chin;
    public readonly int EyeTop, EyeH, BrowY, MouthY, EyeDx, ShoulderY, NeckW, ShoulderW;
    /// <summary>The native rows the eyes' features may use (the face piece above the mouth piece): from EyeZoneTop to below EyeZoneEnd.</summary>
    public readonly int EyeZoneTop, EyeZoneEnd;
    public readonly Eyes EyeStyle;

    public PortraitFigure(PortraitLook look, FieldPalette pal, Dictionary<string, SpriteGrid> grids)
    {
        Look = look;
        _pal = pal;
        _grids = grids;
        bool face = look.HasFace;
        int fx = face ? look.FaceX : 300, fy = face ? look.FaceY : 171, mx = face ? look.MouthX : 337, my = face ? look.MouthY : 245;
        FaceX = (fx + 87) / 4f;
        NoseX = (mx + 52) / 4f;
        int zoneTop = (int)MathF.Ceiling(fy / 4f), zoneBot = Math.Min(fy + 72, my) / 4;
        EyeZoneTop = zoneTop;
        EyeZoneEnd = zoneBot;
        EyeStyle = look.Eyes;
        EyeH = Grid($"eye.{StyleName(EyeStyle)}").H;
        if (zoneBot - zoneTop < EyeH + 3) { EyeStyle = Eyes.Narrow; EyeH = Grid("eye.narrow").H; }
        int spare = zoneBot - zoneTop - EyeH;
        EyeTop = zoneTop + Math.Clamp((int)MathF.Round(spare * 0.62f), 3, Math.Max(3, spare));
        BrowY = EyeTop - 3;
        EyeRow = EyeTop + EyeH / 2f;
        int mouthTop = (int)MathF.Ceiling(Math.Max(my, fy + 72) / 4f);
        MouthY = mouthTop + 2;
        float d = Math.Max(12, MouthY - EyeRow);
        HeadRx = Math.Clamp(0.55f * d + 15 - (look.Female ? 1.5f : 0) + look.Build * 0.4f, 20, 27);
        HeadX = FaceX - 0.35f * (NoseX - FaceX);
        Chin = MouthY + 0.5f * d + 3 + (look.Female ? -1 : 0);
        SkullTop = EyeRow - (Chin - EyeRow) * 1.02f;
        EyeDx = (int)MathF.Round(HeadRx * 0.44f);
        ShoulderY = (int)(Chin + 5 + look.Build);
        NeckW = (int)(HeadRx * (look.Female ? 0.36f : 0.42f + look.Build * 0.04f));
        ShoulderW = (int)(HeadRx * (look.Female ? 1.55f : 1.75f + look.Build * 0.22f));
        Back = new PortraitCanvas { Ink = pal["ink"][0] };
        PaintBack(Back);
        Front = Back.Layer();
        FrontFirstPart = Front.NextPart;
        PaintFront(Front);
    }

    /// <summary>
    /// The picture at native size with eyes `face` and mouth `mouth`, outlined; with a box, only the
    /// box is finished (enough for a piece cut from it).
    /// </summary>
    public PortraitCanvas Render(int face, int mouth, Box? within = null)
    {
        var c = Back.Copy();
        PaintEyes(c, face);
        PaintMouth(c, mouth);
        c.Over(Front);
        HairShadow(c);
        c.Outline(within);
        return c;
    }

    /// <summary>The fringe and hats cast a band of shade on the forehead and cheeks just below them.</summary>
    private void HairShadow(PortraitCanvas c)
    {
        var skin = Skin;
        int face = Back.PartAt((int)FaceX, (int)EyeRow + 4);
        int frontFirst = FrontFirstPart;
        for (int y = (int)SkullTop; y < (int)Chin; y++)
            for (int x = (int)(HeadX - HeadRx - 2); x <= (int)(HeadX + HeadRx + 2); x++)
            {
                if (c.PartAt(x, y) != face) continue;
                bool under = c.PartAt(x, y - 1) >= frontFirst || c.PartAt(x, y - 2) >= frontFirst || (c.PartAt(x + 1, y - 1) >= frontFirst && x > FaceX);
                if (!under) continue;
                int t = ToneOf(c[x, y], skin);
                if (t >= 2) c.Dot(x, y, skin[Math.Max(2, t - 1)]);
            }
    }

    private int FrontFirstPart { get; set; } = int.MaxValue;

    private static string StyleName(Eyes e) => e switch { Eyes.Sharp => "sharp", Eyes.Narrow => "narrow", _ => "round" };

    internal SpriteGrid Grid(string name) =>
        _grids.TryGetValue(name, out SpriteGrid? g) ? g : throw new Build.ContentException($"content/art/portraits: no grid \"{name}\"");

    private Rgba[] R(string name) => _pal[name];
    private Rgba[] Skin => _pal[Look.Skin];
    private Rgba[] HairR => _pal[Look.HairColour];

    /// <summary>Whether (x, y) lies in the face: the skull above the eyes, the jaw narrowing to the chin below.</summary>
    public bool InFace(int x, int y)
    {
        float px = x + 0.5f, py = y + 0.5f;
        float skullCy = EyeRow + 1;
        float ry = skullCy - SkullTop;
        if (py < SkullTop || py > Chin) return false;
        if (py <= skullCy)
        {
            float dx = (px - HeadX) / HeadRx, dy = (py - skullCy) / ry;
            return dx * dx + dy * dy <= 1;
        }
        float t = (py - skullCy) / (Chin - skullCy);
        // Cheeks stay full to the mouth, then the jaw draws in to the chin: narrower for the young and for women.
        float k = Look.Build >= 2 ? 0.56f : Look.Female || Look.Age == 0 ? 0.74f : 0.66f;
        float w = HeadRx * (1 - MathF.Pow(t, Look.Build >= 2 ? 2.2f : 1.7f) * k);
        // The jaw leans toward the nose when the head is turned.
        float centre = HeadX + (NoseX - HeadX) * t * 0.7f;
        return MathF.Abs(px - centre) <= w;
    }

    private Box FaceBox => new((int)(HeadX - HeadRx - 1), (int)SkullTop - 1, (int)(HeadX + HeadRx + 1), (int)Chin + 1);

    private void PaintBack(PortraitCanvas c)
    {
        var l = Look;
        if (l.Cape) Cape(c);
        BackHair(c);
        Body(c);
        // The neck, shaded under the chin.
        int neckTop = (int)Chin - 8, neckBot = ShoulderY + 6;
        float nx = HeadX + (NoseX - HeadX) * 0.5f;
        c.Part((x, y) => y >= neckTop && y <= neckBot && MathF.Abs(x + 0.5f - nx) <= NeckW + (y > neckBot - 4 ? (y - neckBot + 4) : 0),
            Skin, (x, y) => y <= Chin + 3 ? 1 : x + 0.5f < nx - NeckW * 0.2f ? 3 : 2, box: new Box((int)nx - NeckW - 5, neckTop, (int)nx + NeckW + 5, neckBot));
        PaintOutfit(c);
        if (l.Scarf) Scarf(c);
        if (l.Pauldrons) Pauldrons(c);
        Ears(c);
        // The face.
        var fb = FaceBox;
        int face = c.Dome(InFace, Skin, fb, lo: 2, hi: 4, bias: 0.02f, flat: 0.15f);
        // Cheek: the shaded side of the jaw, a cluster rather than a band.
        FaceDetails(c, face);
        if (l.Beard) Beard(c);
        SideHair(c);
    }

    /// <summary>Paints the front layer (drawn over eyes and mouth).</summary>
    private void PaintFront(PortraitCanvas c)
    {
        FrontHair(c);
        PaintHeadwear(c);
        if (Look.Moustache) Moustache(c);
    }

    private void Ears(PortraitCanvas c)
    {
        float ey = EyeRow + 3;
        var skin = Skin;
        foreach (int side in new[] { -1, 1 })
        {
            float cx = HeadX + side * (HeadRx - 0.5f);
            if (Look.ElfEars)
            {
                var poly = FieldArt.Shape.Polygon((cx - side * 2, ey - 4), (cx + side * 12, ey - 11), (cx + side * 3, ey + 5));
                c.Part(poly, skin, (x, y) => side < 0 ? 3 : 2, box: new Box((int)Math.Min(cx, cx + side * 13) - 2, (int)ey - 12, (int)Math.Max(cx, cx + side * 13) + 2, (int)ey + 6));
            }
            else
            {
                var ear = FieldArt.Shape.Ellipse(cx + side * 1.5f, ey, 3.2f, 5);
                c.Part(ear, skin, (x, y) => side < 0 ? (x + 0.5f < cx ? 3 : 2) : (x + 0.5f > cx + 2 ? 1 : 2), box: Box.Around(cx + side * 1.5f, ey, 4, 6));
            }
        }
    }

    private void FaceDetails(PortraitCanvas c, int face)
    {
        var skin = Skin;
        // Nose: a shaded ridge on the side away from the light and a lit tip.
        int ny = (int)((EyeRow + MouthY) / 2f + 2);
        int nx = (int)MathF.Round(NoseX);
        c.Dot(nx + 1, ny - 2, skin[2], face); c.Dot(nx + 1, ny - 1, skin[2], face); c.Dot(nx + 1, ny, skin[1], face);
        c.Dot(nx, ny + 1, skin[1], face); c.Dot(nx - 1, ny + 1, skin[2], face);
        c.Dot(nx - 1, ny - 1, skin[4], face);
        if (Look.Freckles)
            foreach (int side in new[] { -1, 1 })
                foreach (var (dx, dy) in new[] { (3, 0), (5, 1), (7, 0), (4, 2) })
                    c.Dot(nx + side * dx + (side > 0 ? 2 : -2), ny - 3 + dy, skin[2], face);
        if (Look.Age >= 2)
        {
            // Lines at the corners of the eyes and from the nose to the mouth.
            foreach (int side in new[] { -1, 1 })
            {
                int ox = (int)(FaceX + side * (EyeDx + 6));
                c.Dot(ox, EyeTop + 1, skin[2], face); c.Dot(ox + side, EyeTop + 3, skin[2], face);
                for (int i = 0; i < 4; i++) c.Dot(nx + side * (3 + i / 2), ny + 2 + i, skin[2], face);
            }
            for (int i = -3; i <= 3; i++) c.Dot((int)FaceX + i, BrowY - 3, skin[2], face);
        }
        if (Look.Stubble)
        {
            // A shadow of beard over the jaw and chin, one tone down, with a clean edge.
            for (int y = MouthY - 3; y <= (int)Chin; y++)
                for (int x = (int)(HeadX - HeadRx); x <= (int)(HeadX + HeadRx); x++)
                    if (c.PartAt(x, y) == face && InFace(x, y - 1) && (y > MouthY + 1 || Math.Abs(x - NoseX) > 5))
                        c.Dot(x, y, skin[Math.Max(1, ToneOf(c[x, y], skin) - 1)], face);
        }
        // The neck's shadow line under the jaw is the face outline itself; the hairline shadow comes with the hair.
    }

    private static int ToneOf(Rgba c, Rgba[] ramp)
    {
        for (int i = 0; i < ramp.Length; i++) if (ramp[i] == c) return i;
        return 2;
    }
}
