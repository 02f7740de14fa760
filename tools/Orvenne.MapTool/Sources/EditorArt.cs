using Orvenne.Engine.Imaging;
using Orvenne.Engine.Storage;

namespace Orvenne.MapTool.Sources;

/// <summary>
/// The pictures the map editor shows for the tile sets: each built sheet padded to 1,156 parts (so the
/// editor always sees every tile of the set), and numbered squares for heights and encounter areas.
/// </summary>
public static class EditorArt
{
    /// <summary>A built sheet on a transparent picture of 1,156 parts, <paramref name="columns"/> to a row (parts beyond it are cut).</summary>
    public static RgbaImage PaddedSheet(RgbaImage sheet, int columns)
    {
        int fw = columns * 60, fh = 34 * 34 / columns * 60;
        var px = new byte[fw * fh * 4];
        int w = Math.Min(sheet.Width, fw), h = Math.Min(sheet.Height, fh);
        for (int y = 0; y < h; y++) Buffer.BlockCopy(sheet.Pixels, y * sheet.Width * 4, px, y * fw * 4, w * 4);
        return new RgbaImage(fw, fh, px);
    }

    /// <summary>Heights: 4 x 4 squares labelled with the height each byte gives (12 and 13 marked as crossing levels).</summary>
    public static RgbaImage Heights()
    {
        var img = new Canvas(240, 240);
        for (int t = 0; t < TilesetFiles.HeightTiles; t++)
        {
            int h = t switch { 0 => 14, 12 => 2, 13 => 3, _ => t };
            byte shade = (byte)(40 + h * 13);
            (byte r, byte g, byte b) = t is 12 or 13 ? ((byte)200, (byte)120, (byte)40) : (shade, shade, (byte)Math.Min(255, shade + 30));
            img.Square(t % 4 * 60, t / 4 * 60, r, g, b, 110);
            img.Text(t % 4 * 60 + 6, t / 4 * 60 + 6, t is 12 or 13 ? $"{h}/{t - 11}" : h.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return img.Image;
    }

    /// <summary>Encounter areas: 16 x 8 squares numbered 0-127, each in its own colour.</summary>
    public static RgbaImage Areas()
    {
        var img = new Canvas(TilesetFiles.AreaColumns * 60, TilesetFiles.AreaTiles / TilesetFiles.AreaColumns * 60);
        for (int a = 0; a < TilesetFiles.AreaTiles; a++)
        {
            int hue = a * 47 % 360;
            var (r, g, b) = Hue(hue);
            img.Square(a % TilesetFiles.AreaColumns * 60, a / TilesetFiles.AreaColumns * 60, r, g, b, 120);
            img.Text(a % TilesetFiles.AreaColumns * 60 + 6, a / TilesetFiles.AreaColumns * 60 + 6, a.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return img.Image;
    }

    /// <summary>Writes a picture when its bytes differ from the file's; true when it wrote.</summary>
    public static bool WriteIfChanged(string path, RgbaImage image)
    {
        byte[] png = PngCodec.Encode(image);
        if (File.Exists(path) && Orvenne.Engine.Storage.FileReader.ReadAll(path).AsSpan().SequenceEqual(png)) return false;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (!AtomicFile.Write(path, png)) throw new IOException($"cannot write {path}");
        return true;
    }

    private static (byte, byte, byte) Hue(int h)
    {
        float x = 1 - Math.Abs(h / 60f % 2 - 1);
        (float r, float g, float b) = (h / 60) switch { 0 => (1f, x, 0f), 1 => (x, 1f, 0f), 2 => (0f, 1f, x), 3 => (0f, x, 1f), 4 => (x, 0f, 1f), _ => (1f, 0f, x) };
        return ((byte)(60 + r * 160), (byte)(60 + g * 160), (byte)(60 + b * 160));
    }

    private sealed class Canvas(int w, int h)
    {
        public RgbaImage Image { get; } = new(w, h, new byte[w * h * 4]);

        // Digits and the slash, 3 x 5 dots each.
        private static readonly Dictionary<char, string> Glyphs = new()
        {
            ['0'] = "111101101101111", ['1'] = "010110010010111", ['2'] = "111001111100111", ['3'] = "111001111001111",
            ['4'] = "101101111001001", ['5'] = "111100111001111", ['6'] = "111100111101111", ['7'] = "111001010010010",
            ['8'] = "111101111101111", ['9'] = "111101111001111", ['/'] = "001001010100100",
        };

        public void Square(int x0, int y0, byte r, byte g, byte b, byte a)
        {
            for (int y = 0; y < 60; y++)
            for (int x = 0; x < 60; x++)
            {
                bool edge = x == 0 || y == 0 || x == 59 || y == 59;
                Set(x0 + x, y0 + y, edge ? (byte)(r / 2) : r, edge ? (byte)(g / 2) : g, edge ? (byte)(b / 2) : b, edge ? (byte)255 : a);
            }
        }

        public void Text(int x0, int y0, string s)
        {
            const int dot = 4;
            foreach (char c in s)
            {
                if (Glyphs.TryGetValue(c, out string? g))
                    for (int i = 0; i < 15; i++)
                        if (g[i] == '1')
                            for (int dy = 0; dy < dot; dy++)
                            for (int dx = 0; dx < dot; dx++)
                                Set(x0 + i % 3 * dot + dx, y0 + i / 3 * dot + dy, 255, 255, 255, 255);
                x0 += 4 * dot;
            }
        }

        private void Set(int x, int y, byte r, byte g, byte b, byte a)
        {
            if ((uint)x >= Image.Width || (uint)y >= Image.Height) return;
            int o = (y * Image.Width + x) * 4;
            Image.Pixels[o] = r; Image.Pixels[o + 1] = g; Image.Pixels[o + 2] = b; Image.Pixels[o + 3] = a;
        }
    }
}
