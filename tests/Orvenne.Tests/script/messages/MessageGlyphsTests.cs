using Orvenne.Engine.Resources;
using Orvenne.Engine.Text;
using Orvenne.Platform;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;

namespace Orvenne.Tests.Script.Messages;

/// <summary>The glyphs of a loaded map's message texts are rendered while the map loads, not when a page shows.</summary>
[Collection(CoreStateCollection.Name)]
public class MessageGlyphsTests
{
    private static readonly ResourceStore Store = new(ResourceStore.DefaultContentDir());

    /// <summary>Box glyphs at every size, counting the characters rendered by all the faces together.</summary>
    private sealed class CountingGlyphs(Box<int> rendered) : IGlyphRasterizer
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

    private sealed class Box<T> { public T Value = default!; }

    // Every message of the loaded scripts ("\N" and a zero after its number), as the reader reads it.
    private static List<string> MessageTexts(ScriptRunner r)
    {
        var texts = new List<string>();
        byte[] buf = (byte[])(Array)r.App.scr_data;
        int size = r.App.Script.all_scr_size;
        for (int i = 0; i + 2 < size; i++)
        {
            if (buf[i] != 0x5C || !char.IsAsciiDigit((char)buf[i + 1])) continue;
            int j = i + 1;
            while (j < size && char.IsAsciiDigit((char)buf[j])) j++;
            if (j < size && buf[j] == 0) texts.Add(r.MessageText(j + 1));
        }
        return texts;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Drawing_every_message_of_a_loaded_map_at_the_fields_text_sizes_renders_no_new_glyph(int map)
    {
        bool ja = gameSystem.japan;
        try
        {
            var r = ScriptRunner.Load(Store, map, true);
            gameSystem.japan = true; // (a new core takes the machine's language)
            var f = new DrawFixture(core: r.Game);
            var rendered = new Box<int>();
            var font = new FontFace(new CountingGlyphs(rendered), _ => new CountingGlyphs(rendered));
            new FontService(font, f.Graphics);
            f.Core.draw_device = new Draw2DDevice(f.Graphics, font, null, null, () => (1136, 640), f.Sink);

            var texts = MessageTexts(r);
            Assert.NotEmpty(texts);
            // The map's texts hold characters beyond the kana and the punctuation the field renders for every map.
            Assert.Contains(texts, t => t.Any(c => c is >= '\u4E00' and <= '\u9FFF'));

            f.Core.FieldTextWarmUp();
            f.Core.ScriptTextWarmUp(r.App);
            int atLoad = rendered.Value;
            int faces = font.SizedFaces.Count;
            foreach (int size in new[] { 18, 20, 22, 27 })
            {
                f.Core.font_size = size;
                foreach (string text in texts)
                    foreach (string line in text.Split('\n'))
                    {
                        f.Core.req_init();
                        f.Core.tex_font_req(line, 40, 400, default);
                    }
            }
            Assert.Equal(atLoad, rendered.Value);
            Assert.Equal(faces, font.SizedFaces.Count);
        }
        finally
        {
            gameSystem.japan = ja;
        }
    }
}
