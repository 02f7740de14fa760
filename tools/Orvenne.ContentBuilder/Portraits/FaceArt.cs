using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.FieldArt;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Portraits;

/// <summary>
/// The party's faces, cut from the same painting as their speaker portraits so that every screen shows one
/// look of each member: the status sheet "set_013" / "og2_set_013" (a bust-up per member, then the faces of
/// the results, the battle panels and the item menus) and the small faces of the turn-order bar.
/// Faces are cut one native pixel per screen pixel around the eyes and mouth, on a framed backing.
/// </summary>
public static class FaceArt
{
    /// <summary>Party members painted per game: the first six speakers of each cast.</summary>
    public const int Members = 6;

    /// <summary>The screens cut a UI sheet's pattern one pixel below its table row, so it is painted there.</summary>
    public const int CutOffsetY = 1;

    /// <summary>A member's calm portrait at its native size, with the figure that gives its face geometry.</summary>
    public sealed record Painted(PortraitFigure Figure, PortraitCanvas Canvas);

    public static Painted Paint(PortraitLook look, FieldPalette pal, Dictionary<string, SpriteGrid> grids)
    {
        var f = new PortraitFigure(look, pal, grids);
        return new Painted(f, f.Render(1, 1));
    }

    /// <summary>The centre of the face in native pixels: the head's middle, halfway between eyes and mouth, raised a little to show the hair.</summary>
    public static (int X, int Y) FaceCentre(PortraitFigure f) =>
        ((int)MathF.Round(f.HeadX), (int)MathF.Round((f.EyeRow + f.MouthY) / 2f) - 3);

    /// <summary>
    /// A w x h face on a backing: a night-blue plate lit from the top, a rim of the frame colour inside an ink
    /// edge, and the face cut one to one from the painting (the head overlapping the backing's inside).
    /// </summary>
    public static PixelCanvas Face(Painted p, int w, int h, Rgba rim)
    {
        var c = new PixelCanvas(w, h);
        for (int y = 0; y < h; y++)
        {
            Rgba back = Rgba.Lerp(Palette.Royal, Palette.Night, y / (float)Math.Max(1, h - 1));
            for (int x = 0; x < w; x++) c.Set(x, y, back);
        }
        var (cx, cy) = FaceCentre(p.Figure);
        int x0 = cx - (w - 4) / 2, y0 = cy - (h - 4) / 2;
        for (int y = 2; y < h - 2; y++)
            for (int x = 2; x < w - 2; x++)
            {
                Rgba px = p.Canvas[x0 + x - 2, y0 + y - 2];
                if (px.A != 0) c.Set(x, y, px);
            }
        Frame(c, rim);
        return c;
    }

    /// <summary>An ink edge and a rim of the given colour one pixel inside it.</summary>
    public static void Frame(PixelCanvas c, Rgba rim)
    {
        int w = c.Width, h = c.Height;
        for (int x = 0; x < w; x++)
        {
            c.Set(x, 0, Palette.Ink); c.Set(x, h - 1, Palette.Ink);
            if (x > 0 && x < w - 1) { c.Set(x, 1, rim); c.Set(x, h - 2, rim.Scale(0.7f)); }
        }
        for (int y = 0; y < h; y++)
        {
            c.Set(0, y, Palette.Ink); c.Set(w - 1, y, Palette.Ink);
            if (y > 0 && y < h - 1) { c.Set(1, y, rim); c.Set(w - 2, y, rim.Scale(0.7f)); }
        }
    }

