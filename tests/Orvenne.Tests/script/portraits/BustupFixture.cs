using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Imaging;
using Orvenne.Patterns;
using Orvenne.Platform;

namespace Orvenne.Tests.Script.Portraits;

/// <summary>
/// A core object on a headless device whose portrait pictures are blank 1024 x 1024 sheets (names
/// in <see cref="Missing"/> are absent). Drawn requests are read back as the pattern of the layout
/// they were cut from.
/// </summary>
internal sealed class BustupFixture
{
    private static readonly byte[] Sheet = PngCodec.Encode(new RgbaImage(1024, 1024, new byte[1024 * 1024 * 4]));

    public readonly gameSystem G = new();
    public gameSystem.GameLib App => G.gameLibWork;
    public readonly HashSet<string> Missing = new();
    public readonly List<string> Loaded = new();

    /// <summary>Face and mouth places of portrait characters 0-2 (x, y of the face, x, y of the mouth).</summary>
    public static readonly short[][] FacePos = [[300, 170, 335, 245], [100, 60, 130, 140], [10, 20, 30, 40]];

    public BustupFixture()
    {
        G.set_screen_size(1136, 640);
        G.draw_device = new Draw2DDevice(new Graphics2D(new HeadlessRenderer()), null, Exists, Load, () => (1136, 640), new CapturingQuadSink());
        G.g2d_init(G.screen_width, G.screen_height);
        G.req_init();
        Array.Fill(G.shared_data.all_img, -1);
        App.orven1_flg = true;
        G.face_pos_tbl = FacePos;
    }

    private bool Exists(string name) => (name.StartsWith("set1_0", StringComparison.Ordinal) || name == "set_022") && !Missing.Contains(name);

    private byte[]? Load(string name)
    {
        if (!Exists(name)) return null;
        Loaded.Add(name);
        return Sheet;
    }

    /// <summary>Loads the emotion icon sheet the way the field images do.</summary>
    public void LoadIcons() => G.image_ptn_set_name_png(App, "set", 63, SystemPatterns.sys06_ptn, 1418, 22, 0);

    /// <summary>A drawn piece: image slot, global pattern (from the slot's layout), left, top, mirrored, colour percent.</summary>
    public readonly record struct Piece(int Slot, int Ptn, int X, int Y, bool Mirrored, int Colour);

    public List<Piece> Draw(Action draw)
    {
        G.req_init();
        draw();
        var list = new List<Piece>();
        for (int i = 0; i < G.req_cnt; i++)
        {
            int t = G.req_tno[i];
            var uv = G.req_uv[i]!;
            var v = G.req_vert[i]!;
            int sx = (int)MathF.Round(MathF.Min(uv[0].X, uv[1].X) * 1024), sy = (int)MathF.Round((1 - MathF.Max(uv[0].Y, uv[3].Y)) * 1024);
            int ptn = PatternAt(t, sx, sy);
            list.Add(new Piece(t, ptn, (int)MathF.Round(v[0].X - G.draw_ofx), (int)MathF.Round(v[0].Y - G.draw_ofy), uv[0].X > uv[1].X,
                (int)MathF.Round(G.req_col[i]![0].X * 100)));
        }
        return list;
    }

    /// <summary>The global pattern drawn from image slot t at (sx, sy): portrait slots count from the slot's body pattern.</summary>
    private int PatternAt(int t, int sx, int sy)
    {
        (short[] layout, int first) = t switch
        {
            >= 5 and <= 7 => (SystemPatterns.bup00_ptn, (int)App.bupNum[t - 5]),
            63 => (SystemPatterns.sys06_ptn, 1418),
            _ => ([], 0),
        };
        for (int k = 0; k * 4 + 3 < layout.Length; k++)
            if (layout[k * 4] == sx && layout[k * 4 + 1] == sy) return first + k;
        return -1;
    }
}
