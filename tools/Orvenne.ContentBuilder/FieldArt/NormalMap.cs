using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// The "_n" twin of a map sheet, loaded beside it at the top quality level: each pixel's surface
/// normal, worked out from the brightness of its neighbours (bright reads as high), stored as colour
/// (x, y, z from -1..1 to 0..255) with the sheet's own alpha. Neighbours are taken inside the pixel's
/// own 60-pixel part only, so no part's normals lean on the next part of the sheet.
/// </summary>
public static class NormalMap
{
    private const float Depth = 2.5f;

    public static PixelCanvas From(PixelCanvas sheet)
    {
        var n = new PixelCanvas(sheet.Width, sheet.Height);
        const int cell = TileSheet.Cell;
        for (int y = 0; y < sheet.Height; y++)
        for (int x = 0; x < sheet.Width; x++)
        {
            Rgba c = sheet.Get(x, y);
            if (c.A == 0) continue;
            int l = x / cell * cell, t = y / cell * cell;
            float H(int i, int j) => Height(sheet.Get(Math.Clamp(i, l, l + cell - 1), Math.Clamp(j, t, t + cell - 1)));
            float dx = H(x + 1, y) - H(x - 1, y), dy = H(x, y + 1) - H(x, y - 1);
            float nx = -dx * Depth, ny = -dy * Depth, nz = 1f, len = MathF.Sqrt(nx * nx + ny * ny + nz * nz);
            n.Set(x, y, new Rgba(Byte(nx / len), Byte(ny / len), Byte(nz / len), c.A));
        }
        return n;
    }

    private static float Height(Rgba c) => c.A == 0 ? 0 : (0.299f * c.R + 0.587f * c.G + 0.114f * c.B) / 255f;

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round((v * 0.5f + 0.5f) * 255), 0, 255);
}
