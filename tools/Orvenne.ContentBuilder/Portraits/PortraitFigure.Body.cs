/*
 * Builds the torso of a portrait from pixel masks and tone functions: a mask says which pixels
 * belong to a piece, and a tone function picks an index into a colour ramp, higher being lighter.
 * Body lays down chest and arms in the cloth colour, and PaintOutfit adds necklines, trim and
 * panels on top, so Body has to run first. Cape, Scarf and Pauldrons are separate pieces with
 * their own shapes. All of it hangs on the shared head, nose, neck and shoulder measures of the
 * figure, and light falls from the left throughout.
 */
using Orvenne.ContentBuilder.Art;
using Shape = Orvenne.ContentBuilder.FieldArt.Shape;

namespace Orvenne.ContentBuilder.Portraits;

/// <summary>The body of a portrait: shoulders and chest, the outfit over them, capes, scarves and shoulder plates.</summary>
public sealed partial class PortraitFigure
{
    /// <summary>
    /// The torso centre follows the nose by 40 percent: with HeadX 50 and NoseX 60 it is 54, so the
    /// body turns less than the face.
    /// </summary>
    private float BodyX => HeadX + (NoseX - HeadX) * 0.4f;

    /// <summary>Whether (x, y) lies in the shoulders and chest (arms included).</summary>
    private bool InBody(int x, int y) => InChest(x, y) || InArm(x, y, -1) || InArm(x, y, 1);

    /// <summary>
    /// Half the chest width at row py. It is constant down to 30 rows below the shoulder line, then
    /// gains 0.04 per row: a ShoulderW of 50 gives 32, and 34 at 80 rows below.
    /// </summary>
    private float ChestHalf(float py) => ShoulderW * (Look.Female ? 0.6f : 0.64f) + Math.Max(0, py - ShoulderY - 30) * 0.04f;

    private bool InChest(int x, int y)
    {
        // Masks measure from the pixel's centre, hence the added 0.5; the tone functions do the
        // same so that both agree.
        float px = x + 0.5f, py = y + 0.5f, dx = MathF.Abs(px - BodyX);
        if (py < ShoulderY - 3) return false;
        // From the neck the shoulders slope down and out to the arms.
        float slope = NeckW + 1 + (py - ShoulderY + 3) * (Look.Female ? 2.2f : 3.0f);
        // The narrower limit wins. Near the neck that is the slope, which starts at NeckW + 1 and
        // gains 3 pixels a row (2.2 for female figures); lower down it is the chest width.
        return dx <= Math.Min(slope, ChestHalf(py));
    }

    /// <summary>An arm hanging at the side: a round shoulder cap and the upper arm below it, a little outward.</summary>
    private bool InArm(int x, int y, int side)
    {
        float px = x + 0.5f, py = y + 0.5f;
        float capX = BodyX + side * (ShoulderW - 9), capY = ShoulderY + 9;
        // The cap is an ellipse with radii 10 and 9.5, centred 9 pixels in from the shoulder's end
        // and 9 below its line.
        float ex = (px - capX) / 10f, ey = (py - capY) / 9.5f;
        if (ex * ex + ey * ey <= 1 && py >= ShoulderY - 1) return true;
        // Above the cap's centre only the ellipse counts; without this return the straight arm
        // band below would square off the round shoulder.
        if (py < capY) return false;
        float outer = ShoulderW + 1 + (py - capY) * 0.1f, inner = ShoulderW - 17 - (py - capY) * 0.02f;
        // Signed distance toward this arm's side, so one pair of limits serves both arms.
        float d = (px - BodyX) * side;
        return d >= inner && d <= outer;
    }

