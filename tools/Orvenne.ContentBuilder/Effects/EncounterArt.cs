using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Effects;

/// <summary>
/// The encounter transition picture: eight cells of 256 × 128, two per row (512 × 512), shown one
/// after another stretched over the whole screen. Dark diamonds close in from the edges along a
/// spiral, their rims lit in blue; the first cells carry white flash streaks. The last cell is almost
/// black, and the screen goes fully black after it.
/// </summary>
public static class EncounterArt
{
    public const int CellW = 256, CellH = 128, Cells = 8, Block = 8;

    /// <summary>Spread of the closing front in order units: a block fills from a dot to a full diamond over it.</summary>
    private const float Front = 0.09f;

    public static PixelCanvas Paint()
    {
        var c = new PixelCanvas(CellW * 2, CellH * (Cells / 2));
        for (int f = 0; f < Cells; f++) PaintCell(c, 256 * (f % 2), 128 * (f / 2), f);
        return c;
    }

    private static readonly float[,] Ranks = RankBlocks();

    /// <summary>The order in which a block closes, 0 (first) to 1 (last): its rank on a spiral from the edges to the centre.</summary>
    public static float Order(int bx, int by) => Ranks[bx, by];

    private static float[,] RankBlocks()
    {
        int nx = CellW / Block, ny = CellH / Block;
        var keys = new List<(float Key, int X, int Y)>();
        for (int by = 0; by < ny; by++)
        for (int bx = 0; bx < nx; bx++)
        {
            float dx = (bx + 0.5f - nx / 2f) / (nx / 2f), dy = (by + 0.5f - ny / 2f) / (ny / 2f);
            float r = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy) / MathF.Sqrt(2f));
            float turn = MathF.Atan2(dy, dx) / MathF.Tau + 0.5f;
            float arm = (turn * 2f + r * 2.5f) % 1f;
            keys.Add(((1f - r) * 0.55f + arm * 0.45f, bx, by));
        }
        keys.Sort((a, b) => a.Key != b.Key ? a.Key.CompareTo(b.Key) : (a.Y * nx + a.X).CompareTo(b.Y * nx + b.X));
        var ranks = new float[nx, ny];
        for (int i = 0; i < keys.Count; i++) ranks[keys[i].X, keys[i].Y] = i / (float)(keys.Count - 1);
        return ranks;
    }

    /// <summary>How far the front has come in cell f: an even share of the screen more each cell.</summary>
    public static float Coverage(int f) => 0.04f + f * 0.135f;

    private static void PaintCell(PixelCanvas c, int ox, int oy, int f)
    {
        var black = new Rgba(0, 0, 0);
        float cover = Coverage(f);
        for (int by = 0; by < CellH / Block; by++)
        for (int bx = 0; bx < CellW / Block; bx++)
        {
            float p = (cover - Order(bx, by)) / Front;
            if (p <= 0) continue;
            int x0 = ox + bx * Block, y0 = oy + by * Block;
            if (p >= 1)
            {
                c.FillRect(x0, y0, Block, Block, black);
                continue;
            }
            // A diamond growing from the block's centre, its outer ring lit.
            float rad = p * Block;
            for (int y = 0; y < Block; y++)
            for (int x = 0; x < Block; x++)
            {
                float d = MathF.Abs(x - 3.5f) + MathF.Abs(y - 3.5f);
                if (d > rad) continue;
                c.Set(x0 + x, y0 + y, d > rad - 1.5f ? (f < 4 ? Palette.Royal : Palette.Night) : black);
            }
        }
        if (f < 3) PaintStreaks(c, ox, oy, f);
    }

    /// <summary>White flash streaks across the first cells, fewer and fainter each cell.</summary>
    private static void PaintStreaks(PixelCanvas c, int ox, int oy, int f)
    {
        byte alpha = (byte)(200 - f * 60);
        for (int i = 0; i < 6 - f * 2; i++)
        {
            int y = oy + 12 + PixelCanvas.Noise(i, f, 31) % (CellH - 24);
            int x = ox + PixelCanvas.Noise(f, i, 17) % 96, len = 80 + PixelCanvas.Noise(i, i + f, 5) % 96;
            for (int k = 0; k < len && x + k < ox + CellW; k++)
            {
                if (c.Get(x + k, y).A != 0) continue;
                c.Set(x + k, y, new Rgba(255, 255, 255, alpha));
                if (k % 3 == 0 && c.Get(x + k, y + 1).A == 0) c.Set(x + k, y + 1, new Rgba(200, 230, 255, (byte)(alpha / 2)));
            }
        }
    }
}
