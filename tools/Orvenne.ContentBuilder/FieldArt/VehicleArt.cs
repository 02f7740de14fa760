using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// The ship (40 x 40 native pixels) and the airship (50 x 40), two frames each of five views in
/// pattern order: side (facing left) 0-1, back 2-3, front 4-5, up-left 6-7, down-left 8-9. The ship
/// rocks on a bow wave; the airship's propellers turn.
/// </summary>
public sealed class VehicleArt(FieldPalette pal, string sailRamp = "clothwhite", string flagRamp = "clothred", string bagRamp = "clothred")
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

    public Shape Airship(int i)
    {
        int view = i / 2, frame = i % 2;
        var s = new Shape(50, 40);
        Rgba[] env = pal[bagRamp], wood = pal["wood"], metal = pal["metal"], gold = pal["gold"];
        bool side = view is 0 or 3 or 4;
        if (side)
        {
            // The gas bag, long side on, with gold ribs.
            s.Dome(Shape.Ellipse(25, 12, 21, 9), env, lo: 1, hi: 4, bias: 0.1f);
            for (int x = 10; x < 42; x += 8) s.Paint((xx, yy) => xx == x && s[xx, yy].A != 0 && yy > 4 && yy < 20, gold, (_, _) => 2, rim: -1, clean: false);
            s.Paint(Shape.Polygon((42, 10), (49, 5), (49, 17)), env, (_, y) => y < 10 ? 3 : 1, rim: 0);
            // Ropes and the gondola.
            foreach (int x in new[] { 15, 34 }) s.Paint(Shape.Rect(x, 20, 1, 6), metal, (_, _) => 1, rim: -1, clean: false);
            s.Paint(Shape.Polygon((10, 26), (40, 26), (36, 33), (14, 33)), wood, (x, y) => y < 28 ? 4 : x < 25 ? 3 : 2, rim: 0);
            s.Paint(Shape.Rect(13, 26, 24, 1), gold, (_, _) => 3, rim: -1, clean: false);
            // Propeller at the stern, two positions.
            if (frame == 0) s.Paint(Shape.Rect(42, 24, 2, 9), metal, (_, _) => 3, rim: 0);
            else s.Paint(Shape.Rect(39, 28, 8, 2), metal, (_, _) => 3, rim: 0);
            s.Dome(Shape.Ellipse(43, 29, 1.5f, 1.5f), gold, lo: 2, hi: 4);
        }
        else
        {
            bool front = view == 2;
            s.Dome(Shape.Ellipse(25, 13, 13, 11), env, lo: 1, hi: 4, bias: front ? 0.15f : -0.05f);
            for (int x = 18; x <= 32; x += 7) s.Paint((xx, yy) => xx == x && s[xx, yy].A != 0 && yy > 3 && yy < 23, gold, (_, _) => 2, rim: -1, clean: false);
            foreach (int x in new[] { 19, 31 }) s.Paint(Shape.Rect(x, 23, 1, 5), metal, (_, _) => 1, rim: -1, clean: false);
            s.Paint(Shape.Polygon((15, 28), (35, 28), (32, 35), (18, 35)), wood, (x, _) => x < 25 ? 4 : 2, rim: 0);
            s.Paint(Shape.Rect(16, 28, 18, 1), gold, (_, _) => 3, rim: -1, clean: false);
            // Side propellers.
            foreach (int cx in new[] { 9, 41 })
            {
                if (frame == 0) s.Paint(Shape.Rect(cx - 4, 30, 9, 2), metal, (_, _) => 3, rim: 0);
                else s.Paint(Shape.Rect(cx - 1, 26, 2, 9), metal, (_, _) => 3, rim: 0);
                s.Dome(Shape.Ellipse(cx, 31, 1.5f, 1.5f), gold, lo: 2, hi: 4);
            }
        }
        s.OutlineOutside(_ink);
        return s;
    }
}