    private void Body(PortraitCanvas c)
    {
        Rgba[] cloth = R(Look.Cloth);
        float bx = BodyX, s = ShoulderW;
        // The arm's outer edge passes ShoulderW by 1 plus 0.1 a row, so a margin of 14 holds it
        // for 130 rows below the cap.
        var box = new Box((int)(bx - s - 14), ShoulderY - 4, (int)(bx + s + 14), N - 1);
        // The chest: lit on the left, in shade on the right; two long folds fall from the collar,
        // each a dark crease beside a lit ridge, bending outward as they go down.
        float Fold(int side, float y) => bx + side * (NeckW + 6 + (y - ShoulderY) * 0.18f);
        c.Part(InChest, cloth, (x, y) =>
        {
            // u runs from -1 at the left edge of the chest to 1 at the right, whatever its width
            // on that row.
            float u = (x + 0.5f - bx) / ChestHalf(y + 0.5f);
            int t = u < -0.55f ? 3 : u < 0.3f ? 2 : 1;
            if (y < ShoulderY + 5 && u < 0.1f) t = 3;
            foreach (int side in new[] { -1, 1 })
            {
                float fx = Fold(side, y + 0.5f);
                // The crease is tested first and wins where it meets the ridge. Only the left fold
                // gets a ridge, 1.2 pixels to its left; both steps stay within tones 0 to 3.
                if (y > ShoulderY + 10 && MathF.Abs(x + 0.5f - fx) < 0.8f) t = Math.Max(0, t - 1);
                else if (y > ShoulderY + 12 && MathF.Abs(x + 0.5f - (fx - 1.2f)) < 0.7f && side < 0) t = Math.Min(3, t + 1);
            }
            return t;
        }, box: box);
        // The arms over it, each a cylinder lit on its left; the far arm lies mostly in shade, with a
        // lit edge where the light grazes it. Under a vest the sleeves are the shirt's.
        Rgba[] sleeve = Look.Outfit == Outfit.Vest ? R(Look.Trim == "gold" ? "clothwhite" : Look.Trim) : cloth;
        foreach (int side in new[] { -1, 1 })
        {
            c.Part((x, y) => InArm(x, y, side), sleeve, (x, y) =>
            {
                // The arm's band runs from ShoulderW - 17 to ShoulderW + 1 at the cap, so its
                // middle is s - 8 and its half-width 9.
                float mid = bx + side * (s - 8);
                float u = (x + 0.5f - mid) / 9f;
                bool cap = y < ShoulderY + 8;
                int t = side < 0 ? (u < -0.45f ? 3 : u < 0.45f ? 2 : 1) : (u < -0.55f ? 2 : 1);
                // The cap is one tone lighter than the arm below, but on the far arm only on its
                // left half.
                if (cap && (side < 0 || u < 0)) t = Math.Min(3, t + 1);
                return t;
            }, box: box);
        }
        // Creases across each upper arm and a lit seam over the near shoulder.
        foreach (int side in new[] { -1, 1 })
            for (int k = 0; k < 2; k++)
                for (int i = 0; i < 5; i++)
                {
                    // Each crease is five dots sinking 0, 0, 1, 1, 2 rows as it runs outward; the
                    // InArm test drops dots that miss the arm.
                    int x = (int)(bx + side * (s - 12 + i)), y = ShoulderY + 24 + k * 9 + i / 2;
                    if (InArm(x, y, side)) c.Dot(x, y, cloth[side < 0 ? 1 : 0]);
                }
        // Folds: short dark creases from each armpit.
        foreach (int side in new[] { -1, 1 })
            for (int i = 0; i < 6; i++)
            {
                // From just inside the chest edge, each dot moves one pixel inward and two rows
                // down. The test below keeps dots on pixels that are already painted and inside
                // the chest.
                int x = (int)(bx + side * (ChestHalf(ShoulderY + 18) - 1 - i)), y = ShoulderY + 16 + i * 2;
                if (c.PartAt(x, y) != 0 && InChest(x, y)) c.Dot(x, y, cloth[side < 0 ? 1 : 0]);
            }
    }

