using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// The ship (40 x 40 native pixels) and the airship (50 x 40), two frames each of five views in
/// pattern order: side (facing left) 0-1, back 2-3, front 4-5, up-left 6-7, down-left 8-9. The ship
/// rocks on a bow wave; the airship's wings beat. A game's ship has its own sail and flag; the airship
/// is one look in both games, parked (the object sheet) and ridden (the vehicle sheet).
/// </summary>
public sealed class VehicleArt(FieldPalette pal, string sailRamp = "clothwhite", string flagRamp = "clothred")
{
    private readonly Rgba _ink = pal["ink"][0];

    public Shape Ship(int i)
    {
        int view = i / 2, frame = i % 2;
        var s = new Shape(40, 40);
        Rgba[] wood = pal["wood"], sail = pal[sailRamp], trim = pal[flagRamp], water = pal["sea"];
        int bob = frame;
        // Wake under the hull.
        var wake = Shape.Ellipse(20, 33 + bob * 0.5f, 16, 3.5f);
        for (int y = 0; y < 40; y++) for (int x = 0; x < 40; x++) if (wake(x, y) && !Shape.Ellipse(20, 33, 13, 2.2f)(x, y)) s[x, y] = water[frame == 0 ? 4 : 5];
        switch (view)
        {
            case 0: // side, bow to the left
            case 3: // up-left: seen from behind and the side
            case 4: // down-left
            {
                float lean = view == 3 ? 2 : view == 4 ? -2 : 0;
                s.Paint(Shape.Polygon((3, 24 + bob), (37, 23 + bob), (33, 32 + bob), (9, 32 + bob)), wood, (x, y) => y < 26 + bob ? 4 : y < 29 + bob ? 3 : 2, rim: 0);
                s.Paint(Shape.Rect(6, 24 + bob, 30, 1), trim, (_, _) => 3, rim: -1, clean: false);
                // Cabin at the stern.
                s.Paint(Shape.Rect(26, 19 + bob, 8, 5), wood, (x, y) => y == 19 + bob ? 4 : x < 30 ? 3 : 2, rim: 0);
                // Mast and sails.
                s.Paint(Shape.Rect(18, 3 + bob, 2, 21), wood, (x, _) => x == 18 ? 3 : 1, rim: 0);
                s.Paint(Shape.Polygon((9 + lean, 6 + bob), (28 + lean, 6 + bob), (30 + lean, 20 + bob), (8 + lean, 20 + bob)), sail, (x, y) => x < 16 ? 4 : x < 24 ? 3 : 2, rim: 1);
                for (int y = 8; y < 20; y += 4) s.Paint(Shape.Rect(10 + (int)lean, y + bob, 19, 1), sail, (_, _) => 2, rim: -1, clean: false);
                s.Paint(Shape.Polygon((19, 1 + bob), (26, 3 + bob), (19, 5 + bob)), trim, (_, _) => 3, rim: 1);
                break;
            }
            default: // back (1) or front (2): the hull end-on, the sail square to us
            {
                bool front = view == 2;
                s.Paint(Shape.Polygon((10, 23 + bob), (30, 23 + bob), (27, 33 + bob), (20, 35 + bob), (13, 33 + bob)), wood, (x, y) => x < 20 ? 4 : 2, rim: 0);
                s.Paint(Shape.Rect(11, 23 + bob, 18, 1), trim, (_, _) => 3, rim: -1, clean: false);
                s.Paint(Shape.Rect(19, 3 + bob, 2, 21), wood, (x, _) => x == 19 ? 3 : 1, rim: 0);
                s.Paint(Shape.Polygon((8, 6 + bob), (32, 6 + bob), (33, 19 + bob), (7, 19 + bob)), sail, (x, y) => front ? (x < 16 ? 4 : 3) : (x < 16 ? 3 : 2), rim: 1);
                s.Paint(Shape.Rect(8, 12 + bob, 25, 1), sail, (_, _) => 2, rim: -1, clean: false);
                s.Paint(Shape.Polygon((20, 1 + bob), (26, 3 + bob), (20, 5 + bob)), trim, (_, _) => 3, rim: 1);
                if (front) s.Dome(Shape.Ellipse(20, 28 + bob, 2, 2), pal["gold"], lo: 2, hi: 4);
                break;
            }
        }
        s.OutlineOutside(_ink);
        return s;
    }

