using Orvenne.Engine.Imaging;

namespace Orvenne.ContentBuilder.Maps;

/// <summary>
/// The world map of the core's warp menu ("set_026" for the first game, "og2_set_026" for the second,
/// and the same picture as "set_027" for the map's second layer): the world map's mini-map picture
/// without its wrap border, stretched to the menu's 512 x 392 map area and framed with a dark line.
/// </summary>
public static class WarpMapPicture
{
    public const int Width = 512, Height = 392;

    public static RgbaImage Paint(RgbaImage mini)
    {
        int pad = MiniMapPicture.WrapCells * MiniMapPicture.PixelsPerCell;
        int sw = Math.Max(1, mini.Width - 2 * pad), sh = Math.Max(1, mini.Height - 2 * pad);
        var px = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            int o = (y * Width + x) * 4;
            if (x < 2 || y < 2 || x >= Width - 2 || y >= Height - 2)
            {
                px[o] = 26; px[o + 1] = 28; px[o + 2] = 44; px[o + 3] = 255;
                continue;
            }
            int sx = pad + x * sw / Width, sy = pad + y * sh / Height;
            int s = (Math.Min(sy, mini.Height - 1) * mini.Width + Math.Min(sx, mini.Width - 1)) * 4;
            Array.Copy(mini.Pixels, s, px, o, 4);
            px[o + 3] = 255;
        }
        return new RgbaImage(Width, Height, px);
    }
}