    /// <summary>
    /// Paints only what differs from the plain cloth Body has left, so uncovered areas keep Body's
    /// shading and folds. Within each case later parts overlap earlier ones.
    /// </summary>
    private void PaintOutfit(PortraitCanvas c)
    {
        Rgba[] cloth = R(Look.Cloth), trim = R(Look.Trim), skin = Skin, gold = R("gold");
        float bx = BodyX;
        // The same row where InChest begins; the outfit's heights are counted down from it.
        int top = ShoulderY - 3;
        int collar = (int)Chin + 2;
        switch (Look.Outfit)
        {
            case Outfit.Tunic:
            {
                // A V opening with a trimmed edge.
                var v = Shape.Polygon((bx - NeckW - 2, top), (bx + NeckW + 2, top), (bx, top + 18));
                // The first four rows are darkest, as shade below the chin; after that the left
                // half is lit.
                c.Part(v, skin, (x, y) => y < top + 4 ? 1 : x < bx ? 3 : 2, box: new Box((int)bx - 20, top, (int)bx + 20, top + 20));
                // EdgeOf takes pixels outside the V only, so the trim frames the skin without
                // covering it. Its box is 2 pixels wider to make room for that border.
                c.Part((x, y) => EdgeOf(v, x, y, 2), trim, (x, _) => x < bx ? 3 : 2, box: new Box((int)bx - 22, top - 2, (int)bx + 22, top + 22));
                break;
            }
            case Outfit.Robe:
            {
                // Wrapped collar crossing left over right, and a stole down the front.
                var left = Shape.Polygon((bx - NeckW - 3, top - 1), (bx - NeckW + 2, top - 1), (bx + 5, top + 24), (bx, top + 26));
                var right = Shape.Polygon((bx + NeckW + 3, top - 1), (bx + NeckW - 2, top - 1), (bx - 3, top + 20), (bx + 1, top + 24));
                c.Part(Shape.Polygon((bx - NeckW, top), (bx + NeckW, top), (bx, top + 20)), skin, (x, y) => y < top + 4 ? 1 : 2, box: new Box((int)bx - 20, top, (int)bx + 20, top + 22));
                // The right band comes before the left one, so that the left lies on top where
                // they cross.
                c.Part(right, trim, (_, y) => y < top + 8 ? 3 : 2, box: new Box((int)bx - 20, top - 2, (int)bx + 20, top + 28));
                c.Part(left, trim, (_, y) => y < top + 8 ? 4 : 3, box: new Box((int)bx - 20, top - 2, (int)bx + 20, top + 28));
                c.Part(Shape.Rect((int)bx - 3, top + 26, 7, N), trim, (x, _) => x < bx ? 3 : 2, box: new Box((int)bx - 4, top + 25, (int)bx + 5, N - 1));
                break;
            }
            case Outfit.Armor:
            {
                // A breastplate: straight shoulders, sides drawing in, a rounded bottom edge, a ridge down the middle.
                Rgba[] metal = R("metal");
                // Row top + 20 lies above the point where the chest starts to widen, so pw is 0.6
                // or 0.64 of ShoulderW, less 1, and serves for the whole plate.
                float pw = ChestHalf(top + 20) - 1;
                var plate = Shape.Polygon((bx - pw + 2, top + 2), (bx + pw - 2, top + 2), (bx + pw, top + 14), (bx + pw - 3, top + 40), (bx, top + 48), (bx - pw + 3, top + 40), (bx - pw, top + 14));
                c.Part(plate, metal, (x, y) =>
                {
                    float u = (x + 0.5f - bx) / pw;
                    // The brightest band lies just left of the middle, not at the edge, which
                    // makes the plate bulge; the lower rows then lose a tone but never go below 1.
                    int t = u < -0.45f ? 3 : u < 0 ? 4 : u < 0.5f ? 2 : 1;
                    if (y > top + 34) t = Math.Max(1, t - 1);
                    return t;
                }, box: new Box((int)(bx - pw - 1), top, (int)(bx + pw + 1), top + 50));
                // A line up to two pixels wide, depending on where bx falls within a pixel. It has
                // no outline, so it reads as part of the plate.
                c.Part((x, y) => plate(x, y) && MathF.Abs(x + 0.5f - bx) < 0.9f && y > top + 3, metal, (_, _) => 1, outline: false, box: new Box((int)bx - 2, top, (int)bx + 2, top + 50));
                // A gorget at the throat and a belt of the cloth colour under the plate.
                c.Dome(Shape.Ellipse(bx, top + 2, NeckW + 5, 4.5f), metal, Box.Around(bx, top + 2, NeckW + 6, 5), lo: 1, hi: 3);
                // Skipped when the cloth is metal itself, as the belt would share the plate's
                // ramp. Leaving out plate pixels lets the belt follow the plate's rounded bottom.
                if (Look.Cloth != "metal")
                    c.Part((x, y) => InChest(x, y) && y > top + 44 && y < top + 50 && !plate(x, y), R(Look.Cloth), (x, _) => x < bx ? 3 : 2, box: new Box((int)(bx - pw - 6), top + 40, (int)(bx + pw + 6), top + 52));
                foreach (int side in new[] { -1, 1 })
                    c.Dot((int)(bx + side * (pw - 4)), top + 6, metal[4]);
                break;
            }
            case Outfit.Dress:
            {
                // A rounded neckline with a trimmed edge, small puffed sleeves and a pendant.
                var neck = (Func<int, int, bool>)((x, y) => Shape.Ellipse(bx, top - 2, ShoulderW * 0.55f, 16)(x, y) && y >= top - 3);
                // The rows above top lie outside InBody, so the second condition adds a short
                // strip of skin that joins the neck to the chest.
                c.Part((x, y) => neck(x, y) && InBody(x, y) || (y >= top - 3 && y < top && MathF.Abs(x + 0.5f - bx) < NeckW + 3), skin,
                    (x, y) => x + 0.5f < bx - 3 ? 3 : 2, box: new Box((int)(bx - ShoulderW), top - 4, (int)(bx + ShoulderW), top + 16));
                // EdgeNear is also true inside the neckline, hence the explicit exclusion; InBody
                // keeps the trim from running past the shoulders.
                c.Part((x, y) => InBody(x, y) && !neck(x, y) && EdgeNear(neck, x, y, 2), trim, (x, _) => x < bx ? 4 : 3, box: new Box((int)(bx - ShoulderW), top - 4, (int)(bx + ShoulderW), top + 18));
                foreach (int side in new[] { -1, 1 })
                    c.Dome(Shape.Ellipse(bx + side * (ShoulderW - 7), ShoulderY + 9, 9, 8), cloth, Box.Around(bx + side * (ShoulderW - 7), ShoulderY + 9, 9, 8), lo: 1, hi: 3, bias: side < 0 ? 0.1f : -0.1f);
                c.Dome(Shape.Ellipse(bx, top + 12, 2.5f, 3), gold, Box.Around(bx, top + 12, 3, 3), lo: 1, hi: 4);
                break;
            }
            case Outfit.Vest:
            {
                // A shirt down the middle, the vest's panels open over it, and buttons.
                Rgba[] shirt = R(Look.Trim == "gold" ? "clothwhite" : Look.Trim);
                // The shirt is 2 pixels wider on each side than the gap between the panels drawn
                // next, so no chest cloth shows between them.
                c.Part((x, y) => InChest(x, y) && MathF.Abs(x + 0.5f - bx) < NeckW + 4 + (y - top) * 0.12f, shirt, (x, y) => x < bx ? 3 : 2, box: new Box((int)bx - 30, top, (int)bx + 30, N - 1));
                c.Part(Shape.Polygon((bx - NeckW - 2, top), (bx + NeckW + 2, top), (bx, top + 9)), skin, (_, _) => 2, box: new Box((int)bx - 20, top, (int)bx + 20, top + 10));
                // Both panels share one mirrored mask. The left one has a lit strip 4 pixels wide
                // along its opening, and the right one is in shade.
                foreach (int side in new[] { -1, 1 })
                    c.Part((x, y) => InChest(x, y) && (x + 0.5f - bx) * side > NeckW + 2 + (y - top) * 0.12f && y > top + 4, cloth,
                        (x, y) => side < 0 ? (MathF.Abs(x + 0.5f - bx) < NeckW + 6 + (y - top) * 0.12f ? 3 : 2) : 1, box: new Box((int)(bx - ShoulderW - 8), top, (int)(bx + ShoulderW + 8), N - 1));
                for (int y = top + 16; y < N; y += 12) c.Dome(Shape.Ellipse(bx - NeckW - 5, y, 1.6f, 1.6f), gold, Box.Around(bx - NeckW - 5, y, 2, 2), lo: 1, hi: 4);
                break;
            }
            case Outfit.Apron:
            {
                c.Part(Shape.Polygon((bx - NeckW - 1, top), (bx + NeckW + 1, top), (bx, top + 8)), skin, (_, _) => 2, box: new Box((int)bx - 20, top, (int)bx + 20, top + 10));
                c.Part((x, y) => EdgeOf(Shape.Polygon((bx - NeckW - 1, top), (bx + NeckW + 1, top), (bx, top + 8)), x, y, 2), trim, (_, _) => 3, box: new Box((int)bx - 22, top - 2, (int)bx + 22, top + 12));
                float aw = ShoulderW * 0.55f;
                // The bib starts at top + 21 and widens by 0.1 a row. Its first two rows take the
                // lightest tone, as a hem.
                c.Part((x, y) => InBody(x, y) && y > top + 20 && MathF.Abs(x + 0.5f - bx) < aw + (y - top - 20) * 0.1f, trim,
                    (x, y) => y < top + 23 ? 4 : x < bx - aw * 0.3f ? 4 : x < bx + aw * 0.5f ? 3 : 2, box: new Box((int)(bx - aw - 12), top + 20, (int)(bx + aw + 12), N - 1));
                foreach (int side in new[] { -1, 1 })
                {
                    // Each strap runs from a bib corner up and in to the side of the neck, 4
                    // pixels wide at both ends.
                    var strap = Shape.Polygon((bx + side * aw * 0.8f, top + 21), (bx + side * (aw * 0.8f + 4), top + 21), (bx + side * (NeckW + 8), top - 1), (bx + side * (NeckW + 4), top - 1));
                    c.Part(strap, trim, (_, _) => side < 0 ? 3 : 2, box: new Box((int)(bx - aw - 8), top - 2, (int)(bx + aw + 8), top + 22));
                }
                break;
            }
            case Outfit.Coat:
            {
                // Lapels and a turned-up collar in the trim colour, gold buttons.
                c.Part(Shape.Polygon((bx - NeckW, top), (bx + NeckW, top), (bx + 2, top + 22), (bx - 2, top + 22)), R("clothwhite"), (x, _) => x < bx ? 3 : 2, box: new Box((int)bx - 20, top, (int)bx + 20, top + 24));
                foreach (int side in new[] { -1, 1 })
                {
                    // The upper corners rise above top so that the collar stands against the neck;
                    // the lower point ends 3 pixels from the centre line.
                    var lapel = Shape.Polygon((bx + side * (NeckW + 1), top - 6), (bx + side * (NeckW + 7), top - 7), (bx + side * (NeckW + 12), top + 10), (bx + side * 3, top + 24));
                    c.Part(lapel, trim, (_, y) => side < 0 ? (y < top + 4 ? 4 : 3) : 2, box: new Box((int)bx - 30, top - 8, (int)bx + 30, top + 26));
                }
                // Two columns of buttons, 8 pixels either side of the centre, start below the
                // lapel points at top + 24.
                for (int y = top + 28; y < N; y += 11)
                    foreach (int side in new[] { -1, 1 }) c.Dome(Shape.Ellipse(bx + side * 8, y, 1.6f, 1.6f), gold, Box.Around(bx + side * 8, y, 2, 2), lo: 1, hi: 4);
                break;
            }
            // The shirt takes the trim ramp, and the chest cloth left at its sides serves as the
            // jacket. Stripes are four rows each: top to top + 3 light, top + 4 to top + 7 dark.
            case Outfit.Sailor:
            {
                // A striped shirt under an open jacket.
                c.Part((x, y) => InBody(x, y) && MathF.Abs(x + 0.5f - bx) < NeckW + 6 + (y - top) * 0.15f, trim, (x, y) => ((y - top) / 4 % 2 == 0) ? (x < bx ? 4 : 3) : 1, clean: false, box: new Box((int)bx - 34, top, (int)bx + 34, N - 1));
                c.Part(Shape.Polygon((bx - NeckW - 1, top), (bx + NeckW + 1, top), (bx, top + 7)), skin, (_, _) => 2, box: new Box((int)bx - 20, top, (int)bx + 20, top + 8));
                break;
            }
            default: // Shirt: a round collar and a seam.
            {
                var neck = Shape.Ellipse(bx, top - 1, NeckW + 4, 6);
                c.Part((x, y) => neck(x, y) && y >= top - 2, skin, (_, y) => y < top + 1 ? 1 : 2, box: Box.Around(bx, top, NeckW + 5, 7));
                // A ring around the neckline, limited to the body so that no trim floats beside
                // the neck.
                c.Part((x, y) => EdgeNear(neck, x, y, 2) && !neck(x, y) && y >= top - 3 && InBody(x, y), trim, (x, _) => x < bx ? 3 : 2, box: Box.Around(bx, top + 1, NeckW + 8, 9));
                break;
            }
        }
        _ = collar;
    }