    /// <summary>
    /// The status sheet of one game (2048 wide): bust-up k (0-5) of member k, three times the native size, then
    /// member k's face in each of the three face sets (patterns 6 + k, 12 + k and 18 + k).
    /// </summary>
    public static PixelCanvas StatusSheet(IReadOnlyList<Painted> members)
    {
        short[] p = SystemPatterns.st_bup_p_ptn;
        int height = 0;
        for (int k = 0; k * 4 + 3 < p.Length; k++) height = Math.Max(height, p[k * 4 + 1] + p[k * 4 + 3] + CutOffsetY);
        var s = new PixelCanvas(2048, (height + 63) / 64 * 64);
        for (int m = 0; m < members.Count && m < Members; m++)
        {
            BustUp(s, p, m, members[m]);
            foreach (int first in (int[])[SystemPatterns.ResultFaces, SystemPatterns.PanelFaces, SystemPatterns.MenuFaces])
            {
                int k = first + m;
                var face = Face(members[m], p[k * 4 + 2], p[k * 4 + 3], Palette.Sky);
                s.Blit(face, 0, 0, face.Width, face.Height, p[k * 4], p[k * 4 + 1] + CutOffsetY);
            }
        }
        return s;
    }

    /// <summary>
    /// The status face sheet "set_025" of one game (cut by the system table sys07): the members' faces in cells
    /// 12-17 and again, on a warmer rim, in 18-23 (the faces of members whose job is 1), and the weapon-kind icons
    /// in cells 60-71, which stand in for those of "set_011" once this sheet is loaded. Without portraits the
    /// face cells are left empty.
    /// </summary>
    public static PixelCanvas StatusFaceSheet(IReadOnlyList<Painted>? members)
    {
        short[] p = SystemPatterns.sys07_ptn;
        int height = 0;
        for (int k = 0; k * 4 + 3 < p.Length; k++) height = Math.Max(height, p[k * 4 + 1] + p[k * 4 + 3] + CutOffsetY);
        var s = new PixelCanvas(1024, (height + 63) / 64 * 64);
        for (int m = 0; members != null && m < members.Count && m < Members; m++)
            for (int set = 0; set < 2; set++)
            {
                int k = SystemPatterns.StatusFaces + set * Members + m;
                var face = Face(members[m], p[k * 4 + 2], p[k * 4 + 3], set == 0 ? Palette.Sky : Palette.Gold);
                s.Blit(face, 0, 0, face.Width, face.Height, p[k * 4], p[k * 4 + 1] + CutOffsetY);
            }
        Sheets.ItemIconArt.PaintWeaponKinds(s, p, SystemPatterns.Sys07WeaponKinds);
        return s;
    }

    /// <summary>Width of the status bust-up: the screen shows its left seven tenths, where the figure stands.</summary>
    public const int StatusBustWidth = 480;

    /// <summary>
    /// The status screen's bust-up: the whole portrait at twice its native size on a clear ground, in the left seven
    /// tenths of a wider picture (the screen fills the picture from the left to 0.7).
    /// </summary>
    public static PixelCanvas StatusBustUp(Painted m)
    {
        const int k = 2;
        int size = PortraitCanvas.Size * k, left = (int)(StatusBustWidth * 0.35f) - size / 2;
        var c = new PixelCanvas(StatusBustWidth, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                Rgba px = m.Canvas[x / k, y / k];
                if (px.A != 0 && left + x >= 0) c.Set(left + x, y, px);
            }
        return c;
    }

    private const int BustScale = 3;

    /// <summary>The head and shoulders at three times the native size, from just above the hair down.</summary>
    private static void BustUp(PixelCanvas s, short[] p, int k, Painted m)
    {
        int w = p[k * 4 + 2], h = p[k * 4 + 3], dx = p[k * 4], dy = p[k * 4 + 1] + CutOffsetY;
        int nw = (w + BustScale - 1) / BustScale, nh = (h + BustScale - 1) / BustScale;
        var (cx, _) = FaceCentre(m.Figure);
        int left = Math.Clamp(cx - nw / 2, 0, PortraitCanvas.Size - nw);
        int top = Math.Clamp((int)m.Figure.SkullTop - 10, 0, Math.Max(0, PortraitCanvas.Size - nh));
        for (int v = 0; v < h; v++)
            for (int u = 0; u < w; u++)
            {
                Rgba c = m.Canvas[left + u / BustScale, top + v / BustScale];
                if (c.A != 0) s.Set(dx + u, dy + v, c);
            }
    }
}
