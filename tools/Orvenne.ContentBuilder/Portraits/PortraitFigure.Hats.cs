/*
 * Paints the hat chosen by Look.Hat onto the canvas it is given, as a stack of parts in which
 * later ones cover earlier ones. PaintFront calls it after the fringe and before the moustache,
 * while the constructor builds the Front layer, so the geometry fields must already be set. Render
 * lays that layer over the painted eyes and mouth, which lets a hat hide them. HairShadow then
 * darkens face pixels just below the front layer's parts, so no case here paints its own shade on
 * the skin.
 */
using Orvenne.ContentBuilder.Art;
using Shape = Orvenne.ContentBuilder.FieldArt.Shape;

namespace Orvenne.ContentBuilder.Portraits;

/// <summary>Headwear of the portraits, drawn in front of the face.</summary>
public sealed partial class PortraitFigure
{
    private void PaintHeadwear(PortraitCanvas c)
    {
        var l = Look;
        // Without a hat colour the hat takes the hair's ramp. In a ramp a higher index is a
        // lighter tone, so the tone functions below give their larger numbers to the left, lit
        // side.
        Rgba[] hat = l.HatColour.Length > 0 ? R(l.HatColour) : HairR, gold = R("gold"), trim = R(l.Trim);
        // The same skull ellipse as in InFace and InCapOutline: cy - ry is SkullTop. Change all
        // three together, or hats stop fitting the head.
        float cy = EyeRow + 1, ry = cy - SkullTop;
        switch (l.Hat)
        {
            case Headwear.WizardHat:
            {
                float brimY = BrowY - 2;
                var cone = Shape.Polygon((HeadX - HeadRx * 0.8f, brimY), (HeadX + HeadRx * 0.8f, brimY), (HeadX + HeadRx * 0.55f, SkullTop - 10), (HeadX + HeadRx + 18, 2), (HeadX + HeadRx * 0.1f, SkullTop - 14));
                // The tone borders move right by 0.4 and 0.5 pixels per row upward, following the
                // lean of the cone: ten rows above the brim the light band ends 4 pixels further
                // right. The box spans the full width because the tip reaches past the head.
                c.Part(cone, hat, (x, y) => x + 0.5f < HeadX - HeadRx * 0.2f + (brimY - y) * 0.4f ? 3 : x + 0.5f < HeadX + HeadRx * 0.4f + (brimY - y) * 0.5f ? 2 : 1, box: new Box(0, 0, N - 1, (int)brimY + 1));
                c.Part((x, y) => cone(x, y) && y > brimY - 5 && y <= brimY - 2, gold, (x, _) => x < HeadX ? 4 : 2, box: new Box(0, (int)brimY - 6, N - 1, (int)brimY));
                var brim = Shape.Ellipse(HeadX, brimY + 1, HeadRx + 16, 4.5f);
                // Painted last so that it covers the cone's lower edge.
                c.Part(brim, hat, (x, y) => y < brimY ? 3 : x < HeadX ? 2 : 1, box: Box.Around(HeadX, brimY + 1, HeadRx + 17, 6));
                break;
            }
            case Headwear.Hood:
            {
                // The opening is centred on the nose, not the head, so it turns with the face.
                // Straight above a face seen from the front, the cloth runs from SkullTop - 11 to
                // the opening's top at SkullTop + 2.
                var hood = (Func<int, int, bool>)((x, y) => Shape.Ellipse(HeadX, cy - 2, HeadRx + 9, ry + 9)(x, y) && !Shape.Ellipse(NoseX, cy + 4, HeadRx - 3, ry + 2)(x, y) && y < ShoulderY + 4);
                c.Part(hood, hat, (x, y) => x + 0.5f < HeadX - HeadRx * 0.4f ? 3 : x + 0.5f < HeadX + HeadRx * 0.4f ? 2 : 1, box: Box.Around(HeadX, cy, HeadRx + 10, ry + 12));
                break;
            }
            case Headwear.DarkHood:
            {
                var hood = Shape.Ellipse(HeadX, cy - 2, HeadRx + 9, ry + 11);
                // No opening is cut here: the cloth covers the painted face, and the dark inside
                // goes on top of it.
                c.Part((x, y) => hood(x, y) && y < ShoulderY + 6, hat, (x, y) => x + 0.5f < HeadX - HeadRx * 0.3f ? 2 : 1, box: Box.Around(HeadX, cy, HeadRx + 10, ry + 14));
                // The dark inside with two glints for eyes.
                var inside = Shape.Ellipse(HeadX + 1, cy + 5, HeadRx - 4, ry - 2);
                c.Part(inside, R("clothblack"), (_, y) => y < cy - 4 ? 0 : 1, outline: false, box: Box.Around(HeadX, cy + 5, HeadRx, ry));
                Rgba[] glow = R(l.Iris);
                // These glints belong to the front layer, so they stay the same for every
                // expression. Each is four pixels wide, the leftmost in glow[1] and the others in
                // glow[2].
                foreach (int side in new[] { -1, 1 })
                    for (int i = -2; i <= 1; i++) c.Dot((int)(HeadX + side * EyeDx) + i, (int)EyeRow + 2, i == -2 ? glow[1] : glow[2]);
                break;
            }
            case Headwear.Helmet:
            {
                // A look without a face still has geometry, since the constructor falls back to
                // fixed piece positions; they put HeadX at about 96.6.
                if (!l.HasFace)
                {
                    // A closed helm: the whole head in steel, a dark slit with a glint, a crest.
                    var helm = (Func<int, int, bool>)((x, y) => Shape.Ellipse(HeadX, cy, HeadRx + 4, ry + 4)(x, y) || (y > cy && y < Chin + 4 && MathF.Abs(x + 0.5f - HeadX) < HeadRx + 2 - (y - cy) * 0.25f));
                    c.Dome(helm, hat, Box.Around(HeadX, cy + 4, HeadRx + 5, ry + 12), lo: 1, hi: 4, bias: 0.05f);
                    c.Part(Shape.Rect((int)(HeadX - HeadRx + 4), (int)EyeRow, (int)(HeadRx * 2 - 8), 3), R("clothblack"), (_, _) => 0, outline: false);
                    foreach (int side in new[] { -1, 1 }) c.Dot((int)(HeadX + side * EyeDx), (int)EyeRow + 1, R(l.Iris)[2]);
                    for (int i = 0; i < 4; i++) c.Part(Shape.Rect((int)HeadX - 9 + i * 5, (int)EyeRow + 7, 2, 6), R("clothblack"), (_, _) => 0, outline: false);
                    // The helm's top is at SkullTop - 4, so the crest's foot starts inside the
                    // steel and leaves no gap.
                    c.Part(Shape.Polygon((HeadX - 2, SkullTop - 3), (HeadX + 3, SkullTop - 3), (HeadX + 22, SkullTop - 20), (HeadX + 14, SkullTop - 22)), trim, (x, _) => x < HeadX + 8 ? 3 : 2);
                }
                else
                {
                    // An open helmet to the brows with a nose guard.
                    var helm = (Func<int, int, bool>)((x, y) => Shape.Ellipse(HeadX, cy, HeadRx + 4, ry + 4)(x, y) && y <= BrowY);
                    c.Dome(helm, hat, Box.Around(HeadX, cy, HeadRx + 5, ry + 5), lo: 1, hi: 4, bias: 0.05f);
                    c.Part((x, y) => helm(x, y) && y > BrowY - 3, hat, (x, _) => x < HeadX ? 2 : 1, box: Box.Around(HeadX, BrowY, HeadRx + 5, 3));
                    // Ends midway between eyes and mouth, two rows above the nose row used in
                    // FaceDetails. With BrowY 45, EyeRow 50 and MouthY 66 it is 14 rows high, from
                    // 45 to 58.
                    c.Part(Shape.Rect((int)NoseX - 1, BrowY, 3, (int)((EyeRow + MouthY) / 2) - BrowY + 1), hat, (x, _) => x < NoseX ? 3 : 1);
                }
                break;
            }
            case Headwear.Bandana:
            {
                float y0 = BrowY - 5;
                // Five rows, BrowY - 5 to BrowY - 1, so the brow row stays free.
                var band = (Func<int, int, bool>)((x, y) => InCapOutline(x, y, 3) && y >= y0 && y <= y0 + 4);
                c.Part(band, hat, (x, y) => y == (int)y0 ? 3 : x < HeadX ? 2 : 1, box: new Box((int)(HeadX - HeadRx - 4), (int)y0, (int)(HeadX + HeadRx + 4), (int)y0 + 5));
                var tail = Shape.Polygon((HeadX + HeadRx, y0 + 1), (HeadX + HeadRx + 4, y0 + 1), (HeadX + HeadRx + 12, y0 + 12), (HeadX + HeadRx + 7, y0 + 13));
                c.Part(tail, hat, (_, _) => 1);
                break;
            }
            case Headwear.Cap:
            {
                float bottom = BrowY - 3;
                var crown = (Func<int, int, bool>)((x, y) => InCapOutline(x, y, 3) && y <= bottom);
                c.Dome(crown, hat, Box.Around(HeadX, cy - ry * 0.5f, HeadRx + 4, ry * 0.6f), lo: 1, hi: 3, bias: 0.1f);
                var visor = Shape.Ellipse(NoseX, bottom + 1, HeadRx * 0.9f, 3.5f);
                c.Part((x, y) => visor(x, y) && y >= bottom - 1, hat, (x, y) => y <= bottom ? 3 : 1, box: Box.Around(NoseX, bottom + 1, HeadRx + 1, 5));
                // Painted after the visor, so within the crown its three rows, bottom - 2 to
                // bottom, replace the visor's upper rows.
                c.Part((x, y) => crown(x, y) && y > bottom - 3, trim, (x, _) => x < HeadX ? 3 : 2, outline: false, box: Box.Around(HeadX, bottom - 1, HeadRx + 4, 3));
                break;
            }
            case Headwear.StrawHat:
            {
                float brimY = BrowY - 3;
                var crown = Shape.Ellipse(HeadX, brimY - 5, HeadRx * 0.75f, 8);
                c.Part((x, y) => crown(x, y) && y <= brimY, hat, (x, y) => x < HeadX - 4 ? 3 : ((x + y) % 3 == 0 ? 1 : 2), box: Box.Around(HeadX, brimY - 5, HeadRx, 9));
                c.Part((x, y) => crown(x, y) && y <= brimY && y >= brimY - 3, R(l.Trim), (x, _) => x < HeadX ? 3 : 2, outline: false, box: Box.Around(HeadX, brimY - 2, HeadRx, 3));
                var brim = Shape.Ellipse(HeadX, brimY + 1, HeadRx + 18, 5);
                // The darker straw marks shift two columns left with each row down: x = 100 at y =
                // 40 gives 180, and so does x = 98 at y = 41.
                c.Part(brim, hat, (x, y) => y < brimY ? 3 : ((x + 2 * y) % 4 == 0 ? 1 : 2), box: Box.Around(HeadX, brimY + 1, HeadRx + 19, 6));
                break;
            }
            case Headwear.Circlet:
            case Headwear.Tiara:
            {
                float y0 = BrowY - 4;
                var band = (Func<int, int, bool>)((x, y) => InCapOutline(x, y, 2) && y >= y0 && y <= y0 + 1);
                c.Part(band, hat, (x, _) => x < HeadX ? 4 : 2, box: new Box((int)(HeadX - HeadRx - 3), (int)y0, (int)(HeadX + HeadRx + 3), (int)y0 + 2));
                if (l.Hat == Headwear.Tiara)
                    c.Part(Shape.Polygon((HeadX - 9, y0), (HeadX - 4, y0 - 6), (HeadX, y0 - 10), (HeadX + 4, y0 - 6), (HeadX + 9, y0)), gold, (x, y) => x < HeadX ? 4 : 3);
                // The gem sits on the band for a circlet and four rows higher, within the peak,
                // for a tiara. The box reaches seven rows up so that one box holds both.
                c.Dome(Shape.Ellipse(HeadX, y0 - (l.Hat == Headwear.Tiara ? 4 : 0), 2.5f, 2.5f), R(l.Hat == Headwear.Tiara ? "irisblue" : "irisred"), Box.Around(HeadX, y0, 3, 7), lo: 0, hi: 2);
                break;
            }
            case Headwear.Crown:
            {
                float y0 = SkullTop + 2;
                // Its width is fixed, whatever HeadRx is, and it is gold whatever the hat colour.
                c.Part(Shape.Polygon((HeadX - 12, y0 + 6), (HeadX - 13, y0 - 4), (HeadX - 7, y0), (HeadX, y0 - 7), (HeadX + 7, y0), (HeadX + 13, y0 - 4), (HeadX + 12, y0 + 6)), gold, (x, y) => y > y0 + 3 ? 2 : x < HeadX ? 4 : 3);
                break;
            }
            case Headwear.Veil:
            {
                // Below cy the cloth widens by a quarter pixel per row on each side, so 40 rows
                // down its half width is HeadRx + 17. The face opening is cut from both shapes.
                var veil = (Func<int, int, bool>)((x, y) => (Shape.Ellipse(HeadX, cy - 2, HeadRx + 7, ry + 7)(x, y) || (y > cy && y < N && MathF.Abs(x + 0.5f - HeadX) < HeadRx + 7 + (y - cy) * 0.25f))
                                                          && !Shape.Ellipse(NoseX, cy + 5, HeadRx - 2, ry + 2)(x, y));
                // Adding 200 keeps the value positive, so the cast rounds the same way on both
                // sides of HeadX and each dark fold is one column in nine.
                c.Part(veil, hat, (x, y) => x + 0.5f < HeadX - HeadRx * 0.5f ? 3 : (int)(x - HeadX + 200) % 9 == 0 ? 1 : 2, box: new Box((int)(HeadX - HeadRx - 40), (int)SkullTop - 8, (int)(HeadX + HeadRx + 40), N - 1));
                c.Part((x, y) => veil(x, y) && y >= BrowY - 6 && y <= BrowY - 4, gold, (x, _) => x < HeadX ? 4 : 2, outline: false, box: Box.Around(HeadX, BrowY - 5, HeadRx + 8, 2));
                break;
            }
        }
    }

    /// <summary>Inside the skull grown by g pixels (for bands and caps that hug the head).</summary>
    private bool InCapOutline(int x, int y, float g)
    {
        // The ellipse's top is SkullTop - g. It also goes on below the eyes, so callers must limit
        // the rows themselves, as the bandana, cap and circlet do.
        float cy = EyeRow + 1, ry = cy - SkullTop;
        return Shape.Ellipse(HeadX, cy, HeadRx + g, ry + g)(x, y);
    }
}