    private void Cape(PortraitCanvas c)
    {
        // Gold and white trims are not used for a cape; the accent colour takes their place.
        Rgba[] cape = R(Look.Trim == "gold" || Look.Trim == "clothwhite" ? Look.Accent : Look.Trim);
        float bx = BodyX;
        var shape = (Func<int, int, bool>)((x, y) => y >= ShoulderY - 2 && MathF.Abs(x + 0.5f - bx) <= ShoulderW + 6 + (y - ShoulderY) * 0.3f);
        // Tones stop at 2, darker than the lit side of the body. Dark folds two pixels wide recur
        // every 14 pixels, counted outward from the centre.
        c.Part(shape, cape, (x, y) => (x + 0.5f - bx) < -ShoulderW * 0.6f ? 2 : (Math.Abs((int)(x - bx)) % 14 < 2 ? 0 : 1), box: new Box((int)(bx - ShoulderW - 70), ShoulderY - 3, (int)(bx + ShoulderW + 70), N - 1));
    }

    private void Scarf(PortraitCanvas c)
    {
        Rgba[] s = R(Look.Accent);
        // Halfway from head to nose, a little further than BodyX.
        float bx = HeadX + (NoseX - HeadX) * 0.5f;
        float y0 = ShoulderY - 3;
        var wrap = Shape.Ellipse(bx, y0, NeckW + 7, 5.5f);
        c.Dome(wrap, s, Box.Around(bx, y0, NeckW + 8, 6), lo: 1, hi: 3);
        // The tail's top lies within the wrap's height, so the two stay joined, and it is painted
        // second to hang over the wrap.
        var tail = Shape.Polygon((bx + 3, y0 + 3), (bx + 10, y0 + 3), (bx + 15, y0 + 28), (bx + 8, y0 + 30));
        c.Part(tail, s, (x, y) => x < bx + 10 ? 2 : 1, box: new Box((int)bx, (int)y0, (int)bx + 18, (int)y0 + 32));
    }

