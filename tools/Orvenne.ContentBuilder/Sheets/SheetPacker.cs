using System.Text;
using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Build;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// Packs a sheet painted in its pattern tables' layout: every distinct rectangle the tables name is
/// copied with <see cref="SheetPack.Margin"/> pixels around it (as painted, neighbours included) into
/// rows of a compact sheet, tallest first; rectangles whose block is fully transparent all share one
/// transparent block. The pack says where each rectangle went.
/// </summary>
public static class SheetPacker
{
    /// <summary>
    /// Adds a sheet packed, with its pack: the picture the game loads and "&lt;name&gt;_pack". A pixel painted
    /// outside every rectangle of the tables would be lost, so it stops the build: a table of patterns of
    /// its own on the sheet is given here too (and its loader moves it by <c>SheetPacks.Moved</c>).
    /// </summary>
    public static void Add(BuildContext ctx, string name, PixelCanvas painted, int width, params short[][] tables)
    {
        var (sheet, pack) = Pack(painted, width, tables);
        if (Outside(painted, tables) is { } lost)
            throw new ContentException($"{name}: {lost.Count} painted pixels lie outside every pattern its tables name (the first at {lost.First.X}, {lost.First.Y}); " +
                                       "packing the sheet would drop them: paint inside a pattern, or give the sheet's packing the table that names them");
        ctx.AddGenerated(name, ".png", sheet.ToPng());
        ctx.AddGenerated(SheetPack.ResourceName(name), ".txt", Encoding.UTF8.GetBytes(pack.Write()));
    }

    /// <summary>The opaque pixels that no rectangle of the tables covers (null when there are none).</summary>
    public static (int Count, (int X, int Y) First)? Outside(PixelCanvas painted, params short[][] tables)
    {
        var covered = new bool[painted.Width * painted.Height];
        foreach (short[] t in tables)
            for (int i = 0; i + 3 < t.Length; i += 4)
                for (int y = Math.Max(0, (int)t[i + 1]); y < Math.Min(painted.Height, t[i + 1] + t[i + 3]); y++)
                    for (int x = Math.Max(0, (int)t[i]); x < Math.Min(painted.Width, t[i] + t[i + 2]); x++) covered[y * painted.Width + x] = true;
        int count = 0;
        (int, int) first = (0, 0);
        for (int y = 0; y < painted.Height; y++)
            for (int x = 0; x < painted.Width; x++)
                if (!covered[y * painted.Width + x] && painted.Get(x, y).A != 0 && count++ == 0) first = (x, y);
        return count == 0 ? null : (count, first);
    }

    public static (PixelCanvas Sheet, SheetPack Pack) Pack(PixelCanvas painted, int width, params short[][] tables)
    {
        const int M = SheetPack.Margin;
        var rects = new SortedSet<(int Y, int X, int W, int H)>();
        foreach (short[] t in tables)
            for (int i = 0; i + 3 < t.Length; i += 4)
                if (t[i + 2] > 0 && t[i + 3] > 0) rects.Add((t[i + 1], t[i], t[i + 2], t[i + 3]));

        var drawn = new List<(int Y, int X, int W, int H)>();
        var blank = new List<(int Y, int X, int W, int H)>();
        foreach (var r in rects) (Empty(painted, r.X - M, r.Y - M, r.W + 2 * M, r.H + 2 * M) ? blank : drawn).Add(r);
        int blankW = blank.Count == 0 ? 0 : blank.Max(r => r.W) + 2 * M, blankH = blank.Count == 0 ? 0 : blank.Max(r => r.H) + 2 * M;

        // Shelves: blocks tallest first (ties in the painted order), left to right, a new row when one is full.
        var blocks = drawn.Select(r => (r.W + 2 * M, r.H + 2 * M, (int?)drawn.IndexOf(r))).ToList();
        if (blank.Count > 0) blocks.Add((blankW, blankH, null));
        width = Math.Max(width, blocks.Count == 0 ? 1 : blocks.Max(b => b.Item1));
        var placed = new (int X, int Y)[drawn.Count];
        (int X, int Y) blankAt = (0, 0);
        int x = 0, y = 0, rowH = 0;
        foreach (var (w, h, index) in blocks.OrderByDescending(b => b.Item2).ThenBy(b => b.Item3 ?? int.MaxValue))
        {
            if (x + w > width) { x = 0; y += rowH; rowH = 0; }
            if (index is int k) placed[k] = (x, y); else blankAt = (x, y);
            x += w;
            rowH = Math.Max(rowH, h);
        }
        var sheet = new PixelCanvas(width, Math.Max(1, y + rowH));
        var pack = new SheetPack { Width = sheet.Width, Height = sheet.Height };
        for (int k = 0; k < drawn.Count; k++)
        {
            var r = drawn[k];
            Copy(painted, r.X - M, r.Y - M, r.W + 2 * M, r.H + 2 * M, sheet, placed[k].X, placed[k].Y);
            pack.Add(r.X, r.Y, r.W, r.H, placed[k].X + M, placed[k].Y + M);
        }
        foreach (var r in blank) pack.Add(r.X, r.Y, r.W, r.H, blankAt.X + M, blankAt.Y + M);
        return (sheet, pack);
    }

    private static bool Empty(PixelCanvas c, int x0, int y0, int w, int h)
    {
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
                if (c.Get(x, y).A != 0) return false;
        return true;
    }

    // Pixels outside the painted sheet read as clear, as a cut at its edge did.
    private static void Copy(PixelCanvas from, int x0, int y0, int w, int h, PixelCanvas to, int tx, int ty)
    {
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++) to.Set(tx + i, ty + j, from.Get(x0 + i, y0 + j));
    }
}
