using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.FieldArt;

namespace Orvenne.ContentBuilder.Portraits;

/// <summary>
/// Eyes, brows and mouths. Faces 1-9: calm, happy, angry, sad, surprised, sleepy, wink, closed, in
/// tears; 10-18 the same blushing. Mouths 1-9: calm, smile, frown, "oh", grin, pout, flustered,
/// smirk, clenched; 10-18 the same open, as while talking. The open eye of each style and the other
/// shapes are authored grids (content/art/portraits/face.txt); anger, sorrow and sleep lower or tilt
/// the lid over the open eye.
/// </summary>
public sealed partial class PortraitFigure
{
    public const int Faces = 18, Mouths = 18;

    public void PaintEyes(PortraitCanvas c, int faceNo)
    {
        if (!Look.ShowsFace) return;
        int kind = (faceNo - 1) % 9 + 1;
        bool blush = faceNo > 9;
        int face = c.PartAt((int)FaceX, (int)EyeRow);
        Rgba[] brow = Look.Hair == Hair.Bald || Look.HairColour is "hairgrey" or "hairsilver" ? R("hairgrey") : HairR;
        foreach (int side in new[] { -1, 1 })
        {
            int cx = (int)MathF.Round(FaceX + side * EyeDx);
            // Brows: a lock of two rows, tilted by the mood.
            int tilt = kind switch { 3 => 3, 4 or 9 => -2, 5 => 0, _ => 0 };
            int lift = Math.Max(EyeZoneTop - BrowY, kind == 5 ? -2 : kind == 2 ? -1 : 0);
            for (int i = 0; i < 9; i++)
            {
                int bx = cx + side * (4 - i);               // from the outer end (i = 0) to the inner
                int by = BrowY + lift + (i >= 5 ? (tilt * (i - 4)) / 4 : 0) + (i == 0 ? 1 : 0);
                c.Dot(bx, by, brow[i < 3 ? 2 : 1]);
                if (i > 0 && i < 8) c.Dot(bx, by + 1, brow[0]);
            }
            if (kind == 7 && side == 1) { Draw(c, Grid("eye.happy"), cx, EyeTop + 1, side, face); continue; }
            switch (kind)
            {
                case 2: Draw(c, Grid("eye.happy"), cx, EyeTop + 1, side, face); break;
                case 5: Draw(c, Grid("eye.wide"), cx, Math.Max(EyeZoneTop, Math.Min(EyeTop - 1, EyeZoneEnd - Grid("eye.wide").H)), side, face); break;
                case 8: Draw(c, Grid("eye.closed"), cx, EyeTop + EyeH / 2, side, face); break;
                default:
                {
                    SpriteGrid g = Grid($"eye.{StyleName(EyeStyle)}");
                    Draw(c, g, cx, EyeTop, side, face);
                    if (kind is 3 or 4 or 6 or 9) Lid(c, cx, side, kind, g.W);
                    break;
                }
            }
            if (kind == 9)
            {
                Rgba[] tear = R("tear");
                int tx = cx + side * 3;
                for (int y = EyeTop + EyeH; y < Math.Min(EyeTop + EyeH + 5, EyeZoneEnd); y++) c.Dot(tx, y, tear[y % 2]);
                if (EyeTop + EyeH + 5 < EyeZoneEnd) c.Dot(tx, EyeTop + EyeH + 5, tear[1]);
            }
            if (blush)
            {
                Rgba[] b = R("blush");
                int by = Math.Min(EyeTop + EyeH + 2, EyeZoneEnd - 1);
                for (int k = 0; k < 3; k++)
                    for (int j = 0; j < 2; j++) c.Dot(cx - 3 + k * 3 + j, by - j, b[j]);
            }
        }
    }

    /// <summary>Lowers or tilts the upper lid over an open eye: skin above the new lid line, the lash along it.</summary>
    private void Lid(PortraitCanvas c, int cx, int side, int kind, int w)
    {
        Rgba[] skin = Skin;
        Rgba ink = R("eye")[0];
        int half = w / 2;
        for (int i = -half; i < half; i++)
        {
            // u: 0 at the outer corner, 1 at the inner one.
            float u = (i + half) / (float)(w - 1);
            int x = cx + side * -i - (side < 0 ? 0 : 1) * 0;
            float drop = kind switch
            {
                3 => 1 + u * 3,          // anger: inner end low
                4 or 9 => 3 - u * 2,     // sorrow: outer end low
                _ => EyeH / 2f,          // sleep: half closed
            };
            int lid = EyeTop + (int)MathF.Round(drop);
            for (int y = EyeTop - 1; y < lid; y++) c.Dot(x, y, skin[3]);
            c.Dot(x, lid, ink);
        }
    }

    private void Draw(PortraitCanvas c, SpriteGrid g, int cx, int top, int side, int face)
    {
        Rgba[] iris = R(Look.Iris), skin = Skin;
        Rgba ink = R("eye")[0], white = R("clothwhite")[4], sclera = Rgba.Lerp(R("clothwhite")[4], skin[4], 0.25f);
        int x0 = cx - g.W / 2;
        for (int y = 0; y < g.H; y++)
            for (int i = 0; i < g.W; i++)
            {
                // The right eye is the left one mirrored.
                char ch = g.At(side < 0 ? i : g.W - 1 - i, y);
                Rgba? col = ch switch
                {
                    'k' => ink, 'a' => iris[0], 'i' => iris[1], 'j' => iris[2], 'p' => ink, 'h' => white, 'w' => sclera, 'l' => skin[2],
                    _ => null,
                };
                // Nothing of the eyes may fall outside the rows of the face piece above the mouth piece.
                if (col is { } cc && top + y >= EyeZoneTop && top + y < EyeZoneEnd) c.Dot(x0 + i, top + y, cc, face);
            }
    }

    public void PaintMouth(PortraitCanvas c, int mouthNo)
    {
        if (!Look.ShowsFace) return;
        int kind = (mouthNo - 1) % 9 + 1;
        bool open = mouthNo > 9;
        string[] names = ["calm", "smile", "frown", "oh", "grin", "pout", "flustered", "smirk", "clenched"];
        SpriteGrid g = Grid($"mouth.{names[kind - 1]}{(open ? ".open" : "")}");
        Rgba[] m = R("mouth"), skin = Skin;
        Rgba white = R("clothwhite")[4];
        int face = c.PartAt((int)NoseX, MouthY);
        int x0 = (int)MathF.Round(NoseX) - g.W / 2, y0 = MouthY - 1;
        for (int y = 0; y < g.H; y++)
            for (int i = 0; i < g.W; i++)
            {
                Rgba? col = g.At(i, y) switch { 'l' => skin[1], 'k' => m[0], 'm' => m[1], 't' => m[2], 'w' => white, _ => null };
                if (col is { } cc) c.Dot(x0 + i, y0 + y, cc, face);
            }
    }
}