    private void Pauldrons(PortraitCanvas c)
    {
        Rgba[] metal = R("metal");
        float bx = BodyX;
        foreach (int side in new[] { -1, 1 })
        {
            // Two overlapping plates over the shoulder cap, the upper one larger.
            float cx = bx + side * (ShoulderW - 8), cy = ShoulderY + 7;
            // Counts down so that the smaller lower plate (k = 1, 7 rows lower) is painted first
            // and the larger upper one overlaps it.
            for (int k = 1; k >= 0; k--)
            {
                float ry = 8 - k, rx = 13 - k * 2, py = cy + k * 7;
                // Each ellipse is cut a third of its radius below the centre, giving the plate a
                // flat lower edge: 2.8 rows down for the upper one.
                var plate = (Func<int, int, bool>)((x, y) => Shape.Ellipse(cx + side * k, py, rx, ry)(x, y) && y <= py + ry * 0.35f);
                c.Part(plate, metal, (x, y) =>
                {
                    float u = (x + 0.5f - cx) / rx;
                    int t = side < 0 ? (u < -0.2f ? 4 : u < 0.5f ? 3 : 2) : (u < -0.4f ? 3 : 2);
                    // Below its centre line a plate drops one tone, as it turns away from the
                    // light; the lowest tone this can give is 1.
                    return y > py ? t - 1 : t;
                }, box: Box.Around(cx, py, rx + 2, ry + 1));
            }
        }
    }

    /// <summary>Pixels outside the shape within d of it (a border drawn around a shape).</summary>
    private static bool EdgeOf(Func<int, int, bool> shape, int x, int y, int d)
    {
        // Inside pixels are ruled out first, because EdgeNear counts them as near.
        if (shape(x, y)) return false;
        return EdgeNear(shape, x, y, d);
    }

    private static bool EdgeNear(Func<int, int, bool> shape, int x, int y, int d)
    {
        // Distance is counted in steps along rows and columns, so the reach is a diamond: with d =
        // 2, offsets (2, 0) and (1, 1) count and (2, 1) does not. The shape may be evaluated up to
        // 13 times per pixel at that distance, so keep d small and the box tight.
        for (int j = -d; j <= d; j++)
            for (int i = -d; i <= d; i++)
                if (Math.Abs(i) + Math.Abs(j) <= d && shape(x + i, y + j)) return true;
        return false;
    }
}
