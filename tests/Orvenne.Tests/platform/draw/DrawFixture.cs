using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Text;
using Orvenne.Patterns;
using Orvenne.Platform;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Draw;

/// <summary>Box glyphs of a 20-pixel line: 'W' and wide characters advance 20, others 10.1; every glyph is 8 x 12 at (1, 4).</summary>
internal sealed class BoxGlyphs : IGlyphRasterizer
{
    public string Name => "boxes";
    public int PixelSize => 20;
    public bool IsFallback => false;

    public void Rasterize(ReadOnlySpan<int> codepoints, Span<RasterGlyph> output)
    {
        for (int i = 0; i < codepoints.Length; i++)
        {
            int cp = codepoints[i];
            if (cp == '~') { output[i] = default; continue; } // missing from the font
            output[i] = new RasterGlyph
            {
                Found = true, Advance = cp >= 0x1100 || cp == 'W' ? 20 : 10.1f, OffsetX = 1, OffsetY = 4, Width = 8, Height = 12,
                Alpha = Enumerable.Repeat((byte)255, 96).ToArray(),
            };
        }
    }

    public void Dispose() { }
}

/// <summary>Box glyphs at every size, counting the characters rendered by all the faces together.</summary>
internal sealed class CountingGlyphs(Box<int> rendered) : IGlyphRasterizer
{
    private readonly BoxGlyphs _boxes = new();
    public string Name => "counting";
    public int PixelSize => 20;
    public bool IsFallback => false;

    public void Rasterize(ReadOnlySpan<int> codepoints, Span<RasterGlyph> output)
    {
        rendered.Value += codepoints.Length;
        _boxes.Rasterize(codepoints, output);
    }

    public void Dispose() { }
}

internal sealed class Box<T> { public T Value = default!; }

/// <summary>
/// A core object on a headless device with a capturing sink. Texture slot 31 is a 2048 x 64 sheet on
/// which pattern k (0..2047) starts at x = k, so a drawn request tells which pattern it came from.
/// </summary>
internal sealed class DrawFixture
{
    public readonly gameSystem Core;
    public readonly gameSystem.GameLib App;
    public readonly Graphics2D Graphics = new(new HeadlessRenderer());
    public readonly CapturingQuadSink Sink = new();
    public readonly Texture Sheet;

    public DrawFixture(int pixelWidth = 1136, int pixelHeight = 640, gameSystem? core = null)
    {
        Core = core ?? CoreStateCollection.NewCore();
        App = Core.gameLibWork;
        Core.set_screen_size(pixelWidth, pixelHeight);
        var font = new FontFace(new BoxGlyphs());
        Graphics.Batch.Clear();
        new FontService(font, Graphics);
        Core.draw_device = new Draw2DDevice(Graphics, font, null, null, () => (pixelWidth, pixelHeight), Sink);
        Core.g2d_init(Core.screen_width, Core.screen_height);
        Core.req_init();
        Sheet = Graphics.CreateTexture("sheet", new RgbaImage(2048, 64, new byte[2048 * 64 * 4]));
        Core.tex_slot_set(31, Sheet);
        Array.Fill(Core.shared_data.all_img, -1);
        Core.shared_data.all_img[31] = 31;
        App.img_type_tbl[31] = 1;
        for (int k = 0; k < 2048; k++)
        {
            int w = SystemSheetLayout.nsys00_ptn.Length > k * 4 + 3 && k < 666 ? SystemSheetLayout.nsys00_ptn[k * 4 + 2] : 10;
            int h = k < 666 ? SystemSheetLayout.nsys00_ptn[k * 4 + 3] : 10;
            App.all_ptn[k * 4] = (short)k;
            App.all_ptn[k * 4 + 1] = 0;
            App.all_ptn[k * 4 + 2] = (short)w;
            App.all_ptn[k * 4 + 3] = (short)h;
            App.all_idx[k] = 31;
        }
    }

    /// <summary>A drawn request: pattern (from its source x), left, top and drawn size.</summary>
    public readonly record struct Piece(int Ptn, float X, float Y, float W, float H);

    public List<Piece> Pieces()
    {
        var list = new List<Piece>();
        for (int i = 0; i < Core.req_cnt; i++)
        {
            if (Core.req_tno[i] != 31) continue;
            var v = Core.req_vert[i]!;
            var uv = Core.req_uv[i]!;
            int ptn = (int)MathF.Round(MathF.Min(uv[0].X, uv[1].X) * 2048);
            list.Add(new Piece(ptn, v[0].X - Core.draw_ofx, v[0].Y, v[1].X - v[0].X, v[3].Y - v[0].Y));
        }
        return list;
    }
}