    /// <summary>
    /// The airship, one look wherever it stands or flies: a wooden hull under one great white sail with the
    /// Espers' gold sign, a pennant at the masthead and a pale wing along each side of the hull, which
    /// beats (up, then down) while the pennant streams.
    /// </summary>
    public Shape Airship(int i)
    {
        int view = i / 2, frame = i % 2;
        var s = new Shape(50, 40);
        Rgba[] wood = pal["wood"], sail = pal["clothwhite"], gold = pal["gold"], flag = pal["clothred"], wing = pal["crystal"];
        int beat = frame == 0 ? -1 : 1;
        bool side = view is 0 or 3 or 4;
        if (side)
        {
            // The far wing behind the hull, then the hull with its keel, gunwale and stern cabin (the bow to the left).
            s.Paint(Shape.Polygon((22, 25), (34, 25), (47, 19 + beat * 2), (42, 24 + beat)), wing, (x, _) => x < 36 ? 2 : 1, rim: 0);
            s.Paint(Shape.Polygon((2, 24), (44, 24), (40, 32), (29, 35), (10, 34)), wood, (x, y) => y < 27 ? 4 : y < 31 ? 3 : 2, rim: 0);
            s.Paint(Shape.Rect(5, 24, 37, 1), gold, (_, _) => 3, rim: -1, clean: false);
            for (int x = 12; x < 38; x += 7) s.Set(x, 28, wood[1]);
            s.Paint(Shape.Rect(35, 19, 8, 5), wood, (x, y) => y == 19 ? 4 : x < 39 ? 3 : 2, rim: 0);
            s.Paint(Shape.Rect(37, 21, 2, 2), gold, (_, _) => 4, rim: -1, clean: false);
            // The mast, the yard and the great sail bellied by the wind.
            s.Paint(Shape.Rect(21, 1, 2, 24), wood, (x, _) => x == 21 ? 3 : 1, rim: 0);
            s.Paint(Shape.Polygon((9, 4), (33, 4), (35, 13), (33, 22), (9, 22), (7, 13)), sail, (x, y) => x < 15 ? 4 : x < 27 ? 3 : 2, rim: 1);
            s.Paint(Shape.Rect(8, 3, 27, 1), wood, (_, _) => 2, rim: -1, clean: false);
            s.Dome(Shape.Ellipse(21, 13, 3.2f, 3.2f), gold, lo: 2, hi: 4, rim: -1);
            s.Set(21, 13, sail[4]);
            // The pennant streams aft from the masthead.
            s.Paint(Shape.Polygon((23, 0), (31, 1 + frame), (23, 3)), flag, (_, _) => 3, rim: -1, clean: false);
            // The near wing, raised from the hull's side behind the sail and swept aft, feathered along its trailing edge.
            s.Paint(Shape.Polygon((17, 27), (29, 25), (48, 13 + beat * 3), (46, 18 + beat * 2), (42, 22 + beat), (37, 27)), wing,
                (x, y) => y < 20 ? 4 : x < 32 ? 3 : 2, rim: 0);
            for (int x = 38; x < 47; x += 3) s.Set(x, 19 + beat * 2 - (x - 38) / 3, wing[1]);
        }
        else
        {
            bool front = view == 2;
            // Both wings spread from the hull's sides, the hull end-on and the sail square to us.
            foreach (int d in new[] { -1, 1 })
            {
                float root = 25 + d * 7, tip = 25 + d * 24;
                s.Paint(Shape.Polygon((root, 25), (tip, 18 + beat * 3), (tip - d * 3, 24 + beat), (root + d * 4, 30)), wing,
                    (x, y) => y < 23 ? 4 : (d < 0) == front ? 3 : 2, rim: 0);
            }
            s.Paint(Shape.Polygon((16, 24), (34, 24), (31, 33), (25, 36), (19, 33)), wood, (x, _) => x < 25 ? 4 : 2, rim: 0);
            s.Paint(Shape.Rect(17, 24, 16, 1), gold, (_, _) => 3, rim: -1, clean: false);
            s.Paint(Shape.Rect(24, 1, 2, 24), wood, (x, _) => x == 24 ? 3 : 1, rim: 0);
            s.Paint(Shape.Polygon((12, 4), (38, 4), (39, 21), (11, 21)), sail, (x, y) => front ? (x < 20 ? 4 : 3) : (x < 20 ? 3 : 2), rim: 1);
            s.Paint(Shape.Rect(11, 3, 29, 1), wood, (_, _) => 2, rim: -1, clean: false);
            if (front)
            {
                s.Dome(Shape.Ellipse(25, 12, 3.4f, 3.4f), gold, lo: 2, hi: 4, rim: -1);
                s.Set(25, 12, sail[4]);
                s.Dome(Shape.Ellipse(25, 29, 1.6f, 1.6f), gold, lo: 2, hi: 4);
            }
            else
            {
                // The stern: the cabin's lit window.
                s.Paint(Shape.Rect(22, 26, 6, 3), gold, (_, _) => 4, rim: -1, clean: false);
            }
            s.Paint(Shape.Polygon((26, 0), (26 + 4 + frame, 1), (26, 3)), flag, (_, _) => 3, rim: -1, clean: false);
        }
        s.OutlineOutside(_ink);
        return s;
    }
}
